namespace Vortex.Engine;

/// <summary>
/// Keyboard, mouse, touch, tilt and gamepad as the game reads them. The state is taken once at the start of
/// each frame from the installed <see cref="IInputSource"/>, so every component sees the same presses that
/// frame. Screen positions are in pixels with the origin at the bottom-left corner and Y up, the same space
/// the UI lays out and ray casts in. The mouse's left button stands in for the game's single touch.
/// </summary>
public static class Input
{
    /// <summary>Mouse movement in pixels is multiplied by this for the "Mouse X" and "Mouse Y" axes.</summary>
    public const float MouseAxisScale = 0.1f;

    static readonly InputState current = new(), previous = new();
    static readonly AxisSmoother horizontal = new(), vertical = new();
    static IInputSource? source;
    static string inputString = "";
    static Vector2 mouseDelta;

    /// <summary>The backend being read; null reads as nothing pressed (the headless default).</summary>
    public static IInputSource? Source => source;

    /// <summary>Makes <paramref name="inputSource"/> the device the next frames read.</summary>
    public static void Install(IInputSource? inputSource)
    {
        ClearState();
        source = inputSource;
    }

    public static bool GetKey(KeyCode key) => current.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => current.GetKey(key) && !previous.GetKey(key);
    public static bool GetKeyUp(KeyCode key) => !current.GetKey(key) && previous.GetKey(key);
    public static bool AnyKey => Array.IndexOf(current.Keys, true) >= 0;

    public static bool GetMouseButton(int button) => current.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => current.GetMouseButton(button) && !previous.GetMouseButton(button);
    public static bool GetMouseButtonUp(int button) => !current.GetMouseButton(button) && previous.GetMouseButton(button);

    /// <summary>Pointer position in screen pixels, origin bottom-left, Y up.</summary>
    public static Vector2 MousePosition => current.MousePosition;
    public static Vector2 MouseScrollDelta => new(0, current.MouseWheel);

    /// <summary>Whether the window has the keyboard; a game pauses when it loses it.</summary>
    public static bool WindowFocused => current.Focused;

    public static bool GetGamepadButton(GamepadButton button) => current.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => current.GetGamepadButton(button) && !previous.GetGamepadButton(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => !current.GetGamepadButton(button) && previous.GetGamepadButton(button);

    /// <summary>Characters typed this frame; '\b' stands for a backspace and '\n' for the return key.</summary>
    public static string InputString => inputString;

    /// <summary>
    /// "Horizontal" and "Vertical" ease towards the arrow or WASD keys (see <see cref="AxisSmoother"/>); a
    /// gamepad stick pushed further than the keys' value wins and is read as it is. "Mouse X" and "Mouse Y" are
    /// this frame's pointer movement times <see cref="MouseAxisScale"/>; "Right Stick X" and "Right Stick Y" the second
    /// stick as it is. Unknown names read 0.
    /// </summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        "Horizontal" => Strongest(horizontal.Value, current.LeftStick.X),
        "Vertical" => Strongest(vertical.Value, current.LeftStick.Y),
        "Mouse X" => mouseDelta.X * MouseAxisScale,
        "Mouse Y" => mouseDelta.Y * MouseAxisScale,
        "Right Stick X" => current.RightStick.X,
        "Right Stick Y" => current.RightStick.Y,
        _ => 0f,
    };

    /// <summary>The same axes without easing: -1, 0 or 1 from keys, the stick's own value, the mouse as it moved.</summary>
    public static float GetAxisRaw(string axisName) => axisName switch
    {
        "Horizontal" => Strongest(KeyAxis(KeyCode.LeftArrow, KeyCode.A, KeyCode.RightArrow, KeyCode.D), current.LeftStick.X),
        "Vertical" => Strongest(KeyAxis(KeyCode.DownArrow, KeyCode.S, KeyCode.UpArrow, KeyCode.W), current.LeftStick.Y),
        _ => GetAxis(axisName),
    };

    /// <summary>
    /// The device's tilt as a gravity vector, as a phone held upright in landscape would report it: X is the
    /// sideways lean, -1..1, from the eased "Horizontal" axis (arrow keys, A/D or the left stick); Y holds the
    /// rest of gravity so the vector stays one long.
    /// </summary>
    public static Vector3 Acceleration
    {
        get
        {
            float x = Math.Clamp(GetAxis("Horizontal"), -1f, 1f);
            return new Vector3(x, -MathF.Sqrt(1f - x * x), 0f);
        }
    }

    /// <summary>1 while the primary button is held and in the frame it is released, else 0.</summary>
    public static int TouchCount => current.GetMouseButton(0) || previous.GetMouseButton(0) ? 1 : 0;

    /// <summary>The single touch, made from the primary mouse button; only index 0 exists.</summary>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "Only touch 0 exists, and only while TouchCount is 1");
        bool held = current.GetMouseButton(0), wasHeld = previous.GetMouseButton(0);
        var phase = !wasHeld ? TouchPhase.Began
            : !held ? TouchPhase.Ended
            : mouseDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(phase, current.MousePosition, wasHeld ? mouseDelta : Vector2.Zero);
    }

    /// <summary>Takes this frame's state from the source; the runtime calls it first thing in every frame.</summary>
    internal static void BeginFrame(float unscaledSeconds)
    {
        current.CopyTo(previous);
        current.BeginFrame();
        source?.Poll(current);
        mouseDelta = current.MousePosition - previous.MousePosition;
        inputString = current.Typed.Length == 0 ? "" : current.Typed.ToString();
        horizontal.Step(KeyAxis(KeyCode.LeftArrow, KeyCode.A, KeyCode.RightArrow, KeyCode.D), unscaledSeconds);
        vertical.Step(KeyAxis(KeyCode.DownArrow, KeyCode.S, KeyCode.UpArrow, KeyCode.W), unscaledSeconds);
    }

    /// <summary>Forgets the source and every held key, as at app start.</summary>
    internal static void Reset() => Install(null);

    static void ClearState()
    {
        current.Clear();
        previous.Clear();
        horizontal.Reset();
        vertical.Reset();
        inputString = "";
        mouseDelta = Vector2.Zero;
    }

    static float KeyAxis(KeyCode negative, KeyCode negativeAlt, KeyCode positive, KeyCode positiveAlt)
    {
        float value = 0f;
        if (current.GetKey(negative) || current.GetKey(negativeAlt)) value -= 1f;
        if (current.GetKey(positive) || current.GetKey(positiveAlt)) value += 1f;
        return value;
    }

    static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
