using Escape.Engine.Diagnostics;
using Escape.Engine.Timing;

namespace Escape.Engine.Hosting;

/// <summary>
/// Work that completes once, on the main thread, in a later frame. A step routine can yield it; <see cref="Completed"/>
/// handlers run at completion, and one added after completion runs on the next frame, never inside the call.
/// A handler that throws is logged and does not stop the others.
/// </summary>
public abstract class DeferredOperation<TSelf> : IWait where TSelf : DeferredOperation<TSelf>
{
    private readonly MainThreadQueue _deferred;
    private Action<TSelf>? _completed;

    protected DeferredOperation(MainThreadQueue deferred) => _deferred = deferred;

    public bool IsDone { get; private set; }

    public event Action<TSelf>? Completed
    {
        add
        {
            if (value is null)
                return;
            if (IsDone)
                _deferred.Post(() => Invoke(value));
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>What this is, for the log line of a failing handler ("text request (table Menu)").</summary>
    protected abstract string Subject { get; }

    /// <summary>Stores the result through <paramref name="store"/> and runs the handlers; a second completion is ignored.</summary>
    protected void Finish(Action store)
    {
        if (IsDone)
            return;
        store();
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        foreach (var handler in handlers?.GetInvocationList() ?? [])
            Invoke((Action<TSelf>)handler);
    }

    private void Invoke(Action<TSelf> handler)
    {
        try
        {
            handler((TSelf)this);
        }
        catch (Exception ex)
        {
            Log.Error($"Completion handler of {Subject} failed: {ex}");
        }
    }

    void IWait.Begin(Clock clock) { }

    bool IWait.IsDone(Clock clock) => IsDone;
}
