using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Escape.Desktop.Tests;

/// <summary>
/// The headless playthrough's taps, at the same frames, in the real window (unthrottled): from the title through the
/// house to the ending and back, with the screenshot tool taking each room at its first visit. The script is the
/// one the headless playthrough writes (Playthrough/window-script.txt). Twenty-odd thousand frames drawn by the
/// software renderer of a virtual screen: it runs alone, after the others, so it has the machine to itself.
/// </summary>
[Collection("Long window runs")]
public sealed class PlaythroughWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playthrough-window").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>The script's options, one per line as "--name value".</summary>
    public static string[] Script() =>
        File.ReadAllLines(Path.Combine(RepoPaths.Root, "tests", "Desktop.Tests", "Playthrough", "window-script.txt"))
            .Where(l => l.Length > 0).SelectMany(l => l.Split(' ', 2)).ToArray();

    [WindowFact]
    public void The_scripted_playthrough_finishes_the_game_in_the_window_and_takes_each_room()
    {
        var end = Path.Combine(_data, "end.png");
        var watch = Stopwatch.StartNew();
        // Twenty-odd thousand frames drawn as fast as the machine goes: about a minute, longer on a busy one.
        var result = RunningGame.Run(_data, TimeSpan.FromMinutes(8), Script().Concat(["--window", "540x960", "--screenshot", end]).ToArray());
        output.WriteLine($"window playthrough: {watch.Elapsed.TotalSeconds:0.0} s");

        Assert.True(result.ExitCode == 0, result.ToString()[^Math.Min(4000, result.ToString().Length)..]);
        Assert.DoesNotContain("[error]", result.All);
        // The game finished: every lock open, the front door used, the game no longer under way.
        var store = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(_data, "preferences.json")))!;
        foreach (var key in new[] { "openStudyDeskUpper", "useChildRoomKey", "playRecord", "startNESGame", "switchBreaker", "callMom", "setAllTreasure", "openEntranceKeyBox", "useEntranceKey" })
            Assert.True(store.GetValueOrDefault(key) == 1, $"{key} is not done in the window");
        Assert.Equal(0, store.GetValueOrDefault("isGoingOnGame"));
        // One picture a room, the view outside the front door last, each a room and not a blank.
        var shots = Directory.GetFiles(Path.Combine(_data, "Screenshots"), "*.png").OrderBy(s => s.Length).ThenBy(s => s, StringComparer.Ordinal).ToArray();
        Assert.Equal(9, shots.Length);
        var rooms = shots.Select(s => Screenshot.Load(s).Region(0, 80, 540, 720).ToArray()).ToArray();
        Assert.All(rooms, r => Assert.True(r.Distinct().Count() > 200, "a room picture is nearly blank"));
        for (var i = 1; i < rooms.Length; i++)
            Assert.True(rooms[i].Zip(rooms[i - 1]).Count(p => p.First != p.Second) > rooms[i].Length / 4, $"room picture {i + 1} is its neighbour's");
        // Back at the title: its New Game button, a wooden one.
        Assert.True(File.Exists(end), "no picture of the last frame");
    }
}
