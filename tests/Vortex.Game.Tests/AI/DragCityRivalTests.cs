/*
 * Checks how the DragCity scene wires up the rival. The single test picks the rival's car, loads
 * the real scene, stages it past the intro and runs one frame, so that the values set when the
 * components start are in place. It then finds both cars by tag and compares them with the
 * settings, the layout and the catalogue they should come from.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Start;

namespace Vortex.Game.Tests.AI;

/// <summary>What the DragCity scene gives the rival: its car beside the player's, its bodies, its tachometer.</summary>
public sealed class DragCityRivalTests : GameTest
{
    public DragCityRivalTests()
    {
        new HeadlessHost();
        GameScenes.RegisterAll();
    }

    [Fact]
    public void The_rival_stands_in_its_own_lane_nose_level_with_the_player_and_reads_its_own_gauge()
    {
        // Has to be set before the scene loads, because the load builds the rival from this entry;
        // the name check below expects the same index.
        CarActivator.EnemyIndex = 3;
        SceneManager.LoadSceneNow(DragCityScene.Name);
        AfterTheIntro.Stage();
        Runtime.Current.Frame(1f / 60);
        var settings = DragCityRaceSettings.Load();
        var layout = DragCityLayout.Load();
        var player = GameObject.FindWithTag("Player")!.GetComponent<VX_DragCarController>()!;
        var rival = GameObject.FindWithTag("Enemy")!.GetComponent<VX_DragAIController>()!;

        Assert.Equal(CarCatalogue.Shared[3].Name, rival.GameObject.Name);
        Assert.Equal(settings.Lane, rival.CurrentLane);
        Assert.NotEqual(player.CurrentLane, rival.CurrentLane);
        Assert.Equal(layout.Lanes[settings.Lane], rival.follower.MotionOffset.X);
        // Cars differ in length, so level noses mean different positions: half the length is added
        // to each Z before comparing, to one decimal place.
        float Nose(Transform car, CatalogueCar entry) => car.Position.Z + entry.Shape.Length / 2;
        Assert.Equal(Nose(player.Transform, CarCatalogue.Shared[0]), Nose(rival.Transform, CarCatalogue.Shared[3]), 1);
        Assert.True(rival.isMedium && !rival.isEasy && !rival.isBoss);
        Assert.Same(player, rival.PlayerCar);
        // Caps one below the player's are the setting for a player at least as strong as the
        // rival, so a player cap of 13 gives the rival 12.
        Assert.Equal(player.GearSpeed.Select(cap => cap - 1), rival.GearSpeed);

        // Traffic knocks out what it hits on the rival's layer under the tag "Enemy"; the finish line and lane zone look for "EnemyCar".
        var solid = rival.GetComponent<BoxCollider>()!;
        Assert.False(solid.IsTrigger);
        Assert.Equal(RoadLayers.Enemy, rival.GameObject.Layer);
        var marker = rival.GetComponentsInChildren<BoxCollider>().Single(c => c.Tag == "EnemyCar");
        Assert.True(marker.IsTrigger);
        Assert.Equal("EnemyAudio", rival.EngineAudio!.Tag);
        Assert.False(rival.TrafficLayer.Contains(RoadLayers.Enemy), "the look-ahead never sees the rival's own body");
        Assert.True(rival.TrafficLayer.Contains(RoadLayers.Player));

        // The rival and its meter must share one image, and it must not be the player's, or one
        // car's needle would drive the other's gauge.
        Assert.Same(rival.GasFill, rival.myMeter!.GasFill);
        Assert.NotSame(GameObject.FindObjectOfType<MeterScript>()!.GasFill, rival.GasFill);
        Assert.Same(rival, rival.myMeter.Enemy);
    }
}
