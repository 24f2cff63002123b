/*
 * Runs item-use cut-scenes on a rig that supplies their pictures and list entries, and compares
 * what is visible, audible and locked at given times. The common test takes each member through
 * the same contract: nothing before the first wait, the gate held to the end, then the lists
 * applied. Two further tests follow the toy train and the stepladder cue by cue. Each test loads
 * the stage first, notes t0 and only then calls Use, so all times count from the use.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The item-use cut-scenes in their frame: first wait, steps at their times, the end, and what each leaves behind.</summary>
[Collection("Game statics")]
public class ItemUseCutSceneTests
{
    private const double Frame = 1.0 / 60;

    // member, first wait, end of the cut-scene, whether it switches its own object off after the gate opens
    [Theory]
    [InlineData(nameof(ShinkansenToySequence), 0.5, 3.0, false)]
    [InlineData(nameof(StepladderSequence), 1.0, 4.0, false)]
    [InlineData(nameof(DustClothSequence), 1.0, 7.3, true)]
    [InlineData(nameof(GussetNeedleSequence), 0.5, 1.8 + 0.2, false)]
    public void The_cut_scene_holds_the_gate_from_the_call_to_its_end_and_leaves_its_lists_applied(string member, double firstWait, double end,
        bool ownObjectOff)
    {
        var r = new ItemUseRig();
        using var stage = ItemUseRig.Build(r, member);
        stage.Load();
        var t0 = stage.Now;

        ItemUseRig.Use(r.Scene);
        Assert.True(ControlTapObject.onGoingEvent);
        Assert.True(stage.EventPanel.ActiveSelf);
        // Image_Dust, LadderTop and BreakerBox are left out of the check below; the other pictures
        // must be off until the first wait is over.
        var first = r.Pictures.Values.Where(p => p.Name is not ("Image_Dust" or "LadderTop" or "BreakerBox")).ToList();
        stage.RunUntil(t0 + firstWait - Frame);
        Assert.All(first, p => Assert.False(p.ActiveSelf, p.Name));
        // The clip "Long" is not counted here; any other sound this early would mean that a step
        // ran before its wait.
        Assert.DoesNotContain(stage.T.Audio.History, v => v.ClipName != "Long");

        // Two frames before the end the gate is still held and the lists are not yet applied; six
        // frames after it both have changed. This pins the end without relying on one exact frame.
        stage.RunUntil(t0 + end - 2 * Frame);
        Assert.True(ControlTapObject.onGoingEvent, "the gate is held until the end");
        Assert.False(r.Shown.ActiveSelf);
        stage.RunUntil(t0 + end + 6 * Frame);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.False(stage.EventPanel.ActiveSelf);
        Assert.True(r.Shown.ActiveSelf);
        Assert.False(r.Hidden.ActiveSelf);
        // Only the dust cloth's sequence switches its own object off; the others must leave theirs
        // on.
        Assert.Equal(!ownObjectOff, r.Scene.SceneObject.ActiveSelf);
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_toy_train_plops_in_then_shows_its_numbers_over_three_times_as_long_while_every_effect_fades_away()
    {
        var r = new ItemUseRig();
        using var stage = ItemUseRig.Build(r, nameof(ShinkansenToySequence));
        stage.Load();
        var t0 = stage.Now;
        var train1 = r.Pictures["Image_Shinkansen1"].GetComponent<Image>()!;
        var train2 = r.Pictures["Image_Shinkansen2"].GetComponent<Image>()!;

        ItemUseRig.Use(r.Scene);
        stage.RunUntil(t0 + 0.5 + 2 * Frame);
        var potya = stage.T.Audio.History.Single(v => v.ClipName == "Potya");
        Assert.Equal(t0 + 0.5, potya.StartedAt, 1);
        Assert.True(r.Pictures["Image_Shinkansen1"].ActiveSelf);
        stage.RunUntil(t0 + 1.0 + 3 * Frame);
        // The first picture is solid half a second after it came on at 0.5 s. The second takes
        // from 1.5 s to 3.0 s, three times as long.
        Assert.Equal(1f, train1.Alpha, 3);

        // Another effect started while the plop still sounds is cut by the same fade.
        stage.RunUntil(t0 + 1.2);
        // Started through the sound manager, not by the sequence, to show that the fade reaches
        // effects the cut-scene did not start itself.
        SoundManager.Instance!.PlaySFX("Long");
        stage.RunUntil(t0 + 1.5 + 3 * Frame);
        Assert.True(r.Pictures["Image_Shinkansen2"].ActiveSelf);
        stage.RunUntil(t0 + 2.0 + 3 * Frame);
        Assert.All(stage.T.Audio.History.Where(v => v.ClipName is "Potya" or "Long"), v => Assert.Equal(t0 + 2.0, v.EndedAt!.Value, 1));
        // Halfway through its 1.5 s fade the second picture is not yet solid.
        stage.RunUntil(t0 + 2.25);
        // The range is wide because only a fade in progress has to be shown, not the exact shape
        // of its curve.
        Assert.InRange(train2.Alpha, 0.2f, 0.95f);
        stage.RunUntil(t0 + 3.0 + 3 * Frame);
        Assert.Equal(1f, train2.Alpha, 3);
    }

    [Fact]
    public void The_stepladder_is_set_at_the_corridor_then_the_view_from_its_top_fades_in()
    {
        var r = new ItemUseRig();
        using var stage = ItemUseRig.Build(r, nameof(StepladderSequence));
        stage.Load();
        var t0 = stage.Now;

        ItemUseRig.Use(r.Scene);
        stage.RunUntil(t0 + 1.0 + 3 * Frame);
        Assert.Equal("7_1_1", CameraManager.Instance!.CurrentPositionName);
        Assert.False(r.Pictures["Image_LadderSet"].ActiveSelf);
        stage.RunUntil(t0 + 1.5 + 3 * Frame);
        // Single also fails if the clip was started twice. The ladder's picture and its sound come
        // together, half a second after the view changed.
        Assert.Equal(t0 + 1.5, stage.T.Audio.History.Single(v => v.ClipName == "ItemSet2").StartedAt, 1);
        Assert.True(r.Pictures["Image_LadderSet"].ActiveSelf);
        Assert.False(r.Pictures["LadderTop"].ActiveSelf);
        stage.RunUntil(t0 + 2.5 + 3 * Frame);
        Assert.Equal("7_3_1", CameraManager.Instance.CurrentPositionName);
        // The view changes at 2.5 s, but the ladder top waits until 3.0 s, so the new view is
        // first seen without it.
        Assert.False(r.Pictures["LadderTop"].ActiveSelf);
        stage.RunUntil(t0 + 3.0 + 4 * Frame);
        Assert.True(r.Pictures["LadderTop"].ActiveSelf);
        Assert.True(r.Pictures["BreakerBox"].ActiveSelf);
        // Compared without tolerance: the two pictures have to fade in step, or one would show
        // through ahead of the other.
        Assert.Equal(r.Pictures["LadderTop"].GetComponent<Image>()!.Alpha, r.Pictures["BreakerBox"].GetComponent<Image>()!.Alpha);
        Assert.True(r.Pictures["BreakerBox"].GetComponent<Image>()!.Alpha < 1f, "faded in, not switched on");
    }
}
