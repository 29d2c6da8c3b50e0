/*
 * Judges the synthesised clips by measuring their samples: level and centring for each recipe, the
 * seam of the loops, and the length and rhythm of the two themes. Recipes are handed over as
 * functions, so a test asks for its clip only when it runs.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests;

public class SynthTests
{
    public static TheoryData<Func<AudioClip>> Recipes => [.. Synth.All];

    /// <summary>
    /// Listed by hand, unlike Recipes, which follows Synth.All; a new looping recipe needs adding
    /// here to have its seam checked.
    /// </summary>
    public static TheoryData<Func<AudioClip>> Loops => new()
    {
        Synth.EngineIdle, Synth.EngineBurnout, Synth.EngineMain, Synth.Siren, Synth.MenuTheme, Synth.RaceTheme,
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Recipe_is_audible_within_full_scale_and_centred(Func<AudioClip> make)
    {
        var clip = make();
        // A second call must return the same instance, since the music tests compare clips by
        // reference.
        Assert.Same(clip, make());
        Assert.InRange(SampleBuffer.Rms(clip.Samples), 0.05f, 0.6f);
        Assert.InRange(SampleBuffer.Peak(clip.Samples), 0.5f, 1f);
        Assert.InRange(SampleBuffer.Mean(clip.Samples), -0.005f, 0.005f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_joins_its_end_to_its_start_without_a_click(Func<AudioClip> make)
    {
        var s = make().Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        float seam = MathF.Abs(s[0] - s[^1]);
        // The jump from the last sample to the first may not exceed the 99.9th percentile of the
        // clip's own steps. With 88199 steps the limit is the sorted entry 88110, which leaves
        // only 88 above it.
        Assert.True(seam <= steps[(int)(steps.Length * 0.999)], $"{make().Name}: the seam jumps {seam:0.000}");
    }

    [Theory]
    [InlineData("MenuTheme", 98f, 8, 4)]
    [InlineData("RaceTheme", 128f, 16, 1)]
    public void Theme_is_whole_bars_long_with_a_steady_groove(string name, float tempo, int bars, int grooveBeats)
    {
        var clip = Synth.All.Select(make => make()).Single(c => c.Name == name);
        float beat = 60f / tempo;
        // Four beats to a bar: the menu theme lasts 32 beats at 98 a minute, about 19.59 s, and
        // the race theme 64 beats at 128, or 30 s.
        Assert.Equal(bars * 4 * beat, clip.Length, 2);
        // Loudness in 10 ms frames repeats with the groove (a bar of syncopation, or four on the floor) far more than half a groove out.
        const int frame = 441;
        var level = new float[clip.Samples.Length / frame];
        for (int i = 0; i < level.Length; i++) level[i] = SampleBuffer.Rms(clip.Samples.AsSpan(i * frame, frame));
        // The lag counts frames, 100 a second. One beat at 128 is 0.469 s, so 47 frames, and half
        // of it is 23.
        int lag = (int)MathF.Round(grooveBeats * beat * 100f);
        Assert.True(Correlation(level, lag) > 0.5f, $"{name}: groove correlation {Correlation(level, lag):0.00}");
        Assert.True(Correlation(level, lag) > Correlation(level, lag / 2) + 0.2f, $"{name}: groove {Correlation(level, lag):0.00}, half {Correlation(level, lag / 2):0.00}");
    }

    static float Correlation(float[] x, int lag)
    {
        float mean = x.Average();
        double num = 0, den = 0;
        for (int i = 0; i < x.Length; i++)
        {
            // The index wraps round, treating the clip as a loop. Lag 0 gives 1; a constant level
            // gives 0 / 0, NaN, which fails both comparisons.
            num += (x[i] - mean) * (x[(i + lag) % x.Length] - mean);
            den += (x[i] - mean) * (x[i] - mean);
        }
        return (float)(num / den);
    }
}
