namespace Vortex.Engine;

/// <summary>The active scene and the pending load; a load replaces the scene at the end of the frame.</summary>
sealed class SceneDirector(Runtime runtime)
{
    string? pendingName;
    AsyncOperation? pendingAsync;
    int asyncRequestedFrame;

    public string ActiveSceneName { get; private set; } = "";

    public float? PendingProgress => pendingAsync?.Progress;

    public void RequestLoad(string name)
    {
        if (!CheckKnown(name)) return;
        pendingName = name;
        pendingAsync = null;
    }

    public AsyncOperation RequestLoadAsync(string name)
    {
        var operation = new AsyncOperation();
        if (!CheckKnown(name)) { operation.Complete(); return operation; }
        pendingName = name;
        pendingAsync = operation;
        asyncRequestedFrame = Time.FrameCount;
        return operation;
    }

    public void EndOfFrame()
    {
        if (pendingName is null) return;
        if (pendingAsync is not null)
        {
            // The asynchronous form gives the frame it was asked in one more frame before it swaps the scene.
            if (Time.FrameCount <= asyncRequestedFrame) { pendingAsync.Progress = 0.5f; return; }
            if (!pendingAsync.AllowSceneActivation) { pendingAsync.Progress = 0.9f; return; }
        }
        var name = pendingName;
        var operation = pendingAsync;
        pendingName = null;
        pendingAsync = null;
        LoadNow(name);
        operation?.Complete();
    }

    /// <summary>Replaces the scene at once; the hosts boot with it and loads at the end of a frame end here.</summary>
    public void LoadNow(string name)
    {
        if (!CheckKnown(name)) return;
        runtime.UnloadScene();
        ActiveSceneName = name;
        Time.MarkLevelLoaded();
        runtime.Build(SceneManager.BuilderOf(name));
    }

    bool CheckKnown(string name)
    {
        if (SceneManager.IsRegistered(name)) return true;
        Log.Error($"Scene '{name}' couldn't be loaded because it is not registered");
        return false;
    }
}
