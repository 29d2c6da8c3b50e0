using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The run's timed reward: its object, and its own screens that outlive every scene.</summary>
internal static class RewardSystemBuilder
{
    public static RewardTimer Build(CarCatalogue catalogue)
    {
        var system = new GameObject(RewardTimer.ObjectName) { SurvivesSceneLoad = true };
        var timer = system.AddComponent<RewardTimer>();
        if (catalogue.Cars.FirstOrDefault(car => car.Signature && car.BluePrints > 0) is { } signature)
        {
            timer.CarName = signature.Name;
            timer.TotalBlueprints = signature.BluePrints;
        }
        return timer;
    }
}
