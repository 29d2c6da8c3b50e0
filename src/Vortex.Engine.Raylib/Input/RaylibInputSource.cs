/*
 * Copies the state of the window's input devices into the caller's InputState each time Poll runs.
 * Two static tables pair the engine's key and pad button names with raylib's, and Poll walks them
 * so that released inputs are written as well as held ones. Held state, sticks and pointer are
 * overwritten on each call, while typed characters are appended through AddTyped from raylib's
 * queue. The class itself keeps no state between calls.
 */
using Raylib_cs;
using RlGamepadButton = Raylib_cs.GamepadButton;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad. Mouse positions arrive with Y down from the window's
/// top edge and are turned into the engine's bottom-left, Y-up screen pixels.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    /// <summary>Stick movement below this reads as rest, so a worn stick does not drift the car.</summary>
    const float StickDeadZone = 0.15f;

    /// <summary>
    /// Built once when the type is initialised, so polling only walks a ready array.
    /// </summary>
    static readonly (KeyCode key, KeyboardKey raylib)[] Keys = BuildKeyTable();

    /// <summary>
    /// Pairs go by place on the pad: South is the lowest of the four right-hand buttons. The
    /// triggers are read here as pressed or not, without their travel.
    /// </summary>
    static readonly (Engine.GamepadButton button, RlGamepadButton raylib)[] PadButtons =
    [
        (Engine.GamepadButton.South, RlGamepadButton.RightFaceDown),
        (Engine.GamepadButton.East, RlGamepadButton.RightFaceRight),
        (Engine.GamepadButton.West, RlGamepadButton.RightFaceLeft),
        (Engine.GamepadButton.North, RlGamepadButton.RightFaceUp),
        (Engine.GamepadButton.LeftShoulder, RlGamepadButton.LeftTrigger1),
        (Engine.GamepadButton.RightShoulder, RlGamepadButton.RightTrigger1),
        (Engine.GamepadButton.LeftTrigger, RlGamepadButton.LeftTrigger2),
        (Engine.GamepadButton.RightTrigger, RlGamepadButton.RightTrigger2),
        (Engine.GamepadButton.Select, RlGamepadButton.MiddleLeft),
        (Engine.GamepadButton.Start, RlGamepadButton.MiddleRight),
        (Engine.GamepadButton.DPadUp, RlGamepadButton.LeftFaceUp),
        (Engine.GamepadButton.DPadDown, RlGamepadButton.LeftFaceDown),
        (Engine.GamepadButton.DPadLeft, RlGamepadButton.LeftFaceLeft),
        (Engine.GamepadButton.DPadRight, RlGamepadButton.LeftFaceRight),
    ];

    public void Poll(InputState state)
    {
        foreach (var (key, raylib) in Keys) state.SetKey(key, Raylib_cs.Raylib.IsKeyDown(raylib));

        var mouse = Raylib_cs.Raylib.GetMousePosition();
        // With a height of 720, a pointer at 20 from the top becomes 700 from the bottom.
        state.MousePosition = new Vector2(mouse.X, Screen.Height - mouse.Y);
        state.SetMouseButton(0, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Middle));
        state.MouseWheel = Raylib_cs.Raylib.GetMouseWheelMove();
        state.Focused = Raylib_cs.Raylib.IsWindowFocused();

        ReadGamepad(state);
        ReadTyping(state);
    }

    static void ReadGamepad(InputState state)
    {
        bool present = Raylib_cs.Raylib.IsGamepadAvailable(0);
        // Without a pad each button is written as up, so one held while the pad is unplugged does
        // not stay down.
        foreach (var (button, raylib) in PadButtons)
            state.SetGamepadButton(button, present && Raylib_cs.Raylib.IsGamepadButtonDown(0, raylib));
        if (!present)
        {
            state.LeftStick = Vector2.Zero;
            state.RightStick = Vector2.Zero;
            return;
        }
        // The vertical axis is negated because raylib reports a stick pushed up as negative.
        var stick = new Vector2(
            Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX),
            -Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        // The dead zone tests the stick's length, not each axis: (0.1, 0.1) is about 0.14 long and
        // reads as rest, while (0.12, 0.12) is about 0.17 and passes unscaled.
        state.LeftStick = stick.Length() < StickDeadZone ? Vector2.Zero : stick;
        var right = new Vector2(
            Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX),
            -Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        state.RightStick = right.Length() < StickDeadZone ? Vector2.Zero : right;
    }

    static void ReadTyping(InputState state)
    {
        // Several characters can arrive between two polls, so the queue is drained until it
        // returns 0. Code points above 0xFFFF do not fit one char and are dropped.
        for (int c = Raylib_cs.Raylib.GetCharPressed(); c != 0; c = Raylib_cs.Raylib.GetCharPressed())
            if (c <= char.MaxValue) state.AddTyped((char)c);
        // Backspace and Enter do not come through the character queue, so they are added as
        // control characters. Holding Backspace repeats it; holding Enter does not.
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib_cs.Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) state.AddTyped('\b');
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.KpEnter)) state.AddTyped('\n');
    }

    static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(KeyCode, KeyboardKey)>();
        // These loops rely on both enums numbering letters, digits and function keys in unbroken
        // runs: i = 2 pairs C with C.
        for (int i = 0; i < 26; i++) table.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) table.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        table.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        ]);
        return table.ToArray();
    }
}
