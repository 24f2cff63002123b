namespace Escape.Engine.Storage;

/// <summary>
/// The open batch scopes of one store: a flush asked for while one is open waits for the outermost to end, so an
/// action's keys are one file replace. Every call runs under the store's lock.
/// </summary>
public sealed class FlushBatch
{
    private readonly Action _flush;
    private readonly object _gate;
    private int _depth;
    private bool _deferred;

    /// <param name="flush">The store's real flush, run when the outermost scope ends after a flush was asked for.</param>
    /// <param name="gate">The store's lock (re-entered by the flush).</param>
    public FlushBatch(Action flush, object gate)
    {
        _flush = flush;
        _gate = gate;
    }

    /// <summary>True (and the flush remembered) while a scope is open; false when the caller must flush now.</summary>
    public bool Defer()
    {
        lock (_gate)
        {
            if (_depth == 0)
                return false;
            _deferred = true;
            return true;
        }
    }

    public IDisposable Begin()
    {
        lock (_gate)
            _depth++;
        return new Scope(this);
    }

    private void End()
    {
        lock (_gate)
        {
            if (--_depth > 0 || !_deferred)
                return;
            _deferred = false;
            _flush();
        }
    }

    private sealed class Scope(FlushBatch owner) : IDisposable
    {
        private FlushBatch? _owner = owner;

        public void Dispose()
        {
            // A second Dispose must not close an enclosing scope.
            Interlocked.Exchange(ref _owner, null)?.End();
        }
    }
}
