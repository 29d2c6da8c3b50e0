/*
 * Drives VX_DragAudio with three hand-placed sources, for engine, gear and backfire, and checks
 * which clip each one holds, whether it loops and how far it has played. The clips are silent
 * buffers, so only their identity and length matter. The constructor wires a new scene for each
 * test, and scene.Seconds then moves both playback and coroutines forward. The last test adds
 * VX_CarAudio, which sets the pitch of the same engine source.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Audio;

public sealed class DragAudioTests : IDisposable
{
    readonly BareScene scene = new();
    readonly VX_DragAudio audio;
    readonly AudioSource engine, gear, backfire;

    /// <summary>
    /// The length follows from the sample count at 44100 a second: 2 s gives 88200 zero samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => AudioClip.FromSamples(name, new float[(int)(seconds * 44100)]);

    readonly AudioClip idle = Clip("Idle", 2f), burnout = Clip("Burnout", 2f), rev = Clip("Rev", 1.8f), main = Clip("Main", 2f);
    readonly AudioClip clunk = Clip("Clunk", 1f), clack = Clip("Clack", 1f), pop = Clip("Pop", 1f), bang = Clip("Bang", 1f);

    public DragAudioTests()
    {
        audio = scene.Add<VX_DragAudio>("Engine Audio");
        engine = Source(audio.GameObject);
        gear = Source(new GameObject("Gear"));
        backfire = Source(new GameObject("Backfire"));
        audio.EngineSource = engine;
        audio.GearSource = gear;
        audio.BackfireSource = backfire;
        audio.idleClip = idle;
        audio.Burnout = burnout;
        audio.BeforeDrift = rev;
        audio.MainEngine = main;
        audio.GearClips = [clunk];
        audio.BackfireClips = [pop];
    }

    public void Dispose() => scene.Dispose();

    static AudioSource Source(GameObject o)
    {
        var source = o.AddComponent<AudioSource>();
        // Switched off so that a source stays silent until the audio component starts it.
        source.PlayOnAwake = false;
        return source;
    }

    [Fact]
    public void Each_phase_of_the_run_is_heard_as_it_begins_and_a_phase_already_playing_runs_on()
    {
        audio.PlayIdle();
        scene.Seconds(0.5);
        audio.PlayIdle();
        Assert.Equal((idle, true, true), (engine.Clip, engine.Loop, engine.IsPlaying));
        // Still at 0.5 s, so the second PlayIdle left the playing loop alone; a restart would read
        // 0.
        Assert.Equal(0.5f, engine.Time, 1);

        audio.PlayBurnout();
        Assert.Equal((burnout, true, 0f), (engine.Clip, engine.Loop, engine.Time));
        Assert.True(engine.IsPlaying);

        audio.PlayBurnoutRelease();
        Assert.Equal((rev, false), (engine.Clip, engine.Loop));
        // The rev lasts 1.8 s and does not loop, so 2 s outlasts it.
        scene.Seconds(2.0);
        Assert.False(engine.IsPlaying);

        audio.PlayMainEngine();
        // Three seconds is longer than the 2 s clip, so sound after that proves the loop.
        scene.Seconds(3.0);
        Assert.Equal((main, true, true), (engine.Clip, engine.Loop, engine.IsPlaying));
    }

    [Fact]
    public void A_shift_clunks_pops_and_starts_the_driving_loop_over()
    {
        audio.PlayMainEngine();
        scene.Seconds(0.5);

        audio.ChangeGear();

        Assert.Equal((clunk, true), (gear.Clip, gear.IsPlaying));
        Assert.Equal((pop, true), (backfire.Clip, backfire.IsPlaying));
        // Half a second had been played, so a time of 0 shows that the shift restarted the loop.
        Assert.Equal((main, 0f), (engine.Clip, engine.Time));
        Assert.True(engine.IsPlaying);
    }

    [Fact]
    public void A_shift_while_the_last_clunk_still_sounds_puts_the_new_clip_on_without_cutting_the_old_one()
    {
        audio.ChangeGear();
        scene.Seconds(0.3);
        audio.GearClips = [clack];
        audio.BackfireClips = [bang];

        audio.ChangeGear();

        Assert.Equal((clack, bang), (gear.Clip, backfire.Clip));
        // The source already carries the new clip while its time stays at 0.3 s, which shows that
        // playback was not started again.
        Assert.Equal(0.3f, gear.Time, 1);
        Assert.Equal(0.3f, backfire.Time, 1);
    }

    [Fact]
    public void Gear_and_backfire_clips_are_drawn_over_their_whole_sets()
    {
        audio.GearClips = [clunk, clack];
        audio.BackfireClips = [pop, bang];
        var gears = new HashSet<AudioClip>();
        var pops = new HashSet<AudioClip>();
        for (int i = 0; i < 40; i++)
        {
            audio.ChangeGear();
            gears.Add(gear.Clip!);
            pops.Add(backfire.Clip!);
            // Stopping both sources lets every draw start from silence instead of meeting the
            // still-sounding case tested above. With 40 even draws from two clips, missing one is
            // practically impossible.
            gear.Stop();
            backfire.Stop();
        }
        Assert.Equal(2, gears.Count);
        Assert.Equal(2, pops.Count);
    }

    /// <summary>
    /// The change is due at the rev's length less 0.5 s. A 1.8 s rev gives 1.3 s, so the rev is
    /// still on at 1.25 s and the idle by 1.35 s. A 0.3 s rev gives a negative wait, so the idle is
    /// expected within 0.02 s.
    /// </summary>
    [Theory]
    [InlineData(1.8f, 1.25, 1.35)]
    [InlineData(0.3f, 0.0, 0.02)]
    public void The_idle_takes_over_half_a_second_before_the_rev_ends_or_on_the_next_frame_when_the_rev_is_shorter(float revSeconds, double stillRev, double idleBy)
    {
        audio.BeforeDrift = Clip("Rev", revSeconds);
        audio.PlayIdle();

        audio.StartCoroutine(audio.IdleAdudio());
        Assert.Same(audio.BeforeDrift, engine.Clip);
        // The rev loops here, unlike after PlayBurnoutRelease, so it is the coroutine that brings
        // the idle on, not the clip running out.
        Assert.True(engine.Loop);
        scene.Seconds(stillRev);
        Assert.Same(audio.BeforeDrift, engine.Clip);

        scene.Seconds(idleBy - stillRev);
        Assert.Same(idle, engine.Clip);
        Assert.True(engine.IsPlaying);
    }

    [Fact]
    public void The_end_of_a_run_revs_with_a_shift_sound_at_each_end_and_settles_to_idle()
    {
        audio.PlayMainEngine();
        audio.StartCoroutine(audio.PlayEndClip());
        Assert.Equal((rev, true, true), (engine.Clip, gear.IsPlaying, backfire.IsPlaying));

        // At 1.5 s the 1 s shift sound has ended but the 1.8 s rev has not. At 1.9 s the rev is
        // over and the second shift sound is playing.
        scene.Seconds(1.5);
        Assert.Same(rev, engine.Clip);
        Assert.False(gear.IsPlaying);

        scene.Seconds(0.4);
        Assert.Equal((idle, true), (engine.Clip, engine.IsPlaying));
        Assert.True(gear.IsPlaying);
        Assert.True(backfire.IsPlaying);
    }

    [Fact]
    public void A_lone_gear_sound_is_played_once_and_never_over_one_still_playing()
    {
        audio.StartCoroutine(audio.GearSound());
        scene.Seconds(0.4);
        audio.GearClips = [clack];
        audio.StartCoroutine(audio.GearSound());

        Assert.Same(clack, gear.Clip);
        Assert.Equal(0f, gear.Time);
        // The clack lasts 1 s, so silence 0.7 s after the second call shows that no full playing
        // of it began there.
        scene.Seconds(0.7);
        Assert.False(gear.IsPlaying);
    }

    [Fact]
    public void The_car_audio_sets_the_pitch_from_the_gauge_every_physics_step()
    {
        var gauge = scene.Fill();
        var pitch = audio.GameObject.AddComponent<VX_CarAudio>();
        pitch.EngineSource = engine;
        pitch.GasFill = gauge;
        gauge.FillAmount = 0.2f;
        scene.Seconds(0.05);
        // Pitch is the fill times 2.5: 0.2 gives 0.5, and 0.79 gives 1.975.
        Assert.Equal(0.5f, engine.Pitch, 3);

        gauge.FillAmount = 0.79f;
        scene.Seconds(0.05);
        Assert.Equal(0.79f * 2.5f, engine.Pitch, 3);

        // At time scale 0 the physics steps stop, so the fill of 0.4, which would give a pitch of
        // 1, must not reach the engine.
        Time.TimeScale = 0f;
        gauge.FillAmount = 0.4f;
        scene.Seconds(0.05);
        Assert.Equal(0.79f * 2.5f, engine.Pitch, 3);
        Time.TimeScale = 1f;
    }
}
