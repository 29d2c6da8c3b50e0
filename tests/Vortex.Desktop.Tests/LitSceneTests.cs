using Vortex.Engine.Raylib;

namespace Vortex.Desktop.Tests;

public class LitSceneTests
{
    static float FogAt(Vector2 range, float distance)
    {
        var scene = new LitScene(0, default, default, default, default, default, default, default, range, default, default, default);
        var ramp = scene.FogRamp;
        return Math.Clamp(distance * ramp.X - ramp.Y, 0f, 1f);
    }

    [Theory]
    [InlineData(25f, 300f, 0f, 0f)]
    [InlineData(25f, 300f, 25f, 0f)]
    [InlineData(25f, 300f, 162.5f, 0.5f)]
    [InlineData(25f, 300f, 300f, 1f)]
    [InlineData(25f, 300f, 5000f, 1f)]
    [InlineData(0f, 100f, 40f, 0.4f)]
    // A fog that starts where it ends is a wall, not a division by zero.
    [InlineData(50f, 50f, 49f, 0f)]
    [InlineData(50f, 50f, 51f, 1f)]
    // Fog switched off is handed over as a range far beyond any camera's reach.
    [InlineData(1e9f, 2e9f, 100000f, 0f)]
    public void Fog_ramps_from_its_start_to_its_end(float start, float end, float distance, float expected)
    {
        Assert.Equal(expected, FogAt(new Vector2(start, end), distance), 3);
    }
}
