/*
 * Plays child tweens and callbacks from one playhead. Placing a tween sets its Parent, which makes
 * the runner skip it, so from then on it moves when Render passes it a local time through Goto.
 * The base class turns elapsed time into loops and calls Render, BeginLoop and RenderStart here.
 * Entries stay sorted by time, which lets forward playback stop early and backward playback undo
 * later tweens first. Editing is refused once playback has started.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Tweening;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline and driven by it. Build it in the frame it is created;
/// it starts playing on the next tween update. Its own ease setting is not used.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _duration;
    /// <summary>
    /// Start time of the last placed tween, which Join reuses. Intervals and callbacks leave it
    /// alone: after a tween at 0 and an interval, Join still places at 0.
    /// </summary>
    private double _lastPlaced;

    private Sequence() => SetEase(Ease.Linear);

    public override double Duration => _duration;

    /// <summary>A new, empty sequence, played by the runner of <paramref name="target"/>'s host (or the current host).</summary>
    public static Sequence Create(object? target = null) => Play(new Sequence(), target);

    internal static Sequence CreateFor(TweenRunner runner)
    {
        var sequence = new Sequence();
        runner.Add(sequence);
        return sequence;
    }

    /// <summary>Places a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(tween, _duration);

    /// <summary>Places a tween to run alongside the one placed last.</summary>
    public Sequence Join(Tween tween) => Place(tween, _lastPlaced);

    /// <summary>Places a tween at <paramref name="time"/> seconds from the start.</summary>
    public Sequence Insert(float time, Tween tween) => Place(tween, float.IsNaN(time) ? 0 : Math.Max(0, time));

    /// <summary>
    /// Adds no entry and just moves the end: with a duration of 1, an interval of 0.5 makes the
    /// next Append start at 1.5, and a trailing interval still lengthens the play.
    /// </summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit("an interval"))
            _duration += float.IsNaN(seconds) ? 0 : Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback((float)_duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit("a callback"))
            return this;
        var at = float.IsNaN(time) ? 0 : Math.Max(0, time);
        Add(new Entry(at, null, callback));
        // A callback beyond the current end extends the timeline, otherwise the playhead would not
        // reach it.
        _duration = Math.Max(_duration, at);
        return this;
    }

    /// <summary>
    /// This and the setters below hide the base versions to return Sequence, so a chain can go on
    /// to Append or Join.
    /// </summary>
    public new Sequence SetDelay(float seconds) => (Sequence)base.SetDelay(seconds);

    public new Sequence SetLoops(int count, LoopType type = LoopType.Restart) => (Sequence)base.SetLoops(count, type);

    public new Sequence SetUnscaled(bool unscaled = true) => (Sequence)base.SetUnscaled(unscaled);

    public new Sequence SetTarget(object? target) => (Sequence)base.SetTarget(target);

    public new Sequence OnComplete(Action action) => (Sequence)base.OnComplete(action);

    public new Sequence OnUpdate(Action action) => (Sequence)base.OnUpdate(action);

    /// <summary>Whether this sequence, or one nested in it, holds a tween of <paramref name="target"/>.</summary>
    internal bool Involves(object target)
    {
        foreach (var e in _entries)
        {
            if (e.Tween is null)
                continue;
            if (Equals(e.Tween.Target, target) || e.Tween is Sequence s && s.Involves(target))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The runner no longer drives placed tweens, so they must be killed along with their sequence;
    /// nested sequences pass it on the same way.
    /// </summary>
    internal override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var e in _entries)
            e.Tween?.MarkKilled();
    }

    protected override void Render(double from, double to)
    {
        var entries = _entries.ToArray();
        // Equal times count as forward, so the first update, from 0 to 0, already starts entries
        // placed at 0.
        if (to >= from)
        {
            foreach (var e in entries)
            {
                if (IsKilled)
                    return;
                // Entries are kept in time order, so nothing later has been reached either.
                if (e.Time > to + Epsilon)
                    break;
                // Goto clamps to the child's full length, so a long step still finishes it: a 0.5
                // s tween at 1 with the playhead at 3 gets 2 and lands on 0.5.
                if (e.Callback is not null)
                    Fire(e);
                else
                    e.Tween!.Goto(to - e.Time);
            }
        }
        else
        {
            // Going from last to first lets the earliest tween write last when several change the
            // same property.
            for (var i = entries.Length - 1; i >= 0 && !IsKilled; i--)
            {
                var e = entries[i];
                if (e.Callback is not null)
                {
                    if (e.Time >= to - Epsilon)
                        Fire(e);
                }
                else if (e.Tween!.HasStarted)
                {
                    e.Tween.Goto(Math.Max(0, to - e.Time));
                }
            }
        }
    }

    /// <summary>
    /// Rewinds without running callbacks, again from last to first so the earliest start value
    /// wins. Rewind keeps HasStarted, so later loops reuse the start values read in the first one.
    /// </summary>
    protected override void RenderStart(double from)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            _entries[i].Fired = false;
            _entries[i].Tween?.Rewind();
        }
    }

    protected override void BeginLoop(int loop)
    {
        if (LoopType == LoopType.Restart)
        {
            RenderStart(_duration);
            return;
        }
        // A yoyo loop continues from where the tweens stand, so only the callbacks are re-armed to
        // fire on the way back.
        foreach (var e in _entries)
            e.Fired = false;
    }

    private Sequence Place(Tween tween, double at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit("a tween"))
            return this;
        // A cycle would make the recursive walks, such as MarkKilled and Involves, run without
        // end.
        if (ReferenceEquals(tween, this) || tween is Sequence s && s.Contains(this))
        {
            Log.Warning($"Sequence of {Describe()}: a sequence cannot hold itself.");
            return this;
        }
        if (tween.Parent is not null || tween.HasStarted || !tween.IsActive)
        {
            Log.Warning($"Sequence of {Describe()}: the tween of {tween.Describe()} is already playing or placed; it plays on its own.");
            return this;
        }
        // This must come before FullDuration is read below, which would be infinite for an endless
        // tween and make this timeline infinite too.
        if (tween.Loops < 0)
        {
            Log.Warning($"Sequence of {Describe()}: an endless tween of {tween.Describe()} plays once inside a sequence.");
            tween.SetLoops(1, tween.LoopType);
        }
        tween.Parent = this;
        Add(new Entry(at, tween, null));
        _lastPlaced = at;
        // The child's length is read here once, so set its delay and loops before placing it: at
        // 1, a 2 s tween with a 0.5 s delay and two loops ends at 1 + 0.5 + 4 = 5.5.
        _duration = Math.Max(_duration, at + tween.FullDuration);
        return this;
    }

    private bool Contains(Tween tween) =>
        _entries.Any(e => ReferenceEquals(e.Tween, tween) || e.Tween is Sequence s && s.Contains(tween));

    private bool CanEdit(string what)
    {
        if (!HasStarted && IsActive)
            return true;
        Log.Warning($"Sequence of {Describe()}: {what} added after it started; ignored.");
        return false;
    }

    private void Add(Entry entry)
    {
        // Stable time order: after every entry at the same time or earlier.
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].Time > entry.Time)
            i--;
        _entries.Insert(i, entry);
    }

    /// <summary>
    /// Forward rendering revisits passed entries on each update, so the flag keeps a callback to
    /// one run per loop. Exceptions are caught here because one reaching the base class's guard
    /// would kill the whole sequence.
    /// </summary>
    private void Fire(Entry e)
    {
        if (e.Fired)
            return;
        e.Fired = true;
        try
        {
            e.Callback!();
        }
        catch (Exception ex)
        {
            Log.Error($"Sequence callback of {Describe()} failed: {ex}");
        }
    }

    /// <summary>
    /// Holds either a tween or a callback, never both; Fired matters only for callbacks.
    /// </summary>
    private sealed class Entry(double time, Tween? tween, Action? callback)
    {
        public double Time { get; } = time;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool Fired { get; set; }
    }
}
