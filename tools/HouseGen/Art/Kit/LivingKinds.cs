using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Kinds of the living, dining and kitchen rooms that the common kit lacks.</summary>
internal static class LivingKinds
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
        // Living room
        add("floor_lamp", FloorLamp.Draw, ["default"]);
        add("low_table", LowTable.Draw, ["default"]);
        add("sideboard", Sideboard.Draw, ["default"]);
        add("sideboard_record", SideboardRecord.Draw, ["after"]);
        add("tabletop", Tabletop.Draw, ["wood", "stone", "metal"]);
        add("game_case", GameCase.Draw, ["closed", "open"]);
        add("balloon_card", BalloonCard.Draw, ["whole", "burst"]);
        add("curtain", Curtain.Draw, ["left", "right"]);

        // Record player and its drawer
        add("turntable", Turntable.Draw, ["empty", "after"]);
        add("tone_arm", ToneArm.Draw, ["bare", "needle", "lowered"]);
        add("record_disc", RecordDisc.Draw, ["still", "spinning", "turn"]);
        add("needle_box", NeedleBox.Draw, ["closed", "open"]);

        LivingKindsKitchen.Register(add);
        LivingKindsMedia.Register(add);
    }
}

/// <summary>
/// A drawer laid out in picture pixels for one box (the design's), drawn into whatever box it is given: every
/// coordinate is mapped by the same proportions, so what lies inside the design box lies inside the given one.
/// </summary>
internal readonly struct Frame(Box b, float dx, float dy, float dw, float dh)
{
    public float X(float x) => b.X + (x - dx) / dw * b.W;

    public float Y(float y) => b.Y + (y - dy) / dh * b.H;

    public float W(float w) => w / dw * b.W;

    public float H(float h) => h / dh * b.H;

    /// <summary>A size that scales with the smaller of the two proportions (radii, line widths).</summary>
    public float S(float v) => v * MathF.Min(b.W / dw, b.H / dh);

    public Box Box(float x, float y, float w, float h) => new(X(x), Y(y), W(w), H(h));

    public (float X, float Y) P(float x, float y) => (X(x), Y(y));
}

/// <summary>A tall floor lamp: a drum shade on a thin brass pole with a round foot.</summary>
public static class FloorLamp
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var shadeH = MathF.Min(b.H * 0.3f, b.W * 0.6f);
        Parts.FloorShadow(c, b, 0.03f);
        c.Rect(b.CX - b.W * 0.03f, b.Y + shadeH, b.W * 0.06f, b.H - shadeH - b.H * 0.03f, Dark(Brass));
        c.Rect(b.CX - b.W * 0.015f, b.Y + shadeH, b.W * 0.02f, b.H - shadeH - b.H * 0.03f, Brass);
        c.Ellipse(b.CX, b.Bottom - b.H * 0.025f, b.W * 0.3f, b.H * 0.025f, Dark(Brass));
        var shade = "#F1D79A";
        c.Polygon(Dark(shade), (b.X + b.W * 0.2f, b.Y), (b.Right - b.W * 0.2f, b.Y), (b.Right - b.W * 0.04f, b.Y + shadeH), (b.X + b.W * 0.04f, b.Y + shadeH));
        c.Polygon(shade, (b.X + b.W * 0.22f, b.Y), (b.Right - b.W * 0.24f, b.Y), (b.Right - b.W * 0.1f, b.Y + shadeH * 0.94f), (b.X + b.W * 0.06f, b.Y + shadeH * 0.94f));
        c.Rect(b.X + b.W * 0.06f, b.Y + shadeH * 0.8f, b.W * 0.84f, shadeH * 0.08f, Shade(shade, 0.9f));
    }
}

/// <summary>The living room's low table, seen a little from above: a newspaper and a game case on it.</summary>
public static class LowTable
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b, 0.08f);
        foreach (var x in new[] { 0.08f, 0.86f })
            c.Rect(b.Sub(x, 0.4f, 0.06f, 0.55f), Darker(Wood));
        Surfaces.TopFace(c, b.Sub(0, 0, 1, 0.44f), Wood, WoodDark, 0.27f);
        // The game case and the folded newspaper on top.
        Parts.Panel(c, b.Sub(0.12f, 0.02f, 0.34f, 0.22f), "#4F6D8F", b.Min * 0.03f);
        c.Rect(b.Sub(0.16f, 0.1f, 0.26f, 0.07f), Dark("#4F6D8F"), 2);
        c.Rect(b.Sub(0.56f, 0.08f, 0.3f, 0.18f), "#F3EFE4", 2);
        for (var i = 0; i < 3; i++)
            c.Rect(b.Sub(0.6f, 0.12f + i * 0.04f, 0.2f, 0.015f), Shade(Ink, 1.6f));
    }
}

