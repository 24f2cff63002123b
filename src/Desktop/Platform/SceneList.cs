using System.Text.Json;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Platform;

/// <summary>The game's scene list, <c>content/scenes/scenes.json</c>: the first entry is the scene the game starts in.</summary>
public static class SceneList
{
    /// <summary>The list's own name among the files of <c>content/scenes</c>.</summary>
    public const string ListName = "scenes";

    public static string PathIn(string contentRoot) => Path.Combine(contentRoot, "scenes", ListName + ".json");

    /// <summary>The first scene named in the list; null (with a log line when the file is damaged) when there is none.</summary>
    public static string? FirstScene(string? contentRoot) => FirstScene(contentRoot, out _);

    /// <summary>The first scene named in the list, or null and, when the list is there but names none, why.</summary>
    public static string? FirstScene(string? contentRoot, out string? problem) => FirstScene(contentRoot, out problem, log: true);

    /// <summary>The same without a log line: a look ahead, whose problems are told when the list is read for real.</summary>
    public static string? PeekFirstScene(string? contentRoot) => FirstScene(contentRoot, out _, log: false);

    private static string? FirstScene(string? contentRoot, out string? problem, bool log)
    {
        problem = null;
        if (contentRoot is null)
            return null;
        var path = PathIn(contentRoot);
        if (!File.Exists(path))
            return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var list = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("scenes", out var inner)
                ? inner
                : doc.RootElement;
            if (list.ValueKind == JsonValueKind.Array)
                foreach (var entry in list.EnumerateArray())
                {
                    var name = entry.ValueKind switch
                    {
                        JsonValueKind.String => entry.GetString(),
                        JsonValueKind.Object when entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String => n.GetString(),
                        _ => null,
                    };
                    if (!string.IsNullOrWhiteSpace(name))
                        return name;
                }
            problem = $"Scene list {path} names no scene.";
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = $"Scene list {path} cannot be read: {ex.Message}";
        }
        if (log)
            Log.Error(problem);
        return null;
    }
}
