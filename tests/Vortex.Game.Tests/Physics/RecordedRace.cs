using Vortex.Engine;

namespace Vortex.Game.Tests.Physics;

/// <summary>
/// A DragCity race with its traffic, from the intro's continue button through the countdown to well past the
/// finish, the scripted racer at the wheel of the player's car: what it leaves to compare with another run.
/// </summary>
sealed class RecordedRace
{
    /// <summary>Virtual seconds after the launch: the slowest car is through the finish with time to spare.</summary>
    const double RaceSeconds = 20.0;

    public const float Fps = 60f;

    public bool PlayerWon { get; private init; }
    public bool EnemyWon { get; private init; }
    public double? PlayerFinish { get; private init; }
    public double? EnemyFinish { get; private init; }
    public IReadOnlyList<ContactEvent> Events { get; private init; } = [];

    /// <summary>Where every body ended, by its place in the scene.</summary>
    public IReadOnlyList<(string Body, Vector3 Position, Quaternion Rotation)> Poses { get; private init; } = [];

    /// <summary>How many times a racer struck something, as the struck object heard it.</summary>
    public int Hits => Events.Count(e => e.Kind == "collision enter" && e.OtherTag is "Player" or "PlayerCar" or "Enemy" or "EnemyCar");

    public static RecordedRace Run(int carIndex, int seed, bool fastPath)
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
        // A returning player: the first race's tutorial would stop the clock until dismissed.
        PlayerPrefs.SetInt(ProfileKeys.ShowTut, 1);
        CarActivator.PlayerIndex = carIndex;
        var host = new HeadlessHost(seed);
        Engine.Physics.FastPath = fastPath;
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(DragCityScene.Name);

        var events = new List<ContactEvent>();
        foreach (var gameObject in Runtime.Current.AllObjects.ToArray())
            if (gameObject.GetComponent<Collider>() is not null) gameObject.AddComponent<ContactLog>().Events = events;

        var car = GameObject.FindWithTag("Player")!.GetComponent<VX_DragCarController>()!;
        car.GameObject.AddComponent<DragAutoplay>();
        var meter = GameObject.FindObjectOfType<MeterScript>()!;
        var starter = Camera.Main!.GetComponent<VX_Starter>()!;
        GameObject.FindObjectOfType<RaceContinue>()!.OnClick();
        Assert.True(host.RunUntil(() => starter.UIContents.All(group => group.ActiveSelf), maxSeconds: 30.0), "the intro never put the HUD up");
        starter.StartCoroutine(nameof(VX_Starter.StartRace));
        Assert.True(host.RunUntil(() => meter.launched, maxSeconds: 30.0), "the countdown never launched the cars");
        host.RunFor(RaceSeconds, Fps);

        var finishLine = GameObject.FindObjectOfType<VX_FinishLine>()!;
        var atTheLine = events.Where(e => e.Hearer.EndsWith(finishLine.GameObject.Name) && e.Kind == "trigger enter").ToList();
        return new RecordedRace
        {
            PlayerWon = finishLine.PlayerWin,
            EnemyWon = finishLine.EnemyWin,
            PlayerFinish = atTheLine.FirstOrDefault(e => e.OtherTag is "Player" or "PlayerCar").Time is var p and > 0 ? p : null,
            EnemyFinish = atTheLine.FirstOrDefault(e => e.OtherTag == "EnemyCar").Time is var q and > 0 ? q : null,
            Events = events,
            Poses = GameObject.FindObjectsOfType<Rigidbody>()
                .Select(body => (Describe(body.Transform), body.Transform.Position, body.Transform.Rotation)).ToList(),
        };
    }

    static string Describe(Transform transform) =>
        transform.Parent is null ? transform.GameObject.Name : Describe(transform.Parent) + "/" + transform.GameObject.Name;
}
