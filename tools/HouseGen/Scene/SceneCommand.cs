using Escape.Engine.Diagnostics;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>
/// <c>scene &lt;contentDir&gt;</c>: writes every scene of the game (the title, the opening, the stage and the ending),
/// the viewpoint and item assets, the item-name tables and the pictures of the viewpoints and of the screens around
/// the stage.
/// </summary>
public static class SceneCommand
{
    /// <summary>The house the game ships.</summary>
    public static HouseDescription House() => RealHouse.Create();

    /// <summary>The art the pictures are drawn with.</summary>
    public static IViewArt Art() => new KitArt();

    public static GeneratedContent Generate()
    {
        var description = House();
        var house = HouseContent.Generate(description, Art());
        if (house.Failed)
            return house;
        var files = new SortedDictionary<string, string>(house.Files.ToDictionary(), StringComparer.Ordinal);
        foreach (var (path, text) in ScreenContent.Files())
            files.Add(path, text);
        foreach (var (path, text) in HouseContent.ItemNameTables(description))
            files.Add(path, text);
        return house with { Files = files };
    }

    public static int Run(IReadOnlyList<string> args)
    {
        var contentDir = args.Count > 0 ? args[0] : "content";
        if (!Directory.Exists(contentDir))
        {
            Log.Error($"HouseGen scene: content folder \"{contentDir}\" does not exist.");
            return 1;
        }
        var content = Generate();
        foreach (var problem in content.Problems)
        {
            if (problem.IsError)
                Log.Error("HouseGen scene: " + problem);
            else
                Log.Warning("HouseGen scene: " + problem);
        }
        if (content.Failed)
        {
            Log.Error("HouseGen scene: the house description has errors; nothing written.");
            return 1;
        }
        var stale = HouseContent.StaleFiles(content, contentDir).ToList();
        HouseContent.Write(content, contentDir);
        foreach (var file in stale)
            Log.Info($"HouseGen scene: removed stale {file}.");
        Log.Info($"HouseGen scene: wrote {content.Files.Count} files to {contentDir}.");
        return 0;
    }
}
