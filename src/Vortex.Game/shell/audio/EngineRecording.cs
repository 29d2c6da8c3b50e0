using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Records what the drag car's engine sounds like with the gauge held at one fill: the engine clip played on a
/// source whose pitch the car audio sets from the gauge, taken from the mixer as a sound card would take it.
/// </summary>
public static class EngineRecording
{
    const float Fps = 60f;

    /// <summary><paramref name="seconds"/> of <paramref name="clip"/> heard with the gauge at <paramref name="fill"/>, after the first frames have settled.</summary>
    public static float[] AtFill(AudioClip clip, float fill, float seconds)
    {
        var recorder = new SoundRecorder(Fps);
        AudioOutput.Install(recorder);
        try
        {
            var host = new HeadlessHost();
            var gauge = new GameObject("Gauge").AddComponent<Image>();
            gauge.FillAmount = fill;
            var o = new GameObject("Engine Audio");
            var engine = o.AddComponent<AudioSource>();
            engine.Clip = clip;
            engine.Loop = true;
            engine.Play();
            var carAudio = o.AddComponent<VX_CarAudio>();
            carAudio.EngineSource = engine;
            carAudio.GasFill = gauge;
            host.RunFor(0.1, Fps);
            recorder.Heard.Clear();
            host.RunFor(seconds, Fps);
            return [.. recorder.Heard];
        }
        finally
        {
            AudioOutput.Shutdown();
        }
    }

    /// <summary>
    /// The fundamental of <paramref name="samples"/> in Hz between <paramref name="lowHz"/> and <paramref name="highHz"/>:
    /// the shortest period whose self-similarity comes close to the best, so a lopey engine is not read an octave low.
    /// </summary>
    public static float Fundamental(ReadOnlySpan<float> samples, float lowHz, float highHz, int sampleRate = 44100)
    {
        int shortest = (int)(sampleRate / highHz), longest = (int)(sampleRate / lowHz);
        int n = samples.Length - longest - 1;
        var similarity = new double[longest + 2];
        double best = 0;
        for (int lag = shortest; lag <= longest + 1; lag++)
        {
            double sum = 0, a = 0, b = 0;
            for (int i = 0; i < n; i++)
            {
                sum += samples[i] * samples[i + lag];
                a += samples[i] * samples[i];
                b += samples[i + lag] * samples[i + lag];
            }
            similarity[lag] = sum / Math.Sqrt(a * b + 1e-12);
            if (lag <= longest) best = Math.Max(best, similarity[lag]);
        }
        for (int lag = shortest + 1; lag <= longest; lag++)
        {
            double s = similarity[lag];
            if (s < 0.9 * best || s < similarity[lag - 1] || s < similarity[lag + 1]) continue;
            // A parabola through the peak and its neighbours finds the period between samples.
            double left = similarity[lag - 1], right = similarity[lag + 1];
            double shift = 0.5 * (left - right) / (left - 2 * s + right);
            return (float)(sampleRate / (lag + shift));
        }
        return 0f;
    }
}
