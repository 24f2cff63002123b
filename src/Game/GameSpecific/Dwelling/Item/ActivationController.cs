using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// A machine of the room that starts once every item it needs has been used on it: each use asks
/// <see cref="TryActivate"/>, which plays the cut-scene when every "use" flag is set and saves the activation key at
/// once, so a quit during the cut-scene still finds the machine started. At each stage start the key brings the
/// after-state back through the lists.
/// </summary>
public abstract class ActivationController : CutSceneFrame
{
    public List<string> requiredItemIds = new();

    /// <summary>Saved true on activation; empty: nothing is saved, read or restored.</summary>
    public string activationSaveKey = "";

    public SceneObject?[] ShowObjects = Array.Empty<SceneObject?>();

    public SceneObject?[] HideObjects = Array.Empty<SceneObject?>();

    /// <summary>Activated in this stage visit (not saved).</summary>
    public bool isActivated;

    protected override IReadOnlyList<SceneObject?>? ShowList => ShowObjects;

    protected override IReadOnlyList<SceneObject?>? HideList => HideObjects;

    /// <summary>The line written on a successful activation; null writes none.</summary>
    protected virtual string? SuccessLine => "🎮 ゲーム起動成功！";

    /// <summary>Whether the saved activation key is set; an empty key is never read.</summary>
    protected bool SavedAsActivated => activationSaveKey.Length > 0 && Host.Store.GetBool(activationSaveKey);

    protected void TryActivate(string operation)
    {
        if (isActivated)
            return;
        foreach (var id in requiredItemIds ?? [])
        {
            if (!Host.Store.GetBool("use" + id))
            {
                Log.Info("⛔ 条件未達成: " + id + " 未使用");
                return;
            }
        }
        if (!PlayCutScene(operation))
            return;
        if (activationSaveKey.Length > 0)
            Host.Store.SetBool(activationSaveKey, true);
        isActivated = true;
        if (SuccessLine is { } line)
            Log.Info(line);
    }

    protected override void OnStart() => Restore();

    /// <summary>The after-state from the saved key, at once: no sound, no gate, no panels.</summary>
    protected virtual void Restore()
    {
        if (SavedAsActivated)
            ApplyLists();
    }
}
