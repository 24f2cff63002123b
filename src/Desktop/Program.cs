using System.Text;
using Escape.Desktop.Audio;
using Escape.Desktop.Platform;
using Escape.Desktop.Services;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Game;
using Escape.Engine.Hosting;
using Escape.Engine.Services;
using Escape.Engine.Storage;

namespace Escape.Desktop;

public static class Program
{
    /// <summary>The scene the game starts in when the scene list names none.</summary>
    public const string FallbackScene = "SampleScene";

    public static int Main(string[] args)
    {
        Console.OutputEncoding = new UTF8Encoding(false);
        Log.AddSink(new ConsoleLogSink());
        var options = LaunchOptions.Parse(args);
        // One game per save folder; a second copy writes nothing, not even its log. A scripted run never waits on a box.
        using var instance = SingleInstanceLock.AcquireOrTell(UserDataPaths.Root, quiet: options.Frames is not null);
        if (instance is null)
            return SingleInstanceLock.AlreadyRunningExitCode;
        using var fileLog = new FileLogSink(Path.Combine(UserDataPaths.Logs, "game.log"));
        Log.AddSink(fileLog);

        foreach (var problem in options.Problems)
            Log.Warning($"Command line: {problem}; ignored.");

        var content = ContentLocator.Find(AppContext.BaseDirectory);
        if (content is null)
            Log.Error($"No content folder found at or above {AppContext.BaseDirectory}; pictures and scenes will be missing.");
        else
            Log.Info($"Content: {content}");

        TypeRegistry.Register(GameAssembly.Assembly);
        var assets = content is null ? null : new DataAssets(content);
        ISceneSource scenes = content is null || assets is null ? new CodeSceneSource() : new JsonSceneSource(content, assets);
        var capture = new DesktopScreenCapture();
        var host = new GameHost(new HostOptions
        {
            Scenes = scenes,
            Assets = assets,
            Store = new FilePreferenceStore(UserDataPaths.Saves),
            AudioDevice = DesktopAudio.CreateDevice(),
            // TODO: a presenter that draws the advert placards once the game has one; until then they close by themselves.
            Services = PlatformServices.CreateSystem(capture),
            ContentRoot = content,
        });

        var first = options.Scene ?? SceneList.FirstScene(content) ?? FallbackScene;
        if (!scenes.Exists(first) && first != FallbackScene)
        {
            Log.Warning($"Scene \"{first}\" does not exist; starting in {FallbackScene}.");
            first = FallbackScene;
        }
        host.LoadSceneNow(first);

        try
        {
            using var game = new DesktopGame(host, options, Path.Combine(content ?? AppContext.BaseDirectory, "art"), capture);
            game.Run();
            return game.Succeeded ? 0 : 1;
        }
        catch (Exception ex)
        {
            Log.Error($"The game stopped: {ex}");
            return 2;
        }
    }
}
