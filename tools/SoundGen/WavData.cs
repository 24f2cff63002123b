namespace Escape.Tools.SoundGen;

/// <summary>Decoded mono 16-bit samples and their rate.</summary>
public sealed record WavData(int SampleRate, short[] Samples)
{
    public double Seconds => (double)Samples.Length / SampleRate;
}
