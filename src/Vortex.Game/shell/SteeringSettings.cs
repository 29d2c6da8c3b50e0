namespace Vortex.Game;

/// <summary>
/// The cars' shared steering switch: with it on, a car steers by the tilt of the device (on a desktop the
/// left/right keys and the stick stand in for the tilt); off, by the on-screen buttons.
/// </summary>
public sealed class SteeringSettings
{
    public const string Tilt = "Tilt", Buttons = "Buttons";

    public static SteeringSettings Shared { get; } = new();

    public bool useAccelerometerForSteering;
}
