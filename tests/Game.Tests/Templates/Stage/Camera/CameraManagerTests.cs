/*
 * Exercises CameraManager, which shows one named viewpoint of a stage at a time and brings panel
 * position, cursors, move sound and ambience into line with it. SoundRig builds the stage from a
 * table of view records and, where a test wants sound, a sound service started before it;
 * GameTestHost supplies the clock, store, audio history and logs. Moves arrive by direct call, by
 * cursor press or through the cut-scene entry point. The gate in ControlTapObject,
 * CameraManager.PlayMoveSound and CameraManager.Instance are static, so they do not belong to one
 * navigator.
 */
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

public class CameraManagerTests
{
    /// <summary>
    /// Starts the sound service before the stage and then runs one step, so a test begins at 1_1_1
    /// with nothing played yet. The caller owns the returned host and has to dispose it.
    /// </summary>
    private static (GameTestHost T, SoundManager Service, CameraManager Navigator) Stage(MemoryPreferenceStore? store = null)
    {
        var t = new GameTestHost(store: store);
        var service = SoundRig.StartService(t);
        var navigator = SoundRig.StartStage(t);
        t.Step();
        return (t, service, navigator);
    }

    /// <summary>
    /// The order is left, right, under, so [false, true, true] means that the left cursor is
    /// hidden.
    /// </summary>
    private static bool[] Cursors(CameraManager n) => [n.LeftCursor!.ActiveSelf, n.RightCursor!.ActiveSelf, n.UnderCursor!.ActiveSelf];

    /// <summary>
    /// 1_1_1 is listed twice, at (0, 0) and at (10, 20). The looked-up values must come from the
    /// second record, and the last assertion shows that the stage start used it too, since the
    /// panels stand at (10, 20).
    /// </summary>
    [Fact]
    public void The_table_keeps_the_later_of_two_records_of_one_name()
    {
        using var t = new GameTestHost();
        var navigator = SoundRig.StartStage(t,
        [
            SoundRig.View("1_1_1", 0, 0, moveSound: "Move1"),
            SoundRig.View("2_1_1", 5, 5),
            SoundRig.View("1_1_1", 10, 20, left: "2_1_1", moveSound: "Move2", ambience: "AmbienceKitchen", volume: 0.3f),
        ]);
        var info = navigator.GetCameraPositionInfo("1_1_1")!;
        Assert.Equal(new Vector3(10, 20, 0), info.Position);
        Assert.Equal("Move2", info.MoveSound);
        Assert.Equal("AmbienceKitchen", info.AmbienceSound);
        Assert.Equal(0.3f, info.AmbienceSoundVolume);
        Assert.Equal("2_1_1", info.MoveNames.Left);
        Assert.Equal(new Vector2(10, 20), SoundRig.PanelsAt(navigator));
    }

    /// <summary>
    /// The lookup answers null and does not throw, so callers have to test the result.
    /// </summary>
    [Fact]
    public void An_unknown_name_has_no_record_and_a_warning()
    {
        using var t = new GameTestHost();
        var navigator = SoundRig.StartStage(t);
        Assert.Null(navigator.GetCameraPositionInfo("9_9_9"));
        Assert.True(t.Logs.Contains(LogLevel.Warning, "CameraPositionInfo not found for position: 9_9_9"));
    }

