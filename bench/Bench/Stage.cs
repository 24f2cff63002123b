/*
 * Builds the hosts that the benchmarks drive. The content folder is looked up once, when the class
 * is first used, and NewHost makes a fresh host on each call, with or without the scenes read from
 * that folder. Settled goes one step further: it loads the stage and advances it, so that a
 * measurement starts after the opening.
 */
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Storage;
using Escape.Game;

namespace Escape.Bench;

/// <summary>A headless game over the repository's content: memory store, silent sound, no log output.</summary>
internal static class Stage
{
    public const string Name = "Stage1Scene";

    public static string ContentRoot { get; } = FindContent();

    public static GameHost NewHost(bool withContent = true)
    {
        Log.ClearSinks();
        if (!withContent)
            return new GameHost(new HostOptions { Store = new MemoryPreferenceStore() });
        TypeRegistry.Register(GameAssembly.Assembly);
        var assets = new DataAssets(ContentRoot);
        return new GameHost(new HostOptions
        {
            Scenes = new JsonSceneSource(ContentRoot, assets),
            Assets = assets,
            Store = new MemoryPreferenceStore(),
            ContentRoot = ContentRoot,
        });
    }

    /// <summary>The stage loaded and past its three-second start-up: a still room.</summary>
    public static GameHost Settled()
    {
        var host = NewHost();
        host.LoadSceneNow(Name);
        // Half a second more than the start-up takes, so that it is over when the host is
        // returned.
        host.Advance(3.5);
        return host;
    }

    private static string FindContent()
    {
        // Climbs from the running binary's folder to the first parent with the solution file, so
        // the depth of the build folder does not matter; past the root, dir is null and the throw
        // follows.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Escape.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException($"No Escape.slnx above {AppContext.BaseDirectory}.");
    }
}
