using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Rolls a car's wheel meshes about their axles by one angle. The turn is the same for every wheel of the frame, so
/// it is worked out once instead of once per wheel.
/// </summary>
static class WheelSpin
{
    public static void Roll(GameObject[] wheels, float degrees)
    {
        if (wheels.Length == 0) return;
        var turn = Quaternion.Euler(degrees, 0f, 0f);
        foreach (var wheel in wheels) wheel.Transform.Rotate(turn);
    }

    public static void Roll(Transform[] wheels, float degrees)
    {
        if (wheels.Length == 0) return;
        var turn = Quaternion.Euler(degrees, 0f, 0f);
        foreach (var wheel in wheels) wheel.Rotate(turn);
    }
}
