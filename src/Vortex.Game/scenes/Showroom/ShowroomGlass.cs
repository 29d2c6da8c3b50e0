using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The showroom HUD's look: smoked-glass panels over the 3D view, lit by the theme's cyan and hot orange.</summary>
internal static class ShowroomGlass
{
    public static readonly Color Smoke = Color.FromHex("#0A111E").WithAlpha(0.78f);
    public static readonly Color Edge = Color.White.WithAlpha(0.14f);
    public static readonly Color Sheen = Color.White.WithAlpha(0.05f);
    /// <summary>A control that is off or locked.</summary>
    public static readonly Color Steel = Color.FromHex("#3A4456");

    /// <summary>Buttons keep their colour at rest, brighten a touch under the pointer, sink and cool when held, and fade out when switched off.</summary>
    public static readonly ColorBlock ButtonTints = new(
        Color.White,
        new Color(1.12f, 1.12f, 1.12f),
        new Color(0.58f, 0.66f, 0.82f),
        new Color(0.5f, 0.52f, 0.58f, 0.55f));

    /// <summary>
    /// A rounded pane of smoked glass: a faint bright edge around it and a sheen over its upper half, as light
    /// catches real glass. The pane itself stops the pointer, so a tap on it never reaches the scene behind.
    /// Returns the pane, to be placed and filled.
    /// </summary>
    public static UiNode Pane(UiNode parent, string name, float radius)
    {
        var edge = parent.Panel(name, Edge, radius + 1.5f);
        var glass = edge.Image("Glass", Sprite.RoundedRect(radius), Smoke).Stretch(1.5f);
        glass.Image("Sheen", Sprite.RoundedRect(radius), Sheen).At(Anchor.Top).StretchX().HeightFraction(0.5f);
        return edge;
    }

    /// <summary>A coloured, rounded button with an icon and a bold caption, tinted by state. A locked one is greyed, caption and all, and takes no presses.</summary>
    public static UiNode Button(UiNode parent, string name, Color color, Sprite icon, string caption, bool locked = false)
    {
        var ink = locked ? Theme.Muted : Theme.Text;
        var button = parent.Button(name, "", new ButtonStyle(color, Theme.Body, Theme.Radius.Control));
        button.AsButton.Colors = ButtonTints;
        button.AsButton.Interactable = !locked;
        button.Icon("Icon", icon, ink).At(Anchor.Left).Margin(14, 0).Size(26, 26);
        button.Text("Caption", caption, Theme.Body.Colored(ink).Aligned(TextAlignment.MiddleLeft) with { Bold = true }).Stretch(new Insets(52, 12, 0, 0));
        return button;
    }
}
