/*
 * Draws single house fixtures as flat vector shapes: a labelled crate, a hinged door, a sliding
 * door, a window and a telephone. Each Draw takes a canvas, the box to fill and a string, which is
 * the label for the crate and the look for the others. Nothing is kept between calls, and nearly
 * every size is a fraction of the box, so a fixture scales with it. Shapes are painted in call
 * order, later ones covering earlier ones, so reordering calls changes the picture. A state that a
 * fixture does not test for gives its plain look without an error.
 */
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>The neutral stand-in for a kind the kit doesn't know: a wooden crate with the kind written on it.</summary>
public static class Crate
{
    public static void Draw(SvgCanvas c, Box b, string label)
    {
        Parts.Panel(c, b, WoodLight, b.Min * 0.04f);
        var t = b.Min * 0.08f;
        c.Rect(b.X, b.Y, b.W, t, Wood);
        c.Rect(b.X, b.Bottom - t * 1.5f, b.W, t, Wood);
        c.Polygon(Wood, 0.6f, (b.X, b.Y + t), (b.X + t, b.Y + t), (b.Right, b.Bottom - t * 1.5f), (b.Right - t, b.Bottom - t * 1.5f));
        var tag = b.Sub(0.15f, 0.4f, 0.7f, 0.2f);
        c.Rect(tag, Paper, tag.H * 0.2f);
        // Text shrinks as the label grows, capped at half the tag height. With a 140 x 40 tag, 14
        // characters give 140 / 14 * 1.4 = 14, while 3 characters count as 4 and give 49, capped
        // to 20.
        c.Text(tag.CX, tag.CY + tag.H * 0.18f, label.Length > 14 ? label[..14] : label, MathF.Min(tag.H * 0.5f, tag.W / MathF.Max(4, label.Length) * 1.4f), Ink);
    }
}

public static class Door
{
    public static void Draw(SvgCanvas c, Box b, string state) => Draw(c, b, state, Wood, false);

    /// <summary>
    /// Shared by plain and front doors: color paints the leaf, while front picks the view outside
    /// when open and the glazed upper panel when closed.
    /// </summary>
    internal static void Draw(SvgCanvas c, Box b, string state, string color, bool front)
    {
        var frame = b.Min * 0.07f;
        c.Rect(b, WoodDark, frame * 0.3f);
        // The frame is taken off the left, right and top only, so the leaf reaches the bottom of
        // the box. A 100 x 200 box has a frame of 7 and a leaf of 86 x 193.
        var leaf = new Box(b.X + frame, b.Y + frame, b.W - 2 * frame, b.H - frame);
        if (state == "open")
        {
            // The room beyond: dim wall and floor; the leaf swung in, seen edge-on at the left.
            c.Rect(leaf, front ? Sky : "#7E6B5C");
            c.Rect(leaf.X, leaf.Y + leaf.H * 0.72f, leaf.W, leaf.H * 0.28f, front ? "#9DBB83" : "#6A5546");
            if (front)
            {
                // This band runs from 45% to 72% of the height, ending exactly where the ground
                // begins.
                c.Rect(leaf.X, leaf.Y + leaf.H * 0.45f, leaf.W, leaf.H * 0.27f, "#EFE7D5", 0);
                c.Circle(leaf.X + leaf.W * 0.7f, leaf.Y + leaf.H * 0.2f, leaf.W * 0.1f, White, 0.9f);
            }
            // The darker shape is wider (22% against 18%) and must come first; the strip left
            // showing becomes the thickness of the leaf. The free edge is shorter than the hinge
            // edge, which gives the perspective.
            c.Polygon(Dark(color), (leaf.X, leaf.Y), (leaf.X + leaf.W * 0.22f, leaf.Y + leaf.H * 0.05f), (leaf.X + leaf.W * 0.22f, leaf.Bottom - leaf.H * 0.03f), (leaf.X, leaf.Bottom));
            c.Polygon(color, (leaf.X, leaf.Y), (leaf.X + leaf.W * 0.18f, leaf.Y + leaf.H * 0.05f), (leaf.X + leaf.W * 0.18f, leaf.Bottom - leaf.H * 0.03f), (leaf.X, leaf.Bottom));
            Parts.Knob(c, leaf.X + leaf.W * 0.13f, leaf.CY, leaf.W * 0.035f, Brass);
            return;
        }
        Parts.Panel(c, leaf, color, 0, leaf.W * 0.03f);
        if (front)
        {
            var glass = leaf.Sub(0.3f, 0.08f, 0.4f, 0.3f);
            // A negative inset grows the box, leaving a surround once the glass is painted on top.
            c.Rect(glass.Inset(-leaf.W * 0.03f), Dark(color), leaf.W * 0.04f);
            c.Rect(glass, Glass, leaf.W * 0.03f);
            c.Rect(glass.X + glass.W * 0.47f, glass.Y, glass.W * 0.06f, glass.H, Dark(color));
            c.Rect(leaf.Sub(0.15f, 0.5f, 0.7f, 0.4f), Shade(color, 0.88f), leaf.W * 0.03f);
        }
        else
        {
            c.Rect(leaf.Sub(0.15f, 0.06f, 0.7f, 0.38f), Shade(color, 0.88f), leaf.W * 0.03f);
            c.Rect(leaf.Sub(0.15f, 0.54f, 0.7f, 0.38f), Shade(color, 0.88f), leaf.W * 0.03f);
        }
        // Lock fittings scale from the leaf width, limited to 45% of its height so that a wide
        // door does not get a huge knob. A 200 x 200 leaf uses 90.
        var u = MathF.Min(leaf.W, leaf.H * 0.45f);
        var kx = leaf.Right - u * 0.16f;
        var ky = leaf.Y + leaf.H * 0.5f;
        c.Rect(kx - u * 0.05f, ky - u * 0.1f, u * 0.1f, u * 0.42f, Dark(Brass), u * 0.04f);
        Parts.Knob(c, kx, ky, u * 0.06f, Brass);
        Parts.Keyhole(c, kx, ky + u * 0.15f, u * 0.1f, WoodDark);
    }
}

