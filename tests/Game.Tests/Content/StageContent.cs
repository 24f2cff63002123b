using Escape.Engine.Data;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>The repository's content folder, and a headless game that plays the shipped stage from it.</summary>
internal sealed class StageContent : IDisposable
{
    public const string Stage = "Stage1Scene";

    public static string Root { get; } = FindRoot();

    /// <summary>A game over <paramref name="root"/> (the shipped content when null).</summary>
    public StageContent(MemoryPreferenceStore? store = null, string? root = null)
    {
        root ??= Root;
        TypeRegistry.Register(GameAssembly.Assembly);
        Assets = new DataAssets(root);
        T = new GameTestHost(store: store, contentRoot: root, sceneFiles: new JsonSceneSource(root, Assets), assets: Assets);
    }

    public GameTestHost T { get; }

    public DataAssets Assets { get; }

    public GameHost Host => T.Host;

    /// <summary>Loads the stage and lets its three-second start-up finish.</summary>
    public void LoadAndSettle()
    {
        Host.LoadSceneNow(Stage);
        T.Step();
        T.Advance(3.1);
    }

    public SceneObject Find(string path) => Host.World.Find(path) ?? throw new InvalidOperationException($"No {path} in the running world.");

    public SceneObject Panel(string viewpoint) => Find("Canvas/Panels/View_" + viewpoint);

    /// <summary>The thing of that name anywhere on the viewpoint's panel (things may sit inside other things).</summary>
    public SceneObject Thing(string viewpoint, string name) =>
        Panel(viewpoint).DescendantsAndSelf().FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException($"No thing {name} at {viewpoint}.");

    public void Tap(string path) => Host.TapOn(Find(path));

    public void Tap(SceneObject obj) => Host.TapOn(obj);

    public string? Viewpoint => CameraManager.Instance?.CurrentPositionName;

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Escape.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("No Escape.slnx above the test folder.");
    }

    public void Dispose() => T.Dispose();
}
