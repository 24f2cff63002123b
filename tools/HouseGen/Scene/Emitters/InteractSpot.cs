using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>Something operated once (a lid, a switch): the tap saves its flag; the stage start puts the open look back.</summary>
public sealed class InteractSpot : TapEmitter<InteractTap>
{
    protected override void Emit(TapSite site, InteractTap tap)
    {
        var show = site.Refs(tap.Show);
        var hide = site.Refs(tap.Hide);
        site.Handler<TapObjectInteract>()
            .Set(nameof(TapObjectInteract.showObjects), Json.Refs(show))
            .Set(nameof(TapObjectInteract.hideObjects), Json.Refs(hide))
            .Set(nameof(TapObjectInteract.unlockKey), tap.UnlockKey)
            // A tap that no room content answers switches to the open look at once, the item inside included.
            .Set(nameof(TapObjectInteract.onTapEvent), Json.Event(site.Stage.TapOps(site.Placed) ?? site.EndLook(show, hide, tap.UnlockKey)));
        site.Stage.RestoreAtStart<TapObjectInteract>(site.Node);
    }
}
