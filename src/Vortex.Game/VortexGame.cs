using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Boots the game on any host: profile, game state, scenes, first scene.</summary>
public static class VortexGame
{
    public const string FirstScene = SplashScene.Name;

    /// <summary>
    /// Set only for a store opened here; one passed in the options stays the caller's to close.
    /// </summary>
    static SqlitePreferenceStore? openedProfile;

    /// <summary>What in <paramref name="options"/> names nothing the game has, or null: checked before anything opens.</summary>
    public static string? Problem(BootOptions options)
    {
        GameScenes.RegisterAll();
        if (options.Autoplay is { } name && Autoplay.Problem(name) is { } unknown) return unknown;
        if (options.Scene is { } scene && !SceneManager.IsRegistered(scene))
            return $"no scene named '{scene}' (scenes: {string.Join(", ", SceneManager.SceneNames.Order())})";
        return null;
    }

    public static void Boot(IHost host, BootOptions options)
    {
        if (options.Seed is int seed) GameRandom.Seed(seed);
        OpenProfile(options);
        GameState.ResetToLaunchDefaults();
        RaceHandOver.SettleAtLaunch();
        InstallAdPlatform(options);
        GameScenes.RegisterAll();
        var autoplay = options.Autoplay is { } name ? Autoplay.Named(name) : null;
        var scene = options.Scene ?? autoplay?.Scene ?? FirstScene;
        if (!SceneManager.IsRegistered(scene))
            throw new ArgumentException($"No scene named '{scene}'. Scenes: {string.Join(", ", SceneManager.SceneNames.Order())}");
        SceneManager.LoadSceneNow(scene);
        TellAboutTheProfile();
        autoplay?.Start();
    }

    /// <summary>What opening the profile had to do, and whether it saves, on screen as well as in the log.</summary>
    static void TellAboutTheProfile()
    {
        if (openedProfile?.MovedAside is { } aside)
            ProfileNotice.Shown().Passing($"Your profile could not be read: it was kept as {Path.GetFileName(aside)} and a fresh one was started.");
        else if (openedProfile is { SetAsideKeys.Count: > 0 } profile)
            ProfileNotice.Shown().Passing($"Saved values that could not be read were set aside ({string.Join(", ", profile.SetAsideKeys.Take(3))}); a copy is kept as {Path.GetFileName(profile.Backup)}.");
        if (PlayerPrefs.Store is not PreferenceStore store) return;
        if (store.SaveFailure is { } failure) NotSaving(failure);
        store.SaveFailed += NotSaving;
    }

    static void NotSaving(string reason) => ProfileNotice.Shown().Lasting($"PROGRESS IS NOT BEING SAVED: {reason}.");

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
        openedProfile = SqlitePreferenceStore.Open(options.ProfilePath ?? ProfileLocation.DefaultPath, ProfileSchema.Shipped().KindOf);
        PlayerPrefs.Store = openedProfile;
    }
}