    /// <summary>
    /// Conditional starts are tried in the order given, a then b, and the stored value must equal
    /// 1. With a=2 and b=0 neither matches and the default 1_1_1 stands; with both at 1 the earlier
    /// entry wins and gives 1_1_2; with a=-1 and b=1 the search goes on to b and gives 1_1_3.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "1_1_1")]
    [InlineData(new[] { "a=2", "b=0" }, "1_1_1")]
    [InlineData(new[] { "b=1" }, "1_1_3")]
    [InlineData(new[] { "a=1", "b=1" }, "1_1_2")]
    [InlineData(new[] { "a=-1", "b=1" }, "1_1_3")]
    public void The_start_is_the_first_conditional_whose_flag_is_exactly_one(string[] flags, string expected)
    {
        var store = new MemoryPreferenceStore();
        // Each string splits at '=' into a preference key and its integer value. The writes come
        // before the stage starts, because that is when the start viewpoint is chosen.
        foreach (var flag in flags)
            store.SetInt(flag.Split('=')[0], int.Parse(flag.Split('=')[1]));
        using var t = new GameTestHost(store: store);
        var navigator = SoundRig.StartStage(t, null, SoundRig.Start("a", "1_1_2"), SoundRig.Start("b", "1_1_3"));
        Assert.Equal(expected, navigator.CurrentPositionName);
    }

    [Fact]
    public void The_start_places_the_view_and_the_cursors_without_sound()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("opened", 1);
        using var t = new GameTestHost(store: store);
        var service = SoundRig.StartService(t);
        // Set to false beforehand, so that the check below can show that the start does not switch
        // the flag back on.
        CameraManager.PlayMoveSound = false;
        var navigator = SoundRig.StartStage(t, null, SoundRig.Start("opened", "1_1_2"));

