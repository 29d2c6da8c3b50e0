namespace Vortex.Engine.Raylib;

/// <summary>An index into a draw list with its squared distance from the camera, for back-to-front sorting.</summary>
internal readonly record struct DistanceItem(float DistanceSquared, int Index)
{
    /// <summary>Sorts the farthest first, so blended things nearer the camera paint over those behind.</summary>
    public sealed class FarthestFirst : IComparer<DistanceItem>
    {
        public int Compare(DistanceItem x, DistanceItem y) => y.DistanceSquared.CompareTo(x.DistanceSquared);
    }
}
