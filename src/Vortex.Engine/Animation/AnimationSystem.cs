namespace Vortex.Engine;

/// <summary>Runs every enabled animation and animator at the animation point of the frame, on scaled time.</summary>
sealed class AnimationSystem : IRuntimeSystem
{
    readonly List<IAnimated> active = new(64);

    public void Add(IAnimated animated)
    {
        if (!active.Contains(animated)) active.Add(animated);
    }

    public void Remove(IAnimated animated) => active.Remove(animated);

    public void Animate(float frameSeconds)
    {
        for (int i = 0; i < active.Count; i++) active[i].Animate(frameSeconds);
    }
}
