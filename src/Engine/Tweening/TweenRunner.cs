using Escape.Engine.Timing;

namespace Escape.Engine.Tweening;

/// <summary>Advances every running tween once per frame.</summary>
public sealed class TweenRunner
{
    private readonly Clock _clock;

    public TweenRunner(Clock clock) => _clock = clock;

    public Clock Clock => _clock;

    public void Update() { }

    public void KillAll() { }
}
