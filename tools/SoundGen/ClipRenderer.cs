using Escape.Tools.SoundGen.Dsp;

namespace Escape.Tools.SoundGen;

/// <summary>Turns a clip's raw mix into finished 16-bit samples: clean edges, set peak level.</summary>
public static class ClipRenderer
{
    /// <summary>Edge fades of one-shot effects: long enough to never click, short enough to keep attacks.</summary>
    public const double FadeInSeconds = 0.0015;
    public const double FadeOutSeconds = 0.02;

    public static RenderedClip Render(ClipSpec spec)
    {
        var track = spec.Build();
        if (track.Loop != spec.Loops)
            throw new InvalidOperationException($"Clip {spec.Name}: loop flag of its track does not match its kind.");
        var samples = (double[])track.Samples.Clone();
        if (spec.Loops)
        {
            Signal.RemoveMean(samples);
        }
        else
        {
            var dcBlock = OnePole.HighPass(20.0, track.SampleRate);
            for (var i = 0; i < samples.Length; i++)
                samples[i] = dcBlock.Process(samples[i]);
            Signal.FadeIn(samples, (int)(FadeInSeconds * track.SampleRate));
            Signal.FadeOut(samples, (int)(FadeOutSeconds * track.SampleRate));
        }
        Signal.Normalize(samples, spec.PeakDb);
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * 32767.0), -32767.0, 32767.0);
        return new RenderedClip(spec, track.SampleRate, pcm);
    }
}
