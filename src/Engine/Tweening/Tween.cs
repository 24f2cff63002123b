using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Engine.Tweening;

/// <summary>
/// A timed change that plays on its own once created: a property tween, a <see cref="Sequence"/> or a delayed
/// call. Settings are chained right after creation: <c>Tween.To(...).SetEase(Ease.OutBack).OnComplete(...)</c>.
/// A property tween reads its start value when it starts (after its delay).
/// </summary>
public abstract class Tween
{
    internal const double Epsilon = 1e-6;

    private Action? _onComplete;
    private Action? _onUpdate;
    private double _position;
    private int _loop;
    private double _loopTime;

    internal TweenRunner? Runner;
    internal Sequence? Parent;
    internal long CreatedFrame;

    public Ease Ease { get; private set; } = Easing.Default;

    /// <summary>Seconds before the tween starts.</summary>
    public double Delay { get; private set; }

    /// <summary>Number of plays; -1 repeats without end.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Runs on unscaled time, ignoring the clock's time scale.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>What the tween changes; <see cref="TweenRunner.Kill"/> finds tweens by it.</summary>
    public object? Target { get; private set; }

    /// <summary>Length of one play in seconds, without delay or loops.</summary>
    public abstract double Duration { get; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public double Elapsed => Math.Max(0, _position - Delay);

    public bool IsKilled { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    internal bool HasStarted { get; private set; }

    internal double Position => _position;

    internal bool IsEndless => Loops < 0 && Duration > Epsilon;

    /// <summary>Delay plus every loop; infinite for endless tweens.</summary>
    internal double FullDuration => IsEndless ? double.PositiveInfinity : Delay + Duration * Math.Max(1, Loops);

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (HasStarted)
            Log.Warning($"Tween of {Describe()}: delay set after it started; ignored.");
        else
            Delay = float.IsNaN(seconds) ? 0 : Math.Max(0, seconds);
        return this;
    }

    /// <param name="count">Number of plays; -1 repeats without end.</param>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Sets what the tween is killed by; a rect transform stands for its scene object.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target is RectTransform t ? t.Owner : target;
        return this;
    }

