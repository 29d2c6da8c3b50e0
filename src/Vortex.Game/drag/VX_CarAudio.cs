using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Bends the engine's note with the tachometer: every physics step its pitch is the gauge fill times <see cref="PitchValue"/>.</summary>
public class VX_CarAudio : Behaviour
{
    public AudioSource? EngineSource;
    public Image? GasFill;
    /// <summary>Pitch per unit of gauge fill: 0.5 with the needle at rest, about 2 at the rev limit.</summary>
    public float PitchValue = 2.5f;

    protected override void FixedUpdate()
    {
        if (EngineSource is null || GasFill is null) return;
        EngineSource.Pitch = GasFill.FillAmount * PitchValue;
    }
}
