using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Kinds of the dining room and the kitchen.</summary>
internal static class LivingKindsKitchen
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
        add("key_box", KeyBox.Draw, ["closed", "open"]);
        add("dining_cupboard", DiningCupboard.Draw, ["default", "open"]);
        add("dining_table", DiningTable.Draw, ["default"]);
        add("glass_cupboard", GlassCupboard.Draw, ["closed", "open"]);
        add("cupboard_frame", CupboardFrame.Draw, ["default", "plain"]);
        add("dk_shelf", DkShelf.Draw, ["closed", "open"]);
        add("kitchen_cabinet", KitchenCabinet.Draw, ["closed", "open"]);
        add("wall_plank", WallPlank.Draw, ["default"]);
        add("counter", Counter.Draw, ["default"]);
        add("sink_basin", SinkBasin.Draw, ["default"]);
        add("fridge_tall", FridgeTall.Draw, ["closed"]);
        add("fridge_open", FridgeOpen.Draw, ["default"]);
        add("stove_top", StoveTop.Draw, ["default"]);
        add("burner_flame", BurnerFlame.Draw, ["default"]);
        add("pan_on_burner", PanOnBurner.Draw, ["default"]);
        add("pot_boil", PotBoil.Draw, ["stage1", "stage2", "stage3"]);
        add("stove_shelf", StoveShelf.Draw, ["closed", "open"]);
        add("range_hood", RangeHood.Draw, ["default"]);
    }

    /// <summary>A drawer pulled out of its furniture: the dark slot, the tray inside, its front come forward below.</summary>
    internal static void OpenDrawer(SvgCanvas c, Frame f, Box design, float frontY, string color)
    {
        c.Rect(f.Box(design.X, design.Y, design.W, frontY - design.Y), Shade(color, 0.42f), f.S(10));
        c.Rect(f.Box(design.X + 16, design.Y + 46, design.W - 32, frontY - design.Y - 40), Dark(color));
        c.Rect(f.Box(design.X + 36, design.Y + 66, design.W - 72, frontY - design.Y - 60), Shade(color, 0.9f));
        Parts.Panel(c, f.Box(design.X, frontY, design.W, design.Bottom - frontY), color, f.S(10));
    }
}

/// <summary>
/// The key box on the dining wall (2_11_1, and small in 2_12_1): a steel box with a key on its door and a row of
/// four number wheels (drawn apart); open, the door swung left and the hooks inside.
/// </summary>
public static class KeyBox
{
    private const string Steel = "#7E8F99";

    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 190, 260, 700, 800);
        if (state == "open")
        {
            Parts.Panel(c, f.Box(230, 260, 660, 800), Steel, f.S(20));
            c.Rect(f.Box(260, 290, 600, 740), Shade(Steel, 0.55f), f.S(12));
            c.Rect(f.Box(280, 340, 560, 20), Shade(Steel, 0.8f), f.S(6));
            foreach (var x in new[] { 360f, 540f, 720f })
                c.StrokePath(new PathBuilder().M(f.X(x), f.Y(360)).L(f.X(x), f.Y(396)).Q(f.X(x), f.Y(412), f.X(x + 14), f.Y(404)), Brass, f.S(7));
            c.Polygon(Shade(Steel, 0.85f), f.P(190, 280), f.P(236, 262), f.P(236, 1058), f.P(190, 1040));
            return;
        }
        Parts.Panel(c, f.Box(190, 260, 700, 800), Steel, f.S(24));
        Parts.Panel(c, f.Box(214, 284, 652, 744), Shade(Steel, 1.1f), f.S(16));
        Parts.KeyShape(c, f.Box(420, 380, 240, 100), Dark(Steel));
        c.Rect(f.Box(222, 680, 636, 220), Shade(Steel, 0.7f), f.S(18));
        for (var i = 0; i < 4; i++)
            c.Rect(f.Box(240 + i * 160, 700, 120, 180), Shade(Paper, 0.85f), f.S(12));
        c.Rect(f.Box(820, 560, 24, 90), Shade(Steel, 0.7f), f.S(10));
        foreach (var (x, y) in new[] { (224f, 294f), (856f, 294f), (224f, 1018f), (856f, 1018f) })
            c.Circle(f.X(x), f.Y(y), f.S(7), Shade(Steel, 0.8f));
    }
}

