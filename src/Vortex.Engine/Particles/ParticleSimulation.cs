namespace Vortex.Engine;

/// <summary>
/// Moves every particle system in the animation point of the frame and lays trail points once objects have moved for the
/// frame; the drawing backend reads the live systems and trails here.
/// </summary>
public sealed class ParticleSimulation : IRuntimeSystem
{
    internal readonly List<ParticleSystem> systems = new(64);
    internal readonly List<TrailRenderer> trails = new(32);

    public IReadOnlyList<ParticleSystem> Systems => systems;
    public IReadOnlyList<TrailRenderer> Trails => trails;

    void IRuntimeSystem.Animate(float frameSeconds)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.GameObject.ActiveInHierarchy) system.Simulate(frameSeconds);
        }
    }

    void IRuntimeSystem.AfterLateUpdate(float frameSeconds)
    {
        double now = Time.ScaledTimeAsDouble;
        for (int i = 0; i < trails.Count; i++) trails[i].Sample(now);
    }
}
