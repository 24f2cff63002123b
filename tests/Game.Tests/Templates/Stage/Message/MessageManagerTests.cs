using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

[Collection("Game statics")]
public class MessageManagerTests
{
    private const string Table = """{ "Locked": "鍵がかかっている", "Blank": "", "Nothing": null }""";

    internal sealed class Box
    {
        public MessageManager Manager = null!;
        public SceneObject Message = null!;
        public SceneObject Close = null!;
        public Text Label = null!;
    }

    /// <summary>A message box over the table "Messages", its close control bound to CloseMessage as scene data does.</summary>
    internal static Box AddBox(StageBuild s, string table = "Messages", string name = "MessageManager")
    {
        var box = new Box();
        box.Manager = s.AddRoot<MessageManager>(name);
        var root = box.Manager.SceneObject;
        box.Message = new SceneObject("Message");
        root.AddChild(box.Message);
        box.Label = box.Message.AddComponent<Text>();
        box.Message.SetActive(false);
        box.Close = new SceneObject("ClosePanel");
        root.AddChild(box.Close);
        box.Close.Transform.Size = new System.Numerics.Vector2(1080, 1920);
        box.Close.AddComponent<Image>();
        box.Close.AddComponent<Button>().OnClick.Bindings.Add(new SceneEventBinding(box.Manager, nameof(MessageManager.CloseMessage)));
        box.Close.SetActive(false);
        root.SortingOrder = 5;
        box.Manager.Message = box.Message;
        box.Manager.ClosePanel = box.Close;
        box.Manager.messageDisplay = box.Label;
        box.Manager.localizedStringTable = table;
        return box;
    }

    [Fact]
    public void A_message_shows_once_the_table_has_loaded_holds_the_gate_and_the_close_control_ends_it()
    {
        using var text = new TextContent().Table("Messages", Table);
        Box box = null!;
        CountingSpot spot = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            box = AddBox(s);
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
        using var text = new TextContent().Table("Messages", Table);
        Box box = null!;
        using var rig = new StageRig(s => box = AddBox(s), contentRoot: text.Root);
        rig.Load();
        rig.T.Step();
        box.Label.Value = "old";
        box.Manager.DisplayMessage(key);
        Assert.Equal(shown, box.Label.Value);
        Assert.True(box.Message.ActiveSelf);
    }

    [Fact]
    public void A_missing_key_warns_shows_nothing_and_leaves_the_room_tappable()
    {
        using var text = new TextContent().Table("Messages", Table);
        Box box = null!;
        CountingSpot spot = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            box = AddBox(s);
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
        using var text = new TextContent().Table("Other", Table);
        Box box = null!;
        using var rig = new StageRig(s => box = AddBox(s), contentRoot: text.Root);
        rig.Load();
        rig.T.Step(3);
        rig.T.Logs.Clear();
        box.Manager.DisplayMessage("Locked");
        Assert.True(rig.T.Logs.Contains(LogLevel.Warning, "String Table is not loaded."));
        Assert.False(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void Closing_clears_the_gate_even_when_a_cut_scene_raised_it_first()
    {
        using var text = new TextContent().Table("Messages", Table);
        Box box = null!;
        using var rig = new StageRig(s => box = AddBox(s), contentRoot: text.Root);
        rig.Load();
        rig.T.Step();
        ControlTapObject.onGoingEvent = true;
        box.Manager.DisplayMessage("Locked");
        box.Manager.CloseMessage();
        Assert.False(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void A_second_box_logs_an_error_and_removes_its_object_and_the_first_stays_registered()
    {
        using var text = new TextContent().Table("Messages", Table);
        Box first = null!, second = null!;
        using var rig = new StageRig(s =>
        {
            first = AddBox(s);
            second = AddBox(s, name: "MessageManager2");
        }, contentRoot: text.Root);
        rig.Load();
        Assert.True(rig.T.Logs.Contains(LogLevel.Error, "Multiple MessageManager instances found!"));
        Assert.False(second.Manager.SceneObject.IsAlive);
        Assert.Same(first.Manager, MessageManager.Instance);
    }

    [Fact]
    public void A_message_spot_shows_its_message_and_warns_when_the_stage_has_no_box()
    {
        using var text = new TextContent().Table("Messages", Table);
        Box box = null!;
        TapMessageShow spot = null!;
        var withBox = true;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            if (withBox)
                box = AddBox(s);
            spot = s.Spot<TapMessageShow>("Note");
            spot.messageKey = "Locked";
        }, contentRoot: text.Root);
        rig.Load();
        rig.T.Step();
        rig.Tap(spot.SceneObject);
        Assert.Equal("鍵がかかっている", box.Label.Value);
        Assert.True(ControlTapObject.onGoingEvent);

        // The next stage has no box: the last one went with its scene.
        box.Manager.CloseMessage();
        withBox = false;
        rig.Load();
        rig.T.Step();
        rig.Tap(spot.SceneObject);
        Assert.True(rig.T.Logs.Contains(LogLevel.Warning, "MessageManager instance not found in the scene."));
    }
}
