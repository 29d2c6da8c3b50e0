namespace Vortex.Engine;

/// <summary>
/// Which float a curve drives: the object at <see cref="Path"/> below the animated object ("" for itself,
/// "Needle/Glow" for a grandchild), its component whose type (or base type) is named <see cref="Component"/>, and
/// the float member <see cref="Property"/> of that component, with a dot to reach into a struct:
/// ("", "Transform", "LocalPosition.x"), ("", "Transform", "LocalEulerAngles.z"), ("", "Camera", "FieldOfView"),
/// ("Panel", "RectTransform", "AnchoredPosition.y"), ("Panel", "Graphic", "Color.a"). Member names match
/// regardless of case.
/// </summary>
public readonly record struct CurveBinding(string Path, string Component, string Property)
{
    public override string ToString() => $"{(Path.Length == 0 ? "." : Path)}:{Component}.{Property}";
}
