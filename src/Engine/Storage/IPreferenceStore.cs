namespace Escape.Engine.Storage;

/// <summary>Integers by string key: read with default, write, flush to disk, erase all.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    bool HasKey(string key);

    void Flush();

    void DeleteAll();

    /// <summary>
    /// Starts one action whose keys must reach the disk together: flushes asked for until the scope ends are made
    /// once, when the outermost open scope ends (also when the action threw), if any was asked for. Scopes nest.
    /// Reads see every write at once, inside a scope too.
    /// </summary>
    IDisposable BeginBatch();
}
