using Jitter2;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vortex.Engine;

/// <summary>
/// Every read and write of Jitter2's raw data, in one place, for the version in <see cref="WrittenFor"/>.
/// Assumes, of that version: a contact's usage mask has one of its low four bits set for each contact point it
/// holds; a body's position, orientation and turned inverse inertia live in its raw data and nothing else keeps a
/// copy of them; the inverse inertia in world axes is the body's own turned by its orientation. A new version of the
/// package may change any of these without a word, so a test stops the build on any other version until every read
/// here has been checked against it.
/// </summary>
static class JitterInternals
{
    /// <summary>The Jitter2 package version every read below was checked against.</summary>
    public static readonly Version WrittenFor = new(2, 13, 0);

    /// <summary>The low bits of a contact's usage mask, one per contact point in use.</summary>
    const uint PointsInUse = 0xF;

    /// <summary>Whether any contact of the world holds a point: an arbiter without one only means two boxes overlap.</summary>
    public static bool AnyContactTouches(World world)
    {
        foreach (ref var contact in world.RawData.Contacts)
            if ((contact.UsageMask & PointsInUse) != 0) return true;
        return false;
    }

    /// <summary>The pairs of colliders whose shapes hold contact points after the last world step.</summary>
    public static void AddTouching(PhysicsSystem system, HashSet<ColliderPair> touching)
    {
        foreach (ref var contact in system.World.RawData.Contacts)
        {
            if ((contact.UsageMask & PointsInUse) == 0) continue;
            if (system.ShapeById(contact.Key.Key1) is { } a && system.ShapeById(contact.Key.Key2) is { } b)
                touching.Add(new ColliderPair(a.Owner, b.Owner));
        }
    }

    /// <summary>The body's inverse inertia in world axes, as the solver last turned it.</summary>
    public static JSymmetricMatrix InverseInertiaWorld(JRigidBody body) => body.Data.InverseInertiaWorld;

    /// <summary>Whether the body stands exactly at this pose.</summary>
    public static bool StandsAt(JRigidBody body, Vector3 position, Quaternion orientation)
    {
        ref var data = ref body.Data;
        return (Vector3)data.Position == position && (Quaternion)data.Orientation == orientation;
    }

    /// <inheritdoc cref="StandsAt(JRigidBody, Vector3, Quaternion)"/>
    public static bool StandsAt(JRigidBody body, in JVector position, in JQuaternion orientation)
    {
        ref var data = ref body.Data;
        return data.Position == position && (Quaternion)data.Orientation == (Quaternion)orientation;
    }

    /// <summary>Puts the body at a pose without the setters' wake-up, contact reset and refit in the broad phase.</summary>
    public static void Place(JRigidBody body, in JVector position, in JQuaternion orientation)
    {
        ref var data = ref body.Data;
        data.Position = position;
        data.Orientation = orientation;
    }

    /// <summary>As <see cref="Place"/>, turning the inverse inertia with the body, as the orientation setter does.</summary>
    public static void PlaceTurningInertia(JRigidBody body, in JVector position, in JQuaternion orientation)
    {
        ref var data = ref body.Data;
        data.Position = position;
        data.Orientation = orientation;
        JSymmetricMatrix.Transform(body.InverseInertia, JMatrix.CreateFromQuaternion(orientation), out data.InverseInertiaWorld);
    }
}
