/*
 * Turns short text tokens into small vector pictures on an SvgCanvas, each placed by a centre and
 * a half-size r. A token is a bare word or digit, or a word with a colon and an argument, such as
 * "star:blue" or "clock:3:40". Callers split a value with Tokens and hand the array to Row, which
 * sizes the cells and calls Draw for each; Draw tries a digit, then a colour, then the switch on
 * Base, and last plain text. Offsets are fractions of r from the centre with y growing downwards,
 * and later shapes cover earlier ones, so the order of the canvas calls matters. Nothing is kept
 * between calls.
 */
using System.Globalization;
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>
/// The picture vocabulary of the clues: digits, circled digits, colours, shapes, arrows and small icons, each
/// drawn centred in a square. Clues use these and never words, so they read in every language.
/// </summary>
public static class Symbols
{
    /// <summary>Colour names the clues use.</summary>
    public static string? ColorOf(string name) => name switch
    {
        "red" => Red, "blue" => Blue, "yellow" => Mustard, "green" => Green, "orange" => Orange, "white" => White,
        "black" => "#4A4542", "pink" => Pink, "purple" => Lavender, "lightblue" => "#8CC7DA", "teal" => Teal,
        _ => null,
    };

    /// <summary>Splits a list of tokens: "7 3 9 1", "red yellow", "n1 circle n2 cross".</summary>
    public static string[] Tokens(string value) => value.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>True when the token is one the kit can draw (anything else draws as plain text).</summary>
    public static bool IsKnown(string token) =>
        token.Length == 1 && char.IsAsciiDigit(token[0]) || ColorOf(token) != null || Known.Contains(Base(token));

    /// <summary>
    /// Names that IsKnown accepts, compared after Base has cut off any argument. Keep them in step
    /// with the case labels in Draw: a name with a case but no entry here still draws yet is
    /// reported unknown, while an entry without a case passes IsKnown and then prints as text.
    /// Digits and colour words are tested separately and don't belong here.
    /// </summary>
    private static readonly HashSet<string> Known = new(StringComparer.Ordinal)
    {
        "n", "heart", "star", "diamond", "circle", "triangle", "square", "cross", "cw", "ccw", "left", "right",
        "apple", "banana", "grapes", "fish", "bone", "carrot", "cat", "dog", "rabbit", "flame", "phone", "unlock",
        "cake", "clock", "shell", "marble", "medal", "soy", "sugar", "vinegar", "salt", "console", "gem", "car",
        "shirt", "note", "remote",
    };

    /// <summary>
    /// Reduces a token to the word the switch and Known use: "star:blue" gives "star", "clock:3:40"
    /// gives "clock", "n12" gives "n". A token without a colon comes back unchanged.
    /// </summary>
    private static string Base(string token)
    {
        // The second character must be a digit, which keeps "note" from being taken for a circled
        // number.
        if (token.Length >= 2 && token[0] == 'n' && char.IsAsciiDigit(token[1]))
            return "n";
        // Cuts at the first colon, the same place where Draw begins the argument, so the two
        // halves agree when the argument has a colon itself.
        var colon = token.IndexOf(':');
        return colon < 0 ? token : token[..colon];
    }

