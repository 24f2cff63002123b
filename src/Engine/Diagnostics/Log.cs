namespace Escape.Engine.Diagnostics;

/// <summary>The debug log: debug, information, warning and error lines, fanned out to the registered sinks.</summary>
public static class Log
{
    private static readonly List<ILogSink> _sinks = new();
    private static readonly object _gate = new();

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        ILogSink[] sinks;
        lock (_gate)
            sinks = _sinks.ToArray();
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(level, message);
            }
            catch
            {
                // A broken sink must never take the game down with it.
            }
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (_gate)
            _sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (_gate)
            _sinks.Remove(sink);
    }

    public static void ClearSinks()
    {
        lock (_gate)
            _sinks.Clear();
    }
}
