using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The shelf under the washroom basin that holds the dust cloth.</summary>
public class WashroomShelfEffects : StandardReveal
{
    public SceneObject? ItemGet_DustCloth;

    protected override SceneObject? ItemObject => ItemGet_DustCloth;

    protected override string ItemField => nameof(ItemGet_DustCloth);
}
