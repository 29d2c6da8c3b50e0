namespace Vortex.Game;

/// <summary>
/// The side view of a car worked out from its <see cref="CarShape"/>: points in (Z forward, Y up) with
/// the origin on the ground under the middle of the car. Wheel arches are cut into the sill, and where a
/// sloping bonnet or boot would run into a wheel the top line swells into a fender over it.
/// </summary>
public sealed class CarOutline
{
    const float ArchGrowth = 1.12f, FenderClearance = 0.05f, TopStep = 0.08f;
    const int ArchSteps = 8;

    public CarOutline(CarShape shape)
    {
        Shape = shape;
        float r = shape.WheelRadius;
        RideHeight = r * 0.5f;
        NoseHeight = MathF.Max(shape.Height * 0.62f, RideHeight + 0.32f);
        TailHeight = shape.Height * 0.93f;
        FrontAxle = Nose - shape.Length * 0.2f;
        RearAxle = Tail + shape.Length * 0.17f;
        ArchRadius = r * ArchGrowth;
    }

    public CarShape Shape { get; }
    public float Nose => Shape.Length / 2;
    public float Tail => -Shape.Length / 2;
    public float RideHeight { get; }
    public float NoseHeight { get; }
    public float TailHeight { get; }
    public float FrontAxle { get; }
    public float RearAxle { get; }
    public float ArchRadius { get; }
    public float WheelBase => FrontAxle - RearAxle;

    float BonnetStart => Nose - Shape.NoseSlope * Shape.Length;
    float BootEnd => Tail + Shape.TailSlope * Shape.Length;

    /// <summary>Height of the top line at <paramref name="z"/>: beltline, sloping bonnet and boot, fenders over the wheels.</summary>
    public float TopAt(float z)
    {
        float top = Shape.Height;
        if (z > BonnetStart) top = Lerp(Shape.Height, NoseHeight, (z - BonnetStart) / (Nose - BonnetStart));
        else if (z < BootEnd) top = Lerp(Shape.Height, TailHeight, (BootEnd - z) / (BootEnd - Tail));
        return MathF.Max(top, MathF.Max(FenderAt(z, FrontAxle), FenderAt(z, RearAxle)));
    }

    float FenderAt(float z, float axle)
    {
        float reach = ArchRadius + FenderClearance;
        float dz = z - axle;
        if (MathF.Abs(dz) >= reach) return 0f;
        return Shape.WheelRadius + MathF.Sqrt(reach * reach - dz * dz) + FenderClearance * 0.5f;
    }

    /// <summary>The body: sill with both wheel arches, nose, top line from the nose back to the tail.</summary>
    public List<Vector2> Body()
    {
        float sill = RideHeight;
        var points = new List<Vector2> { new(Tail, sill + 0.12f), new(Tail + 0.1f, sill) };
        AddArch(points, RearAxle);
        AddArch(points, FrontAxle);
        points.Add(new(Nose - 0.12f, sill));
        points.Add(new(Nose, sill + 0.14f));
        points.Add(new(Nose, NoseHeight - 0.03f));
        for (float z = Nose - 0.04f; z > Tail + 0.04f; z -= TopStep) points.Add(new(z, TopAt(z)));
        points.Add(new(Tail, TailHeight - 0.05f));
        return points;
    }

    void AddArch(List<Vector2> points, float axle)
    {
        points.Add(new(axle - ArchRadius, RideHeight));
        for (int i = 0; i <= ArchSteps; i++)
        {
            float angle = MathF.PI * (1f - i / (float)ArchSteps);
            points.Add(new(axle + ArchRadius * MathF.Cos(angle), Shape.WheelRadius + ArchRadius * MathF.Sin(angle)));
        }
        points.Add(new(axle + ArchRadius, RideHeight));
    }

    public float CabinRear => Tail + Shape.CabinStart * Shape.Length;
    public float CabinFront => CabinRear + Shape.CabinLength * Shape.Length;
    public float RoofHeight => Shape.Height + Shape.CabinHeight;
    public float RoofRear => CabinRear + 0.2f * (CabinFront - CabinRear);
    public float RoofFront => CabinFront - 0.4f * (CabinFront - CabinRear);

    /// <summary>The glasshouse: sunk a little into the body along its top line, raked screens front and back.</summary>
    public List<Vector2> Cabin()
    {
        var points = new List<Vector2>();
        for (float z = CabinRear; z < CabinFront; z += TopStep) points.Add(new(z, TopAt(z) - 0.03f));
        points.Add(new(CabinFront, TopAt(CabinFront) - 0.03f));
        points.Add(new(RoofFront, RoofHeight));
        points.Add(new(RoofRear, RoofHeight));
        return points;
    }

    /// <summary>A thin painted roof over the glass.</summary>
    public List<Vector2> Roof() =>
    [
        new(RoofRear + 0.04f, RoofHeight - 0.05f), new(RoofFront - 0.02f, RoofHeight - 0.05f),
        new(RoofFront - 0.04f, RoofHeight + 0.015f), new(RoofRear + 0.05f, RoofHeight + 0.015f),
    ];

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