/// <summary>The sideboard under the living-room wall: the record player and a photo on top, a drawer and two doors.</summary>
public static class Sideboard
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 420, 560, 400, 520);
        Parts.FloorShadow(c, f.Box(420, 1040, 400, 40), 0.5f);
        foreach (var x in new[] { 440f, 780f })
            c.Rect(f.Box(x, 1040, 20, 40), Darker(WoodDark));
        Parts.Panel(c, f.Box(420, 700, 400, 345), WoodDark, f.S(8));
        Surfaces.TopFace(c, f.Box(420, 668, 400, 40), Wood, Dark(WoodDark), 0.4f);
        Parts.Drawer(c, f.Box(440, 722, 360, 90), Wood, false, Brass);
        Parts.Panel(c, f.Box(440, 826, 176, 200), Wood, f.S(6));
        Parts.Panel(c, f.Box(624, 826, 176, 200), Wood, f.S(6));
        Parts.Knob(c, f.X(600), f.Y(926), f.S(8), Brass);
        Parts.Knob(c, f.X(640), f.Y(926), f.S(8), Brass);
        // The record player, its lid up behind it.
        c.Rect(f.Box(440, 580, 250, 40), Shade(Glass, 0.9f), f.S(4), 0.7f);
        Parts.Panel(c, f.Box(440, 618, 250, 74), Wood, f.S(6));
        c.Ellipse(f.X(540), f.Y(650), f.W(80), f.H(22), MetalDark);
        c.Ellipse(f.X(540), f.Y(648), f.W(14), f.H(5), Metal);
        c.Line(f.X(660), f.Y(632), f.X(650), f.Y(676), Metal, f.S(5));
        // The family photo in its frame.
        Parts.Panel(c, f.Box(722, 588, 80, 104), WoodDark, f.S(4));
        c.Rect(f.Box(730, 596, 64, 84), "#F7E9CF");
        foreach (var (x, col) in new[] { (736f, Green), (752f, Red), (766f, Red), (780f, Blue) })
            c.Rect(f.Box(x, 640, 12, 36), col, f.S(3));
    }
}

/// <summary>
/// The record left on the sideboard's player once it has played, in the living room's wide view: drawn over the
/// platter in the sideboard's own coordinates (its box is 450, 620, 230, 60 of them).
/// </summary>
public static class SideboardRecord
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 450, 620, 230, 60);
        var (cx, cy, rx, ry) = (f.X(540), f.Y(648), f.W(76), f.H(20));
        c.Ellipse(cx, cy, rx, ry, "#3C3A3A");
        c.Ellipse(cx, cy, rx * 0.8f, ry * 0.8f, "#484545");
        c.Ellipse(cx, cy, rx * 0.6f, ry * 0.6f, "#3C3A3A");
        c.Ellipse(cx, cy, rx * 0.32f, ry * 0.32f, Red);
        c.Ellipse(cx - rx * 0.3f, cy - ry * 0.45f, rx * 0.25f, ry * 0.12f, White, 0.25f);
        c.Ellipse(cx, cy, rx * 0.05f, ry * 0.08f, Paper);
        // The arm back on its rest, its needle fitted now.
        c.Circle(f.X(650), f.Y(674), f.S(4), White);
    }
}

/// <summary>A table or counter top filling the picture in a close-up: wood planks, stone or steel.</summary>
public static class Tabletop
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var (col, lines) = state switch { "stone" => ("#E4E0D8", 0), "metal" => (Shade(Metal, 1.1f), 0), _ => (WoodLight, 5) };
        c.Rect(b, Dark(col), b.Min * 0.02f);
        c.Rect(b.Sub(0, 0, 1, 0.96f), col, b.Min * 0.02f);
        for (var i = 1; i <= lines; i++)
            c.Rect(b.Sub(0, i / (lines + 1f), 1, 0.006f), Shade(col, 0.9f));
        if (state == "metal")
            c.Rect(b.Sub(0.03f, 0.04f, 0.5f, 0.02f), White, 2, 0.5f);
    }
}

