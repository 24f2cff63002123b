using System.Globalization;
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

internal static partial class EntranceKinds
{
    /// <summary>
    /// A whole-picture backdrop of the hall: wall, wainscot and floor, with the floor line where the view needs it.
    /// "entrance": the tiled floor by the front door; "entrance_step": the house's raised floor with the step down to
    /// the tiles; "corridor": wooden floor; "high": up near the ceiling, no floor in sight. A value moves the floor
    /// line, in pixels of a 1440-high picture ("corridor:1180").
    /// </summary>
    private static class HallBackdrop
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var look = ArtKit.BaseState(state);
            var fallback = look switch { "entrance" => 1250f, "entrance_step" => 1160f, "corridor" => 1180f, _ => 1440f };
            var floorAt = float.TryParse(ArtKit.StateValue(state, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
            var floorY = b.Y + b.H * Math.Clamp(floorAt, 200, 1440) / 1440f;
            var room = look == "corridor" || look == "high" ? "corridor" : "entrance";
            var wall = Wall(room);
            c.Rect(b.X, b.Y, b.W, floorY - b.Y, wall);
            // Wainscot: its top sits a little over half-way down the wall, or low when seen from up high.
            var wainscot = look == "high" ? b.Y + b.H * 0.9f : b.Y + (floorY - b.Y) * 0.6f;
            if (wainscot < floorY)
            {
                c.Rect(b.X, wainscot, b.W, floorY - wainscot, Shade(WoodLight, 1.05f));
                c.Rect(b.X, wainscot - b.H * 0.005f, b.W, b.H * 0.01f, Wood);
                for (var x = b.X + b.W * 0.04f; x < b.Right - b.W * 0.01f; x += b.W * 0.083f)
                    c.Rect(x, wainscot + b.H * 0.01f, MathF.Max(1, b.W * 0.004f), MathF.Max(0, floorY - wainscot - b.H * 0.03f), Dark(WoodLight), 0, 0.5f);
            }
            c.Rect(b.X, b.Y, b.W, b.H * 0.04f, Ceiling);
            c.Rect(b.X, b.Y + b.H * 0.04f, b.W, b.H * 0.01f, Dark(wall));
            if (floorY >= b.Bottom)
                return;
            switch (look)
            {
                case "entrance_step":
                    {
                        // The raised wooden floor of the house, its step face, then the tiles of the entrance.
                        var stepFace = floorY + (b.Bottom - floorY) * 0.22f;
                        var tiles = stepFace + (b.Bottom - floorY) * 0.2f;
                        c.Rect(b.X, floorY, b.W, stepFace - floorY, FloorWood);
                        c.Rect(b.X, stepFace, b.W, tiles - stepFace, Dark(FloorWood));
                        c.Rect(b.X, stepFace, b.W, b.H * 0.006f, Shade(FloorWood, 1.15f));
                        Tiles(c, new Box(b.X, tiles, b.W, b.Bottom - tiles), Floor("entrance"));
                        break;
                    }
                case "corridor":
                    c.Rect(b.X, floorY, b.W, b.Bottom - floorY, FloorWood);
                    for (var i = -6; i <= 6; i++)
                        c.Line(b.CX + i * b.W * 0.05f, floorY, b.CX + i * b.W * 0.08f, b.Bottom, Dark(FloorWood), MathF.Max(1, b.W * 0.003f), 0.5f);
                    break;
                default:
                    Tiles(c, new Box(b.X, floorY, b.W, b.Bottom - floorY), Floor("entrance"));
                    break;
            }
            c.Rect(b.X, floorY - b.H * 0.022f, b.W, b.H * 0.022f, Skirting);
            c.Rect(b.X, floorY, b.W, MathF.Min(b.H * 0.025f, b.Bottom - floorY), Ink, 0, 0.08f);
        }

        internal static void Tiles(SvgCanvas c, Box b, string floor)
        {
            c.Rect(b, floor);
            var step = MathF.Max(8, b.H / 3);
            for (var y = b.Y + step * 0.6f; y < b.Bottom - 2; y += step)
                c.Rect(b.X, y, b.W, MathF.Max(1, b.H * 0.015f), Dark(floor), 0, 0.6f);
            for (var x = b.X + b.W * 0.11f; x < b.Right - 2; x += b.W * 0.111f)
                c.Rect(x, b.Y, MathF.Max(1, b.W * 0.003f), b.H, Dark(floor), 0, 0.6f);
        }
    }

