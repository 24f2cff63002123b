using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Kinds of the TV wall and its rack: the set, its programmes, the race, the console and its plugs.</summary>
internal static class LivingKindsMedia
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
        add("tv_set", TvSet.Draw, ["default"]);
        add("tv_screen", TvScreen.Draw, ["off", "cooking", "anime", "input", "game", "result"]);
        add("race", Race.Draw, ["backdrop", "road"]);
        add("race_car", RaceCar.Draw, ["red", "green", "yellow", "blue"]);
        add("tv_rack", TvRack.Draw, ["default"]);
        add("rack_body", RackBody.Draw, ["default"]);
        add("console_front", ConsoleFront.Draw, ["default"]);
        add("wall_socket", WallSocket.Draw, ["default"]);
        add("plugged", Plugged.Draw, ["cassette", "controller", "adapter"]);
        add("rack_drawer", RackDrawer.Draw, ["closed", "open"]);
    }
}

/// <summary>
/// A flat television standing on its foot: the screen (dark; programmes are laid over it), a bar under it for
/// the channel buttons. <see cref="ScreenOf"/> gives the screen's box.
/// </summary>
public static class TvSet
{
    public static Box ScreenOf(Box b) => b.Sub(0.035f, 0.04f, 0.93f, 0.7f);

    public static void Draw(SvgCanvas c, Box b, string state)
    {
        c.Rect(b.Sub(0.4f, 0.9f, 0.2f, 0.07f), "#4A545B");
        c.Rect(b.Sub(0.3f, 0.96f, 0.4f, 0.04f), "#4A545B", b.Min * 0.01f);
        Parts.Panel(c, b.Sub(0, 0, 1, 0.91f), "#5C6870", b.Min * 0.03f);
        Tv.DrawScreen(c, ScreenOf(b), "off");
        c.Rect(b.Sub(0.2f, 0.785f, 0.6f, 0.11f), "#4A545B", b.Min * 0.02f);
        c.Circle(b.X + b.W * 0.9f, b.Y + b.H * 0.84f, b.Min * 0.012f, Green);
    }
}

/// <summary>One picture on the TV's screen, filling its box: off, the cooking show, the robot cartoon, the console's input screen, the race, its result.</summary>
public static class TvScreen
{
    public static void Draw(SvgCanvas c, Box b, string state) => Tv.DrawScreen(c, b, state);
}

/// <summary>The race game's layers: the backdrop (sky and fields) and the road strip the cars run on.</summary>
public static class Race
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        if (state == "road")
        {
            c.Rect(b, "#8A8F93");
            c.Rect(b.Sub(0, 0, 1, 0.05f), White);
            c.Rect(b.Sub(0, 0.95f, 1, 0.05f), White);
            for (var lane = 1; lane < 4; lane++)
                for (var i = 0; i < 8; i++)
                    c.Rect(b.Sub(i / 8f + 0.02f, lane / 4f - 0.01f, 0.06f, 0.02f), Shade(White, 0.9f), 0, 0.8f);
            return;
        }
        c.Rect(b, "#86C8E8", b.Min * 0.03f);
        c.Ellipse(b.X + b.W * 0.25f, b.Y + b.H * 0.42f, b.W * 0.24f, b.H * 0.16f, Leaf);
        c.Ellipse(b.X + b.W * 0.75f, b.Y + b.H * 0.44f, b.W * 0.24f, b.H * 0.14f, Green);
        c.Rect(b.Sub(0, 0.4f, 1, 0.6f), "#7DB36A", b.Min * 0.03f);
        c.Ellipse(b.X + b.W * 0.2f, b.Y + b.H * 0.14f, b.W * 0.08f, b.H * 0.04f, White, 0.9f);
        c.Circle(b.X + b.W * 0.86f, b.Y + b.H * 0.14f, b.Min * 0.07f, FlameCore);
    }
}

/// <summary>A little racing car of the game, facing right.</summary>
public static class RaceCar
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var col = Symbols.ColorOf(state) ?? Red;
        Tv.RaceCar(c, b.Fit(2f), col);
    }
}

/// <summary>The TV rack seen with the TV wall (2_22_1): the console on top, an open shelf and the drawer with four buttons.</summary>
public static class TvRack
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 200, 850, 680, 390);
        Parts.FloorShadow(c, f.Box(200, 1200, 680, 40), 0.5f);
        foreach (var x in new[] { 220f, 840f })
            c.Rect(f.Box(x, 1200, 20, 40), Darker(WoodDark));
        Parts.Panel(c, f.Box(206, 920, 668, 284), WoodDark, f.S(6));
        Surfaces.TopFace(c, f.Box(200, 880, 680, 44), Wood, Dark(WoodDark), 0.45f);
        c.Rect(f.Box(226, 940, 628, 130), Shade(WoodDark, 0.55f), f.S(4));
        foreach (var (x, col) in new[] { (250f, Red), (276f, Blue), (302f, Mustard), (328f, Teal) })
            c.Rect(f.Box(x, 980, 20, 88), col, f.S(2));
        Parts.Panel(c, f.Box(226, 1086, 628, 104), Wood, f.S(6));
        foreach (var (x, col) in new[] { (320f, Red), (450f, Blue), (580f, Mustard), (710f, Green) })
            c.Circle(f.X(x + 24), f.Y(1140), f.S(16), col);
        // The console on the rack's top, beside the TV's foot.
        GameConsole.Draw(c, f.Box(670, 850, 150, 52), "off");
    }
}

