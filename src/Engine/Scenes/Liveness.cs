namespace Escape.Engine.Scenes;

public static class Liveness
{
    /// <summary>True for a component that exists and has not been destroyed.</summary>
    public static bool Alive(this Component? component) => component is not null && component.IsAlive;

    /// <summary>True for a scene object that exists and has not been destroyed.</summary>
    public static bool Alive(this SceneObject? obj) => obj is not null && obj.IsAlive;
}
