/*
 * Drives a particle system through a headless host and checks how many particles live, where they
 * go and which state flags hold. Each case configures one emitter through Emitter, then steps the
 * host or calls Burst, and reads the count, the flags or the particles themselves. Expected counts
 * come from rate times seconds, so lifetimes are chosen either long enough that nothing dies
 * during the case or short enough that everything does. Several cases also rely on Particles
 * keeping birth order while none has died.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The settings are applied inside Build, straight after the component is added, so they are in
    /// place before a frame is stepped. The callback also fills in the system variable, so Build
    /// must have run it by the time the pair is returned.
    /// </summary>
    static (HeadlessHost host, ParticleSystem system) Emitter(Action<ParticleSystem> setUp)
    {
        var host = new HeadlessHost();
        ParticleSystem system = null!;
        host.Runtime.Build(() =>
        {
            var o = new GameObject("Smoke");
            system = o.AddComponent<ParticleSystem>();
            setUp(system);
        });
        return (host, system);
    }

    [Fact]
    public void A_system_that_plays_on_awake_emits_its_rate_each_second()
    {
        var (host, smoke) = Emitter(s => { s.RateOverTime = 20; s.StartLifetime = 10; });
        Assert.True(smoke.IsPlaying);
        host.RunFor(1.0);
        // Twenty a second for one second makes 20, or 19 while the last one is still a fraction
        // short. The 10 s lifetime keeps deaths out of the count.
        Assert.InRange(smoke.ParticleCount, 19, 20);
    }

    [Fact]
    public void Stopping_ends_emission_but_lets_the_particles_live_out_their_lifetime()
    {
        var (host, smoke) = Emitter(s => { s.RateOverTime = 50; s.StartLifetime = 1; });
        host.RunFor(0.5);
        smoke.Stop();
        int left = smoke.ParticleCount;
        Assert.False(smoke.IsEmitting);
        host.RunFor(0.3);
        // Nothing is born after Stop, so the count can only hold or fall. The oldest particle is
        // about 0.8 s old here, still under the shortest life of 0.85 s.
        Assert.InRange(smoke.ParticleCount, 1, left);
        Assert.True(smoke.IsAlive);
        // Lifetimes vary by up to 15 % around the start lifetime.
        host.RunFor(1.2);
        // By now 1.5 s have passed since Stop, more than the longest life of 1.15 s.
        Assert.Equal(0, smoke.ParticleCount);
        Assert.False(smoke.IsAlive);
    }

    [Fact]
    public void With_emission_off_it_plays_but_only_bursts_make_particles()
    {
        var (host, sparks) = Emitter(s => { s.EmissionEnabled = false; s.StartLifetime = 5; });
        host.RunFor(1.0);
        Assert.Equal(0, sparks.ParticleCount);
        Assert.True(sparks.IsPlaying);
        // Playing and emitting are separate states: the system keeps running while its rate makes
        // nothing.
        Assert.False(sparks.IsEmitting);
        sparks.Burst(30);
        // Burst adds its particles at once, with no frame in between, and ignores the emission
        // switch.
        Assert.Equal(30, sparks.ParticleCount);
    }

    [Fact]
    public void A_burst_never_exceeds_the_particle_budget()
    {
        var (_, sparks) = Emitter(s => s.MaxParticles = 40);
        sparks.Burst(100);
        Assert.Equal(40, sparks.ParticleCount);
    }

    [Fact]
    public void A_system_that_does_not_loop_stops_after_its_duration()
    {
        var (host, puff) = Emitter(s => { s.Looping = false; s.Duration = 0.5f; s.RateOverTime = 40; s.StartLifetime = 0.2f; });
        host.RunFor(0.6);
        Assert.False(puff.IsEmitting);
        int count = puff.ParticleCount;
        host.RunFor(0.5);
        Assert.Equal(0, puff.ParticleCount);
        Assert.False(puff.IsPlaying);
        // Half a second at 40 a second makes about 20 particles in all, and the early ones have
        // already died by 0.6 s.
        Assert.True(count < 40);
    }

    [Fact]
    public void Particles_stay_where_they_were_born_when_the_emitter_moves_on()
    {
        var (host, smoke) = Emitter(s => { s.PlayOnAwake = false; s.StartSpeed = 0; s.ShapeRadius = 0; s.StartLifetime = 10; });
        // With no speed and no radius the particle is born exactly at the emitter's origin, so a
        // later offset could only come from the emitter's own move.
        smoke.Burst(1);
        smoke.Transform.Position = new Vector3(50, 0, 0);
        host.RunFor(0.5);
        Assert.Equal(Vector3.Zero, smoke.Particles[0].Position);
    }

    [Fact]
    public void Particles_fly_along_the_emitter_forward_and_fall_with_gravity()
    {
        var (host, sparks) = Emitter(s =>
        {
            s.PlayOnAwake = false; s.SpreadAngle = 0; s.ShapeRadius = 0; s.StartSpeed = 10; s.StartLifetime = 10;
            s.Gravity = new Vector3(0, -10, 0);
            // A quarter turn about Y points forward along +X, which is why the flight is measured
            // on X and the drift on Z.
            s.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        });
        sparks.Burst(1);
        host.RunFor(0.5);
        var p = sparks.Particles[0];
        // Ideal flight over 0.5 s is 10 × 0.5 = 5 m forward and ½ × 10 × 0.5² = 1.25 m down, so
        // both limits leave room for stepwise motion.
        Assert.True(p.Position.X > 3, $"flew to {p.Position}");
        Assert.True(p.Position.Y < -0.5f, $"fell to {p.Position}");
        Assert.InRange(MathF.Abs(p.Position.Z), 0, 0.01f);
    }

    [Fact]
    public void Size_and_colour_run_from_start_to_end_and_fade_out_by_default()
    {
        var (_, smoke) = Emitter(s => { s.StartSize = 1; s.EndSize = 3; s.StartColor = new Color(1, 0, 0, 0.8f); });
        Assert.Equal(2f, smoke.SizeAt(0.5f));
        // While no end colour is set, the end is the start colour with its alpha at zero. Once
        // set, the end colour is used as it stands.
        Assert.Equal(new Color(1, 0, 0, 0f), smoke.ColorAt(1f));
        smoke.EndColor = Color.Black;
        Assert.Equal(Color.Black, smoke.ColorAt(1f));
    }

    [Fact]
    public void A_system_on_an_inactive_object_stands_still()
    {
        var (host, smoke) = Emitter(s => { s.RateOverTime = 50; s.StartLifetime = 10; });
        host.RunFor(0.2);
        int before = smoke.ParticleCount;
        smoke.GameObject.SetActive(false);
        host.RunFor(0.5);
        // A running system would have added about 25 particles in that half second.
        Assert.Equal(before, smoke.ParticleCount);
    }

    [Fact]
    public void Lower_quality_emits_fewer_particles()
    {
        // The level is static and outlives the case, so the finally block puts it back even when
        // an assertion fails.
        QualitySettings.Level = 0;
        try
        {
            var (host, smoke) = Emitter(s => { s.RateOverTime = 40; s.StartLifetime = 10; });
            host.RunFor(1.0);
            // At level 0 only about a quarter of the 40 a second are made.
            Assert.InRange(smoke.ParticleCount, 9, 10);
        }
        finally { QualitySettings.Level = QualitySettings.HighestLevel; }
    }

    /// <summary>
    /// Angle in degrees between a particle's velocity and forward. Forward must have unit length
    /// and the particle must be moving. The clamp matters because rounding can push the dot product
    /// just past 1, where Acos gives NaN.
    /// </summary>
    static float DegreesOffForward(Particle p, Vector3 forward) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.Velocity), forward), -1f, 1f)) * Mathf.Rad2Deg;

    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(60f, 5f)]
    public void A_spread_changed_after_the_system_started_shapes_the_particles_born_from_then_on(float before, float after)
    {
        var (_, sparks) = Emitter(s => { s.PlayOnAwake = false; s.SpreadAngle = before; s.ShapeRadius = 0; s.StartSpeed = 5; s.StartLifetime = 10; });
        sparks.Burst(40);
        sparks.SpreadAngle = after;
        sparks.Burst(40);

        // No frame runs between the bursts, so the first 40 entries were born under the old spread
        // and the rest under the new one.
        var born = sparks.Particles.ToArray();
        float widestBefore = born[..40].Max(p => DegreesOffForward(p, Vector3.UnitZ));
        float widestAfter = born[40..].Max(p => DegreesOffForward(p, Vector3.UnitZ));
        Assert.InRange(widestBefore, 0f, before + 0.01f);
        Assert.InRange(widestAfter, 0f, after + 0.01f);
        // Forty directions fill most of the cone: the wider one reaches well past the narrower one.
        Assert.True(MathF.Max(widestBefore, widestAfter) > 0.7f * MathF.Max(before, after), $"widest {widestBefore} then {widestAfter}");
    }

    [Fact]
    public void Particles_born_after_the_emitter_moves_and_turns_start_from_its_new_pose()
    {
        var (host, exhaust) = Emitter(s => { s.RateOverTime = 120; s.SpreadAngle = 0; s.ShapeRadius = 0; s.StartSpeed = 4; s.StartLifetime = 10; });
        host.RunFor(0.25);
        // Used below as the index of the first particle born after the move. That holds because
        // the 10 s lifetime lets none of the earlier ones die and shift the list.
        int early = exhaust.ParticleCount;
        exhaust.Transform.SetPositionAndRotation(new Vector3(0, 0, 30), Quaternion.Euler(0, 90, 0));
        host.Step(1f / 60f);
        host.Step(1f / 60f);

        var born = exhaust.Particles.ToArray()[early..];
        Assert.NotEmpty(born);
        // Two frames of flight at most, along the new forward (+X) from the new place.
        Assert.All(born, p => Assert.True(Vector3.Distance(p.Position, new Vector3(0, 0, 30)) < 0.2f, $"born at {p.Position}"));
        Assert.All(born, p => Assert.InRange(DegreesOffForward(p, Vector3.UnitX), 0f, 0.01f));
    }

    [Fact]
    public void A_system_stopped_until_its_last_particle_died_emits_at_its_rate_again_when_played()
    {
        var (host, smoke) = Emitter(s => { s.RateOverTime = 30; s.StartLifetime = 0.2f; });
        host.RunFor(0.5);
        smoke.Stop();
        host.RunFor(1.0);
        Assert.False(smoke.IsAlive);

        smoke.Play();
        host.RunFor(0.1);
        Assert.True(smoke.IsEmitting);
        // A tenth of a second at 30 a second makes 3, or 2 with a fraction pending. Had the idle
        // second been saved up as owed emission, some 30 more would appear.
        Assert.InRange(smoke.ParticleCount, 2, 3);
    }
}
