using System.Text.Json;
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Settings;

/// <summary>
/// The player's settings file, a JSON object read once at start. Values are read by dotted key
/// (<c>"adverts.rewarded.fill"</c> is <c>{"adverts": {"rewarded": {"fill": ...}}}</c>) with the caller's default
/// for an absent key. A missing file is all defaults; a malformed one is one error line and all defaults; a value
/// of the wrong kind is one warning naming the key and the file, and its default. The game never writes the file.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly JsonElement? _root;
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    private SettingsFile(string where, JsonElement? root)
    {
        Where = where;
        _root = root;
    }

    /// <summary>Where the values came from (the file's path), for log lines.</summary>
    public string Where { get; }

    /// <summary>Settings with every value at its default.</summary>
    public static SettingsFile Defaults(string where = "(no settings file)") => new(where, null);

    /// <summary>Reads the file at <paramref name="path"/>; never throws.</summary>
    public static SettingsFile Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Debug($"No settings file at {path}; every setting has its default.");
            return Defaults(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file {path} cannot be read ({ex.Message}); every setting has its default.");
            return Defaults(path);
        }
        return Parse(text, path);
    }

    /// <summary>Reads settings from JSON text; <paramref name="where"/> names its source in log lines.</summary>
    public static SettingsFile Parse(string json, string where)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Settings file {where} does not hold a JSON object; every setting has its default.");
                return Defaults(where);
            }
            Log.Debug($"Settings read from {where}.");
            return new SettingsFile(where, doc.RootElement.Clone());
        }
        catch (JsonException ex)
        {
            Log.Error($"Settings file {where} is not valid JSON ({ex.Message}); every setting has its default.");
            return Defaults(where);
        }
    }

    public bool GetBool(string key, bool defaultValue) =>
        Find(key) switch
        {
            null => defaultValue,
            { ValueKind: JsonValueKind.True } => true,
            { ValueKind: JsonValueKind.False } => false,
            _ => WrongKind(key, "true or false", defaultValue),
        };

    public string GetString(string key, string defaultValue) =>
        Find(key) switch
        {
            null => defaultValue,
            { ValueKind: JsonValueKind.String } value => value.GetString() ?? defaultValue,
            _ => WrongKind(key, "a text in quotes", defaultValue),
        };

    private JsonElement? Find(string key)
    {
        if (_root is not { } node)
            return null;
        foreach (var part in key.Split('.'))
        {
            if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(part, out var child))
                return null;
            node = child;
        }
        return node.ValueKind == JsonValueKind.Null ? null : node;
    }

    private T WrongKind<T>(string key, string expected, T defaultValue)
    {
        if (_warned.Add(key))
            Log.Warning($"Setting \"{key}\" in {Where} should be {expected}; using {Describe(defaultValue)}.");
        return defaultValue;
    }

    private static string Describe<T>(T value) => value switch
    {
        bool b => b ? "true" : "false",
        string s => $"\"{s}\"",
        _ => value?.ToString() ?? "nothing",
    };
}
