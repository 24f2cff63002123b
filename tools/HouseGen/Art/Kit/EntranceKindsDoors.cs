using System.Globalization;
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

internal static partial class EntranceKinds
{
    /// <summary>
    /// The front door seen from inside: teal, a frosted glass strip, a lever handle and a door guard. Its lock and
    /// letter box are things of their own on it. Open: the door swung out, the garden in evening light beyond.
    /// </summary>
    private static class EntranceDoor
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var frame = b.W * 0.06f;
            c.Rect(b, WoodDark, frame * 0.3f);
            var leaf = new Box(b.X + frame, b.Y + frame, b.W - 2 * frame, b.H - frame);
            if (state == "open")
            {
                Dusk(c, leaf, gateOpen: false);
                // The leaf opens outward: seen at a steep angle at the hinge side, a little smaller than the frame.
                c.Polygon(Dark(Teal), (leaf.X, leaf.Y), (leaf.X + leaf.W * 0.24f, leaf.Y + leaf.H * 0.05f), (leaf.X + leaf.W * 0.24f, leaf.Bottom - leaf.H * 0.03f), (leaf.X, leaf.Bottom));
                c.Polygon(Teal, (leaf.X, leaf.Y), (leaf.X + leaf.W * 0.2f, leaf.Y + leaf.H * 0.05f), (leaf.X + leaf.W * 0.2f, leaf.Bottom - leaf.H * 0.03f), (leaf.X, leaf.Bottom));
                c.Rect(leaf.X + leaf.W * 0.12f, leaf.Y + leaf.H * 0.44f, leaf.W * 0.05f, leaf.H * 0.03f, Metal, 2);
                c.Rect(leaf.X, leaf.Bottom - b.H * 0.012f, leaf.W, b.H * 0.012f, Metal);
                return;
            }
            Parts.Panel(c, leaf, Teal, 0, leaf.W * 0.03f);
            var glass = leaf.Sub(0.4f, 0.05f, 0.2f, 0.3f);
            c.Rect(glass.Inset(-leaf.W * 0.025f), Dark(Teal), leaf.W * 0.03f);
            c.Rect(glass, Shade(Glass, 1.15f), leaf.W * 0.02f);
            c.Rect(glass.Sub(0, 0, 1, 0.45f), White, leaf.W * 0.02f, 0.3f);
            c.Rect(leaf.Sub(0.1f, 0.05f, 0.22f, 0.3f), Shade(Teal, 0.92f), leaf.W * 0.02f);
            c.Rect(leaf.Sub(0.68f, 0.05f, 0.22f, 0.3f), Shade(Teal, 0.92f), leaf.W * 0.02f);
            c.Rect(leaf.Sub(0.12f, 0.56f, 0.76f, 0.38f), Shade(Teal, 0.92f), leaf.W * 0.02f);
            // Peephole, lever handle above the lock, and the door guard.
            c.Circle(leaf.CX, leaf.Y + leaf.H * 0.4f, leaf.W * 0.018f, MetalDark);
            var (hx, hy) = (b.X + b.W * 0.77f, b.Y + b.H * 0.44f);
            c.Circle(hx, hy, b.W * 0.035f, MetalDark);
            c.Circle(hx, hy - b.W * 0.004f, b.W * 0.03f, Metal);
            c.Rect(hx - b.W * 0.15f, hy - b.H * 0.006f, b.W * 0.15f, b.H * 0.016f, Dark(Metal), b.H * 0.008f);
            c.Rect(hx - b.W * 0.15f, hy - b.H * 0.009f, b.W * 0.15f, b.H * 0.014f, Metal, b.H * 0.007f);
            c.Rect(leaf.Right - leaf.W * 0.07f, leaf.Y + leaf.H * 0.3f, leaf.W * 0.05f, leaf.H * 0.05f, MetalDark, 2);
            c.Rect(leaf.Right - leaf.W * 0.16f, leaf.Y + leaf.H * 0.318f, leaf.W * 0.1f, leaf.H * 0.014f, Metal, 2);
            c.Rect(leaf.X, leaf.Bottom - b.H * 0.012f, leaf.W, b.H * 0.012f, Metal);
        }
    }

    /// <summary>The letter box on the inside of the front door: a metal flap; open shows the flap up and a postcard in its basket.</summary>
    private static class LetterSlot
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            if (state != "open")
            {
                Plate(c, b);
                var slot = b.Sub(0.12f, 0.32f, 0.76f, 0.3f);
                c.Rect(slot, Darker(Metal), slot.H * 0.2f);
                var flap = b.Sub(0.1f, 0.22f, 0.8f, 0.48f);
                Parts.Panel(c, flap, Shade(Metal, 1.12f), flap.H * 0.15f);
                c.Rect(flap.Sub(0.42f, 0.7f, 0.16f, 0.18f), MetalDark, flap.H * 0.06f);
                return;
            }
            // The plate keeps the closed one's place (its top part); the basket hangs under it.
            var plate = b.Sub(0, 0, 1, 0.6f);
            Plate(c, plate);
            var open = plate.Sub(0.12f, 0.3f, 0.76f, 0.34f);
            c.Rect(open, Darker(MetalDark), open.H * 0.2f);
            c.Rect(plate.Sub(0.1f, 0.14f, 0.8f, 0.14f), Shade(Metal, 1.12f), plate.H * 0.05f);
            // The postcard standing in the basket: a stamp and a little drawing of the house, no writing.
            var card = b.Sub(0.22f, 0.24f, 0.5f, 0.56f);
            using (c.Group(rotate: -6, pivotX: card.CX, pivotY: card.CY))
            {
                Parts.Panel(c, card, Paper, card.W * 0.04f);
                var stamp = card.Sub(0.72f, 0.08f, 0.2f, 0.3f);
                c.Rect(stamp, Red, 2);
                c.Rect(stamp.Inset(stamp.W * 0.2f), Shade(Red, 1.3f), 1);
                var house = card.Sub(0.1f, 0.2f, 0.34f, 0.6f);
                c.Polygon(Red, (house.X, house.Y + house.H * 0.45f), (house.CX, house.Y), (house.Right, house.Y + house.H * 0.45f));
                c.Rect(house.Sub(0.12f, 0.45f, 0.76f, 0.55f), Mustard);
                c.Rect(house.Sub(0.42f, 0.65f, 0.2f, 0.35f), WoodDark);
                c.Circle(card.X + card.W * 0.62f, card.Y + card.H * 0.62f, card.Min * 0.09f, Pink);
                c.Circle(card.X + card.W * 0.78f, card.Y + card.H * 0.66f, card.Min * 0.09f, Blue);
            }
            var basket = b.Sub(0.06f, 0.58f, 0.88f, 0.42f);
            Parts.Panel(c, basket, MetalDark, basket.H * 0.12f);
            for (var i = 1; i < 6; i++)
                c.Rect(basket.X + basket.W * i / 6f, basket.Y + basket.H * 0.12f, MathF.Max(1, basket.W * 0.012f), basket.H * 0.7f, Metal, 0, 0.6f);
            c.Rect(basket.Sub(0, 0, 1, 0.14f), Metal, basket.H * 0.07f);
        }

        private static void Plate(SvgCanvas c, Box b)
        {
            Parts.Panel(c, b, Metal, b.Min * 0.14f);
            foreach (var fx in new[] { 0.05f, 0.95f })
                c.Circle(b.X + b.W * fx, b.CY, b.Min * 0.04f, MetalDark);
        }
    }

    /// <summary>
    /// The glass door between the corridor and the entrance: a wooden lattice with frosted panes and a small dial lock
    /// at its pull. Open: slid aside, with the other side beyond ("open:entrance", the default, or "open:corridor").
    /// </summary>
    private static class GlassDoor
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var frame = b.W * 0.07f;
            c.Rect(b, WoodDark, frame * 0.3f);
            var inner = new Box(b.X + frame, b.Y + frame, b.W - 2 * frame, b.H - frame);
            if (ArtKit.BaseState(state) == "open")
            {
                Beyond(c, inner, ArtKit.StateValue(state, "entrance"));
                // The leaf slid into the wall at the left: only its edge shows.
                c.Rect(inner.X, inner.Y, inner.W * 0.1f, inner.H, Wood);
                c.Rect(inner.X + inner.W * 0.08f, inner.Y, inner.W * 0.03f, inner.H, Dark(Wood));
                return;
            }
            Parts.Panel(c, inner, Wood, 0, inner.W * 0.03f);
            var glass = inner.Sub(0.1f, 0.05f, 0.8f, 0.75f);
            c.Rect(glass, Shade(Glass, 1.12f));
            c.Rect(glass.Sub(0, 0, 1, 0.5f), White, 0, 0.3f);
            for (var i = 1; i < 3; i++)
                c.Rect(glass.X, glass.Y + glass.H * i / 3f - inner.W * 0.02f, glass.W, inner.W * 0.04f, Wood);
            c.Rect(glass.CX - inner.W * 0.02f, glass.Y, inner.W * 0.04f, glass.H, Wood);
            c.Line(glass.X + glass.W * 0.1f, glass.Y + glass.H * 0.12f, glass.X + glass.W * 0.35f, glass.Y + glass.H * 0.05f, White, MathF.Max(1, inner.W * 0.02f), 0.7f);
            c.Rect(inner.Sub(0.08f, 0.84f, 0.84f, 0.12f), Shade(Wood, 0.9f), inner.W * 0.02f);
            // The dial lock by the pull: a brass plate with four little symbol wheels, as its close-up shows them.
            var lk = inner.Sub(0.62f, 0.46f, 0.32f, 0.17f);
            Parts.Panel(c, lk, Brass, lk.W * 0.12f);
            for (var i = 0; i < 4; i++)
            {
                var wheel = lk.Sub(0.2f, 0.1f + i * 0.2f, 0.6f, 0.14f);
                c.Rect(wheel, White, lk.W * 0.04f);
                Symbols.Draw(c, "triangle", wheel.CX, wheel.CY, wheel.H * 0.38f);
            }
        }

        internal static void Beyond(SvgCanvas c, Box b, string what)
        {
            var entrance = what != "corridor";
            var wall = Wall(entrance ? "entrance" : "corridor");
            c.Rect(b, Shade(wall, 0.9f));
            var floorY = b.Y + b.H * 0.8f;
            if (entrance)
            {
                HallBackdrop.Tiles(c, new Box(b.X, floorY, b.W, b.Bottom - floorY), Shade(Floor("entrance"), 0.92f));
                // The front door at the far end, a shoe cabinet beside it.
                var door = new Box(b.X + b.W * 0.22f, b.Y + b.H * 0.16f, b.W * 0.46f, b.H * 0.66f);
                c.Rect(door, WoodDark);
                c.Rect(door.Inset(door.W * 0.06f, 0).Sub(0, 0.04f, 1, 0.96f), Teal);
                c.Rect(door.Sub(0.42f, 0.1f, 0.16f, 0.26f), Shade(Glass, 1.1f));
                c.Circle(door.X + door.W * 0.78f, door.CY, door.W * 0.04f, Metal);
                c.Rect(b.X + b.W * 0.74f, b.Y + b.H * 0.5f, b.W * 0.24f, b.H * 0.32f, Wood);
                c.Rect(b.X + b.W * 0.76f, b.Y + b.H * 0.53f, b.W * 0.2f, b.H * 0.26f, WoodLight);
            }
            else
            {
                c.Rect(b.X, floorY, b.W, b.Bottom - floorY, Shade(FloorWood, 0.9f));
                c.Rect(b.X, b.Y + b.H * 0.5f, b.W, floorY - b.Y - b.H * 0.5f, Shade(WoodLight, 0.95f));
                var door = new Box(b.X + b.W * 0.3f, b.Y + b.H * 0.2f, b.W * 0.4f, b.H * 0.6f);
                c.Rect(door, WoodDark);
                c.Rect(door.Inset(door.W * 0.08f, 0).Sub(0, 0.05f, 1, 0.95f), Wood);
                c.Circle(door.X + door.W * 0.78f, door.CY, door.W * 0.05f, Brass);
            }
            c.Rect(b.X, floorY - b.H * 0.012f, b.W, b.H * 0.012f, Skirting);
        }
    }

    /// <summary>
    /// A room door seen straight on, its handle on the side the value names ("closed:left", default right). Open:
    /// swung into the room beyond, which the value names too ("open:bedroom left", "open:childroom").
    /// </summary>
    private static class HallDoor
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var words = Symbols.Tokens(ArtKit.StateValue(state, ""));
            var handleLeft = words.Contains("left");
            var frame = b.W * 0.07f;
            c.Rect(b, WoodDark, frame * 0.3f);
            var leaf = new Box(b.X + frame, b.Y + frame, b.W - 2 * frame, b.H - frame);
            if (ArtKit.BaseState(state) == "open")
            {
                Room(c, leaf, words.FirstOrDefault(w => w != "left" && w != "right") ?? "");
                // Swung in on its hinges, on the side away from the handle.
                var hingeRight = handleLeft;
                var x0 = hingeRight ? leaf.Right : leaf.X;
                var dir = hingeRight ? -1 : 1;
                c.Polygon(Dark(Wood), (x0, leaf.Y), (x0 + dir * leaf.W * 0.22f, leaf.Y + leaf.H * 0.05f), (x0 + dir * leaf.W * 0.22f, leaf.Bottom - leaf.H * 0.03f), (x0, leaf.Bottom));
                c.Polygon(Wood, (x0, leaf.Y), (x0 + dir * leaf.W * 0.18f, leaf.Y + leaf.H * 0.05f), (x0 + dir * leaf.W * 0.18f, leaf.Bottom - leaf.H * 0.03f), (x0, leaf.Bottom));
                Parts.Knob(c, x0 + dir * leaf.W * 0.13f, leaf.Y + leaf.H * 0.4f, leaf.W * 0.035f, Brass);
                return;
            }
            Parts.Panel(c, leaf, Wood, 0, leaf.W * 0.03f);
            c.Rect(leaf.Sub(0.15f, 0.05f, 0.7f, 0.36f), Shade(Wood, 0.9f), leaf.W * 0.03f);
            c.Rect(leaf.Sub(0.15f, 0.55f, 0.7f, 0.39f), Shade(Wood, 0.9f), leaf.W * 0.03f);
            // Lever handle: a rosette near the edge, the lever pointing to the middle.
            var hx = handleLeft ? b.X + b.W * 0.27f : b.Right - b.W * 0.27f;
            var hy = b.Y + b.H * 0.35f;
            var len = b.W * 0.22f;
            var lx = handleLeft ? hx : hx - len;
            c.Rect(lx, hy - b.W * 0.015f, len, b.W * 0.045f, Dark(Brass), b.W * 0.02f);
            c.Rect(lx, hy - b.W * 0.025f, len, b.W * 0.04f, Brass, b.W * 0.02f);
            Parts.Knob(c, hx, hy, b.W * 0.045f, Brass);
        }

        private static void Room(SvgCanvas c, Box b, string room)
        {
            var (wall, floor) = room switch
            {
                "bedroom" => (Wall("bedroom"), Tatami),
                "childroom" => (Wall("childroom"), FloorWood),
                _ => ("#7E6B5C", "#6A5546"),
            };
            c.Rect(b, Shade(wall, 0.92f));
            var floorY = b.Y + b.H * 0.74f;
            c.Rect(b.X, floorY, b.W, b.Bottom - floorY, Shade(floor, 0.92f));
            switch (room)
            {
                case "bedroom":
                    c.Rect(b.X, floorY + b.H * 0.08f, b.W, b.H * 0.008f, Dark(floor));
                    // The foot of the bed
                    c.Rect(b.Sub(0.3f, 0.56f, 0.7f, 0.08f), White, b.W * 0.02f);
                    c.Rect(b.Sub(0.3f, 0.6f, 0.7f, 0.16f), Blue, b.W * 0.03f);
                    c.Rect(b.Sub(0.3f, 0.76f, 0.05f, 0.04f), WoodDark);
                    break;
                case "childroom":
                    for (var i = 0; i < 3; i++)
                        c.Rect(b.X + b.W * (0.1f + i * 0.32f), b.Y, b.W * 0.1f, floorY - b.Y, Shade(wall, 1.05f));
                    // The toy box against the wall
                    c.Rect(b.Sub(0.45f, 0.58f, 0.5f, 0.2f), Mustard, b.W * 0.03f);
                    c.Rect(b.Sub(0.43f, 0.55f, 0.54f, 0.05f), Shade(Mustard, 0.85f), b.W * 0.02f);
                    break;
            }
        }
    }

    /// <summary>A door on a side wall of the corridor, seen at an angle: "left" for the left wall, its far edge to the right.</summary>
    private static class SideDoor
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var left = state != "right";
            // (u, v): u from the near edge (0) to the far edge (1), v from top (0) to bottom (1).
            (float X, float Y) P(float u, float v)
            {
                var top = 0f + 0.09f * u;
                var bottom = 1f - 0.1f * u;
                var x = left ? b.X + b.W * u : b.Right - b.W * u;
                return (x, b.Y + b.H * (top + (bottom - top) * v));
            }
            void Quad(string fill, float u0, float v0, float u1, float v1) => c.Polygon(fill, P(u0, v0), P(u1, v0), P(u1, v1), P(u0, v1));
            Quad(WoodDark, 0, 0, 1, 1);
            Quad(Shade(Wood, 0.94f), 0.08f, 0.03f, 0.9f, 1);
            Quad(Shade(Wood, 0.84f), 0.2f, 0.08f, 0.8f, 0.42f);
            Quad(Shade(Wood, 0.84f), 0.2f, 0.56f, 0.8f, 0.94f);
            // The edge of the leaf facing the corridor end, and its lever.
            Quad(Dark(Wood), 0.86f, 0.03f, 0.9f, 1);
            var (kx, ky) = P(0.78f, 0.48f);
            c.Circle(kx, ky, b.W * 0.04f, Dark(Brass));
            c.Circle(kx, ky - b.W * 0.005f, b.W * 0.034f, Brass);
            var (lx, _) = P(0.56f, 0.48f);
            c.Polygon(Brass, (kx, ky - b.W * 0.015f), (lx, ky - b.W * 0.005f), (lx, ky + b.W * 0.02f), (kx, ky + b.W * 0.02f));
        }
    }

    /// <summary>The door of the storage closet; open shows its shelf and things inside, the stepladder's place free.</summary>
    private static class StorageCloset
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var frame = b.W * 0.06f;
            c.Rect(b, WoodDark, frame * 0.3f);
            var inner = new Box(b.X + frame, b.Y + frame, b.W - 2 * frame, b.H - frame);
            if (state != "open")
            {
                Parts.Panel(c, inner, WoodLight, 0, inner.W * 0.03f);
                c.Rect(inner.Sub(0.12f, 0.05f, 0.76f, 0.78f), Shade(WoodLight, 0.95f), inner.W * 0.03f);
                // A finger pull at the left and a louvre at the foot.
                c.Rect(inner.Sub(0.06f, 0.44f, 0.07f, 0.12f), Dark(Wood), inner.W * 0.03f);
                c.Rect(inner.Sub(0.075f, 0.455f, 0.04f, 0.09f), Darker(Wood), inner.W * 0.02f);
                var louvre = inner.Sub(0.2f, 0.87f, 0.6f, 0.08f);
                c.Rect(louvre, Dark(WoodLight), inner.W * 0.02f);
                for (var i = 0; i < 4; i++)
                    c.Rect(louvre.Sub(0.05f, 0.1f + i * 0.22f, 0.9f, 0.1f), Darker(WoodLight), 1);
                return;
            }
            c.Rect(inner, Shade(Wood, 0.45f));
            c.Rect(inner.Sub(0, 0.9f, 1, 0.1f), Shade(Wood, 0.6f));
            // The shelf at the top with boxes on it
            c.Rect(inner.Sub(0, 0.12f, 1, 0.018f), Wood);
            c.Rect(inner.Sub(0.06f, 0.04f, 0.34f, 0.08f), "#D9C3A6", 2);
            c.Rect(inner.Sub(0.06f, 0.07f, 0.34f, 0.012f), Shade("#D9C3A6", 0.8f));
            c.Rect(inner.Sub(0.46f, 0.055f, 0.26f, 0.065f), Shade(Blue, 0.9f), 2);
            c.Rect(inner.Sub(0.76f, 0.03f, 0.14f, 0.09f), Shade(Red, 0.85f), 2);
            // A broom against the left side
            c.Rect(inner.Sub(0.04f, 0.2f, 0.035f, 0.62f), Shade(Mustard, 0.85f), 2);
            c.Polygon(Shade(Mustard, 0.7f), inner.At(0.01f, 0.98f), inner.At(0.02f, 0.82f), inner.At(0.1f, 0.82f), inner.At(0.11f, 0.98f));
            // The door, swung open at the right: its edge only
            c.Polygon(Dark(WoodLight), inner.At(0.9f, 0), inner.At(1, 0), inner.At(1, 1), inner.At(0.9f, 0.97f));
        }
    }

    /// <summary>
    /// A key in a door's lock seen from the front: pushed in (bow upright) or turned a quarter. The value gives the
    /// key's colour and where the keyhole is in the box, as a fraction of its height ("in:brass/0.72", default 0.5).
    /// </summary>
    private static class KeyInDoor
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var value = ArtKit.StateValue(state, "silver");
            var parts = value.Split('/');
            var color = Key.ColorOf(parts[0]);
            var frac = parts.Length > 1 && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? Math.Clamp(f, 0.2f, 0.8f) : 0.5f;
            var (cx, cy) = (b.CX, b.Y + b.H * frac);
            var room = MathF.Min(MathF.Min(cy - b.Y, b.Bottom - cy), b.W / 2) * 0.95f;
            var len = MathF.Min(b.Min * 0.42f, room);
            var thin = len * 0.45f;
            c.Circle(cx, cy, len * 0.3f, Dark(color));
            using (c.Group(rotate: ArtKit.BaseState(state) == "turned" ? 90 : 0, pivotX: cx, pivotY: cy))
            {
                c.Ellipse(cx, cy + len * 0.04f, thin, len, Dark(color));
                c.Ellipse(cx, cy, thin * 0.92f, len * 0.94f, color);
                c.Ellipse(cx, cy - len * 0.45f, thin * 0.38f, len * 0.2f, Dark(color));
                c.Ellipse(cx - thin * 0.3f, cy + len * 0.1f, thin * 0.15f, len * 0.35f, Light(color), 0.6f);
            }
        }
    }
}
