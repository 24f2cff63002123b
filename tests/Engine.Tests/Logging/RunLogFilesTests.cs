/*
 * Checks the files RunLogFiles keeps, one per run, inside a temporary folder. xUnit builds a new
 * instance of the class for each test and disposes it afterwards, so no test sees another's files.
 * Run plays one whole run: it opens a sink, writes a single warning and closes it. The tests then
 * read the files back through PathOf, where 0 is the newest run and higher numbers are older ones.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Tests.Logging;

public sealed class RunLogFilesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The sink is disposed on return, so the file is closed before the next run starts or a test
    /// reads it.
    /// </summary>
    private void Run(int number, int kept = RunLogFiles.DefaultKept)
    {
        using var sink = RunLogFiles.Start(_folder.Path, $"version line of run {number}", kept);
        Assert.True(sink.IsOpen);
        sink.Write(LogLevel.Warning, $"warning of run {number}");
    }

    private static string[] Lines(string path) => File.ReadAllLines(path);

    [Fact]
    public void Each_run_gets_a_file_of_its_own_that_starts_with_its_version_line_and_only_the_last_runs_are_kept()
    {
        // A file from before runs were kept apart becomes the run before the first.
        File.WriteAllText(RunLogFiles.PathOf(_folder.Path, 0), "an old log\nof many runs\n");
        for (var run = 1; run <= 7; run++)
            Run(run);

        // Counts back from the newest file: 0 ago is run 7, 2 ago is run 5.
        for (var ago = 0; ago < RunLogFiles.DefaultKept; ago++)
        {
            var lines = Lines(RunLogFiles.PathOf(_folder.Path, ago));
            var run = 7 - ago;
            Assert.Equal($"version line of run {run}", lines[0]);
            // Assert.Single also proves that the warning is the only line after the version line,
            // so no run wrote into another's file.
            Assert.EndsWith($"[warn] warning of run {run}", Assert.Single(lines.Skip(1)));
        }
        // Compares the whole folder, so a file left over from an older run fails the test too.
        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(
            Enumerable.Range(0, RunLogFiles.DefaultKept).Select(ago => Path.GetFileName(RunLogFiles.PathOf(_folder.Path, ago))).Order(),
            Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Fewer_runs_kept_than_before_removes_the_extra_files_and_leaves_other_files_alone()
    {
        for (var run = 1; run <= 5; run++)
            Run(run);
        File.WriteAllText(_folder.File("game.old.log"), "kept by hand");
        File.WriteAllText(_folder.File("notes.txt"), "not a log");

        // Run 6 takes game.log, run 5 moves to game.1.log and the older runs go. game.old.log
        // looks similar but has no run number, so it must stay.
        Run(6, kept: 2);

        Assert.Equal("version line of run 6", Lines(RunLogFiles.PathOf(_folder.Path, 0))[0]);
        Assert.Equal("version line of run 5", Lines(RunLogFiles.PathOf(_folder.Path, 1))[0]);
        Assert.Equal(new[] { "game.1.log", "game.log", "game.old.log", "notes.txt" }, Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(LogLevel.Debug, new[] { "debug", "info", "warn", "error" })]
    [InlineData(LogLevel.Warning, new[] { "warn", "error" })]
    public void A_file_sink_writes_only_lines_at_or_above_its_level(LogLevel minimum, string[] written)
    {
        using (var sink = RunLogFiles.Start(_folder.Path, "first", minimumLevel: minimum))
            foreach (var level in Enum.GetValues<LogLevel>())
                sink.Write(level, "line");
        // Splitting a line at the brackets puts the label at index 1: "[warn] line" gives "",
        // "warn" and " line". The version line is skipped because it is written whatever the
        // minimum level.
        var labels = Lines(RunLogFiles.PathOf(_folder.Path, 0)).Skip(1).Select(l => l.Split('[', ']')[1]);
        Assert.Equal(written, labels);
    }

    [Fact]
    public void A_log_folder_that_cannot_be_used_gives_a_closed_sink_and_no_exception()
    {
        var blocked = _folder.File("blocked");
        // A plain file with the folder's name makes creating the folder fail without any change to
        // permissions.
        File.WriteAllText(blocked, "a file where the folder should be");
        using var sink = RunLogFiles.Start(blocked, "first");
        Assert.False(sink.IsOpen);
        sink.Write(LogLevel.Error, "goes nowhere");
    }
}
