/*
 * Draws television pictures, game hardware, a record and its needle, a music box with its
 * ballerina, and a toy marimba as layered shapes on an SVG canvas. Callers pass a box and a state
 * string, and positions are fractions of that box, so later calls paint over earlier ones.
 * Tv.DrawScreen splits its state into a base, which picks the picture, and an optional value,
 * which lists what to show in order. Some drawers lend shapes to others: the cassette label uses
 * Tv.RaceCar and the open music box uses Ballerina. The only stored data is the marimba's fixed
 * colour list.
 */
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>A television's screen: off (dark), on (blank glow), a programme, the race game or its result; and the race car.</summary>
public static class Tv
{
    public static void DrawScreen(SvgCanvas c, Box s, string state)
    {
        // An empty value means the state carried no list, and the cases that need one then use
        // their own default order.
        var value = ArtKit.StateValue(state, "");
        switch (ArtKit.BaseState(state))
        {
            case "input":
                c.Rect(s, "#3F6FB5", s.Min * 0.03f);
                Symbols.Draw(c, "console", s.CX, s.CY, s.Min * 0.25f);
                c.Rect(s.Sub(0.08f, 0.08f, 0.2f, 0.1f), White, 3, 0.8f);
                break;
            case "on":
                c.Rect(s, ScreenOn, s.Min * 0.03f);
                break;
            case "cooking":
            {
                // A chef behind the counter showing the jars in order, numbered.
                c.Rect(s, "#F4E1C1", s.Min * 0.03f);
                // The chef's box runs to the bottom of the screen; the counter drawn after him
                // hides him from 0.82 down.
                var chef = s.Sub(0.02f, 0.1f, 0.22f, 0.9f);
                PictureFrame.Person(c, chef, White, "#5B4636");
                c.Rect(chef.Sub(0.2f, -0.02f, 0.6f, 0.14f), White, chef.W * 0.1f);
                c.Rect(s.Sub(0, 0.82f, 1, 0.18f), Wood);
                var jars = Symbols.Tokens(value.Length > 0 ? value : "sugar salt vinegar soy");
                // The row ends at 0.12 + 0.7 = 0.82, exactly the counter's top edge, so the jars
                // stand on it. Move the two together.
                var row = s.Sub(0.26f, 0.12f, 0.72f, 0.7f);
                // The divisor stays at least 1 even if the list yields no tokens, in which case
                // the loop draws nothing. Four jars get a quarter of the row each.
                var cell = row.W / MathF.Max(1, jars.Length);
                for (var i = 0; i < jars.Length; i++)
                {
                    // Half a cell is added to reach the middle of the slot, so the number and the
                    // jar share one centre line.
                    var cx = row.X + cell * (i + 0.5f);
                    Symbols.Draw(c, "n" + (i + 1), cx, row.Y + row.H * 0.15f, MathF.Min(cell, row.H) * 0.2f);
                    SpiceJar.Draw(c, new Box(cx - cell * 0.4f, row.Y + row.H * 0.3f, cell * 0.8f, row.H * 0.7f), "rest:" + jars[i]);
                }
                break;
            }
            case "anime":
            {
                // The magic robot holds its gems out in a row.
                c.Rect(s, "#BFE3F0", s.Min * 0.03f);
                c.Rect(s.Sub(0, 0.78f, 1, 0.22f), Green);
                var rb = s.Sub(0.38f, 0.08f, 0.24f, 0.5f);
                c.Rect(rb.Sub(0.15f, 0, 0.7f, 0.4f), Metal, rb.W * 0.1f);
                c.Circle(rb.X + rb.W * 0.35f, rb.Y + rb.H * 0.2f, rb.W * 0.07f, Ink);
                c.Circle(rb.X + rb.W * 0.65f, rb.Y + rb.H * 0.2f, rb.W * 0.07f, Ink);
                c.Line(rb.CX, rb.Y, rb.CX, rb.Y - rb.H * 0.08f, MetalDark, rb.W * 0.04f);
                c.Rect(rb.Sub(0, 0.45f, 1, 0.55f), Shade(Metal, 0.9f), rb.W * 0.1f);
                c.Rect(s.Sub(0.08f, 0.62f, 0.84f, 0.05f), Shade(Metal, 0.9f), 3);
                // The gems are drawn after the arm bar so that they lie over it. Tokens keep their
                // order from left to right, and each gets the "gem:" prefix that selects the
                // symbol.
                Symbols.Row(c, s.Sub(0.06f, 0.62f, 0.88f, 0.28f), Symbols.Tokens(value.Length > 0 ? value : "yellow red green blue").Select(t => "gem:" + t).ToArray());
                break;
            }
            case "game":
                Race(c, s);
                break;
            case "result":
            {
                // A podium: 1st in the middle, 2nd left, 3rd right, 4th beside; each car over its place number.
                c.Rect(s, Night, s.Min * 0.03f);
                var order = Symbols.Tokens(value.Length > 0 ? value : "blue yellow red green");
                (float X, float H)[] places = [(0.38f, 0.42f), (0.14f, 0.3f), (0.62f, 0.22f), (0.84f, 0.1f)];
                // The bound of 4 matches the length of places; further tokens are ignored, and a
                // shorter list leaves the remaining steps out.
                for (var i = 0; i < order.Length && i < 4; i++)
                {
                    // Every step stands on the line at 0.92, so only its height moves its top.
                    // First place spans 0.28 to 0.48 across and starts at 0.92 - 0.42 = 0.5 down.
                    var step = s.Sub(places[i].X - 0.1f, 0.92f - places[i].H, 0.2f, places[i].H);
                    c.Rect(step, Shade(Paper, 0.85f), 3);
                    // Sizing by the smaller side keeps the number inside the low steps, where the
                    // height is the tighter limit.
                    Symbols.Draw(c, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), step.CX, step.Y + MathF.Min(step.H, step.W) * 0.45f, MathF.Min(step.H, step.W) * 0.3f);
                    Symbols.Draw(c, "car:" + order[i], step.CX, step.Y - s.H * 0.09f, s.W * 0.08f);
                }
                if (order.Length > 0)
                    Treasure.Star(c, s.X + s.W * 0.38f, s.Y + s.H * 0.14f, s.Min * 0.08f, FlameCore);
                break;
            }
            // Any base state not named above ends here, so an unknown state shows the dark,
            // switched-off screen with a pale glint instead of failing.
            default:
                c.Rect(s, Screen, s.Min * 0.03f);
                c.Polygon(Shade(Screen, 1.15f), (s.X + s.W * 0.06f, s.Y + s.H * 0.08f), (s.X + s.W * 0.3f, s.Y + s.H * 0.08f), (s.X + s.W * 0.12f, s.Y + s.H * 0.5f), (s.X + s.W * 0.06f, s.Y + s.H * 0.5f));
                break;
        }
    }

    /// <summary>The race game: sky, road, four little racers on their lanes.</summary>
    public static void Race(SvgCanvas c, Box s)
    {
        // Sky, grass and road are laid over one another, each starting lower, so a strip of the
        // earlier one stays visible above the next.
        c.Rect(s, "#86C8E8", s.Min * 0.03f);
        c.Rect(s.Sub(0, 0.3f, 1, 0.7f), "#7DB36A");
        c.Rect(s.Sub(0, 0.35f, 1, 0.6f), "#8A8F93");
        for (var i = 0; i < 6; i++)
            c.Rect(s.Sub(i / 6f + 0.02f, 0.64f, 0.08f, 0.03f), White);
        var cols = new[] { Red, Green, Mustard, Blue };
        // Each car is 0.17 further right and 0.13 lower than the one before. The last ends at 0.77
        // + 0.11 = 0.88, still on the road, which ends at 0.95.
        for (var i = 0; i < 4; i++)
            RaceCar(c, s.Sub(0.1f + i * 0.17f, 0.38f + i * 0.13f, 0.16f, 0.11f), cols[i]);
    }

    public static void RaceCar(SvgCanvas c, Box b, string color)
    {
        c.Rect(b.Sub(0, 0.3f, 1, 0.5f), color, b.H * 0.2f);
        c.Rect(b.Sub(0.25f, 0, 0.45f, 0.45f), Light(color), b.H * 0.15f);
        // The wheels take their radius from the height, so they stay round in a box of any shape.
        // Centre 0.8 plus radius 0.2 puts them exactly on the bottom edge.
        c.Circle(b.X + b.W * 0.22f, b.Y + b.H * 0.8f, b.H * 0.2f, Ink);
        c.Circle(b.X + b.W * 0.78f, b.Y + b.H * 0.8f, b.H * 0.2f, Ink);
    }
}

