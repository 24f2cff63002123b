/*
 * Checks the Continue button of the title scene from the press to the arrival in Stage1Scene, with
 * and without an interstitial advert in between. A store seeded with a running game makes the
 * button usable. Progress is then read from the loading panel, the looping music, the stored music
 * switch and the active scene. An advert script has to be applied before the title loads, or
 * before the next press when a test changes the outcome midway.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Services;
using Escape.Engine.Storage;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>Continue on the shipped title.</summary>
public class LoadGameTests
{
    /// <summary>
    /// Both flags are needed: with either one missing or zero, the title leaves Continue disabled
    /// and the taps in these tests would do nothing.
    /// </summary>
    private static MemoryPreferenceStore GameUnderWay()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isInitializeOnce", 1);
        store.SetInt("isGoingOnGame", 1);
        return store;
    }

    [Fact]
    public void Continue_silences_the_title_and_loads_the_stage_once_however_often_it_is_pressed()
    {
        using var rig = new ScreenRig(GameUnderWay());
        rig.Load("TitleScene");
        Assert.Equal(["BGM1"], SoundRig.Loops(rig.T));
        rig.T.Audio.ClearHistory();

        rig.Tap("Canvas/ContinueButton");
        Assert.True(rig.Find("Canvas/LoadingUI").ActiveSelf);
        Assert.Empty(SoundRig.Loops(rig.T));
        // The second press calls the handler directly, so it arrives even though the loading panel
        // is already up. The single "MenuPanel" clip checked below shows that this call was
        // ignored.
        rig.Get<LoadGame>().MoveToGameScene();
        rig.RunUntilScene("Stage1Scene", 1);

        Assert.Equal("Stage1Scene", rig.Scene);
        Assert.Equal(["MenuPanel"], rig.T.Audio.StartedClipNames);
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains("Scene", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AdOutcome.Fill)]
    [InlineData(AdOutcome.NoFill)]
    [InlineData(AdOutcome.FailsToShow)]
    public void Continue_shows_the_interstitial_first_and_a_failed_one_leaves_the_title_usable(string outcome)
    {
        using var rig = new ScreenRig(GameUnderWay());
        AdOutcome.Apply(rig.Network.Script(AdKind.Interstitial), outcome);
        rig.Load("TitleScene");
        rig.T.Advance(1);
        var loading = rig.Find("Canvas/LoadingUI");

        rig.Tap("Canvas/ContinueButton");
        rig.T.Step(2);

        if (outcome == AdOutcome.Fill)
        {
            // On screen: the title waits behind it, its music off, nothing loading yet.
            Assert.True(rig.InterstitialShown);
            Assert.False(loading.ActiveSelf);
            Assert.Empty(SoundRig.Loops(rig.T));
            // The advert silences the title through the stored switch itself, so it reads 0 while
            // the advert is up. The last line of the test checks that it is back at 1 and the
            // player's setting is not lost.
            Assert.Equal(0, rig.T.Store.GetInt("BGMEnabled", 1));
            rig.T.Advance(2);
            Assert.Equal("TitleScene", rig.Scene);
            rig.CloseInterstitial();
        }
        // A failed advert must undo everything the press began: the music loops again, no loading
        // panel shows and the button can be pressed. With no fill neither branch runs, and the
        // load goes ahead directly.
        if (outcome == AdOutcome.FailsToShow)
        {
            rig.T.Advance(2);
            Assert.Equal("TitleScene", rig.Scene);
            Assert.False(loading.ActiveSelf);
            Assert.Equal(["BGM1"], SoundRig.Loops(rig.T));
            Assert.True(rig.Find("Canvas/ContinueButton").GetComponent<Button>()!.Interactable);
            // The next advert is found and shows; the way on is still there.
            AdOutcome.Apply(rig.Network.Script(AdKind.Interstitial), AdOutcome.Fill);
            rig.T.Advance(1);
            rig.Tap("Canvas/ContinueButton");
            rig.T.Step(2);
            rig.CloseInterstitial();
        }

        // The music the advert gave back is stopped again, and the stage loads behind the panel.
        Assert.True(loading.ActiveSelf || rig.Scene == "Stage1Scene");
        Assert.Empty(SoundRig.Loops(rig.T));
        rig.RunUntilScene("Stage1Scene", 2);
        Assert.Equal("Stage1Scene", rig.Scene);
        Assert.Equal(1, rig.T.Store.GetInt("BGMEnabled", 1));
    }
}
