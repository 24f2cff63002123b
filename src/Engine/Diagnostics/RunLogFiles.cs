using System.Globalization;

namespace Escape.Engine.Diagnostics;

/// <summary>
/// One log file per run in one folder: <c>game.log</c> is the latest run, <c>game.1.log</c> the one before, and so
/// on; a new run moves each one place back and removes what falls past the number kept.
/// </summary>
public static class RunLogFiles
{
    public const string Stem = "game";

    /// <summary>How many runs' files are kept, this one included.</summary>
    public const int DefaultKept = 5;

    /// <summary>The file of the run <paramref name="runsAgo"/> runs before the latest (0: the latest).</summary>
    public static string PathOf(string folder, int runsAgo) =>
        Path.Combine(folder, runsAgo == 0 ? $"{Stem}.log" : $"{Stem}.{runsAgo.ToString(CultureInfo.InvariantCulture)}.log");

    /// <summary>Moves the earlier runs' files one place back, drops the oldest, and starts this run's file with <paramref name="firstLine"/>.</summary>
    public static FileLogSink Start(string folder, string firstLine, int kept = DefaultKept, LogLevel minimumLevel = LogLevel.Debug)
    {
        kept = Math.Max(1, kept);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var (file, index) in Numbered(folder).ToList())
                if (index >= kept - 1)
                    File.Delete(file);
            for (var i = kept - 2; i >= 0; i--)
            {
                var from = PathOf(folder, i);
                if (File.Exists(from))
                    File.Move(from, PathOf(folder, i + 1), overwrite: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Keeping old runs is a convenience; this run's log still starts afresh.
            Console.Error.WriteLine($"[warn] earlier log files in {folder} cannot be moved: {ex.Message}");
        }
        return new FileLogSink(PathOf(folder, 0), append: false, firstLine) { MinimumLevel = minimumLevel };
    }

    /// <summary>The earlier runs' files in the folder with their place (1 = the run before the latest).</summary>
    private static IEnumerable<(string File, int Index)> Numbered(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, $"{Stem}.*.log"))
        {
            var middle = Path.GetFileName(file)[(Stem.Length + 1)..^4];
            if (int.TryParse(middle, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index > 0)
                yield return (file, index);
        }
    }
}
