using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Keyboard and gamepad focus over a column of buttons: up and down (arrows, W/S or the pad's cross) move the
/// focus among those on screen, Enter or the pad's A presses it, Esc or B goes back. The focused button shows
/// its child named <see cref="RingName"/>; the mouse works the buttons as ever and moves the focus to the one it presses.
/// </summary>
public class FocusList : Behaviour
{
    public const string RingName = "Focus Ring";

    public Button[] Entries = [];
    public Action? Back;

    int focused;

    public Button? Focused => Visible().ElementAtOrDefault(focused);

    protected override void OnEnable() => focused = 0;

    protected override void Start()
    {
        foreach (var entry in Entries)
        {
            var each = entry;
            each.OnClick.AddListener(() => focused = Math.Max(0, Array.IndexOf(Visible().ToArray(), each)));
        }
    }

    protected override void Update()
    {
        var visible = Visible().ToArray();
        if (visible.Length > 0)
        {
            if (Pressed(KeyCode.DownArrow, KeyCode.S, GamepadButton.DPadDown)) focused = (focused + 1) % visible.Length;
            else if (Pressed(KeyCode.UpArrow, KeyCode.W, GamepadButton.DPadUp)) focused = (focused + visible.Length - 1) % visible.Length;
            focused = Math.Clamp(focused, 0, visible.Length - 1);
            if (Pressed(KeyCode.Return, GamepadButton.South) && visible[focused].Interactable) visible[focused].OnClick.Invoke();
        }
        if (Pressed(KeyCode.Escape, GamepadButton.East)) Back?.Invoke();
        for (int i = 0; i < visible.Length; i++)
            if (visible[i].Transform.Find(RingName) is { } ring && ring.GameObject.ActiveSelf != (i == focused)) ring.GameObject.SetActive(i == focused);
    }

    IEnumerable<Button> Visible() => Entries.Where(e => e.GameObject.ActiveInHierarchy);

    static bool Pressed(KeyCode key, KeyCode other, GamepadButton pad) => Input.GetKeyDown(other) || Pressed(key, pad);

    static bool Pressed(KeyCode key, GamepadButton pad) => Input.GetKeyDown(key) || Input.GetGamepadButtonDown(pad);
}
