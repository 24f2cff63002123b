/*
 * Checks a spot on which the selected item is used, like a key on a lock. A tap has three
 * outcomes: an accepted item runs its bound operations, a wrong or not yet usable item raises the
 * fallback, and empty hands only log and may show a message. Rig builds the stage with probes that
 * count the operations and the fallback, and Hold puts an item in the player's hands. As with
 * pick-ups, InitializeStatus restores the used look about a second after the stage loads, from the
 * stored use flags.
 */
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

public class TapItemUseTests
{
    /// <summary>
    /// Message table for the tests that show text; they refer to these keys.
    /// </summary>
    private const string Messages = """{ "NoItem": "何かが必要だ", "WrongCoin": "コインは合わない" }""";

    private sealed class Lock
    {
        public TapItemUse Spot = null!;
        public Probe OnUse = null!;
        public Probe Fallback = null!;
        public SceneObject Opened = null!;
        public SceneObject Closed = null!;
        /// <summary>
        /// Stays null unless Rig is given a content root, so only the message tests may read it.
        /// </summary>
        public MessageBox? Box;
    }

    /// <summary>
    /// Builds a lock that accepts Key. Configure runs last before the spot is registered, so it can
    /// edit or extend the events already in the list.
    /// </summary>
    private static StageRig Rig(Lock l, Action<TapItemUse>? configure = null, string? contentRoot = null, MemoryPreferenceStore? store = null) => new(s =>
    {
        s.AddNavigator();
        s.AddInventory("Key", "Cassette", "Coin", "Stick");
        if (contentRoot is not null)
            l.Box = MessageBox.AddTo(s);
        l.Spot = s.Spot<TapItemUse>("Lock");
        l.OnUse = s.AddRoot<Probe>("Unlock");
        l.Fallback = s.AddRoot<Probe>("Rattle");
        l.Opened = s.Object("LockOpened", active: false);
        l.Closed = s.Object("LockClosed");
        var key = new ItemUseEvent { itemId = "Key" };
        l.OnUse.BindTo(key.onUse);
        // The null comes first to check that empty entries are skipped, which puts the key's event
        // at index 1, where the tests below reach for it.
        l.Spot.itemUseEvents = new List<ItemUseEvent?> { null, key };
        l.Fallback.BindTo(l.Spot.onFallbackUse);
        l.Spot.showOnUse = new SceneObject?[] { l.Opened, null };
        l.Spot.hideOnUse = new SceneObject?[] { null, l.Closed };
        configure?.Invoke(l.Spot);
        s.AddRoot<InitializeStatus>("Init").tapItemUses = new[] { l.Spot };
    }, store, contentRoot);

    /// <summary>
    /// Adds the item and then selects it, since a tap acts on the selected item. Call it after the
    /// stage has loaded, because it needs Item.Instance.
    /// </summary>
    private static void Hold(string id, bool select = true)
    {
        var inventory = Item.Instance!;
        inventory.AddItem(inventory.GetItemDefinition(id)!);
        if (select)
            inventory.SelectItem(id);
    }

    [Fact]
    public void A_use_records_the_flag_before_its_operations_run_then_removes_and_deselects_the_item()
    {
        var l = new Lock();
        using var rig = Rig(l);
        rig.LoadAndSettle();
        Hold("Key");
        (bool Recorded, bool Held, string Selected)? seen = null;
        // Takes a snapshot in the middle of the tap, while the bound operation runs; checks made
        // after the tap could not tell the order.
        l.OnUse.OnHit = () => seen = (rig.T.Store.GetBool("useKey"), Item.Instance!.HasItem("Key"), Item.Instance.currentItemId);

        rig.Tap(l.Spot.SceneObject);

        // The use is already recorded while Key is still held and selected, so an operation can
        // rely on all three.
        Assert.Equal((true, true, "Key"), seen);
        // The use and the removal reach the disk together.
        Assert.Equal((1, 0), (rig.T.Store.Flushed["useKey"], rig.T.Store.Flushed["hasKey"]));
        Assert.False(Item.Instance!.HasItem("Key"));
        Assert.Equal("", Item.Instance.currentItemId);
        Assert.Equal(0, l.Fallback.Count);
        Assert.True(rig.T.Logs.Contains("✅ 使用成功: Key"));
        Assert.True(rig.T.Logs.Contains("🗑 アイテム削除: Key"));
        // The tap itself does not put on the used look: the bound operations do.
        Assert.True(l.Spot.SceneObject.ActiveSelf && l.Closed.ActiveSelf && !l.Opened.ActiveSelf);
    }

