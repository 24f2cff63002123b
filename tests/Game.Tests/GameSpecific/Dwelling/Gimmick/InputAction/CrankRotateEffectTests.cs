/*
 * Checks the crank buttons on simulated time, with animators that play a 0.4 s clip. Build wires
 * four buttons to two cranks and one shared judge. A tap then goes two ways: to the judge, which
 * records it regardless, and to the effect, which turns its crank only while the static
 * isAnyPlaying is clear. That lock spans both cranks and belongs to no single stage, so the class
 * sits in a collection whose tests xUnit does not run in parallel with one another.
 */
using Escape.Engine.Animation;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using static Escape.Game.Tests.EffectBench;

namespace Escape.Game.Tests;

/// <summary>The crank buttons: a press plays the crank's turn one way or the other; while any crank turns, no crank answers.</summary>
[Collection("Game statics")]
public class CrankRotateEffectTests
{
    private sealed class Cranks
    {
        public Animator[] Animators = [];
        public CrankRotateEffect[] Buttons = [];
        public JudgeSequence Judge = null!;
    }

    // Rest, and a quarter turn clockwise in 0.4 s whose speed the button's float sets.
    private static AnimatorController Turn() => new()
    {
        DefaultState = "Rest",
        States =
        [
            new AnimatorState { Name = "Rest" },
            new AnimatorState
            {
                Name = CrankRotateEffect.TurnState, SpeedParameter = CrankRotateEffect.SpeedParameter,
                Clip = new AnimationClip
                {
                    Length = 0.4f,
                    Tracks = [new AnimationTrack { Property = AnimatedProperty.Rotation, Keys = [new() { Time = 0, Value = 0 }, new() { Time = 0.4f, Value = 90 }] }],
                },
            },
        ],
    };

    // Two cranks, each with a left (reverse) and a right button: buttons 0, 1 turn the first, 2, 3 the second.
    private static DwellingStage Build(Cranks c) => new(s =>
    {
        c.Judge = Judge(s);
        c.Animators = [.. new[] { "Crank1", "Crank2" }.Select(name => (Animator)s.Object(name).AddComponent(new Animator { Controller = Turn() }))];
        c.Buttons = Enumerable.Range(0, 4).Select(i =>
        {
            // i % 2 is the value the judge records for a press and i / 2 picks the crank: button 3
            // reports 1 and turns Crank2 forwards, button 2 reports 0 and turns it in reverse.
            var effect = Button<CrankRotateEffect>(s, "Arrow" + i, i % 2, c.Judge);
            effect.animator = c.Animators[i / 2];
            effect.reversePlay = i % 2 == 0;
            effect.inputSound = "Switch";
            return effect;
        }).ToArray();
    });

    [Theory]
    [InlineData(1, false, 0f, "🎞 クランク回転: 右回転")]
    [InlineData(0, true, 90f, "🎞 クランク回転: 左回転")]
    public void A_press_turns_the_crank_its_way_for_0_4_s_with_its_sound(int button, bool left, float startAngle, string line)
    {
        var c = new Cranks();
        using var stage = Build(c);
        stage.Load();
        stage.Tap(c.Buttons[button].SceneObject);
        var t0 = stage.Now;
        var crank = c.Animators[0];

        Assert.Equal(1, Played(stage, "Switch"));
        Assert.Equal(CrankRotateEffect.TurnState, crank.CurrentStateName);
        Assert.Equal(left ? -1f : 1f, crank.GetFloat(CrankRotateEffect.SpeedParameter));
        Assert.True(CrankRotateEffect.isAnyPlaying);
        // The turn has moved on for the press's own frame: 90° in 0.4 s, from its start or, turning left, from its end.
        var direction = left ? -1 : 1;
        // 90° in 0.4 s is 225° per second or 3.75° a frame, so a right turn reads 3.75° here and a
        // left turn, running back from 90°, reads 86.25°.
        Assert.Equal(startAngle + direction * 90 / 0.4f / 60, crank.Transform.Rotation, 0.01f);
        stage.RunUntil(t0 + 0.1);
        // The press's frame counts on top of the 0.1 s: 225 × 0.1167 is 26.25, giving 26.25° to
        // the right and 63.75° to the left.
        Assert.Equal(startAngle + direction * 90 / 0.4f * (0.1f + 1f / 60), crank.Transform.Rotation, 0.01f);

        // The log line comes when the turn ends, so it must be missing one frame before 0.4 s and
        // present one frame after.
        stage.RunUntil(t0 + 0.4 - 1.0 / 60);
        Assert.False(stage.T.Logs.Contains(line));
        stage.RunUntil(t0 + 0.4 + 1.0 / 60);
        Assert.True(stage.T.Logs.Contains(line));
        Assert.False(CrankRotateEffect.isAnyPlaying);
        Assert.Equal([button % 2], c.Judge.currentSequence);
    }

    [Fact]
    public void While_one_crank_turns_no_crank_answers_but_every_press_reaches_its_judge()
    {
        var c = new Cranks();
        using var stage = Build(c);
        stage.Load();
        stage.Tap(c.Buttons[1].SceneObject);
        var t0 = stage.Now;
        stage.Tap(c.Buttons[3].SceneObject);
        stage.Tap(c.Buttons[0].SceneObject);

        Assert.Equal(1, Played(stage, "Switch"));
        Assert.Equal("Rest", c.Animators[1].CurrentStateName);
        // Buttons 1, 3 and 0 report 1, 1 and 0: the lock holds back sound and turn, not the judge.
        Assert.Equal([1, 1, 0], c.Judge.currentSequence);

        stage.RunUntil(t0 + 0.45);
        stage.Tap(c.Buttons[3].SceneObject);
        Assert.Equal(2, Played(stage, "Switch"));
        Assert.Equal(CrankRotateEffect.TurnState, c.Animators[1].CurrentStateName);
    }

    [Theory]
    [InlineData("no animator")]
    [InlineData("the button switched off during the turn")]
    [InlineData("a stage start during the turn")]
    public void The_lock_never_stays_set(string what)
    {
        var c = new Cranks();
        using var stage = Build(c);
        stage.Load();
        if (what == "no animator")
            c.Buttons[1].animator = null;
        stage.Tap(c.Buttons[1].SceneObject);
        switch (what)
        {
            case "no animator":
                Assert.True(stage.T.Logs.Contains(LogLevel.Warning, "Animator 未設定"));
                Assert.Equal(0, Played(stage, "Switch"));
                break;
            case "the button switched off during the turn":
                c.Buttons[1].SceneObject.SetActive(false);
                break;
            default:
                stage.Load();
                break;
        }

        Assert.False(CrankRotateEffect.isAnyPlaying);
        // The count so far depends on the case, 0 without an animator and 1 otherwise, so the
        // check is relative. Button 2 belongs to the other crank, which a lock left set would
        // block as well.
        var before = Played(stage, "Switch");
        stage.Tap(c.Buttons[2].SceneObject);
        Assert.Equal(before + 1, Played(stage, "Switch"));
    }
}
