using System.Text.Json;

namespace Escape.Desktop.Tests;

/// <summary>
/// The real game over one damaged file the headless tests cannot reach (pictures are read only by the window, the
/// store only from disk): the line names the file, the game runs its frames to the end and the house still turns
/// at a click.
/// </summary>
public sealed class BrokenContentWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("broken-content-window-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowTheory]
    [InlineData("missing-svg", "house/1_1_1", "not found")]
    [InlineData("malformed-svg", "house/1_1_1", "cannot be drawn")]
    [InlineData("damaged-store", "preferences.json", "preferences.json.damaged-")]
    public void One_damaged_file_is_named_and_the_house_still_opens_and_turns(string damage, string named, string detail)
    {
        var dll = GameProcess.GameDll;
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        switch (damage)
        {
            case "missing-svg":
                dll = CopyGameWithContent(content => File.Delete(Path.Combine(content, "art/house/1_1_1.svg")));
                break;
            case "malformed-svg":
                dll = CopyGameWithContent(content =>
                {
                    // The link goes first: writing through it would change the shipped picture.
                    var svg = Path.Combine(content, "art/house/1_1_1.svg");
                    File.Delete(svg);
                    File.WriteAllText(svg, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" <<");
                });
                break;
            case "damaged-store":
                File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"isGoingOnGame\": 1, \"openStud");
                break;
        }
        var png = Path.Combine(_dir, damage + ".png");
        var environment = new Dictionary<string, string?> { ["ESCAPE_DATA_DIR"] = data };

        // The right cursor turns the desk wall to the toy wall after the stage's three-second start-up.
        var result = GameProcess.RunFrom(dll, environment, "--scene", "Stage1Scene", "--frames", "260", "--window", "540x960",
            "--screenshot", png, "--click", "1000,880@200");

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains(result.All.Split('\n'), l => l.Contains(named, StringComparison.Ordinal) && l.Contains(detail, StringComparison.Ordinal));
        Assert.True(File.Exists(png), "no screenshot\n" + result);
        // The toy wall, drawn: the damaged start picture (magenta) is behind.
        var room = Screenshot.Load(png).Region(0, 80, 540, 720).ToArray();
        Assert.True(room.Distinct().Count() > 200, "the room is nearly blank");
        Assert.True(room.Count(c => c.R > 200 && c.G < 60 && c.B > 200) < room.Length / 10, "the view did not turn away from the placeholder");
        // What the game wrote over the damaged store parses, and holds only numbers.
        var saved = Path.Combine(data, "preferences.json");
        if (File.Exists(saved))
            Assert.All(JsonDocument.Parse(File.ReadAllText(saved)).RootElement.EnumerateObject(), p => Assert.Equal(JsonValueKind.Number, p.Value.ValueKind));
    }

    /// <summary>A copy of the built game with a content folder beside it: links to the shipped files, but for what <paramref name="damage"/> does.</summary>
    private string CopyGameWithContent(Action<string> damage)
    {
        var game = Path.Combine(_dir, "game");
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(game, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        var content = Path.Combine(_dir, "content");
        foreach (var file in Directory.EnumerateFiles(RepoPaths.Content, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(content, Path.GetRelativePath(RepoPaths.Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.CreateSymbolicLink(to, file);
        }
        damage(content);
        return Path.Combine(game, Path.GetFileName(GameProcess.GameDll));
    }
}
