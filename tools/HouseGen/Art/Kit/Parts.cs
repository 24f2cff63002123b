using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Shapes the drawers share: flat panels with a darker edge, knobs, drawers.</summary>
internal static class Parts
{
    /// <summary>A flat panel: the colour over a darker edge along the bottom (and a little on the right).</summary>
    public static void Panel(SvgCanvas c, Box b, string color, float radius = 0, float edge = -1)
    {
        if (edge < 0)
            edge = MathF.Max(2, b.Min * 0.06f);
        // The dark edge is only drawn where it shows: a band along the bottom and one down the right (the face covers
        // the rest), which keeps big panels cheap to draw.
        var band = MathF.Min(b.H, edge + radius * 2 + 1);
        c.Rect(b.X, b.Bottom - band, b.W, band, Dark(color), radius);
        var side = MathF.Min(b.W, edge * 0.5f + radius * 2 + 1);
        c.Rect(b.Right - side, b.Y, side, b.H, Dark(color), radius);
        c.Rect(b.X, b.Y, b.W - edge * 0.5f, b.H - edge, color, radius);
    }

    /// <summary>A round knob with a highlight.</summary>
    public static void Knob(SvgCanvas c, float x, float y, float r, string color)
    {
        c.Circle(x, y + r * 0.15f, r, Dark(color));
        c.Circle(x, y, r * 0.9f, color);
        c.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.28f, Light(color), 0.8f);
    }

    /// <summary>A bar handle, horizontal.</summary>
    public static void Handle(SvgCanvas c, float cx, float cy, float w, float h, string color)
    {
        c.Rect(cx - w / 2, cy - h / 2 + h * 0.2f, w, h, Dark(color), h / 2);
        c.Rect(cx - w / 2, cy - h / 2, w, h, color, h / 2);
    }

    /// <summary>A soft shadow on the floor under a standing thing.</summary>
    public static void FloorShadow(SvgCanvas c, Box b, float fraction = 0.06f)
    {
        // A soft contact shadow: darkest right under the thing, fading out, a little to the right of it (the
        // light comes from the upper left).
        var h = MathF.Max(4, b.H * fraction);
        c.Ellipse(b.CX + b.W * 0.01f, b.Bottom - h / 2, b.W * 0.49f, h / 2, Palette.Ink, 0.08f);
        c.Ellipse(b.CX + b.W * 0.01f, b.Bottom - h * 0.4f, b.W * 0.45f, h * 0.3f, Palette.Ink, 0.12f);
    }

    /// <summary>
    /// A drawer front in its slot. Open: the slot shows its dark inside, the front comes forward (a little
    /// lower and larger) and the drawer's inner sides show above it.
    /// </summary>
    public static void Drawer(SvgCanvas c, Box slot, string color, bool open, string handle = Brass)
    {
        if (!open)
        {
            Panel(c, slot, color, slot.Min * 0.08f);
            Handle(c, slot.CX, slot.Y + slot.H * 0.45f, slot.W * 0.28f, MathF.Max(3, slot.H * 0.12f), handle);
            return;
        }
        c.Rect(slot, Shade(color, 0.42f), slot.Min * 0.06f);
        var front = new Box(slot.X - slot.W * 0.04f, slot.Y + slot.H * 0.38f, slot.W * 1.08f, slot.H * 0.62f);
        // Inside of the drawer: its floor and sides, seen over the front.
        c.Rect(front.X + front.W * 0.04f, slot.Y + slot.H * 0.12f, front.W * 0.92f, front.Y - slot.Y - slot.H * 0.12f + 2, Dark(color));
        c.Rect(front.X + front.W * 0.08f, slot.Y + slot.H * 0.16f, front.W * 0.84f, front.Y - slot.Y - slot.H * 0.16f + 2, Shade(color, 0.9f));
        Panel(c, front, color, slot.Min * 0.08f);
        Handle(c, front.CX, front.Y + front.H * 0.45f, front.W * 0.28f, MathF.Max(3, front.H * 0.16f), handle);
    }

    /// <summary>The box inside an open drawer of <see cref="Drawer"/>, where an item would lie.</summary>
    public static Box DrawerInside(Box slot) => new(slot.X + slot.W * 0.1f, slot.Y + slot.H * 0.05f, slot.W * 0.8f, slot.H * 0.35f);

    /// <summary>A keyhole: a circle over a wedge.</summary>
    public static void Keyhole(SvgCanvas c, float x, float y, float size, string color)
    {
        c.Circle(x, y, size * 0.32f, color);
        c.Polygon(color, (x - size * 0.16f, y + size * 0.1f), (x + size * 0.16f, y + size * 0.1f), (x + size * 0.26f, y + size * 0.7f), (x - size * 0.26f, y + size * 0.7f));
    }

    /// <summary>A key lying flat, bit to the right, drawn to fill the box.</summary>
    public static void KeyShape(SvgCanvas c, Box b, string color)
    {
        var dark = Dark(color);
        var r = b.H * 0.34f;
        var cx = b.X + r * 1.1f;
        c.Circle(cx, b.CY + b.H * 0.04f, r, dark);
        c.Circle(cx, b.CY, r, color);
        c.Circle(cx, b.CY, r * 0.42f, dark, 0.9f);
        var shaftX = cx + r * 0.7f;
        var shaftH = b.H * 0.16f;
        c.Rect(shaftX, b.CY - shaftH / 2 + shaftH * 0.2f, b.Right - shaftX, shaftH, dark, shaftH * 0.3f);
        c.Rect(shaftX, b.CY - shaftH / 2, b.Right - shaftX, shaftH, color, shaftH * 0.3f);
        var tooth = b.W * 0.07f;
        c.Rect(b.Right - tooth * 3.2f, b.CY, tooth, b.H * 0.3f, color);
        c.Rect(b.Right - tooth * 1.4f, b.CY, tooth * 1.1f, b.H * 0.4f, color);
    }

    /// <summary>Digit text in a dark ink, bold: the house's way of showing a clue.</summary>
    public static void Digits(SvgCanvas c, float cx, float baseline, string text, float size, string color = Ink) =>
        c.Text(cx, baseline, text, size, color, "middle", true);
}
