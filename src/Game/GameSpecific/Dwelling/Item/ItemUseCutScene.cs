using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// A cut-scene played when an item is used on its spot. It persists nothing: the spot saved the use before it
/// started, and the spot's own restore lists bring the after-state back at a stage start.
/// </summary>
public abstract class ItemUseCutScene : CutSceneFrame
{
    public SceneObject?[] showAfterUse = Array.Empty<SceneObject?>();

    public SceneObject?[] hideAfterUse = Array.Empty<SceneObject?>();

    protected override IReadOnlyList<SceneObject?>? ShowList => showAfterUse;

    protected override IReadOnlyList<SceneObject?>? HideList => hideAfterUse;
}
