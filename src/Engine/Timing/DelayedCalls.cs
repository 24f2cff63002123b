/*
 * Keeps a list of pending calls, each with a due time computed when scheduled against the scaled
 * or unscaled clock. Update polls that list, drops killed entries and runs the due ones; the
 * returned DelayedCall lets the caller cancel before then.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Timing;

/// <summary>Calls scheduled after a delay in scaled or unscaled time; a call whose target is gone is skipped.</summary>
public sealed class DelayedCalls
{
    private readonly Clock _clock;
    private readonly List<Entry> _entries = new();

    public DelayedCalls(Clock clock) => _clock = clock;

    public DelayedCall After(double seconds, Action action, bool unscaled = false, object? target = null)
    {
        var call = new DelayedCall();
        var due = (unscaled ? _clock.UnscaledTime : _clock.Time) + seconds;
        _entries.Add(new Entry(call, due, unscaled, action, target));
        return call;
    }

    public void Update()
    {
        // Iterates a copy because actions may schedule more; those wait for the next Update, even
        // with zero delay.
        foreach (var e in _entries.ToArray())
        {
            if (e.Call.IsKilled)
            {
                _entries.Remove(e);
                continue;
            }
            var now = e.Unscaled ? _clock.UnscaledTime : _clock.Time;
            // The tolerance absorbs rounding in summed frame times: due 1.0 fires at 0.9999999999.
            if (now < e.Due - 1e-9)
                continue;
            // Removed before the action runs, so a throwing action is not retried.
            _entries.Remove(e);
            if (e.Target is Component c && !c.IsAlive || e.Target is SceneObject o && !o.IsAlive)
                continue;
            e.Call.IsKilled = true;
            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                Log.Error($"Delayed call failed: {ex}");
            }
        }
    }

    public void KillAll() => _entries.Clear();

    private sealed record Entry(DelayedCall Call, double Due, bool Unscaled, Action Action, object? Target);
}
