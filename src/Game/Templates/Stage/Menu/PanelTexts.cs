using System.Collections;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>The one way the menu and the hint panel load their table and read their labels from it.</summary>
public static class PanelTexts
{
    /// <summary>Loads <paramref name="table"/> (a step routine); with no table an error line and <paramref name="loaded"/> is not called.</summary>
    public static IEnumerator Load(GameHost host, string table, Action<StringTable> loaded)
    {
        var load = host.Localization.GetTableAsync(table);
        yield return load;
        if (load.Result is null)
        {
            Log.Error("String Tableのロードに失敗しました。");
            yield break;
        }
        loaded(load.Result);
    }

    /// <summary>The entry's text; with no table or no such entry a warning and no text.</summary>
    public static string Get(StringTable? table, string key)
    {
        if (table is null)
        {
            Log.Warning("String Table is not loaded.");
            return "";
        }
        if (table.TryGet(key, out var text))
            return text ?? "";
        Log.Warning("Key '" + key + "' not found in the String Table.");
        return "";
    }

    /// <summary>Sets a label that may be missing.</summary>
    public static void Set(Text? label, string text)
    {
        if (label.Alive())
            label!.Value = text;
    }
}
