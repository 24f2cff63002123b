using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Timing;

namespace Escape.Engine.Localization;

/// <summary>
/// A text request that completes on the main thread on a later frame, never inside the call that made it.
/// A step routine can yield it; <see cref="Completed"/> handlers added after completion run on the next frame.
/// </summary>
public sealed class TextOperation<T> : IWait
{
    private readonly MainThreadQueue _deferred;
    private Action<TextOperation<T>>? _completed;

    internal TextOperation(string description, MainThreadQueue deferred)
    {
        Description = description;
        _deferred = deferred;
    }

    /// <summary>What was asked for, for log lines ("table Menu", "entry Menu/Send").</summary>
    public string Description { get; }

    public bool IsDone { get; private set; }

    /// <summary>The result once <see cref="IsDone"/>; the type's default before.</summary>
    public T Result { get; private set; } = default!;

    public event Action<TextOperation<T>>? Completed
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

    internal void Complete(T result)
    {
        if (IsDone)
            return;
        Result = result;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
            Invoke((Action<TextOperation<T>>)handler);
    }

    private void Invoke(Action<TextOperation<T>> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception ex)
        {
            Log.Error($"Completion handler of text request ({Description}) failed: {ex}");
        }
    }

    void IWait.Begin(Clock clock) { }

    bool IWait.IsDone(Clock clock) => IsDone;

    public override string ToString() => $"{Description} ({(IsDone ? "done" : "pending")})";
}
