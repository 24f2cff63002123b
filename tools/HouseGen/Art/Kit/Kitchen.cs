/*
 * Draws kitchen things as layered vector shapes: a stove, frying pan, cooking pot, sink counter
 * and scrubbing brush. Each Draw paints from back to front inside the box it is given, placing
 * shapes by fractions of that box or of a fitted box taken from it. The stove, pan and pot compare
 * the state with one exact word and treat any other value as their plain look, while the sink and
 * brush ignore it. The stove also calls FlameRing for each burner when lit.
 */
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>A gas stove top with three burners over a cabinet; on lights the flames.</summary>
public static class Stove
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        // The plate starts a little below the box's top to leave room for the flames. They rise
        // 0.7 of the plate's height from its middle, so they end about 0.008 of the box height
        // below the top edge.
        var top = b.Sub(0, 0.06f, 1, 0.26f);
        Parts.Panel(c, top, Metal, b.Min * 0.03f);
        var on = state == "on";
        foreach (var x in Burners)
        {
            var (cx, cy) = (b.X + b.W * x, top.Y + top.H * 0.5f);
            c.Ellipse(cx, cy, b.W * 0.11f, top.H * 0.16f, MetalDark);
            c.Ellipse(cx, cy - top.H * 0.02f, b.W * 0.07f, top.H * 0.1f, Ink);
            if (on)
                FlameRing(c, cx, cy, b.W * 0.11f, top.H * 0.7f);
        }
        // Knobs share the burners' positions, so each sits under its own ring. The count is fixed
        // at 3: Burners needs at least that many entries, and a further one would get a ring but
        // no knob.
        for (var i = 0; i < 3; i++)
            Parts.Knob(c, b.X + b.W * Burners[i], top.Y + top.H * 0.8f, top.H * 0.1f, on ? Red : MetalDark);
        var cab = b.Sub(0, 0.32f, 1, 0.68f);
        Parts.Panel(c, cab, White, 0);
        c.Rect(cab.Sub(0.06f, 0.08f, 0.88f, 0.45f), Shade(Screen, 1.2f), 4);
        c.Rect(cab.Sub(0.12f, 0.14f, 0.76f, 0.33f), Shade(Screen, 1.4f), 4);
        Parts.Handle(c, cab.CX, cab.Y + cab.H * 0.62f, cab.W * 0.6f, cab.H * 0.04f, MetalDark);
        Parts.Drawer(c, cab.Sub(0.06f, 0.7f, 0.88f, 0.24f), Shade(White, 0.96f), false, MetalDark);
    }

    /// <summary>
    /// Centres as fractions of the stove's width, used for both the rings and the knobs.
    /// </summary>
    public static readonly float[] Burners = [0.2f, 0.5f, 0.8f];

    /// <summary>A blue-orange gas flame ring seen from the front.</summary>
    public static void FlameRing(SvgCanvas c, float cx, float cy, float w, float h)
    {
        // Five tongues stand 0.4 w apart and are 0.4 w wide, so neighbours just touch and the ring
        // spans w to either side of cx; w is thus a half width. Heights fall from the middle
        // outwards: 1, 0.82 and 0.64 of h. The smaller core is painted over each tongue.
        for (var i = -2; i <= 2; i++)
        {
            var x = cx + i * w * 0.4f;
            var hh = h * (1 - MathF.Abs(i) * 0.18f);
            c.Path(new PathBuilder().M(x - w * 0.2f, cy).Q(x - w * 0.15f, cy - hh * 0.6f, x, cy - hh).Q(x + w * 0.15f, cy - hh * 0.6f, x + w * 0.2f, cy).Z(), Flame);
            c.Path(new PathBuilder().M(x - w * 0.1f, cy).Q(x - w * 0.08f, cy - hh * 0.35f, x, cy - hh * 0.55f).Q(x + w * 0.08f, cy - hh * 0.35f, x + w * 0.1f, cy).Z(), FlameCore);
        }
    }
}

/// <summary>A frying pan seen from above at a slant; dirty shows burnt patches.</summary>
public static class FryingPan
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(1.8f);
        var (cx, cy) = (p.X + p.H * 0.52f, p.CY);
        // The handle starts 0.92 of the height from the left, inside the pan's radius, so the
        // circle painted next hides the joint. Taking that same 0.92 off the width makes it end
        // exactly at the box's right edge.
        c.Rect(cx + p.H * 0.4f, cy - p.H * 0.06f, p.W - p.H * 0.92f, p.H * 0.12f, WoodDark, p.H * 0.06f);
        c.Circle(cx, cy, p.H * 0.5f, MetalDark);
        c.Circle(cx, cy, p.H * 0.42f, "#4E5559");
        c.Ellipse(cx - p.H * 0.12f, cy - p.H * 0.18f, p.H * 0.12f, p.H * 0.05f, White, 0.25f);
        if (state == "dirty")
        {
            // Offsets and radii are fractions of the pan's height from its centre. They keep the
            // patches within the inner circle of 0.42: the last one reaches 0.25 + 0.08 = 0.33.
            foreach (var (dx, dy, r) in new[] { (-0.1f, 0.05f, 0.16f), (0.15f, -0.1f, 0.12f), (0.08f, 0.2f, 0.1f), (-0.2f, -0.15f, 0.08f) })
                c.Ellipse(cx + p.H * dx, cy + p.H * dy, p.H * r, p.H * r * 0.8f, "#6B4A2A", 0.9f);
            foreach (var (dx, dy) in new[] { (-0.05f, 0.1f), (0.18f, -0.05f) })
                c.Circle(cx + p.H * dx, cy + p.H * dy, p.H * 0.04f, "#3E2A18");
        }
        else
        {
            c.Ellipse(cx + p.H * 0.1f, cy + p.H * 0.1f, p.H * 0.2f, p.H * 0.06f, White, 0.2f);
            Treasure.Star(c, cx + p.H * 0.25f, cy - p.H * 0.25f, p.H * 0.06f, White);
        }
    }
}

