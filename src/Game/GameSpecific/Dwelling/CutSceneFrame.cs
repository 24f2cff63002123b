using System.Collections;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// The frame every timed routine of the room content runs in. The prologue closes the input gate, shows the event
/// panel and fades the common controls out over 0.5 s, then waits <see cref="FirstWait"/>; the cut-scene's own
/// <see cref="Steps"/> follow; the epilogue fades the controls back in, hides the event panel, switches the show list
/// on and the hide list off (empty entries skipped) and opens the gate. A derived cut-scene states only its steps and
/// its departures from the frame, through the overridable members below.
/// </summary>
/// <remarks>
/// A start runs the prologue inside the call. Every start is a run of its own: two runs overlap, and the first to
/// end opens the gate. A run cut short by switching its component or object off (not by a scene load) gives the
/// gate back, so the stage never stays locked.
/// </remarks>
public abstract class CutSceneFrame : Component
{
    /// <summary>The fade of the common controls in the prologue and the epilogue.</summary>
    public const float ControlsFade = 0.5f;

    // Runs started and not yet at their closing: the gate is theirs until then.
    private int _unfinished;

    /// <summary>The wait after the prologue, in scaled seconds.</summary>
    protected virtual float FirstWait => 1f;

    /// <summary>False for a cut-scene that never shows or hides the event panel.</summary>
    protected virtual bool UsesEventPanel => true;

    /// <summary>False for a cut-scene whose own steps apply the lists (see <see cref="ApplyLists"/>) before the epilogue.</summary>
    protected virtual bool AppliesListsInEpilogue => true;

    /// <summary>Switched on at the end (and by a restore); empty entries are skipped.</summary>
    protected abstract IReadOnlyList<SceneObject?>? ShowList { get; }

    /// <summary>Switched off at the end, after the show list; empty entries are skipped.</summary>
    protected abstract IReadOnlyList<SceneObject?>? HideList { get; }

    /// <summary>Whether a run has started and not yet reached its closing.</summary>
    public bool IsPlaying => _unfinished > 0;

    /// <summary>Every entry of the show and hide lists, for content checks.</summary>
    internal IEnumerable<SceneObject?> ListedObjects => (ShowList ?? []).Concat(HideList ?? []);

    /// <summary>
    /// The cut-scene's own steps, after the first wait: each step's actions, then its wait. The closing follows the
    /// last step in the same frame, so a step that ends the cut-scene has no wait after it.
    /// </summary>
    protected abstract IEnumerator Steps();

    /// <summary>In the epilogue, after the event panel is hidden and before the lists.</summary>
    protected virtual void BeforeLists()
    {
    }

    /// <summary>In the epilogue, after the lists and before the gate opens.</summary>
    protected virtual void AfterLists()
    {
    }

    /// <summary>In the epilogue, once the gate is open.</summary>
    protected virtual void AfterGateOpens()
    {
    }

    /// <summary>
    /// The end of the cut-scene, from the frame after the last wait; by default the epilogue, in one frame. A
    /// cut-scene that leaves the stage otherwise (the front door) replaces it and may wait inside it.
    /// </summary>
    protected virtual IEnumerator Closing()
    {
        Epilogue();
        yield break;
    }

    /// <summary>
    /// Starts a new run with its prologue, inside this call. A component that is not active and enabled does not
    /// run: an error names it, and the gate is left as it is.
    /// </summary>
    /// <returns>Whether the run started.</returns>
    protected bool PlayCutScene(string operation)
    {
        if (!IsAlive || !IsActiveAndEnabled)
        {
            Log.Error($"{GetType().Name} on {SceneObject.Path}: {operation} called while it is switched off; the cut-scene does not play.");
            return false;
        }
        _unfinished++;
        StartRoutine(Run());
        return true;
    }

    /// <summary>Switches the show list on and then the hide list off, skipping empty entries.</summary>
    protected void ApplyLists()
    {
        ObjectSwitch.SetAll(ShowList, true);
        ObjectSwitch.SetAll(HideList, false);
    }

    protected override void OnDisable()
    {
        if (_unfinished == 0)
            return;
        _unfinished = 0;
        // Switching the component off does not end its routines by itself; a cut-scene cut short must not go on.
        StopAllRoutines();
        if (SceneObject.World?.Host is { Scenes.IsLoading: true })
            return;
        Log.Warning($"{GetType().Name} on {SceneObject.Path} was cut short; the input gate is opened again.");
        ReleaseGate();
    }

