/*
 * Keeps one builder delegate per scene name and runs it anew on each Build, so nothing is built at
 * Add.
 */
using Escape.Engine.Scenes;

namespace Escape.Engine.Hosting;

/// <summary>Scenes built by code, for tests and small tools.</summary>
public sealed class CodeSceneSource : ISceneSource
{
    private readonly Dictionary<string, Func<IReadOnlyList<SceneObject>>> _builders = new();

    public CodeSceneSource Add(string name, Func<IReadOnlyList<SceneObject>> build)
    {
        // A repeated name replaces the earlier builder.
        _builders[name] = build;
        return this;
    }

    public CodeSceneSource Add(string name, Func<SceneObject> buildOneRoot) => Add(name, () => new[] { buildOneRoot() });

    public bool Exists(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>
    /// An exception from the builder reaches the caller; SceneManager logs it and fails the load.
    /// </summary>
    public IReadOnlyList<SceneObject>? Build(string sceneName) =>
        _builders.TryGetValue(sceneName, out var build) ? build() : null;
}
