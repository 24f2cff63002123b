/*
 * Holds a colour as four floats and converts it to and from hex text. TryParse brings the accepted
 * forms to one 32-bit value in red, green, blue, alpha order and splits that into bytes, while
 * ToString writes the components back as hex pairs.
 */
using System.Globalization;

namespace Escape.Engine.Mathematics;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(string? text, out Color color)
    {
        // On failure the caller still receives White, not Clear, so a result used unchecked is
        // visible.
        color = White;
        if (string.IsNullOrEmpty(text) || text[0] != '#')
            return false;
        var hex = text[1..];
        // Doubles each digit of the short form: "f80" becomes "ff8800".
        if (hex.Length == 3)
            hex = string.Concat(hex.Select(c => new string(c, 2)));
        if (hex.Length != 6 && hex.Length != 8)
            return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits carry no alpha, so the value moves up one byte and the low byte is filled as
        // opaque: ff8800 becomes ff8800ff.
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// The casts cut the fraction off instead of rounding: 0.5 * 255 = 127.5 is written as 7f.
    /// </summary>
    public override string ToString() =>
        $"#{(int)(R * 255):x2}{(int)(G * 255):x2}{(int)(B * 255):x2}{(int)(A * 255):x2}";
}
