/*
 * Taps the shift button in the launched race and compares the gear held by the button, the
 * tachometer and the car. An accepted tap moves the gear up by one and locks the button for
 * shiftDelay, so tests that shift repeatedly must let that time pass between taps. The camera kick
 * is watched through its animation clip.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Controls;

/// <summary>The shift button, pressed on screen: one judged upshift per accepted press.</summary>
public sealed class ShiftButtonTests : IDisposable
{
    readonly ControlsRace race = new();

    public void Dispose() => race.Dispose();

    public enum Refusal { KnockedOutByTraffic, LockedAfterAShift }

    [Theory]
    [InlineData(Refusal.KnockedOutByTraffic)]
    [InlineData(Refusal.LockedAfterAShift)]
    public void A_press_the_button_refuses_shifts_nothing_and_a_later_press_shifts(Refusal refusal)
    {
        race.LaunchAndShowButtons();
        if (refusal == Refusal.KnockedOutByTraffic) race.Car.TrafficHit();
        else race.Tap(race.Shift);
        // Read after the refusal is set up, so in the locked case these already include the first
        // shift.
        int buttonGear = race.Shift.currentGear, meterGear = race.Meter.currentGear, carGear = race.Car.currentgear;

        race.Tap(race.Shift);

        Assert.Equal(buttonGear, race.Shift.currentGear);
        Assert.Equal(meterGear, race.Meter.currentGear);
        Assert.Equal(carGear, race.Car.currentgear);

        // One second is enough for either refusal to end.
        race.RunFor(1.0);
        race.Tap(race.Shift);
        Assert.Equal(buttonGear + 1, race.Shift.currentGear);
        Assert.Equal(buttonGear + 1, race.Meter.currentGear);
    }

    [Fact]
    public void The_lock_lasts_shiftDelay_and_the_button_takes_presses_again_after_it()
    {
        race.LaunchAndShowButtons();
        var button = race.Shift.GetComponent<Button>()!;
        race.Tap(race.Shift);
        Assert.False(button.Enabled);

        // Stops 0.1 s short of the delay, and the next run of 0.15 s goes past it, which brackets
        // the moment of unlocking.
        race.RunFor(race.Shift.shiftDelay - 0.1);
        Assert.False(button.Enabled);
        race.RunFor(0.15);
        Assert.True(button.Enabled);
    }

    [Fact]
    public void Shifts_stop_at_the_last_gear_where_the_tachometer_takes_the_button_away()
    {
        race.LaunchAndShowButtons();
        // The car starts in gear 1, so the first tap must give 2 and the loop makes MaxGears - 1
        // shifts.
        for (int gear = 2; gear <= race.Meter.MaxGears; gear++)
        {
            race.Tap(race.Shift);
            Assert.Equal(gear, race.Meter.currentGear);
            race.RunFor(race.Shift.shiftDelay + 0.05);
        }
        Assert.True(race.Shift.Notclicable);
        Assert.False(race.Shift.GameObject.ActiveSelf);

        // Called directly because a hidden button can't be tapped; the gear must still not pass
        // MaxGears.
        race.Shift.OnClick();
        Assert.Equal(race.Meter.MaxGears, race.Shift.currentGear);
    }

    [Fact]
    public void Each_shift_up_to_maxGear_kicks_the_camera_and_later_shifts_do_not()
    {
        race.LaunchAndShowButtons();
        var kick = race.Shift.GetComponent<GearEffect>()!;
        Assert.Equal(4, kick.maxGear);
        // Five gears give four shifts; a lower limit shows the shifts past it.
        kick.maxGear = 2;
        var kickClip = kick.CamTarget!.GetComponent<Animation>()![kick.anims[0]];
        var kicked = new List<bool>();
        for (int shift = 1; shift <= 3; shift++)
        {
            race.Tap(race.Shift);
            kicked.Add(kickClip.Enabled);
            // Lets both the lock and the kick clip run out, so that Enabled after the next tap
            // tells of that tap alone.
            race.RunFor(1.0);
        }
        Assert.Equal([true, true, false], kicked);
        // The effect's own gear count stops at its limit of 2, while three shifts bring the
        // tachometer from 1 to 4.
        Assert.Equal(2, kick.currentgear);
        Assert.Equal(4, race.Meter.currentGear);
    }
}