    /// <summary>Adds an action run when the tween finishes (not when it is killed, unless killed with completion).</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Adds an action run after every update of the tween's value.</summary>
    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            if (IsEndless)
                CompleteEndless();
            else
                Goto(FullDuration);
        }
        MarkKilled();
    }

    /// <summary>A wait for step routines that ends when the tween finishes or is killed.</summary>
    public IWait WaitForCompletion() => Wait.Until(() => !IsActive);

    /// <summary>Tweens a float from its value at the start to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration, object? target = null) =>
        Play(new PropertyTween<float>(getter, setter, endValue, duration, Lerp), target);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration, object? target = null) =>
        Play(new PropertyTween<Vector2>(getter, setter, endValue, duration, Lerp), target);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, object? target = null) =>
        Play(new PropertyTween<Vector3>(getter, setter, endValue, duration, Lerp), target);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration, object? target = null) =>
        Play(new PropertyTween<Color>(getter, setter, endValue, duration, Lerp), target);

    internal static float Lerp(float a, float b, float t) => a + (b - a) * t;

    internal static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    internal static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    internal static Color Lerp(Color a, Color b, float t) =>
        new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));

    /// <summary>Hands a new tween to the runner of its target's host (or of the current host).</summary>
    internal static T Play<T>(T tween, object? target) where T : Tween
    {
        tween.SetTarget(target);
        var runner = TweenRunner.For(tween.Target);
        if (runner is null)
        {
            Log.Warning($"Tween of {tween.Describe()} not started: no game host is running.");
            tween.MarkKilled();
            return tween;
        }
        runner.Add(tween);
        return tween;
    }

    internal static bool IsGone(object? target) =>
        target is Component c && !c.IsAlive || target is SceneObject o && !o.IsAlive;

    internal string Describe() => Target?.ToString() ?? "(no target)";

    /// <summary>Moves the tween to <paramref name="position"/> seconds from its creation (delay included) and applies it.</summary>
    internal void Goto(double position)
    {
        if (IsKilled)
            return;
        if (IsGone(Target))
        {
            MarkKilled();
            return;
        }
        var full = FullDuration;
        position = double.IsNaN(position) ? 0 : Math.Clamp(position, 0, full);
        if (IsComplete)
        {
            // Only a parent sequence playing backwards moves a finished tween back.
            if (position >= full - Epsilon)
                return;
            IsComplete = false;
        }
        if (HasStarted && position == _position)
            return;

        if (position < Delay - Epsilon)
        {
            if (HasStarted)
                MoveTo(0, 0);
            _position = position;
            return;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            _loop = 0;
            _loopTime = 0;
            if (!Guard("start", Begin))
                return;
        }

        var (loop, time) = Split(position - Delay, position >= full - Epsilon);
        MoveTo(loop, time);
        _position = position;
        if (IsKilled)
            return;
        Invoke(_onUpdate, "update");
        if (!IsEndless && position >= full - Epsilon && !IsKilled)
        {
            IsComplete = true;
            Invoke(_onComplete, "completion");
        }
    }

    /// <summary>Back to the beginning without running anything (a parent sequence starting a new loop).</summary>
    internal virtual void Rewind()
    {
        if (IsKilled)
            return;
        if (HasStarted)
            Guard("update", () => RenderStart(Mirror(_loop, _loopTime)));
        _position = 0;
        _loop = 0;
        _loopTime = 0;
        IsComplete = false;
    }

    internal virtual void MarkKilled() => IsKilled = true;

    /// <summary>Reads start values.</summary>
    protected virtual void Begin() { }

    /// <summary>Applies the tween at <paramref name="to"/> seconds into one play, coming from <paramref name="from"/>.</summary>
    protected abstract void Render(double from, double to);

    /// <summary>Shows the beginning of the first play again, coming from <paramref name="from"/>.</summary>
    protected virtual void RenderStart(double from) => Render(from, 0);

    /// <summary>Called when loop <paramref name="loop"/> (1 or later) begins.</summary>
    protected virtual void BeginLoop(int loop) { }

    private (int Loop, double Time) Split(double played, bool atEnd)
    {
        var d = Duration;
        var last = Math.Max(1, Loops) - 1;
        if (d <= Epsilon)
            return (IsEndless ? 0 : last, d);
        if (atEnd && !IsEndless)
            return (last, d);
        var k = Math.Floor(played / d);
        if (!IsEndless && k > last)
            return (last, d);
        if (k >= int.MaxValue)
            k = int.MaxValue - 1;
        return ((int)k, Math.Clamp(played - k * d, 0, d));
    }

    private void MoveTo(int loop, double time)
    {
        var d = Duration;
        if (loop == _loop)
        {
            Move(loop, _loopTime, time);
        }
        else if (loop > _loop)
        {
            Move(_loop, _loopTime, d);
            // A huge step need not replay every loop in between.
            for (var i = Math.Max(_loop + 1, loop - 2); i <= loop && !IsKilled; i++)
            {
                Guard("update", () => BeginLoop(i));
                Move(i, 0, i == loop ? time : d);
            }
        }
        else
        {
            Move(_loop, _loopTime, 0);
            for (var i = _loop - 1; i >= loop && !IsKilled; i--)
                Move(i, d, i == loop ? time : 0);
        }
        _loop = loop;
        _loopTime = time;
    }

    private void Move(int loop, double from, double to)
    {
        if (IsKilled)
            return;
        Guard("update", () => Render(Mirror(loop, from), Mirror(loop, to)));
    }

    private double Mirror(int loop, double time) =>
        LoopType == LoopType.Yoyo && loop % 2 == 1 ? Duration - time : time;

    private void CompleteEndless()
    {
        if (!HasStarted)
        {
            HasStarted = true;
            if (!Guard("start", Begin))
                return;
        }
        Move(_loop, _loopTime, Duration);
        _loopTime = Duration;
        if (IsKilled)
            return;
        IsComplete = true;
        Invoke(_onComplete, "completion");
    }

    /// <summary>Runs a step of the tween itself; a failure is logged and kills the tween.</summary>
    private bool Guard(string what, Action step)
    {
        try
        {
            step();
            return !IsKilled;
        }
        catch (Exception ex)
        {
            Log.Error($"Tween of {Describe()} failed in its {what}: {ex}");
            MarkKilled();
            return false;
        }
    }

    private void Invoke(Action? callback, string what)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Error($"Tween {what} callback of {Describe()} failed: {ex}");
        }
    }
}
