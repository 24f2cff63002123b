namespace Escape.Tools.SoundGen.Dsp;

/// <summary>
/// A mono mix buffer. A looping track wraps everything written past its end back to its start, so note
/// tails and echoes ring on across the loop point.
/// </summary>
public sealed class Track
{
    public Track(int sampleRate, double seconds, bool loop)
        : this(sampleRate, (int)Math.Round(seconds * sampleRate), loop)
    {
    }

    public Track(int sampleRate, int length, bool loop)
    {
        SampleRate = sampleRate;
        Samples = new double[length];
        Loop = loop;
    }

    public int SampleRate { get; }

    public double[] Samples { get; }

    public bool Loop { get; }

    public int Length => Samples.Length;

    public double Seconds => (double)Samples.Length / SampleRate;

    public int ToSample(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds src starting at the given sample (wrapping on a loop, cut off otherwise).</summary>
    public void Add(int start, ReadOnlySpan<double> src, double gain = 1.0)
    {
        var n = Samples.Length;
        for (var i = 0; i < src.Length; i++)
        {
            var at = start + i;
            if (Loop)
            {
                at %= n;
                if (at < 0)
                    at += n;
            }
            else if (at < 0 || at >= n)
            {
                continue;
            }
            Samples[at] += src[i] * gain;
        }
    }

    public void Add(double seconds, ReadOnlySpan<double> src, double gain = 1.0) => Add(ToSample(seconds), src, gain);

    /// <summary>Adds another track sample by sample (same length).</summary>
    public void Add(Track other, double gain = 1.0) => Add(0, other.Samples, gain);

    /// <summary>Adds f(t) for t in [0, duration) seconds after start.</summary>
    public void Render(double start, double duration, Func<double, double> f, double gain = 1.0)
    {
        var count = (int)Math.Ceiling(duration * SampleRate);
        var buffer = new double[count];
        for (var i = 0; i < count; i++)
            buffer[i] = f((double)i / SampleRate);
        Add(start, buffer, gain);
    }

    /// <summary>Runs a processor over the track in place. On a loop it runs twice and keeps the second pass,
    /// so the effect's state at the start is what the end left behind: the loop point stays seamless.</summary>
    public Track Apply(IProcessor processor)
    {
        if (Loop)
        {
            foreach (var x in Samples)
                processor.Process(x);
        }
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = processor.Process(Samples[i]);
        return this;
    }

    /// <summary>Like <see cref="Apply(IProcessor)"/> for an effect that also needs the sample index, so its
    /// modulation can follow the loop position.</summary>
    public Track Apply(Func<int, double, double> process)
    {
        if (Loop)
        {
            for (var i = 0; i < Samples.Length; i++)
                process(i, Samples[i]);
        }
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = process(i, Samples[i]);
        return this;
    }

    /// <summary>Scales so the RMS level is the given value (silence stays silence).</summary>
    public Track ScaleToRms(double rms)
    {
        var sum = 0.0;
        foreach (var x in Samples)
            sum += x * x;
        var current = Math.Sqrt(sum / Math.Max(1, Samples.Length));
        if (current > 0.0)
        {
            var gain = rms / current;
            for (var i = 0; i < Samples.Length; i++)
                Samples[i] *= gain;
        }
        return this;
    }

    /// <summary>A copy run through a processor (a send), leaving this track dry.</summary>
    public Track Send(IProcessor processor, double gain = 1.0)
    {
        var wet = new Track(SampleRate, Samples.Length, Loop);
        wet.Add(this, gain);
        return wet.Apply(processor);
    }

    public double Peak()
    {
        var peak = 0.0;
        foreach (var x in Samples)
            peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }
}