/// <summary>
/// The game case on the low table (2_2_1): closed, with a row of four colour wheels on its front; open, the lid
/// folded back and the foam with the controller's hollow, the wheels showing the colours that opened it.
/// </summary>
public static class GameCase
{
    private const string Body = "#4F6D8F";

    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 140, 300, 800, 500);
        if (ArtKit.BaseState(state) == "open")
        {
            c.Rect(f.Box(150, 300, 780, 40), Darker(Body), f.S(14));
            Parts.Panel(c, f.Box(140, 320, 800, 480), Body, f.S(24));
            c.Rect(f.Box(170, 340, 740, 330), "#5C5F66", f.S(16));
            c.Rect(f.Box(330, 370, 420, 280), "#3F4247", f.S(40));
            c.Rect(f.Box(200, 690, 680, 90), Dark(Body), f.S(12));
            var tokens = Symbols.Tokens(ArtKit.StateValue(state, "red green blue yellow"));
            for (var i = 0; i < tokens.Length && i < 4; i++)
            {
                var slot = f.Box(250 + i * 180, 700, 80, 70);
                c.Rect(slot, Paper, f.S(8));
                Symbols.Draw(c, tokens[i], slot.CX, slot.CY, slot.Min * 0.35f);
            }
            return;
        }
        c.Rect(f.Box(420, 300, 240, 50), Dark(Body), f.S(20));
        c.Rect(f.Box(450, 316, 180, 26), Shade(Cream, 0.94f), f.S(10));
        Parts.Panel(c, f.Box(140, 340, 800, 460), Body, f.S(30));
        c.Rect(f.Box(140, 470, 800, 8), Dark(Body));
        c.Rect(f.Box(200, 540, 680, 200), Dark(Body), f.S(18));
        for (var i = 0; i < 4; i++)
            c.Rect(f.Box(230 + i * 180, 560, 120, 160), Shade(Paper, 0.8f), f.S(12));
        foreach (var x in new[] { 170f, 870f })
            c.Rect(f.Box(x, 400, 40, 60), Metal, f.S(6));
    }
}

/// <summary>The balloon close-up (2_10_1): a big red balloon with a folded card showing through, or burst with the card.</summary>
public static class BalloonCard
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        if (ArtKit.BaseState(state) == "burst")
        {
            // Shreds of rubber on the floor and mum's card, face up.
            var f = new Frame(b, 200, 700, 680, 520);
            // Torn scraps of rubber, the knot still on its string.
            foreach (var (x, y) in new[] { (230f, 1130f), (730f, 1150f), (250f, 740f), (770f, 730f), (600f, 1160f) })
                c.Polygon(Red, f.P(x, y), f.P(x + 70, y - 24), f.P(x + 96, y + 10), f.P(x + 50, y + 40), f.P(x + 10, y + 30));
            c.StrokePath(new PathBuilder().M(f.X(540), f.Y(700)).Q(f.X(500), f.Y(740), f.X(530), f.Y(790)), Ink, f.S(4));
            c.Polygon(Dark(Red), f.P(520, 706), f.P(560, 706), f.P(540, 726));
            Card.Draw(c, f.Box(310, 810, 460, 300), "paper:" + ArtKit.StateValue(state, "phone"));
            Treasure.Heart(c, f.X(730), f.Y(850), f.S(22), Red);
            return;
        }
        var g = new Frame(b, 300, 160, 480, 640);
        c.StrokePath(new PathBuilder().M(g.X(540), g.Y(700)).Q(g.X(500), g.Y(750), g.X(540), g.Y(800)), Ink, g.S(4));
        c.Polygon(Dark(Red), g.P(520, 706), g.P(560, 706), g.P(540, 680));
        c.Ellipse(g.X(540), g.Y(430), g.W(232), g.H(262), Dark(Red));
        c.Ellipse(g.X(534), g.Y(424), g.W(220), g.H(250), Red, 0.92f);
        // The card inside, seen through the rubber.
        using (c.Group(rotate: -12, pivotX: g.X(540), pivotY: g.Y(460)))
        {
            c.Rect(g.Box(450, 400, 180, 120), "#FFF6D8", g.S(6), 0.75f);
            c.Rect(g.Box(450, 458, 180, 4), Shade("#FFF6D8", 0.8f), 0, 0.75f);
        }
        c.Ellipse(g.X(440), g.Y(300), g.W(50), g.H(30), White, 0.5f);
    }
}

