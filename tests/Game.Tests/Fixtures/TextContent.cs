/*
 * Gives a test its own folder of string tables on disk, filled through chained Table calls and
 * deleted on disposal; the GUID in the folder name keeps instances from colliding.
 */
namespace Escape.Game.Tests;

/// <summary>A temporary content folder holding string tables (<c>text/&lt;lang&gt;/&lt;Table&gt;.json</c>) in both languages.</summary>
internal sealed class TextContent : IDisposable
{
    public TextContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "escape-stage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public TextContent Table(string table, string json)
    {
        // A second call with the same table name overwrites the earlier file in both folders.
        foreach (var language in new[] { "ja", "en" })
        {
            var folder = Path.Combine(Root, "text", language);
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, table + ".json"), json);
        }
        return this;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
