using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The showroom HUD's look: smoked-glass panels over the 3D view, lit by a cyan and a hot orange accent.</summary>
internal static class ShowroomGlass
{
    public static readonly Color Smoke = Color.FromHex("#0A111E").WithAlpha(0.78f);
    public static readonly Color Edge = Color.White.WithAlpha(0.14f);
    public static readonly Color Sheen = Color.White.WithAlpha(0.05f);
    public static readonly Color Cyan = Color.FromHex("#3CC8FF");
    public static readonly Color Orange = Color.FromHex("#FF6A2B");
    public static readonly Color Green = Color.FromHex("#2ED47A");
    public static readonly Color Amber = Color.FromHex("#FFC53D");
    public static readonly Color Red = Color.FromHex("#FF4D5E");
    public static readonly Color Steel = Color.FromHex("#3A4456");
    public static readonly Color Text = Color.FromHex("#F3F6FB");
    public static readonly Color Muted = Color.FromHex("#8C9AB5");

    /// <summary>Buttons keep their colour at rest, brighten a touch under the pointer, sink and cool when held, and fade out when switched off.</summary>
    public static readonly ColorBlock ButtonTints = new(
        Color.White,
        new Color(1.12f, 1.12f, 1.12f),
        new Color(0.58f, 0.66f, 0.82f),
        new Color(0.5f, 0.52f, 0.58f, 0.55f));

    /// <summary>
    /// A rounded pane of smoked glass: a faint bright edge around it and a sheen over its upper half, as light
    /// catches real glass. The pane itself stops the pointer, so a tap on it never reaches the scene behind.
    /// </summary>
    public static Transform Pane(Transform parent, string name, Rect area, float radius)
    {
        var edge = Ui.Panel(parent, name, area, Edge, Sprite.RoundedRect(radius + 1.5f));
        var body = Ui.Panel(edge.Transform, "Glass", new Rect(1.5f, 1.5f, area.Width - 3f, area.Height - 3f), Smoke, Sprite.RoundedRect(radius));
        body.RaycastTarget = false;
        var sheen = Ui.Panel(body.Transform, "Sheen", new Rect(0, area.Height / 2f, area.Width - 3f, area.Height / 2f - 3f), Sheen, Sprite.RoundedRect(radius));
        sheen.RaycastTarget = false;
        return edge.Transform;
    }

    /// <summary>A coloured, rounded button with an icon and a bold caption, tinted by state.</summary>
    /// <summary>A locked one is greyed, caption and all, and takes no presses.</summary>
    public static Button Button(Transform parent, string name, Rect area, Color color, Sprite icon, string caption, bool locked = false)
    {
        var button = Ui.Button(parent, name, area, color, "", 0f, Text);
        button.Colors = ButtonTints;
        button.Interactable = !locked;
        var ink = locked ? Muted : Text;
        Ui.Icon(button.Transform, "Icon", new Rect(14, (area.Height - 26) / 2f, 26, 26), icon, ink);
        Ui.Text(button.Transform, "Caption", new Rect(52, 0, area.Width - 64, area.Height), caption, 20f, ink, bold: true);
        return button;
    }

    /// <summary>A decoration that lets the pointer through.</summary>
    public static Image Flat(Transform parent, string name, Rect area, Color color, Sprite? sprite = null)
    {
        var image = Ui.Panel(parent, name, area, color, sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An object placed from a corner or edge of its parent: <paramref name="anchor"/> is both where it hangs and its own pivot.</summary>
    public static Transform Anchored(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect.Transform;
    }
}