    /// <summary>
    /// The item goes if removeOnUse is set and either there is no condition key or the flag's state
    /// equals deleteIfConditionMet. With deleteIfConditionMet false, for example, an unset flag
    /// removes the item and a set one keeps it.
    /// </summary>
    [Theory]
    [InlineData(false, "", false, false, false)]
    [InlineData(true, "", false, false, true)]
    [InlineData(true, "BoxOpened", true, true, true)]
    [InlineData(true, "BoxOpened", true, false, false)]
    [InlineData(true, "BoxOpened", false, true, false)]
    [InlineData(true, "BoxOpened", false, false, true)]
    public void The_removal_rule(bool removeOnUse, string conditionKey, bool deleteIfConditionMet, bool flagSet, bool removed)
    {
        var l = new Lock();
        using var rig = Rig(l, spot =>
        {
            var e = spot.itemUseEvents[1]!;
            e.removeOnUse = removeOnUse;
            e.conditionKey = conditionKey;
            e.deleteIfConditionMet = deleteIfConditionMet;
        });
        rig.LoadAndSettle();
        if (flagSet)
            rig.T.Store.SetBool("BoxOpened", true);
        Hold("Key");
        rig.Tap(l.Spot.SceneObject);

        // The rule decides only about the item: the operation runs and the use is recorded in all
        // six cases.
        Assert.Equal(1, l.OnUse.Count);
        Assert.Equal(1, rig.T.Store.GetInt("useKey"));
        Assert.Equal(!removed, Item.Instance!.HasItem("Key"));
        // An item that is kept also stays selected, so it can be used again straight away.
        Assert.Equal(removed ? "" : "Key", Item.Instance.currentItemId);
    }

    [Fact]
    public void An_unmet_use_condition_records_nothing_keeps_the_item_and_raises_the_fallback_until_the_flag_is_set()
    {
        var l = new Lock();
        using var rig = Rig(l, spot => spot.itemUseEvents[1]!.useConditionKey = "PowerOn");
        rig.LoadAndSettle();
        Hold("Key");
        rig.Tap(l.Spot.SceneObject);

        Assert.True(rig.T.Logs.Contains("🚫 使用条件未達成: Key（useConditionKey: PowerOn）"));
        Assert.False(rig.T.Store.HasKey("useKey"));
        Assert.True(Item.Instance!.HasItem("Key"));
        // A key that fits but is not yet usable counts as a failed use, so the fallback runs in
        // place of the operation.
        Assert.Equal((0, 1), (l.OnUse.Count, l.Fallback.Count));

        rig.T.Store.SetBool("PowerOn", true);
        rig.Tap(l.Spot.SceneObject);
        // The same key works once the flag is set, and the fallback count stays at 1.
        Assert.Equal((1, 1), (l.OnUse.Count, l.Fallback.Count));
        Assert.False(Item.Instance.HasItem("Key"));
    }

    [Fact]
    public void Only_the_first_event_for_an_item_is_used()
    {
        var l = new Lock();
        Probe second = null!;
        using var rig = Rig(l, spot =>
        {
            // A second event for the same item, placed after the first; its own probe shows
            // whether it ran.
            var again = new ItemUseEvent { itemId = "Key" };
            second = spot.SceneObject.AddComponent<Probe>();
            second.BindTo(again.onUse);
            spot.itemUseEvents.Add(again);
        });
        rig.LoadAndSettle();
        Hold("Key");
        rig.Tap(l.Spot.SceneObject);
        Assert.Equal((1, 0), (l.OnUse.Count, second.Count));
    }

    [Theory]
    [InlineData("NoItem", "何かが必要だ")]
    [InlineData("", null)]
    public void Empty_hands_log_and_show_the_no_item_message_without_the_fallback(string noItemKey, string? shown)
    {
        // Declared before the rig and therefore disposed after it, so the message files are there
        // as long as the stage is.
        using var text = new TempContent().WriteTable("Messages", Messages);
        var l = new Lock();
        using var rig = Rig(l, spot => spot.noItemSelectedMessageKey = noItemKey, text.Root);
        rig.LoadAndSettle();
        rig.Tap(l.Spot.SceneObject);

        Assert.True(rig.T.Logs.Contains("❌ アイテム未選択"));
        // An empty message key must leave the box closed, not open it with blank text.
        Assert.Equal(shown is not null, l.Box!.Message.ActiveSelf);
        if (shown is not null)
            Assert.Equal(shown, l.Box.Label.Value);
        // Empty hands are not a wrong item, so the fallback stays quiet even when no message is
        // shown.
        Assert.Equal(0, l.Fallback.Count);
    }

