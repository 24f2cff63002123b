/*
 * Stores lines of any level in a list that also serves as its lock; the queries search the copy
 * made by Lines, so writes from other threads cannot disturb them.
 */
namespace Escape.Engine.Diagnostics;

/// <summary>Keeps log lines in memory so tests can read what was said.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    /// <summary>
    /// Each read copies the list, so a result taken earlier does not show later writes.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
                return _lines.ToArray();
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
            _lines.Add((level, message));
    }

    public bool Contains(string message) => Lines.Any(l => l.Message == message);

    public bool Contains(LogLevel level, string message) => Lines.Any(l => l.Level == level && l.Message == message);

    public bool Any(LogLevel level, Func<string, bool> match) => Lines.Any(l => l.Level == level && match(l.Message));

    public void Clear()
    {
        lock (_lines)
            _lines.Clear();
    }
}
