/*
 * Checks that WheelSpin.Roll, given game objects or transforms, leaves each wheel with the same
 * local rotation as its own Rotate about X. One theory builds three matching sets of wheels under
 * a turned car, rolls two sets through the shared method and the third wheel by wheel, then
 * compares them by index.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Drag;

/// <summary>The shared turn of a car's wheel meshes: each wheel ends exactly where its own turn would have put it.</summary>
public sealed class WheelSpinTests
{
    /// <summary>
    /// The starts differ, so copying one wheel's result to the others would fail.
    /// </summary>
    static readonly Quaternion[] Starts = [Quaternion.Identity, Quaternion.Euler(30f, 0f, 0f), Quaternion.Euler(0f, 180f, 7f)];

    [Theory]
    [InlineData(12.5f)]
    [InlineData(-400f)]
    [InlineData(0f)]
    public void Rolling_turns_every_wheel_as_its_own_turn_by_the_angle_would(float degrees)
    {
        using var scene = new BareScene();
        var car = new GameObject("Car");
        car.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        GameObject[] wheels = [.. Starts.Select(Wheel)];
        Transform[] rear = [.. Starts.Select(Wheel).Select(w => w.Transform)];
        Transform[] reference = [.. Starts.Select(Wheel).Select(w => w.Transform)];

        WheelSpin.Roll(wheels, degrees);
        WheelSpin.Roll(rear, degrees);
        foreach (var wheel in reference) wheel.Rotate(new Vector3(degrees, 0f, 0f));

        for (int i = 0; i < Starts.Length; i++)
        {
            Assert.Equal(reference[i].LocalRotation, wheels[i].Transform.LocalRotation);
            Assert.Equal(reference[i].LocalRotation, rear[i].LocalRotation);
        }
        // Without this check a Roll and a Rotate that both did nothing would pass.
        if (degrees != 0f) Assert.NotEqual(Starts[1], wheels[1].Transform.LocalRotation);

        GameObject Wheel(Quaternion start)
        {
            var wheel = new GameObject("Wheel", car.Transform);
            wheel.Transform.LocalRotation = start;
            return wheel;
        }
    }
}
