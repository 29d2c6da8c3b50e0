/*
 * Exercises the reward cycle in a RewardWorld: three tasks (a countdown, a time trial and two
 * videos) make the reward claimable, a claim pays a blueprint or credits, and ActivateReward
 * starts the next cycle. Tests call the timer's methods directly and step the world by frames or
 * seconds wherever the countdown or a status widget has to react. Progress that outlasts a cycle
 * is read back from PlayerPrefs.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Rewards;

/// <summary>
/// Each case runs in a new instance with its own world, so neither tasks nor stored blueprints
/// carry over between cases.
/// </summary>
public sealed class RewardTimerTests : IDisposable
{
    readonly RewardWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Leaves the countdown a hair above zero, so the caller must still run frames before the
    /// reward can be claimed. GetAdsCount is called twice because the video task needs two videos.
    /// </summary>
    static void CompleteEveryTask(RewardTimer timer)
    {
        timer.TimeLeft = 0.01f;
        timer.TimeTrialCompleted();
        timer.GetAdsCount();
        timer.GetAdsCount();
    }

    [Fact]
    public void The_claim_that_brings_4_of_5_blueprints_to_5_unlocks_the_car_and_the_next_cycle_pays_3000_credits()
    {
        PlayerPrefs.SetString(RewardWorld.Signature, ProfileValues.Locked);
        PlayerPrefs.SetInt(ProfileKeys.BluePrints(RewardWorld.Signature), 4);
        var timer = world.Timer();
        Assert.True(timer.SignatureEvent);

        CompleteEveryTask(timer);
        world.Frame();
        world.Frame();
        Assert.True(timer.ToClaim);
        timer.ClaimReward();
        Assert.Equal(5, PlayerPrefs.GetInt(ProfileKeys.BluePrints(RewardWorld.Signature)));
        Assert.Equal(ProfileValues.CarUnlocked, PlayerPrefs.GetString(RewardWorld.Signature));
        // A blueprint claim pays no credits; the 3000 asserted further down therefore come wholly
        // from the second cycle.
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Assert.True(timer.ClaimMenu!.ActiveSelf);
        Assert.False(timer.RewardMenu!.ActiveSelf);

        // With the car unlocked the new cycle is no longer a signature event, so its claim pays
        // credits and leaves the blueprints at 5.
        timer.ActivateReward();
        Assert.False(timer.SignatureEvent);
        CompleteEveryTask(timer);
        world.Frame();
        world.Frame();
        timer.ClaimReward();
        Assert.Equal(3000, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Assert.Equal(5, PlayerPrefs.GetInt(ProfileKeys.BluePrints(RewardWorld.Signature)));
    }

    /// <summary>
    /// The first row has no lock entry, and counting must not create one. The second stays locked
    /// at 3 of 5. The third starts at the total: the count stays at 5 instead of going to 6, and
    /// the car is still unlocked.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 1, null)]
    [InlineData(ProfileValues.Locked, 2, 3, ProfileValues.Locked)]
    [InlineData(ProfileValues.Locked, 5, 5, ProfileValues.CarUnlocked)]
    public void A_blueprint_claim_counts_up_to_the_total_and_unlocks_on_reaching_it(string? lockState, int before, int after, string? lockAfter)
    {
        if (lockState is not null) PlayerPrefs.SetString(RewardWorld.Signature, lockState);
        PlayerPrefs.SetInt(ProfileKeys.BluePrints(RewardWorld.Signature), before);
        var timer = world.Timer();
        // Called with no task done: the claim itself does the counting, whatever the state of the
        // tasks.
        timer.ClaimReward();
        Assert.Equal(after, PlayerPrefs.GetInt(ProfileKeys.BluePrints(RewardWorld.Signature)));
        // A missing key is mapped to null, to tell it apart from a stored text.
        Assert.Equal(lockAfter, PlayerPrefs.HasKey(RewardWorld.Signature) ? PlayerPrefs.GetString(RewardWorld.Signature) : null);
    }

    [Fact]
    public void Three_chain_videos_complete_the_video_task_once_on_the_second()
    {
        var timer = world.Timer();
        var banner = timer.VideoAdsCompleted!;
        timer.GetAdsCount();
        Assert.False(timer.AdsWatched);
        Assert.False(banner.ActiveSelf);

        timer.GetAdsCount();
        Assert.True(timer.AdsWatched);
        Assert.True(banner.ActiveSelf);
        Assert.Equal(timer.CompletedColor, timer.DoneIcons[1].Color);

        // Long enough for the banner to hide itself, so a third video that completed the task
        // again would show it anew.
        world.Seconds(4.0);
        Assert.False(banner.ActiveSelf);
        timer.GetAdsCount();
        // The third video is not counted: the total stays at the two the task needs.
        Assert.Equal(2, timer.AdsCount);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void The_countdown_stands_still_at_time_scale_0_and_runs_on_after()
    {
        var timer = world.Timer();
        world.Seconds(10);
        float before = timer.TimeLeft;
        Time.TimeScale = 0f;
        world.Seconds(30);
        // Exact equality is meant: at scale 0 not even a rounding step may be taken off.
        Assert.Equal(before, timer.TimeLeft);
        Time.TimeScale = 1f;
        world.Seconds(10);
        // Ten seconds at normal speed, with 0.1 s either way for frame steps; the 30 s spent
        // standing still must not be caught up.
        Assert.InRange(timer.TimeLeft, before - 10.1f, before - 9.9f);
    }

    /// <summary>
    /// One second is added before splitting, and tenths are cut, not rounded: 899.98 becomes
    /// 900.98, read as 15 min, 0 s, 9 tenths; 59.5 becomes 60.5, so 01:00:05; 0.25 becomes 1.25, so
    /// 00:01:02.
    /// </summary>
    [Theory]
    [InlineData(899.98f, "15:00:09")]
    [InlineData(59.5f, "01:00:05")]
    [InlineData(0.25f, "00:01:02")]
    public void The_countdown_reads_minutes_seconds_and_tenths_a_second_ahead(float left, string shown)
    {
        var timer = world.Timer();
        timer.UpdateTimer(left);
        Assert.Equal(shown, timer.TimerTxt);
        Assert.Equal(shown, timer.RewardMenuTextLabel!.Text);
    }

    [Fact]
    public void The_countdown_running_out_completes_the_first_task_and_reads_zero()
    {
        var timer = world.Timer();
        timer.TimeLeft = 0.5f;
        world.Seconds(1);
        Assert.True(timer.TimerCompleted);
        Assert.False(timer.TimerOn);
        // The second added while running must not show at the end, where the text is plain zero.
        Assert.Equal("00:00:00", timer.TimerTxt);
        Assert.Equal(timer.CompletedColor, timer.DoneIcons[0].Color);
        // The time trial and the videos are still open, so the countdown alone does not make the
        // reward claimable.
        Assert.False(timer.ToClaim);
    }

    [Fact]
    public void The_menu_button_reads_CHECK_STATUS_until_the_last_task_and_CLAIM_NOW_after_also_on_a_new_visit()
    {
        var timer = world.Timer();
        var widget = world.StatusWidget();
        world.Frame();
        Assert.Equal(RewardTimer.CheckStatus, widget.CheckLabel!.Text);
        // The widget has registered itself with the timer, which is how the timer reaches its
        // label later.
        Assert.Same(widget, timer.RewardManager);

        timer.TimeTrialCompleted();
        timer.AdsCompleted();
        Assert.Equal(RewardTimer.CheckStatus, widget.CheckLabel.Text);
        // The countdown is left for last, so the label changes on the frames that finish it and
        // not on the two calls above.
        timer.TimeLeft = 0.01f;
        world.Frame();
        world.Frame();
        Assert.Equal(RewardTimer.ClaimNow, widget.CheckLabel.Text);
        Assert.True(timer.ClaimButton!.ActiveSelf);
        Assert.False(timer.TimerBase!.ActiveSelf);

        // A second widget on the same timer plays the part of a new menu visit; it must take over
        // the claimable state and the timer text.
        var revisit = world.StatusWidget();
        world.Frame();
        Assert.Equal(RewardTimer.ClaimNow, revisit.CheckLabel!.Text);
        Assert.Equal(timer.TimerTxt, revisit.StatusTimerLabel!.Text);

        timer.ActivateReward();
        // No frame runs in between: ActivateReward resets the label of the current widget itself.
        Assert.Equal(RewardTimer.CheckStatus, revisit.CheckLabel.Text);
    }

    [Fact]
    public void The_reward_panel_pops_up_by_itself_only_on_the_first_menu_visit_of_a_run()
    {
        var timer = world.Timer();
        // Hidden by hand first, so that the panel showing afterwards can only be the first
        // widget's doing.
        timer.RewardMenu!.SetActive(false);
        var first = world.StatusWidget();
        world.Frame();
        Assert.True(timer.RewardMenu.ActiveSelf);
        Assert.True(first.Blocker!.ActiveSelf);

        timer.RewardMenu.SetActive(false);
        // The same timer meets another widget, as on a return to the menu, and the panel must stay
        // hidden.
        world.StatusWidget();
        world.Frame();
        Assert.False(timer.RewardMenu.ActiveSelf);
    }
}
