/*
 * Plays the drawn placards from request to close and checks their texts, timing and effect on
 * input. AdPlacards is given to AdRig as the presenter and then attached to the host, where it
 * draws under its overlay object; without a host it has nowhere to draw. The advert components ask
 * for an advert, the placard runs its countdown and offers a close button, and the close reaches
 * the caller's callback. The tests find the placards by path and tap them through the host as a
 * player would.
 */
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The placards drawn where the phone would show adverts, played headless with the shipped text tables.</summary>
public class AdPlacardsTests
{
    /// <summary>
    /// The presenter must exist before the rig and can be attached only once the rig has a host.
    /// The language is chosen before the advertising starts. A null contentRoot means the shipped
    /// content.
    /// </summary>
    private static AdRig Rig(out AdPlacards placards, string language = "en", string? contentRoot = null)
    {
        placards = new AdPlacards();
        var rig = new AdRig(presenter: placards, contentRoot: contentRoot ?? StageContent.Root);
        placards.Attach(rig.Host);
        rig.Host.Localization.SelectedLanguage = language;
        return rig.Started();
    }

    /// <summary>
    /// Finds the placard by the kind in its object name, and throws when none of that kind is up.
    /// </summary>
    private static SceneObject Placard(AdRig rig, AdKind kind) =>
        rig.Host.World.Find($"{AdPlacards.OverlayName}/Placards/Placard_{kind}") ?? throw new InvalidOperationException($"No {kind} placard.");

    private static string Label(SceneObject placard, string path) => placard.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>A button filling the canvas in the active scene, under the overlay.</summary>
    private static Func<int> GameButton(AdRig rig)
    {
        // The returned delegate reads this captured counter, so each call gives the count at that
        // moment.
        var clicks = 0;
        var obj = rig.Add<Image>("GameButton").SceneObject;
        // Covers the 1080 by 1920 canvas from its corner, so a tap anywhere hits the button unless
        // the placard takes it first.
        obj.Transform.Size = new Vector2(1080, 1920);
        obj.Transform.Anchor = obj.Transform.Pivot = Vector2.Zero;
        obj.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        return () => clicks;
    }

    [Fact]
    public void The_interstitial_placard_offers_close_after_two_seconds_and_holds_every_tap_until_then()
    {
        using var rig = Rig(out _);
        var gameClicks = GameButton(rig);
        var ads = rig.Add<ShowInterstitialAds>("Interstitial");
        rig.Settle();
        var closed = 0;
        ads.ShowInterstitialAd(() => closed++);
        rig.T.Step(2);
        var placard = Placard(rig, AdKind.Interstitial);
        var close = placard.Find("Card/CloseButton")!;
        Assert.Equal("An advert would be shown here", Label(placard, "Card/Title"));
        Assert.Equal("Advert", Label(placard, "Card/Badge"));
        Assert.False(close.ActiveSelf);

        // Just short of two seconds, counting the two frames already stepped; the further 0.2 s
        // below passes the limit.
        rig.T.Advance(1.8);
        rig.Host.TapAt(new Vector2(540, 960));
        // Taps the place where the hidden button will appear. It must neither close the placard
        // nor fall through to the game.
        rig.Host.TapAt(HeadlessInput.CanvasCentre(close));
        Assert.False(close.ActiveSelf);
        Assert.Equal(0, gameClicks());

        rig.T.Advance(0.2);
        Assert.True(close.ActiveSelf);
        Assert.Equal("Close", Label(placard, "Card/CloseButton/Label"));
        rig.Host.TapOn(close);
        rig.T.Step(2);

        Assert.Equal(1, closed);
        Assert.False(placard.IsAlive);
        Assert.Equal(0, gameClicks());
        // The same point that was blocked before now reaches the game, which proves the earlier
        // zero came from the placard and not from a missed button.
        rig.Host.TapAt(new Vector2(540, 960));
        Assert.Equal(1, gameClicks());
    }

    /// <summary>
    /// An empty last value means that the callback is not called at all when no reward is granted,
    /// not that it is called with False.
    /// </summary>
    [Theory]
    [InlineData(true, "Reward earned! Close this to collect it.", "granted True")]
    [InlineData(false, "No reward this time.", "")]
    public void The_rewarded_placard_counts_down_five_seconds_then_offers_close_and_the_close_grants(bool grant, string outcome, string heard)
    {
        using var rig = Rig(out _);
        rig.Script(AdKind.Rewarded).GrantReward = grant;
        var ads = rig.Add<ShowRewardAds>("Rewarded");
        rig.Settle();
        var calls = new List<string>();
        ads.ShowRewardedAd(granted => calls.Add($"granted {granted}"));
        rig.T.Step(2);
        var placard = Placard(rig, AdKind.Rewarded);
        var close = placard.Find("Card/CloseButton")!;

        var seen = new List<string>();
        // Six seconds at 60 frames each: the five-second countdown and one more, to see that the
        // outcome text stays.
        for (var i = 0; i < 6 * 60; i++)
        {
            var status = Label(placard, "Card/Status");
            // Keeps a text only when it differs from the last one, which reduces 360 frames to the
            // sequence of distinct texts.
            if (seen.Count == 0 || seen[^1] != status)
                seen.Add(status);
            Assert.Equal(status == outcome, close.ActiveSelf);
            // Calls the component directly, past the hidden button. An early close must be
            // ignored, or the countdown would break off.
            if (!close.ActiveSelf)
                placard.GetComponent<AdPlacard>()!.PressClose();
            rig.T.Step();
        }
        Assert.Equal(["Your reward in 5 s", "Your reward in 4 s", "Your reward in 3 s", "Your reward in 2 s", "Your reward in 1 s", outcome], seen);
        // The countdown has ended but nothing is granted yet; the callback waits for the close.
        Assert.Empty(calls);
        Assert.Equal("A rewarded advert would be shown here", Label(placard, "Card/Title"));

        rig.Host.TapOn(close);
        rig.T.Step(2);
        Assert.Equal(heard == "" ? [] : [heard], calls);
        Assert.False(placard.IsAlive);
    }

