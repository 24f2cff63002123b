using System.Globalization;

namespace Escape.Tools.SoundGen;

/// <summary>Numbers that stand in for listening: length, peak, loudness, and for loops the step at the seam.</summary>
public static class ClipStats
{
    public static double PeakDb(short[] samples) => ToDb(samples.Length == 0 ? 0 : samples.Max(s => Math.Abs((int)s)) / 32767.0);

    public static double RmsDb(ReadOnlySpan<short> samples)
    {
        if (samples.Length == 0)
            return double.NegativeInfinity;
        var sum = 0.0;
        foreach (var s in samples)
            sum += (double)s * s;
        return ToDb(Math.Sqrt(sum / samples.Length) / 32767.0);
    }

    /// <summary>The jump from the last sample back to the first.</summary>
    public static int SeamStep(short[] samples) => Math.Abs(samples[0] - samples[^1]);

    /// <summary>The bend (second difference) across the loop point, the larger of the two that span it; a
    /// click shows here even in a bass-heavy mix whose ordinary steps are large.</summary>
    public static int SeamBend(short[] samples)
    {
        var n = samples.Length;
        var before = Math.Abs(samples[0] - 2 * samples[n - 1] + samples[n - 2]);
        var after = Math.Abs(samples[1] - 2 * samples[0] + samples[n - 1]);
        return Math.Max(before, after);
    }

    /// <summary>The largest step and bend within the given number of samples on either side of the loop point,
    /// not counting the seam itself: what the seam has to stay within to pass unnoticed.</summary>
    public static (int Step, int Bend) NearSeam(short[] samples, int window)
    {
        var n = samples.Length;
        int step = 0, bend = 0;
        for (var i = 1; i < window; i++)
        {
            step = Math.Max(step, Math.Abs(samples[i] - samples[i - 1]));
            step = Math.Max(step, Math.Abs(samples[n - i] - samples[n - i - 1]));
        }
        for (var i = 2; i < window; i++)
        {
            bend = Math.Max(bend, Math.Abs(samples[i] - 2 * samples[i - 1] + samples[i - 2]));
            bend = Math.Max(bend, Math.Abs(samples[n - i + 1] - 2 * samples[n - i] + samples[n - i - 1]));
        }
        return (step, bend);
    }

    /// <summary>The given quantile (0..1) of the bends between neighbouring samples.</summary>
    public static int BendQuantile(short[] samples, double quantile)
    {
        var bends = new int[samples.Length - 2];
        for (var i = 2; i < samples.Length; i++)
            bends[i - 2] = Math.Abs(samples[i] - 2 * samples[i - 1] + samples[i - 2]);
        Array.Sort(bends);
        return bends[(int)Math.Clamp(quantile * (bends.Length - 1), 0, bends.Length - 1)];
    }

    /// <summary>The given quantile (0..1) of the absolute steps between neighbouring samples.</summary>
    public static int StepQuantile(short[] samples, double quantile)
    {
        var steps = new int[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        return steps[(int)Math.Clamp(quantile * (steps.Length - 1), 0, steps.Length - 1)];
    }

    public static string Describe(RenderedClip clip)
    {
        var s = clip.Samples;
        var edge = Math.Min(s.Length / 2, clip.SampleRate / 2);
        var line = string.Format(CultureInfo.InvariantCulture,
            "{0,-18} {1,-8} {2,6:0.000}s {3,6}Hz peak {4,6:0.0} dB rms {5,6:0.0} dB head {6,6:0.0} tail {7,6:0.0}",
            clip.Spec.Name, clip.Spec.Kind, clip.Seconds, clip.SampleRate, PeakDb(s), RmsDb(s),
            RmsDb(s.AsSpan(0, edge)), RmsDb(s.AsSpan(s.Length - edge)));
        var last = Math.Min(s.Length, clip.SampleRate / 20);
        line += string.Format(CultureInfo.InvariantCulture, " end50ms {0,6:0.0}", RmsDb(s.AsSpan(s.Length - last)));
        if (clip.Spec.Loops)
        {
            var near = NearSeam(s, clip.SampleRate / 50);
            line += string.Format(CultureInfo.InvariantCulture, " seam step {0} (nearby max {1}, p50 {2}) bend {3} (nearby max {4})",
                SeamStep(s), near.Step, StepQuantile(s, 0.5), SeamBend(s), near.Bend);
        }
        return line;
    }

    private static double ToDb(double gain) => gain <= 0 ? double.NegativeInfinity : 20.0 * Math.Log10(gain);
}
