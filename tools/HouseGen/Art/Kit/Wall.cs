/*
 * Draws things that hang on or stand against a wall, from clock and calendar to window and mirror.
 * Each Draw gets a canvas, a box and a state string, and builds its object from the back layer to
 * the front in fractions of the box. Some states are compared whole, such as "coat" or "stars";
 * others are split by ArtKit.BaseState and ArtKit.StateValue into a name and a value that carries
 * the clue. Token clues then go through Symbols.Tokens and Symbols.Row or Symbols.Draw. Branches
 * that hide or leave out later layers return early, so a new layer's place in the method decides
 * which states show it.
 */
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>A pendulum wall clock: round face on top, a glass case below with the pendulum still or swung.</summary>
public static class WallClock
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var body = b.Fit(0.5f);
        var caseBox = body.Sub(0.12f, 0.38f, 0.76f, 0.58f);
        // The case goes down before the face because the round face hangs over its upper part.
        Parts.Panel(c, caseBox, Wood, body.W * 0.06f);
        c.Polygon(WoodDark, (caseBox.X + caseBox.W * 0.2f, caseBox.Bottom), (caseBox.Right - caseBox.W * 0.2f, caseBox.Bottom), (caseBox.CX, body.Bottom));
        var glass = caseBox.Sub(0.16f, 0.1f, 0.68f, 0.8f);
        c.Rect(glass, Shade(Glass, 0.85f), glass.W * 0.1f);
        var r = body.W * 0.5f;
        var (fx, fy) = (body.CX, body.Y + r);
        c.Circle(fx, fy + r * 0.04f, r, WoodDark);
        c.Circle(fx, fy, r, Wood);
        c.Circle(fx, fy, r * 0.8f, Paper);
        for (var h = 0; h < 12; h++)
        {
            var a = h * MathF.PI / 6;
            var (s, co) = MathF.SinCos(a);
            // Longer ticks mark 12, 3, 6 and 9. They start at 0.72 r, inside the paper disc of 0.8
            // r, and run inwards.
            var len = h % 3 == 0 ? 0.14f : 0.07f;
            c.Line(fx + s * r * 0.72f, fy - co * r * 0.72f, fx + s * r * (0.72f - len), fy - co * r * (0.72f - len), Ink, r * 0.05f);
        }
        // "still:none" leaves the hands off (the close-up turns its own hands); "still:3:40" sets them.
        var time = ArtKit.StateValue(state, "10:10");
        var parts = time.Split(':');
        // Two whole numbers are needed for hands, so "none" fails the count and leaves the face
        // bare. "10:10" gives 10 * 30 + 5 = 305 degrees for the hour hand and 60 for the minute
        // hand.
        if (parts.Length == 2 && int.TryParse(parts[0], out var hh) && int.TryParse(parts[1], out var mm))
        {
            Hand(c, fx, fy, (hh % 12) * 30 + mm * 0.5f, r * 0.42f, r * 0.07f);
            Hand(c, fx, fy, mm * 6, r * 0.62f, r * 0.045f);
        }
        c.Circle(fx, fy, r * 0.07f, Red);
        if (ArtKit.BaseState(state) == "shut")
        {
            // The negative inset makes the door a little larger than the glass, so no edge of it
            // shows. Returning here leaves out the pendulum, which would otherwise be painted over
            // the closed door.
            Parts.Panel(c, glass.Inset(-glass.W * 0.04f), Wood, glass.W * 0.1f);
            c.Rect(glass.Inset(glass.W * 0.12f), Shade(Wood, 0.9f), glass.W * 0.08f);
            Parts.Knob(c, glass.Right - glass.W * 0.12f, glass.CY, glass.W * 0.05f, Brass);
            return;
        }
        // A positive SVG rotation is clockwise on screen, which carries something hanging below
        // its pivot to the left; that is why "swung_left" has the positive angle.
        var angle = ArtKit.BaseState(state) switch { "swung_left" => 16f, "swung_right" => -16f, _ => 0f };
        var (px, py) = (glass.CX, glass.Y + glass.H * 0.04f);
        // Rod and bob must both be drawn inside the using block, since its end closes the rotated
        // group. Their coordinates are those of the pendulum at rest.
        using (c.Group(rotate: angle, pivotX: px, pivotY: py))
        {
            c.Line(px, py, px, glass.Y + glass.H * 0.7f, Dark(Brass), glass.W * 0.06f);
            c.Circle(px, glass.Y + glass.H * 0.76f, glass.W * 0.17f, Dark(Brass));
            c.Circle(px, glass.Y + glass.H * 0.75f, glass.W * 0.15f, Brass);
        }
    }

    /// <summary>
    /// Takes degrees clockwise from straight up, so x uses the sine and y the negated cosine.
    /// </summary>
    private static void Hand(SvgCanvas c, float x, float y, float degrees, float len, float width)
    {
        var (s, co) = MathF.SinCos(degrees * MathF.PI / 180);
        c.Line(x, y, x + s * len, y - co * len, Ink, width);
    }
}

