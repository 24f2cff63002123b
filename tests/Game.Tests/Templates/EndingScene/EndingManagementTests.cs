/*
 * Plays the ending on the rig's simulated clock and checks when lines, pictures and buttons
 * appear, what the buttons do, and how missing texts are handled. The timeline behind the numbers
 * is 1.5 s of lead-in, about 1.6 s per line answered at once, then 11.5 s of pictures before the
 * buttons. ControlTapObject.onGoingEvent is static state that stays true until the buttons come.
 * Tests that need only the buttons call PlayToButtons first, then tap and read the browser, the
 * audio history or the active scene.
 */
using System.Diagnostics;
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Services;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The shipped ending: its lines one tap at a time, the pictures, the buttons and the way back to the title.</summary>
public class EndingManagementTests
{
    private const string Ending = "EndingScene";
    private const string Dialogue = "Canvas/DialogueText";
    private static readonly string[] Buttons = ["Canvas/TitleButton", "Canvas/ReviewButton", "Canvas/ChatButton", "Canvas/SocialButton"];
    private static readonly Vector2 Anywhere = new(540, 300);

    /// <summary>
    /// Several loops here call nothing but this until something appears, so they rely on TapAt to
    /// move the clock on as well as to press.
    /// </summary>
    private static void Press(ScreenRig rig) => rig.Host.TapAt(Anywhere);

    /// <summary>
    /// All four must be active. The tests use this as the sign that the ending has run through; the
    /// buttons may still be fading in.
    /// </summary>
    private static bool ButtonsShown(ScreenRig rig) => Buttons.All(b => rig.Find(b).ActiveSelf);

    // Answers every line as soon as it waits, until the buttons are there; the time they took.
    private static double PlayToButtons(ScreenRig rig, double limit = 60)
    {
        // Reaching the limit does not throw: the result is then about the limit, so a caller that
        // cares about timing has to check it.
        var start = rig.Host.Clock.Time;
        while (!ButtonsShown(rig) && rig.Host.Clock.Time - start < limit)
            Press(rig);
        return rig.Host.Clock.Time - start;
    }

