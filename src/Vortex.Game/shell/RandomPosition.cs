using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A gentle drift: its object sways on each axis by a slow wave whose phase is drawn once, so no two drift alike.</summary>
public class RandomPosition : Behaviour
{
    public int fps = 30;
    public float x = 1f, y = 2f, z = 3f;

    float rangeX, rangeY, rangeZ;

    protected override void Start()
    {
        rangeX = GameRandom.Range(0f, x);
        rangeY = GameRandom.Range(0f, y);
        rangeZ = GameRandom.Range(0f, z);
    }

    protected override void Update()
    {
        float t = Time.ScaledTime, d = Time.DeltaTime;
        Transform.Translate(new Vector3(
            x * d * MathF.Sin(t + rangeX) * d,
            y * d * MathF.Sin(t + rangeY) * d,
            z * d * MathF.Sin(t + rangeZ) * d), worldSpace: true);
    }
}
