using Escape.Engine.Scenes;

namespace Escape.Engine.Hosting;

/// <summary>Builds scenes by name: detached root objects, not yet live.</summary>
public interface ISceneSource
{
    bool Exists(string sceneName);

    /// <summary>Builds the scene's root objects; errors are logged and null is returned when the scene cannot be built.</summary>
    IReadOnlyList<SceneObject>? Build(string sceneName);
}
