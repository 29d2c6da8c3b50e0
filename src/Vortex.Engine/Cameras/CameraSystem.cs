namespace Vortex.Engine;

/// <summary>
/// Moves the live virtual cameras and lets each brain pick and blend, once a frame after the late
/// frame updates, so followers, physics and scripted targets have all moved already.
/// </summary>
sealed class CameraSystem : IRuntimeSystem
{
    readonly List<VirtualCamera> live = new();
    readonly List<CameraBrain> brains = new();
    long liveOrder;

    public void Add(VirtualCamera camera) { if (!live.Contains(camera)) live.Add(camera); }
    public void Remove(VirtualCamera camera) => live.Remove(camera);
    public void Add(CameraBrain brain) { if (!brains.Contains(brain)) brains.Add(brain); }
    public void Remove(CameraBrain brain) => brains.Remove(brain);

    public long NextLiveOrder() => ++liveOrder;

    public bool IsLive(VirtualCamera camera) => live.Contains(camera);

    /// <summary>The camera that came live last; among those that came live in the same frame, the highest priority, then the later one.</summary>
    public VirtualCamera? Chosen
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var c in live)
                if (best is null || Outranks(c, best)) best = c;
            return best;
        }
    }

    static bool Outranks(VirtualCamera a, VirtualCamera b)
    {
        if (a.LiveSinceFrame != b.LiveSinceFrame) return a.LiveSinceFrame > b.LiveSinceFrame;
        if (a.Priority != b.Priority) return a.Priority > b.Priority;
        return a.LiveOrder > b.LiveOrder;
    }

    public void AfterLateUpdate(float frameSeconds)
    {
        for (int i = 0; i < live.Count; i++) live[i].UpdatePose(frameSeconds);
        for (int i = 0; i < brains.Count; i++) brains[i].Drive(this, frameSeconds);
    }
}
