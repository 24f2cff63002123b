using Escape.Engine.Diagnostics;

namespace Escape.Engine.Tests;

/// <summary>Captures the log for tests that run without a <see cref="TestHost"/>.</summary>
public sealed class CapturedLog : IDisposable
{
    public CapturedLog()
    {
        Log.ClearSinks();
        Log.AddSink(Sink);
    }

    public MemoryLogSink Sink { get; } = new();

    public IEnumerable<string> At(LogLevel level) => Sink.Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose() => Log.RemoveSink(Sink);
}
