/*
 * Drives one struct value through a getter and a setter. Begin captures the start value once, when
 * the base class first starts the tween, and Render computes each value from that capture, so
 * changes made elsewhere meanwhile are overwritten. An optional resolver lets the path aim at
 * another value than the one finally set.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Tweening;

/// <summary>Moves one value from where it is at the start to an end value.</summary>
internal sealed class PropertyTween<T> : Tween where T : struct
{
    /// <summary>From the start value and the requested end: the value interpolated towards and the exact final value.</summary>
    public delegate (T To, T Final) Resolver(T from, T end);

    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;
    private readonly double _duration;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly Resolver? _resolve;
    private T _from;
    private T _to;
    private T _final;

    public PropertyTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate, Resolver? resolve = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _end = end;
        if (float.IsNaN(duration) || duration < 0)
        {
            Log.Warning($"Tween duration {duration} is not valid; using 0.");
            duration = 0;
        }
        _duration = duration;
        _interpolate = interpolate;
        _resolve = resolve;
    }

    public override double Duration => _duration;

    protected override void Begin()
    {
        // A rotation from 350 to 10 resolves to _to = 370 and _final = 10; without a resolver both
        // are _end.
        _from = _getter();
        (_to, _final) = _resolve?.Invoke(_from, _end) ?? (_end, _end);
    }

    protected override void Render(double from, double to)
    {
        // A near-zero duration counts as finished, which also avoids dividing by zero.
        var p = _duration <= Epsilon ? 1f : (float)Math.Clamp(to / _duration, 0, 1);
        // Both ends skip easing and interpolation, so the resting value carries no rounding error.
        if (p >= 1f)
            _setter(_final);
        else if (p <= 0f)
            _setter(_from);
        else
            _setter(_interpolate(_from, _to, Easing.Evaluate(Ease, p)));
    }
}
