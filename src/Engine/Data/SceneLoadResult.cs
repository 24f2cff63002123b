using Escape.Engine.Scenes;

namespace Escape.Engine.Data;

/// <summary>What reading a scene file gave: its detached roots (null when the file could not be read) and every error found.</summary>
public sealed record SceneLoadResult(IReadOnlyList<SceneObject>? Roots, IReadOnlyList<string> Errors)
{
    public bool HasErrors => Errors.Count > 0;
}
