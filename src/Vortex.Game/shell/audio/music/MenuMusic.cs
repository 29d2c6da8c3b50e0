namespace Vortex.Game;

/// <summary>
/// The menu theme: eight bars of laid-back night-drive funk at 98 beats a minute in D minor
/// (Dm9 – B♭maj9 – Gm9 – A7), with a swung hi-hat groove, a round syncopated bass, electric-piano comping
/// over a soft pad, and a mellow lead with an echo.
/// </summary>
static class MenuMusic
{
    const float Tempo = 98f;
    const int Bars = 8;

    // Bass root (MIDI) and the electric piano's rootless voicing, one chord per bar.
    static readonly int[] roots = [38, 34, 31, 33];
    static readonly int[][] voicings = [[53, 57, 60, 64], [53, 57, 60, 62], [53, 57, 58, 62], [55, 57, 61, 64]];

    // The lead: (beat, length in beats, MIDI note) over the eight bars.
    static readonly (float at, float length, int note)[] melody =
    [
        (1, 0.5f, 69), (1.5f, 0.5f, 72), (2, 1, 74), (3, 0.5f, 76), (3.5f, 0.5f, 74),
        (4, 1.5f, 77), (5.5f, 0.5f, 76), (6, 1, 74), (7, 1, 72),
        (8, 0.5f, 74), (8.5f, 0.5f, 77), (9, 1, 81), (10, 0.5f, 79), (10.5f, 0.5f, 77), (11, 1, 74),
        (12, 1.5f, 76), (13.5f, 0.5f, 73), (14, 2, 76),
        (17, 0.5f, 69), (17.5f, 0.5f, 72), (18, 0.5f, 74), (18.5f, 0.5f, 77), (19, 1, 76),
        (20, 1, 74), (21, 0.5f, 72), (21.5f, 0.5f, 74), (22, 2, 77),
        (24, 0.5f, 79), (24.5f, 0.5f, 81), (25, 1, 82), (26, 1, 81), (27, 1, 79),
        (28, 1, 76), (29, 1, 73), (30, 1.5f, 69),
    ];

    public static float[] Render()
    {
        var loop = new MusicLoop(Tempo, Bars);
        var kick = MusicVoices.Kick(150f, 45f, 6f);
        var snare = MusicVoices.Snare(53, 12f);
        var ghost = MusicVoices.Snare(59, 30f);
        for (int bar = 0; bar < Bars; bar++)
        {
            float b = bar * 4;
            Drums(loop, b, bar, kick, snare, ghost);
            Bass(loop, b, roots[bar % 4], roots[(bar + 1) % 4]);
            Keys(loop, b, voicings[bar % 4]);
        }
        foreach (var (at, length, note) in melody)
            loop.Add(loop.Lead, at, loop.Note("lead", note, length, 1f, static (m, held, _) => MusicVoices.SoftLead(m, held)), 0.24f);
        loop.Echo(loop.Lead, 0.75f, 0.38f, 4);
        return loop.Master(duckDepth: 0.3f, duckSeconds: 0.22f, harmonyRoom: 0.5f, leadRoom: 0.45f, drumRoom: 0.08f);
    }

    static void Drums(MusicLoop loop, float b, int bar, float[] kick, float[] snare, float[] ghost)
    {
        loop.Kick(b, kick, 0.9f);
        loop.Kick(b + 1.75f, kick, 0.6f);
        loop.Kick(b + 2.5f, kick, 0.8f);
        loop.Add(loop.Drums, b + 1, snare, 0.55f);
        loop.Add(loop.Drums, b + 3, snare, 0.55f);
        loop.Add(loop.Drums, b + 3.75f, ghost, 0.12f);
        if (bar % 2 == 1) loop.Add(loop.Drums, b + 2.25f, ghost, 0.1f);
        for (int step = 0; step < 8; step++)
        {
            bool open = bar % 4 == 3 && step == 7;
            // Swung eighths: the off-beat lands late, and the down-beats lead.
            float at = b + step * 0.5f + (step % 2 == 1 ? 0.07f : 0f);
            float level = open ? 0.2f : step % 2 == 0 ? 0.2f : 0.12f;
            loop.Add(loop.Drums, at, MusicVoices.HiHat(open, (uint)(bar * 8 + step + 1)), level);
        }
    }

    /// <summary>Root held over the one, a push before the two-and, the octave, the fifth, and a step into the next bar.</summary>
    static void Bass(MusicLoop loop, float b, int root, int next)
    {
        (float at, float length, int note, float level)[] line =
        [
            (0, 0.7f, root, 1f), (0.75f, 0.2f, root, 0.6f), (1.5f, 0.45f, root + 12, 0.8f),
            (2.5f, 0.45f, root, 0.9f), (3f, 0.4f, root + 7, 0.8f), (3.5f, 0.4f, next + (next > root ? -1 : 1), 0.7f),
        ];
        foreach (var (at, length, note, level) in line)
            loop.Add(loop.Bass, b + at, loop.Note("bass", note, length, 1f, static (m, held, _) => MusicVoices.RoundBass(m, held)), 0.42f * level);
    }

    /// <summary>Comping on the one, the two-and and the three-and, over the pad's held chord.</summary>
    static void Keys(MusicLoop loop, float b, int[] chord)
    {
        (float at, float length, float velocity)[] hits = [(0, 1.4f, 0.9f), (1.5f, 0.45f, 0.55f), (2.5f, 1.3f, 0.75f)];
        foreach (var (at, length, velocity) in hits)
            foreach (int note in chord)
                loop.Add(loop.Harmony, b + at, loop.Note("keys", note, length, velocity, MusicVoices.ElectricPiano), 0.085f);
        foreach (int note in chord)
            loop.Add(loop.Harmony, b, loop.Note("pad", note - 12, 4, 0.2f, MusicVoices.Pad), 0.05f);
    }
}
