/*
 * Simulates one race at 60 steps a second and returns both cars' times. Race fills the profile and
 * the statics first, loads the mission's scene, attaches the driver, lets four seconds pass, sends
 * the launch messages and then clocks both cars. Since the inputs travel through global state such
 * as PlayerPrefs and GameManager, two races must not run at the same time.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Start;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// One drag mission on the real DragCity scene: the profile and the race hand-over as the menu leaves them,
/// a driver in the car (a perfect-shift player unless one is given), both cars launched together as the start sequence does, timed over
/// the strip.
/// </summary>
static class QuarterMile
{
    const float Fps = 60f;

    /// <summary>
    /// A null time means that the car did not cover the strip before the clock ran out.
    /// </summary>
    public sealed record Result(double? Player, double? Rival)
    {
        /// <summary>
        /// A player without a time loses, even if the rival has none either. A finish against a
        /// null rival wins, and equal times count as a loss.
        /// </summary>
        public bool Won => Player is { } p && (Rival is not { } r || p < r);
    }

    public static Result Race(DragMissionEntry mission, int car, int rating, (int Engine, int Gear, int Nitro) levels, int seed, Action<GameObject>? driver = null)
    {
        var host = new HeadlessHost(seed);
        GameTest.FreshLaunch();
        GameScenes.RegisterAll();
        PlayerPrefs.SetInt(ProfileKeys.SelectedIndex, car);
        PlayerPrefs.SetInt(ProfileKeys.CarPR(car), rating);
        PlayerPrefs.SetInt(ProfileKeys.Tier(car), mission.Tier);
        PlayerPrefs.SetInt(ProfileKeys.EngineLvl(car), levels.Engine);
        PlayerPrefs.SetInt(ProfileKeys.GearLvl(car), levels.Gear);
        PlayerPrefs.SetInt(ProfileKeys.NitroLvl(car), levels.Nitro);
        GameManager.GameType = GameTypes.Drag;
        GameManager.EnemyPR = mission.RequiredPR;
        GameManager.isCop = mission.Cop;
        GameManager.CarDelivery = mission.Delivery;
        GameManager.RivalDifficulty = mission.Difficulty;
        CarActivator.PlayerIndex = car;
        CarActivator.EnemyIndex = mission.Rival;
        SceneManager.LoadSceneNow(mission.Scene);
        AfterTheIntro.Stage();

        var player = GameObject.FindWithTag("Player")!.GetComponent<VX_DragCarController>()!;
        var rival = GameObject.FindWithTag("Enemy")!.GetComponent<VX_DragAIController>()!;
        var meter = GameObject.FindObjectOfType<MeterScript>()!;
        (driver ?? (car => car.AddComponent<DragAutoplay>()))(player.GameObject);
        // The driver gets these seconds before the launch to act on the car, as PractisedDriver
        // does when it holds the needle in the green.
        host.RunFor(4.0, Fps);

        meter.GameObject.SendMessage("StarterLaunched");
        player.GameObject.SendMessage("EnableControls");
        rival.GameObject.SendMessage("EnableControls");
        double launchedAt = Time.ScaledTimeAsDouble;
        float strip = DragCityLayout.Load().Strip;
        // Each car is measured from its own starting point, so a difference in where they stand
        // gives neither an advantage.
        float playerFrom = Distance(player.follower), rivalFrom = Distance(rival.follower);
        double? playerTime = null, rivalTime = null;
        host.RunUntil(() =>
        {
            double now = Time.ScaledTimeAsDouble - launchedAt;
            // The time is that of the first step at or past the strip's end, so it is exact to one
            // step, about 0.017 s.
            if (playerTime is null && Distance(player.follower) - playerFrom >= strip) playerTime = now;
            if (rivalTime is null && Distance(rival.follower) - rivalFrom >= strip) rivalTime = now;
            return playerTime is not null && rivalTime is not null;
        }, 40.0, Fps);
        return new Result(playerTime, rivalTime);
    }

    static float Distance(SplineFollower follower) => (float)follower.Spline!.PercentToDistance(follower.Percent);
}
