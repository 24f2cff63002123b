using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The kitchen cabinet under the spice jars that holds the frying pan.</summary>
public class KitchenShelfEffects : StandardReveal
{
    public SceneObject? ItemGet_Pan;

    protected override SceneObject? ItemObject => ItemGet_Pan;

    protected override string ItemField => nameof(ItemGet_Pan);
}
