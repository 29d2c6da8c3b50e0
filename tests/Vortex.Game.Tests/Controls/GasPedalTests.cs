/*
 * Runs the pedal of the real race scene through ControlsRace and reads what it does to the
 * tachometer, the car and the rival. Each test starts with ShowPedal, because the pedal has to be
 * active before its child Button can be pressed at its screen centre. The test class is built anew
 * for each test, so no race is shared, and Dispose puts the global input and game state back.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Controls;

/// <summary>The gas pedal, held on screen during the countdown.</summary>
public sealed class GasPedalTests : IDisposable
{
    readonly ControlsRace race = new();

    public void Dispose() => race.Dispose();

    Button PedalButton => race.Pedal.GetComponentInChildren<Button>()!;

    [Fact]
    public void The_pedal_revs_the_needle_briefly_as_it_appears()
    {
        race.ShowPedal();
        Assert.True(race.Meter.padelShift && race.Meter.isAccel);
        race.RunFor(0.25);
        // Both flags must be down again: the or inside Assert.False fails if either is still set.
        Assert.False(race.Meter.padelShift || race.Meter.isAccel);
        Assert.True(race.Meter.RPMNeedleRotation > 0f);
    }

    [Fact]
    public void The_first_press_sets_off_the_countdown_once_and_its_end_takes_the_pedal_away()
    {
        race.ShowPedal();
        race.RunFor(0.3);
        var rival = GameObject.FindWithTag("Enemy")!.GetComponent<VX_DragAIController>()!;
        race.Fingers.PressPointer(ControlsRace.ScreenCentre(PedalButton));
        race.Frame();
        Assert.True(race.Pedal.once && rival.isBurnout);

        race.Fingers.ReleasePointer();
        race.RunFor(1.0);
        // A second press while the countdown runs; the single AutoLaunched line below shows that
        // it started nothing new.
        race.Tap(PedalButton);
        // The countdown takes 1.3 s plus 0.9 s per count, so a countMax of 3 would give 4.0 s. The
        // second already run is subtracted below.
        float countdown = 1.3f + race.Starter.countMax * 0.9f;
        race.RunFor(countdown - 1.0);
        Assert.True(race.Meter.launched);
        Assert.Single(Log.Lines, line => line == "AutoLaunched");
        Assert.False(race.Pedal.GameObject.ActiveSelf);
    }

    [Fact]
    public void Holding_squats_the_car_and_letting_go_plays_the_squat_backwards_from_its_end_at_triple_speed()
    {
        race.ShowPedal();
        var squat = race.Car.Anim!.GetComponent<Animation>()![GasPedal.SquatClip];
        race.Fingers.PressPointer(ControlsRace.ScreenCentre(PedalButton));
        race.Frame();
        Assert.True(squat.Enabled);
        Assert.Equal(3f, squat.Speed);
        Assert.True(race.Car.isBurnout);

        race.RunFor(0.5);
        race.Fingers.ReleasePointer();
        race.Frame();
        Assert.Equal(-3f, squat.Speed);
        // One frame at speed -3 plays back at most 3/60 s. For a 1 s clip that leaves the position
        // at 0.95 or later, which shows that the release jumped to the end of the clip first.
        Assert.InRange(squat.NormalizedTime, 1f - 3f / 60f / squat.Length - 1e-4f, 1f);
        Assert.False(race.Car.isBurnout);
    }
}
