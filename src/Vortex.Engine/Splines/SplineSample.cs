namespace Vortex.Engine;

/// <summary>A point on a spline in world space with the frame of the path there.</summary>
/// <param name="Forward">Unit tangent in the direction of rising percent.</param>
/// <param name="Up">Unit normal leaning towards the spline object's up axis.</param>
/// <param name="Right">Unit binormal; a positive lateral offset moves along it.</param>
public readonly record struct SplineSample(Vector3 Position, Vector3 Forward, Vector3 Up, Vector3 Right, double Percent)
{
    /// <summary>The rotation that faces along the path with its up.</summary>
    public Quaternion Rotation => Quaternion.LookRotation(Forward, Up);
}
