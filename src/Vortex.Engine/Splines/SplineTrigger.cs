namespace Vortex.Engine;

/// <summary>A mark on a spline that tells whoever listens when a follower drives past it.</summary>
public sealed class SplineTrigger
{
    internal SplineTrigger(double percent) => Percent = percent;

    /// <summary>Where on the spline the mark sits, 0..1.</summary>
    public double Percent { get; set; }

    /// <summary>Raised once each time a moving follower passes the mark, in either direction; placing a follower by percent raises nothing.</summary>
    public event Action<SplineFollower>? Crossed;

    internal void Fire(SplineFollower follower) => Crossed?.Invoke(follower);
}
