using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Turns a pickup's model about its upright axis and bobs it gently, so it catches the eye down the road.</summary>
public class PickupSpin : Behaviour
{
    public float DegreesPerSecond = 140f;
    public float BobHeight = 0.12f;
    public float BobSeconds = 1.4f;

    float restHeight;
    readonly RepeatedTurn spin = new();

    protected override void Awake() => restHeight = Transform.LocalPosition.Y;

    protected override void Update()
    {
        Transform.Rotate(spin.By(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0)));
        var at = Transform.LocalPosition;
        float bob = BobHeight * MathF.Sin(Time.ScaledTime * MathF.Tau / BobSeconds);
        Transform.LocalPosition = new Vector3(at.X, restHeight + bob, at.Z);
    }
}
