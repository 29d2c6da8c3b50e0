namespace Vortex.Game;

/// <summary>
/// The settings every circuit car shares. On a desktop, accelerometer steering means steering by the
/// mouse's position across the window or the gamepad's left stick; with it off the car steers by the keys
/// or the on-screen left and right buttons.
/// </summary>
public static class VehicleSettings
{
    public static bool useAccelerometerForSteering;
}
