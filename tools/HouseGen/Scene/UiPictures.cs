/*
 * Holds the stage's control pictures as SVG text, keyed by art name. Round draws the circular
 * buttons and Svg wraps any drawing in a document; the table calls them once, when the class is
 * first initialised. Scene code refers to the pictures by the same names, such as
 * "house/ui/close", so a renamed key must be changed there too. Ordinal sorting keeps the order of
 * entries the same under any culture.
 */
namespace Escape.Tools.HouseGen.Scene;

/// <summary>The stage's own controls (cursors, top-bar buttons, slot frames): small flat SVGs in the house palette.</summary>
public static class UiPictures
{
    /// <summary>
    /// These constants colour only the pictures made with Round. The zoom button, message box and
    /// bars repeat the same values as literals in their markup, so a palette change has to be made
    /// there as well.
    /// </summary>
    private const string Teal = "#4f8a83";
    private const string TealDark = "#3b6a64";
    private const string Wood = "#a8764e";
    private const string WoodDark = "#7f5637";

    /// <summary>Art name (under content/art) to SVG document.</summary>
    public static IReadOnlyDictionary<string, string> All { get; } = new SortedDictionary<string, string>(StringComparer.Ordinal)
    {
        ["house/ui/cursor_left"] = Round(Teal, TealDark, "<path d=\"M72 32 L40 60 L72 88\" fill=\"none\" stroke=\"#fbf4e6\" stroke-width=\"14\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"),
        ["house/ui/cursor_right"] = Round(Teal, TealDark, "<path d=\"M48 32 L80 60 L48 88\" fill=\"none\" stroke=\"#fbf4e6\" stroke-width=\"14\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"),
        ["house/ui/cursor_under"] = Round(Teal, TealDark, "<path d=\"M32 48 L60 80 L88 48\" fill=\"none\" stroke=\"#fbf4e6\" stroke-width=\"14\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"),
        ["house/ui/menu"] = Round(Wood, WoodDark,
            "<rect x=\"34\" y=\"38\" width=\"52\" height=\"9\" rx=\"4\" fill=\"#fbf4e6\"/><rect x=\"34\" y=\"56\" width=\"52\" height=\"9\" rx=\"4\" fill=\"#fbf4e6\"/><rect x=\"34\" y=\"74\" width=\"52\" height=\"9\" rx=\"4\" fill=\"#fbf4e6\"/>"),
        ["house/ui/hint"] = Round(Wood, WoodDark,
            "<circle cx=\"60\" cy=\"52\" r=\"20\" fill=\"#f6d77a\"/><rect x=\"50\" y=\"70\" width=\"20\" height=\"16\" rx=\"4\" fill=\"#e6e0d2\"/>"),
        ["house/ui/close"] = Round("#c7807a", "#a1605b",
            "<path d=\"M40 40 L80 80 M80 40 L40 80\" stroke=\"#fbf4e6\" stroke-width=\"14\" stroke-linecap=\"round\"/>"),
        ["house/ui/back"] = Round(Teal, TealDark,
            "<path d=\"M70 34 L42 60 L70 86\" fill=\"none\" stroke=\"#fbf4e6\" stroke-width=\"14\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"),
        ["house/ui/zoom"] = Svg(260, 120,
            "<rect x=\"0\" y=\"0\" width=\"260\" height=\"120\" rx=\"26\" fill=\"#3b6a64\"/><rect x=\"5\" y=\"5\" width=\"250\" height=\"110\" rx=\"22\" fill=\"#4f8a83\"/>" +
            "<circle cx=\"118\" cy=\"54\" r=\"26\" fill=\"none\" stroke=\"#fbf4e6\" stroke-width=\"10\"/><path d=\"M138 74 L158 94\" stroke=\"#fbf4e6\" stroke-width=\"12\" stroke-linecap=\"round\"/>"),
        ["house/ui/slot"] = Svg(170, 170,
            "<rect x=\"0\" y=\"0\" width=\"170\" height=\"170\" rx=\"22\" fill=\"#d9c3a0\"/><rect x=\"6\" y=\"6\" width=\"158\" height=\"158\" rx=\"18\" fill=\"#fbf4e6\"/>"),
        ["house/ui/outline"] = Svg(170, 170,
            "<rect x=\"4\" y=\"4\" width=\"162\" height=\"162\" rx=\"20\" fill=\"none\" stroke=\"#d1a05f\" stroke-width=\"8\"/>"),
        ["house/ui/message_box"] = Svg(960, 360,
            "<rect x=\"0\" y=\"0\" width=\"960\" height=\"360\" rx=\"36\" fill=\"#7f5637\"/><rect x=\"8\" y=\"8\" width=\"944\" height=\"344\" rx=\"30\" fill=\"#fbf4e6\"/>"),
        ["house/ui/bar"] = Svg(1080, 200,
            "<rect x=\"0\" y=\"0\" width=\"1080\" height=\"200\" fill=\"#7f5637\"/><rect x=\"0\" y=\"8\" width=\"1080\" height=\"192\" fill=\"#a8764e\"/>"),
        ["house/ui/top_bar"] = Svg(1080, 160,
            "<rect x=\"0\" y=\"0\" width=\"1080\" height=\"160\" fill=\"#a8764e\"/><rect x=\"0\" y=\"152\" width=\"1080\" height=\"8\" fill=\"#7f5637\"/>"),
    };

    /// <summary>
    /// The glyph is drawn last, on a 120 x 120 grid centred on 60, 60. The edge disc has radius 58
    /// and the fill 52, which leaves a rim of 6. Both are slightly transparent, so the room shows
    /// faintly through.
    /// </summary>
    internal static string Round(string fill, string edge, string glyph) =>
        Svg(120, 120, $"<circle cx=\"60\" cy=\"60\" r=\"58\" fill=\"{edge}\" opacity=\"0.9\"/><circle cx=\"60\" cy=\"60\" r=\"52\" fill=\"{fill}\" opacity=\"0.9\"/>{glyph}");

    /// <summary>
    /// The viewBox equals the size, so one unit in the body is one pixel of the picture. The body
    /// goes in unescaped and must be well-formed SVG; a shape beyond w or h falls outside the view.
    /// </summary>
    internal static string Svg(int w, int h, string body) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">\n  {body}\n</svg>\n";
}
