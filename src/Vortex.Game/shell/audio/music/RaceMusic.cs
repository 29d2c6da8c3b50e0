namespace Vortex.Game;

/// <summary>
/// The race theme: sixteen bars of driving synth-wave at 128 beats a minute in E minor. Eight bars of
/// four-on-the-floor drums, an octave-jumping bass, a sixteenth-note arpeggio and a wide pad
/// (Em – C – G – D), then eight more with a saw lead on top and a turn through Am and B back to the start.
/// </summary>
static class RaceMusic
{
    const float Tempo = 128f;
    const int Bars = 16;

    // Bass roots (MIDI, E2 and round it); the bass doubles each an octave below.
    static readonly int[] roots = [40, 36, 43, 38, 40, 36, 43, 38, 40, 36, 43, 38, 40, 36, 45, 47];
    // Chord tones for the arpeggio and pad (MIDI), close to each other so the changes glide.
    static readonly Dictionary<int, int[]> chords = new()
    {
        [40] = [64, 67, 71, 76],
        [36] = [64, 67, 72, 76],
        [43] = [62, 67, 71, 74],
        [38] = [62, 66, 69, 74],
        [45] = [64, 69, 72, 76],
        [47] = [63, 66, 71, 75],
    };

    // The lead of bars 9 to 16: (beat from bar 9, length in beats, MIDI note).
    static readonly (float at, float length, int note)[] melody =
    [
        (0, 0.5f, 71), (0.5f, 0.5f, 76), (1, 0.5f, 79), (1.5f, 1, 78), (2.5f, 0.5f, 76), (3, 1, 71),
        (4, 1, 72), (5, 0.5f, 76), (5.5f, 0.5f, 79), (6, 1.5f, 76), (7.5f, 0.5f, 74),
        (8, 0.5f, 74), (8.5f, 0.5f, 79), (9, 0.5f, 83), (9.5f, 1, 81), (10.5f, 0.5f, 79), (11, 1, 74),
        (12, 1.5f, 78), (13.5f, 0.5f, 76), (14, 1, 74), (15, 1, 69),
        (16, 0.5f, 71), (16.5f, 0.5f, 76), (17, 0.5f, 79), (17.5f, 0.5f, 83), (18, 1, 81), (19, 1, 79),
        (20, 1, 76), (21, 0.5f, 79), (21.5f, 0.5f, 76), (22, 2, 72),
        (24, 1, 81), (25, 0.5f, 79), (25.5f, 0.5f, 76), (26, 1, 72), (27, 1, 76),
        (28, 1.5f, 75), (29.5f, 0.5f, 78), (30, 2, 83),
    ];

    static readonly int[] arpeggio = [0, 1, 2, 3, 2, 1, 2, 3];

    public static float[] Render()
    {
        var loop = new MusicLoop(Tempo, Bars);
        var kick = MusicVoices.Kick(170f, 50f, 8f);
        var snare = MusicVoices.Snare(61, 16f);
        var clap = MusicVoices.Clap(67);
        for (int bar = 0; bar < Bars; bar++)
        {
            float b = bar * 4;
            int root = roots[bar];
            Drums(loop, b, bar, kick, snare, clap);
            Bass(loop, b, root);
            Harmony(loop, b, bar, chords[root]);
        }
        foreach (var (at, length, note) in melody)
            loop.Add(loop.Lead, 32 + at, loop.Note("lead", note, length, 1f, static (m, held, _) => MusicVoices.SawLead(m, held)), 0.21f);
        loop.Echo(loop.Lead, 0.75f, 0.3f, 3);
        return loop.Master(duckDepth: 0.55f, duckSeconds: 0.3f, harmonyRoom: 0.35f, leadRoom: 0.3f, drumRoom: 0.05f);
    }

    static void Drums(MusicLoop loop, float b, int bar, float[] kick, float[] snare, float[] clap)
    {
        for (int beat = 0; beat < 4; beat++) loop.Kick(b + beat, kick, 0.95f);
        foreach (float back in new[] { 1f, 3f })
        {
            loop.Add(loop.Drums, b + back, snare, 0.4f);
            loop.Add(loop.Drums, b + back, clap, 0.35f);
        }
        if (bar % 8 == 0) loop.Add(loop.Drums, b, MusicVoices.Crash((uint)(bar + 71)), 0.3f);
        bool busy = bar >= 4;
        for (int step = 0; step < 16; step++)
        {
            bool offBeat = step % 4 == 2;
            if (!offBeat && !(busy && step % 2 == 1)) continue;
            bool open = offBeat && step == 14 && bar % 2 == 1;
            float level = open ? 0.2f : offBeat ? 0.24f : 0.09f;
            loop.Add(loop.Drums, b + step * 0.25f, MusicVoices.HiHat(open, (uint)(bar * 16 + step + 3)), level);
        }
        // A snare run up into the next eight bars.
        if (bar % 8 == 7)
            for (int step = 0; step < 4; step++)
                loop.Add(loop.Drums, b + 3 + step * 0.25f, snare, 0.15f + 0.07f * step);
    }

    /// <summary>Eighths on the root, the off-beats jumping an octave.</summary>
    static void Bass(MusicLoop loop, float b, int root)
    {
        for (int step = 0; step < 8; step++)
        {
            int note = step % 2 == 1 ? root + 12 : root;
            loop.Add(loop.Bass, b + step * 0.5f, loop.Note("bass", note, 0.4f, 1f, static (m, held, _) => MusicVoices.PluckBass(m, held)), step % 2 == 1 ? 0.22f : 0.27f);
        }
    }

    static void Harmony(MusicLoop loop, float b, int bar, int[] chord)
    {
        for (int step = 0; step < 16; step++)
        {
            int note = chord[arpeggio[step % arpeggio.Length]] + (bar >= 8 && step % 8 >= 4 ? 12 : 0);
            float accent = step % 4 == 0 ? 1f : 0.7f;
            loop.Add(loop.Harmony, b + step * 0.25f, loop.Note("pluck", note, 0.2f, 1f, static (m, held, _) => MusicVoices.Pluck(m, held)), 0.11f * accent);
        }
        foreach (int note in chord)
            loop.Add(loop.Harmony, b, loop.Note("pad", note - 12, 4, bar >= 8 ? 0.6f : 0.35f, MusicVoices.Pad), 0.05f);
    }
}
