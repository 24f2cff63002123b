/*
 * Draws small toys and treasure pieces as layered flat shapes. A caller passes a canvas, a box and
 * a state string to a Draw method, which first takes a working box from Fit or Square and places
 * its parts as fractions of that box; the order of the calls decides what covers what. The train's
 * clue states go through Symbols.Row. Treasure.Draw hands over to Symbols.Draw, which itself uses
 * Treasure.Star and Treasure.Heart, and since those two just build shapes, the mutual use ends
 * there.
 */
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>A toy bullet train: white body with a long nose to the right and a blue stripe.</summary>
public static class ShinkansenToy
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(3f);
        var body = new PathBuilder().M(p.X, p.Y + p.H * 0.25f).L(p.X + p.W * 0.55f, p.Y + p.H * 0.2f)
            .C(p.X + p.W * 0.8f, p.Y + p.H * 0.2f, p.Right, p.Y + p.H * 0.6f, p.Right, p.Y + p.H * 0.82f)
            .L(p.X, p.Y + p.H * 0.82f).Z();
        c.Path(body, White);
        // The stripe stops at 97% of the length because the nose curves in at that height; full
        // width would stick out past the body.
        c.Rect(p.X, p.Y + p.H * 0.62f, p.W * 0.97f, p.H * 0.1f, Blue);
        c.Rect(p.X, p.Y + p.H * 0.72f, p.W, p.H * 0.1f, Shade(White, 0.85f));
        for (var i = 0; i < 5; i++)
            c.Rect(p.X + p.W * (0.05f + i * 0.1f), p.Y + p.H * 0.32f, p.W * 0.07f, p.H * 0.16f, "#5D7892", 2);
        c.Polygon("#5D7892", (p.X + p.W * 0.66f, p.Y + p.H * 0.28f), (p.X + p.W * 0.76f, p.Y + p.H * 0.32f), (p.X + p.W * 0.8f, p.Y + p.H * 0.46f), (p.X + p.W * 0.66f, p.Y + p.H * 0.46f));
        foreach (var x in new[] { 0.1f, 0.25f, 0.6f, 0.75f })
            c.Circle(p.X + p.W * x, p.Y + p.H * 0.86f, p.H * 0.12f, Ink);
        // State panels come after the complete train and lie on top of it. Other states leave the
        // plain side view.
        switch (ArtKit.BaseState(state))
        {
            case "numbers":
                // Colour-change paint that shows in hot water, in warm red over the windows.
                var band = new Box(p.X + p.W * 0.03f, p.Y + p.H * 0.24f, p.W * 0.55f, p.H * 0.36f);
                // The band spans 3% to 58% of the width and 24% to 60% of the height. That covers
                // the five windows, which end at 52%, and stays above the blue stripe at 62%.
                c.Rect(band, Shade(Pink, 1.2f), band.H * 0.2f);
                Symbols.Row(c, band, Symbols.Tokens(ArtKit.StateValue(state, "1 2 3")), Red);
                break;
            case "bottom":
                // The underside, stamped with shapes.
                var under = new Box(p.X + p.W * 0.05f, p.Y + p.H * 0.05f, p.W * 0.85f, p.H * 0.9f);
                c.Rect(under, Shade(White, 0.88f), under.H * 0.3f);
                // Circle, triangle and square have no colour of their own, so they take the blue
                // passed as ink.
                Symbols.Row(c, under.Inset(under.W * 0.08f, under.H * 0.1f), Symbols.Tokens(ArtKit.StateValue(state, "circle triangle square")), Blue);
                break;
        }
    }
}

/// <summary>A balloon on a string; popped leaves a torn scrap.</summary>
public static class Balloon
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.6f);
        // The popped picture is complete in itself, so it returns before the whole balloon is
        // drawn.
        if (state == "popped")
        {
            c.StrokePath(new PathBuilder().M(p.CX, p.Y + p.H * 0.6f).Q(p.CX - p.W * 0.2f, p.Y + p.H * 0.8f, p.CX, p.Bottom), Ink, p.W * 0.02f);
            c.Polygon(Red, (p.CX - p.W * 0.15f, p.Y + p.H * 0.52f), (p.CX + p.W * 0.12f, p.Y + p.H * 0.5f), (p.CX + p.W * 0.05f, p.Y + p.H * 0.62f), (p.CX - p.W * 0.05f, p.Y + p.H * 0.6f));
            // Six short rays, 60 degrees apart, around the place where the balloon was. Both axes
            // use the width as unit, which keeps the burst round in a box that isn't square.
            foreach (var a in new[] { 0f, 60f, 120f, 180f, 240f, 300f })
            {
                var (s, co) = MathF.SinCos(a * MathF.PI / 180);
                c.Line(p.CX + s * p.W * 0.25f, p.Y + p.H * 0.3f - co * p.W * 0.25f, p.CX + s * p.W * 0.4f, p.Y + p.H * 0.3f - co * p.W * 0.4f, Mustard, p.W * 0.03f);
            }
            return;
        }
        c.StrokePath(new PathBuilder().M(p.CX, p.Y + p.H * 0.62f).Q(p.CX - p.W * 0.2f, p.Y + p.H * 0.8f, p.CX + p.W * 0.05f, p.Bottom), Ink, p.W * 0.02f);
        // The dark ellipse is larger and the red one is shifted up and left, so shade remains at
        // the lower right. Both come after the string to hide its upper end.
        c.Ellipse(p.CX, p.Y + p.H * 0.32f, p.W * 0.48f, p.H * 0.31f, Dark(Red));
        c.Ellipse(p.CX - p.W * 0.03f, p.Y + p.H * 0.31f, p.W * 0.44f, p.H * 0.29f, Red);
        c.Ellipse(p.CX - p.W * 0.18f, p.Y + p.H * 0.18f, p.W * 0.1f, p.H * 0.07f, White, 0.5f);
        c.Polygon(Dark(Red), (p.CX - p.W * 0.06f, p.Y + p.H * 0.66f), (p.CX + p.W * 0.06f, p.Y + p.H * 0.66f), (p.CX, p.Y + p.H * 0.6f));
    }
}

