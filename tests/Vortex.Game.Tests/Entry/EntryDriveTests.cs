/*
 * Times the entry drive of an EntryCar, frame by frame: the rise in speed, the hand-over to the
 * race follower, and the steering with its smoke and skids. In both tests a local Run advances the
 * host and records extremes on the way, so that a brief overshoot between two checks is caught as
 * well.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Entry;

public class EntryDriveTests
{
    [Fact]
    public void The_entry_car_reaches_10_in_10_s_and_never_more_then_passes_to_the_race_spline()
    {
        var entry = new EntryCar();
        var car = entry.Car;
        car.move = true;
        car.AnimateWheels();
        float fastest = 0f;
        void Run(double seconds) => entry.Host.RunUntil(() =>
        {
            fastest = MathF.Max(fastest, car.EntryFollower!.FollowSpeed);
            // Returning false keeps RunUntil going for the whole time given.
            return false;
        }, seconds);

        Run(9.9);
        Assert.InRange(car.EntryFollower!.FollowSpeed, 9.8f, 9.95f);
        // This brings the total to 10.05 s. At one unit a second the speed would now be past 10,
        // so the exact 10 shows the cap.
        Run(0.15);
        Assert.Equal(10f, car.EntryFollower.FollowSpeed);
        Run(5.0);
        Assert.Equal(10f, fastest);

        car.SetNewFollower();
        car.move = false;
        car.StopWheels();
        entry.Host.Step(1f / 60f);
        Assert.False(car.EntryFollower.Enabled);
        Assert.True(car.RaceFollower!.Enabled);
        Assert.Equal(car.RaceFollower.Result.Position, car.Transform.Position);
    }

    /// <summary>At one degree a second: a full left lock of 35 degrees, or a turn cut short, and back to straight, never right.</summary>
    [Theory]
    [InlineData(40.0, -35f)]
    [InlineData(10.0, -10f)]
    public void The_front_wheels_steer_left_at_most_35_degrees_with_smoke_and_skids_and_come_back_straight(double turnSeconds, float lock_)
    {
        var entry = new EntryCar();
        var car = entry.Car;
        // The highest angle starts at the lowest float, so that it records a real reading. It must
        // end at exactly 0, as any steering to the right would lift it above that.
        float least = 0f, most = float.MinValue;
        void Run(double seconds) => entry.Host.RunUntil(() =>
        {
            least = MathF.Min(least, car.frontLeftWheelCollider!.SteerAngle);
            most = MathF.Max(most, car.frontRightWheelCollider!.SteerAngle);
            return false;
        }, seconds);

        car.EnableSmoke();
        car.WheelTurn();
        Assert.All(car.Smokes, smoke => Assert.True(smoke.GameObject.ActiveSelf && smoke.IsPlaying));
        Assert.All(car.Skids, skid => Assert.True(skid.Emitting));
        Run(turnSeconds);
        Assert.Equal(lock_, car.currentSteerAngle, 0.05f);
        Assert.Equal(lock_, car.frontRightWheelCollider!.SteerAngle, 0.05f);

        car.WheelTurnBack();
        Assert.All(car.Smokes, smoke => Assert.False(smoke.IsPlaying));
        Assert.All(car.Skids, skid => Assert.False(skid.Emitting));
        // The way back also takes one degree a second: 34.9 s from full lock, or 9.9 s from -10,
        // leaves about a tenth of a degree to the left. The next 0.2 s must end at exactly 0, and
        // five more must not carry it to the right.
        Run(-lock_ - 0.1);
        Assert.True(car.currentSteerAngle < 0f, "straight too soon");
        Run(0.2);
        Assert.Equal(0f, car.currentSteerAngle);
        Run(5.0);

        Assert.True(least >= -35f, $"steered past full lock to {least}");
        Assert.Equal(0f, most);
    }
}
