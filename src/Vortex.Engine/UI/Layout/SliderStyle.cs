namespace Vortex.Engine;

/// <summary>A slider: a thin track, the fill up to the value and a round handle at it.</summary>
public sealed record SliderStyle(Color Track, Color Fill, Color Handle, float TrackThickness, float HandleSize);
