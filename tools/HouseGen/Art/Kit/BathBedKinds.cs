using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>Kinds of the washroom, bathroom, bedroom and veranda that the common kit lacks.</summary>
internal static class BathBedKinds
{
    public static void Register(Action<string, KindDrawer, string[]> add)
    {
        // Washroom
        add("washroom_view", WashroomKinds.View, ["lit", "dark"]);
        add("mirror_cabinet", WashroomKinds.MirrorCabinet, ["closed", "open"]);
        add("cabinet_lock", WashroomKinds.CabinetLock, ["locked"]);
        add("washroom_shelf", WashroomKinds.Shelf, ["closed", "open"]);
        add("bath_door", WashroomKinds.BathDoor, ["closed"]);
        add("basin_counter", WashroomKinds.BasinCounter, ["default"]);

        // Bathroom
        add("bath_tub", BathKinds.Tub, ["empty", "full"]);
        add("hot_water", BathKinds.HotWater, ["filling"]);
        add("bath_steam", BathKinds.Steam, ["default"]);
        add("floating_train", BathKinds.FloatingTrain, ["plain", "numbers"]);
        add("bath_boiler", BathKinds.Boiler, ["unit", "front"]);
        add("boiler_crank", BathKinds.GhostCrank, ["ghost"]);
        add("bath_faucet", BathKinds.Faucet, ["default"]);
        add("bath_shower", BathKinds.Shower, ["default"]);
        add("bath_stool", BathKinds.Stool, ["default"]);

        BedroomKinds.Register(add);
        VerandaKinds.Register(add);
    }
}

/// <summary>The washroom: its whole picture dark or lit, the mirror cabinet and its lock, the shelf under the basin, the bathroom door.</summary>
internal static class WashroomKinds
{
    // Where the washroom's things stand in its 1080 x 1440 picture (the design's boxes); the dark picture draws
    // them faintly at the same places.
    private static readonly Box CabinetAt = new(300, 180, 440, 420);
    private static readonly Box ShelfAt = new(300, 880, 440, 300);
    private static readonly Box DoorAt = new(800, 200, 120, 900);

    /// <summary>The whole washroom in a picture-sized box: lit, or pitch dark with faint outlines.</summary>
    public static void View(SvgCanvas c, Box b, string state)
    {
        using (c.Group(b.X, b.Y, 0, b.W / Rooms.Width, b.H / Rooms.Height))
        {
            Rooms.Draw(c, "washroom");
            Furniture(c);
            if (state != "dark")
                return;
            MirrorCabinet(c, CabinetAt, "closed");
            Shelf(c, ShelfAt, "closed");
            BathDoor(c, DoorAt, "closed");
            c.Rect(0, 0, Rooms.Width, Rooms.Height, "#17151B", 0, 0.9f);
        }
    }

    // Washing machine, towel, basin counter, ceiling light and floor mat, in picture pixels.
    private static void Furniture(SvgCanvas c)
    {
        // Ceiling light
        c.Rect(470, 56, 140, 20, Shade(White, 0.9f), 6);
        c.Ellipse(540, 82, 80, 22, Shade(FlameCore, 1.5f));
        // Towel rail and towel at the left
        Towel.Draw(c, new Box(70, 360, 170, 260), "");
        // Washing machine
        var wm = new Box(40, 700, 230, 380);
        Parts.FloorShadow(c, wm);
        Parts.Panel(c, wm.Sub(0, 0, 1, 0.97f), White, 14);
        c.Rect(wm.Sub(0.06f, 0.05f, 0.88f, 0.14f), Shade(White, 0.9f), 6);
        c.Circle(wm.X + wm.W * 0.78f, wm.Y + wm.H * 0.12f, 10, Teal);
        c.Circle(wm.X + wm.W * 0.62f, wm.Y + wm.H * 0.12f, 7, MetalDark);
        c.Circle(wm.CX, wm.Y + wm.H * 0.56f, wm.W * 0.34f, Metal);
        c.Circle(wm.CX, wm.Y + wm.H * 0.56f, wm.W * 0.27f, c.LinearGradient(Shade(Glass, 1.1f), Shade(Glass, 0.75f), 0, 0, 1, 1));
        c.Line(wm.CX - wm.W * 0.12f, wm.Y + wm.H * 0.47f, wm.CX - wm.W * 0.02f, wm.Y + wm.H * 0.43f, White, 6, 0.7f);
        // Basket on the machine
        c.Rect(70, 630, 170, 70, Shade(WoodLight, 0.95f), 10);
        for (var x = 85f; x < 240; x += 26)
            c.Rect(x, 640, 8, 52, Dark(WoodLight), 3, 0.6f);
        BasinCounter(c, new Box(270, 700, 500, 180), "");
        // Floor mat in front of the basin
        c.Rect(330, 1230, 380, 110, Shade(Teal, 1.3f), 24);
        c.Rect(350, 1246, 340, 78, Shade(Teal, 1.15f), 18);
    }

