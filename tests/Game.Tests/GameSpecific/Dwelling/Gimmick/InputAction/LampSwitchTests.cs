/*
 * Checks DryBatteryBoxSwitchEffect and RecordNeedleBoxEffect, which are held to the same behaviour
 * under different member names. Build gives a box two switches that share one row of lamps and one
 * judge. A press that finds the lock open plays the sound, bounces the switch, lights the next
 * lamp and advances the counter, while the judge records refused presses too. Counter and lock are
 * static per class, so the shared tests read them by name through reflection, and the class
 * belongs to a collection whose tests xUnit does not run in parallel with one another.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using static Escape.Game.Tests.EffectBench;

namespace Escape.Game.Tests;

/// <summary>The two switch boxes with lamps: each press bounces and lights a lamp; after the last one the judge forgets.</summary>
[Collection("Game statics")]
public class LampSwitchTests
{
    private sealed class Box
    {
        public Component[] Switches = [];
        public SceneObject[] Lamps = [];
        public JudgeSequence Judge = null!;
    }

    // class, its counter and lock as named on the class, rest scale, pressed scale
    public static TheoryData<string, string, string, float, float> Classes => new()
    {
        { nameof(DryBatteryBoxSwitchEffect), "currentLampIndex", "isSwitchPressed", 1.5f, 1.35f },
        { nameof(RecordNeedleBoxEffect), "currentRecordNeedleBoxLampIndex", "isRecordNeedleBoxSwitchPressed", 0.65f, 0.6175f },
    };

    /// <summary>
    /// PhoneEffect only serves to find the game assembly. A name that matches no type yields null,
    /// and the failure shows up later, where the type is used.
    /// </summary>
    private static Type TypeOf(string name) => typeof(PhoneEffect).Assembly.GetType("Escape.Game." + name)!;

    private static DwellingStage Build(Box b, string type, float rest, int lamps = 4) => new(s =>
    {
        b.Judge = Judge(s);
        b.Lamps = Enumerable.Range(1, lamps).Select(i => s.Object("Lamp" + i, active: false)).ToArray();
        b.Switches = Enumerable.Range(0, 2).Select(i =>
        {
            var effect = Button(s, "Switch" + i, i, b.Judge, TypeOf(type), rest);
            // The two classes share these field names but are handled as plain Component here, so
            // the fields are set by name. The switch's own object is its image, which is why its
            // scale shows the bounce.
            Set(effect, "Image_Switch", effect.SceneObject);
            Set(effect, "lamps", b.Lamps.Cast<SceneObject?>().ToArray());
            Set(effect, "judge", b.Judge);
            return effect;
        }).ToArray();
    });

    /// <summary>
    /// GetField without flags finds public fields only; for a renamed field it returns null and
    /// this line throws.
    /// </summary>
    private static void Set(Component effect, string field, object? value) => effect.GetType().GetField(field)!.SetValue(effect, value);

    private static object Static(string type, string name) => TypeOf(type).GetProperty(name)!.GetValue(null)!;

    private static bool[] Lit(Box b) => b.Lamps.Select(l => l.ActiveSelf).ToArray();

    [Theory]
    [MemberData(nameof(Classes))]
    public void Four_presses_light_four_lamps_and_half_a_second_after_the_last_all_go_out_and_the_judge_forgets(
        string type, string counter, string lockName, float rest, float pressed)
    {
        var b = new Box();
        using var stage = Build(b, type, rest);
        stage.Load();
        stage.Tap(b.Switches[0].SceneObject);
        var t0 = stage.Now;

        Assert.Equal(1, Played(stage, "Input3"));
        Assert.Equal([true, false, false, false], Lit(b));
        // The counter is the index of the next lamp to light, so it reads 1 once lamp 0 is on.
        Assert.Equal(1, (int)Static(type, counter));
        Assert.True((bool)Static(type, lockName));
        // Down in 0.1 s, back in the next 0.1 s.
        stage.RunUntil(t0 + 0.1);
        // The pressed scale is 90% of rest for the battery box (1.5 × 0.9 = 1.35) and 95% for the
        // needle box (0.65 × 0.95 = 0.6175).
        Assert.Equal(pressed, b.Switches[0].Transform.LocalScale.X, 0.001f);
        // A press during the bounce gives no feedback but reaches the judge.
        stage.Tap(b.Switches[1].SceneObject);
        Assert.Equal(1, Played(stage, "Input3"));
        Assert.Equal([true, false, false, false], Lit(b));
        Assert.Equal([0, 1], b.Judge.currentSequence);
        stage.RunUntil(t0 + 0.25);
        Assert.Equal(rest, b.Switches[0].Transform.LocalScale.X, 0.001f);
        Assert.False((bool)Static(type, lockName));

        foreach (var i in new[] { 1, 0, 1 })
        {
            // The 0.25 s after each press outlasts the 0.2 s bounce, so all three are accepted
            // and, with the first press, light the four lamps.
            stage.Tap(b.Switches[i].SceneObject);
            stage.T.Advance(0.25);
        }
        Assert.Equal(4, Played(stage, "Input3"));
        Assert.Equal([true, true, true, true], Lit(b));
        // After the last lamp the lock holds until the lamps go out.
        Assert.True((bool)Static(type, lockName));
        stage.Tap(b.Switches[0].SceneObject);
        Assert.Equal(4, Played(stage, "Input3"));
        // Two presses at the start, three in the loop and the one just refused make six, though
        // only four had feedback.
        Assert.Equal(6, b.Judge.currentSequence.Count);

        // 0.25 s had already passed since the last lamp was lit, so another 0.3 s crosses the
        // half-second mark.
        stage.T.Advance(0.3);
        Assert.Equal([false, false, false, false], Lit(b));
        Assert.Empty(b.Judge.currentSequence);
        Assert.Equal(0, (int)Static(type, counter));
        Assert.False((bool)Static(type, lockName));
        stage.Tap(b.Switches[1].SceneObject);
        Assert.Equal(5, Played(stage, "Input3"));
        Assert.Equal([true, false, false, false], Lit(b));
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_two_switch_boxes_keep_their_counters_and_locks_apart()
    {
        var battery = new Box();
        var needle = new Box();
        using var stage = new DwellingStage(s =>
        {
            foreach (var (b, type, prefix) in new[] { (battery, typeof(DryBatteryBoxSwitchEffect), "B"), (needle, typeof(RecordNeedleBoxEffect), "N") })
            {
                b.Judge = Judge(s, prefix + "Judge");
                b.Lamps = [s.Object(prefix + "Lamp1", active: false), s.Object(prefix + "Lamp2", active: false)];
                var effect = Button(s, prefix + "Switch", 0, b.Judge, type);
                Set(effect, "Image_Switch", effect.SceneObject);
                Set(effect, "lamps", b.Lamps.Cast<SceneObject?>().ToArray());
                b.Switches = [effect];
            }
        });
        stage.Load();

        stage.Tap(battery.Switches[0].SceneObject);
        // The battery switch is still bouncing at this point, so a lock shared between the classes
        // would cost the second sound.
        stage.Tap(needle.Switches[0].SceneObject);

        Assert.Equal(2, Played(stage, "Input3"));
        Assert.Equal([true, false], Lit(battery));
        Assert.Equal([true, false], Lit(needle));
        Assert.Equal(1, DryBatteryBoxSwitchEffect.currentLampIndex);
        Assert.Equal(1, RecordNeedleBoxEffect.currentRecordNeedleBoxLampIndex);
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void Without_lamps_every_press_locks_the_switch_for_half_a_second(string type, string counter, string lockName, float rest, float pressed)
    {
        // Classes supplies five values per row and the method has to accept them all; these two
        // play no part here.
        _ = (counter, pressed);
        var b = new Box();
        using var stage = Build(b, type, rest, lamps: 0);
        stage.Load();
        stage.Tap(b.Switches[0].SceneObject);
        var t0 = stage.Now;
        // By 0.3 s a 0.2 s bounce would be over, so a press refused now shows that the longer
        // half-second lock is at work.
        stage.RunUntil(t0 + 0.3);
        stage.Tap(b.Switches[1].SceneObject);
        Assert.Equal(1, Played(stage, "Input3"));
        Assert.True((bool)Static(type, lockName));

        stage.RunUntil(t0 + 0.55);
        stage.Tap(b.Switches[1].SceneObject);
        Assert.Equal(2, Played(stage, "Input3"));
    }

    [Theory]
    [InlineData("a stage start")]
    [InlineData("the switch switched off mid-bounce")]
    [InlineData("the lamps and the judge gone before the lamps go out")]
    public void No_lock_outlives_what_it_was_for(string what)
    {
        var b = new Box();
        // With two lamps the second press is already the last one, which the third case relies on.
        using var stage = Build(b, nameof(DryBatteryBoxSwitchEffect), 1.5f, lamps: 2);
        stage.Load();
        stage.Tap(b.Switches[0].SceneObject);
        switch (what)
        {
            case "a stage start":
                // One lamp lit and the lock held: the next stage starts at the first lamp, unlocked.
                stage.Load();
                Assert.False(DryBatteryBoxSwitchEffect.isSwitchPressed);
                stage.Tap(b.Switches[0].SceneObject);
                Assert.Equal([true, false], Lit(b));
                Assert.Equal(1, DryBatteryBoxSwitchEffect.currentLampIndex);
                break;
            case "the switch switched off mid-bounce":
                b.Switches[0].SceneObject.SetActive(false);
                Assert.False(DryBatteryBoxSwitchEffect.isSwitchPressed);
                stage.Tap(b.Switches[1].SceneObject);
                // The lit lamp and the counter survive the switched-off switch, so the next press
                // lights the second lamp.
                Assert.Equal([true, true], Lit(b));
                break;
            default:
                // Lets the bounce end so that the next press is accepted and starts the
                // half-second wait; the lamps and the judge are then destroyed before that wait is
                // over.
                stage.T.Advance(0.25);
                stage.Tap(b.Switches[1].SceneObject);
                foreach (var lamp in b.Lamps)
                    SceneObject.Destroy(lamp);
                SceneObject.Destroy(b.Judge.SceneObject);
                stage.T.Advance(0.6);
                Assert.False(DryBatteryBoxSwitchEffect.isSwitchPressed);
                Assert.Equal(0, DryBatteryBoxSwitchEffect.currentLampIndex);
                Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
                break;
        }
        Assert.Equal(2, Played(stage, "Input3"));
    }
}
