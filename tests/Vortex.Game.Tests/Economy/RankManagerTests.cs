/*
 * Tests the results screen's rank bar, which adds the points of a race to a stored bar, raises the
 * rank for each bar filled and carries the rest into a longer one. A test first writes the profile
 * with StoredBar or PlayerPrefs, then builds the bar with ResultScreen and runs frames, usually
 * through Pour. The outcome is read back from the profile and from two fills: the old one drawn
 * beneath and the new one.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Economy;

public sealed class RankManagerTests : IDisposable
{
    readonly BareScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// With the default delay of zero the two frames of Pour are enough; a test that passes a delay
    /// has to run the scene by seconds instead.
    /// </summary>
    RankManager ResultScreen(int firstBar = 1000, float delay = 0f)
    {
        var rank = scene.Add<RankManager>("Rank Bar");
        rank.PointsToNextRank = firstBar;
        rank.myDelay = delay;
        rank.mySlider = scene.Fill("New XP");
        rank.mySliderLast_XP = scene.Fill("Old XP");
        return rank;
    }

    /// <summary>The first frame starts the bar; with no delay the points pour in the next.</summary>
    void Pour()
    {
        scene.Frame();
        scene.Frame();
    }

    /// <summary>
    /// The fill is stored to agree with the points: 200 in a bar of 1000 gives 0.2. Without the
    /// float cast the integer division would give 0 for a partly filled bar.
    /// </summary>
    static void StoredBar(int size, int pointsIn, int rank = 0)
    {
        PlayerPrefs.SetInt(ProfileKeys.PointsToNextRank, size);
        PlayerPrefs.SetInt(ProfileKeys.LastPoints, pointsIn);
        PlayerPrefs.SetFloat(ProfileKeys.SliderVal, pointsIn / (float)size);
        PlayerPrefs.SetInt(ProfileKeys.CurrentRank, rank);
    }

    static (int Rank, int BarSize, int LastPoints, float Fill) Stored() => (
        PlayerPrefs.GetInt(ProfileKeys.CurrentRank), PlayerPrefs.GetInt(ProfileKeys.PointsToNextRank),
        PlayerPrefs.GetInt(ProfileKeys.LastPoints), PlayerPrefs.GetFloat(ProfileKeys.SliderVal));

    /// <summary>
    /// Each new bar is one and a half times the last, less any fraction: 2250 leads to 3375, and 41
    /// to 61 instead of 61.5. With 2600 points the first bar takes 1000 and the second 1500, which
    /// leaves 100 of 2250.
    /// </summary>
    [Theory]
    // Less than the bar still misses: it fills partly.
    [InlineData(1000, 200, 300, 0, 1000, 500, 0.5f)]
    // Exactly the missing part: full, emptied, one rank up.
    [InlineData(1000, 200, 800, 1, 1500, 0, 0f)]
    // Beyond it: the rest goes into the bar half as long again.
    [InlineData(1000, 0, 1600, 1, 1500, 600, 0.4f)]
    // Enough for that bar too: two ranks, and the rest in the third bar.
    [InlineData(1000, 0, 2600, 2, 2250, 100, 100f / 2250f)]
    [InlineData(2250, 0, 2250, 1, 3375, 0, 0f)]
    // A 41-point bar reads just under full at 41 points in single precision, so it fills only with the 42nd.
    [InlineData(41, 0, 41, 0, 41, 41, 1f)]
    [InlineData(41, 0, 42, 1, 61, 0, 0f)]
    public void The_race_points_pour_into_the_bar_and_every_full_bar_raises_the_rank(
        int barSize, int pointsIn, int racePoints, int rank, int nextBar, int lastPoints, float fill)
    {
        StoredBar(barSize, pointsIn);
        PlayerPrefs.SetInt(ProfileKeys.CurrentPoints, racePoints);
        var bar = ResultScreen();

        Pour();

        var stored = Stored();
        Assert.Equal((rank, nextBar, lastPoints), (stored.Rank, stored.BarSize, stored.LastPoints));
        Assert.Equal(fill, stored.Fill, 5);
        Assert.Equal(fill, bar.mySlider!.FillAmount, 5);
        // Pouring must leave the race's own points in the store as they were.
        Assert.Equal(racePoints, PlayerPrefs.GetInt(ProfileKeys.CurrentPoints));
    }

    [Fact]
    public void A_fresh_profile_gets_the_scenes_first_bar()
    {
        // No bar is stored here, so the scene's 1000 is used and written to the profile. The old
        // fill stays at 0 and the new one reaches 250 / 1000.
        PlayerPrefs.SetInt(ProfileKeys.CurrentPoints, 250);
        var bar = ResultScreen(firstBar: 1000);
        Pour();
        Assert.Equal(1000, PlayerPrefs.GetInt(ProfileKeys.PointsToNextRank));
        Assert.Equal((0f, 0.25f), (bar.mySliderLast_XP!.FillAmount, bar.mySlider!.FillAmount));
    }

    [Fact]
    public void A_stored_bar_wins_over_the_scenes_and_the_fill_before_the_race_is_drawn_beneath()
    {
        StoredBar(1000, 250);
        PlayerPrefs.SetInt(ProfileKeys.CurrentPoints, 100);
        var bar = ResultScreen(firstBar: 600);
        Pour();
        Assert.Equal(1000, PlayerPrefs.GetInt(ProfileKeys.PointsToNextRank));
        Assert.Equal(0.25f, bar.mySliderLast_XP!.FillAmount, 5);
        Assert.Equal(0.35f, bar.mySlider!.FillAmount, 5);
    }

    [Fact]
    public void Points_pour_only_after_the_delay_but_count_towards_the_lifetime_total_at_once()
    {
        PlayerPrefs.SetInt(ProfileKeys.TotalPoints, 5000);
        PlayerPrefs.SetInt(ProfileKeys.CurrentPoints, 700);
        ResultScreen(delay: 1.5f);

        // At 1.2 s the 1.5 s delay still holds the bar at 0, yet the total already reads 5000 +
        // 700. The next half second passes the delay.
        scene.Seconds(1.2);
        Assert.Equal((5700, 0), (PlayerPrefs.GetInt(ProfileKeys.TotalPoints), PlayerPrefs.GetInt(ProfileKeys.LastPoints)));
        scene.Seconds(0.5);
        Assert.Equal(700, PlayerPrefs.GetInt(ProfileKeys.LastPoints));
    }

    [Fact]
    public void Each_rank_up_plays_the_rank_effect()
    {
        StoredBar(100, 0);
        // 260 points fill the bar of 100 and the next of 150, leaving 10, hence two ranks.
        PlayerPrefs.SetInt(ProfileKeys.CurrentPoints, 260);
        var bar = ResultScreen();
        var source = bar.GameObject.AddComponent<AudioSource>();
        // With play on awake off, only the rank effect can set the source playing.
        source.PlayOnAwake = false;
        bar.RankEffect = AudioClip.Synthesize("Rank Up", 0.5f, _ => 0f);
        Pour();
        Assert.Equal(2, Stored().Rank);
        Assert.True(source.IsPlaying);
    }
}