    /// <summary>A white basin counter with its bowl, tap, cup and soap; the counter's front edge runs along the bottom.</summary>
    public static void BasinCounter(SvgCanvas c, Box b, string state)
    {
        var top = b.Sub(0, 0.5f, 1, 0.5f);
        // Tap, cup with toothbrushes and soap stand on the counter.
        var tapX = b.CX;
        c.Rect(tapX - b.W * 0.03f, b.Y + b.H * 0.18f, b.W * 0.06f, b.H * 0.36f, Metal, 4);
        c.StrokePath(new PathBuilder().M(tapX, b.Y + b.H * 0.22f).L(tapX, b.Y + b.H * 0.1f).L(tapX + b.W * 0.1f, b.Y + b.H * 0.1f).L(tapX + b.W * 0.1f, b.Y + b.H * 0.2f), Metal, b.Min * 0.07f);
        c.Rect(tapX - b.W * 0.07f, b.Y + b.H * 0.38f, b.W * 0.04f, b.H * 0.1f, Red, 3);
        c.Rect(tapX + b.W * 0.03f, b.Y + b.H * 0.38f, b.W * 0.04f, b.H * 0.1f, Blue, 3);
        var cup = b.Sub(0.08f, 0.26f, 0.08f, 0.26f);
        c.Line(cup.X + cup.W * 0.3f, cup.Y + cup.H * 0.3f, cup.X + cup.W * 0.15f, cup.Y - cup.H * 0.35f, Pink, cup.W * 0.16f);
        c.Line(cup.X + cup.W * 0.7f, cup.Y + cup.H * 0.3f, cup.X + cup.W * 0.9f, cup.Y - cup.H * 0.3f, Teal, cup.W * 0.16f);
        Parts.Panel(c, cup, Mustard, cup.W * 0.2f);
        c.Ellipse(b.X + b.W * 0.86f, b.Y + b.H * 0.47f, b.W * 0.06f, b.H * 0.05f, Shade(Pink, 1.2f));
        c.Rect(top, Dark(White), top.H * 0.2f);
        c.Rect(top.Sub(0, 0, 1, 0.8f), White, top.H * 0.2f);
        c.Ellipse(top.CX, top.Y + top.H * 0.32f, top.W * 0.28f, top.H * 0.2f, Shade(Glass, 0.95f));
        c.Ellipse(top.CX, top.Y + top.H * 0.36f, top.W * 0.04f, top.H * 0.05f, MetalDark);
    }

