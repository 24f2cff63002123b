/*
 * Runs the log against a temporary folder and reads back the file it wrote. The main test sends
 * the same four lines to the run's log and to a memory sink, so it can tell what the file leaves
 * out from what the game logged. The others check how the detail setting is read and how the
 * version line is put together.
 */
using Escape.Desktop.Startup;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Tests;

/// <summary>What a run's log writes: its version line first, then warnings and errors, or every line when detail is asked for.</summary>
[Collection("Desktop statics")]
public sealed class RunLogTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("run-log-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(false, new[] { "warn", "error" })]
    [InlineData(true, new[] { "debug", "info", "warn", "error" })]
    public void The_file_gets_developer_detail_only_when_asked_while_the_game_still_logs_every_line_at_its_level(bool detail, string[] written)
    {
        var memory = new MemoryLogSink();
        // The sink is added to the static Log, so it has to come off again below or it would go on
        // collecting other tests' lines.
        Log.AddSink(memory);
        string path;
        // The block ends before the file is read, so the log is disposed by then; the path is kept
        // outside for that reason.
        using (var log = RunLog.Start(_dir, "the version line", detail))
        {
            path = log.FilePath;
            Log.Debug("found the fonts");
            Log.Info("SoundManager: instance created.");
            Log.Warning("a picture is missing");
            Log.Error("a scene is damaged");
        }
        Log.RemoveSink(memory);

        var lines = File.ReadAllLines(path);
        Assert.Equal("the version line", lines[0]);
        // Splitting at the brackets leaves the level as the second piece: a line with "[warn]" in
        // it gives "warn".
        Assert.Equal(written, lines.Skip(1).Select(l => l.Split('[', ']')[1]));
        Assert.Equal(new[] { LogLevel.Debug, LogLevel.Info, LogLevel.Warning, LogLevel.Error }, memory.Lines.Select(l => l.Level));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("yes", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("0", false)]
    [InlineData("false", false)]
    [InlineData("no", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Detail_is_asked_for_by_the_variable_unless_it_says_no(string? value, bool asked) =>
        Assert.Equal(asked, RunLog.DetailAsked(name => name == RunLog.DetailVariable ? value : null));

    [Fact]
    public void The_start_line_names_the_game_its_version_and_the_local_time_with_its_offset()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
        // The fixed +09:00 offset must be printed as given, whatever time zone the test machine is
        // in.
        var line = GameVersion.StartLine(new DateTimeOffset(2027, 3, 4, 5, 6, 7, TimeSpan.FromHours(9)));
        Assert.Equal($"Escape the House {GameVersion.Text}, started 2027-03-04 05:06:07 +09:00", line);
    }
}
