namespace Vortex.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A sweep around the centre; the amount is the fraction of the full turn.</summary>
    Radial360,
}
