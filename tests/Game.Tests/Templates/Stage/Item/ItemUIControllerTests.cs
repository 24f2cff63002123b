/*
 * Checks how the item bar mirrors the inventory in order, icons, layout and outlines. HeldBar
 * supplies an inventory already holding Five, One and Three, with the bar built over it. The
 * outlines and currentItemId are separate state, so a rebuild can clear the first and leave the
 * second.
 */
using Escape.Engine.Hosting;
using Escape.Engine.Ui;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class ItemUIControllerTests
{
    [Fact]
    public void The_bar_shows_the_held_items_by_sort_order_and_starts_with_nothing_selected()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = HeldBar(t);

        Assert.Equal(["One", "Three", "Five"], SlotIds(bar));
        // Sorting for display must not touch the inventory, which still lists its items in
        // acquisition order.
        Assert.Equal(["Five", "One", "Three"], inventory.GetAcquiredItems().Select(d => d.itemId));
        Assert.Equal(["items/One", "items/Three", "items/Five"], Slots(bar).Select(s => s.Find("ItemImage")!.GetComponent<Image>()!.Sprite));
        Assert.Equal("", inventory.currentItemId);
        Assert.Empty(Outlined(bar));
        // Laid out side by side, so each slot can be tapped.
        Assert.Equal(3, Slots(bar).Select(HeadlessInput.CanvasCentre).Distinct().Count());
    }

    [Fact]
    public void A_rebuild_clears_the_outlines_but_a_plain_refresh_keeps_the_selected_ones()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = HeldBar(t);
        t.Host.TapOn(Slot(bar, "Three"));

        bar.RefreshItemUI();
        Assert.Equal(["One", "Three", "Five"], SlotIds(bar));
        Assert.Empty(Outlined(bar));
        Assert.Equal("Three", inventory.currentItemId);

        // Unlike RefreshItemUI, this path sets the outlines from the current selection, so Three
        // gets its outline back.
        bar.scrollViewController!.Refresh(inventory.GetAcquiredItems());
        Assert.Equal(["Three"], Outlined(bar));
    }

    [Fact]
    public void Removing_the_selected_item_takes_its_slot_and_every_outline_away()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = HeldBar(t);
        t.Host.TapOn(Slot(bar, "Three"));

        // Nothing here calls a refresh, so the removal itself has to reach the bar and make it
        // rebuild.
        inventory.RemoveItem("Three");
        Assert.Equal(["One", "Five"], SlotIds(bar));
        Assert.Empty(Outlined(bar));
        Assert.Equal("Three", inventory.currentItemId);
    }
}
