/*
 * Checks the message box of a stage: looking up a key in the "Messages" table, showing the text,
 * raising the static gate ControlTapObject.onGoingEvent and lowering it on close. Each test writes
 * a temporary table, builds a StageRig on that content root, loads the stage and usually steps a
 * frame before DisplayMessage, because the table is not ready in the frame that requested it.
 * Where a CountingSpot is present, its tap count shows whether the room behind the box can be
 * tapped.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Input;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

public class MessageManagerTests
{
    /// <summary>
    /// Covers three kinds of entry: a text, an empty string and a JSON null. The last two are
    /// present keys, so they take a different path from a key that is missing.
    /// </summary>
    private const string Table = """{ "Locked": "鍵がかかっている", "Blank": "", "Nothing": null }""";

    [Fact]
    public void A_message_shows_once_the_table_has_loaded_holds_the_gate_and_the_close_control_ends_it()
    {
        using var text = new TempContent().WriteTable("Messages", Table);
        MessageBox box = null!;
        CountingSpot spot = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            box = MessageBox.AddTo(s);
            spot = s.Spot<CountingSpot>("Spot");
        }, contentRoot: text.Root);
        rig.Load();

        // The table's load completes in a later frame than the one that asked for it.
        box.Manager.DisplayMessage("Locked");
        Assert.True(rig.T.Logs.Contains(LogLevel.Warning, "String Table is not loaded."));
        Assert.False(box.Message.ActiveSelf);
        Assert.False(ControlTapObject.onGoingEvent);

        rig.T.Step();
        box.Manager.DisplayMessage("Locked");
        Assert.Equal("鍵がかかっている", box.Label.Value);
        Assert.True(box.Message.ActiveSelf && box.Close.ActiveSelf);
        Assert.True(ControlTapObject.onGoingEvent);
        // The gate is raised at once, but its effect on the spot's hit area is read only after a
        // further frame. The same wait comes after closing, before the spot is tapped.
        rig.T.Step();
        Assert.False(spot.GetComponent<BoxHitArea>()!.Enabled);

        rig.Tap(box.Close);
        Assert.Equal("", box.Label.Value);
        Assert.False(box.Message.ActiveSelf || box.Close.ActiveSelf);
        Assert.False(ControlTapObject.onGoingEvent);
        rig.T.Step();
        rig.Tap(spot.SceneObject);
        Assert.Equal(1, spot.Taps);
    }

    [Theory]
    [InlineData("Blank", "")]
    [InlineData("Nothing", "")]
    public void An_entry_with_no_text_still_opens_the_box(string key, string shown)
    {
        using var text = new TempContent().WriteTable("Messages", Table);
        MessageBox box = null!;
        using var rig = new StageRig(s => box = MessageBox.AddTo(s), contentRoot: text.Root);
        rig.Load();
        rig.T.Step();
        // Old text is put in first so that the empty result proves the label was overwritten; a
        // fresh label could be empty without any work by DisplayMessage.
        box.Label.Value = "old";
        box.Manager.DisplayMessage(key);
        Assert.Equal(shown, box.Label.Value);
        Assert.True(box.Message.ActiveSelf);
    }

    [Fact]
    public void A_missing_key_warns_shows_nothing_and_leaves_the_room_tappable()
    {
        using var text = new TempContent().WriteTable("Messages", Table);
        MessageBox box = null!;
        CountingSpot spot = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            box = MessageBox.AddTo(s);
            spot = s.Spot<CountingSpot>("Spot");
        }, contentRoot: text.Root);
        rig.Load();
        rig.T.Step();
        box.Manager.DisplayMessage("Unknown");
        Assert.True(rig.T.Logs.Contains(LogLevel.Warning, "Key 'Unknown' not found in the String Table."));
        Assert.False(box.Message.ActiveSelf || box.Close.ActiveSelf);
        rig.T.Step();
        rig.Tap(spot.SceneObject);
        Assert.Equal(1, spot.Taps);
    }

    [Fact]
    public void A_table_that_cannot_be_loaded_leaves_every_message_unloaded()
    {
        // The same entries are written under another table name, so the "Messages" table cannot be
        // found.
        using var text = new TempContent().WriteTable("Other", Table);
        MessageBox box = null!;
        using var rig = new StageRig(s => box = MessageBox.AddTo(s), contentRoot: text.Root);
        rig.Load();
        // A good table is ready after one step in the other tests. Three steps therefore show a
        // load that failed, not one still pending, and clearing the log ties the warning to the
        // call that follows.
        rig.T.Step(3);
        rig.T.Logs.Clear();
        box.Manager.DisplayMessage("Locked");
        Assert.True(rig.T.Logs.Contains(LogLevel.Warning, "String Table is not loaded."));
        Assert.False(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void Closing_clears_the_gate_even_when_a_cut_scene_raised_it_first()
    {
        using var text = new TempContent().WriteTable("Messages", Table);
        MessageBox box = null!;
        using var rig = new StageRig(s => box = MessageBox.AddTo(s), contentRoot: text.Root);
        rig.Load();
        rig.T.Step();
        // The gate is a single bool, not a count of holders. It is already true when the message
        // opens, and one CloseMessage sets it to false for both.
        ControlTapObject.onGoingEvent = true;
        box.Manager.DisplayMessage("Locked");
        box.Manager.CloseMessage();
        Assert.False(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void A_second_box_logs_an_error_and_removes_its_object_and_the_first_stays_registered()
    {
        using var text = new TempContent().WriteTable("Messages", Table);
        MessageBox first = null!, second = null!;
        using var rig = new StageRig(s =>
        {
            first = MessageBox.AddTo(s);
            second = MessageBox.AddTo(s, name: "MessageManager2");
        }, contentRoot: text.Root);
        rig.Load();
        Assert.True(rig.T.Logs.Contains(LogLevel.Error, "Multiple MessageManager instances found!"));
        Assert.False(second.Manager.SceneObject.IsAlive);
        // The duplicate must not replace the static instance or clear it while being removed, or
        // later messages would go to a dead object or to none.
        Assert.Same(first.Manager, MessageManager.Instance);
    }
}
