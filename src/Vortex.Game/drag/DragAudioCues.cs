using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Ties the engine's clips to the race as it happens: the engine fires up with a rev when the start sequence
/// lets it be heard, roars while the gas pedal is held and revs back to idle when it is let go, clunks and
/// pops on the launch and on every judged shift, and revs one last time when the race ends.
/// </summary>
public class DragAudioCues : Behaviour
{
    public VX_DragAudio? Audio;
    public MeterScript? Meter;

    bool heard, finished;
    int gearHeard;
    Coroutine? settling;

    protected override void Update()
    {
        if (Audio?.EngineSource is not { } engine || Meter is null) return;
        if (!heard && !engine.Mute)
        {
            heard = true;
            if (!Meter.launched) Settle();
        }
        if (Meter.launched && Meter.currentGear != gearHeard)
        {
            gearHeard = Meter.currentGear;
            StopSettling();
            Audio.ChangeGear();
        }
        if (Meter.RaceEnded && !finished)
        {
            finished = true;
            Audio.StartCoroutine(Audio.PlayEndClip());
        }
    }

    /// <summary>The gas pedal goes down during the countdown.</summary>
    public void PedalDown()
    {
        if (Audio is null || Meter is { launched: true }) return;
        StopSettling();
        Audio.PlayBurnout();
    }

    /// <summary>The gas pedal comes up during the countdown.</summary>
    public void PedalUp()
    {
        if (Audio is null || Meter is { launched: true }) return;
        Audio.PlayBurnoutRelease();
        Settle();
    }

    void Settle()
    {
        StopSettling();
        settling = Audio!.StartCoroutine(Audio.IdleAdudio());
    }

    // A rev still settling towards idle must not bring the idle back over a burnout or the launch.
    void StopSettling()
    {
        Audio?.StopCoroutine(settling);
        settling = null;
    }
}
