using System.Text.Json.Nodes;
using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>A place an item is used on: each accepted item raises its own event; the stage start puts the used look back.</summary>
public sealed class UseSpot : TapEmitter<UseItemTap>
{
    protected override void Emit(TapSite site, UseItemTap tap)
    {
        var show = site.Refs(tap.Show);
        var hide = site.Refs(tap.Hide);
        // A use that no room content answers switches to the used look at once, and what the use uncovers (an item
        // waiting on its "use" key) comes into view.
        IEnumerable<EventOp> OnUse(ItemUse use) => site.Stage.UseOps(site.Placed, use.ItemId) ?? site.EndLook(show, hide, "use" + use.ItemId);
        site.Handler<TapItemUse>()
            .Set(nameof(TapItemUse.itemUseEvents), new JsonArray(tap.Uses.Select(u => (JsonNode)Json.Object(
                (nameof(ItemUseEvent.itemId), u.ItemId),
                (nameof(ItemUseEvent.onUse), Json.Event(OnUse(u))),
                (nameof(ItemUseEvent.removeOnUse), u.RemoveOnUse),
                (nameof(ItemUseEvent.conditionKey), u.ConditionKey),
                (nameof(ItemUseEvent.deleteIfConditionMet), u.DeleteIfConditionMet),
                (nameof(ItemUseEvent.useConditionKey), u.UseConditionKey))).ToArray()))
            .Set(nameof(TapItemUse.showOnUse), Json.Refs(show))
            .Set(nameof(TapItemUse.hideOnUse), Json.Refs(hide))
            .Set(nameof(TapItemUse.initializeByOtherPlace), tap.RestoredElsewhere)
            .Set(nameof(TapItemUse.wrongItemEntries), new JsonArray(tap.WrongItems.Select(w => (JsonNode)Json.Object(
                (nameof(WrongItemEntry.wrongItemId), w.ItemId), (nameof(WrongItemEntry.messageKey), w.MessageKey))).ToArray()))
            .Set(nameof(TapItemUse.noItemSelectedMessageKey), tap.NoItemMessage);
        site.Stage.RestoreAtStart<TapItemUse>(site.Node);
    }
}
