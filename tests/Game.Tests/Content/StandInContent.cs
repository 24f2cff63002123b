using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Game.Tests;

/// <summary>
/// The generator's three-viewpoint stand-in house, written once per test run into a folder of its own that shares
/// the shipped sounds, texts, sound catalogue and item pictures, so the stage framework can be played on a small,
/// fixed house whatever the real one looks like.
/// </summary>
internal static class StandInContent
{
    private static readonly Lazy<string> Folder = new(Create);

    public static string Root => Folder.Value;

    private static string Create()
    {
        var root = Path.Combine(Path.GetTempPath(), "escape-standin-" + Environment.ProcessId);
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
        Directory.CreateDirectory(Path.Combine(root, "art"));
        Directory.CreateDirectory(Path.Combine(root, "data"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        foreach (var shared in new[] { "sounds", "text", "art/items", "art/zoom" })
            Directory.CreateSymbolicLink(Path.Combine(root, shared), Path.Combine(StageContent.Root, shared));
        File.Copy(Path.Combine(StageContent.Root, "data", "AudioDatabase.json"), Path.Combine(root, "data", "AudioDatabase.json"));
        var content = HouseContent.Generate(PlaceholderHouse.Create(), new KitArt());
        if (content.Failed)
            throw new InvalidOperationException("The stand-in house does not build: " + string.Join("; ", content.Problems));
        HouseContent.Write(content, root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        };
        return root;
    }
}
