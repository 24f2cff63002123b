using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The study desk's lower drawer that holds the large crank.</summary>
public class StudyDeskLowerEffects : StandardReveal
{
    public SceneObject? ItemGet_CrankBig;

    protected override SceneObject? ItemObject => ItemGet_CrankBig;

    protected override string ItemField => nameof(ItemGet_CrankBig);
}
