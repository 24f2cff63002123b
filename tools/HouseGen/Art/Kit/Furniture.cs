using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

public static class Bookshelf
{
    private static readonly string[] Spines = [Red, Teal, Mustard, Blue, Green, Pink, Lavender, Orange];

    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.Panel(c, b, Wood, b.Min * 0.02f);
        var inner = b.Inset(b.W * 0.06f, b.H * 0.04f);
        const int shelves = 4;
        for (var s = 0; s < shelves; s++)
        {
            var row = inner.Sub(0, s / (float)shelves, 1, 1f / shelves);
            c.Rect(row.X, row.Y, row.W, row.H * 0.9f, Dark(Wood));
            var x = row.X + row.W * 0.02f;
            var i = s * 3;
            while (x < row.Right - row.W * 0.1f)
            {
                var w = row.W * (0.06f + 0.03f * ((i * 7) % 3));
                var h = row.H * (0.62f + 0.08f * ((i * 5) % 4));
                var color = Spines[i % Spines.Length];
                if (i % 9 == 7)
                {
                    // A leaning book
                    c.Polygon(color, (x, row.Y + row.H * 0.88f), (x + w, row.Y + row.H * 0.88f), (x + w + h * 0.3f, row.Y + row.H * 0.88f - h * 0.95f), (x + h * 0.3f, row.Y + row.H * 0.88f - h * 0.95f));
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

/// <summary>A chest of three drawers; one of them may be pulled open.</summary>
public static class DrawerChest
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        var body = b.Sub(0, 0.04f, 1, 0.9f);
        Parts.Panel(c, body, Wood, b.Min * 0.03f);
        c.Rect(b.X - 0, b.Y, b.W, b.H * 0.05f, WoodDark, b.Min * 0.02f);
        c.Rect(b.X + b.W * 0.06f, body.Bottom - 1, b.W * 0.08f, b.Bottom - body.Bottom, WoodDark);
        c.Rect(b.Right - b.W * 0.14f, body.Bottom - 1, b.W * 0.08f, b.Bottom - body.Bottom, WoodDark);
        var names = new[] { "open_top", "open_middle", "open_bottom" };
        for (var i = 0; i < 3; i++)
            Parts.Drawer(c, body.Sub(0.07f, 0.06f + i * 0.31f, 0.86f, 0.27f), WoodLight, state == names[i]);
    }
}

/// <summary>A kitchen cupboard with two doors; open shows shelves with dishes.</summary>
public static class Cupboard
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        Parts.Panel(c, b.Sub(0, 0, 1, 0.97f), WoodLight, b.Min * 0.03f);
        var inner = b.Sub(0.05f, 0.04f, 0.9f, 0.88f);
        if (state == "open")
        {
            c.Rect(inner, Dark(WoodLight));
            for (var s = 0; s < 3; s++)
            {
                var row = inner.Sub(0.04f, 0.05f + s * 0.32f, 0.92f, 0.28f);
                c.Rect(row.X, row.Bottom - row.H * 0.06f, row.W, row.H * 0.06f, Wood);
                for (var k = 0; k < 3; k++)
                {
                    var dish = row.Sub(0.05f + k * 0.32f, 0.35f, 0.26f, 0.59f);
                    if (s == 1)
                    {
                        c.Rect(dish.Sub(0.15f, 0.1f, 0.7f, 0.9f), k == 1 ? Teal : White, dish.W * 0.1f);
                    }
                    else
                    {
                        c.Ellipse(dish.CX, dish.Bottom - dish.H * 0.15f, dish.W * 0.5f, dish.H * 0.15f, k == 0 ? Mustard : White);
                        c.Rect(dish.Sub(0.1f, 0.5f, 0.8f, 0.35f), k == 0 ? Mustard : Shade(White, 0.94f), dish.W * 0.06f);
                    }
                }
            }
            // Doors swung out to the sides, seen edge-on.
            c.Rect(b.X - b.W * 0.0f, inner.Y, b.W * 0.05f, inner.H, Wood);
            c.Rect(b.Right - b.W * 0.05f, inner.Y, b.W * 0.05f, inner.H, Wood);
            return;
        }
        for (var i = 0; i < 2; i++)
        {
            var d = inner.Sub(i * 0.5f + 0.01f, 0, 0.48f, 1);
            Parts.Panel(c, d, Wood, d.W * 0.04f);
            c.Rect(d.Inset(d.W * 0.14f), Shade(Wood, 0.92f), d.W * 0.05f);
            Parts.Knob(c, i == 0 ? d.Right - d.W * 0.12f : d.X + d.W * 0.12f, d.CY, d.W * 0.06f, Brass);
        }
    }
}

