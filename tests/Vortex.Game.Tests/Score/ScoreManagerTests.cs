/*
 * Tests ScoreManager on a small HUD built by hand: points, pending reward money, the three timed
 * pop-ups and the bars that fill while a pop-up shows. The constructor wires up every label, bar
 * and pop-up before a frame runs, and tests set their starting values before the first frame, when
 * the manager takes them up. Pop-up times are checked just before and just after 1.5 seconds, so
 * the checks depend on the frame length used.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Score;

/// <summary>The race score's points, pending reward, pop-ups and their looping bars.</summary>
public sealed class ScoreManagerTests
{
    /// <summary>
    /// Seconds per frame, not frames per second; RunFor passes on its inverse, 50.
    /// </summary>
    const float Frame = 0.02f;

    readonly HeadlessHost host = new();
    readonly ScoreManager score;
    readonly Label xpLabel;

    public ScoreManagerTests()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        var hud = new GameObject("Score");
        score = hud.AddComponent<ScoreManager>();
        score.EventXPNotify = PopUp("XP Notify");
        score.RewardNotify = PopUp("Reward Notify");
        score.HealthNotify = PopUp("Health Notify");
        xpLabel = new GameObject("XP Label").AddComponent<Label>();
        score.XPLabel = xpLabel;
        score.XPBar = new GameObject("XP Bar").AddComponent<Image>();
        score.RewardBar = new GameObject("Reward Bar").AddComponent<Image>();
    }

    static GameObject PopUp(string name)
    {
        var popUp = new GameObject(name);
        // Pop-ups start hidden, so one that is showing must have been opened by the call under
        // test.
        popUp.SetActive(false);
        return popUp;
    }

    void RunFor(double seconds) => host.RunFor(seconds, 1f / Frame);

    [Fact]
    public void Two_cash_pickups_1_s_apart_save_200_more_and_the_pop_up_goes_1_5_s_after_the_first_and_stays_hidden()
    {
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, 1500);
        RunFor(Frame);
        Assert.Equal(1500, score.MissionReward);

        score.AddReward();
        Assert.Equal(1600, PlayerPrefs.GetInt(ProfileKeys.CurrentMoney));
        RunFor(1.0);
        score.AddReward();
        Assert.Equal(1700, PlayerPrefs.GetInt(ProfileKeys.CurrentMoney));

        // Time since the first pickup is now 1.46 s and becomes 1.54 s after the next run, either
        // side of its 1.5 s. The second pickup is then only 0.54 s old, yet its pop-up goes too,
        // because both share one object.
        RunFor(0.46);
        Assert.True(score.RewardNotify!.ActiveSelf, "still within the first pop-up's 1.5 s");
        Assert.True(score.addReward);
        RunFor(0.08);
        Assert.False(score.RewardNotify.ActiveSelf, "the first pop-up's end hides it");
        Assert.False(score.addReward, "and stops its bar");
        // Brings the time to 3.04 s, past the second pop-up's own end at 2.5 s, which finds it
        // already hidden.
        RunFor(1.5);
        Assert.False(score.RewardNotify.ActiveSelf, "the second pop-up's end does not show it again");
    }

    /// <summary>
    /// The row with 0 shows that the pop-up follows the call and not a change in the score.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(450)]
    public void Points_are_added_and_shown_and_every_call_shows_the_points_pop_up_for_1_5_s(int points)
    {
        score.DragScore = 100;
        RunFor(Frame);
        Assert.Equal("100", xpLabel.Text);

        score.AddScore(points);

        Assert.Equal(100 + points, score.DragScore);
        Assert.Equal((100 + points).ToString(), xpLabel.Text);
        Assert.True(score.EventXPNotify!.ActiveSelf);
        RunFor(1.46);
        Assert.True(score.EventXPNotify.ActiveSelf);
        RunFor(0.08);
        Assert.False(score.EventXPNotify.ActiveSelf);
    }

    [Fact]
    public void A_health_pickup_shows_its_pop_up_for_1_5_s()
    {
        RunFor(Frame);
        score.AddHealth();
        Assert.True(score.HealthNotify!.ActiveSelf);
        RunFor(1.54);
        Assert.False(score.HealthNotify.ActiveSelf);
    }

    [Fact]
    public void A_bar_that_passes_0_98_restarts_from_0_01_but_one_that_shows_0_99_or_more_freezes_for_the_race()
    {
        // 0.3 of fill per 0.1 s frame from 0.085: the third frame lands on 0.985 and loops, the seventh overshoots.
        score.FillSpeed = 3f;
        score.XPAmount = score.XPBar!.FillAmount = 0.085f;
        host.Step(0.1f);
        score.AddScore(50);

        var shown = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            host.Step(0.1f);
            shown.Add(score.XPBar!.FillAmount);
        }
        // The 0.985 is shown before the amount drops to 0.01, so the next frame shows 0.01 + 0.3 =
        // 0.31. From 0.91 the sum of 1.21 is shown as 1, which is beyond the range that restarts
        // the bar.
        Assert.Equal([0.385f, 0.685f, 0.985f, 0.31f, 0.61f, 0.91f, 1f, 1f], shown, new ToleranceComparer(1e-4f));

        host.RunFor(2.0, 10f);
        // A new score does not free a frozen bar.
        score.AddScore(50);
        host.RunFor(1.0, 10f);
        Assert.Equal(1f, score.XPBar!.FillAmount);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves for all.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
