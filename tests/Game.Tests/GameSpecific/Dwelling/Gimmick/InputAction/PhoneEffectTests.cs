/*
 * Presses one phone key twice and follows its scale through the bounce: down to 90% of rest in 0.1
 * s, then back in another 0.1 s. The second press lands halfway through the first bounce, which
 * shows whether the restarted one still aims at the same sizes.
 */
using static Escape.Game.Tests.EffectBench;

namespace Escape.Game.Tests;

/// <summary>The phone's keys: every press bounces, a new one restarting the bounce from the size the key has.</summary>
[Collection("Game statics")]
public class PhoneEffectTests
{
    [Fact]
    public void Every_press_bounces_the_key_with_its_sound_and_a_quick_second_press_restarts_from_where_it_is()
    {
        PhoneEffect key = null!;
        using var stage = new DwellingStage(s =>
        {
            key = Button<PhoneEffect>(s, "Key", 0, Judge(s), restScale: 1.5f);
            key.Image_Switch = key.SceneObject;
        });
        stage.Load();

        stage.Tap(key.SceneObject);
        var t0 = stage.Now;
        Assert.Equal(1, Played(stage, "Input5"));
        stage.RunUntil(t0 + 0.05);
        // Rest is 1.5 and the pressed size 1.35; the 1.49 limit makes sure that the key has
        // visibly begun to shrink.
        var halfway = key.Transform.LocalScale.X;
        Assert.InRange(halfway, 1.35f, 1.49f);

        stage.Tap(key.SceneObject);
        var t1 = stage.Now;
        Assert.Equal(2, Played(stage, "Input5"));
        stage.RunUntil(t1 + 0.1);
        // The target is still 0.9 × 1.5 = 1.35. Had the second press taken the half-shrunk size as
        // its rest, the key would sink lower than this.
        Assert.Equal(1.35f, key.Transform.LocalScale.X, 0.001f);
        stage.RunUntil(t1 + 0.2 + 1.0 / 60);
        Assert.Equal(1.5f, key.Transform.LocalScale.X, 0.001f);
    }
}
