/*
 * Checks the player's drag car inside the real race scene. Each test builds a DragRaceFixture,
 * sets fields on the car or calls its methods, then steps time and reads speed, lane, health or
 * rating. Profile values and GameManager flags are set before the fixture is built, because the
 * car takes them up as the scene loads. Expected figures come mainly from the car's own fields or
 * its catalogue entry, with tolerances of about a frame or a fixed step.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Drag;

/// <summary>The player's drag car: upgrades and rating, the speed model, nitro, traffic hits, lanes, braking.</summary>
public sealed class DragCarTests : GameTest
{
    /// <summary>
    /// The grain of the speed model: speed may pass a cap by what a single step adds, so the bounds
    /// below are built from this length.
    /// </summary>
    const float Step = Time.FixedDeltaTime;

    /// <summary>
    /// Entry 0 matches the car 0 profile keys written in these tests, so its stock figures are the
    /// base that upgrades add to.
    /// </summary>
    static CatalogueCar Revidi => CarCatalogue.Shared[0];

    /// <summary>
    /// Each level adds 2 to the caps and 0.2 to the perfect multiplier, while the early one gains
    /// 0.4 per upgraded part whatever its level. Engine 1 with gearbox 2 makes three levels, so 6
    /// and 0.6, but two parts, so 0.8. A level of 3 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0f, 0f)]
    [InlineData(1, 0, 2, 0.4f, 0.2f)]
    [InlineData(0, 1, 2, 0.4f, 0.2f)]
    [InlineData(2, 0, 4, 0.4f, 0.4f)]
    [InlineData(1, 2, 6, 0.8f, 0.6f)]
    [InlineData(2, 2, 8, 0.8f, 0.8f)]
    [InlineData(3, 0, 0, 0f, 0f)]
    public void Engine_and_gearbox_levels_count_twice_in_a_race(int engine, int gearbox, int capBonus, float earlyBonus, float perfectBonus)
    {
        PlayerPrefs.SetInt(ProfileKeys.EngineLvl(0), engine);
        PlayerPrefs.SetInt(ProfileKeys.GearLvl(0), gearbox);
        // The car's creation makes the first call, the opponent's start in the scene the second.
        var race = new DragRaceFixture();

        Assert.Equal(Revidi.GearSpeed.Select(cap => cap + capBonus), race.Car.GearSpeed);
        Assert.Equal(Revidi.EarlyMultiplier + earlyBonus, race.Car.Early_multiplier, 4);
        Assert.Equal(Revidi.PerfectMultiplier + perfectBonus, race.Car.Perfect_multiplier, 4);
        // Compared exactly, without rounding, because no upgrade touches the late multiplier.
        Assert.Equal(Revidi.LateMultiplier, race.Car.late_multiplier);
    }

    /// <summary>
    /// The first two rows pin the stock rating at 110: it ties with 110 and wins, and loses to 111.
    /// </summary>
    [Theory]
    [InlineData(0, 110, true)]
    [InlineData(0, 111, false)]
    [InlineData(500, 500, true)]
    [InlineData(499, 500, false)]
    public void The_rating_comes_from_the_profile_or_the_stock_rating_and_wins_when_at_least_the_opponents(int storedPR, int enemyPR, bool wins)
    {
        // A zero row leaves the key unset, which is what makes the car fall back on its stock
        // rating.
        if (storedPR != 0) PlayerPrefs.SetInt(ProfileKeys.CarPR(0), storedPR);
        GameManager.EnemyPR = enemyPR;
        var race = new DragRaceFixture();

        Assert.Equal(storedPR == 0 ? Revidi.StockPR : storedPR, race.Car.CarPR);
        Assert.Equal(wins, race.Car.isWin);
        Assert.Equal(wins, race.Car.CheckWin());
    }

    [Fact]
    public void After_a_perfect_launch_the_car_waits_out_the_gear_change_then_gains_the_perfect_acceleration_up_to_the_cap()
    {
        var race = new DragRaceFixture();
        // Parked and launched by hand, since LaunchPerfectly would run a second on and skip the
        // wait being checked.
        race.ParkNeedle(0.56f);
        race.Launch();
        race.RunFor(0.78);
        Assert.Equal(0f, race.Car.currentSpeed);

        race.RunFor(0.5);
        // By now 1.28 s have passed since the launch. A gain worth 0.42 to 0.5 s of acceleration
        // puts the end of the gear change between 0.78 and 0.86 s.
        Assert.InRange(race.Car.currentSpeed, race.Car.Perfect_multiplier * 0.42f, race.Car.Perfect_multiplier * 0.5f);

        race.RunFor(5.0);
        int cap = race.Car.GearSpeed[0];
        // The last step before the cap is added whole, so the speed may end up to one step's gain
        // above it.
        Assert.InRange(race.Car.currentSpeed, cap, cap + race.Car.Perfect_multiplier * Step);
        Assert.True(race.Distance > race.StartDistance + 30f, "the follower carries the car down the road");
    }

    [Fact]
    public void A_shift_at_the_cap_holds_the_speed_for_the_gear_change_then_climbs_to_the_next_cap()
    {
        var race = new DragRaceFixture();
        race.LaunchPerfectly();
        // Starting right at the cap leaves first gear nothing to add, so any rise after the shift
        // comes from second gear.
        race.Car.currentSpeed = race.Car.GearSpeed[0];
        race.Car.PerfectShift();
        race.RunFor(0.78);
        Assert.Equal(race.Car.GearSpeed[0], race.Car.currentSpeed);
        race.RunFor(0.2);
        Assert.True(race.Car.currentSpeed > race.Car.GearSpeed[0]);
        Assert.Equal(2, race.Car.currentgear);
    }

    [Fact]
    public void Nitro_of_26_decaying_at_32_boosts_for_half_a_second_and_its_entry_is_used_up()
    {
        var race = new DragRaceFixture();
        race.LaunchPerfectly();
        race.Car.NosLevel = 2;
        race.Car.Nos_Multiplier[2] = 2.6f;
        race.Car.NosStarted = true;

        var factors = new List<float>();
        // Stepping by the fixed step gives one factor per physics step. The factor has 1.6 to lose
        // before it is back at 1, which takes 0.5 s at 3.2 a second, so 40 steps must outlast that
        // for the later checks to hold.
        for (int i = 0; i < 40; i++)
        {
            race.Step(Step);
            factors.Add(race.Car.NosValue);
        }
        var boosted = factors.TakeWhile(f => f > 1f).ToList();
        // The first step uses the full factor; the decay shows from the second one on.
        Assert.Equal(2.6f, boosted[0]);
        Assert.InRange(boosted.Count * Step, 0.5f - 0.001f, 0.5f + Step + 0.001f);
        Assert.All(boosted.Zip(boosted.Skip(1)), pair => Assert.Equal(3.2f * Step, pair.First - pair.Second, 4));
        Assert.False(race.Car.NosStarted);
        Assert.Equal(1f, factors[^1]);

        // Starting nitro again without refilling the entry clears the flag within one step and
        // gives no boost.
        race.Car.NosStarted = true;
        race.Step(Step);
        Assert.False(race.Car.NosStarted);
        Assert.True(race.Car.NosValue <= 1f);
    }

    [Fact]
    public void Nitro_multiplies_the_acceleration_but_never_lifts_the_gear_cap()
    {
        var race = new DragRaceFixture();
        race.LaunchPerfectly();
        int cap = race.Car.GearSpeed[0];
        // Just under the cap, so that a boosted step can carry the speed over it.
        race.Car.currentSpeed = cap - 0.05f;
        race.Car.Nos_Multiplier[race.Car.NosLevel] = 2.6f;
        race.Car.NosStarted = true;
        race.RunFor(1.0);

        // The upper bound is the start speed plus one fully boosted step. Nitro that ignored the
        // cap would go on climbing for the rest of the second.
        Assert.InRange(race.Car.currentSpeed, cap, cap - 0.05f + race.Car.RMP_Multiplier * Step * 2.6f);
    }

    [Fact]
    public void A_traffic_hit_knocks_the_car_out_for_a_second_coasting_at_its_last_speed()
    {
        var race = new DragRaceFixture();
        race.LaunchPerfectly();
        race.RunFor(0.5);
        float speed = race.Car.currentSpeed;
        float distance = race.Distance;

        race.Car.TrafficHit();
        Assert.False(race.Meter.isAccel);
        // Still inside the one-second knockout, so speed and follower must not have changed.
        // Coasting for 0.9 s covers 0.9 times the speed, with 0.05 s of slack either way.
        race.RunFor(0.9);
        Assert.Equal(speed, race.Car.currentSpeed);
        Assert.Equal(speed, race.Car.follower.FollowSpeed);
        Assert.InRange(race.Distance - distance, speed * 0.85f, speed * 0.95f);
        // The delivery flag is not set in this race, so the hit costs no health and shows no
        // flash.
        Assert.Equal(100, race.Car.CarHealth);
        Assert.False(race.Car.HitEffect!.ActiveSelf);

        // Brings the total to 1.05 s, just past the end of the knockout.
        race.RunFor(0.15);
        Assert.True(race.Car.move);
        Assert.False(race.Car.isHandbrake);
        Assert.True(race.Meter.isAccel);
        race.RunFor(0.2);
        Assert.True(race.Car.currentSpeed > speed);
    }

    /// <summary>
    /// The damage varies with the seed, hence several of them: a loss of 5 to 9 takes health from 3
    /// to between -2 and -6.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_delivery_hit_at_health_3_goes_below_zero_and_later_hits_only_flash(int seed)
    {
        GameManager.CarDelivery = true;
        var race = new DragRaceFixture(seed);
        race.LaunchPerfectly();
        race.Car.CarHealth = 3;
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        // Taken before the hit, so the same point can be compared once the flash covers the
        // screen.
        var underTheFlash = EventSystem.Current.Raycast(middle);

        race.Car.TrafficHit();
        int health = race.Car.CarHealth;
        Assert.InRange(health, -6, -2);
        Assert.Equal(health.ToString(), race.Car.HealthLabel!.Text);
        Assert.True(race.Car.HitEffect!.ActiveSelf && race.Car.HitNotify!.ActiveSelf);
        // The flash warns; a thumb on the screen still reaches what lies under it.
        Assert.Same(underTheFlash, EventSystem.Current.Raycast(middle));
        race.RunFor(1.05);
        Assert.False(race.Car.HitEffect.ActiveSelf || race.Car.HitNotify!.ActiveSelf);

        // With health already below zero a hit takes nothing more, yet the flash still appears.
        race.Car.TrafficHit();
        Assert.Equal(health, race.Car.CarHealth);
        Assert.True(race.Car.HitEffect.ActiveSelf);
    }

    [Fact]
    public void A_health_pickup_refills_to_100_and_shows_it()
    {
        GameManager.CarDelivery = true;
        var race = new DragRaceFixture();
        race.Car.CarHealth = 40;
        race.Car.AddHealth();
        Assert.Equal((100, "100"), (race.Car.CarHealth, race.Car.HealthLabel!.Text));
    }

    /// <summary>
    /// Lanes run from 0 to 3. The first two rows ask to leave the road at either edge; the other
    /// two move into an edge lane, which is allowed.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(3, 1, 3)]
    [InlineData(1, -1, 0)]
    [InlineData(2, 1, 3)]
    public void Lane_requests_outside_the_lanes_are_ignored(int lane, int direction, int expectedLane)
    {
        var race = new DragRaceFixture();
        race.Car.CurrentLane = lane;
        // Keeps the car's sideways position in line with the lane index that was just set by hand.
        race.Car.follower.MotionOffset = new Vector2(race.Car.LaneValues[lane], 0);

        race.Car.ChangeLane(direction, direction < 0 ? "TurnLeft" : "TurnRight");
        Assert.Equal(expectedLane, race.Car.CurrentLane);
        Assert.Equal(lane != expectedLane, race.Car.ChangingLane);
    }

    [Fact]
    public void A_lane_change_moves_linearly_over_laneTime_and_ignores_requests_meanwhile()
    {
        var race = new DragRaceFixture();
        race.Car.laneTime = 0.5f;
        int lane = race.Car.CurrentLane;
        float from = race.Car.LaneValues[lane], to = race.Car.LaneValues[lane + 1];

        race.Car.ChangeLane(1, "TurnRight");
        // Dropped because a change is under way; were it accepted, the lane would end two further
        // on.
        race.Car.ChangeLane(1, "TurnRight");
        race.RunFor(0.25);
        // Half of laneTime should put the car midway between the lanes; the check allows one and a
        // half frames of travel on each side.
        float perFrame = (to - from) / 0.5f / DragRaceFixture.Fps;
        Assert.InRange(race.Car.follower.MotionOffset.X, (from + to) / 2 - 1.5f * perFrame, (from + to) / 2 + 1.5f * perFrame);
        Assert.True(race.Car.LaneAnim!.GetBool("TurnRight"));
        race.Car.ChangeLane(-1, "TurnLeft");
        // The index already names the target lane while the car is still moving across.
        Assert.Equal(lane + 1, race.Car.CurrentLane);

        race.RunFor(0.3);
        Assert.Equal(to, race.Car.follower.MotionOffset.X);
        Assert.True(race.Car.canChangeLane);
        Assert.False(race.Car.ChangingLane);
        Assert.False(race.Car.LaneAnim.GetBool("TurnRight"));
    }

    [Fact]
    public void The_arrow_keys_change_lane_once_the_lane_zone_allows_it()
    {
        var race = new DragRaceFixture();
        race.LaunchPerfectly();
        var keys = new ScriptedInput();
        Input.Install(keys);
        try
        {
            int lane = race.Car.CurrentLane;
            keys.Press(KeyCode.LeftArrow);
            race.Step();
            // The launch leaves canChangeLane false, so this press does nothing.
            Assert.Equal(lane, race.Car.CurrentLane);

            // Released for a frame so that the next press counts as a new one.
            keys.Release(KeyCode.LeftArrow);
            race.Step();
            race.Car.canChangeLane = true;
            keys.Press(KeyCode.LeftArrow);
            race.Step();
            Assert.Equal(lane - 1, race.Car.CurrentLane);
        }
        finally
        {
            // The installed input is shared by whatever runs next, so it is taken out even when an
            // assertion fails.
            Input.Install(null);
        }
    }

    [Fact]
    public void Braking_at_the_finish_brings_the_car_to_rest_and_stops_the_follower()
    {
        var race = new DragRaceFixture();
        race.LaunchPerfectly();
        race.RunFor(2.0);
        float speed = race.Car.currentSpeed;
        race.Car.StopCar();
        Assert.False(race.Car.SpeedFx!.ActiveSelf);

        race.RunFor(0.5);
        // Half a second of braking takes off half of BrakePower, give or take 0.02 s.
        Assert.InRange(race.Car.currentSpeed, speed - race.Car.BrakePower * 0.52f, speed - race.Car.BrakePower * 0.48f);
        // This is the full stopping time from the original speed. Half a second of it has already
        // passed, which leaves that much to spare.
        race.RunFor(speed / race.Car.BrakePower);
        Assert.False(race.Car.move);
        Assert.False(race.Car.follower.Follow);
        float stoppedAt = race.Distance;
        race.RunFor(1.0);
        Assert.Equal(stoppedAt, race.Distance);
    }
}
