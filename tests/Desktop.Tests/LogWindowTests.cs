/*
 * Starts the game repeatedly against one temporary data folder and reads the log files it leaves
 * in "logs". Each start asks for a scene that does not exist, which ends the run quickly and puts
 * a known error line in its log. The order of starts matters, because a log is looked up by how
 * many runs ago it was written.
 */
using Escape.Desktop.Startup;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Tests;

/// <summary>The log files the real game leaves in its data folder over several starts.</summary>
public sealed class LogWindowTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("log-window-tests").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private void Start(bool detail)
    {
        var environment = new Dictionary<string, string?>
        {
            [Engine.Storage.UserDataPaths.OverrideVariable] = _data,
            [RunLog.DetailVariable] = detail ? "1" : null,
        };
        var result = GameProcess.Run(environment, "--scene", "NoSuchScene", "--frames", "2");
        Assert.True(result.ExitCode == 1, result.ToString());
    }

    /// <summary>
    /// Zero is the latest run, one the run before it.
    /// </summary>
    private string[] LinesOf(int runsAgo) => File.ReadAllLines(RunLogFiles.PathOf(Path.Combine(_data, "logs"), runsAgo));

    [WindowFact]
    public void The_log_keeps_the_last_runs_only_each_starting_with_its_version_line_and_detail_only_when_asked()
    {
        // Together with the detailed start below this makes DefaultKept + 2 runs, so the two
        // oldest logs must be gone.
        for (var run = 0; run < RunLogFiles.DefaultKept + 1; run++)
            Start(detail: false);
        Start(detail: true);

        var files = Directory.GetFiles(Path.Combine(_data, "logs"));
        Assert.Equal(RunLogFiles.DefaultKept, files.Length);
        for (var ago = 0; ago < RunLogFiles.DefaultKept; ago++)
        {
            var lines = LinesOf(ago);
            Assert.StartsWith($"Escape the House {GameVersion.Text}, started ", lines[0]);
            // A run that appended to an older log would leave two version lines in it.
            Assert.Single(lines, l => l.StartsWith("Escape the House "));
            Assert.Contains(lines, l => l.Contains("[error] There is no scene \"NoSuchScene\""));
        }
        // The latest run asked for detail; the ones before kept to warnings and errors.
        Assert.Contains(LinesOf(0), l => l.Contains("[debug] Content: "));
        // The version line carries no level mark, so it is skipped.
        Assert.All(LinesOf(1).Skip(1), l => Assert.Matches(@"\[(warn|error)\]", l));
    }
}