/// <summary>A small home game console with a cassette slot and a power lamp.</summary>
public static class GameConsole
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var body = b.Sub(0, 0.15f, 1, 0.85f);
        Parts.Panel(c, body, "#E4DED2", b.Min * 0.08f);
        c.Rect(body.Sub(0, 0.55f, 1, 0.45f), "#9A9488", b.Min * 0.06f);
        c.Rect(body.Sub(0.2f, 0.1f, 0.6f, 0.22f), "#5A5A5A", 3);
        c.Rect(body.Sub(0.22f, 0.14f, 0.56f, 0.08f), Ink);
        c.Rect(body.Sub(0.08f, 0.68f, 0.16f, 0.14f), Red, 3);
        c.Rect(body.Sub(0.3f, 0.68f, 0.16f, 0.14f), "#7B766C", 3);
        // Only the exact state "on" lights the lamp; the rest of the console looks the same in
        // every state.
        c.Circle(body.Right - body.W * 0.12f, body.Y + body.H * 0.75f, b.Min * 0.05f, state == "on" ? Red : "#6E3B33");
    }
}

/// <summary>A flat game pad: cross keys and two round buttons, with a short cord.</summary>
public static class GameController
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(2.2f);
        // The cord starts on the case's top edge at 0.2 and is drawn first, so the case covers its
        // lower end.
        c.StrokePath(new PathBuilder().M(p.CX, p.Y + p.H * 0.2f).Q(p.CX, p.Y + p.H * 0.03f, p.CX + p.W * 0.2f, p.Y + p.H * 0.03f), Ink, p.H * 0.05f);
        Parts.Panel(c, p.Sub(0, 0.2f, 1, 0.8f), "#E4DED2", p.H * 0.25f);
        var pad = p.Sub(0.05f, 0.28f, 0.9f, 0.62f);
        c.Rect(pad, "#4B4B4B", pad.H * 0.15f);
        // One unit u sets the whole cross: each bar is 5u long and 1.6u thick about the same
        // centre. As 2.5u is 0.4 of the pad's height, the upright bar stays inside the pad.
        var (cx, cy, u) = (pad.X + pad.W * 0.2f, pad.CY, pad.H * 0.16f);
        c.Rect(cx - u * 2.5f, cy - u * 0.8f, u * 5, u * 1.6f, Ink, 2);
        c.Rect(cx - u * 0.8f, cy - u * 2.5f, u * 1.6f, u * 5, Ink, 2);
        c.Rect(pad.Sub(0.4f, 0.55f, 0.08f, 0.1f), "#8A8A8A", 2);
        c.Rect(pad.Sub(0.52f, 0.55f, 0.08f, 0.1f), "#8A8A8A", 2);
        c.Circle(pad.X + pad.W * 0.72f, pad.CY + pad.H * 0.1f, pad.H * 0.13f, Red);
        c.Circle(pad.X + pad.W * 0.88f, pad.CY + pad.H * 0.1f, pad.H * 0.13f, Red);
    }
}

