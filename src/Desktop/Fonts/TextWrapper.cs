using System.Text;

namespace Escape.Desktop.Fonts;

/// <summary>
/// Breaks text into lines no wider than a width: between words for Latin text, between any two characters for
/// Japanese (never before closing punctuation), and inside a word only when the word alone is too wide.
/// </summary>
public static class TextWrapper
{
    private const string NoLineStart = "、。，．・：；？！ー）」』】〕〉》｝］〟’”ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々…‥,.!?:;)]}";

    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            WrapParagraph(paragraph, width, measure, lines);
        return lines;
    }

    private static void WrapParagraph(string paragraph, float width, Func<string, float> measure, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var token in Tokens(paragraph))
        {
            if (line.Length > 0 && measure((line + token).TrimEnd()) > width)
            {
                lines.Add(line.ToString().TrimEnd());
                line.Clear();
            }
            if (line.Length == 0 && measure(token.TrimEnd()) > width && TextElements(token.TrimEnd()).Skip(1).Any())
                BreakLongWord(token, width, measure, lines, line);
            else
                line.Append(token);
        }
        lines.Add(line.ToString().TrimEnd());
    }

    /// <summary>Cuts a word wider than the line into pieces that fit; the last piece stays open in <paramref name="line"/>.</summary>
    private static void BreakLongWord(string word, float width, Func<string, float> measure, List<string> lines, StringBuilder line)
    {
        foreach (var ch in TextElements(word))
        {
            if (line.Length > 0 && measure((line + ch).TrimEnd()) > width)
            {
                lines.Add(line.ToString().TrimEnd());
                line.Clear();
            }
            line.Append(ch);
        }
    }

    /// <summary>Breakable pieces: words with their trailing spaces, single Japanese characters, runs of spaces.</summary>
    internal static IEnumerable<string> Tokens(string paragraph)
    {
        var current = new StringBuilder();
        var sawSpace = false;
        var lastWide = false;
        foreach (var element in TextElements(paragraph))
        {
            if (IsSpace(element))
            {
                current.Append(element);
                sawSpace = true;
                continue;
            }
            var wide = IsWide(element);
            var attaches = !sawSpace && NoLineStart.Contains(element[0]);
            if (current.Length > 0 && !attaches && (sawSpace || wide || lastWide))
            {
                yield return current.ToString();
                current.Clear();
            }
            sawSpace = false;
            lastWide = wide;
            current.Append(element);
        }
        if (current.Length > 0)
            yield return current.ToString();
    }

    private static IEnumerable<string> TextElements(string s)
    {
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext())
            yield return (string)e.Current;
    }

    private static bool IsSpace(string token) => token.Length > 0 && token.All(c => c == ' ' || c == '\t');

    /// <summary>Characters a line may break around: kana, ideographs, full-width forms.</summary>
    private static bool IsWide(string element)
    {
        var c = char.ConvertToUtf32(element, 0);
        return c is >= 0x3000 and <= 0x30FF      // punctuation, hiragana, katakana
            or >= 0x3400 and <= 0x4DBF           // ideographs, extension A
            or >= 0x4E00 and <= 0x9FFF           // ideographs
            or >= 0xF900 and <= 0xFAFF           // compatibility ideographs
            or >= 0xFF00 and <= 0xFFEF           // full-width forms
            or >= 0x20000 and <= 0x2FFFF;
    }
}
