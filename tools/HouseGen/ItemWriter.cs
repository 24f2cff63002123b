using System.Text;
using Escape.Engine.Diagnostics;
using Escape.Tools.HouseGen.Art;

namespace Escape.Tools.HouseGen;

/// <summary>Writes every item's icon, detail picture and close-ups to content/art/items.</summary>
public static class ItemWriter
{
    public static int Write(string contentDir)
    {
        var dir = Path.Combine(contentDir, "art", "items");
        try
        {
            Directory.CreateDirectory(dir);
            var count = 0;
            foreach (var (name, svg) in Files())
            {
                File.WriteAllText(Path.Combine(dir, name + ".svg"), svg, new UTF8Encoding(false));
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

    /// <summary>Every item picture by file name (without .svg).</summary>
    public static IEnumerable<(string Name, string Svg)> Files()
    {
        foreach (var id in Icons.ItemIds)
        {
            yield return (id, Icons.Icon(id));
            yield return (id + "_detail", Icons.Detail(id));
            for (var n = 1; n <= Icons.ZoomCount(id); n++)
                yield return ($"{id}_zoom{n}", Icons.Zoom(id, n));
        }
    }
}