public static class PictureFrame
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        // Frame, mat and picture are nested boxes. Borders are measured by the shorter side, which
        // makes them equally wide on both axes.
        Parts.Panel(c, b, WoodDark, b.Min * 0.03f);
        var mat = b.Inset(b.Min * 0.07f);
        c.Rect(mat, Paper);
        var p = mat.Inset(mat.Min * 0.06f);
        switch (state)
        {
            case "flowers":
                c.Rect(p, "#F4E3D6");
                c.Rect(p.Sub(0.35f, 0.55f, 0.3f, 0.4f), Teal, p.W * 0.05f);
                foreach (var (fx, fy, col) in new[] { (0.35f, 0.35f, Red), (0.55f, 0.28f, Mustard), (0.65f, 0.42f, Pink), (0.45f, 0.45f, Lavender) })
                {
                    // Stems share a foot at 58% of the height, just below the vase's rim at 55%,
                    // and each bloom is drawn over the end of its own stem.
                    c.Line(p.X + p.W * 0.5f, p.Y + p.H * 0.58f, p.X + p.W * fx, p.Y + p.H * fy, Leaf, p.Min * 0.02f);
                    c.Circle(p.X + p.W * fx, p.Y + p.H * fy, p.Min * 0.09f, col);
                    c.Circle(p.X + p.W * fx, p.Y + p.H * fy, p.Min * 0.03f, FlameCore);
                }
                break;
            case "parents":
                c.Rect(p, "#F7E9CF");
                c.Rect(p.Sub(0, 0.75f, 1, 0.25f), "#CFE0B5");
                // Both figures' boxes end at the picture's lower edge (0.22 + 0.78 and 0.26 + 0.74
                // make 1), so the shoulders are cut off by the frame.
                Person(c, p.Sub(0.14f, 0.22f, 0.32f, 0.78f), Blue, "#5B4636");
                Person(c, p.Sub(0.54f, 0.26f, 0.3f, 0.74f), Red, "#6E4B33");
                break;
            default:
                c.Rect(p, Sky);
                c.Circle(p.X + p.W * 0.75f, p.Y + p.H * 0.28f, p.Min * 0.1f, FlameCore);
                c.Polygon(Green, (p.X, p.Bottom), (p.X + p.W * 0.35f, p.Y + p.H * 0.35f), (p.X + p.W * 0.7f, p.Bottom));
                c.Polygon(Leaf, (p.X + p.W * 0.4f, p.Bottom), (p.X + p.W * 0.72f, p.Y + p.H * 0.5f), (p.Right, p.Y + p.H * 0.75f), (p.Right, p.Bottom));
                // The snow cap shares the green peak's tip, and its lower corners sit on the
                // slopes: at 46% of the height the left slope is at 0.35 * 0.54 / 0.65 = 0.29 of
                // the width. Move the peak and these corners must move too.
                c.Polygon(White, (p.X + p.W * 0.29f, p.Y + p.H * 0.46f), (p.X + p.W * 0.35f, p.Y + p.H * 0.35f), (p.X + p.W * 0.41f, p.Y + p.H * 0.46f));
                break;
        }
    }

    /// <summary>A smiling grown-up: head, hair and shoulders.</summary>
    internal static void Person(SvgCanvas c, Box b, string shirt, string hair)
    {
        c.Rect(b.Sub(0.05f, 0.55f, 0.9f, 0.45f), shirt, b.W * 0.3f);
        // The hair is a full disc behind the face. The face is smaller and 4% of the height lower,
        // so hair shows mainly above it. Positions use the height and radii the width, which suits
        // a box taller than wide.
        c.Circle(b.CX, b.Y + b.H * 0.3f, b.W * 0.3f, hair);
        c.Circle(b.CX, b.Y + b.H * 0.34f, b.W * 0.26f, "#F2C9A5");
        c.Circle(b.CX - b.W * 0.09f, b.Y + b.H * 0.33f, b.W * 0.025f, Ink);
        c.Circle(b.CX + b.W * 0.09f, b.Y + b.H * 0.33f, b.W * 0.025f, Ink);
        c.StrokePath(new PathBuilder().M(b.CX - b.W * 0.08f, b.Y + b.H * 0.4f).Q(b.CX, b.Y + b.H * 0.45f, b.CX + b.W * 0.08f, b.Y + b.H * 0.4f), Ink, b.W * 0.025f);
    }
}

