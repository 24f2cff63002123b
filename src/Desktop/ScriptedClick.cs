/*
 * Turns text such as "540,1640@5" into a canvas point and a frame, reporting malformed input by
 * returning false instead of throwing.
 */
using System.Globalization;
using System.Numerics;

namespace Escape.Desktop;

/// <summary>A click at a canvas point on a given frame (1 is the first frame).</summary>
public readonly record struct ScriptedClick(Vector2 CanvasPoint, int Frame)
{
    public static bool TryParse(string text, out ScriptedClick click)
    {
        click = default;
        var frame = LaunchOptions.DefaultClickFrame;
        // Without "@" the default frame stays; with a second "@" the frame part is no integer, so
        // parsing fails.
        var at = text.IndexOf('@');
        if (at >= 0)
        {
            if (!int.TryParse(text[(at + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out frame) || frame < 1)
                return false;
            text = text[..at];
        }
        // The comma only separates X from Y; decimals take a dot in every locale.
        var xy = text.Split(',');
        if (xy.Length != 2
            || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            return false;
        click = new ScriptedClick(new Vector2(x, y), frame);
        return true;
    }
}
