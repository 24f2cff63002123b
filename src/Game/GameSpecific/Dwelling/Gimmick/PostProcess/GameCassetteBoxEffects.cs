using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The bedroom closet that holds the game cartridge.</summary>
public class GameCassetteBoxEffects : StandardReveal
{
    public SceneObject? ItemGet_GameCassette;

    protected override SceneObject? ItemObject => ItemGet_GameCassette;

    protected override string ItemField => nameof(ItemGet_GameCassette);
}
