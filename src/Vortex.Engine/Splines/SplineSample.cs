using System.Runtime.CompilerServices;

namespace Vortex.Engine;

/// <summary>A point on a spline in world space with the frame of the path there.</summary>
public readonly record struct SplineSample
{
    /// <summary>Built inline: every follower takes one from the path every frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public SplineSample(Vector3 position, Vector3 forward, Vector3 up, Vector3 right, double percent)
    {
        Position = position;
        Forward = forward;
        Up = up;
        Right = right;
        Percent = percent;
    }

    public Vector3 Position { get; init; }

    /// <summary>Unit tangent in the direction of rising percent.</summary>
    public Vector3 Forward { get; init; }

    /// <summary>Unit normal leaning towards the spline object's up axis.</summary>
    public Vector3 Up { get; init; }

    /// <summary>Unit binormal; a positive lateral offset moves along it.</summary>
    public Vector3 Right { get; init; }

    public double Percent { get; init; }

    /// <summary>The rotation that faces along the path with its up.</summary>
    public Quaternion Rotation => Quaternion.LookRotation(Forward, Up);
}
