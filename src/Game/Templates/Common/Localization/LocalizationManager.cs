using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Localization;

namespace Escape.Game;

/// <summary>
/// Texts fetched ahead of time so that they can be read at once: the detail view must show an item's name
/// in the frame it opens, while table lookups complete in later frames.
/// </summary>
public static class LocalizationManager
{
    private static readonly Dictionary<string, Dictionary<string, string>> tableCache = new();

    /// <summary>Looks the keys up one after another (never two at once) and caches every non-empty text.</summary>
    public static void Preload(string tableName, IEnumerable<string> keys)
    {
        if (!tableCache.TryGetValue(tableName, out var table))
        {
            table = new Dictionary<string, string>();
            tableCache[tableName] = table;
        }
        var localization = GameHost.Current?.Localization;
        if (localization is null)
        {
            Log.Warning($"LocalizationManager: no game host is running; table {tableName} not preloaded.");
            return;
        }
        var run = new PreloadRun(localization, tableName, table, keys.ToList());
        run.LookUpNext();
    }

    /// <summary>The cached text, or "[key]" (with a warning) when it is not cached yet or its lookup failed.</summary>
    public static string Get(string tableName, string key)
    {
        if (tableCache.TryGetValue(tableName, out var table) && key is not null && table.TryGetValue(key, out var text))
            return text;
        Log.Warning("⚠️ ローカライズキャッシュに存在しない: " + tableName + "/" + key);
        return "[" + key + "]";
    }

    public static void ClearCache() => tableCache.Clear();

    internal static void ResetForTests() => tableCache.Clear();

    private sealed class PreloadRun(LocalizationSystem localization, string tableName, Dictionary<string, string> table, List<string> keys)
    {
        private int _index;
        private int _succeeded;
        private int _total;

        public void LookUpNext()
        {
            if (_index >= keys.Count)
            {
                Log.Info(string.Format("📦 ローカライズキャッシュ完了: {0}（{1} / {2} 件）", tableName, _succeeded, _total));
                return;
            }
            var key = keys[_index++];
            _total++;
            TextOperation<TextEntry> lookup;
            try
            {
                lookup = localization.GetEntryAsync(tableName, key ?? "");
            }
            catch (Exception ex)
            {
                // The preload ends at this key; what was cached so far stays.
                Log.Error($"LocalizationManager: lookup of {tableName}/{key} failed: {ex}");
                return;
            }
            lookup.Completed += Store;
        }

        private void Store(TextOperation<TextEntry> done)
        {
            var key = keys[_index - 1];
            var text = done.Result?.Text;
            if (string.IsNullOrEmpty(text) || key is null)
            {
                Log.Warning("❌ ローカライズ取得失敗: " + key + "（null または空）");
            }
            else
            {
                table[key] = text;
                Log.Info("✅ ローカライズ取得成功: " + key + " → " + text);
                _succeeded++;
            }
            LookUpNext();
        }
    }
}
