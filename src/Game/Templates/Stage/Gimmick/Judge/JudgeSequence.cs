using System.Collections;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// A puzzle solved by pressing buttons in order: the answer may follow any number of earlier presses. Solving
/// consumes an optional item, saves <see cref="SaveKey"/>, locks the buttons and, 0.5 s later, raises
/// <see cref="OnCorrectEvent"/> and plays "Correct". The input gate is left alone.
/// </summary>
public class JudgeSequence : Component
{
    private const float CorrectEventDelay = 0.5f;

    public string SaveKey = "PuzzleCleared";

    public List<int> correctSequence = new();

    public List<SequenceImageInput?> inputButtons = new();

    public SceneEvent OnCorrectEvent = new();

    public SceneEvent OnLoadSolvedState = new();

    public string usedItemId = "";

    /// <summary>Every index received since the scene started or the last <see cref="ResetSequence"/>, oldest first.</summary>
    public List<int> currentSequence = new();

    private bool _isSolved;

    public bool IsSolved => _isSolved;

    protected override void OnStart()
    {
        foreach (var button in inputButtons)
            if (button.Alive())
                button!.SetJudge(this);
        _isSolved = Host.Store.GetBool(SaveKey);
        if (_isSolved)
        {
            OnLoadSolvedState.Invoke();
            LockAllInputScripts();
        }
    }

    public void ReceiveInput(int inputIndex)
    {
        if (_isSolved)
            return;
        currentSequence.Add(inputIndex);
        if (!ContainsCorrectSequence())
            return;
        Log.Info("🎉 正解の順番が入力されました！");
        // The spent item and the solved puzzle are one save: a kill between them would leave the puzzle unsolvable.
        using (Host.Store.BeginBatch())
        {
            if (!string.IsNullOrEmpty(usedItemId))
            {
                Item.Instance?.DeselectItem();
                Item.Instance?.RemoveItem(usedItemId);
                Host.Store.SetBool("use" + usedItemId, true);
            }
            Host.Store.SetBool(SaveKey, true);
        }
        _isSolved = true;
        StartRoutine(DelayedOnSolvedState(CorrectEventDelay));
        LockAllInputScripts();
    }

    public void ResetSequence() => currentSequence.Clear();

    public void LockAllInputScripts() => WidgetLock.LockAll(inputButtons);

    /// <summary>Whether the answer appears as a run anywhere in the history.</summary>
    public bool ContainsCorrectSequence()
    {
        var m = correctSequence.Count;
        var n = currentSequence.Count;
        if (n < m)
            return false;
        for (var s = 0; s <= n - m; s++)
        {
            var all = true;
            for (var k = 0; k < m && all; k++)
                all = currentSequence[s + k] == correctSequence[k];
            if (all)
                return true;
        }
        return false;
    }

    private IEnumerator DelayedOnSolvedState(float delay)
    {
        yield return Wait.Seconds(delay);
        OnCorrectEvent.Invoke();
        SoundManager.Instance?.PlaySFX("Correct");
    }
}
