/*
 * Draws a fixed set of interface pictures as SVG markup and offers them through All, a dictionary
 * from art name to document. Build runs once, when the class is initialised, and fills it from
 * shapes written in place; button pictures go through Round and free-sized ones through Svg, and
 * both hand over to UiPictures. The name constants and Pen give the same keys that Build stores
 * under, so other code can refer to a picture without repeating its path.
 */
namespace Escape.Tools.HouseGen.Scene;

/// <summary>The menu's, hint panel's and memo's pictures: flat SVGs in the colours of the stage's own controls.</summary>
public static class MenuPictures
{
    /// <summary>
    /// Each Dark shade is passed as the edge of a plate whose fill is the lighter one, and some
    /// glyph details reuse it.
    /// </summary>
    private const string Teal = "#4f8a83";
    private const string TealDark = "#3b6a64";
    private const string Wood = "#a8764e";
    /// <summary>
    /// The pencil outline in the Memo picture repeats this value as a literal, since that string is
    /// not interpolated; change both together.
    /// </summary>
    private const string WoodDark = "#7f5637";
    private const string Cream = "#fbf4e6";
    /// <summary>
    /// The "ink" pen in Pens holds the same value as its own literal, so changing one leaves the
    /// other as it was.
    /// </summary>
    private const string Ink = "#4a3b2e";
    private const string Rose = "#c7807a";
    /// <summary>
    /// Besides edging the Title button, this draws the strokes that cross out MusicOff and
    /// ClearPage.
    /// </summary>
    private const string RoseDark = "#a1605b";

    /// <summary>The pen colours of the memo, in the order of its tools.</summary>
    public static readonly IReadOnlyList<(string Name, string Colour)> Pens =
        [("ink", "#4a3b2e"), ("red", "#c0392b"), ("blue", "#2f6db5"), ("green", "#3f8a4a")];

    /// <summary>
    /// Each of these names has its entry in Build. A name added without one still compiles, but All
    /// then has no picture for it.
    /// </summary>
    public const string Card = "house/ui/card";
    public const string WideButton = "house/ui/button_wide";
    public const string Field = "house/ui/field";
    public const string Memo = "house/ui/memo";
    public const string SoundOn = "house/ui/sound_on";
    public const string SoundOff = "house/ui/sound_off";
    public const string MusicOn = "house/ui/music_on";
    public const string MusicOff = "house/ui/music_off";
    public const string LinkChat = "house/ui/link_chat";
    public const string LinkSocial = "house/ui/link_social";
    public const string Feedback = "house/ui/feedback";
    public const string Title = "house/ui/title";
    public const string Eraser = "house/ui/eraser";
    public const string ClearPage = "house/ui/clear";
    public const string ToolMark = "house/ui/tool_mark";
    public const string MemoPad = "house/ui/memo_pad";

    /// <summary>
    /// The name is not checked: "red" gives "house/ui/pen_red", which All holds, while a name
    /// outside Pens gives a key that All lacks.
    /// </summary>
    public static string Pen(string name) => "house/ui/pen_" + name;

    /// <summary>Art name (under content/art) to SVG document.</summary>
    public static IReadOnlyDictionary<string, string> All { get; } = Build();

