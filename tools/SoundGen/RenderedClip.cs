namespace Escape.Tools.SoundGen;

/// <summary>A finished clip: 16-bit samples ready for a WAV file.</summary>
public sealed record RenderedClip(ClipSpec Spec, int SampleRate, short[] Samples)
{
    public double Seconds => (double)Samples.Length / SampleRate;

    public byte[] ToWav() => WavFile.Encode(Samples, SampleRate);
}
