using Vortex.Engine;

namespace Vortex.Game.Tests.Drag;

/// <summary>The time slip is worked out from the run between samples, and agrees with the race's own clock and speed.</summary>
public sealed class TimeSlipTests : GameTest
{
    const double Strip = 402;

    /// <summary>A car that waits <paramref name="wait"/> s, then pulls 4 m/s² from rest, sampled every 20 ms.</summary>
    static List<RunSample> Pulling(double wait, double seconds)
    {
        var run = new List<RunSample>();
        for (double t = 0; t <= seconds + 1e-9; t += 0.02)
        {
            double moving = Math.Max(0, t - wait);
            run.Add(new RunSample(t, 2 * moving * moving, (float)(4 * moving)));
        }
        return run;
    }

    [Theory]
    [InlineData(TimeSlip.SixtyFeet)]
    [InlineData(TimeSlip.ThreeThirtyFeet)]
    [InlineData(Strip / 2)]
    [InlineData(TimeSlip.ThousandFeet)]
    [InlineData(Strip)]
    public void Each_mark_is_crossed_between_the_samples_either_side_of_it(double metres)
    {
        var slip = TimeSlip.Of(Pulling(wait: 0.25, seconds: 20), Strip);

        var mark = Assert.Single(slip.Marks, m => m.Metres == metres);
        double exact = 0.25 + Math.Sqrt(metres / 2);
        // Linear between 20 ms samples of a parabola: off by far less than a sample's length.
        Assert.Equal(exact, mark.Time!.Value, 0.002);
        Assert.Equal(4 * (exact - 0.25), mark.Speed!.Value, 0.01);
        Assert.Equal(0.24, slip.Reaction!.Value, 6);
    }

    [Fact]
    public void Marks_a_car_has_not_reached_have_no_time_and_no_margin_is_given()
    {
        var short_ = TimeSlip.Of(Pulling(wait: 0, seconds: 10), Strip);
        var full = TimeSlip.Of(Pulling(wait: 0, seconds: 20), Strip);

        Assert.True(short_.Marks[1].Reached);
        Assert.False(short_.Marks[^1].Reached);
        Assert.Null(short_.Elapsed);
        Assert.Null(full.MarginOver(short_));
        Assert.Null(TimeSlip.Of([], Strip).Reaction);
    }

    [Fact]
    public void The_margin_is_the_difference_of_the_elapsed_times()
    {
        var early = TimeSlip.Of(Pulling(wait: 0, seconds: 20), Strip);
        var late = TimeSlip.Of(Pulling(wait: 0.5, seconds: 20), Strip);

        Assert.Equal(-0.5, late.MarginOver(early)!.Value, 3);
        Assert.Equal(0.5, early.MarginOver(late)!.Value, 3);
    }

    [Theory]
    [InlineData("drag-perfect")]
    [InlineData("drag-sloppy")]
    public void A_scripted_race_gives_a_slip_whose_time_is_the_race_clock_and_whose_trap_is_the_cars_speed_at_the_line(string autoplay)
    {
        var host = new HeadlessHost(seed: 3);
        VortexGame.Boot(host, new BootOptions { Store = new MemoryPreferenceStore(), Autoplay = autoplay, Seed = 3 });
        var car = GameObject.FindWithTag("Player")!.GetComponent<VX_DragCarController>()!;
        var recorder = car.GetComponent<SlipRecorder>()!;
        var clock = GameObject.FindObjectOfType<RaceTimer>()!;

        // The car's speed over the line and its first movement, watched from outside the recorder frame by frame.
        double lastNose = double.NaN, firstMove = double.NaN;
        float lastSpeed = float.NaN, trap = float.NaN;
        while (!Application.QuitRequested && Time.UnscaledTime < 200)
        {
            host.Step(1 / 60f);
            double nose = car.follower.Spline!.PercentToDistance(car.follower.Percent) + recorder.NoseOffset - recorder.StartLine;
            float speed = car.follower.FollowSpeed;
            if (clock.start && double.IsNaN(firstMove) && nose > lastNose) firstMove = Time.ScaledTimeAsDouble - clock.StartedAt;
            if (lastNose < recorder.Finish && nose >= recorder.Finish)
                trap = lastSpeed + (float)((recorder.Finish - lastNose) / (nose - lastNose)) * (speed - lastSpeed);
            (lastNose, lastSpeed) = (nose, speed);
        }

        var slip = recorder.Slip;
        Assert.NotNull(slip.Elapsed);
        Assert.Equal(clock.TimeMiliSec / 1000.0, slip.Elapsed!.Value, Time.FixedDeltaTime);
        Assert.Equal(trap, slip.Trap!.Value, 0.05f);
        Assert.True(slip.Marks.Zip(slip.Marks.Skip(1)).All(pair => pair.First.Time < pair.Second.Time));
        // The last look at the car still on the line, at most two frames before it was first seen moving.
        Assert.InRange(slip.Reaction!.Value, firstMove - 2 / 60.0 - 1e-6, firstMove);
    }
}
