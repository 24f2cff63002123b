/*
 * Maps each output path to its text: scene JSON built from the three frames, then one SVG per
 * sprite; it only returns the map and writes nothing to disk.
 */
using Escape.Tools.HouseGen.Art.Story;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>The scenes around the stage (title, opening, ending) and their pictures, by path under content/.</summary>
public static class ScreenContent
{
    private const string Header = "written by tools/HouseGen (scene command); regenerate instead of editing by hand.";

    public static IReadOnlyDictionary<string, string> Files()
    {
        // Ordinal sorting keeps the enumeration order the same under any culture.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [$"scenes/{TitleFrame.SceneName}.json"] = TitleFrame.Build().ToText("The title, " + Header),
            [$"scenes/{OpeningFrame.SceneName}.json"] = OpeningFrame.Build().ToText("The opening, " + Header),
            [$"scenes/{EndingFrame.SceneName}.json"] = EndingFrame.Build().ToText("The ending, " + Header),
        };
        // The indexer overwrites, so a sprite listed twice keeps its last picture.
        foreach (var (sprite, svg) in ScreenArt.All())
            files[$"art/{sprite}.svg"] = svg;
        return files;
    }
}
