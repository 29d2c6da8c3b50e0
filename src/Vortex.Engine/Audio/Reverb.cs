namespace Vortex.Engine;

/// <summary>
/// A mono room: eight damped feedback combs in parallel, then four all-passes in series (the classic
/// Schroeder–Moorer layout). Feed it the dry signal sample by sample and mix the wet output back in.
/// </summary>
public sealed class Reverb
{
    static readonly int[] combLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] allPassLengths = [556, 441, 341, 225];

    readonly float[][] combs;
    readonly float[] combLow;
    readonly int[] combAt;
    readonly float[][] allPasses;
    readonly int[] allPassAt;
    readonly float feedback, damping;

    /// <param name="roomSize">0..1: how long the tail rings.</param>
    /// <param name="damping">0..1: how fast the highs die in it.</param>
    public Reverb(float roomSize = 0.8f, float damping = 0.3f, int sampleRate = 44100)
    {
        float scale = sampleRate / 44100f;
        combs = [.. combLengths.Select(n => new float[Math.Max(1, (int)(n * scale))])];
        allPasses = [.. allPassLengths.Select(n => new float[Math.Max(1, (int)(n * scale))])];
        combLow = new float[combs.Length];
        combAt = new int[combs.Length];
        allPassAt = new int[allPasses.Length];
        feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        this.damping = Math.Clamp(damping, 0f, 1f);
    }

    /// <summary>The wet output for one dry sample.</summary>
    public float Process(float x)
    {
        float input = x * 0.015f;
        float wet = 0f;
        for (int c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            int at = combAt[c];
            float delayed = line[at];
            combLow[c] = delayed + damping * (combLow[c] - delayed);
            line[at] = input + combLow[c] * feedback;
            combAt[c] = at + 1 == line.Length ? 0 : at + 1;
            wet += delayed;
        }
        for (int a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            int at = allPassAt[a];
            float delayed = line[at];
            line[at] = wet + delayed * 0.5f;
            allPassAt[a] = at + 1 == line.Length ? 0 : at + 1;
            wet = delayed - wet;
        }
        return wet;
    }
}
