/*
 * Runs the same three scenarios over three activation controllers: starting when the required
 * items are used, restoring after a restart, and working with an empty key. MachineRig builds the
 * stage and calls the operation by name, while the store holds one "use" flag per item and the key
 * for the finished machine. The flags decide whether a use is accepted; the key decides what Load
 * puts back. A separate test covers the treasures, which are also restored singly from their own
 * flags.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>The rule the three activation controllers share: every required "use" flag, the key saved at once, the restore.</summary>
[Collection("Game statics")]
public class ActivationControllerTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>Each controller, its "use" operation, its required ids and its key, as it comes.</summary>
    public static TheoryData<string, string, string[], string> Members => new()
    {
        { nameof(RecordActivationController), "TryActivateRecord", ["Record", "RecordNeedle"], "playRecord" },
        { nameof(TreasureActivationController), "TryActivateTreasure", ["Treasure1", "Treasure2", "Treasure3"], "setAllTreasure" },
        { nameof(GameConsoleActivationController), "TryActivateGame", ["GameCassette", "Controller", "ACadapter"], "startNESGame" },
    };

    /// <summary>
    /// Counts by the start of the message with an ordinal comparison, so culture rules do not
    /// affect the match.
    /// </summary>
    private static int Lines(DwellingStage stage, string prefix) => stage.T.Logs.Lines.Count(l => l.Message.StartsWith(prefix, StringComparison.Ordinal));

    [Theory]
    [MemberData(nameof(Members))]
    public void The_machine_starts_only_once_every_item_is_used_and_saves_its_key_before_the_first_wait(string member, string op, string[] ids,
        string key)
    {
        var m = new MachineRig();
        var store = new MemoryPreferenceStore();
        using var stage = MachineRig.Build(m, member, store);
        stage.Load();
        // The rig leaves these two fields as the controller sets them, so this checks the built-in
        // values against the table.
        Assert.Equal(ids, m.Controller.requiredItemIds);
        Assert.Equal(key, m.Controller.activationSaveKey);

        // None used, then all but the first: the first missing id in list order is named, whatever was used last.
        MachineRig.Try(m.Controller, op);
        Assert.True(stage.T.Logs.Any(LogLevel.Info, l => l == "⛔ 条件未達成: " + ids[0] + " 未使用"));
        // The first item is held back while the rest are set. For the record player that means
        // RecordNeedle is used and Record is not, and the message must still name Record.
        foreach (var id in ids.Skip(1))
            store.SetInt("use" + id, 1);
        MachineRig.Try(m.Controller, op);
        Assert.Equal(2, stage.T.Logs.Lines.Count(l => l.Message == "⛔ 条件未達成: " + ids[0] + " 未使用"));
        Assert.False(ControlTapObject.onGoingEvent);
        // A refused use must leave the key unsaved, or the next start would restore a machine that
        // never ran.
        Assert.Equal(0, store.GetInt(key, 0));

        store.SetInt("use" + ids[0], 1);
        MachineRig.Try(m.Controller, op);
        Assert.True(ControlTapObject.onGoingEvent, "the cut-scene's prologue ran inside the call");
        // No frame has run since the call, so the key must have been written before the cut
        // scene's first wait. Quitting during the scene therefore does not lose the activation.
        Assert.Equal(1, store.Relaunch().GetInt(key, 0));
        Assert.True(m.Controller.isActivated);
        // The record controller does not write this line; the other two write it once.
        Assert.Equal(member == nameof(RecordActivationController) ? 0 : 1, Lines(stage, "🎮 ゲーム起動成功！"));

        // Once activated, a further use does nothing at all, not even the test's line.
        var lines = stage.T.Logs.Lines.Count;
        MachineRig.Try(m.Controller, op);
        Assert.Equal(lines, stage.T.Logs.Lines.Count);
        // Eight seconds is long enough for the cut scene of any of the three; the lists must have
        // been applied by then.
        stage.RunUntil(stage.Now + 8);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.True(m.Shown.ActiveSelf);
        Assert.False(m.Hidden.ActiveSelf);
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void A_restart_puts_the_after_state_back_at_once_and_a_further_use_plays_again(string member, string op, string[] ids, string key)
    {
        var m = new MachineRig();
        var store = new MemoryPreferenceStore();
        // The key alone brings the after state back at load. The "use" flags are set as well so
        // that the later use is accepted.
        store.SetInt(key, 1);
        foreach (var id in ids)
            store.SetInt("use" + id, 1);
        using var stage = MachineRig.Build(m, member, store);
        stage.Load();

        Assert.True(m.Shown.ActiveSelf);
        Assert.False(m.Hidden.ActiveSelf);
        // The restore does not mark the controller as activated, and that is why the use below can
        // play the scene again.
        Assert.False(m.Controller.isActivated);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.False(stage.EventPanel.ActiveSelf);
        Assert.DoesNotContain(stage.T.Audio.History, v => v.ClipName is "Correct" or "Box2" or "NES");

        // Shown is switched off by hand so that finding it on at the end proves the replay applied
        // the lists, and not the earlier restore.
        m.Shown.SetActive(false);
        MachineRig.Try(m.Controller, op);
        Assert.True(ControlTapObject.onGoingEvent);
        stage.RunUntil(stage.Now + 8);
        Assert.True(m.Shown.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void An_empty_key_plays_the_cut_scene_but_is_never_saved_or_read_and_nothing_is_restored(string member, string op, string[] ids, string key)
    {
        // The shared table supplies four values, so the parameter has to exist even though this
        // test replaces the key.
        _ = key;
        var m = new MachineRig();
        var store = new MemoryPreferenceStore();
        foreach (var id in ids)
            store.SetInt("use" + id, 1);
        // The key is replaced while the rig is being built, before Load, so neither the restore
        // nor the save sees the built-in one.
        using (var stage = MachineRig.Build(m, member, store, c => c.activationSaveKey = ""))
        {
            stage.Load();
            MachineRig.Try(m.Controller, op);
            Assert.True(ControlTapObject.onGoingEvent);
            stage.RunUntil(stage.Now + 8);
            Assert.True(m.Shown.ActiveSelf);
        }
        Assert.False(store.HasKey(""));

        // The second run keeps the same replaced key. The "use" flags are still in the store, yet
        // Shown stays off and Hidden stays on, so the flags alone restore nothing here.
        using var again = MachineRig.Build(m, member, store.Relaunch(), c => c.activationSaveKey = "");
        again.Load();
        Assert.False(m.Shown.ActiveSelf);
        Assert.True(m.Hidden.ActiveSelf);
    }

    [Fact]
    public void The_treasures_come_back_one_by_one_from_their_own_keys_even_while_the_box_is_shut()
    {
        var m = new MachineRig();
        var store = new MemoryPreferenceStore();
        // Treasures 1 and 3 are used, 2 is not, and the key for the whole set is absent.
        store.SetInt("useTreasure1", 1);
        store.SetInt("useTreasure3", 1);
        var set = new SceneObject?[6];
        using var stage = MachineRig.Build(m, nameof(TreasureActivationController), store, c =>
        {
            var box = (TreasureActivationController)c;
            for (var i = 0; i < 6; i++)
            {
                set[i] = new SceneObject("T" + i);
                c.SceneObject.AddChild(set[i]!);
                // Even places are the objects to show and start off; odd places are the ones to
                // hide and start on. Every object thus begins in the opposite of its restored
                // state.
                set[i]!.SetActive(i % 2 == 1);
            }
            box.Treasure1_ShowObjects = [set[0]];
            box.Treasure1_HideObjects = [set[1]];
            box.Treasure2_ShowObjects = [set[2]];
            box.Treasure2_HideObjects = [set[3]];
            box.Treasure3_ShowObjects = [set[4], null];
            box.Treasure3_HideObjects = [null, set[5]];
        });
        stage.Load();

        // Places 0, 1, 4 and 5 have flipped for treasures 1 and 3, while 2 and 3 keep their
        // starting state. The common list stays unapplied because the set is incomplete.
        Assert.Equal([true, false, false, true, true, false], set.Select(o => o!.ActiveSelf));
        Assert.False(m.Shown.ActiveSelf);
        Assert.True(((TreasureActivationController)m.Controller).Panel_7_4_1!.ActiveSelf);
    }
}
