namespace Vortex.Engine;

/// <summary>A switch: a box with a check mark that shows while it is on.</summary>
public sealed record ToggleStyle(Color Box, Color Check, float Radius);
