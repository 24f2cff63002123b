namespace Escape.Engine.Storage;

/// <summary>A store that lives in memory; <see cref="FlushCount"/> lets tests see when it was flushed.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private Dictionary<string, int> _flushed = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    /// <summary>What the store held at its last flush: what a relaunch would see.</summary>
    public IReadOnlyDictionary<string, int> Flushed => _flushed;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void Flush()
    {
        FlushCount++;
        _flushed = new Dictionary<string, int>(_values, StringComparer.Ordinal);
    }

    public void DeleteAll() => _values.Clear();

    /// <summary>A new store holding only what was flushed, as a relaunch after a crash would find it.</summary>
    public MemoryPreferenceStore Relaunch()
    {
        var store = new MemoryPreferenceStore();
        foreach (var (k, v) in _flushed)
            store._values[k] = v;
        store._flushed = new Dictionary<string, int>(_flushed, StringComparer.Ordinal);
        return store;
    }
}
