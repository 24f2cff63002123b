using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// A pick-up spot: a tap puts its item into the inventory, shows it and switches the room to the after-pick-up
/// look; the restore at stage start rebuilds that look from the saved flags.
/// </summary>
public class TapItemGet : TapCollider
{
    public string itemId = "";
    public SceneObject?[] showOnUnlock = Array.Empty<SceneObject?>();
    public SceneObject?[] hideOnUnlock = Array.Empty<SceneObject?>();
    public SceneObject?[] coverOnItemObtained = Array.Empty<SceneObject?>();
    public bool requireConditionToAppear;
    public string conditionSaveKey = "BoxOpened";

    protected override void OnTap()
    {
        var inventory = Item.Instance;
        if (!inventory.Alive())
        {
            Log.Warning($"TapItemGet on {SceneObject.Path}: no inventory in the run; the tap is ignored.");
            return;
        }
        if (inventory!.HasItem(itemId))
        {
            Log.Info("🔁 すでに取得済み: " + itemId);
            return;
        }
        var definition = inventory.GetItemDefinition(itemId);
        if (definition is null)
        {
            Log.Warning("❌ アイテム未定義: " + itemId);
            return;
        }
        inventory.AddItem(definition);
        RefreshInventoryBar(inventory);
        ShowDetail();
        SoundManager.Instance?.PlaySFX("ItemGet");
        Log.Info("🎁 アイテム取得: " + itemId);
        ApplyObtainedVisuals();
    }

    /// <summary>The look from the saved flags: gone once obtained, otherwise shown as its appear condition says.</summary>
    public void ApplyStateFromSave()
    {
        var obtained = Host.Store.GetBool("get" + itemId);
        var appear = !requireConditionToAppear || Host.Store.GetBool(conditionSaveKey);
        if (obtained)
        {
            Log.Info("アイテム取得済み");
            ApplyObtainedVisuals();
            return;
        }
        ObjectSwitch.SetAll(showOnUnlock, appear);
        ObjectSwitch.SetAll(hideOnUnlock, !appear);
        ObjectSwitch.SetAll(coverOnItemObtained, false);
        SceneObject.SetActive(appear);
    }

    private void ApplyObtainedVisuals()
    {
        ObjectSwitch.SetAll(showOnUnlock, true);
        ObjectSwitch.SetAll(hideOnUnlock, false);
        ObjectSwitch.SetAll(coverOnItemObtained, true);
        SceneObject.SetActive(false);
    }

    private static void RefreshInventoryBar(Item inventory)
    {
        var bar = ItemUIController.Instance;
        if (!bar.Alive())
            return;
        var builder = bar!.SceneObject.GetComponent<ItemScrollViewController>();
        builder?.Refresh(inventory.GetAcquiredItems());
    }

    private void ShowDetail()
    {
        var view = ItemDetailUI.Instance;
        if (view.Alive())
            view!.Show(itemId);
    }
}
