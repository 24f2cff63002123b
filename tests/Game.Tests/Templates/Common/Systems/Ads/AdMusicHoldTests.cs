using Escape.Engine.Services;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>A quit while a full-screen advert has the music muted saves the player's switch, not the mute.</summary>
public class AdMusicHoldTests
{
    [Theory]
    [InlineData(AdKind.Interstitial, true)]
    [InlineData(AdKind.Interstitial, false)]
    [InlineData(AdKind.Rewarded, true)]
    [InlineData(AdKind.Rewarded, false)]
    public void A_quit_mid_advert_saves_the_switch_as_it_was_before_the_advert(AdKind kind, bool musicOn)
    {
        var store = new MemoryPreferenceStore();
        using var rig = new AdRig(musicOn, store: store).Started();
        var interstitial = rig.Add<ShowInterstitialAds>("Interstitial");
        var rewarded = rig.Add<ShowRewardAds>("Rewarded");
        rig.Settle();
        if (kind == AdKind.Interstitial)
            interstitial.ShowInterstitialAd(null);
        else
            rewarded.ShowRewardedAd(null);
        rig.T.Step(2);
        Assert.NotNull(rig.Headless.Current);
        Assert.Equal(0, rig.StoredMusic);

        // The window closing: the host flushes the store.
        rig.Host.FlushStore();

        Assert.Equal(musicOn ? 1 : 0, store.Relaunch().GetInt("BGMEnabled", -1));
    }

    [Fact]
    public void After_the_advert_a_flush_writes_what_the_switch_says_then()
    {
        var store = new MemoryPreferenceStore();
        using var rig = new AdRig(store: store).Started();
        var interstitial = rig.Add<ShowInterstitialAds>("Interstitial");
        rig.Settle();
        interstitial.ShowInterstitialAd(null);
        rig.T.Step(2);
        rig.Headless.PressClose();
        rig.T.Step(2);
        // The player switches the music off later (the menu): that is what is saved.
        rig.Sound.SetBGMEnabled(false);
        rig.Host.FlushStore();

        Assert.Equal(0, store.Relaunch().GetInt("BGMEnabled", -1));
    }
}
