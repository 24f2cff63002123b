using Escape.Engine.Data;

namespace Escape.Game;

// Placeholder with the fields only; the inventory work replaces it (with ZoomTarget and JoinTarget beside it).
public class ItemDefinition : DataAsset
{
    public string itemId = "";
    public string displayName = "";
    public string icon = "";
    public string detailImage = "";
    public int sortOrder;
    public bool acquiredByDefault;
}