/// <summary>A month calendar; a state "mark:N" circles day N in red (how a date clue is shown).</summary>
public static class Calendar
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.Panel(c, b, Paper, b.Min * 0.03f);
        var head = b.Sub(0, 0.06f, 1, 0.18f);
        c.Rect(head, Red);
        c.Text(head.CX, head.CY + head.H * 0.25f, Mark(state).Month, MathF.Min(head.H * 0.6f, head.W * 0.5f), White, "middle", true);
        for (var i = 0; i < 2; i++)
            c.Rect(b.X + b.W * (0.3f + 0.4f * i) - b.Min * 0.02f, b.Y, b.Min * 0.04f, b.H * 0.09f, MetalDark, b.Min * 0.02f);
        var grid = b.Sub(0.06f, 0.3f, 0.88f, 0.65f);
        var mark = Mark(state).Day;
        // The same 30-day sheet is drawn for any month, so a mark outside 1 to 30 matches no cell.
        for (var d = 1; d <= 30; d++)
        {
            // The month starts in the third column: day 1 gives column 2, row 0, and day 6 gives
            // column 0, row 1. Day 30 gives 31 / 7 = row 4, the last of five; an added offset
            // above 4 would push it into a sixth row outside the grid. Column 0 is coloured red
            // and column 6 blue.
            var col = (d + 1) % 7;
            var row = (d + 1) / 7;
            var cell = grid.Sub(col / 7f, row / 5f, 1 / 7f, 1 / 5f);
            var color = col == 0 ? Red : col == 6 ? Blue : Ink;
            if (d == mark)
            {
                // The control points lie 0.6 from the middle and the curve reaches three quarters
                // of that, 0.45, equal to its half-width, so the ring comes out round. It is drawn
                // before the number, which stays readable on top.
                c.StrokePath(new PathBuilder().M(cell.CX - cell.Min * 0.45f, cell.CY).C(cell.CX - cell.Min * 0.45f, cell.CY - cell.Min * 0.6f, cell.CX + cell.Min * 0.45f, cell.CY - cell.Min * 0.6f, cell.CX + cell.Min * 0.45f, cell.CY)
                    .C(cell.CX + cell.Min * 0.45f, cell.CY + cell.Min * 0.6f, cell.CX - cell.Min * 0.45f, cell.CY + cell.Min * 0.6f, cell.CX - cell.Min * 0.45f, cell.CY), Red, cell.Min * 0.08f);
                Treasure.Heart(c, cell.Right - cell.Min * 0.05f, cell.Y + cell.Min * 0.12f, cell.Min * 0.16f, Red);
            }
            c.Text(cell.CX, cell.CY + cell.Min * 0.2f, d.ToString(System.Globalization.CultureInfo.InvariantCulture), cell.Min * 0.62f, color);
        }
    }

    /// <summary>"mark:11/20" shows month 11 with the 20th ringed and a heart beside it.</summary>
    private static (string Month, int Day) Mark(string state)
    {
        // "mark:11/20" splits into "11" and "20". A value without a slash, as in "mark:15", is
        // taken as the day, because the last part is the day in both forms, and the month falls
        // back to "6".
        var v = ArtKit.StateValue(state, "6/0").Split('/');
        var month = v.Length == 2 ? v[0] : "6";
        // Day 0 stands for no mark, as the loop over the days starts at 1. It results from a state
        // other than "mark" or a day that isn't a number.
        var day = ArtKit.BaseState(state) == "mark" && int.TryParse(v[^1], out var d) ? d : 0;
        return (month, day);
    }
}

