namespace Escape.Engine.Storage;

/// <summary>Integers by string key: read with default, write, flush to disk, erase all.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    bool HasKey(string key);

    void Flush();

    void DeleteAll();
}