/// <summary>A study desk with two drawers on the right, seen from the front.</summary>
public static class Desk
{
    public static void Draw(SvgCanvas c, Box b, string state) => Draw(c, b, state, WoodLight, Wood);

    internal static void Draw(SvgCanvas c, Box b, string state, string top, string body)
    {
        Parts.FloorShadow(c, b);
        c.Rect(b.X, b.Y, b.W, b.H * 0.08f, Dark(top), b.Min * 0.02f);
        c.Rect(b.X, b.Y, b.W, b.H * 0.065f, top, b.Min * 0.02f);
        c.Rect(b.X + b.W * 0.04f, b.Y + b.H * 0.08f, b.W * 0.06f, b.H * 0.92f, Dark(body));
        var unit = b.Sub(0.55f, 0.08f, 0.41f, 0.92f);
        Parts.Panel(c, unit, body, 0);
        Parts.Drawer(c, unit.Sub(0.08f, 0.04f, 0.84f, 0.28f), top, state == "upper_open");
        Parts.Drawer(c, unit.Sub(0.08f, 0.38f, 0.84f, 0.52f), top, state == "lower_open");
    }
}

/// <summary>A dressing table: mirror on top, a counter and two drawers.</summary>
public static class DressingTable
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Mirror.Draw(c, b.Sub(0.22f, 0, 0.56f, 0.42f), "clean");
        var lower = b.Sub(0, 0.44f, 1, 0.56f);
        Parts.FloorShadow(c, lower);
        c.Rect(lower.X, lower.Y, lower.W, lower.H * 0.1f, WoodDark, 4);
        c.Rect(lower.X, lower.Y, lower.W, lower.H * 0.08f, Wood, 4);
        var body = lower.Sub(0.05f, 0.1f, 0.9f, 0.84f);
        Parts.Panel(c, body, Pink, 0);
        Parts.Drawer(c, body.Sub(0.08f, 0.06f, 0.84f, 0.36f), Light(Pink), state == "upper_open");
        Parts.Drawer(c, body.Sub(0.08f, 0.5f, 0.84f, 0.42f), Light(Pink), state == "lower_open");
        c.Rect(lower.X + lower.W * 0.08f, lower.Bottom - lower.H * 0.06f, lower.W * 0.06f, lower.H * 0.06f, WoodDark);
        c.Rect(lower.Right - lower.W * 0.14f, lower.Bottom - lower.H * 0.06f, lower.W * 0.06f, lower.H * 0.06f, WoodDark);
    }
}

public static class Table
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        c.Rect(b.X, b.Y, b.W, b.H * 0.14f, Dark(Wood), b.Min * 0.04f);
        c.Rect(b.X, b.Y, b.W, b.H * 0.1f, Wood, b.Min * 0.04f);
        c.Rect(b.X + b.W * 0.06f, b.Y + b.H * 0.14f, b.W * 0.06f, b.H * 0.86f, WoodDark);
        c.Rect(b.Right - b.W * 0.12f, b.Y + b.H * 0.14f, b.W * 0.06f, b.H * 0.86f, WoodDark);
        c.Rect(b.X + b.W * 0.12f, b.Y + b.H * 0.14f, b.W * 0.76f, b.H * 0.08f, Dark(Wood));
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
        c.Rect(b.Sub(0.1f, 0.45f, 0.395f, 0.28f), Shade(col, 1.2f), b.Min * 0.08f);
        c.Rect(b.Sub(0.505f, 0.45f, 0.395f, 0.28f), Shade(col, 1.2f), b.Min * 0.08f);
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

