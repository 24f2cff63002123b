using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>A bathtub; full shows water, steaming adds wisps of steam.</summary>
public static class Bathtub
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        var rim = b.Sub(0, 0.3f, 1, 0.12f);
        if (state == "steaming")
            Steam(c, b.Sub(0.15f, 0.04f, 0.7f, 0.26f));
        c.Rect(b.Sub(0.03f, 0.3f, 0.94f, 0.7f), Dark(White), b.Min * 0.1f);
        c.Rect(b.Sub(0.03f, 0.3f, 0.93f, 0.66f), White, b.Min * 0.1f);
        Parts.Panel(c, rim, Shade(White, 0.96f), rim.H * 0.5f);
        var water = b.Sub(0.06f, 0.32f, 0.88f, 0.07f);
        c.Rect(water, state == "empty" ? Shade(White, 0.85f) : Water, water.H * 0.5f);
        if (state != "empty")
            c.Rect(water.Sub(0.1f, 0.2f, 0.3f, 0.3f), White, 2, 0.6f);
        c.Rect(b.Sub(0.12f, 0.92f, 0.08f, 0.08f), Metal);
        c.Rect(b.Sub(0.8f, 0.92f, 0.08f, 0.08f), Metal);
        c.StrokePath(new PathBuilder().M(b.X + b.W * 0.88f, rim.Y).L(b.X + b.W * 0.88f, b.Y + b.H * 0.18f).L(b.X + b.W * 0.8f, b.Y + b.H * 0.18f), Metal, b.Min * 0.035f);
    }

    internal static void Steam(SvgCanvas c, Box b)
    {
        foreach (var x in new[] { 0.2f, 0.5f, 0.8f })
            c.StrokePath(new PathBuilder().M(b.X + b.W * x, b.Bottom - b.Min * 0.03f).Q(b.X + b.W * (x + 0.08f), b.Y + b.H * 0.65f, b.X + b.W * x, b.Y + b.H * 0.35f).Q(b.X + b.W * (x - 0.08f), b.Y + b.H * 0.1f, b.X + b.W * x, b.Y + b.Min * 0.03f), White, b.Min * 0.06f, 0.7f);
    }
}

/// <summary>The bath's water heater panel on the wall: a display and a big button.</summary>
public static class BathHeater
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var on = state == "on";
        Parts.Panel(c, b, White, b.Min * 0.08f);
        var disp = b.Sub(0.1f, 0.1f, 0.8f, 0.35f);
        c.Rect(disp, on ? "#BFE6C9" : Screen, 4);
        if (on)
            Parts.Digits(c, disp.CX, disp.Y + disp.H * 0.5f + MathF.Min(disp.H * 0.6f, disp.W * 0.35f) * 0.4f, "40℃", MathF.Min(disp.H * 0.6f, disp.W * 0.35f), "#2F5A3B");
        var btn = b.Sub(0.3f, 0.55f, 0.4f, 0.32f);
        Parts.Panel(c, btn, on ? Orange : Shade(Orange, 0.85f), btn.H * 0.3f);
        c.Circle(b.X + b.W * 0.15f, b.Y + b.H * 0.7f, b.Min * 0.04f, on ? Green : MetalDark);
    }
}

public static class Washbasin
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        c.StrokePath(new PathBuilder().M(b.CX, b.Y + b.H * 0.22f).L(b.CX, b.Y + b.H * 0.06f).L(b.CX + b.W * 0.1f, b.Y + b.H * 0.06f).L(b.CX + b.W * 0.1f, b.Y + b.H * 0.1f), Metal, b.Min * 0.035f);
        c.Rect(b.Sub(0.05f, 0.2f, 0.9f, 0.1f), Dark(White), b.Min * 0.05f);
        c.Rect(b.Sub(0.05f, 0.2f, 0.9f, 0.08f), White, b.Min * 0.05f);
        c.Rect(b.Sub(0.2f, 0.21f, 0.6f, 0.04f), Shade(Glass, 0.9f), 3);
        var cab = b.Sub(0.08f, 0.3f, 0.84f, 0.7f);
        Parts.Panel(c, cab, Teal, 0);
        for (var i = 0; i < 2; i++)
        {
            var d = cab.Sub(0.05f + i * 0.46f, 0.08f, 0.44f, 0.84f);
            Parts.Panel(c, d, Shade(Teal, 1.12f), 4);
            Parts.Knob(c, i == 0 ? d.Right - d.W * 0.12f : d.X + d.W * 0.12f, d.Y + d.H * 0.2f, d.W * 0.06f, Brass);
        }
    }
}

/// <summary>A striped towel hanging from a rail.</summary>
public static class Towel
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        c.Rect(b.Sub(0, 0, 1, 0.06f), Metal, 3);
        var t = b.Sub(0.1f, 0.03f, 0.8f, 0.97f);
        c.Rect(t, Dark(Pink), t.W * 0.05f);
        c.Rect(t.Sub(0, 0, 0.96f, 0.98f), Pink, t.W * 0.05f);
        c.Rect(t.Sub(0, 0.72f, 0.96f, 0.06f), White);
        c.Rect(t.Sub(0, 0.82f, 0.96f, 0.04f), White);
        c.Rect(t.Sub(0, 0, 0.96f, 0.12f), Dark(Pink), t.W * 0.05f);
    }
}

/// <summary>A folded dust cloth.</summary>
public static class Rag
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(1.4f);
        c.Rect(p.Sub(0, 0.15f, 1, 0.85f), Dark(Blue), p.Min * 0.08f);
        c.Rect(p.Sub(0, 0.15f, 1, 0.8f), Blue, p.Min * 0.08f);
        c.Rect(p.Sub(0.05f, 0, 0.9f, 0.45f), Shade(Blue, 1.15f), p.Min * 0.08f);
        for (var i = 0; i < 3; i++)
            c.Line(p.X + p.W * (0.15f + i * 0.35f), p.Y + p.H * 0.55f, p.X + p.W * (0.3f + i * 0.35f), p.Y + p.H * 0.85f, White, p.Min * 0.02f, 0.7f);
        c.Rect(p.Sub(0.05f, 0.4f, 0.9f, 0.05f), Dark(Blue));
    }
}

/// <summary>A patch of grey dust (what the cloth wipes away).</summary>
public static class Dust
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        foreach (var (x, y, rx, ry, o) in new[] { (0.5f, 0.5f, 0.48f, 0.45f, 0.35f), (0.35f, 0.4f, 0.25f, 0.2f, 0.35f), (0.65f, 0.6f, 0.28f, 0.22f, 0.3f), (0.5f, 0.5f, 0.2f, 0.15f, 0.3f) })
            c.Ellipse(b.X + b.W * x, b.Y + b.H * y, b.W * rx, b.H * ry, "#8E8A80", o);
    }
}
