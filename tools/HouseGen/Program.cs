using Escape.Engine.Diagnostics;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen;

/// <summary>HouseGen COMMAND [ARGS]: generates the house's content. "scene &lt;contentDir&gt;" writes the stage.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Log.AddSink(new ConsoleLogSink());
        var command = args.Length > 0 ? args[0] : "";
        var rest = args.Skip(1).ToList();
        switch (command)
        {
            case "scene":
                return SceneCommand.Run(rest);
            default:
                Log.Error($"HouseGen: unknown command \"{command}\"; known: scene <contentDir>.");
                return 1;
        }
    }
}
