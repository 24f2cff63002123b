namespace Escape.Engine.Localization;

/// <summary>What a lookup of one entry found.</summary>
public enum TextEntryStatus
{
    /// <summary>The entry holds a non-empty text.</summary>
    Found,

    /// <summary>The entry holds the empty text.</summary>
    Empty,

    /// <summary>The entry exists but its value is null.</summary>
    Null,

    /// <summary>The table has no entry of that key.</summary>
    MissingEntry,

    /// <summary>The table could not be loaded in any language.</summary>
    MissingTable,
}
