namespace Escape.Engine.Localization;

/// <summary>The outcome of looking up one entry: its status and, for <see cref="TextEntryStatus.Found"/> and <see cref="TextEntryStatus.Empty"/>, its text.</summary>
public sealed record TextEntry(string Table, string Key, TextEntryStatus Status, string? Text, string? Language)
{
    /// <summary>True when the entry holds a non-empty text.</summary>
    public bool HasText => Status == TextEntryStatus.Found;

    internal static TextEntry From(string table, string key, StringTable? loaded)
    {
        if (loaded is null)
            return new TextEntry(table, key, TextEntryStatus.MissingTable, null, null);
        if (key is null)
            return new TextEntry(table, "", TextEntryStatus.MissingEntry, null, loaded.Language);
        if (!loaded.TryGet(key, out var text))
            return new TextEntry(table, key, TextEntryStatus.MissingEntry, null, loaded.Language);
        var status = text is null ? TextEntryStatus.Null : text.Length == 0 ? TextEntryStatus.Empty : TextEntryStatus.Found;
        return new TextEntry(table, key, status, text, loaded.Language);
    }
}
