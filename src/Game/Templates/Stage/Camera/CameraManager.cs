using Escape.Engine.Scenes;

namespace Escape.Game;

// Placeholder with the public surface only, so neighbouring code compiles; the navigator replaces it.
public class CameraManager : Component
{
    public static CameraManager? Instance { get; private set; }

    public static bool PlayMoveSound { get; set; } = true;

    public string? CurrentPositionName { get; private set; }

    public void ChangeCameraPosition(string? positionName) { }

    public void ChangeCameraPositionInCutScene(string? positionName) { }

    public void ResetCurrentPositionName() { }
}
