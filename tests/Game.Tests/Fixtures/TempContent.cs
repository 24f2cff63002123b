namespace Escape.Game.Tests;

/// <summary>A throwaway content folder for tests that read files.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "escape-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>The same table (<c>text/&lt;lang&gt;/&lt;table&gt;.json</c>) in both languages, so the test does not depend on the machine's locale.</summary>
    public TempContent WriteTable(string table, string json)
    {
        Write($"text/ja/{table}.json", json);
        Write($"text/en/{table}.json", json);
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