/// <summary>A paper note pinned to the wall, with lines of writing.</summary>
public static class Note
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        c.Polygon(Dark(Paper), (b.X + b.W * 0.02f, b.Y + b.H * 0.04f), (b.Right, b.Y + b.H * 0.02f), (b.Right - b.W * 0.02f, b.Bottom), (b.X, b.Bottom - b.H * 0.02f));
        // The pale sheet stops short of the dark one on the right and at the bottom, which leaves
        // a shadow along those edges.
        c.Polygon("#FFF6D8", (b.X + b.W * 0.02f, b.Y + b.H * 0.04f), (b.Right - b.W * 0.02f, b.Y + b.H * 0.02f), (b.Right - b.W * 0.04f, b.Bottom - b.H * 0.03f), (b.X + b.W * 0.01f, b.Bottom - b.H * 0.04f));
        // Five lines from 30% to 82% of the height; the last stops at 55% of the width, like the
        // end of a paragraph.
        for (var i = 0; i < 5; i++)
            c.Line(b.X + b.W * 0.14f, b.Y + b.H * (0.3f + i * 0.13f), b.X + b.W * (i == 4 ? 0.55f : 0.84f), b.Y + b.H * (0.3f + i * 0.13f), Shade(Ink, 1.4f), b.Min * 0.025f, 0.7f);
        c.Circle(b.CX, b.Y + b.H * 0.1f, b.Min * 0.06f, Red);
    }
}

public static class Poster
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.Panel(c, b, Paper, 0, b.Min * 0.02f);
        var p = b.Inset(b.Min * 0.06f);
        if (state == "stars")
        {
            c.Rect(p, Night);
            foreach (var (x, y, r) in new[] { (0.2f, 0.2f, 0.06f), (0.7f, 0.3f, 0.09f), (0.4f, 0.6f, 0.05f), (0.8f, 0.75f, 0.06f), (0.25f, 0.85f, 0.04f) })
                Treasure.Star(c, p.X + p.W * x, p.Y + p.H * y, p.Min * r, FlameCore);
            c.Circle(p.X + p.W * 0.6f, p.Y + p.H * 0.5f, p.Min * 0.12f, "#F4E7B0");
            return;
        }
        c.Rect(p, Sky);
        c.Rect(p.Sub(0, 0.72f, 1, 0.28f), Green);
        var cars = Symbols.Tokens(ArtKit.StateValue(state, "blue red green yellow"));
        var row = p.Sub(0.03f, 0.4f, 0.94f, 0.34f);
        // The lower limit of 1 avoids dividing by zero for an empty list; the loop then draws no
        // cars.
        var cell = row.W / MathF.Max(1, cars.Length);
        for (var i = 0; i < cars.Length; i++)
        {
            var car = new Box(row.X + cell * i + cell * 0.03f, row.Y, cell * 0.94f, row.H);
            // A word that isn't a colour gives a white car, and the car still takes its number.
            var col = Symbols.ColorOf(cars[i]) ?? White;
            // The first car has the sloping nose, at the left, so the colours in the state are
            // read from the front of the train backwards.
            if (i == 0)
                c.Path(new PathBuilder().M(car.Right, car.Y + car.H * 0.1f).L(car.X + car.W * 0.5f, car.Y + car.H * 0.1f).Q(car.X, car.Y + car.H * 0.3f, car.X, car.Y + car.H * 0.8f).L(car.Right, car.Y + car.H * 0.8f).Z(), col);
            else
                c.Rect(car.Sub(0, 0.1f, 1, 0.7f), col, car.H * 0.12f);
            c.Rect(car.Sub(0.55f, 0.22f, 0.3f, 0.2f), Shade(Glass, 0.8f), 2);
            c.Circle(car.X + car.W * 0.25f, car.Bottom - car.H * 0.12f, car.H * 0.1f, Ink);
            c.Circle(car.X + car.W * 0.75f, car.Bottom - car.H * 0.12f, car.H * 0.1f, Ink);
            // Numbers start at 1 and follow the order of the state, tying each colour to a
            // position. The disc reaches at most 0.35 + 0.9 * 0.2 = 0.53 of the car's width, so it
            // stays clear of the window at 0.55.
            Symbols.Draw(c, "n" + (i + 1), car.X + car.W * 0.35f, car.Y + car.H * 0.48f, MathF.Min(car.W, car.H) * 0.2f);
        }
    }
}

