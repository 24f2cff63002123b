/*
 * Builds the item bar from a slot template that lacks its icon image and checks that the only cost
 * is a logged warning: slots still sort, and a tap still selects.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class ItemScrollViewControllerTests
{
    [Fact]
    public void A_slot_template_without_its_picture_warns_and_still_works()
    {
        using var t = new GameTestHost();
        var (inventory, bar) = HeldBar(t, imageInSlot: false);

        Assert.True(t.Logs.Contains(LogLevel.Warning, "⚠️ アイコンImageが見つかりません"));
        Assert.Equal(["One", "Three", "Five"], SlotIds(bar));
        t.Host.TapOn(Slot(bar, "Five"));
        Assert.Equal("Five", inventory.currentItemId);
    }
}
