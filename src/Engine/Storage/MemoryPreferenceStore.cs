namespace Escape.Engine.Storage;

/// <summary>
/// A store that lives in memory; what a flush writes stands for the disk. <see cref="FlushCount"/> and
/// <see cref="FlushHistory"/> let tests see when and what it wrote.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly List<IReadOnlyDictionary<string, int>> _history = new();
    private readonly object _gate = new();
    private readonly FlushBatch _batch;
    private Dictionary<string, int> _flushed = new(StringComparer.Ordinal);

    public MemoryPreferenceStore()
    {
        _batch = new FlushBatch(WriteOut, _gate);
    }

    /// <summary>A store whose disk already holds <paramref name="saved"/>, as a launch would find it.</summary>
    public MemoryPreferenceStore(IReadOnlyDictionary<string, int> saved)
        : this()
    {
        foreach (var (k, v) in saved)
            _values[k] = v;
        _flushed = new Dictionary<string, int>(_values, StringComparer.Ordinal);
    }

    /// <summary>Writes that reached the "disk" (a flush inside a batch counts once, at the batch's end).</summary>
    public int FlushCount { get; private set; }

    /// <summary>What the store held at its last flush: what a relaunch would see.</summary>
    public IReadOnlyDictionary<string, int> Flushed => _flushed;

    /// <summary>Every state a flush left, oldest first: a crash at any moment leaves the last one before it.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, int>> FlushHistory => _history;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void Flush()
    {
        if (!_batch.Defer())
            WriteOut();
    }

    public void DeleteAll() => _values.Clear();

    public IDisposable BeginBatch() => _batch.Begin();

    /// <summary>A new store holding only what was flushed, as a relaunch after a crash would find it.</summary>
    public MemoryPreferenceStore Relaunch() => new(_flushed);

    private void WriteOut()
    {
        FlushCount++;
        _flushed = new Dictionary<string, int>(_values, StringComparer.Ordinal);
        _history.Add(_flushed);
    }
}
