namespace Escape.Tools.SoundGen.Dsp;

/// <summary>Turns white noise into brown (1/f^2) noise: a leaky integrator, deep rumble for wind.</summary>
public sealed class BrownFilter : IProcessor
{
    private double _state;

    public double Process(double white)
    {
        _state = 0.996 * _state + 0.06 * white;
        return _state;
    }
}
