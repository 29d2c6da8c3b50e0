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
    static readonly Color RibColor = Color.FromHex("#2A333E");

    /// <summary>Where the right thumb rests, from the bottom-right corner: the pedal before the launch, the shift button after it.</summary>
    public static readonly Vector2 RightThumb = new(-420, 150);
    /// <summary>Where the left thumb rests, from the bottom-left corner.</summary>
    public static readonly Vector2 LeftThumb = new(170, 150);

    /// <summary>The lever's angle at rest; the first key of the clip "HandbrakeHUD".</summary>
    const float HandbrakeRestAngle = -38f;

    const float ShiftSize = 170f, NitroSize = 148f, NitroBarSize = 196f, HandbrakeSize = 132f;
    static readonly Vector2 PedalSize = new(150, 224);

    /// <summary>The group the start sequence reveals after the intro and takes away at the launch; hidden until then.</summary>
    public static GameObject PedalPanel(GameObject canvas) => UiNode.Of(canvas).Node("Pedal Panel").Hidden().GameObject;

    /// <summary>A ribbed pedal; its child "Face" is what the press animation pushes down.</summary>
    public static Button GasPedal(GameObject panel)
    {
        var pedal = Thumb(UiNode.Of(panel), "Gas Pedal", Anchor.BottomRight, RightThumb).Size(PedalSize);
        Glow(pedal, Sprite.RoundedRect(34f), Theme.Gas, 34f);

        // Pushed from the heel: the pedal folds down towards its bottom edge.
        var face = pedal.Node("Face").Pivot(Anchor.Bottom).Offset(0, -PedalSize.Y / 2).Size(PedalSize);
        var rim = face.Image("Rim", Sprite.RoundedRect(28f), Theme.Gas);
        face.Image("Plate", Sprite.RoundedRect(24f), Theme.ControlFace).Stretch(4f);
        var ribs = face.VStack("Ribs", spacing: 12f).Offset(0, -4.5f).Size(100, 6 * 13 + 5 * 12);
        for (int i = 0; i < 6; i++)
            ribs.Image("Rib", Sprite.RoundedRect(6f), RibColor).Height(13)
                .Image("Rib Shine", Sprite.RoundedRect(3f), Theme.Gas.WithAlpha(0.45f)).At(Anchor.Top).Margin(4, 0).StretchX().Height(3);
        Caption(face, "GAS", 26f, -88f, Theme.Gas);

        // The whole pedal takes the touch; the rim shows it held.
        var hit = pedal.Add<Image>();
        hit.Sprite = Sprite.RoundedRect(28f);
        hit.Color = Color.Clear;
        KeyCap(pedal, "SPACE", PedalSize.Y / 2 + 22);
        var button = pedal.Add<Button>();
        button.TargetGraphic = rim.AsImage;
        return button;
    }

    /// <summary>A round handbrake button with a lever; the child "Lever" is what its clip pulls.</summary>
    public static Button HandbrakeButton(GameObject panel)
    {
        var brake = Thumb(UiNode.Of(panel), "Handbrake", Anchor.BottomLeft, LeftThumb).Size(HandbrakeSize, HandbrakeSize);
        var button = Dress(brake, Theme.Brake);
        var lever = brake.Node("Lever").Pivot(Anchor.Bottom).Offset(0, -16).Size(20, 60);
        // At rest the lever lies forward; its clip pulls it upright.
        lever.Transform.LocalEulerAngles = new Vector3(0, 0, HandbrakeRestAngle);
        lever.Image("Rod", Sprite.RoundedRect(6f), Theme.ControlInk.WithAlpha(0.9f)).Size(12, 56);
        lever.Image("Grip", Sprite.RoundedRect(8f), Theme.Brake).Offset(0, 20).Size(20, 24);
        brake.Image("Pivot", Sprite.Circle, Theme.ControlInk).Offset(0, -16).Size(16, 16);
        Caption(brake, "BRAKE", 18f, -40f, Theme.Brake);
        KeyCap(brake, "\u2193", HandbrakeSize / 2 + 20);
        return button;
    }

    /// <summary>Dresses the tachometer's shift button (an empty placed object) as a round button with double chevrons.</summary>
    public static Button DressShiftButton(GameObject gearButton)
    {
        var shift = UiNode.Of(gearButton);
        var button = Dress(shift, Theme.Shift);
        shift.Icon("Chevrons", Icons.ShiftChevrons, Theme.ControlInk).Offset(0, 16).Size(84, 84);
        Caption(shift, "SHIFT", 24f, -44f, Theme.Shift);
        KeyCap(shift, "\u2191 ENTER", ShiftSize / 2 + 22);
        return button;
    }

    /// <summary>The nitro button inside the ring of its bar; returns the button and the bar, full.</summary>
    public static (Button Button, Image Bar) NosButton(GameObject canvas)
    {
        var holder = Thumb(UiNode.Of(canvas), "NosButton", Anchor.BottomLeft, LeftThumb).Size(NitroBarSize, NitroBarSize);
        Glow(holder, Sprite.Circle, Theme.Nitro, 20f);
        holder.Image("Bar Track", Sprite.Ring(14f), Theme.KeyCap.WithAlpha(0.85f));
        var bar = holder.Image("Fillbar", Sprite.Ring(10f), Theme.Nitro).Size(NitroBarSize - 4, NitroBarSize - 4).AsImage;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Radial360;
        bar.FillOrigin = FillOrigin.Bottom;
        bar.FillClockwise = true;
        bar.FillAmount = 1f;

        var button = Dress(holder, Theme.Nitro, NitroSize, withGlow: false);
        holder.Icon("Icon", Icons.Nitro, Theme.ControlInk).Offset(0, 12).Size(70, 70);
        Caption(holder, "NITRO", 21f, -42f, Theme.Nitro);
        KeyCap(holder, "N", NitroBarSize / 2 + 18);
        return (button, bar);
    }

    /// <summary>The screen's edges glowing in the nitro colour while it burns; never in the way of a touch.</summary>
    public static GameObject NosOverlay(GameObject canvas)
    {
        var overlay = UiNode.Of(canvas).Node("Nos Effect");
        for (int layer = 1; layer <= 4; layer++)
        {
            overlay.Image("Edge", null, Theme.Nitro.WithAlpha(0.05f)).At(Anchor.Left).StretchY().Width(26f * layer);
            overlay.Image("Edge", null, Theme.Nitro.WithAlpha(0.05f)).At(Anchor.Right).StretchY().Width(26f * layer);
        }
        return overlay.Hidden().GameObject;
    }

    /// <summary>The lane keys at the bottom of the screen, for when lane changes open up; hidden until then.</summary>
    public static GameObject LaneHint(GameObject canvas)
    {
        var hint = UiNode.Of(canvas).Image("Lane Hint", Sprite.RoundedRect(14f), Theme.KeyCap.WithAlpha(0.55f)).At(Anchor.Bottom).Pivot(Anchor.Center).Margin(0, 44).Size(260, 40);
        KeyCap(hint, "\u2190", 0f, -100f);
        KeyCap(hint, "\u2192", 0f, 100f);
        Caption(hint, "SWIPE  \u00B7  LANE", 17f, 0f, Theme.ControlInk.WithAlpha(0.85f));
        return hint.Hidden().GameObject;
    }

    /// <summary>Dresses the tachometer's handbrake lamp (an empty placed object) as the brake warning "(P)".</summary>
    public static void DressHandbrakeLamp(GameObject lamp)
    {
        var node = UiNode.Of(lamp);
        var size = node.RectTransform.SizeDelta;
        Glow(node, Sprite.Circle, Theme.Brake, 16f);
        node.Image("Disc", Sprite.Circle, Color.FromHex("#3A0610"));
        node.Image("Ring", Sprite.Ring(3.5f), Theme.Brake).Size(size * 0.62f);
        node.Image("Left Mark", Sprite.Arc(125f, 110f, 3.5f), Theme.Brake).Size(size * 0.86f);
        node.Image("Right Mark", Sprite.Arc(-55f, 110f, 3.5f), Theme.Brake).Size(size * 0.86f);
        Caption(node, "P", size.Y * 0.42f, 0f, Color.FromHex("#FFCDD2"));
    }

    /// <summary>A control centred where a thumb rests, measured from a bottom corner of the screen.</summary>
    static UiNode Thumb(UiNode parent, string name, Anchor corner, Vector2 rest) =>
        parent.Node(name).At(corner).Pivot(Anchor.Center).Offset(rest.X, rest.Y);

    /// <summary>A bold caption in a box that fits it, <paramref name="y"/> above the control's centre.</summary>
    static void Caption(UiNode control, string text, float size, float y, Color color) =>
        control.Text("Caption", text, new TextStyle(size, color, Bold: true)).Offset(0, y).Size(size * (text.Length + 2), size * 1.4f);

    /// <summary>A small key cap naming the key that works the control.</summary>
    static void KeyCap(UiNode control, string keys, float y, float x = 0f)
    {
        float width = 18f + 11f * keys.Length;
        var cap = control.Image("Key Hint", Sprite.RoundedRect(8f), Theme.ControlInk.WithAlpha(0.45f)).Offset(x, y).Size(width, 26);
        cap.Image("Cap", Sprite.RoundedRect(7f), Theme.KeyCap.WithAlpha(0.88f)).Stretch(1.5f);
        cap.Text("Key", keys, new TextStyle(15f, Theme.ControlInk, Bold: true)).Offset(0, 1).Size(15f * (keys.Length + 2), 21f);
    }

    /// <summary>Glow, lit rim and dark face; the rim is what the pointer hits and what the button tints when held.</summary>
    static Button Dress(UiNode control, Color accent, float? size = null, bool withGlow = true)
    {
        float diameter = size ?? control.RectTransform.SizeDelta.X;
        if (withGlow) Glow(control, Sprite.Circle, accent, 22f);
        var rim = control.Image("Rim", Sprite.Circle, accent).Size(diameter, diameter);
        rim.AsImage.RaycastTarget = true;
        control.Image("Face", Sprite.Circle, Theme.ControlFace).Size(diameter - 10, diameter - 10);
        control.Image("Inner Ring", Sprite.Ring(2f), accent.WithAlpha(0.4f)).Size(diameter - 24, diameter - 24);
        var button = control.Add<Button>();
        button.TargetGraphic = rim.AsImage;
        return button;
    }

    /// <summary>A soft halo: the control's shape repeated larger and fainter behind it.</summary>
    static void Glow(UiNode control, Sprite sprite, Color accent, float spread)
    {
        for (int i = 3; i >= 1; i--) control.Image("Glow", sprite, accent.WithAlpha(0.1f)).Stretch(-spread * i / 6f);
    }
}
