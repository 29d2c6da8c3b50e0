using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A scripted player the command line can start by name, with the scene it plays in.</summary>
public sealed record Autoplay(string Name, string Scene, Action Start)
{
    static readonly Autoplay[] All = [DragRacer("drag-perfect", sloppy: false), DragRacer("drag-sloppy", sloppy: true), Ladder(), Garage(), Circuit()];

    /// <summary>The scripted player called <paramref name="name"/>; an unknown name is a mistake on the command line.</summary>
    public static Autoplay Named(string name) =>
        All.FirstOrDefault(play => play.Name == name) ?? throw new ArgumentException(Unknown(name));

    /// <summary>Why <paramref name="name"/> names no scripted player, or null when it names one.</summary>
    public static string? Problem(string name) => All.Any(play => play.Name == name) ? null : Unknown(name);

    static string Unknown(string name) => $"no autoplay named '{name}' (autoplays: {string.Join(", ", All.Select(play => play.Name))})";

    static Autoplay DragRacer(string name, bool sloppy) => new(name, DragCityScene.Name, () =>
    {
        var racer = new GameObject("Autoplay").AddComponent<AutoplayRacer>();
        racer.PlayName = name;
        racer.Sloppy = sloppy;
    });

    /// <summary>One step of the drag ladder from the splash to the menu and back; it lives through every scene change.</summary>
    static Autoplay Ladder() => new(LadderAutoplay.PlayName, SplashScene.Name, () =>
    {
        var player = new GameObject("Ladder Autoplay");
        player.SurvivesSceneLoad = true;
        player.AddComponent<LadderAutoplay>();
    });

    /// <summary>A visit to the garage from the menu, and a race in what was bought there.</summary>
    static Autoplay Garage() => new(GarageAutoplay.PlayName, MenuScene.Name, () =>
    {
        var player = new GameObject("Garage Autoplay");
        player.SurvivesSceneLoad = true;
        player.AddComponent<GarageAutoplay>();
    });

    /// <summary>Two laps of a circuit (Track1 unless the command line names another) on the keys.</summary>
    static Autoplay Circuit() => new(CircuitAutoplay.PlayName, "Track1", () => new GameObject("Circuit Autoplay").AddComponent<CircuitAutoplay>());
}
