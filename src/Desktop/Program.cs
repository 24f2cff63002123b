using System.Text;
using Escape.Desktop.Audio;
using Escape.Desktop.Platform;
using Escape.Desktop.Services;
using Escape.Desktop.Startup;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Game;
using Escape.Engine.Hosting;
using Escape.Engine.Services;
using Escape.Engine.Settings;
using Escape.Engine.Storage;

namespace Escape.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.GiveBackLargeBlocks();
        Console.OutputEncoding = new UTF8Encoding(false);
        var options = LaunchOptions.Parse(args);
        // One game per save folder. Taken before the run's log starts: a second copy writes nothing, its log included.
        // A scripted run never waits on a message box.
        var comeForward = ComeForwardRequests.Listen();
        using var instance = SingleInstanceLock.AcquireOrTell(UserDataPaths.Root, comeForward, quiet: options.Frames is not null);
        if (instance is null)
            return SingleInstanceLock.AlreadyRunningExitCode;
        // The fonts and the SVG library load while the game's data is read and the window opens.
        var loads = StartupLoads.Begin();
        // Starts this run's log file; the earlier runs' files move one place back.
        using var log = RunLog.Start(UserDataPaths.Logs, GameVersion.StartLine(DateTimeOffset.Now), RunLog.DetailAsked(Environment.GetEnvironmentVariable));
        instance.ReportProblem();

        foreach (var problem in options.Problems)
            Log.Warning($"Command line: {problem}; ignored.");

        var content = ContentLocator.Find(AppContext.BaseDirectory);
        if (content is not null)
            Log.Debug($"Content: {content}");

        TypeRegistry.Register(GameAssembly.Assembly);
        var assets = content is null ? null : new DataAssets(content);
        var errors = new ErrorScreen(log.FilePath);
        var scenes = new GuardedSceneSource(content is null || assets is null ? null : new JsonSceneSource(content, assets), errors);
        var capture = new DesktopScreenCapture();
        var settings = SettingsFile.Load(Path.Combine(UserDataPaths.Root, SettingsFile.FileName));
        var placards = new AdPlacards();
        var services = PlatformServices.CreateSystem(capture, placards, settings);
        if (services.Ads is SimulatedAdNetwork network)
            AdSettings.Apply(settings, network);
        FeedbackSettings.Apply(settings);
        var host = new GameHost(new HostOptions
        {
            Scenes = scenes,
            Assets = assets,
            Store = new FilePreferenceStore(UserDataPaths.Saves),
            AudioDevice = DesktopAudio.CreateDevice(),
            Services = services,
            ContentRoot = content,
        });
        placards.Attach(host);
        errors.Language = host.Localization.SelectedLanguage;
        // The first scene is built on a worker while the window is made; the load below then finds it built.
        if ((options.Scene ?? SceneList.PeekFirstScene(content)) is { } first && scenes.Exists(first))
            scenes.Prepare(first);

        try
        {
            using var game = new DesktopGame(host, options, Path.Combine(content ?? AppContext.BaseDirectory, "art"), capture, loads) { ComeForward = comeForward };
            FirstScene.Show(host, scenes, errors, content, AppContext.BaseDirectory, options.Scene);
            errors.QuitRequested += game.Exit;
            game.Run();
            // A run that had to show the error screen did not do what it was started for.
            return game.Succeeded && errors.Shown is null ? 0 : 1;
        }
        catch (Exception ex)
        {
            Log.Error($"The game stopped: {ex}");
            return 2;
        }
    }
}
