using System.Globalization;
using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

internal static partial class EntranceKinds
{
    private const string BreakerGrey = "#D9D6CE";
    private const string BreakerInside = "#BFBBB1";

    /// <summary>
    /// The breaker box. Closed: its cover with a lightning mark. Open: the cover flipped up (a sticker goes on its
    /// inside), four numbered slots for the switch levers and the main switch, down. The places match the scene's
    /// switches, so the box is drawn at the box the design gives it.
    /// </summary>
    private static class BreakerBox
    {
        // Switch columns and the main switch, as fractions of the open box.
        internal static readonly float[] SwitchX = [0.0714f, 0.2857f, 0.5f, 0.7143f];
        internal const float SwitchW = 0.1905f, SwitchY = 0.4375f, SwitchH = 0.3125f;

        public static void Draw(SvgCanvas c, Box b, string state)
        {
            if (state != "open")
            {
                Parts.Panel(c, b, BreakerGrey, b.Min * 0.05f);
                var cover = b.Inset(b.Min * 0.06f);
                Parts.Panel(c, cover, Shade(BreakerGrey, 1.12f), b.Min * 0.04f);
                var s = b.Min * 0.14f;
                Bolt(c, cover.CX, cover.Y + cover.H * 0.3f, s);
                for (var i = 0; i < 3; i++)
                    c.Rect(cover.Sub(0.25f, 0.58f + i * 0.08f, 0.5f, 0.025f), Shade(BreakerGrey, 0.85f), 2);
                c.Rect(cover.Sub(0.4f, 0.86f, 0.2f, 0.06f), Shade(BreakerGrey, 0.7f), b.Min * 0.02f);
                return;
            }
            Parts.Panel(c, b, BreakerGrey, b.Min * 0.05f);
            // The cover's inside, flipped up, with its hinge.
            var lid = b.Sub(0.02f, 0.01f, 0.96f, 0.24f);
            c.Rect(lid, Shade(BreakerGrey, 1.1f), b.Min * 0.03f);
            c.Rect(b.Sub(0.04f, 0.255f, 0.92f, 0.012f), MetalDark, 2);
            var inside = b.Sub(0.03f, 0.28f, 0.94f, 0.7f);
            c.Rect(inside, BreakerInside, b.Min * 0.03f);
            for (var i = 0; i < 4; i++)
            {
                var col = b.Sub(SwitchX[i], SwitchY, SwitchW, SwitchH);
                Symbols.Draw(c, "n" + (i + 1).ToString(CultureInfo.InvariantCulture), col.CX, b.Y + b.H * 0.4f, MathF.Min(col.W * 0.32f, b.H * 0.028f));
                Slot(c, col);
            }
            MainSwitch.Draw(c, b.Sub(0.095f, 0.8125f, 0.81f, 0.156f), "down");
        }

        internal static void Slot(SvgCanvas c, Box column)
        {
            var slot = column.Sub(0.35f, 0.1f, 0.3f, 0.8f);
            c.Rect(slot.Inset(-column.W * 0.06f), Shade(BreakerInside, 0.85f), column.W * 0.12f);
            c.Rect(slot, "#4A4542", slot.W * 0.4f);
        }

        private static void Bolt(SvgCanvas c, float cx, float cy, float s)
        {
            c.Polygon(Mustard, (cx - s * 0.9f, cy + s * 0.8f), (cx, cy - s * 1.05f), (cx + s * 0.9f, cy + s * 0.8f));
            c.Polygon("#4A4542", (cx + s * 0.08f, cy - s * 0.45f), (cx - s * 0.22f, cy + s * 0.15f), (cx, cy + s * 0.15f), (cx - s * 0.1f, cy + s * 0.6f), (cx + s * 0.22f, cy - s * 0.02f), (cx, cy - s * 0.02f));
        }
    }

    /// <summary>The lever of one breaker switch alone, in the middle of its box: the scene slides it up or down.</summary>
    private static class BreakerLever
    {
        public static void Draw(SvgCanvas c, Box b, string state) => Knob(c, b, 0.5f);

        internal static void Knob(SvgCanvas c, Box column, float centre)
        {
            var h = MathF.Min(column.H * 0.3f, column.W * 1.1f);
            var knob = new Box(column.X + column.W * 0.15f, column.Y + column.H * centre - h / 2, column.W * 0.7f, h);
            Parts.Panel(c, knob, White, knob.W * 0.18f);
            c.Rect(knob.Sub(0.2f, 0.44f, 0.6f, 0.1f), Shade(White, 0.8f), 1);
        }
    }

    /// <summary>A row of breaker switches fixed in place, up or down by the value's digits ("set:1011": 1 up, 0 down).</summary>
    private static class BreakerLevers
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            var set = ArtKit.StateValue(state, "1011");
            var n = MathF.Max(1, set.Length);
            // Columns as wide as the movable switches, a gap of an eighth of one between them.
            var w = b.W / (n + (n - 1) * 0.125f);
            for (var i = 0; i < set.Length; i++)
            {
                var column = new Box(b.X + i * w * 1.125f, b.Y, w, b.H);
                BreakerBox.Slot(c, column);
                BreakerLever.Knob(c, column, set[i] == '1' ? 0.3f : 0.7f);
            }
        }
    }

    /// <summary>The main switch of the breaker box: its lever down (red, off) or up (green, on).</summary>
    private static class MainSwitch
    {
        public static void Draw(SvgCanvas c, Box b, string state)
        {
            Parts.Panel(c, b, Shade(BreakerInside, 0.95f), b.Min * 0.12f);
            var housing = b.Sub(0.3f, 0.08f, 0.4f, 0.84f);
            c.Rect(housing, MetalDark, housing.Min * 0.12f);
            c.Rect(housing.Sub(0.42f, 0.1f, 0.16f, 0.8f), "#4A4542", housing.Min * 0.05f);
            var up = state == "up";
            var lever = housing.Sub(0.12f, up ? 0.06f : 0.5f, 0.76f, 0.44f);
            Parts.Panel(c, lever, up ? Green : Red, lever.Min * 0.2f);
            for (var i = 0; i < 4; i++)
            {
                var x = b.X + b.W * (i < 2 ? 0.06f + i * 0.1f : 0.76f + (i - 2) * 0.1f);
                c.Rect(x, b.Y + b.H * 0.3f, b.W * 0.06f, b.H * 0.4f, Shade(BreakerInside, 0.8f), 2);
            }
        }
    }
}
