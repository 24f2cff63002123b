namespace Escape.Tools.SoundGen.Dsp;

/// <summary>Oscillator shapes as functions of phase in cycles; the band-limited ones take the phase step.</summary>
public static class Osc
{
    public static double Sine(double phase) => DMath.SinCycles(phase);

    public static double Triangle(double phase)
    {
        var p = DMath.Frac(phase);
        return p < 0.25 ? 4.0 * p : p < 0.75 ? 2.0 - 4.0 * p : 4.0 * p - 4.0;
    }

    /// <summary>A square with rounded edges: softness near 0 is a sine, large values approach a hard square.</summary>
    public static double SoftSquare(double phase, double hardness)
    {
        var k = Math.Max(0.01, hardness);
        return DMath.Tanh(k * DMath.SinCycles(phase)) / DMath.Tanh(k);
    }

    /// <summary>Band-limited saw (polyBLEP), rising from -1 to 1.</summary>
    public static double Saw(double phase, double step)
    {
        var p = DMath.Frac(phase);
        return 2.0 * p - 1.0 - Blep(p, step);
    }

    /// <summary>Band-limited pulse (polyBLEP) with the given duty cycle, as the chip consoles made.</summary>
    public static double Pulse(double phase, double step, double duty)
    {
        var p = DMath.Frac(phase);
        var v = p < duty ? 1.0 : -1.0;
        v += Blep(p, step);
        v -= Blep(DMath.Frac(p - duty + 1.0), step);
        return v;
    }

    private static double Blep(double p, double dt)
    {
        if (dt <= 0.0)
            return 0.0;
        if (p < dt)
        {
            var t = p / dt;
            return t + t - t * t - 1.0;
        }
        if (p > 1.0 - dt)
        {
            var t = (p - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
