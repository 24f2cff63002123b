using System.Numerics;
using Escape.Engine.Mathematics;
using Escape.Engine.Ui;

namespace Escape.Desktop.Fonts;

/// <summary>Places the lines of a label inside its rectangle: wrapped at its width, aligned as the label asks.</summary>
public static class TextLayout
{
    /// <summary>Each line with the top-left corner where it starts, in the rectangle's space.</summary>
    public static List<(string Line, Vector2 TopLeft)> Lay(string text, Rect rect, TextAlignment alignment, bool wrap,
        float lineHeight, Func<string, float> measure)
    {
        var lines = wrap ? TextWrapper.Wrap(text, rect.Width, measure) : text.Replace("\r\n", "\n").Split('\n').ToList();
        var total = lines.Count * lineHeight;
        var y = Vertical(alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) / 2f,
            _ => rect.Y + rect.Height - total,
        };
        var result = new List<(string, Vector2)>(lines.Count);
        foreach (var line in lines)
        {
            var width = line.Length == 0 ? 0 : measure(line);
            var x = Horizontal(alignment) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2f,
                _ => rect.X + rect.Width - width,
            };
            result.Add((line, new Vector2(x, y)));
            y += lineHeight;
        }
        return result;
    }

    private static int Horizontal(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => 0,
        TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => 1,
        _ => 2,
    };

    private static int Vertical(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => 0,
        TextAlignment.Left or TextAlignment.Center or TextAlignment.Right => 1,
        _ => 2,
    };
}