    [Fact]
    public void Each_line_waits_for_a_press_after_it_has_faded_in_and_presses_before_that_do_not_count()
    {
        using var rig = new ScreenRig();
        rig.Load(Ending);
        var lines = EndingKeys(rig).Select(k => rig.Entry(Ending, k)!).ToList();
        var label = rig.Find(Dialogue);
        // 1.4 s ends just before the lead-in of 1.5 s, and the 0.2 s below ends just after it. The
        // first line is then about 0.1 s into its 0.6 s fade-in, which puts the next press inside
        // the fade.
        rig.T.Advance(1.4);
        Assert.False(label.ActiveSelf);
        Assert.True(ControlTapObject.onGoingEvent);

        rig.T.Advance(0.2);
        Assert.True(label.ActiveSelf);
        Assert.Equal(lines[0], rig.Label(Dialogue));
        // A press during the fade-in is not remembered.
        Press(rig);
        rig.T.Advance(3);
        Assert.Equal(lines[0], rig.Label(Dialogue));
        Assert.Equal(1f, label.GetComponent<Text>()!.Alpha);

        // Several presses in one frame advance one line.
        rig.Host.Input.PointerPressed(Anywhere);
        rig.Host.Input.PointerReleased(Anywhere);
        rig.Host.Input.PointerPressed(Anywhere);
        rig.Host.Input.PointerReleased(Anywhere);
        rig.T.Step();
        // The pause after the press, then the fade-out.
        rig.T.Advance(0.45);
        // 0.45 s lies inside the 0.5 s pause, so the line is still opaque. At 0.75 s it is about
        // halfway through the 0.5 s fade-out, and at 1.15 s that has ended and the next line has
        // begun.
        Assert.Equal(1f, label.GetComponent<Text>()!.Alpha);
        rig.T.Advance(0.3);
        Assert.Equal(lines[0], rig.Label(Dialogue));
        Assert.InRange(label.GetComponent<Text>()!.Alpha, 0.01f, 0.99f);
        rig.T.Advance(0.4);
        Assert.Equal(lines[1], rig.Label(Dialogue));
        // Without a press the second line must stay. The wait also completes its fade-in, so the
        // first press of the loop below counts.
        rig.T.Advance(3);
        Assert.Equal(lines[1], rig.Label(Dialogue));

        var shown = new List<string> { lines[0], lines[1] };
        while (shown.Count < lines.Count)
        {
            Press(rig);
            // Pause, fade-out and the next fade-in take 0.5 + 0.5 + 0.6 = 1.6 s. The spare 0.1 s
            // lets the following press land when the line already accepts it.
            rig.T.Advance(1.7);
            shown.Add(rig.Label(Dialogue));
        }
        Assert.Equal(lines, shown);
        Assert.True(rig.T.Logs.Contains(LogLevel.Info, $"📝 セリフ数: {lines.Count}"));
        // The last line has been shown but not answered, so the event is still going on.
        Assert.True(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void With_every_line_answered_at_once_the_pictures_follow_the_lines_and_the_buttons_come_11_5_seconds_later()
    {
        using var rig = new ScreenRig();
        rig.Load(Ending);
        var n = EndingKeys(rig).Length;
        var start = rig.Host.Clock.Time;
        var first = rig.Find("Canvas/Centre/Illustration1");
        // The first picture appears once the last line has faded out. With five lines the range
        // below is 9.5 to 10.25 s; the 0.15 s allowed per line covers waits that end on a frame
        // boundary.
        while (!first.ActiveSelf)
            Press(rig);
        // 1.5 s, then per line 0.6 s of fade-in, the press, 0.5 s of pause and 0.5 s of fade-out.
        Assert.InRange(rig.Host.Clock.Time - start, 1.5 + n * 1.6, 1.5 + n * 1.6 + n * 0.15);
        Assert.False(rig.Find(Dialogue).ActiveSelf);

        var pictures = rig.Host.Clock.Time;
        Assert.True(ControlTapObject.onGoingEvent);
        // Stops 0.1 s short of the buttons, when the pictures must already be in their final place
        // and size. The loop below then finds the exact frame in which the buttons appear.
        rig.T.Advance(11.4);
        Assert.False(ButtonsShown(rig));
        Assert.True(rig.Find("Canvas/Illustration2").ActiveSelf && rig.Find("Canvas/EndImage").ActiveSelf);
        Assert.Equal(Vector2.Zero, first.Transform.LocalPosition);
        Assert.Equal(Vector2.One, first.Transform.LocalScale);
        while (!ButtonsShown(rig))
            rig.T.Step();
        Assert.InRange(rig.Host.Clock.Time - pictures, 11.5, 11.5 + 0.15);
        Assert.False(ControlTapObject.onGoingEvent);

        // The buttons become active before they are opaque, so their alpha is checked only after a
        // further 1.1 s.
        rig.T.Advance(1.1);
        Assert.All(Buttons, b => Assert.Equal(1f, rig.Find(b).GetComponent<Image>()!.Alpha));
        Assert.Equal(1f, rig.Find("Canvas/TitleButton/Label").GetComponent<Text>()!.Alpha);
        Assert.Equal(rig.Entry(Ending, "title"), rig.Label("Canvas/TitleButton/Label"));
        Assert.Equal(rig.Entry(Ending, "review"), rig.Label("Canvas/ReviewButton/Label"));
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Without a table no line is shown, leaving 1.5 + 11.5 = 13 s. In the second row an empty
    /// text, an absent key and a null are treated alike: each shows its key in brackets and takes
    /// the usual 1.6 s, so the buttons come at about 21 s.
    /// </summary>
    public static TheoryData<string?, string[], double> BrokenTables => new()
    {
        // the table's JSON (null: no table), the lines shown, about when the buttons come
        { null, [], 13 },
        { """{ "title": "T", "dialogue1": "", "dialogue3": null }""", ["[dialogue1]", "[dialogue2]", "[dialogue3]", "[dialogue4]", "[dialogue5]"], 13 + 5 * 1.6 },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_missing_table_or_missing_lines_are_reported_and_the_buttons_still_come(string? json, string[] lines, double buttonsAt)
    {
        using var rig = new ScreenRig(tables: new Dictionary<string, string?> { [Ending] = json });
        rig.Load(Ending);
        var shown = new List<string>();
        var label = rig.Find(Dialogue);
        var start = rig.Host.Clock.Time;
        while (!ButtonsShown(rig) && rig.Host.Clock.Time - start < 60)
        {
            // The label is read on each pass before the press, and a text is added only when it
            // differs from the last one, so a line visible over many frames is listed once.
            if (label.ActiveSelf && (shown.Count == 0 || shown[^1] != rig.Label(Dialogue)))
                shown.Add(rig.Label(Dialogue));
            Press(rig);
        }

        Assert.Equal(lines, shown);
        Assert.InRange(rig.Host.Clock.Time - start, buttonsAt - 0.2, buttonsAt + 1);
        Assert.Equal(json is null, rig.T.Logs.Contains(LogLevel.Error, "❌ ローカライズテーブル 'EndingScene' が見つかりません"));
        // The slice strips the brackets: "[dialogue1]" gives the key "dialogue1", which the
        // warning names twice.
        foreach (var line in lines)
            Assert.True(rig.T.Logs.Contains(LogLevel.Warning, $"⚠️ エントリ '{line[1..^1]}' が見つかりません: '{line[1..^1]}'"));
        Assert.True(rig.T.Logs.Contains(LogLevel.Info, $"📝 セリフ数: {lines.Length}"));
        Assert.False(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void A_table_that_never_arrives_gives_way_to_the_ending_after_a_time_out()
    {
        using var rig = new ScreenRig(tables: new Dictionary<string, string?> { [Ending] = null });
        // The null above removed the table file, which frees its name for the pipe. The pipe must
        // exist before the scene loads and asks for the table.
        var stuck = StuckTable(rig, Ending);
        try
        {
            // Set before the load, because a read on the game's own thread would block on the pipe
            // and the simulated clock could not reach the time-out.
            rig.Host.Localization.ReadInBackground = true;
            rig.Load(Ending);
            var time = PlayToButtons(rig);

            // 5 s until the table is given up, then the 13 s of an ending without lines.
            Assert.InRange(time, 5 + 13 - 0.2, 5 + 13 + 1);
            Assert.True(rig.T.Logs.Any(LogLevel.Error, m => m.Contains("did not arrive", StringComparison.Ordinal)));
            Assert.False(ControlTapObject.onGoingEvent);
        }
        finally
        {
            // Writing to the pipe releases the blocked reader. In the finally block it also
            // happens after a failed assertion, and before the rig is disposed.
            File.WriteAllText(stuck, "{}");
        }
    }

    [Fact]
    public void The_title_button_stops_the_sound_forgets_the_last_viewpoint_and_the_title_plays_its_music_alone()
    {
        using var rig = new ScreenRig();
        // The stage is visited first so that there is a last viewpoint, with its ambience, for the
        // title button to clear.
        rig.Load("Stage1Scene");
        rig.T.Advance(3.1);
        // What the finale leaves playing: the ending music with the ambience of the view outside.
        SoundManager.Instance!.SetBGMEnabled(true, "BGM2");
        rig.Load(Ending);
        Assert.Contains("BGM2", SoundRig.Loops(rig.T));
        PlayToButtons(rig);
        rig.T.Audio.ClearHistory();

        rig.Tap("Canvas/TitleButton");
        rig.T.Step();
        // The scene changes only after the advert is closed, not on the tap.
        Assert.Equal(Ending, rig.Scene);
        rig.CloseInterstitial();

        Assert.Equal("TitleScene", rig.Scene);
        Assert.Null(CameraManager.Instance!.CurrentPositionName);
        // The advert gives the music back with the last view's ambience; the way back sounds and silences both,
        // and the title starts its music alone.
        Assert.Equal(["MenuPanel", "BGM1"], rig.T.Audio.StartedClipNames.SkipWhile(c => c != "MenuPanel"));
        // The list above holds clips that were started; this one holds loops still playing, so
        // "BGM2" and the ambience must have stopped.
        Assert.Equal(["BGM1"], SoundRig.Loops(rig.T));
    }

    [Theory]
    [InlineData(AdOutcome.NoFill)]
    [InlineData(AdOutcome.FailsToShow)]
    public void Without_an_advert_the_way_back_is_at_once_and_a_failed_one_leaves_the_button_to_press_again(string outcome)
    {
        using var rig = new ScreenRig();
        AdOutcome.Apply(rig.Network.Script(AdKind.Interstitial), outcome);
        rig.Load(Ending);
        PlayToButtons(rig);

        rig.Tap("Canvas/TitleButton");
        rig.T.Step(2);
        // With NoFill the title must already be active two frames after the tap. With FailsToShow
        // the ending stays, and once the network can fill again a second tap brings an advert
        // whose closing leads to the title.
        if (outcome == AdOutcome.FailsToShow)
        {
            Assert.Equal(Ending, rig.Scene);
            Assert.True(rig.T.Logs.Any(LogLevel.Error, m => m.StartsWith("Interstitial ad failed to show", StringComparison.Ordinal)));
            AdOutcome.Apply(rig.Network.Script(AdKind.Interstitial), AdOutcome.Fill);
            rig.T.Advance(1);
            rig.Tap("Canvas/TitleButton");
            rig.T.Step();
            rig.CloseInterstitial();
        }

        Assert.Equal("TitleScene", rig.Scene);
    }

    public static TheoryData<string, string, bool> LinkButtons => new()
    {
        // button, its address field, whether it plays "MenuPanel"
        { "Canvas/ReviewButton", nameof(EndingManagement.googlePlayUrl), true },
        { "Canvas/ChatButton", nameof(EndingManagement.lineUrl), false },
        { "Canvas/SocialButton", nameof(EndingManagement.xUrl), false },
    };

    [Theory]
    [MemberData(nameof(LinkButtons))]
    public void The_review_and_link_buttons_open_their_web_addresses_and_nothing_else(string button, string field, bool sound)
    {
        using var rig = new ScreenRig();
        rig.Load(Ending);
        PlayToButtons(rig);
        var ending = rig.Get<EndingManagement>();
        // Reflection lets one test serve all three buttons. The field is changed between two taps,
        // so the button has to read it at the press and not keep an earlier address.
        var address = typeof(EndingManagement).GetField(field)!;

        address.SetValue(ending, "https://example.com/page");
        rig.T.Audio.ClearHistory();
        rig.Tap(button);
        address.SetValue(ending, "mailto:someone@example.com");
        rig.Tap(button);

        Assert.Equal(["https://example.com/page"], rig.Browser.Opened);
        Assert.Equal(["mailto:someone@example.com"], rig.Browser.Refused);
        // The review button sounds on both taps, so its sound does not depend on the address being
        // accepted.
        Assert.Equal(sound ? ["MenuPanel", "MenuPanel"] : Array.Empty<string>(), rig.T.Audio.StartedClipNames);
        Assert.Equal(Ending, rig.Scene);
    }

    /// <summary>
    /// Read from the component in the running world, so the ending must be loaded first.
    /// </summary>
    private static string[] EndingKeys(ScreenRig rig) => rig.Get<EndingManagement>().dialogueEntryKeys;

    // A table file whose read never ends (a named pipe no one writes), until the test writes it.
    private static string StuckTable(ScreenRig rig, string table)
    {
        // Only the selected language gets the pipe. Waiting for mkfifo to exit makes sure it
        // exists before the caller loads the scene.
        var path = Path.Combine(rig.Host.Localization.TextFolder!, rig.Host.Localization.SelectedLanguage, table + ".json");
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        return path;
    }
}
