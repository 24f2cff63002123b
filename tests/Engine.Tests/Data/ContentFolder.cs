namespace Escape.Engine.Tests.Data;

/// <summary>A throw-away content folder in the temp directory; files are written by the test that needs them.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Parent = Path.Combine(Path.GetTempPath(), "escape-data-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Parent, "content");
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder above the content root, where files that must stay out of reach are put.</summary>
    public string Parent { get; }

    public string Root { get; }

    public ContentFolder Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>Writes content/scenes/<paramref name="name"/>.json holding these objects.</summary>
    public ContentFolder Scene(string name, string objectsJson) => Write($"scenes/{name}.json", $"{{ \"objects\": {objectsJson} }}");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Parent, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
