/*
 * Checks the engine's seeded random source through its static draws, so a test whose result
 * depends on the sequence seeds it first. Evenness is tested by counting many draws into buckets,
 * and exact bounds by passing fractions straight to Between. Draws restarts the sequence on each
 * call, which lets two runs be compared.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

public class GameRandomTests
{
    [Fact]
    public void The_same_seed_replays_the_same_draws_and_another_seed_does_not()
    {
        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));
    }

    [Fact]
    public void Integer_draws_reach_every_value_below_the_upper_bound_evenly_and_never_the_bound()
    {
        GameRandom.Seed(5);
        // The fourth slot is there so that a draw equal to the bound, 3, is counted and reported
        // instead of overrunning the array.
        var counts = new int[4];
        for (int i = 0; i < 30_000; i++) counts[GameRandom.Range(0, 3)]++;

        // Each value is expected 10,000 times, give or take about 80; 3 never.
        Assert.All(counts[..3], c => Assert.InRange(c, 9_000, 11_000));
        Assert.Equal(0, counts[3]);
        Assert.Equal(7, GameRandom.Range(7, 7));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 3f)]
    [InlineData(0.1f, 0.7f)]
    public void Float_draws_cover_the_whole_closed_range_evenly(float min, float max)
    {
        GameRandom.Seed(9);
        var deciles = new int[10];
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 100_000; i++)
        {
            float v = GameRandom.Range(min, max);
            Assert.InRange(v, min, max);
            lowest = MathF.Min(lowest, v);
            highest = MathF.Max(highest, v);
            // A draw equal to max scales to 10, so Min folds it into the last bucket. With -2 to
            // 3, a draw of 0.6 gives 0.52 * 10 and lands in bucket 5.
            deciles[Math.Min(9, (int)((v - min) / (max - min) * 10))]++;
        }

        // Each tenth is expected 10,000 times, give or take about 95; a draw within a
        // ten-thousandth of the range of each end is all but certain.
        Assert.All(deciles, c => Assert.InRange(c, 9_000, 11_000));
        Assert.InRange(lowest, min, min + (max - min) * 1e-4f);
        Assert.InRange(highest, max - (max - min) * 1e-4f, max);
    }

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 1.1f)]
    [InlineData(12.7f, 98.3f)]
    [InlineData(5f, 5f)]
    public void The_lowest_and_highest_float_draws_are_the_bounds_themselves(float min, float max)
    {
        Assert.Equal(min, GameRandom.Between(min, max, 0f));
        Assert.Equal(max, GameRandom.Between(min, max, 1f));
        Assert.Equal(min, GameRandom.Range(min, min));
    }

    static List<float> Draws(int seed)
    {
        GameRandom.Seed(seed);
        var draws = new List<float>();
        // Alternates integer and float draws, so both kinds must come out the same from one shared
        // sequence.
        for (int i = 0; i < 20; i++) draws.Add(i % 2 == 0 ? GameRandom.Range(0, 1000) : GameRandom.Range(-1f, 1f));
        return draws;
    }
}
