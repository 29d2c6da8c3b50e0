namespace Vortex.Engine;

/// <summary>One curve of a clip and the float it drives.</summary>
public readonly record struct ClipCurve(CurveBinding Binding, AnimationCurve Curve);
