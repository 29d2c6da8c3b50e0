/*
 * Builds the boxes, ground and bodies that the physics tests share, and logs their callbacks. Box
 * and Ground make bare colliders; Body and Record then add a Rigidbody or a Recorder to an object.
 * A HeadlessHost has to be created first, as none is made here.
 */
namespace Vortex.Engine.Tests;

/// <summary>Small helpers that build physics objects in a fresh headless runtime.</summary>
static class PhysicsScene
{
    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var o = new GameObject(name) { Layer = layer };
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>
    /// The box is 1 m thick and centred half a metre below top, so its upper face lies exactly at
    /// top.
    /// </summary>
    public static GameObject Ground(float top = 0f, int layer = 0) =>
        Box("Ground", new Vector3(0f, top - 0.5f, 0f), new Vector3(200f, 1f, 200f), layer: layer);

    /// <summary>
    /// Adds a new Rigidbody at each call, so call it once per object.
    /// </summary>
    public static Rigidbody Body(this GameObject o, bool kinematic = false, float mass = 1f, bool gravity = true)
    {
        var body = o.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.Mass = mass;
        body.UseGravity = gravity;
        return body;
    }

    public static Recorder Record(this GameObject o) => o.AddComponent<Recorder>();
}

/// <summary>Writes down every trigger and collision callback it gets, in order.</summary>
sealed class Recorder : Behaviour
{
    public List<string> Events { get; } = new();
    /// <summary>
    /// Filled by collisions only, so its indexes match the "hit" entries in Events and skip the
    /// trigger ones.
    /// </summary>
    public List<Collision> Collisions { get; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add("hit " + collision.GameObject.Name);
        Collisions.Add(collision);
    }
}
