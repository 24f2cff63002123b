namespace Escape.Engine.Diagnostics;

/// <summary>Writes lines at or above <see cref="MinimumLevel"/> to the console: warnings and errors to the error stream.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Debug;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        var writer = level < LogLevel.Warning ? Console.Out : Console.Error;
        writer.WriteLine($"[{Label(level)}] {message}");
    }

    internal static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "info",
    };
}
