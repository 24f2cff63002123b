using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

[Collection("Game statics")]
public class ItemUIControllerTests
{
    /// <summary>Three held items added in the order 5, 1, 3 and a bar that has run its first frame.</summary>
    private static (Item Inventory, ItemUIController Bar) Start(GameTestHost t, bool imageInSlot = true)
    {
        var inventory = StartInventory(t, Def("Five", 5), Def("One", 1), Def("Three", 3));
        foreach (var id in new[] { "Five", "One", "Three" })
            inventory.AddItem(inventory.GetItemDefinition(id));
        inventory.SelectItem("One");
        var bar = Bar(t, imageInSlot);
        t.Step(2);
        return (inventory, bar);
    }

    [Fact]
    public void The_bar_shows_the_held_items_by_sort_order_and_starts_with_nothing_selected()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = Start(t);

        Assert.Equal(["One", "Three", "Five"], SlotIds(bar));
        Assert.Equal(["Five", "One", "Three"], inventory.GetAcquiredItems().Select(d => d.itemId));
        Assert.Equal(["items/One", "items/Three", "items/Five"], Slots(bar).Select(s => s.Find("ItemImage")!.GetComponent<Image>()!.Sprite));
        Assert.Equal("", inventory.currentItemId);
        Assert.Empty(Outlined(bar));
        // Laid out side by side, so each slot can be tapped.
        Assert.Equal(3, Slots(bar).Select(HeadlessInput.CanvasCentre).Distinct().Count());
    }

    [Fact]
    public void A_first_tap_selects_with_an_outline_and_a_second_tap_opens_the_detail_view()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = Start(t);
        var view = DetailView(t);
        t.Step();

        t.Host.TapOn(Slot(bar, "One"));
        t.Host.TapOn(Slot(bar, "Three"));
        Assert.Equal("Three", inventory.currentItemId);
        Assert.Equal(["Three"], Outlined(bar));
        Assert.True(t.Logs.Contains("✅ 選択されたアイテム: Three"));
        Assert.False(view.panelRoot!.ActiveSelf);

        t.Host.TapOn(Slot(bar, "Three"));
        Assert.True(t.Logs.Contains("🔍 同じアイテムが再タップされました: Three"));
        Assert.True(view.panelRoot.ActiveSelf);
        Assert.Equal("Three", view.currentItem!.itemId);
        Assert.Equal("Three", inventory.currentItemId);
        Assert.Equal(["Three"], Outlined(bar));
    }

    [Fact]
    public void Slots_stay_tappable_while_the_detail_view_holds_the_gate()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = Start(t);
        DetailView(t).Show("Five");
        Assert.True(ControlTapObject.onGoingEvent);

        t.Host.TapOn(Slot(bar, "One"));
        Assert.Equal("One", inventory.currentItemId);
    }

    [Fact]
    public void A_tap_while_a_menu_panel_is_open_does_nothing()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = Start(t);
        ControlTapObject.OpenUIPanel();

        t.Host.TapOn(Slot(bar, "Three"));
        Assert.Equal("", inventory.currentItemId);
        Assert.Empty(Outlined(bar));
    }

    [Fact]
    public void A_rebuild_clears_the_outlines_but_a_plain_refresh_keeps_the_selected_ones()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = Start(t);
        t.Host.TapOn(Slot(bar, "Three"));

        bar.RefreshItemUI();
        Assert.Equal(["One", "Three", "Five"], SlotIds(bar));
        Assert.Empty(Outlined(bar));
        Assert.Equal("Three", inventory.currentItemId);

        bar.scrollViewController!.Refresh(inventory.GetAcquiredItems());
        Assert.Equal(["Three"], Outlined(bar));
    }

    [Fact]
    public void Removing_the_selected_item_takes_its_slot_and_every_outline_away()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = Start(t);
        t.Host.TapOn(Slot(bar, "Three"));

        inventory.RemoveItem("Three");
        Assert.Equal(["One", "Five"], SlotIds(bar));
        Assert.Empty(Outlined(bar));
        Assert.Equal("Three", inventory.currentItemId);
    }

    [Fact]
    public void A_slot_template_without_its_picture_warns_and_still_works()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = Start(t, imageInSlot: false);

        Assert.True(t.Logs.Contains(LogLevel.Warning, "⚠️ アイコンImageが見つかりません"));
        Assert.Equal(["One", "Three", "Five"], SlotIds(bar));
        t.Host.TapOn(Slot(bar, "Five"));
        Assert.Equal("Five", inventory.currentItemId);
    }

    [Fact]
    public void Putting_an_item_in_place_shows_it_with_its_sound_and_switches_the_room()
    {
        using var t = new GameTestHost();
        StartSound(t);
        var activator = Activator(t, out var picture, out var shown, out var hidden);
        activator.ShowObjects.Add(null);
        t.Step();

        activator.ActivateItem();
        Assert.True(picture.ActiveSelf);
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.False(activator.SceneObject.ActiveSelf);
        Assert.Equal(1, Played(t, "ItemSet"));
        Assert.True(t.Logs.Contains("✅ アイテム表示: Vase"));
        Assert.True(t.Logs.Contains("🔊 効果音再生: ItemSet"));
    }

    [Theory]
    [InlineData(false, "🔧 itemObjectが設定されていません")]
    [InlineData(true, "🖼 itemObjectにImageが見つかりません")]
    public void Putting_an_item_in_place_without_its_picture_only_warns(bool hasObject, string warning)
    {
        using var t = new GameTestHost();
        StartSound(t);
        var activator = Activator(t, out var picture, out var shown, out var hidden);
        SceneObject.Destroy(picture.GetComponent<Image>());
        if (!hasObject)
            activator.itemObject = null;
        t.Step();

        activator.ActivateItem();
        Assert.True(t.Logs.Contains(LogLevel.Warning, warning));
        Assert.False(picture.ActiveSelf);
        Assert.False(shown.ActiveSelf);
        Assert.True(hidden.ActiveSelf);
        Assert.True(activator.SceneObject.ActiveSelf);
        Assert.Equal(0, Played(t, "ItemSet"));
    }

    private static ItemSetActivator Activator(GameTestHost t, out SceneObject picture, out SceneObject shown, out SceneObject hidden)
    {
        var room = t.AddRoot("Room");
        picture = Child(room, "Vase", new(100, 100));
        picture.AddComponent<Image>();
        picture.SetActive(false);
        shown = Child(room, "Flowers", new(100, 100));
        shown.SetActive(false);
        hidden = Child(room, "EmptyShelf", new(100, 100));
        var activator = Child(room, "VaseSpot", new(100, 100)).AddComponent<ItemSetActivator>();
        activator.itemObject = picture;
        activator.ShowObjects.Add(shown);
        activator.HideObjects.Add(hidden);
        return activator;
    }
}
