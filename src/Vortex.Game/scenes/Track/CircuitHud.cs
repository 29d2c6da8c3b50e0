using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The circuit race HUD: lap and place at the top corners, the race clock and the track's name between them,
/// speed and gear at the bottom right, the nitro bar and button at the bottom, the reset button under the lap,
/// the wrong-way warning in the middle, and the on-screen buttons for steering, brake and gas. The position label the finish reads (the bare number) is kept out of sight; the place
/// shown carries its ordinal ending.
/// </summary>
public sealed class CircuitHud
{
    public required Label Lap { get; init; }
    public required Label Position { get; init; }
    public required Label PositionDisplay { get; init; }
    public required Label Clock { get; init; }
    public required Label Speed { get; init; }
    /// <summary>The whole HUD, shown with the countdown's "2" and hidden at the finish.</summary>
    public required GameObject Root { get; init; }
    public required Button Reset { get; init; }
    public required GameObject WrongWay { get; init; }
    public required Image NosBar { get; init; }
    public required Button Nos { get; init; }

    static readonly TextStyle Big = Theme.Hud.Sized(40f) with { Bold = true };
    // Dark glass, so the buttons read on snow as well as on a night street.
    static readonly ButtonStyle Pad = new(Theme.Panel.WithAlpha(0.55f), new TextStyle(Theme.FontSize.Subheading, Theme.Text, Bold: true), Theme.Radius.Panel);

    public static CircuitHud Build(DriverInput? driver, string title)
    {
        var screen = UiNode.Screen("Race HUD");

        var lapPlate = Plate(screen, "Lap Plate", Anchor.TopLeft);
        lapPlate.Text("Caption", "LAP", Theme.Caption).At(Anchor.TopLeft).Size(80, 24).Margin(14, 6);
        var lap = lapPlate.Text("Lap", "1/2", Big).At(Anchor.Right).Size(140, 50).Margin(16, 0);

        var placePlate = Plate(screen, "Place Plate", Anchor.TopRight);
        placePlate.Text("Caption", "POS", Theme.Caption).At(Anchor.TopLeft).Size(80, 24).Margin(14, 6);
        var place = placePlate.Text("Position Display", "1st", Big.Colored(Theme.Accent)).At(Anchor.Right).Size(140, 50).Margin(16, 0);
        var bare = placePlate.Text("Position", "1", Theme.Caption).Hidden();

        var clockPlate = screen.Panel("Clock Plate", Theme.Panel.WithAlpha(0.72f), Theme.Radius.Panel).At(Anchor.Top).Size(260, 56).Margin(Theme.Space.Edge);
        var clock = clockPlate.Text("Clock", "00:00:00", Theme.Hud.Sized(30f) with { Bold = true });
        screen.Text("Track Title", title.ToUpperInvariant(), Theme.Caption.Aligned(TextAlignment.MiddleCenter)).At(Anchor.Top).Size(400, 24).Offset(0, -78);

        var speedPlate = screen.Panel("Speed Plate", Theme.Panel.WithAlpha(0.72f), Theme.Radius.Panel).At(Anchor.BottomRight).Size(242, 56).Margin(new Insets(0, 34, 0, 150));
        var speed = speedPlate.Text("Speed", "0 km/h", Theme.Hud.Sized(32f) with { Bold = true });

        var reset = screen.Button("Reset", "RESET  R", Pad).At(Anchor.TopLeft).Size(150, 48).Margin(Theme.Space.Edge, 110);
        reset.Add<ButtonHotkey>().Key = KeyCode.R;
        var (bar, nos) = Nitro(screen);
        var wrongWay = screen.Panel("Wrong Way", Theme.Danger.WithAlpha(0.88f), Theme.Radius.Panel).At(Anchor.Center).Size(420, 90).Offset(0, 120);
        wrongWay.AsImage.RaycastTarget = false;
        wrongWay.Text("Caption", "WRONG WAY", Theme.Hud.Sized(52f) with { Bold = true });

        if (driver is not null) Buttons(screen, driver);
        return new CircuitHud
        {
            Lap = lap.AsLabel,
            Position = bare.AsLabel,
            PositionDisplay = place.AsLabel,
            Clock = clock.AsLabel,
            Speed = speed.AsLabel,
            Root = screen.GameObject,
            Reset = reset.AsButton,
            WrongWay = wrongWay.Hidden().GameObject,
            NosBar = bar,
            Nos = nos,
        };
    }

    /// <summary>The nitro bar over its button at the bottom middle; the N key presses it too.</summary>
    static (Image Bar, Button Button) Nitro(UiNode screen)
    {
        var plate = screen.Panel("Nitro", Theme.Panel.WithAlpha(0.72f), Theme.Radius.Panel).At(Anchor.Bottom).Size(320, 96).Margin(0, 34);
        plate.Icon("Icon", Icons.Nitro, Theme.Nitro).At(Anchor.TopLeft).Size(28, 28).Margin(14, 10);
        plate.ProgressBar("Bar", Theme.Inset, Theme.Nitro, 0f, out var bar).At(Anchor.Top).Size(240, 16).Margin(0, 16).Offset(18, 0);
        var button = plate.Button("Boost", "NITRO  N", new ButtonStyle(Theme.Nitro.WithAlpha(0.85f), new TextStyle(Theme.FontSize.Subheading, Theme.Text, Bold: true), Theme.Radius.Control))
            .At(Anchor.Bottom).Size(292, 44).Margin(0, 10);
        button.Add<ButtonHotkey>().Key = KeyCode.N;
        return (bar, button.AsButton);
    }

    static UiNode Plate(UiNode screen, string name, Anchor corner) =>
        screen.Panel(name, Theme.Panel.WithAlpha(0.72f), Theme.Radius.Panel).At(corner).Size(220, 80).Margin(Theme.Space.Edge);

    /// <summary>Left and right at the bottom left, brake and gas at the bottom right; each held while pressed.</summary>
    static void Buttons(UiNode screen, DriverInput driver)
    {
        var steer = screen.HStack("Steering", spacing: 18).At(Anchor.BottomLeft).Size(242, 96).Margin(34, 34);
        Hold(steer, "Steer Left", "LEFT", held => driver.leftHeld = held);
        Hold(steer, "Steer Right", "RIGHT", held => driver.rightHeld = held);
        var pedals = screen.HStack("Pedals", spacing: 18).At(Anchor.BottomRight).Size(242, 96).Margin(34, 34);
        Hold(pedals, "Brake", "BRAKE", held => driver.brakeHeld = held);
        Hold(pedals, "Gas", "GAS", held => driver.gasHeld = held);
    }

    static void Hold(UiNode row, string name, string caption, Action<bool> set)
    {
        var button = row.Button(name, caption, Pad).Width(112).AsButton;
        button.OnPress.AddListener(() => set(true));
        button.OnRelease.AddListener(() => set(false));
    }
}