/// <summary>The dining cupboard seen across the room (2_12_1): glass doors above, a drawer and doors below.</summary>
public static class DiningCupboard
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 160, 600, 300, 600);
        Parts.FloorShadow(c, b, 0.03f);
        Parts.Panel(c, f.Box(160, 600, 300, 590), Wood, f.S(6));
        c.Rect(f.Box(174, 614, 272, 270), Dark(Wood), f.S(4));
        foreach (var x in new[] { 178f, 312f })
        {
            c.Rect(f.Box(x, 618, 130, 262), Shade(Glass, 0.95f), f.S(3));
            c.Rect(f.Box(x, 746, 130, 6), WoodDark);
            foreach (var (cx, col) in new[] { (x + 34, Mustard), (x + 94, Teal) })
                c.Rect(f.Box(cx - 16, 700, 32, 42), col, f.S(4), 0.55f);
            c.Line(f.X(x + 16), f.Y(640), f.X(x + 40), f.Y(616), White, f.S(3), 0.6f);
        }
        if (state == "open")
        {
            // The glass doors swung out to the sides and the three animal cups on the shelf.
            c.Rect(f.Box(178, 618, 264, 262), Shade(Wood, 0.6f), f.S(3));
            c.Rect(f.Box(178, 746, 264, 6), WoodDark);
            foreach (var (cx, col) in new[] { (214f, Mustard), (310f, Teal), (406f, "#E8A0A8") })
            {
                c.Rect(f.Box(cx - 24, 692, 48, 52), col, f.S(6));
                c.Circle(f.X(cx), f.Y(716), f.S(9), White, 0.8f);
            }
            c.Polygon(Shade(Glass, 0.9f), f.P(160, 612), f.P(176, 620), f.P(176, 878), f.P(160, 886));
            c.Polygon(Shade(Glass, 0.9f), f.P(460, 612), f.P(444, 620), f.P(444, 878), f.P(460, 886));
        }
        c.Rect(f.Box(160, 888, 300, 18), WoodLight, f.S(3));
        Parts.Drawer(c, f.Box(176, 916, 268, 74), WoodLight, false);
        Parts.Panel(c, f.Box(176, 1002, 132, 176), WoodLight, f.S(4));
        Parts.Panel(c, f.Box(312, 1002, 132, 176), WoodLight, f.S(4));
        Parts.Knob(c, f.X(296), f.Y(1090), f.S(6), Brass);
        Parts.Knob(c, f.X(324), f.Y(1090), f.S(6), Brass);
    }
}

/// <summary>The dining table nearest the viewer, seen a little from above, with place mats.</summary>
public static class DiningTable
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 420, 1080, 480, 180);
        foreach (var x in new[] { 440f, 864f })
            c.Rect(f.Box(x, 1160, 18, 20), Darker(Wood));
        Surfaces.TopFace(c, f.Box(420, 1080, 480, 84), WoodLight, WoodDark, 0.26f);
        foreach (var x in new[] { 470f, 710f })
        {
            c.Ellipse(f.X(x + 70), f.Y(1112), f.W(74), f.H(22), Shade(Teal, 1.3f));
            c.Ellipse(f.X(x + 70), f.Y(1110), f.W(30), f.H(10), White);
        }
        c.Ellipse(f.X(660), f.Y(1098), f.W(40), f.H(14), Dark(Mustard));
        c.Circle(f.X(650), f.Y(1090), f.S(12), Red);
        c.Circle(f.X(668), f.Y(1092), f.S(10), Orange);
    }
}

