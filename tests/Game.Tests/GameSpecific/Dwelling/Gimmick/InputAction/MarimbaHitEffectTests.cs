/*
 * Taps a marimba bar on a small test stage and reads back the log, the sounds played and the
 * mallet's alpha and scale. Build puts one effect in a scene and passes it out through a callback,
 * so a test keeps both the stage and the effect. The tests load the stage before tapping, and the
 * timed ones take stage.Now right after the first tap as time zero. The class belongs to the "Game
 * statics" collection, so xUnit does not run it in parallel with the other classes there.
 */
using Escape.Engine.Ui;
using static Escape.Game.Tests.EffectBench;

namespace Escape.Game.Tests;

/// <summary>The marimba bars: the note at the press, the mallet fading in, striking and fading out over 0.6 s.</summary>
[Collection("Game statics")]
public class MarimbaHitEffectTests
{
    private static DwellingStage Build(Action<MarimbaHitEffect> got, bool withMallet = true) => new(s =>
    {
        var effect = Button<MarimbaHitEffect>(s, "Bar", 0, Judge(s));
        // The mallet starts switched off, so finding it active after a tap proves that the effect
        // switched it on.
        effect.mallet = withMallet ? s.Object("Mallet", active: false).AddComponent<Image>() : null;
        effect.inputSound = "Marimba1";
        got(effect);
    });

    [Fact]
    public void A_strike_sounds_at_the_press_and_the_mallet_fades_in_grows_shrinks_and_fades_out_in_0_6_s()
    {
        MarimbaHitEffect bar = null!;
        using var stage = Build(b => bar = b);
        stage.Load();
        var mallet = bar.mallet!;

        stage.Tap(bar.SceneObject);
        var t0 = stage.Now;

        // Filtering by prefix ignores unrelated log lines but still pins the number and order of
        // these two.
        Assert.Equal(["鍵盤mae", "鍵盤"], stage.T.Logs.Lines.Select(l => l.Message).Where(m => m.StartsWith("鍵盤", StringComparison.Ordinal)));
        Assert.Equal(1, Played(stage, "Marimba1"));
        Assert.True(mallet.SceneObject.ActiveSelf);
        Assert.Equal((1f, 1f, 1f, 0f), (mallet.Color.R, mallet.Color.G, mallet.Color.B, mallet.Color.A));
        Assert.Equal(0.4f, mallet.Transform.LocalScale.X);

        // Faded in at 0.15 s, struck at 0.25 s, back at 0.35 s, resting until the fade-out (out-quad) from 0.45 s.
        (double At, float Alpha, float Scale)[] timeline = [(0.15, 1f, 0.4f), (0.25, 1f, 0.8f), (0.35, 1f, 0.4f), (0.45, 1f, 0.4f), (0.525, 0.25f, 0.4f)];
        // The last sample checks the easing: 0.525 s is halfway through the 0.15 s fade, where
        // out-quad has covered 1 - 0.5² = 0.75, leaving alpha 0.25. A linear fade would leave 0.5
        // and fail.
        foreach (var (at, alpha, scale) in timeline)
        {
            stage.RunUntil(t0 + at);
            Assert.Equal(alpha, mallet.Alpha, 0.05f);
            Assert.Equal(scale, mallet.Transform.LocalScale.X, 0.02f);
        }
        stage.RunUntil(t0 + 0.6 + 2.0 / 60);
        Assert.Equal(0f, mallet.Alpha, 0.01f);
        Assert.False(mallet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_strike_restarts_the_mallet_at_once_and_the_first_strike_end_switches_it_off()
    {
        MarimbaHitEffect bar = null!;
        using var stage = Build(b => bar = b);
        stage.Load();
        var mallet = bar.mallet!;
        stage.Tap(bar.SceneObject);
        var t0 = stage.Now;
        // At 0.3 s the first strike holds alpha 1, so a low alpha right after the next tap can
        // come only from a restart.
        stage.RunUntil(t0 + 0.3);

        stage.Tap(bar.SceneObject);
        Assert.Equal(2, Played(stage, "Marimba1"));
        // Faded out again for the new strike, which the first one's end cuts off.
        Assert.True(mallet.Alpha < 0.2f, $"alpha {mallet.Alpha}");

        // Left alone, the second strike would last until t0 + 0.9, so a mallet already off here
        // was switched off by the first.
        stage.RunUntil(t0 + 0.6 + 2.0 / 60);
        Assert.False(mallet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_mallet_only_the_first_line_is_written_and_nothing_sounds()
    {
        MarimbaHitEffect bar = null!;
        using var stage = Build(b => bar = b, withMallet: false);
        stage.Load();
        stage.Tap(bar.SceneObject);
        Assert.True(stage.T.Logs.Contains("鍵盤mae"));
        // Contains has to compare whole messages here, as this text is also the start of the line
        // found just above.
        Assert.False(stage.T.Logs.Contains("鍵盤"));
        Assert.Equal(0, Played(stage, "Marimba1"));
    }
}
