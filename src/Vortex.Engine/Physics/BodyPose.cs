using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vortex.Engine;

/// <summary>Puts a physics body at a pose, setting only what changed: each set refits the body in the broad phase.</summary>
static class BodyPose
{
    public static void Set(JRigidBody body, Vector3 position, Quaternion rotation)
    {
        if ((Vector3)body.Position != position) body.Position = position;
        if ((Quaternion)body.Orientation != rotation) body.Orientation = rotation;
    }
}