    /// <summary>Draws one token centred at (cx, cy) within a square of half-size r.</summary>
    public static void Draw(SvgCanvas c, string token, float cx, float cy, float r, string ink = Ink)
    {
        // Takes everything after the first colon, so "clock:3:40" yields "3:40" whole. Without a
        // colon the argument is empty, names no colour, and leaves each case to its default.
        var arg = token.Contains(':') ? token[(token.IndexOf(':') + 1)..] : "";
        // For the cases that have no colour of their own (gem, car, shirt, note): the argument's
        // colour if it names one, else the caller's ink. Other cases look the argument up again
        // because they fall back to a fixed colour such as Red or Mustard, which means ink has no
        // effect on them.
        var tint = ColorOf(arg) ?? ink;
        if (token.Length == 1 && char.IsAsciiDigit(token[0]))
        {
            // The digit is placed below the centre because its y is given near the foot of the
            // figure; the offset goes with the size of 1.6 r, so change the two together.
            Parts.Digits(c, cx, cy + r * 0.55f, token, r * 1.6f, ink);
            return;
        }
        // Colour words are caught before the switch, so "orange" is an orange disc and not a
        // fruit. This looks at the whole token; "heart:red" isn't a colour word and goes on to the
        // switch.
        if (ColorOf(token) is { } color)
        {
            // The darker disc sits 0.06 r lower and is drawn first, so a thin crescent of it shows
            // under the bright one.
            c.Circle(cx, cy + r * 0.06f, r * 0.8f, Dark(color));
            c.Circle(cx, cy, r * 0.8f, color);
            return;
        }
        switch (Base(token))
        {
            case "n":
                // Two filled discs make the ring: ink out to 0.9 r, then paper to 0.78 r, leaving
                // a band 0.12 r wide. The paper disc also gives the number a plain ground on a
                // coloured surface, as on the poster's train.
                c.Circle(cx, cy, r * 0.9f, ink);
                c.Circle(cx, cy, r * 0.78f, Paper);
                // Passes on everything after the "n", so "n12" shows 12 inside the ring.
                Parts.Digits(c, cx, cy + r * 0.42f, token[1..], r * 1.15f, ink);
                break;
            case "heart":
                Treasure.Heart(c, cx, cy + r * 0.05f, r * 0.85f, ColorOf(arg) ?? Red);
                break;
            case "star":
                Treasure.Star(c, cx, cy + r * 0.08f, r * 0.95f, ColorOf(arg) ?? Mustard);
                break;
            case "diamond":
                c.Polygon(ColorOf(arg) ?? Teal, (cx, cy - r * 0.9f), (cx + r * 0.65f, cy), (cx, cy + r * 0.9f), (cx - r * 0.65f, cy));
                break;
            case "circle":
                // The circle is an outline while triangle and square are filled. The stroke of 0.2
                // r straddles the path at 0.7 r, so the outer edge reaches 0.8 r.
                c.StrokePath(Ring(cx, cy, r * 0.7f), ColorOf(arg) ?? ink, r * 0.2f);
                break;
            case "triangle":
                c.Polygon(ColorOf(arg) ?? ink, (cx, cy - r * 0.8f), (cx + r * 0.85f, cy + r * 0.65f), (cx - r * 0.85f, cy + r * 0.65f));
                break;
            case "square":
                c.Rect(cx - r * 0.7f, cy - r * 0.7f, r * 1.4f, r * 1.4f, ColorOf(arg) ?? ink, r * 0.08f);
                break;
            case "cross":
                c.Line(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f, ColorOf(arg) ?? Red, r * 0.22f);
                c.Line(cx + r * 0.6f, cy - r * 0.6f, cx - r * 0.6f, cy + r * 0.6f, ColorOf(arg) ?? Red, r * 0.22f);
                break;
            case "cw":
            case "ccw":
                // Both turn directions share one routine; the flag mirrors the figure.
                TurnArrow(c, cx, cy, r, Base(token) == "cw", ColorOf(arg) ?? Red);
                break;
            case "left":
            case "right":
                // The sign s mirrors the x offsets, so one list of corners serves both directions.
                // The tip lies at cx + 0.9 r for "right" and at cx - 0.9 r for "left", with the
                // tail 0.85 r on the other side.
                var s = Base(token) == "right" ? 1 : -1;
                c.Polygon(ColorOf(arg) ?? Teal, (cx - s * r * 0.85f, cy - r * 0.25f), (cx + s * r * 0.1f, cy - r * 0.25f), (cx + s * r * 0.1f, cy - r * 0.7f),
                    (cx + s * r * 0.9f, cy), (cx + s * r * 0.1f, cy + r * 0.7f), (cx + s * r * 0.1f, cy + r * 0.25f), (cx - s * r * 0.85f, cy + r * 0.25f));
                break;
            case "apple":
                c.Circle(cx - r * 0.25f, cy + r * 0.1f, r * 0.55f, Red);
                c.Circle(cx + r * 0.25f, cy + r * 0.1f, r * 0.55f, Red);
                c.Line(cx, cy - r * 0.4f, cx + r * 0.1f, cy - r * 0.8f, WoodDark, r * 0.1f);
                c.Ellipse(cx + r * 0.35f, cy - r * 0.6f, r * 0.25f, r * 0.12f, Leaf);
                break;
            case "banana":
                // The first curve runs along the outer edge and the second returns along the inner
                // one. Closing the path leaves a short blunt end at the upper left, where the
                // stalk dot is then drawn.
                c.Path(new PathBuilder().M(cx - r * 0.8f, cy - r * 0.5f).Q(cx - r * 0.6f, cy + r * 0.8f, cx + r * 0.85f, cy + r * 0.2f)
                    .Q(cx - r * 0.2f, cy + r * 0.3f, cx - r * 0.55f, cy - r * 0.65f).Z(), Mustard);
                c.Circle(cx - r * 0.7f, cy - r * 0.6f, r * 0.1f, WoodDark);
                break;
            case "grapes":
                // Offsets in units of r: rows of three, two and one berries that form a triangle
                // pointing down.
                foreach (var (dx, dy) in new[] { (-0.4f, -0.35f), (0f, -0.35f), (0.4f, -0.35f), (-0.2f, 0.05f), (0.2f, 0.05f), (0f, 0.45f) })
                    c.Circle(cx + r * dx, cy + r * dy, r * 0.24f, Lavender);
                c.Line(cx, cy - r * 0.6f, cx + r * 0.15f, cy - r * 0.9f, Leaf, r * 0.1f);
                break;
            case "fish":
                c.Ellipse(cx - r * 0.15f, cy, r * 0.6f, r * 0.35f, Blue);
                // The tail starts at 0.35 r while the body ends at 0.45 r, so the overlap joins
                // them without a gap. The fish faces left.
                c.Polygon(Blue, (cx + r * 0.35f, cy), (cx + r * 0.9f, cy - r * 0.4f), (cx + r * 0.9f, cy + r * 0.4f));
                c.Circle(cx - r * 0.45f, cy - r * 0.08f, r * 0.07f, Paper);
                break;
            case "bone":
                c.Rect(cx - r * 0.55f, cy - r * 0.15f, r * 1.1f, r * 0.3f, Shade(Paper, 0.9f));
                foreach (var (dx, dy) in new[] { (-0.65f, -0.2f), (-0.65f, 0.2f), (0.65f, -0.2f), (0.65f, 0.2f) })
                    c.Circle(cx + r * dx, cy + r * dy, r * 0.22f, Shade(Paper, 0.9f));
                break;
            case "carrot":
                c.Polygon(Orange, (cx - r * 0.3f, cy - r * 0.45f), (cx + r * 0.3f, cy - r * 0.45f), (cx, cy + r * 0.9f));
                foreach (var dx in new[] { -0.2f, 0f, 0.2f })
                    c.Ellipse(cx + r * dx, cy - r * 0.65f, r * 0.08f, r * 0.25f, Leaf);
                break;
            case "cat":
            case "dog":
            case "rabbit":
                Animal(c, Base(token), cx, cy, r);
                break;
            case "flame":
                c.Path(new PathBuilder().M(cx, cy - r * 0.9f).Q(cx + r * 0.8f, cy, cx + r * 0.45f, cy + r * 0.6f).Q(cx, cy + r * 0.95f, cx - r * 0.45f, cy + r * 0.6f).Q(cx - r * 0.8f, cy, cx, cy - r * 0.9f).Z(), Flame);
                c.Ellipse(cx, cy + r * 0.4f, r * 0.22f, r * 0.35f, FlameCore);
                break;
            case "phone":
                c.Rect(cx - r * 0.7f, cy - r * 0.1f, r * 1.4f, r * 0.8f, ColorOf(arg) ?? Red, r * 0.2f);
                c.Rect(cx - r * 0.85f, cy - r * 0.6f, r * 1.7f, r * 0.35f, ColorOf(arg) ?? Red, r * 0.17f);
                c.Circle(cx, cy + r * 0.3f, r * 0.2f, Paper);
                break;
            case "unlock":
                // The shackle starts behind the body's left side, arches over, and stops at 0.5 r
                // above the centre on the right. The body's top is at 0.1 r above, so a gap of 0.4
                // r shows the lock is open. The body comes after it to cover the left foot.
                c.StrokePath(new PathBuilder().M(cx - r * 0.35f, cy - r * 0.05f).L(cx - r * 0.35f, cy - r * 0.45f).Q(cx - r * 0.35f, cy - r * 0.85f, cx + r * 0.05f, cy - r * 0.85f).Q(cx + r * 0.45f, cy - r * 0.85f, cx + r * 0.45f, cy - r * 0.5f), MetalDark, r * 0.16f);
                c.Rect(cx - r * 0.6f, cy - r * 0.1f, r * 1.2f, r * 0.9f, Mustard, r * 0.12f);
                c.Circle(cx, cy + r * 0.3f, r * 0.12f, WoodDark);
                break;
            case "cake":
                c.Rect(cx - r * 0.75f, cy - r * 0.05f, r * 1.5f, r * 0.75f, Pink, r * 0.1f);
                c.Rect(cx - r * 0.75f, cy - r * 0.05f, r * 1.5f, r * 0.2f, Paper, r * 0.1f);
                c.Rect(cx - r * 0.06f, cy - r * 0.55f, r * 0.12f, r * 0.45f, Blue);
                c.Ellipse(cx, cy - r * 0.7f, r * 0.1f, r * 0.16f, Flame);
                Treasure.Heart(c, cx, cy + r * 0.42f, r * 0.18f, Red);
                break;
            case "clock":
                // Hands the argument on as a time. A plain "clock", or an argument that isn't two
                // numbers, gives a face without hands.
                ClockFace(c, cx, cy, r * 0.9f, arg);
                break;
            case "shell":
                Shell(c, cx, cy, r);
                break;
            case "marble":
                c.Circle(cx, cy, r * 0.85f, Shade(Blue, 1.2f));
                c.Path(new PathBuilder().M(cx - r * 0.6f, cy + r * 0.2f).Q(cx, cy - r * 0.6f, cx + r * 0.6f, cy - r * 0.1f).Q(cx, cy + r * 0.1f, cx - r * 0.6f, cy + r * 0.2f).Z(), Teal);
                c.Circle(cx - r * 0.3f, cy - r * 0.35f, r * 0.15f, White, 0.8f);
                break;
            case "medal":
                // The ribbons end at 0.2 r above the centre and the disc's top is at 0.37 r above,
                // so the disc, drawn later, hides their lower ends.
                c.Polygon(Red, (cx - r * 0.4f, cy - r * 0.95f), (cx - r * 0.05f, cy - r * 0.95f), (cx + r * 0.1f, cy - r * 0.2f), (cx - r * 0.2f, cy - r * 0.2f));
                c.Polygon(Blue, (cx + r * 0.4f, cy - r * 0.95f), (cx + r * 0.05f, cy - r * 0.95f), (cx - r * 0.1f, cy - r * 0.2f), (cx + r * 0.2f, cy - r * 0.2f));
                c.Circle(cx, cy + r * 0.25f, r * 0.62f, Dark(Brass));
                c.Circle(cx, cy + r * 0.22f, r * 0.58f, Brass);
                Treasure.Star(c, cx, cy + r * 0.25f, r * 0.36f, Paper);
                break;
            case "soy":
                c.Rect(cx - r * 0.35f, cy - r * 0.3f, r * 0.7f, r * 1.15f, "#5A3A2A", r * 0.15f);
                c.Rect(cx - r * 0.15f, cy - r * 0.8f, r * 0.3f, r * 0.55f, "#5A3A2A");
                c.Rect(cx - r * 0.2f, cy - r * 0.95f, r * 0.4f, r * 0.2f, Red, r * 0.05f);
                break;
            case "sugar":
                c.Polygon(Shade(Paper, 0.7f), (cx - r * 0.6f, cy - r * 0.3f), (cx, cy - r * 0.65f), (cx + r * 0.6f, cy - r * 0.3f), (cx + r * 0.6f, cy + r * 0.5f), (cx, cy + r * 0.85f), (cx - r * 0.6f, cy + r * 0.5f));
                // A lighter rhombus over the upper part of the shaded six-sided outline; what
                // stays uncovered below reads as the sides of a cube.
                c.Polygon(Paper, (cx - r * 0.6f, cy - r * 0.3f), (cx, cy - r * 0.65f), (cx + r * 0.6f, cy - r * 0.3f), (cx, cy + r * 0.05f));
                break;
            case "vinegar":
                c.Rect(cx - r * 0.4f, cy - r * 0.2f, r * 0.8f, r * 1.05f, Mustard, r * 0.2f);
                c.Rect(cx - r * 0.14f, cy - r * 0.75f, r * 0.28f, r * 0.6f, Mustard);
                c.Rect(cx - r * 0.18f, cy - r * 0.95f, r * 0.36f, r * 0.22f, Green, r * 0.05f);
                c.Rect(cx - r * 0.3f, cy + r * 0.1f, r * 0.6f, r * 0.35f, Paper, r * 0.05f);
                break;
            case "salt":
                c.Rect(cx - r * 0.45f, cy - r * 0.35f, r * 0.9f, r * 1.2f, Paper, r * 0.2f);
                c.Rect(cx - r * 0.5f, cy - r * 0.75f, r * 1f, r * 0.45f, Metal, r * 0.2f);
                foreach (var dx in new[] { -0.2f, 0f, 0.2f })
                    c.Circle(cx + r * dx, cy - r * 0.55f, r * 0.06f, MetalDark);
                break;
            case "console":
                c.Rect(cx - r * 0.8f, cy - r * 0.4f, r * 1.6f, r * 0.9f, "#E4DED2", r * 0.12f);
                c.Rect(cx - r * 0.5f, cy - r * 0.3f, r * 1.0f, r * 0.22f, Ink);
                c.Circle(cx + r * 0.55f, cy + r * 0.25f, r * 0.1f, Red);
                break;
            case "gem":
                // The dark shape is the larger of the two, so it remains as a rim around the
                // tinted one drawn on top.
                c.Polygon(Dark(tint), (cx - r * 0.75f, cy - r * 0.3f), (cx - r * 0.4f, cy - r * 0.75f), (cx + r * 0.4f, cy - r * 0.75f), (cx + r * 0.75f, cy - r * 0.3f), (cx, cy + r * 0.85f));
                c.Polygon(tint, (cx - r * 0.55f, cy - r * 0.3f), (cx - r * 0.3f, cy - r * 0.62f), (cx + r * 0.3f, cy - r * 0.62f), (cx + r * 0.55f, cy - r * 0.3f), (cx, cy + r * 0.6f));
                c.Polygon(Light(tint), 0.7f, (cx - r * 0.3f, cy - r * 0.62f), (cx, cy - r * 0.62f), (cx - r * 0.15f, cy - r * 0.3f));
                break;
            case "car":
                // The box is 1.8 r wide and r high, centred on the point like the other symbols.
                Tv.RaceCar(c, new Box(cx - r * 0.9f, cy - r * 0.5f, r * 1.8f, r), tint);
                break;
            case "shirt":
                c.Polygon(Dark(tint), (cx - r * 0.4f, cy - r * 0.75f), (cx + r * 0.4f, cy - r * 0.75f), (cx + r * 0.95f, cy - r * 0.35f), (cx + r * 0.7f, cy), (cx + r * 0.5f, cy - r * 0.15f),
                    (cx + r * 0.5f, cy + r * 0.85f), (cx - r * 0.5f, cy + r * 0.85f), (cx - r * 0.5f, cy - r * 0.15f), (cx - r * 0.7f, cy), (cx - r * 0.95f, cy - r * 0.35f));
                // Follows the dark outline with slightly smaller offsets so that a thin dark edge
                // stays visible. A change to one corner list needs the matching change in the
                // other.
                c.Polygon(tint, (cx - r * 0.36f, cy - r * 0.7f), (cx + r * 0.36f, cy - r * 0.7f), (cx + r * 0.86f, cy - r * 0.34f), (cx + r * 0.7f, cy - r * 0.08f), (cx + r * 0.44f, cy - r * 0.24f),
                    (cx + r * 0.44f, cy + r * 0.78f), (cx - r * 0.44f, cy + r * 0.78f), (cx - r * 0.44f, cy - r * 0.24f), (cx - r * 0.7f, cy - r * 0.08f), (cx - r * 0.86f, cy - r * 0.34f));
                c.Ellipse(cx, cy - r * 0.7f, r * 0.2f, r * 0.1f, Dark(tint));
                break;
            case "note":
                c.Ellipse(cx - r * 0.2f, cy + r * 0.45f, r * 0.35f, r * 0.26f, tint);
                // The stem overlaps the right side of the note's head, and its right edge at 0.22
                // r is where the flag begins.
                c.Rect(cx + r * 0.08f, cy - r * 0.8f, r * 0.14f, r * 1.25f, tint);
                c.Path(new PathBuilder().M(cx + r * 0.22f, cy - r * 0.8f).Q(cx + r * 0.75f, cy - r * 0.6f, cx + r * 0.55f, cy - r * 0.15f).Q(cx + r * 0.55f, cy - r * 0.5f, cx + r * 0.22f, cy - r * 0.5f).Z(), tint);
                break;
            case "remote":
                c.Rect(cx - r * 0.35f, cy - r * 0.9f, r * 0.7f, r * 1.8f, "#5A5A5A", r * 0.2f);
                c.Circle(cx, cy - r * 0.55f, r * 0.15f, Red);
                // Button tops lie at -0.2 r, 0.15 r and 0.5 r; the last ends at 0.7 r, inside the
                // casing, which ends at 0.9 r.
                for (var i = 0; i < 3; i++)
                    c.Rect(cx - r * 0.2f, cy - r * 0.2f + i * r * 0.35f, r * 0.4f, r * 0.2f, Metal, r * 0.05f);
                break;
            default:
                // An unknown token is written out as it stands, with any colon and argument
                // included.
                c.Text(cx, cy + r * 0.35f, token, r, ink, "middle", true);
                break;
        }
    }

