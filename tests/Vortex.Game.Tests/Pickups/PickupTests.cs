/*
 * Stages a drag race, picks a laid pickup by its kind and drives the player's car through it, then
 * reads money, health or score. Laid selects from the manager's active pickups and DriveThrough
 * does the driving; both need a StagedRace to exist first. The last two tests drive nothing and
 * check only where the manager puts its pickups.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Start;

namespace Vortex.Game.Tests.Pickups;

/// <summary>The drag road's pickups: where they are laid, and what each kind gives the player's car when it drives through.</summary>
public sealed class PickupTests : GameTest
{
    public PickupTests()
    {
        // Marks the tutorial as seen, because it would stop the clock in the middle of a drive.
        PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
    }

    [Fact]
    public void A_cash_pickup_adds_100_to_the_races_money_once_however_often_the_car_drives_through()
    {
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, 700);
        var race = new StagedRace();
        // Kept in a variable because Laid skips inactive pickups and could not find this one again
        // after it is collected.
        var cash = Laid(kind => kind.isReward).First();

        DriveThrough(race, cash);
        Assert.Equal(800, PlayerPrefs.GetInt(ProfileKeys.CurrentMoney));
        Assert.False(cash.GameObject.ActiveSelf);

        // The second pass goes through the same spot, where the collected pickup is now inactive,
        // so the money stays at 700 + 100.
        DriveThrough(race, cash);
        Assert.Equal(800, PlayerPrefs.GetInt(ProfileKeys.CurrentMoney));
    }

    /// <summary>
    /// From 95 the refill stops at 100; at 100 there is nothing to add, yet the notice must still
    /// appear.
    /// </summary>
    [Theory]
    [InlineData(95, 100)]
    [InlineData(100, 100)]
    public void A_health_pickup_refills_a_delivery_car_and_always_shows_the_refill_notice(int before, int after)
    {
        // Set before the race is staged, since the staging lays a different set of pickups for a
        // delivery.
        GameManager.CarDelivery = true;
        var race = new StagedRace();
        race.Car.CarHealth = before;
        // The label is brought in line with the health set by hand, so the text checked later
        // starts from a matching state.
        race.Car.HealthLabel!.Text = before.ToString();
        var score = GameObject.FindObjectOfType<ScoreManager>()!;

        DriveThrough(race, Laid(kind => kind.isHealth).First());
        Assert.Equal(after, race.Car.CarHealth);
        Assert.Equal(after.ToString(), race.Car.HealthLabel.Text);
        Assert.True(score.HealthNotify!.ActiveSelf);
    }

    [Fact]
    public void A_pickup_with_neither_flag_is_worth_250_points()
    {
        var race = new StagedRace();
        var score = GameObject.FindObjectOfType<ScoreManager>()!;
        int before = score.DragScore;
        // The score is compared with its value just before the drive, so points already on the
        // board do not matter.
        DriveThrough(race, Laid(kind => !kind.isReward && !kind.isHealth).First());
        Assert.Equal(before + 250, score.DragScore);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delivery_lays_its_own_pickups_at_their_points_and_never_in_the_last_lane(bool delivery)
    {
        GameManager.CarDelivery = delivery;
        new StagedRace();
        var manager = GameObject.FindObjectOfType<PickupManager>()!;
        var laid = Laid(_ => true);
        var onRoad = GameObject.FindObjectsOfType<Vortex.Game.Pickups>().Select(p => p.GameObject.Name).ToArray();
        var staging = DragRaceStaging.Load();
        Assert.Equal((delivery ? staging.DeliveryPickups : staging.Pickups).Length, onRoad.Length);
        Assert.All(onRoad, name => Assert.Equal(delivery, name.StartsWith("Delivery")));
        // Laid returns active pickups only; equal counts show that none was skipped, which the
        // index matching in the loop relies on.
        Assert.Equal(onRoad.Length, laid.Length);
        for (int i = 0; i < laid.Length; i++)
        {
            Assert.Equal(manager.SplinePointsPercent[i], laid[i].Percent, 1e-6);
            // The range leaves out the last offset, the lane that must stay free of pickups.
            Assert.Contains(laid[i].MotionOffset, manager.offSets[..^1]);
        }
    }

    /// <summary>
    /// The edge case of the rule that spares the last lane: with a single offset, sparing it would
    /// leave no lane at all, so that one is used.
    /// </summary>
    [Fact]
    public void With_one_lane_offset_every_pickup_lies_in_it()
    {
        new StagedRace();
        var manager = GameObject.FindObjectOfType<PickupManager>()!;
        manager.offSets = [new Vector2(3f, 0.5f)];
        // Lays the pickups again, because those from the staging were placed with the earlier
        // offsets.
        manager.AddPickups();
        Assert.All(manager.Pickups, pickup => Assert.Equal(new Vector2(3f, 0.5f), pickup.MotionOffset));
    }

    /// <summary>The pickups on the road now, in the order the manager lays them.</summary>
    static SplineFollower[] Laid(Func<Vortex.Game.Pickups, bool> kind) =>
        [.. GameObject.FindObjectOfType<PickupManager>()!.Pickups.Where(p => p.GameObject.ActiveSelf && kind(p.GetComponent<Vortex.Game.Pickups>()!))];

    /// <summary>Puts the car 10 m short of the pickup in its lane and drives it through.</summary>
    static void DriveThrough(StagedRace race, SplineFollower pickup)
    {
        var road = race.Car.follower.Spline!;
        race.Car.EnableControls();
        race.Car.GearSpeed[0] = 40;
        race.Car.currentSpeed = 20f;
        race.Car.follower.MotionOffset = pickup.MotionOffset;
        // Percent is not a length, so the 10 m are subtracted in metres along the spline and the
        // result converted back.
        race.Car.follower.Percent = road.DistanceToPercent(road.PercentToDistance(pickup.Percent) - 10);
        // At about 20 m/s the car covers some 24 m in 1.2 s, enough to pass the pickup 10 m ahead.
        race.RunFor(1.2);
    }
}
