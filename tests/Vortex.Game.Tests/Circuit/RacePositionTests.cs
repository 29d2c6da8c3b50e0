/*
 * Checks how laps, checkpoints and places are counted, on a small circular track built in code
 * instead of a real scene. Loop makes the tracker, its labels and four trigger checkpoints; Racer
 * then registers a kinematic runner with that tracker, so Loop has to come first. Stepping the
 * host moves the runners through the triggers, and the tests read the outcome from the labels and
 * from RacerProgress. The order test skips the driving and hands sensors to Passed directly.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Circuit;

public class RacePositionTests
{
    const float Radius = 40f;
    const int Checkpoints = 4;

    /// <summary>A racer that runs round a circle at a speed of its script's choosing, as a kinematic body.</summary>
    sealed class CircleRunner : Behaviour
    {
        public Func<float, float> Speed = _ => 10f;
        public float Angle;
        public Rigidbody Body = null!;

        /// <summary>
        /// Speed over radius gives the turn in radians: at 12 m/s on the 40 m circle the angle
        /// grows by 0.3 a second. MovePosition carries the body there within the physics step, so
        /// the triggers can notice it.
        /// </summary>
        protected override void FixedUpdate()
        {
            Angle += Speed(Time.ScaledTime) * Time.FixedDeltaTime / Radius;
            Body.MovePosition(OnCircle(Angle));
        }
    }

    /// <summary>
    /// Angle 0 is the point above the world origin and the circle's centre lies at Z = -Radius.
    /// Growing angles head towards +X first: a quarter turn gives (40, 0.5, -40).
    /// </summary>
    static Vector3 OnCircle(float angle) => new(MathF.Sin(angle) * Radius, 0.5f, MathF.Cos(angle) * Radius - Radius);

    static (RacePositionTracker Tracker, Label Lap, Label Position, Label Display) Loop()
    {
        var tracker = new GameObject("Race Positions").AddComponent<RacePositionTracker>();
        var checkpoints = new Transform[Checkpoints];
        for (int i = 0; i < Checkpoints; i++)
        {
            // Named 1 to 4 because the sensor reads its numbers from this name; the name must be
            // in place before GetValuesFromParent is called below.
            var checkpoint = new GameObject((i + 1).ToString());
            checkpoint.Transform.Position = OnCircle(i * MathF.Tau / Checkpoints);
            checkpoint.Transform.Rotation = Quaternion.Euler(0f, -i * 360f / Checkpoints, 0f);
            var sensor = new GameObject("Sensor", checkpoint.Transform);
            sensor.Transform.LocalPosition = Vector3.Zero;
            var box = sensor.AddComponent<BoxCollider>();
            box.Size = new Vector3(12f, 3f, 1f);
            box.IsTrigger = true;
            sensor.AddComponent<CheckpointSensor>().GetValuesFromParent();
            checkpoints[i] = checkpoint.Transform;
        }
        tracker.checkpoints = checkpoints;
        tracker.totalLaps = 2;
        Label Text(string name) => new GameObject(name).AddComponent<Label>();
        (tracker.LapLabel, tracker.PositionLabel, tracker.PositionDisplay) = (Text("Lap"), Text("Position"), Text("Position Display"));
        return (tracker, tracker.LapLabel, tracker.PositionLabel, tracker.PositionDisplay);
    }

    static CircleRunner Racer(RacePositionTracker tracker, string name, float startAngle, Func<float, float> speed, bool player)
    {
        var o = new GameObject(name);
        o.Transform.Position = OnCircle(startAngle);
        var body = o.AddComponent<Rigidbody>();
        // Without gravity or collision response the runner goes exactly where its angle puts it,
        // so the places depend on the chosen speeds alone.
        body.IsKinematic = true;
        body.UseGravity = false;
        o.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4f);
        tracker.Add(o.AddComponent<RacerProgress>(), player);
        var runner = o.AddComponent<CircleRunner>();
        runner.Body = body;
        runner.Angle = startAngle;
        runner.Speed = speed;
        return runner;
    }

    [Fact]
    public void Over_two_laps_the_labels_count_the_laps_and_an_overtake_in_the_second_swaps_the_places()
    {
        using var scene = new BareScene();
        var (tracker, lap, position, display) = Loop();
        float lapLength = MathF.Tau * Radius;
        // The player leads lap 1 at 12 m/s; the rival, a little behind at 10 m/s, finds 16 m/s in lap 2.
        Racer(tracker, "Player", -0.05f, _ => 12f, player: true);
        // A lap is about 251 m, so the rival speeds up at about 25.1 s, some 52 m behind. Closing
        // at 4 m/s it draws level near 38 s, before the player ends lap 2 at about 42 s.
        var rival = Racer(tracker, "Rival", -0.1f, t => t < lapLength / 10f ? 10f : 16f, player: false);

        var laps = new List<string>();
        var places = new List<string>();
        // The limit of 45 simulated seconds leaves a margin over the player's finish at about 42 s
        // and ends the loop if the label never says so.
        for (int frame = 0; frame < 60 * 45 && lap.Text != "Finished"; frame++)
        {
            scene.Host.Step(1f / 60f);
            // A text is stored only when it differs from the last one, so the lists hold the
            // sequence of changes; a label that flickered back would add an entry and fail the
            // test.
            if (laps.Count == 0 || laps[^1] != lap.Text) laps.Add(lap.Text);
            if (places.Count == 0 || places[^1] != position.Text) places.Add(position.Text);
        }

        Assert.Equal(["1/2", "2/2", "Finished"], laps);
        Assert.Equal(["1", "2"], places);
        Assert.Equal("2nd", display.Text);
        Assert.True(rival.GetComponent<RacerProgress>()!.finished, "the rival, past the player, finished first");
        Assert.Equal(1, rival.GetComponent<RacerProgress>()!.position);
    }

    [Fact]
    public void Checkpoints_count_only_in_their_order()
    {
        using var scene = new BareScene();
        var (tracker, lap, _, _) = Loop();
        // Speed 0 keeps the racer away from checkpoints 2 to 4, so those are passed only through
        // the direct calls below.
        var racer = Racer(tracker, "Player", -0.05f, _ => 0f, player: true).GetComponent<RacerProgress>()!;
        scene.Host.Step(0.02f);
        var sensors = tracker.checkpoints.Select(c => c.GetComponentInChildren<CheckpointSensor>()!).ToArray();

        // Five passes count: 1, 2, 3, 4 and 1 again. The 3 straight after 1, the repeated 2 and
        // the 4 straight after 2 are ignored.
        foreach (int n in new[] { 1, 3, 2, 2, 4, 3, 4, 1 }) racer.Passed(sensors[n - 1]);

        // Here lap is the number of completed laps, while the label shows the lap being driven,
        // hence 1 here and 2/2 below.
        Assert.Equal((1, 1, 5), (racer.lap, racer.checkpoint, racer.checkpointsPassed));
        scene.Host.Step(0.02f);
        Assert.Equal("2/2", lap.Text);
    }

    /// <summary>
    /// The neighbours are plainly the name minus and plus one, with no wrap at the start line:
    /// checkpoint 1 gets 0 as its last.
    /// </summary>
    [Theory]
    [InlineData("7", 7f, 6f, 8f)]
    [InlineData("1", 1f, 0f, 2f)]
    [InlineData("12", 12f, 11f, 13f)]
    public void A_sensor_takes_its_numbers_from_its_checkpoint_name(string name, float self, float last, float next)
    {
        using var scene = new BareScene();
        var checkpoint = new GameObject(name);
        var sensor = new GameObject("Sensor", checkpoint.Transform).AddComponent<CheckpointSensor>();
        sensor.GetValuesFromParent();
        Assert.Equal((self, last, next), (sensor.thisPosition, sensor.lastPosition, sensor.nextPosition));
    }

    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11st")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    public void The_display_form_of_a_place_carries_its_ordinal_ending(int place, string text) =>
        Assert.Equal(text, RacePositionTracker.Ordinal(place));
}
