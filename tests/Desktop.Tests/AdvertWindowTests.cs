/*
 * Each test starts the real game several times, has a placard shown at frame 240 and judges it by
 * the lines the game printed and by the colours in its screenshot. Run starts the game and makes
 * the checks common to all runs; the helpers below it find a placard's text lines, its card and
 * its button. A run ends at a fixed frame, so a test follows a placard through time by running the
 * same kind again with more frames and, where needed, a click.
 */
namespace Escape.Desktop.Tests;

/// <summary>The advert placards in the real window, asked for with <c>--advert</c> once the stage has started.</summary>
public class AdvertWindowTests : IDisposable
{
    // The stage lifts its curtain at 180 frames; the adverts have loaded well before 240.
    private const int Show = 240;

    private readonly string _dir = Directory.CreateTempSubdirectory("advert-window-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The picture's name is made of kind and frame count, so runs within one test must differ in
    /// one of them or the later overwrites the earlier. The exit code is checked before the picture
    /// is loaded, so a failed game is reported with its own result, not as a missing file.
    /// </summary>
    private (GameProcess.Result Result, Screenshot Shot) Run(string kind, int frames, params string[] extra)
    {
        var png = Path.Combine(_dir, $"{kind}-{frames}.png");
        var args = new[] { "--scene", "Stage1Scene", "--frames", frames.ToString(), "--screenshot", png, "--window", "540x960", "--dump-texts", "--advert", $"{kind}@{Show}" };
        var result = GameProcess.Run(new Dictionary<string, string?> { ["ESCAPE_LANG"] = "en", ["ESCAPE_LOG_DETAIL"] = "1" }, args.Concat(extra).ToArray());
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain("[error]", result.All);
        return (result, Screenshot.Load(png));
    }

    private static string Placard(string kind) => $"[text] AdOverlay/Placards/Placard_{kind}/Card/";

    // The close button: canvas (330, 1400) to (750, 1540), half size in the window; teal.
    private static int TealInCloseButton(Screenshot shot) =>
        shot.Region(170, 705, 200, 60).Count(c => Screenshot.Near(c, 0x4f, 0x8a, 0x83, 16));

    // The card: canvas (90, 260) to (990, 1660); cream.
    private static int CreamOnCard(Screenshot shot) =>
        shot.Region(60, 150, 420, 660).Count(c => Screenshot.Near(c, 0xfb, 0xf4, 0xe6, 10));

    [WindowFact]
    public void The_rewarded_placard_counts_down_then_offers_close_and_its_close_grants_the_reward()
    {
        // At 60 frames a second, 150 frames are 2.5 s, half of the five seconds the reward takes;
        // the 2.5 s left are shown as 3.
        var (counting, countingShot) = Run("rewarded", Show + 150);
        Assert.Contains(Placard("Rewarded") + "Status: Your reward in 3 s", counting.Output);
        Assert.DoesNotContain("CloseButton/Label", counting.Output);
        // The region holds 420 x 660 = 277,200 pixels, so over a third must be cream, which leaves
        // room for text.
        Assert.True(CreamOnCard(countingShot) > 100_000, "the placard's card is not on screen");
        Assert.Equal(0, TealInCloseButton(countingShot));

        var (earned, earnedShot) = Run("rewarded", Show + 5 * 60 + 20);
        Assert.Contains(Placard("Rewarded") + "Status: Reward earned! Close this to collect it.", earned.Output);
        Assert.Contains(Placard("Rewarded") + "CloseButton/Label: Close", earned.Output);
        Assert.True(TealInCloseButton(earnedShot) > 5000, "no close button on the placard");
        Assert.DoesNotContain("granted", earned.Output);

        // The click is given in canvas units, at the middle of the button: (330 + 750) / 2 = 540
        // and (1400 + 1540) / 2 = 1470. It comes at frame 570, after the reward is earned, and
        // leaves 30 frames for the close.
        var (closed, closedShot) = Run("rewarded", Show + 5 * 60 + 60, "--click", $"540,1470@{Show + 5 * 60 + 30}");
        Assert.Contains("--advert rewarded: granted True.", closed.Output);
        Assert.DoesNotContain("Placard_Rewarded", closed.Output);
        Assert.True(CreamOnCard(closedShot) < 10_000, "the placard is still on screen after its close");
    }

    [WindowFact]
    public void The_interstitial_placard_offers_its_close_button_after_two_seconds_and_the_caller_goes_on_after_it()
    {
        var (early, earlyShot) = Run("interstitial", Show + 60);
        Assert.Contains(Placard("Interstitial") + "Title: An advert would be shown here", early.Output);
        Assert.DoesNotContain("CloseButton/Label", early.Output);
        Assert.Equal(0, TealInCloseButton(earlyShot));

        // The click falls at frame 300, one second in and too early; the picture is from frame
        // 370, ten frames past the two seconds.
        var (later, laterShot) = Run("interstitial", Show + 130, "--click", $"540,1470@{Show + 60}");
        Assert.Contains(Placard("Interstitial") + "CloseButton/Label: Close", later.Output);
        Assert.True(TealInCloseButton(laterShot) > 5000, "no close button after two seconds");
        // A click before the button showed did nothing.
        Assert.DoesNotContain("the caller goes on", later.Output);

        var (closed, _) = Run("interstitial", Show + 170, "--click", $"540,1470@{Show + 140}");
        Assert.Contains("--advert interstitial: the caller goes on.", closed.Output);
        Assert.DoesNotContain("Placard_Interstitial", closed.Output);
    }

    [WindowFact]
    public void The_app_open_placard_shows_on_a_return_in_place_of_the_banner_which_comes_back_after_its_close()
    {
        const string banner = "[text] AdOverlay/Banners/Banner/Label: Advert space: on a phone, a banner advert shows in this strip.";
        var (open, shot) = Run("app-open", Show + 30);
        Assert.Contains("App State changed to : Foreground", open.Output);
        Assert.Contains(Placard("AppOpen") + "Title: An advert would be shown here as you come back", open.Output);
        Assert.True(CreamOnCard(shot) > 100_000, "the app-open placard is not on screen");
        Assert.DoesNotContain(banner, open.Output);

        // The run goes on for 50 frames after the click, so that the banner, absent while the
        // placard stood, can be back in the texts and the picture.
        var (closed, closedShot) = Run("app-open", Show + 200, "--click", $"540,1470@{Show + 150}");
        Assert.Contains("App open ad full screen content closed.", closed.Output);
        Assert.Contains(banner, closed.Output);
        // The banner strip, canvas y 1800 to 1920, half size: cream inside its dark edge.
        Assert.True(closedShot.Region(80, 905, 400, 50).Count(c => Screenshot.Near(c, 0xf3, 0xe6, 0xcc, 12)) > 4000, "no banner below the inventory bar");
    }
}
