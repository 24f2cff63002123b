using System.Text.Json.Nodes;
using Escape.Engine.Scenes;
using Escape.Game;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>
/// Writes one kind of judge: its component on the puzzle's object under "Puzzles", the widgets or buttons it reads
/// and its answer. The events (correct answer, stage-start restore) come from the stage, room content or the
/// puzzle's own solved look.
/// </summary>
public abstract class JudgeEmitter
{
    public abstract JudgeKind Kind { get; }

    /// <summary>The judge's class, the type a reference to it names.</summary>
    public abstract Type Component { get; }

    /// <summary>Writes the judge; <paramref name="solvedLook"/> is its stage-start restore, <paramref name="onCorrect"/> what room content does on the answer.</summary>
    public abstract void Emit(StageFrame stage, Puzzle puzzle, SceneNode node, JsonNode solvedLook, JsonNode? onCorrect);
}

/// <summary>Every kind of judge and its emitter.</summary>
public static class JudgeEmitters
{
    public static readonly IReadOnlyList<JudgeEmitter> All = [new MatchAllJudge(), new SequenceJudge()];

    private static readonly Dictionary<JudgeKind, JudgeEmitter> ByKind = All.ToDictionary(e => e.Kind);

    public static JudgeEmitter For(JudgeKind kind) =>
        ByKind.GetValueOrDefault(kind) ?? throw new InvalidOperationException($"No emitter writes a {kind} judge.");
}

/// <summary>Every widget shows its answer at once; judged every frame, or when its check button asks.</summary>
public sealed class MatchAllJudge : JudgeEmitter
{
    public override JudgeKind Kind => JudgeKind.MatchAll;

    public override Type Component => typeof(JudgeMatchAll);

    public override void Emit(StageFrame stage, Puzzle puzzle, SceneNode node, JsonNode solvedLook, JsonNode? onCorrect)
    {
        var judge = node.Add<JudgeMatchAll>();
        if (onCorrect is not null)
            judge.Set(nameof(JudgeMatchAll.OnCorrectEvent), onCorrect);
        judge
            .Set(nameof(JudgeMatchAll.OnLoadSolvedState), solvedLook)
            .Set(nameof(JudgeMatchAll.InputObjects), Json.Refs(puzzle.Widgets.Select(w => stage.ThingNode(puzzle.Viewpoint, w).RefTo<IInputElement>())))
            .Set(nameof(JudgeMatchAll.AnswerIndexes), Json.Ints(puzzle.Answer))
            .Set(nameof(JudgeMatchAll.SaveKey), puzzle.SaveKey)
            .Set(nameof(JudgeMatchAll.openPositionName), Json.Strings([puzzle.Viewpoint]))
            .Set(nameof(JudgeMatchAll.requiredFlagKeyForJudge), puzzle.RequiredFlag)
            .Set(nameof(JudgeMatchAll.useExternalTrigger), puzzle.CheckedByButton)
            .Set(nameof(JudgeMatchAll.usedItemId), puzzle.UsedItemId);
    }
}

/// <summary>The buttons were pressed in the answer's order; every button that names the puzzle reports to it.</summary>
public sealed class SequenceJudge : JudgeEmitter
{
    public override JudgeKind Kind => JudgeKind.Sequence;

    public override Type Component => typeof(JudgeSequence);

    public override void Emit(StageFrame stage, Puzzle puzzle, SceneNode node, JsonNode solvedLook, JsonNode? onCorrect)
    {
        var judge = node.Add<JudgeSequence>();
        if (onCorrect is not null)
            judge.Set(nameof(JudgeSequence.OnCorrectEvent), onCorrect);
        var buttons = stage.Index.Things
            .Where(t => t.Thing.Tap is SequenceTap s && s.Puzzle == puzzle.SaveKey)
            .Select(t => stage.ThingNode(t.Viewpoint, t.Thing.Name).RefTo<SequenceImageInput>());
        judge
            .Set(nameof(JudgeSequence.OnLoadSolvedState), solvedLook)
            .Set(nameof(JudgeSequence.SaveKey), puzzle.SaveKey)
            .Set(nameof(JudgeSequence.correctSequence), Json.Ints(puzzle.Answer))
            .Set(nameof(JudgeSequence.inputButtons), Json.Refs(buttons))
            .Set(nameof(JudgeSequence.usedItemId), puzzle.UsedItemId);
    }
}