/// <summary>A game cassette with a label (a little car on it).</summary>
public static class GameCassette
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(1.1f);
        Parts.Panel(c, p, "#7B766C", p.Min * 0.05f);
        c.Rect(p.Sub(0, 0.8f, 1, 0.2f), "#5F5A52");
        for (var i = 0; i < 5; i++)
            c.Rect(p.Sub(0.1f + i * 0.17f, 0.04f, 0.1f, 0.08f), "#5F5A52", 1);
        var label = p.Sub(0.1f, 0.18f, 0.8f, 0.58f);
        c.Rect(label, Mustard, 4);
        c.Rect(label.Sub(0, 0.62f, 1, 0.38f), "#8A8F93");
        // The wheels end at 0.35 + 0.4 = 0.75 of the label, on the grey road strip that begins at
        // 0.62.
        Tv.RaceCar(c, label.Sub(0.25f, 0.35f, 0.5f, 0.4f), Red);
        c.Text(label.CX, label.Y + label.H * 0.28f, "RACE", label.H * 0.22f, Red, "middle", true);
    }
}

/// <summary>The power adapter: a black brick with a plug and a wound cord.</summary>
public static class AcAdapter
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Square();
        var brick = p.Sub(0.05f, 0.3f, 0.5f, 0.45f);
        // The cord leaves the brick's right side and loops below it to the lower left. It is drawn
        // before the brick and the plug, so both cover its ends.
        c.StrokePath(new PathBuilder().M(brick.Right, brick.CY).C(p.Right - p.W * 0.04f, brick.Y, p.Right - p.W * 0.04f, p.Bottom - p.H * 0.05f, p.X + p.W * 0.55f, p.Bottom - p.H * 0.1f)
            .Q(p.X + p.W * 0.3f, p.Bottom - p.H * 0.14f, p.X + p.W * 0.2f, p.Bottom - p.H * 0.06f), "#4F4F4F", p.Min * 0.04f);
        Parts.Panel(c, brick, "#5A5A5A", brick.Min * 0.1f);
        c.Rect(brick.Sub(0.2f, 0.3f, 0.6f, 0.3f), "#6E6E6E", 3);
        // The prongs end at 0.12 + 0.18 = 0.3, where the brick begins.
        c.Rect(p.Sub(0.18f, 0.12f, 0.06f, 0.18f), Metal, 2);
        c.Rect(p.Sub(0.36f, 0.12f, 0.06f, 0.18f), Metal, 2);
        c.Rect(p.Sub(0.08f, 0.84f, 0.14f, 0.1f), "#4F4F4F", 3);
    }
}

