/*
 * Follows the opening along its timeline, from the first picture at 1.5 s to the load of the stage
 * at 23.5 s, and checks the title text and a wrong stage name. The At helper takes times counted
 * from the frame after loading and advances only by what is still missing, so frame rounding does
 * not add up between checks. Its times must therefore rise through a test. Fields such as
 * fadeDuration and nextSceneName are changed after the scene has loaded and before the timeline
 * reaches them.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The shipped opening: its timeline from the first frame to the load of the stage, and its title text.</summary>
public class OpeningManagementTests
{
    private const string Opening = "OpeningScene";

    private static Image Picture(ScreenRig rig, string name) => rig.Find("Canvas/" + name).GetComponent<Image>()!;

    private static SceneObject Find(ScreenRig rig, string name) => rig.Find("Canvas/" + name);

    // Runs to a time counted from the opening's first frame.
    private static void At(ScreenRig rig, double start, double t) => rig.T.Advance(start + t - rig.Host.Clock.Time);

    [Fact]
    public void The_illustrations_cross_fade_and_zoom_the_title_comes_and_goes_and_the_stage_loads_at_23_5_seconds()
    {
        using var rig = new ScreenRig();
        rig.Load(Opening);
        var start = rig.Host.Clock.Time;
        // Started by the test itself, so that the end can show that the opening stops music
        // already playing.
        SoundManager.Instance!.PlayBGM("BGM1");
        var first = Find(rig, "Illustration1");
        var second = Find(rig, "Illustration2");
        var title = Find(rig, "TitleText");

        At(rig, start, 1.4);
        Assert.True(first.ActiveSelf);
        Assert.Equal(0f, Picture(rig, "Illustration1").Alpha);
        Assert.False(second.ActiveSelf);
        Assert.False(title.ActiveSelf);

        // The fade starts at 1.5 s and is complete by 5.6 s, so here it must be partway. The
        // second picture then appears opaque at once, behind no fade of its own.
        At(rig, start, 3.5);
        Assert.InRange(Picture(rig, "Illustration1").Alpha, 0.3f, 0.95f);
        At(rig, start, 5.6);
        Assert.Equal(1f, Picture(rig, "Illustration1").Alpha);
        Assert.True(second.ActiveSelf);
        Assert.Equal(1f, Picture(rig, "Illustration2").Alpha);

        // The zoom runs linearly from 5.5 s to 19.5 s, to twice the size.
        At(rig, start, 12.5);
        // Halfway through the 14 s zoom: (12.5 - 5.5) / 14 = 0.5, so the scale is 1 + 0.5 = 1.5.
        // The range allows for frame steps.
        Assert.InRange(first.Transform.LocalScale.X, 1.45f, 1.55f);
        Assert.InRange(Picture(rig, "Illustration1").Alpha, 0.001f, 0.2f);
        At(rig, start, 13.6);
        Assert.False(first.ActiveSelf);
        Assert.True(title.ActiveSelf);
        Assert.Equal(rig.Entry(Opening, "gameTitle"), rig.Label("Canvas/TitleText"));
        At(rig, start, 14.6);
        Assert.Equal(1f, title.GetComponent<Text>()!.Alpha);

        At(rig, start, 19.6);
        Assert.False(second.ActiveSelf);
        // The first picture has been inactive since before 13.6 s, yet its zoom must still have
        // run to the full size.
        Assert.Equal(2f, first.Transform.LocalScale.X, 3);
        Assert.Contains(rig.T.Audio.Voices, v => v.ClipName == "BGM1" && v.IsPlaying);

        At(rig, start, 22.6);
        Assert.Equal(0f, title.GetComponent<Text>()!.Alpha);
        At(rig, start, 23.45);
        var loading = Find(rig, "LoadingUI");
        Assert.False(loading.ActiveSelf);
        // Single frames find the first one that shows the loading screen. Eight frames at 60 per
        // second allow about 0.13 s beyond the nominal time.
        while (!loading.ActiveSelf)
            rig.T.Step();
        // Each of the seven waits ends on the first frame after its time.
        Assert.InRange(rig.Host.Clock.Time - start, 23.5, 23.5 + 8 / 60.0);
        Assert.DoesNotContain(rig.T.Audio.Voices, v => v.ClipName == "BGM1" && v.IsPlaying);
        var bar = rig.Find("Canvas/LoadingUI/Bar").GetComponent<Slider>()!;
        rig.T.Step();
        // One frame later the bar must be partway: loading has begun but is not finished.
        Assert.InRange(bar.Value, 0.1f, 0.95f);
        rig.RunUntilScene("Stage1Scene", 1);
        Assert.Equal("Stage1Scene", rig.Scene);
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains("String Table", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_fade_time_the_first_illustration_is_there_at_once_and_the_second_follows_in_the_next_frame()
    {
        using var rig = new ScreenRig();
        rig.Load(Opening);
        rig.Get<OpeningManagement>().fadeDuration = 0;
        // The first wait is 1.5 s, and the extra step makes sure the frame that ends it has run.
        rig.T.Advance(1.5);
        rig.T.Step();
        Assert.Equal(1f, Picture(rig, "Illustration1").Alpha);
        rig.T.Step();
        Assert.True(Find(rig, "Illustration2").ActiveSelf);
    }

    /// <summary>
    /// An entry that exists but is empty counts as found: the title stays blank and nothing is
    /// logged. Only a missing table or key brings the fixed text. The ending's lines differ, since
    /// an empty one there shows its key.
    /// </summary>
    public static TheoryData<string?, string, string?> Titles => new()
    {
        // the table's JSON (null: no table), the title shown, the warning logged
        { null, "タイトル", "String Table is not loaded." },
        { """{ "other": "x" }""", "タイトル", "Key 'gameTitle' not found in the String Table." },
        { """{ "gameTitle": "" }""", "", null },
        { """{ "gameTitle": "Home" }""", "Home", null },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_title_falls_back_to_a_fixed_text_when_the_table_or_its_entry_is_missing(string? json, string shown, string? warning)
    {
        using var rig = new ScreenRig(tables: new Dictionary<string, string?> { [Opening] = json });
        rig.Load(Opening);
        // The title is active by 13.6 s, so its text has been set.
        rig.T.Advance(13.6);

        Assert.Equal(shown, rig.Label("Canvas/TitleText"));
        // A row without a warning allows no message about the table at all; the others need their
        // exact message once.
        if (warning is null)
            Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("String Table", StringComparison.Ordinal));
        else
            Assert.Single(rig.T.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message == warning);
    }

    [Fact]
    public void A_stage_name_that_no_scene_has_is_refused_and_the_opening_stays()
    {
        // The default is read from a component outside any scene, so it does not depend on scene
        // data.
        Assert.Equal("Stage1Scene", new OpeningManagement().nextSceneName);
        using var rig = new ScreenRig();
        rig.Load(Opening);
        rig.Get<OpeningManagement>().nextSceneName = "Stage1";
        // 25 s is past the load at 23.5 s, so the refusal has happened. The loading screen must
        // not have been shown for it.
        rig.T.Advance(25);

        Assert.Equal(Opening, rig.Scene);
        Assert.False(Find(rig, "LoadingUI").ActiveSelf);
        Assert.True(rig.T.Logs.Contains(LogLevel.Error, "Scene \"Stage1\" does not exist; staying in \"OpeningScene\"."));
    }
}