    /// <summary>
    /// The mirror cabinet on the wall: two mirror doors in a frame; open shows its shelves with toiletries (the
    /// middle of the upper shelf left free for what lies there) and the lock hanging open, its wheels at the
    /// state's value ("open:3 7 4"). The sides of the box are room for the opened doors.
    /// </summary>
    public static void MirrorCabinet(SvgCanvas c, Box b, string state)
    {
        var frame = b.Sub(0.12f, 0, 0.76f, 0.93f);
        var light = frame.Sub(0, 0, 1, 0.08f);
        Parts.Panel(c, frame, Shade(White, 0.95f), frame.Min * 0.04f);
        c.Rect(light.Inset(light.H * 0.25f), Shade(FlameCore, 1.4f), light.H * 0.3f);
        var inner = frame.Sub(0.04f, 0.1f, 0.92f, 0.86f);
        if (ArtKit.BaseState(state) != "open")
        {
            foreach (var door in new[] { inner.Sub(0, 0, 0.495f, 1), inner.Sub(0.505f, 0, 0.495f, 1) })
                MirrorDoor(c, door);
            c.Rect(inner.X + inner.W * 0.43f, inner.Y + inner.H * 0.72f, inner.W * 0.02f, inner.H * 0.12f, MetalDark, 3);
            c.Rect(inner.X + inner.W * 0.55f, inner.Y + inner.H * 0.72f, inner.W * 0.02f, inner.H * 0.12f, MetalDark, 3);
            return;
        }
        c.Rect(inner, Shade(White, 0.82f), 4);
        c.Rect(inner.Sub(0, 0, 1, 0.06f), Shade(White, 0.7f));
        // Shelves: the upper one at the key's height, the lower one with cups and brushes.
        var upper = inner.Sub(0, 0.43f, 1, 0.035f);
        var lower = inner.Sub(0, 0.74f, 1, 0.035f);
        Parts.Panel(c, upper, Shade(Glass, 0.9f), 0);
        Parts.Panel(c, lower, Shade(Glass, 0.9f), 0);
        Bottle(c, new Box(inner.X + inner.W * 0.05f, upper.Y - inner.H * 0.22f, inner.W * 0.1f, inner.H * 0.22f), Pink);
        Bottle(c, new Box(inner.X + inner.W * 0.17f, upper.Y - inner.H * 0.16f, inner.W * 0.08f, inner.H * 0.16f), Teal);
        Bottle(c, new Box(inner.X + inner.W * 0.78f, upper.Y - inner.H * 0.2f, inner.W * 0.12f, inner.H * 0.2f), Lavender);
        c.Rect(inner.X + inner.W * 0.1f, lower.Y - inner.H * 0.1f, inner.W * 0.3f, inner.H * 0.1f, Shade(Mustard, 1.2f), inner.H * 0.04f);
        Bottle(c, new Box(inner.X + inner.W * 0.62f, lower.Y - inner.H * 0.14f, inner.W * 0.1f, inner.H * 0.14f), Blue);
        Bottle(c, new Box(inner.X + inner.W * 0.76f, lower.Y - inner.H * 0.18f, inner.W * 0.1f, inner.H * 0.18f), Orange);
        // The doors swung open to both sides, seen edge-on.
        foreach (var (x, flip) in new[] { (b.X, true), (frame.Right, false) })
        {
            var w = b.W * 0.12f;
            var (near, far) = flip ? (x, x + w) : (x + w, x);
            c.Polygon(Shade(White, 0.9f), (far, frame.Y + frame.H * 0.08f), (near, frame.Y), (near, frame.Bottom), (far, frame.Bottom - frame.H * 0.08f));
            c.Polygon(Shade(Glass, 0.8f), (far, frame.Y + frame.H * 0.12f), (near + (flip ? w * 0.2f : -w * 0.2f), frame.Y + frame.H * 0.06f), (near + (flip ? w * 0.2f : -w * 0.2f), frame.Bottom - frame.H * 0.06f), (far, frame.Bottom - frame.H * 0.12f));
        }
        // The lock hangs open from one hasp, showing the numbers it was set to.
        var lk = new Box(b.X + b.W * 0.36f, b.Y + b.H * 0.88f, b.W * 0.28f, b.H * 0.11f);
        c.StrokePath(new PathBuilder().M(lk.X + lk.W * 0.2f, lk.Y + lk.H * 0.1f).L(lk.X + lk.W * 0.2f, lk.Y - lk.H * 0.35f).Q(lk.X + lk.W * 0.35f, lk.Y - lk.H * 0.7f, lk.X + lk.W * 0.5f, lk.Y - lk.H * 0.35f), Metal, lk.H * 0.12f);
        Parts.Panel(c, lk, MetalDark, lk.H * 0.2f);
        Symbols.Row(c, lk.Inset(lk.W * 0.08f, lk.H * 0.12f), Symbols.Tokens(ArtKit.StateValue(state, "")), White);
    }

