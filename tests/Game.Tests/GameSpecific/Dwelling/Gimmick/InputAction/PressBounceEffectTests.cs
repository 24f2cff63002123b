/*
 * Runs the same press-and-spring-back checks over two button classes that share the
 * PressBounceEffect base, then tries a button without a picture and one without a sound. Effect
 * creates the class from its name and points the bounce at the button's own transform, so the
 * tests can measure the button itself. Times count from the tap: 0.1 s down and 0.1 s back.
 */
using Escape.Engine.Diagnostics;
using static Escape.Game.Tests.EffectBench;

namespace Escape.Game.Tests;

/// <summary>The buttons pressed in and springing back: the dressing-table drawer's and the toy box's.</summary>
[Collection("Game statics")]
public class PressBounceEffectTests
{
    // class, rest scale, default pressed factor
    public static TheoryData<string, float, float> Classes => new()
    {
        { nameof(DressingTableLowerEffect), 1.4f, 0.9f },
        { nameof(ShinkansenToyBoxEffect), 1.8f, 0.95f },
    };

    /// <summary>
    /// The theory data carry class names as strings, so the type is looked up in the assembly that
    /// holds PhoneEffect. The "Escape.Game." prefix is plain text that nameof does not protect: a
    /// class moved to another namespace would make GetType return null.
    /// </summary>
    private static PressBounceEffect Effect(StageBuild s, string type, float rest, string sound)
    {
        var effect = (PressBounceEffect)Button(s, "Button", 0, Judge(s), typeof(PhoneEffect).Assembly.GetType("Escape.Game." + type)!, rest);
        effect.targetImage = effect.Transform;
        effect.pressSfx = sound;
        return effect;
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void A_press_sinks_the_button_to_its_pressed_scale_and_springs_it_back_to_rest_with_its_sound(string type, float rest, float factor)
    {
        PressBounceEffect effect = null!;
        using var stage = new DwellingStage(s => effect = Effect(s, type, rest, "Press2"));
        stage.Load();
        // Effect leaves these two fields alone, so the values read here are the defaults of the
        // class.
        Assert.Equal(factor, effect.pressedScale);
        Assert.Equal(0.1f, effect.pressDuration);

        stage.Tap(effect.SceneObject);
        var t0 = stage.Now;

        Assert.True(stage.T.Logs.Contains("🔘 ボタン押下アニメ開始"));
        Assert.Equal(1, Played(stage, "Press2"));
        stage.RunUntil(t0 + 0.1);
        // For the two rows this is 1.4 × 0.9 = 1.26 and 1.8 × 0.95 = 1.71.
        Assert.Equal(rest * factor, effect.Transform.LocalScale.X, 0.001f);
        // A second press starts over from where the button is, the first bounce stopped.
        stage.Tap(effect.SceneObject);
        var t1 = stage.Now;
        // The second press starts with the button fully sunk. If it took that size as rest, the
        // first row would settle at 1.26 instead of 1.4.
        stage.RunUntil(t1 + 0.2 + 1.0 / 60);
        Assert.Equal(rest, effect.Transform.LocalScale.X, 0.001f);
        Assert.Equal(rest, effect.Transform.LocalScale.Y, 0.001f);
        Assert.Equal(2, Played(stage, "Press2"));
    }

    [Fact]
    public void Without_a_picture_a_press_does_nothing_and_without_a_sound_it_is_silent()
    {
        PressBounceEffect bare = null!;
        PressBounceEffect silent = null!;
        using var stage = new DwellingStage(s =>
        {
            bare = Effect(s, nameof(DressingTableLowerEffect), 1.4f, "Press2");
            bare.targetImage = null;
            // The second button takes over the first one's judge, with a new one as fallback, and
            // sits at index 1. Its pressSfx is left unset, which is the case under test.
            silent = (PressBounceEffect)Button(s, "Silent", 1, bare.GetComponent<SequenceImageInput>()!.judge ?? Judge(s, "J2"), typeof(ShinkansenToyBoxEffect), 1.8f);
            silent.targetImage = silent.Transform;
        });
        stage.Load();

        // The button without a picture has to be tapped first: log lines accumulate, so after the
        // other tap the start line would be there anyway.
        stage.Tap(bare.SceneObject);
        Assert.False(stage.T.Logs.Contains("🔘 ボタン押下アニメ開始"));
        stage.Tap(silent.SceneObject);
        Assert.True(stage.T.Logs.Contains("🔘 ボタン押下アニメ開始"));
        // An empty history covers both taps, including the first button, which does have a sound
        // name but stops before playing it.
        Assert.Empty(stage.T.Audio.History);
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }
}
