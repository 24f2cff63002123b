using System.Numerics;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The stage the generator builds, played headless on its three-viewpoint stand-in house.</summary>
public class StageSceneTests
{
    [Fact]
    public void The_stage_and_every_viewpoint_and_item_asset_load_without_errors()
    {
        TypeRegistry.Register(GameAssembly.Assembly);
        var assets = new DataAssets(StandInContent.Root);
        var (roots, errors) = SceneReader.Read(StandInContent.Root, StageContent.Stage, assets);
        Assert.Empty(errors);
        Assert.NotNull(roots);

        // Only these two folders are checked, because the type expected below is chosen from the
        // name's prefix.
        var names = assets.AssetNames().Where(n => n.StartsWith("viewpoints/", StringComparison.Ordinal) || n.StartsWith("items/", StringComparison.Ordinal)).ToList();
        // Guards the loop: with an empty list it would pass without having loaded anything.
        Assert.Contains("viewpoints/1_1_1", names);
        foreach (var name in names)
        {
            Assert.True(assets.TryLoad(name, out var asset, out var assetErrors), name + ": " + string.Join("\n", assetErrors));
            Assert.Empty(assetErrors);
            // IsType wants the exact type: "items/ChildRoomKey" must give an ItemDefinition and
            // "viewpoints/1_1_1" a CameraPositionData.
            Assert.IsType(name.StartsWith("items/", StringComparison.Ordinal) ? typeof(ItemDefinition) : typeof(CameraPositionData), asset);
        }
    }

    [Fact]
    public void The_desktop_starts_at_the_title_and_lists_the_stage()
    {
        var list = File.ReadAllText(Path.Combine(StageContent.Root, "scenes", "scenes.json"));
        // Compares raw text, so spacing matters as well as order: reformatting scenes.json fails
        // this test even if the names stay the same.
        Assert.StartsWith("{ \"scenes\": [\"TitleScene\"", list);
        Assert.Contains($"\"{StageContent.Stage}\"", list);
    }

