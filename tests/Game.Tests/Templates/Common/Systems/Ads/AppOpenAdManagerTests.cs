/*
 * Checks the life of the app-open advert held by AppOpenAdManager: how long it stays valid, what
 * happens to the banner around it, and when the next one is loaded. AdRig loads the advert, and
 * MinimiseAndRestore plays the trip to the background and back that shows it. The tests then read
 * the requests that reached the simulated network. The manager outlives scene loads, while the
 * MainScene component belongs to its scene and loads an advert for each one.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;

namespace Escape.Game.Tests;

public class AppOpenAdManagerTests
{
    [Fact]
    public void Setting_the_local_clock_back_gives_an_expired_advert_its_validity_again()
    {
        using var rig = new AdRig().Started();
        var manager = rig.AppOpenLoaded();
        // Five hours exceed the four-hour validity. Going back two leaves an age of three, so the
        // age is worked out from the local clock on each query and expiry is not remembered.
        rig.LocalTime.Advance(TimeSpan.FromHours(5));
        Assert.False(manager.IsAdAvailable);
        rig.LocalTime.Advance(TimeSpan.FromHours(-2));
        Assert.True(manager.IsAdAvailable);
    }

    [Fact]
    public void The_advert_takes_the_banner_down_and_its_close_loads_the_banner_then_the_next_advert()
    {
        using var rig = new AdRig().Started();
        rig.AppOpenLoaded();
        var banner = Assert.Single(rig.Headless.Banners);
        var music = rig.StoredMusic;
        var starts = rig.MusicStarts;
        rig.MinimiseAndRestore();
        Assert.True(banner.IsDestroyed);
        Assert.Empty(rig.Headless.Banners);

        // Marks the end of the request list, so that only what the close causes is compared.
        var from = rig.Network.Requests.Count;
        rig.Headless.PressClose();
        rig.T.Step(2);
        // The order matters here: the banner is created and loaded first, then the spent advert is
        // destroyed, then its successor is requested.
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
        rig.AppOpenLoaded();
        rig.MinimiseAndRestore();

        Assert.True(rig.T.Logs.Any(LogLevel.Error, m => m.StartsWith("App open ad failed to open full screen content with error : ", StringComparison.Ordinal)));
        // The first load plus the one that follows the failure. No close event comes in this case,
        // so the failure itself has to trigger the load.
        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.AppOpen));
        Assert.Single(rig.Headless.Banners);
    }

    [Fact]
    public void Without_a_banner_component_the_advert_opens_and_closes_all_the_same()
    {
        using var rig = new AdRig().Started();
        // The two components are added by hand because AppOpenLoaded also brings a banner, which
        // this test must do without.
        rig.Add<AppOpenAdManager>("AppOpenAdManager");
        rig.Add<MainScene>("MainScene");
        rig.Settle();
        rig.MinimiseAndRestore();
        rig.Headless.PressClose();
        rig.T.Step(2);

        Assert.True(rig.T.Logs.Contains("App open ad full screen content closed."));
        // The close finds no banner to bring back and must not create one.
        Assert.Equal(0, rig.Count(AdOperation.CreateBanner, AdKind.Banner));
        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.AppOpen));
    }

    [Fact]
    public void The_manager_keeps_its_first_instance_across_loads_and_each_scene_watch_loads_afresh()
    {
        // Each load builds both objects anew. The second manager gives way to the first, while the
        // second watch stays and asks for its own advert.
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
        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.AppOpen));
        // The advert loaded for the first scene is destroyed when the second is requested, so the
        // surviving manager does not hold two.
        Assert.Equal(1, rig.Count(AdOperation.Destroy, AdKind.AppOpen));
        // The unloaded scene's watch no longer hears the app.
        rig.T.Logs.Clear();
        rig.MinimiseAndRestore();
        // Two lines here would mean that the watch of the unloaded scene was still subscribed.
        Assert.Single(rig.T.Logs.Lines, l => l.Message == "App State changed to : Foreground");
    }
}
