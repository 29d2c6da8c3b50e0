namespace Vortex.Engine;

/// <summary>
/// Lays its children end to end: down from the top (<see cref="StackAxis.Vertical"/>) or right from the left,
/// <see cref="Spacing"/> apart inside <see cref="Padding"/>. Each child keeps its own length along the stack
/// (<see cref="LayoutElement.Size"/>, else its current size) or, with a <see cref="LayoutElement.Flex"/>, shares
/// the room left over. Across the stack a child stretches between the paddings, or with <see cref="CrossAlign"/>
/// set keeps its own width (height) and sits at that fraction. The arrangement is written as anchors, so it
/// follows the parent's size by itself; a child added or resized later needs <see cref="Arrange"/> again, which
/// the layout builder calls. Hidden children keep their place.
/// </summary>
public sealed class StackLayout : Component
{
    public StackAxis Axis { get; set; } = StackAxis.Vertical;
    public float Spacing { get; set; }
    public Insets Padding { get; set; }

    /// <summary>Where the run of children sits along the stack when none is flexible: 0 at the start, 0.5 centred, 1 at the end.</summary>
    public float MainAlign { get; set; }

    /// <summary>Null stretches children across the stack; a fraction keeps their own cross size and aligns them there.</summary>
    public float? CrossAlign { get; set; }

    /// <summary>Whether the stack sizes itself along its axis to hold its children, as a scroll list's content does.</summary>
    public bool FitContent { get; set; }

    public void Arrange()
    {
        var children = Children();
        int main = Axis == StackAxis.Horizontal ? 0 : 1, cross = 1 - main;
        var (padStart, padEnd) = main == 0 ? (Padding.Left, Padding.Right) : (Padding.Top, Padding.Bottom);
        var (padLow, padHigh) = cross == 0 ? (Padding.Left, Padding.Right) : (Padding.Bottom, Padding.Top);
        var items = children.Select(c => (Component(c.Size, main), c.Flex)).ToList();
        var laid = LayoutMath.Lay(items, Spacing, padStart, padEnd, MainAlign);
        for (int i = 0; i < children.Count; i++)
        {
            var (rect, size, _) = children[i];
            var (low, high) = LayoutMath.Edges(main, laid[i].Start, laid[i].Length);
            LayoutMath.SetAxis(rect, main, low, high, 0.5f);
            if (CrossAlign is { } align)
            {
                float own = Component(size, cross);
                var at = new Span(padLow - align * (padLow + padHigh + own), align);
                LayoutMath.SetAxis(rect, cross, at, at + new Span(own, 0f), 0.5f);
            }
            else LayoutMath.SetAxis(rect, cross, new Span(padLow, 0f), new Span(-padHigh, 1f), 0.5f);
        }
        if (FitContent) FitToChildren(items, main, padStart + padEnd);
    }

    void FitToChildren(List<(float Size, float Flex)> items, int main, float padding)
    {
        float total = padding + items.Sum(item => item.Size) + Spacing * Math.Max(0, items.Count - 1);
        var rect = UiSpace.RectTransformOf(GameObject);
        var size = rect.SizeDelta;
        rect.SizeDelta = main == 0 ? size with { X = total } : size with { Y = total };
    }

    List<(RectTransform Rect, Vector2 Size, float Flex)> Children()
    {
        var list = new List<(RectTransform, Vector2, float)>();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<RectTransform>() is not { } rect) continue;
            var wish = child.GameObject.GetComponent<LayoutElement>();
            if (wish is { Floating: true }) continue;
            list.Add((rect, wish?.Size ?? rect.SizeDelta, wish?.Flex ?? 0f));
        }
        return list;
    }

    static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
