/*
 * Fires the nitro by pressing its button in the running race, then follows the fill bar, the
 * needle speed and the two virtual cameras. Durations are taken from the scaled game clock and not
 * from wall time, so they don't depend on how fast the test runs. Log lines count the accepted
 * presses; ControlsRace clears the log after loading the scene.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Controls;

/// <summary>The nitro button, pressed on screen: one burn per race, the bar drained step by step, the nitro camera meanwhile.</summary>
public sealed class NitroButtonTests : IDisposable
{
    readonly ControlsRace race = new();

    public void Dispose() => race.Dispose();

    VirtualCamera RaceCamera => race.Nos.followCamera!;
    VirtualCamera NitroCamera => race.Nos.followCameraNOS!;

    [Fact]
    public void A_full_bar_burns_about_5_7_seconds_and_speeds_the_needle_1_percent_a_step_under_the_nitro_camera()
    {
        race.LaunchAndShowButtons();
        race.RunFor(1.0);
        // The base rate has to be read outside a gear change, or the ratio further down would
        // compare two different states.
        Assert.False(race.Meter.changingGear);
        Assert.Equal(1f, race.Nos.Fillbar!.FillAmount);
        float needleRate = race.Meter.MeterSpeed;

        race.Fingers.PressPointer(ControlsRace.ScreenCentre(race.Nos));
        race.Frame();
        double firedAt = Time.ScaledTimeAsDouble;
        race.Fingers.ReleasePointer();
        race.Frame();

        Assert.True(race.Nos.Clicked && race.Nos.StartNos && race.Car.NosStarted);
        Assert.True(race.Nos.NosEffect!.ActiveSelf);
        race.RunFor(0.7);
        Assert.False(RaceCamera.GameObject.ActiveSelf);
        Assert.Same(NitroCamera, Camera.Main!.GetComponent<CameraBrain>()!.ActiveCamera);

        race.Host.RunUntil(() => Time.ScaledTimeAsDouble - firedAt >= 1.0, 2.0);
        // 1.01 compounded over the 50 physics steps of a second.
        Assert.InRange(race.Meter.MeterSpeed / needleRate, 1.62f, 1.67f);

        Assert.True(race.Host.RunUntil(() => !race.Nos.StartNos, 7.0));
        // At 50 physics steps a second this allows 281 to 287 steps.
        Assert.InRange(Time.ScaledTimeAsDouble - firedAt, 5.62, 5.74);
        Assert.False(race.Nos.GameObject.ActiveSelf);
        Assert.False(race.Nos.NosEffect.ActiveSelf);
        Assert.False(race.Car.NosStarted);
        Assert.True(race.Nos.GetComponent<AudioSource>()!.Mute);
        Assert.True(RaceCamera.GameObject.ActiveSelf);
        Assert.False(NitroCamera.GameObject.ActiveSelf);

        float spentRate = race.Meter.MeterSpeed;
        race.RunFor(0.5);
        // The gained speed is kept after the burn, but it no longer grows.
        Assert.Equal(spentRate, race.Meter.MeterSpeed);
    }

    [Fact]
    public void The_button_refuses_presses_before_the_launch_and_fires_only_once()
    {
        // Shown by hand before the launch, so that the refusal is not merely due to a hidden
        // button.
        race.Nos.GameObject.SetActive(true);
        race.Frame();
        race.Tap(race.Nos);
        Assert.False(race.Nos.Clicked);
        Assert.False(race.Car.NosStarted);

        race.LaunchAndShowButtons();
        race.Tap(race.Nos);
        Assert.True(race.Nos.Clicked);
        race.RunFor(1.0);
        float fill = race.Nos.Fillbar!.FillAmount;

        race.Tap(race.Nos);
        // The bar keeps draining after the second press, so that press neither refilled nor
        // stopped the burn.
        Assert.True(race.Nos.Fillbar.FillAmount < fill);
        Assert.Single(Log.Lines, line => line.EndsWith("Clicked"));
    }

    [Fact]
    public void A_bar_that_starts_at_0_148_never_drains_and_the_nitro_camera_stays()
    {
        race.LaunchAndShowButtons();
        race.Nos.Fillbar!.FillAmount = 0.148f;
        race.Tap(race.Nos);
        // Longer than the burn of a full bar, so a bar that drained at all would have finished by
        // now.
        race.RunFor(8.0);
        Assert.True(race.Nos.StartNos);
        Assert.Equal(0.148f, race.Nos.Fillbar.FillAmount);
        Assert.True(NitroCamera.GameObject.ActiveSelf);
    }
}