    /// <summary>Switches an object on or off; a missing one is skipped with a warning naming the field.</summary>
    protected void SetActive(SceneObject? obj, bool active, string field)
    {
        if (Present(obj, field))
            obj!.SetActive(active);
    }

    /// <summary>Fades an object's picture in from alpha 0 (switching it on); a missing one is skipped with a warning.</summary>
    protected void FadeIn(SceneObject? obj, float duration, string field, float targetAlpha = 1f)
    {
        if (Present(obj, field))
            UIFadeHelper.FadeIn(obj, duration, targetAlpha);
    }

    /// <summary>Fades an object's picture out and switches it off at the end; a missing one is skipped with a warning.</summary>
    protected void FadeOut(SceneObject? obj, float duration, string field)
    {
        if (Present(obj, field))
            UIFadeHelper.FadeOut(obj, duration);
    }

    /// <summary>Plays an effect; an empty name plays nothing.</summary>
    protected static void PlaySound(string? clip)
    {
        if (!string.IsNullOrEmpty(clip))
            SoundManager.Instance?.PlaySFX(clip);
    }

    /// <summary>A key goes into its lock and turns with a click: two seconds, the turned key left showing.</summary>
    protected IEnumerator TurnKey(SceneObject? keyIn, string keyInField, SceneObject? keyTurned, string keyTurnedField)
    {
        FadeIn(keyIn, 0.5f, keyInField);
        yield return Wait.Seconds(1.0);
        PlaySound("Key1");
        FadeOut(keyIn, 0.5f, keyInField);
        FadeIn(keyTurned, 0.5f, keyTurnedField);
        yield return Wait.Seconds(1.0);
    }

    /// <summary>Lowers the effects to silence and stops what still sounds; the channel's volume comes back after.</summary>
    protected static void FadeOutEffects(float seconds) => SoundManager.Instance?.FadeOutSFX(seconds);

    /// <summary>Cuts the view to a viewpoint; the gate stays closed.</summary>
    protected void CutTo(string viewpoint)
    {
        var navigator = CameraManager.Instance;
        if (navigator.Alive())
            navigator!.ChangeCameraPositionInCutScene(viewpoint);
        else
            Log.Warning($"{GetType().Name} on {SceneObject.Path}: no viewpoint navigator; the cut to \"{viewpoint}\" is skipped.");
    }

    /// <summary>True when the object exists; otherwise a warning that the step using <paramref name="field"/> is skipped.</summary>
    protected bool Present(SceneObject? obj, string field)
    {
        if (obj.Alive())
            return true;
        Log.Warning($"{GetType().Name} on {SceneObject.Path}: {field} is not set; that step is skipped.");
        return false;
    }

    private IEnumerator Run()
    {
        Prologue();
        yield return Wait.Seconds(FirstWait);
        var steps = Steps();
        while (true)
        {
            // A failing step must not keep the gate closed: the run goes on to its closing.
            object? current;
            try
            {
                if (!steps.MoveNext())
                    break;
                current = steps.Current;
            }
            catch (Exception ex)
            {
                Log.Error($"{GetType().Name} on {SceneObject.Path}: a step failed; the cut-scene ends here: {ex}");
                break;
            }
            yield return current;
        }
        _unfinished = Math.Max(0, _unfinished - 1);
        yield return Closing();
    }

    private void Prologue()
    {
        ControlTapObject.StartEvent();
        if (UsesEventPanel)
            UIFadeHelper.ShowEventPanel();
        UIFadeHelper.FadeOutCommonUI(ControlsFade);
    }

    /// <summary>The epilogue of the frame: controls in, event panel off, the lists, the gate open.</summary>
    protected void Epilogue()
    {
        UIFadeHelper.FadeInCommonUI(ControlsFade);
        if (UsesEventPanel)
            UIFadeHelper.HideEventPanel();
        Guarded(BeforeLists, nameof(BeforeLists));
        if (AppliesListsInEpilogue)
            ApplyLists();
        Guarded(AfterLists, nameof(AfterLists));
        ControlTapObject.StopEvent();
        Guarded(AfterGateOpens, nameof(AfterGateOpens));
    }

    // The epilogue always reaches the gate, whatever a cut-scene's own addition does.
    private void Guarded(Action step, string what)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Log.Error($"{GetType().Name} on {SceneObject.Path}: {what} failed: {ex}");
        }
    }

    private void ReleaseGate()
    {
        UIFadeHelper.FadeInCommonUI(ControlsFade);
        if (UsesEventPanel)
            UIFadeHelper.HideEventPanel();
        ControlTapObject.StopEvent();
    }
}