/// <summary>A vinyl record with a red label.</summary>
public static class Record
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var s = b.Square();
        Disc(c, s.CX, s.CY, s.W / 2);
    }

    /// <summary>
    /// The rings are discs painted from largest to smallest, so each shows only as the band the
    /// next leaves free. Radii are multiples of r, and reordering the calls would bury the label
    /// and the hole.
    /// </summary>
    internal static void Disc(SvgCanvas c, float cx, float cy, float r)
    {
        c.Circle(cx, cy, r, "#3C3A3A");
        c.Circle(cx, cy, r * 0.8f, "#484545");
        c.Circle(cx, cy, r * 0.62f, "#3C3A3A");
        c.Circle(cx, cy, r * 0.35f, Red);
        c.Circle(cx, cy, r * 0.06f, Paper);
        c.StrokePath(new PathBuilder().M(cx - r * 0.7f, cy - r * 0.3f).Q(cx - r * 0.6f, cy - r * 0.65f, cx - r * 0.25f, cy - r * 0.75f), White, r * 0.04f, 0.35f);
    }
}

/// <summary>A replacement tone arm with its stylus.</summary>
public static class RecordNeedle
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var s = b.Square();
        c.Circle(s.X + s.W * 0.25f, s.Y + s.H * 0.25f, s.W * 0.14f, MetalDark);
        c.Circle(s.X + s.W * 0.25f, s.Y + s.H * 0.25f, s.W * 0.08f, Metal);
        c.Line(s.X + s.W * 0.25f, s.Y + s.H * 0.25f, s.X + s.W * 0.72f, s.Y + s.H * 0.72f, Shade(Metal, 1.1f), s.W * 0.06f);
        // The head covers the arm's end at 0.72. It reaches down to 0.66 + 0.14 = 0.8, where the
        // stylus begins.
        c.Rect(s.X + s.W * 0.66f, s.Y + s.H * 0.66f, s.W * 0.2f, s.W * 0.14f, Ink, 3);
        c.Line(s.X + s.W * 0.78f, s.Y + s.H * 0.8f, s.X + s.W * 0.8f, s.Y + s.H * 0.9f, Brass, s.W * 0.025f);
    }
}

/// <summary>A music box; open shows the lid up, the mirror inside and the ballerina.</summary>
public static class MusicBox
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(1.1f);
        var body = p.Sub(0, 0.45f, 1, 0.55f);
        if (state == "open")
        {
            var lid = p.Sub(0.02f, 0, 0.96f, 0.45f);
            Parts.Panel(c, lid, Pink, p.Min * 0.04f);
            c.Rect(lid.Inset(lid.Min * 0.1f), Shade(Glass, 1.1f), p.Min * 0.03f);
            // Her box ends at 0.53, below the body's top edge at 0.45, so she has to be drawn
            // before the body, which then hides her foot and stand.
            Ballerina.Draw(c, p.Sub(0.36f, 0.08f, 0.28f, 0.45f), "");
        }
        Parts.Panel(c, body, Pink, p.Min * 0.04f);
        c.Rect(body.Sub(0, 0, 1, 0.12f), Dark(Pink), p.Min * 0.03f);
        // The closed lid spans 0.3 to 0.5 and laps over the body's top edge, so it is drawn after
        // the body.
        if (state != "open")
            c.Rect(p.Sub(0, 0.3f, 1, 0.2f), Shade(Pink, 1.1f), p.Min * 0.05f);
        c.Rect(body.Sub(0.1f, 0.3f, 0.8f, 0.5f), Light(Pink), p.Min * 0.03f);
        Treasure.Heart(c, body.CX, body.Y + body.H * 0.58f, body.H * 0.18f, Red);
        c.Rect(body.Sub(0.45f, 0.1f, 0.1f, 0.12f), Brass, 2);
    }
}

