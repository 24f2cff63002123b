using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// An interactable object: a tap sets its unlock flag and raises <see cref="onTapEvent"/>; the restore at stage
/// start puts on the unlocked look when the flag is set.
/// </summary>
public class TapObjectInteract : TapCollider
{
    public SceneObject?[] showObjects = Array.Empty<SceneObject?>();
    public SceneObject?[] hideObjects = Array.Empty<SceneObject?>();
    public string unlockKey = "";
    public SceneEvent onTapEvent = new();

    protected override void OnTap()
    {
        Log.Info("📦 TapObjectInteract タップされました: " + SceneObject.Name);
        using var action = Host.Store.BeginBatch();
        // An empty key would be one flag shared by every object left without a key.
        if (string.IsNullOrEmpty(unlockKey))
            Log.Warning($"TapObjectInteract on {SceneObject.Path} has no unlockKey; the tap is not saved.");
        else
            Host.Store.SetBool(unlockKey, true);
        if (onTapEvent is { HasBoundOperations: true })
            onTapEvent.Invoke();
    }

    /// <summary>The stored outcome: with the flag set, the show list on, the hide list off and this spot off.</summary>
    public void ApplyStateFromSave()
    {
        if (string.IsNullOrEmpty(unlockKey))
        {
            Log.Warning($"TapObjectInteract on {SceneObject.Path} has no unlockKey; nothing to restore.");
            return;
        }
        if (!Host.Store.GetBool(unlockKey))
            return;
        WarnEmptyEntries(showObjects, nameof(showObjects));
        WarnEmptyEntries(hideObjects, nameof(hideObjects));
        ObjectSwitch.SetAll(showObjects, true);
        ObjectSwitch.SetAll(hideObjects, false);
        SceneObject.SetActive(false);
    }

    private void WarnEmptyEntries(SceneObject?[]? objects, string field)
    {
        if (objects is null)
            return;
        for (var i = 0; i < objects.Length; i++)
            if (!objects[i].Alive())
                Log.Warning($"TapObjectInteract on {SceneObject.Path}: {field}[{i}] names no object; skipped.");
    }
}
