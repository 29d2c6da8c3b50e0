/*
 * Checks the mixer by listening to its output: a fake device is installed in AudioOutput, the host
 * is stepped, and the captured block is compared with the expected levels. AudioOutput is shared
 * static state, so each test installs its device in the constructor and shuts it down in Dispose.
 */
namespace Vortex.Engine.Tests;

public sealed class AudioMixingTests : IDisposable
{
    /// <summary>A sound card that takes one block of samples a frame and keeps the last one.</summary>
    sealed class CaptureDevice : IAudioDevice
    {
        /// <summary>
        /// 441 samples at 44100 Hz last 0.01 s, the same as the step the tests take.
        /// </summary>
        public readonly float[] Block = new float[441];
        public int SampleRate => 44100;
        public void Pump(AudioMixer mixer) => mixer.Mix(Block, SampleRate);
        public void Close() { }
    }

    readonly HeadlessHost host = new();
    readonly CaptureDevice device = new();
    readonly AudioSource source;

    public AudioMixingTests()
    {
        AudioOutput.Install(device);
        source = new GameObject("Speaker").AddComponent<AudioSource>();
        // Each sample's value is its own time in seconds, so the level heard tells the playback
        // position: at pitch 2 the block's last sample is 880 / 44100, about 0.02.
        source.Clip = AudioClip.FromSamples("Ramp", Enumerable.Range(0, 44100).Select(i => i / 44100f).ToArray());
    }

    public void Dispose() => AudioOutput.Shutdown();

    /// <summary>
    /// The block's last sample, by which point a start or stop ramp has finished.
    /// </summary>
    float Heard => device.Block[^1];

    [Theory]
    [InlineData(1f, 1f, false, false, 0.01f)]
    [InlineData(0.5f, 1f, false, false, 0.005f)]
    [InlineData(1f, 2f, false, false, 0.02f)]
    [InlineData(1f, 1f, true, false, 0f)]
    [InlineData(1f, 1f, false, true, 0f)]
    public void Mix_follows_volume_pitch_mute_and_the_global_pause(float volume, float pitch, bool mute, bool pause, float expected)
    {
        source.Volume = volume;
        source.Pitch = pitch;
        source.Mute = mute;
        AudioListener.Pause = pause;
        source.Play();

        host.Step(0.01f);

        Assert.Equal(expected, Heard, 3);
    }

    [Fact]
    public void Starting_and_stopping_ramp_the_sound_instead_of_jumping()
    {
        // With a constant level, any change within a block comes from the ramp alone.
        source.Clip = AudioClip.FromSamples("Hum", Enumerable.Repeat(0.5f, 44100).ToArray());
        source.Play();
        host.Step(0.01f);
        Assert.InRange(device.Block[0], 0f, 0.01f);
        Assert.Equal(0.5f, Heard, 3);

        source.Stop();
        host.Step(0.01f);
        Assert.InRange(device.Block[0], 0.4f, 0.5f);
        Assert.Equal(0f, Heard);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Two copies add up to twice each. A sum of 0.6 passes as it is; above 0.8 the expected value
    /// is 0.8 + 0.2 * tanh((sum - 0.8) / 0.2), so 0.9 gives tanh(0.5) and about 0.892.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.6f)]
    [InlineData(0.45f, 0.8f + 0.2f * 0.46211716f)]
    [InlineData(0.8f, 0.8f + 0.2f * 0.99932930f)]
    public void Loud_sources_together_are_rounded_off_below_full_scale_and_quiet_ones_pass_untouched(float each, float heard)
    {
        var loud = AudioClip.FromSamples("Loud", Enumerable.Repeat(each, 44100).ToArray());
        source.PlayOneShot(loud);
        source.PlayOneShot(loud);

        host.Step(0.01f);

        Assert.Equal(heard, Heard, 4);
        Assert.True(Heard < 1f);
    }

    [Fact]
    public void Without_a_device_the_game_runs_silent_and_says_so_once()
    {
        // Removes the device the constructor installed; Dispose will call Shutdown a second time.
        AudioOutput.Shutdown();
        Log.Clear();
        // A second host shows that the message is logged once across runs, not once per host.
        for (int run = 0; run < 2; run++)
        {
            var fresh = new HeadlessHost();
            var speaker = new GameObject("Speaker").AddComponent<AudioSource>();
            speaker.Clip = source.Clip;
            speaker.Play();
            fresh.RunFor(0.5);
            // Playback time must advance even when nothing pulls samples.
            Assert.Equal(0.5f, speaker.Time, 2);
        }
        Assert.Single(Log.Lines, line => line.StartsWith("Audio:"));
    }
}
