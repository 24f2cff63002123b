namespace Escape.Tools.SoundGen.Dsp;

/// <summary>A sample-by-sample effect with state (filter, delay, reverb).</summary>
public interface IProcessor
{
    double Process(double x);
}
