using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>Finds the shapes a step's overlap tests and ray casts need to look at closely.</summary>
interface IShapeLookup
{
    /// <summary>Every shape whose box may meet <paramref name="box"/>.</summary>
    void Overlapping(in JBoundingBox box, List<ColliderShape> found);

    /// <summary>
    /// Every shape a ray with these filters could strike whose box the ray from <paramref name="origin"/> along unit
    /// <paramref name="direction"/> may meet within <paramref name="reach"/>.
    /// </summary>
    void AlongRay(Vector3 origin, Vector3 direction, float reach, bool hitTriggers, Rigidbody? ignored, List<ColliderShape> found);
}
