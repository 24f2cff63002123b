/*
 * Chooses which of its outputs Svf.Process returns.
 */
namespace Escape.Tools.SoundGen.Dsp;

public enum SvfMode
{
    LowPass,
    BandPass,
    HighPass,
}
