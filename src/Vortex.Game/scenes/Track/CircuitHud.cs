using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The circuit race HUD: lap and place at the top, the race clock between them, speed and gear at the
/// bottom right, the countdown in the middle, and the on-screen buttons for steering, gas and brake.
/// The position label the finish reads (bare number) is kept out of sight; the place shown carries its
/// ordinal ending.
/// </summary>
public sealed class CircuitHud
{
    public required Label Lap { get; init; }
    public required Label Position { get; init; }
    public required Label PositionDisplay { get; init; }
    public required Label Clock { get; init; }
    public required Label Countdown { get; init; }
    public required Label Speed { get; init; }

    public static CircuitHud Build(DriverInput? driver, string title)
    {
        var canvas = RaceUi.Canvas("Race HUD", 0);
        var white = Color.White;

        Plate(canvas, "Lap Plate", new Vector2(0, 1), new Vector2(130, -52), new Vector2(220, 80));
        RaceUi.Text(Anchor(canvas, "Lap Caption", new Vector2(0, 1)), "Lap Caption", "LAP", 18, new Vector2(70, -30), new Vector2(120, 24), RaceUi.Muted, bold: true);
        var lap = RaceUi.Text(Anchor(canvas, "Lap Value", new Vector2(0, 1)), "Lap", "1/2", 40, new Vector2(150, -60), new Vector2(160, 50), white, bold: true);

        Plate(canvas, "Place Plate", new Vector2(1, 1), new Vector2(-130, -52), new Vector2(220, 80));
        RaceUi.Text(Anchor(canvas, "Place Caption", new Vector2(1, 1)), "Place Caption", "POS", 18, new Vector2(-190, -30), new Vector2(120, 24), RaceUi.Muted, bold: true);
        var display = RaceUi.Text(Anchor(canvas, "Place Value", new Vector2(1, 1)), "Position Display", "1st", 40, new Vector2(-110, -60), new Vector2(160, 50), RaceUi.Accent, bold: true);
        var bare = RaceUi.Text(Anchor(canvas, "Position Holder", new Vector2(1, 1)), "Position", "1", 10, new Vector2(-110, -60), new Vector2(10, 10), white);
        bare.GameObject.SetActive(false);

        Plate(canvas, "Clock Plate", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(260, 56));
        var clock = RaceUi.Text(Anchor(canvas, "Clock Holder", new Vector2(0.5f, 1)), "Clock", "00:00:00", 30, new Vector2(0, -40), new Vector2(240, 44), white, bold: true);
        RaceUi.Text(Anchor(canvas, "Title Holder", new Vector2(0.5f, 1)), "Track Title", title.ToUpperInvariant(), 16, new Vector2(0, -82), new Vector2(400, 24), RaceUi.Muted, bold: true);

        var speed = RaceUi.Text(Anchor(canvas, "Speed Holder", new Vector2(1, 0)), "Speed", "0 km/h", 34, new Vector2(-150, 200), new Vector2(260, 44), white, bold: true);
        var countdown = RaceUi.Text(Anchor(canvas, "Countdown Holder", new Vector2(0.5f, 0.5f)), "Countdown", "", 120, new Vector2(0, 170), new Vector2(400, 160), RaceUi.Accent, bold: true);

        if (driver is not null) Buttons(canvas, driver);
        return new CircuitHud { Lap = lap, Position = bare, PositionDisplay = display, Clock = clock, Countdown = countdown, Speed = speed };
    }

    static GameObject Anchor(GameObject canvas, string name, Vector2 anchor) => RaceUi.Box(canvas, name, anchor, Vector2.Zero, Vector2.Zero).GameObject;

    static void Plate(GameObject canvas, string name, Vector2 anchor, Vector2 at, Vector2 size) =>
        RaceUi.Plate(RaceUi.Box(canvas, name, anchor, at, size).GameObject, RaceUi.Card.WithAlpha(0.72f), Sprite.RoundedRect(14f));

    /// <summary>Left and right at the bottom left, brake and gas at the bottom right; each held while pressed.</summary>
    static void Buttons(GameObject canvas, DriverInput driver)
    {
        Hold(canvas, "Steer Left", "LEFT", new Vector2(0, 0), new Vector2(90, 80), held => driver.leftHeld = held);
        Hold(canvas, "Steer Right", "RIGHT", new Vector2(0, 0), new Vector2(220, 80), held => driver.rightHeld = held);
        Hold(canvas, "Brake", "BRAKE", new Vector2(1, 0), new Vector2(-250, 80), held => driver.brakeHeld = held);
        Hold(canvas, "Gas", "GAS", new Vector2(1, 0), new Vector2(-110, 80), held => driver.gasHeld = held);
    }

    static void Hold(GameObject canvas, string name, string caption, Vector2 anchor, Vector2 at, Action<bool> set)
    {
        var rect = RaceUi.Box(canvas, name, anchor, at, new Vector2(112, 96));
        RaceUi.Plate(rect.GameObject, new Color(1f, 1f, 1f, 0.16f), Sprite.RoundedRect(18f), catchesPointer: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.OnPress.AddListener(() => set(true));
        button.OnRelease.AddListener(() => set(false));
        RaceUi.Text(rect.GameObject, "Caption", caption, 24, Vector2.Zero, new Vector2(110, 40), Color.White, bold: true);
    }
}
