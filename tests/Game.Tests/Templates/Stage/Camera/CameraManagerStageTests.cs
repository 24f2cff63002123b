/*
 * Checks how a stage picks its opening viewpoint and how cursor taps, move spots and cut scenes
 * change it. Rig builds a small room whose parts land in a Room object; each test loads the stage,
 * acts, and compares viewpoint, panel position, cursors, sounds and ambience. The viewpoints
 * 1_1_1, 1_1_2 and 1_1_3 lie side by side, the panels shifting by -1080 for each. The static flag
 * ControlTapObject.onGoingEvent is the gate: while it is true, taps are refused.
 */
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

public class CameraManagerStageTests
{
    /// <summary>
    /// The fields stay null until the build callback in Rig has run, so tests read them only after
    /// loading the stage.
    /// </summary>
    private sealed class Room
    {
        public SoundManager Sound = null!;
        public CountingSpot Sofa = null!;
        public TapCameraMove Broken = null!;
        public CutScene CutScene = null!;
    }

    private static StageRig Rig(Room r, MemoryPreferenceStore? store = null) => new(s =>
    {
        // The stage opens at 1_1_2 instead of 1_1_1 when this saved flag is set.
        s.AddNavigator(new CameraManager.ConditionalCameraStart { flagKey = "KitchenOpened", cameraPosition = "1_1_2" });
        r.Sound = s.AddSound();
        r.Sofa = s.Spot<CountingSpot>("Sofa");
        r.Broken = s.Spot<TapCameraMove>("ToNowhere");
        // A viewpoint that does not exist, so every tap on this spot takes the error path.
        r.Broken.MovePositionName = "9_9_9";
        r.CutScene = s.AddRoot<CutScene>("CutScene");
        s.AddRoot<InitializeStatus>("InitializeStatus");
    }, store);

    /// <summary>
    /// The order is left, right, under: [false, true, false] means that only the right cursor
    /// shows.
    /// </summary>
    private static bool[] Cursors(StageBuild s) => [s.Left!.ActiveSelf, s.Right!.ActiveSelf, s.Under!.ActiveSelf];

    /// <summary>
    /// Only the value 1 counts as set. An absent flag and a 2 both open at 1_1_1, so the flag is
    /// not read as "anything but zero".
    /// </summary>
    [Theory]
    [InlineData(null, "1_1_1", 0f)]
    [InlineData(2, "1_1_1", 0f)]
    [InlineData(1, "1_1_2", -1080f)]
    public void The_stage_opens_at_the_viewpoint_its_saved_flags_choose_without_a_move_sound(int? flag, string start, float x)
    {
        // Filled before the stage loads, because the opening viewpoint is chosen during the load.
        var store = new MemoryPreferenceStore();
        if (flag is { } value)
            store.SetInt("KitchenOpened", value);
        var r = new Room();
        using var rig = Rig(r, store);
        var stage = rig.LoadAndSettle();

        Assert.Equal(start, stage.Navigator!.CurrentPositionName);
        Assert.Equal(new Vector2(x, 0), stage.Panels!.Transform.LocalPosition);
        Assert.Equal(start == "1_1_1" ? [false, true, false] : [true, false, true], Cursors(stage));
        // Placing the camera at the start is not a move, so no move clip may have started.
        Assert.DoesNotContain(rig.T.Audio.StartedClipNames, c => c.StartsWith("Move"));
        Assert.Equal(start == "1_1_1" ? "AmbienceLiving" : "AmbienceKitchen", r.Sound.CurrentAmbienceName);
    }

    [Fact]
    public void The_saved_flag_is_read_again_at_every_stage_start()
    {
        var r = new Room();
        using var rig = Rig(r);
        Assert.Equal("1_1_1", rig.Load().Navigator!.CurrentPositionName);
        // Written between two loads in one rig, so the second result can only come from reading
        // the store again.
        rig.T.Store.SetBool("KitchenOpened", true);
        Assert.Equal("1_1_2", rig.Load().Navigator!.CurrentPositionName);
    }

    [Fact]
    public void Cursor_taps_move_with_the_sound_of_the_viewpoint_left_and_the_gate_refuses_them()
    {
        var r = new Room();
        using var rig = Rig(r);
        var stage = rig.LoadAndSettle();

        rig.Tap(stage.Right!);
        Assert.Equal("1_1_2", stage.Navigator!.CurrentPositionName);
        // "Move1" belongs to 1_1_1, the viewpoint being left, and not to the destination. Leaving
        // 1_1_2 below plays "Move2" in the same way.
        Assert.Equal(1, SoundRig.Started(rig.T, "Move1"));
        rig.T.Advance(0.1); // the ambience cross-fade
        Assert.Equal("AmbienceKitchen", r.Sound.CurrentAmbienceName);
        Assert.Equal([true, false, true], Cursors(stage));

        // The gate of an event refuses a press: no sound, no move, cursors unchanged.
        ControlTapObject.onGoingEvent = true;
        rig.Tap(stage.Under!);
        Assert.Equal("1_1_2", stage.Navigator.CurrentPositionName);
        Assert.Equal(0, SoundRig.Started(rig.T, "Move2"));
        Assert.Equal([true, false, true], Cursors(stage));
        // The gate is opened again by hand, since no event is running that would do it. The same
        // cursor then works, and its count of 1 confirms that the refused press made no sound.
        ControlTapObject.onGoingEvent = false;

        rig.Tap(stage.Under!);
        Assert.Equal("1_1_3", stage.Navigator.CurrentPositionName);
        Assert.Equal(1, SoundRig.Started(rig.T, "Move2"));
        Assert.Equal(new Vector2(-2160, 0), stage.Panels!.Transform.LocalPosition);
        Assert.Equal([false, false, false], Cursors(stage));
    }

