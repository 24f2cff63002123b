using Escape.Engine.Diagnostics;

namespace Escape.Tools.HouseGen;

/// <summary>
/// The house's art: "preview DIR" writes contact sheets (SVG and PNG) of every kind, room and item;
/// "items CONTENT_DIR" writes the item icons and detail pictures into CONTENT_DIR/art/items.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Log.AddSink(new ConsoleLogSink());
        if (args.Length == 2 && args[0] == "preview")
            return Preview.Write(args[1]);
        if (args.Length == 2 && args[0] == "items")
            return ItemWriter.Write(args[1]);
        Log.Error("HouseGen: usage: preview <dir> | items <contentDir>");
        return 2;
    }
}
