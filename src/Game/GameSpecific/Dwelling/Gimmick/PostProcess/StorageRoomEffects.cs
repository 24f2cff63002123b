using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The storage closet in the entrance hall that holds the stepladder.</summary>
public class StorageRoomEffects : StandardReveal
{
    public SceneObject? ItemGet_Stepladder;

    protected override SceneObject? ItemObject => ItemGet_Stepladder;

    protected override string ItemField => nameof(ItemGet_Stepladder);
}
