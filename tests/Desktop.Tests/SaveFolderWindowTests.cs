using Escape.Desktop.Platform;
using System.Text.Json;

namespace Escape.Desktop.Tests;

/// <summary>
/// The game and its save folder, as a player meets them: a second copy on the same folder changes nothing, a
/// logout's SIGTERM (or Ctrl+C) still saves the last switch, and a folder that cannot be saved to is said on screen.
/// </summary>
public class SaveFolderWindowTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("save-folder-tests").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private string Preferences => Path.Combine(_data, "preferences.json");

    private Dictionary<string, int> Saved() =>
        File.Exists(Preferences) ? JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Preferences))! : new();

    // The lock file is held by the running game, which refuses .NET's own reads.
    private static byte[] Read(string file) => Path.GetFileName(file) == SingleInstanceLock.FileName
        ? System.Text.Encoding.ASCII.GetBytes(ComeForwardRequests.ReadHeld(file) ?? "unreadable")
        : File.ReadAllBytes(file);

    private static string[] LogFiles(string folder) =>
        Directory.Exists(Path.Combine(folder, "logs")) ? Directory.GetFiles(Path.Combine(folder, "logs")) : [];

    [WindowFact]
    public void A_second_start_on_one_save_folder_says_the_game_runs_brings_it_forward_and_writes_nothing_and_a_killed_game_locks_nothing()
    {
        File.WriteAllText(Preferences, "{\n  \"getCrank\": 1,\n  \"hasCrank\": 1\n}\n");
        var saved = File.ReadAllBytes(Preferences);
        using var first = RunningGame.Start(_data, "--scene", "WidgetSample", "--window", "540x960");
        first.Window();
        var files = Directory.GetFiles(_data, "*", SearchOption.AllDirectories).ToDictionary(f => f, Read);

        var second = RunningGame.Run(_data, "--scene", "WidgetSample", "--frames", "5");

        Assert.True(second.ExitCode == 3, second.ToString());
        Assert.Contains("already running", second.All);
        Assert.Contains(_data, second.All);
        Assert.Contains("Its window has been brought forward", second.All);
        Assert.True(first.WaitForLine(l => l.Contains("asked for this window: bringing it forward", StringComparison.Ordinal)), first.Output);
        // Nothing of the folder changed, the lock file included; only the first game's own log went on growing.
        Assert.Equal(saved, File.ReadAllBytes(Preferences));
        Assert.Equal(files.Keys.Order(), Directory.GetFiles(_data, "*", SearchOption.AllDirectories).Order());
        foreach (var (file, before) in files)
        {
            var now = Read(file);
            if (LogFiles(_data).Contains(file))
                Assert.Equal(before, now.Take(before.Length));
            else
                Assert.Equal(before, now);
        }
        Assert.All(LogFiles(_data), f => Assert.DoesNotContain("already running", File.ReadAllText(f)));

        // The lock is the operating system's: a game killed outright leaves nothing behind that stops the next one.
        first.Signal(RunningGame.SIGKILL);
        first.WaitForExit();
        var next = RunningGame.Run(_data, "--scene", "WidgetSample", "--frames", "5");
        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.DoesNotContain("already running", next.All);
        Assert.Equal(saved, File.ReadAllBytes(Preferences));
    }

    /// <summary>
    /// Starts the game on the stage, waits for the music switch it stores three seconds in without a flush of its own,
    /// then signals it: it must close as a closed window does, saving the switch.
    /// </summary>
    private void SignalAndExpectTheSwitchSaved(int signal)
    {
        using var game = RunningGame.Start(_data, "--window", "540x960");
        Assert.True(game.WaitForLine(l => l.Contains("SetBGMEnabled called. isEnabled: True", StringComparison.Ordinal)), game.Output);
        Assert.False(Saved().ContainsKey("BGMEnabled"), "the switch was on disk before the signal: the test shows nothing");

        game.Signal(signal);

        Assert.True(game.WaitForExit() == 0, game.Output);
        Assert.Contains("received: the game closes and saves", game.Output);
        // The drawing was waited for before the window closed, not skipped.
        Assert.DoesNotContain("glFinish", game.Output);
        Assert.Equal(1, Saved()["BGMEnabled"]);
    }

    [WindowFact]
    public void SIGTERM_closes_the_game_as_its_window_would_and_the_last_switch_is_on_disk() =>
        SignalAndExpectTheSwitchSaved(RunningGame.SIGTERM);

    [SkippableFact]
    public void SIGINT_closes_the_game_as_its_window_would_and_the_last_switch_is_on_disk()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), WindowFactAttribute.NoDisplay);
        // A background job of a shell without job control starts with Ctrl+C ignored, and so does every game it starts.
        Skip.If(RunningGame.InheritsIgnoredSigint, "SIGINT is ignored by this test run (started in the background), so the game never sees it");
        SignalAndExpectTheSwitchSaved(RunningGame.SIGINT);
    }

    [WindowFact]
    public void A_save_path_that_is_a_folder_is_one_error_line_and_a_notice_on_screen_and_the_game_plays_on()
    {
        Directory.CreateDirectory(Preferences);
        var png = Path.Combine(_data, "notice.png");

        // The stage writes its starting flags and the music switch; each save fails.
        var result = RunningGame.Run(_data, "--frames", "230", "--window", "540x960", "--screenshot", png, "--click", "1000,880@200");

        Assert.True(result.ExitCode == 0, result.ToString());
        var errors = result.All.Split('\n').Where(l => l.Contains("[error]")).ToList();
        Assert.True(errors.Count == 1, string.Join('\n', errors));
        Assert.Contains(Preferences, errors[0]);
        // The notice: a dark red band over the top of the picture.
        var shot = Screenshot.Load(png);
        var band = shot.Region(20, 20, 500, 10).ToArray();
        Assert.True(band.Count(c => c.R > 100 && c.G < 60 && c.B < 60) > band.Length / 2, $"no notice band: {band[0]}");
        Assert.True(Directory.Exists(Preferences));
    }
}
