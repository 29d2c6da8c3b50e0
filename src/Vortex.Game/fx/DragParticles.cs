/*
 * Builds ready-tuned particle systems for a car's effects. Each factory adds a new ParticleSystem
 * to the object it is given and passes it through Set, which applies the shared default before the
 * look's own values. Calling a factory twice on one object therefore asks for a second component
 * instead of retuning the first.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The particle looks of a drag car: tyre smoke, exhaust flame, nitro flame, shift sparkles, speed streaks.</summary>
public static class DragParticles
{
    public static ParticleSystem TyreSmoke(GameObject o) => Set(o.AddComponent<ParticleSystem>(), p =>
    {
        // Rate times lifetime gives the load: 40 a second living 1.6 s keeps about 64 puffs alive
        // per emitter.
        p.RateOverTime = 40f;
        p.StartColor = new Color(0.86f, 0.86f, 0.88f, 0.55f);
        p.StartSize = 0.35f;
        p.EndSize = 2.6f;
        p.StartLifetime = 1.6f;
        p.StartSpeed = 1.8f;
        p.SpreadAngle = 35f;
        p.Drag = 1.2f;
        p.Gravity = new Vector3(0, 0.5f, 0);
    });

    public static ParticleSystem ExhaustFlame(GameObject o) => Flame(o, "#FFB347", "#FF3D0000", 0.16f, 0.18f, 3.5f, 60f);

    public static ParticleSystem NitroFlame(GameObject o) => Flame(o, "#7FD8FF", "#3050FF00", 0.22f, 0.25f, 5f, 90f);

    static ParticleSystem Flame(GameObject o, string core, string tip, float size, float lifetime, float speed, float rate) =>
        Set(o.AddComponent<ParticleSystem>(), p =>
        {
            p.RateOverTime = rate;
            p.StartColor = Color.FromHex(core);
            p.EndColor = Color.FromHex(tip);
            p.StartSize = size;
            // The flame tapers to 30% of its starting size, so the exhaust's 0.16 ends at 0.048.
            p.EndSize = size * 0.3f;
            p.StartLifetime = lifetime;
            p.StartSpeed = speed;
            p.SpreadAngle = 6f;
            p.Additive = true;
        });

    /// <summary>A short shower of sparkles around the car on a judged shift, in the judgement's colour.</summary>
    public static ParticleSystem ShiftSparkle(GameObject o, Color color) => Set(o.AddComponent<ParticleSystem>(), p =>
    {
        p.Looping = false;
        // One burst emits about 120 * 0.3 = 36 sparkles, and the last fades 0.5 s after emission
        // stops.
        p.Duration = 0.3f;
        p.RateOverTime = 120f;
        p.StartColor = color;
        p.StartSize = 0.12f;
        p.EndSize = 0.02f;
        p.StartLifetime = 0.5f;
        p.StartSpeed = 4f;
        p.SpreadAngle = 70f;
        p.ShapeRadius = 0.8f;
        p.Additive = true;
    });

    /// <summary>Streaks rushing past the camera once the car is quick.</summary>
    public static ParticleSystem SpeedStreaks(GameObject o) => Set(o.AddComponent<ParticleSystem>(), p =>
    {
        p.RateOverTime = 45f;
        p.StartColor = new Color(1f, 1f, 1f, 0.35f);
        p.StartSize = 0.05f;
        p.EndSize = 0.05f;
        p.StartLifetime = 0.45f;
        p.StartSpeed = 30f;
        p.SpreadAngle = 25f;
        p.ShapeRadius = 2.5f;
        // Overrides the false that Set wrote just before this lambda ran.
        p.PlayOnAwake = true;
    });

    static ParticleSystem Set(ParticleSystem particles, Action<ParticleSystem> look)
    {
        // Must come before look, or it would undo a look that turns PlayOnAwake on.
        particles.PlayOnAwake = false;
        look(particles);
        return particles;
    }
}
