/*
 * Smooths the input by moving a stored state part of the way towards each sample; the high pass
 * returns what that smoothing removed.
 */
namespace Escape.Tools.SoundGen.Dsp;

/// <summary>One-pole low- or high-pass: gentle 6 dB per octave slopes.</summary>
public sealed class OnePole : IProcessor
{
    private readonly bool _high;
    private double _a;
    private double _state;
    private readonly int _sampleRate;

    private OnePole(double cutoff, int sampleRate, bool high)
    {
        _sampleRate = sampleRate;
        _high = high;
        SetCutoff(cutoff);
    }

    public static OnePole LowPass(double cutoff, int sampleRate) => new(cutoff, sampleRate, false);

    public static OnePole HighPass(double cutoff, int sampleRate) => new(cutoff, sampleRate, true);

    public void SetCutoff(double cutoff)
    {
        // Keeps fc above zero and below half the sample rate, so _a stays between 0 and 1 and old
        // state fades.
        var fc = Math.Clamp(cutoff, 1.0, _sampleRate * 0.49);
        _a = DMath.Exp(-DMath.TwoPi * fc / _sampleRate);
    }

    public double Process(double x)
    {
        _state = (1.0 - _a) * x + _a * _state;
        return _high ? x - _state : _state;
    }
}
