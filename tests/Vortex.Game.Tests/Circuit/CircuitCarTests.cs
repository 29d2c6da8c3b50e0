/*
 * Measures how the circuit car handles on flat ground: speed, braking, steering, stability and
 * recovery from a roll. Each test creates its own car, sets the pedals and steering with Drive,
 * lets time pass with Seconds and reads speed, heading, position or uprightness. Inputs stay in
 * force until the next Drive call. Where a passing extreme matters, a callback given to Seconds
 * samples the car during the run.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Circuit;

public class CircuitCarTests
{
    [Fact]
    public void The_car_accelerates_through_its_gears_up_to_its_top_speed_and_no_further()
    {
        using var car = new FlatGround();
        car.Drive(gas: 1f);
        car.Seconds(5);
        Assert.InRange(car.Kmh, 90f, car.Car.maxspeed);
        Assert.True(car.Car.currentGear >= 3, $"still in gear {car.Car.currentGear}");

        car.Seconds(20);
        // The lower bound shows that the top speed is really reached; the upper one leaves 1 km/h
        // for overshoot.
        Assert.InRange(car.Kmh, car.Car.maxspeed - 3f, car.Car.maxspeed + 1f);
    }

    [Fact]
    public void Full_brakes_bring_the_car_to_rest_in_a_straight_line()
    {
        using var car = new FlatGround();
        car.Drive(gas: 1f);
        car.Seconds(6);
        float from = car.Transform.Position.Z, kmh = car.Kmh;

        car.Drive(brake: 1f);
        // NaN means not yet stopped. The position is taken only the first time the speed falls
        // below 1 km/h, so later creeping does not lengthen the distance.
        float slowest = float.MaxValue, stoppedAt = float.NaN;
        car.Seconds(6, () =>
        {
            if (car.Kmh < 1f && float.IsNaN(stoppedAt)) stoppedAt = car.Transform.Position.Z;
            slowest = MathF.Min(slowest, car.Kmh);
        });

        Assert.True(slowest < 1f, $"slowest {slowest:0.0} km/h from {kmh:0} km/h");
        // The bounds below come from v² / 2a in metres and seconds. From 90 km/h, which is 25 m/s,
        // the car must stop within 19.5 to 44.6 m.
        float ms = kmh / 3.6f;
        // Not shorter than the tyres allow at 1.6 g, not longer than at 0.7 g.
        Assert.InRange(stoppedAt - from, ms * ms / (2 * 16f), ms * ms / (2 * 7f));
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 1f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Steering_turns_the_car_the_way_it_is_steered(float steer)
    {
        using var car = new FlatGround();
        car.Drive(gas: 0.6f);
        car.Seconds(3);
        car.Drive(gas: 0.4f, steer: steer);
        car.Seconds(3);
        // Multiplying by the steer folds both directions into one check: a heading of -60 under a
        // steer of -1 counts as 60.
        Assert.True(car.Heading * steer > 45f, $"heading {car.Heading:0} after steering {steer}");
    }

    [Fact]
    public void Steering_narrows_with_speed()
    {
        using var car = new FlatGround();
        car.Drive(steer: 1f);
        car.Seconds(0.1);
        float standing = car.Car.FrontLeftWheelCollider!.SteerAngle;
        car.Drive(gas: 1f, steer: 1f);
        car.Drive(gas: 1f);
        car.Seconds(15);
        // The lock goes on only after the straight run and is read 0.04 s later, before the turn
        // can cost much speed.
        car.Drive(gas: 1f, steer: 1f);
        car.Seconds(0.04);
        Assert.True(car.Car.FrontLeftWheelCollider!.SteerAngle < standing / 2f, $"{car.Car.FrontLeftWheelCollider.SteerAngle:0.0} at speed, {standing:0.0} standing");
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(0, -1f)]
    [InlineData(17, 1f)]
    public void A_full_lock_corner_at_top_speed_does_not_flip_the_car(int carIndex, float steer)
    {
        using var car = new FlatGround(carIndex);
        car.Drive(gas: 1f);
        car.Seconds(25);
        // Makes sure the corner is entered near top speed; a slower car could pass without being
        // put to the test.
        Assert.True(car.Kmh > car.Car.maxspeed - 5f, $"only {car.Kmh:0} km/h");

        car.Drive(gas: 1f, steer: steer);
        // Uprightness is 1 when level and falls with the cosine of the tilt, so 0.985 is about 10
        // degrees. The minimum is carried through both the corner and the braking, so a brief roll
        // at any point counts.
        float leastUpright = 1f;
        car.Seconds(6, () => leastUpright = MathF.Min(leastUpright, car.Uprightness));
        car.Drive(brake: 1f, steer: steer, handbrake: 1f);
        car.Seconds(4, () => leastUpright = MathF.Min(leastUpright, car.Uprightness));

        // Ten degrees of body roll at most, all four wheels on the ground.
        Assert.True(leastUpright > 0.985f, $"rolled to {MathF.Acos(leastUpright) * 180f / MathF.PI:0} degrees");
        Assert.All(car.Car.GetComponentsInChildren<WheelCollider>(), wheel => Assert.True(wheel.IsGrounded));
    }

    [Theory]
    [InlineData(180f)]
    [InlineData(90f)]
    [InlineData(-90f)]
    public void A_rolled_car_climbs_back_on_its_wheels(float roll)
    {
        using var car = new FlatGround();
        // Dropped from 1.5 m with a heading of 30 degrees. The later range of 20 to 40 therefore
        // requires the car to right itself without turning away from where it pointed.
        car.Transform.SetPositionAndRotation(new Vector3(0f, 1.5f, 0f), Quaternion.Euler(0f, 30f, roll));
        car.Seconds(1);
        // After one second the car must still lie tilted by more than 60 degrees, so a recovery
        // quicker than that fails here too.
        Assert.True(car.Uprightness < 0.5f, "the car never lay rolled");

        car.Seconds(4);
        Assert.True(car.Uprightness > 0.98f, $"still at {car.Uprightness:0.00}");
        Assert.InRange(car.Heading, 20f, 40f);
        car.Drive(gas: 1f);
        car.Seconds(3);
        Assert.True(car.Kmh > 40f, $"drives off at only {car.Kmh:0} km/h");
    }

    [Fact]
    public void Without_control_the_car_holds_its_brakes_and_ignores_its_pedals()
    {
        using var car = new FlatGround();
        car.Car.DisableControls();
        car.Drive(gas: 1f);
        car.Seconds(3);
        Assert.True(car.Kmh < 1f);

        car.Car.EnableControls();
        // Drive is not called again: the gas pressed while control was off takes effect once
        // control returns.
        car.Seconds(2);
        Assert.True(car.Kmh > 20f);
    }

    [Fact]
    public void A_top_tier_car_is_clearly_faster_than_a_first_tier_car()
    {
        // Each car starts from rest in a world of its own, and the distance it covers along Z in
        // 20 s is compared.
        float Distance(int index)
        {
            using var car = new FlatGround(index);
            car.Drive(gas: 1f);
            car.Seconds(20);
            return car.Transform.Position.Z;
        }
        var catalogue = CarCatalogue.Shared;
        // Picked by tier and not by fixed index, so cars can be added to the catalogue. First and
        // Last throw if a tier has no car.
        int first = Enumerable.Range(0, catalogue.Count).First(i => catalogue[i].Tier == 1);
        int top = Enumerable.Range(0, catalogue.Count).Last(i => catalogue[i].Tier == 5);
        Assert.True(Distance(top) > Distance(first) * 1.2f);
    }

    [Fact]
    public void A_raised_top_speed_is_reached()
    {
        using var car = new FlatGround();
        float stock = car.Car.maxspeed;
        car.Car.maxspeed = stock + 9f;
        car.Drive(gas: 1f);
        car.Seconds(30);
        // The limit was raised by 9 km/h and at least 6 must show, so the car may fall 3 short,
        // the same margin as in the stock top speed test.
        Assert.True(car.Kmh > stock + 6f, $"{car.Kmh:0} km/h against a stock {stock:0}");
    }
}
