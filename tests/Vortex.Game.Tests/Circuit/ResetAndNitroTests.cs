/*
 * Covers the ways a car is put back on the track, the wrong-way warning, the nitro bar and the
 * chase camera. Most tests build just the components they need in a BareScene and step the host so
 * that their updates run; the reset lock and the time trial need the full circuit scene. Many
 * checks sit close to a threshold, such as 90 against 91 degrees, so changing a limit or a
 * comparison in the game code shows up here.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Circuit;

public class ResetAndNitroTests
{
    sealed class Watch : WaypointWatch
    {
        protected override void Update()
        {
            NavigateTowardsWaypoint();
            MeasureAngle();
        }
    }

    [Fact]
    public void Ten_waypoints_give_eleven_entries_and_the_warning_shows_past_90_degrees_only()
    {
        using var scene = new BareScene();
        var container = new GameObject(WaypointWatch.ContainerName);
        // The waypoints lie straight ahead along +Z, so the car's yaw is also its angle to them.
        for (int i = 0; i < 10; i++) new GameObject("W" + i, container.Transform).Transform.Position = new Vector3(0f, 0f, 100f + i * 10f);
        var car = new GameObject("Car").AddComponent<CarResetAndWrongWay>();
        car.WrongWayHUD = new GameObject("Wrong Way");
        scene.Host.Step(1f / 60f);
        Assert.Equal(11, car.waypoints.Length);
        // The extra entry repeats the last waypoint, so the one after index 9 can be read without
        // leaving the array.
        Assert.Same(car.waypoints[9], car.waypoints[10]);

        foreach (var (turn, shown) in new[] { (90f, false), (91f, true) })
        {
            car.Transform.Rotation = Quaternion.Euler(0f, turn, 0f);
            scene.Host.Step(1f / 60f);
            Assert.Equal(shown, car.WrongWayHUD.ActiveSelf);
        }
    }

    [Fact]
    public void Four_canisters_fill_the_bar_and_at_0_11_the_nitro_is_not_available()
    {
        using var scene = new BareScene();
        var bar = new GameObject("Bar").AddComponent<Image>();
        var nitro = new GameObject("Nitro").AddComponent<NosManager>();
        nitro.NosBar = bar;
        for (int i = 0; i < 4; i++) nitro.Collected();
        Assert.Equal(1f, bar.FillAmount, 4);
        // One canister more than the bar holds must leave it at exactly full.
        nitro.Collected();
        Assert.Equal(1f, bar.FillAmount, 4);

        var button = new GameObject("Boost").AddComponent<NosButton>();
        button.fillBar = bar;
        bar.FillAmount = 0.11f;
        // Availability is worked out in the button's update, so a frame has to pass after the bar
        // changes.
        scene.Host.Step(1f / 60f);
        Assert.False(button.isAvailable);
        button.OnClick();
        Assert.False(button.isBoosting);
    }

    [Fact]
    public void The_chase_camera_turns_the_short_way_and_pulls_back_and_returns_at_60_fps()
    {
        using var scene = new BareScene();
        var car = new GameObject("Car") { Tag = "Player" };
        car.Transform.Rotation = Quaternion.Euler(0f, 350f, 0f);
        var camera = new GameObject("Camera").AddComponent<SmoothFollow>();
        camera.Transform.Rotation = Quaternion.Euler(0f, 10f, 0f);
        // Half the way in one frame: the short way (−20°) lands on 0°, the long way (+340°) on 180°.
        camera.rotationDamping = 30f;
        camera.distance = 6.64f;
        scene.Host.Step(1f / 60f);
        float heading = camera.Transform.EulerAngles.Y;
        // A heading of zero may come back as slightly more than 0° or slightly less than 360°, so
        // both ends are accepted.
        Assert.True(heading is < 1f or > 359f, $"heading {heading:0.0}");

        camera.BoostingEffect();
        scene.Host.RunFor(2, 60);
        Assert.Equal(9.70f, camera.distance, 1);
        camera.StartCoroutine(camera.NoBoostingEffect());
        scene.Host.RunFor(2.5, 60);
        // The camera returns to a resting distance of its own, about 6.91, not to the 6.64 it was
        // given above.
        Assert.Equal(6.91f, camera.distance, 1);
    }

    /// <summary>
    /// The whole parts of the coordinates are compared, not the distance moved: going from 0.999 to
    /// 1.0001 is about a millimetre but changes Z from 0 to 1, and that counts as having moved.
    /// </summary>
    [Theory]
    [InlineData(0.999f, 0.999f, true)]
    [InlineData(0.999f, 1.0001f, false)]
    public void An_opponent_that_keeps_its_whole_unit_cell_for_3_seconds_is_put_back_and_one_a_hair_over_is_not(float z, float movedTo, bool reset)
    {
        using var scene = new BareScene();
        var container = new GameObject(WaypointWatch.ContainerName);
        for (int i = 0; i < 4; i++) new GameObject("W" + i, container.Transform).Transform.Position = new Vector3(0f, 0f, 100f + i * 10f);
        var car = new GameObject("Opponent").AddComponent<AiCarReset>();
        car.Transform.Position = new Vector3(0.5f, 0f, z);
        Log.Clear();
        // The log covers this stretch too, so the second case also shows that standing still for
        // these 11 s has not yet caused a reset.
        scene.Host.RunFor(11);
        car.Transform.Position = new Vector3(0.5f, 0f, movedTo);
        scene.Host.RunFor(2.5);
        Assert.Equal(reset, Log.Lines.Contains("AI_CarReset"));
        // The first waypoint is at Z = 100, so a Z above 90 means the car was carried to the
        // waypoints.
        Assert.Equal(reset, car.Transform.Position.Z > 90f);
    }

    [Fact]
    public void Two_resets_within_4_seconds_move_the_car_once_and_the_button_stays_locked_between()
    {
        using var race = new CircuitRace("TestTrack");
        var button = GameObject.Find("Reset")!.GetComponent<CarReset>()!;
        // Locked for its first 4 s, which began when the HUD came up with the countdown's 2.
        race.Seconds(2);
        var car = race.Player.Transform;
        var away = car.Position + new Vector3(30f, 0.5f, 0f);
        car.Position = away;
        Assert.True(button.myButton!.Interactable, "locked");
        button.OnClick();
        Assert.True(Vector3.Distance(car.Position, away) > 5f);
        Assert.False(button.myButton!.Interactable);

        car.Position = away;
        // The message goes round the button, so this shows that the car refuses a second reset by
        // itself and does not rely on the locked button.
        race.Player.GameObject.SendMessage("ResetCar");
        Assert.Equal(away, car.Position);
        race.Seconds(4.1);
        Assert.True(button.myButton.Interactable);
        car.Position = away;
        button.OnClick();
        Assert.True(Vector3.Distance(car.Position, away) > 5f);
    }

    [Fact]
    public void A_time_trial_has_no_opponent_and_always_ends_in_a_win()
    {
        using var race = new CircuitRace("TestTrack", released: false);
        Assert.NotNull(GameObject.FindWithTag("Enemy"));
        GameState.ResetToLaunchDefaults();
        GameManager.GameType = GameTypes.TimeTrial;
        // The mode has to be set before the scene is loaded: the opponent is already missing right
        // after the load, with no frame run.
        GameManager.isTimeTrial = true;
        SceneManager.LoadSceneNow("TestTrack");
        Assert.Null(GameObject.FindWithTag("Enemy"));
        race.Seconds(CircuitRace.IntroSeconds);
        // Looked up again because race.Player still refers to the car of the first load.
        Assert.True(GameObject.FindWithTag("Player")!.GetComponent<RaceCarController>()!.canControl);
        Camera.Main!.GameObject.SendMessage("FinishIt");
        Assert.Equal(ProfileValues.Win, PlayerPrefs.GetString(ProfileKeys.WinStatus));
    }
}