/// <summary>
/// The cupboard close-up (2_13_1), upper part: glass doors, frosted so the cups are only shapes; open, the
/// doors swung aside and the three animal cups with their pictures ("open:6 2 9": fish, bones, carrots).
/// </summary>
public static class GlassCupboard
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 160, 160, 760, 560);
        Parts.Panel(c, f.Box(160, 160, 760, 560), Wood, f.S(10));
        c.Rect(f.Box(180, 180, 720, 520), Shade(Wood, 0.7f), f.S(6));
        // The house passes the cups' counts after the state ("open:6 2 9").
        if (ArtKit.BaseState(state) == "open")
        {
            c.Rect(f.Box(180, 300, 720, 12), WoodDark);
            c.Rect(f.Box(180, 640, 720, 14), WoodDark);
            for (var i = 0; i < 4; i++)
                c.Ellipse(f.X(330 + i * 140), f.Y(290), f.W(50), f.H(10), White);
            AnimalCups.Draw(c, f.Box(230, 330, 620, 310), "default:" + ArtKit.StateValue(state, "1 2 3"));
            c.Polygon(Shade(Glass, 0.9f), f.P(160, 170), f.P(200, 190), f.P(200, 690), f.P(160, 710));
            c.Polygon(Shade(Glass, 0.9f), f.P(920, 170), f.P(880, 190), f.P(880, 690), f.P(920, 710));
            return;
        }
        foreach (var x in new[] { 184f, 546f })
        {
            c.Rect(f.Box(x, 184, 350, 512), Wood, f.S(6));
            c.Rect(f.Box(x + 20, 204, 310, 472), Shade(Glass, 1.05f), f.S(4));
            c.Rect(f.Box(x + 20, 306, 310, 8), Shade(Glass, 0.8f));
            foreach (var cx in new[] { x + 90, x + 240 })
                c.Rect(f.Box(cx - 40, 520, 80, 110), Shade(Glass, 0.82f), f.S(10));
            c.Line(f.X(x + 50), f.Y(260), f.X(x + 120), f.Y(214), White, f.S(6), 0.7f);
        }
        c.Rect(f.Box(514, 420, 12, 80), Brass, f.S(4));
        c.Rect(f.Box(554, 420, 12, 80), Brass, f.S(4));
    }
}

/// <summary>The body of the dining cupboard in its close-up, behind its glass doors and its drawer.</summary>
public static class CupboardFrame
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.Panel(c, b, WoodDark, b.Min * 0.02f);
        if (state == "plain")
            return;
        c.Rect(b.Sub(0.02f, 0.52f, 0.96f, 0.05f), WoodLight, b.Min * 0.01f);
        c.Rect(b.Sub(0.02f, 0.57f, 0.96f, 0.015f), Dark(WoodLight));
    }
}

/// <summary>
/// The dining shelf's drawer (2_13_1): closed, a label with the three animals over the wheels' slot (the
/// wheels are drawn apart); open, pulled out, its front showing the digits that opened it ("open:6 2 9").
/// </summary>
public static class DkShelf
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 160, 800, 760, 420);
        if (ArtKit.BaseState(state) == "open")
        {
            LivingKindsKitchen.OpenDrawer(c, f, new Box(160, 800, 760, 420), 1110, WoodLight);
            c.Rect(f.Box(380, 1126, 320, 70), Paper, f.S(10));
            Symbols.Row(c, f.Box(390, 1128, 300, 66), Symbols.Tokens(ArtKit.StateValue(state, "1 2 3")));
            return;
        }
        Parts.Panel(c, f.Box(160, 800, 760, 420), WoodLight, f.S(12));
        c.Rect(f.Box(270, 856, 540, 80), Paper, f.S(10));
        var icons = Symbols.Tokens(ArtKit.StateValue(state, "cat dog rabbit"));
        for (var i = 0; i < icons.Length && i < 3; i++)
            Symbols.Draw(c, icons[i], f.X(370 + i * 170), f.Y(896), f.S(30));
        c.Rect(f.Box(280, 926, 520, 228), Dark(WoodLight), f.S(16));
        for (var i = 0; i < 3; i++)
            c.Rect(f.Box(300 + i * 170, 940, 140, 200), Shade(Paper, 0.85f), f.S(12));
        Parts.Handle(c, f.X(540), f.Y(1180), f.W(180), f.H(16), Brass);
    }
}

/// <summary>The white kitchen cabinet under the spice jars (2_14_1); open, the doors swung aside and the bare inside.</summary>
public static class KitchenCabinet
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 140, 460, 640, 260);
        Parts.Panel(c, f.Box(140, 460, 640, 260), Shade(White, 0.93f), f.S(8));
        if (state == "open")
        {
            c.Rect(f.Box(168, 472, 584, 236), Shade(White, 0.7f), f.S(4));
            c.Rect(f.Box(168, 690, 584, 18), Shade(White, 0.8f));
            c.Polygon(Shade(White, 0.98f), f.P(140, 466), f.P(166, 476), f.P(166, 704), f.P(140, 714));
            c.Polygon(Shade(White, 0.98f), f.P(780, 466), f.P(754, 476), f.P(754, 704), f.P(780, 714));
            return;
        }
        foreach (var x in new[] { 150f, 464f })
        {
            Parts.Panel(c, f.Box(x, 470, 306, 240), White, f.S(6));
            Parts.Handle(c, f.X(x == 150 ? 430 : 490), f.Y(660), f.W(12), f.H(50), MetalDark);
        }
    }
}

