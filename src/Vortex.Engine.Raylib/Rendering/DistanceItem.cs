namespace Vortex.Engine.Raylib;

/// <summary>An index into a draw list with its squared distance from the camera, for sorting draws.</summary>
internal readonly record struct DistanceItem(float DistanceSquared, int Index)
{
    // Sorting a span with a cached delegate allocates nothing; an IComparer would be wrapped in a new delegate per sort.

    /// <summary>Farthest first, so blended things nearer the camera paint over those behind.</summary>
    public static readonly Comparison<DistanceItem> FarthestFirst = static (x, y) => y.DistanceSquared.CompareTo(x.DistanceSquared);

    /// <summary>Nearest first, so solid surfaces hide what lies behind them before it is shaded.</summary>
    public static readonly Comparison<DistanceItem> NearestFirst = static (x, y) => x.DistanceSquared.CompareTo(y.DistanceSquared);
}
