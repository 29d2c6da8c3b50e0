using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Keys and a gamepad as a second way to the race HUD's buttons. A key works a button exactly as a
/// finger would: it fires the button's own press, release and click events, and only while a finger
/// could press it: shown, enabled, interactable and not covered by a panel. So the shift lock, the
/// hidden pedal and the spent nitro refuse keys too, and a key that answers a tutorial page does not
/// shift under it. Lanes go to the car's lane change, as a swipe does. Esc stays free for the pause menu.
/// </summary>
public class DragKeyBindings : Behaviour
{

    public Button? GasPedal;
    public Button? Handbrake;
    public Button? ShiftButton;
    public Button? NosButton;
    /// <summary>Steered by the pad's cross; the car reads the arrow keys itself.</summary>
    public VX_DragCarController? Player;
    /// <summary>While it is shown, no key reaches the race.</summary>
    public GameObject? PauseMenu;
    /// <summary>Names the lane keys while the car may change lanes.</summary>
    public GameObject? LaneHint;

    bool gasHeld, handbrakeHeld;
    // The keys are the player's choice from the settings, read as the race starts.
    Inputs GasInputs = null!, HandbrakeInputs = null!, ShiftInputs = null!, NosInputs = null!;

    protected override void Start()
    {
        Player ??= GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();
        GasInputs = new([RaceKeys.Get(RaceKey.Gas)], [GamepadButton.RightTrigger, GamepadButton.South]);
        HandbrakeInputs = new([RaceKeys.Get(RaceKey.Handbrake)], [GamepadButton.LeftTrigger, GamepadButton.East]);
        ShiftInputs = new([RaceKeys.Get(RaceKey.Shift), KeyCode.Return], [GamepadButton.South, GamepadButton.RightShoulder]);
        NosInputs = new([RaceKeys.Get(RaceKey.Nitro)], [GamepadButton.West, GamepadButton.LeftShoulder]);
    }

    protected override void Update()
    {
        bool lanesOpen = Player is { move: true, canControl: true } && (Player.canChangeLane || Player.ChangingLane);
        if (LaneHint is not null && LaneHint.ActiveSelf != lanesOpen) LaneHint.SetActive(lanesOpen);
        if (PauseMenu is { ActiveInHierarchy: true }) return;
        Hold(GasPedal, GasInputs, ref gasHeld);
        Hold(Handbrake, HandbrakeInputs, ref handbrakeHeld);
        Tap(ShiftButton, ShiftInputs);
        Tap(NosButton, NosInputs);
        SteerWithPad();
    }

    /// <summary>A button that vanishes under a held key lets go without a release, as it does under a finger.</summary>
    static void Hold(Button? button, Inputs inputs, ref bool held)
    {
        if (held && !Usable(button)) held = false;
        if (!held && inputs.WentDown && Usable(button) && Uncovered(button!))
        {
            held = true;
            button!.OnPress.Invoke();
        }
        else if (held && !inputs.Held)
        {
            held = false;
            button!.OnRelease.Invoke();
        }
    }

    static void Tap(Button? button, Inputs inputs)
    {
        if (inputs.WentDown && Usable(button) && Uncovered(button!)) button!.OnClick.Invoke();
    }

    void SteerWithPad()
    {
        if (Player is not { move: true, canChangeLane: true, ChangingLane: false }) return;
        if (Input.GetGamepadButtonDown(GamepadButton.DPadLeft)) Player.ChangeLane(-1, "TurnLeft");
        else if (Input.GetGamepadButtonDown(GamepadButton.DPadRight)) Player.ChangeLane(1, "TurnRight");
    }

    static bool Usable(Button? button) => button is { IsActiveAndEnabled: true, Interactable: true };

    /// <summary>Whether a finger on the button's middle would land on the button rather than on something over it.</summary>
    static bool Uncovered(Button button) =>
        EventSystem.Current.Raycast(button.RectTransform.ScreenRect.Center) is { } hit && hit.Transform.IsChildOf(button.Transform);

    sealed record Inputs(KeyCode[] Keys, GamepadButton[] Pads)
    {
        public bool WentDown
        {
            get
            {
                foreach (var key in Keys) if (Input.GetKeyDown(key)) return true;
                foreach (var pad in Pads) if (Input.GetGamepadButtonDown(pad)) return true;
                return false;
            }
        }

        public bool Held
        {
            get
            {
                foreach (var key in Keys) if (Input.GetKey(key)) return true;
                foreach (var pad in Pads) if (Input.GetGamepadButton(pad)) return true;
                return false;
            }
        }
    }
}
