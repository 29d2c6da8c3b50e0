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

    /// <summary>A thin stripe of colour along the top edge of a card, the racing trim, <paramref name="inset"/> in from its corners; a stacked card leaves it where it is.</summary>
    public static UiNode Stripe(this UiNode card, Color color, float inset, float thickness = 6f) =>
        card.Image("Stripe", Sprite.RoundedRect(thickness / 2f), color).At(Anchor.Top).StretchX().Height(thickness).Margin(inset, 0).Floating();

    /// <summary>
    /// The race cards' big rounded button: a glow in its colour round a pill with a bold caption, and under it the
    /// key that presses it too. Sized here, since the caption and glow follow its height; placed by the caller.
    /// </summary>
    public static UiNode BigButton(this UiNode parent, string name, string caption, string keyHint, Color color, Vector2 size)
    {
        var style = new ButtonStyle(color, new TextStyle(size.Y * 0.46f, Color.White, Bold: true, Shadow: new Color(0, 0, 0, 0.35f)), Theme.Radius.Pill);
        var button = parent.Button(name, "", style).Size(size);
        button.Image("Glow", Sprite.RoundedRect(Theme.Radius.Pill), color.WithAlpha(0.25f)).Stretch(-9f);
        button.Text("Caption", caption, style.Caption).Offset(0, 2);
        button.Text("Key Hint", keyHint, Theme.Hud.Sized(17f).Colored(Theme.Muted)).At(Anchor.Bottom).Pivot(Anchor.Center).Offset(0, -20).StretchX().Height(24);
        return button;
    }

    /// <summary>A race card over the race, which the dimming behind it holds still: rounded, with the trim along its top in <paramref name="trim"/>.</summary>
    public static UiNode RaceCard(this UiNode canvas, string name, Vector2 size, Color trim, float dim, out UiNode card)
    {
        var panel = canvas.Popup(name, new PopupStyle(Theme.Ink.WithAlpha(dim), Theme.Card, Theme.Radius.Card), out card);
        card.Size(size).Stripe(trim, inset: 27f);
        return panel;
    }
}
