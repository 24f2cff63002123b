/*
 * Builds a small content folder for each test, starts a headless game host on it and reads the
 * error screen from the host's world. GuardedSceneSource and FirstScene.Show share one
 * ErrorScreen, which keeps the problem shown and raises the quit request. Start takes the plain
 * path and StartBuiltAhead prepares the first scene beforehand; both must end in the same screen.
 * The log is process-wide, so each test adds its own sink and removes it at the end.
 */
using Escape.Desktop.Startup;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Desktop.Tests;

/// <summary>The error screen headless: which problem gives which screen, what it says, and that its button asks to quit.</summary>
[Collection("Desktop statics")]
public sealed class ErrorScreenTests : IDisposable
{
    private const string LogFile = "/data/logs/game.log";
    private const string GoodScene = """{ "objects": [ { "name": "Hello" } ] }""";

    private readonly string _dir = Directory.CreateTempSubdirectory("error-screen-tests").FullName;
    private readonly MemoryLogSink _log = new();
    private readonly ErrorScreen _errors = new(LogFile);

    /// <summary>
    /// No scene list is written here, so a test that writes none gets the missing list as its
    /// problem.
    /// </summary>
    public ErrorScreenTests()
    {
        Log.AddSink(_log);
        Write("scenes/Good.json", GoodScene);
        // The first 20 characters end inside a property name, at { "objects": [ { "na, so the JSON
        // is malformed whatever the reader expects of a scene.
        Write("scenes/Broken.json", GoodScene[..20]);
    }

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Directory.Delete(_dir, recursive: true);
    }

    private string Content => Path.Combine(_dir, "content");

    private void Write(string relative, string text)
    {
        var path = Path.Combine(Content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Without content the guarded source wraps null and the host gets no content root, while the
    /// error screen still has to come up. The /opt/game/ path serves as the start folder that the
    /// message names.
    /// </summary>
    private GameHost Start(bool withContent, string? requested)
    {
        var scenes = new GuardedSceneSource(withContent ? new JsonSceneSource(Content, new DataAssets(Content)) : null, _errors);
        var host = new GameHost(new HostOptions { Scenes = scenes, ContentRoot = withContent ? Content : null });
        FirstScene.Show(host, scenes, _errors, withContent ? Content : null, "/opt/game/", requested);
        return host;
    }

    /// <summary>
    /// A path that is not there throws on the null, so a renamed object on the screen fails the
    /// tests here.
    /// </summary>
    private static string TextAt(GameHost host, string path) => host.World.Find($"ErrorScreen/{path}")!.GetComponent<Text>()!.Value;

    // The window's start: the first scene built ahead on a worker, then loaded as usual.
    private GameHost StartBuiltAhead(string? requested)
    {
        var scenes = new GuardedSceneSource(new JsonSceneSource(Content, new DataAssets(Content)), _errors);
        var host = new GameHost(new HostOptions { Scenes = scenes, ContentRoot = Content });
        // A requested name goes before the list's first one. With no name, or one that has no
        // scene, nothing is prepared and FirstScene.Show is left to find the problem.
        if ((requested ?? Platform.SceneList.PeekFirstScene(Content)) is { } first && scenes.Exists(first))
            scenes.Prepare(first);
        FirstScene.Show(host, scenes, _errors, Content, "/opt/game/", requested);
        return host;
    }

    /// <summary>
    /// A null kind marks the row where the scene must load. In the other rows detail is a piece of
    /// the message, looked for both on the screen and in the log.
    /// </summary>
    [Theory]
    [InlineData("""["Good"]""", null, null, null)]
    [InlineData("""["Good"]""", "Broken", ErrorKind.DamagedScene, "scenes/Broken.json: malformed JSON")]
    [InlineData("""["Broken"]""", null, ErrorKind.DamagedScene, "scenes/Broken.json: malformed JSON")]
    [InlineData("{ not json", null, ErrorKind.MissingScene, "cannot be read")]
    [InlineData("""["Gone"]""", null, ErrorKind.MissingScene, "There is no scene \"Gone\"")]
    public void A_first_scene_built_ahead_comes_up_as_one_built_on_the_spot_and_its_problems_are_told_once(
        string sceneList, string? requested, ErrorKind? kind, string? detail)
    {
        Write("scenes/scenes.json", sceneList);
        var host = StartBuiltAhead(requested);
        host.Step(1 / 60f);

        Assert.Equal(kind, _errors.Shown?.Kind);
        if (kind is null)
        {
            Assert.True(host.World.Find("Hello")?.ActiveInHierarchy);
            Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
            return;
        }
        Assert.Contains(detail!, TextAt(host, "Panel/Inside/Details/Text"));
        // A damaged scene can be met twice, when prepared and when shown, yet just one error line
        // with this detail may be logged.
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(detail!));
    }

    /// <summary>
    /// A null sceneList means that no list file is written, which differs from an empty list: the
    /// first gives "No scene list at", the second "names no scene". The last row shows that a
    /// damaged scene asked for by name is not replaced by the good one in the list.
    /// </summary>
    [Theory]
    [InlineData(false, null, null, ErrorKind.MissingContent, "No content folder in /opt/game/ or in any folder above it.")]
    [InlineData(true, null, "NoSuchScene", ErrorKind.MissingScene, "There is no scene \"NoSuchScene\"")]
    [InlineData(true, null, null, ErrorKind.MissingScene, "No scene list at")]
    [InlineData(true, "[]", null, ErrorKind.MissingScene, "names no scene")]
    [InlineData(true, "{ not json", null, ErrorKind.MissingScene, "cannot be read")]
    [InlineData(true, """["Broken"]""", null, ErrorKind.DamagedScene, "scenes/Broken.json: malformed JSON")]
    [InlineData(true, """["Good"]""", "Broken", ErrorKind.DamagedScene, "scenes/Broken.json: malformed JSON")]
    public void What_cannot_be_shown_puts_up_the_error_screen_naming_it_and_the_log(bool withContent, string? sceneList, string? requested, ErrorKind kind, string detail)
    {
        if (sceneList is not null)
            Write("scenes/scenes.json", sceneList);
        var host = Start(withContent, requested);
        host.Step(1 / 60f);

        Assert.Equal(kind, _errors.Shown?.Kind);
        Assert.True(host.World.Find("ErrorScreen")!.ActiveInHierarchy);
        // The language is left unset here, so the headline is compared with the English texts.
        Assert.Equal(ErrorScreenTexts.English.Of(kind).Headline, TextAt(host, "Panel/Inside/Headline"));
        Assert.Contains(detail, TextAt(host, "Panel/Inside/Details/Text"));
        Assert.Contains(LogFile, TextAt(host, "Panel/Inside/Log"));
        // Whatever the screen says is in the log file as well.
        Assert.True(_log.Any(LogLevel.Error, m => m.Contains(detail)), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_names_of_the_scenes_there_never_with_another_scene()
    {
        Write("scenes/scenes.json", """["Good"]""");
        var host = Start(true, "NoSuchScene");
        Assert.Equal(ErrorScreen.SceneName, host.Scenes.ActiveSceneName);
        Assert.Null(host.World.Find("Hello"));
        // Broken is named although the list holds only Good, so these names do not come from
        // scenes.json.
        Assert.Contains("Scenes there: Broken, Good.", TextAt(host, "Panel/Inside/Details/Text"));
    }

    [Fact]
    public void A_scene_that_loads_shows_no_error_screen()
    {
        Write("scenes/scenes.json", """["Good"]""");
        var host = Start(true, null);
        Assert.Equal("Good", host.Scenes.ActiveSceneName);
        Assert.NotNull(host.World.Find("Hello"));
        Assert.Null(_errors.Shown);
    }

    [Fact]
    public void A_scene_that_breaks_later_gives_the_screen_in_Japanese_whose_quit_button_alone_takes_clicks()
    {
        Write("scenes/scenes.json", """["Good"]""");
        _errors.Language = "ja";
        var host = Start(true, null);
        var quits = 0;
        _errors.QuitRequested += () => quits++;
        // Something run-long lying under the whole canvas must not get the screen's clicks.
        var underneath = new SceneObject("RunLong");
        underneath.AddComponent<Image>();
        underneath.Transform.Size = CanvasSpace.Size;
        var clicksUnderneath = 0;
        underneath.AddComponent<Button>().OnClick.AddListener(() => clicksUnderneath++);
        host.World.Active.AddRoot(underneath);
        // Without this the object would go when the next scene loads, and the zero clicks counted
        // below would prove nothing.
        SceneObject.DontDestroyOnLoad(underneath);

        host.Scenes.LoadScene("Broken");
        host.Step(1 / 60f);
        Assert.Equal(ErrorScreenTexts.Japanese.DamagedScene, TextAt(host, "Panel/Inside/Headline"));
        Assert.Equal("終了する", TextAt(host, "QuitButton/Label"));

        // This point is on the screen but off the button, so neither counter may move: the screen
        // swallows the click. The tap on the button then raises quits to 1, and the object
        // underneath still gets nothing.
        host.TapAt(new System.Numerics.Vector2(540, 700));
        host.Step(1 / 60f);
        Assert.Equal((0, 0), (quits, clicksUnderneath));
        host.TapOn(host.World.Find("ErrorScreen/QuitButton")!);
        host.Step(1 / 60f);
        Assert.Equal((1, 0), (quits, clicksUnderneath));
    }

    /// <summary>
    /// The home folder matches with or without a closing slash, but only as whole folder names:
    /// /home/ann is not replaced within /home/annie. An empty home leaves the path as it is.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/.local/share/escape-the-house/logs/game.log", "/home/ann", "~/.local/share/escape-the-house/logs/game.log")]
    [InlineData("/home/ann/.local/share/escape-the-house/logs/game.log", "/home/ann/", "~/.local/share/escape-the-house/logs/game.log")]
    [InlineData("/home/annie/game.log", "/home/ann", "/home/annie/game.log")]
    [InlineData("/data/logs/game.log", "", "/data/logs/game.log")]
    public void The_log_path_is_shown_with_the_home_folder_as_a_tilde(string path, string home, string shown) =>
        Assert.Equal(shown, ErrorScreen.HomeAsTilde(path, home));

    [Fact]
    public void Long_details_are_cut_to_a_few_readable_lines_and_say_how_many_more_the_log_has()
    {
        // Two entries more than the limit, the first of them 50 characters too long, try both cuts
        // at once.
        var details = Enumerable.Range(1, ErrorScreen.MaxDetails + 2).Select(i => $"error {i}").ToList();
        details[0] = new string('x', ErrorScreen.MaxDetailLength + 50);
        var lines = ErrorScreen.DetailText(details).Split('\n');
        // One line for each detail kept and one for the count of those left out. The cut line is
        // exactly MaxDetailLength long with its ellipsis included, and the kept entries are the
        // first ones in their order.
        Assert.Equal(ErrorScreen.MaxDetails + 1, lines.Length);
        Assert.Equal(ErrorScreen.MaxDetailLength, lines[0].Length);
        Assert.EndsWith("…", lines[0]);
        Assert.Equal($"error {ErrorScreen.MaxDetails}", lines[ErrorScreen.MaxDetails - 1]);
        Assert.Equal("(+2 more)", lines[^1]);
    }
}
