/*
 * Plays the ballerina's reveal with and without an animator and compares the screen, the
 * animator's state and speed, and the log at chosen times. Spin builds a small controller with a
 * resting state and a looping turn that the "Rotate" trigger starts, enough to see when the reveal
 * sets the trigger. Bench wires the objects and adds the animator on request. The times are
 * counted from PlayEffect, and without an animator the steps after the first cut come 1.5 s
 * sooner.
 */
using Escape.Engine.Animation;
using Escape.Engine.Diagnostics;

namespace Escape.Game.Tests;

/// <summary>
/// The ballerina's reveal: the cut to her stage at 1.0 s, her slow start at 1.5 s and normal speed from 3.0 s, the
/// drawer open with the key and the lists at 4.0 s, the gate a second later; without her animator it all comes 1.5 s
/// earlier and silently.
/// </summary>
[Collection("Game statics")]
public class BallerinaEffectsTests
{
    // Resting, and a turn that any state leaves for when the trigger is set.
    private static AnimatorController Spin() => new()
    {
        DefaultState = "Rest",
        States =
        [
            new AnimatorState { Name = "Rest" },
            new AnimatorState
            {
                Name = "Spin",
                Clip = new AnimationClip
                {
                    Length = 2f, Loop = true,
                    Tracks = [new AnimationTrack { Property = AnimatedProperty.Rotation, Keys = [new() { Time = 0, Value = 0 }, new() { Time = 2, Value = 360 }] }],
                },
            },
        ],
        Transitions = [new AnimatorTransition { From = "*", To = "Spin", Trigger = "Rotate" }],
    };

    private static RevealBench<BallerinaEffects> Bench(bool animated) => new(
        [("Ballerina", true), ("Panel_1_18_1", true), ("Panel_1_18_2", false), ("Key", false), ("Shown", false), ("Hidden", true)],
        (r, o) =>
        {
            // Without the flag the Ballerina object is still in the scene and just the reference
            // stays unset, so the two runs differ in nothing but the animator.
            if (animated)
                r.ballerinaAnimator = (Animator)o("Ballerina").AddComponent(new Animator { Controller = Spin() });
            (r.Panel_1_18_1, r.Panel_1_18_2, r.Panel_1_18_2_ItemGet_ChildRoomKey) = (o("Panel_1_18_1"), o("Panel_1_18_2"), o("Key"));
            r.openSound = "Drawer";
            // Nothing but the lists refers to Shown and Hidden, so their change marks the moment
            // the lists are applied.
            r.ShowObjects = [o("Shown")];
            r.HideObjects = [o("Hidden")];
        });

