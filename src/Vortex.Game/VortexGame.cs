using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Boots the game on any host: profile, game state, scenes, first scene.</summary>
public static class VortexGame
{
    public const string FirstScene = "Showroom";

    public static void Boot(IHost host, BootOptions options)
    {
        if (options.Seed is int seed) GameRandom.Seed(seed);
        GameScenes.RegisterAll();
        var scene = options.Scene ?? FirstScene;
        if (!SceneManager.IsRegistered(scene))
            throw new ArgumentException($"No scene named '{scene}'. Scenes: {string.Join(", ", SceneManager.SceneNames.Order())}");
        SceneManager.LoadSceneNow(scene);
    }
}
