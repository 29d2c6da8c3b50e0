namespace Vortex.Engine;

/// <summary>The arithmetic shared by nodes, stacks and grids: edges as <see cref="Span"/>s, turned into anchors and offsets.</summary>
internal static class LayoutMath
{
    /// <summary>
    /// Lays items end to end along an axis from its start edge: fixed items keep their size, flexible ones share
    /// what is left in proportion to their weight. With no flexible item the row as a whole sits at
    /// <paramref name="align"/> (0 start, 0.5 centre, 1 end) of the room between the paddings.
    /// Returns each item's start and length, measured from the start edge.
    /// </summary>
    public static (Span Start, Span Length)[] Lay(IReadOnlyList<(float Size, float Flex)> items, float gap, float padStart, float padEnd, float align)
    {
        float fixedTotal = 0f, weights = 0f;
        foreach (var (size, flex) in items)
        {
            if (flex > 0f) weights += flex;
            else fixedTotal += size;
        }
        float taken = padStart + padEnd + fixedTotal + gap * Math.Max(0, items.Count - 1);
        var result = new (Span, Span)[items.Count];
        float unitsBefore = padStart, weightBefore = 0f;
        for (int i = 0; i < items.Count; i++)
        {
            var (size, flex) = items[i];
            // The share of the free room (length - taken) that lies before this item.
            float before = weights > 0f ? weightBefore / weights : align;
            var start = new Span(unitsBefore - before * taken, before);
            var length = flex > 0f ? new Span(-flex / weights * taken, flex / weights) : new Span(size, 0f);
            result[i] = (start, length);
            if (flex > 0f) weightBefore += flex;
            else unitsBefore += size;
            unitsBefore += gap;
        }
        return result;
    }

    /// <summary>Sets one axis of <paramref name="rect"/> so its low edge sits at <paramref name="low"/> and its high edge at <paramref name="high"/> (from the parent's low edge).</summary>
    public static void SetAxis(RectTransform rect, int axis, Span low, Span high, float pivot)
    {
        var anchorMin = rect.AnchorMin;
        var anchorMax = rect.AnchorMax;
        var pivots = rect.Pivot;
        var size = rect.SizeDelta;
        var position = rect.AnchoredPosition;
        Set(ref anchorMin, axis, low.Fraction);
        Set(ref anchorMax, axis, high.Fraction);
        Set(ref pivots, axis, pivot);
        Set(ref size, axis, high.Units - low.Units);
        Set(ref position, axis, low.Units + pivot * (high.Units - low.Units));
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivots;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }

    /// <summary>The low and high edges of an item laid from the start edge: the left for X, the top for Y.</summary>
    public static (Span Low, Span High) Edges(int axis, Span start, Span length) =>
        axis == 0 ? (start, start + length) : ((start + length).Flipped, start.Flipped);

    static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
