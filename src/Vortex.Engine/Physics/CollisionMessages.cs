using System.Collections.Concurrent;
using System.Reflection;

namespace Vortex.Engine;

/// <summary>Delivers trigger and collision callbacks to the behaviours of an object.</summary>
static class CollisionMessages
{
    enum Kind { TriggerEnter, TriggerExit, CollisionEnter }

    readonly record struct Receives(bool TriggerEnter, bool TriggerExit, bool CollisionEnter);

    static readonly ConcurrentDictionary<Type, Receives> receivers = new();

    static Receives Of(Type type) => receivers.GetOrAdd(type, static t => new Receives(
        Overrides(t, nameof(Behaviour.OnTriggerEnter), typeof(Collider)),
        Overrides(t, nameof(Behaviour.OnTriggerExit), typeof(Collider)),
        Overrides(t, nameof(Behaviour.OnCollisionEnter), typeof(Collision))));

    static bool Overrides(Type type, string name, Type argument)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }

    public static void TriggerEnter(Collider self, Collider other) => SendToOwners(self, Kind.TriggerEnter, other, null);

    public static void TriggerExit(Collider self, Collider other) => SendToOwners(self, Kind.TriggerExit, other, null);

    public static void CollisionEnter(Collider self, Collision collision) => SendToOwners(self, Kind.CollisionEnter, collision.Collider, collision);

    /// <summary>The collider's object hears it, and so does the object of a parent's rigid body that carries it.</summary>
    static void SendToOwners(Collider self, Kind kind, Collider other, Collision? collision)
    {
        var own = self.GameObject;
        Send(own, kind, other, collision);
        var bodyObject = self.Host?.GameObject;
        if (bodyObject is not null && bodyObject != own) Send(bodyObject, kind, other, collision);
    }

    /// <summary>Disabled behaviours hear it too, so one can switch itself on in response; inactive objects do not.</summary>
    static void Send(GameObject target, Kind kind, Collider other, Collision? collision)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (target.IsDestroyed || !target.ActiveInHierarchy) return;
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            var receives = Of(b.GetType());
            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter when receives.TriggerEnter: b.OnTriggerEnter(other); break;
                    case Kind.TriggerExit when receives.TriggerExit: b.OnTriggerExit(other); break;
                    case Kind.CollisionEnter when receives.CollisionEnter: b.OnCollisionEnter(collision!); break;
                }
            }
            catch (Exception e) { Runtime.Current.ReportFault(b, e); }
        }
    }
}