    private static void MirrorDoor(SvgCanvas c, Box door)
    {
        Parts.Panel(c, door, Shade(White, 0.9f), 4);
        var glass = door.Inset(door.W * 0.05f);
        c.Rect(glass, c.LinearGradient(Shade(Glass, 1.15f), Shade(Glass, 0.82f), 0, 0, 1, 1), 4);
        c.Line(glass.X + glass.W * 0.15f, glass.Y + glass.H * 0.2f, glass.X + glass.W * 0.55f, glass.Y + glass.H * 0.06f, White, glass.W * 0.05f, 0.6f);
        c.Line(glass.X + glass.W * 0.2f, glass.Y + glass.H * 0.3f, glass.X + glass.W * 0.7f, glass.Y + glass.H * 0.12f, White, glass.W * 0.025f, 0.5f);
    }

    private static void Bottle(SvgCanvas c, Box b, string color)
    {
        c.Rect(b.Sub(0.3f, 0, 0.4f, 0.2f), Dark(color), b.W * 0.1f);
        Parts.Panel(c, b.Sub(0, 0.18f, 1, 0.82f), color, b.W * 0.25f);
        c.Rect(b.Sub(0.2f, 0.45f, 0.6f, 0.25f), White, b.W * 0.08f, 0.7f);
    }

    /// <summary>The metal lock housing bolted across the bottom of the cabinet doors; its wheels sit in its window.</summary>
    public static void CabinetLock(SvgCanvas c, Box b, string state)
    {
        // The hasp bar across both doors, then the housing with a dark window for the wheels.
        c.Rect(b.Sub(0.04f, 0, 0.92f, 0.14f), Dark(Metal), b.H * 0.05f);
        c.Rect(b.Sub(0.04f, 0, 0.92f, 0.11f), Metal, b.H * 0.05f);
        var body = b.Sub(0, 0.06f, 1, 0.94f);
        Parts.Panel(c, body, MetalDark, body.H * 0.14f);
        c.Rect(body.Inset(body.H * 0.04f), Shade(MetalDark, 0.85f), body.H * 0.1f);
        var bolt = body.Min * 0.04f;
        foreach (var x in new[] { body.X + bolt * 1.5f, body.Right - bolt * 1.5f })
            c.Circle(x, body.CY, bolt, Metal);
    }

    /// <summary>The cabinet under the basin: two doors; open shows bottles at the sides and room in the middle.</summary>
    public static void Shelf(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        var body = b.Sub(0.02f, 0, 0.96f, 0.96f);
        Parts.Panel(c, body, Teal, 0);
        if (state != "open")
        {
            for (var i = 0; i < 2; i++)
            {
                var d = body.Sub(0.04f + i * 0.47f, 0.07f, 0.45f, 0.86f);
                Parts.Panel(c, d, Shade(Teal, 1.12f), 6);
                c.Rect(d.Inset(d.W * 0.1f, d.H * 0.1f), Shade(Teal, 1.05f), 4);
                Parts.Knob(c, i == 0 ? d.Right - d.W * 0.1f : d.X + d.W * 0.1f, d.Y + d.H * 0.25f, d.W * 0.045f, Brass);
            }
            return;
        }
        var inside = body.Sub(0.04f, 0.07f, 0.92f, 0.86f);
        c.Rect(inside, Shade(Teal, 0.4f), 4);
        c.Rect(inside.Sub(0, 0.72f, 1, 0.05f), Shade(Teal, 0.6f));
        c.Rect(inside.Sub(0, 0.77f, 1, 0.23f), Shade(Teal, 0.5f));
        Bottle(c, new Box(inside.X + inside.W * 0.05f, inside.Y + inside.H * 0.36f, inside.W * 0.12f, inside.H * 0.36f), Blue);
        Bottle(c, new Box(inside.X + inside.W * 0.83f, inside.Y + inside.H * 0.3f, inside.W * 0.12f, inside.H * 0.42f), Mustard);
        c.Rect(inside.X + inside.W * 0.06f, inside.Y + inside.H * 0.8f, inside.W * 0.3f, inside.H * 0.15f, White, 4);
        // Doors swung out, seen edge-on at both sides.
        c.Rect(b.X, b.Y + b.H * 0.04f, b.W * 0.04f, b.H * 0.9f, Shade(Teal, 1.12f), 3);
        c.Rect(b.Right - b.W * 0.04f, b.Y + b.H * 0.04f, b.W * 0.04f, b.H * 0.9f, Shade(Teal, 1.12f), 3);
    }

