using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>A door or a close-up: the tap moves the view to another viewpoint.</summary>
public sealed class MoveSpot : TapEmitter<MoveTap>
{
    protected override void Emit(TapSite site, MoveTap tap) =>
        site.Handler<TapCameraMove>().Set(nameof(TapCameraMove.MovePositionName), tap.Target);
}
