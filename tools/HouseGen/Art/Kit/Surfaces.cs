using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>
/// What a close-up's things stand on, seen by someone standing over it: a top plane running away from the viewer
/// with its grain drawn into it, and the front edge it ends in; and the small things lying about on it.
/// </summary>
internal static class Surfaces
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
        add("closeup_surface", Surface, ["low_table", "sideboard"]);
        add("closeup_prop", Prop, ["eraser", "notebook", "blocks", "teacup", "teapot", "vase", "glasses", "paperback", "cloth", "watering_can", "gloves"]);
    }

    private static void Surface(SvgCanvas c, Box b, string state)
    {
        if (state == "sideboard")
        {
            // A narrow top over the sideboard's doors: the plane and a thick front edge.
            TopPlane(c, b.Sub(0, 0, 1, 0.7f), WoodLight);
            c.Rect(b.Sub(0, 0.7f, 1, 0.3f), Wood);
            c.Rect(b.Sub(0, 0.7f, 1, 0.05f), Light(Wood), 0, 0.6f);
            return;
        }
        // The low table fills the view: its top, then its front edge and the rug showing below it.
        var top = b.Sub(0, 0, 1, 0.93f);
        TopPlane(c, top, WoodLight);
        c.Rect(b.Sub(0, 0.93f, 1, 0.07f), Wood);
        c.Rect(b.Sub(0, 0.93f, 1, 0.012f), Light(WoodLight), 0, 0.8f);
    }

    /// <summary>
    /// A wooden top seen from above its near edge: grain lines running away to the wall, closing in as they go, the
    /// far side a little darker and the light falling from the left.
    /// </summary>
    public static void TopPlane(SvgCanvas c, Box b, string color)
    {
        c.Rect(b, color);
        // Where the lines would meet, high above the picture: the viewer looks down on the top.
        var (vx, vy) = (b.CX, b.Y - b.H * 3);
        var lines = Math.Max(4, (int)(b.W / 110));
        for (var i = 0; i <= lines; i++)
        {
            var x = b.X + b.W * i / lines;
            var xFar = vx + (x - vx) * (b.Y - vy) / (b.Bottom - vy);
            c.Line(xFar, b.Y, x, b.Bottom, Dark(color), MathF.Max(1.5f, b.W * 0.0025f), 0.45f);
        }
        // A few curls of grain between the joins.
        for (var i = 0; i < lines; i++)
        {
            var t = 0.25f + 0.5f * ((i * 37) % 10) / 10f;
            var y = b.Y + b.H * t;
            var x = b.X + b.W * (i + 0.5f) / lines;
            var xm = vx + (x - vx) * (y - vy) / (b.Bottom - vy);
            var w = b.W / lines * 0.18f * (y - vy) / (b.Bottom - vy);
            var h = b.H * 0.14f;
            c.StrokePath(new PathBuilder().M(xm - w, y - h).Q(xm + w * 1.6f, y, xm - w, y + h), Dark(color), MathF.Max(1.2f, b.W * 0.002f), 0.35f);
        }
        c.Rect(b.Sub(0, 0, 1, 0.1f), Darker(color), 0, 0.12f);
        c.Polygon(White, 0.1f, (b.X, b.Y), (b.X + b.W * 0.45f, b.Y), (b.X + b.W * 0.25f, b.Bottom), (b.X, b.Bottom));
    }

    // How far the sides of a top close in for each pixel it runs back: one slant for the whole house, as if every
    // room were seen by the same standing person.
    private const float Recede = 0.8f;

    /// <summary>
    /// The top of furniture standing below eye height, seen from above its front: the band's upper part a lit plane
    /// whose sides close in as it runs back, its lower part (<paramref name="edge"/> of it) the front edge. An
    /// edge of 0 draws the plane alone, for a front that is drawn over its foot.
    /// </summary>
    public static void TopFace(SvgCanvas c, Box band, string top, string front, float edge = 0.4f)
    {
        var plane = band.Sub(0, 0, 1, 1 - edge);
        var inset = MathF.Min(plane.H * Recede, band.W * 0.1f);
        var lit = Shade(top, 1.12f);
        c.Polygon(lit, (plane.X + inset, plane.Y), (plane.Right - inset, plane.Y), (plane.Right, plane.Bottom), (plane.X, plane.Bottom));
        // The far half a little in shade, the near edge catching the light.
        c.Polygon(Darker(top), 0.18f, (plane.X + inset, plane.Y), (plane.Right - inset, plane.Y), (plane.Right - inset * 0.5f, plane.CY), (plane.X + inset * 0.5f, plane.CY));
        var shine = Math.Clamp(plane.H * 0.08f, 1.5f, 4);
        c.Line(plane.X + shine, plane.Bottom - shine / 2, plane.Right - shine, plane.Bottom - shine / 2, Light(top), shine, 0.7f);
        if (edge <= 0)
            return;
        var lip = band.Sub(0, 1 - edge, 1, edge);
        c.Rect(lip, Dark(front), lip.H * 0.15f);
        c.Rect(lip.X, lip.Y, lip.W, lip.H * 0.72f, front, lip.H * 0.15f);
    }

    /// <summary>
    /// A small thing lying about, for the look only: muted colours and no light behind it, so it reads as part of
    /// the room rather than something to tap; it never carries a number, a symbol or a colour order.
    /// </summary>
    private static void Prop(SvgCanvas c, Box box, string state)
    {
        switch (state)
        {
            case "eraser":
            {
                var b = box.Fit(2.2f);
                Shadow(c, b);
                c.Rect(b.Sub(0, 0.15f, 1, 0.75f), Shade(White, 0.9f), b.H * 0.12f);
                c.Rect(b.Sub(0, 0.1f, 1, 0.72f), White, b.H * 0.12f);
                c.Rect(b.Sub(0.38f, 0.1f, 0.62f, 0.72f), Shade(Blue, 1.1f), b.H * 0.1f);
                c.Rect(b.Sub(0.38f, 0.1f, 0.04f, 0.72f), Dark(Blue), 0, 0.6f);
                break;
            }
            case "notebook":
            {
                var b = box.Fit(1.6f);
                Shadow(c, b);
                var (x0, x1, y0, y1) = (b.X, b.Right, b.Y + b.H * 0.1f, b.Bottom - b.H * 0.1f);
                var slant = b.W * 0.1f;
                c.Polygon(Shade(White, 0.9f), (x0 + slant, y0 + b.H * 0.06f), (x1, y0 + b.H * 0.06f), (x1 - slant, y1), (x0, y1));
                c.Polygon(Shade(Green, 1.15f), (x0 + slant, y0), (x1, y0), (x1 - slant, y1 - b.H * 0.06f), (x0, y1 - b.H * 0.06f));
                c.Polygon(Dark(Green), (x0 + slant, y0), (x0 + slant * 1.9f, y0), (x0 + slant * 0.9f, y1 - b.H * 0.06f), (x0, y1 - b.H * 0.06f));
                c.Rect(b.X + b.W * 0.4f, b.Y + b.H * 0.32f, b.W * 0.34f, b.H * 0.14f, Paper, b.H * 0.03f, 0.8f);
                break;
            }
            case "blocks":
            {
                // Two plain wooden blocks, one on the other.
                var b = box.FitBottom(0.8f);
                Shadow(c, b);
                var low = b.Sub(0, 0.5f, 1, 0.5f);
                Parts.Panel(c, low, Shade(Wood, 1.1f), b.W * 0.06f);
                c.Rect(low.Sub(0.08f, 0.12f, 0.84f, 0.16f), Light(Wood), 2, 0.5f);
                var high = b.Sub(0.18f, 0.06f, 0.62f, 0.46f);
                Parts.Panel(c, high, Shade(Pink, 0.95f), b.W * 0.05f);
                c.Rect(high.Sub(0.1f, 0.12f, 0.8f, 0.14f), Light(Pink), 2, 0.5f);
                break;
            }
            case "teacup":
            {
                var b = box.FitBottom(1.1f);
                Shadow(c, b);
                c.Ellipse(b.CX, b.Bottom - b.H * 0.1f, b.W * 0.5f, b.H * 0.1f, Shade(Paper, 0.88f));
                var cup = b.Sub(0.18f, 0.18f, 0.64f, 0.72f);
                c.Path(new PathBuilder().M(cup.X, cup.Y).L(cup.Right, cup.Y).L(cup.Right - cup.W * 0.1f, cup.Bottom).L(cup.X + cup.W * 0.1f, cup.Bottom).Z(), Shade(Teal, 1.1f));
                c.Rect(cup.Sub(0, 0.25f, 1, 0.12f), Light(Teal), 0, 0.5f);
                c.Ellipse(cup.CX, cup.Y, cup.W * 0.5f, cup.H * 0.1f, Dark(Teal));
                c.Ellipse(cup.CX, cup.Y + cup.H * 0.02f, cup.W * 0.42f, cup.H * 0.07f, "#B8A36A");
                break;
            }
            case "teapot":
            {
                var b = box.FitBottom(1.3f);
                Shadow(c, b);
                var body = b.Sub(0.15f, 0.3f, 0.7f, 0.66f);
                c.Line(body.Right - body.W * 0.05f, body.CY, b.Right - b.W * 0.04f, body.Y + body.H * 0.05f, Shade(Ink, 1.4f), b.W * 0.07f);
                c.Ellipse(body, Shade(Ink, 1.4f));
                c.Ellipse(body.CX - body.W * 0.16f, body.Y + body.H * 0.3f, body.W * 0.18f, body.H * 0.1f, White, 0.18f);
                c.Rect(b.Sub(0.38f, 0.22f, 0.24f, 0.12f), Shade(Ink, 1.2f), b.W * 0.04f);
                c.Circle(b.CX, b.Y + b.H * 0.2f, b.W * 0.05f, Shade(Ink, 1.2f));
                c.StrokePath(new PathBuilder().M(b.X + b.W * 0.25f, body.Y + body.H * 0.1f).Q(b.CX, b.Y + b.H * 0.06f, b.Right - b.W * 0.25f, body.Y + body.H * 0.1f), Brass, b.W * 0.03f);
                break;
            }
            case "vase":
            {
                var b = box.FitBottom(0.5f);
                Shadow(c, b);
                c.Line(b.CX, b.Y + b.H * 0.2f, b.CX, b.Y + b.H * 0.6f, Leaf, b.W * 0.05f);
                c.Ellipse(b.CX + b.W * 0.14f, b.Y + b.H * 0.36f, b.W * 0.14f, b.H * 0.04f, Leaf);
                c.Circle(b.CX, b.Y + b.H * 0.16f, b.W * 0.16f, Shade(Pink, 1.05f));
                c.Circle(b.CX, b.Y + b.H * 0.16f, b.W * 0.06f, Shade(Mustard, 1.1f));
                var pot = b.Sub(0.22f, 0.56f, 0.56f, 0.44f);
                c.Path(new PathBuilder().M(pot.X + pot.W * 0.32f, pot.Y).L(pot.Right - pot.W * 0.32f, pot.Y)
                    .Q(pot.Right + pot.W * 0.1f, pot.Y + pot.H * 0.5f, pot.Right - pot.W * 0.12f, pot.Bottom)
                    .L(pot.X + pot.W * 0.12f, pot.Bottom).Q(pot.X - pot.W * 0.1f, pot.Y + pot.H * 0.5f, pot.X + pot.W * 0.32f, pot.Y).Z(), Shade(Lavender, 0.95f));
                c.Rect(pot.Sub(0.2f, 0.3f, 0.12f, 0.4f), White, pot.W * 0.06f, 0.3f);
                break;
            }
            case "glasses":
            {
                var b = box.Fit(2.6f);
                Shadow(c, b);
                var r = b.H * 0.36f;
                foreach (var fx in new[] { 0.3f, 0.7f })
                {
                    c.Ellipse(b.X + b.W * fx, b.CY, r * 1.15f, r, MetalDark);
                    c.Ellipse(b.X + b.W * fx, b.CY, r * 0.95f, r * 0.8f, Shade(Glass, 1.05f));
                }
                c.Line(b.X + b.W * 0.3f + r, b.CY - r * 0.3f, b.X + b.W * 0.7f - r, b.CY - r * 0.3f, MetalDark, b.H * 0.06f);
                c.Line(b.X + b.W * 0.02f, b.Y + b.H * 0.1f, b.X + b.W * 0.3f - r, b.CY - r * 0.4f, MetalDark, b.H * 0.05f);
                break;
            }
            case "paperback":
            {
                var b = box.Fit(1.5f);
                Shadow(c, b);
                c.Rect(b.Sub(0.02f, 0.14f, 0.96f, 0.8f), Paper, b.H * 0.04f);
                c.Rect(b.Sub(0, 0.06f, 0.96f, 0.8f), Shade(Red, 0.9f), b.H * 0.04f);
                c.Rect(b.Sub(0, 0.06f, 0.08f, 0.8f), Darker(Red), b.H * 0.03f);
                c.Rect(b.Sub(0.24f, 0.24f, 0.56f, 0.08f), Shade(Paper, 0.95f), 2, 0.7f);
                break;
            }
            case "cloth":
            {
                // A folded cloth, a quiet check.
                var b = box.Fit(1.5f);
                Shadow(c, b);
                var fold = b.Sub(0, 0.15f, 1, 0.8f);
                c.Rect(fold, Shade(Cream, 1.02f), b.H * 0.06f);
                var check = c.Pattern(24, 24, t =>
                {
                    t.Rect(0, 0, 12, 24, Shade(Blue, 1.2f), 0, 0.35f);
                    t.Rect(0, 0, 24, 12, Shade(Blue, 1.2f), 0, 0.35f);
                });
                c.Rect(fold, check, b.H * 0.06f);
                c.Rect(fold.Sub(0, 0.46f, 1, 0.06f), Dark(Cream), 0, 0.6f);
                break;
            }
            case "watering_can":
            {
                var b = box.FitBottom(1.2f);
                Shadow(c, b);
                var body = b.Sub(0.22f, 0.32f, 0.5f, 0.66f);
                c.Polygon(Shade(Teal, 0.9f), (body.X + body.W * 0.6f, body.Y + body.H * 0.2f), (b.Right, b.Y + b.H * 0.12f), (b.Right, b.Y + b.H * 0.2f), (body.Right, body.Y + body.H * 0.5f));
                c.StrokePath(new PathBuilder().M(body.X, body.Y + body.H * 0.2f).Q(b.X + b.W * 0.05f, body.Y - body.H * 0.3f, body.X + body.W * 0.3f, body.Y - body.H * 0.05f), Shade(Teal, 0.8f), b.W * 0.05f);
                c.Rect(body, Shade(Teal, 1.1f), body.W * 0.1f);
                c.Rect(body.Sub(0.1f, 0.1f, 0.16f, 0.8f), White, 3, 0.2f);
                c.Ellipse(body.CX, body.Y, body.W * 0.5f, body.H * 0.06f, Dark(Teal));
                break;
            }
            case "gloves":
            {
                // A pair of cotton work gloves, one over the other.
                var b = box.Fit(1.6f);
                Shadow(c, b);
                foreach (var (fx, fy, col) in new[] { (0.05f, 0.1f, Shade(White, 0.93f)), (0.38f, 0.2f, Shade(White, 0.97f)) })
                {
                    var g = b.Sub(fx, fy, 0.55f, 0.75f);
                    c.Rect(g.Sub(0.1f, 0.35f, 0.7f, 0.6f), col, g.W * 0.16f);
                    for (var f = 0; f < 4; f++)
                        c.Rect(g.Sub(0.12f + f * 0.17f, 0.05f, 0.14f, 0.45f), col, g.W * 0.07f);
                    c.Rect(g.Sub(0.72f, 0.42f, 0.28f, 0.14f), col, g.W * 0.07f);
                    c.Rect(g.Sub(0.1f, 0.82f, 0.7f, 0.13f), Shade(Orange, 1.05f), g.W * 0.05f);
                }
                break;
            }
        }
    }

    // Each prop lies in its own soft contact shadow, to the right of it as the light comes from the left.
    private static void Shadow(SvgCanvas c, Box b) =>
        c.Ellipse(b.CX + b.W * 0.03f, b.Bottom - b.H * 0.06f, b.W * 0.47f, b.H * 0.06f, Ink, 0.16f);
}
