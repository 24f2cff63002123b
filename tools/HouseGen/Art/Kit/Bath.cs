/*
 * Draws three cloth and dust pictures as flat layers painted back to front, each placed in
 * fractions of the caller's box and each ignoring its state argument.
 */
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>A striped towel hanging from a rail.</summary>
public static class Towel
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        c.Rect(b.Sub(0, 0, 1, 0.06f), Metal, 3);
        var t = b.Sub(0.1f, 0.03f, 0.8f, 0.97f);
        c.Rect(t, Dark(Pink), t.W * 0.05f);
        // Stops 4% short of the right edge and 2% short of the bottom, so the darker rectangle
        // beneath shows there as shading.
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
        // Drawn last, it darkens the lower edge of the top fold, which ends at 0.45.
        c.Rect(p.Sub(0.05f, 0.4f, 0.9f, 0.05f), Dark(Blue));
    }
}

/// <summary>A patch of grey dust (what the cloth wipes away).</summary>
public static class Dust
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        // The translucent ellipses all overlap at the centre, where opacity builds to about 0.79
        // (1 - 0.65 * 0.65 * 0.7 * 0.7), while the rim stays at 0.35.
        foreach (var (x, y, rx, ry, o) in new[] { (0.5f, 0.5f, 0.48f, 0.45f, 0.35f), (0.35f, 0.4f, 0.25f, 0.2f, 0.35f), (0.65f, 0.6f, 0.28f, 0.22f, 0.3f), (0.5f, 0.5f, 0.2f, 0.15f, 0.3f) })
            c.Ellipse(b.X + b.W * x, b.Y + b.H * y, b.W * rx, b.H * ry, "#8E8A80", o);
    }
}
