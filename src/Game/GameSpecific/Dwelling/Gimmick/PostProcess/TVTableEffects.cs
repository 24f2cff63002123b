using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The TV rack's drawer that holds the seashell.</summary>
public class TVTableEffects : StandardReveal
{
    public SceneObject? ItemGet_Treasure2;

    protected override SceneObject? ItemObject => ItemGet_Treasure2;

    protected override string ItemField => nameof(ItemGet_Treasure2);
}
