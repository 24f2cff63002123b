using Escape.Engine.Diagnostics;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen;

/// <summary>
/// Generates the house's content: "scene CONTENT_DIR" writes the stage scene, its data assets and the viewpoint
/// pictures; "items CONTENT_DIR" writes the item icons, detail pictures and close-ups; "preview DIR" writes
/// contact sheets (SVG and PNG) of every kind, room and item; "raster-time CONTENT_DIR [RUNS]" times drawing all of
/// the house's pictures.
/// </summary>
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
            case "items" when rest.Count == 1:
                return ItemWriter.Write(rest[0]);
            case "preview" when rest.Count == 1:
                return Preview.Write(rest[0]);
            case "raster-time":
                return RasterTime.Run(rest);
            default:
                Log.Error($"HouseGen: unknown command \"{string.Join(' ', args)}\"; known: scene <contentDir> | items <contentDir> | preview <dir> | raster-time <contentDir> [runs].");
                return 2;
        }
    }
}
