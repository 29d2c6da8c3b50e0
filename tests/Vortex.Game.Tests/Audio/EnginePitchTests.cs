/*
 * Measures the rendered engine sound instead of a pitch setting. AtFill yields the samples for a
 * gauge fill, and Fundamental looks for their firing rate between 40 and 400 Hz, which is expected
 * within 2 percent.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Audio;

public sealed class EnginePitchTests : IDisposable
{
    public void Dispose() => PlayerPrefs.Store = new MemoryPreferenceStore();

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void The_engine_heard_fires_at_the_rate_the_gauge_asks_for(float fill)
    {
        var heard = EngineRecording.AtFill(Synth.EngineMain(), fill, seconds: 0.5f);

        float firing = EngineRecording.Fundamental(heard, 40f, 400f);

        Assert.Equal(EngineSounds.FiringHz * fill * 2.5f, firing, tolerance: EngineSounds.FiringHz * fill * 2.5f * 0.02f);
    }

    [Fact]
    public void Twice_the_fill_is_twice_the_firing_rate()
    {
        float low = EngineRecording.Fundamental(EngineRecording.AtFill(Synth.EngineMain(), 0.35f, 0.5f), 40f, 400f);
        float high = EngineRecording.Fundamental(EngineRecording.AtFill(Synth.EngineMain(), 0.7f, 0.5f), 40f, 400f);

        // The ratio does not depend on FiringHz; 0.04 is again 2 percent.
        Assert.Equal(2f, high / low, tolerance: 0.04f);
    }
}