    /// <summary>
    /// The corridor seen along its length: ceiling, both side walls and the floor running toward the end wall, where
    /// the glass door to the entrance stands. Fills the whole picture.
    /// </summary>
    private static class CorridorView
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var wall = Wall("corridor");
            (float X, float Y) P(float fx, float fy) => b.At(fx, fy);
            var end = b.Sub(0.352f, 0.07f, 0.296f, 0.66f);
            // End wall
            c.Rect(end, wall);
            var endWainscot = end.Y + end.H * 0.62f;
            c.Rect(end.X, endWainscot, end.W, end.Bottom - endWainscot, Shade(WoodLight, 1.05f));
            c.Rect(end.X, endWainscot - b.H * 0.004f, end.W, b.H * 0.008f, Wood);
            // Ceiling, with a round lamp
            c.Polygon(Ceiling, P(0, 0), P(1, 0), (end.Right, end.Y), (end.X, end.Y));
            c.Ellipse(b.CX, b.Y + b.H * 0.035f, b.W * 0.08f, b.H * 0.014f, Shade(Ceiling, 0.9f));
            c.Ellipse(b.CX, b.Y + b.H * 0.03f, b.W * 0.065f, b.H * 0.011f, "#FFF3C9");
            // Side walls: a little darker, with their wainscot in perspective.
            var side = Shade(wall, 0.93f);
            var nearFloor = 0.92f;
            c.Polygon(side, P(0, 0), (end.X, end.Y), (end.X, end.Bottom), P(0, nearFloor));
            c.Polygon(Shade(side, 0.98f), P(1, 0), (end.Right, end.Y), (end.Right, end.Bottom), P(1, nearFloor));
            var nearWainscot = 0.5f;
            foreach (var left in new[] { true, false })
            {
                var xNear = left ? 0f : 1f;
                var xFar = left ? end.X : end.Right;
                var (_, yNear) = P(xNear, nearWainscot);
                var (_, yNearFloor) = P(xNear, nearFloor);
                c.Polygon(Shade(WoodLight, 0.98f), (b.X + b.W * xNear, yNear), (xFar, endWainscot), (xFar, end.Bottom), (b.X + b.W * xNear, yNearFloor));
                c.Polygon(Wood, (b.X + b.W * xNear, yNear - b.H * 0.006f), (xFar, endWainscot - b.H * 0.003f), (xFar, endWainscot + b.H * 0.003f), (b.X + b.W * xNear, yNear + b.H * 0.006f));
                // Skirting along the floor line
                c.Polygon(Skirting, (b.X + b.W * xNear, yNearFloor - b.H * 0.03f), (xFar, end.Bottom - b.H * 0.012f), (xFar, end.Bottom), (b.X + b.W * xNear, yNearFloor));
            }
            // Floor with boards running to the end, and a runner rug down the middle.
            c.Polygon(FloorWood, P(0, nearFloor), (end.X, end.Bottom), (end.Right, end.Bottom), P(1, nearFloor), P(1, 1), P(0, 1));
            for (var i = -3; i <= 3; i++)
            {
                var xFar = end.CX + i * end.W * 0.15f;
                var xNear = b.CX + i * b.W * 0.15f;
                c.Line(xFar, end.Bottom, xNear, b.Bottom - b.H * 0.002f, Dark(FloorWood), MathF.Max(1, b.W * 0.003f), 0.45f);
            }
            c.Polygon(Shade(Teal, 1.15f), (end.X + end.W * 0.25f, end.Bottom + b.H * 0.01f), (end.Right - end.W * 0.25f, end.Bottom + b.H * 0.01f), (b.X + b.W * 0.7f, b.Bottom), (b.X + b.W * 0.3f, b.Bottom));
            c.Polygon(Teal, (end.X + end.W * 0.29f, end.Bottom + b.H * 0.016f), (end.Right - end.W * 0.29f, end.Bottom + b.H * 0.016f), (b.X + b.W * 0.66f, b.Bottom), (b.X + b.W * 0.34f, b.Bottom));
            c.Rect(end.X, end.Bottom - b.H * 0.012f, end.W, b.H * 0.012f, Skirting);
        }
    }

    /// <summary>A close-up of the glass door: its wooden stile in the middle and frosted panes either side.</summary>
    private static class GlassPanel
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            c.Rect(b, WoodDark);
            foreach (var pane in new[] { b.Sub(0, 0.04f, 0.16f, 0.92f), b.Sub(0.84f, 0.04f, 0.16f, 0.92f) })
            {
                c.Rect(pane, Shade(Glass, 1.2f));
                c.Rect(pane.Sub(0, 0, 1, 0.5f), White, 0, 0.25f);
                c.Line(pane.X + pane.W * 0.2f, pane.Y + pane.H * 0.18f, pane.X + pane.W * 0.8f, pane.Y + pane.H * 0.1f, White, MathF.Max(1, b.W * 0.008f), 0.7f);
            }
            var stile = b.Sub(0.16f, 0, 0.68f, 1);
            Parts.Panel(c, stile, Wood, 0, b.W * 0.01f);
            c.Rect(stile.Sub(0.05f, 0.02f, 0.9f, 0.96f), Shade(Wood, 1.06f), b.W * 0.01f);
            for (var i = 0; i < 7; i++)
                c.Rect(stile.X + stile.W * (0.1f + i * 0.13f), stile.Y + stile.H * 0.02f, MathF.Max(1, b.W * 0.003f), stile.H * 0.96f, Dark(Wood), 0, 0.35f);
        }
    }

    /// <summary>The ending: outside the open front door, the garden path and the gate in evening light.</summary>
    private static class EveningGarden
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            Dusk(c, b, gateOpen: true);
            // The doorway we step out of: its frame at both sides and the step under our feet.
            c.Rect(b.Sub(0, 0, 0.06f, 1), Dark(Teal));
            c.Rect(b.Sub(0.94f, 0, 0.06f, 1), Dark(Teal));
            c.Rect(b.Sub(0, 0, 1, 0.035f), Dark(Teal));
            c.Rect(b.Sub(0.06f, 0.94f, 0.88f, 0.06f), Shade(FloorTile, 0.9f));
            c.Rect(b.Sub(0.06f, 0.94f, 0.88f, 0.008f), Shade(FloorTile, 1.1f));
            // Flowers along the path
            foreach (var (fx, fy, col) in new[] { (0.14f, 0.8f, Pink), (0.2f, 0.86f, Mustard), (0.8f, 0.82f, Red), (0.86f, 0.76f, Pink), (0.12f, 0.7f, White) })
            {
                c.Circle(b.X + b.W * fx, b.Y + b.H * fy, b.Min * 0.018f, col);
                c.Circle(b.X + b.W * fx, b.Y + b.H * fy, b.Min * 0.007f, FlameCore);
            }
        }
    }

    /// <summary>Mum and Dad standing at the gate, each waving; Mum carries a cake box.</summary>
    private static class ParentsWaving
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var p = b.FitBottom(0.75f);
            c.Ellipse(p.CX, p.Bottom - p.H * 0.02f, p.W * 0.45f, p.H * 0.02f, Ink, 0.15f);
            Figure(c, p.Sub(0.04f, 0, 0.46f, 1), Blue, Ink, "#5B4636", tall: true, waveLeft: true);
            Figure(c, p.Sub(0.5f, 0.08f, 0.44f, 0.92f), Red, Shade(Red, 0.7f), "#6E4B33", tall: false, waveLeft: true);
            // The cake box in Mum's lower hand
            var box = p.Sub(0.8f, 0.5f, 0.17f, 0.12f);
            Parts.Panel(c, box, White, box.W * 0.08f);
            c.Rect(box.Sub(0.45f, 0, 0.1f, 1), Pink);
            c.Rect(box.Sub(0.3f, -0.12f, 0.4f, 0.14f), Pink, box.W * 0.05f);
        }

        private static void Figure(SvgCanvas c, Box b, string shirt, string legs, string hair, bool tall, bool waveLeft)
        {
            var headR = b.W * 0.19f;
            var (hx, hy) = (b.CX, b.Y + headR * 1.5f);
            var body = new Box(b.CX - b.W * 0.24f, hy + headR * 1.05f, b.W * 0.48f, b.H * 0.34f);
            // Legs and shoes
            var legTop = body.Bottom - body.H * 0.05f;
            var legH = b.Bottom - legTop - b.H * 0.03f;
            c.Rect(body.X + body.W * 0.12f, legTop, body.W * 0.3f, legH, legs, body.W * 0.08f);
            c.Rect(body.Right - body.W * 0.42f, legTop, body.W * 0.3f, legH, legs, body.W * 0.08f);
            c.Rect(body.X + body.W * 0.05f, b.Bottom - b.H * 0.04f, body.W * 0.4f, b.H * 0.04f, WoodDark, b.H * 0.015f);
            c.Rect(body.Right - body.W * 0.45f, b.Bottom - b.H * 0.04f, body.W * 0.4f, b.H * 0.04f, WoodDark, b.H * 0.015f);
            if (!tall)
            {
                // A skirt over the legs
                c.Polygon(Dark(shirt), (body.X + body.W * 0.05f, body.Bottom - body.H * 0.1f), (body.Right - body.W * 0.05f, body.Bottom - body.H * 0.1f), (body.Right + body.W * 0.12f, body.Bottom + body.H * 0.45f), (body.X - body.W * 0.12f, body.Bottom + body.H * 0.45f));
            }
            // Arms: one raised and waving, one down
            var armW = body.W * 0.2f;
            var raisedX = waveLeft ? body.X - armW * 0.2f : body.Right - armW * 0.8f;
            var downX = waveLeft ? body.Right - armW * 0.4f : body.X - armW * 0.6f;
            var handY = b.Y + armW * 0.9f;
            using (c.Group(rotate: waveLeft ? -24 : 24, pivotX: raisedX + armW / 2, pivotY: body.Y + armW))
            {
                c.Rect(raisedX, handY, armW, body.Y + armW * 1.5f - handY, shirt, armW / 2);
                c.Circle(raisedX + armW / 2, handY, armW * 0.62f, "#F2C9A8");
            }
            c.Rect(downX, body.Y + body.H * 0.04f, armW, body.H * 0.78f, Dark(shirt), armW / 2);
            c.Circle(downX + armW / 2, body.Y + body.H * 0.84f, armW * 0.55f, "#F2C9A8");
            c.Rect(body, shirt, body.W * 0.28f);
            c.Rect(body.Sub(0.38f, 0, 0.24f, 0.12f), "#F2C9A8", body.W * 0.05f);
            // Head, hair and a smile
            c.Circle(hx, hy + headR * 0.05f, headR * 1.05f, hair);
            c.Circle(hx, hy + headR * 0.15f, headR * 0.95f, "#F2C9A8");
            c.Rect(hx - headR, hy - headR * 0.95f, headR * 2, headR * 0.55f, hair, headR * 0.5f);
            if (!tall)
                c.Ellipse(hx + headR * 0.95f, hy + headR * 0.2f, headR * 0.35f, headR * 0.7f, hair);
            c.Circle(hx - headR * 0.35f, hy + headR * 0.15f, headR * 0.1f, Ink);
            c.Circle(hx + headR * 0.35f, hy + headR * 0.15f, headR * 0.1f, Ink);
            c.Ellipse(hx, hy + headR * 0.5f, headR * 0.28f, headR * 0.12f, Dark(Red));
            c.Circle(hx - headR * 0.6f, hy + headR * 0.42f, headR * 0.14f, Pink, 0.8f);
            c.Circle(hx + headR * 0.6f, hy + headR * 0.42f, headR * 0.14f, Pink, 0.8f);
        }
    }
}
