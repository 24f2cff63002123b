using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The sideboard's drawer box that holds the record needle.</summary>
public class RecordNeedleEffects : StandardReveal
{
    public SceneObject? ItemGet_RecordNeedle;

    protected override SceneObject? ItemObject => ItemGet_RecordNeedle;

    protected override string ItemField => nameof(ItemGet_RecordNeedle);
}
