using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The veranda's storage box that holds the AC adapter.</summary>
public class ACadapterBoxEffects : StandardReveal
{
    public SceneObject? ItemGet_ACadapter;

    protected override SceneObject? ItemObject => ItemGet_ACadapter;

    protected override string ItemField => nameof(ItemGet_ACadapter);

    // The hidden pictures also end see-through, as a fade-out leaves them.
    protected override void AfterRestore()
    {
        foreach (var obj in HideObjects)
            if (obj.Alive())
                UIFadeHelper.FadeOut(obj, 0.01f);
    }
}
