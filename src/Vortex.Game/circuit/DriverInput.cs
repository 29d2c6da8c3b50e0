using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The player's hands on a circuit car: gas, brake, steering and handbrake from the keyboard, the gamepad,
/// the mouse and the on-screen buttons, read once per frame. How steering is read follows
/// <see cref="VehicleSettings.useAccelerometerForSteering"/>: "tilt" steers by the pointer's position across
/// the window or the left stick, "buttons" by the keys or the on-screen left and right buttons.
/// </summary>
public class DriverInput : Behaviour
{
    /// <summary>How far from the middle of the window, as a share of its half width, the pointer steers fully.</summary>
    public float tiltReach = 0.6f;
    /// <summary>Stick travel that counts as resting.</summary>
    public float stickDeadZone = 0.12f;

    // Held by the on-screen buttons.
    public bool gasHeld, brakeHeld, leftHeld, rightHeld, handbrakeHeld;

    public float Gas { get; private set; }
    public float Brake { get; private set; }
    public float Steer { get; private set; }
    public float Handbrake { get; private set; }

    protected override void Update()
    {
        Gas = Held(gasHeld || Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.W)
            || Input.GetGamepadButton(GamepadButton.RightTrigger) || Input.GetGamepadButton(GamepadButton.South));
        Brake = Held(brakeHeld || Input.GetKey(KeyCode.DownArrow) || Input.GetKey(KeyCode.S)
            || Input.GetGamepadButton(GamepadButton.LeftTrigger) || Input.GetGamepadButton(GamepadButton.West));
        Handbrake = Held(handbrakeHeld || Input.GetKey(KeyCode.Space) || Input.GetGamepadButton(GamepadButton.East));
        Steer = VehicleSettings.useAccelerometerForSteering ? TiltSteer() : ButtonSteer();
    }

    static float Held(bool held) => held ? 1f : 0f;

    float ButtonSteer()
    {
        float buttons = (rightHeld ? 1f : 0f) - (leftHeld ? 1f : 0f);
        return buttons != 0f ? buttons : Math.Clamp(Input.GetAxis("Horizontal"), -1f, 1f);
    }

    float TiltSteer()
    {
        var stick = Input.GetAxisRaw("Horizontal");
        if (MathF.Abs(stick) > stickDeadZone) return Math.Clamp(stick, -1f, 1f);
        float half = MathF.Max(1f, Screen.Width / 2f);
        float fromMiddle = (Input.MousePosition.X - half) / (half * tiltReach);
        return Math.Clamp(fromMiddle, -1f, 1f);
    }
}
