using System.Text.Json;
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Localization;

/// <summary>
/// Reads one table file: <c>{ "key": "text", "other": null }</c>. Safe to run off the main thread: it logs
/// nothing itself and hands its log lines back, so they are written on the main thread with the result.
/// </summary>
internal static class StringTableFile
{
    private static readonly JsonDocumentOptions _options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    internal sealed record Outcome(StringTable? Table, IReadOnlyList<(LogLevel Level, string Message)> Messages);

    /// <summary>True for a plain file or folder name: no path separators, no "..", nothing a path could be built from.</summary>
    internal static bool IsSafeName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.Trim() == name;

    internal static string PathOf(string textFolder, string language, string table) =>
        Path.Combine(textFolder, language, table + ".json");

    /// <summary>As <see cref="Load"/>, with anything unexpected turned into an error line and a missing table.</summary>
    internal static Outcome SafeLoad(string textFolder, string table, string language)
    {
        try
        {
            return Load(textFolder, table, language);
        }
        catch (Exception ex)
        {
            return new Outcome(null, [(LogLevel.Error, $"Text table \"{table}\" ({language}) could not be loaded from {textFolder}: {ex}")]);
        }
    }

    /// <summary>The table in <paramref name="language"/>, or in the other language when the first has no file.</summary>
    internal static Outcome Load(string textFolder, string table, string language)
    {
        var messages = new List<(LogLevel, string)>();
        var path = PathOf(textFolder, language, table);
        if (File.Exists(path))
            return new Outcome(Read(path, table, language, messages), messages);
        var other = TextLanguages.Other(language);
        var otherPath = PathOf(textFolder, other, table);
        if (File.Exists(otherPath))
        {
            messages.Add((LogLevel.Warning, $"Text table \"{table}\" has no \"{language}\" version ({path} is missing); using the \"{other}\" one."));
            return new Outcome(Read(otherPath, table, other, messages), messages);
        }
        messages.Add((LogLevel.Warning, $"Text table \"{table}\" not found: neither {path} nor {otherPath} exists."));
        return new Outcome(null, messages);
    }

    private static StringTable? Read(string path, string table, string language, List<(LogLevel, string)> messages)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            messages.Add((LogLevel.Error, $"Text table file {path} could not be read: {ex.Message}"));
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes, _options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                messages.Add((LogLevel.Error, $"Text table file {path} is malformed: the top level must be an object of key to text, not {doc.RootElement.ValueKind}."));
                return null;
            }
            var entries = new List<KeyValuePair<string, string?>>();
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                switch (property.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        entries.Add(new(property.Name, property.Value.GetString()));
                        break;
                    case JsonValueKind.Null:
                        entries.Add(new(property.Name, null));
                        break;
                    default:
                        messages.Add((LogLevel.Warning, $"Text table file {path}: entry \"{property.Name}\" is a {property.Value.ValueKind}, not a text; it is left out."));
                        break;
                }
            }
            return new StringTable(table, language, entries);
        }
        catch (JsonException ex)
        {
            messages.Add((LogLevel.Error, $"Text table file {path} is malformed: {ex.Message}"));
            return null;
        }
    }
}
