using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The game case on the low table that holds the controller.</summary>
public class ControllerBoxEffects : StandardReveal
{
    public SceneObject? ItemGet_Controller;

    protected override SceneObject? ItemObject => ItemGet_Controller;

    protected override string ItemField => nameof(ItemGet_Controller);
}
