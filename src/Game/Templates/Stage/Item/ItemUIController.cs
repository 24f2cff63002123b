using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The inventory bar of a stage: rebuilds its slots from the inventory and mirrors the selection with outlines.</summary>
public class ItemUIController : Component
{
    private static ItemUIController? _instance;

    /// <summary>The slot container; the same object as the builder's.</summary>
    public SceneObject? contentParent;

    public ItemScrollViewController? scrollViewController;

    public static ItemUIController? Instance => _instance;

    protected override void OnCreate() =>
        SingleInstance.Claim(this, ref _instance, destroyWholeObject: true, keepAcrossLoads: false);

    protected override void OnStart()
    {
        Item.Instance?.DeselectItem();
        if (scrollViewController.Alive() && Item.Instance is { } inventory)
            scrollViewController!.Refresh(inventory.GetAcquiredItems());
        UpdateSelectionUI("");
    }

    public void RefreshItemUI()
    {
        if (scrollViewController.Alive() && Item.Instance is { } inventory)
            scrollViewController!.Refresh(inventory.GetAcquiredItems());
        UpdateSelectionUI("");
    }

    /// <summary>Shows the outline of the slot of <paramref name="itemId"/> only; "" hides every outline.</summary>
    public void UpdateSelectionUI(string? itemId)
    {
        if (!contentParent.Alive())
            return;
        foreach (var slot in contentParent!.Children.ToArray())
        {
            var outline = slot.Find("Outline");
            if (outline is null)
                continue;
            var tap = slot.GetComponentInChildren<TapItemImage>(includeInactive: true);
            outline.SetActive(tap is not null && tap.itemId == itemId);
        }
    }

    public void OpenDetailPanel(string? itemId)
    {
        if (ItemDetailUI.Instance is { } view && view.IsAlive)
            view.Show(itemId);
    }

    internal static void ResetForTests() => _instance = null;
}
