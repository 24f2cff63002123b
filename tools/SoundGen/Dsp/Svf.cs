/*
 * Filters a signal with two integrator states, from which the low, band and high outputs are all
 * derived. Set turns cutoff and q into coefficients, and Process uses them for each sample.
 * Changing the cutoff leaves the states alone, so it can be swept while audio runs.
 */
namespace Escape.Tools.SoundGen.Dsp;

/// <summary>
/// State-variable filter (trapezoidal form): resonant low, band or high pass that stays stable while the
/// cutoff moves. Band pass output has unit gain at the centre.
/// </summary>
public sealed class Svf : IProcessor
{
    private readonly int _sampleRate;
    private readonly SvfMode _mode;
    private double _k;
    private double _a1;
    private double _a2;
    private double _a3;
    private double _ic1;
    private double _ic2;
    /// <summary>
    /// Out-of-range start values, so the constructor's call to Set gets past the unchanged check
    /// and computes the coefficients.
    /// </summary>
    private double _cutoff = -1.0;
    private double _q = -1.0;

    public Svf(SvfMode mode, double cutoff, double q, int sampleRate)
    {
        _mode = mode;
        _sampleRate = sampleRate;
        Set(cutoff, q);
    }

    public static Svf Low(double cutoff, double q, int sampleRate) => new(SvfMode.LowPass, cutoff, q, sampleRate);

    public static Svf Band(double cutoff, double q, int sampleRate) => new(SvfMode.BandPass, cutoff, q, sampleRate);

    public static Svf High(double cutoff, double q, int sampleRate) => new(SvfMode.HighPass, cutoff, q, sampleRate);

    public void Set(double cutoff, double q)
    {
        if (cutoff == _cutoff && q == _q)
            return;
        _cutoff = cutoff;
        _q = q;
        // The upper limit keeps the tangent's argument at 0.45 pi, short of its pole at pi / 2.
        var fc = Math.Clamp(cutoff, 5.0, _sampleRate * 0.45);
        var g = DMath.Tan(DMath.Pi * fc / _sampleRate);
        _k = 1.0 / Math.Max(0.05, q);
        _a1 = 1.0 / (1.0 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void SetCutoff(double cutoff) => Set(cutoff, _q);

    public double Process(double x)
    {
        var v3 = x - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        // The states advance only after v1 and v2 are both computed, since each needs the old
        // values.
        _ic1 = 2.0 * v1 - _ic1;
        _ic2 = 2.0 * v2 - _ic2;
        return _mode switch
        {
            SvfMode.LowPass => v2,
            SvfMode.BandPass => _k * v1,
            _ => x - _k * v1 - v2,
        };
    }
}
