/*
 * Checks UIFadeHelper, which fades images over time and switches their objects on or off around
 * the fade. Picture makes an object with an image, and each test starts a fade and advances the
 * host's clock past its length before reading the alpha. Panels and common controls are registered
 * with the helper first and then faded without being passed again. Alpha is compared to three
 * decimals, since it comes from a running tween.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

public class UIFadeHelperTests
{
    /// <summary>
    /// The image is added before the object is switched off, so inactive pictures can still be
    /// faded in.
    /// </summary>
    private static (SceneObject Obj, Image Image) Picture(GameTestHost t, string name, bool active = true)
    {
        var obj = t.AddRoot(name);
        var image = obj.AddComponent<Image>();
        obj.SetActive(active);
        return (obj, image);
    }

    [Fact]
    public void FadeOut_deactivates_when_the_tween_completes_not_in_the_call()
    {
        using var t = new GameTestHost();
        var (obj, image) = Picture(t, "pic");
        UIFadeHelper.FadeOut(obj, 0.01f);
        // The call only starts the tween, so the object is still on at full alpha until frames
        // pass.
        Assert.True(obj.ActiveSelf);
        Assert.Equal(1f, image.Alpha);
        t.Step(3);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(0f, image.Alpha, 3);
    }

    [Fact]
    public void FadeIn_activates_and_stops_at_the_target_alpha()
    {
        using var t = new GameTestHost();
        var (obj, image) = Picture(t, "pic", active: false);
        UIFadeHelper.FadeIn(obj, 0.5f, 0.25f);
        Assert.True(obj.ActiveSelf);
        // Fading in starts from zero alpha at once, so the object does not flash at full strength
        // when switched on.
        Assert.Equal(0f, image.Alpha);
        t.Advance(0.6);
        Assert.True(obj.ActiveSelf);
        Assert.Equal(0.25f, image.Alpha, 3);
    }

    [Fact]
    public void An_object_without_an_image_is_left_as_it_was_with_a_warning_and_a_missing_one_silently()
    {
        using var t = new GameTestHost();
        var bare = t.AddRoot("bare");
        bare.SetActive(false);
        UIFadeHelper.FadeIn(bare, 0.5f);
        // Without an image there is nothing to fade, and switching the object on anyway would
        // leave it showing with no fade.
        Assert.False(bare.ActiveSelf);
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains("bare")));

        t.Logs.Clear();
        var gone = t.AddRoot("gone");
        SceneObject.Destroy(gone);
        // A destroyed object and a null are both skipped without a warning, unlike a live object
        // lacking an image.
        UIFadeHelper.FadeOut(gone, 0.5f);
        UIFadeHelper.FadeIn(null, 0.5f);
        Assert.Empty(t.Logs.Lines);
    }

    [Fact]
    public void A_fade_out_that_ends_after_a_newer_fade_in_began_leaves_the_object_on()
    {
        using var t = new GameTestHost();
        var (obj, image) = Picture(t, "pic");
        UIFadeHelper.FadeOut(obj, 0.5f);
        t.Advance(0.2);
        UIFadeHelper.FadeIn(obj, 1f);
        // The clock is now at 0.7 s, past the 0.5 s end of the fade out, whose completion must not
        // switch the object off. The fade in began at 0.2 s and ends at 1.2 s, before the last
        // check at 1.3 s.
        t.Advance(0.5);
        Assert.True(obj.ActiveSelf);
        t.Advance(0.6);
        Assert.True(obj.ActiveSelf);
        Assert.Equal(1f, image.Alpha, 3);
    }

    [Fact]
    public void Panel_fades_show_and_hide_the_registered_panels()
    {
        using var t = new GameTestHost();
        var (black, blackImage) = Picture(t, "black", active: false);
        var (white, _) = Picture(t, "white", active: false);
        var events = t.AddRoot("event");
        events.SetActive(false);
        UIFadeHelper.SetBlackPanel(black);
        UIFadeHelper.SetWhitePanel(white);
        UIFadeHelper.SetEventPanel(events);

        UIFadeHelper.FadeInBlackPanel();
        Assert.True(black.ActiveSelf);
        // No length was given, so this relies on the default fade finishing within 0.6 s.
        t.Advance(0.6);
        Assert.Equal(1f, blackImage.Alpha, 3);
        UIFadeHelper.FadeOutBlackPanel(0.25f);
        t.Advance(0.3);
        Assert.False(black.ActiveSelf);

        UIFadeHelper.FadeInWhitePanel(3f);
        t.Advance(3.1);
        Assert.True(white.ActiveSelf);

        UIFadeHelper.ShowEventPanel();
        // The event panel is switched directly, with no time needed between call and result.
        Assert.True(events.ActiveSelf);
        UIFadeHelper.HideEventPanel();
        Assert.False(events.ActiveSelf);
    }

    [Fact]
    public void Common_controls_fade_without_changing_activation_and_the_registration_is_logged()
    {
        using var t = new GameTestHost();
        var (a, ai) = Picture(t, "a");
        var (b, bi) = Picture(t, "b");
        UIFadeHelper.SetCommonUIImages(new List<Image> { ai, bi });
        Assert.True(t.Logs.Contains(LogLevel.Info, "UIFadeHelper: 2 個のUIが登録されました（手動）"));
        UIFadeHelper.FadeOutCommonUI();
        t.Advance(0.6);
        Assert.Equal(0f, ai.Alpha, 3);
        // Unlike panels, common controls stay active at zero alpha, so only their look changes.
        Assert.True(a.ActiveSelf && b.ActiveSelf);
        UIFadeHelper.FadeInCommonUI();
        t.Advance(0.6);
        Assert.Equal(1f, bi.Alpha, 3);
    }

    [Fact]
    public void Fades_of_panels_and_controls_that_were_never_registered_warn_and_do_nothing()
    {
        using var t = new GameTestHost();
        UIFadeHelper.FadeInBlackPanel();
        UIFadeHelper.FadeOutWhitePanel();
        UIFadeHelper.ShowEventPanel();
        UIFadeHelper.FadeOutCommonUI();
        t.Step(2);
        // One warning for each of the four calls, and none of them throws.
        Assert.Equal(4, t.Logs.Lines.Count(l => l.Level == LogLevel.Warning));
    }
}
