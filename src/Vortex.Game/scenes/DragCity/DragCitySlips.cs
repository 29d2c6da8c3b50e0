using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Puts a time slip recorder on both drag cars, measuring their noses from the start line to the finish line, and the run's telemetry on the player's.</summary>
public static class DragCitySlips
{
    public static void Record(DragCityLayout layout, VX_DragCarController player, VX_DragAIController rival, DragHud hud)
    {
        var clock = hud.Meter.Timer?.GetComponent<RaceTimer>();
        var catalogue = CarCatalogue.Shared;
        Recorder(player.GameObject, player.follower, catalogue[CarActivator.PlayerIndex].Shape, layout, clock);
        Recorder(rival.GameObject, rival.follower, catalogue[CarActivator.EnemyIndex].Shape, layout, clock);
        var telemetry = player.GameObject.AddComponent<RunTelemetry>();
        telemetry.Car = player;
        telemetry.Meter = hud.Meter;
        telemetry.Clock = clock;
    }

    static void Recorder(GameObject car, SplineFollower follower, CarShape shape, DragCityLayout layout, RaceTimer? clock)
    {
        var recorder = car.AddComponent<SlipRecorder>();
        recorder.Follower = follower;
        recorder.Clock = clock;
        recorder.StartLine = layout.StartArea;
        recorder.NoseOffset = shape.Length / 2;
        recorder.Finish = layout.Strip;
    }
}
