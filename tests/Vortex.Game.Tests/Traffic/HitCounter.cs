using Vortex.Engine;

namespace Vortex.Game.Tests.Traffic;

/// <summary>Counts every collision its object hears, counted by the traffic car or not.</summary>
public sealed class HitCounter : Behaviour
{
    public int Collisions { get; private set; }

    protected override void OnCollisionEnter(Collision collision) => Collisions++;
}
