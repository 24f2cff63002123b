/*
 * Draws home furnishings as flat vector shapes: a bookshelf, chair, sofa, rug, potted plant, bed
 * and wall cabinet. The classes do not call each other; each Draw gets a canvas, a box and a state
 * name and paints from back to front, so the order of the statements decides what covers what.
 * Positions are mostly fractions of the box, which lets one drawing fit boxes of different sizes.
 * Only the wall cabinet reads the state; the others give the same picture whatever it says.
 */
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

public static class Bookshelf
{
    /// <summary>
    /// Picked by book number modulo the array length, so adding or reordering colours recolours the
    /// books on all shelves.
    /// </summary>
    private static readonly string[] Spines = [Red, Teal, Mustard, Blue, Green, Pink, Lavender, Orange];

    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.Panel(c, b, Wood, b.Min * 0.02f);
        var inner = b.Inset(b.W * 0.06f, b.H * 0.04f);
        const int shelves = 4;
        for (var s = 0; s < shelves; s++)
        {
            // The dark back fills 90% of the row, and the wood left showing below it reads as the
            // shelf board.
            var row = inner.Sub(0, s / (float)shelves, 1, 1f / shelves);
            c.Rect(row.X, row.Y, row.W, row.H * 0.9f, Dark(Wood));
            var x = row.X + row.W * 0.02f;
            // Starting each shelf three books further on keeps the rows from repeating the same
            // sequence.
            var i = s * 3;
            while (x < row.Right - row.W * 0.1f)
            {
                // Width and height come from the book number, not from chance, so repeated
                // drawings match. Book 7 gets 49 % 3 = 1 and 35 % 4 = 3, so it is 0.09 of the row
                // wide and 0.86 high. That is also the greatest height, just under the 0.88 line
                // on which the books stand.
                var w = row.W * (0.06f + 0.03f * ((i * 7) % 3));
                var h = row.H * (0.62f + 0.08f * ((i * 5) % 4));
                var color = Spines[i % Spines.Length];
                if (i % 9 == 7)
                {
                    // A leaning book
                    c.Polygon(color, (x, row.Y + row.H * 0.88f), (x + w, row.Y + row.H * 0.88f), (x + w + h * 0.3f, row.Y + row.H * 0.88f - h * 0.95f), (x + h * 0.3f, row.Y + row.H * 0.88f - h * 0.95f));
                    // The top leans right by 0.3 of the height, so the step adds 0.35 of it to
                    // keep the next upright book clear.
                    x += w + h * 0.35f;
                }
                else
                {
                    c.Rect(x, row.Y + row.H * 0.88f - h, w, h, color, w * 0.1f);
                    c.Rect(x + w * 0.15f, row.Y + row.H * 0.88f - h * 0.8f, w * 0.7f, h * 0.08f, Light(color), 0, 0.7f);
                    x += w + row.W * 0.008f;
                }
                i++;
            }
        }
    }
}

public static class Chair
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        var back = b.Sub(0.12f, 0, 0.76f, 0.5f);
        c.Rect(back.X, back.Y, back.W * 0.12f, back.H, Wood, 3);
        c.Rect(back.Right - back.W * 0.12f, back.Y, back.W * 0.12f, back.H, Wood, 3);
        c.Rect(back.Sub(0, 0, 1, 0.3f), Wood, back.W * 0.06f);
        c.Rect(back.Sub(0.12f, 0.45f, 0.76f, 0.14f), Wood);
        // The dark slab reaches 0.62 of the height and the teal one over it only 0.58, which
        // leaves a strip that reads as the seat's front edge. The legs start at 0.62, where that
        // strip ends.
        c.Rect(b.X + b.W * 0.05f, b.Y + b.H * 0.5f, b.W * 0.9f, b.H * 0.12f, Dark(Teal), b.Min * 0.04f);
        c.Rect(b.X + b.W * 0.05f, b.Y + b.H * 0.48f, b.W * 0.9f, b.H * 0.1f, Teal, b.Min * 0.04f);
        c.Rect(b.X + b.W * 0.12f, b.Y + b.H * 0.62f, b.W * 0.09f, b.H * 0.38f, WoodDark);
        c.Rect(b.Right - b.W * 0.21f, b.Y + b.H * 0.62f, b.W * 0.09f, b.H * 0.38f, WoodDark);
    }
}

