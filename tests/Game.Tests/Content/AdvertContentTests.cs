/*
 * Checks the shipped advert content at three levels: the stage file read as data, the placard text
 * tables, and the whole stage running with a simulated network. The first test reads components
 * without starting a host, the second compares the keys used by code with each language's table,
 * and the third opens adverts, looks up their pictures and reloads the stage.
 */
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The stage carries the advert components, and the placards' texts and pictures exist.</summary>
public class AdvertContentTests
{
    [Fact]
    public void The_stage_holds_each_advert_component_once_each_full_screen_and_banner_kind_with_its_own_unit()
    {
        // The game's component types must be registered before the scene is read, so that the
        // names in its data resolve to them.
        TypeRegistry.Register(GameAssembly.Assembly);
        var (roots, errors) = SceneReader.Read(StageContent.Root, StageContent.Stage, new DataAssets(StageContent.Root));
        Assert.Empty(errors);
        var components = roots!.SelectMany(r => r.DescendantsAndSelf()).SelectMany(o => o.Components).ToList();

        // Compares exact types, so a subclass would not count, and names the type in the message
        // when there are none or several.
        foreach (var type in new[] { typeof(AdManager), typeof(AppOpenAdManager), typeof(MainScene), typeof(ShowBannerAds), typeof(ShowInterstitialAds), typeof(ShowRewardAds) })
            Assert.True(components.Count(c => c.GetType() == type) == 1, $"the stage should hold one {type.Name}");
        string[] units =
        [
            components.OfType<AppOpenAdManager>().Single().adUnitId_Android,
            components.OfType<ShowBannerAds>().Single().adUnitId_Android,
            components.OfType<ShowInterstitialAds>().Single().adUnitId_Android,
            components.OfType<ShowRewardAds>().Single().adUnitId_Android,
        ];
        Assert.All(units, u => Assert.False(string.IsNullOrWhiteSpace(u)));
        // Four units must give four distinct values; a unit used twice would make the count drop.
        Assert.Equal(units.Length, units.Distinct().Count());
        // Run-long components sit on roots of their own: a later copy removes its whole object.
        Assert.All(components.Where(c => c is AdManager or AppOpenAdManager), c => Assert.Null(c.SceneObject.Parent));
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Every_placard_text_is_in_the_table_of_each_language(string language)
    {
        var keys = HouseContentTests.TableKeys(language, AdPlacardTexts.Table);
        // Gathers the missing keys first, so one failure lists them together.
        var missing = AdPlacardTexts.Keys.Where(k => !keys.Contains(k)).ToList();
        Assert.True(missing.Count == 0, $"{language}/{AdPlacardTexts.Table} lacks {string.Join(", ", missing)}");
        var countdown = File.ReadAllText(Path.Combine(StageContent.Root, "text", language, AdPlacardTexts.Table + ".json"));
        // Searches the raw file, because the text is filled in by formatting and would show no
        // number without the {0} mark.
        Assert.Contains("{0}", countdown);
    }

    [Fact]
    public void In_the_shipped_stage_the_adverts_start_draw_their_pictures_and_start_once_over_a_reload()
    {
        using var stage = new StageContent();
        var network = (SimulatedAdNetwork)stage.Host.Services.Ads;
        var placards = new AdPlacards();
        placards.Attach(stage.Host);
        // Set before the stage loads, so the presenter is there for the first advert, the banner
        // included.
        network.Presenter = placards;
        stage.LoadAndSettle();

        ShowRewardAds.Instance!.ShowRewardedAd(null);
        // Neither advert is closed in between, so both placards are expected in the overlay
        // together.
        ShowInterstitialAds.Instance!.ShowInterstitialAd(null);
        stage.T.Step(2);
        var overlay = stage.Find(AdPlacards.OverlayName);
        Assert.NotNull(overlay.Find("Banners/Banner"));
        Assert.NotNull(overlay.Find("Placards/Placard_Rewarded"));
        Assert.NotNull(overlay.Find("Placards/Placard_Interstitial"));
        // Images without a sprite name are skipped; a named sprite must exist among the art, and
        // the missing names are collected for the failure message.
        var missing = overlay.DescendantsAndSelf().SelectMany(o => o.GetComponents<Image>())
            .Where(i => i.Sprite.Length > 0 && !HouseContentTests.ArtExists(i.Sprite)).Select(i => i.Sprite).ToList();
        Assert.Empty(missing);

        // The second load brings new copies of the run-long managers. One of each must remain, the
        // network must not be initialised again, and the overlay must hold one banner, not two.
        stage.LoadAndSettle();
        Assert.Single(stage.Host.World.AllObjects(), o => o.Name == "AdManager");
        Assert.Single(stage.Host.World.AllObjects(), o => o.Name == "AppOpenAdManager");
        Assert.Equal(1, network.Requests.Count(r => r.Operation == AdOperation.Initialize));
        Assert.Single(overlay.Find("Banners")!.Children);
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }
}
