/*
 * Tests how the opponent changes lanes, reacts to a traffic hit and stops after the finish, on
 * rigs without a player's car. Lane tests configure the opponent by hand before its first frame,
 * while the hit and braking tests start from a launched boss and run until it reaches the gear or
 * speed they need. Timings are checked just before and after the moment a state should change.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.AI;

/// <summary>The opponent on the road: passing what is ahead, knock-outs by traffic, braking after the line.</summary>
public sealed class OpponentRoadTests
{
    const int TrafficLayer = 13, OtherLayer = 20;
    static readonly float[] Lanes = [-7f, -3.5f, 0f, 3.5f, 7f, 10.5f];

    /// <summary>
    /// The first four rows turn: lanes 0 and 2 to the right, lane 3 to the left. Lane 4 stays put.
    /// Each lane 1 row then breaks one condition: the opponent's own tag, a trigger collider, a
    /// layer outside the mask, and a distance beyond the range.
    /// </summary>
    [Theory]
    [InlineData(0, "TrafficCar", 10f, false, TrafficLayer, 1, "TurnRight")]
    [InlineData(2, "CopCar", 10f, false, TrafficLayer, 3, "TurnRight")]
    [InlineData(3, "TrafficCar", 10f, false, TrafficLayer, 2, "TurnLeft")]
    [InlineData(3, "PlayerCar", 10f, false, TrafficLayer, 2, "TurnLeft")]
    [InlineData(4, "TrafficCar", 10f, false, TrafficLayer, 4, "")]
    [InlineData(1, "EnemyCar", 10f, false, TrafficLayer, 1, "")]
    [InlineData(1, "TrafficCar", 10f, true, TrafficLayer, 1, "")]
    [InlineData(1, "TrafficCar", 10f, false, OtherLayer, 1, "")]
    [InlineData(1, "TrafficCar", 30f, false, TrafficLayer, 1, "")]
    public void A_car_seen_ahead_moves_the_opponent_right_from_the_inner_lanes_left_from_lane_3_and_not_at_all_further_out(
        int lane, string tag, float distance, bool trigger, int layer, int laneAfter, string animName)
    {
        var rig = OpponentRig.Build(ai =>
        {
            ai.isBoss = true;
            ai.LaneValues = Lanes;
            ai.CurrentLane = lane;
            ai.laneTime = 0.5f;
            ai.canChangeLane = true;
            ai.move = true;
            ai.FrontRange = 20f;
            // A bit mask, not a layer number: 1 << 13 selects layer 13 alone.
            ai.TrafficLayer = 1 << TrafficLayer;
            var eye = new GameObject("In Front");
            eye.Transform.SetParent(ai.Transform);
            eye.Transform.LocalPosition = new Vector3(0f, 0.6f, 2.5f);
            ai.inFront = eye.Transform;
        }, playerPR: null);
        var obstacle = new GameObject("Ahead") { Tag = tag, Layer = layer };
        // Measured from the eye at z 2.5 and at its height. The box is 4 deep, so at distance 10
        // its near face is 8 away, inside the range of 20; at 30 it is 28 away.
        obstacle.Transform.Position = new Vector3(0f, 0.6f, 2.5f + distance);
        var box = obstacle.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 1.4f, 4f);
        box.IsTrigger = trigger;

        rig.Host.Step(Time.FixedDeltaTime);

        var ai = rig.Ai;
        Assert.Equal(laneAfter, ai.CurrentLane);
        Assert.Equal(laneAfter != lane, ai.ChangingLane);
        Assert.Equal(animName, ai.AnimName);
        if (laneAfter != lane) Assert.Equal(Lanes[laneAfter], ai.targetLaneValue);
    }

    [Fact]
    public void A_lane_change_slides_the_follower_linearly_over_the_lane_time()
    {
        var rig = OpponentRig.Build(ai =>
        {
            ai.LaneValues = Lanes;
            ai.CurrentLane = 2;
            ai.laneTime = 0.5f;
        }, playerPR: null);
        var ai = rig.Ai;

        ai.ChangeRight();
        // Going from 0 to 3.5 in 0.5 s passes 1.75 at 0.25 s; the second run ends at 0.52 s, just
        // after the change is over.
        rig.RunFor(0.26);
        Assert.Equal(1.75f, ai.follower.MotionOffset.X, 1);
        Assert.True(ai.ChangingLane);
        rig.RunFor(0.26);

        Assert.Equal(3.5f, ai.follower.MotionOffset.X, 4);
        Assert.False(ai.ChangingLane);
        Assert.True(ai.canChangeLane);
        Assert.Equal("TurnRight", ai.AnimName);
    }

    [Fact]
    public void A_traffic_hit_during_a_shift_drop_leaves_the_drop_running_and_the_car_coasting_for_1_s()
    {
        var rig = OpponentRig.Launched();
        var ai = rig.Ai;
        rig.RunUntil(() => ai.currentgear == 2, 10f);
        // Short enough to stay inside the needle's drop, which the next assertion confirms.
        rig.RunFor(0.1);
        Assert.True(rig.Meter.changingGear, "the needle is dropping through the shift");

        ai.TrafficHit();
        float speed = ai.currentSpeed, angle = rig.Meter.RPMNeedleRotation;
        float? dropLeft = rig.RunUntil(() => !rig.Meter.changingGear, 1f);
        // The needle must fall at 150 deg/s or more, with 0.1 s of slack: a drop with 0.2 s left
        // needs over 15 deg.
        Assert.True(rig.Meter.RPMNeedleRotation < angle - 150f * (dropLeft!.Value - 0.1f), "the needle falls on through the drop");
        // Brings the time since the hit to 0.9 s, still inside the 1 s of coasting; the 0.14 s run
        // further down passes its end.
        rig.RunFor(0.9 - dropLeft.Value);

        Assert.False(ai.move);
        Assert.Equal(speed, ai.currentSpeed);
        Assert.Equal(speed, ai.follower.FollowSpeed);

        rig.RunFor(0.14);
        Assert.True(ai.move);
        Assert.False(ai.isHandbrake);
        Assert.True(rig.Meter.isAccel);
        rig.RunFor(0.5);
        Assert.True(ai.currentSpeed > speed, "the car accelerates again");
    }

    [Fact]
    public void After_the_line_the_car_brakes_to_rest_then_its_follower_stops_and_its_engine_falls_silent()
    {
        var rig = OpponentRig.Launched();
        var ai = rig.Ai;
        // Waiting out any gear change keeps a shift from disturbing the braking figures.
        rig.RunUntil(() => ai.currentSpeed >= 10f && !ai.changingGear, 10f);
        float speed = ai.currentSpeed;

        ai.StopCar();
        rig.RunFor(0.2);
        Assert.Equal(speed - 0.2f * ai.BrakePower, ai.currentSpeed, 2);
        Assert.True(ai.follower.Follow);

        // From speed 10 at 20 per second, 0.2 s leaves 6, which needs 0.3 s more; this run lasts
        // 0.5 s, so there is always 0.2 s to spare.
        rig.RunFor(speed / ai.BrakePower);
        Assert.True(ai.currentSpeed < 0.2f);
        Assert.False(ai.move);
        Assert.False(ai.follower.Follow);
        Assert.True(ai.EngineAudio!.Mute);
    }
}