    /// <summary>The bathroom's frosted-glass door in the right-hand wall, seen at an angle.</summary>
    public static void BathDoor(SvgCanvas c, Box b, string state)
    {
        var (x0, x1) = (b.X, b.Right);
        var slant = b.H * 0.04f;
        c.Polygon(Shade(White, 0.85f), (x0, b.Y + slant), (x1, b.Y), (x1, b.Bottom), (x0, b.Bottom - slant));
        var gx0 = x0 + b.W * 0.14f;
        var gx1 = x1 - b.W * 0.1f;
        float Top(float x) => b.Y + slant * (x1 - x) / b.W;
        c.Polygon(c.LinearGradient(Shade(Glass, 1.25f), Shade(Glass, 1.05f)), (gx0, Top(gx0) + b.H * 0.05f), (gx1, Top(gx1) + b.H * 0.04f), (gx1, b.Y + b.H * 0.62f), (gx0, b.Y + b.H * 0.6f));
        for (var i = 1; i < 6; i++)
        {
            var y = b.Y + b.H * (0.08f + i * 0.09f);
            c.Line(gx0 + 4, y + 3, gx1 - 4, y, White, 3, 0.6f);
        }
        c.Polygon(Shade(White, 0.75f), (gx0, b.Y + b.H * 0.66f), (gx1, b.Y + b.H * 0.66f), (gx1, b.Y + b.H * 0.92f), (gx0, b.Y + b.H * 0.94f));
        c.Rect(x0 + b.W * 0.02f, b.Y + b.H * 0.44f, b.W * 0.08f, b.H * 0.1f, MetalDark, 4);
    }
}

/// <summary>
/// The bathroom: a tub seen from the front and a little above (its right end left free for the boiler beside it),
/// the hot water running in, steam, the toy train afloat, the boiler small and in close-up, its crank's outline.
/// </summary>
internal static class BathKinds
{
    // The tub fills this share of its box's width; the boiler stands in the rest.
    private const float TubShare = 0.855f;

    private static Box TubOf(Box b) => new(b.X, b.Y, b.W * TubShare, b.H);

    private static Box InteriorOf(Box tub) => tub.Sub(0.05f, 0.16f, 0.9f, 0.43f);

