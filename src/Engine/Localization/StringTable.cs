namespace Escape.Engine.Localization;

/// <summary>One loaded string table of one language: entry keys (in file order) to texts; a text may be null.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string?> _entries;
    private readonly List<string> _keys;

    public StringTable(string name, string language, IEnumerable<KeyValuePair<string, string?>> entries)
    {
        Name = name;
        Language = language;
        _entries = new Dictionary<string, string?>(StringComparer.Ordinal);
        _keys = new List<string>();
        foreach (var (key, text) in entries)
        {
            if (!_entries.ContainsKey(key))
                _keys.Add(key);
            _entries[key] = text;
        }
    }

    public string Name { get; }

    /// <summary>The language the texts are in (the fallback language when the selected one had no such table).</summary>
    public string Language { get; }

    public IReadOnlyList<string> Keys => _keys;

    public IReadOnlyDictionary<string, string?> Entries => _entries;

    public int Count => _keys.Count;

    /// <summary>True when the table has an entry for <paramref name="key"/>; its text may still be null or empty.</summary>
    public bool TryGet(string key, out string? text) => _entries.TryGetValue(key, out text);

    /// <summary>The file the texts were read from, relative to the content folder.</summary>
    public string File => $"text/{Language}/{Name}.json";

    /// <summary>The warning for a key the table lacks, naming the table and its file, so the entry can be found and added.</summary>
    public string MissingEntryLine(string? key) => $"Key '{key}' not found in the String Table \"{Name}\" ({File}).";

    /// <summary>The entry of <paramref name="key"/> with its status.</summary>
    public TextEntry Lookup(string key) => TextEntry.From(Name, key, this);
}
