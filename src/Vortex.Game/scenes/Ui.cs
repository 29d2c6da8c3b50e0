using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Shorthand for assembling screens. Areas are canvas units measured from the bottom-left corner of the
/// parent's rectangle, as on a 1280×720 layout sketch.
/// </summary>
internal static class Ui
{
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>The 1280×720 layout area, centred on the screen whatever its shape.</summary>
    public static RectTransform Frame(Canvas canvas)
    {
        var rect = new GameObject("Frame", canvas.Transform).AddComponent<RectTransform>();
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = Vortex.Engine.Canvas.ReferenceResolution;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>An empty frame that holds other widgets.</summary>
    public static RectTransform Group(Transform parent, string name, Rect area)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        Place(rect, area);
        return rect;
    }

    /// <summary>An empty frame over the whole parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    public static Image Panel(Transform parent, string name, Rect area, Color color, Sprite? sprite = null)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        Place(image.RectTransform, area);
        return image;
    }

    /// <summary>A panel over the whole parent, such as a dimming backdrop.</summary>
    public static Image Cover(Transform parent, string name, Color color)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.RectTransform.Stretch();
        return image;
    }

    public static Image Icon(Transform parent, string name, Rect area, Sprite icon, Color color)
    {
        var image = Panel(parent, name, area, color, icon);
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(Transform parent, string name, Rect area, string text, float size, Color color,
        TextAlignment alignment = TextAlignment.MiddleLeft, bool bold = false)
    {
        var label = new GameObject(name, parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        Place(label.RectTransform, area);
        return label;
    }

    /// <summary>A filled bar: a track and, over it, the fill image that is returned.</summary>
    public static Image Bar(Transform parent, string name, Rect area, Color track, Color fill, float amount)
    {
        var back = Panel(parent, name, area, track, Sprite.RoundedRect(area.Height / 2f));
        back.RaycastTarget = false;
        var bar = Panel(back.Transform, "Fill", new Rect(0, 0, area.Width, area.Height), fill, Sprite.RoundedRect(area.Height / 2f));
        bar.RaycastTarget = false;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = amount;
        return bar;
    }

    /// <summary>A rounded button with a caption; the panel is its tinted graphic.</summary>
    public static Button Button(Transform parent, string name, Rect area, Color color, string caption, float size, Color captionColor)
    {
        var panel = Panel(parent, name, area, color, Sprite.RoundedRect(MathF.Min(12f, area.Height / 2f)));
        var button = panel.GameObject.AddComponent<Button>();
        if (caption.Length > 0)
            Text(panel.Transform, "Caption", new Rect(0, 0, area.Width, area.Height), caption, size, captionColor, TextAlignment.MiddleCenter, bold: true);
        return button;
    }

    public static void Place(RectTransform rect, Rect area)
    {
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = area.Size;
        rect.AnchoredPosition = area.Min;
    }
}
