namespace Vortex.Engine;

/// <summary>A button: its face and corner radius (large for a pill) and its caption.</summary>
public sealed record ButtonStyle(Color Face, TextStyle Caption, float Radius);
