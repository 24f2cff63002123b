using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>A button of a sequence puzzle: it reports its index to the judge and plays the feedback room content gives it.</summary>
public sealed class SequenceButton : TapEmitter<SequenceTap>
{
    protected override void Emit(TapSite site, SequenceTap tap)
    {
        var button = site.Handler<SequenceImageInput>()
            .Set(nameof(SequenceImageInput.inputIndex), tap.Index)
            .Set(nameof(SequenceImageInput.requiredItemId), tap.RequiredItemId)
            .Set(nameof(SequenceImageInput.requiredFlagKeyForJudge), tap.RequiredFlag)
            .Set(nameof(SequenceImageInput.judge), site.Stage.JudgeRef(tap.Puzzle));
        if (site.Stage.EffectOf(site.Placed) is { } effect)
            button.Set(nameof(SequenceImageInput.effectBehaviour), effect);
    }
}
