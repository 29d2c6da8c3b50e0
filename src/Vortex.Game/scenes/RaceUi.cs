using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The few UI pieces the race's panels are made of: boxes, plates, captions and big buttons.</summary>
public static class RaceUi
{
    public static readonly Color Ink = new(0.04f, 0.05f, 0.07f);
    public static readonly Color Card = new(0.07f, 0.08f, 0.11f, 0.94f);
    public static readonly Color Accent = Color.FromHex("#FF6D00");
    public static readonly Color Go = Color.FromHex("#00E676");
    public static readonly Color Muted = new(0.7f, 0.74f, 0.8f);

    /// <summary>A canvas of its own, drawn over the race HUD when <paramref name="sortOrder"/> is higher.</summary>
    public static GameObject Canvas(string name, int sortOrder)
    {
        var o = new GameObject(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>An empty box anchored at one point of its parent.</summary>
    public static RectTransform Box(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new GameObject(name, parent.Transform);
        var rect = o.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A box over the whole parent.</summary>
    public static RectTransform Fill(GameObject parent, string name, float inset = 0f)
    {
        var o = new GameObject(name, parent.Transform);
        var rect = o.AddComponent<RectTransform>();
        rect.Stretch(inset);
        return rect;
    }

    public static Image Plate(GameObject o, Color color, Sprite? sprite = null, bool catchesPointer = false)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static Label Text(GameObject parent, string name, string text, float size, Vector2 position, Vector2 box, Color color, bool bold = false)
    {
        var rect = Box(parent, name, new Vector2(0.5f), position, box);
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Shadow = new Color(0, 0, 0, 0.55f);
        return label;
    }

    /// <summary>A rounded button with a bold caption and, below it, the key that presses it too.</summary>
    public static Button BigButton(GameObject parent, string name, string caption, string keyHint, Vector2 position, Vector2 size, Color color)
    {
        var rect = Box(parent, name, new Vector2(0.5f), position, size);
        var o = rect.GameObject;
        var glow = Box(o, "Glow", new Vector2(0.5f), Vector2.Zero, size + new Vector2(18, 18));
        Plate(glow.GameObject, color.WithAlpha(0.25f), Sprite.RoundedRect(size.Y / 2 + 9));
        var face = Plate(o, color, Sprite.RoundedRect(size.Y / 2), catchesPointer: true);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        var label = Text(o, "Caption", caption, size.Y * 0.46f, new Vector2(0, 2), size, Color.White, bold: true);
        label.Shadow = new Color(0, 0, 0, 0.35f);
        Text(o, "Key Hint", keyHint, 17f, new Vector2(0, -size.Y / 2 - 20), new Vector2(size.X, 24), Muted);
        return button;
    }

    /// <summary>A screen-wide dimmer that catches every tap, holding a rounded card with a coloured stripe along its top.</summary>
    public static (GameObject panel, GameObject card) CardPanel(GameObject canvas, string name, Vector2 cardSize, Vector2 cardAt, Color stripe, float dim)
    {
        var panel = Fill(canvas, name).GameObject;
        Plate(panel, Ink.WithAlpha(dim), catchesPointer: true);
        var card = Box(panel, "Card", new Vector2(0.5f), cardAt, cardSize).GameObject;
        Plate(card, Card, Sprite.RoundedRect(26f));
        Stripe(card, stripe, -3, cardSize.X - 54);
        return (panel, card);
    }

    /// <summary>A thin stripe of colour, the racing trim along a card's edge.</summary>
    public static void Stripe(GameObject card, Color color, float y, float width, float height = 6f)
    {
        var stripe = Box(card, "Stripe", new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(width, height));
        Plate(stripe.GameObject, color, Sprite.RoundedRect(height / 2));
    }
}
