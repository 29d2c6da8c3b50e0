/*
 * Checks that keyboard and gamepad bindings in the drag race act like touches on the HUD,
 * including the times when a button is locked, hidden or covered by a menu. ControlsRace supplies
 * the scene and the scripted input; Press and Release change that input and then run one frame, so
 * a test can look at the result straight away. The theories run the same steps for each bound key
 * or pad button, with the unused one of the two left null.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Controls;

/// <summary>Keys and pad buttons work the HUD's buttons through the buttons' own events, so they obey the same rules.</summary>
public sealed class KeyBindingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own race and disposes of it afterwards.
    /// </summary>
    readonly ControlsRace race = new();

    public void Dispose() => race.Dispose();

    void Press(KeyCode? key, GamepadButton? pad)
    {
        if (key is { } k) race.Fingers.Press(k);
        if (pad is { } p) race.Fingers.Press(p);
        race.Frame();
    }

    void Release(KeyCode? key, GamepadButton? pad)
    {
        if (key is { } k) race.Fingers.Release(k);
        if (pad is { } p) race.Fingers.Release(p);
        race.Frame();
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, null)]
    [InlineData(KeyCode.Return, null)]
    [InlineData(null, GamepadButton.South)]
    [InlineData(null, GamepadButton.RightShoulder)]
    public void A_shift_key_shifts_once_and_is_refused_while_the_button_is_locked(KeyCode? key, GamepadButton? pad)
    {
        race.LaunchAndShowButtons();
        Press(key, pad);
        Assert.Equal(2, race.Meter.currentGear);
        Release(key, pad);
        // A second, separate press inside the shift delay: the gear must stay at 2, which shows
        // that the lock also holds against keys.
        Press(key, pad);
        Release(key, pad);
        Assert.Equal(2, race.Meter.currentGear);

        // After the button's own delay the same key shifts again, so the refusal above was the
        // lock and not a dead binding.
        race.RunFor(race.Shift.shiftDelay);
        Press(key, pad);
        Assert.Equal(3, race.Meter.currentGear);
    }

    [Theory]
    [InlineData(KeyCode.N, null)]
    [InlineData(null, GamepadButton.West)]
    [InlineData(null, GamepadButton.LeftShoulder)]
    public void A_nitro_key_fires_the_nitro_but_not_while_the_button_is_hidden(KeyCode? key, GamepadButton? pad)
    {
        // Only the launch, without LaunchAndShowButtons, so the nitro button is still hidden for
        // the first press.
        race.Race.LaunchPerfectly();
        Press(key, pad);
        Release(key, pad);
        Assert.False(race.Nos.Clicked);

        race.Nos.GameObject.SetActive(true);
        race.Frame();
        Press(key, pad);
        Assert.True(race.Nos.Clicked && race.Nos.StartNos);
    }

    [Theory]
    [InlineData(KeyCode.Space, null)]
    [InlineData(null, GamepadButton.RightTrigger)]
    [InlineData(null, GamepadButton.South)]
    public void Holding_a_gas_key_holds_the_pedal_and_letting_go_releases_it(KeyCode? key, GamepadButton? pad)
    {
        race.ShowPedal();
        var pedalAnim = race.Pedal.GetComponentInChildren<VX_PedalAnim>()!;
        race.RunFor(0.3);
        Press(key, pad);
        Assert.True(race.Pedal.pressing && race.Pedal.once);
        Assert.True(race.Meter.padelShift && race.Meter.isAccel && race.Car.isBurnout);
        Assert.True(pedalAnim.isPressing);
        // Half a second without new input: the pedal has to stay down for as long as the key is
        // held, not just for the frame of the press.
        race.RunFor(0.5);
        Assert.True(race.Meter.padelShift);

        Release(key, pad);
        Assert.False(race.Pedal.pressing || race.Meter.padelShift || race.Meter.isAccel || race.Car.isBurnout);
        Assert.False(pedalAnim.isPressing);
    }

    [Fact]
    public void A_pedal_taken_away_under_a_held_key_is_not_released_when_the_key_comes_up()
    {
        race.ShowPedal();
        race.RunFor(0.3);
        Press(KeyCode.Space, null);
        // The start sequence at the launch.
        race.Pedal.GameObject.SendMessage("NoPress");
        race.Pedal.GameObject.SetActive(false);
        race.Frame();
        Release(KeyCode.Space, null);
        // Releasing a visible pedal ends the burnout, so a burnout still on shows that the key
        // coming up did not reach the hidden pedal. The pressing flag is off because NoPress
        // cleared it.
        Assert.True(race.Car.isBurnout);
        Assert.False(race.Pedal.pressing);
    }

    [Fact]
    public void The_handbrake_key_pulls_the_lever_and_letting_go_drops_it()
    {
        race.ShowPedal();
        var lever = race.Pedal.GameObject.GetComponentInChildren<HandbrakeHUD>()!.Transform.Find("Lever")!;
        float rest = lever.LocalEulerAngles.Z;
        Press(KeyCode.DownArrow, null);
        // The pulled position is 0° and is reached within the frame of the press, whereas the way
        // back is given 0.3 s.
        Assert.Equal(0f, Wrapped(lever.LocalEulerAngles.Z), 2);
        Release(KeyCode.DownArrow, null);
        race.RunFor(0.3);
        Assert.Equal(Wrapped(rest), Wrapped(lever.LocalEulerAngles.Z), 2);
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180, so that equal
    /// directions compare equal: 350 becomes 890, then 170 after the remainder, then -10.
    /// </summary>
    static float Wrapped(float degrees) => (degrees + 540f) % 360f - 180f;

    [Fact]
    public void The_pad_cross_changes_lanes_once_lane_changes_are_allowed()
    {
        race.Race.LaunchPerfectly();
        int lane = race.Car.CurrentLane;
        Press(null, GamepadButton.DPadLeft);
        Release(null, GamepadButton.DPadLeft);
        // Before permission is given the press is dropped, not kept for later: afterwards one new
        // press moves the car by exactly one lane.
        Assert.Equal(lane, race.Car.CurrentLane);

        race.Car.canChangeLane = true;
        Press(null, GamepadButton.DPadLeft);
        Assert.Equal(lane - 1, race.Car.CurrentLane);
    }

    [Fact]
    public void Enter_on_a_tutorial_page_answers_the_page_and_does_not_shift_under_it()
    {
        race.LaunchAndShowButtons();
        race.Starter.CheckTutorial();
        race.Frame();
        // The press alone leaves the page open, and the release closes it. A shift normally
        // happens on the press, so the gear is checked after both halves.
        Press(KeyCode.Return, null);
        Assert.Equal(1, race.Meter.currentGear);
        Assert.True(race.Starter.Tutorial[0].ActiveSelf);
        Release(KeyCode.Return, null);
        Assert.False(race.Starter.Tutorial[0].ActiveSelf);
        Assert.Equal(1, race.Meter.currentGear);

        // With the page gone the same key shifts again.
        Press(KeyCode.Return, null);
        Assert.Equal(2, race.Meter.currentGear);
    }

    [Fact]
    public void No_key_reaches_the_race_while_the_pause_menu_is_shown()
    {
        race.LaunchAndShowButtons();
        var keys = GameObject.FindObjectOfType<DragKeyBindings>()!;
        // The bindings look at whether this object is active, and a new GameObject is. Both
        // buttons are on show, so the menu is what holds the keys back.
        keys.PauseMenu = new GameObject("PauseMenu");
        Press(KeyCode.UpArrow, null);
        Press(KeyCode.N, null);
        Assert.Equal(1, race.Meter.currentGear);
        Assert.False(race.Nos.Clicked);
    }
}
