using Escape.Engine.Scenes;

namespace Escape.Game;

// Placeholder with the public surface only; the tap-handler work replaces it.
public class TapCollider : Component
{
    public string EnableCameraPositionName = "";

    protected virtual void OnTap() { }
}