/// <summary>The ballerina figure on her little stand.</summary>
public static class Ballerina
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.6f);
        c.Ellipse(p.CX, p.Bottom - p.H * 0.04f, p.W * 0.35f, p.H * 0.04f, Brass);
        c.Line(p.CX, p.Y + p.H * 0.55f, p.CX - p.W * 0.04f, p.Bottom - p.H * 0.06f, "#F2C9A5", p.W * 0.07f);
        c.Line(p.CX, p.Y + p.H * 0.55f, p.CX + p.W * 0.2f, p.Y + p.H * 0.75f, "#F2C9A5", p.W * 0.07f);
        // The skirt follows the legs to hide where they join at 0.55, and the bodice then laps
        // over the skirt's upper edge.
        c.Polygon(Pink, (p.X + p.W * 0.05f, p.Y + p.H * 0.58f), (p.Right - p.W * 0.05f, p.Y + p.H * 0.58f), (p.CX + p.W * 0.12f, p.Y + p.H * 0.42f), (p.CX - p.W * 0.12f, p.Y + p.H * 0.42f));
        c.Rect(p.CX - p.W * 0.1f, p.Y + p.H * 0.24f, p.W * 0.2f, p.H * 0.2f, Light(Pink), p.W * 0.06f);
        c.StrokePath(new PathBuilder().M(p.CX - p.W * 0.08f, p.Y + p.H * 0.28f).Q(p.X + p.W * 0.05f, p.Y + p.H * 0.1f, p.CX - p.W * 0.05f, p.Y + p.H * 0.04f), "#F2C9A5", p.W * 0.06f);
        c.StrokePath(new PathBuilder().M(p.CX + p.W * 0.08f, p.Y + p.H * 0.28f).Q(p.Right - p.W * 0.05f, p.Y + p.H * 0.1f, p.CX + p.W * 0.05f, p.Y + p.H * 0.04f), "#F2C9A5", p.W * 0.06f);
        // The head covers the inner parts of the raised arms, and the hair must come after the
        // head to show on top of it.
        c.Circle(p.CX, p.Y + p.H * 0.17f, p.W * 0.1f, "#F2C9A5");
        c.Circle(p.CX, p.Y + p.H * 0.1f, p.W * 0.07f, WoodDark);
    }
}

/// <summary>A toy marimba: bars of rainbow colours, longest on the left.</summary>
public static class Marimba
{
    /// <summary>
    /// The order runs from left to right, and the length sets both the number of bars and their
    /// width.
    /// </summary>
    private static readonly string[] Bars = [Red, Orange, Mustard, Green, Teal, Blue, Lavender, Pink];

    public static void Draw(SvgCanvas c, Box b, string state)
    {
        c.Rect(b.Sub(0, 0.2f, 1, 0.08f), WoodDark, 3);
        c.Rect(b.Sub(0, 0.72f, 1, 0.08f), WoodDark, 3);
        for (var i = 0; i < Bars.Length; i++)
        {
            // The cast avoids integer division, which would make t zero for each bar.
            var t = i / (float)Bars.Length;
            // Bars shrink from full height to 1 - 0.875 * 0.45, about 0.61, for the eighth.
            // Centred, that one spans roughly 0.2 to 0.8 and still just covers both rails; a
            // stronger shrink would leave the rails sticking out.
            var h = 1 - t * 0.45f;
            // Each bar gives up 0.01 of the width on both sides, which leaves a gap of 0.02
            // between neighbours.
            var bar = b.Sub(t + 0.01f, (1 - h) / 2, 1f / Bars.Length - 0.02f, h);
            Parts.Panel(c, bar, Bars[i], bar.W * 0.2f);
            c.Circle(bar.CX, bar.Y + bar.H * 0.12f, bar.W * 0.1f, Dark(Bars[i]));
            c.Circle(bar.CX, bar.Bottom - bar.H * 0.14f, bar.W * 0.1f, Dark(Bars[i]));
        }
    }
}

