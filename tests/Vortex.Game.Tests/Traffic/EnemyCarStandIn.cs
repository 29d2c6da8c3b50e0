using Vortex.Engine;

namespace Vortex.Game.Tests.Traffic;

/// <summary>Takes the AI drag car's place on the road and counts the knock-outs it is given.</summary>
public sealed class EnemyCarStandIn : Behaviour
{
    public int Hits { get; private set; }

    public void TrafficHit() => Hits++;
}
