using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The drag car's engine, built the way an engine makes its noise: a train of firing pulses (a V8's uneven
/// eight-beat, so it lopes at idle), each with a crack of combustion noise, rung through the resonances of the
/// exhaust, over the roar of the intake, and driven into saturation harder the more the engine is loaded.
/// Every clip is made at <see cref="FiringHz"/> firings a second; the car's audio bends that with the gauge
/// (pitch 0.5 at rest, about 2 at the rev limit), so the same clips serve the whole needle.
/// </summary>
static class EngineSounds
{
    const int Rate = 44100;
    public const float FiringHz = 120f;
    const int FiringsPerCycle = 8;
    const float LoopSeconds = 2f;

    // Where each firing of the eight-beat cycle falls late (fraction of a period) and how hard it fires.
    static readonly float[] lateness = [0f, 0.03f, 0.14f, 0.17f, 0.05f, 0f, 0.15f, 0.11f];
    static readonly float[] strength = [1f, 0.93f, 0.78f, 0.7f, 0.96f, 0.88f, 0.74f, 0.81f];

    static readonly (float hz, float q, float gain, float loaded)[] exhaust =
    [
        (95f, 1.2f, 1f, 0f), (240f, 2f, 0.8f, 0.1f), (520f, 3f, 0.45f, 0.25f), (1250f, 3f, 0.1f, 0.3f), (2700f, 2f, 0.04f, 0.2f),
    ];

    /// <summary>Idling: light load, soft pulses and a pronounced lope.</summary>
    public static float[] Idle() => Loop(load: 0.15f, seed: 3, roughness: 0.12f);

    /// <summary>Under full throttle while driving.</summary>
    public static float[] MainEngine() => Loop(load: 0.85f, seed: 5, roughness: 0.06f);