/// <summary>A curtain drawn to one side, its tie-back on the inner edge ("left" hangs at the left of a window).</summary>
public static class Curtain
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var col = "#9CB8A4";
        var left = state != "right";
        c.Rect(b.Sub(0, 0, 1, 0.03f), WoodDark, 3);
        var inner = left ? b.Right : b.X;
        var outer = left ? b.X : b.Right;
        var waist = b.Y + b.H * 0.55f;
        var path = new PathBuilder().M(outer, b.Y + b.H * 0.03f).L(inner, b.Y + b.H * 0.03f)
            .Q(inner - (inner - outer) * 0.55f, waist - b.H * 0.1f, outer + (inner - outer) * 0.45f, waist)
            .Q(inner - (inner - outer) * 0.1f, b.Y + b.H * 0.8f, inner, b.Bottom)
            .L(outer, b.Bottom).Z();
        c.Path(path, col);
        for (var i = 1; i < 4; i++)
        {
            var x = outer + (inner - outer) * i * 0.12f;
            c.Line(x, b.Y + b.H * 0.05f, x, b.Bottom - b.H * 0.02f, Dark(col), b.W * 0.03f, 0.6f);
        }
        var tieX = outer + (inner - outer) * 0.45f;
        c.Rect(MathF.Min(outer, tieX), waist - b.H * 0.015f, MathF.Abs(tieX - outer), b.H * 0.03f, Mustard, 3);
    }
}

/// <summary>
/// The record player of the sideboard close-up (2_7_1), seen from the front and above, so its platter is an
/// ellipse: empty (no record, its arm drawn apart by <see cref="ToneArm"/>), or after the song with the record
/// and the arm at rest.
/// </summary>
public static class Turntable
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 160, 220, 680, 360);
        Parts.Panel(c, f.Box(160, 230, 680, 350), Wood, f.S(20));
        c.Rect(f.Box(176, 244, 648, 300), Shade(Wood, 0.9f), f.S(14));
        c.Ellipse(f.X(390), f.Y(404), f.W(207), f.H(152), Darker(MetalDark));
        c.Ellipse(f.X(390), f.Y(400), f.W(205), f.H(150), MetalDark);
        c.Ellipse(f.X(390), f.Y(400), f.W(185), f.H(134), "#4B4F52");
        c.Ellipse(f.X(390), f.Y(398), f.W(10), f.H(8), Metal);
        // The arm's pivot, its rest post and the speed knob.
        c.Circle(f.X(780), f.Y(272), f.S(32), MetalDark);
        c.Circle(f.X(780), f.Y(270), f.S(24), Metal);
        c.Rect(f.Box(796, 500, 16, 40), MetalDark, f.S(4));
        Parts.Knob(c, f.X(220), f.Y(540), f.S(14), Brass);
        c.Circle(f.X(700), f.Y(540), f.S(8), Red);
        if (state == "after")
        {
            RecordDisc.Draw(c, f.Box(200, 260, 380, 280), "still");
            ToneArm.Draw(c, f.Box(640, 220, 200, 360), "needle");
        }
    }
}

/// <summary>
/// The record player's tone arm, drawn in the boxes of 2_7_1: bare at rest (no needle), with the needle at rest,
/// or lowered onto the record.
/// </summary>
public static class ToneArm
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        if (state == "lowered")
        {
            // The arm has left its rest: the plinth shows where it lay, with the empty rest post.
            var f = new Frame(b, 560, 220, 270, 320);
            c.Line(f.X(783), f.Y(300), f.X(800), f.Y(496), Shade(Wood, 0.9f), f.S(18));
            c.Rect(f.Box(774, 490, 52, 44), Shade(Wood, 0.9f));
            c.Rect(f.Box(796, 500, 16, 40), MetalDark, f.S(4));
            Arm(c, f, (780, 270), (606, 402), true);
            return;
        }
        var g = new Frame(b, 640, 220, 200, 360);
        Arm(c, g, (780, 270), (800, 500), state == "needle");
    }

    private static void Arm(SvgCanvas c, Frame f, (float X, float Y) pivot, (float X, float Y) end, bool needle)
    {
        c.Circle(f.X(pivot.X), f.Y(pivot.Y), f.S(20), Shade(Metal, 1.15f));
        c.Line(f.X(pivot.X), f.Y(pivot.Y), f.X(end.X), f.Y(end.Y), Shade(Metal, 0.9f), f.S(12));
        c.Line(f.X(pivot.X), f.Y(pivot.Y), f.X(end.X), f.Y(end.Y), Shade(Metal, 1.15f), f.S(6));
        c.Circle(f.X(pivot.X), f.Y(pivot.Y), f.S(9), MetalDark);
        // The head shell: empty, or holding the cartridge with its brass stylus.
        var head = new Box(f.X(end.X) - f.S(22), f.Y(end.Y) - f.S(4), f.S(44), f.S(34));
        c.Rect(head, needle ? Ink : Shade(Metal, 0.8f), f.S(6));
        if (needle)
            c.Line(head.CX, head.Bottom - f.S(2), head.CX - f.S(4), head.Bottom + f.S(0), FlameCore, f.S(4));
        else
            c.Rect(head.Inset(f.S(7)), Shade(Wood, 0.9f), f.S(3));
    }
}

