using Escape.Engine.Hosting;
using Escape.Engine.Storage;

namespace Escape.Game;

/// <summary>The preference store of the running game.</summary>
public static class GamePrefs
{
    public static IPreferenceStore Store =>
        GameHost.Current?.Store ?? throw new InvalidOperationException("No game host is running.");

    /// <summary>Writes an integer and flushes at once: the rule for every key but the two sound switches.</summary>
    public static void SetIntFlushed(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Flush();
    }

    /// <summary>True exactly when the stored value is 1; an absent key reads <paramref name="defaultValue"/>.</summary>
    public static bool IsOne(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue) == 1;
}
