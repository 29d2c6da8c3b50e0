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
        for (int i = 0; i < 10; i++) new GameObject("W" + i, container.Transform).Transform.Position = new Vector3(0f, 0f, 100f + i * 10f);
        var car = new GameObject("Car").AddComponent<CarResetAndWrongWay>();
        car.WrongWayHUD = new GameObject("Wrong Way");
        scene.Host.Step(1f / 60f);
        Assert.Equal(11, car.waypoints.Length);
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
        nitro.Collected();
        Assert.Equal(1f, bar.FillAmount, 4);

        var button = new GameObject("Boost").AddComponent<NosButton>();
        button.fillBar = bar;
        bar.FillAmount = 0.11f;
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
        Assert.True(heading is < 1f or > 359f, $"heading {heading:0.0}");

        camera.BoostingEffect();
        scene.Host.RunFor(2, 60);
        Assert.Equal(9.70f, camera.distance, 1);
        camera.StartCoroutine(camera.NoBoostingEffect());
        scene.Host.RunFor(2.5, 60);
        Assert.Equal(6.91f, camera.distance, 1);
    }
}
