using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The game's own composite pieces, built with the layout builder in the theme's look.</summary>
public static class ThemeParts
{
    /// <summary>A backdrop over the whole parent shading from <paramref name="top"/> to <paramref name="bottom"/> in horizontal bands.</summary>
    public static UiNode Gradient(this UiNode parent, string name, Color top, Color bottom, int bands = 36)
    {
        var backdrop = parent.Node(name);
        for (int i = 0; i < bands; i++)
        {
            var band = backdrop.Image($"Band {i}", null, Color.Lerp(bottom, top, (i + 0.5f) / bands)).AsImage.RectTransform;
            band.SetAnchors(new Vector2(0, i / (float)bands), new Vector2(1, (i + 1f) / bands));
            // A hair of overlap, so no seam shows between bands at any window size.
            band.SizeDelta = new Vector2(0, 1f);
        }
        return backdrop;
    }

    /// <summary>A thin stripe of colour along the top edge of a card, the racing trim; <paramref name="inset"/> in from its corners.</summary>
    public static UiNode Stripe(this UiNode card, Color color, float inset, float thickness = 6f) =>
        card.Image("Stripe", Sprite.RoundedRect(thickness / 2f), color).At(Anchor.Top).StretchX().Height(thickness).Margin(inset, 0);
}
