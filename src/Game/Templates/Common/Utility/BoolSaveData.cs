using Escape.Engine.Storage;

namespace Escape.Game;

/// <summary>
/// The game's one flag encoding over the preference store: 1 is true, anything else false, an absent key reads the
/// caller's default; every write is flushed at once. Components pass their own host's store (<c>Host.Store</c>).
/// </summary>
public static class BoolSaveData
{
    public static void SetBool(this IPreferenceStore store, string key, bool value)
    {
        store.SetInt(key, value ? 1 : 0);
        store.Flush();
    }

    public static bool GetBool(this IPreferenceStore store, string key, bool defaultValue = false) =>
        store.GetInt(key, defaultValue ? 1 : 0) == 1;
}
