using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The look of the drag race controls, all procedural: dark glass faces with a lit rim and a soft glow
/// in each control's accent colour, icons drawn from shapes, and a small key cap naming the key that
/// works the control too. Right thumb: the gas pedal, then the shift button in the same place. Left
/// thumb: the handbrake, then the nitro button inside its draining bar.
/// </summary>
public static class DragControlsHud
{
    public static readonly Color GasAccent = Color.FromHex("#00E676");
    public static readonly Color ShiftAccent = Color.FromHex("#2F8CFF");
    public static readonly Color NitroAccent = Color.FromHex("#B24DFF");
    public static readonly Color BrakeAccent = Color.FromHex("#FF1744");

    static readonly Color Face = Color.FromHex("#10141A").WithAlpha(0.94f);
    static readonly Color RibColor = Color.FromHex("#2A333E");
    static readonly Color Ink = Color.FromHex("#EEF3F8");

    /// <summary>Where the right thumb rests: the pedal before the launch, the shift button after it.</summary>
    public static readonly Vector2 RightThumb = new(-420, 150);
    public static readonly Vector2 LeftThumb = new(170, 150);

    /// <summary>The lever's angle at rest; the first key of the clip "HandbrakeHUD".</summary>
    const float HandbrakeRestAngle = -38f;

    const float ShiftSize = 170f, NitroSize = 148f, NitroBarSize = 196f, HandbrakeSize = 132f;
    static readonly Vector2 PedalSize = new(150, 224);