/// <summary>The TV rack in its close-up (2_23_1): top board, an open shelf, the frame round its drawer, legs.</summary>
public static class RackBody
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 120, 440, 840, 820);
        foreach (var x in new[] { 140f, 910f })
            c.Rect(f.Box(x, 1230, 30, 30), Darker(WoodDark));
        Parts.Panel(c, f.Box(130, 466, 820, 770), WoodDark, f.S(8));
        c.Rect(f.Box(120, 440, 840, 30), Dark(WoodDark), f.S(6));
        c.Rect(f.Box(150, 490, 780, 196), Shade(WoodDark, 0.5f), f.S(6));
        foreach (var (x, col, h) in new[] { (180f, Red, 150f), (214f, Blue, 150f), (248f, Mustard, 140f), (282f, Teal, 150f), (800f, Lavender, 120f) })
            c.Rect(f.Box(x, 686 - h, 28, h), col, f.S(3));
        c.Rect(f.Box(150, 1170, 780, 40), Dark(WoodDark), f.S(4));
    }
}

/// <summary>The game console from the front (2_23_1): the cassette slot on top, power and reset, two controller ports.</summary>
public static class ConsoleFront
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 180, 290, 540, 180);
        foreach (var x in new[] { 200f, 680f })
            c.Rect(f.Box(x, 456, 30, 14), Ink, f.S(4));
        Parts.Panel(c, f.Box(180, 338, 540, 122), "#9A9488", f.S(14));
        c.Rect(f.Box(180, 296, 540, 52), "#E4DED2", f.S(14));
        c.Rect(f.Box(226, 304, 248, 32), "#5A5A5A", f.S(8));
        c.Rect(f.Box(236, 312, 228, 14), Ink, f.S(4));
        c.Rect(f.Box(220, 380, 46, 34), Red, f.S(6));
        c.Rect(f.Box(280, 380, 46, 34), "#7B766C", f.S(6));
        foreach (var x in new[] { 560f, 630f })
        {
            c.Rect(f.Box(x, 368, 50, 38), "#5F5A52", f.S(8));
            c.Rect(f.Box(x + 10, 378, 30, 16), Ink, f.S(4));
        }
        c.Circle(f.X(480), f.Y(398), f.S(8), "#6E3B33");
    }
}

/// <summary>A wall socket with two outlets.</summary>
public static class WallSocket
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.55f);
        Parts.Panel(c, p, Shade(White, 0.97f), p.W * 0.12f);
        for (var i = 0; i < 2; i++)
        {
            var o = p.Sub(0.18f, 0.1f + i * 0.45f, 0.64f, 0.36f);
            c.Rect(o, Shade(White, 0.88f), o.W * 0.2f);
            c.Rect(o.Sub(0.25f, 0.25f, 0.1f, 0.45f), Ink, 2);
            c.Rect(o.Sub(0.65f, 0.25f, 0.1f, 0.45f), Ink, 2);
        }
    }
}

/// <summary>
/// What was plugged in at the TV rack (2_23_1), each in its spot's box: the cassette in the slot, the
/// controller's plug in its port with the pad lying on the console, the adapter in the wall socket.
/// </summary>
public static class Plugged
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        switch (state)
        {
            case "controller":
            {
                var f = new Frame(b, 520, 260, 180, 140);
                c.StrokePath(new PathBuilder().M(f.X(585), f.Y(370)).C(f.X(585), f.Y(330), f.X(540), f.Y(330), f.X(560), f.Y(300)), Ink, f.S(5));
                c.Rect(f.Box(566, 362, 38, 36), "#4B4B4B", f.S(6));
                GameController.Draw(c, f.Box(560, 262, 136, 56), "");
                break;
            }
            case "adapter":
            {
                var f = new Frame(b, 760, 240, 160, 200);
                c.StrokePath(new PathBuilder().M(f.X(840), f.Y(340)).Q(f.X(850), f.Y(400), f.X(800), f.Y(436)), "#4F4F4F", f.S(8));
                Parts.Panel(c, f.Box(800, 262, 80, 86), "#5A5A5A", f.S(10));
                c.Rect(f.Box(816, 284, 48, 26), "#6E6E6E", f.S(4));
                break;
            }
            default:
            {
                var f = new Frame(b, 200, 240, 300, 160);
                Parts.Panel(c, f.Box(244, 244, 212, 80), "#7B766C", f.S(8));
                c.Rect(f.Box(264, 254, 172, 50), Mustard, f.S(6));
                Tv.RaceCar(c, f.Box(310, 266, 80, 30), Red);
                c.Rect(f.Box(226, 316, 248, 22), "#E4DED2", f.S(6));
                break;
            }
        }
    }
}

/// <summary>
/// The TV rack's drawer (2_23_1): closed, the panel for its four coloured buttons (drawn apart); open, pulled
/// out, the buttons small on its front.
/// </summary>
public static class RackDrawer
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var f = new Frame(b, 160, 700, 760, 460);
        if (ArtKit.BaseState(state) == "open")
        {
            LivingKindsKitchen.OpenDrawer(c, f, new Box(160, 700, 760, 460), 1040, Wood);
            var tokens = Symbols.Tokens(ArtKit.StateValue(state, "red blue yellow green"));
            Symbols.Row(c, f.Box(340, 1070, 400, 60), tokens);
            return;
        }
        Parts.Panel(c, f.Box(160, 700, 760, 460), Wood, f.S(12));
        c.Rect(f.Box(190, 726, 700, 280), Shade(Wood, 1.06f), f.S(10));
        Parts.Handle(c, f.X(540), f.Y(800), f.W(200), f.H(18), Brass);
        c.Rect(f.Box(236, 1024, 608, 132), Dark(Wood), f.S(20));
    }
}
