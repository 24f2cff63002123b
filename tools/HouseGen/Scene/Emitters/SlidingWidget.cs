using System.Text.Json.Nodes;
using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>A switch that slides to the next of its places on each tap; the places are offsets from where it is drawn.</summary>
public sealed class SlidingWidget : TapEmitter<SlideTap>
{
    protected override void Emit(TapSite site, SlideTap tap)
    {
        var rect = site.Node.Rect!.Value;
        site.Handler<MoveImageInput>()
            .Set(nameof(MoveImageInput.target), site.Node.Ref)
            .Set(nameof(MoveImageInput.positionValues), new JsonArray(tap.Offsets.Select(o => (JsonNode)Json.Vec(rect.X + o.X, rect.Y + o.Y, 0)).ToArray()))
            .Set(nameof(MoveImageInput.inputSound), tap.Sound);
    }
}
