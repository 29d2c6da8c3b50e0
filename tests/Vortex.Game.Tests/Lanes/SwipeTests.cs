/*
 * Feeds scripted touches to the player's swipe reader and checks the lane the car ends up in. The
 * constructor switches the reader on directly, so no test has to drive through the lane zone
 * first. Each swipe is followed by enough race time for the lane change to finish, and lanes are
 * compared with the one the car started in. Distances are built from the reader's own swipeRange
 * and tapRange, so they follow when those are tuned.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Controls;

namespace Vortex.Game.Tests.Lanes;

/// <summary>Swipes on the open road change the player's lane, once the lane zone has switched the reader on.</summary>
public sealed class SwipeTests : IDisposable
{
    /// <summary>Upper middle of the screen: road and sky, no HUD.</summary>
    static readonly Vector2 OpenRoad = new(560, 430);

    readonly ControlsRace race = new();
    readonly int startLane;

    public SwipeTests()
    {
        race.Swipe.Enabled = true;
        startLane = race.Car.CurrentLane;
    }

    public void Dispose() => race.Dispose();

    float Range => race.Swipe.swipeRange;

    void SwipeAndSettle(Vector2 from, float dx)
    {
        race.SwipeSideways(from, dx);
        // The extra 0.1 s lets the lane change end before the next swipe starts or the lane is
        // read.
        race.RunFor(race.Car.laneTime + 0.1);
    }

    /// <summary>
    /// A travel of exactly swipeRange does nothing, 1 more changes a lane, and 5 more still changes
    /// only one. The swipes go right, left, left, so the lane runs start, +1, start, -1, and the
    /// start lane needs a neighbour on both sides.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    [InlineData(5f, 1)]
    public void A_swipe_must_travel_more_than_swipeRange_and_changes_one_lane_in_its_direction(float beyondRange, int lanes)
    {
        SwipeAndSettle(OpenRoad, Range + beyondRange);
        Assert.Equal(startLane + lanes, race.Car.CurrentLane);
        SwipeAndSettle(OpenRoad, -(Range + beyondRange));
        Assert.Equal(startLane, race.Car.CurrentLane);
        SwipeAndSettle(OpenRoad, -(Range + beyondRange));
        Assert.Equal(startLane - lanes, race.Car.CurrentLane);
    }

    [Fact]
    public void A_long_swipe_across_two_lane_widths_still_changes_one_lane()
    {
        race.Fingers.PressPointer(OpenRoad);
        race.Frame();
        // The finger travels six times swipeRange while held down for three lane times in all, so
        // a reader that re-armed during the touch would have time to change a second lane.
        for (int step = 1; step <= 6; step++)
        {
            race.Fingers.MovePointer(OpenRoad + new Vector2(step * Range, 0));
            race.RunFor(race.Car.laneTime / 2);
        }
        race.Fingers.ReleasePointer();
        race.RunFor(race.Car.laneTime + 0.1);
        Assert.Equal(startLane + 1, race.Car.CurrentLane);
        Assert.Contains("Right", Log.Lines);
    }

    [Fact]
    public void A_swipe_under_the_pause_menu_or_from_a_HUD_button_changes_nothing()
    {
        race.Swipe.PauseMenu = new GameObject("PauseMenu");
        SwipeAndSettle(OpenRoad, 3 * Range);
        Assert.Equal(startLane, race.Car.CurrentLane);
        // A start position still at zero shows that the touch was not even taken up, rather than
        // measured and then dropped.
        Assert.Equal(Vector2.Zero, race.Swipe.startTouchPosition);

        race.Swipe.PauseMenu.SetActive(false);
        race.LaunchAndShowButtons();
        SwipeAndSettle(ControlsRace.ScreenCentre(race.Nos), 3 * Range);
        Assert.Equal(startLane, race.Car.CurrentLane);
    }

    [Fact]
    public void A_touch_already_down_when_swipes_are_switched_on_is_not_read()
    {
        race.Swipe.Enabled = false;
        race.Fingers.PressPointer(OpenRoad);
        race.Frame();
        // Switched on with the finger already down: the later travel of three ranges is long
        // enough to count, so only the missed start of the touch can keep the car in its lane.
        race.Swipe.Enabled = true;
        race.Frame();
        race.Fingers.MovePointer(OpenRoad + new Vector2(3 * Range, 0));
        race.Frame();
        race.Fingers.ReleasePointer();
        race.RunFor(race.Car.laneTime + 0.1);
        Assert.Equal(startLane, race.Car.CurrentLane);
    }

    [Fact]
    public void A_touch_that_ends_over_a_button_leaves_the_next_swipe_unread()
    {
        race.LaunchAndShowButtons();
        var button = ControlsRace.ScreenCentre(race.Nos);
        // The touch begins three ranges to the right of the button. Moving left by one range and 1
        // more changes a lane, and the finger then slides on to the button and lifts there.
        var nearButton = button + new Vector2(3 * Range, 0);
        race.Fingers.PressPointer(nearButton);
        race.Frame();
        race.Fingers.MovePointer(nearButton - new Vector2(Range + 1, 0));
        race.Frame();
        race.Fingers.MovePointer(button);
        race.Frame();
        race.Fingers.ReleasePointer();
        race.RunFor(race.Car.laneTime + 0.1);
        Assert.Equal(startLane - 1, race.Car.CurrentLane);
        // The release over the button leaves stopTouch set. The next swipe is therefore lost, but
        // its release on the open road clears the way for the one after, which brings the car back
        // to its start lane.
        Assert.True(race.Swipe.stopTouch);

        SwipeAndSettle(OpenRoad, Range + 1);
        Assert.Equal(startLane - 1, race.Car.CurrentLane);
        SwipeAndSettle(OpenRoad, Range + 1);
        Assert.Equal(startLane, race.Car.CurrentLane);
    }

    [Fact]
    public void A_short_touch_is_a_tap_and_moves_no_lane()
    {
        // One below tapRange is read as a tap, which is logged but leaves the lane alone.
        race.SwipeSideways(OpenRoad, race.Swipe.tapRange - 1);
        Assert.Contains("Tap", Log.Lines);
        Assert.Equal(startLane, race.Car.CurrentLane);
    }
}
