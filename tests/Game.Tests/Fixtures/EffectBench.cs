using System.Numerics;
using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

/// <summary>Sequence buttons at the fixture's first viewpoint, each carrying its feedback effect and reporting to one judge.</summary>
internal static class EffectBench
{
    /// <summary>A judge whose answer is never entered, so every press stays in its history.</summary>
    public static JudgeSequence Judge(StageBuild s, string name = "Judge")
    {
        var judge = s.AddRoot<JudgeSequence>(name);
        judge.SaveKey = name;
        judge.correctSequence = [9, 9];
        return judge;
    }

    /// <summary>A button of <paramref name="judge"/> with an effect of type <typeparamref name="TEffect"/> on it, at rest scale <paramref name="restScale"/>.</summary>
    public static TEffect Button<TEffect>(StageBuild s, string name, int index, JudgeSequence judge, float restScale = 1f)
        where TEffect : Component, ISequenceInputEffect, new() => (TEffect)Button(s, name, index, judge, typeof(TEffect), restScale);

    public static Component Button(StageBuild s, string name, int index, JudgeSequence judge, Type effectType, float restScale = 1f)
    {
        var button = s.Spot<SequenceImageInput>(name);
        button.inputIndex = index;
        button.Transform.LocalScale = new Vector2(restScale, restScale);
        var effect = button.SceneObject.AddComponent(effectType);
        button.effectBehaviour = effect;
        judge.inputButtons.Add(button);
        return effect;
    }

    public static int Played(DwellingStage stage, string clip) => stage.T.Audio.History.Count(v => v.ClipName == clip);
}
