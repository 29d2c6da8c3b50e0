using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Small layout helpers for the full-screen panels of the splash and loading scenes.</summary>
static class ShellUi
{
    /// <summary>A canvas of its own; a higher order draws on top.</summary>
    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var o = new GameObject(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>An empty object stretched over its parent.</summary>
    public static GameObject Layer(GameObject parent, string name)
    {
        var o = new GameObject(name, parent.Transform);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    /// <summary>An empty object of <paramref name="size"/> whose centre sits <paramref name="position"/> from the parent's <paramref name="anchor"/>.</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new GameObject(name, parent.Transform);
        var rect = o.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return o;
    }

    /// <summary>A shape placed as <see cref="Box"/>; it lets the pointer through.</summary>
    public static Image Picture(GameObject parent, string name, Sprite? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Box(parent, name, anchor, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture centred on its parent.</summary>
    public static Image Picture(GameObject parent, string name, Sprite? sprite, Color color, Vector2 position, Vector2 size) =>
        Picture(parent, name, sprite, color, new Vector2(0.5f), position, size);

    public static Label Text(GameObject parent, string name, string text, float fontSize, Color color, Vector2 position, Vector2 box, bool bold = false)
    {
        var label = Box(parent, name, new Vector2(0.5f), position, box).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        return label;
    }

    /// <summary>A screen-filling backdrop shading from <paramref name="top"/> to <paramref name="bottom"/> in horizontal bands.</summary>
    public static GameObject Backdrop(GameObject parent, string name, Color top, Color bottom, int bands = 36)
    {
        var backdrop = Layer(parent, name);
        for (int i = 0; i < bands; i++)
        {
            var band = new GameObject($"Band {i}", backdrop.Transform).AddComponent<Image>();
            band.Color = Color.Lerp(bottom, top, (i + 0.5f) / bands);
            band.RaycastTarget = false;
            // A hair of overlap, so no seam shows between bands at any window size.
            band.RectTransform.SetAnchors(new Vector2(0, i / (float)bands), new Vector2(1, (i + 1f) / bands));
            band.RectTransform.SizeDelta = new Vector2(0, 1f);
        }
        return backdrop;
    }

    /// <summary>A rounded button with a caption; its click is wired by the caller.</summary>
    public static Button Button(GameObject parent, string name, string caption, Color color, Vector2 position, Vector2 size)
    {
        var face = Picture(parent, name, Sprite.RoundedRect(size.Y / 2f), color, position, size);
        face.RaycastTarget = true;
        var label = Text(face.GameObject, "Caption", caption, size.Y * 0.42f, Color.White, Vector2.Zero, size, bold: true);
        label.Shadow = new Color(0, 0, 0, 0.35f);
        return face.GameObject.AddComponent<Button>();
    }
}
