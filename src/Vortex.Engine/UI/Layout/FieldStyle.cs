namespace Vortex.Engine;

/// <summary>A text field: its box, the typed text, the hint shown while it is empty, and the room inside the box.</summary>
public sealed record FieldStyle(Color Box, TextStyle Text, Color Placeholder, float Radius, float Padding);