    public static void Tub(SvgCanvas c, Box b, string state)
    {
        var t = TubOf(b);
        Parts.FloorShadow(c, t, 0.05f);
        // The front apron, then the rim seen from above with the inside of the tub.
        var apron = t.Sub(0.01f, 0.55f, 0.98f, 0.45f);
        c.Rect(apron, Shade(White, 0.8f), apron.H * 0.12f);
        c.Rect(apron.Sub(0, 0, 0.99f, 0.96f), Shade(White, 0.93f), apron.H * 0.12f);
        c.Rect(apron.Sub(0.04f, 0.3f, 0.92f, 0.04f), Shade(White, 0.85f), 3);
        var rim = t.Sub(0, 0.1f, 1, 0.54f);
        c.Rect(rim, Shade(White, 0.85f), rim.H * 0.14f);
        c.Rect(rim.Sub(0, 0, 1, 0.95f), White, rim.H * 0.14f);
        var inside = InteriorOf(t);
        if (state == "full")
        {
            c.Rect(inside, c.LinearGradient(Shade(Water, 1.15f), Shade(Water, 0.85f)), inside.H * 0.2f);
            foreach (var (x, y, w) in new[] { (0.15f, 0.3f, 0.2f), (0.55f, 0.22f, 0.25f), (0.35f, 0.65f, 0.3f) })
                c.Rect(inside.X + inside.W * x, inside.Y + inside.H * y, inside.W * w, inside.H * 0.04f, White, 3, 0.65f);
        }
        else
        {
            // Dry enamel, no water colour at all: the far inner wall in shade, the bottom lit, the bare plug hole.
            c.Rect(inside, c.LinearGradient(Shade(White, 0.78f), Shade(White, 0.94f)), inside.H * 0.2f);
            var floor = inside.Sub(0.06f, 0.45f, 0.88f, 0.5f);
            c.Rect(floor, Shade(White, 0.98f), floor.H * 0.4f);
            c.Rect(inside.Sub(0.02f, 0.05f, 0.96f, 0.06f), Shade(White, 0.7f), 3, 0.5f);
            var (hx, hy) = (floor.X + floor.W * 0.82f, floor.Y + floor.H * 0.6f);
            c.Ellipse(hx, hy, inside.W * 0.035f, inside.H * 0.06f, MetalDark);
            c.Ellipse(hx, hy - inside.H * 0.01f, inside.W * 0.02f, inside.H * 0.03f, Ink);
            // The plug lies beside the hole on its chain.
            c.Line(hx - inside.W * 0.06f, hy + inside.H * 0.04f, inside.X + inside.W * 0.9f, inside.Y + inside.H * 0.12f, Metal, 3);
            c.Ellipse(hx - inside.W * 0.07f, hy + inside.H * 0.05f, inside.W * 0.03f, inside.H * 0.045f, Shade(MetalDark, 0.8f));
        }
        // A lip of the rim over the inside's top edge.
        c.Rect(inside.Sub(0, -0.04f, 1, 0.06f), Shade(White, 0.9f), 4);
    }

    /// <summary>Hot water running into the tub: the stream from the tap and the water rising inside (over the empty tub).</summary>
    public static void HotWater(SvgCanvas c, Box b, string state)
    {
        // Its box is the tub's inside and the stream above it: the inside is the box's left 0.05..0.86, top 0.03..0.69.
        var inside = new Box(b.X + b.W * 0.046f, b.Y + b.H * 0.028f, b.W * 0.814f, b.H * 0.666f);
        var water = inside.Sub(0, 0.4f, 1, 0.6f);
        c.Rect(water, c.LinearGradient(Water, Shade(Water, 0.8f)), water.H * 0.25f);
        c.Rect(water.Sub(0.05f, 0.02f, 0.9f, 0.06f), White, 3, 0.6f);
        var sx = b.X + b.W * 0.79f;
        c.Rect(sx - b.W * 0.02f, b.Y, b.W * 0.04f, water.Y - b.Y + water.H * 0.05f, Water, b.W * 0.012f);
        c.Rect(sx - b.W * 0.008f, b.Y, b.W * 0.012f, water.Y - b.Y, White, b.W * 0.006f, 0.6f);
        c.Ellipse(sx, water.Y + water.H * 0.06f, b.W * 0.06f, water.H * 0.08f, White, 0.7f);
        Steam(c, new Box(sx - b.W * 0.2f, b.Y, b.W * 0.18f, water.Y - b.Y), "");
    }

    /// <summary>Soft wisps of steam.</summary>
    public static void Steam(SvgCanvas c, Box b, string state)
    {
        var sw = MathF.Min(b.W * 0.06f, b.H * 0.05f);
        foreach (var x in new[] { 0.25f, 0.55f, 0.8f })
        {
            var path = new PathBuilder().M(b.X + b.W * x, b.Bottom - sw)
                .Q(b.X + b.W * (x + 0.12f), b.Y + b.H * 0.72f, b.X + b.W * x, b.Y + b.H * 0.5f)
                .Q(b.X + b.W * (x - 0.12f), b.Y + b.H * 0.28f, b.X + b.W * x, b.Y + sw);
            c.StrokePath(path, White, sw, 0.45f);
            c.StrokePath(path, White, sw * 0.45f, 0.6f);
        }
    }

