using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A circuit car's voice: an engine loop whose pitch follows the revs and whose loudness follows the gas, tyres
/// that screech while they slide, and a burst as the boost is lit (it hears the same "boosting" message as the car).
/// </summary>
public class CarSounds : Behaviour
{
    public RaceCarController? car;
    public AudioSource? engine, tyres, boost;
    /// <summary>Sideways slip past which the tyres are heard.</summary>
    public float screechSlip = 0.35f;

    float gasShare;

    protected override void Start()
    {
        car ??= GetComponent<RaceCarController>();
        engine?.Play();
    }

    protected override void Update()
    {
        if (car is null) return;
        float revs = Math.Clamp(car.engineRPM / MathF.Max(1f, car.maxEngineRPM), 0f, 1f);
        gasShare += ((car.canControl ? car.gasInput : 0f) - gasShare) * Math.Clamp(6f * Time.DeltaTime, 0f, 1f);
        if (engine is not null)
        {
            engine.Pitch = 0.55f + 1.35f * revs;
            engine.Volume = 0.35f + 0.45f * gasShare;
        }
        if (tyres is null) return;
        bool sliding = MathF.Abs(car.speed) > 25f && Sliding();
        if (sliding && !tyres.IsPlaying) tyres.Play();
        else if (!sliding && tyres.IsPlaying) tyres.Stop();
    }

    bool Sliding() => Slides(car!.RearLeftWheelCollider) || Slides(car.RearRightWheelCollider);

    bool Slides(WheelCollider? wheel) => wheel is not null && wheel.GetGroundHit(out var hit) && MathF.Abs(hit.SidewaysSlip) > screechSlip;

    public virtual void boosting() => boost?.Play();
}