    /// <summary>Flat out against spinning tyres: the hardest load, ragged firing and a hiss of smoke.</summary>
    public static float[] Burnout()
    {
        var s = Loop(load: 1f, seed: 7, roughness: 0.2f);
        var noise = new Noise(97);
        var spin = new StateVariableFilter(3500f, 0.7f);
        var hiss = new float[s.Length];
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < s.Length; i++)
            {
                spin.Process(noise.Next());
                if (pass == 1) hiss[i] = spin.Band;
            }
        SampleBuffer.Mix(s, hiss, 0.05f);
        SampleBuffer.RemoveDc(s);
        SampleBuffer.Normalize(s, 0.8f);
        return s;
    }

    /// <summary>
    /// A blip of the throttle: the revs leap up under load, then fall back off the throttle with the exhaust
    /// crackling on the overrun, settling near idle so the idle loop can take over before it ends.
    /// </summary>
    public static float[] BeforeDrift()
    {
        const float seconds = 1.8f;
        float Revs(float t) => t < 0.3f ? 1f + 0.8f * Smooth(t / 0.3f) : 1f + 0.8f * MathF.Exp(-(t - 0.3f) * 2.6f);
        float Load(float t) => t < 0.32f ? 1f : 0.12f;
        var firings = Firings(seconds, t => FiringHz * Revs(t), Load, loop: false, seed: 11, roughness: 0.08f);
        var s = Render(SampleBuffer.ForSeconds(seconds), firings, Load, loop: false, seed: 11);
        AddCrackle(s, from: 0.45f, to: 1.3f, seed: 13);
        SampleBuffer.RemoveDc(s);
        SampleBuffer.FadeIn(s, 0.002f);
        SampleBuffer.FadeOut(s, 0.25f);
        SampleBuffer.Normalize(s, 0.85f);
        return s;
    }

    static float Smooth(float x) => x * x * (3f - 2f * x);

    static float[] Loop(float load, uint seed, float roughness)
    {
        // A whole number of eight-beat cycles in the loop, so the last firing leads into the first.
        int cycles = (int)MathF.Round(FiringHz * LoopSeconds / FiringsPerCycle);
        float hz = cycles * FiringsPerCycle / LoopSeconds;
        var firings = Firings(LoopSeconds, _ => hz, _ => load, loop: true, seed, roughness);
        var s = Render(SampleBuffer.ForSeconds(LoopSeconds), firings, _ => load, loop: true, seed);
        SampleBuffer.RemoveDc(s);
        SampleBuffer.Normalize(s, 0.8f);
        return s;
    }

    /// <summary>Firing times and strengths over <paramref name="seconds"/> at the firing rate <paramref name="hz"/>(t).</summary>
    /// <remarks>
    /// The lope of the uneven firing order is strongest at light load: with the throttle open the pulses run
    /// together and the engine's note is its firing rate.
    /// </remarks>
    static List<(float at, float level)> Firings(float seconds, Func<float, float> hz, Func<float, float> load, bool loop, uint seed, float roughness)
    {
        var dice = new Noise(seed * 31 + 1);
        var firings = new List<(float, float)>();
        double phase = 0;
        int k = 0;
        float step = 1f / Rate;
        for (float t = 0; t < seconds; t += step)
        {
            float f = hz(t);
            phase += f * step;
            if (phase < k) continue;
            int beat = k % FiringsPerCycle;
            // A loop repeats its cycle exactly; a one-shot may waver a little more.
            float lope = 1f - 0.8f * load(t);
            float late = lope * lateness[beat] + (loop ? 0f : 0.02f * MathF.Abs(dice.Next()));
            float level = (1f - lope * (1f - strength[beat])) * (1f + roughness * dice.Next());
            firings.Add((t + late / f, level));
            k++;
        }
        return firings;
    }

    static float[] Render(float[] s, List<(float at, float level)> firings, Func<float, float> load, bool loop, uint seed)
    {
        int n = s.Length;
        var excitation = new float[n];
        var noise = new Noise(seed);
        foreach (var (at, level) in firings)
        {
            int start = (int)(at * Rate);
            float l = load(at);
            // A loaded cylinder fires sharper and louder, and cracks harder.
            float attack = 0.0012f - 0.0008f * l, decay = 0.0035f + 0.002f * l, crack = 0.15f + 0.5f * l;
            int span = (int)(decay * 8f * Rate);
            for (int j = 0; j < span; j++)
            {
                int i = start + j;
                if (i >= n)
                {
                    if (!loop) break;
                    i %= n;
                }
                float t = j / (float)Rate;
                float pulse = MathF.Exp(-t / decay) - MathF.Exp(-t / attack);
                excitation[i] += level * (0.4f + 0.6f * l) * (pulse + crack * noise.Next() * MathF.Exp(-t / 0.0015f));
            }
        }

        var resonators = exhaust.Select(r => new StateVariableFilter(r.hz, r.q)).ToArray();
        var body = new StateVariableFilter(160f, 0.7f);
        var intake = new StateVariableFilter(700f, 0.8f);
        var muffler = new StateVariableFilter(2200f, 0.6f);
        // The pulses all push one way; without this the drive would sit on their offset instead of the wave.
        var dcBlock = OnePoleFilter.HighPass(35f);
        var air = new Noise(seed + 101);
        float wobble = 0f;
        for (int pass = 0; pass < (loop ? 2 : 1); pass++)
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)Rate;
                float l = load(t);
                float x = excitation[i];
                float tone = 1.2f * body.Process(x);
                for (int r = 0; r < resonators.Length; r++)
                {
                    resonators[r].Process(x);
                    tone += resonators[r].Band * exhaust[r].gain * (1f + exhaust[r].loaded * 8f * l);
                }
                OnePoleFilter.LowPassStep(ref wobble, MathF.Abs(x), 40f);
                intake.Process(air.Next());
                tone += (0.04f + 0.12f * l) * intake.Band * (0.5f + 4f * wobble);
                muffler.Tune(1400f + 2600f * l, 0.6f);
                float y = muffler.Process(dcBlock.Process(tone));
                if (!loop || pass == 1) s[i] = y;
            }

        // Saturation on the peaks, the harder the engine works: the rasp of a loaded engine.
        SampleBuffer.Normalize(s, 1f);
        for (int i = 0; i < n; i++)
        {
            float drive = 1f + 2f * load(i / (float)Rate);
            s[i] = MathF.Tanh(drive * s[i]) / MathF.Tanh(drive);
        }
        return s;
    }

    /// <summary>Unburnt fuel popping in the exhaust on the overrun: sparse sharp bursts, fading out.</summary>
    static void AddCrackle(float[] s, float from, float to, uint seed)
    {
        var dice = new Noise(seed);
        var noise = new Noise(seed + 1);
        var snap = new StateVariableFilter(1800f, 1.2f);
        float energy = 0f;
        for (int i = (int)(from * Rate); i < Math.Min(s.Length, (int)(to * Rate)); i++)
        {
            float t = i / (float)Rate;
            if (dice.Next() > 0.9994f) energy = 0.6f + 0.4f * MathF.Abs(dice.Next());
            energy *= 0.9985f;
            snap.Process(noise.Next() * energy);
            s[i] += 0.6f * (snap.Band + 0.5f * snap.Low) * MathF.Max(0f, 1f - (t - from) / (to - from));
        }
    }
}
