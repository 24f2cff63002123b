/*
 * Follows a tap on an item slot through its two meanings: it selects the item, or opens the detail
 * view when that item is already selected. Taps go through the host as input, and shared static
 * state in ControlTapObject affects them: an ongoing event does not block the slots, but an open
 * menu panel does.
 */
using Escape.Engine.Hosting;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class TapItemImageTests
{
    [Fact]
    public void A_first_tap_selects_with_an_outline_and_a_second_tap_opens_the_detail_view()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = HeldBar(t);
        var view = DetailView(t);
        t.Step();

        // Starting with One shows that a tap on a different slot moves the selection and its
        // outline instead of opening the view.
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
        var (inventory, bar) = HeldBar(t);
        DetailView(t).Show("Five");
        // Confirms that showing the view closed the gate; without that the tap below would prove
        // nothing.
        Assert.True(ControlTapObject.onGoingEvent);

        t.Host.TapOn(Slot(bar, "One"));
        Assert.Equal("One", inventory.currentItemId);
    }

    [Fact]
    public void A_tap_while_a_menu_panel_is_open_does_nothing()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = HeldBar(t);
        ControlTapObject.OpenUIPanel();

        t.Host.TapOn(Slot(bar, "Three"));
        Assert.Equal("", inventory.currentItemId);
        Assert.Empty(Outlined(bar));
    }
}
