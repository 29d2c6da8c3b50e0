using Vortex.Engine;

namespace Vortex.Game.Tests;

public class SynthTests
{
    public static TheoryData<string, Func<AudioClip>> Recipes => new()
    {
        { "EngineLoop", Synth.EngineLoop }, { "GearClunk", Synth.GearClunk }, { "Backfire", Synth.Backfire },
        { "TireScreech", Synth.TireScreech }, { "Crash", Synth.Crash }, { "NitroBurst", Synth.NitroBurst },
        { "Siren", Synth.Siren }, { "UiClick", Synth.UiClick }, { "CountdownBeep", Synth.CountdownBeep },
        { "GoBeep", Synth.GoBeep }, { "CashChime", Synth.CashChime }, { "MusicLoop", Synth.MusicLoop },
    };

    public static TheoryData<string, Func<AudioClip>> Loops => new()
    {
        { "EngineLoop", Synth.EngineLoop }, { "Siren", Synth.Siren }, { "MusicLoop", Synth.MusicLoop },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Recipe_is_audible_within_full_scale_and_centred(string name, Func<AudioClip> make)
    {
        var clip = make();
        Assert.Equal(name, clip.Name);
        Assert.Same(clip, make());
        Assert.InRange(SampleBuffer.Rms(clip.Samples), 0.05f, 0.6f);
        Assert.InRange(SampleBuffer.Peak(clip.Samples), 0.5f, 1f);
        Assert.InRange(SampleBuffer.Mean(clip.Samples), -0.005f, 0.005f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_joins_its_end_to_its_start_without_a_click(string name, Func<AudioClip> make)
    {
        var s = make().Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= steps[(int)(steps.Length * 0.999)], $"{name}: the seam jumps {seam:0.000}");
    }

    [Fact]
    public void Music_loop_is_sixteen_seconds_with_a_steady_beat()
    {
        var s = Synth.MusicLoop().Samples;
        Assert.Equal(16f, Synth.MusicLoop().Length, 2);
        // Loudness in 10 ms frames should repeat every beat (0.5 s) far more than it does half a beat out.
        const int frame = 441;
        var level = new float[s.Length / frame];
        for (int i = 0; i < level.Length; i++) level[i] = SampleBuffer.Rms(s.AsSpan(i * frame, frame));
        Assert.True(Correlation(level, 50) > 0.6f);
        Assert.True(Correlation(level, 50) > Correlation(level, 37) + 0.4f);
    }

    static float Correlation(float[] x, int lag)
    {
        float mean = x.Average();
        double num = 0, den = 0;
        for (int i = 0; i < x.Length; i++)
        {
            num += (x[i] - mean) * (x[(i + lag) % x.Length] - mean);
            den += (x[i] - mean) * (x[i] - mean);
        }
        return (float)(num / den);
    }
}
