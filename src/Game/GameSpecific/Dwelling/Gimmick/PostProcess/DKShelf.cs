using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The dining shelf's drawer that holds the veranda key.</summary>
public class DKShelfEffects : StandardReveal
{
    public SceneObject? ItemGet_VerandaKey;

    protected override SceneObject? ItemObject => ItemGet_VerandaKey;

    protected override string ItemField => nameof(ItemGet_VerandaKey);
}
