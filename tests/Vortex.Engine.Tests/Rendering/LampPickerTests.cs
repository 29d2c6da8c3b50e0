/*
 * Checks which point lights a LampPicker hands to a surface, given the surface's centre and
 * radius, the eye position and a limit. Street lays out a row of lamps and a sun and gathers them;
 * the tests then call Pick and compare lamp names, order included.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public class LampPickerTests
{
    // Street lamps every 10 m along +Z, each reaching 8 m.
    static LampPicker Street(int lamps)
    {
        new HeadlessHost();
        for (int i = 0; i < lamps; i++)
        {
            var o = new GameObject($"Lamp {i}");
            o.Transform.Position = new Vector3(0, 5, i * 10);
            var light = o.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Range = 8;
        }
        // The directional sun is there to be ignored: ten lamps and a sun still give a LampCount
        // of 10.
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        var picker = new LampPicker(4);
        picker.Gather(Vortex.Engine.Runtime.Current.GetSystem<RenderWorld>());
        return picker;
    }

    static string[] Names(ReadOnlySpan<Light> lamps) => lamps.ToArray().Select(l => l.GameObject.Name).ToArray();

    [Fact]
    public void A_small_surface_gets_only_the_lamps_that_reach_it()
    {
        var picker = Street(10);
        Assert.Equal(10, picker.LampCount);
        // Lamp 3 hangs 5 m above this spot, within 8 + 0.5 m; its neighbours are about 11.2 m
        // away.
        Assert.Equal(["Lamp 3"], Names(picker.Pick(new Vector3(0, 0, 30), 0.5f, new Vector3(0, 2, 0), 4)));
        Assert.Empty(Names(picker.Pick(new Vector3(50, 0, 30), 0.5f, Vector3.Zero, 4)));
    }

    [Fact]
    public void A_long_road_gets_the_lamps_nearest_the_camera_up_to_the_limit()
    {
        var picker = Street(10);
        var road = picker.Pick(new Vector3(0, 0, 45), 60f, eye: new Vector3(0, 2, 62), limit: 4);
        // Nearest to the eye at z = 62 first: 2, 8, 12 and 18 m along the road. Lamp 4, at 22 m,
        // is cut by the limit.
        Assert.Equal(["Lamp 6", "Lamp 7", "Lamp 5", "Lamp 8"], Names(road));
    }

    [Fact]
    public void A_limit_of_zero_lights_nothing()
    {
        var picker = Street(3);
        Assert.Empty(Names(picker.Pick(Vector3.Zero, 100f, Vector3.Zero, 0)));
    }

    [Fact]
    public void Switched_off_lamps_are_left_out()
    {
        var picker = Street(3);
        Vortex.Engine.Runtime.Current.GetSystem<RenderWorld>().Lights[1].Enabled = false;
        // The count is checked after a fresh Gather, which skips the disabled light.
        picker.Gather(Vortex.Engine.Runtime.Current.GetSystem<RenderWorld>());
        Assert.Equal(2, picker.LampCount);
    }
}
