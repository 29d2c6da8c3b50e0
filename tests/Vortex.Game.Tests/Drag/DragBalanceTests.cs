/*
 * Runs whole races on the headless host with a scripted racer at the pedal, bounding each
 * catalogue car's time over 402 m and the gain from upgrades. Both tests go through QuarterMile,
 * which builds a new race per call, so the player index and upgrade levels must be set before it
 * runs.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Drag;

/// <summary>Every car of the catalogue, shifted perfectly by the scripted racer, runs the quarter mile in 10 to 14 s.</summary>
public sealed class DragBalanceTests : GameTest
{
    public static TheoryData<int> CarIndexes() => new(Enumerable.Range(0, CarCatalogue.Shared.Count));

    [Theory]
    [MemberData(nameof(CarIndexes))]
    public void A_perfectly_shifted_quarter_mile_takes_10_to_14_seconds(int carIndex)
    {
        CarActivator.PlayerIndex = carIndex;
        var (seconds, gears) = QuarterMile();
        Assert.InRange(seconds, 10.0, 14.0);
        Assert.True(gears >= 5, $"reached gear {gears}");
    }

    [Fact]
    public void Maxed_engine_and_gearbox_shave_time_off_the_quarter_mile()
    {
        var (stock, _) = QuarterMile();
        // Written between the two runs, since levels are taken up while a race is set up: only the
        // second race has them.
        PlayerPrefs.SetInt(ProfileKeys.EngineLvl(0), 2);
        PlayerPrefs.SetInt(ProfileKeys.GearLvl(0), 2);
        var (upgraded, _) = QuarterMile();
        Assert.True(upgraded < stock - 0.3, $"stock {stock:0.00} s, upgraded {upgraded:0.00} s");
    }

    static (double seconds, int gear) QuarterMile()
    {
        var race = new DragRaceFixture();
        race.Car.GameObject.AddComponent<DragAutoplay>();
        race.RunFor(4.0);
        // Stops a badly timed launch from passing as a slow car.
        Assert.Equal(race.Meter.FillColors[ShiftZones.Perfect], race.Meter.GasFill.Color);
        race.Launch();
        double launchedAt = Time.TimeSinceLevelLoad;
        // The 20 s limit ends the wait for a car that never arrives.
        bool finished = race.Host.RunUntil(() => race.Distance - race.StartDistance >= 402f, 20.0);
        Assert.True(finished, "the car never reached the finish line");
        return (Time.TimeSinceLevelLoad - launchedAt, race.Car.currentgear);
    }
}
