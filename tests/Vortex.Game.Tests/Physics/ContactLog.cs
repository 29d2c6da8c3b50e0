/*
 * Turns the engine's contact callbacks into ContactEvent records, appended in the order they
 * arrive. Whoever adds the component supplies the list, and may give many objects the same one to
 * get a single sequence for a whole scene.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Physics;

/// <summary>Writes down every trigger and collision its object hears, with the fixed step it came in.</summary>
sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Must be assigned before the first contact; a callback arriving earlier would throw on the
    /// null list.
    /// </summary>
    public List<ContactEvent> Events = null!;

    protected override void OnTriggerEnter(Collider other) => Note("trigger enter", other);

    protected override void OnTriggerExit(Collider other) => Note("trigger exit", other);

    protected override void OnCollisionEnter(Collision collision) => Note("collision enter", collision.Collider);

    void Note(string kind, Collider other) =>
        Events.Add(new ContactEvent(Time.ScaledTimeAsDouble, kind, Path(GameObject), Path(other.GameObject), other.GameObject.Tag));

    /// <summary>
    /// Prefixes each ancestor's name up to the root, as in "Car/Body/Wheel", so that equally named
    /// children of different parents stay apart.
    /// </summary>
    static string Path(GameObject gameObject)
    {
        var path = gameObject.Name;
        for (var t = gameObject.Transform.Parent; t is not null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path;
    }
}
