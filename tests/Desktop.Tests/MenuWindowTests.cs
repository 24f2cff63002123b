/*
 * Runs the real game on Stage1Scene with clicks, drags and typing tied to frame numbers, then
 * judges it by the dumped texts and a screenshot. Every Run is a new process, so a test that needs
 * earlier steps must repeat them in its script. Points in scripts are canvas points, while
 * screenshot regions are window pixels at half that size.
 */
namespace Escape.Desktop.Tests;

/// <summary>The stage's menu, hint panel, memo and feedback form in the real window, worked by scripted clicks and drags.</summary>
public class MenuWindowTests : IDisposable
{
    // The stage lifts its curtain at 180 frames. Top bar (canvas): menu (80,80), memo (860,80), hint (1000,80).
    private const int Open = 200;

    private readonly string _dir = Directory.CreateTempSubdirectory("menu-window-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The name becomes the picture's file name, so two runs in one test need different names.
    /// English is forced because the tests compare displayed texts. The frame count must exceed the
    /// last scripted frame by enough for its effect to show.
    /// </summary>
    private (GameProcess.Result Result, Screenshot Shot) Run(string name, int frames, params string[] script)
    {
        var png = Path.Combine(_dir, name + ".png");
        var args = new[] { "--scene", "Stage1Scene", "--frames", frames.ToString(), "--screenshot", png, "--window", "540x960", "--dump-texts" };
        var result = GameProcess.Run(new Dictionary<string, string?> { ["ESCAPE_LANG"] = "en" }, args.Concat(script).ToArray());
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain("[error]", result.All);
        return (result, Screenshot.Load(png));
    }

    // The pad: canvas (60, 220) to (1020, 1330), half size in the window.
    private static int InkOnPad(Screenshot shot) =>
        shot.Region(30, 110, 480, 555).Count(c => Screenshot.Near(c, 0x4a, 0x3b, 0x2e, 24));

    [WindowFact]
    public void The_menu_slides_in_with_its_texts_and_its_close_control_gives_the_room_back()
    {
        var (open, shot) = Run("menu", Open + 30, "--click", $"80,80@{Open}");
        // The region lies just inside the card and holds 420 * 500 = 210,000 pixels, so nearly
        // half must be cream; texts and buttons take the rest.
        Assert.Contains("[text] Canvas/Menus/Menu/MenuInside/Confirmation: Back to the title? (Your progress is saved.)", open.Output);
        // The card: canvas (90, 400) to (990, 1500); cream.
        Assert.True(shot.Region(60, 220, 420, 500).Count(c => Screenshot.Near(c, 0xfb, 0xf4, 0xe6, 10)) > 100_000, "the menu's card is not on screen");

        var (closed, _) = Run("menu-closed", Open + 40, "--click", $"80,80@{Open}", "--click", $"1000,260@{Open + 20}");
        Assert.DoesNotContain("Canvas/Menus/Menu/MenuInside/Confirmation", closed.Output);
    }

    [WindowFact]
    public void A_drag_on_the_memo_draws_and_the_drawing_stays_while_the_memo_is_closed_and_opened()
    {
        var draw = new[] { "--click", $"860,80@{Open}", "--drag", $"200,400;800,400;800,900@{Open + 10}" };
        var (_, drawn) = Run("memo", Open + 40, draw);
        // The path is 600 + 500 canvas units, about 550 window pixels long, so passing 1000 takes
        // a stroke roughly two pixels wide.
        Assert.True(InkOnPad(drawn) > 1000, "the drag drew nothing");

        // Closed with the memo's own close button, then opened again.
        var (_, again) = Run("memo-again", Open + 70, [.. draw, "--click", $"960,1460@{Open + 35}", "--click", $"860,80@{Open + 50}"]);
        // This run draws again at frame 210, closes the memo at 235, reopens it at 250 and ends at
        // 270.
        Assert.True(InkOnPad(again) > 1000, "the drawing did not survive the memo being closed");
    }

    [WindowFact]
    public void The_first_hint_shows_after_the_rewarded_placard_is_closed()
    {
        // The placard counts down five seconds, then its close (canvas 540, 1470) grants the hint.
        var closeAt = Open + 20 + 5 * 60 + 20;
        // The close click falls on frame 200 + 20 + 300 + 20 = 540, counting 60 frames to a
        // second. Clicking earlier would hit the placard during its countdown.
        var (shown, _) = Run("hint", closeAt + 30, "--click", $"1000,80@{Open}", "--click", $"540,755@{Open + 20}", "--click", $"540,1470@{closeAt}");
        Assert.Contains("[text] Canvas/Menus/Hints/HintPanel/HintDisplay/HintText: Look at the drawing on the bed wall. Count the fruit.", shown.Output);
        Assert.DoesNotContain("Placard_Rewarded", shown.Output);
    }

    [WindowFact]
    public void Feedback_typed_and_sent_with_no_address_set_says_it_could_not_be_sent()
    {
        // The steps are spaced so that each panel is there before the next click: the menu at 200,
        // the form by 225, typing at 230 and sending at 240.
        var (sent, _) = Run("feedback", Open + 70,
            "--click", $"80,80@{Open}", "--click", $"540,1080@{Open + 15}", "--click", $"540,800@{Open + 25}",
            "--type", $"The sink is hard to find.@{Open + 30}", "--click", $"540,1295@{Open + 40}");
        Assert.Contains("[text] Canvas/Menus/Menu/ReportPart/AfterMessage/Result: It could not be sent.", sent.Output);
        // What the player typed must not be echoed to the error output when sending fails.
        Assert.DoesNotContain("The sink is hard to find.", sent.Errors);
    }
}
