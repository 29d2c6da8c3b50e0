using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Small builders for HUD pieces: placed objects, centred images and labels, .</summary>
internal static class HudParts
{
    public static RectTransform Rect(GameObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();

    /// <summary>An object centred on <paramref name="position"/> from its anchor in the parent.</summary>
    public static GameObject Placed(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new GameObject(name, parent.Transform);
        var rect = Rect(o);
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return o;
    }

    /// <summary>A decoration centred on its parent; it lets the pointer through.</summary>
    public static Image Image(GameObject parent, string name, Sprite? sprite, Color color, Vector2 size)
    {
        var image = Placed(parent, name, new Vector2(0.5f), Vector2.Zero, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(GameObject parent, string name, string text, float fontSize, Vector2 position, Color color)
    {
        var label = Placed(parent, name, new Vector2(0.5f), position, new Vector2(fontSize * (text.Length + 2), fontSize * 1.4f)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
