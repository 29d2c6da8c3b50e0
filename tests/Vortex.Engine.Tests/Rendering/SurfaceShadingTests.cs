/*
 * Checks how a material and the number of lamps reaching it select a shading variant, that
 * variants have distinct integer keys, and that a material's version moves when its values change.
 * The first two tests work on SurfaceShading, one through its For method and one through its
 * constructor, while the third needs Material alone. No scene or renderer is set up.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public class SurfaceShadingTests
{
    [Theory]
    // glossiness, unlit, textured, lamps reaching -> glossy, lit, lamp slots compiled
    [InlineData(0.8f, false, false, 0, true, true, 0)]
    [InlineData(0.05f, false, false, 1, false, true, 2)]
    [InlineData(0.06f, false, true, 3, true, true, 4)]
    [InlineData(0.8f, false, false, 9, true, true, 4)]
    // An unlit surface needs neither highlights nor lamps, however glossy or near lamps it is.
    [InlineData(0.9f, true, true, 4, false, false, 0)]
    public void A_surface_gets_the_program_for_what_it_shows(float glossiness, bool unlit, bool textured, int lampsReaching,
        bool glossy, bool lit, int lampSlots)
    {
        var material = new Material("Surface") { Glossiness = glossiness, Unlit = unlit };
        if (textured) material.Texture = new Texture2D(2, 2);

        // In these rows gloss starts to count between 0.05 and 0.06, and lamp slots come in steps:
        // 1 lamp takes 2 slots, 3 lamps take 4, and 9 lamps are held at 4.
        var shading = SurfaceShading.For(material, reflective: false, lampsReaching);

        Assert.Equal(glossy, shading.Glossy);
        Assert.Equal(lit, shading.Lit);
        Assert.Equal(textured, shading.Textured);
        Assert.Equal(lampSlots, shading.Lamps);
    }

    [Fact]
    public void Every_variant_has_its_own_program_slot()
    {
        var keys = new HashSet<int>();
        foreach (bool textured in new[] { false, true })
            foreach (bool lit in new[] { false, true })
                foreach (bool glossy in new[] { false, true })
                    foreach (bool reflective in new[] { false, true })
                        foreach (int lamps in new[] { 0, 2, 4 })
                        {
                            // The loops make 2 x 2 x 2 x 2 x 3 = 48 variants. Add returns false
                            // for a key already seen, so a clash fails at once and names the key.
                            int key = new SurfaceShading(textured, lit, glossy, reflective, lamps).Key;
                            Assert.InRange(key, 0, SurfaceShading.VariantCount - 1);
                            Assert.True(keys.Add(key), $"key {key} is shared");
                        }
    }

    [Fact]
    public void Changing_a_colour_or_number_of_a_material_tells_the_renderer()
    {
        var material = new Material("Paint", Color.White);
        int before = material.Version;
        material.Color = Color.FromHex("#C8102E");
        int afterColour = material.Version;
        material.Glossiness = 0.7f;
        Assert.NotEqual(before, afterColour);
        Assert.NotEqual(afterColour, material.Version);
    }
}
