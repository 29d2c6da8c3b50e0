using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The player's pictures: a helmet on a disc, in eight colourings. The profile screen offers them, the menu shows the chosen one.</summary>
static class HelmetPictures
{
    /// <summary>Each picture: the disc behind it, the helmet's shell and its stripe.</summary>
    public static readonly (string Disc, string Shell, string Stripe)[] Colours =
    [
        ("#1B2A4A", "#E53935", "#FFFFFF"),
        ("#2A1B4A", "#FDD835", "#212121"),
        ("#123A3A", "#00BCD4", "#FF4081"),
        ("#3A1F12", "#FF6D00", "#1A237E"),
        ("#1F3A14", "#76FF03", "#263238"),
        ("#2B2B2B", "#ECEFF1", "#D50000"),
        ("#3A1230", "#AB47BC", "#FFD600"),
        ("#0F2540", "#1E88E5", "#FFAB00"),
    ];

    /// <summary>The helmet of picture <paramref name="index"/> over <paramref name="disc"/>, sized to it and sitting a touch low like a head in a frame.</summary>
    public static void Dress(UiNode disc, int index, float size)
    {
        var (_, shell, stripe) = Colours[index];
        float helmet = size * 0.78f, drop = size * 0.034f;
        disc.Image("Shell", ShellSprites.Helmet, Color.FromHex(shell)).Offset(0, -drop).Size(helmet, helmet);
        disc.Image("Stripe", ShellSprites.HelmetStripe, Color.FromHex(stripe)).Offset(0, -drop).Size(helmet, helmet);
    }
}
