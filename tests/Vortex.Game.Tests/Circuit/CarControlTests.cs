/*
 * Tests the circuit car through what reaches it from outside: messages, steering input, the boost
 * and the barriers. Most tests build a CircuitRace on TestTrack, act on the player's or the
 * opponent's car, and read the result from the car, its sounds or the camera. The boost comparison
 * uses FlatGround instead, where two runs differ only in the boost. Messages are sent by method
 * name, so renaming a handler breaks them without a compile error.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Circuit;

/// <summary>The circuit car's named messages, its boost and how the player's hands reach it.</summary>
public class CarControlTests
{
    [Fact]
    public void Boosting_lights_the_flames_tells_the_camera_and_pushes_the_car_past_its_top_speed()
    {
        using var race = new CircuitRace("TestTrack");
        var car = race.Player;
        var camera = Camera.Main!.GetComponent<SmoothFollow>()!;
        Assert.All(car.boostFlames, flame => Assert.False(flame.ActiveSelf));

        car.GameObject.SendMessage("boosting");
        Assert.Equal(1.7f, car.boostInput);
        // Assert.All passes on an empty list, so this line is what gives the flame checks any
        // weight.
        Assert.NotEmpty(car.boostFlames);
        Assert.All(car.boostFlames, flame => Assert.True(flame.ActiveSelf));
        Assert.True(camera.boost);
        // Only a rise of more than a tenth is asked for, so the boost can be tuned without
        // changing this test.
        Assert.True(car.SpeedLimit > car.maxspeed * 1.1f);

        Log.Clear();
        car.GameObject.SendMessage("Noboosting");
        Assert.Equal(1f, car.boostInput);
        Assert.Contains("NoBoosting", Log.Lines);
        Assert.All(car.boostFlames, flame => Assert.False(flame.ActiveSelf));
        Assert.False(camera.boost);
        // Ending the boost does more than clear the flag: the camera is also put into its
        // boostBack state.
        Assert.True(camera.boostBack);
        Assert.Equal(car.maxspeed, car.SpeedLimit);
    }

    [Fact]
    public void The_engine_is_heard_rising_with_the_revs_and_the_boost_bursts()
    {
        using var race = new CircuitRace("TestTrack");
        var sounds = race.Player.GetComponent<CarSounds>()!;
        race.Seconds(3.5);
        Assert.True(sounds.engine!.IsPlaying);
        float idle = sounds.engine.Pitch;
        // With externalController set, the gas written below stands in for the player's own input.
        race.Player.externalController = true;
        race.Player.gasInput = 1f;
        race.Seconds(2);
        Assert.True(sounds.engine.Pitch > idle + 0.3f, $"pitch {sounds.engine.Pitch:0.00} from {idle:0.00}");

        race.Player.GameObject.SendMessage("boosting");
        Assert.True(sounds.boost!.IsPlaying);
    }

    [Fact]
    public void Boost_thrust_pulls_away_from_the_same_car_without_it()
    {
        // Each run has its own world and car, and the distance is read along Z, the way the car
        // faces. The boost is never ended, so it acts for all six seconds.
        float Covered(bool boost)
        {
            using var car = new FlatGround();
            if (boost) car.Car.boosting();
            car.Drive(gas: 1f);
            car.Seconds(6);
            return car.Transform.Position.Z;
        }
        Assert.True(Covered(boost: true) > Covered(boost: false) * 1.15f);
    }

    [Fact]
    public void Enabling_controls_takes_the_players_car_as_the_player_and_disabling_them_holds_the_car()
    {
        using var race = new CircuitRace("TestTrack");
        race.Opponent.GameObject.SendMessage("EnableControls");
        Assert.True(race.Opponent.canControl);
        // The message goes to the opponent, yet its player field must hold the player's car and
        // not the opponent itself.
        Assert.Same(race.Player, race.Opponent.player);

        race.Opponent.GameObject.SendMessage("DisableControls");
        Assert.False(race.Opponent.canControl);
    }

    /// <summary>Buttons mode steers by the keys and the on-screen buttons; tilt mode by the pointer across the window or the left stick.</summary>
    [Theory]
    [InlineData(false, "right key", 1f)]
    [InlineData(false, "left button", -1f)]
    [InlineData(false, "pointer right", 0f)]
    [InlineData(true, "pointer right", 1f)]
    [InlineData(true, "pointer middle", 0f)]
    [InlineData(true, "stick left", -1f)]
    public void Steering_follows_the_shared_setting(bool tilt, string hands, float steer)
    {
        using var race = new CircuitRace("TestTrack");
        var input = new ScriptedInput();
        Input.Install(input);
        VehicleSettings.useAccelerometerForSteering = tilt;
        var driver = race.Player.GetComponent<DriverInput>()!;
        // Input and the steering setting are shared by the whole process, so the finally block
        // restores both even when an assertion fails.
        try
        {
            // Tilt mode steers by the pointer's place across the window, so it starts in the
            // middle. The "pointer middle" case has no branch in the switch and rests on this line
            // alone.
            input.MovePointer(new Vector2(Screen.Width / 2f, 300f));
            race.Seconds(0.1);
            switch (hands)
            {
                case "right key": input.Press(KeyCode.D); break;
                case "left button": driver.leftHeld = true; break;
                case "pointer right": input.MovePointer(new Vector2(Screen.Width - 10f, 300f)); break;
                case "stick left": input.SetLeftStick(new Vector2(-1f, 0f)); break;
            }
            // Leaves the steering time to settle, since it is compared to two decimals.
            race.Seconds(0.6);
            Assert.Equal(steer, driver.Steer, 2);
            // The car is checked as well as the driver, so a value that is read but not passed on
            // fails.
            Assert.Equal(steer, race.Player.steerInput, 2);
        }
        finally
        {
            VehicleSettings.useAccelerometerForSteering = false;
            Input.Install(null);
        }
    }

    /// <summary>Where the road runs along X, along Z and across both: the barriers hold wherever they stand.</summary>
    [Theory]
    [InlineData(0.22)]
    [InlineData(0.55)]
    [InlineData(0.85)]
    public void A_car_driven_flat_out_into_the_barrier_stays_on_the_circuit(double percent)
    {
        using var race = new CircuitRace("TestTrack");
        race.Seconds(4);
        var car = race.Opponent;
        // The racing line driver is switched off so that it does not overwrite the pedals and
        // steering set below.
        car.GameObject.GetComponent<RacingLineDriver>()!.Enabled = false;
        // Square at the barrier is the wrong way; the opponent's own reset would take it back to the road.
        GameObject.Destroy(car.GetComponent<AiCarReset>());
        // Square at the barrier from the middle of the road, 60 km/h and still pressing on.
        var at = race.CentreLine.Evaluate(percent);
        // The car is placed 0.2 m above the road and turned to face along at.Right, straight
        // across the track. Its velocity takes the same direction: 60 km/h is 16.7 m/s.
        car.Transform.SetPositionAndRotation(at.Position + new Vector3(0f, 0.2f, 0f), Quaternion.LookRotation(at.Right));
        car.rigid!.Velocity = at.Right * (60f / 3.6f);
        (car.gasInput, car.brakeInput, car.steerInput) = (1f, 0f, 0f);
        race.Seconds(3);

        Assert.True(race.OffCentre(car) < race.BarrierOffset, $"{race.OffCentre(car):0.0} m out, the barrier at {race.BarrierOffset:0.0} m");
        // Staying inside is not enough; the barrier must also have taken most of the speed. The
        // absolute value covers a car that rolls backwards after the impact.
        Assert.True(MathF.Abs(car.speed) < 20f, $"still at {car.speed:0} km/h");
    }
}
