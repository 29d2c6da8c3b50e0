namespace Vortex.Engine;

/// <summary>
/// Plays clips. The playback position runs on real time × pitch in the frame loop, so it behaves the same
/// with a sound card or without one; the mixer only reads along.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // How long a cut-off clip keeps fading in the mix; a little over the voice's ramp.
    const float TailSeconds = 0.01f;

    AudioVoice main, tail;
    bool playing, paused, hasTail;
    float tailAge;
    float volume = 1f;
    readonly List<AudioVoice> oneShots = new(4);

    /// <summary>The clip <see cref="Play"/> starts. Changing it does not cut what is already sounding.</summary>
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    /// <summary>Playback rate: 2 plays twice as fast and an octave up; 0 or less holds the sound still.</summary>
    public float Pitch { get; set; } = 1f;
    /// <summary>Kept in 0..1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }
    /// <summary>Starts <see cref="Clip"/> whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Something is sounding (the clip or a one-shot) and the source is not paused.</summary>
    public bool IsPlaying => !paused && (playing || oneShots.Count > 0);

    /// <summary>Seconds into the clip being played; 0 when stopped.</summary>
    public float Time
    {
        get => playing ? (float)main.Time : 0f;
        set
        {
            if (playing) main.Seek(Math.Clamp(value, 0f, main.Clip.Length));
        }
    }

    internal bool InSystem { get; set; }

    /// <summary>Starts <see cref="Clip"/> from its beginning; a disabled source or no clip plays nothing.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        LetTailFade();
        main = new AudioVoice(Clip, 1f);
        playing = true;
        paused = false;
        Track();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        oneShots.Add(new AudioVoice(clip, Math.Max(0f, volumeScale)));
        Track();
    }

    public void Stop()
    {
        LetTailFade();
        playing = false;
        paused = false;
        oneShots.Clear();
    }

    public void Pause() => paused = playing || oneShots.Count > 0;

    public void UnPause() => paused = false;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>A clip cut off mid-wave would click; it fades out in the mix over a few milliseconds instead.</summary>
    void LetTailFade()
    {
        if (!playing || paused) return;
        tail = main;
        tail.FadeOut();
        hasTail = true;
        tailAge = 0f;
    }

    void Track()
    {
        if (!InSystem) Runtime.Current.GetSystem<AudioSystem>().Add(this);
    }

    /// <summary>Moves the clock on by <paramref name="seconds"/> of real time; false once nothing is left to play.</summary>
    internal bool Advance(float seconds)
    {
        // A tail cut this frame still has to reach this frame's mix, so it ages out a frame later.
        if (hasTail && tailAge > TailSeconds) hasTail = false;
        tailAge += seconds;
        if (paused) return true;
        double step = Math.Max(0f, Pitch) * (double)seconds;
        if (playing)
        {
            main.Time += step;
            double length = main.Clip.Length;
            if (main.Time >= length)
            {
                if (Loop && length > 0) main.Time %= length;
                else playing = false;
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            shot.Time += step;
            if (shot.Time >= shot.Clip.Length) oneShots.RemoveAt(i);
            else oneShots[i] = shot;
        }
        return playing || oneShots.Count > 0 || hasTail;
    }

    /// <summary>Adds what this source sounds like over the next <paramref name="output"/> samples.</summary>
    internal void MixInto(Span<float> output, int sampleRate, float masterVolume)
    {
        float gain = Mute ? 0f : volume * masterVolume;
        double pitch = Math.Max(0f, Pitch);
        if (hasTail && !tail.MixInto(output, sampleRate, pitch, gain, Loop)) hasTail = false;
        if (paused) return;
        if (playing) main.MixInto(output, sampleRate, pitch, gain, Loop);
        for (int i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            shot.MixInto(output, sampleRate, pitch, gain * shot.Volume, loop: false);
            oneShots[i] = shot;
        }
    }
}
