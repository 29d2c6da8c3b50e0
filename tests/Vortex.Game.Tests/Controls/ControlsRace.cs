using Vortex.Engine;
using Vortex.Game.Tests.Drag;

namespace Vortex.Game.Tests.Controls;

/// <summary>
/// The real DragCity scene with a scripted finger and keyboard. The HUD's buttons are pressed where
/// they stand on the 1280×720 screen, through the UI ray cast, as a player would press them.
/// </summary>
sealed class ControlsRace : IDisposable
{
    public ControlsRace()
    {
        GameTest.FreshLaunch();
        // No tutorial pages stopping the clock.
        PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
        Race = new DragRaceFixture();
        Log.Clear();
        Input.Install(Fingers);
        Starter = Camera.Main!.GetComponent<VX_Starter>()!;
        Shift = Race.Meter.GearButton!.GetComponent<VX_ShiftGear>()!;
        Nos = FindIncludingHidden<VX_NosButton>();
        Pedal = FindIncludingHidden<GasPedal>();
        Swipe = GameObject.FindObjectOfType<SwipeControls>()!;
    }

    public DragRaceFixture Race { get; }
    public VX_Starter Starter { get; }
    public ScriptedInput Fingers { get; } = new();
    public VX_ShiftGear Shift { get; }
    public VX_NosButton Nos { get; }
    public GasPedal Pedal { get; }
    public SwipeControls Swipe { get; }
    public VX_DragCarController Car => Race.Car;
    public MeterScript Meter => Race.Meter;

    public HeadlessHost Host => Race.Host;

    public void Frame() => Race.Step();
    public void RunFor(double seconds) => Race.RunFor(seconds);

    /// <summary>Zero on the countdown, then the race view and the shift and nitro buttons, as the start sequence shows them.</summary>
    public void LaunchAndShowButtons()
    {
        Race.LaunchPerfectly();
        foreach (var shot in Starter.CineCams) shot.GameObject.SetActive(false);
        Starter.CineCams[^1].GameObject.SetActive(true);
        Shift.GameObject.SetActive(true);
        Nos.GameObject.SetActive(true);
        Frame();
    }

    public void ShowPedal()
    {
        Pedal.GameObject.SetActive(true);
        Frame();
    }

    /// <summary>A finger down and up again on the middle of <paramref name="control"/>.</summary>
    public void Tap(Component control)
    {
        Fingers.PressPointer(ScreenCentre(control));
        Frame();
        Fingers.ReleasePointer();
        Frame();
    }

    public void Tap(KeyCode key)
    {
        Fingers.Press(key);
        Frame();
        Fingers.Release(key);
        Frame();
    }

    /// <summary>Down at <paramref name="from"/>, one move of <paramref name="dx"/> pixels sideways, and up again.</summary>
    public void SwipeSideways(Vector2 from, float dx)
    {
        Fingers.PressPointer(from);
        Frame();
        Fingers.MovePointer(from + new Vector2(dx, 0));
        Frame();
        Fingers.ReleasePointer();
        Frame();
    }

    public static Vector2 ScreenCentre(Component control) => control.GetComponent<RectTransform>()!.ScreenRect.Center;

    static T FindIncludingHidden<T>() where T : Component =>
        GameObject.Find("Race HUD")!.GetComponentInChildren<T>(includeInactive: true)!;

    public void Dispose()
    {
        Input.Install(null);
        GameTest.FreshLaunch();
    }
}
