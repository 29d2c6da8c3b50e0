using Vortex.Engine;
using Vortex.Game.Tests.Start;

namespace Vortex.Game.Tests.Drag;

/// <summary>
/// The real DragCity scene on the headless host, with the start sequence's two calls made by hand (the
/// launch of the tachometer, then of the car).
/// </summary>
sealed class DragRaceFixture
{
    public const float Fps = 60f;

    public DragRaceFixture(int seed = 1)
    {
        Host = new HeadlessHost(seed);
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(DragCityScene.Name);
        AfterTheIntro.Stage();
        Car = GameObject.FindWithTag("Player")!.GetComponent<VX_DragCarController>()!;
        Meter = GameObject.FindObjectOfType<MeterScript>()!;
        Score = Meter.scoreManager!;
        Step();
        StartDistance = Distance;
    }

    public HeadlessHost Host { get; }
    public VX_DragCarController Car { get; }
    public MeterScript Meter { get; }
    public ScoreManager Score { get; }

    /// <summary>The shift points scored so far.</summary>
    public int Points => Score.DragScore;
    public float StartDistance { get; }

    /// <summary>How far along the road the car stands.</summary>
    public float Distance => (float)Car.follower.Spline!.PercentToDistance(Car.follower.Percent);

    public float Fill => Meter.GasFill.FillAmount;

    public void Step(float seconds = 1f / Fps) => Host.Step(seconds);

    public void RunFor(double seconds) => Host.RunFor(seconds, Fps);

    public void HoldPedal(bool held)
    {
        Meter.padelShift = held;
        Meter.isAccel = held;
    }

    /// <summary>Zero on the countdown: the tachometer judges the launch, then the car is released.</summary>
    public void Launch()
    {
        Meter.GameObject.SendMessage("StarterLaunched");
        Car.GameObject.SendMessage("EnableControls");
    }

    /// <summary>Parks the needle at <paramref name="fill"/> and lets the gauge paint that zone, the needle held still.</summary>
    public void ParkNeedle(float fill)
    {
        Meter.MeterSpeed = 0f;
        Meter.MeterDownSpeed = 0f;
        HoldPedal(false);
        Meter.RPMNeedleRotation = (fill - 0.2f) / Meter.fill_diff;
        Meter.GasFill.FillAmount = fill;
        Step();
    }

    /// <summary>A launch judged perfect, then time for the launch drop and the car's gear change to finish.</summary>
    public void LaunchPerfectly()
    {
        ParkNeedle(0.56f);
        Launch();
        RunFor(1.0);
    }
}