public static class Sofa
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        var col = Teal;
        c.Rect(b.Sub(0.06f, 0, 0.88f, 0.6f), Dark(col), b.Min * 0.12f);
        c.Rect(b.Sub(0.07f, 0.02f, 0.86f, 0.52f), col, b.Min * 0.12f);
        c.Rect(b.Sub(0.1f, 0.45f, 0.8f, 0.32f), Light(col), b.Min * 0.08f);
        // The two cushions end at 0.495 and start again at 0.505, so the lighter seat beneath
        // shows as a seam between them.
        c.Rect(b.Sub(0.1f, 0.45f, 0.395f, 0.28f), Shade(col, 1.2f), b.Min * 0.08f);
        c.Rect(b.Sub(0.505f, 0.45f, 0.395f, 0.28f), Shade(col, 1.2f), b.Min * 0.08f);
        // Painted after the cushions, the arms hide their outer ends: the left arm reaches 0.14
        // while the cushion starts at 0.1.
        c.Rect(b.Sub(0, 0.3f, 0.14f, 0.6f), Dark(col), b.Min * 0.1f);
        c.Rect(b.Sub(0.86f, 0.3f, 0.14f, 0.6f), Dark(col), b.Min * 0.1f);
        c.Rect(b.Sub(0.1f, 0.72f, 0.8f, 0.18f), Dark(col), b.Min * 0.05f);
        c.Rect(b.Sub(0.1f, 0.9f, 0.06f, 0.1f), WoodDark);
        c.Rect(b.Sub(0.84f, 0.9f, 0.06f, 0.1f), WoodDark);
        c.Rect(b.Sub(0.16f, 0.2f, 0.18f, 0.28f), Mustard, b.Min * 0.06f);
    }
}

/// <summary>A rug on the floor, seen low: a flat ellipse with a border.</summary>
public static class Rug
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        // Nested rounded rectangles make the bands; the corner radius shrinks with each inset,
        // from 0.3 to 0.1 of the height.
        c.Rect(b, Dark(Red), b.H * 0.3f);
        c.Rect(b.Inset(b.Min * 0.06f), Red, b.H * 0.25f);
        c.Rect(b.Inset(b.W * 0.08f, b.H * 0.22f), Mustard, b.H * 0.15f);
        c.Rect(b.Inset(b.W * 0.11f, b.H * 0.32f), Shade(Red, 1.15f), b.H * 0.1f);
        // The weave of the fabric over the whole rug.
        var weave = c.Pattern(12, 12, t =>
        {
            t.Line(1, 3, 5, 3, Darker(Red), 1.2f, 0.35f);
            t.Line(7, 9, 11, 9, Darker(Red), 1.2f, 0.35f);
        });
        c.Rect(b.Inset(b.Min * 0.06f), weave, b.H * 0.25f);
    }
}

public static class Plant
{
    public static void Draw(SvgCanvas c, Box box, string state)
    {
        var b = box.FitBottom(0.8f);
        Parts.FloorShadow(c, b, 0.04f);
        var pot = b.Sub(0.25f, 0.62f, 0.5f, 0.38f);
        foreach (var (angle, len, col) in new[] { (-40f, 0.5f, Leaf), (-15f, 0.58f, Green), (10f, 0.58f, Leaf), (35f, 0.5f, Green), (-60f, 0.38f, Green), (60f, 0.4f, Leaf) })
        {
            // Each leaf is an upright ellipse whose lower tip sits on the pivot at the pot's rim,
            // so turning it fans the leaf out from there. The group must close before the next
            // leaf, or the rotations would add up.
            using (c.Group(rotate: angle, pivotX: b.CX, pivotY: pot.Y))
                c.Ellipse(b.CX, pot.Y - b.H * len / 2, b.W * 0.09f, b.H * len / 2, col);
        }
        // The pot comes after the leaves to cover their lower ends.
        c.Polygon(Dark(Orange), (pot.X, pot.Y), (pot.Right, pot.Y), (pot.Right - pot.W * 0.12f, pot.Bottom), (pot.X + pot.W * 0.12f, pot.Bottom));
        c.Polygon(Orange, (pot.X, pot.Y), (pot.Right - pot.W * 0.06f, pot.Y), (pot.Right - pot.W * 0.16f, pot.Bottom - pot.H * 0.05f), (pot.X + pot.W * 0.12f, pot.Bottom - pot.H * 0.05f));
        c.Rect(pot.X - pot.W * 0.05f, pot.Y, pot.W * 1.1f, pot.H * 0.18f, Dark(Orange), 3);
    }
}

