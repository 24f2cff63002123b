using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Localization;

namespace Escape.Game;

/// <summary>
/// Keeps the texts of a string table in memory so they can be read at once: the item detail view must show an
/// item's name the moment it opens, while table lookups complete a frame or more later.
/// </summary>
public static class LocalizationManager
{
    private static readonly Dictionary<string, Dictionary<string, string>> tableCache = new();

    /// <summary>Fetches the keys one after another (never overlapping) and caches every non-empty text.</summary>
    public static void Preload(string tableName, IEnumerable<string> keys)
    {
        if (!tableCache.ContainsKey(tableName))
            tableCache[tableName] = new Dictionary<string, string>();
        List<string> pending;
        try
        {
            pending = keys.ToList();
        }
        catch (Exception ex)
        {
            Log.Error($"LocalizationManager: preload of {tableName} failed: {ex}");
            return;
        }
        var run = new PreloadRun(tableName, pending);
        run.Next();
    }

    /// <summary>The cached text, or the key in square brackets (with a warning) when it is not cached.</summary>
    public static string Get(string tableName, string key)
    {
        if (tableCache.TryGetValue(tableName, out var table) && table.TryGetValue(key, out var text))
            return text;
        Log.Warning("⚠️ ローカライズキャッシュに存在しない: " + tableName + "/" + key);
        return "[" + key + "]";
    }

    public static void ClearCache() => tableCache.Clear();

    internal static void ResetForTests() => tableCache.Clear();

    private sealed class PreloadRun(string tableName, List<string> keys)
    {
        private int _index;
        private int _success;
        private int _total;

        public void Next()
        {
            try
            {
                if (_index >= keys.Count)
                {
                    Log.Info($"📦 ローカライズキャッシュ完了: {tableName}（{_success} / {_total} 件）");
                    return;
                }
                var key = keys[_index++];
                _total++;
                var host = GameHost.Current ?? throw new InvalidOperationException("no game host is running");
                host.Localization.GetEntryAsync(tableName, key).Completed += op => Done(key, op.Result);
            }
            catch (Exception ex)
            {
                // Fire-and-forget work: a failure ends this preload with a log line, never the game.
                Log.Error($"LocalizationManager: preload of {tableName} stopped: {ex}");
            }
        }

        private void Done(string key, TextEntry entry)
        {
            try
            {
                if (string.IsNullOrEmpty(entry.Text))
                {
                    Log.Warning("❌ ローカライズ取得失敗: " + key + "（null または空）");
                }
                else
                {
                    if (!tableCache.TryGetValue(tableName, out var table))
                        tableCache[tableName] = table = new Dictionary<string, string>();
                    table[key] = entry.Text;
                    Log.Info("✅ ローカライズ取得成功: " + key + " → " + entry.Text);
                    _success++;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"LocalizationManager: preload of {tableName} stopped at {key}: {ex}");
                return;
            }
            Next();
        }
    }
}
