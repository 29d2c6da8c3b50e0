using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A loop of music being written: four buses (drums, bass, harmony, lead) of one length, notes placed by
/// beat and written round the end, so a tail that runs past the last bar sounds at the first and the loop
/// has no seam. The master squeezes the harmony and bass under each kick, adds a room and levels the mix.
/// </summary>
sealed class MusicLoop
{
    const int Rate = 44100;

    readonly List<float> kicks = [];
    readonly Dictionary<(string, int, float, float), float[]> rendered = [];

    public MusicLoop(float beatsPerMinute, int bars)
    {
        Beat = 60f / beatsPerMinute;
        Beats = bars * 4;
        int length = Sample(Beats * Beat);
        Drums = new float[length];
        Bass = new float[length];
        Harmony = new float[length];
        Lead = new float[length];
    }

    /// <summary>Seconds per beat.</summary>
    public float Beat { get; }
    public int Beats { get; }
    public float[] Drums { get; }
    public float[] Bass { get; }
    public float[] Harmony { get; }
    public float[] Lead { get; }

    /// <summary>
    /// The note <paramref name="render"/> makes, made once per loop: a chord or a bass line comes round bar after
    /// bar, and rendering it once is most of what makes a theme quick to build.
    /// </summary>
    public float[] Note(string voice, int midi, float beats, float velocity, Func<int, float, float, float[]> render)
    {
        var key = (voice, midi, beats, velocity);
        if (!rendered.TryGetValue(key, out var note)) rendered[key] = note = render(midi, Held(beats), velocity);
        return note;
    }

    public void Add(float[] bus, float beat, float[] note, float gain) =>
        SampleBuffer.Mix(bus, note, gain, Sample(beat * Beat), wrap: true);

    /// <summary>A kick also marks where the rest of the mix ducks.</summary>
    public void Kick(float beat, float[] kick, float gain)
    {
        Add(Drums, beat, kick, gain);
        kicks.Add(beat);
    }

    /// <summary>Seconds a note of <paramref name="beats"/> is held.</summary>
    public float Held(float beats) => beats * Beat;

    /// <summary>Repeats of the bus <paramref name="delayBeats"/> apart, each <paramref name="feedback"/> softer and a little darker.</summary>
    public void Echo(float[] bus, float delayBeats, float feedback, int repeats)
    {
        int delay = Sample(delayBeats * Beat);
        var repeat = (float[])bus.Clone();
        float gain = 1f;
        for (int r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            var darker = OnePoleFilter.LowPass(5000f - 700f * r);
            for (int i = 0; i < repeat.Length; i++) repeat[i] = darker.Process(repeat[i]);
            SampleBuffer.Mix(bus, repeat, gain, delay * r, wrap: true);
        }
    }

    /// <summary>
    /// Sums the buses: bass and harmony pumped by the kicks, a room under harmony, lead and drums, a high-pass
    /// below the bass, and a soft saturation that lets the mix be loud without a hard peak.
    /// </summary>
    public float[] Master(float duckDepth, float duckSeconds, float harmonyRoom, float leadRoom, float drumRoom)
    {
        var pump = Pump(duckDepth, duckSeconds);
        int n = Drums.Length;
        var mix = new float[n];
        var send = new float[n];
        for (int i = 0; i < n; i++)
        {
            float harmony = Harmony[i] * pump[i];
            mix[i] = Drums[i] + Bass[i] * pump[i] + harmony + Lead[i];
            send[i] = harmony * harmonyRoom + Lead[i] * leadRoom + Drums[i] * drumRoom;
        }
        var room = new Reverb(roomSize: 0.82f, damping: 0.35f);
        // The room is run round the loop twice so its tail at the end rings on into the start.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < n; i++)
            {
                float wet = room.Process(send[i]);
                if (pass == 1) mix[i] += wet;
            }

        var lowCut = OnePoleFilter.HighPass(28f);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < n; i++)
            {
                float v = lowCut.Process(mix[i]);
                if (pass == 1) mix[i] = v;
            }
        SampleBuffer.Normalize(mix, 1f);
        const float drive = 1.6f;
        float top = MathF.Tanh(drive);
        for (int i = 0; i < n; i++) mix[i] = MathF.Tanh(drive * mix[i]) / top;
        SampleBuffer.RemoveDc(mix);
        SampleBuffer.Normalize(mix, 0.89f);
        return mix;
    }

    /// <summary>Gain per sample: down by <paramref name="depth"/> at each kick, back to full over <paramref name="seconds"/>.</summary>
    float[] Pump(float depth, float seconds)
    {
        var gain = new float[Drums.Length];
        Array.Fill(gain, 1f);
        int span = Sample(seconds);
        foreach (float beat in kicks)
        {
            int at = Sample(beat * Beat);
            for (int j = 0; j < span; j++)
            {
                float rise = j / (float)span;
                float g = 1f - depth * (1f - rise) * (1f - rise);
                int k = (at + j) % gain.Length;
                gain[k] = MathF.Min(gain[k], g);
            }
        }
        return gain;
    }

    static int Sample(float seconds) => (int)MathF.Round(seconds * Rate);
}
