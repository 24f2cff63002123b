using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Startup;

/// <summary>
/// Where this run's log lines go: the console and the run's own file (the last few runs are kept). Warnings and
/// errors only, unless <see cref="DetailVariable"/> asks for every line.
/// </summary>
public sealed class RunLog : IDisposable
{
    /// <summary>Set (to anything but 0, false or no) to have developer detail and information lines written too.</summary>
    public const string DetailVariable = "ESCAPE_LOG_DETAIL";

    private readonly ConsoleLogSink _console;
    private readonly FileLogSink _file;

    private RunLog(ConsoleLogSink console, FileLogSink file)
    {
        _console = console;
        _file = file;
    }

    /// <summary>This run's log file.</summary>
    public string FilePath => _file.Path;

    /// <summary>Starts the run's file (moving the earlier runs' files back) and adds both sinks to the log.</summary>
    public static RunLog Start(string folder, string startLine, bool detail)
    {
        var level = detail ? LogLevel.Debug : LogLevel.Warning;
        var console = new ConsoleLogSink { MinimumLevel = level };
        var file = RunLogFiles.Start(folder, startLine, RunLogFiles.DefaultKept, level);
        Console.Out.WriteLine(startLine);
        Log.AddSink(console);
        Log.AddSink(file);
        return new RunLog(console, file);
    }

    public static bool DetailAsked(Func<string, string?> environment) =>
        environment(DetailVariable)?.Trim().ToLowerInvariant() is { Length: > 0 } value && value is not ("0" or "false" or "no");

    public void Dispose()
    {
        Log.RemoveSink(_console);
        Log.RemoveSink(_file);
        _file.Dispose();
    }
}
