using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The engines of a drag race. The player's car gets its engine (idle, burnout, blip and driving loops whose
/// pitch follows the tachometer), a gearbox and an exhaust source, and the cues that tie them to the pedal, the
/// launch, the shifts and the finish; the rival's engine follows its own gauge. Both stay muted until the
/// start sequence lets them be heard after the intro.
/// </summary>
public static class DragCarAudio
{
    const float PlayerEngineVolume = 0.5f, RivalEngineVolume = 0.22f, GearVolume = 0.6f, BackfireVolume = 0.6f;

    public static VX_DragAudio Build(VX_DragCarController player, VX_DragAIController rival, Button? gasPedal)
    {
        var audio = PlayerEngine(player);
        var cues = player.GameObject.AddComponent<DragAudioCues>();
        cues.Audio = audio;
        cues.Meter = player.myMeter;
        gasPedal?.OnPress.AddListener(cues.PedalDown);
        gasPedal?.OnRelease.AddListener(cues.PedalUp);
        RivalEngine(rival);
        return audio;
    }

    static VX_DragAudio PlayerEngine(VX_DragCarController player)
    {
        var o = new GameObject("Engine Audio", player.Transform) { Tag = "EngineAudio" };
        // Silent until the start sequence unmutes it after the intro.
        var engine = Source(o, Synth.EngineIdle(), PlayerEngineVolume, loop: true);
        engine.Mute = true;
        player.EngineAudio = engine;

        var pitch = o.AddComponent<VX_CarAudio>();
        pitch.EngineSource = engine;
        pitch.GasFill = player.myMeter?.GasFill;

        var audio = o.AddComponent<VX_DragAudio>();
        audio.EngineSource = engine;
        audio.GearSource = Source(new GameObject("Gear Audio", o.Transform), null, GearVolume, loop: false);
        audio.BackfireSource = Source(new GameObject("Backfire Audio", o.Transform), null, BackfireVolume, loop: false);
        audio.idleClip = Synth.EngineIdle();
        audio.Burnout = Synth.EngineBurnout();
        audio.BeforeDrift = Synth.EngineBlip();
        audio.MainEngine = Synth.EngineMain();
        audio.GearClips = [Synth.GearClunk(), Synth.GearClunkLow(), Synth.GearClunkHigh()];
        audio.BackfireClips = [Synth.Backfire(), Synth.BackfireSingle(), Synth.BackfireTriple()];
        return audio;
    }

    /// <summary>The rival's engine already lives on its car (the start sequence finds it by tag); it gets its clip and its gauge.</summary>
    static void RivalEngine(VX_DragAIController rival)
    {
        if (rival.EngineAudio is not { } engine) return;
        engine.Clip = Synth.EngineMain();
        engine.Volume = RivalEngineVolume;
        engine.PlayOnAwake = true;
        var pitch = engine.GameObject.AddComponent<VX_CarAudio>();
        pitch.EngineSource = engine;
        pitch.GasFill = rival.GasFill;
    }

    static AudioSource Source(GameObject o, AudioClip? clip, float volume, bool loop)
    {
        var source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.PlayOnAwake = clip is not null;
        return source;
    }
}
