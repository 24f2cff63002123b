using System.Collections;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// A puzzle solved when every widget shows its answer state at once, checked every frame or on request. Solving
/// raises the input gate, consumes an optional item, saves <see cref="SaveKey"/>, locks the widgets and, 0.5 s
/// later, raises <see cref="OnCorrectEvent"/> and plays "Correct".
/// </summary>
public class JudgeMatchAll : Component
{
    private const float CorrectEventDelay = 0.5f;

    /// <summary>The widgets in answer order; each entry must itself be an <see cref="IInputElement"/>.</summary>
    public List<Component?> InputObjects = new();

    public List<int> AnswerIndexes = new();

    public string SaveKey = "PuzzleCleared";

    /// <summary>The viewpoints at which the judge checks.</summary>
    public List<string> openPositionName = new();

    /// <summary>Raised 0.5 s after acceptance; its operation is expected to lower the gate when done.</summary>
    public SceneEvent OnCorrectEvent = new();

    /// <summary>Raised on the first frame when the puzzle is already solved.</summary>
    public SceneEvent OnLoadSolvedState = new();

    public string requiredFlagKeyForJudge = "";

    /// <summary>Checks only when <see cref="CheckAnswer"/> is called (a check button) instead of every frame.</summary>
    public bool useExternalTrigger;

    public string usedItemId = "";

    private List<IInputElement?> _inputs = new();
    private bool _inputsResolved;
    private bool _isSolved;

    public bool IsSolved => _isSolved;

    protected override void OnStart()
    {
        _isSolved = Host.Store.GetBool(SaveKey);
        Log.Info(SaveKey + (_isSolved ? "True" : "False"));
        ResolveInputs();
        if (_isSolved)
        {
            OnLoadSolvedState.Invoke();
            LockAllInputScripts();
        }
    }

    protected override void OnUpdate()
    {
        if (!_isSolved && !useExternalTrigger)
            CheckAnswer();
    }

    public void CheckAnswer()
    {
        if (_isSolved)
            return;
        var current = CameraManager.Instance?.CurrentPositionName;
        if (current is null || !openPositionName.Contains(current))
            return;
        if (!string.IsNullOrEmpty(requiredFlagKeyForJudge) && !Host.Store.GetBool(requiredFlagKeyForJudge))
        {
            Log.Info("🔕 フラグ未成立のため Judge に送信されません: " + requiredFlagKeyForJudge);
            return;
        }
        // A check asked for before the first frame must not find an empty widget list and accept.
        ResolveInputs();
        for (var i = 0; i < _inputs.Count; i++)
        {
            var input = _inputs[i];
            if (input is null || input is Component { IsAlive: false } || i >= AnswerIndexes.Count || input.GetState() != AnswerIndexes[i])
                return;
        }
        ControlTapObject.onGoingEvent = true;
        // The spent item and the solved puzzle are one save: a kill between them would leave the puzzle unsolvable.
        using (Host.Store.BeginBatch())
        {
            if (!string.IsNullOrEmpty(usedItemId))
            {
                Item.Instance?.DeselectItem();
                Item.Instance?.RemoveItem(usedItemId);
                Host.Store.SetBool("use" + usedItemId, true);
            }
            _isSolved = true;
            Host.Store.SetBool(SaveKey, true);
        }
        StartRoutine(DelayedOnSolvedState(CorrectEventDelay));
        LockAllInputScripts();
    }

    public void LockAllInputScripts() => WidgetLock.LockAll(InputObjects);

    private IEnumerator DelayedOnSolvedState(float delay)
    {
        yield return Wait.Seconds(delay);
        // With nothing to raise, nothing would ever lower the gate raised at acceptance: the stage would freeze.
        if (!OnCorrectEvent.HasListeners)
        {
            Log.Warning($"JudgeMatchAll on {SceneObject.Path}: OnCorrectEvent has no bound operations; the input gate is opened again.");
            ControlTapObject.StopEvent();
        }
        OnCorrectEvent.Invoke();
        SoundManager.Instance?.PlaySFX("Correct");
    }

    private void ResolveInputs()
    {
        if (_inputsResolved)
            return;
        _inputsResolved = true;
        _inputs = new List<IInputElement?>();
        for (var i = 0; i < InputObjects.Count; i++)
        {
            var entry = InputObjects[i];
            var input = entry.Alive() ? entry as IInputElement : null;
            if (input is null)
                Log.Error(string.Format("🚨 InputObjects[{0}] に IInputElement がアタッチされていません！オブジェクト名: {1}", i, entry.Alive() ? entry!.Name : ""));
            _inputs.Add(input);
        }
    }
}
