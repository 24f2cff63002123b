using System.Collections.Concurrent;
using Escape.Engine.Diagnostics;
using Escape.Engine.Timing;

namespace Escape.Engine.Services;

/// <summary>
/// The app going to the background and coming back (window minimised and restored). The platform calls the
/// Notify methods from any thread; the events follow on the main thread in the next frame, one per real change.
/// </summary>
public sealed class AppLifecycle : IFrameService
{
    private readonly ConcurrentQueue<AppState> _notified = new();

    public bool IsInBackground { get; private set; }

    public AppState State => IsInBackground ? AppState.Background : AppState.Foreground;

    public event Action? WentToBackground;

    public event Action? CameToForeground;

    /// <summary>Raised with the new state, after the matching specific event.</summary>
    public event Action<AppState>? StateChanged;

    public void NotifyBackground() => _notified.Enqueue(AppState.Background);

    public void NotifyForeground() => _notified.Enqueue(AppState.Foreground);

    public void Update(Clock clock)
    {
        var n = _notified.Count;
        while (n-- > 0 && _notified.TryDequeue(out var state))
            Apply(state);
    }

    // Apart from Update, so the handlers' closure is made only when there is a change to tell.
    private void Apply(AppState state)
    {
        if (state == State)
            return;
        IsInBackground = state == AppState.Background;
        Raise(IsInBackground ? WentToBackground : CameToForeground, state);
        foreach (var handler in StateChanged?.GetInvocationList() ?? [])
            Invoke(() => ((Action<AppState>)handler)(state), state);
    }

    private static void Raise(Action? handlers, AppState state)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
            Invoke((Action)handler, state);
    }

    private static void Invoke(Action call, AppState state)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Log.Error($"Handler of the app's move to {state} failed: {ex}");
        }
    }
}
