using Escape.Engine.Data;

namespace Escape.Game;

/// <summary>
/// One item of the catalogue. A class, not a record: the inventory tells two definitions apart by identity,
/// so two entries with the same fields are still two items.
/// </summary>
public class ItemDefinition : DataAsset
{
    public string itemId = "";

    /// <summary>For the authors only; the player sees the "ItemName" text of <see cref="itemId"/>.</summary>
    public string displayName = "";

    /// <summary>Art name of the picture in the inventory-bar slot.</summary>
    public string icon = "";

    /// <summary>Art name of the large picture in the detail view.</summary>
    public string detailImage = "";

    public List<ZoomTarget> zoomTargets = new();

    /// <summary>
    /// Path of the hot-spot template object in the running world (e.g. "Canvas/ItemDetail/Templates/ZoomHotspot"),
    /// looked up each time the detail view opens; a data asset outlives scenes, so it names the object instead of
    /// holding it. Empty: the item has no hot spots.
    /// </summary>
    public string zoomHotspotPrefab = "";

    public List<JoinTarget> joinTargets = new();

    public int sortOrder;

    public bool acquiredByDefault;
}
