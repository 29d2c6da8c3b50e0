namespace Vortex.Engine;

/// <summary>Reports, every frame, where on a spline its object is nearest to.</summary>
public sealed class SplineProjector : Behaviour
{
    public Spline? Spline { get; set; }

    /// <summary>Percent of the path point nearest to the object, as of this frame's update.</summary>
    public double Percent { get; private set; }

    /// <summary>The path sample at <see cref="Percent"/>.</summary>
    public SplineSample Result { get; private set; }

    protected internal override void Update()
    {
        if (Spline is null) return;
        Percent = Spline.Project(Transform.Position);
        Result = Spline.Evaluate(Percent);
    }
}
