using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Lets a key (or a gamepad button) click the button on this object, the same as a tap would, while the button is on screen.</summary>
public class ButtonHotkey : Behaviour
{
    public KeyCode Key = KeyCode.Return;
    /// <summary>Clicks as the key comes up, so the press that closes a page over the race never reaches the race.</summary>
    public bool OnRelease;
    /// <summary>A gamepad button that clicks it as well, if any.</summary>
    public GamepadButton? Pad;
    /// <summary>Only while nothing is drawn over the button's middle: a popup over a screen takes its keys.</summary>
    public bool OnlyUncovered;

    Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (button is { Interactable: true } && (!OnlyUncovered || Uncovered(button)) && (OnRelease ? Input.GetKeyUp(Key) : Input.GetKeyDown(Key) || Pad is { } pad && Input.GetGamepadButtonDown(pad))) button.OnClick.Invoke();
    }

    static bool Uncovered(Button button) =>
        EventSystem.Current.Raycast(button.RectTransform.ScreenRect.Center) is { } hit && hit.Transform.IsChildOf(button.Transform);
}
