using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The toy box that holds the toy bullet train.</summary>
public class ShinkansenToyBoxEffects : StandardReveal
{
    public SceneObject? ItemGet_ShinkansenToy;

    protected override SceneObject? ItemObject => ItemGet_ShinkansenToy;

    protected override string ItemField => nameof(ItemGet_ShinkansenToy);
}