public static class CoatHook
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var board = b.Sub(0, 0, 1, 0.16f);
        Parts.Panel(c, board, Wood, board.H * 0.2f);
        for (var i = 0; i < 3; i++)
        {
            // Hooks sit at 20%, 50% and 80% of the width. The coat is centred on the middle one,
            // so its x0 must follow if this spacing changes.
            var x = b.X + b.W * (0.2f + 0.3f * i);
            c.Circle(x, board.CY, board.H * 0.22f, Brass);
            c.StrokePath(new PathBuilder().M(x, board.CY).L(x, board.Bottom + b.H * 0.05f).Q(x, board.Bottom + b.H * 0.1f, x + b.W * 0.04f, board.Bottom + b.H * 0.07f), Dark(Brass), b.Min * 0.03f);
        }
        if (state != "coat")
            return;
        var x0 = b.X + b.W * 0.5f;
        // Drawn after the hooks, so it covers the lower part of the middle one while the brass peg
        // on the board stays visible.
        var coat = new PathBuilder().M(x0 - b.W * 0.08f, board.Bottom + b.H * 0.04f).L(x0 - b.W * 0.3f, b.Y + b.H * 0.35f)
            .L(x0 - b.W * 0.28f, b.Bottom).L(x0 + b.W * 0.28f, b.Bottom).L(x0 + b.W * 0.3f, b.Y + b.H * 0.35f).L(x0 + b.W * 0.08f, board.Bottom + b.H * 0.04f).Z();
        c.Path(coat, Mustard);
        c.Line(x0, board.Bottom + b.H * 0.1f, x0, b.Bottom - b.H * 0.02f, Dark(Mustard), b.Min * 0.02f);
        for (var i = 0; i < 3; i++)
            c.Circle(x0 + b.W * 0.04f, b.Y + b.H * (0.45f + 0.15f * i), b.Min * 0.02f, WoodDark);
    }
}

/// <summary>A window pane, clear or fogged with digits written in it by a finger ("fogged:5 1 8").</summary>
public static class FoggedWindow
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        c.Rect(b, White, b.Min * 0.03f);
        var glass = b.Inset(b.Min * 0.05f);
        c.Rect(glass, Sky);
        c.Rect(glass.CX - b.Min * 0.015f, glass.Y, b.Min * 0.03f, glass.H, White);
        if (ArtKit.BaseState(state) != "fogged")
            return;
        // The fog lies over the centre bar as well as the panes, so it must come after both.
        c.Rect(glass, Shade(Glass, 1.3f), 0, 0.85f);
        // The finger strokes clear the fog: the digits show the sky through it.
        Symbols.Row(c, glass.Inset(glass.W * 0.08f, glass.H * 0.2f), Symbols.Tokens(ArtKit.StateValue(state, "1 2 3")), Shade(Sky, 0.8f));
    }
}

/// <summary>
/// The dressing table's three-panel mirror: wings folded shut, open with dust on the centre glass, or open and
/// clean showing the lipstick drawing ("open:heart star star diamond").
/// </summary>
public static class ThreeMirror
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var st = ArtKit.BaseState(state);
        var centre = b.Sub(0.26f, 0, 0.48f, 1);
        // Shut wings are shown as two doors within the centre's width. The return keeps the side
        // panels and the drawing out of this state.
        if (st == "closed")
        {
            Parts.Panel(c, centre, Wood, centre.W * 0.08f);
            c.Rect(centre.Sub(0.06f, 0.04f, 0.42f, 0.92f), Shade(Wood, 0.9f), centre.W * 0.05f);
            c.Rect(centre.Sub(0.52f, 0.04f, 0.42f, 0.92f), Shade(Wood, 0.9f), centre.W * 0.05f);
            Parts.Knob(c, centre.CX - centre.W * 0.06f, centre.CY, centre.W * 0.03f, Brass);
            Parts.Knob(c, centre.CX + centre.W * 0.06f, centre.CY, centre.W * 0.03f, Brass);
            return;
        }
        // The wings are a quarter of the width each and a little shorter than the centre, with a
        // gap of 1% on either side of it.
        foreach (var wing in new[] { b.Sub(0, 0.08f, 0.25f, 0.84f), centre, b.Sub(0.75f, 0.08f, 0.25f, 0.84f) })
        {
            Parts.Panel(c, wing, Wood, wing.W * 0.08f);
            var g = wing.Inset(wing.W * 0.08f);
            c.Rect(g, c.LinearGradient(Shade(Glass, 1.2f), Shade(Glass, 0.85f), 0, 0, 1, 1), wing.W * 0.05f);
            c.Line(g.X + g.W * 0.2f, g.Y + g.H * 0.15f, g.X + g.W * 0.45f, g.Y + g.H * 0.05f, White, g.Min * 0.04f, 0.7f);
        }
        // Must use the same inset as the glass in the loop, so that dust and drawing stay inside
        // the frame.
        var glass = centre.Inset(centre.W * 0.08f);
        if (st == "dusty")
            Dust.Draw(c, glass.Inset(glass.W * 0.02f), "");
        else
            Symbols.Row(c, glass.Sub(0.05f, 0.3f, 0.9f, 0.4f), Symbols.Tokens(ArtKit.StateValue(state, "heart star diamond circle")).Select(t => t + ":red").ToArray(), Red);
    }
}
