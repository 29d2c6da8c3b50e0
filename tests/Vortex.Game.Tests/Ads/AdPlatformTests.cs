namespace Vortex.Game.Tests.Ads;

public sealed class AdPlatformTests
{
    /// <summary>Asks for <paramref name="count"/> interstitials one after another and lists which filled.</summary>
    static bool[] Fills(AdSettings settings, int count)
    {
        // A new world for each call starts the random sequence again from the seed, which is what
        // makes two runs comparable.
        using var world = new AdWorld(settings: settings);
        var filled = new List<bool>();
        for (int i = 0; i < count; i++)
        {
            InterstitialAd.Load("test/interstitial", (ad, _) => filled.Add(ad is not null));
            // Waits longer than the slowest load, so each answer is in before the next request and
            // the list keeps the order of the requests.
            world.Settle();
        }
        return filled.ToArray();
    }

    [Fact]
    public void A_seeded_failure_rate_fails_about_that_share_of_loads_and_the_same_ones_again_under_the_same_seed()
    {
        var settings = AdWorld.Quick with { FailureRate = 0.3f, Seed = 42 };
        var first = Fills(settings, 200);
        Assert.Equal(first, Fills(settings, 200));
        // A rate of 0.3 over 200 loads expects 60 failures with a standard deviation of about 6.5,
        // so the band reaches some three deviations either way.
        Assert.InRange(first.Count(filled => !filled), 40, 80);
        Assert.NotEqual(first, Fills(settings with { Seed = 43 }, 200));
    }

    [Fact]
    public void A_load_answers_on_a_later_frame_within_the_load_times_never_inside_the_call()
    {
        using var world = new AdWorld();
        bool answered = false;
        InterstitialAd.Load("test/interstitial", (_, _) => answered = true);
        Assert.False(answered);
        // Stops at 0.15 s, just short of the 0.2 s minimum. The next wait adds 0.4 s and ends at
        // 0.55 s, just past the 0.5 s maximum.
        world.Seconds(AdWorld.Quick.LoadSecondsMin - 0.05);
        Assert.False(answered);
        world.Seconds(AdWorld.Quick.LoadSecondsMax - AdWorld.Quick.LoadSecondsMin + 0.1);
        Assert.True(answered);
    }

    /// <summary>
    /// The first row raises a negative minimum to 0 and cuts the rate to 1. In the second the
    /// minimum of 2 exceeds the maximum of 1: the minimum stays and the maximum has to rise to meet
    /// it.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.5f, 2f, 0f, 1f)]
    [InlineData(2f, 1f, -0.5f, 2f, 0f)]
    public void Settings_out_of_range_are_brought_back_in(float min, float max, float rate, float expectMin, float expectRate)
    {
        var fixedUp = new AdSettings { LoadSecondsMin = min, LoadSecondsMax = max, FailureRate = rate }.Checked();
        Assert.Equal(expectMin, fixedUp.LoadSecondsMin);
        Assert.True(fixedUp.LoadSecondsMax >= fixedUp.LoadSecondsMin);
        Assert.Equal(expectRate, fixedUp.FailureRate);
    }

    [Fact]
    public void The_shipped_settings_read_and_name_a_test_and_a_production_unit_for_every_ad()
    {
        var settings = AdSettings.Load();
        foreach (var unit in new[] { settings.Interstitial, settings.Banner, settings.Rewarded, settings.TestDriveRewarded })
        {
            Assert.NotEqual("", unit.Production);
            Assert.NotEqual("", unit.Test);
            // If both ids were the same, the test switch would have no effect for that ad.
            Assert.NotEqual(unit.Production, unit.Test);
        }
    }
}
