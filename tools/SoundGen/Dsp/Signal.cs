namespace Escape.Tools.SoundGen.Dsp;

/// <summary>Whole-buffer steps: fades, normalisation, DC removal.</summary>
public static class Signal
{
    /// <summary>Raised-cosine fade in over the first samples, starting from exact silence.</summary>
    public static void FadeIn(double[] samples, int length)
    {
        length = Math.Min(length, samples.Length);
        for (var i = 0; i < length; i++)
            samples[i] *= DMath.SmoothStep((double)i / length);
    }

    /// <summary>Raised-cosine fade out over the last samples, ending on exact silence.</summary>
    public static void FadeOut(double[] samples, int length)
    {
        length = Math.Min(length, samples.Length);
        var n = samples.Length;
        for (var i = 0; i < length; i++)
            samples[n - 1 - i] *= DMath.SmoothStep((double)i / length);
    }

    public static double Peak(ReadOnlySpan<double> samples)
    {
        var peak = 0.0;
        foreach (var x in samples)
            peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    /// <summary>Scales so the peak sits at the given level in dBFS; a silent buffer stays silent.</summary>
    public static void Normalize(double[] samples, double peakDb)
    {
        var peak = Peak(samples);
        if (peak <= 0.0)
            return;
        var gain = DMath.DbToGain(peakDb) / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Removes the average, so a loop carries no DC offset.</summary>
    public static void RemoveMean(double[] samples)
    {
        var sum = 0.0;
        foreach (var x in samples)
            sum += x;
        var mean = sum / Math.Max(1, samples.Length);
        for (var i = 0; i < samples.Length; i++)
            samples[i] -= mean;
    }

    /// <summary>Soft saturation: rounds off peaks instead of clipping.</summary>
    public static double Saturate(double x, double drive) => DMath.Tanh(x * drive) / DMath.Tanh(drive);
}
