/*
 * Runs banner components in a headless host and checks which advert operations they cause. Scene
 * builds a tree with a chosen number of banners, and each test loads such trees through an AdRig
 * and settles it before asserting. Results are read from the static ShowBannerAds.instance, the
 * rig's operation counts and the headless banner list.
 */
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;

namespace Escape.Game.Tests;

public class ShowBannerAdsTests
{
    /// <summary>
    /// The unit id comes from the scene name, so a banner seen later can be traced to the scene
    /// that made it; zero banners gives a bare root.
    /// </summary>
    private static SceneObject Scene(string name, int banners)
    {
        var root = new SceneObject(name);
        for (var i = 0; i < banners; i++)
        {
            var obj = new SceneObject("Banner" + i);
            obj.AddComponent<ShowBannerAds>().adUnitId_Android = name + "-banner";
            root.AddChild(obj);
        }
        return root;
    }

    [Fact]
    public void Each_scene_shows_its_own_banner_and_the_banner_goes_with_its_scene()
    {
        var scenes = new CodeSceneSource()
            .Add("Title", () => Scene("Title", 1))
            .Add("Stage", () => Scene("Stage", 1))
            .Add("Ending", () => Scene("Ending", 0));
        using var rig = new AdRig(scenes: scenes).Started();

        rig.Host.LoadSceneNow("Title");
        rig.Settle();
        var title = ShowBannerAds.instance!;
        var shown = Assert.Single(rig.Headless.Banners);
        Assert.Equal(("Title-banner", BannerPosition.Bottom, true), (shown.UnitId, shown.Position, shown.IsVisible));

        rig.Host.LoadSceneNow("Stage");
        rig.Settle();
        Assert.NotSame(title, ShowBannerAds.instance);
        Assert.True(shown.IsDestroyed);
        Assert.Equal("Stage-banner", Assert.Single(rig.Headless.Banners).UnitId);

        rig.Host.LoadSceneNow("Ending");
        rig.Settle();
        Assert.Null(ShowBannerAds.instance);
        Assert.Empty(rig.Headless.Banners);
        // Title and Stage made one banner each and both were destroyed, while Ending added none,
        // so both totals are 2.
        Assert.Equal(2, rig.Count(AdOperation.CreateBanner, AdKind.Banner));
        Assert.Equal(2, rig.Count(AdOperation.Destroy, AdKind.Banner));
    }

    [Fact]
    public void A_second_banner_component_removes_itself_and_creates_no_banner()
    {
        var scenes = new CodeSceneSource().Add("Stage", () => Scene("Stage", 2));
        using var rig = new AdRig(scenes: scenes).Started();
        rig.Host.LoadSceneNow("Stage");
        rig.Settle();

        var second = rig.Host.World.Find("Stage/Banner1")!;
        // Only the component goes: the object is still found by its path, with nothing on it.
        Assert.Empty(second.Components);
        Assert.Equal(1, rig.Count(AdOperation.CreateBanner, AdKind.Banner));
        Assert.Single(rig.Headless.Banners);
    }

    [Fact]
    public void Loading_again_reuses_the_banner_and_creating_again_replaces_it()
    {
        var scenes = new CodeSceneSource().Add("Stage", () => Scene("Stage", 1));
        using var rig = new AdRig(scenes: scenes).Started();
        rig.Host.LoadSceneNow("Stage");
        rig.Settle();
        var banner = ShowBannerAds.instance!;

        banner.LoadAd();
        rig.Settle();
        // The second load goes to the existing view, so loads rise to 2 while creations stay at 1.
        Assert.Equal(1, rig.Count(AdOperation.CreateBanner, AdKind.Banner));
        Assert.Equal(2, rig.Count(AdOperation.Load, AdKind.Banner));

        rig.T.Logs.Clear();
        banner.CreateBannerView();
        Assert.Equal(["Creating banner view", "Destroying banner view."], rig.T.Logs.Lines.Select(l => l.Message));
        Assert.Equal(2, rig.Count(AdOperation.CreateBanner, AdKind.Banner));
        // The replacement counts as the second creation, but no load has followed it and the
        // headless list is empty.
        Assert.Empty(rig.Headless.Banners);

        rig.T.Logs.Clear();
        banner.DestroyBanner();
        // A repeated destroy logs the same line again and does not throw.
        banner.DestroyBanner();
        Assert.Equal(["Destroying banner view.", "Destroying banner view."], rig.T.Logs.Lines.Select(l => l.Message));
    }
}