/// <summary>A glass sliding door (the veranda): two framed panes; open slides the right pane behind the left.</summary>
public static class SlidingDoor
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var frame = b.Min * 0.04f;
        c.Rect(b, Metal, frame);
        var inner = b.Inset(frame);
        c.Rect(inner, Sky);
        c.Rect(inner.X, inner.Y + inner.H * 0.7f, inner.W, inner.H * 0.3f, "#B9A58C");
        c.Rect(inner.X, inner.Y + inner.H * 0.55f, inner.W, inner.H * 0.15f, "#9DBB83");
        var open = state == "open";
        void Pane(float x)
        {
            var p = new Box(x, inner.Y, inner.W / 2, inner.H);
            c.Rect(p, MetalDark);
            c.Rect(p.Inset(frame), Glass, 0, 0.55f);
            c.Line(p.X + p.W * 0.3f, p.Y + p.H * 0.15f, p.X + p.W * 0.55f, p.Y + p.H * 0.05f, White, frame * 0.6f, 0.7f);
            c.Rect(p.X + p.W * 0.84f, p.CY - p.H * 0.06f, p.W * 0.05f, p.H * 0.12f, Metal, frame * 0.5f);
        }
        Pane(inner.X);
        // Closed, this pane starts at the centre and meets the first. Open, it covers 8% to 58% of
        // the opening, painted over the first pane, and leaves the right 42% clear.
        Pane(open ? inner.X + inner.W * 0.08f : inner.CX);
    }
}

