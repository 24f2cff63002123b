using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The key box on the dining wall that holds the bedroom key.</summary>
public class AdultRoomKeyBoxEffects : StandardReveal
{
    public SceneObject? ItemGet_AdultRoomKey;

    protected override SceneObject? ItemObject => ItemGet_AdultRoomKey;

    protected override string ItemField => nameof(ItemGet_AdultRoomKey);
}
