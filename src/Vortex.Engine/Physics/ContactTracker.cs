using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// Works out which colliders touch and which overlap triggers after each step, and reports what began
/// and ended. Contacts between moving and resting solids come from the solver; trigger overlaps and
/// contacts between two kinematic bodies, which the solver never makes, are tested here.
/// </summary>
sealed class ContactTracker
{
    enum Change { TriggerExit, TriggerEnter, CollisionEnter }

    readonly record struct Event(ColliderPair Pair, Change Change, Vector3 ClosingVelocity);

    // Room for the pairs of a busy scene from the start, so a body reaching a trigger does not grow the sets mid-game.
    const int PairRoom = 64;

    HashSet<ColliderPair> touching = new(PairRoom), touchingBefore = new(PairRoom);
    HashSet<ColliderPair> overlapping = new(PairRoom), overlappingBefore = new(PairRoom);
    readonly List<ColliderShape> candidates = new();
    readonly List<Event> events = new();

    public void Collect(PhysicsSystem system)
    {
        (touching, touchingBefore) = (touchingBefore, touching);
        (overlapping, overlappingBefore) = (overlappingBefore, overlapping);
        touching.Clear();
        overlapping.Clear();

        JitterInternals.AddTouching(system, touching);

        // Off the fast path every shape keeps its neighbour mark and is tested.
        system.Roster?.Sweep();
        var bodies = system.Rigidbodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var colliders = bodies[i].Colliders;
            for (int j = 0; j < colliders.Count; j++)
                if (colliders[j].Shape is { HasNeighbour: true } shape) TestOverlaps(system, shape);
        }

        events.Clear();
        foreach (var pair in overlappingBefore)
            if (!overlapping.Contains(pair)) events.Add(new Event(pair, Change.TriggerExit, Vector3.Zero));
        foreach (var pair in overlapping)
            if (!overlappingBefore.Contains(pair)) events.Add(new Event(pair, Change.TriggerEnter, Vector3.Zero));
        foreach (var pair in touching)
            if (!touchingBefore.Contains(pair)) events.Add(new Event(pair, Change.CollisionEnter, VelocityBefore(pair.B) - VelocityBefore(pair.A)));
    }

    /// <summary>Calls the behaviours; they may add, move or destroy anything, so the events were gathered first.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var (pair, change, closing) = events[i];
            switch (change)
            {
                case Change.TriggerExit:
                    CollisionMessages.TriggerExit(pair.A, pair.B);
                    CollisionMessages.TriggerExit(pair.B, pair.A);
                    break;
                case Change.TriggerEnter:
                    CollisionMessages.TriggerEnter(pair.A, pair.B);
                    CollisionMessages.TriggerEnter(pair.B, pair.A);
                    break;
                default:
                    CollisionMessages.CollisionEnter(pair.A, new Collision(pair.B, closing));
                    CollisionMessages.CollisionEnter(pair.B, new Collision(pair.A, -closing));
                    break;
            }
        }
        events.Clear();
    }

    /// <summary>Forgets everything, as after a scene change.</summary>
    public void Clear()
    {
        touching.Clear();
        touchingBefore.Clear();
        overlapping.Clear();
        overlappingBefore.Clear();
    }

    void TestOverlaps(PhysicsSystem system, ColliderShape shape)
    {
        var self = shape.Owner;
        var box = shape.WorldBoundingBox;
        system.Shapes.Overlapping(in box, candidates);
        for (int i = 0; i < candidates.Count; i++)
        {
            var other = candidates[i];
            if (other == shape) continue;
            var otherCollider = other.Owner;
            // A pair of two bodies' colliders is found from both; test it from the lower id only.
            if (otherCollider.Host is not null && otherCollider.Id < self.Id) continue;
            if (otherCollider.Host == self.Host) continue;
            bool trigger = self.IsTrigger || otherCollider.IsTrigger;
            if (!trigger && !(self.Host!.IsKinematic && otherCollider.Host is { IsKinematic: true })) continue;
            if (!system.Layers.Collide(self.GameObject.Layer, otherCollider.GameObject.Layer)) continue;
            if (!Overlap(shape, other, system.FastPath)) continue;
            (trigger ? overlapping : touching).Add(new ColliderPair(self, otherCollider));
        }
    }

    static bool Overlap(ColliderShape a, ColliderShape b, bool fastPath)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        return (fastPath ? BoxAxes.Overlap(a, orientationA, positionA, b, orientationB, positionB) : null)
            ?? NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    static Vector3 VelocityBefore(Collider c) => c.Host?.VelocityBeforeStep ?? Vector3.Zero;
}