/// <summary>A plain wooden shelf board on the wall.</summary>
public static class WallPlank
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.Panel(c, b.Sub(0, 0, 1, 0.7f), Wood, b.Min * 0.1f);
        c.Rect(b.Sub(0.05f, 0.7f, 0.04f, 0.3f), WoodDark);
        c.Rect(b.Sub(0.91f, 0.7f, 0.04f, 0.3f), WoodDark);
    }
}

/// <summary>A kitchen counter seen close, from above: the stone top, its front edge and the cabinet doors below.</summary>
public static class Counter
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        c.Rect(b.Sub(0, 0, 1, 0.54f), "#E4E0D8");
        c.Rect(b.Sub(0, 0, 1, 0.03f), Shade("#E4E0D8", 0.85f));
        c.Rect(b.Sub(0, 0.53f, 1, 0.05f), Shade("#E4E0D8", 0.8f));
        c.Rect(b.Sub(0, 0.58f, 1, 0.42f), White);
        for (var i = 0; i < 3; i++)
        {
            var d = b.Sub(0.02f + i * 0.33f, 0.61f, 0.3f, 0.37f);
            Parts.Panel(c, d, Shade(White, 0.96f), b.Min * 0.02f);
            Parts.Handle(c, d.CX, d.Y + d.H * 0.12f, d.W * 0.4f, d.H * 0.05f, MetalDark);
        }
    }
}

/// <summary>The sink basin seen from above, the tap at its back.</summary>
public static class SinkBasin
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 160, 820, 560, 300);
        c.Rect(f.Box(160, 870, 560, 250), Metal, f.S(30));
        c.Rect(f.Box(186, 894, 508, 206), MetalDark, f.S(24));
        c.Rect(f.Box(194, 902, 492, 194), Shade(Metal, 0.85f), f.S(20));
        c.Ellipse(f.X(440), f.Y(1062), f.W(26), f.H(12), MetalDark);
        c.Ellipse(f.X(440), f.Y(1062), f.W(14), f.H(6), Ink);
        // The tap: a column at the back, its spout arching over the basin.
        c.Rect(f.Box(420, 852, 40, 34), MetalDark, f.S(8));
        c.StrokePath(new PathBuilder().M(f.X(440), f.Y(870)).L(f.X(440), f.Y(840)).Q(f.X(440), f.Y(826), f.X(458), f.Y(830)).L(f.X(470), f.Y(850)), Shade(Metal, 1.2f), f.S(14));
        c.Rect(f.Box(478, 846, 30, 12), Red, f.S(5));
    }
}

/// <summary>
/// A tall fridge at the counter's side (2_14_1): the freezer door on top, the fridge door in the middle (it opens,
/// see <see cref="FridgeOpen"/>), the vegetable drawer below.
/// </summary>
public static class FridgeTall
{
    private const string Body = "#E7EEEC";

    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 780, 160, 150, 1000);
        Parts.FloorShadow(c, b, 0.02f);
        Parts.Panel(c, f.Box(780, 160, 150, 995), Shade(Body, 0.95f), f.S(12));
        Parts.Panel(c, f.Box(786, 166, 138, 256), Body, f.S(8));
        Parts.Panel(c, f.Box(786, 432, 138, 362), Body, f.S(8));
        Parts.Panel(c, f.Box(786, 806, 138, 344), Body, f.S(8));
        c.Rect(f.Box(796, 330, 12, 70), MetalDark, f.S(6));
        c.Rect(f.Box(796, 450, 12, 130), MetalDark, f.S(6));
        c.Rect(f.Box(820, 822, 70, 12), MetalDark, f.S(6));
        c.Circle(f.X(880), f.Y(250), f.S(10), Red);
        c.Circle(f.X(848), f.Y(520), f.S(8), Mustard);
    }
}

