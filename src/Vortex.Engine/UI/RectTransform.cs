namespace Vortex.Engine;

/// <summary>
/// Where a UI object sits inside its parent's rectangle. Canvas units, X right, Y up. The anchors mark
/// fractions of the parent rectangle (0,0 its bottom-left, 1,1 its top-right); with both anchors at one point
/// the object keeps its <see cref="SizeDelta"/> as its size, with them apart it stretches and SizeDelta is
/// added to the stretch. <see cref="AnchoredPosition"/> is the offset of the <see cref="Pivot"/> from the
/// anchor point. Rotation (local Z, counter-clockwise) and scale come from the object's
/// <see cref="Transform"/>, about the pivot, and apply to the children too.
/// <para>
/// The transform's local position is kept equal to the pivot's place in the parent's frame (whose origin is
/// the parent's pivot), so code that moves a UI object through its transform moves it here too.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    Vector2 anchoredPosition, sizeDelta = new(100f, 100f);
    Vector2 placedAt;

    public Vector2 AnchorMin { get => anchorMin; set { AdoptMovedTransform(); anchorMin = value; Place(); } }
    public Vector2 AnchorMax { get => anchorMax; set { AdoptMovedTransform(); anchorMax = value; Place(); } }
    public Vector2 Pivot { get => pivot; set { AdoptMovedTransform(); pivot = value; Place(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { AdoptMovedTransform(); sizeDelta = value; Place(); } }

    public Vector2 AnchoredPosition
    {
        get { AdoptMovedTransform(); return anchoredPosition; }
        set { anchoredPosition = value; Place(); }
    }

    /// <summary>Both anchors at once, as most layouts set them.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AdoptMovedTransform();
        anchorMin = min;
        anchorMax = max;
        Place();
    }

    /// <summary>Stretches over the whole parent, with optional insets on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        sizeDelta = new Vector2(-2f * inset);
        anchoredPosition = Vector2.Zero;
        Place();
    }

    /// <summary>Size in canvas units.</summary>
    public Vector2 Size => ParentRect().Size * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The rectangle in this object's own frame: its pivot is the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle in canvas units from the canvas's bottom-left corner (its bounds, if rotated).</summary>
    public Rect Rect => Bounds(LocalToCanvas());

    /// <summary>The rectangle in screen pixels, origin bottom-left (its bounds, if rotated).</summary>
    public Rect ScreenRect => Bounds(LocalToScreen());

    /// <summary>Whether a screen point (pixels, Y up) falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(LocalToScreen(), out var toLocal)) return false;
        return LocalRect.Contains(Vector2.Transform(screenPoint, toLocal));
    }

    /// <summary>The four corners in screen pixels, counter-clockwise from the bottom-left.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var m = LocalToScreen();
        var r = LocalRect;
        corners[0] = Vector2.Transform(r.Min, m);
        corners[1] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        corners[2] = Vector2.Transform(r.Max, m);
        corners[3] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
    }

    /// <summary>From this object's frame to canvas units: own rotation and scale, then every parent's.</summary>
    public Matrix3x2 LocalToCanvas() => UiSpace.LocalToCanvas(Transform);

    /// <summary>From this object's frame to screen pixels.</summary>
    public Matrix3x2 LocalToScreen() => LocalToCanvas() * Matrix3x2.CreateScale(Canvas.ScreenScale);

    /// <summary>
    /// Brings the transform's local position in line with the layout; called before any geometry is read.
    /// A local position someone else wrote since the last call is taken over as the new anchored position.
    /// </summary>
    internal void Refresh()
    {
        AdoptMovedTransform();
        Place();
    }

    /// <summary>The parent's rectangle in the parent's own frame; an object without a RectTransform passes its parent's through.</summary>
    internal Rect ParentRect() => UiSpace.RectOf(Transform.Parent);

    Vector2 AnchorPoint()
    {
        var parent = ParentRect();
        var min = parent.PointAt(anchorMin);
        var max = parent.PointAt(anchorMax);
        return min + (max - min) * pivot;
    }

    void AdoptMovedTransform()
    {
        var local = Transform.LocalPosition;
        var now = new Vector2(local.X, local.Y);
        if (now == placedAt) return;
        anchoredPosition = now - AnchorPoint();
        placedAt = now;
    }

    void Place()
    {
        var target = AnchorPoint() + anchoredPosition;
        placedAt = target;
        var local = Transform.LocalPosition;
        if (local.X != target.X || local.Y != target.Y) Transform.LocalPosition = new Vector3(target, local.Z);
    }

    Rect Bounds(Matrix3x2 m)
    {
        var r = LocalRect;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var c = Vector2.Transform(r.Max, m);
        var d = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        return Rect.MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