    /// <summary>A row of tokens, evenly spaced across the box.</summary>
    public static void Row(SvgCanvas c, Box b, string[] tokens, string ink = Ink)
    {
        // An empty list draws nothing and leaves before the division by the token count.
        if (tokens.Length == 0)
            return;
        var cell = b.W / tokens.Length;
        // The smaller of cell width and box height sets the size, so symbols fit both ways. A 200
        // by 40 box with four tokens has cells of 50 and r = 40 * 0.42 = 16.8, with centres 25,
        // 75, 125 and 175 from the left.
        var r = MathF.Min(cell, b.H) * 0.42f;
        for (var i = 0; i < tokens.Length; i++)
            Draw(c, tokens[i], b.X + cell * (i + 0.5f), b.CY, r, ink);
    }

    /// <summary>
    /// Builds a near circle from two cubic curves, one for each half. A curve's midpoint lies at
    /// three quarters of its control offset, so 1.33 r gives 0.75 * 1.33 = 0.9975 r, almost exactly
    /// the radius.
    /// </summary>
    private static PathBuilder Ring(float cx, float cy, float r) =>
        new PathBuilder().M(cx - r, cy).C(cx - r, cy - r * 1.33f, cx + r, cy - r * 1.33f, cx + r, cy).C(cx + r, cy + r * 1.33f, cx - r, cy + r * 1.33f, cx - r, cy).Z();

