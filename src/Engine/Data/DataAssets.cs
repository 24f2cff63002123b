using System.Reflection;
using System.Text.Json;
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Data;

/// <summary>
/// The data assets of one content folder, loaded on first use and then shared. "viewpoints/1_1_1" is the file
/// data/viewpoints/1_1_1.json ({ "type": ..., fields }) or, when that file does not exist, the entry "1_1_1" of
/// data/viewpoints.json ({ "assets": { "1_1_1": { "type": ..., fields } } }).
/// </summary>
public sealed class DataAssets
{
    internal static readonly JsonDocumentOptions JsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Collection> _collections = new(StringComparer.Ordinal);

    public DataAssets(string contentRoot)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
    }

    public string ContentRoot { get; }

    private string DataFolder => Path.Combine(ContentRoot, "data");

    /// <summary>The asset, or null when it cannot be loaded. Errors of assets loaded by this call are logged once.</summary>
    public DataAsset? Load(string name)
    {
        var asset = GetEntry(name).Asset;
        LogNewErrors();
        return asset;
    }

    /// <summary>The asset when it exists and is a <typeparamref name="T"/>; a wrong type is logged.</summary>
    public T? Load<T>(string name) where T : DataAsset
    {
        var asset = Load(name);
        if (asset is null or T)
            return asset as T;
        Log.Error($"Data asset \"{name}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>
    /// Loads without logging, for tools and content tests: false when no asset could be built; <paramref name="errors"/>
    /// lists every error of the asset's own fields too (a broken field keeps its default).
    /// </summary>
    public bool TryLoad(string name, out DataAsset? asset, out IReadOnlyList<string> errors)
    {
        var entry = GetEntry(name);
        asset = entry.Asset;
        errors = entry.Errors.ToArray();
        return asset is not null;
    }

    /// <summary>Every asset name under data/: one per single-asset file, one per entry of a collection file.</summary>
    public IReadOnlyList<string> AssetNames()
    {
        var names = new List<string>();
        foreach (var file in ContentNames.JsonFilesUnder(DataFolder))
        {
            var entries = ReadCollection(file);
            if (entries.Root is { } root)
                names.AddRange(root.EnumerateObject().Select(p => $"{file}/{p.Name}"));
            else
                names.Add(file);
        }
        return names.Distinct(StringComparer.Ordinal).OrderBy(n => n, StringComparer.Ordinal).ToArray();
    }

    /// <summary>For readers: the asset or null with the reason. The reader reports a failure itself, so it is not logged again.</summary>
    internal DataAsset? Resolve(string name, out string reason)
    {
        var entry = GetEntry(name);
        reason = entry.Asset is null ? entry.Errors.FirstOrDefault() ?? "not loaded" : "";
        if (entry.Asset is null)
            entry.Reported = true;
        return entry.Asset;
    }

    /// <summary>Logs the errors of every asset loaded since the last call.</summary>
    internal void LogNewErrors()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Reported)
                continue;
            entry.Reported = true;
            foreach (var error in entry.Errors)
                Log.Error(error);
        }
    }

    private Entry GetEntry(string name)
    {
        if (_entries.TryGetValue(name, out var entry))
            return entry;
        // Cached before its fields are read, so assets that name each other end up sharing instances.
        _entries[name] = entry = new Entry();
        var file = ContentNames.FileOf(DataFolder, name, out var nameError);
        if (file is null)
        {
            entry.Errors.Add($"data: asset name refused: {nameError}");
            return entry;
        }
        var label = $"data/{name}.json";
        if (File.Exists(file))
        {
            var json = ReadFile(file, label, entry.Errors);
            if (json is not { } root)
                return entry;
            if (root.ValueKind == JsonValueKind.Object && !root.TryGetProperty("type", out _) && root.TryGetProperty("assets", out _))
                entry.Errors.Add($"{label}: is a collection of assets; name one of its entries (\"asset:{name}/Key\")");
            else
                Build(entry, root, label, name);
            return entry;
        }
        var slash = name.LastIndexOf('/');
        if (slash < 0)
        {
            entry.Errors.Add($"{label}: not found");
            return entry;
        }
        var collectionName = name[..slash];
        var key = name[(slash + 1)..];
        var collection = ReadCollection(collectionName);
        if (!collection.Exists)
            entry.Errors.Add($"{label}: not found, nor a collection data/{collectionName}.json");
        else if (collection.Error is not null)
            entry.Errors.Add(collection.Error);
        else if (collection.Root is not { } assets)
            entry.Errors.Add($"data/{collectionName}.json: not a collection {{ \"assets\": {{ ... }} }}, and {label} not found");
        else if (!assets.TryGetProperty(key, out var element))
            entry.Errors.Add($"data/{collectionName}.json: no asset \"{key}\" in \"assets\"");
        else
            Build(entry, element, $"data/{collectionName}.json", name);
        return entry;
    }

    private void Build(Entry entry, JsonElement json, string label, string name)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            entry.Errors.Add($"{label}: {name}: expected an object {{ \"type\": ..., fields }}");
            return;
        }
        if (!json.TryGetProperty("type", out var typeJson) || typeJson.ValueKind != JsonValueKind.String)
        {
            entry.Errors.Add($"{label}: {name}.type: missing (the data asset class name)");
            return;
        }
        var typeName = typeJson.GetString()!;
        var type = TypeRegistry.Find(typeName, out var typeError);
        if (type is null || !typeof(DataAsset).IsAssignableFrom(type))
        {
            entry.Errors.Add($"{label}: {name}.type: {(typeError is null ? $"{typeName} is not a data asset class" : $"unknown asset type: {typeError}")}");
            return;
        }
        try
        {
            entry.Asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception ex)
        {
            entry.Errors.Add($"{label}: {name}: {typeName} could not be created: {(ex as TargetInvocationException)?.InnerException?.Message ?? ex.Message}");
            return;
        }
        entry.Asset.AssetName = name;
        new ValueReader(label, entry.Errors, roots: null, this).ReadMembers(entry.Asset, json, name, "type");
    }

    private Collection ReadCollection(string collectionName)
    {
        if (_collections.TryGetValue(collectionName, out var collection))
            return collection;
        collection = new Collection();
        var file = ContentNames.FileOf(DataFolder, collectionName, out _);
        if (file is not null && File.Exists(file))
        {
            collection.Exists = true;
            var errors = new List<string>();
            var json = ReadFile(file, $"data/{collectionName}.json", errors);
            collection.Error = errors.FirstOrDefault();
            if (json is { ValueKind: JsonValueKind.Object } root && !root.TryGetProperty("type", out _)
                && root.TryGetProperty("assets", out var assets) && assets.ValueKind == JsonValueKind.Object)
                collection.Root = assets;
        }
        _collections[collectionName] = collection;
        return collection;
    }

    /// <summary>Parses a file; the root element outlives the document.</summary>
    internal static JsonElement? ReadFile(string path, string label, List<string> errors)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), JsonOptions);
            return doc.RootElement.Clone();
        }
        catch (JsonException ex)
        {
            errors.Add($"{label}: malformed JSON: {ex.Message}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.Add($"{label}: could not be read: {ex.Message}");
        }
        return null;
    }

    private sealed class Entry
    {
        public DataAsset? Asset;
        public readonly List<string> Errors = new();
        public bool Reported;
    }

    private sealed class Collection
    {
        public bool Exists;
        public string? Error;
        public JsonElement? Root;
    }
}
