/*
 * Draws a sewing box, a pin, a lock plate, a key and a stepladder on an SVG canvas, through one
 * static Draw per class that takes a box and a state string. Draw narrows the box to a fixed
 * proportion, then places its shapes as fractions of the result. Later shapes cover earlier ones,
 * so the order of calls decides what is hidden. LockPlate takes its key colour from Key, so a
 * colour name looks the same in both pictures.
 */
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>A sewing box with a keyhole; open shows spools, pins and the pin cushion.</summary>
public static class SewingBox
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(1.5f);
        var body = p.Sub(0, 0.35f, 1, 0.65f);
        // The raised lid and its contents come before the body because they reach down to 0.42
        // while the body starts at 0.35; the body panel then hides their lower ends.
        if (state == "open")
        {
            c.Rect(p.Sub(0.02f, 0, 0.96f, 0.28f), Dark(Lavender), p.Min * 0.04f);
            c.Rect(p.Sub(0.04f, 0.28f, 0.92f, 0.14f), Darker(Lavender));
            c.Rect(p.Sub(0.1f, 0.2f, 0.12f, 0.2f), Red, 3);
            c.Rect(p.Sub(0.26f, 0.22f, 0.12f, 0.18f), Mustard, 3);
            c.Ellipse(p.X + p.W * 0.7f, p.Y + p.H * 0.34f, p.W * 0.12f, p.H * 0.08f, Pink);
        }
        Parts.Panel(c, body, Lavender, p.Min * 0.05f);
        // The closed lid comes after the body, since it spans 0.24 to 0.40 and has to lap over the
        // body's top edge.
        if (state != "open")
            Parts.Panel(c, p.Sub(0, 0.24f, 1, 0.16f), Shade(Lavender, 0.9f), p.Min * 0.04f);
        c.Rect(body.Sub(0.1f, 0.5f, 0.8f, 0.06f), Light(Lavender));
        var lk = body.Sub(0.43f, 0.06f, 0.14f, 0.32f);
        c.Rect(lk, Brass, 3);
        Parts.Keyhole(c, lk.CX, lk.Y + lk.H * 0.35f, lk.H * 0.5f, WoodDark);
    }
}

/// <summary>A long pin with a round coloured head.</summary>
public static class SewingNeedle
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var s = b.Square();
        c.Line(s.X + s.W * 0.28f, s.Y + s.H * 0.72f, s.Right - s.W * 0.06f, s.Y + s.H * 0.06f, MetalDark, s.W * 0.035f);
        c.Line(s.X + s.W * 0.28f, s.Y + s.H * 0.72f, s.Right - s.W * 0.08f, s.Y + s.H * 0.08f, Shade(Metal, 1.2f), s.W * 0.02f);
        // The head goes on last to cover the blunt start of the shaft, which lies about 0.11 of
        // the width from this centre, inside the 0.13 radius.
        c.Circle(s.X + s.W * 0.2f, s.Y + s.H * 0.8f, s.W * 0.13f, Dark(Red));
        c.Circle(s.X + s.W * 0.19f, s.Y + s.H * 0.79f, s.W * 0.12f, Red);
        c.Circle(s.X + s.W * 0.15f, s.Y + s.H * 0.75f, s.W * 0.03f, White, 0.7f);
    }
}

/// <summary>
/// A close-up of a lock plate with its keyhole: empty, with the key pushed in, or the key turned a quarter.
/// The key's colour may follow the state ("key_in:red").
/// </summary>
public static class LockPlate
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.5f);
        Parts.Panel(c, p, Brass, p.W * 0.3f);
        c.Rect(p.Inset(p.W * 0.1f), Shade(Brass, 1.1f), p.W * 0.25f);
        var (cx, cy) = (p.CX, p.Y + p.H * 0.55f);
        Parts.Keyhole(c, cx, cy - p.W * 0.1f, p.W * 0.45f, WoodDark);
        // The key turns about a point slightly below the keyhole's centre, so this shift must
        // follow the Keyhole call.
        cy -= p.W * 0.05f;
        var st = ArtKit.BaseState(state);
        // Only "empty" stops here; any other base state draws a key, upright unless it is
        // "key_turned".
        if (st == "empty")
            return;
        // With no colour in the state the key is silver; a colour name that ColorOf doesn't know
        // gives brass.
        var color = Key.ColorOf(ArtKit.StateValue(state, "silver"));
        // The bow of the key, seen end-on: upright when pushed in, flat when turned.
        var turned = st == "key_turned";
        // The shapes are laid out once, for the upright key, and the group turns them together
        // about the pivot; disposing it ends the rotation.
        using (c.Group(rotate: turned ? 90 : 0, pivotX: cx, pivotY: cy))
        {
            c.Rect(cx - p.W * 0.05f, cy - p.H * 0.06f, p.W * 0.1f, p.H * 0.12f, Dark(color), 2);
            c.Ellipse(cx, cy - p.H * 0.12f, p.W * 0.3f, p.H * 0.09f, Dark(color));
            c.Ellipse(cx, cy - p.H * 0.13f, p.W * 0.27f, p.H * 0.08f, color);
            c.Ellipse(cx, cy - p.H * 0.13f, p.W * 0.1f, p.H * 0.03f, Dark(color));
        }
    }
}

/// <summary>A key, in the colour of the door or box it opens.</summary>
public static class Key
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        // Here the whole state is the colour name, with no "key_in:" style prefix to strip.
        Parts.KeyShape(c, b.Fit(2.4f), ColorOf(state));
    }

    internal static string ColorOf(string name) => name switch
    {
        "silver" => Metal, "teal" => Teal, "red" => Red, "green" => Green, "blue" => Blue, "pink" => Pink, _ => Brass,
    };
}

/// <summary>A small stepladder, folded flat or standing open.</summary>
public static class Stepladder
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.7f);
        var col = Metal;
        if (state == "standing")
        {
            Parts.FloorShadow(c, p, 0.04f);
            c.Line(p.X + p.W * 0.35f, p.Y + p.H * 0.04f, p.X + p.W * 0.1f, p.Bottom - p.H * 0.02f, MetalDark, p.W * 0.06f);
            c.Line(p.X + p.W * 0.65f, p.Y + p.H * 0.04f, p.Right - p.W * 0.1f, p.Bottom - p.H * 0.02f, MetalDark, p.W * 0.06f);
            for (var i = 0; i < 3; i++)
            {
                // Steps sit at 0.3, 0.55 and 0.8 of the height and widen with the splayed legs:
                // half is 0.255 at the first and 0.43 at the last, a little past the legs.
                var t = 0.3f + i * 0.25f;
                var half = 0.15f + 0.35f * t;
                c.Rect(p.X + p.W * (0.5f - half), p.Y + p.H * t, p.W * half * 2, p.H * 0.045f, Teal, 3);
            }
            // The top step covers the upper ends of both legs, which start at 0.04.
            c.Rect(p.Sub(0.28f, 0, 0.44f, 0.07f), Teal, 4);
            return;
        }
        c.Line(p.X + p.W * 0.3f, p.Y + p.H * 0.03f, p.X + p.W * 0.3f, p.Bottom - p.H * 0.03f, col, p.W * 0.07f);
        c.Line(p.X + p.W * 0.7f, p.Y + p.H * 0.03f, p.X + p.W * 0.7f, p.Bottom - p.H * 0.03f, col, p.W * 0.07f);
        for (var i = 0; i < 4; i++)
            c.Rect(p.X + p.W * 0.3f, p.Y + p.H * (0.18f + i * 0.21f), p.W * 0.4f, p.H * 0.04f, Teal, 2);
    }
}
