namespace Vortex.Engine;

/// <summary>
/// Smoke, sparks and flames: particles born at the object (over time and in bursts), flying off along
/// its forward direction within a cone, then growing, fading and falling until their lifetime ends.
/// Particles live in world space, so they stay behind a moving emitter. Drawn as camera-facing quads.
/// </summary>
public sealed class ParticleSystem : Component
{
    Particle[] particles = new Particle[64];
    uint random = 2463534242;
    float emissionDebt;
    float playTime;
    float spreadAngle = 15f;
    // Every particle born asks for the cone's rim; it only moves when the spread does.
    float coneCos = ConeCos(15f);

    /// <summary>Starts playing when the object comes alive.</summary>
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Keeps emitting after <see cref="Duration"/>; otherwise emission ends there.</summary>
    public bool Looping { get; set; } = true;
    public float Duration { get; set; } = 5f;

    public bool EmissionEnabled { get; set; } = true;
    /// <summary>Particles per second while emitting, scaled by <see cref="QualitySettings.ParticleDensity"/>.</summary>
    public float RateOverTime { get; set; } = 10f;
    public int MaxParticles { get; set; } = 500;

    public Color StartColor { get; set; } = Color.White;
    /// <summary>The colour at the end of life; unset, the start colour faded out.</summary>
    public Color? EndColor { get; set; }
    public float StartSize { get; set; } = 0.5f;
    public float EndSize { get; set; } = 1f;
    /// <summary>Seconds a particle lives (each one varies a little around it).</summary>
    public float StartLifetime { get; set; } = 2f;
    public float StartSpeed { get; set; } = 2f;
    /// <summary>Acceleration in world units per second², e.g. (0, −9.81, 0) for sparks or a little up for smoke.</summary>
    public Vector3 Gravity { get; set; }
    /// <summary>Half-angle in degrees of the cone around the forward direction the particles fly in.</summary>
    public float SpreadAngle
    {
        get => spreadAngle;
        set
        {
            spreadAngle = value;
            coneCos = ConeCos(value);
        }
    }
    /// <summary>Particles are born anywhere within this distance of the object.</summary>
    public float ShapeRadius { get; set; } = 0.05f;
    /// <summary>Fraction of its speed a particle loses each second (smoke slows down, sparks do not).</summary>
    public float Drag { get; set; }
    /// <summary>Added light instead of blended colour: flames and sparks glow.</summary>
    public bool Additive { get; set; }

    public bool IsPlaying { get; private set; }
    /// <summary>Playing and still inside its duration, with emission on.</summary>
    public bool IsEmitting => IsPlaying && EmissionEnabled && (Looping || playTime < Duration);
    /// <summary>Playing or with particles still in the air.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;
    public int ParticleCount { get; private set; }

    /// <summary>The live particles, for the backend that draws them.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        playTime = 0;
        emissionDebt = 0;
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Burst(int count)
    {
        if (count <= 0) return;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count; i++) Spawn(origin, rotation);
    }

    public Color ColorAt(float progress) => Color.Lerp(StartColor, EndColor ?? StartColor.WithAlpha(0f), progress);
    public float SizeAt(float progress) => StartSize + (EndSize - StartSize) * progress;

    /// <summary>Ages, moves and retires particles and emits new ones for <paramref name="seconds"/> of scaled time.</summary>
    internal void Simulate(float seconds)
    {
        // Nothing in the air and nothing to emit: a stopped system waits for its next play at no cost.
        if (seconds <= 0 || (ParticleCount == 0 && !IsPlaying)) return;
        float keep = Drag > 0 ? MathF.Max(0f, 1f - Drag * seconds) : 1f;
        var gravity = Gravity * seconds;
        for (int i = 0; i < ParticleCount;)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * seconds;
            i++;
        }

        if (IsEmitting)
        {
            emissionDebt += RateOverTime * QualitySettings.ParticleDensity * seconds;
            if (emissionDebt >= 1f)
            {
                // Nothing moves the emitter between the births of one frame, so its pose is read once for them all.
                var origin = Transform.Position;
                var rotation = Transform.Rotation;
                while (emissionDebt >= 1f)
                {
                    emissionDebt -= 1f;
                    Spawn(origin, rotation);
                }
            }
        }
        if (IsPlaying)
        {
            playTime += seconds;
            if (!Looping && playTime >= Duration && ParticleCount == 0) IsPlaying = false;
        }
    }

    void Spawn(Vector3 origin, Quaternion rotation)
    {
        int budget = Math.Max(1, (int)(MaxParticles * QualitySettings.ParticleDensity));
        if (ParticleCount >= budget) return;
        if (ParticleCount == particles.Length) Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(budget, particles.Length + 1)));
        var direction = ConeDirection();
        particles[ParticleCount++] = new Particle
        {
            Position = origin + InsideUnitSphere() * ShapeRadius,
            Velocity = Vector3.Transform(direction, rotation) * StartSpeed * (0.8f + 0.4f * NextFloat()),
            Lifetime = MathF.Max(0.01f, StartLifetime * (0.85f + 0.3f * NextFloat())),
        };
    }

    static float ConeCos(float spreadDegrees) => MathF.Cos(spreadDegrees * Mathf.Deg2Rad);

    Vector3 ConeDirection()
    {
        float cosMax = coneCos;
        float z = 1f - NextFloat() * (1f - cosMax);
        float around = NextFloat() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(around), r * MathF.Sin(around), z);
    }

    Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(NextFloat() * 2 - 1, NextFloat() * 2 - 1, NextFloat() * 2 - 1);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    // Effects draw from their own generator so that they never shift the game's seeded random sequence.
    float NextFloat()
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (random >> 8) / 16777216f;
    }

    internal override void OnAttachedLive()
    {
        // Any odd seed keeps the generator away from its one stuck state, zero.
        random = (StableHash.Of(GameObject.Name) ^ 2463534242u) | 1u;
        Runtime.Current.GetSystem<ParticleSimulation>().systems.Add(this);
        if (PlayOnAwake) Play();
    }

    internal override void OnDetached() => Runtime.Current.GetSystem<ParticleSimulation>().systems.Remove(this);
}
