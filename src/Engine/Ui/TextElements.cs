using System.Globalization;

namespace Escape.Engine.Ui;

/// <summary>Text counted and cut in user-perceived characters (surrogate pairs and combining marks stay whole).</summary>
public static class TextElements
{
    public static int Count(string text) => string.IsNullOrEmpty(text) ? 0 : new StringInfo(text).LengthInTextElements;

    /// <summary>The text without its last character.</summary>
    public static string RemoveLast(string text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var last = 0;
        var i = 0;
        while (i < text.Length)
        {
            last = i;
            i += StringInfo.GetNextTextElementLength(text, i);
        }
        return text[..last];
    }

    /// <summary>The first <paramref name="count"/> characters of the text.</summary>
    public static string Take(string text, int count)
    {
        if (string.IsNullOrEmpty(text) || count <= 0)
            return "";
        var i = 0;
        for (var n = 0; n < count && i < text.Length; n++)
            i += StringInfo.GetNextTextElementLength(text, i);
        return text[..i];
    }
}
