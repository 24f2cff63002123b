using Escape.Engine.Scenes;

namespace Escape.Game;

// Placeholder with the public surface only; the inventory work replaces it.
public class Item : Component
{
    public static Item? Instance { get; private set; }

    public string currentItemId { get; private set; } = "";

    public ItemDefinition? GetItemDefinition(string? itemId) => null;

    public void AddItem(ItemDefinition def) { }

    public void RemoveItem(string itemId) { }

    public List<ItemDefinition> GetAcquiredItems() => new();

    public void SelectItem(string itemId) { }

    public void DeselectItem() { }

    public bool HasItem(string itemId) => false;

    public void MarkItemAsUsed(string itemId) { }

    public bool IsItemUsed(string itemId) => false;
}
