using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>Filling scene labels from a string table, the way the title and the ending do it.</summary>
public static class LocalizedTexts
{
    public const string MissingText = "[Missing]";

    /// <summary>
    /// The entry's text, or <paramref name="fallback"/> when the table has no entry or its value is null (an empty
    /// value stays empty), into the object's label; an object without a label is skipped.
    /// </summary>
    public static void SetLocalizedText(SceneObject? go, StringTable table, string entryKey, string fallback = MissingText)
    {
        var text = table.TryGet(entryKey, out var value) && value is not null ? value : fallback;
        if (go.Alive() && go!.GetComponent<Text>() is { } label)
            label.Value = text;
    }

    /// <summary>The error line of a table that did not arrive.</summary>
    public static void LogMissingTable(string tableName) => Log.Error("❌ ローカライズテーブル '" + tableName + "' が見つかりません");
}
