namespace Escape.Engine.Data;

/// <summary>Content names ("rooms/Stage1Scene", "viewpoints/1_1_1") come from data, so they must stay inside their folder.</summary>
internal static class ContentNames
{
    /// <summary>Null when the name is a plain relative name, else why it is refused.</summary>
    public static string? Check(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "the name is empty";
        if (name.IndexOfAny(new[] { '\\', ':', '\0' }) >= 0)
            return $"\"{name}\" holds a backslash, colon or NUL; use / between folders";
        if (name.StartsWith('/') || Path.IsPathRooted(name))
            return $"\"{name}\" is a rooted path";
        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0)
                return $"\"{name}\" has an empty folder name";
            if (part is "." or "..")
                return $"\"{name}\" holds \"{part}\"";
        }
        return null;
    }

    /// <summary>The .json file of a checked name under <paramref name="folder"/>, or null when it would land outside.</summary>
    public static string? FileOf(string folder, string name, out string? error)
    {
        error = Check(name);
        if (error is not null)
            return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name + ".json"));
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            error = $"\"{name}\" leaves its folder";
            return null;
        }
        return full;
    }

    /// <summary>Names ("a/b") of every .json file under <paramref name="folder"/>, in ordinal order.</summary>
    public static IReadOnlyList<string> JsonFilesUnder(string folder)
    {
        if (!Directory.Exists(folder))
            return Array.Empty<string>();
        var root = Path.GetFullPath(folder);
        return Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f))
            .Select(r => r[..^".json".Length].Replace(Path.DirectorySeparatorChar, '/'))
            .OrderBy(n => n, StringComparer.Ordinal)
            .ToArray();
    }
}
