using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The mirror cabinet that holds the sewing box key.</summary>
public class SewingBoxKeyBoxEffects : StandardReveal
{
    public SceneObject? ItemGet_SewingBoxKey;

    protected override SceneObject? ItemObject => ItemGet_SewingBoxKey;

    protected override string ItemField => nameof(ItemGet_SewingBoxKey);
}
