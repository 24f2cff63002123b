using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The whole game as it ships, from the title through the house to the ending and round to a new game.</summary>
public class GameFlowTests
{
    [Fact]
    public void A_game_runs_from_the_title_through_the_house_and_the_ending_back_to_a_new_game_with_an_empty_bar()
    {
        // Worked out first: it plays the house on a host of its own.
        var solved = HouseProgress.AllDoneBut("useEntranceKey").Flushed;
        using var rig = new ScreenRig();
        rig.Load("TitleScene");
        Assert.False(rig.Find("Canvas/ContinueButton").GetComponent<Button>()!.Interactable);

        rig.Tap("Canvas/NewGameButton");
        rig.RunUntilScene("OpeningScene", 1);
        rig.RunUntilScene("Stage1Scene", 30);
        Assert.Equal("Stage1Scene", rig.Scene);
        rig.T.Advance(3.1);
        Assert.Equal("1_1_1", CameraManager.Instance!.CurrentPositionName);

        // Every puzzle solved and every item used as the game records them, then a stage start restores it all.
        foreach (var (key, value) in solved)
            rig.T.Store.SetInt(key, value);
        rig.Load("Stage1Scene");
        rig.T.Advance(3.1);
        CameraManager.Instance!.ChangeCameraPosition("3_1_1");
        CameraManager.Instance.ChangeCameraPosition("3_3_1");
        rig.T.Step();
        rig.Host.TapOn(Thing(rig, "3_3_1", "ItemGet_EntranceKey"));
        Assert.Contains(Item.Instance!.GetAcquiredItems(), d => d.itemId == "EntranceKey");
        // The new item is shown large; closing it gives the room back.
        var detail = ItemDetailUI.Instance!;
        Assert.True(detail.panelRoot!.ActiveSelf);
        rig.Host.TapOn(detail.closeButton!);
        rig.Tap("Canvas/CameraManager/UnderCursor");
        Assert.Equal("3_1_1", CameraManager.Instance.CurrentPositionName);
        var slot = rig.Host.World.FindComponents<TapItemImage>().Single(s => s.ItemId == "EntranceKey");
        rig.Host.TapOn(slot.SceneObject);
        rig.Host.TapOn(Thing(rig, "3_1_1", "ItemUse_EntranceKey"));

        rig.RunUntilScene("EndingScene", 20);
        Assert.Equal("EndingScene", rig.Scene);
        Assert.Equal(0, rig.T.Store.GetInt("isGoingOnGame"));
        while (!rig.Find("Canvas/TitleButton").ActiveSelf)
            rig.Host.TapAt(new System.Numerics.Vector2(540, 300));
        rig.Tap("Canvas/TitleButton");
        rig.T.Step();
        rig.CloseInterstitial();
        rig.RunUntilScene("TitleScene", 1);

        rig.T.Step();
        Assert.False(rig.Find("Canvas/ContinueButton").GetComponent<Button>()!.Interactable);
        rig.Tap("Canvas/NewGameButton");
        Assert.True(rig.Find("Canvas/Confirmation").ActiveSelf);
        rig.Tap("Canvas/Confirmation/Card/YesButton");
        rig.RunUntilScene("OpeningScene", 1);
        rig.RunUntilScene("Stage1Scene", 30);
        rig.T.Advance(3.1);

        Assert.Empty(Item.Instance!.GetAcquiredItems());
        Assert.DoesNotContain(rig.Find("Canvas/InventoryBar/Viewport/Content").Children, c => c.ActiveSelf);
        Assert.Equal("1_1_1", CameraManager.Instance!.CurrentPositionName);
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    private static Engine.Scenes.SceneObject Thing(ScreenRig rig, string viewpoint, string name) =>
        rig.Find("Canvas/Panels/View_" + viewpoint).DescendantsAndSelf().First(o => o.Name == name);
}