/// <summary>A round battery cell, upright.</summary>
public static class DryBattery
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.45f);
        c.Rect(p.Sub(0.35f, 0, 0.3f, 0.08f), Metal, 2);
        // The cell starts at 6% of the height while the metal cap reaches 8%, so they overlap
        // without a gap.
        var body = p.Sub(0, 0.06f, 1, 0.94f);
        c.Rect(body, MetalDark, body.W * 0.12f);
        // Leaves the right 8% of the dark casing uncovered as a shaded edge.
        c.Rect(body.Sub(0, 0, 0.92f, 1), Green, body.W * 0.12f);
        c.Rect(body.Sub(0, 0, 0.92f, 0.3f), Shade(Green, 1.25f), body.W * 0.12f);
        // Square-cornered, so it fills in the rounded lower corners of the pale block above and
        // gives the band a straight lower edge at 32%.
        c.Rect(body.Sub(0, 0.2f, 0.92f, 0.12f), Shade(Green, 1.25f));
        c.Text(body.CX, body.Y + body.H * 0.25f, "+", body.W * 0.45f, Ink, "middle", true);
        c.Rect(body.Sub(0.15f, 0.45f, 0.1f, 0.45f), Light(Green), 2, 0.6f);
    }
}

/// <summary>A crank handle: an arm and a knob, big or small.</summary>
public static class Crank
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var s = b.Square();
        var small = state == "small";
        var col = small ? Teal : Red;
        // Thins the hub, arm and grip, but the hub's centre and the arm's end stay put, so both
        // sizes have the same arm length. The small grip reaches down to 0.08 + 0.3 * 0.75 = 0.305
        // of the height and still just covers the arm's end at 0.3.
        var sc = small ? 0.75f : 1f;
        var (hx, hy) = (s.X + s.W * 0.28f, s.Y + s.H * 0.7f);
        c.Circle(hx, hy, s.W * 0.14f * sc, Dark(Metal));
        c.Circle(hx, hy, s.W * 0.1f * sc, Metal);
        c.Line(hx, hy, s.X + s.W * 0.72f, s.Y + s.H * 0.3f, Metal, s.W * 0.09f * sc);
        c.Rect(s.X + s.W * 0.62f, s.Y + s.H * 0.08f, s.W * 0.2f * sc, s.H * 0.3f * sc, col, s.W * 0.1f * sc);
        c.Rect(hx - s.W * 0.03f, hy - s.W * 0.03f, s.W * 0.06f, s.W * 0.06f, MetalDark);
    }
}

/// <summary>A treasure piece: a star, a heart or a moon token.</summary>
public static class Treasure
{
    /// <summary>The three treasures: a glass marble, a seashell, a medal.</summary>
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var s = b.Square();
        // A state other than "shell" or "medal" shows the marble.
        Symbols.Draw(c, state is "shell" or "medal" ? state : "marble", s.CX, s.CY, s.W * 0.5f);
    }

    /// <summary>The empty socket of a piece: its shape pressed into the wood.</summary>
    public static void Outline(SvgCanvas c, Box slot, string piece)
    {
        // Sized from the slot's width alone. The medal's socket is a star rather than the medal's
        // round shape.
        var (cx, cy, r) = (slot.CX, slot.CY, slot.W * 0.36f);
        var col = Shade(Wood, 0.45f);
        switch (piece)
        {
            case "shell":
                var fan = new PathBuilder().M(cx, cy + r * 0.75f).L(cx - r * 0.85f, cy - r * 0.1f).Q(cx, cy - r * 1.15f, cx + r * 0.85f, cy - r * 0.1f).Z();
                c.Path(fan, col);
                break;
            case "medal":
                Star(c, cx, cy, r, col);
                break;
            default:
                c.Circle(cx, cy, r * 0.85f, col);
                break;
        }
    }

    /// <summary>
    /// Ten corners, 36 degrees apart clockwise from the top, alternate between r and 0.45 r. Even
    /// ones are the points: i = 0 is the upper tip, and i = 5, being odd, is the notch at the
    /// bottom.
    /// </summary>
    public static void Star(SvgCanvas c, float cx, float cy, float r, string color)
    {
        var pts = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            var rr = i % 2 == 0 ? r : r * 0.45f;
            var (s, co) = MathF.SinCos(i * MathF.PI / 5);
            pts[i] = (cx + s * rr, cy - co * rr);
        }
        c.Polygon(color, pts);
    }

    /// <summary>
    /// Runs from the lower point up the left side to the notch, then back down a mirrored right
    /// side. The control points lie outside the outline; the lobes themselves reach only about 0.83
    /// r sideways.
    /// </summary>
    public static void Heart(SvgCanvas c, float cx, float cy, float r, string color)
    {
        var p = new PathBuilder().M(cx, cy + r * 0.9f)
            .C(cx - r * 1.3f, cy, cx - r * 0.9f, cy - r * 1.1f, cx, cy - r * 0.45f)
            .C(cx + r * 0.9f, cy - r * 1.1f, cx + r * 1.3f, cy, cx, cy + r * 0.9f).Z();
        c.Path(p, color);
    }
}
