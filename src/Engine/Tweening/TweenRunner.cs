using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Engine.Tweening;

/// <summary>
/// Advances every running tween once per frame, after step routines. A tween created during a frame starts
/// in that frame's update and first moves on the next frame. Tweens keep running on inactive objects; one
/// whose target is destroyed drops out silently.
/// </summary>
public sealed class TweenRunner
{
    private readonly Clock _clock;
    private readonly List<Tween> _tweens = new();
    private bool _updating;

    public TweenRunner(Clock clock) => _clock = clock;

    public Clock Clock => _clock;

    /// <summary>Running tweens, sequences and delayed calls (a sequence counts once).</summary>
    public int ActiveCount => _tweens.Count(t => t.IsActive && t.Parent is null);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/>; skipped when <paramref name="target"/> is destroyed by then.</summary>
    public Tween DelayedCall(float seconds, Action action, bool unscaled = false, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        var call = new DelayTween(seconds);
        call.SetUnscaled(unscaled).SetTarget(target).OnComplete(action);
        return Add(call);
    }

    /// <summary>A new, empty sequence played by this runner.</summary>
    public Sequence CreateSequence(object? target = null)
    {
        var sequence = Sequence.CreateFor(this);
        sequence.SetTarget(target);
        return sequence;
    }

    /// <summary>
    /// Kills every tween of <paramref name="target"/> and every sequence that holds one or was given it as target.
    /// A rect transform stands for its scene object. Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        if (target is null)
            return 0;
        if (target is RectTransform t)
            target = t.Owner;
        var killed = 0;
        foreach (var tween in _tweens.ToArray())
        {
            if (!tween.IsActive || tween.Parent is not null)
                continue;
            if (!Equals(tween.Target, target) && !(tween is Sequence s && s.Involves(target)))
                continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween without completing it.</summary>
    public void KillAll()
    {
        foreach (var tween in _tweens.ToArray())
            tween.Kill();
        if (!_updating)
            _tweens.Clear();
    }

    public void Update()
    {
        _updating = true;
        try
        {
            // Tweens added by callbacks during this update wait for the next one.
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!tween.IsActive || tween.Parent is not null)
                    continue;
                double delta = tween.CreatedFrame == _clock.FrameCount ? 0
                    : tween.IsUnscaled ? _clock.UnscaledDeltaTime : _clock.DeltaTime;
                try
                {
                    tween.Goto(tween.Position + delta);
                }
                catch (Exception ex)
                {
                    Log.Error($"Tween of {tween.Describe()} failed: {ex}");
                    tween.MarkKilled();
                }
            }
        }
        finally
        {
            _updating = false;
        }
        _tweens.RemoveAll(t => !t.IsActive || t.Parent is not null);
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Runner = this;
        tween.CreatedFrame = _clock.FrameCount;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>The runner of the host that holds <paramref name="target"/>, else of the current host.</summary>
    internal static TweenRunner? For(object? target)
    {
        var host = target switch
        {
            Component c => c.SceneObject?.World?.Host,
            SceneObject o => o.World?.Host,
            RectTransform t => t.Owner.World?.Host,
            _ => null,
        };
        return (host ?? GameHost.Current)?.Tweens;
    }
}
