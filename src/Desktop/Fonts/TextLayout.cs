using System.Numerics;
using Escape.Engine.Mathematics;
using Escape.Engine.Ui;

namespace Escape.Desktop.Fonts;

/// <summary>Places the lines of a label inside its rectangle: wrapped at its width, aligned as the label asks.</summary>
public static class TextLayout
{
    /// <summary>Each line with the top-left corner where it starts, in the rectangle's space.</summary>
    public static List<(string Line, Vector2 TopLeft)> Lay(string text, Rect rect, Alignment alignment, bool wrap,
        float lineHeight, Func<string, float> measure)
    {
        var lines = wrap ? TextWrapper.Wrap(text, rect.Width, measure) : text.Replace("\r\n", "\n").Split('\n').ToList();
        var total = lines.Count * lineHeight;
        var (fx, fy) = alignment.Fractions();
        var y = rect.Y + (rect.Height - total) * fy;
        var result = new List<(string, Vector2)>(lines.Count);
        foreach (var line in lines)
        {
            var width = line.Length == 0 ? 0 : measure(line);
            var x = rect.X + (rect.Width - width) * fx;
            result.Add((line, new Vector2(x, y)));
            y += lineHeight;
        }
        return result;
    }
}
