/*
 * Drives ShowInterstitialAds through scripted advert outcomes and checks when the caller's
 * operation runs, what happens to the music, and how many loads and destroys result. Most tests
 * add the component with Interstitial, let its first load run, call ShowInterstitialAd and then
 * step frames, because opening and closing take effect over later frames. The script for an
 * outcome must be set before the load or show it is meant to affect. Music is checked both as the
 * stored value and as what actually plays, since a show changes the two and its end has to restore
 * them.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;

namespace Escape.Game.Tests;

public class ShowInterstitialAdsTests
{
    private const string Unit = "test-interstitial";

    private static ShowInterstitialAds Interstitial(AdRig rig, string name = "Interstitial") =>
        rig.Add<ShowInterstitialAds>(name, c => c.adUnitId_Android = Unit);

    /// <summary>
    /// Each row gives the outcome of the advert and whether the music was on beforehand. Fill shows
    /// and closes, NoFill and LoadError leave nothing to show, and FailsToShow has a loaded advert
    /// that cannot open.
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Fill, true)]
    [InlineData(AdOutcome.Fill, false)]
    [InlineData(AdOutcome.NoFill, true)]
    [InlineData(AdOutcome.LoadError, false)]
    [InlineData(AdOutcome.FailsToShow, true)]
    [InlineData(AdOutcome.FailsToShow, false)]
    public void The_caller_runs_after_the_close_or_at_once_and_the_music_switch_comes_back(string outcome, bool musicOn)
    {
        using var rig = new AdRig(musicOn).Started();
        AdOutcome.Apply(rig.Script(AdKind.Interstitial), outcome);
        var ads = Interstitial(rig);
        rig.Settle();
        // Taken after settling, so the later comparisons measure only what the show itself
        // changes.
        var before = rig.StoredMusic;
        var starts = rig.MusicStarts;
        var heard = new List<string>();
        rig.Sound.OnBGMStatusChanged += on => heard.Add(on ? "on" : "off");
        var calls = new List<string>();
        // The callback records the music state at the moment it runs, which proves that the
        // restore comes before the caller: with music on, a correct run gives "music on, stored
        // 1".
        ads.ShowInterstitialAd(() => calls.Add($"music {(rig.Sound.IsBGMEnabled ? "on" : "off")}, stored {rig.StoredMusic}"));
        // Read before any frame is stepped, so it separates a call made inside ShowInterstitialAd
        // from one made later.
        var atOnce = calls.Count;
        rig.T.Step(2);

        var shown = outcome == AdOutcome.Fill;
        Assert.Equal(shown, rig.Headless.Current is { Kind: AdKind.Interstitial, IsOpen: true });
        if (shown)
        {
            // On screen: the music is off and the store says so; nothing has reached the caller yet.
            Assert.Empty(calls);
            Assert.Equal(0, rig.StoredMusic);
            Assert.False(rig.MusicPlays);
            Assert.True(rig.Headless.PressClose());
            rig.T.Step(2);
            Assert.True(rig.T.Logs.Contains("Interstitial ad closed."));
        }

        // After a failed show the caller is not run, though the music is still restored; the other
        // outcomes run it exactly once.
        string[] expectedCalls = outcome switch
        {
            AdOutcome.FailsToShow => [],
            _ => [$"music {(musicOn ? "on" : "off")}, stored {before}"],
        };
        Assert.Equal(expectedCalls, calls);
        Assert.Equal(outcome is AdOutcome.NoFill or AdOutcome.LoadError ? 1 : 0, atOnce);
        Assert.Equal(outcome is AdOutcome.NoFill or AdOutcome.LoadError, rig.T.Logs.Contains("Interstitial ad is not ready."));
        Assert.Equal(outcome == AdOutcome.FailsToShow, rig.T.Logs.Any(LogLevel.Error, m => m.StartsWith("Interstitial ad failed to show: ", StringComparison.Ordinal)));
        Assert.Equal(outcome == AdOutcome.LoadError || outcome == AdOutcome.NoFill,
            rig.T.Logs.Any(LogLevel.Error, m => m.StartsWith("Interstitial ad failed to load: ", StringComparison.Ordinal)));
        // Switched off for the show and back; not touched when nothing showed.
        Assert.Equal(outcome is AdOutcome.Fill or AdOutcome.FailsToShow ? ["off", musicOn ? "on" : "off"] : [], heard);
        Assert.Equal(before, rig.StoredMusic);
        Assert.Equal(musicOn, rig.MusicPlays);
        // "BGM1" restarts from its start after a show, whatever played before.
        Assert.Equal(starts + (musicOn && outcome is AdOutcome.Fill or AdOutcome.FailsToShow ? 1 : 0), rig.MusicStarts);
        // Every attempt starts the next load.
        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.Interstitial));
        Assert.Null(rig.Headless.Current);
    }

    [Fact]
    public void Without_an_operation_the_close_still_restores_the_music_and_reloads_and_a_second_copy_removes_itself()
    {
        using var rig = new AdRig().Started();
        var ads = Interstitial(rig);
        var copy = Interstitial(rig, "Copy");
        rig.Settle();
        Assert.Same(ads, ShowInterstitialAds.Instance);
        Assert.False(copy.IsAlive);
        // The duplicate removes only its component and leaves its object alive, and the single
        // load below shows it requested no advert.
        Assert.True(copy.SceneObject.IsAlive);
        Assert.Equal(1, rig.Count(AdOperation.Load, AdKind.Interstitial));

        ads.ShowInterstitialAd(null);
        rig.T.Step(2);
        // Set while the first advert is open, so it affects the reload that the close starts and
        // leaves the next request without an advert.
        rig.Script(AdKind.Interstitial).Load = AdLoadOutcome.NoFill;
        rig.Headless.PressClose();
        rig.T.Step(2);
        Assert.Equal(1, rig.StoredMusic);
        Assert.True(rig.MusicPlays);
        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.Interstitial));

        rig.Settle();
        ads.ShowInterstitialAd(null);
        Assert.True(rig.T.Logs.Contains("Interstitial ad is not ready."));
        // Start, close and the unready request have each started one load, which makes 3.
        Assert.Equal(3, rig.Count(AdOperation.Load, AdKind.Interstitial));
    }

    [Fact]
    public void Before_the_start_up_nothing_loads_and_a_request_runs_the_caller_at_once()
    {
        // Started is not called here; the test adds AdManager itself so that the 30-frame
        // initialisation is still running after 10 frames.
        using var rig = new AdRig();
        rig.Network.InitializeDelay = AdDelay.OfFrames(30);
        rig.Add<AdManager>("AdManager");
        var ads = Interstitial(rig);
        rig.T.Step(10);
        Assert.Equal(0, rig.Count(AdOperation.Load, AdKind.Interstitial));

        var ran = false;
        ads.ShowInterstitialAd(() => ran = true);
        Assert.True(ran);
        Assert.True(rig.T.Logs.Contains("Interstitial ad is not ready."));
        // The unready request starts a load itself, even though initialisation has not finished.
        Assert.Equal(1, rig.Count(AdOperation.Load, AdKind.Interstitial));
    }

    [Fact]
    public void Two_loads_under_way_keep_the_one_that_finishes_last_and_destroy_the_other()
    {
        using var rig = new AdRig().Started();
        // The three-frame delay keeps the first load pending after one step, so the request finds
        // nothing ready and starts a second one.
        rig.Script(AdKind.Interstitial).LoadDelay = AdDelay.OfFrames(3);
        var ads = Interstitial(rig);
        rig.T.Step();
        ads.ShowInterstitialAd(null);
        rig.T.Step(10);

        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.Interstitial));
        Assert.Equal(1, rig.Count(AdOperation.Destroy, AdKind.Interstitial));
        // One of the two adverts was destroyed, and this show proves that the other is still
        // usable.
        ads.ShowInterstitialAd(null);
        rig.T.Step(2);
        Assert.NotNull(rig.Headless.Current);
    }

    [Fact]
    public void A_request_while_an_advert_is_on_screen_leaves_it_there_and_its_close_still_runs_its_caller()
    {
        using var rig = new AdRig().Started();
        var ads = Interstitial(rig);
        rig.Settle();
        var calls = new List<string>();
        ads.ShowInterstitialAd(() => calls.Add("first"));
        rig.T.Step(2);
        var open = rig.Headless.Current!;

        // The second caller runs without an advert of its own, and must not replace the callback
        // that the open advert is holding for its close.
        ads.ShowInterstitialAd(() => calls.Add("second"));
        rig.Settle();
        Assert.Equal(["second"], calls);
        Assert.True(open.IsOpen);
        Assert.Same(open, rig.Headless.Current);

        rig.Headless.PressClose();
        rig.T.Step(2);
        Assert.Equal(["second", "first"], calls);
        Assert.Equal(1, rig.StoredMusic);
        Assert.True(rig.MusicPlays);
    }

    [Fact]
    public void A_load_that_finishes_after_its_scene_ended_is_destroyed()
    {
        var scenes = new CodeSceneSource()
            .Add("Title", () => Holder(new SceneObject("Interstitial")))
            .Add("Stage", () => new SceneObject("Empty"));
        using var rig = new AdRig(scenes: scenes).Started();
        rig.Host.LoadSceneNow("Title");
        // Two frames are enough to start the load but not to finish it, so it completes after the
        // scene has been replaced.
        rig.T.Step(2);
        Assert.Equal(1, rig.Count(AdOperation.Load, AdKind.Interstitial));
        rig.Host.LoadSceneNow("Stage");
        rig.Settle();

        Assert.Null(ShowInterstitialAds.Instance);
        // The late advert has no owner left, so it is destroyed and the success line is not
        // logged.
        Assert.Equal(1, rig.Count(AdOperation.Destroy, AdKind.Interstitial));
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Message == "Interstitial ad loaded successfully.");
    }

    private static SceneObject Holder(SceneObject obj)
    {
        obj.AddComponent<ShowInterstitialAds>().adUnitId_Android = Unit;
        return obj;
    }
}