public static class Bed
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        var head = b.Sub(0, 0, 1, 0.7f);
        Parts.Panel(c, head, Wood, b.Min * 0.08f);
        c.Rect(b.Sub(0.02f, 0.36f, 0.96f, 0.42f), White, b.Min * 0.06f);
        c.Rect(b.Sub(0.12f, 0.3f, 0.3f, 0.16f), Shade(White, 0.95f), b.Min * 0.08f);
        c.Rect(b.Sub(0.58f, 0.3f, 0.3f, 0.16f), Shade(White, 0.95f), b.Min * 0.08f);
        // The dark layer ends at 0.88 and the blue one at 0.84, so the cover gets a shaded lower
        // hem. Both hide the lower part of the mattress.
        c.Rect(b.Sub(0, 0.5f, 1, 0.38f), Dark(Blue), b.Min * 0.06f);
        c.Rect(b.Sub(0, 0.48f, 1, 0.36f), Blue, b.Min * 0.06f);
        // The cover over the mattress's top, seen from above.
        Surfaces.TopFace(c, b.Sub(0, 0.46f, 1, 0.12f), Blue, Blue, 0);
        // Counting from 1 to 3 puts stripes at a quarter, half and three quarters of the width,
        // with none on the edges.
        for (var i = 1; i < 4; i++)
            c.Rect(b.X + b.W * i / 4f, b.Y + b.H * 0.48f, b.W * 0.01f, b.H * 0.36f, Light(Blue), 0, 0.6f);
        c.Rect(b.Sub(0.03f, 0.86f, 0.06f, 0.14f), WoodDark);
        c.Rect(b.Sub(0.91f, 0.86f, 0.06f, 0.14f), WoodDark);
    }
}

/// <summary>A wall shelf cabinet with one door (kitchen, washroom); open shows its inside.</summary>
public static class WallShelf
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.Panel(c, b, White, b.Min * 0.04f);
        var inner = b.Inset(b.Min * 0.06f);
        // The match is exact, and any other state draws the closed door.
        if (state == "open")
        {
            c.Rect(inner, Shade(White, 0.75f), b.Min * 0.02f);
            c.Rect(inner.X, inner.CY, inner.W, inner.H * 0.04f, Shade(White, 0.9f));
            // The first two items end at 0.5 of the inner height (0.2 + 0.3 and 0.25 + 0.25), so
            // they stand on the middle board.
            c.Rect(inner.Sub(0.1f, 0.2f, 0.15f, 0.3f), Teal, 4);
            c.Rect(inner.Sub(0.32f, 0.25f, 0.12f, 0.25f), Mustard, 4);
            c.Rect(inner.Sub(0.7f, 0.62f, 0.2f, 0.3f), Pink, 4);
            c.Rect(b.X - 0, inner.Y, b.W * 0.06f, inner.H, Shade(White, 0.9f));
            return;
        }
        Parts.Panel(c, inner, Shade(White, 0.96f), b.Min * 0.03f);
        Parts.Handle(c, inner.Right - inner.W * 0.1f, inner.CY, inner.W * 0.04f, inner.H * 0.22f, MetalDark);
    }
}
