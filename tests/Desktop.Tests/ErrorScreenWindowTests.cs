using Escape.Desktop.Startup;

namespace Escape.Desktop.Tests;

/// <summary>
/// The error screen in the real window, for a damaged scene file, a game copied away from its content folder and an
/// unknown scene name: each run shows the message, names the file, and its button closes the window.
/// </summary>
public sealed class ErrorScreenWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("error-window-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A copy of the built game in its own folder, with no content folder above it unless one is made.</summary>
    private string CopyGame()
    {
        var game = Path.Combine(_dir, "game");
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(game, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        return Path.Combine(game, Path.GetFileName(GameProcess.GameDll));
    }

    /// <summary>A content folder beside the copied game: the real one, with the house's scene file cut in half.</summary>
    private void ContentWithTruncatedStage()
    {
        var content = Path.Combine(_dir, "content");
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        foreach (var folder in Directory.EnumerateDirectories(RepoPaths.Content).Where(d => Path.GetFileName(d) != "scenes"))
            Directory.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(folder)), folder);
        foreach (var scene in Directory.EnumerateFiles(Path.Combine(RepoPaths.Content, "scenes")))
            File.Copy(scene, Path.Combine(content, "scenes", Path.GetFileName(scene)));
        var stage = Path.Combine(content, "scenes", "Stage1Scene.json");
        var text = File.ReadAllText(stage);
        File.WriteAllText(stage, text[..(text.Length / 2)]);
    }

    private GameProcess.Result RunCase(string name, params string[] args)
    {
        var english = new Dictionary<string, string?> { ["ESCAPE_LANG"] = "en" };
        switch (name)
        {
            case "truncated-scene":
                var dll = CopyGame();
                ContentWithTruncatedStage();
                return GameProcess.RunFrom(dll, english, new[] { "--scene", "Stage1Scene" }.Concat(args).ToArray());
            case "missing-content":
                return GameProcess.RunFrom(CopyGame(), english, args);
            default:
                return GameProcess.Run(english, new[] { "--scene", "NoSuchScene" }.Concat(args).ToArray());
        }
    }

    [WindowTheory]
    [InlineData("truncated-scene", ErrorKind.DamagedScene, "scenes/Stage1Scene.json: malformed JSON")]
    [InlineData("missing-content", ErrorKind.MissingContent, "No content folder in")]
    [InlineData("unknown-scene", ErrorKind.MissingScene, "There is no scene \"NoSuchScene\"")]
    public void The_window_shows_what_went_wrong_and_the_file_instead_of_a_blank_or_another_scene(string name, ErrorKind kind, string detail)
    {
        var png = Path.Combine(_dir, name + ".png");
        var result = RunCase(name, "--frames", "10", "--window", "540x960", "--screenshot", png, "--dump-texts");

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains($"[text] ErrorScreen/Panel/Inside/Headline: {ErrorScreenTexts.English.Of(kind).Headline}", result.Output);
        Assert.Contains(result.Output.Split('\n'), l => l.StartsWith("[text] ErrorScreen/Panel/Inside/Details/Text: ") && l.Contains(detail));
        Assert.Contains("[text] ErrorScreen/Panel/Inside/Log: ", result.Output);
        Assert.DoesNotContain("[text] Label:", result.Output);

        // Half size: the top bar, the panel, dark words in the headline, the teal quit button.
        var shot = Screenshot.Load(png);
        Assert.True(Screenshot.Near(shot[5, 5], 0xa8, 0x76, 0x4e), $"top bar {shot[5, 5]}");
        Assert.True(Screenshot.Near(shot[40, 170], 0xfb, 0xf4, 0xe6), $"panel {shot[40, 170]}");
        Assert.True(shot.Region(54, 150, 430, 80).Count(c => Screenshot.Luminance(c) < 100) > 150, "no headline text");
        Assert.True(Screenshot.Near(shot[190, 810], 0x4f, 0x8a, 0x83), $"quit button {shot[190, 810]}");
    }

    [WindowFact]
    public void A_click_on_quit_closes_the_window_at_once_and_the_run_reports_the_failure()
    {
        var png = Path.Combine(_dir, "never.png");
        // The click comes once the window has settled, as a player's would.
        var result = RunCase("unknown-scene", "--frames", "600", "--screenshot", png, "--dump-texts", "--click", "540,1670@40");
        Assert.True(result.ExitCode == 1, result.ToString());
        // Texts are printed on the way out; the screenshot of frame 600 never came.
        Assert.Contains("[text] ErrorScreen/QuitButton/Label: Quit", result.Output);
        Assert.False(File.Exists(png), "the game ran to its last frame instead of quitting\n" + result);
    }
}