    /// <summary>The group the start sequence reveals after the intro and takes away at the launch; hidden until then.</summary>
    public static GameObject PedalPanel(GameObject canvas)
    {
        var panel = new GameObject("Pedal Panel", canvas.Transform);
        HudParts.Rect(panel).Stretch();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A ribbed pedal; its child "Face" is what the press animation pushes down.</summary>
    public static Button GasPedal(GameObject panel)
    {
        var pedal = HudParts.Placed(panel, "Gas Pedal", new Vector2(1, 0), RightThumb, PedalSize);
        Glow(pedal, Sprite.RoundedRect(34f), GasAccent, PedalSize, 34f);

        var face = HudParts.Placed(pedal, "Face", new Vector2(0.5f), new Vector2(0, -PedalSize.Y / 2), PedalSize);
        // Pushed from the heel: the pedal folds down towards its bottom edge.
        HudParts.Rect(face).Pivot = new Vector2(0.5f, 0);
        var rim = HudParts.Image(face, "Rim", Sprite.RoundedRect(28f), GasAccent, PedalSize);
        HudParts.Image(face, "Plate", Sprite.RoundedRect(24f), Face, PedalSize - new Vector2(8, 8));
        for (int i = 0; i < 6; i++)
        {
            var rib = HudParts.Image(face, "Rib", Sprite.RoundedRect(6f), RibColor, new Vector2(100, 13));
            rib.RectTransform.AnchoredPosition = new Vector2(0, 58 - i * 25);
            var shine = HudParts.Image(face, "Rib Shine", Sprite.RoundedRect(3f), GasAccent.WithAlpha(0.45f), new Vector2(92, 3));
            shine.RectTransform.AnchoredPosition = new Vector2(0, 63 - i * 25);
        }
        HudParts.Text(face, "Caption", "GAS", 26f, new Vector2(0, -88), GasAccent).Bold = true;

        // The whole pedal takes the touch; the rim shows it held.
        var hit = pedal.AddComponent<Image>();
        hit.Sprite = Sprite.RoundedRect(28f);
        hit.Color = Color.Clear;
        KeyCap(pedal, "SPACE", new Vector2(0, PedalSize.Y / 2 + 22));
        var button = pedal.AddComponent<Button>();
        button.TargetGraphic = rim;
        return button;
    }

    /// <summary>A round handbrake button with a lever; the child "Lever" is what its clip pulls.</summary>
    public static Button HandbrakeButton(GameObject panel)
    {
        var button = RoundButton(panel, "Handbrake", new Vector2(0, 0), LeftThumb, HandbrakeSize, BrakeAccent);
        var lever = HudParts.Placed(button.GameObject, "Lever", new Vector2(0.5f), new Vector2(0, -16), new Vector2(20, 60));
        HudParts.Rect(lever).Pivot = new Vector2(0.5f, 0);
        // At rest the lever lies forward; its clip pulls it upright.
        lever.Transform.LocalEulerAngles = new Vector3(0, 0, HandbrakeRestAngle);
        HudParts.Image(lever, "Rod", Sprite.RoundedRect(6f), Ink.WithAlpha(0.9f), new Vector2(12, 56));
        HudParts.Image(lever, "Grip", Sprite.RoundedRect(8f), BrakeAccent, new Vector2(20, 24)).RectTransform.AnchoredPosition = new Vector2(0, 20);
        HudParts.Image(button.GameObject, "Pivot", Sprite.Circle, Ink, new Vector2(16, 16)).RectTransform.AnchoredPosition = new Vector2(0, -16);
        HudParts.Text(button.GameObject, "Caption", "BRAKE", 18f, new Vector2(0, -40), BrakeAccent).Bold = true;
        KeyCap(button.GameObject, "\u2193", new Vector2(0, HandbrakeSize / 2 + 20));
        return button;
    }

    /// <summary>Dresses the tachometer's shift button (an empty placed object) as a round button with double chevrons.</summary>
    public static Button DressShiftButton(GameObject gearButton)
    {
        var button = Dress(gearButton, ShiftSize, ShiftAccent);
        HudParts.Image(gearButton, "Chevrons", Icons.ShiftChevrons, Ink, new Vector2(84, 84)).RectTransform.AnchoredPosition = new Vector2(0, 16);
        HudParts.Text(gearButton, "Caption", "SHIFT", 24f, new Vector2(0, -44), ShiftAccent).Bold = true;
        KeyCap(gearButton, "\u2191 ENTER", new Vector2(0, ShiftSize / 2 + 22));
        return button;
    }

    /// <summary>The nitro button inside the ring of its bar; returns the button and the bar, full.</summary>
    public static (Button Button, Image Bar) NosButton(GameObject canvas)
    {
        var holder = HudParts.Placed(canvas, "NosButton", new Vector2(0, 0), LeftThumb, new Vector2(NitroBarSize, NitroBarSize));
        Glow(holder, Sprite.Circle, NitroAccent, new Vector2(NitroBarSize, NitroBarSize), 20f);
        HudParts.Image(holder, "Bar Track", Sprite.Ring(14f), Color.FromHex("#0B0E12").WithAlpha(0.85f), new Vector2(NitroBarSize, NitroBarSize));
        var bar = HudParts.Image(holder, "Fillbar", Sprite.Ring(10f), NitroAccent, new Vector2(NitroBarSize - 4, NitroBarSize - 4));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Radial360;
        bar.FillOrigin = FillOrigin.Bottom;
        bar.FillClockwise = true;
        bar.FillAmount = 1f;

        var button = Dress(holder, NitroSize, NitroAccent, withGlow: false);
        HudParts.Image(holder, "Icon", Icons.Nitro, Ink, new Vector2(70, 70)).RectTransform.AnchoredPosition = new Vector2(0, 12);
        HudParts.Text(holder, "Caption", "NITRO", 21f, new Vector2(0, -42), NitroAccent).Bold = true;
        KeyCap(holder, "N", new Vector2(0, NitroBarSize / 2 + 18));
        return (button, bar);
    }

    /// <summary>The screen's edges glowing in the nitro colour while it burns; never in the way of a touch.</summary>
    public static GameObject NosOverlay(GameObject canvas)
    {
        var overlay = new GameObject("Nos Effect", canvas.Transform);
        HudParts.Rect(overlay).Stretch();
        for (int layer = 1; layer <= 4; layer++)
        {
            float width = 26f * layer;
            foreach (float side in new[] { 0f, 1f })
            {
                var edge = HudParts.Image(overlay, "Edge", null, NitroAccent.WithAlpha(0.05f), new Vector2(width, 0));
                edge.RectTransform.SetAnchors(new Vector2(side, 0), new Vector2(side, 1));
                edge.RectTransform.Pivot = new Vector2(side, 0.5f);
                edge.RectTransform.AnchoredPosition = Vector2.Zero;
            }
        }
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>The lane keys at the bottom of the screen, for when lane changes open up; hidden until then.</summary>
    public static GameObject LaneHint(GameObject canvas)
    {
        var hint = HudParts.Placed(canvas, "Lane Hint", new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(260, 40));
        HudParts.Image(hint, "Plate", Sprite.RoundedRect(14f), Color.FromHex("#0B0E12").WithAlpha(0.55f), new Vector2(260, 40));
        KeyCap(hint, "\u2190", new Vector2(-100, 0));
        KeyCap(hint, "\u2192", new Vector2(100, 0));
        HudParts.Text(hint, "Caption", "SWIPE  \u00B7  LANE", 17f, Vector2.Zero, Ink.WithAlpha(0.85f)).Bold = true;
        hint.SetActive(false);
        return hint;
    }

    /// <summary>Dresses the tachometer's handbrake lamp (an empty placed object) as the brake warning "(P)".</summary>
    public static void DressHandbrakeLamp(GameObject lamp)
    {
        var size = HudParts.Rect(lamp).SizeDelta;
        Glow(lamp, Sprite.Circle, BrakeAccent, size, 16f);
        HudParts.Image(lamp, "Disc", Sprite.Circle, Color.FromHex("#3A0610"), size);
        HudParts.Image(lamp, "Ring", Sprite.Ring(3.5f), BrakeAccent, size * 0.62f);
        HudParts.Image(lamp, "Left Mark", Sprite.Arc(125f, 110f, 3.5f), BrakeAccent, size * 0.86f);
        HudParts.Image(lamp, "Right Mark", Sprite.Arc(-55f, 110f, 3.5f), BrakeAccent, size * 0.86f);
        HudParts.Text(lamp, "Mark", "P", size.Y * 0.42f, Vector2.Zero, Color.FromHex("#FFCDD2")).Bold = true;
    }

    /// <summary>A small key cap naming the key that works the control.</summary>
    static void KeyCap(GameObject control, string keys, Vector2 position)
    {
        float width = 18f + 11f * keys.Length;
        var cap = HudParts.Placed(control, "Key Hint", new Vector2(0.5f), position, new Vector2(width, 26));
        HudParts.Image(cap, "Edge", Sprite.RoundedRect(8f), Ink.WithAlpha(0.45f), new Vector2(width, 26));
        HudParts.Image(cap, "Cap", Sprite.RoundedRect(7f), Color.FromHex("#0B0E12").WithAlpha(0.88f), new Vector2(width - 3, 23));
        HudParts.Text(cap, "Key", keys, 15f, new Vector2(0, 1), Ink).Bold = true;
    }

    static Button RoundButton(GameObject parent, string name, Vector2 anchor, Vector2 position, float size, Color accent)
    {
        var o = HudParts.Placed(parent, name, anchor, position, new Vector2(size, size));
        return Dress(o, size, accent);
    }

    /// <summary>Glow, lit rim and dark face; the rim is what the pointer hits and what the button tints when held.</summary>
    static Button Dress(GameObject o, float size, Color accent, bool withGlow = true)
    {
        var diameter = new Vector2(size, size);
        if (withGlow) Glow(o, Sprite.Circle, accent, diameter, 22f);
        var rim = HudParts.Image(o, "Rim", Sprite.Circle, accent, diameter);
        rim.RaycastTarget = true;
        HudParts.Image(o, "Face", Sprite.Circle, Face, diameter - new Vector2(10, 10));
        HudParts.Image(o, "Inner Ring", Sprite.Ring(2f), accent.WithAlpha(0.4f), diameter - new Vector2(24, 24));
        var button = o.AddComponent<Button>();
        button.TargetGraphic = rim;
        return button;
    }

    /// <summary>A soft halo: the shape repeated larger and fainter behind the control.</summary>
    static void Glow(GameObject o, Sprite sprite, Color accent, Vector2 size, float spread)
    {
        for (int i = 3; i >= 1; i--)
        {
            float grow = spread * i / 3f;
            HudParts.Image(o, "Glow", sprite, accent.WithAlpha(0.1f), size + new Vector2(grow, grow));
        }
    }
}
