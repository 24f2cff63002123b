using System.Runtime.InteropServices;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Platform;

/// <summary>
/// SIGTERM (a logout, a shutdown) and SIGINT (Ctrl+C) close the game as closing its window does: the signal only
/// asks, and the game closes on its own thread, saving what is unsaved. A second signal while it has not closed
/// yet ends the process at once.
/// </summary>
public sealed class TerminationSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    private TerminationSignals()
    {
    }

    /// <summary>True once a signal asked the game to close.</summary>
    public bool CloseRequested => Volatile.Read(ref _received) > 0;

    /// <summary>Listens for both signals; where the platform has neither, nothing is registered.</summary>
    public static TerminationSignals Listen()
    {
        var signals = new TerminationSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
            }
            catch (Exception ex) when (ex is PlatformNotSupportedException or IOException)
            {
                Log.Warning($"{signal} cannot be handled here ({ex.Message}); it will end the game without saving.");
            }
        }
        return signals;
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
            return;
        context.Cancel = true;
        Log.Info($"{context.Signal} received: the game closes and saves.");
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }
}
