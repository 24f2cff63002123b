using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

internal static partial class EntranceKinds
{
    /// <summary>
    /// The tall shoe cabinet by the front door, locked by an electronic lock with a lamp: red while locked; open shows
    /// its shoes, the green lamp and free space in the middle where the key box sits. "side": seen at an angle from
    /// the door, its front turned to the left.
    /// </summary>
    private static class ShoeCabinet
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            if (state is "side" or "side_open")
            {
                Side(c, b, state == "side_open");
                return;
            }
            Parts.FloorShadow(c, b, 0.03f);
            Parts.Panel(c, b.Sub(0.01f, 0.03f, 0.98f, 0.92f), Wood, 0, b.Min * 0.015f);
            Surfaces.TopFace(c, b.Sub(0, 0, 1, 0.05f), WoodLight, WoodDark, 0.4f);
            c.Rect(b.Sub(0.03f, 0.95f, 0.94f, 0.05f), WoodDark);
            var inner = b.Sub(0.04f, 0.05f, 0.92f, 0.88f);
            if (state == "open")
            {
                c.Rect(inner, Shade(Wood, 0.5f));
                foreach (var (y, row) in new[] { (0.03f, 0), (0.79f, 1) })
                {
                    var shelf = inner.Sub(0.1f, y, 0.8f, 0.16f);
                    c.Rect(shelf.X, shelf.Bottom, shelf.W, inner.H * 0.02f, WoodLight);
                    for (var k = 0; k < 3; k++)
                        Shoe(c, shelf.Sub(0.04f + k * 0.33f, 0.3f, 0.27f, 0.7f), new[] { Red, Blue, "#4A4542", Pink }[(k + row * 2) % 4]);
                }
                c.Rect(inner.Sub(0.1f, 0.23f, 0.8f, 0.018f), WoodLight);
                // The doors, swung out to either side: seen edge-on, the lock on the right one's inside.
                c.Polygon(Shade(WoodLight, 0.9f), inner.At(0, 0), inner.At(0.1f, 0.03f), inner.At(0.1f, 0.97f), inner.At(0, 1));
                c.Polygon(Shade(WoodLight, 0.9f), inner.At(1, 0), inner.At(0.9f, 0.03f), inner.At(0.9f, 0.97f), inner.At(1, 1));
                Lock(c, inner.Sub(0.91f, 0.06f, 0.08f, 0.1f), Green);
                return;
            }
            for (var i = 0; i < 2; i++)
            {
                var d = inner.Sub(i * 0.5f + 0.005f, 0, 0.49f, 1);
                Parts.Panel(c, d, WoodLight, d.W * 0.02f);
                c.Rect(d.Sub(0.1f, 0.05f, 0.8f, 0.9f), Shade(WoodLight, 0.95f), d.W * 0.02f);
                var hx = i == 0 ? d.Right - d.W * 0.1f : d.X + d.W * 0.1f;
                c.Rect(hx - d.W * 0.025f, d.Y + d.H * 0.4f, d.W * 0.05f, d.H * 0.2f, Dark(Brass), d.W * 0.025f);
                c.Rect(hx - d.W * 0.025f, d.Y + d.H * 0.4f, d.W * 0.04f, d.H * 0.19f, Brass, d.W * 0.02f);
            }
            Lock(c, inner.Sub(0.4f, 0.06f, 0.2f, 0.12f), Red);
        }

        /// <summary>The electronic lock: a dark panel, a speaker grille and the lamp.</summary>
        private static void Lock(SvgCanvas c, Box b, string lamp)
        {
            Parts.Panel(c, b, "#4A4542", b.Min * 0.15f);
            var r = b.Min * 0.2f;
            var (lx, ly) = (b.CX, b.Y + b.H * 0.3f);
            c.Circle(lx, ly, r * 1.5f, lamp, 0.3f);
            c.Circle(lx, ly, r, lamp);
            c.Circle(lx - r * 0.3f, ly - r * 0.3f, r * 0.3f, White, 0.6f);
            for (var i = 0; i < 3; i++)
                c.Rect(b.X + b.W * 0.25f, b.Y + b.H * (0.6f + i * 0.11f), b.W * 0.5f, MathF.Max(1, b.H * 0.04f), Shade("#4A4542", 1.3f), 1);
        }

        private static void Shoe(SvgCanvas c, Box b, string col)
        {
            c.Rect(b.Sub(0, 0.4f, 1, 0.5f), col, b.H * 0.25f);
            c.Rect(b.Sub(0, 0, 0.45f, 0.8f), col, b.H * 0.2f);
            c.Rect(b.Sub(0, 0.86f, 1, 0.14f), Dark(col), 2);
            c.Rect(b.Sub(0.12f, 0.06f, 0.22f, 0.2f), Dark(col), 2);
        }

        private static void Side(SvgCanvas c, Box b, bool open)
        {
            // Front face as a trapezoid: its far edge (left) shorter than its near one.
            (float X, float Y) P(float u, float v) => (b.X + b.W * u, b.Y + b.H * ((0.05f - 0.05f * u) + (0.96f - (0.05f - 0.05f * u) + 0.04f * u) * v));
            void Quad(string fill, float u0, float v0, float u1, float v1) => c.Polygon(fill, P(u0, v0), P(u1, v0), P(u1, v1), P(u0, v1));
            // Its top, lit from above, running back to the wall.
            c.Polygon(Shade(WoodLight, 1.05f), P(0, 0), P(1, 0), (b.Right, b.Y), (b.X + b.W * 0.2f, b.Y + b.H * 0.03f));
            Quad(WoodDark, 0, 0, 1, 1);
            if (open)
            {
                // Unlocked by mum's call: the doors stand open on the shoes, the lamp green.
                Quad(Shade(Wood, 0.5f), 0.06f, 0.03f, 0.94f, 0.94f);
                foreach (var (v, row) in new[] { (0.12f, 0), (0.52f, 1) })
                {
                    Quad(WoodLight, 0.06f, v + 0.3f, 0.94f, v + 0.33f);
                    for (var k = 0; k < 2; k++)
                        Quad(new[] { Red, Blue, "#4A4542", Pink }[(k + row * 2) % 4], 0.16f + k * 0.4f, v + 0.16f, 0.44f + k * 0.4f, v + 0.3f);
                }
                // The near door swung out toward the room, seen edge-on past the cabinet's front.
                c.Polygon(Shade(WoodLight, 0.9f), P(0.94f, 0.03f), (b.Right, b.Y + b.H * 0.02f), (b.Right, b.Bottom - b.H * 0.02f), P(0.94f, 0.94f));
                Quad(WoodDark, 0.04f, 0.95f, 0.96f, 1);
                Quad("#4A4542", 0.4f, 0.04f, 0.62f, 0.1f);
                var (ox, oy) = P(0.51f, 0.07f);
                c.Circle(ox, oy, b.W * 0.04f, Green);
                return;
            }
            Quad(Wood, 0.06f, 0.03f, 0.48f, 0.94f);
            Quad(Wood, 0.52f, 0.03f, 0.94f, 0.94f);
            Quad(Shade(Wood, 1.1f), 0.12f, 0.08f, 0.42f, 0.9f);
            Quad(Shade(Wood, 1.1f), 0.58f, 0.08f, 0.88f, 0.9f);
            Quad(WoodDark, 0.04f, 0.95f, 0.96f, 1);
            Quad(Brass, 0.38f, 0.42f, 0.43f, 0.55f);
            Quad(Brass, 0.58f, 0.42f, 0.63f, 0.55f);
            Quad("#4A4542", 0.4f, 0.06f, 0.62f, 0.13f);
            var (lx, ly) = P(0.51f, 0.085f);
            c.Circle(lx, ly, b.W * 0.04f, Red);
        }
    }

    /// <summary>
    /// The front-door key box inside the shoe cabinet: a key emblem on its door over a window for three number wheels
    /// (the wheels are things of their own). Open: the door swung aside, the wheels showing the value ("open:295").
    /// </summary>
    private static class KeyBox
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            Parts.Panel(c, b, Blue, b.Min * 0.06f);
            var upper = b.Sub(0.06f, 0.06f, 0.88f, 0.38f);
            var window = b.Sub(0.085f, 0.455f, 0.765f, 0.42f);
            var open = ArtKit.BaseState(state) == "open";
            if (open)
            {
                c.Rect(upper, Darker(Blue), b.Min * 0.03f);
                // The hook the key hangs from
                c.Rect(upper.Sub(0.47f, 0.06f, 0.06f, 0.14f), Metal, 2);
                c.Polygon(Dark(Blue), upper.At(0, 0), upper.At(0.09f, 0.06f), upper.At(0.09f, 0.94f), upper.At(0, 1));
            }
            else
            {
                Parts.Panel(c, upper, Shade(Blue, 1.12f), b.Min * 0.03f);
                Parts.KeyShape(c, upper.Sub(0.28f, 0.3f, 0.44f, 0.4f).Fit(2.4f), Shade(Blue, 1.45f));
                c.Circle(upper.Right - upper.W * 0.06f, upper.CY, upper.Min * 0.05f, Dark(Blue));
            }
            c.Rect(window.Inset(-b.Min * 0.015f), Dark(Blue), b.Min * 0.03f);
            c.Rect(window, Darker(Blue), b.Min * 0.02f);
            if (!open)
                return;
            var digits = ArtKit.StateValue(state, "295");
            // The wheels, left where they were set: three of them at the closed box's places.
            for (var i = 0; i < digits.Length; i++)
            {
                var w = window.Sub(0.016f + i * 0.327f, 0.04f, 0.286f, 0.92f);
                Wheel.Draw(c, w, "face:" + digits[i]);
            }
        }
    }

    /// <summary>A round umbrella stand with three rolled umbrellas; the stand itself is the lowest third.</summary>
    private static class UmbrellaStand
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var stand = b.Sub(0.08f, 0.7f, 0.84f, 0.3f);
            // Each umbrella leans a little: its tip is shifted sideways from its foot in the stand.
            (string Col, float X, float Top, float Lean)[] umbrellas = [(Blue, 0.34f, 0.06f, -0.08f), (Red, 0.52f, 0.03f, 0.02f), (Mustard, 0.68f, 0.12f, 0.1f)];
            var hookW = MathF.Min(b.W * 0.035f, b.H * 0.02f);
            foreach (var (col, fx, top, lean) in umbrellas)
            {
                var foot = b.X + b.W * fx;
                var x = foot + b.W * lean;
                var y0 = b.Y + b.H * top + hookW;
                (float, float) At(float t, float dx) => (x + (foot - x) * t + dx, y0 + (stand.CY - y0) * t);
                var hook = new PathBuilder().M(x, y0 + b.H * 0.1f).L(x, y0 + b.H * 0.04f).Q(x, y0, x - b.W * 0.08f, y0 + b.H * 0.02f);
                c.StrokePath(hook, WoodDark, hookW);
                c.Polygon(Dark(col), At(0.12f, 0), At(0.8f, b.W * 0.08f), At(1, b.W * 0.05f), At(1, -b.W * 0.05f), At(0.8f, -b.W * 0.08f));
                c.Polygon(col, At(0.12f, 0), At(0.8f, b.W * 0.05f), At(1, b.W * 0.03f), At(1, -b.W * 0.05f), At(0.8f, -b.W * 0.065f));
                var (tx, ty) = At(0.5f, 0);
                c.Rect(tx - b.W * 0.06f, ty, b.W * 0.12f, b.H * 0.02f, Dark(col), 2);
            }
            c.Ellipse(stand.CX, stand.Bottom - stand.H * 0.05f, stand.W * 0.52f, stand.H * 0.06f, Ink, 0.15f);
            Parts.Panel(c, stand.Sub(0.05f, 0.08f, 0.9f, 0.9f), Shade(Teal, 0.9f), stand.W * 0.08f);
            c.Ellipse(stand.CX, stand.Y + stand.H * 0.1f, stand.W * 0.45f, stand.H * 0.1f, Shade(Teal, 0.7f));
            c.Rect(stand.Sub(0.05f, 0.45f, 0.9f, 0.08f), Shade(Teal, 1.15f));
        }
    }

    /// <summary>A tall aluminium stepladder filling its box: folded flat, or standing open with its treads.</summary>
    private static class TallStepladder
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var rail = MathF.Min(b.W * 0.07f, b.H * 0.02f);
            if (state == "standing")
            {
                Parts.FloorShadow(c, b, 0.02f);
                // The back legs behind, the front legs splaying out, then the treads and the top cap.
                c.Line(b.X + b.W * 0.4f, b.Y + b.H * 0.04f, b.X + b.W * 0.2f, b.Bottom - b.H * 0.015f - rail, MetalDark, rail * 0.8f);
                c.Line(b.X + b.W * 0.6f, b.Y + b.H * 0.04f, b.Right - b.W * 0.2f, b.Bottom - b.H * 0.015f - rail, MetalDark, rail * 0.8f);
                c.Line(b.X + b.W * 0.3f, b.Y + b.H * 0.05f, b.X + b.W * 0.08f, b.Bottom - b.H * 0.015f - rail, Metal, rail);
                c.Line(b.X + b.W * 0.7f, b.Y + b.H * 0.05f, b.Right - b.W * 0.08f, b.Bottom - b.H * 0.015f - rail, Metal, rail);
                for (var i = 0; i < 4; i++)
                {
                    var t = 0.24f + i * 0.2f;
                    var half = 0.2f + 0.24f * t;
                    var tread = new Box(b.X + b.W * (0.5f - half), b.Y + b.H * t, b.W * half * 2, b.H * 0.03f);
                    c.Rect(tread, Dark(Teal), 3);
                    c.Rect(tread.Sub(0, 0, 1, 0.6f), Teal, 3);
                }
                var cap = b.Sub(0.22f, 0.01f, 0.56f, 0.05f);
                c.Rect(cap, Dark(Teal), 4);
                c.Rect(cap.Sub(0, 0, 1, 0.7f), Teal, 4);
                c.Rect(b.Sub(0.03f, 0.985f, 0.1f, 0.015f), Ink, 2);
                c.Rect(b.Sub(0.87f, 0.985f, 0.1f, 0.015f), Ink, 2);
                return;
            }
            foreach (var fx in new[] { 0.22f, 0.78f })
            {
                c.Rect(b.X + b.W * fx - rail, b.Y + b.H * 0.03f, rail * 2, b.H * 0.94f, MetalDark, rail * 0.6f);
                c.Rect(b.X + b.W * fx - rail * 0.8f, b.Y + b.H * 0.03f, rail * 1.4f, b.H * 0.94f, Metal, rail * 0.6f);
            }
            for (var i = 0; i < 5; i++)
                c.Rect(b.X + b.W * 0.22f, b.Y + b.H * (0.2f + i * 0.16f), b.W * 0.56f, b.H * 0.025f, Teal, 2);
            c.Rect(b.Sub(0.12f, 0, 0.76f, 0.05f), Dark(Teal), 4);
            c.Rect(b.Sub(0.12f, 0, 0.76f, 0.035f), Teal, 4);
            c.Rect(b.Sub(0.12f, 0.96f, 0.2f, 0.04f), Ink, 2);
            c.Rect(b.Sub(0.68f, 0.96f, 0.2f, 0.04f), Ink, 2);
        }
    }

    /// <summary>The top of the stepladder under the viewer's feet, seen from above: its cap and the rails going down.</summary>
    private static class LadderTop
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var w = b.W * 0.06f;
            c.Polygon(MetalDark, b.At(0.2f, 0.2f), b.At(0.2f + 0.06f, 0.2f), b.At(0.06f + 0.06f, 1), b.At(0.06f, 1));
            c.Polygon(MetalDark, b.At(0.74f, 0.2f), b.At(0.8f, 0.2f), b.At(0.94f, 1), b.At(0.88f, 1));
            c.Polygon(Dark(Teal), b.At(0.14f, 0.72f), b.At(0.86f, 0.72f), b.At(0.9f, 0.84f), b.At(0.1f, 0.84f));
            c.Polygon(Teal, b.At(0.14f, 0.72f), b.At(0.86f, 0.72f), b.At(0.88f, 0.79f), b.At(0.12f, 0.79f));
            var cap = b.Sub(0.1f, 0.05f, 0.8f, 0.32f);
            c.Rect(cap, Dark(Teal), w);
            c.Rect(cap.Sub(0, 0, 1, 0.85f), Teal, w);
            for (var i = 0; i < 5; i++)
                c.Rect(cap.X + cap.W * (0.1f + i * 0.18f), cap.Y + cap.H * 0.2f, cap.W * 0.1f, cap.H * 0.45f, Shade(Teal, 0.88f), 3);
        }
    }

    /// <summary>The upper cupboard set into the corridor wall near the ceiling: its door shut, or looking inside it.</summary>
    private static class UpperCupboard
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            c.Rect(b, WoodDark, b.Min * 0.02f);
            if (state == "inside")
            {
                var inside = b.Inset(b.Min * 0.04f);
                c.Rect(inside, Shade(Wood, 0.5f));
                c.Rect(inside.Sub(0, 0, 1, 0.05f), Shade(Wood, 0.38f));
                c.Rect(inside.Sub(0, 0, 0.04f, 1), Shade(Wood, 0.42f));
                c.Rect(inside.Sub(0.96f, 0, 0.04f, 1), Shade(Wood, 0.42f));
                // The shelf board the box stands on
                Surfaces.TopPlane(c, inside.Sub(0, 0.86f, 1, 0.11f), Wood);
                c.Rect(inside.Sub(0, 0.97f, 1, 0.03f), Dark(Wood));
                c.Rect(inside.Sub(0, 0.97f, 1, 0.004f), Light(Wood), 0, 0.7f);
                return;
            }
            var door = b.Inset(b.Min * 0.05f);
            Parts.Panel(c, door, WoodLight, 0, door.Min * 0.03f);
            c.Rect(door.Sub(0.12f, 0.08f, 0.76f, 0.84f), Shade(WoodLight, 0.93f), door.Min * 0.03f);
            // A little star cut in its middle: the child's treasure mark.
            Treasure.Star(c, door.CX, door.Y + door.H * 0.3f, door.Min * 0.1f, Shade(WoodLight, 0.75f));
            Parts.Knob(c, door.X + door.W * 0.12f, door.CY, door.Min * 0.05f, Brass);
        }
    }

    /// <summary>
    /// The child's treasure box: its lid holds three hollows, a circle (marble), a shell and a star (medal); "closed:101"
    /// shows the treasures set. Open: all three set, the front flap down and the card inside showing the key box's
    /// number, the value ("open:295").
    /// </summary>
    private static class TreasureBox
    {
        // The hollows' places in the box, as the scene's use spots have them.
        private static readonly float[] HollowX = [0.1125f, 0.3875f, 0.6625f];
        private const float HollowY = 0.2857f, HollowW = 0.225f, HollowH = 0.2571f;

        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var open = ArtKit.BaseState(state) == "open";
            var set = open ? "111" : ArtKit.StateValue(state, "000");
            Parts.FloorShadow(c, b, 0.03f);
            // The lid seen from a little above, the front face under it.
            var lid = b.Sub(0.02f, 0.12f, 0.96f, 0.56f);
            var front = b.Sub(0.02f, 0.64f, 0.96f, 0.34f);
            Parts.Panel(c, front, Shade(Wood, 0.85f), b.Min * 0.03f);
            c.Rect(lid, Dark(Wood), b.Min * 0.06f);
            c.Rect(lid.Sub(0, 0, 1, 0.95f), Wood, b.Min * 0.06f);
            c.Rect(lid.Sub(0.04f, 0.06f, 0.92f, 0.82f), Shade(Wood, 1.08f), b.Min * 0.04f);
            foreach (var fx in new[] { 0.05f, 0.91f })
            {
                c.Rect(b.X + b.W * fx, lid.Y, b.W * 0.04f, front.Bottom - lid.Y, Brass);
                c.Rect(b.X + b.W * fx, lid.Y, b.W * 0.01f, front.Bottom - lid.Y, Dark(Brass));
            }
            string[] pieces = ["marble", "shell", "medal"];
            for (var i = 0; i < 3; i++)
            {
                var slot = b.Sub(HollowX[i], HollowY, HollowW, HollowH).Square();
                c.Circle(slot.CX, slot.CY, slot.W * 0.5f, Shade(Wood, 0.92f));
                c.Circle(slot.CX, slot.CY + slot.W * 0.02f, slot.W * 0.46f, Shade(Wood, 0.98f));
                Treasure.Outline(c, slot.Inset(-slot.W * 0.1f), pieces[i]);
                if (i < set.Length && set[i] == '1')
                    Treasure.Draw(c, slot.Inset(slot.W * 0.1f), pieces[i]);
            }
            if (!open)
            {
                var clasp = front.Sub(0.44f, 0.14f, 0.12f, 0.44f);
                Parts.Panel(c, clasp, Brass, clasp.W * 0.15f);
                c.Circle(clasp.CX, clasp.Y + clasp.H * 0.55f, clasp.W * 0.16f, Dark(Brass));
                return;
            }
            // Open: the front flap folded down shows the card standing inside.
            var inside = front.Sub(0.12f, 0.06f, 0.76f, 0.7f);
            c.Rect(inside, Shade(Wood, 0.4f), b.Min * 0.02f);
            var card = inside.Sub(0.2f, 0.12f, 0.6f, 0.8f);
            Parts.Panel(c, card, "#FFF6D8", card.Min * 0.06f);
            Treasure.Star(c, card.X + card.W * 0.1f, card.Y + card.H * 0.2f, card.Min * 0.1f, Mustard);
            Symbols.Row(c, card.Sub(0.08f, 0.15f, 0.84f, 0.8f), [.. ArtKit.StateValue(state, "295").Select(d => d.ToString())], Ink);
            c.Rect(front.Sub(0.1f, 0.78f, 0.8f, 0.22f), Shade(Wood, 1.1f), b.Min * 0.02f);
        }
    }

    /// <summary>The brass plate of the glass door's lock, with a dark window where its four symbol wheels turn.</summary>
    private static class DialLockPlate
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            Parts.Panel(c, b, Brass, b.Min * 0.08f);
            c.Rect(b.Inset(b.Min * 0.04f), Shade(Brass, 1.08f), b.Min * 0.06f);
            foreach (var (fx, fy) in new[] { (0.06f, 0.05f), (0.94f, 0.05f), (0.06f, 0.95f), (0.94f, 0.95f) })
            {
                c.Circle(b.X + b.W * fx, b.Y + b.H * fy, b.Min * 0.025f, Dark(Brass));
                c.Rect(b.X + b.W * fx - b.Min * 0.018f, b.Y + b.H * fy - b.Min * 0.004f, b.Min * 0.036f, b.Min * 0.008f, Shade(Brass, 1.15f));
            }
            // The wheels' window (the wheels are things of their own over it)
            var window = b.Sub(0.051f, 0.37f, 0.927f, 0.29f);
            c.Rect(window, Dark(Brass), b.Min * 0.03f);
            c.Rect(window.Inset(b.Min * 0.015f), Shade(Brass, 0.45f), b.Min * 0.02f);
            // A pointer over each wheel and the pull below
            for (var i = 0; i < 4; i++)
            {
                var x = b.X + b.W * (0.162f + i * 0.235f);
                c.Polygon(Dark(Brass), (x - b.W * 0.025f, window.Y - b.H * 0.05f), (x + b.W * 0.025f, window.Y - b.H * 0.05f), (x, window.Y - b.H * 0.015f));
            }
            var pull = b.Sub(0.3f, 0.74f, 0.4f, 0.16f);
            c.Rect(pull, Dark(Brass), pull.H * 0.3f);
            c.Rect(pull.Inset(pull.H * 0.12f), Shade(Brass, 0.6f), pull.H * 0.25f);
        }
    }
}