    [Fact]
    public void A_move_spot_to_a_viewpoint_the_table_lacks_logs_an_error_and_changes_nothing()
    {
        var r = new Room();
        using var rig = Rig(r);
        var stage = rig.LoadAndSettle();
        // Clears the sounds of the stage start, so the empty history below speaks only for the
        // broken tap.
        rig.T.Audio.ClearHistory();

        rig.Tap(r.Broken.SceneObject);
        Assert.True(rig.T.Logs.Any(LogLevel.Error, m => m.Contains("\"9_9_9\"")));
        Assert.Equal("1_1_1", stage.Navigator!.CurrentPositionName);
        Assert.Equal(Vector2.Zero, stage.Panels!.Transform.LocalPosition);
        Assert.Equal([false, true, false], Cursors(stage));
        Assert.Empty(rig.T.Audio.History);
        Assert.Equal("AmbienceLiving", r.Sound.CurrentAmbienceName);

        // The room still answers at the viewpoint it stayed at.
        rig.T.Step();
        rig.Tap(r.Sofa.SceneObject);
        // A counted tap shows that the failed move did not leave the gate closed.
        Assert.Equal(1, r.Sofa.Taps);
    }

    [Fact]
    public void A_cut_scene_moving_to_a_viewpoint_the_table_lacks_keeps_its_gate_and_still_reaches_its_end()
    {
        var r = new Room();
        using var rig = Rig(r);
        var stage = rig.LoadAndSettle();

        // The error is logged during this call and the gate is closed at once, even though the
        // move fails.
        r.CutScene.Play("9_9_9");
        Assert.True(rig.T.Logs.Any(LogLevel.Error, m => m.Contains("\"9_9_9\"")));
        Assert.True(ControlTapObject.onGoingEvent);
        Assert.Equal("1_1_1", stage.Navigator!.CurrentPositionName);
        rig.T.Step();
        rig.Tap(r.Sofa.SceneObject);
        // The gate belongs to the cut scene and not to the move, so the failed move must not
        // reopen it early.
        Assert.Equal(0, r.Sofa.Taps);

        // Long enough for the cut scene to reach its end, which opens the gate.
        rig.T.Advance(0.6);
        Assert.True(r.CutScene.Reached);
        Assert.False(ControlTapObject.onGoingEvent);
        // The move sound was not left switched off.
        rig.Tap(stage.Right!);
        Assert.Equal("1_1_2", stage.Navigator.CurrentPositionName);
        // The camera never left 1_1_1, so the next move plays the sound of that viewpoint.
        Assert.Equal(1, SoundRig.Started(rig.T, "Move1"));
    }

    [Fact]
    public void A_cut_scene_move_is_silent_follows_with_ambience_and_cursors_and_leaves_the_gate_to_the_cut_scene()
    {
        var r = new Room();
        using var rig = Rig(r);
        var stage = rig.LoadAndSettle();

        r.CutScene.Play("1_1_2");
        // The viewpoint changes within the Play call, before another frame runs; only the ambience
        // needs time to follow.
        Assert.Equal("1_1_2", stage.Navigator!.CurrentPositionName);
        rig.T.Advance(0.1); // the ambience cross-fade
        Assert.Equal("AmbienceKitchen", r.Sound.CurrentAmbienceName);
        Assert.Equal([true, false, true], Cursors(stage));
        Assert.Equal(0, SoundRig.Started(rig.T, "Move1"));
        // The cursors already show the new view, but taps stay refused until the cut scene ends.
        Assert.True(ControlTapObject.onGoingEvent);
        rig.T.Advance(0.6);
        Assert.False(ControlTapObject.onGoingEvent);

        // The first ordinary move afterwards sounds the viewpoint left.
        rig.Tap(stage.Left!);
        Assert.Equal("1_1_1", stage.Navigator.CurrentPositionName);
        // Proves two things: the silence of the cut scene did not outlast it, and the navigator
        // took 1_1_2 as the viewpoint being left.
        Assert.Equal(1, SoundRig.Started(rig.T, "Move2"));
    }
}
