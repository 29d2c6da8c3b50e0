/*
 * Checks how a Material stores colours, floats, keywords and tags by name, and what it answers for
 * names that were not set. Tests write through one route and read back through another, or change
 * a copy and look at its source.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void The_main_colour_is_the_colour_named_Color()
    {
        var paint = new Material("Paint");
        paint.SetColor("_Color", Color.Red);
        Assert.Equal(Color.Red, paint.Color);
        // Both directions are checked, since the property and the named entry must share one
        // value.
        paint.Color = Color.Blue;
        Assert.Equal(Color.Blue, paint.GetColor("_Color"));
    }

    [Fact]
    public void A_copy_keeps_its_own_values()
    {
        var shared = new Material("Body", Color.Red) { Transparent = true };
        shared.EnableKeyword("WATER_SIMPLE");
        shared.SetFloat("_WaveScale", 0.2f);
        var copy = new Material(shared);
        // Changing the copy must leave the source alone, while values the copy did not touch, such
        // as the wave scale, carry over.
        copy.Color = Color.Green;
        copy.DisableKeyword("WATER_SIMPLE");
        Assert.Equal(Color.Red, shared.Color);
        Assert.True(shared.IsKeywordEnabled("WATER_SIMPLE"));
        Assert.True(copy.Transparent);
        Assert.Equal(0.2f, copy.GetFloat("_WaveScale"));
    }

    [Fact]
    public void Keywords_switch_on_and_off_by_name()
    {
        var m = new Material();
        m.EnableKeyword("WATER_REFLECTIVE");
        // Enabling twice stores the keyword once, so a single disable empties the list.
        m.EnableKeyword("WATER_REFLECTIVE");
        Assert.True(m.IsKeywordEnabled("WATER_REFLECTIVE"));
        Assert.False(m.IsKeywordEnabled("WATER_REFRACTIVE"));
        m.DisableKeyword("WATER_REFLECTIVE");
        Assert.Empty(m.Keywords);
    }

    [Fact]
    public void Absent_values_read_as_nothing_and_tags_fall_back()
    {
        var m = new Material();
        Assert.False(m.HasProperty("_ReflectionTex"));
        Assert.Null(m.GetTexture("_ReflectionTex"));
        Assert.Equal(Color.Black, m.GetColor("_Tint"));
        Assert.Equal("", m.GetTag("WATERMODE"));
        m.SetOverrideTag("WATERMODE", "Refractive");
        Assert.Equal("Refractive", m.GetTag("WATERMODE"));
    }
}