    /// <summary>
    /// For clockwise the path goes from the bottom up the left side, over the top and down the
    /// right; otherwise s mirrors it.
    /// </summary>
    private static void TurnArrow(SvgCanvas c, float cx, float cy, float r, bool clockwise, string color)
    {
        var s = clockwise ? 1 : -1;
        var rr = r * 0.62f;
        // Three quarters of a circle from the bottom round to the right (or left), then an arrow head.
        var p = new PathBuilder().M(cx, cy + rr).C(cx - s * rr * 1.33f, cy + rr, cx - s * rr * 1.33f, cy - rr, cx, cy - rr)
            .Q(cx + s * rr, cy - rr, cx + s * rr, cy - rr * 0.1f);
        c.StrokePath(p, color, r * 0.2f);
        // The head's base is at 0.2 rr above the centre and the stroke runs on to 0.1 rr above, so
        // they overlap. Its tip points down, in the direction of travel on that side.
        c.Polygon(color, (cx + s * rr - r * 0.32f, cy - rr * 0.2f), (cx + s * rr + r * 0.32f, cy - rr * 0.2f), (cx + s * rr, cy + rr * 0.45f));
    }

    /// <summary>
    /// Draws ears first, then the head over their inner ends, then the face. Draw sends "cat",
    /// "dog" or "rabbit" here, and the default branches are the rabbit's.
    /// </summary>
    private static void Animal(SvgCanvas c, string kind, float cx, float cy, float r)
    {
        var col = kind switch { "cat" => Orange, "dog" => Wood, _ => Shade(Paper, 0.92f) };
        switch (kind)
        {
            case "cat":
                c.Polygon(col, (cx - r * 0.7f, cy - r * 0.2f), (cx - r * 0.6f, cy - r * 0.9f), (cx - r * 0.15f, cy - r * 0.5f));
                c.Polygon(col, (cx + r * 0.7f, cy - r * 0.2f), (cx + r * 0.6f, cy - r * 0.9f), (cx + r * 0.15f, cy - r * 0.5f));
                break;
            case "dog":
                c.Ellipse(cx - r * 0.65f, cy - r * 0.05f, r * 0.22f, r * 0.5f, WoodDark);
                c.Ellipse(cx + r * 0.65f, cy - r * 0.05f, r * 0.22f, r * 0.5f, WoodDark);
                break;
            default:
                c.Ellipse(cx - r * 0.25f, cy - r * 0.6f, r * 0.15f, r * 0.4f, col);
                c.Ellipse(cx + r * 0.25f, cy - r * 0.6f, r * 0.15f, r * 0.4f, col);
                c.Ellipse(cx - r * 0.25f, cy - r * 0.6f, r * 0.07f, r * 0.28f, Pink);
                c.Ellipse(cx + r * 0.25f, cy - r * 0.6f, r * 0.07f, r * 0.28f, Pink);
                break;
        }
        c.Circle(cx, cy + r * 0.2f, r * 0.6f, col);
        c.Circle(cx - r * 0.22f, cy + r * 0.1f, r * 0.08f, Ink);
        c.Circle(cx + r * 0.22f, cy + r * 0.1f, r * 0.08f, Ink);
        c.Ellipse(cx, cy + r * 0.32f, r * 0.1f, r * 0.07f, kind == "dog" ? Ink : Pink);
    }

