/*
 * Checks the picture that three button classes show briefly while pressed, using the base type
 * PressedPictureFlash and creating the class by name. Build gives the effect a picture that starts
 * switched off and a press sound. One test measures the flash against the unscaled clock with game
 * time slowed down; the other overlaps presses and destroys the picture during a flash.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using static Escape.Game.Tests.EffectBench;

namespace Escape.Game.Tests;

/// <summary>The buttons whose pressed picture flashes: the spice jars, the TV's channel buttons and the TV rack's buttons.</summary>
[Collection("Game statics")]
public class PressedPictureFlashTests
{
    private const string Start = "📺 TVスイッチ押下エフェクト開始";
    private const string End = "📺 TVスイッチ押下エフェクト終了";

    public static TheoryData<string> Classes => [nameof(KitchenShelfEffect), nameof(TVSwitchEffect), nameof(TVTableEffect)];

    private static DwellingStage Build(string type, Action<PressedPictureFlash> got) => new(s =>
    {
        var effect = (PressedPictureFlash)Button(s, "Button", 0, Judge(s), typeof(PhoneEffect).Assembly.GetType("Escape.Game." + type)!);
        effect.pressedImage = s.Object("Pressed", active: false).AddComponent<Image>();
        effect.pressSfx = "Press3";
        got(effect);
    });

    [Theory]
    [MemberData(nameof(Classes))]
    public void The_pressed_picture_shows_for_0_15_s_of_unscaled_time_with_the_press_sound(string type)
    {
        PressedPictureFlash effect = null!;
        using var stage = Build(type, e => effect = e);
        stage.Load();
        var pressed = effect.pressedImage!.SceneObject;
        // Slowed game time does not hold the picture longer.
        stage.T.Host.Clock.TimeScale = 0.25f;

        // At a time scale of 0.25, a wait in game time would keep the picture up for 0.15 / 0.25 =
        // 0.6 s, far past the checks below.
        stage.Tap(effect.SceneObject);
        var t0 = stage.T.Host.Clock.UnscaledTime;

        Assert.True(pressed.ActiveSelf);
        Assert.True(stage.T.Logs.Contains(Start));
        Assert.Equal(1, Played(stage, "Press3"));
        // Advance takes a duration, so the current time is subtracted from the target, which lies
        // one 60th of a second before the end. The two 60ths added next then carry the clock
        // across it.
        stage.T.Advance(t0 + 0.15 - 1.0 / 60 - stage.T.Host.Clock.UnscaledTime);
        Assert.True(pressed.ActiveSelf);
        stage.T.Advance(2.0 / 60);
        Assert.False(pressed.ActiveSelf);
        Assert.True(stage.T.Logs.Contains(End));
    }

    [Fact]
    public void A_second_press_is_cut_short_by_the_first_ones_end_and_a_picture_gone_meanwhile_is_skipped()
    {
        PressedPictureFlash effect = null!;
        using var stage = Build(nameof(TVSwitchEffect), e => effect = e);
        stage.Load();
        var pressed = effect.pressedImage!.SceneObject;
        stage.Tap(effect.SceneObject);
        var t0 = stage.Now;
        stage.RunUntil(t0 + 0.1);
        // This press alone would keep the picture up until t0 + 0.25, so finding it off just after
        // 0.15 s shows the first press's end at work.
        stage.Tap(effect.SceneObject);

        stage.RunUntil(t0 + 0.15 + 1.0 / 60);
        Assert.False(pressed.ActiveSelf);

        stage.Tap(effect.SceneObject);
        // Two flashes are still pending here, the second press's and the third's, and both end
        // after the picture is destroyed.
        SceneObject.Destroy(pressed);
        stage.T.Advance(0.3);
        // Three presses give three end lines, so a flash without its picture still runs to its
        // last step.
        Assert.Equal(3, stage.T.Logs.Lines.Count(l => l.Message == End));
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }
}