/// <summary>
/// The fridge's middle door opened (2_14_1, box 600, 430, 330, 370): the door swung left with mum's note about
/// the flames taped inside ("default:3 1 2", left to right), the lit shelves with the soup pot.
/// </summary>
public static class FridgeOpen
{
    private const string Body = "#E7EEEC";

    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 600, 430, 330, 370);
        c.Rect(f.Box(780, 430, 150, 370), Shade(Body, 0.9f), f.S(8));
        c.Rect(f.Box(788, 438, 134, 356), "#F7F6E8", f.S(4));
        foreach (var y in new[] { 560f, 700f })
            c.Rect(f.Box(788, y, 134, 8), Glass);
        Pot.Draw(c, f.Box(796, 600, 118, 98), "still");
        c.Rect(f.Box(800, 486, 40, 72), White, f.S(6));
        c.Rect(f.Box(800, 486, 40, 16), Blue);
        c.Rect(f.Box(856, 722, 56, 68), Green, f.S(8));
        c.Circle(f.X(840), f.Y(530), f.S(20), Red);
        // The door, seen from inside, with its pockets and the note.
        c.Polygon(Shade(Body, 0.85f), f.P(600, 450), f.P(780, 432), f.P(780, 798), f.P(600, 780));
        c.Polygon(Body, f.P(608, 456), f.P(772, 440), f.P(772, 790), f.P(608, 774));
        c.Rect(f.Box(618, 700, 146, 64), Shade(Glass, 0.95f), f.S(6));
        foreach (var (x, col) in new[] { (632f, Mustard), (672f, White), (712f, Red) })
            c.Rect(f.Box(x, 668, 28, 90), col, f.S(6));
        Card.Draw(c, f.Box(614, 462, 154, 196), "paper:flame flame flame | " + ArtKit.StateValue(state, "1 2 3"));
    }
}

/// <summary>
/// The stove top in its close-up (2_16_1): three burners (front left, back middle, front right), the knob
/// panel below them and the oven door; the knobs, pans and flames are drawn apart.
/// </summary>
public static class StoveTop
{
    /// <summary>The burners in picture pixels of 2_16_1: centre and half width.</summary>
    internal static readonly (float X, float Y, float R)[] Burners = [(330, 630, 120), (540, 590, 85), (770, 630, 120)];

    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 100, 460, 880, 980);
        c.Rect(f.Box(100, 460, 880, 30), Shade(MetalDark, 0.9f), f.S(8));
        c.Rect(f.Box(100, 480, 880, 330), Shade(Metal, 1.08f), f.S(6));
        foreach (var (x, y, r) in Burners)
        {
            c.Ellipse(f.X(x), f.Y(y), f.W(r), f.H(r * 0.37f), MetalDark);
            c.Ellipse(f.X(x), f.Y(y), f.W(r * 0.7f), f.H(r * 0.26f), Ink);
            c.Ellipse(f.X(x), f.Y(y - 3), f.W(r * 0.45f), f.H(r * 0.16f), Shade(MetalDark, 1.15f));
            foreach (var dx in new[] { -0.9f, 0.9f })
                c.Line(f.X(x + dx * r * 0.95f), f.Y(y), f.X(x + dx * r * 0.55f), f.Y(y), Shade(Ink, 1.2f), f.S(8));
        }
        c.Rect(f.Box(100, 800, 880, 280), White, f.S(4));
        c.Rect(f.Box(100, 800, 880, 12), Shade(Metal, 0.9f));
        // Seats of the knobs (240/480/720, 900, 140, 140).
        foreach (var x in new[] { 310f, 550f, 790f })
        {
            c.Circle(f.X(x), f.Y(970), f.S(82), Shade(White, 0.9f));
            c.Circle(f.X(x), f.Y(970), f.S(76), Shade(White, 0.96f));
        }
        c.Rect(f.Box(100, 1090, 880, 350), Shade(White, 0.95f), f.S(4));
        c.Rect(f.Box(160, 1140, 760, 220), Shade(Screen, 1.2f), f.S(12));
        c.Rect(f.Box(200, 1170, 680, 160), Shade(Screen, 1.45f), f.S(10));
        Parts.Handle(c, f.X(540), f.Y(1114), f.W(500), f.H(16), MetalDark);
    }
}

/// <summary>The gas flames of a burner, filling their box from its bottom edge.</summary>
public static class BurnerFlame
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var w = b.W / 2;
        Stove.FlameRing(c, b.CX, b.Bottom - b.H * 0.02f, w * 0.98f, b.H * 0.96f);
    }
}

