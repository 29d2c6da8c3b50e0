/*
 * Loads the DragCity scene in a headless host, moves it past the intro and follows one perfect
 * launch from the meter to the score display. The needle is placed by hand, and time is stepped to
 * just before and just after the payment.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Start;

namespace Vortex.Game.Tests.Score;

/// <summary>The DragCity HUD: shift points reach the race score, and the timer label runs the race clock.</summary>
public sealed class DragCityScoreHudTests : GameTest
{
    readonly HeadlessHost host = new();

    public DragCityScoreHudTests()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(DragCityScene.Name);
        AfterTheIntro.Stage();
        host.Step(1f / 60);
    }

    [Fact]
    public void A_perfect_launch_pays_50_points_into_the_score_when_its_banner_goes_and_the_clock_runs_on_the_timer_label()
    {
        var meter = GameObject.FindObjectOfType<MeterScript>()!;
        var score = GameObject.FindObjectOfType<ScoreManager>()!;
        var clock = meter.Timer!.GetComponent<RaceTimer>()!;
        Assert.Same(score, meter.scoreManager);
        Assert.Equal("0", score.XPLabel!.Text);

        // With both speeds at zero the needle stays where the next lines put it.
        meter.MeterSpeed = meter.MeterDownSpeed = 0f;
        // Solves 0.2 plus rotation times fill_diff for a fill of 0.56, so needle and gauge agree.
        meter.RPMNeedleRotation = (0.56f - 0.2f) / meter.fill_diff;
        meter.GasFill.FillAmount = 0.56f;
        host.Step(1f / 60);
        meter.StarterLaunched();
        clock.StartNow();
        // The points must arrive between 1.45 and 1.55 seconds after the launch.
        host.RunFor(1.45);
        Assert.Equal(0, score.DragScore);

        host.RunFor(0.1);
        Assert.Equal(50, score.DragScore);
        Assert.Equal("50", score.XPLabel.Text);
        Assert.True(score.EventXPNotify!.ActiveSelf);
        Assert.InRange(score.XPBar!.FillAmount, 0.01f, 0.99f);
        Assert.Equal("00:01:05", meter.Timer.Text);
    }
}
