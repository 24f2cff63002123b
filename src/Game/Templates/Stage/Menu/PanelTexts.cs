using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;

namespace Escape.Game;

/// <summary>The one way the menu and the hint panel read their labels from their loaded table.</summary>
public static class PanelTexts
{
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
}
