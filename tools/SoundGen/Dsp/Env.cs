namespace Escape.Tools.SoundGen.Dsp;

/// <summary>One-line envelope shapes for struck and short sounds.</summary>
public static class Env
{
    /// <summary>Smooth rise over attack seconds, then exponential decay with the given time constant.</summary>
    public static double Perc(double t, double attack, double decay)
    {
        if (t < 0.0)
            return 0.0;
        if (t < attack)
            return DMath.SmoothStep(t / attack);
        return DMath.Exp(-(t - attack) / decay);
    }

    /// <summary>A smooth bump from start to end: raised-cosine in and out, flat between.</summary>
    public static double Window(double t, double start, double end, double edge)
    {
        if (t <= start || t >= end)
            return 0.0;
        var inside = Math.Min(t - start, end - t);
        return inside >= edge ? 1.0 : DMath.SmoothStep(inside / edge);
    }

    /// <summary>A smooth bump rising over rise seconds then falling over fall seconds.</summary>
    public static double Swell(double t, double start, double rise, double fall)
    {
        var u = t - start;
        if (u <= 0.0 || u >= rise + fall)
            return 0.0;
        return u < rise ? DMath.SmoothStep(u / rise) : 1.0 - DMath.SmoothStep((u - rise) / fall);
    }
}
