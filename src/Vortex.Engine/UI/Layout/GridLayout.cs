namespace Vortex.Engine;

/// <summary>
/// Lays its children in rows of <see cref="Columns"/>, left to right and top to bottom, <see cref="Spacing"/>
/// apart inside <see cref="Padding"/>. With a <see cref="CellSize"/> every cell has that size and the block of
/// cells is centred; with none the cells share the whole area equally. Written as anchors like
/// <see cref="StackLayout"/>, so it follows the parent's size by itself.
/// </summary>
public sealed class GridLayout : Component
{
    public int Columns { get; set; } = 1;
    public Vector2 Spacing { get; set; }
    public Insets Padding { get; set; }

    /// <summary>Zero on an axis shares that axis equally among the cells.</summary>
    public Vector2 CellSize { get; set; }

    public void Arrange()
    {
        var cells = Transform.Children
            .Where(c => c.GameObject.GetComponent<LayoutElement>() is not { Floating: true })
            .Select(c => c.GameObject.GetComponent<RectTransform>()).OfType<RectTransform>().ToList();
        int columns = Math.Max(1, Columns), rows = (cells.Count + columns - 1) / columns;
        var across = Track(columns, CellSize.X, Spacing.X, Padding.Left, Padding.Right);
        var down = Track(rows, CellSize.Y, Spacing.Y, Padding.Top, Padding.Bottom);
        for (int i = 0; i < cells.Count; i++)
        {
            var (x, y) = (across[i % columns], down[i / columns]);
            var (left, right) = LayoutMath.Edges(0, x.Start, x.Length);
            var (bottom, top) = LayoutMath.Edges(1, y.Start, y.Length);
            LayoutMath.SetAxis(cells[i], 0, left, right, 0.5f);
            LayoutMath.SetAxis(cells[i], 1, bottom, top, 0.5f);
        }
    }

    static (Span Start, Span Length)[] Track(int count, float cell, float gap, float padStart, float padEnd)
    {
        var items = Enumerable.Repeat(cell > 0f ? (cell, 0f) : (0f, 1f), count).ToList();
        return LayoutMath.Lay(items, gap, padStart, padEnd, align: 0.5f);
    }
}
