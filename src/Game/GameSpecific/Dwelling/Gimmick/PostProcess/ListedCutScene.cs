using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// A reveal whose end look is its two lists: what it switches on and off when it ends, and what a restore switches
/// again at a stage start.
/// </summary>
public abstract class ListedCutScene : CutSceneFrame
{
    public SceneObject?[] ShowObjects = Array.Empty<SceneObject?>();

    public SceneObject?[] HideObjects = Array.Empty<SceneObject?>();

    protected override IReadOnlyList<SceneObject?>? ShowList => ShowObjects;

    protected override IReadOnlyList<SceneObject?>? HideList => HideObjects;

    /// <summary>A saved flag of the stage (false when there is none).</summary>
    protected bool Saved(string key) => IsAlive && Host.Store.GetBool(key);
}
