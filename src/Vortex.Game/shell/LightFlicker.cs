using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Makes the light on its object flicker between 1.5 and 1.85, as a tired neon tube does; two waves out of step keep it from looking regular.</summary>
public class LightFlicker : Behaviour
{
    Light? lamp;

    protected override void Awake() => lamp = GetComponent<Light>();

    protected override void Update()
    {
        if (lamp is null) return;
        float t = Time.ScaledTime;
        var at = Transform.Position;
        lamp.Intensity = 1.5f + (0.5f + (MathF.Sin(at.X + t * 15.58213f) + MathF.Sin(at.Y + t * 6.4624f)) * 0.25f) * 0.35f;
    }
}
