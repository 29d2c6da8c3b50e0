namespace Vortex.Engine;

/// <summary>Delivers trigger and collision callbacks to the behaviours of an object.</summary>
static class CollisionMessages
{
    enum Kind { TriggerEnter, TriggerExit, CollisionEnter }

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
            var receives = CallbackKinds.Of(b.GetType());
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
