using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A scripted player the command line can start by name, with the scene it plays in.</summary>
public sealed record Autoplay(string Name, string Scene, Action Start)
{
    static readonly Autoplay[] All = [DragRacer("drag-perfect", sloppy: false), DragRacer("drag-sloppy", sloppy: true), Ladder(), Circuit()];

    /// <summary>The scripted player called <paramref name="name"/>; an unknown name is a mistake on the command line.</summary>
    public static Autoplay Named(string name) =>
        All.FirstOrDefault(play => play.Name == name)
        ?? throw new ArgumentException($"No autoplay named '{name}'. Autoplays: {string.Join(", ", All.Select(play => play.Name))}");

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

    /// <summary>Two laps of a circuit (Track1 unless the command line names another) on the keys.</summary>
    static Autoplay Circuit() => new(CircuitAutoplay.PlayName, "Track1", () => new GameObject("Circuit Autoplay").AddComponent<CircuitAutoplay>());
}
