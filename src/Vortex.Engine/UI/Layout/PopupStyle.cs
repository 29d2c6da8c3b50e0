namespace Vortex.Engine;

/// <summary>A popup: the dimming over the screen behind it and its card.</summary>
public sealed record PopupStyle(Color Dim, Color Card, float Radius);