/// <summary>A record seen at a slant, filling its box as an ellipse; spinning adds streaks of light.</summary>
public static class RecordDisc
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var (cx, cy, rx, ry) = (b.CX, b.CY, b.W / 2, b.H / 2);
        c.Ellipse(cx, cy, rx, ry, "#3C3A3A");
        c.Ellipse(cx, cy, rx * 0.82f, ry * 0.82f, "#484545");
        c.Ellipse(cx, cy, rx * 0.64f, ry * 0.64f, "#3C3A3A");
        c.Ellipse(cx, cy, rx * 0.34f, ry * 0.34f, Red);
        c.Ellipse(cx, cy, rx * 0.05f, ry * 0.05f, Paper);
        if (state.StartsWith("turn:", StringComparison.Ordinal))
        {
            // One picture of the turn: the streaks of light and the label's white mark a quarter further round
            // for each step, on the slanted disc.
            var step = int.Parse(state["turn:".Length..], System.Globalization.CultureInfo.InvariantCulture);
            var turn = step * MathF.PI / 2;
            (float, float) At(float r, float a) => (cx + rx * r * MathF.Cos(a), cy + ry * r * MathF.Sin(a));
            for (var i = 0; i < 3; i++)
            {
                var r = 0.9f - i * 0.08f;
                var a0 = turn + i * 2.1f;
                const float Arc = 0.9f;
                var (x0, y0) = At(r, a0);
                var (x1, y1) = At(r, a0 + Arc);
                var (qx, qy) = At(r / MathF.Cos(Arc / 2), a0 + Arc / 2);
                c.StrokePath(new PathBuilder().M(x0, y0).Q(qx, qy, x1, y1), White, b.Min * 0.02f, 0.4f);
            }
            var (mx, my) = At(0.24f, turn);
            c.Ellipse(mx, my, rx * 0.05f, ry * 0.05f, Paper);
            return;
        }
        var streaks = state == "spinning" ? 3 : 1;
        for (var i = 0; i < streaks; i++)
        {
            var k = 0.9f - i * 0.17f;
            var s = i % 2 == 0 ? 1 : -1;
            c.StrokePath(new PathBuilder().M(cx - s * rx * 0.7f * k, cy - ry * 0.35f * k).Q(cx - s * rx * 0.55f * k, cy - ry * 0.72f * k, cx - s * rx * 0.15f * k, cy - ry * 0.78f * k),
                White, b.Min * 0.02f, 0.35f);
        }
    }
}

/// <summary>
/// The drawer of the sideboard with the needle inside (2_7_1). Closed: a steel plate on its front for the four
/// lamps and three switches (drawn apart, they change); open: pulled out, the tray showing, the plate with its
/// lamps all lit.
/// </summary>
public static class NeedleBox
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 160, 800, 760, 400);
        if (state == "open")
        {
            c.Rect(f.Box(160, 800, 760, 300), Shade(WoodDark, 0.5f), f.S(10));
            c.Rect(f.Box(176, 846, 728, 260), Dark(Wood));
            c.Rect(f.Box(196, 866, 688, 240), Shade(Wood, 0.9f));
            Parts.Panel(c, f.Box(160, 1090, 760, 110), Wood, f.S(10));
            c.Rect(f.Box(380, 1106, 320, 60), Shade(Metal, 1.1f), f.S(8));
            for (var i = 0; i < 4; i++)
                IndicatorLamp.Draw(c, f.Box(400 + i * 76, 1114, 44, 44), "on");
            return;
        }
        Parts.Panel(c, f.Box(160, 800, 760, 400), Wood, f.S(12));
        c.Rect(f.Box(220, 836, 640, 344), Shade(Metal, 1.1f), f.S(16));
        c.Rect(f.Box(236, 850, 608, 100), Shade(Metal, 0.95f), f.S(12));
        c.Rect(f.Box(236, 980, 608, 190), Shade(Metal, 0.95f), f.S(12));
        foreach (var (x, y) in new[] { (236f, 848f), (836f, 848f), (236f, 1170f), (836f, 1170f) })
            c.Circle(f.X(x), f.Y(y), f.S(6), MetalDark);
    }
}
