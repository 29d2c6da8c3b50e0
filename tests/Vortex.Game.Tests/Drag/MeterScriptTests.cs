/*
 * Checks how the tachometer turns the needle's position into a zone colour, and how that colour
 * decides a launch or a shift. Tests place the needle through the fixture's HoldPedal or
 * ParkNeedle, call Launch or ShiftNow, then read the car's multiplier, the banners and the points.
 * The colour is painted during a frame, so a step must pass between moving the needle and judging
 * it; ParkNeedle includes that step.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Drag;

/// <summary>The tachometer: the needle, the zone colours and how launches and shifts are judged.</summary>
public sealed class MeterScriptTests : GameTest
{
    [Fact]
    public void Holding_the_pedal_through_the_countdown_revs_at_the_cars_MaxSpeed_to_the_limit_and_launches_late()
    {
        var race = new DragRaceFixture();
        race.HoldPedal(true);
        race.RunFor(1.0);
        // MaxSpeed is in degrees per second here; the range allows 58 to 61 frames' worth of
        // travel.
        Assert.InRange(race.Meter.RPMNeedleRotation, race.Car.MaxSpeed * (1f - 2 / 60f), race.Car.MaxSpeed * (1f + 1 / 60f));

        race.RunFor(3.0);
        // The needle stops rising once the fill reaches 0.79, so it can overshoot by one frame's
        // travel at most.
        Assert.InRange(race.Fill, 0.79f, 0.79f + race.Car.MaxSpeed / 60f * race.Meter.fill_diff);
        Assert.Equal(race.Meter.FillColors[ShiftZones.Late], race.Meter.GasFill.Color);

        race.Launch();
        Assert.Equal(race.Car.late_multiplier, race.Car.RMP_Multiplier);
        Assert.Equal(1, race.Car.currentgear);
        // Late points count at once, and the check after the banner goes makes sure they are not
        // added again.
        Assert.Equal(15, race.Points);
        Assert.True(race.Meter.LaunchUI[ShiftZones.Late]!.ActiveSelf && !race.Meter.ShiftUI[ShiftZones.Late]!.ActiveSelf);
        race.RunFor(1.6);
        Assert.False(race.Meter.LaunchUI[ShiftZones.Late]!.ActiveSelf);
        Assert.Equal(15, race.Points);
    }

    [Fact]
    public void Releasing_the_pedal_lets_the_needle_fall_at_100_degrees_a_second_to_rest()
    {
        var race = new DragRaceFixture();
        race.HoldPedal(true);
        race.RunFor(1.0);
        race.HoldPedal(false);
        float revved = race.Meter.RPMNeedleRotation;
        race.RunFor(0.5);
        // Half a second at 100° a second is 50°; the slack of 2° is a little over one frame's fall
        // of 1.67°.
        Assert.InRange(revved - race.Meter.RPMNeedleRotation, 50f - 2f, 50f + 2f);
        race.RunFor(2.0);
        // The needle rests at a fill of 0.2 and may dip below it by one frame's fall.
        Assert.InRange(race.Fill, 0.2f - 100f / 60f * race.Meter.fill_diff, 0.2f);
    }

    [Theory]
    [InlineData(0.6f, 0.1f)]
    [InlineData(0.66f, 0.25f)]
    public void The_launch_drop_is_short_below_fill_065_and_long_above(float fill, float dropPhase)
    {
        var race = new DragRaceFixture();
        race.ParkNeedle(fill);
        float before = race.Meter.RPMNeedleRotation;

        race.Launch();
        Assert.Equal(dropPhase, race.Meter.shiftDelay);
        Assert.True(race.Meter.changingGear);
        // A fixed 0.2 s follows the drop phase: 0.3 s in all from a fill of 0.6, and 0.45 s from
        // 0.66. The checks look two frames before that end and one frame after it.
        float sequence = dropPhase + 0.2f;
        race.RunFor(sequence - 2 / DragRaceFixture.Fps);
        Assert.True(race.Meter.changingGear);
        race.RunFor(3 / DragRaceFixture.Fps);
        Assert.False(race.Meter.changingGear);
        Assert.Equal(45f, race.Meter.MeterSpeed);
        // The needle fell at 180°/s for the whole sequence, give or take a frame at either end.
        float fallen = before - race.Meter.RPMNeedleRotation + 45f / DragRaceFixture.Fps;
        // For the short drop, 0.3 s at 180° a second is 54°, and 1.5 frames either way is 4.5°.
        Assert.InRange(fallen, 180f * (sequence - 1.5f / DragRaceFixture.Fps), 180f * (sequence + 1.5f / DragRaceFixture.Fps));
    }

    [Theory]
    [InlineData(0.745f, ShiftZones.Perfect, true, 450)]
    [InlineData(0.7312f, ShiftZones.Early, false, 225)]
    public void A_race_shift_is_judged_by_the_colour_on_the_gauge(float fill, int judged, bool glowShown, int points)
    {
        var race = new DragRaceFixture();
        race.LaunchPerfectly();
        race.ParkNeedle(0.7f);
        race.ParkNeedle(fill);
        Assert.Equal(race.Meter.FillColors[judged], race.Meter.GasFill.Color);
        Assert.Equal(glowShown, race.Meter.Top_Glow!.GameObject.ActiveSelf);

        race.Meter.ShiftNow(2);
        float expected = judged == ShiftZones.Perfect ? race.Car.Perfect_multiplier : race.Car.Early_multiplier;
        Assert.Equal(expected, race.Car.RMP_Multiplier);
        Assert.Equal((2, 2), (race.Meter.currentGear, race.Car.currentgear));
        Assert.True(race.Meter.ShiftUI[judged]!.ActiveSelf);
        // Early and perfect points arrive as their banner goes; the launch's banner was still up.
        Assert.Equal(0, race.Points);
        race.RunFor(1.85);
        Assert.False(race.Meter.ShiftUI[judged]!.ActiveSelf);
        // The 50 is the perfect launch, paid as its own banner goes, so a perfect shift brings the
        // total to 500 and an early one to 275.
        Assert.Equal(50 + points, race.Points);
    }

    [Fact]
    public void A_shift_after_the_needle_dropped_out_of_every_zone_keeps_the_colour_last_painted()
    {
        var race = new DragRaceFixture();
        race.LaunchPerfectly();
        race.ParkNeedle(0.75f);
        // At 0.5 the glow goes out but the gauge keeps its perfect colour. The shift is judged by
        // that colour, not by where the needle is.
        race.ParkNeedle(0.5f);
        Assert.False(race.Meter.Top_Glow!.GameObject.ActiveSelf);

        race.Meter.ShiftNow(2);
        Assert.Equal(race.Car.Perfect_multiplier, race.Car.RMP_Multiplier);
    }

    [Fact]
    public void Equal_zone_colours_resolve_to_the_lower_zone()
    {
        var race = new DragRaceFixture();
        race.LaunchPerfectly();
        var shared = Color.FromHex("#00E676");
        // With both colours alike, a needle at 0.745, normally perfect, can no longer be told from
        // early, and the lower zone wins.
        race.Meter.FillColors = [shared, shared, Color.FromHex("#FF1744")];
        race.ParkNeedle(0.745f);

        race.Meter.ShiftNow(2);
        Assert.Equal(race.Car.Early_multiplier, race.Car.RMP_Multiplier);
        Assert.True(race.Meter.ShiftUI[ShiftZones.Early]!.ActiveSelf);
        Assert.False(race.Meter.ShiftUI[ShiftZones.Perfect]!.ActiveSelf);
    }

    [Fact]
    public void A_launch_with_no_zone_colour_on_the_gauge_is_not_judged()
    {
        var race = new DragRaceFixture();
        race.ParkNeedle(0.4f);
        // Kept from before the launch, to show that an unjudged launch leaves the multiplier alone
        // while still putting the car in first gear.
        float creep = race.Car.RMP_Multiplier;

        race.Launch();
        race.RunFor(2.0);
        Assert.Equal(0, race.Points);
        Assert.Equal(creep, race.Car.RMP_Multiplier);
        Assert.All(race.Meter.ShiftUI, banner => Assert.False(banner!.ActiveSelf));
        Assert.Equal(1, race.Car.currentgear);
    }

    [Fact]
    public void Reaching_the_last_gear_removes_the_shift_button_for_good()
    {
        var race = new DragRaceFixture();
        var button = race.Meter.GearButton!;
        var refusals = button.AddComponent<RefusalRecorder>();
        // Shown by hand, so that the button's removal at the last gear can be seen.
        button.SetActive(true);
        race.LaunchPerfectly();
        // Stops one short of MaxGears: the button has to survive each shift that leaves a higher
        // gear to reach.
        for (int gear = 2; gear < race.Meter.MaxGears; gear++)
        {
            race.Meter.ShiftNow(gear);
            race.Step();
            Assert.True(button.ActiveSelf);
        }
        race.Meter.ShiftNow(race.Meter.MaxGears);
        race.Step();
        Assert.False(button.ActiveSelf);
        Assert.True(race.Meter.gearsEnd);
        Assert.Equal(1, refusals.Count);
    }

    sealed class RefusalRecorder : Behaviour
    {
        public int Count;
        /// <summary>
        /// Reached by its name as a message on the button's object, so renaming it would leave
        /// Count at 0.
        /// </summary>
        public void RefuseClicks() => Count++;
    }
}
