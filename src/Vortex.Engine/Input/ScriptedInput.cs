namespace Vortex.Engine;

/// <summary>
/// An input source driven by code: tests and the autoplay press keys, move and press the pointer and type
/// text, and the game reads it through the same path as a person's devices. What is set now is what the next
/// frame sees; a press and its release need at least one frame between them to be seen as a press.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly InputState held = new();
    readonly System.Text.StringBuilder typed = new();
    float wheel;

    public ScriptedInput Press(KeyCode key) { held.SetKey(key, true); return this; }
    public ScriptedInput Release(KeyCode key) { held.SetKey(key, false); return this; }

    public ScriptedInput Press(GamepadButton button) { held.SetGamepadButton(button, true); return this; }
    public ScriptedInput Release(GamepadButton button) { held.SetGamepadButton(button, false); return this; }

    /// <summary>Pointer position in screen pixels, origin bottom-left, Y up.</summary>
    public Vector2 PointerPosition => held.MousePosition;

    public ScriptedInput MovePointer(Vector2 screenPosition) { held.MousePosition = screenPosition; return this; }

    /// <summary>Holds the primary mouse button (the touch) down, optionally moving there first.</summary>
    public ScriptedInput PressPointer(Vector2? at = null, int button = 0)
    {
        if (at is { } position) held.MousePosition = position;
        held.SetMouseButton(button, true);
        return this;
    }

    public ScriptedInput ReleasePointer(int button = 0) { held.SetMouseButton(button, false); return this; }

    public ScriptedInput SetLeftStick(Vector2 value) { held.LeftStick = value; return this; }

    /// <summary>The window gaining or losing the keyboard, as when the player switches to another program.</summary>
    public ScriptedInput SetFocused(bool focused) { held.Focused = focused; return this; }

    public ScriptedInput SetRightStick(Vector2 value) { held.RightStick = value; return this; }

    public ScriptedInput Scroll(float notches) { wheel += notches; return this; }

    /// <summary>Queues characters for the next frame; '\b' erases one, '\n' confirms an input field.</summary>
    public ScriptedInput Type(string text) { typed.Append(text); return this; }

    /// <summary>Lets go of everything.</summary>
    public ScriptedInput ReleaseAll()
    {
        var position = held.MousePosition;
        held.Clear();
        held.MousePosition = position;
        return this;
    }

    void IInputSource.Poll(InputState state)
    {
        held.CopyTo(state);
        state.MouseWheel = wheel;
        for (int i = 0; i < typed.Length; i++) state.AddTyped(typed[i]);
        typed.Clear();
        wheel = 0;
    }
}
