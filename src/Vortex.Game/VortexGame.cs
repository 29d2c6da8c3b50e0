using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Boots the game on any host: profile, game state, scenes, first scene.</summary>
public static class VortexGame
{
    public const string FirstScene = SplashScene.Name;

    static SqlitePreferenceStore? openedProfile;

    public static void Boot(IHost host, BootOptions options)
    {
        if (options.Seed is int seed) GameRandom.Seed(seed);
        OpenProfile(options);
        GameState.ResetToLaunchDefaults();
        InstallAdPlatform(options);
        GameScenes.RegisterAll();
        var autoplay = options.Autoplay is { } name ? Autoplay.Named(name) : null;
        var scene = options.Scene ?? autoplay?.Scene ?? FirstScene;
        if (!SceneManager.IsRegistered(scene))
            throw new ArgumentException($"No scene named '{scene}'. Scenes: {string.Join(", ", SceneManager.SceneNames.Order())}");
        SceneManager.LoadSceneNow(scene);
        autoplay?.Start();
    }

    /// <summary>Closes the profile file this run opened.</summary>
    public static void Shutdown()
    {
        openedProfile?.Dispose();
        openedProfile = null;
    }

    /// <summary>The ad platform keeps its consent answer beside the profile file, or in memory with a memory profile.</summary>
    static void InstallAdPlatform(BootOptions options)
    {
        var settings = AdSettings.Load();
        // A seeded run draws its ad loads from the same seed, so every path it takes can be taken again.
        AdPlatform.InstalledSettings = options.Seed is int seed ? settings with { Seed = seed } : settings;
        AdPlatform.InstalledConsent = options.Store is not null
            ? ConsentRecord.InMemory()
            : ConsentRecord.BesideProfile(options.ProfilePath ?? ProfileLocation.DefaultPath);
    }

    static void OpenProfile(BootOptions options)
    {
        Shutdown();
        if (options.Store is { } store)
        {
            PlayerPrefs.Store = store;
            return;
        }
        openedProfile = SqlitePreferenceStore.Open(options.ProfilePath ?? ProfileLocation.DefaultPath);
        PlayerPrefs.Store = openedProfile;
    }
}
