namespace Escape.Engine.Tweening;

/// <summary>A tween that changes nothing: a delayed call is its completion.</summary>
internal sealed class DelayTween : Tween
{
    private readonly double _duration;

    public DelayTween(float seconds)
    {
        _duration = float.IsNaN(seconds) ? 0 : Math.Max(0, seconds);
        SetEase(Ease.Linear);
    }

    public override double Duration => _duration;

    protected override void Render(double from, double to) { }
}
