using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// The run-long inventory: which items are held (persisted as "get"/"has" + id), which are used ("use" + id) and
/// which one is selected (memory only). The first instance of a run survives scene loads; later copies destroy
/// their objects.
/// </summary>
public class Item : Component
{
    public const string ItemNameTable = "ItemName";

    private static Item? _instance;

    /// <summary>The catalogue, in authoring order; empty slots are skipped.</summary>
    public List<ItemDefinition?> itemDefinitions = new();

    public Dictionary<string, ItemDefinition> itemDict = new();

    /// <summary>Held items in the order they were added; each definition at most once.</summary>
    public List<ItemDefinition> acquiredItemList = new();

    public static Item? Instance => _instance;

    public string currentItemId { get; private set; } = "";

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(this, ref _instance, destroyWholeObject: true, keepAcrossLoads: true))
            return;
        BuildDictionary();
        using (Host.Store.BeginBatch())
            LoadHeldItems();
        DeselectItem();
    }

    protected override void OnStart()
    {
        var ids = itemDefinitions.Where(d => d is not null).Select(d => d!.itemId).ToList();
        Host.Localization.Initialization.Completed += _ => LocalizationManager.Preload(ItemNameTable, ids);
    }

    public void BuildDictionary()
    {
        itemDict.Clear();
        foreach (var def in itemDefinitions)
            if (def is not null && !string.IsNullOrEmpty(def.itemId))
                itemDict[def.itemId] = def;
    }

    public void LoadObtainedItemsFromSave()
    {
        foreach (var def in itemDefinitions)
        {
            if (def is null)
                continue;
            if (Host.Store.GetBool("has" + def.itemId, def.acquiredByDefault))
                AddItem(def);
        }
    }

    /// <summary>
    /// Reads the held items from the store again, after a new game erased it: the earlier play's items leave
    /// memory and the starting items come back. The selection is cleared.
    /// </summary>
    public void ReloadFromSave()
    {
        acquiredItemList.Clear();
        using (Host.Store.BeginBatch())
            LoadHeldItems();
        DeselectItem();
    }

    public ItemDefinition? GetItemDefinition(string? itemId)
    {
        if (string.IsNullOrEmpty(itemId))
            return null;
        return itemDict.TryGetValue(itemId, out var def) ? def : null;
    }

    public void AddItem(ItemDefinition? def)
    {
        if (def is null)
        {
            Log.Warning("Item.AddItem: no item definition given; nothing added.");
            return;
        }
        if (acquiredItemList.Any(held => ReferenceEquals(held, def)))
            return;
        acquiredItemList.Add(def);
        Log.Info("🆕 アイテム取得: " + def.itemId);
        // Killed between the two, the item would be gone from its place and missing from the bar.
        using var action = Host.Store.BeginBatch();
        Host.Store.SetBool("get" + def.itemId, true);
        Host.Store.SetBool("has" + def.itemId, true);
    }

    public void RemoveItem(string? itemId)
    {
        var def = itemDefinitions.FirstOrDefault(d => d is not null && d.itemId == itemId);
        if (def is null || !acquiredItemList.Any(held => ReferenceEquals(held, def)))
            return;
        acquiredItemList.RemoveAll(held => ReferenceEquals(held, def));
        Host.Store.SetBool("has" + def.itemId, false);
        Log.Info("🗑 アイテム削除: " + itemId);
        if (ItemUIController.Instance is { } bar && bar.IsAlive)
        {
            bar.RefreshItemUI();
            bar.UpdateSelectionUI("");
        }
    }

    public List<ItemDefinition> GetAcquiredItems() => new(acquiredItemList);

    public void SelectItem(string? itemId)
    {
        currentItemId = itemId ?? "";
        Log.Info("🎒 選択アイテム: " + itemId);
    }

    public void DeselectItem()
    {
        currentItemId = "";
        Log.Info("🧺 選択解除");
    }

    public bool HasItem(string? itemId) => acquiredItemList.Any(def => def.itemId == itemId);

    public void MarkItemAsUsed(string? itemId) => Host.Store.SetBool("use" + itemId, true);

    public bool IsItemUsed(string? itemId) => Host.Store.GetBool("use" + itemId);

    // A starting item comes back only while it was never picked up: once it has been used and removed, its
    // "get" flag keeps it out after a relaunch.
    private void LoadHeldItems()
    {
        LoadObtainedItemsFromSave();
        foreach (var def in itemDefinitions)
            if (def is { acquiredByDefault: true } && !Host.Store.GetBool("get" + def.itemId))
                AddItem(def);
    }

    internal static void ResetForTests() => _instance = null;
}