        Assert.Same(navigator, CameraManager.Instance);
        Assert.Equal("1_1_2", navigator.CurrentPositionName);
        Assert.Equal(new Vector2(-1080, 0), SoundRig.PanelsAt(navigator));
        Assert.Equal([false, true, true], Cursors(navigator));
        Assert.False(CameraManager.PlayMoveSound);
        // The step gives a sound requested during the start a chance to begin before the history
        // is checked.
        t.Step();
        Assert.Empty(t.Audio.History);
        Assert.Null(service.CurrentAmbienceName);
    }

    /// <summary>
    /// Covers both fallbacks. First the flagged start 9_9_9 is missing and the default 1_1_1 is
    /// used; then the table lacks 1_1_1 as well, so its first record, 2_1_1, is taken. Each failed
    /// lookup logs an error with the missing name in quotes.
    /// </summary>
    [Fact]
    public void A_start_the_table_lacks_falls_back_to_the_default_then_to_the_first_record()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("f", 1);
        using (var t = new GameTestHost(store: store))
        {
            var navigator = SoundRig.StartStage(t, null, SoundRig.Start("f", "9_9_9"));
            Assert.Equal("1_1_1", navigator.CurrentPositionName);
            Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("\"9_9_9\"")));
        }
        using (var t = new GameTestHost())
        {
            var navigator = SoundRig.StartStage(t, [SoundRig.View("2_1_1", 7, 8, right: "2_1_2"), SoundRig.View("2_1_2", 9, 9)]);
            Assert.Equal("2_1_1", navigator.CurrentPositionName);
            Assert.Equal(new Vector2(7, 8), SoundRig.PanelsAt(navigator));
            // 2_1_1 was given a right neighbour and no other, so one cursor shows.
            Assert.Equal([false, true, false], Cursors(navigator));
            Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("\"1_1_1\"")));
        }
    }

    /// <summary>
    /// The move sound comes from the record being left, so going from 1_1_1 to 1_1_2 plays Move1,
    /// while position, cursors and ambience come from the record of 1_1_2.
    /// </summary>
    [Fact]
    public void A_move_plays_the_sound_of_the_viewpoint_left_and_follows_with_view_ambience_and_cursors()
    {
        var (t, service, navigator) = Stage();
        // A variable from a tuple deconstruction cannot be declared with using, so this second
        // variable disposes the host at the end of the test.
        using var _t = t;
        navigator.ChangeCameraPosition("1_1_2");
        // The filter keeps ambience clips out of the comparison.
        Assert.Equal(["Move1"], t.Audio.StartedClipNames.Where(n => n.StartsWith("Move")));
        Assert.Equal("1_1_2", navigator.CurrentPositionName);
        Assert.Equal(new Vector2(-1080, 0), SoundRig.PanelsAt(navigator));
        Assert.Equal([false, true, true], Cursors(navigator));
        Assert.Equal("AmbienceLiving", service.CurrentAmbienceName);
        t.Advance(0.2);
        Assert.Equal(0.4f, service.ambienceSource!.Volume);

        // 1_1_2 has no move sound: the way back is silent.
        navigator.ChangeCameraPosition("1_1_1");
        Assert.Single(t.Audio.StartedClipNames, n => n.StartsWith("Move"));
        Assert.Equal([true, true, false], Cursors(navigator));
    }

    [Fact]
    public void A_move_to_the_current_viewpoint_plays_its_sound_and_asks_for_its_ambience_again()
    {
        var (t, service, navigator) = Stage();
        using var _t = t;
        service.SetBGMEnabled(true);
        t.Advance(0.2);
        // Volume and left cursor are put wrong on purpose: the move to the same place has to
        // restore 0.7 and the cursor, which shows that it is not skipped. AmbienceLiving still
        // counts one start over the whole test, so the repeated request does not play the clip a
        // second time.
        service.ambienceSource!.Volume = 0.1f;
        navigator.LeftCursor!.SetActive(false);
        navigator.ChangeCameraPosition("1_1_1");
        t.Advance(0.2);
        Assert.Equal(1, SoundRig.Started(t, "Move1"));
        Assert.Equal(0.7f, service.ambienceSource.Volume);
        Assert.Equal(1, SoundRig.Started(t, "AmbienceLiving"));
        Assert.Equal([true, true, false], Cursors(navigator));
    }

    [Fact]
    public void The_gate_and_a_null_name_refuse_moves_silently()
    {
        var (t, service, navigator) = Stage();
        using var _t = t;
        // Emptied here so that the final assertion on the logs speaks for the refused moves alone.
        t.Logs.Clear();
        // While the gate is closed, both the direct call and the cursor press are refused. The
        // null name is tried after StopEvent, so there the name itself is the cause.
        ControlTapObject.StartEvent();
        navigator.ChangeCameraPosition("1_1_2");
        SoundRig.Press(navigator.LeftCursor);
        ControlTapObject.StopEvent();
        navigator.ChangeCameraPosition(null);
        t.Step();

        Assert.Equal("1_1_1", navigator.CurrentPositionName);
        Assert.Equal(Vector2.Zero, SoundRig.PanelsAt(navigator));
        Assert.Equal([true, true, false], Cursors(navigator));
        Assert.Empty(t.Audio.History);
        Assert.Null(service.CurrentAmbienceName);
        Assert.Empty(t.Logs.Lines);
    }

    /// <summary>
    /// An open UI panel or detail image does not count as a closed gate for moves: 1_1_3 is reached
    /// with both in force.
    /// </summary>
    [Fact]
    public void The_other_gate_flags_do_not_stop_a_move()
    {
        var (t, _, navigator) = Stage();
        using var _t = t;
        ControlTapObject.OpenUIPanel();
        ControlTapObject.isOpenDetailImage = true;
        navigator.ChangeCameraPosition("1_1_3");
        Assert.Equal("1_1_3", navigator.CurrentPositionName);
    }

    /// <summary>
    /// Targets are looked up at the press. The same left cursor leads from 1_1_1 to 1_1_2 and later
    /// from 1_1_3 to 1_1_1, so a target fixed at the start would fail here.
    /// </summary>
    [Fact]
    public void The_cursors_move_to_the_neighbours_of_the_viewpoint_current_at_the_press()
    {
        var (t, _, navigator) = Stage();
        using var _t = t;
        SoundRig.Press(navigator.LeftCursor);
        Assert.Equal("1_1_2", navigator.CurrentPositionName);
        SoundRig.Press(navigator.UnderCursor);
        Assert.Equal("1_1_4", navigator.CurrentPositionName);
        Assert.Equal([false, false, false], Cursors(navigator));

        // 1_1_4 shows no cursor, so the test leaves it by a direct call.
        navigator.ChangeCameraPosition("1_1_3");
        SoundRig.Press(navigator.LeftCursor);
        Assert.Equal("1_1_1", navigator.CurrentPositionName);
        SoundRig.Press(navigator.RightCursor);
        Assert.Equal("1_1_3", navigator.CurrentPositionName);
    }

    /// <summary>
    /// With the name reset to null there is no record to take a neighbour from. The press must end
    /// in an error that names the cursor, not in an exception.
    /// </summary>
    [Fact]
    public void A_cursor_press_with_no_current_viewpoint_is_an_error_and_moves_nothing()
    {
        var (t, _, navigator) = Stage();
        using var _t = t;
        navigator.ResetCurrentPositionName();
        SoundRig.Press(navigator.RightCursor);
        Assert.Null(navigator.CurrentPositionName);
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("RightCursor")));
    }

    /// <summary>
    /// The cut-scene entry point moves although the gate is closed, and it mutes the move sound for
    /// this one move: PlayMoveSound is true again afterwards, and leaving 1_1_3 by an ordinary move
    /// plays its Move2.
    /// </summary>
    [Fact]
    public void A_cut_scene_move_passes_the_closed_gate_silently_and_leaves_it_closed()
    {
        var (t, service, navigator) = Stage();
        using var _t = t;
        ControlTapObject.StartEvent();
        navigator.ChangeCameraPositionInCutScene("1_1_3");

        Assert.True(ControlTapObject.onGoingEvent);
        Assert.Equal("1_1_3", navigator.CurrentPositionName);
        Assert.Equal(new Vector2(1080, 0), SoundRig.PanelsAt(navigator));
        Assert.Equal([true, false, false], Cursors(navigator));
        Assert.Equal("AmbienceKitchen", service.CurrentAmbienceName);
        Assert.Equal(0, SoundRig.Started(t, "Move1"));
        Assert.True(CameraManager.PlayMoveSound);

        // The first ordinary move afterwards sounds the viewpoint left.
        ControlTapObject.StopEvent();
        navigator.ChangeCameraPosition("1_1_1");
        Assert.Equal(1, SoundRig.Started(t, "Move2"));
    }

    /// <summary>
    /// The gate is open before the call and closed after it, so the entry point closes the gate
    /// itself and does not merely put back the earlier state.
    /// </summary>
    [Fact]
    public void A_cut_scene_move_with_the_gate_open_closes_it()
    {
        // A cut-scene whose gate an overlapping one's end has opened holds it again after its cut.
        var (t, _, navigator) = Stage();
        using var _t = t;
        navigator.ChangeCameraPositionInCutScene("1_1_2");
        Assert.True(ControlTapObject.onGoingEvent);
        Assert.Equal("1_1_2", navigator.CurrentPositionName);
    }

    /// <summary>
    /// Both calls leave the view at 1_1_1 and still close the gate, which was open before. They
    /// differ in moveSoundAfter, the value of PlayMoveSound they leave behind.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("9_9_9", true)]
    public void A_refused_cut_scene_move_keeps_the_gate_held_by_the_cut_scene(string? name, bool moveSoundAfter)
    {
        var (t, _, navigator) = Stage();
        using var _t = t;
        navigator.ChangeCameraPositionInCutScene(name);
        Assert.True(ControlTapObject.onGoingEvent);
        // A none name is refused after the move sound was switched off; an unknown name is refused whole.
        Assert.Equal(moveSoundAfter, CameraManager.PlayMoveSound);
        Assert.Equal("1_1_1", navigator.CurrentPositionName);
        Assert.Equal(Vector2.Zero, SoundRig.PanelsAt(navigator));
        Assert.Empty(t.Audio.History);
    }

    /// <summary>
    /// The empty string is treated like an unknown name and logs an error with the name in quotes,
    /// unlike null, which is refused without a log line.
    /// </summary>
    [Theory]
    [InlineData("9_9_9")]
    [InlineData("")]
    public void A_move_to_a_name_the_table_lacks_changes_nothing(string name)
    {
        var (t, service, navigator) = Stage();
        using var _t = t;
        // False beforehand, so that a refused move which switched the flag back on would be
        // caught.
        CameraManager.PlayMoveSound = false;
        navigator.ChangeCameraPosition(name);
        t.Step();

        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains($"\"{name}\"")));
        Assert.Equal("1_1_1", navigator.CurrentPositionName);
        Assert.False(CameraManager.PlayMoveSound);
        Assert.Equal(Vector2.Zero, SoundRig.PanelsAt(navigator));
        Assert.Equal([true, true, false], Cursors(navigator));
        Assert.Empty(t.Audio.History);
        Assert.Null(service.CurrentAmbienceName);
    }

    [Fact]
    public void Resetting_the_current_name_leaves_view_and_cursors()
    {
        var (t, _, navigator) = Stage();
        using var _t = t;
        navigator.ChangeCameraPosition("1_1_2");
        navigator.ResetCurrentPositionName();
        Assert.Null(navigator.CurrentPositionName);
        Assert.True(t.Logs.Contains(LogLevel.Info, "CameraManager: CurrentPositionName has been reset to null."));
        Assert.Equal(new Vector2(-1080, 0), SoundRig.PanelsAt(navigator));
        Assert.Equal([false, true, true], Cursors(navigator));

        // The next move has no viewpoint to leave: no move sound.
        var moves = t.Audio.History.Count(v => v.ClipName.StartsWith("Move"));
        // The count is compared before and after, because the earlier move away from 1_1_1 has
        // already put Move1 into the history.
        navigator.ChangeCameraPosition("1_1_1");
        Assert.Equal(moves, t.Audio.History.Count(v => v.ClipName.StartsWith("Move")));
    }

    /// <summary>
    /// No sound service is started here, so the move has to cope with its absence.
    /// </summary>
    [Fact]
    public void Moves_work_without_a_sound_service()
    {
        using var t = new GameTestHost();
        var navigator = SoundRig.StartStage(t);
        t.Step();
        SoundRig.Press(navigator.RightCursor);
        Assert.Equal("1_1_3", navigator.CurrentPositionName);
        Assert.Empty(t.Audio.History);
    }

    /// <summary>
    /// Leaving 1_1_1 would play Move1, so a count of zero shows the effects switch holding it back
    /// while PlayMoveSound is left alone.
    /// </summary>
    [Fact]
    public void The_move_sound_is_gated_by_the_effects_switch()
    {
        var (t, service, navigator) = Stage();
        using var _t = t;
        service.SetSEEnabled(false);
        navigator.ChangeCameraPosition("1_1_2");
        Assert.Equal(0, SoundRig.Started(t, "Move1"));
    }

    /// <summary>
    /// Loading TitleScene ends the navigator's life, but the static Instance is not cleared, and
    /// its name and table can still be read. Code that uses Instance after a scene change must not
    /// take a non-null value to mean a living stage.
    /// </summary>
    [Fact]
    public void The_last_navigator_stays_the_instance_after_its_stage_is_gone()
    {
        var scenes = new Escape.Engine.Hosting.CodeSceneSource()
            .Add("Stage1Scene", () => SoundRig.Stage(out _))
            .Add("TitleScene", () => new Escape.Engine.Scenes.SceneObject("Title"));
        using var t = new GameTestHost(scenes);
        t.Host.LoadSceneNow("Stage1Scene");
        var navigator = CameraManager.Instance!;
        navigator.ChangeCameraPosition("1_1_3");
        t.Host.LoadSceneNow("TitleScene");

        Assert.Same(navigator, CameraManager.Instance);
        Assert.False(navigator.IsAlive);
        Assert.Equal("1_1_3", CameraManager.Instance!.CurrentPositionName);
        Assert.NotNull(CameraManager.Instance.GetCameraPositionInfo("1_1_3"));
    }
}
