using System.Text;

namespace Escape.Engine.Diagnostics;

/// <summary>Writes log lines at or above <see cref="MinimumLevel"/>, UTF-8, to one file; a file that cannot be written disables the sink quietly.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? _writer;

    /// <param name="path">The file; its folder is created.</param>
    /// <param name="append">Add to an existing file instead of starting it afresh.</param>
    /// <param name="firstLine">Written as it is, before any log line.</param>
    public FileLogSink(string path, bool append = true, string? firstLine = null)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            var mode = append ? FileMode.Append : FileMode.Create;
            _writer = new StreamWriter(new FileStream(path, mode, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            if (firstLine is not null)
                _writer.WriteLine(firstLine);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] log file {path} cannot be opened: {ex.Message}");
            _writer = null;
        }
    }

    public string Path { get; }

    /// <summary>False when the file could not be opened; nothing is written then.</summary>
    public bool IsOpen => _writer is not null;

    public LogLevel MinimumLevel { get; init; } = LogLevel.Debug;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        lock (this)
            _writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{ConsoleLogSink.Label(level)}] {message}");
    }

    public void Dispose()
    {
        lock (this)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