    /// <summary>
    /// Most rows come in pairs 0.02 s before and after a step. With the animator the view cuts to
    /// 1_18_1 at 3.5 s, the drawer opens at 4.0 s and the gate at 5.0 s; without it these come at
    /// 2.0, 2.5 and 3.5 s. The 1.5 s saved equals the slow part of the spin, from 1.5 to 3.0 s.
    /// </summary>
    [Theory]
    [InlineData(true, 0.98, "1_1_1 held panel ui@0 | Ballerina Panel_1_18_1 Hidden | played")]
    [InlineData(true, 1.02, "1_16_1 held panel ui@0 | Ballerina Panel_1_18_1 Hidden | played")]
    [InlineData(true, 1.6, "1_16_1 held panel ui@0 | Ballerina Panel_1_18_1 Hidden | played BallerinaRotate | sounding BallerinaRotate")]
    [InlineData(true, 3.48, "1_16_1 held panel ui@0 | Ballerina Panel_1_18_1 Hidden | played BallerinaRotate")]
    [InlineData(true, 3.52, "1_18_1 held panel ui@0 | Ballerina Panel_1_18_1 Hidden | played BallerinaRotate")]
    [InlineData(true, 4.02, "1_18_1 held panel ui@0 | Ballerina Panel_1_18_2 Key Shown | played BallerinaRotate Drawer | sounding Drawer")]
    [InlineData(true, 4.98, "1_18_1 held panel ui@0 | Ballerina Panel_1_18_2 Key Shown | played BallerinaRotate Drawer")]
    [InlineData(true, 5.02, "1_18_1 open ui@~ | Ballerina Panel_1_18_2 Key Shown | played BallerinaRotate Drawer")]
    [InlineData(false, 1.6, "1_16_1 held panel ui@0 | Ballerina Panel_1_18_1 Hidden | played")]
    [InlineData(false, 2.02, "1_18_1 held panel ui@0 | Ballerina Panel_1_18_1 Hidden | played")]
    [InlineData(false, 2.52, "1_18_1 held panel ui@0 | Ballerina Panel_1_18_2 Key Shown | played Drawer | sounding Drawer")]
    [InlineData(false, 3.48, "1_18_1 held panel ui@0 | Ballerina Panel_1_18_2 Key Shown | played Drawer")]
    [InlineData(false, 3.52, "1_18_1 open ui@~ | Ballerina Panel_1_18_2 Key Shown | played Drawer")]
    public void She_turns_then_the_drawer_opens_with_the_lists_a_second_before_the_gate(bool animated, double at, string screen)
    {
        using var bench = Bench(animated);
        bench.AssertScreenAt(r => r.PlayEffect(), at, screen);
    }

    [Fact]
    public void The_spin_runs_at_the_slow_speed_for_one_and_a_half_seconds_then_at_normal_speed()
    {
        using var bench = Bench(animated: true);
        bench.Load();
        var animator = bench.Reveal.ballerinaAnimator!;
        bench.Start(r => r.PlayEffect());

        // Just before the trigger the animator still rests at speed 1, so the slowdown must not
        // come early, with the cut to her stage.
        bench.At(1.45);
        Assert.Equal(("Rest", 1f), (animator.CurrentStateName, animator.Speed));
        bench.At(1.6);
        // At speed 0.06 the 1.5 s slow part plays 0.09 s of the 2 s clip, about 16 of its 360
        // degrees if she turns evenly.
        Assert.Equal(("Spin", 0.06f), (animator.CurrentStateName, animator.Speed));
        // The spin's log line belongs to the change to normal speed, not to the trigger, so it
        // must still be missing during the slow part.
        Assert.DoesNotContain(bench.Stage.T.Logs.Lines, l => l.Message.Contains("バレリーナ回転スタート"));
        bench.At(3.05);
        // The clip loops and the controller's one transition needs the trigger, so she stays in
        // Spin while just the speed changes.
        Assert.Equal(("Spin", 1f), (animator.CurrentStateName, animator.Speed));
        Assert.True(bench.Stage.T.Logs.Contains(LogLevel.Info, "🩰 バレリーナ回転スタート"));
    }

    [Theory]
    [InlineData(true, 5.02)]
    [InlineData(false, 3.52)]
    public void Its_last_line_comes_once_the_gate_is_open(bool animated, double end)
    {
        using var bench = Bench(animated);
        bench.Load();
        bench.Start(r => r.PlayEffect());

        // The end times lie 0.02 s after the gate opens, so this looks 0.02 s before it: 4.98 s
        // with the animator, 3.48 s without.
        bench.At(end - 0.04);
        Assert.DoesNotContain(bench.Stage.T.Logs.Lines, l => l.Message.Contains("引き出しオープン演出完了"));
        bench.At(end);
        Assert.True(bench.Stage.T.Logs.Contains(LogLevel.Info, "📦 引き出しオープン演出完了"));
        // The spin line has to appear exactly when there is an animator, so the shorter run must
        // not report a turn that never took place.
        Assert.Equal(animated, bench.Stage.T.Logs.Lines.Any(l => l.Message.Contains("バレリーナ回転スタート")));
    }
}
