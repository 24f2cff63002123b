/*
 * Drives a stage's menu panel through a MenuRig and checks its sound switches, its links, the
 * slide and reset of its content, its labels and the way back to the title. Each test builds its
 * own rig, opens the panel through the menu button or Show where it needs it open, lets frames
 * pass, then taps scene objects and reads the result from the rig's sound service, browser, logs
 * or scene host. Frames must pass between an action and its check, because the slide, the music
 * and the scene change advance with the rig's clock.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Services;

namespace Escape.Game.Tests;

public class MenuPanelTests
{
    [Fact]
    public void The_switches_show_the_sound_service_on_the_first_frame_without_telling_it_back()
    {
        var changes = new List<string>();
        using var rig = new MenuRig(network: ads =>
        {
            // Effects are switched off before the handlers are attached, so this change is not
            // recorded. An entry in the list could only come from a later write, such as a switch
            // echoing its first value to the service.
            ads.Sound.SetSEEnabled(false);
            ads.Sound.OnSEStatusChanged += on => changes.Add("se " + on);
            ads.Sound.OnBGMStatusChanged += on => changes.Add("bgm " + on);
        });
        Assert.False(rig.SeToggle.IsOn);
        Assert.True(rig.BgmToggle.IsOn);
        Assert.Empty(changes);
    }

    [Fact]
    public void The_switches_set_the_effects_and_start_or_stop_the_music()
    {
        using var rig = new MenuRig();
        rig.Manager.OnMenuButtonTapped();
        rig.Settle();
        rig.Tap(rig.BgmToggle.SceneObject);
        rig.T.Step();
        Assert.False(rig.Ads.Sound.IsBGMEnabled);
        Assert.False(rig.Ads.MusicPlays);
        // The count is read while the music is stopped, so the comparison below measures one start
        // for the second tap and leaves out any start made earlier.
        var starts = rig.Ads.MusicStarts;
        rig.Tap(rig.BgmToggle.SceneObject);
        rig.T.Step();
        Assert.True(rig.Ads.MusicPlays);
        Assert.Equal(starts + 1, rig.Ads.MusicStarts);

        rig.Tap(rig.SeToggle.SceneObject);
        rig.T.Step();
        Assert.False(rig.Ads.Sound.IsSEEnabled);
    }

    [Theory]
    [InlineData("https://line.example.org/account", true)]
    [InlineData("http://x.example.org/", true)]
    [InlineData("", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://x.example.org/", false)]
    [InlineData("example.org/page", false)]
    public void A_link_opens_only_an_absolute_web_address(string url, bool opened)
    {
        using var rig = new MenuRig(setUp: r => r.Menu.lineUrl = url);
        rig.Manager.OnMenuButtonTapped();
        rig.Settle();
        rig.Tap(rig.Line);
        // The two checks work as a pair: for a bad address the first demands that the opened list
        // does not hold exactly one entry, and the second that exactly one refusal was recorded.
        Assert.Equal(opened, rig.Browser.Opened.Count == 1);
        Assert.Equal(!opened, rig.Browser.Refused.Count == 1);
    }

    [Fact]
    public void The_links_still_work_once_after_the_menu_object_was_switched_off_and_on()
    {
        using var rig = new MenuRig();
        // The object goes through a disable and an enable before the panel is ever opened. A
        // listener lost on the way would leave an address out of the list below, and one attached
        // twice would put it in twice.
        rig.Menu.SceneObject.SetActive(false);
        rig.T.Step();
        rig.Menu.SceneObject.SetActive(true);
        rig.Manager.OnMenuButtonTapped();
        rig.Settle();
        rig.Tap(rig.X);
        rig.Tap(rig.Line);
        rig.Tap(rig.SeToggle.SceneObject);
        Assert.Equal(["https://x.example.org/profile", "https://line.example.org/account"], rig.Browser.Opened);
        Assert.False(rig.Ads.Sound.IsSEEnabled);
    }

    [Fact]
    public void The_content_slides_in_at_each_opening_and_a_closing_resets_the_form()
    {
        using var rig = new MenuRig();
        // The resting position is read once, before any opening. Show moves the content down from
        // it by RaisedOffset and Hide must put it back; otherwise the second pass would end one
        // offset too far.
        var raised = rig.Inside.Transform.LocalPosition;
        for (var opening = 0; opening < 2; opening++)
        {
            rig.Menu.Show();
            Assert.True(rig.Backdrop.ActiveSelf && rig.Inside.ActiveSelf);
            rig.T.Advance(0.2);
            Assert.Equal(raised - PanelSlide.RaisedOffset, rig.Inside.Transform.LocalPosition);
            rig.Menu.ReportPartShow();
            Assert.True(rig.ReportPart.ActiveSelf);
            Assert.False(rig.Inside.ActiveSelf);
            // These two objects are set by hand to the opposite of what Hide must leave, so the
            // checks after it prove a real reset and not an untouched start state.
            rig.After.SetActive(true);
            rig.Report.SetActive(false);
            rig.Menu.Hide();
            Assert.False(rig.Backdrop.ActiveSelf || rig.Inside.ActiveSelf || rig.ReportPart.ActiveSelf || rig.After.ActiveSelf);
            Assert.True(rig.Report.ActiveSelf);
            Assert.Equal(raised, rig.Inside.Transform.LocalPosition);
        }
        Assert.True(rig.T.Logs.Contains("Menu panel displayed"));
        Assert.True(rig.T.Logs.Contains("Menu panel hidden"));
    }

    [Fact]
    public void The_labels_come_from_the_menu_table_and_a_missing_one_warns_and_shows_nothing()
    {
        // The table holds the confirmation text only, which makes "Send" the missing key while the
        // other label still resolves.
        using var rig = new MenuRig(menuTable: """{ "Confirmation": "タイトルに戻りますか？" }""");
        Assert.Equal("タイトルに戻りますか？", rig.Confirmation.Value);
        Assert.Equal("", rig.SendLabel.Value);
        Assert.True(rig.T.Logs.Contains(LogLevel.Warning, "Key 'Send' not found in the String Table."));
    }

    [Theory]
    // the interstitial's outcome, then: back on the title (after the close when one showed)
    [InlineData(AdOutcome.Fill, true)]
    [InlineData(AdOutcome.NoFill, true)]
    [InlineData(AdOutcome.FailsToShow, false)]
    public void Back_to_the_title_goes_through_the_interstitial_and_clears_the_stage_state(string outcome, bool toTitle)
    {
        using var rig = new MenuRig(network: ads => AdOutcome.Apply(ads.Script(AdKind.Interstitial), outcome));
        // The camera manager is here for its current position name, one piece of stage state that
        // can be watched: "1_1_1" once settled, and null after a successful return to the title.
        var camera = rig.Ads.Add<CameraManager>("Camera", c =>
        {
            c.cameraPositionDatas = SoundRig.Views();
            c.Panels = new Escape.Engine.Scenes.SceneObject("Panels");
        });
        rig.Settle();
        Assert.Equal("1_1_1", camera.CurrentPositionName);
        rig.Manager.OnMenuButtonTapped();
        rig.Settle();
        // Taken after the panel has opened, so the opening's own sound is not counted and the
        // return to the title must add exactly one.
        var sounds = rig.MenuSounds;

        rig.Menu.MoveToTitleScene();
        rig.Settle();
        // Only a filled advert stays on screen. The stage must remain the active scene until it is
        // closed, while with no fill the title is reached without this step.
        if (outcome == AdOutcome.Fill)
        {
            Assert.True(rig.Ads.Headless.Current is { Kind: AdKind.Interstitial, IsOpen: true });
            Assert.Equal(MenuRig.StageSceneName, rig.T.Host.Scenes.ActiveSceneName);
            rig.Ads.Headless.PressClose();
            rig.Settle();
        }

        Assert.Equal(toTitle ? MenuPanel.TitleScene : MenuRig.StageSceneName, rig.T.Host.Scenes.ActiveSceneName);
        Assert.Equal(!toTitle, rig.GateClosed);
        // isOpenUI waits for the next stage start.
        Assert.True(ControlTapObject.isOpenUI);
        if (toTitle)
        {
            Assert.Equal(sounds + 1, rig.MenuSounds);
            Assert.False(rig.Ads.MusicPlays);
            Assert.Null(camera.CurrentPositionName);
        }
        else
        {
            Assert.True(rig.Menu.IsShown);
        }
    }
}
