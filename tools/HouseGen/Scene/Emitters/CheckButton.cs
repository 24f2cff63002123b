using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>The button that asks a match-all judge to check the widgets.</summary>
public sealed class CheckButton : TapEmitter<CheckTap>
{
    protected override void Emit(TapSite site, CheckTap tap) =>
        site.Handler<JudgeMatchAllTrigger>()
            .Set(nameof(JudgeMatchAllTrigger.judge), site.Stage.JudgeRef(tap.Puzzle))
            .Set(nameof(JudgeMatchAllTrigger.pushSound), tap.Sound);
}