    [Fact]
    public void The_start_up_lifts_the_curtain_opens_the_gate_and_starts_the_music_at_the_start_viewpoint()
    {
        using var stage = new StageContent(root: StandInContent.Root);
        // Loads step by step instead of through LoadAndSettle, because the curtain has to be seen
        // while it is still down.
        stage.Host.LoadSceneNow(StageContent.Stage);
        stage.T.Step();
        var curtain = stage.Find("Canvas/InitializePanel");
        Assert.True(curtain.ActiveInHierarchy);
        Assert.Equal("1_1_1", stage.Viewpoint);

        // Slightly more than the three-second start-up, so its last step has run before the
        // checks.
        stage.T.Advance(3.1);

        Assert.False(curtain.ActiveSelf);
        Assert.False(ControlTapObject.onGoingEvent || ControlTapObject.isOpenUI);
        Assert.Contains(stage.T.Audio.Voices, v => v.ClipName == "BGM1" && v.Loop);
        Assert.Contains(stage.T.Audio.Voices, v => v.ClipName == "AmbienceLiving" && v.Loop);
        // The start viewpoint's panel is in the room view, and only the cursors that lead somewhere show.
        var panel = stage.Panel("1_1_1").Transform;
        // The smallest corner of the panel's own rectangle, taken to world coordinates, must land
        // exactly on (0, 160).
        Assert.Equal(new Vector2(0, 160), panel.LocalToWorld(panel.LocalRect.Min));
        Assert.True(stage.Find("Canvas/CameraManager/RightCursor").ActiveSelf);
        Assert.False(stage.Find("Canvas/CameraManager/UnderCursor").ActiveSelf);
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_cursors_turn_to_the_neighbours_with_the_move_sound_of_the_viewpoint_left()
    {
        using var stage = new StageContent(root: StandInContent.Root);
        stage.LoadAndSettle();

        stage.Tap("Canvas/CameraManager/RightCursor");
        Assert.Equal("1_1_2", stage.Viewpoint);
        // Searches the history, not the current voices, so the short sound may already have ended.
        Assert.Contains(stage.T.Audio.History, v => v.ClipName == "Move1");
        var panel = stage.Panel("1_1_2").Transform;
        Assert.Equal(new Vector2(0, 160), panel.LocalToWorld(panel.LocalRect.Min));

        stage.Tap("Canvas/CameraManager/LeftCursor");
        Assert.Equal("1_1_1", stage.Viewpoint);
    }

    [Fact]
    public void A_walk_picks_up_uses_opens_and_solves_and_a_reload_restores_it_all()
    {
        // Created outside both games, since it is the one object that carries progress from the
        // first to the second.
        var store = new MemoryPreferenceStore();
        // The block disposes the first game before the second starts, which matters because both
        // are reached through the same static instances.
        using (var stage = new StageContent(store, StandInContent.Root))
        {
            stage.LoadAndSettle();

            // The key: picked up, shown large, closed again.
            stage.Tap(stage.Thing("1_1_1", "ItemGet_Key"));
            // One tap both adds the item and opens its detail panel, so the panel has to be closed
            // before the walk goes on.
            Assert.True(Item.Instance!.HasItem("ChildRoomKey"));
            Assert.True(stage.Find("Canvas/ItemDetail/Panel").ActiveSelf);
            Assert.Equal("items/ChildRoomKey_detail", stage.Find("Canvas/ItemDetail/Panel/BaseView/BaseImage").GetComponent<Image>()!.Sprite);
            Assert.Single(stage.Find("Canvas/ItemDetail/Panel/BaseView/Hotspots").Children);
            stage.Tap("Canvas/ItemDetail/Panel/CloseButton");
            Assert.False(stage.Find("Canvas/ItemDetail/Panel").ActiveSelf);
            Assert.False(ControlTapObject.onGoingEvent);

            // ... selected in the bar and used on the door.
            stage.Tap("Canvas/CameraManager/RightCursor");
            // Single also hands back the slot, and proves that the key is the only thing in the
            // bar.
            var slot = Assert.Single(stage.Find("Canvas/InventoryBar/Viewport/Content").Children);
            stage.Tap(slot);
            Assert.Equal("ChildRoomKey", Item.Instance.currentItemId);
            stage.Tap(stage.Thing("1_1_2", "Door_Closed"));
            Assert.True(stage.Thing("1_1_2", "Door_Open").ActiveSelf);
            Assert.False(stage.Thing("1_1_2", "Door_Closed").ActiveSelf);
            // Opening the door uses the key up, which is why the reload at the end expects it
            // gone.
            Assert.False(Item.Instance.HasItem("ChildRoomKey"));

            // The dials: 1 and 2 solve the puzzle.
            stage.Tap(stage.Thing("1_1_2", "Dial_1"));
            // The second dial is tapped twice and the first once, which gives the 1 and 2 that
            // solve it.
            stage.Tap(stage.Thing("1_1_2", "Dial_2"));
            stage.Tap(stage.Thing("1_1_2", "Dial_2"));
            // The solved state is checked only after 0.6 seconds of game time, not straight after
            // the last tap.
            stage.T.Advance(0.6);
            // The default of 0 stands for unsolved, so a result that was never stored fails here.
            Assert.Equal(1, store.GetInt("PlaceholderDials", 0));
            Assert.Contains(stage.T.Audio.History, v => v.ClipName == "Correct");
            Assert.False(ControlTapObject.onGoingEvent);

            // The drawer: a close-up, opened to its second panel, where the coin lies.
            stage.Tap("Canvas/CameraManager/LeftCursor");
            stage.Tap(stage.Thing("1_1_1", "DrawerChest"));
            Assert.Equal("1_2_1", stage.Viewpoint);
            stage.Tap(stage.Thing("1_2_1", "Drawer"));
            Assert.True(stage.Thing("1_2_1", "Panel_1_2_2").ActiveSelf);
            Assert.False(stage.Thing("1_2_1", "Panel_1_2_1").ActiveSelf);
            stage.Tap(stage.Thing("1_2_1", "ItemGet_Coin"));
            // The scene object is called ItemGet_Coin, but the item it gives has the id Treasure3.
            Assert.True(Item.Instance.HasItem("Treasure3"));
            stage.Tap("Canvas/ItemDetail/Panel/CloseButton");

            // The buttons in the open drawer report to their judge, which lives outside the swapped panels.
            foreach (var button in new[] { "Button_A", "Button_B", "Button_A", "Button_B" })
                stage.Tap(stage.Thing("1_2_1", button));
            // The presses A, B, A, B complete the sequence, and the stored 1 shows that the judge
            // received them.
            Assert.Equal(1, store.GetInt("PlaceholderButtons", 0));
            stage.Tap("Canvas/CameraManager/UnderCursor");
            Assert.Equal("1_1_1", stage.Viewpoint);
            Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
        }

        // A fresh game over the same store: what it shows after start-up can only come from the
        // saved values.
        using (var again = new StageContent(store, StandInContent.Root))
        {
            again.LoadAndSettle();
            Assert.False(again.Thing("1_1_1", "ItemGet_Key").ActiveSelf);
            Assert.True(again.Thing("1_1_2", "Door_Open").ActiveSelf);
            Assert.False(again.Thing("1_1_2", "Door_Closed").ActiveSelf);
            Assert.True(again.Thing("1_2_1", "Panel_1_2_2").ActiveSelf);
            Assert.False(again.Thing("1_2_1", "Panel_1_2_1").ActiveSelf);
            // Compares the whole list, so the used key must not come back and the coin must appear
            // exactly once.
            Assert.Equal(["Treasure3"], Item.Instance!.GetAcquiredItems().Select(i => i.itemId));
            Assert.DoesNotContain(again.T.Logs.Lines, l => l.Level == LogLevel.Error);
        }
    }
}