    /// <summary>
    /// The item's own message wins; if it has none, or the item is not listed, the default is
    /// shown, and with an empty default nothing is. The fallback comes in all four cases, message
    /// or not.
    /// </summary>
    [Theory]
    [InlineData("Coin", "NoItem", "コインは合わない")]
    [InlineData("Stick", "NoItem", "何かが必要だ")] // listed with an empty message key
    [InlineData("Cassette", "NoItem", "何かが必要だ")] // listed nowhere
    [InlineData("Cassette", "", null)]
    public void A_wrong_item_shows_its_own_message_or_the_default_and_raises_the_fallback(string item, string noItemKey, string? shown)
    {
        using var text = new TempContent().WriteTable("Messages", Messages);
        var l = new Lock();
        using var rig = Rig(l, spot =>
        {
            spot.noItemSelectedMessageKey = noItemKey;
            // The null entry comes first, so the search has to step over it to reach the coin.
            spot.wrongItemEntries = new List<WrongItemEntry?>
            {
                null,
                new() { wrongItemId = "Coin", messageKey = "WrongCoin" },
                new() { wrongItemId = "Stick", messageKey = "" },
            };
        }, text.Root);
        rig.LoadAndSettle();
        Hold(item);
        rig.Tap(l.Spot.SceneObject);

        Assert.True(rig.T.Logs.Contains($"❌ {item} はこのオブジェクトでは使用できません"));
        Assert.Equal(shown is not null, l.Box!.Message.ActiveSelf);
        if (shown is not null)
            Assert.Equal(shown, l.Box.Label.Value);
        Assert.Equal((0, 1), (l.OnUse.Count, l.Fallback.Count));
        Assert.True(Item.Instance!.HasItem(item));
        // A failed use leaves no trace in the store, or the restore might later take the item as
        // used.
        Assert.False(rig.T.Store.HasKey("use" + item));
    }

    [Fact]
    public void Without_a_message_box_a_wrong_item_still_raises_the_fallback()
    {
        var l = new Lock();
        // No content root is passed, so there is no message box although a message key is set.
        using var rig = Rig(l, spot => spot.noItemSelectedMessageKey = "NoItem");
        rig.LoadAndSettle();
        Hold("Coin");
        rig.Tap(l.Spot.SceneObject);
        Assert.Equal(1, l.Fallback.Count);
        // With no box to close, a raised event flag would have nothing to lower it again and the
        // room would stay blocked.
        Assert.False(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void A_selection_whose_item_is_no_longer_held_counts_as_empty_hands()
    {
        var l = new Lock();
        using var rig = Rig(l);
        rig.LoadAndSettle();
        Hold("Key");
        Item.Instance!.RemoveItem("Key"); // used up elsewhere, still selected
        rig.Tap(l.Spot.SceneObject);

        // The tap has to check possession as well as the selection, or the key would open the lock
        // a second time.
        Assert.True(rig.T.Logs.Contains("❌ アイテム未選択"));
        Assert.DoesNotContain(rig.T.Logs.Lines, x => x.Message.StartsWith("✅"));
        Assert.False(rig.T.Store.HasKey("useKey"));
        Assert.Equal((0, 0), (l.OnUse.Count, l.Fallback.Count));
    }

    /// <summary>
    /// A use flag counts only if this spot accepts the item and the restore is not handed to
    /// another component through initializeByOtherPlace.
    /// </summary>
    [Theory]
    [InlineData("useKey", false, true)]
    [InlineData("useCassette", false, true)] // any accepted item
    [InlineData("useKey", true, false)] // left to another component
    [InlineData("useCoin", false, false)] // not accepted here
    public void The_restore_puts_on_the_used_look_once_any_accepted_item_was_used(string usedFlag, bool byOtherPlace, bool usedLook)
    {
        var store = new MemoryPreferenceStore();
        // Set before the stage exists, as if the item had been used in an earlier session.
        store.SetInt(usedFlag, 1);
        var l = new Lock();
        using var rig = Rig(l, spot =>
        {
            // A second accepted item, so that useCassette alone is enough to put on the used look.
            spot.itemUseEvents.Add(new ItemUseEvent { itemId = "Cassette" });
            spot.initializeByOtherPlace = byOtherPlace;
        }, store: store);
        rig.LoadAndSettle();

        // The used look turns off the spot and the closed lock and turns on the opened one;
        // without it the three keep their starting states.
        Assert.Equal(!usedLook, l.Spot.SceneObject.ActiveSelf);
        Assert.Equal(usedLook, l.Opened.ActiveSelf);
        Assert.Equal(!usedLook, l.Closed.ActiveSelf);
        // The slice drops the leading "use", so useKey is logged as Key.
        Assert.Equal(usedLook, rig.T.Logs.Contains($"🧼 使用済み: {usedFlag[3..]}, 初期状態を反映"));
    }

    [Fact]
    public void A_use_shows_its_outcome_at_the_next_stage_start()
    {
        var l = new Lock();
        using var rig = Rig(l);
        rig.LoadAndSettle();
        Hold("Key");
        rig.Tap(l.Spot.SceneObject);

        rig.Load();
        // Loading alone does not put on the used look; the spot is still there until the restore
        // runs.
        Assert.True(l.Spot.SceneObject.ActiveSelf);
        // Just past the one-second mark, by which time the restore has read the flag stored by the
        // tap.
        rig.T.Advance(1.05);
        Assert.False(l.Spot.SceneObject.ActiveSelf);
        Assert.True(l.Opened.ActiveSelf);
    }
}
