using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>The tap shows a message of the message table.</summary>
public sealed class MessageSpot : TapEmitter<MessageTap>
{
    protected override void Emit(TapSite site, MessageTap tap) =>
        site.Handler<TapMessageShow>().Set(nameof(TapMessageShow.messageKey), tap.Key);
}
