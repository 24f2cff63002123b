using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The record box in the bedroom.</summary>
public class RecordBoxEffects : StandardReveal
{
    public SceneObject? ItemGet_Record;

    protected override SceneObject? ItemObject => ItemGet_Record;

    protected override string ItemField => nameof(ItemGet_Record);

    // The record lies in the open box after a restart too.
    protected override void RestoreInside() => SetActive(ItemGet_Record, true, nameof(ItemGet_Record));
}
