/*
 * Adds a decaying room tail to a signal, one sample at a time. Each input passes through a
 * pre-delay line, then feeds all the combs in parallel; their summed output runs through the
 * allpasses in series, which smear it into denser echoes. Every delay line is a ring buffer with
 * its own index, and its contents carry over between calls, so one instance should serve one
 * continuous signal.
 */
namespace Escape.Tools.SoundGen.Dsp;

/// <summary>
/// Mono room reverb: eight damped feedback combs into four allpasses. Returns the wet signal only.
/// </summary>
public sealed class Reverb : IProcessor
{
    /// <summary>
    /// Delay lengths in samples at 44100 Hz and size 1; at 22050 Hz, 1116 becomes 558. Unequal
    /// lengths keep the repeats from coinciding.
    /// </summary>
    private static readonly int[] _combTunings = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    private static readonly int[] _allpassTunings = { 556, 441, 341, 225 };

    private readonly double[][] _combs;
    private readonly int[] _combIndex;
    private readonly double[] _combStore;
    private readonly double[][] _allpasses;
    private readonly int[] _allpassIndex;
    private readonly double _feedback;
    private readonly double _damp;
    private readonly double[] _preDelay;
    private int _preIndex;

    /// <param name="room">0..1: how long the tail rings.</param>
    /// <param name="damp">0..1: how quickly the highs die in the tail.</param>
    /// <param name="size">scales the delay lengths: below 1 a small bright room, above 1 a hall.</param>
    public Reverb(int sampleRate, double room, double damp, double size = 1.0, double preDelaySeconds = 0.0)
    {
        var scale = sampleRate / 44100.0 * size;
        // Ranges from 0.7 to 0.98; staying below 1 is what makes the combs die away.
        _feedback = 0.7 + 0.28 * DMath.Clamp01(room);
        _damp = DMath.Clamp01(damp) * 0.4;
        _combs = _combTunings.Select(t => new double[Math.Max(8, (int)(t * scale))]).ToArray();
        _combIndex = new int[_combs.Length];
        _combStore = new double[_combs.Length];
        _allpasses = _allpassTunings.Select(t => new double[Math.Max(4, (int)(t * scale))]).ToArray();
        _allpassIndex = new int[_allpasses.Length];
        _preDelay = new double[Math.Max(1, (int)(preDelaySeconds * sampleRate))];
    }

    public double Process(double x)
    {
        // Reading before overwriting makes the delay equal to the buffer length, so it is at least
        // one sample.
        var input = _preDelay[_preIndex];
        _preDelay[_preIndex] = x;
        _preIndex = (_preIndex + 1) % _preDelay.Length;
        input *= 0.02;

        var sum = 0.0;
        for (var i = 0; i < _combs.Length; i++)
        {
            var buffer = _combs[i];
            var idx = _combIndex[i];
            var output = buffer[idx];
            // A low pass inside the loop: each pass round the comb loses more treble, while the
            // lowest frequencies lose only the feedback factor.
            _combStore[i] = output * (1.0 - _damp) + _combStore[i] * _damp;
            buffer[idx] = input + _combStore[i] * _feedback;
            _combIndex[i] = idx + 1 == buffer.Length ? 0 : idx + 1;
            sum += output;
        }

        for (var i = 0; i < _allpasses.Length; i++)
        {
            var buffer = _allpasses[i];
            var idx = _allpassIndex[i];
            var stored = buffer[idx];
            var output = stored - sum;
            buffer[idx] = sum + stored * 0.5;
            _allpassIndex[i] = idx + 1 == buffer.Length ? 0 : idx + 1;
            sum = output;
        }
        return sum;
    }
}
