namespace Vortex.Engine;

/// <summary>
/// What the devices report at one instant. An <see cref="IInputSource"/> fills it once per frame;
/// <see cref="Input"/> compares it with the previous frame's to find presses and releases.
/// </summary>
public sealed class InputState
{
    static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;

    internal readonly bool[] Keys = new bool[KeyCount];
    internal readonly bool[] MouseButtons = new bool[3];
    internal readonly bool[] PadButtons = new bool[PadButtonCount];
    internal readonly System.Text.StringBuilder Typed = new();

    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner, Y up.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel notches turned since the last frame; positive away from the user.</summary>
    public float MouseWheel { get; set; }

    /// <summary>Left stick of the first gamepad, each axis -1..1, Y up.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Whether the window has the keyboard; a source that cannot tell leaves it true.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>Right stick of the first gamepad, each axis -1..1, Y up.</summary>
    public Vector2 RightStick { get; set; }

    public void SetKey(KeyCode key, bool held) => Keys[(int)key] = held;
    public bool GetKey(KeyCode key) => Keys[(int)key];

    /// <summary>Button 0 is the left (primary) button, 1 the right, 2 the middle.</summary>
    public void SetMouseButton(int button, bool held) => MouseButtons[button] = held;
    public bool GetMouseButton(int button) => MouseButtons[button];

    public void SetGamepadButton(GamepadButton button, bool held) => PadButtons[(int)button] = held;
    public bool GetGamepadButton(GamepadButton button) => PadButtons[(int)button];

    /// <summary>Characters typed since the last frame; '\b' is a backspace and '\n' the return key.</summary>
    public void AddTyped(char c) => Typed.Append(c);

    internal void CopyTo(InputState other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        Array.Copy(PadButtons, other.PadButtons, PadButtons.Length);
        other.MousePosition = MousePosition;
        other.LeftStick = LeftStick;
        other.Focused = Focused;
        other.RightStick = RightStick;
    }

    /// <summary>Clears the per-frame parts (wheel, typed text) before a source fills the next frame.</summary>
    internal void BeginFrame()
    {
        MouseWheel = 0;
        Typed.Clear();
    }

    internal void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        Array.Clear(PadButtons);
        Typed.Clear();
        MousePosition = default;
        MouseWheel = 0;
        LeftStick = default;
        Focused = true;
        RightStick = default;
    }
}
