/*
 * Checks a spot that gives an item when tapped, and the look it takes on before and after. Rig
 * builds a stage with an inventory, the spot and the objects it shows, hides or covers, and
 * registers the spot with InitializeStatus, which restores its look about a second after the stage
 * loads. LoadAndSettle brings a test past that restore, while plain Load stops before it. The
 * tests then tap the spot and read the inventory, the store, the log and the objects.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

public class TapItemGetTests
{
    /// <summary>
    /// Filled in by Rig's scene builder, so its fields are null until that has run.
    /// </summary>
    private sealed class Shelf
    {
        public TapItemGet Spot = null!;
        public SceneObject Shown = null!;
        public SceneObject Hidden = null!;
        public SceneObject Cover = null!;
    }

    /// <summary>
    /// Runs configure after the defaults and before the spot is registered for the restore, so a
    /// test can change conditions and starting states.
    /// </summary>
    private static StageRig Rig(Shelf sh, Action<TapItemGet>? configure = null, MemoryPreferenceStore? store = null) => new(s =>
    {
        s.AddNavigator();
        s.AddSound();
        s.AddInventory("Key", "Coin");
        sh.Spot = s.Spot<TapItemGet>("KeyOnShelf");
        sh.Spot.itemId = "Key";
        sh.Shown = s.Object("ShelfEmpty", active: false);
        sh.Hidden = s.Object("ShelfWithKey");
        sh.Cover = s.Object("Dust", active: false);
        // The nulls at the start or end of these lists check that an empty entry does not stop the
        // objects beside it from being switched.
        sh.Spot.showOnUnlock = new SceneObject?[] { null, sh.Shown };
        sh.Spot.hideOnUnlock = new SceneObject?[] { sh.Hidden, null };
        sh.Spot.coverOnItemObtained = new SceneObject?[] { null, sh.Cover };
        configure?.Invoke(sh.Spot);
        s.AddRoot<InitializeStatus>("Init").tapItemGets = new[] { sh.Spot };
    }, store);

    /// <summary>
    /// After a settled start the show list is already on and the hide list off, so the pick-up
    /// itself changes only the spot and the cover.
    /// </summary>
    private static void AssertObtainedLook(Shelf sh)
    {
        Assert.False(sh.Spot.SceneObject.ActiveSelf);
        Assert.True(sh.Shown.ActiveSelf);
        Assert.False(sh.Hidden.ActiveSelf);
        Assert.True(sh.Cover.ActiveSelf);
    }

    [Fact]
    public void A_pick_up_adds_the_item_plays_its_sound_and_puts_on_the_obtained_look()
    {
        var sh = new Shelf();
        using var rig = Rig(sh);
        rig.LoadAndSettle();
        rig.Tap(sh.Spot.SceneObject);

        Assert.True(Item.Instance!.HasItem("Key"));
        // Reads the flushed values, so the pick-up must have been written out and not just set in
        // memory.
        Assert.Equal(1, rig.T.Store.Flushed["getKey"]);
        Assert.Contains("ItemGet", rig.T.Audio.StartedClipNames);
        Assert.True(rig.T.Logs.Contains("🎁 アイテム取得: Key"));
        AssertObtainedLook(sh);
    }

    [Fact]
    public void A_pick_up_rebuilds_the_bar_and_opens_the_detail_view_which_holds_the_room_until_closed()
    {
        var sh = new Shelf();
        using var rig = Rig(sh);
        rig.LoadAndSettle();
        Item.Instance!.AddItem(Item.Instance.GetItemDefinition("Coin")!);
        var bar = InventoryRig.Bar(rig.T);
        var view = InventoryRig.DetailView(rig.T);
        rig.T.Step();
        Assert.Equal(["Coin"], InventoryRig.SlotIds(bar));

        rig.Tap(sh.Spot.SceneObject);
        // Key stands before Coin although Coin was taken first, which matches the order in which
        // the items were defined.
        Assert.Equal(["Key", "Coin"], InventoryRig.SlotIds(bar));
        Assert.True(view.panelRoot!.ActiveSelf);
        Assert.Equal("Key", view.currentItem?.itemId);
        // The open detail view keeps the event flag up, so the room takes no taps meanwhile.
        Assert.True(ControlTapObject.onGoingEvent);
        AssertObtainedLook(sh);
    }

    [Fact]
    public void A_held_item_is_not_given_twice_and_an_unknown_one_not_at_all()
    {
        var sh = new Shelf();
        using var rig = Rig(sh);
        rig.LoadAndSettle();
        // Puts the key in the inventory without the spot, so the spot is still there to tap.
        Item.Instance!.AddItem(Item.Instance.GetItemDefinition("Key")!);
        rig.Tap(sh.Spot.SceneObject);
        Assert.True(rig.T.Logs.Contains("🔁 すでに取得済み: Key"));
        Assert.True(sh.Spot.SceneObject.ActiveSelf);

        sh.Spot.itemId = "Ghost";
        rig.Tap(sh.Spot.SceneObject);
        Assert.True(rig.T.Logs.Contains(LogLevel.Warning, "❌ アイテム未定義: Ghost"));
        // An unknown id must not leave a pick-up flag behind, or a later restore could take the
        // item as obtained.
        Assert.False(rig.T.Store.HasKey("getGhost"));
        Assert.DoesNotContain("ItemGet", rig.T.Audio.StartedClipNames);
        // The restored look before the pick-up stands: spot and show list on, hide list and cover off.
        Assert.Equal((true, true, false, false), (sh.Spot.SceneObject.ActiveSelf, sh.Shown.ActiveSelf, sh.Hidden.ActiveSelf, sh.Cover.ActiveSelf));
    }

    [Fact]
    public void A_picked_up_item_stays_gone_at_the_next_stage_start_even_after_it_was_used_up()
    {
        var sh = new Shelf();
        using var rig = Rig(sh);
        rig.LoadAndSettle();
        rig.Tap(sh.Spot.SceneObject);
        // Removing the item ends possession but not the record of the pick-up, and the restore
        // goes by that record.
        Item.Instance!.RemoveItem("Key");

        rig.Load();
        Assert.True(sh.Spot.SceneObject.ActiveSelf);
        // The spot is back right after loading; just over a second later the restore has run and
        // put on the obtained look.
        rig.T.Advance(1.05);
        Assert.True(rig.T.Logs.Contains("アイテム取得済み"));
        AssertObtainedLook(sh);
    }

    [Fact]
    public void The_tap_asks_whether_the_item_is_held_now_so_a_spot_switched_on_again_gives_it_a_second_time()
    {
        var sh = new Shelf();
        using var rig = Rig(sh);
        rig.LoadAndSettle();
        rig.Tap(sh.Spot.SceneObject);
        Item.Instance!.RemoveItem("Key");
        sh.Spot.SceneObject.SetActive(true);
        // The pick-up can leave the event flag up; lowering it and running a frame lets the spot
        // take taps again.
        ControlTapObject.onGoingEvent = false;
        rig.T.Step();
        rig.Tap(sh.Spot.SceneObject);
        Assert.True(Item.Instance.HasItem("Key"));
    }

    /// <summary>
    /// The spot appears unless a condition is required and its flag is missing. The show list
    /// follows the spot, the hide list does the opposite, and the cover is off in all three cases.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Before_the_pick_up_the_restore_shows_the_spot_as_its_appear_condition_says(bool requireCondition, bool flagSet, bool appear)
    {
        var store = new MemoryPreferenceStore();
        if (flagSet)
            store.SetInt("DrawerOpened", 1);
        var sh = new Shelf();
        using var rig = Rig(sh, spot =>
        {
            spot.requireConditionToAppear = requireCondition;
            spot.conditionSaveKey = "DrawerOpened";
            // Starts the spot in the wrong state and the cover on, so the assertions pass only if
            // the restore really sets them.
            spot.SceneObject.SetActive(!appear);
            sh.Cover.SetActive(true);
        }, store);
        rig.LoadAndSettle();

        Assert.Equal(appear, sh.Spot.SceneObject.ActiveSelf);
        Assert.Equal(appear, sh.Shown.ActiveSelf);
        Assert.Equal(!appear, sh.Hidden.ActiveSelf);
        Assert.False(sh.Cover.ActiveSelf);
    }

    [Fact]
    public void An_item_held_from_the_start_cannot_be_picked_up()
    {
        var sh = new Shelf();
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            // The key is held without a pick-up, so the tap must ask the inventory and not rely on
            // a pick-up record.
            s.AddInventory("Key").itemDefinitions[0]!.acquiredByDefault = true;
            sh.Spot = s.Spot<TapItemGet>("KeyOnShelf");
            sh.Spot.itemId = "Key";
        });
        rig.Load();
        rig.T.Step();
        rig.Tap(sh.Spot.SceneObject);
        Assert.True(rig.T.Logs.Contains("🔁 すでに取得済み: Key"));
        Assert.True(sh.Spot.SceneObject.ActiveSelf);
    }
}
