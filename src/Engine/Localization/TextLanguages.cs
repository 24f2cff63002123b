using System.Globalization;

namespace Escape.Engine.Localization;

/// <summary>The languages the game has texts in, and how a culture or a setting maps onto them.</summary>
public static class TextLanguages
{
    public const string Japanese = "ja";

    public const string English = "en";

    public static IReadOnlyList<string> All { get; } = new[] { Japanese, English };

    /// <summary>Japanese for any Japanese culture, English for everything else.</summary>
    public static string FromCulture(CultureInfo culture) =>
        culture.Name.StartsWith(Japanese, StringComparison.OrdinalIgnoreCase) ? Japanese : English;

    /// <summary>The locale variables that name the language of messages, the one that wins first.</summary>
    public static IReadOnlyList<string> LocaleVariables { get; } = new[] { "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>
    /// The system's language: the first locale variable that is set decides (Japanese for a Japanese locale, English
    /// for any other, "C" included); with none set, the UI culture does.
    /// </summary>
    public static string FromSystem(Func<string, string?> environment, CultureInfo uiCulture)
    {
        foreach (var name in LocaleVariables)
        {
            var value = environment(name);
            if (!string.IsNullOrWhiteSpace(value))
                return Normalize(value) == Japanese ? Japanese : English;
        }
        return FromCulture(uiCulture);
    }

    /// <summary>"ja", "JA", "ja-JP" or "ja_JP.UTF-8" to "ja" (likewise for English); null for anything else.</summary>
    public static string? Normalize(string? value)
    {
        var v = value?.Trim();
        if (string.IsNullOrEmpty(v))
            return null;
        foreach (var language in All)
        {
            if (v.Length == language.Length && v.Equals(language, StringComparison.OrdinalIgnoreCase))
                return language;
            if (v.Length > language.Length && v.StartsWith(language, StringComparison.OrdinalIgnoreCase) && v[language.Length] is '-' or '_' or '.')
                return language;
        }
        return null;
    }

    /// <summary>The language to try when a table is missing in <paramref name="language"/>.</summary>
    public static string Other(string language) => language == Japanese ? English : Japanese;
}
