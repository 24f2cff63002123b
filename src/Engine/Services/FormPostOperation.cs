using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Timing;

namespace Escape.Engine.Services;

/// <summary>A form post under way. Completes on the main thread in a later frame; a step routine can yield it.</summary>
public sealed class FormPostOperation : IWait
{
    private readonly MainThreadQueue _deferred;
    private Action<FormPostOperation>? _completed;

    internal FormPostOperation(FormPostRequest request, MainThreadQueue deferred)
    {
        Request = request;
        _deferred = deferred;
    }

    public FormPostRequest Request { get; }

    public bool IsDone { get; private set; }

    /// <summary>Null until <see cref="IsDone"/>.</summary>
    public FormPostResult? Result { get; private set; }

    /// <summary>Handlers added after completion run in the next frame.</summary>
    public event Action<FormPostOperation>? Completed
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

    internal void Complete(FormPostResult result)
    {
        if (IsDone)
            return;
        Result = result;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        foreach (var handler in handlers?.GetInvocationList() ?? [])
            Invoke((Action<FormPostOperation>)handler);
    }

    private void Invoke(Action<FormPostOperation> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception ex)
        {
            Log.Error($"Completion handler of the post to {Request.Url} failed: {ex}");
        }
    }

    void IWait.Begin(Clock clock) { }

    bool IWait.IsDone(Clock clock) => IsDone;
}
