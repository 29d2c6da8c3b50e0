using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The engine's clips for the phases of a run (idle, burnout, the rev as the burnout is let go, the driving
/// loop) and a random gearbox clunk and exhaust pop on each shift. The race's events call these; nothing
/// here decides when.
/// </summary>
public class VX_DragAudio : Behaviour
{
    /// <summary>How long before the end of the rev the idle takes over.</summary>
    const float IdleLead = 0.5f;

    // The sound's own draws, so which clunk is heard never changes the race's seeded draws.
    readonly Random picks = new(7);

    public AudioSource? EngineSource;
    public AudioSource? GearSource;
    public AudioSource? BackfireSource;
    public AudioClip? idleClip;
    public AudioClip? Burnout;
    public AudioClip? BeforeDrift;
    public AudioClip? MainEngine;
    public AudioClip[] GearClips = [];
    public AudioClip[] BackfireClips = [];

    public void PlayIdle() => SwitchEngine(idleClip, loop: true);

    public void PlayBurnout() => SwitchEngine(Burnout, loop: true);

    public void PlayBurnoutRelease()
    {
        if (EngineSource is not null) EngineSource.Loop = false;
        SwitchEngine(BeforeDrift, loop: null);
    }

    public void PlayBeforeDrift() => SwitchEngine(BeforeDrift, loop: false);

    public void PlayMainEngine() => SwitchEngine(MainEngine, loop: true);

    /// <summary>A clunk and a pop, and the driving loop starts over.</summary>
    public void ChangeGear()
    {
        ShiftSounds();
        EngineSource?.Stop();
        PlayMainEngine();
    }

    /// <summary>A rev, then the idle a little before the rev has died away.</summary>
    public IEnumerator IdleAdudio()
    {
        SwitchEngine(BeforeDrift, loop: null);
        yield return new WaitForSeconds((BeforeDrift?.Length ?? 0f) - IdleLead);
        PlayIdle();
    }

    /// <summary>The end of a run: a last rev with a clunk and a pop at each end of it, then the idle.</summary>
    public IEnumerator PlayEndClip()
    {
        SwitchEngine(BeforeDrift, loop: null);
        ShiftSounds();
        yield return new WaitForSeconds(BeforeDrift?.Length ?? 0f);
        ShiftSounds();
        EngineSource?.Stop();
        PlayIdle();
    }

    /// <summary>A gear clunk on its own, never cutting into one still sounding.</summary>
    public IEnumerator GearSound()
    {
        var clip = Pick(GearClips);
        if (GearSource is null || clip is null) yield break;
        GearSource.Clip = clip;
        if (!GearSource.IsPlaying) GearSource.PlayOneShot(clip);
        yield return new WaitForSeconds(clip.Length);
    }

    void ShiftSounds()
    {
        StartOn(GearSource, Pick(GearClips));
        StartOn(BackfireSource, Pick(BackfireClips));
    }

    /// <summary>The clip is put on the source, but a sound still playing there is left to finish.</summary>
    static void StartOn(AudioSource? source, AudioClip? clip)
    {
        if (source is null || clip is null) return;
        source.Clip = clip;
        if (!source.IsPlaying) source.Play();
    }

    /// <summary>
    /// The engine changes clip at once: a phase of the run has to be heard when it begins, not when the loop
    /// before it happens to stop (a loop never does). The clip already playing is left running.
    /// </summary>
    void SwitchEngine(AudioClip? clip, bool? loop)
    {
        if (EngineSource is not { } engine || clip is null) return;
        bool already = engine.IsPlaying && engine.Clip == clip;
        engine.Clip = clip;
        if (loop is { } looping) engine.Loop = looping;
        if (already) return;
        engine.Stop();
        engine.Play();
    }

    AudioClip? Pick(AudioClip[] clips) => clips.Length == 0 ? null : clips[picks.Next(clips.Length)];
}
