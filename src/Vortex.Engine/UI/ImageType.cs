namespace Vortex.Engine;

public enum ImageType
{
    /// <summary>The whole sprite.</summary>
    Simple,
    /// <summary>Only the part given by the fill method and amount.</summary>
    Filled,
}
