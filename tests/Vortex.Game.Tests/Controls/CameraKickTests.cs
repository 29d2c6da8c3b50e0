/*
 * Taps the shift button in a launched race and checks that the camera's field of view and distance
 * grow and then return exactly. Each test gets its own ControlsRace, records the resting values
 * first and compares against them once the kick has run out.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Controls;

/// <summary>The shift's camera kicks widen and pull back whichever race camera is shown, and leave it as it was.</summary>
public sealed class CameraKickTests : IDisposable
{
    readonly ControlsRace race = new();

    public void Dispose() => race.Dispose();

    [Fact]
    public void A_shift_kicks_the_shown_camera_and_it_settles_back_to_its_own_view()
    {
        race.LaunchAndShowButtons();
        var view = race.Nos.followCamera!;
        var body = view.GetComponent<ThirdPersonFollow>()!;
        float fieldOfView = view.FieldOfView, distance = body.CameraDistance;

        race.Tap(race.Shift);
        race.RunFor(0.1);
        Assert.True(view.FieldOfView > fieldOfView + 3f);
        Assert.True(body.CameraDistance > distance + 0.5f);
        // The main camera renders the shown view, so the kick must reach it too.
        Assert.Equal(view.FieldOfView, Camera.Main!.FieldOfView, 3);

        race.RunFor(1.5);
        Assert.Equal(fieldOfView, view.FieldOfView, 3);
        Assert.Equal(distance, body.CameraDistance, 3);
    }

    [Fact]
    public void A_camera_switched_away_from_in_mid_kick_keeps_none_of_it()
    {
        race.LaunchAndShowButtons();
        var raceView = race.Nos.followCamera!;
        var nitroView = race.Nos.followCameraNOS!;
        float raceFieldOfView = raceView.FieldOfView, nitroFieldOfView = nitroView.FieldOfView;

        race.Tap(race.Shift);
        // The nitro tap follows at once, so the view changes while the kick is still running; both
        // cameras must end at their own values.
        race.Tap(race.Nos);
        race.RunFor(2.0);
        Assert.Equal(raceFieldOfView, raceView.FieldOfView, 3);
        Assert.Equal(nitroFieldOfView, nitroView.FieldOfView, 3);
    }
}
