using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The keyboard's and the pad's way to a race's pause menu: Esc, P or the pad's Start press the on-screen pause
/// button while the menu is shut and its resume button while it is up. The window losing the keyboard pauses
/// too, so a race does not run on behind another program. Nothing pauses while a blocker (the finish menu) is up.
/// </summary>
public class PauseHotkeys : Behaviour
{
    public Button? PauseButton;
    public Button? ResumeButton;
    public GameObject? PauseMenu;
    public GameObject[] Blockers = [];

    bool wasFocused = true;

    protected override void Update()
    {
        bool focusLost = wasFocused && !Input.WindowFocused;
        wasFocused = Input.WindowFocused;
        if (Blocked) return;
        bool open = PauseMenu is { ActiveSelf: true };
        if (focusLost && !open) Press(PauseButton);
        else if (Toggled) Press(open ? ResumeButton : PauseButton);
    }

    bool Blocked
    {
        get
        {
            foreach (var blocker in Blockers) if (blocker.ActiveInHierarchy) return true;
            return false;
        }
    }

    static bool Toggled => Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P) || Input.GetGamepadButtonDown(GamepadButton.Start);

    static void Press(Button? button)
    {
        if (button is { Interactable: true }) button.OnClick.Invoke();
    }
}