public static class Window
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var night = state == "night";
        var glass = b.Sub(0.12f, 0.06f, 0.76f, 0.8f);
        c.Rect(glass.Inset(-b.Min * 0.04f), White, b.Min * 0.03f);
        c.Rect(glass, night ? Night : Sky);
        if (night)
        {
            c.Circle(glass.X + glass.W * 0.7f, glass.Y + glass.H * 0.25f, glass.Min * 0.1f, "#F4E7B0");
            // A disc in the night colour, slightly offset, covers part of the moon and leaves a
            // crescent.
            c.Circle(glass.X + glass.W * 0.74f, glass.Y + glass.H * 0.22f, glass.Min * 0.09f, Night);
        }
        else
        {
            c.Ellipse(glass.X + glass.W * 0.3f, glass.Y + glass.H * 0.3f, glass.W * 0.14f, glass.H * 0.05f, White, 0.9f);
            c.Ellipse(glass.X + glass.W * 0.68f, glass.Y + glass.H * 0.62f, glass.W * 0.1f, glass.H * 0.04f, White, 0.8f);
        }
        c.Rect(glass.CX - b.W * 0.015f, glass.Y, b.W * 0.03f, glass.H, White);
        c.Rect(glass.X, glass.CY - b.W * 0.015f, glass.W, b.W * 0.03f, White);
        // Sill, rod and curtains
        c.Rect(b.X + b.W * 0.06f, glass.Bottom + b.Min * 0.03f, b.W * 0.88f, b.H * 0.05f, Skirting, 3);
        c.Rect(b.X, b.Y, b.W, b.H * 0.025f, WoodDark, 3);
        foreach (var left in new[] { true, false })
        {
            // Each curtain is 22% of the width and the glass starts at 12%, so both overlap it and
            // the middle 56% stays visible.
            var x0 = left ? b.X : b.Right - b.W * 0.22f;
            var curtain = new Box(x0, b.Y + b.H * 0.01f, b.W * 0.22f, b.H * 0.9f);
            c.Rect(curtain, Dark(Teal), b.W * 0.02f);
            // The lighter cloth leaves 8% of the dark base showing on the side facing the middle
            // of the window.
            c.Rect(curtain.X + (left ? 0 : curtain.W * 0.08f), curtain.Y, curtain.W * 0.92f, curtain.H * 0.98f, Teal, b.W * 0.02f);
            for (var i = 1; i < 3; i++)
                c.Rect(curtain.X + curtain.W * i / 3f, curtain.Y, curtain.W * 0.05f, curtain.H * 0.97f, Dark(Teal), 0, 0.6f);
            c.Rect(curtain.X, curtain.Y + curtain.H * 0.55f, curtain.W, curtain.H * 0.04f, Mustard, 2);
        }
    }
}

/// <summary>A home telephone: handset, a small display and a 3 x 3 keypad (1-9); "message" shows a heart and an open lock.</summary>
public static class Phone
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var body = b.Sub(0.05f, 0.22f, 0.9f, 0.76f);
        Parts.Panel(c, body, White, body.Min * 0.12f);
        var hs = b.Sub(0, 0.02f, 1, 0.2f);
        c.Rect(hs.Sub(0, 0, 1, 0.6f), Dark(Red), hs.H * 0.3f);
        c.Rect(hs.Sub(0, 0, 1, 0.5f), Red, hs.H * 0.25f);
        c.Rect(hs.Sub(0, 0.2f, 0.22f, 0.8f), Red, hs.H * 0.25f);
        c.Rect(hs.Sub(0.78f, 0.2f, 0.22f, 0.8f), Red, hs.H * 0.25f);
        var display = body.Sub(0.2f, 0.06f, 0.6f, 0.18f);
        c.Rect(display, state == "message" ? "#BFE6C9" : Screen, display.Min * 0.15f);
        if (state == "message")
            Symbols.Row(c, display, ["heart", "unlock"]);
        var pad = body.Sub(0.18f, 0.3f, 0.64f, 0.64f);
        for (var i = 0; i < 9; i++)
        {
            // Integer remainder and division give column and row before the float division. For i
            // = 5 that is column 2, row 1, the key marked 6.
            var k = pad.Sub(i % 3 / 3f + 0.03f, i / 3 / 3f + 0.03f, 0.27f, 0.27f);
            var pressed = state == "pressed" && i == 4;
            c.Rect(k, pressed ? Mustard : Shade(Metal, 1.2f), k.Min * 0.25f);
            Symbols.Draw(c, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), k.CX, k.CY, k.Min * 0.3f);
        }
    }
}

