using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// The stage's puzzles in the order of play, each a saved flag with its hint record beside it. The first flag not
/// yet 1 is the current puzzle; it is worked out from the store every time, nothing is cached.
/// </summary>
public class PuzzleManager : Component
{
    /// <summary>The saved key of each puzzle, in the order of play.</summary>
    public List<string> puzzleStates = new();

    /// <summary>The hint record of each puzzle, parallel to <see cref="puzzleStates"/>.</summary>
    public List<HintData?> puzzleHints = new();

    protected override void OnCreate()
    {
        if (puzzleHints.Count < puzzleStates.Count)
            Log.Warning($"PuzzleManager on {SceneObject.Path} has {puzzleStates.Count} puzzles but {puzzleHints.Count} hint records; the puzzles past the last record have no hints.");
    }

    /// <summary>Index of the first puzzle not solved, or -1 when every one is (or there are none).</summary>
    public int GetNextUnsolvedPuzzleIndex()
    {
        for (var i = 0; i < puzzleStates.Count; i++)
            if (!IsStateSolved(puzzleStates[i]))
                return i;
        return -1;
    }

    /// <summary>The state name at <paramref name="index"/>, or null outside the list.</summary>
    public string? GetPuzzleStateByIndex(int index) =>
        index >= 0 && index < puzzleStates.Count ? puzzleStates[index] : null;

    /// <summary>The hint record of the puzzle at <paramref name="index"/>, or null (with a warning) when there is none.</summary>
    public HintData? GetHintByIndex(int index)
    {
        var hint = index >= 0 && index < puzzleHints.Count ? puzzleHints[index] : null;
        if (hint is null)
            Log.Warning($"PuzzleManager on {SceneObject.Path}: no hint record for puzzle {index} (\"{GetPuzzleStateByIndex(index)}\").");
        return hint;
    }

    public bool IsStateSolved(string? stateName) => !string.IsNullOrEmpty(stateName) && Host.Store.GetBool(stateName);

    public void MarkStateAsSolved(string stateName)
    {
        if (string.IsNullOrEmpty(stateName))
        {
            Log.Warning($"PuzzleManager on {SceneObject.Path}: MarkStateAsSolved was given no state name.");
            return;
        }
        Host.Store.SetBool(stateName, true);
    }
}
