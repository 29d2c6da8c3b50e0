using Vortex.Engine.Raylib;

namespace Vortex.Desktop.Tests;

public class ShapeBatchTests
{
    [Fact]
    public void Puff_outline_holds_the_whole_circle_and_less_than_its_square()
    {
        var outline = ShapeBatch.PuffOutline.ToArray();
        float area = 0f;
        for (int k = 0; k < outline.Length; k++)
        {
            var a = outline[k];
            var b = outline[(k + 1) % outline.Length];
            var edge = b - a;
            // Distance from the centre to the edge's line, positive on its left: the outline runs anticlockwise.
            float distance = (edge.X * -a.Y - edge.Y * -a.X) / edge.Length();
            Assert.True(distance >= 0.9999f, $"edge {k} cuts into the puff: the centre is {distance} from it");
            area += (a.X * b.Y - b.X * a.Y) / 2f;
        }
        Assert.InRange(area, MathF.PI, 0.85f * 4f);
    }
}
