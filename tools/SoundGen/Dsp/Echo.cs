namespace Escape.Tools.SoundGen.Dsp;

/// <summary>Feedback delay with a low pass in the loop, so each repeat is softer and darker. Wet only.</summary>
public sealed class Echo : IProcessor
{
    private readonly double[] _line;
    private readonly double _feedback;
    private readonly OnePole _tone;
    private int _index;

    public Echo(int sampleRate, double delaySeconds, double feedback, double toneCutoff)
    {
        _line = new double[Math.Max(1, (int)Math.Round(delaySeconds * sampleRate))];
        _feedback = feedback;
        _tone = OnePole.LowPass(toneCutoff, sampleRate);
    }

    public double Process(double x)
    {
        var delayed = _line[_index];
        _line[_index] = x + _tone.Process(delayed) * _feedback;
        _index = _index + 1 == _line.Length ? 0 : _index + 1;
        return delayed;
    }
}
