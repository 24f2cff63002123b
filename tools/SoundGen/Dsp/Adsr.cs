namespace Escape.Tools.SoundGen.Dsp;

/// <summary>Attack, decay, sustain, release envelope, in seconds; the note is held for a given time.</summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at time t after the note start, the gate closing at held seconds.</summary>
    public double At(double t, double held)
    {
        if (t < 0.0)
            return 0.0;
        if (t < held)
            return Gate(t);
        var fromLevel = Gate(held);
        var r = (t - held) / Math.Max(1e-6, Release);
        return r >= 1.0 ? 0.0 : fromLevel * (1.0 - DMath.SmoothStep(r));
    }

    /// <summary>Total length including the release.</summary>
    public double Length(double held) => held + Release;

    private double Gate(double t)
    {
        if (t < Attack)
            return DMath.SmoothStep(t / Attack);
        var d = (t - Attack) / Math.Max(1e-6, Decay);
        return d >= 1.0 ? Sustain : Sustain + (1.0 - Sustain) * (1.0 - DMath.SmoothStep(d));
    }
}
