using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The key box in the shoe cabinet that holds the front door key.</summary>
public class EntranceKeyBoxEffects : StandardReveal
{
    public SceneObject? ItemGet_EntranceKey;

    protected override SceneObject? ItemObject => ItemGet_EntranceKey;

    protected override string ItemField => nameof(ItemGet_EntranceKey);
}
