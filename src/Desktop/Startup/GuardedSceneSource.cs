using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;

namespace Escape.Desktop.Startup;

/// <summary>
/// The game's scenes, where a scene whose file cannot be read (or that fails while being built) becomes the error
/// screen saying so, instead of leaving the window with nothing to show or click.
/// </summary>
public sealed class GuardedSceneSource : ISceneSource
{
    private readonly JsonSceneSource? _scenes;
    private readonly ErrorScreen _errors;

    /// <param name="scenes">The scene files; null when there is no content folder, so that no scene exists.</param>
    public GuardedSceneSource(JsonSceneSource? scenes, ErrorScreen errors)
    {
        _scenes = scenes;
        _errors = errors;
    }

    private (string Name, Task<IReadOnlyList<SceneObject>?> Roots)? _prepared;

    public bool Exists(string sceneName) => _scenes?.Exists(sceneName) == true;

    /// <summary>
    /// Starts building a scene on a worker thread, so the next <see cref="Build"/> of it finds the objects made
    /// (or waits for them). Reading and building touch nothing but the new objects and the data assets, which
    /// nothing else reads until the scene is loaded.
    /// </summary>
    public void Prepare(string sceneName)
    {
        if (_scenes is not null && _prepared is null)
            _prepared = (sceneName, Task.Run(() => BuildNow(sceneName)));
    }

    public IReadOnlyList<SceneObject>? Build(string sceneName)
    {
        if (_prepared is { } prepared && prepared.Name == sceneName)
        {
            _prepared = null;
            return prepared.Roots.GetAwaiter().GetResult();
        }
        return BuildNow(sceneName);
    }

    private IReadOnlyList<SceneObject>? BuildNow(string sceneName)
    {
        if (_scenes is null)
            return null;
        SceneLoadResult result;
        try
        {
            result = _scenes.Load(sceneName);
        }
        catch (Exception ex)
        {
            Log.Error($"Scene \"{sceneName}\" failed to build: {ex}");
            result = new SceneLoadResult(null, new[] { $"scenes/{sceneName}.json: {ex.GetType().Name}: {ex.Message}" });
        }
        if (result.Roots is not null)
            return result.Roots;
        var kind = _scenes.Exists(sceneName) ? ErrorKind.DamagedScene : ErrorKind.MissingScene;
        return _errors.Build(new ErrorReport(kind, result.Errors));
    }
}
