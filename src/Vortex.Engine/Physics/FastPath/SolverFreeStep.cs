using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vortex.Engine;

/// <summary>
/// A fixed step without the world's solver, taken whenever the <see cref="SolverGate"/> finds it would solve
/// nothing: kinematic bodies land on their targets and dynamic bodies with nothing in reach fly on, each put
/// there by hand, and the broad phase's tree is left where it was until the next solver step, whose refit, pair
/// upkeep and re-insertions cost more than the rest of such a step.
/// Assumes: the world moves a body with no contacts by its velocity (gravity first, only once it moved the step
/// before), turns it by its angular velocity, then takes its damping off, as <see cref="Glide"/> does; a body's
/// position and orientation setters do no more than <see cref="PlaceAside"/> does beside the tree's refit; between
/// solver steps the <see cref="ShapeRoster"/>, not the tree, answers every question about where shapes are.
/// </summary>
sealed class SolverFreeStep
{
    readonly SolverGate gate = new();

    /// <summary>Whether bodies moved since the broad phase's tree last refitted them.</summary>
    bool treeBehind;

    public bool NeedsStep(PhysicsSystem system) => gate.NeedsStep(system);

    /// <summary>Moves every body in place of the world's step.</summary>
    public void Move(IReadOnlyList<Rigidbody> bodies, float stepSeconds, Vector3 gravity)
    {
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].InWorld)
            {
                if (MoveToTarget(bodies[i])) treeBehind = true;
                if (Glide(bodies[i], stepSeconds, gravity)) treeBehind = true;
            }
    }

    /// <summary>
    /// One refit of what moved since the last solver step, so the world's pair detection and solver see every shape
    /// where it stands now.
    /// </summary>
    public void BringTreeInLine(World world, float stepSeconds)
    {
        if (!treeBehind) return;
        world.DynamicTree.Update(false, stepSeconds);
        treeBehind = false;
    }

    /// <summary>
    /// A kinematic body lands exactly where it was sent, and its shapes' boxes follow, so the roster's sweep and ray
    /// casts see it there; a resting dynamic body stays where it was placed. A body its velocity already woke is put
    /// there without the broad phase's tree; one asleep goes through the setters, which wake it and refit its shapes
    /// in the tree at once. Returns whether the tree was left behind.
    /// </summary>
    static bool MoveToTarget(Rigidbody rigidbody)
    {
        if (!rigidbody.IsKinematic) return false;
        var body = rigidbody.Body!;
        var target = rigidbody.KinematicCenter;
        var rotation = rigidbody.KinematicRotation;
        if (JitterInternals.StandsAt(body, target, rotation)) return false;
        if (!body.IsActive || (rigidbody.Velocity == Vector3.Zero && rigidbody.AngularVelocity == Vector3.Zero))
        {
            BodyPose.Set(body, target, rotation);
            return false;
        }
        JVector position = target;
        JQuaternion orientation = rotation;
        JitterInternals.Place(body, position, orientation);
        PlaceBoxes(rigidbody, orientation, position);
        return true;
    }

    /// <summary>
    /// A dynamic body with nothing in reach moves as the world would move it without contacts, by its velocity
    /// (gravity first), turning by its angular velocity, then loses its drag. It is put there as the body's setters
    /// would put it, save for the broad phase's tree. Returns whether the tree was left behind.
    /// </summary>
    static bool Glide(Rigidbody rigidbody, float dt, Vector3 gravity)
    {
        var body = rigidbody.Body!;
        if (rigidbody.IsKinematic || !body.IsActive) return false;
        JVector linear = body.Velocity, angular = body.AngularVelocity;
        if (rigidbody.FallsNextStep) linear += (JVector)gravity * dt;
        var turn = MathHelper.RotationQuaternion(angular, dt);
        bool left = PlaceAside(rigidbody, body, body.Position + linear * dt, JQuaternion.Normalize(turn * body.Orientation));
        var (linearDamping, angularDamping) = body.Damping;
        body.Velocity = linear * (1f - linearDamping);
        body.AngularVelocity = angular * (1f - angularDamping);
        rigidbody.MarkGlided();
        return left;
    }

    /// <summary>
    /// What the body's position and orientation setters do, the turned inertia, the dropped contact points, the wake
    /// up and the shapes' boxes, without their refit of each shape in the broad phase's tree.
    /// </summary>
    static bool PlaceAside(Rigidbody rigidbody, JRigidBody body, JVector position, JQuaternion orientation)
    {
        if (JitterInternals.StandsAt(body, position, orientation)) return false;
        // Locked axes also restrict the inertia; only the setters know how.
        if (body.AllowedMotion != MotionAxes.All)
        {
            BodyPose.Set(body, position, orientation);
            return false;
        }
        JitterInternals.PlaceTurningInertia(body, position, orientation);
        body.ClearContactCache();
        body.SetActivationState(true);
        PlaceBoxes(rigidbody, orientation, position);
        return true;
    }

    static void PlaceBoxes(Rigidbody rigidbody, in JQuaternion orientation, in JVector position)
    {
        var colliders = rigidbody.Colliders;
        for (int i = 0; i < colliders.Count; i++) colliders[i].Shape?.PlaceBox(orientation, position);
    }
}