    /// <summary>A clock face; "3:40" gives the hands, an empty time none.</summary>
    public static void ClockFace(SvgCanvas c, float cx, float cy, float r, string time)
    {
        // A wooden disc with a smaller paper disc on top leaves a rim 0.15 r wide.
        c.Circle(cx, cy, r, Wood);
        c.Circle(cx, cy, r * 0.85f, Paper);
        for (var h = 0; h < 12; h++)
        {
            // Angles run clockwise from twelve, hence sine for x and minus cosine for y: h = 3
            // gives 90 degrees and a tick on the right.
            var (s, co) = MathF.SinCos(h * MathF.PI / 6);
            // Ticks at 12, 3, 6 and 9 are longer. They start at 0.75 r and run inwards, to 0.57 r
            // or 0.67 r.
            var len = h % 3 == 0 ? 0.18f : 0.08f;
            c.Line(cx + s * r * 0.75f, cy - co * r * 0.75f, cx + s * r * (0.75f - len), cy - co * r * (0.75f - len), Ink, r * 0.06f);
        }
        // Hands need exactly two whole numbers. An empty time splits into one part, so the face
        // stays bare.
        var parts = time.Split(':');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var hh)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var mm))
        {
            // The hour hand creeps with the minutes by half a degree each: "3:40" gives 3 * 30 +
            // 20 = 110 degrees, and the minute hand gets 40 * 6 = 240. The remainder by 12 lets 15
            // stand where 3 does.
            Hand(c, cx, cy, (hh % 12) * 30 + mm * 0.5f, r * 0.45f, r * 0.1f);
            Hand(c, cx, cy, mm * 6, r * 0.68f, r * 0.06f);
        }
        c.Circle(cx, cy, r * 0.08f, Red);
    }

    /// <summary>
    /// Zero degrees points straight up and the angle grows clockwise.
    /// </summary>
    private static void Hand(SvgCanvas c, float x, float y, float degrees, float len, float width)
    {
        var (s, co) = MathF.SinCos(degrees * MathF.PI / 180);
        c.Line(x, y, x + s * len, y - co * len, Ink, width);
    }

    private static void Shell(SvgCanvas c, float cx, float cy, float r)
    {
        var fan = new PathBuilder().M(cx, cy + r * 0.75f).L(cx - r * 0.85f, cy - r * 0.1f).Q(cx, cy - r * 0.95f, cx + r * 0.85f, cy - r * 0.1f).Z();
        c.Path(fan, Pink);
        // Five ribs fan out from the foot. Their ends drop by 0.15 r for each step from the middle
        // (-0.55 r, -0.4 r, -0.25 r), following the curve of the upper edge.
        for (var i = -2; i <= 2; i++)
            c.Line(cx, cy + r * 0.7f, cx + i * r * 0.32f, cy - r * 0.55f + MathF.Abs(i) * r * 0.15f, Dark(Pink), r * 0.07f);
        // Drawn last to cover the point where the ribs meet.
        c.Rect(cx - r * 0.25f, cy + r * 0.6f, r * 0.5f, r * 0.25f, Dark(Pink), r * 0.08f);
    }
}