    [Theory]
    [InlineData("ja", "ここにリワード広告が表示されます", "閉じる", "広告スペース: スマートフォン版ではここにバナー広告が表示されます")]
    [InlineData("en", "A rewarded advert would be shown here", "Close", "Advert space: on a phone, a banner advert shows in this strip.")]
    public void Placard_and_banner_texts_come_from_the_table_of_the_language(string language, string title, string close, string banner)
    {
        using var rig = Rig(out _, language);
        rig.Add<ShowBannerAds>("Banner");
        var ads = rig.Add<ShowRewardAds>("Rewarded");
        rig.Settle();
        ads.ShowRewardedAd(null);
        rig.T.Step(2);
        var placard = Placard(rig, AdKind.Rewarded);

        Assert.Equal(title, Label(placard, "Card/Title"));
        Assert.Equal(close, Label(placard, "Card/CloseButton/Label"));
        Assert.Equal(banner, Label(rig.Host.World.Find($"{AdPlacards.OverlayName}/Banners/Banner")!, "Label"));
        // A missing key could still leave a readable text, so the log is checked for warnings that
        // name the table.
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains(AdPlacardTexts.Table, StringComparison.Ordinal));
    }

    [Fact]
    public void The_banner_strip_lies_below_the_inventory_bar_across_the_canvas_and_goes_with_its_banner()
    {
        var scenes = new CodeSceneSource()
            .Add("Stage", () =>
            {
                var obj = new SceneObject("Banner");
                obj.AddComponent<ShowBannerAds>();
                return obj;
            })
            .Add("Ending", () => new SceneObject("Nothing"));
        var placards = new AdPlacards();
        using var rig = new AdRig(presenter: placards, scenes: scenes, contentRoot: StageContent.Root);
        placards.Attach(rig.Host);
        rig.Started();
        rig.Host.LoadSceneNow("Stage");
        rig.Settle();

        var strip = rig.Host.World.Find($"{AdPlacards.OverlayName}/Banners/Banner")!;
        var t = strip.Transform;
        var top = t.LocalToWorld(t.LocalRect.Min);
        var bottom = t.LocalToWorld(t.LocalRect.Max);
        // World y grows downwards, so the strip is the lowest 120 units of the canvas, from 1800
        // to 1920, over the full width of 1080.
        Assert.Equal(new Vector2(0, 1800), top);
        Assert.Equal(new Vector2(1080, 1920), bottom);
        Assert.Equal("adverts/banner", strip.GetComponent<Image>()!.Sprite);

        // Ending has no banner component, so unloading Stage must take the drawn strip away with
        // the banner.
        rig.Host.LoadSceneNow("Ending");
        rig.T.Step();
        Assert.False(strip.IsAlive);
    }

    [Fact]
    public void Without_the_table_the_placard_reads_in_english_and_says_what_is_missing()
    {
        // An empty content folder means no text table at all. Japanese is selected, so the English
        // below is the built-in fallback and not a translation.
        using var empty = new TempContent();
        using var rig = Rig(out _, "ja", empty.Root);
        var ads = rig.Add<ShowInterstitialAds>("Interstitial");
        rig.Settle();
        ads.ShowInterstitialAd(null);
        // Past the two seconds, so the close button is offered even without the table.
        rig.T.Advance(2.1);
        var placard = Placard(rig, AdKind.Interstitial);

        Assert.Equal("An advert would be shown here", Label(placard, "Card/Title"));
        Assert.Equal("Close", Label(placard, "Card/CloseButton/Label"));
        Assert.True(placard.Find("Card/CloseButton")!.ActiveSelf);
        Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains(AdPlacardTexts.Table, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_placard_with_no_game_to_draw_in_closes_by_itself_so_the_caller_still_goes_on()
    {
        // Attach is left out on purpose, so the presenter has no host to draw in.
        var placards = new AdPlacards();
        using var rig = new AdRig(presenter: placards).Started();
        var ads = rig.Add<ShowInterstitialAds>("Interstitial");
        rig.Settle();
        var closed = false;
        ads.ShowInterstitialAd(() => closed = true);
        rig.T.Step(4);

        Assert.True(closed);
        Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains("no game to draw", StringComparison.OrdinalIgnoreCase)));
        // The music switch is back on in the store, so the self-closing placard ends the mute like
        // an ordinary close.
        Assert.Equal(1, rig.StoredMusic);
    }
}
