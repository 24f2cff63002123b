/*
 * Covers what the game looks up as it starts: the content folder, the first scene and a font file.
 * xUnit makes a new instance for each case, so each has its own empty folder and its own log sink,
 * both removed in Dispose. The sink is added to a static log, which is why the class shares a
 * collection with others that touch statics and does not run in parallel with them.
 */
using Escape.Desktop.Fonts;
using Escape.Desktop.Platform;

namespace Escape.Desktop.Tests;

[Collection("Desktop statics")]
public class StartupTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("startup-tests").FullName;
    private readonly Escape.Engine.Diagnostics.MemoryLogSink _log = new();

    public StartupTests() => Escape.Engine.Diagnostics.Log.AddSink(_log);

    public void Dispose()
    {
        Escape.Engine.Diagnostics.Log.RemoveSink(_log);
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_content_folder_is_found_above_the_executable()
    {
        var deep = Directory.CreateDirectory(Path.Combine(_dir, "src", "Desktop", "bin", "Release")).FullName;
        // The search climbs towards the root and might meet a content folder above the temporary
        // one, so only a find inside _dir counts as wrong here.
        Assert.Null(ContentLocator.Find(deep) is { } found && found.StartsWith(_dir) ? found : null);
        Directory.CreateDirectory(Path.Combine(_dir, "content"));
        Assert.Equal(Path.Combine(_dir, "content"), ContentLocator.Find(deep));
    }

    [Fact]
    public void The_repository_content_is_found_from_the_test_binaries() =>
        Assert.Equal(RepoPaths.Content, ContentLocator.Find(AppContext.BaseDirectory));

    /// <summary>
    /// The list may be a bare array or an object with a scenes array, whose entries are names or
    /// objects with a name. An empty or unreadable list gives null and a log line that mentions the
    /// file.
    /// </summary>
    [Theory]
    [InlineData("[\"TitleScene\", \"OpeningScene\"]", "TitleScene")]
    [InlineData("{\"scenes\": [\"TitleScene\"]}", "TitleScene")]
    [InlineData("{\"scenes\": [{\"name\": \"TitleScene\"}]}", "TitleScene")]
    [InlineData("[]", null)]
    [InlineData("{ not json", null)]
    public void The_first_scene_comes_from_the_scene_list(string json, string? expected)
    {
        Directory.CreateDirectory(Path.Combine(_dir, "scenes"));
        File.WriteAllText(Path.Combine(_dir, "scenes", "scenes.json"), json);
        Assert.Equal(expected, SceneList.FirstScene(_dir));
        if (expected is null)
            Assert.Contains(_log.Lines, l => l.Message.Contains("scenes.json"));
    }

    [Fact]
    public void Without_a_scene_list_there_is_no_first_scene_and_no_complaint()
    {
        Assert.Null(SceneList.FirstScene(_dir));
        // A null folder is allowed and is treated like one without a list.
        Assert.Null(SceneList.FirstScene(null));
        Assert.DoesNotContain(_log.Lines, l => l.Message.Contains("scenes.json"));
    }

    [Fact]
    public void A_regular_sans_face_is_preferred_over_bold_serif_or_mono()
    {
        // The best candidate stands fourth, so taking the first usable entry would fail.
        var best = FontLocator.Best(new[]
        {
            "/f/NotoSerifCJK-Regular.ttc",
            "/f/NotoSansCJK-Bold.ttc",
            "/f/NotoSansMonoCJK-Regular.ttc",
            "/f/NotoSansCJK-Regular.ttc",
            "/f/readme.txt",
        });
        Assert.Equal("/f/NotoSansCJK-Regular.ttc", best);
        // With no file of a usable type the answer is null, not the least bad entry.
        Assert.Null(FontLocator.Best(new[] { "/f/font.pcf.gz" }));
    }
}
