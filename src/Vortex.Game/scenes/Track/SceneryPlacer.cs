using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Finds spots for scenery round a circuit: beside the road at a chosen distance behind the barriers, or
/// anywhere in a ring about the circuit, never within reach of any part of the road.
/// </summary>
public sealed class SceneryPlacer
{
    readonly TrackPath path;
    readonly float clear;

    public SceneryPlacer(TrackLayout layout, TrackPath path)
    {
        this.path = path;
        clear = TrackBuilder.BarrierOffset(layout) + 1.5f;
        Random = new Random(layout.Seed);
        Centre = path.Points.Aggregate(Vector3.Zero, (sum, p) => sum + p) / path.Count;
    }

    public Random Random { get; }
    /// <summary>Metres from the centre line that belong to the road, its verges and barriers.</summary>
    public float RoadReach => clear;
    public Vector3 Centre { get; }

    public float Between(float low, float high) => low + (high - low) * (float)Random.NextDouble();

    /// <summary>Whether a thing reaching <paramref name="radius"/> metres round <paramref name="at"/> keeps clear of the road and its barriers.</summary>
    public bool Clear(Vector3 at, float radius) => path.DistanceFrom(at) >= clear + radius;

    /// <summary>
    /// Spots every <paramref name="spacing"/> metres along both sides, <paramref name="behind"/> metres behind the
    /// barriers (give or take <paramref name="jitter"/>), each with the rotation that faces the road.
    /// </summary>
    public IEnumerable<(Vector3 At, Quaternion FacingRoad)> Roadside(float spacing, float behind, float jitter, float radius)
    {
        int step = Math.Max(1, (int)(spacing / TrackPath.Spacing));
        foreach (float side in new[] { -1f, 1f })
            for (int i = Random.Next(step); i < path.Count; i += step)
            {
                float distance = clear + radius + behind + Between(-jitter, jitter);
                var at = path.Points[i] + path.Right[i] * side * distance;
                if (!Clear(at, radius)) continue;
                yield return (at, Quaternion.LookRotation(-path.Right[i] * side));
            }
    }

    /// <summary><paramref name="count"/> tries at spots in a ring about the circuit's middle, kept where clear.</summary>
    public IEnumerable<Vector3> Ring(int count, float inner, float outer, float radius)
    {
        for (int n = 0; n < count; n++)
        {
            float angle = Between(0f, MathF.Tau), distance = MathF.Sqrt(Between(inner * inner, outer * outer));
            var at = Centre + new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance);
            if (Clear(at, radius)) yield return at;
        }
    }
}
