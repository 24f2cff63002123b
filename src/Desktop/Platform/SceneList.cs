using System.Text.Json;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Platform;

/// <summary>The game's scene list, <c>content/scenes/scenes.json</c>: the first entry is the scene the game starts in.</summary>
public static class SceneList
{
    /// <summary>The first scene named in the list; null (with a log line when the file is damaged) when there is none.</summary>
    public static string? FirstScene(string? contentRoot)
    {
        if (contentRoot is null)
            return null;
        var path = Path.Combine(contentRoot, "scenes", "scenes.json");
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
            Log.Warning($"Scene list {path} names no scene; starting in the sample scene.");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Scene list {path} cannot be read: {ex.Message}; starting in the sample scene.");
        }
        return null;
    }
}
