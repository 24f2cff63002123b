using System.Collections;
using Escape.Engine.Data;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// A box, drawer, shelf or door that a solved puzzle opens: one second into the cut-scene the closed picture goes,
/// the open one and the item lying inside come, and the open sound plays; half a second later the frame's epilogue
/// applies the lists. <see cref="ApplySolvedState"/> puts the open look back at a stage start, at once and silently.
/// </summary>
public abstract class StandardReveal : CutSceneFrame
{
    /// <summary>The scene-data name of the private open-sound field.</summary>
    public const string OpenSoundField = nameof(openSound);

    public SceneObject? PanelClose;

    public SceneObject? PanelOpen;

    public SceneObject?[] ShowObjects = Array.Empty<SceneObject?>();

    public SceneObject?[] HideObjects = Array.Empty<SceneObject?>();

    [SceneField]
    private string openSound = "";

    /// <summary>The item lying in the open box (its pick-up spot); null for a member that holds none.</summary>
    protected virtual SceneObject? ItemObject => null;

    /// <summary>The name of the member's item field; empty for a member that holds none.</summary>
    protected virtual string ItemField => "";

    protected override IReadOnlyList<SceneObject?>? ShowList => ShowObjects;

    protected override IReadOnlyList<SceneObject?>? HideList => HideObjects;

    [CutSceneStart]
    public void PlayOpenSequence() => PlayCutScene(nameof(PlayOpenSequence));

    /// <summary>The open look at once: no sound, no gate, no fade, no wait. The item is left to its own spot.</summary>
    public void ApplySolvedState()
    {
        SetActive(PanelClose, false, nameof(PanelClose));
        SetActive(PanelOpen, true, nameof(PanelOpen));
        RestoreInside();
        ApplyLists();
        AfterRestore();
    }

    /// <summary>In the restore, after the open panel and before the lists.</summary>
    protected virtual void RestoreInside()
    {
    }

    /// <summary>In the restore, after the lists.</summary>
    protected virtual void AfterRestore()
    {
    }

    protected override IEnumerator Steps()
    {
        SetActive(PanelClose, false, nameof(PanelClose));
        SetActive(PanelOpen, true, nameof(PanelOpen));
        if (ItemField.Length > 0)
            SetActive(ItemObject, true, ItemField);
        PlaySound(openSound);
        yield return Wait.Seconds(0.5);
    }
}