    /// <summary>The toy bullet train afloat: ripples round it, its wheels under the water; "numbers:3 7 4" shows the warm paint.</summary>
    public static void FloatingTrain(SvgCanvas c, Box b, string state)
    {
        var line = b.Y + b.H * 0.72f;
        c.Ellipse(b.CX, line, b.W * 0.5f, b.H * 0.12f, Shade(Water, 0.85f), 0.6f);
        ShinkansenToy.Draw(c, b.Sub(0.04f, 0.12f, 0.92f, 0.76f), ArtKit.BaseState(state) == "numbers" ? state : "default");
        c.Rect(b.X + b.W * 0.02f, line, b.W * 0.96f, b.H * 0.2f, Water, b.H * 0.08f, 0.75f);
        foreach (var (x, w) in new[] { (0.02f, 0.12f), (0.86f, 0.12f), (0.3f, 0.2f) })
            c.Rect(b.X + b.W * x, line + b.H * 0.04f, b.W * w, b.H * 0.025f, White, 2, 0.7f);
    }

    /// <summary>
    /// The bath boiler: "unit" is the whole boiler beside the tub (vent on top, crank hole with its arrows, a
    /// little plate); "front" is its face in close-up, the crank hole in the middle.
    /// </summary>
    public static void Boiler(SvgCanvas c, Box b, string state)
    {
        if (state == "front")
        {
            Parts.Panel(c, b, Shade(Paper, 0.93f), b.Min * 0.05f);
            // The vent sits between the two arrow buttons below.
            var vent = b.Sub(0.36f, 0.86f, 0.28f, 0.1f);
            c.Rect(vent, Shade(Paper, 0.8f), 8);
            for (var i = 0; i < 5; i++)
                c.Rect(vent.X + vent.W * 0.05f, vent.Y + vent.H * (0.12f + i * 0.16f), vent.W * 0.9f, vent.H * 0.07f, Shade(Paper, 0.65f), 3);
            // The crank hole sits at the picture's (540, 720) when the face is drawn at (120, 120, 840, 1140).
            var (hx, hy) = (b.X + b.W * 0.5f, b.Y + b.H * 0.526f);
            var r = b.W * 0.17f;
            c.Circle(hx, hy, r, Shade(Paper, 0.78f));
            c.Circle(hx, hy, r * 0.82f, Shade(Metal, 0.95f));
            c.Circle(hx, hy, r * 0.3f, Ink);
            c.Rect(hx - r * 0.12f, hy - r * 0.12f, r * 0.24f, r * 0.24f, MetalDark);
            // The pilot window below it.
            var win = new Box(hx - b.W * 0.08f, b.Y + b.H * 0.69f, b.W * 0.16f, b.H * 0.06f);
            c.Rect(win, Shade(MetalDark, 0.8f), win.H * 0.4f);
            c.Rect(win.Inset(win.H * 0.18f), Shade(Screen, 0.9f), win.H * 0.3f);
            return;
        }
        Parts.FloorShadow(c, b, 0.04f);
        c.Rect(b.Sub(0.35f, 0, 0.3f, 0.1f), Metal, 4);
        var body = b.Sub(0, 0.08f, 1, 0.9f);
        Parts.Panel(c, body, Shade(Paper, 0.92f), body.W * 0.08f);
        var grille = body.Sub(0.12f, 0.05f, 0.76f, 0.16f);
        c.Rect(grille, Shade(Paper, 0.8f), 5);
        for (var i = 0; i < 4; i++)
            c.Rect(grille.X + grille.W * 0.06f, grille.Y + grille.H * (0.12f + i * 0.21f), grille.W * 0.88f, grille.H * 0.1f, Shade(Paper, 0.62f), 2);
        var plate = body.Sub(0.15f, 0.28f, 0.7f, 0.1f);
        Parts.Panel(c, plate, Brass, 3);
        var (ux, uy) = (body.CX, body.Y + body.H * 0.55f);
        var hole = MathF.Min(body.W * 0.26f, body.H * 0.12f);
        c.Circle(ux, uy, hole, Shade(Paper, 0.78f));
        c.Circle(ux, uy, hole * 0.46f, Ink);
        Symbols.Draw(c, "left", ux - hole * 1.15f, uy + hole * 1.45f, hole * 0.46f, Teal);
        Symbols.Draw(c, "right", ux + hole * 1.15f, uy + hole * 1.45f, hole * 0.46f, Teal);
        c.Rect(body.Sub(0.3f, 0.8f, 0.4f, 0.05f), Shade(Screen, 0.9f), 3);
    }

