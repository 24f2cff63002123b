using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The dressing table's lower drawer that holds the marble.</summary>
public class DressingTableLowerEffects : StandardReveal
{
    public SceneObject? ItemGet_Treasure1;

    protected override SceneObject? ItemObject => ItemGet_Treasure1;

    protected override string ItemField => nameof(ItemGet_Treasure1);
}
