namespace Vortex.Engine;

/// <summary>
/// Periodic waves of a phase counted in cycles (0..1 is one period). Saw and square are smoothed at their
/// jumps (polyBLEP) so high notes do not fold back into harsh aliases; <c>increment</c> is the phase step per sample.
/// </summary>
public static class Oscillator
{
    public static float Sine(double phase) => MathF.Sin((float)(Fraction(phase) * 2.0 * Math.PI));

    public static float Triangle(double phase)
    {
        float p = (float)Fraction(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    public static float Saw(double phase, double increment)
    {
        double p = Fraction(phase);
        return (float)(2.0 * p - 1.0 - Blep(p, increment));
    }

    public static float Square(double phase, double increment, float duty = 0.5f)
    {
        double p = Fraction(phase);
        double value = p < duty ? 1.0 : -1.0;
        value += Blep(p, increment);
        value -= Blep(Fraction(p - duty + 1.0), increment);
        return (float)value;
    }

    public static double Fraction(double phase) => phase - Math.Floor(phase);

    /// <summary>The correction that rounds off a unit jump at phase 0 over one sample either side.</summary>
    static double Blep(double p, double dt)
    {
        if (dt <= 0) return 0;
        if (p < dt)
        {
            double x = p / dt;
            return x + x - x * x - 1.0;
        }
        if (p > 1.0 - dt)
        {
            double x = (p - 1.0) / dt;
            return x * x + x + x + 1.0;
        }
        return 0;
    }
}
