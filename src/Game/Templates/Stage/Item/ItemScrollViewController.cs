using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>Builds the inventory bar's slots: one per item, by <see cref="ItemDefinition.sortOrder"/>.</summary>
public class ItemScrollViewController : Component
{
    /// <summary>Every child is a slot.</summary>
    public SceneObject? contentParent;

    /// <summary>The slot template: a <see cref="TapItemImage"/>, a child "ItemImage" with an image, a child "Outline" (inactive).</summary>
    public SceneObject? itemUIPrefab;

    /// <summary>Rebuilds the slots; sorts <paramref name="items"/> in place, so callers pass a copy.</summary>
    public void Refresh(List<ItemDefinition> items)
    {
        if (!contentParent.Alive())
        {
            Log.Warning($"ItemScrollViewController: {SceneObject.Path} has no contentParent; the bar is not built.");
            return;
        }
        foreach (var slot in contentParent!.Children.ToArray())
            SceneObject.Destroy(slot);
        if (!itemUIPrefab.Alive())
        {
            Log.Warning($"ItemScrollViewController: {SceneObject.Path} has no itemUIPrefab; the bar stays empty.");
            return;
        }
        items.RemoveAll(def => def is null);
        items.Sort((a, b) => a.sortOrder.CompareTo(b.sortOrder));
        var selected = Item.Instance?.currentItemId;
        foreach (var item in items)
        {
            var slot = SceneObject.Instantiate(itemUIPrefab!, contentParent);
            // The template may be kept switched off in the scene; its slots are shown.
            slot.SetActive(true);
            var image = slot.Find("ItemImage")?.GetComponent<Image>();
            if (image is not null)
                image.Sprite = item.icon;
            else
                Log.Warning("⚠️ アイコンImageが見つかりません");
            if (slot.GetComponentInChildren<TapItemImage>(includeInactive: true) is { } tap)
                tap.itemId = item.itemId;
            if (item.itemId == selected)
                slot.Find("Outline")?.SetActive(true);
        }
    }
}
