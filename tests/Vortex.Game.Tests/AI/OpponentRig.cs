/*
 * Builds a small world for opponent tests: an optional player's car, the opponent and its gauge,
 * with no scene loaded. Build resets the launch state, writes the ratings, creates the objects and
 * steps one frame, in which the opponent sets itself against the player. Launched goes on from
 * there to a boss with known caps. Tests then advance time through RunUntil and RunFor, which keep
 * frames and physics steps the same length.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.AI;

/// <summary>A player's drag car and the opponent with its tachometer, without a road: enough to set up, launch and shift.</summary>
sealed class OpponentRig
{
    /// <summary>
    /// The player's caps before any engine upgrade; expected opponent caps are worked out from
    /// these, such as 12 or 14 from 13.
    /// </summary>
    public static readonly int[] PlayerCaps = [13, 23, 33, 43, 53];

    public required HeadlessHost Host { get; init; }
    public VX_DragCarController? Player { get; private set; }
    public VX_DragAIController Ai { get; private set; } = null!;
    public EnemyMeterScript Meter { get; private set; } = null!;

    /// <summary>Builds the cars and runs one frame, so every component has started.</summary>
    public static OpponentRig Build(Action<VX_DragAIController> configure, int? playerPR = 500, int seed = 1, int engineLevelOfPlayer = 0)
    {
        var rig = new OpponentRig { Host = new HeadlessHost(seed) };
        // Comes before the writes below, so that they land on the fresh state and are not reset by
        // it.
        GameTest.FreshLaunch();
        PlayerPrefs.SetInt(ProfileKeys.EngineLvl(0), engineLevelOfPlayer);
        GameManager.EnemyPR = 500;
        Runtime.Current.Build(() =>
        {
            // A null rating leaves the player out, and Player then stays null.
            if (playerPR is int rating) rig.Player = BuildPlayer(rating);
            (rig.Ai, rig.Meter) = BuildOpponent(configure);
        });
        rig.Host.Step(Time.FixedDeltaTime);
        return rig;
    }

    /// <summary>A boss with caps of 10, 20, 30... and no player's car, launched.</summary>
    public static OpponentRig Launched()
    {
        var rig = Build(ai => ai.isBoss = true, playerPR: null);
        // Written after Build has run the starting frame, so the opponent's own set-up cannot
        // replace them. Five gears get 10, 20, 30, 40 and 50.
        for (int i = 0; i < rig.Ai.GearSpeed.Length; i++) rig.Ai.GearSpeed[i] = 10 * (i + 1);
        rig.Ai.EnableControls();
        return rig;
    }

    static VX_DragCarController BuildPlayer(int rating)
    {
        PlayerPrefs.SetInt(ProfileKeys.CarPR(0), rating);
        var car = new GameObject("Player Car") { Tag = "Player" };
        var controller = car.AddComponent<VX_DragCarController>();
        // A copy, because the player's caps are raised by engine levels when the car starts;
        // sharing the static array would carry that into later tests.
        controller.GearSpeed = [.. PlayerCaps];
        controller.Early_multiplier = 1.7f;
        controller.Perfect_multiplier = 8.4f;
        controller.late_multiplier = 0.6f;
        controller.MeterUp = 30;
        controller.follower = car.AddComponent<SplineFollower>();
        return controller;
    }

    static (VX_DragAIController, EnemyMeterScript) BuildOpponent(Action<VX_DragAIController> configure)
    {
        var car = new GameObject("Enemy Car") { Tag = "Enemy" };
        var ai = car.AddComponent<VX_DragAIController>();
        ai.follower = car.AddComponent<SplineFollower>();
        // Zeros of the right length: against a player, the opponent fills them in from the
        // player's caps when it starts.
        ai.GearSpeed = new int[PlayerCaps.Length];
        ai.BrakePower = 20f;
        ai.EngineAudio = car.AddComponent<AudioSource>();

        var gauge = new GameObject("Enemy Gauge");
        var meter = gauge.AddComponent<EnemyMeterScript>();
        // Opponent and meter share one image, so both read the same needle position.
        meter.GasFill = ai.GasFill = gauge.AddComponent<Image>();
        meter.GasFill.FillAmount = 0.25f;
        ai.myMeter = meter;
        // Runs last, so a test can override anything set above, for example swap in an array of
        // three gears.
        configure(ai);
        return (ai, meter);
    }

    /// <summary>Runs frames of one physics step each until <paramref name="condition"/> holds; the scaled time it took, or null.</summary>
    public float? RunUntil(Func<bool> condition, float maxSeconds)
    {
        float start = Time.ScaledTime;
        // The last argument is a frame rate, so the reciprocal of the physics step gives one step
        // per frame: 0.02 s would give 50 frames a second.
        return Host.RunUntil(condition, maxSeconds, 1f / Time.FixedDeltaTime) ? Time.ScaledTime - start : null;
    }

    public void RunFor(double seconds) => Host.RunFor(seconds, 1f / Time.FixedDeltaTime);
}
