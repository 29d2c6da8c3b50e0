using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Where a drag car starts: on which road, how far along it, and in which of its lanes.</summary>
public sealed record CarPlacement(Spline Road, double Percent, float[] Lanes, int Lane, float LaneTime);
