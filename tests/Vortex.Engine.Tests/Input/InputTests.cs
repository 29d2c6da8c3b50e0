/*
 * Drives the static Input class from a scripted device and checks what it reports frame by frame.
 * The constructor installs the script and Dispose removes it, and xUnit runs that pair around each
 * test. Script calls only set up the device; the state is read after Frame or RunFor has advanced
 * the host. Frame order therefore matters, since key edges, touch phases, mouse deltas and typed
 * text last a single frame.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Inputs;

public sealed class InputTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ScriptedInput script = new();

    public InputTests() => Input.Install(script);

    /// <summary>
    /// Input is static, so a script left installed would carry over into the next test.
    /// </summary>
    public void Dispose() => Input.Install(null);

    void Frame() => host.Step(1f / 60f);

    [Fact]
    public void A_key_is_down_for_exactly_one_frame_and_up_for_exactly_one()
    {
        script.Press(KeyCode.Space);
        Frame();
        Assert.True(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetKey(KeyCode.Space));
        Frame();
        Assert.False(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetKey(KeyCode.Space));
        script.Release(KeyCode.Space);
        Frame();
        Assert.True(Input.GetKeyUp(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.Space));
        Frame();
        Assert.False(Input.GetKeyUp(KeyCode.Space));
    }

    [Fact]
    public void The_mouse_is_the_single_touch_through_began_moved_stationary_and_ended()
    {
        Frame();
        Assert.Equal(0, Input.TouchCount);
        script.PressPointer(new Vector2(100, 200));
        Frame();
        Assert.Equal(new Touch(TouchPhase.Began, new Vector2(100, 200), Vector2.Zero), Input.GetTouch(0));
        script.MovePointer(new Vector2(130, 190));
        Frame();
        // The last value is the movement since the previous frame: (130 - 100, 190 - 200) = (30,
        // -10).
        Assert.Equal(new Touch(TouchPhase.Moved, new Vector2(130, 190), new Vector2(30, -10)), Input.GetTouch(0));
        Frame();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        script.ReleasePointer();
        Frame();
        // The released touch is still counted for one frame so that its Ended phase can be read;
        // the count drops to 0 on the next.
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Keyboard_axes_ease_in_and_out_while_the_raw_axis_jumps()
    {
        script.Press(KeyCode.RightArrow);
        Frame();
        float first = Input.GetAxis("Horizontal");
        Assert.InRange(first, 0.01f, 0.2f);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        host.RunFor(0.5);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        Assert.True(Input.Acceleration.X > 0.99f);

        script.Release(KeyCode.RightArrow).Press(KeyCode.A);
        Frame();
        // One frame after the keys swap, the axis is already slightly negative: a reversal starts
        // again from zero and does not ease down from 1.
        Assert.InRange(Input.GetAxis("Horizontal"), -0.2f, -0.01f);
        Assert.True(Input.Acceleration.X < 0f);
        script.Release(KeyCode.A);
        host.RunFor(0.5);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void A_gamepad_stick_beyond_the_keys_wins_and_the_mouse_axes_follow_pointer_movement()
    {
        // This first move only gives the pointer a known position; the move to (540, 480) is then
        // measured from it as (40, -20).
        script.SetLeftStick(new Vector2(-0.6f, 0.4f)).MovePointer(new Vector2(500, 500));
        Frame();
        // With no key held the stick's value wins, and it arrives exactly, without the easing that
        // keys get.
        Assert.Equal(-0.6f, Input.GetAxis("Horizontal"));
        Assert.Equal(0.4f, Input.GetAxis("Vertical"));
        script.MovePointer(new Vector2(540, 480));
        Frame();
        Assert.Equal(40 * Input.MouseAxisScale, Input.GetAxis("Mouse X"), 0.0001f);
        Assert.Equal(-20 * Input.MouseAxisScale, Input.GetAxis("Mouse Y"), 0.0001f);
        Frame();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void Typed_characters_last_one_frame()
    {
        script.Type("ab");
        Frame();
        Assert.Equal("ab", Input.InputString);
        Frame();
        Assert.Equal("", Input.InputString);
    }
}
