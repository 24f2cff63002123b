using System.Text;
using Escape.Engine.Diagnostics;
using Escape.Tools.HouseGen.Art;

namespace Escape.Tools.HouseGen;

/// <summary>Writes every item's icon and detail picture to content/art/items and its close-ups to content/art/zoom.</summary>
public static class ItemWriter
{
    public static int Write(string contentDir)
    {
        var dir = Path.Combine(contentDir, "art");
        try
        {
            var count = 0;
            foreach (var (name, svg) in Files())
            {
                var path = Path.Combine(dir, name + ".svg");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, svg, new UTF8Encoding(false));
                count++;
            }
            Log.Info($"HouseGen: wrote {count} item pictures to {dir}.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"HouseGen: could not write to '{dir}': {e.Message}");
            return 1;
        }
    }

    /// <summary>Every item picture by its path under art/ (without .svg): items/ID, items/ID_detail, zoom/KEY.</summary>
    public static IEnumerable<(string Name, string Svg)> Files()
    {
        foreach (var id in Icons.ItemIds)
        {
            yield return ("items/" + id, Icons.Icon(id));
            yield return ("items/" + id + "_detail", Icons.Detail(id));
        }
        // Clue close-ups are drawn with what the shipped house spells into them.
        var values = House.RealHouse.Create().Items.SelectMany(i => i.Zooms).ToDictionary(z => z.Key, z => z.State, StringComparer.Ordinal);
        foreach (var (_, key) in Icons.ZoomKeys)
            yield return ("zoom/" + key, Icons.Zoom(key, values.GetValueOrDefault(key, "")));
    }
}