public static class Lamp
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var on = state == "on";
        if (on)
            c.Ellipse(b.CX, b.Y + b.H * 0.25f, b.W * 0.5f, b.H * 0.25f, FlameCore, 0.3f);
        Parts.FloorShadow(c, b, 0.04f);
        var shade = on ? "#F7D98A" : Mustard;
        c.Polygon(Dark(shade), (b.X + b.W * 0.22f, b.Y + b.H * 0.04f), (b.Right - b.W * 0.22f, b.Y + b.H * 0.04f), (b.Right - b.W * 0.04f, b.Y + b.H * 0.36f), (b.X + b.W * 0.04f, b.Y + b.H * 0.36f));
        c.Polygon(shade, (b.X + b.W * 0.24f, b.Y + b.H * 0.04f), (b.Right - b.W * 0.24f, b.Y + b.H * 0.04f), (b.Right - b.W * 0.08f, b.Y + b.H * 0.34f), (b.X + b.W * 0.06f, b.Y + b.H * 0.34f));
        c.Rect(b.CX - b.W * 0.03f, b.Y + b.H * 0.36f, b.W * 0.06f, b.H * 0.56f, Dark(Brass));
        c.Ellipse(b.CX, b.Bottom - b.H * 0.04f, b.W * 0.28f, b.H * 0.04f, Dark(Brass));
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
            using (c.Group(rotate: angle, pivotX: b.CX, pivotY: pot.Y))
                c.Ellipse(b.CX, pot.Y - b.H * len / 2, b.W * 0.09f, b.H * len / 2, col);
        }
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
        c.Rect(b.Sub(0, 0.5f, 1, 0.38f), Dark(Blue), b.Min * 0.06f);
        c.Rect(b.Sub(0, 0.48f, 1, 0.36f), Blue, b.Min * 0.06f);
        for (var i = 1; i < 4; i++)
            c.Rect(b.X + b.W * i / 4f, b.Y + b.H * 0.48f, b.W * 0.01f, b.H * 0.36f, Light(Blue), 0, 0.6f);
        c.Rect(b.Sub(0.03f, 0.86f, 0.06f, 0.14f), WoodDark);
        c.Rect(b.Sub(0.91f, 0.86f, 0.06f, 0.14f), WoodDark);
    }
}

/// <summary>The entrance shoe cupboard: low doors on top of a shoe shelf; open shows shoes.</summary>
public static class ShoeRack
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        Parts.Panel(c, b.Sub(0, 0, 1, 0.96f), WoodLight, b.Min * 0.03f);
        var inner = b.Sub(0.05f, 0.06f, 0.9f, 0.84f);
        if (state == "open")
        {
            c.Rect(inner, Dark(WoodLight));
            for (var s = 0; s < 2; s++)
            {
                var row = inner.Sub(0.04f, 0.08f + s * 0.48f, 0.92f, 0.4f);
                c.Rect(row.X, row.Bottom - row.H * 0.08f, row.W, row.H * 0.08f, Wood);
                for (var k = 0; k < 3; k++)
                {
                    var shoe = row.Sub(0.04f + k * 0.33f, 0.45f, 0.28f, 0.47f);
                    var col = new[] { Red, Blue, Ink }[(k + s) % 3];
                    c.Rect(shoe.Sub(0, 0.4f, 1, 0.6f), col, shoe.H * 0.25f);
                    c.Rect(shoe.Sub(0, 0, 0.45f, 0.8f), col, shoe.H * 0.2f);
                    c.Rect(shoe.Sub(0, 0.85f, 1, 0.15f), Dark(col), 2);
                }
            }
            return;
        }
        for (var i = 0; i < 2; i++)
        {
            var d = inner.Sub(i * 0.5f + 0.01f, 0, 0.48f, 1);
            Parts.Panel(c, d, Wood, d.W * 0.04f);
            Parts.Handle(c, i == 0 ? d.Right - d.W * 0.12f : d.X + d.W * 0.12f, d.CY, d.W * 0.06f, d.H * 0.3f, Brass);
        }
    }
}

/// <summary>A wall shelf cabinet with one door (kitchen, washroom); open shows its inside.</summary>
public static class WallShelf
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.Panel(c, b, White, b.Min * 0.04f);
        var inner = b.Inset(b.Min * 0.06f);
        if (state == "open")
        {
            c.Rect(inner, Shade(White, 0.75f), b.Min * 0.02f);
            c.Rect(inner.X, inner.CY, inner.W, inner.H * 0.04f, Shade(White, 0.9f));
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
