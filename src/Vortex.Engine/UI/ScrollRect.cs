namespace Vortex.Engine;

/// <summary>
/// A window onto a larger <see cref="Content"/>, dragged (or wheeled) along the allowed axes. The content stays
/// within the viewport's edges, and everything under the scroll view is clipped to the viewport. A content
/// smaller than the viewport rests against the viewport's left and top edges.
/// </summary>
public sealed class ScrollRect : Behaviour, IDragHandler
{
    /// <summary>Canvas units moved per wheel notch.</summary>
    public const float WheelStep = 40f;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    internal RectTransform ViewportRect => Viewport ?? UiSpace.RectTransformOf(GameObject);

    /// <summary>
    /// X: 0 shows the content's left edge, 1 its right edge. Y: 0 shows its bottom edge, 1 its top edge.
    /// On an axis where the content fits in the viewport the value reads 0.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Measure(out var content, out var view)) return Vector2.Zero;
            return new Vector2(Fraction(view.X - content.X, content.Width - view.Width),
                               Fraction(view.Y - content.Y, content.Height - view.Height));
        }
        set
        {
            if (!Measure(out var content, out var view) || Content is null) return;
            var wanted = new Vector2(
                content.Width > view.Width ? view.X - Mathf.Clamp01(value.X) * (content.Width - view.Width) : content.X,
                content.Height > view.Height ? view.Y - Mathf.Clamp01(value.Y) * (content.Height - view.Height) : content.Y);
            MoveContent(wanted - content.Min);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    void IDragHandler.OnDrag(PointerEventData pointer) => ScrollBy(pointer.Delta / Canvas.ScreenScale);

    /// <summary>Moves the content by <paramref name="canvasUnits"/> on the allowed axes and keeps it inside the edges.</summary>
    public void ScrollBy(Vector2 canvasUnits)
    {
        if (!Measure(out var content, out var view)) return;
        var moved = content.Min + new Vector2(Horizontal ? canvasUnits.X : 0f, Vertical ? canvasUnits.Y : 0f);
        var kept = new Vector2(
            KeepInside(moved.X, content.Width, view.X, view.Width, alignEnd: false),
            KeepInside(moved.Y, content.Height, view.Y, view.Height, alignEnd: true));
        MoveContent(kept - content.Min);
    }

    internal void Wheel(float notches)
    {
        if (Vertical) ScrollBy(new Vector2(0f, -notches * WheelStep));
        else ScrollBy(new Vector2(notches * WheelStep, 0f));
    }

    /// <summary>The content's and the viewport's rectangles, both in the viewport's frame.</summary>
    bool Measure(out Rect content, out Rect view)
    {
        content = view = default;
        if (Content is null) return false;
        var viewport = ViewportRect;
        if (!Matrix3x2.Invert(viewport.LocalToCanvas(), out var toView)) return false;
        var m = Content.LocalToCanvas() * toView;
        var r = Content.LocalRect;
        content = Rect.MinMax(Vector2.Transform(r.Min, m), Vector2.Transform(r.Max, m));
        view = viewport.LocalRect;
        return true;
    }

    void MoveContent(Vector2 viewUnits)
    {
        if (Content is null || viewUnits == Vector2.Zero) return;
        // The content's parent is normally the viewport, so viewport units are the anchored position's units.
        Content.AnchoredPosition += viewUnits;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>A start coordinate of a span that keeps the viewport covered; a short span rests at the viewport's start (or end).</summary>
    static float KeepInside(float start, float length, float viewStart, float viewLength, bool alignEnd)
    {
        if (length <= viewLength) return alignEnd ? viewStart + viewLength - length : viewStart;
        return Math.Clamp(start, viewStart + viewLength - length, viewStart);
    }

    static float Fraction(float done, float range) => range <= 0f ? 0f : Mathf.Clamp01(done / range);
}