/// <summary>A cooking pot with a lid and two handles; boiling adds bubbles and steam.</summary>
public static class Pot
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(1.3f);
        var boil = state == "boiling";
        var body = p.Sub(0.12f, 0.35f, 0.76f, 0.65f);
        // The handles run 0.04 of the width under the body, which is painted later and hides their
        // inner ends.
        c.Rect(p.Sub(0, 0.45f, 0.16f, 0.08f), Dark(Red), 3);
        c.Rect(p.Sub(0.84f, 0.45f, 0.16f, 0.08f), Dark(Red), 3);
        Parts.Panel(c, body, Red, body.W * 0.1f);
        c.Rect(body.Sub(0, 0, 1, 0.12f), Dark(Red));
        if (boil)
        {
            // Each wisp bends right and then left by the same amount, giving a wavy line of steam.
            foreach (var x in new[] { 0.3f, 0.5f, 0.7f })
                c.StrokePath(new PathBuilder().M(p.X + p.W * x, p.Y + p.H * 0.25f).Q(p.X + p.W * (x + 0.06f), p.Y + p.H * 0.15f, p.X + p.W * x, p.Y + p.H * 0.08f).Q(p.X + p.W * (x - 0.06f), p.Y + p.H * 0.02f, p.X + p.W * x, p.Y + p.W * 0.02f), White, p.W * 0.03f, 0.7f);
            // Boiling shows the surface of the contents in place of the lid, exactly as wide as
            // the body. The lid in the other branch is wider, so it overhangs both sides.
            c.Ellipse(p.CX, body.Y, body.W * 0.5f, p.H * 0.06f, "#F2D7A6");
            foreach (var (x, r) in new[] { (0.35f, 0.03f), (0.5f, 0.04f), (0.62f, 0.025f) })
                c.Circle(p.X + p.W * x, body.Y - p.H * 0.02f, p.W * r, White, 0.9f);
        }
        else
        {
            c.Ellipse(p.CX, body.Y - p.H * 0.02f, body.W * 0.54f, p.H * 0.07f, Metal);
            c.Ellipse(p.CX, body.Y - p.H * 0.1f, p.W * 0.06f, p.H * 0.04f, MetalDark);
        }
    }
}

/// <summary>A kitchen sink counter with a tap.</summary>
public static class Sink
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        var counter = b.Sub(0, 0.2f, 1, 0.1f);
        // The tap is drawn before its base and the counter, which cover its lower end.
        c.StrokePath(new PathBuilder().M(b.CX, counter.Y).L(b.CX, b.Y + b.H * 0.05f + b.Min * 0.02f).Q(b.CX, b.Y + b.Min * 0.02f, b.CX + b.W * 0.08f, b.Y + b.H * 0.02f + b.Min * 0.02f).L(b.CX + b.W * 0.1f, b.Y + b.H * 0.08f), Metal, b.Min * 0.04f);
        c.Rect(b.CX - b.W * 0.06f, counter.Y - b.H * 0.04f, b.W * 0.12f, b.H * 0.04f, MetalDark, 3);
        Parts.Panel(c, counter, Metal, 2);
        c.Rect(b.Sub(0.2f, 0.22f, 0.6f, 0.05f), MetalDark, 3);
        var cab = b.Sub(0, 0.3f, 1, 0.7f);
        Parts.Panel(c, cab, White, 0);
        for (var i = 0; i < 2; i++)
        {
            // The doors span 0.05 to 0.49 and 0.51 to 0.95, leaving a narrow gap in the middle.
            var d = cab.Sub(0.05f + i * 0.46f, 0.08f, 0.44f, 0.84f);
            Parts.Panel(c, d, Shade(White, 0.96f), 4);
            // The left door has its handle near its right edge and the right door near its left,
            // so the two face each other across the gap.
            Parts.Handle(c, i == 0 ? d.Right - d.W * 0.1f : d.X + d.W * 0.1f, d.Y + d.H * 0.2f, d.W * 0.05f, d.H * 0.2f, MetalDark);
        }
    }
}

/// <summary>A scrubbing brush: a palm-sized bundle of stiff brown fibres.</summary>
public static class ScrubBrush
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(1.6f);
        // The larger, darker ellipse sits slightly lower, so it shows as a shaded rim beneath the
        // lighter one.
        c.Ellipse(p.CX, p.CY + p.H * 0.05f, p.W * 0.48f, p.H * 0.44f, "#7B5A34");
        c.Ellipse(p.CX, p.CY, p.W * 0.46f, p.H * 0.4f, "#A57C4A");
        for (var i = 0; i < 9; i++)
        {
            // Nine fibres run from 0.12 to 0.88 of the width (0.12 + 8 × 0.095), evenly placed
            // about the middle.
            var x = p.X + p.W * (0.12f + i * 0.095f);
            c.Line(x, p.Y + p.H * 0.25f, x + p.W * 0.02f, p.Bottom - p.H * 0.2f, "#7B5A34", p.W * 0.015f, 0.7f);
        }
        // Painted last so that the band crosses over the fibres and seems to hold them together.
        c.Rect(p.Sub(0.1f, 0.44f, 0.8f, 0.1f), Dark(Red), 3);
    }
}
