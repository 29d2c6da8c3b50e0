/*
 * Checks how a police car notices the player, picks a side and blocks the player's lane. Launch
 * builds a police mission on the straight test road, releases the one police car and puts both
 * cars at known places. The tests then move the player's lane or let time pass, and read the
 * police car's state. That state goes from PlayerDetected to ChangingLane and ends with the car
 * standing in the target lane.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Traffic;

public class PoliceCarTests
{
    static readonly Vector2[] Offsets = TrafficRoad.Lanes.Select(x => new Vector2(x, 0f)).ToArray();

    /// <summary>A police mission launched with one police car, standing in lane 1 at its start point.</summary>
    static (TrafficCar police, VX_DragCarController player) Launch(TrafficRoad road, double playerAhead, int playerLane, float policeSpeed = 0f)
    {
        // Must come after the road is built, since the road's constructor resets the game state,
        // and before AddTraffic, which releases police cars only in a police mission.
        GameManager.isCop = true;
        var player = road.Player(0.0, playerLane);
        var spawner = road.Spawner(traffic: 0, police: 1, Offsets, policeSpeed);
        road.Host.Step(1f / 60f);
        spawner.AddTraffic();
        var police = spawner.CopCars[0].GetComponent<TrafficCar>()!;
        // Overrides the lane the spawner drew, and the offset below is set to match, so lane
        // number and position agree.
        police.CurrentLane = 1;
        police.splineFollower = spawner.CopCars[0];
        police.splineFollower.MotionOffset = Offsets[1];
        // playerAhead is a fraction of the 1000 m road: 0.01 puts the player 10 m in front, a
        // negative value behind.
        player.follower.Percent = police.splineFollower.Percent + playerAhead;
        return (police, player);
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.0249, true)]
    [InlineData(-0.0249, true)]
    [InlineData(0.0251, false)]
    [InlineData(-0.0251, false)]
    public void A_police_car_sees_the_player_just_under_0_025_ahead_or_behind_but_not_level_with_it(double playerAhead, bool detected)
    {
        using var road = new TrafficRoad();
        // Both cars stand still, so the gap stays as given. They share a lane because a differing
        // lane would start a turn, which clears PlayerDetected.
        var (police, _) = Launch(road, playerAhead, playerLane: 1);

        road.Host.RunFor(0.2);

        Assert.Equal(detected, police.PlayerDetected);
        Assert.Equal(detected, Log.Contains("True PlayerDetected"));
    }

    [Theory]
    [InlineData(+1, "TurnRight")]
    [InlineData(-1, "TurnLeft")]
    public void A_police_car_in_the_players_lane_waits_and_turns_the_first_frame_the_lanes_differ(int direction, string turn)
    {
        using var road = new TrafficRoad();
        var (police, player) = Launch(road, 0.01, playerLane: 1);

        road.Host.RunFor(1.0);
        Assert.True(police.PlayerDetected);
        Assert.False(police.ChangingLane);
        Assert.Equal(Offsets[1].X, police.splineFollower!.MotionOffset.X);

        // From lane 1, +1 gives lane 2 at 1.75 m and -1 gives lane 0 at -5.25 m. A single frame
        // must be enough to start the turn.
        player.CurrentLane = 1 + direction;
        road.Host.Step(1f / 60f);

        Assert.True(police.ChangingLane);
        Assert.False(police.PlayerDetected);
        Assert.Equal(turn, police.AnimName);
        Assert.Equal(TrafficRoad.Lanes[1 + direction], police.targetLaneValue);
    }

    [Fact]
    public void The_road_block_ends_exactly_on_the_players_lane_once_the_lane_time_has_passed_and_stands_still()
    {
        using var road = new TrafficRoad();
        var (police, player) = Launch(road, 0.02, playerLane: 3, policeSpeed: 5f);
        road.RunUntil(() => police.ChangingLane, 1, "the police car starts its lane change");
        float startedAt = police.laneChangeStartTime;
        // The player's later lane changes do not move the block.
        player.CurrentLane = 0;

        // The time check inside also bounds the loop: a change that never ended would fail the
        // test instead of hanging it.
        while (police.ChangingLane)
        {
            Assert.True(Time.ScaledTime - startedAt < police.laneTime, "still changing lane after the lane time");
            Assert.InRange(police.splineFollower!.MotionOffset.X, Offsets[1].X, TrafficRoad.Lanes[3]);
            road.Host.Step(1f / 60f);
        }

        // Allows one and a half frames, 25 ms, because the end can only be seen on a frame
        // boundary.
        Assert.True(Time.ScaledTime - startedAt - police.laneTime < 1.5f / 60f, "the change ended late");
        Assert.Equal(TrafficRoad.Lanes[3], police.splineFollower!.MotionOffset.X);
        Assert.True(police.changeonce);
        double blockAt = police.splineFollower.Percent;
        road.Host.RunFor(2.0);
        // The car was driving at 5 m/s, so without the stop it would be 10 m, or 0.01, further on
        // after these 2 s.
        Assert.Equal(blockAt, police.splineFollower.Percent);
        Assert.Equal(TrafficRoad.Lanes[3], police.splineFollower.MotionOffset.X);
        Assert.False(police.ChangingLane);
    }
}