    /// <summary>The crank's place in the boiler, drawn as a faint outline: hub, arm and handle.</summary>
    public static void GhostCrank(SvgCanvas c, Box b, string state)
    {
        var s = b.Square();
        var (cx, cy) = (s.CX, s.CY);
        var arm = new PathBuilder().M(cx, cy).L(s.X + s.W * 0.82f, s.Y + s.H * 0.2f);
        c.StrokePath(arm, White, s.W * 0.13f, 0.35f);
        c.Circle(cx, cy, s.W * 0.16f, White, 0.35f);
        c.Circle(s.X + s.W * 0.84f, s.Y + s.H * 0.18f, s.W * 0.12f, White, 0.35f);
        c.StrokePath(arm, Ink, s.W * 0.02f, 0.35f);
        c.Circle(cx, cy, s.W * 0.05f, Ink, 0.35f);
    }

    /// <summary>The bath's tap on the wall: a plate with two handles and a spout turned down to the left.</summary>
    public static void Faucet(SvgCanvas c, Box b, string state)
    {
        var plate = b.Sub(0.1f, 0.1f, 0.8f, 0.45f);
        Parts.Panel(c, plate, Metal, plate.H * 0.3f);
        var knob = MathF.Min(plate.H * 0.32f, plate.W * 0.16f);
        Parts.Knob(c, plate.X + plate.W * 0.2f, plate.CY, knob, Red);
        Parts.Knob(c, plate.Right - plate.W * 0.2f, plate.CY, knob, Blue);
        var spout = new PathBuilder().M(plate.CX, plate.Bottom - 4).L(plate.CX, b.Y + b.H * 0.72f).Q(plate.CX, b.Y + b.H * 0.85f, b.X + b.W * 0.32f, b.Y + b.H * 0.86f);
        c.StrokePath(spout, MetalDark, b.Min * 0.1f);
        c.StrokePath(spout, Metal, b.Min * 0.065f);
    }

    /// <summary>A shower on its rail: the head at the top, its hose looping down to the tap.</summary>
    public static void Shower(SvgCanvas c, Box b, string state)
    {
        c.Rect(b.X + b.W * 0.45f, b.Y + b.H * 0.05f, b.W * 0.1f, b.H * 0.8f, Metal, b.W * 0.05f);
        var hose = b.Min * 0.05f;
        c.StrokePath(new PathBuilder().M(b.CX, b.Y + b.H * 0.2f).Q(b.X + b.W * 0.05f, b.Y + b.H * 0.6f, b.CX, b.Bottom - hose), MetalDark, hose);
        var head = b.Sub(0.15f, 0, 0.7f, 0.14f);
        Parts.Panel(c, head, Metal, head.H * 0.45f);
        for (var i = 0; i < 4; i++)
            c.Circle(head.X + head.W * (0.2f + i * 0.2f), head.Y + head.H * 0.45f, head.H * 0.08f, MetalDark);
    }

    /// <summary>A bath stool with a washbowl on it.</summary>
    public static void Stool(SvgCanvas c, Box b, string state)
    {
        Parts.FloorShadow(c, b);
        var seat = b.Sub(0.05f, 0.45f, 0.9f, 0.14f);
        c.Rect(b.Sub(0.12f, 0.55f, 0.14f, 0.42f), Shade(Teal, 0.9f), 6);
        c.Rect(b.Sub(0.74f, 0.55f, 0.14f, 0.42f), Shade(Teal, 0.9f), 6);
        Parts.Panel(c, seat, Teal, seat.H * 0.4f);
        var bowl = new PathBuilder().M(b.X + b.W * 0.16f, b.Y + b.H * 0.12f).L(b.X + b.W * 0.84f, b.Y + b.H * 0.12f)
            .L(b.X + b.W * 0.74f, seat.Y).L(b.X + b.W * 0.26f, seat.Y).Z();
        c.Path(bowl, Mustard);
        c.Rect(b.Sub(0.14f, 0.08f, 0.72f, 0.08f), Dark(Mustard), 5);
    }
}
