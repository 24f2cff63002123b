/*
 * Checks when an app-open advert is shown, refused and replaced, using a rig with a headless
 * advert network, a movable local clock and captured logs. Loaded sets up the manager, the banner
 * and the scene watch and waits for the first load; MinimiseAndRestore then sends the app to the
 * background and back, which is what triggers a show. Any script for the network has to be set
 * before Loaded, because the load is requested there. Results are read from the current advert,
 * the live banners, the request list and the log.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;

namespace Escape.Game.Tests.Ads;

[Collection("Game statics")]
public class AppOpenAdManagerTests
{
    /// <summary>The run-long manager, a banner and the scene's foreground watch, with the first app-open load done.</summary>
    private static AppOpenAdManager Loaded(AdRig rig)
    {
        var manager = rig.Add<AppOpenAdManager>("AppOpenAdManager", m => m.adUnitId_Android = "test-app-open");
        rig.Add<ShowBannerAds>("Banner");
        rig.Add<MainScene>("MainScene");
        // Runs the rig until the requested load has had its time, so tests start with an advert
        // ready unless they scripted otherwise.
        rig.Settle();
        return manager;
    }

    /// <summary>
    /// A frame runs between the two notices so that the background state is handled on its own, and
    /// two more after the return give the advert time to open.
    /// </summary>
    private static void MinimiseAndRestore(AdRig rig)
    {
        rig.Host.Services.App.NotifyBackground();
        rig.T.Step();
        rig.Host.Services.App.NotifyForeground();
        rig.T.Step(2);
    }

    /// <summary>
    /// Minutes since the load. The limit is exclusive: 239 minutes still shows the advert, exactly
    /// 240 does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3 * 60 + 59, true)]
    [InlineData(4 * 60, false)]
    [InlineData(4 * 60 + 1, false)]
    public void The_advert_shows_on_the_return_to_the_foreground_for_four_hours_after_its_load(int minutes, bool shows)
    {
        using var rig = new AdRig().Started();
        var manager = Loaded(rig);
        Assert.True(manager.IsAdAvailable);
        // Moves only the local clock; no frames run for the time that passes.
        rig.LocalTime.Advance(TimeSpan.FromMinutes(minutes));
        rig.T.Logs.Clear();
        MinimiseAndRestore(rig);

        // The pattern is false for null as well, so an expired advert must leave nothing on
        // screen.
        Assert.Equal(shows, rig.Headless.Current is { Kind: AdKind.AppOpen });
        Assert.Equal(shows, rig.T.Logs.Contains("Showing app open ad."));
        Assert.True(rig.T.Logs.Contains("App State changed to : Background"));
        Assert.True(rig.T.Logs.Contains("App State changed to : Foreground"));
        // Finding the advert expired is a normal outcome and must not be logged as an error.
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Going_to_the_background_only_logs_the_state()
    {
        using var rig = new AdRig().Started();
        var manager = Loaded(rig);
        rig.T.Logs.Clear();
        rig.Host.Services.App.NotifyBackground();
        rig.T.Step(2);

        Assert.Null(rig.Headless.Current);
        // Compares the whole log since the clear, so any further line fails the test.
        Assert.Equal(["App State changed to : Background"], rig.T.Logs.Lines.Select(l => l.Message));
        Assert.True(manager.IsAdAvailable);
    }

    [Fact]
    public void Setting_the_local_clock_back_gives_an_expired_advert_its_validity_again()
    {
        using var rig = new AdRig().Started();
        var manager = Loaded(rig);
        rig.LocalTime.Advance(TimeSpan.FromHours(5));
        Assert.False(manager.IsAdAvailable);
        // Five hours forward and two back leave an age of three, under the limit of four.
        // Availability is worked out from the clock at each reading, and the expired advert is
        // kept, so it counts again.
        rig.LocalTime.Advance(TimeSpan.FromHours(-2));
        Assert.True(manager.IsAdAvailable);
    }

    [Theory]
    [InlineData("loading")]
    [InlineData(AdOutcome.NoFill)]
    [InlineData("at launch")]
    public void Without_a_loaded_advert_the_return_only_logs_the_state(string situation)
    {
        // Left unstarted here, because the "at launch" case must set the network's delay before it
        // starts up.
        using var rig = new AdRig();
        if (situation == "at launch")
        {
            // The network is still starting: nothing has been loaded yet.
            rig.Network.InitializeDelay = AdDelay.OfFrames(1000);
            // This path skips Started, so the advert manager is added by hand.
            rig.Add<AdManager>("AdManager");
        }
        else
        {
            rig.Started();
        }
        // Has to precede Loaded, which requests the advert; the delay keeps that load pending
        // during the return to the foreground.
        if (situation == "loading")
            rig.Script(AdKind.AppOpen).LoadDelay = AdDelay.OfSeconds(60);
        AdOutcome.Apply(rig.Script(AdKind.AppOpen), situation);
        Loaded(rig);
        rig.T.Logs.Clear();
        MinimiseAndRestore(rig);

        Assert.Null(rig.Headless.Current);
        // Only lines beginning with "App" are compared, so other messages, such as those about a
        // load, do not matter.
        Assert.Equal(["App State changed to : Background", "App State changed to : Foreground"],
            rig.T.Logs.Lines.Where(l => l.Message.StartsWith("App", StringComparison.Ordinal)).Select(l => l.Message));
    }

    [Fact]
    public void The_advert_takes_the_banner_down_and_its_close_loads_the_banner_then_the_next_advert()
    {
        using var rig = new AdRig().Started();
        Loaded(rig);
        // Held before the advert opens, so the test can later see that this very banner was
        // destroyed.
        var banner = Assert.Single(rig.Headless.Banners);
        var music = rig.StoredMusic;
        var starts = rig.MusicStarts;
        MinimiseAndRestore(rig);
        Assert.True(banner.IsDestroyed);
        Assert.Empty(rig.Headless.Banners);

        // Marks the end of the request list, so that only what closing the advert causes is
        // compared.
        var from = rig.Network.Requests.Count;
        rig.Headless.PressClose();
        rig.T.Step(2);
        // The order matters: the banner is created and loaded first, then the shown advert is
        // destroyed before its successor is requested.
        Assert.Equal(["CreateBanner Banner ", "Load Banner ", "Destroy AppOpen test-app-open", "Load AppOpen test-app-open"], rig.RequestsSince(from));
        rig.Settle();
        Assert.Single(rig.Headless.Banners);
        // The app-open advert leaves the music alone.
        Assert.Equal(music, rig.StoredMusic);
        Assert.Equal(starts, rig.MusicStarts);
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Message.StartsWith("SetBGMEnabled", StringComparison.Ordinal) && l.Message.Contains("False"));
    }

    [Fact]
    public void A_failure_to_show_loads_the_next_advert_and_leaves_the_banner()
    {
        using var rig = new AdRig().Started();
        rig.Script(AdKind.AppOpen).ShowFails = true;
        Loaded(rig);
        MinimiseAndRestore(rig);

        Assert.True(rig.T.Logs.Any(LogLevel.Error, m => m.StartsWith("App open ad failed to open full screen content with error : ", StringComparison.Ordinal)));
        // One load from the start and one to replace the advert that could not be shown.
        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.AppOpen));
        // The banner comes down only when an advert really opens, so a failed show leaves it in
        // place.
        Assert.Single(rig.Headless.Banners);
    }

    [Fact]
    public void Without_a_banner_component_the_advert_opens_and_closes_all_the_same()
    {
        using var rig = new AdRig().Started();
        // No banner component exists in this scene, so opening and closing must cope without one
        // and still request the next advert.
        rig.Add<AppOpenAdManager>("AppOpenAdManager");
        rig.Add<MainScene>("MainScene");
        rig.Settle();
        MinimiseAndRestore(rig);
        rig.Headless.PressClose();
        rig.T.Step(2);

        Assert.True(rig.T.Logs.Contains("App open ad full screen content closed."));
        Assert.Equal(0, rig.Count(AdOperation.CreateBanner, AdKind.Banner));
        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.AppOpen));
    }

    [Fact]
    public void The_manager_keeps_its_first_instance_across_loads_and_each_scene_watch_loads_afresh()
    {
        // The factory builds new objects at each load, so the second load brings a second manager,
        // which must give way to the first.
        var scenes = new CodeSceneSource().Add("Stage", () =>
        {
            var manager = new SceneObject("AppOpenAdManager");
            manager.AddComponent<AppOpenAdManager>();
            var watch = new SceneObject("MainScene");
            watch.AddComponent<MainScene>();
            return [manager, watch];
        });
        using var rig = new AdRig(scenes: scenes).Started();
        rig.Host.LoadSceneNow("Stage");
        rig.Settle();
        var first = AppOpenAdManager.Instance;
        rig.Host.LoadSceneNow("Stage");
        rig.Settle();

        Assert.Same(first, AppOpenAdManager.Instance);
        Assert.Single(rig.Host.World.AllObjects(), o => o.Name == "AppOpenAdManager");
        // The surviving manager loads once per scene load, and the second load destroys the advert
        // held from the first.
        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.AppOpen));
        Assert.Equal(1, rig.Count(AdOperation.Destroy, AdKind.AppOpen));
        // The unloaded scene's watch no longer hears the app.
        rig.T.Logs.Clear();
        MinimiseAndRestore(rig);
        // A watch from the unloaded scene that still listened would log this line a second time.
        Assert.Single(rig.T.Logs.Lines, l => l.Message == "App State changed to : Foreground");
    }
}
