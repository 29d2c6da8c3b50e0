namespace Vortex.Engine;

/// <summary>
/// A digital axis that eases like a usual engine's keyboard axis: it moves towards the pressed direction at
/// <see cref="Sensitivity"/> units per second, falls back to rest at <see cref="Gravity"/>, and snaps through
/// zero when the direction reverses, so a quick left-right flick does not drag through the middle.
/// </summary>
internal sealed class AxisSmoother
{
    public const float Sensitivity = 3f;
    public const float Gravity = 3f;

    public float Value { get; private set; }

    public void Step(float target, float seconds)
    {
        if (target != 0f && Value != 0f && MathF.Sign(target) != MathF.Sign(Value)) Value = 0f;
        float rate = target == 0f ? Gravity : Sensitivity;
        Value = Mathf.MoveTowards(Value, target, rate * seconds);
    }

    public void Reset() => Value = 0f;
}
