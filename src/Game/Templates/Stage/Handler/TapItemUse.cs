using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// An item-use spot: a tap with an accepted item records its use, raises that item's event and removes it as the
/// event says; a wrong item or empty hands can show a message and raise the fallback.
/// </summary>
public class TapItemUse : TapCollider
{
    public List<ItemUseEvent?> itemUseEvents = new();
    public SceneEvent onFallbackUse = new();
    public SceneObject?[] showOnUse = Array.Empty<SceneObject?>();
    public SceneObject?[] hideOnUse = Array.Empty<SceneObject?>();
    public bool initializeByOtherPlace;
    public List<WrongItemEntry?> wrongItemEntries = new();
    public string noItemSelectedMessageKey = "";

    protected override void OnTap()
    {
        var inventory = Item.Instance;
        if (!inventory.Alive())
        {
            Log.Warning($"TapItemUse on {SceneObject.Path}: no inventory in the run; the tap is ignored.");
            return;
        }
        var id = inventory!.currentItemId ?? "";
        // A selection that outlived its item (removed elsewhere) must not be used a second time.
        if (id.Length > 0 && !inventory.HasItem(id))
            id = "";
        if (id.Length == 0)
        {
            Log.Info("❌ アイテム未選択");
            if (!string.IsNullOrEmpty(noItemSelectedMessageKey))
                ShowMessage(noItemSelectedMessageKey);
            return;
        }

        var useEvent = itemUseEvents?.FirstOrDefault(e => e is not null && e.itemId == id);
        if (useEvent is not null)
        {
            if (string.IsNullOrEmpty(useEvent.useConditionKey) || Host.Store.GetBool(useEvent.useConditionKey))
            {
                Use(inventory, useEvent, id);
                return;
            }
            Log.Info("🚫 使用条件未達成: " + id + "（useConditionKey: " + useEvent.useConditionKey + "）");
            RaiseFallback();
            return;
        }

        Log.Info("❌ " + id + " はこのオブジェクトでは使用できません");
        var wrong = wrongItemEntries?.FirstOrDefault(e => e is not null && e.wrongItemId == id);
        var messageKey = !string.IsNullOrEmpty(wrong?.messageKey) ? wrong!.messageKey
            : !string.IsNullOrEmpty(noItemSelectedMessageKey) ? noItemSelectedMessageKey
            : null;
        if (messageKey is not null)
            ShowMessage(messageKey);
        RaiseFallback();
    }

    private void Use(Item inventory, ItemUseEvent useEvent, string id)
    {
        // The use, what its operations write and the removal reach the disk together: never spent and not used.
        using var action = Host.Store.BeginBatch();
        inventory.MarkItemAsUsed(id);
        Log.Info("✅ 使用成功: " + id);
        if (useEvent.onUse is { HasBoundOperations: true })
            useEvent.onUse.Invoke();
        if (!useEvent.removeOnUse)
            return;
        if (!string.IsNullOrEmpty(useEvent.conditionKey) && Host.Store.GetBool(useEvent.conditionKey) != useEvent.deleteIfConditionMet)
            return;
        inventory.RemoveItem(id);
        inventory.DeselectItem();
        Log.Info("🗑 アイテム削除: " + id);
    }

    private static void ShowMessage(string key)
    {
        if (MessageManager.IsRegistered)
            MessageManager.Instance!.DisplayMessage(key);
    }

    private void RaiseFallback()
    {
        if (onFallbackUse is { HasBoundOperations: true })
            onFallbackUse.Invoke();
    }

    /// <summary>The stored outcome: once any accepted item has been used, the used look and this spot off.</summary>
    public void ApplyUsedStateFromSave()
    {
        if (initializeByOtherPlace || itemUseEvents is null)
            return;
        foreach (var useEvent in itemUseEvents)
        {
            if (useEvent is null || string.IsNullOrEmpty(useEvent.itemId) || !Host.Store.GetBool("use" + useEvent.itemId))
                continue;
            ObjectSwitch.SetAll(showOnUse, true);
            ObjectSwitch.SetAll(hideOnUse, false);
            SceneObject.SetActive(false);
            Log.Info("🧼 使用済み: " + useEvent.itemId + ", 初期状態を反映");
            return;
        }
    }
}

/// <summary>One item a use spot accepts, what its use raises and when the item is removed.</summary>
public sealed class ItemUseEvent
{
    public string itemId = "";
    public SceneEvent onUse = new();
    public bool removeOnUse = true;

    /// <summary>Flag deciding the removal; empty: always remove.</summary>
    public string conditionKey = "";

    /// <summary>True: remove when the flag is set; false: remove when it is not.</summary>
    public bool deleteIfConditionMet;

    /// <summary>Flag needed before the item can be used here; empty: always usable.</summary>
    public string useConditionKey = "";
}

/// <summary>The message for one particular wrong item.</summary>
public sealed class WrongItemEntry
{
    public string wrongItemId = "";
    public string messageKey = "";
}
