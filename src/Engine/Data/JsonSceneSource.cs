using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;

namespace Escape.Engine.Data;

/// <summary>Scenes read from content/scenes/Name.json. Every error of a file is logged; a broken field keeps its default.</summary>
public sealed class JsonSceneSource : ISceneSource
{
    public JsonSceneSource(string contentRoot, DataAssets assets)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        Assets = assets;
    }

    public string ContentRoot { get; }

    /// <summary>The asset store that "asset:" names in these scenes resolve through.</summary>
    public DataAssets Assets { get; }

    public bool Exists(string sceneName)
    {
        var file = ContentNames.FileOf(Path.Combine(ContentRoot, "scenes"), sceneName, out var error);
        if (file is null)
            Log.Error($"Scene name refused: {error}.");
        return file is not null && File.Exists(file);
    }

    public IReadOnlyList<SceneObject>? Build(string sceneName) => Load(sceneName).Roots;

    /// <summary>Builds the scene as <see cref="Build"/> does (errors logged) and also hands back what went wrong.</summary>
    public SceneLoadResult Load(string sceneName)
    {
        var result = SceneReader.Read(ContentRoot, sceneName, Assets);
        foreach (var error in result.Errors)
            Log.Error(error);
        Assets.LogNewErrors();
        return result;
    }
}
