/*
 * Follows the engine sound of a staged race from the muted intro to the launch and one gear
 * change. The constructor installs an empty profile, marks the tutorial as done and only then
 * builds the race, so the scene starts from those values. The tests step the race, waiting on its
 * state where the moment is not fixed. Dispose takes the input away and resets the shared profile
 * and game state.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Start;

namespace Vortex.Game.Tests.Audio;

/// <summary>The engine of the player's car through a real DragCity start: intro, countdown with the pedal held, launch and a shift.</summary>
public sealed class DragRaceAudioTests : IDisposable
{
    readonly StagedRace race;
    readonly AudioSource engine;
    readonly VX_DragAudio audio;

    public DragRaceAudioTests()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
        PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
        race = new StagedRace(afterTheIntro: false);
        var o = GameObject.FindWithTag("EngineAudio")!;
        engine = o.GetComponent<AudioSource>()!;
        audio = o.GetComponent<VX_DragAudio>()!;
    }

    public void Dispose()
    {
        Input.Install(null);
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
    }

    float GaugeFill => race.Meter.GasFill.FillAmount;

    [Fact]
    public void The_engine_is_silent_through_the_intro_then_revs_and_idles()
    {
        race.RunFor(1.0);
        Assert.True(engine.Mute);
        Assert.Same(audio.idleClip, engine.Clip);

        race.Continue();
        Assert.True(race.RunUntil(() => !engine.Mute, 20.0));
        race.Step();
        race.Step();
        Assert.Same(audio.BeforeDrift, engine.Clip);
        race.RunFor(audio.BeforeDrift!.Length);
        Assert.Same(audio.idleClip, engine.Clip);
        Assert.True(engine.IsPlaying);
    }

    [Fact]
    public void The_pedal_revs_the_engine_through_the_countdown_and_the_launch_and_a_shift_are_heard()
    {
        race.Continue();
        Assert.True(race.RunUntil(() => !engine.Mute, 20.0));
        race.RunFor(2.0);
        var pedal = GameObject.Find("Gas Pedal")!.GetComponent<Button>()!;

        race.Pointer.PressPointer(pedal.RectTransform.ScreenRect.Center);
        race.RunFor(0.1);
        Assert.Same(audio.Burnout, engine.Clip);
        // Read once the burnout loop is on, so the later comparison measures the needle's climb
        // and not the change of clip.
        float restPitch = engine.Pitch;
        race.RunFor(1.0);
        // Heard during the countdown: the note climbs with the needle, at most a frame's rise behind it.
        Assert.False(race.Meter.launched);
        // With the gauge at 0.6 the target is 1.5, and a pitch from 1.44 to 1.5 passes.
        Assert.InRange(engine.Pitch, GaugeFill * 2.5f - 0.06f, GaugeFill * 2.5f);
        Assert.True(engine.Pitch > restPitch + 0.5f, $"pitch {restPitch:0.00} -> {engine.Pitch:0.00}");

        var gear = audio.GearSource!;
        Assert.True(race.RunUntil(() => race.Meter.launched, 6.0));
        race.Step();
        Assert.Same(audio.MainEngine, engine.Clip);
        Assert.True(gear.IsPlaying);
        race.Pointer.ReleasePointer();

        // The launch sounds the gear source too, so it must fall silent first; otherwise IsPlaying
        // after the shift would prove nothing.
        Assert.True(race.RunUntil(() => !gear.IsPlaying, 2.0));
        Assert.True(race.RunUntil(() => GameObject.Find("GearButton") is not null, 3.0));
        race.Meter.ShiftNow(2);
        race.Step();
        Assert.True(gear.IsPlaying);
        Assert.Same(audio.MainEngine, engine.Clip);
        // The same clip was already playing, so only a position near 0 shows that the shift
        // restarted it.
        Assert.InRange(engine.Time, 0f, 0.05f);
    }
}
