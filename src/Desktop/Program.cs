using System.Text;
using Escape.Desktop.Audio;
using Escape.Desktop.Platform;
using Escape.Desktop.Sample;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;

namespace Escape.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.OutputEncoding = new UTF8Encoding(false);
        Log.AddSink(new ConsoleLogSink());
        using var fileLog = new FileLogSink(DesktopPaths.LogFile);
        Log.AddSink(fileLog);

        var options = LaunchOptions.Parse(args);
        foreach (var problem in options.Problems)
            Log.Warning($"Command line: {problem}; ignored.");

        var content = ContentLocator.Find(AppContext.BaseDirectory);
        if (content is null)
            Log.Error($"No content folder found at or above {AppContext.BaseDirectory}; pictures and scenes will be missing.");
        else
            Log.Info($"Content: {content}");

        // TODO: the JSON scene source and the file preference store, once they are on main.
        var scenes = new CodeSceneSource().Add(SampleScene.Name, SampleScene.Build);
        var host = new GameHost(new HostOptions
        {
            Scenes = scenes,
            AudioDevice = DesktopAudio.CreateDevice(),
            ContentRoot = content,
        });

        var first = options.Scene ?? SceneList.FirstScene(content) ?? SampleScene.Name;
        if (!scenes.Exists(first))
        {
            Log.Warning($"Scene \"{first}\" does not exist; starting in {SampleScene.Name}.");
            first = SampleScene.Name;
        }
        host.LoadSceneNow(first);

        try
        {
            using var game = new DesktopGame(host, options, Path.Combine(content ?? AppContext.BaseDirectory, "art"));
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
