namespace Vortex.Engine;

/// <summary>Moves every particle system in the animation point of the frame and lays trail points once objects have moved for the frame.</summary>
internal sealed class ParticleSimulation : IRuntimeSystem
{
    public readonly List<ParticleSystem> Systems = new(64);
    public readonly List<TrailRenderer> Trails = new(32);

    public void Animate(float frameSeconds)
    {
        for (int i = 0; i < Systems.Count; i++)
        {
            var system = Systems[i];
            if (system.GameObject.ActiveInHierarchy) system.Simulate(frameSeconds);
        }
    }

    public void AfterLateUpdate(float frameSeconds)
    {
        double now = Time.ScaledTimeAsDouble;
        for (int i = 0; i < Trails.Count; i++) Trails[i].Sample(now);
    }
}