/// <summary>The clean frying pan standing on the front-left burner (2_16_1), seen from the front and above.</summary>
public static class PanOnBurner
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 140, 380, 420, 260);
        c.Line(f.X(196), f.Y(546), f.X(156), f.Y(440), WoodDark, f.S(24));
        c.Line(f.X(192), f.Y(536), f.X(160), f.Y(450), Wood, f.S(12));
        c.Ellipse(f.X(350), f.Y(580), f.W(180), f.H(52), Darker(MetalDark));
        c.Ellipse(f.X(350), f.Y(560), f.W(180), f.H(58), MetalDark);
        c.Ellipse(f.X(350), f.Y(562), f.W(160), f.H(48), "#4E5559");
        c.Ellipse(f.X(300), f.Y(548), f.W(50), f.H(10), White, 0.25f);
        Treasure.Star(c, f.X(420), f.Y(545), f.S(10), White);
    }
}

/// <summary>The soup pot on the stove coming to the boil: a few bubbles, a lid that lifts, then a full boil with steam.</summary>
public static class PotBoil
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(1.3f);
        if (state == "stage3")
        {
            Pot.Draw(c, b, "boiling");
            foreach (var x in new[] { 0.18f, 0.82f })
                c.StrokePath(new PathBuilder().M(p.X + p.W * x, p.Y + p.H * 0.3f).Q(p.X + p.W * (x + 0.05f), p.Y + p.H * 0.18f, p.X + p.W * x, p.Y + p.H * 0.06f), White, p.W * 0.025f, 0.6f);
            return;
        }
        Pot.Draw(c, b, "still");
        var rim = p.Y + p.H * 0.35f;
        foreach (var (x, r) in new[] { (0.22f, 0.025f), (0.78f, 0.03f), (0.7f, 0.018f) })
            c.Circle(p.X + p.W * x, rim - p.H * 0.02f, p.W * r, White, 0.9f);
        if (state == "stage2")
            foreach (var x in new[] { 0.35f, 0.6f })
                c.StrokePath(new PathBuilder().M(p.X + p.W * x, p.Y + p.H * 0.22f).Q(p.X + p.W * (x + 0.05f), p.Y + p.H * 0.14f, p.X + p.W * x, p.Y + p.H * 0.05f), White, p.W * 0.025f, 0.6f);
    }
}

/// <summary>
/// The narrow shelf cabinet beside the stove (2_17_1): its door carries three number wheels one above the other
/// (drawn apart); open, the door swung aside and the shelves inside.
/// </summary>
public static class StoveShelf
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 700, 820, 220, 420);
        Parts.Panel(c, f.Box(700, 820, 220, 420), WoodDark, f.S(8));
        if (state == "open")
        {
            c.Rect(f.Box(716, 834, 190, 392), Shade(WoodDark, 0.5f), f.S(4));
            c.Rect(f.Box(716, 1040, 190, 14), Wood);
            foreach (var (x, col) in new[] { (736f, Red), (796f, Mustard), (852f, Teal) })
                c.Rect(f.Box(x, 1110, 40, 110), col, f.S(8));
            c.Polygon(Wood, f.P(700, 826), f.P(716, 834), f.P(716, 1226), f.P(700, 1234));
            return;
        }
        Parts.Panel(c, f.Box(708, 828, 204, 404), Wood, f.S(6));
        c.Rect(f.Box(728, 840, 184, 390), Dark(Wood), f.S(10));
        for (var i = 0; i < 3; i++)
            c.Rect(f.Box(740, 850 + i * 130, 160, 110), Shade(Paper, 0.85f), f.S(10));
        c.Rect(f.Box(712, 990, 10, 90), Brass, f.S(4));
    }
}

/// <summary>A kitchen range hood on the wall above the stove.</summary>
public static class RangeHood
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        c.Rect(b.Sub(0.3f, 0, 0.4f, 0.5f), Shade(Metal, 1.05f));
        c.Polygon(Metal, b.At(0.25f, 0.45f), b.At(0.75f, 0.45f), b.At(1, 0.9f), b.At(0, 0.9f));
        c.Rect(b.Sub(0, 0.88f, 1, 0.12f), MetalDark, 3);
    }
}
