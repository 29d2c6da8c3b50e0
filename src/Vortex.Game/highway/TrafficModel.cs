using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A generated traffic vehicle and the handles its scene needs: the wheels to spin, the centre of mass, its size.</summary>
public sealed class TrafficModel
{
    public required GameObject Root { get; init; }
    public required GameObject[] Wheels { get; init; }
    /// <summary>Marks the centre of mass, low between the axles.</summary>
    public required Transform CenterOfMass { get; init; }
    /// <summary>Width, height and length of the body in metres, standing on the ground at the origin.</summary>
    public required Vector3 Size { get; init; }
}
