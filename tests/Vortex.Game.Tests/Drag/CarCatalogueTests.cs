/*
 * Checks the shipped car catalogue against the rules that the profile, the races and the garage
 * rely on, so a bad edit to the data fails here. The tests share one catalogue, loaded once. Some
 * look at the list as a whole, for names, tier order and top speeds, and one theory runs for each
 * car index. The last test feeds broken text to the parser instead.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Drag;

public class CarCatalogueTests
{
    static readonly CarCatalogue catalogue = CarCatalogue.Load();

    [Fact]
    public void The_starting_car_Revidi_is_index_0_and_free()
    {
        Assert.Equal("Revidi", catalogue[0].Name);
        Assert.Equal(1, catalogue[0].Tier);
        Assert.Equal(0, catalogue[0].Price);
        Assert.False(catalogue[0].Signature);
    }

    [Fact]
    public void Car_names_are_unique_because_they_key_the_profile()
    {
        var names = catalogue.Cars.Select(c => c.Name).ToList();
        // The comparison is ordinal, so names that differ only in case count as different.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Tiers_run_1_to_5_in_catalogue_order_and_every_tier_is_stocked()
    {
        var tiers = catalogue.Cars.Select(c => c.Tier).ToList();
        // A list equal to its own sorted copy never steps down. Distinct keeps the order of first
        // appearance, so the next check also shows that no tier is missing.
        Assert.Equal(tiers.Order(), tiers);
        Assert.Equal([1, 2, 3, 4, 5], tiers.Distinct());
    }

    [Fact]
    public void Every_car_of_a_higher_tier_tops_out_at_least_as_fast_as_every_car_below_it()
    {
        // The last gear's cap stands for a car's top speed. Comparing neighbouring tiers is
        // enough, because the ordering carries over to tiers further apart.
        var topByTier = catalogue.Cars.GroupBy(c => c.Tier).OrderBy(g => g.Key)
            .Select(g => (min: g.Min(c => c.GearSpeed[^1]), max: g.Max(c => c.GearSpeed[^1]))).ToList();
        for (int t = 1; t < topByTier.Count; t++)
            Assert.True(topByTier[t - 1].max <= topByTier[t].min, $"tier {t} tops out above tier {t + 1}");
    }

    public static TheoryData<int> CarIndexes() => new(Enumerable.Range(0, catalogue.Count));

    [Theory]
    [MemberData(nameof(CarIndexes))]
    public void Each_car_carries_what_a_race_and_the_garage_need(int index)
    {
        var car = catalogue[index];
        Assert.True(car.GearCount >= 2, "at least two gears");
        // Zipping the list with itself shifted by one pairs each gear with the next: caps 10, 20,
        // 30 give (10, 20) and (20, 30). Equal neighbours fail.
        Assert.True(car.GearSpeed.Zip(car.GearSpeed.Skip(1)).All(p => p.First < p.Second), "gear caps rise gear by gear");
        Assert.True(car.LateMultiplier < car.EarlyMultiplier && car.EarlyMultiplier < car.PerfectMultiplier, "perfect beats early beats late");
        Assert.Equal(3, car.NosMultiplier.Length);
        Assert.True(car.NosMultiplier.All(f => f > 1f), "every turbo level burns");
        Assert.True(car.NosMultiplier.Zip(car.NosMultiplier.Skip(1)).All(p => p.First < p.Second), "turbo levels burn longer");
        Assert.True(car.StockPR > 0 && car.MaxSpeed > 0 && car.MeterUp > 0 && car.BrakePower > 0);
        Assert.NotEmpty(car.Paints);
        // The colour is discarded; the call is there because a paint that cannot be parsed should
        // throw and fail the test.
        foreach (var paint in car.Paints) Color.FromHex(paint);
        Assert.True(car.Rims >= 1 && car.Tires >= 1, "the first rim and tire are always owned, so they must exist");
        Assert.True(!car.Signature || car.BluePrints > 0, "a signature car needs blueprints to unlock");
        Assert.Contains(car.Shape.SpoilerStyle, new[] { "lip", "duck", "wing" });
        // Positions are fractions of the car's length: with a NoseSlope of 0.4 the cabin has to
        // end before 0.8.
        Assert.True(car.Shape.CabinStart + car.Shape.CabinLength < 1f - car.Shape.NoseSlope * 0.5f, "the cabin ends before the bonnet slope");
    }

    [Fact]
    public void A_catalogue_that_does_not_read_names_its_file()
    {
        var broken = Assert.Throws<ContentException>(() => CarCatalogue.Parse("{ \"cars\": [ { \"tier\": \"one\" } ] }"));
        Assert.Contains(CarCatalogue.File, broken.Message);
        // Assert.Throws accepts only the exact type, so a raw JSON exception that escaped the
        // parser would fail the test.
        Assert.Throws<ContentException>(() => CarCatalogue.Parse("// nothing here\n{ \"cars\": [], }"));
    }
}
