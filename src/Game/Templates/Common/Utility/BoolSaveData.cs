namespace Escape.Game;

/// <summary>Persisted flags: 1 is true, anything else false; every write is flushed at once.</summary>
public static class BoolSaveData
{
    public static void SetBool(string key, bool value) => GamePrefs.SetIntFlushed(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue) => GamePrefs.Store.GetInt(key, defaultValue ? 1 : 0) == 1;
}
