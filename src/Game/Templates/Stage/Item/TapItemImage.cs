using Escape.Engine.Diagnostics;
using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>An inventory-bar slot: the first tap selects its item, a tap on the selected item opens its detail view.</summary>
public class TapItemImage : Component, IPointerClickHandler
{
    public string itemId = "";

    public string ItemId => itemId;

    public void SetItemId(string? id) => itemId = id ?? "";

    public void OnPointerClick(PointerEvent e)
    {
        // Only the menu and hint panels block the bar; the detail view and cut-scenes leave it tappable.
        if (ControlTapObject.isOpenUI || Item.Instance is not { } inventory)
            return;
        if (itemId == inventory.currentItemId)
        {
            Log.Info("🔍 同じアイテムが再タップされました: " + itemId);
            ItemUIController.Instance?.OpenDetailPanel(itemId);
            return;
        }
        inventory.SelectItem(itemId);
        ItemUIController.Instance?.UpdateSelectionUI(itemId);
        Log.Info("✅ 選択されたアイテム: " + itemId);
    }
}
