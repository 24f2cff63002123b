using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The shelf cabinet beside the stove that holds the medal.</summary>
public class StoveShelfEffects : StandardReveal
{
    public SceneObject? ItemGet_Treasure3;

    protected override SceneObject? ItemObject => ItemGet_Treasure3;

    protected override string ItemField => nameof(ItemGet_Treasure3);
}
