using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>An item lying there: the tap puts it into the inventory; the stage start puts the after-pick-up look back.</summary>
public sealed class PickUpSpot : TapEmitter<PickUpTap>
{
    protected override void Emit(TapSite site, PickUpTap tap)
    {
        site.Handler<TapItemGet>()
            .Set(nameof(TapItemGet.itemId), tap.ItemId)
            .Set(nameof(TapItemGet.showOnUnlock), Json.Refs(site.Refs(tap.Show)))
            .Set(nameof(TapItemGet.hideOnUnlock), Json.Refs(site.Refs(tap.Hide)))
            .Set(nameof(TapItemGet.coverOnItemObtained), Json.Refs(site.Refs(tap.Cover)))
            .Set(nameof(TapItemGet.requireConditionToAppear), tap.AppearsWhen.Length > 0)
            .Set(nameof(TapItemGet.conditionSaveKey), tap.AppearsWhen);
        site.Stage.RestoreAtStart<TapItemGet>(site.Node);
    }
}
