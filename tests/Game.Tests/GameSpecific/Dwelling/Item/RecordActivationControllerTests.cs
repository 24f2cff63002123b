/*
 * Follows the record player's cut-scene from TryActivateRecord to the moment the arm has faded
 * out, once with a spin trigger and once without. The rig is given a small animator whose state
 * shows whether the trigger was fired. The stage is loaded with both items already in use, and the
 * clock is then moved from cue to cue, checking pictures, view and gate.
 */
using Escape.Engine.Animation;
using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The record player's cut-scene: the arm lowers, the record turns, a dark moment, and the record at rest.</summary>
[Collection("Game statics")]
public class RecordActivationControllerTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// Rest leads to Spin only through the "Rotate" trigger, so the name of the current state tells
    /// whether the sequence fired it.
    /// </summary>
    private static readonly AnimatorController Spin = new()
    {
        DefaultState = "Rest",
        States = [new AnimatorState { Name = "Rest" }, new AnimatorState { Name = "Spin" }],
        Transitions = [new AnimatorTransition { From = "Rest", To = "Spin", Trigger = "Rotate" }],
    };

    [Theory]
    [InlineData("Rotate", true)]
    [InlineData("", false)]
    public void The_arm_lowers_the_record_turns_and_after_the_dark_it_rests_with_the_arm_lifted(string trigger, bool turns)
    {
        var m = new MachineRig();
        var store = new MemoryPreferenceStore();
        // Both the record and its needle are stored as used before loading, so the call below can
        // start the cut-scene.
        store.SetInt("useRecord", 1);
        store.SetInt("useRecordNeedle", 1);
        Animator? animator = null;
        using var stage = MachineRig.Build(m, nameof(RecordActivationController), store, c =>
        {
            var record = (RecordActivationController)c;
            record.Image_RecordAnimation!.SetActive(true);
            animator = record.Image_RecordAnimation.AddComponent<Animator>();
            animator.Controller = Spin;
            record.recordAnimator = animator;
            // An empty name means no trigger is fired: the record stays in Rest, while every other
            // step runs at the same times.
            record.spinTriggerName = trigger;
        });
        stage.Load();
        var record = (RecordActivationController)m.Controller;
        var t0 = stage.Now;

        record.TryActivateRecord();
        stage.RunUntil(t0 + 0.5 + 3 * Frame);
        Assert.Equal("2_7_1", CameraManager.Instance!.CurrentPositionName);
        Assert.False(record.Image_RecordNeedleMove!.ActiveSelf);
        stage.RunUntil(t0 + 1.0 + 3 * Frame);
        Assert.True(record.Image_RecordNeedleMove.ActiveSelf);
        Assert.Equal("Rest", animator!.CurrentStateName);
        stage.RunUntil(t0 + 1.5 + 4 * Frame);
        Assert.Equal(turns ? "Spin" : "Rest", animator.CurrentStateName);
        // The order matters to the eye: the panel goes dark at 3.0 s with the turning record still
        // on, and the swap to the resting record is found done at 5.0 s, before the dark lifts.
        stage.RunUntil(t0 + 3.0 + 4 * Frame);
        Assert.True(stage.Current["BlackPanel"].ActiveSelf);
        Assert.True(record.Image_RecordAnimation!.ActiveSelf);
        stage.RunUntil(t0 + 5.0 + 4 * Frame);
        Assert.False(record.Image_RecordAnimation.ActiveSelf);
        Assert.True(record.Image_RecordAfter!.ActiveSelf);
        Assert.True(record.Image_RecordNeedleMove.ActiveSelf);
        stage.RunUntil(t0 + 5.5 - 2 * Frame);
        Assert.True(ControlTapObject.onGoingEvent);
        stage.RunUntil(t0 + 5.5 + 6 * Frame);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.False(stage.Current["BlackPanel"].ActiveSelf);
        Assert.True(m.Shown.ActiveSelf);
        // The arm is still fading when the gate opens. It is gone by 6.0 s, so a tenth of a second
        // into an even half-second fade its alpha is about 0.8.
        Assert.True(record.Image_RecordNeedleMove.GetComponent<Image>()!.Alpha < 0.9f, "the arm fades out");
        stage.RunUntil(t0 + 6.0 + 6 * Frame);
        Assert.False(record.Image_RecordNeedleMove.ActiveSelf);
        // The cut-scene has no sound effect of its own; only the clip "Long" is allowed in the
        // history.
        Assert.DoesNotContain(stage.T.Audio.History, v => v.ClipName != "Long");
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }
}
