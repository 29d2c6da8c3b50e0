namespace Vortex.Engine;

/// <summary>The geometry shared by layout, ray casts and painting: frames of UI objects relative to their canvas.</summary>
internal static class UiSpace
{
    /// <summary>The rectangle children of <paramref name="t"/> lay out in, in <paramref name="t"/>'s own frame.</summary>
    public static Rect RectOf(Transform? t)
    {
        for (; t is not null; t = t.Parent)
        {
            if (IsRootCanvas(t)) return Canvas.ScreenArea;
            var rect = t.GameObject.GetComponent<RectTransform>();
            if (rect is not null) return rect.LocalRect;
        }
        return Canvas.ScreenArea;
    }

    /// <summary>From <paramref name="t"/>'s frame to canvas units, composing local scale, Z rotation and position up to the canvas.</summary>
    public static Matrix3x2 LocalToCanvas(Transform t)
    {
        var m = Matrix3x2.Identity;
        for (Transform? x = t; x is not null && !IsRootCanvas(x); x = x.Parent)
        {
            x.GameObject.GetComponent<RectTransform>()?.Refresh();
            m *= Local(x);
        }
        return m;
    }

    /// <summary>The object's RectTransform, added if it has none, so a UI component never lacks a rectangle.</summary>
    public static RectTransform RectTransformOf(GameObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();

    public static bool IsRootCanvas(Transform t) => t.GameObject.GetComponent<Canvas>() is { IsRoot: true };

    static Matrix3x2 Local(Transform t)
    {
        var scale = t.LocalScale;
        var position = t.LocalPosition;
        var rotation = Matrix3x2.CreateRotation(ZAngle(t.LocalRotation));
        return Matrix3x2.CreateScale(scale.X, scale.Y) * rotation * Matrix3x2.CreateTranslation(position.X, position.Y);
    }

    /// <summary>The turn about Z in radians, counter-clockwise with Y up; UI objects turn about Z only.</summary>
    static float ZAngle(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W);
}
