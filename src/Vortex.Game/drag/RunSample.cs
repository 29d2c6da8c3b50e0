namespace Vortex.Game;

/// <summary>One look at a drag car during a race: seconds since "GO", metres its nose has covered past the start line, and its speed in m/s.</summary>
public readonly record struct RunSample(double Time, double Distance, float Speed);
