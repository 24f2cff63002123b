/*
 * Finds the repository by walking up from the test's output folder to the nearest folder holding
 * Escape.slnx, and throws when it reaches the top without one.
 */
namespace Escape.Desktop.Tests;

/// <summary>Where the repository's folders are, found from the test's output folder.</summary>
internal static class RepoPaths
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Escape.slnx")))
                    return dir.FullName;
            throw new InvalidOperationException($"No Escape.slnx above {AppContext.BaseDirectory}");
        }
    }

    public static string Content => Path.Combine(Root, "content");
}
