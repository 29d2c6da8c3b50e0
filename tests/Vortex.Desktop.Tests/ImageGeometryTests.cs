/*
 * Checks that ImageGeometry keeps its triangles while its key stays equal and drops them when the
 * key changes. Each theory case takes one entry of Changed, a copy of Panel with a single member
 * altered. The test fills the geometry for Panel first and then asks for the altered key.
 */
using Vortex.Engine;
using Vortex.Engine.Raylib;

namespace Vortex.Desktop.Tests;

public class ImageGeometryTests
{
    static readonly ImageGeometry.Key Panel = new(new Rect(0, 0, 200, 80), Sprite.RoundedRect(12), 1f, true, FillMethod.Horizontal, FillOrigin.Left, true, 0.5f);

    static readonly Dictionary<string, ImageGeometry.Key> Changed = new()
    {
        ["rectangle"] = Panel with { Rect = new Rect(0, 0, 201, 80) },
        ["sprite"] = Panel with { Sprite = Sprite.Circle },
        ["detail"] = Panel with { PixelsPerUnit = 2f },
        ["fill switched off"] = Panel with { Filled = false },
        ["fill method"] = Panel with { Method = FillMethod.Vertical },
        ["fill origin"] = Panel with { Origin = FillOrigin.Right },
        ["fill direction"] = Panel with { Clockwise = false },
        ["fill amount"] = Panel with { Amount = 0.51f },
    };

    public static TheoryData<string> Changes => new(Changed.Keys);

    [Theory]
    [MemberData(nameof(Changes))]
    public void Triangles_are_cut_again_when_anything_they_depend_on_changes(string change)
    {
        var geometry = new ImageGeometry();
        // IsFor does more than answer: on a mismatch it also adopts the key and shape count, which
        // is why the same question below is true.
        Assert.False(geometry.IsFor(Panel, shapeCount: 1));
        geometry[0].Add(Vector2.Zero, Vector2.UnitX, Vector2.UnitY);
        Assert.True(geometry.IsFor(Panel, shapeCount: 1));
        Assert.Equal(3, geometry[0].PointCount);

        Assert.False(geometry.IsFor(Changed[change], shapeCount: 2), $"a new {change} reused the old triangles");
        // The refusal has already resized and emptied the geometry.
        Assert.Equal(2, geometry.ShapeCount);
        Assert.Equal(0, geometry[0].PointCount);
        Assert.Equal(0, geometry[1].PointCount);
    }
}
