/*
 * Exercises the inventory against an in-memory preference store: what is held, selected and marked
 * as used, and what of it survives a relaunch. Two saved flags follow an item: "get" plus its id
 * stays 1 once it was acquired, while "has" plus its id drops to 0 when it is removed. A relaunch
 * is played by taking Store.Relaunch() from the first host, disposing that host, and starting a
 * second one on the carried-over store. The selection is kept in memory only and begins empty.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class ItemTests
{
    // A fresh catalogue each launch: the data assets are rebuilt, only the store is carried over.
    private static ItemDefinition?[] Catalogue() => [Def("Key", 1), Def("Torch", 2, byDefault: true), Def("Coin", 3)];

    /// <summary>
    /// Keeps the order the inventory returns, so the arrays the tests compare with check order as
    /// well as content.
    /// </summary>
    private static string[] Held(Item inventory) => inventory.GetAcquiredItems().Select(d => d.itemId).ToArray();

    private static int LogCount(GameTestHost t, string line) => t.Logs.Lines.Count(l => l.Message == line);

    [Fact]
    public void The_first_launch_holds_only_the_starting_item_and_selects_nothing()
    {
        using var t = new GameTestHost();
        var inventory = StartInventory(t, Catalogue());

        Assert.Same(inventory, Item.Instance);
        Assert.Equal(["Torch"], Held(inventory));
        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(1, t.Store.GetInt("getTorch", -1));
        Assert.Equal(1, t.Store.GetInt("hasTorch", -1));
        // Items not yet acquired leave no key at all, rather than a zero.
        Assert.False(t.Store.HasKey("getKey") || t.Store.HasKey("hasKey") || t.Store.HasKey("hasCoin"));
        Assert.Equal("", inventory.currentItemId);
        Assert.True(t.Logs.Contains("🆕 アイテム取得: Torch"));
        Assert.True(t.Logs.Contains("🧺 選択解除"));
    }

    [Fact]
    public void Adding_selecting_removing_and_marking_used_survive_a_relaunch()
    {
        MemoryPreferenceStore afterCrash;
        using (var t = new GameTestHost())
        {
            var inventory = StartInventory(t, Catalogue());
            inventory.AddItem(inventory.GetItemDefinition("Key"));
            inventory.AddItem(inventory.GetItemDefinition("Coin"));
            inventory.SelectItem("Coin");
            Assert.Equal("Coin", inventory.currentItemId);
            Assert.True(t.Logs.Contains("🎒 選択アイテム: Coin"));
            inventory.DeselectItem();
            Assert.Equal("", inventory.currentItemId);

            inventory.SelectItem("Key");
            inventory.RemoveItem("Key");
            // Removing leaves the selection to the caller.
            Assert.Equal("Key", inventory.currentItemId);
            Assert.True(t.Logs.Contains("🗑 アイテム削除: Key"));
            // Used is tracked apart from held, so Key can still be marked after it has left the
            // inventory.
            inventory.MarkItemAsUsed("Key");
            Assert.True(inventory.IsItemUsed("Key"));
            Assert.False(inventory.IsItemUsed("Coin"));
            Assert.Equal(["Torch", "Coin"], Held(inventory));
            Assert.False(inventory.HasItem("Key"));
            Assert.True(inventory.HasItem("Coin"));

            // No flush skipped: a crash now loses none of it.
            afterCrash = t.Store.Relaunch();
        }

        using var relaunched = new GameTestHost(store: afterCrash);
        var again = StartInventory(relaunched, Catalogue());
        Assert.Equal(["Torch", "Coin"], Held(again));
        // Key was still selected when the first run ended, so this shows that the selection is not
        // restored.
        Assert.Equal("", again.currentItemId);
        // Key was acquired and then removed: its "get" flag stays 1 while its "has" flag is a
        // stored 0, not a missing key.
        Assert.Equal(1, afterCrash.GetInt("getKey", -1));
        Assert.Equal(0, afterCrash.GetInt("hasKey", -1));
        Assert.True(again.IsItemUsed("Key"));
        Assert.True(again.HasItem("Coin"));
    }

    [Fact]
    public void A_used_starting_item_does_not_come_back_after_a_relaunch()
    {
        MemoryPreferenceStore afterCrash;
        using (var t = new GameTestHost())
        {
            var inventory = StartInventory(t, Catalogue());
            inventory.MarkItemAsUsed("Torch");
            inventory.RemoveItem("Torch");
            afterCrash = t.Store.Relaunch();
        }

        using var relaunched = new GameTestHost(store: afterCrash);
        var again = StartInventory(relaunched, Catalogue());
        // The saved state has to win over byDefault: true, or a starting item that was used up
        // would return at each launch.
        Assert.False(again.HasItem("Torch"));
        Assert.Equal(0, afterCrash.GetInt("hasTorch", -1));
        // The missing log line shows that Torch was not granted again and then taken away.
        Assert.False(relaunched.Logs.Contains("🆕 アイテム取得: Torch"));
    }

    [Fact]
    public void A_starting_item_still_held_is_held_again_after_a_relaunch()
    {
        MemoryPreferenceStore afterCrash;
        using (var t = new GameTestHost())
        {
            var inventory = StartInventory(t, Catalogue());
            inventory.AddItem(inventory.GetItemDefinition("Key"));
            afterCrash = t.Store.Relaunch();
        }

        using var relaunched = new GameTestHost(store: afterCrash);
        // Key now comes before Torch although Torch was acquired first, so the list rebuilt from
        // the store does not keep acquisition order.
        Assert.Equal(["Key", "Torch"], Held(StartInventory(relaunched, Catalogue())));
    }

    [Fact]
    public void A_reload_after_a_new_games_erase_starts_from_the_starting_items()
    {
        using var t = new GameTestHost();
        var inventory = StartInventory(t, Catalogue());
        inventory.AddItem(inventory.GetItemDefinition("Key"));
        // Torch is used and gone before the erase, so its return after the reload can only come
        // from the starting items being granted anew.
        inventory.MarkItemAsUsed("Torch");
        inventory.RemoveItem("Torch");
        inventory.SelectItem("Key");

        t.Store.DeleteAll();
        // Without the reload the earlier play's items would stay in memory.
        Assert.Equal(["Key"], Held(inventory));
        inventory.ReloadFromSave();

        Assert.Equal(["Torch"], Held(inventory));
        Assert.Equal("", inventory.currentItemId);
        // Reading through Relaunch() checks that the new grant was flushed, not just set in
        // memory.
        Assert.Equal(1, t.Store.Relaunch().GetInt("hasTorch", -1));
        Assert.False(t.Store.HasKey("getKey"));
    }

    [Fact]
    public void Adding_a_held_definition_again_changes_nothing()
    {
        using var t = new GameTestHost();
        var inventory = StartInventory(t, Catalogue());
        var key = inventory.GetItemDefinition("Key");
        inventory.AddItem(key);
        // Counted after the first add, so an equal count below means that the second add caused no
        // flush.
        var flushes = t.Store.FlushCount;
        inventory.AddItem(key);

        Assert.Equal(["Torch", "Key"], Held(inventory));
        Assert.Equal(1, LogCount(t, "🆕 アイテム取得: Key"));
        Assert.Equal(flushes, t.Store.FlushCount);
    }

    [Fact]
    public void Definitions_are_told_apart_by_identity_not_by_their_fields()
    {
        using var t = new GameTestHost();
        // Both share id and sort order, leaving object identity as the only difference. A type
        // compared by value would fail the NotEqual below.
        ItemDefinition first = Def("Twin", 1), second = Def("Twin", 1);
        Assert.NotEqual(first, second);
        var inventory = StartInventory(t, first, second);

        inventory.AddItem(first);
        inventory.AddItem(second);
        Assert.Equal(2, inventory.GetAcquiredItems().Count);
        // Looking up a shared id gives the later catalogue entry, whereas the removal below takes
        // the one acquired first.
        Assert.Same(second, inventory.GetItemDefinition("Twin"));

        // One call removes one entry, not both that carry the id.
        inventory.RemoveItem("Twin");
        Assert.Same(second, Assert.Single(inventory.GetAcquiredItems()));
    }

    [Fact]
    public void The_returned_list_is_a_copy()
    {
        using var t = new GameTestHost();
        var inventory = StartInventory(t, Def("Five", 5), Def("One", 1), Def("Three", 3));
        // Acquired out of sort order, so sorting a shared list would show up in the order checked
        // at the end.
        foreach (var id in new[] { "Five", "One", "Three" })
            inventory.AddItem(inventory.GetItemDefinition(id));

        var copy = inventory.GetAcquiredItems();
        copy.Sort((a, b) => a.sortOrder.CompareTo(b.sortOrder));
        copy.Clear();
        Assert.Equal(["Five", "One", "Three"], Held(inventory));
    }

    /// <summary>
    /// The last case differs from Key only in letter case, so ids are matched case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("Nope")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("key")]
    public void Unknown_or_empty_ids_find_nothing_and_remove_nothing(string? id)
    {
        using var t = new GameTestHost();
        // The null catalogue entry has to be passed over during the lookup, also when the id
        // searched for is itself null.
        var inventory = StartInventory(t, Def("Key"), null);
        inventory.AddItem(inventory.GetItemDefinition("Key"));
        var flushes = t.Store.FlushCount;

        Assert.Null(inventory.GetItemDefinition(id));
        Assert.False(inventory.HasItem(id));
        inventory.RemoveItem(id);
        Assert.Equal(["Key"], Held(inventory));
        Assert.Equal(flushes, t.Store.FlushCount);

        // Selecting and marking take any id without a check.
        inventory.SelectItem(id);
        // A null id reads back as the empty string, the same value as having no selection.
        Assert.Equal(id ?? "", inventory.currentItemId);
        inventory.MarkItemAsUsed(id);
        Assert.True(inventory.IsItemUsed(id));
    }

    [Fact]
    public void A_missing_definition_is_a_warning_not_a_crash()
    {
        using var t = new GameTestHost();
        var inventory = StartInventory(t, Def("Key"));
        inventory.AddItem(null);
        Assert.Empty(inventory.GetAcquiredItems());
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains("AddItem")));
    }

    [Fact]
    public void A_later_copy_removes_itself_and_the_first_catalogue_stays()
    {
        using var t = new GameTestHost();
        var first = StartInventory(t, Def("Key", byDefault: true));
        // The duplicate destroys its whole scene object, and as hasCoin is never written, its own
        // starting item does not leak into the save.
        var later = StartInventory(t, Def("Coin", byDefault: true));

        Assert.Same(first, Item.Instance);
        Assert.False(later.IsAlive);
        Assert.False(later.SceneObject.IsAlive);
        Assert.Equal(["Key"], Held(first));
        Assert.False(t.Store.HasKey("hasCoin"));
    }

    [Fact]
    public void Item_names_are_preloaded_once_the_text_system_is_ready()
    {
        using var content = new TempContent();
        // Written before the host is created, so the table is in place when the host starts on
        // this content root.
        content.WriteTable(Item.ItemNameTable, """{ "Key": "鍵", "Coin": "コイン" }""");
        using var t = new GameTestHost(contentRoot: content.Root);
        StartInventory(t, Def("Key"), null, Def("Coin"));
        // Start does not wait for the text system, so ten frames are given for it to become ready
        // and the preload to run. The null entry between the two definitions must not keep Coin
        // from loading.
        t.Step(10);

        Assert.Equal("鍵", LocalizationManager.Get(Item.ItemNameTable, "Key"));
        Assert.Equal("コイン", LocalizationManager.Get(Item.ItemNameTable, "Coin"));
    }
}
