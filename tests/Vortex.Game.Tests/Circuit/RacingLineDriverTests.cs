/*
 * Lets the computer-driven opponent loose in real track scenes and judges its driving by
 * measurement. One test follows it for two laps on each track, sampling its distance from the
 * centre line and its tilt after every frame; the other places it against a barrier and sees
 * whether it gets away. Both clear the shared log first, so that an AI_CarReset line found
 * afterwards belongs to the stretch being tested.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Circuit;

public class RacingLineDriverTests
{
    [Theory]
    [InlineData("Track1")]
    [InlineData("Track2")]
    [InlineData("Track3")]
    [InlineData("TestTrack")]
    public void The_opponent_drives_two_laps_without_leaving_the_track(string track)
    {
        using var race = new CircuitRace(track);
        var progress = race.Opponent.GetComponent<RacerProgress>()!;
        Log.Clear();
        float widest = 0f, leastUpright = 1f;
        // Gives up after 240 simulated seconds. The finish is looked at once a second, so sampling
        // can go on for up to a second after it.
        for (int second = 0; second < 240 && !progress.finished; second++)
        {
            for (int frame = 0; frame < CircuitRace.Fps; frame++)
            {
                race.Host.Step(1f / CircuitRace.Fps);
                widest = MathF.Max(widest, race.OffCentre(race.Opponent));
                leastUpright = MathF.Min(leastUpright, Vector3.Dot(race.Opponent.Transform.Up, Vector3.UnitY));
            }
        }

        Assert.True(progress.finished, $"after lap {progress.lap}, checkpoint {progress.checkpoint}");
        Assert.Equal(2, progress.lapTimes.Count);
        Assert.True(widest < race.BarrierOffset - 0.5f, $"ran {widest:0.0} m off the centre, the barriers stand at {race.BarrierOffset:0.0} m");
        Assert.True(leastUpright > 0.9f, "rolled over");
        Assert.DoesNotContain("AI_CarReset", Log.Lines);
        // Quick enough to beat a careless player: no lap slower than an average of 70 km/h.
        float lapLength = (float)race.CentreLine.Length;
        // Dividing by 3.6 turns km/h into m/s, about 19.4 here; a 1000 m lap would have to take
        // less than about 51.4 s.
        Assert.All(progress.lapTimes, lap => Assert.True(lap < lapLength / (70f / 3.6f), $"a lap of {lap:0.0} s"));
    }

    [Fact]
    public void A_stuck_opponent_backs_off_the_wall_and_drives_on()
    {
        using var race = new CircuitRace("TestTrack");
        race.Seconds(5);
        // The driver's own way out is under test, not the reset that puts a car facing the wrong way back.
        GameObject.Destroy(race.Opponent.GetComponent<AiCarReset>());
        // Parked nose first against the barrier, square to the road.
        var path = race.CentreLine.Evaluate(0.3);
        // The car's middle goes 2.6 m inside the barrier's inner face, which leaves room for its
        // front half when it faces the wall.
        var wall = path.Position + path.Right * (race.BarrierOffset - 2.6f);
        race.Opponent.Transform.SetPositionAndRotation(wall + new Vector3(0f, 0.3f, 0f), Quaternion.LookRotation(path.Right));
        race.Opponent.rigid!.Velocity = Vector3.Zero;
        Log.Clear();
        race.Seconds(8);

        Assert.DoesNotContain("AI_CarReset", Log.Lines);
        Assert.True(race.OffCentre(race.Opponent) < race.BarrierOffset - 1f);
        Assert.True(race.Opponent.speed > 30f, $"only {race.Opponent.speed:0} km/h");
    }
}
