namespace Escape.Desktop.Platform;

/// <summary>Finds the game's content folder: the nearest <c>content/</c> at or above the executable's folder.</summary>
public static class ContentLocator
{
    public static string? Find(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
