namespace Escape.Game.Tests;

/// <summary>
/// The shipped content folder seen through links, one per file, so a test can damage any file of it (replace, cut,
/// empty or remove it) without touching the shipped one.
/// </summary>
public sealed class DamagedContent : IDisposable
{
    private readonly TempContent _content = new();

    public DamagedContent()
    {
        foreach (var file in Directory.EnumerateFiles(StageContent.Root, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(Root, Path.GetRelativePath(StageContent.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.CreateSymbolicLink(to, file);
        }
    }

    public string Root => _content.Root;

    /// <summary>The shipped text of a content file.</summary>
    public static string Shipped(string relativePath) => File.ReadAllText(Path.Combine(StageContent.Root, relativePath));

    /// <summary>Puts <paramref name="text"/> where the file was (its link goes first, so the shipped file stays).</summary>
    public void Write(string relativePath, string text)
    {
        Remove(relativePath);
        File.WriteAllText(Path.Combine(Root, relativePath), text);
    }

    public void WriteBytes(string relativePath, byte[] bytes)
    {
        Remove(relativePath);
        File.WriteAllBytes(Path.Combine(Root, relativePath), bytes);
    }

    public void Remove(string relativePath)
    {
        var path = Path.Combine(Root, relativePath);
        if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
            File.Delete(path);
    }

    public void Dispose() => _content.Dispose();
}
