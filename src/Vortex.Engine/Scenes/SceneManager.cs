namespace Vortex.Engine;

/// <summary>Scenes by name: registration of builders and loading.</summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action> registry = new();

    /// <summary>Registers a builder that creates a scene's objects; the registry outlives runtime resets.</summary>
    public static void Register(string name, Action build)
    {
        registry[name] = build;
    }

    internal static Action BuilderOf(string name) => registry[name];

    public static bool IsRegistered(string name) => registry.ContainsKey(name);
    public static IEnumerable<string> SceneNames => registry.Keys;

    public static string ActiveSceneName => Runtime.Current.Scenes.ActiveSceneName;

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public static void LoadScene(string name) { Runtime.Current.Scenes.RequestLoad(name); }

    /// <summary>Replaces the current scene over the next frame(s).</summary>
    public static AsyncOperation LoadSceneAsync(string name) { return Runtime.Current.Scenes.RequestLoadAsync(name); }

    /// <summary>How far the pending asynchronous load has come (0..1), for loading screens; null while none is pending.</summary>
    public static float? LoadProgress => Runtime.Current.Scenes.PendingProgress;

    /// <summary>Replaces the current scene immediately; for hosts and tests, not for game code.</summary>
    public static void LoadSceneNow(string name) { Runtime.Current.Scenes.LoadNow(name); }
}
