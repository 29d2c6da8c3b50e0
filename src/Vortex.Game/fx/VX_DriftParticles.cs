using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Switches its particle system's emission with <see cref="emit"/>, which the scene or an animation sets.</summary>
public class VX_DriftParticles : Behaviour
{
    const float Rate = 20f;

    public ParticleSystem? ps;
    public bool emit;

    protected override void Start()
    {
        ps = GetComponent<ParticleSystem>();
        if (ps is not null) ps.EmissionEnabled = true;
    }

    protected override void Update()
    {
        if (ps is null) return;
        ps.EmissionEnabled = emit;
        ps.RateOverTime = emit ? Rate : 0f;
    }
}
