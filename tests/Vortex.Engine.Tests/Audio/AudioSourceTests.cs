/*
 * Checks how an AudioSource plays, pauses, stops and limits its volume, using synthesized tones on
 * a headless host. xUnit builds a new instance for each test case, so each starts with its own
 * host and a source already holding a one-second clip. A test starts or changes playback, lets the
 * host run for a stretch of seconds, then reads IsPlaying and Time. Positions after a run are
 * compared to two decimals, because playback advances in frames.
 */
namespace Vortex.Engine.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the speaker object is
    /// created.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly GameObject speaker = new("Speaker");
    readonly AudioSource source;

    public AudioSourceTests()
    {
        source = speaker.AddComponent<AudioSource>();
        source.Clip = Tone("Tone", 1f);
    }

    static AudioClip Tone(string name, float seconds) => AudioClip.Synthesize(name, seconds, t => 0.5f * MathF.Sin(440f * 2f * MathF.PI * t));

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0f)]
    public void Playback_runs_on_real_time_times_pitch_whatever_the_time_scale(float pitch, float timeScale)
    {
        // Ten seconds leaves room for the fastest case, which reaches 2 s, so no case meets the
        // clip's end.
        source.Clip = Tone("Long", 10f);
        source.Pitch = pitch;
        Time.TimeScale = timeScale;
        source.Play();

        host.RunFor(1.0);

        Assert.Equal(pitch, source.Time, 2);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0.5f)]
    public void Clip_stops_at_its_end_unless_it_loops(bool loop, bool playingAfter, float timeAfter)
    {
        source.Loop = loop;
        source.Play();

        // Half a second past the end of the one-second clip: a loop wraps round to 0.5, while a
        // plain clip stops and reads 0.
        host.RunFor(1.5);

        Assert.Equal(playingAfter, source.IsPlaying);
        Assert.Equal(timeAfter, source.Time, 2);
    }

    [Fact]
    public void One_shot_plays_over_the_clip_without_interrupting_it()
    {
        source.Clip = Tone("Long", 3f);
        source.Play();
        host.RunFor(0.5);
        source.PlayOneShot(Tone("Clunk", 0.2f), 0.8f);

        // The 0.2 s one-shot ends inside this run, so a position of 0.5 + 0.5 = 1 shows that
        // neither its start nor its end disturbed the clip.
        host.RunFor(0.5);

        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Time, 2);
    }

    [Fact]
    public void One_shot_alone_counts_as_playing_until_it_ends()
    {
        source.PlayOneShot(Tone("Clunk", 0.2f));
        host.RunFor(0.1);
        Assert.True(source.IsPlaying);
        // Time follows the assigned clip, which was never started, and not the one-shot.
        Assert.Equal(0f, source.Time);

        host.RunFor(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Global_pause_holds_every_source_where_it_is()
    {
        source.Play();
        host.RunFor(0.25);
        AudioListener.Pause = true;
        // Without the pause this second would carry the clip from 0.25 past its end.
        host.RunFor(1.0);
        Assert.Equal(0.25f, source.Time, 2);

        AudioListener.Pause = false;
        host.RunFor(0.25);
        Assert.Equal(0.5f, source.Time, 2);
    }

    [Fact]
    public void Paused_source_resumes_from_where_it_was()
    {
        source.Play();
        host.RunFor(0.25);
        source.Pause();
        host.RunFor(0.5);
        Assert.False(source.IsPlaying);

        source.UnPause();
        host.RunFor(0.25);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);
    }

    public static TheoryData<string, Action<AudioSource>> Silencers => new()
    {
        { "component disabled", s => s.Enabled = false },
        { "object deactivated", s => s.GameObject.SetActive(false) },
        { "stopped", s => s.Stop() },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void Source_that_is_switched_off_stops_playing(string how, Action<AudioSource> silence)
    {
        // Looping rules out the clip's own end as the reason for the silence.
        source.Loop = true;
        source.Play();
        host.RunFor(0.25);

        silence(source);
        host.RunFor(0.25);

        Assert.False(source.IsPlaying, how);
        // Switching off rewinds to 0, unlike Pause, which keeps the position.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Enabling_a_source_plays_its_clip_when_it_plays_on_awake()
    {
        // The source begins enabled, so it must be disabled first for the later assignment to
        // count as enabling it.
        source.Enabled = false;
        source.PlayOnAwake = true;
        source.Enabled = true;
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        source.PlayOnAwake = false;
        source.Enabled = true;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabled_source_ignores_play()
    {
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(Tone("Clunk", 0.2f));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_is_kept_in_range()
    {
        source.Volume = 1.7f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -0.2f;
        Assert.Equal(0f, source.Volume);
    }
}
