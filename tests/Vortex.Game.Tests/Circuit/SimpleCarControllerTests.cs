/*
 * Drives SimpleCarController with scripted keys and reads the torques it hands to its four wheel
 * colliders. The car hangs without gravity or ground, so nothing but the controller's own output
 * is measured. The scripted input is installed globally and has to be removed at the end.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Circuit;

public class SimpleCarControllerTests
{
    [Fact]
    public void Gas_and_brake_together_apply_both_and_letting_the_brake_go_clears_it_on_the_next_step()
    {
        using var scene = new BareScene();
        var input = new ScriptedInput();
        Input.Install(input);
        try
        {
            var car = new GameObject("Car");
            car.AddComponent<Rigidbody>().UseGravity = false;
            WheelCollider Wheel(string name) => new GameObject(name, car.Transform).AddComponent<WheelCollider>();
            var controller = car.AddComponent<SimpleCarController>();
            (controller.frontLeftWheelCollider, controller.frontRightWheelCollider, controller.rearLeftWheelCollider, controller.rearRightWheelCollider) =
                (Wheel("FL"), Wheel("FR"), Wheel("RL"), Wheel("RR"));
            var wheels = new[] { controller.frontLeftWheelCollider, controller.frontRightWheelCollider, controller.rearLeftWheelCollider, controller.rearRightWheelCollider };

            input.Press(KeyCode.W);
            input.Press(KeyCode.Space);
            scene.Host.RunFor(1, 50);
            Assert.True(controller.frontLeftWheelCollider.MotorTorque > 0f && controller.frontRightWheelCollider.MotorTorque > 0f);
            Assert.Equal(0f, controller.rearLeftWheelCollider.MotorTorque);
            // Braking reaches all four wheels and does not cut the motor torque, which goes to the
            // front pair alone.
            Assert.All(wheels, w => Assert.Equal(controller.breakForce, w.BrakeTorque));

            input.Release(KeyCode.Space);
            // Two frames at 50 a second, enough for the released key to be read and the wheels to
            // be updated.
            scene.Host.RunFor(0.04, 50);
            Assert.All(wheels, w => Assert.Equal(0f, w.BrakeTorque));
        }
        finally
        {
            // In a finally block so that a failed assert does not leave the scripted keys
            // installed for later tests.
            Input.Install(null);
        }
    }
}
