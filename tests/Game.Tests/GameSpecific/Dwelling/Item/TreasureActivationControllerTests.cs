/*
 * Runs the treasure box's cut-scene on a stage built by MachineRig and checks it against the time
 * of the call. The chime and first panel are due at 1.0, the second panel and the box sound at
 * 2.0, and the gate opens at about 3.0.
 */
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>The treasure box's cut-scene: a chime, then the box opens with its sound.</summary>
[Collection("Game statics")]
public class TreasureActivationControllerTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void The_box_chimes_a_second_in_and_opens_a_second_later_with_the_gate_back_at_three_seconds()
    {
        var m = new MachineRig();
        var store = new MemoryPreferenceStore();
        // The three flags are stored before the stage is built and loaded, so the controller finds
        // all three treasures used when it is asked to activate.
        foreach (var n in new[] { 1, 2, 3 })
            store.SetInt("useTreasure" + n, 1);
        using var stage = MachineRig.Build(m, nameof(TreasureActivationController), store);
        stage.Load();
        var box = (TreasureActivationController)m.Controller;
        var t0 = stage.Now;

        box.TryActivateTreasure();
        stage.RunUntil(t0 + 1.0 + 3 * Frame);
        Assert.Equal(t0 + 1.0, stage.T.Audio.History.Single(v => v.ClipName == "Correct").StartedAt, 1);
        Assert.True(box.Panel_7_4_1!.ActiveSelf);
        stage.RunUntil(t0 + 2.0 + 3 * Frame);
        Assert.False(box.Panel_7_4_1.ActiveSelf);
        Assert.True(box.Panel_7_4_2!.ActiveSelf);
        Assert.Equal(t0 + 2.0, stage.T.Audio.History.Single(v => v.ClipName == "Box2").StartedAt, 1);
        stage.RunUntil(t0 + 3.0 - 2 * Frame);
        Assert.True(ControlTapObject.onGoingEvent);
        stage.RunUntil(t0 + 3.0 + 6 * Frame);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.True(m.Shown.ActiveSelf);
    }
}
