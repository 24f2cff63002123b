using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>A knob or a clock hand that turns by a fixed step on each tap, about its own point.</summary>
public sealed class TurningWidget : TapEmitter<RotateTap>
{
    protected override void Emit(TapSite site, RotateTap tap) =>
        site.Handler<RotateImageInput>()
            .Set(nameof(RotateImageInput.target), site.Node.Ref)
            .Set(nameof(RotateImageInput.rotationStep), tap.StepDegrees)
            .Set(nameof(RotateImageInput.inputSound), tap.Sound);

    // It turns about its own point (its middle unless it names one), hit area and all.
    protected override (float X, float Y)? Pivot(Thing thing, RotateTap tap) =>
        tap.Pivot ?? (thing.Box.X + thing.Box.W / 2, thing.Box.Y + thing.Box.H / 2);
}
