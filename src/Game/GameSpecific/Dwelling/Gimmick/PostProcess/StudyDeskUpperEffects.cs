using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The study desk's upper drawer that holds the small crank.</summary>
public class StudyDeskUpperEffects : StandardReveal
{
    public SceneObject? ItemGet_CrankSmall;

    protected override SceneObject? ItemObject => ItemGet_CrankSmall;

    protected override string ItemField => nameof(ItemGet_CrankSmall);
}