    /// <summary>
    /// Static initialisers run from top to bottom and this method reads Pens, so All must stay
    /// declared below Pens; above it, the loop would meet null. The constants have no such order,
    /// being compile-time values.
    /// </summary>
    private static SortedDictionary<string, string> Build()
    {
        // Later shapes paint over earlier ones, so borders come from laying a smaller rect on a
        // larger one. Card's cream rect starts at 10 and is 880 wide out of 900, which leaves an
        // edge of 10 on both sides. WideButton's dark rect reaches y 150 but its face ends at 136,
        // which leaves a lip of 14 at the bottom. Field's seven rules stand at multiples of 76,
        // from 76 to 532. Ordinal sorting keeps the order the same under any culture.
        var all = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [Card] = Svg(900, 1100,
                $"<rect x=\"0\" y=\"0\" width=\"900\" height=\"1100\" rx=\"44\" fill=\"{WoodDark}\"/><rect x=\"10\" y=\"10\" width=\"880\" height=\"1080\" rx=\"36\" fill=\"{Cream}\"/>" +
                $"<rect x=\"30\" y=\"30\" width=\"840\" height=\"1040\" rx=\"26\" fill=\"none\" stroke=\"#d9c3a0\" stroke-width=\"4\"/>"),
            [WideButton] = Svg(600, 150,
                $"<rect x=\"0\" y=\"8\" width=\"600\" height=\"142\" rx=\"40\" fill=\"{WoodDark}\"/><rect x=\"0\" y=\"0\" width=\"600\" height=\"136\" rx=\"40\" fill=\"{Wood}\"/>"),
            [Field] = Svg(780, 640,
                $"<rect x=\"0\" y=\"0\" width=\"780\" height=\"640\" rx=\"24\" fill=\"#d9c3a0\"/><rect x=\"6\" y=\"6\" width=\"768\" height=\"628\" rx=\"20\" fill=\"#fffdf6\"/>" +
                string.Concat(Enumerable.Range(1, 7).Select(i => $"<rect x=\"40\" y=\"{i * 76}\" width=\"700\" height=\"3\" fill=\"#efe3cc\"/>"))),
            [MemoPad] = Svg(1000, 1160,
                $"<rect x=\"0\" y=\"0\" width=\"1000\" height=\"1160\" rx=\"30\" fill=\"{WoodDark}\"/><rect x=\"8\" y=\"8\" width=\"984\" height=\"1144\" rx=\"24\" fill=\"{Wood}\"/>" +
                $"<rect x=\"380\" y=\"-10\" width=\"240\" height=\"50\" rx=\"12\" fill=\"#8a949a\"/><rect x=\"400\" y=\"0\" width=\"200\" height=\"30\" rx=\"8\" fill=\"#aeb5ba\"/>"),
            [Memo] = Round(Wood, WoodDark,
                $"<rect x=\"36\" y=\"30\" width=\"44\" height=\"58\" rx=\"6\" fill=\"{Cream}\"/><rect x=\"44\" y=\"44\" width=\"28\" height=\"4\" fill=\"#c9b08c\"/><rect x=\"44\" y=\"56\" width=\"28\" height=\"4\" fill=\"#c9b08c\"/>" +
                "<path d=\"M64 84 L88 44 L96 50 L72 90 L62 94 Z\" fill=\"#f0b43c\" stroke=\"#7f5637\" stroke-width=\"3\"/>"),
            [SoundOn] = Round(Teal, TealDark, Speaker() + $"<path d=\"M80 46 Q92 60 80 74 M88 38 Q106 60 88 82\" fill=\"none\" stroke=\"{Cream}\" stroke-width=\"7\" stroke-linecap=\"round\"/>"),
            [SoundOff] = Round("#9a9088", "#776e66", Speaker() + $"<path d=\"M80 48 L100 72 M100 48 L80 72\" stroke=\"{Cream}\" stroke-width=\"7\" stroke-linecap=\"round\"/>"),
            [MusicOn] = Round(Teal, TealDark, Note()),
            [MusicOff] = Round("#9a9088", "#776e66", Note() + $"<path d=\"M30 92 L92 30\" stroke=\"{RoseDark}\" stroke-width=\"10\" stroke-linecap=\"round\"/>"),
            [LinkChat] = Round(Teal, TealDark,
                $"<path d=\"M30 40 Q30 30 40 30 H80 Q90 30 90 40 V70 Q90 80 80 80 H56 L40 94 L44 80 H40 Q30 80 30 70 Z\" fill=\"{Cream}\"/>" +
                $"<circle cx=\"46\" cy=\"55\" r=\"5\" fill=\"{TealDark}\"/><circle cx=\"60\" cy=\"55\" r=\"5\" fill=\"{TealDark}\"/><circle cx=\"74\" cy=\"55\" r=\"5\" fill=\"{TealDark}\"/>"),
            [LinkSocial] = Round(Teal, TealDark,
                $"<circle cx=\"40\" cy=\"60\" r=\"10\" fill=\"{Cream}\"/><circle cx=\"80\" cy=\"38\" r=\"10\" fill=\"{Cream}\"/><circle cx=\"80\" cy=\"82\" r=\"10\" fill=\"{Cream}\"/>" +
                $"<path d=\"M40 60 L80 38 M40 60 L80 82\" stroke=\"{Cream}\" stroke-width=\"6\"/>"),
            [Feedback] = Round(Wood, WoodDark,
                $"<rect x=\"26\" y=\"38\" width=\"68\" height=\"46\" rx=\"6\" fill=\"{Cream}\"/><path d=\"M28 42 L60 66 L92 42\" fill=\"none\" stroke=\"{WoodDark}\" stroke-width=\"5\" stroke-linejoin=\"round\"/>"),
            [Title] = Round(Rose, RoseDark,
                $"<path d=\"M28 60 L60 30 L92 60\" fill=\"none\" stroke=\"{Cream}\" stroke-width=\"9\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/><rect x=\"38\" y=\"58\" width=\"44\" height=\"34\" fill=\"{Cream}\"/><rect x=\"54\" y=\"70\" width=\"12\" height=\"22\" fill=\"{RoseDark}\"/>"),
            [Eraser] = Round("#e6e0d2", "#b9b0a0",
                "<g transform=\"rotate(-35 60 60)\"><rect x=\"30\" y=\"44\" width=\"60\" height=\"32\" rx=\"6\" fill=\"#e6a7a0\"/><rect x=\"30\" y=\"44\" width=\"22\" height=\"32\" rx=\"6\" fill=\"#6c90b4\"/></g>"),
            [ClearPage] = Round("#e6e0d2", "#b9b0a0",
                $"<rect x=\"38\" y=\"34\" width=\"44\" height=\"56\" rx=\"4\" fill=\"#fffdf6\" stroke=\"{Ink}\" stroke-width=\"4\"/><path d=\"M34 30 L86 94\" stroke=\"{RoseDark}\" stroke-width=\"8\" stroke-linecap=\"round\"/>"),
            [ToolMark] = Svg(120, 120, "<circle cx=\"60\" cy=\"60\" r=\"55\" fill=\"none\" stroke=\"#f0b43c\" stroke-width=\"8\"/>"),
        };
        // A pen added to Pens gets its picture here without further work. The plate colours match
        // Eraser and ClearPage, so the memo's tools look like one set.
        foreach (var (name, colour) in Pens)
            all[Pen(name)] = Round("#e6e0d2", "#b9b0a0", $"<circle cx=\"60\" cy=\"60\" r=\"30\" fill=\"{colour}\"/>");
        return all;
    }

    /// <summary>
    /// The shape ends at x 64, which leaves the right side free for the waves of SoundOn and the
    /// cross of SoundOff, both starting at x 80.
    /// </summary>
    private static string Speaker() => $"<path d=\"M30 50 H44 L64 34 V86 L44 70 H30 Z\" fill=\"{Cream}\"/>";

    /// <summary>
    /// MusicOff appends its slash after this markup so that the slash lies over the note. The stems
    /// at x 50 and 86 fall just inside the right ends of the heads, 54 and 90, so they join without
    /// a gap.
    /// </summary>
    private static string Note() =>
        $"<path d=\"M50 82 V36 L86 28 V74\" fill=\"none\" stroke=\"{Cream}\" stroke-width=\"7\" stroke-linejoin=\"round\"/>" +
        $"<ellipse cx=\"42\" cy=\"82\" rx=\"12\" ry=\"9\" fill=\"{Cream}\"/><ellipse cx=\"78\" cy=\"74\" rx=\"12\" ry=\"9\" fill=\"{Cream}\"/>";

    /// <summary>
    /// The arguments are all strings, so swapping fill and edge compiles and shows only in the
    /// picture. Glyphs are laid out around (60, 60).
    /// </summary>
    private static string Round(string fill, string edge, string glyph) => UiPictures.Round(fill, edge, glyph);

    /// <summary>
    /// The shapes in body carry their own coordinates, so a new w or h does not resize them; change
    /// both together.
    /// </summary>
    private static string Svg(int w, int h, string body) => UiPictures.Svg(w, h, body);
}
