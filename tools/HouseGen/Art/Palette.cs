/*
 * Supplies colours as "#rrggbb" strings, either fixed constants or shades computed from them. Wall
 * and Floor choose by room id and fall back to a default colour for an id they don't list, so a
 * misspelt room draws without an error. Shade and Mix split their input into channels with Parse,
 * work in floats and rebuild the string with Format, so their results can be passed back in.
 * Nothing is cached or shared between calls.
 */
using System.Globalization;

namespace Escape.Tools.HouseGen.Art;

/// <summary>The one palette of the house. Shadows and edges are a darker shade of the same colour, never black.</summary>
public static class Palette
{
    // Walls and floors
    public const string Cream = "#F3E6CC";
    public const string Ceiling = "#FBF5E8";
    /// <summary>
    /// Floor returns this for a room it has no case for, such as "living" or "corridor", so a
    /// change recolours them together.
    /// </summary>
    public const string FloorWood = "#C99A6B";
    public const string FloorTile = "#DCD5C8";
    public const string Tatami = "#D8CF9A";
    public const string Skirting = "#E9DDC4";

    // Woods
    public const string WoodLight = "#DDB88F";
    public const string Wood = "#BC8A5E";
    public const string WoodDark = "#8E5F40";

    // Accents
    public const string Teal = "#5E9E96";
    public const string Green = "#7FA36B";
    public const string Leaf = "#6A9A5B";
    public const string Red = "#C8614F";
    public const string Mustard = "#E2B352";
    public const string Blue = "#6C90B4";
    public const string Pink = "#E6A7A0";
    public const string Lavender = "#A99CC4";
    public const string Orange = "#E3915A";

    // Materials
    public const string White = "#FBF8F1";
    public const string Paper = "#FFFDF6";
    public const string Metal = "#AEB5BA";
    public const string MetalDark = "#737B81";
    public const string Brass = "#CDA64D";
    public const string Glass = "#C3E2E7";
    public const string Screen = "#3E4A52";
    public const string ScreenOn = "#8FD0E0";
    public const string Water = "#8CC7DA";
    public const string Flame = "#F08A3C";
    public const string FlameCore = "#FFD36B";
    public const string Dirt = "#8A7355";
    public const string Ink = "#4B3A30";
    public const string Sky = "#BFDDEA";
    public const string Night = "#5A6B8C";

    /// <summary>Wall colour per room; an unknown room gets cream.</summary>
    public static string Wall(string room) => room switch
    {
        "living" => "#F3E6CC",
        "kitchen" => "#E9EED8",
        "bath" => "#DCEBEA",
        "washroom" => "#E2EEEC",
        "corridor" => "#EFE1CB",
        "entrance" => "#EADCC5",
        "childroom" => "#F6DED4",
        "bedroom" => "#E8E1EC",
        "veranda" => "#D3E6EC",
        "outside" => "#CFE3EA",
        _ => Cream,
    };

    /// <summary>Floor colour per room.</summary>
    public static string Floor(string room) => room switch
    {
        "kitchen" => "#D8CFBD",
        "bath" or "washroom" => "#C9DBD9",
        "entrance" => "#BDB4A6",
        "veranda" => "#B9A58C",
        "outside" => "#9DBB83",
        "bedroom" => Tatami,
        _ => FloorWood,
    };

    /// <summary>A darker (factor below 1) or lighter (above 1) shade of the same colour.</summary>
    public static string Shade(string hex, float factor)
    {
        var (r, g, b) = Parse(hex);
        // Multiplying darkens but can't lighten black, so factors above 1 take the other path; a
        // factor of exactly 1 returns the same colour.
        if (factor <= 1)
            return Format(r * factor, g * factor, b * factor);
        // The part above 1 is the share of the way to white: 1.35 moves each channel 35%, turning
        // #8E5F40 into #B69783, and 2 gives pure white.
        var t = factor - 1;
        return Format(r + (255 - r) * t, g + (255 - g) * t, b + (255 - b) * t);
    }

    /// <summary>The shadow or edge of a colour.</summary>
    public static string Dark(string hex) => Shade(hex, 0.78f);

    public static string Darker(string hex) => Shade(hex, 0.6f);

    public static string Light(string hex) => Shade(hex, 1.35f);

    /// <summary>
    /// Blends channel by channel: t = 0 gives a, 1 gives b, and 0.5 between #000000 and #FFFFFF
    /// gives #808080. A t outside that range runs past the end colours until Format clamps it.
    /// </summary>
    public static string Mix(string a, string b, float t)
    {
        var (r1, g1, b1) = Parse(a);
        var (r2, g2, b2) = Parse(b);
        return Format(r1 + (r2 - r1) * t, g1 + (g2 - g1) * t, b1 + (b2 - b1) * t);
    }

    private static (float R, float G, float B) Parse(string hex)
    {
        var s = hex.TrimStart('#');
        // Short "#rgb" and eight-digit forms are rejected here, while a missing '#' passes; six
        // characters that aren't hex digits fail in int.Parse instead.
        if (s.Length != 6)
            throw new ArgumentException($"not a #rrggbb colour: {hex}", nameof(hex));
        return (int.Parse(s[..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            int.Parse(s[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            int.Parse(s[4..], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
    }

    private static string Format(float r, float g, float b) =>
        string.Create(CultureInfo.InvariantCulture, $"#{Clamp(r):X2}{Clamp(g):X2}{Clamp(b):X2}");

    /// <summary>
    /// Limiting to 0–255 keeps X2 at two digits; 256 would print as "100" and break the six-digit
    /// form.
    /// </summary>
    private static int Clamp(float v) => (int)MathF.Round(Math.Clamp(v, 0, 255));
}
