namespace Vortex.Engine;

/// <summary>
/// Where a fill starts. Horizontal fills start at <see cref="Left"/> unless <see cref="Right"/> is chosen,
/// vertical fills at <see cref="Bottom"/> unless <see cref="Top"/>; a radial fill starts pointing at the named side.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
