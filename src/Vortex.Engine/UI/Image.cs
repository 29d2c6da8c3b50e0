namespace Vortex.Engine;

/// <summary>A coloured shape: a plain rectangle, or one of the procedural <see cref="Sprite"/>s, whole or filled.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    /// <summary>The shape; null draws a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;

    /// <summary>Direction of a radial fill as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fraction shown by a filled image, kept within 0..1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Mathf.Clamp01(value); }
}
