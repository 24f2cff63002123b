using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Story;

/// <summary>
/// The full-screen pictures around the stage, 1080 x 1920 like the canvas: the title's house, the opening's two
/// illustrations and the ending's two illustrations and end image. Rooms come from the house's own kit, so the story
/// happens in the rooms the player walks through.
/// </summary>
public static class StoryPictures
{
    public const int Width = 1080;
    public const int Height = 1920;

    // A room picture (1080 x 1440) scaled to the canvas height, centred: 1440 x 1920, its sides cut off.
    private const float RoomScale = Height / (float)Rooms.Height;
    private const float RoomShift = (Width - Rooms.Width * RoomScale) / 2;

    /// <summary>The title: the family's house on a sunny afternoon, the path to the front door where the buttons lie.</summary>
    public static string Title()
    {
        var c = new SvgCanvas(Width, Height);
        c.Rect(0, 0, Width, 1240, c.LinearGradient("#9FCBE0", "#E4F0EA"));
        Cloud(c, 190, 520, 1f);
        Cloud(c, 860, 430, 0.8f);
        Cloud(c, 560, 640, 0.6f);
        c.Ellipse(230, 1250, 420, 160, Shade(Green, 0.85f));
        c.Ellipse(900, 1250, 380, 140, Shade(Leaf, 0.9f));
        House(c, new Box(190, 640, 700, 620), lit: false);
        c.Rect(0, 1220, Width, Height - 1220, Green);
        Fence(c, 1230);
        c.Polygon("#D9C3A6", (480, 1262), (600, 1262), (760, Height), (320, Height));
        for (var i = 0; i < 6; i++)
        {
            var y = 1300 + i * 105;
            var half = 60 + (y - 1262) * 0.25f;
            c.Rect(540 - half, y, half * 2, 10, Shade("#D9C3A6", 0.85f), 4);
        }
        Flowers(c, [(120, 1350), (230, 1480), (140, 1640), (920, 1370), (1000, 1520), (880, 1690)]);
        return c.ToString();
    }

    /// <summary>The opening, first: morning in the child's room; the child sits up in bed and stretches.</summary>
    public static string OpeningMorning()
    {
        var c = new SvgCanvas(Width, Height);
        using (c.Group(tx: RoomShift, sx: RoomScale, sy: RoomScale))
        {
            Rooms.Draw(c, "childroom");
            ArtKit.Draw(c, "window", new Box(620, 180, 340, 380), "day");
            ArtKit.Draw(c, "poster", new Box(120, 200, 380, 280), "stars");
            ArtKit.Draw(c, "child_bed", new Box(60, 800, 960, 440));
            // The child behind the blanket, which is drawn again over the legs
            Figures.Child(c, new Box(330, 730, 230, 470), Figures.Pose.Stretch);
            var blanket = new Box(60 + 960 * 0.24f, 800 + 440 * 0.32f, 960 * 0.7f, 440 * 0.42f);
            c.Rect(blanket, Dark(Blue), blanket.H * 0.12f);
            c.Rect(blanket.X, blanket.Y, blanket.W, blanket.H * 0.94f, Blue, blanket.H * 0.12f);
            c.Rect(blanket.Sub(0, 0, 1, 0.18f), Light(Blue), blanket.H * 0.1f);
            ArtKit.Draw(c, "child_teddy", new Box(800, 840, 130, 130));
            // Morning light from the window
            c.Polygon(FlameCore, 0.1f, (620, 560), (960, 560), (900, 1440), (300, 1440));
        }
        return c.ToString();
    }

    /// <summary>The opening, second: the front door is locked and the parents' note hangs on it; the child looks on.</summary>
    public static string OpeningLockedDoor()
    {
        var c = new SvgCanvas(Width, Height);
        using (c.Group(tx: RoomShift, sx: RoomScale, sy: RoomScale))
        {
            ArtKit.Draw(c, "hall_backdrop", new Box(0, 0, Rooms.Width, Rooms.Height), "entrance");
            ArtKit.Draw(c, "entrance_door", new Box(260, 140, 520, 1120), "closed");
            ArtKit.Draw(c, "lock_plate", new Box(660, 700, 100, 160), "empty");
            ArtKit.Draw(c, "coat_hook", new Box(40, 260, 180, 380), "coat");
            ArtKit.Draw(c, "rug", new Box(330, 1290, 380, 90));
        }
        // The note on the door: the parents' faces, a heart and the way out, no words
        var note = new Box(380, 820, 300, 360);
        ArtKit.Draw(c, "note", note);
        Face(c, 470, 960, 38, "#5B4636", longHair: false);
        Face(c, 590, 960, 38, "#6E4B33", longHair: true);
        Figures.Heart(c, 530, 1060, 60, Red);
        // The child from behind, with a question over its head
        Figures.Child(c, new Box(650, 1180, 300, 620), Figures.Pose.Back);
        Bubble(c, 900, 1080);
        return c.ToString();
    }

    /// <summary>The ending, first: the front door open on the evening garden, the parents at the gate, the child running out.</summary>
    public static string EndingDoorOpen()
    {
        var c = new SvgCanvas(Width, Height);
        using (c.Group(tx: RoomShift, sx: RoomScale, sy: RoomScale))
        {
            ArtKit.Draw(c, "evening_garden", new Box(0, 0, Rooms.Width, Rooms.Height));
            ArtKit.Draw(c, "parents_waving", new Box(400, 640, 280, 360));
        }
        // The door frame around the view, as from the hall
        c.Rect(0, 0, 150, Height, "#EADCC5");
        c.Rect(Width - 150, 0, 150, Height, "#EADCC5");
        c.Rect(0, 0, Width, 110, "#EADCC5");
        c.Rect(130, 90, 40, Height - 90, WoodDark);
        c.Rect(Width - 170, 90, 40, Height - 90, WoodDark);
        c.Rect(130, 90, Width - 260, 40, WoodDark);
        c.Rect(0, 1800, Width, 120, "#BDB4A6");
        Figures.Child(c, new Box(420, 1120, 300, 620), Figures.Pose.Back);
        return c.ToString();
    }

    /// <summary>The ending, second: the three of them together at the gate, hearts rising in the dusk.</summary>
    public static string EndingTogether()
    {
        var c = new SvgCanvas(Width, Height);
        // A little closer than the view from the door, so the doorway's frame stays out of the picture.
        const float closer = 1.42f;
        using (c.Group(tx: (Width - Rooms.Width * closer) / 2, ty: -100, sx: closer, sy: closer))
            ArtKit.Draw(c, "evening_garden", new Box(0, 0, Rooms.Width, Rooms.Height));
        ArtKit.Draw(c, "parents_waving", new Box(160, 780, 760, 1000));
        Figures.Child(c, new Box(400, 1240, 280, 580), Figures.Pose.Wave);
        Figures.Heart(c, 300, 600, 110, Red, 0.9f);
        Figures.Heart(c, 760, 520, 80, Pink, 0.9f);
        Figures.Heart(c, 560, 400, 60, Shade(Pink, 1.15f), 0.85f);
        return c.ToString();
    }

    /// <summary>The end image: the house at night, every window warm; the buttons come over the lawn.</summary>
    public static string EndingNight()
    {
        var c = new SvgCanvas(Width, Height);
        c.Rect(0, 0, Width, 1260, c.LinearGradient("#2F3A5C", Night));
        foreach (var (x, y, r) in new (float, float, float)[] { (120, 180, 10), (330, 90, 7), (520, 230, 9), (700, 120, 6), (950, 260, 11), (860, 470, 7), (210, 420, 8), (420, 520, 6) })
            Figures.Star(c, x, y, r * 1.6f, "#FFF3C4", 0.9f);
        c.Circle(850, 210, 120, "#FFF3C4", 0.12f);
        c.Circle(850, 210, 76, "#FFF3C4");
        c.Ellipse(230, 1260, 420, 160, Shade(Green, 0.45f));
        c.Ellipse(900, 1260, 380, 140, Shade(Leaf, 0.5f));
        House(c, new Box(190, 640, 700, 620), lit: true);
        c.Rect(0, 1220, Width, Height - 1220, Shade(Green, 0.5f));
        c.Polygon(Shade("#D9C3A6", 0.55f), (480, 1262), (600, 1262), (760, Height), (320, Height));
        return c.ToString();
    }

    // The house seen from the garden: walls, a roof, two windows upstairs, one down and the teal front door.
    private static void House(SvgCanvas c, Box b, bool lit)
    {
        var wall = lit ? Shade(Cream, 0.62f) : Cream;
        var roof = lit ? Shade(Red, 0.55f) : Red;
        var glass = lit ? "#FFD98A" : Glass;
        var roofTop = b.Y - b.H * 0.38f;
        c.Rect(b.X + b.W * 0.7f, roofTop + b.H * 0.02f, b.W * 0.08f, b.H * 0.22f, Shade(roof, 0.8f));
        c.Rect(b, wall);
        c.Polygon(Shade(roof, 0.8f), (b.X - b.W * 0.07f, b.Y + b.H * 0.03f), (b.CX, roofTop - b.H * 0.02f), (b.Right + b.W * 0.07f, b.Y + b.H * 0.03f));
        c.Polygon(roof, (b.X - b.W * 0.06f, b.Y), (b.CX, roofTop), (b.Right + b.W * 0.06f, b.Y));
        // The round window in the gable
        c.Circle(b.CX, b.Y - b.H * 0.16f, b.W * 0.06f, WoodDark);
        c.Circle(b.CX, b.Y - b.H * 0.16f, b.W * 0.045f, glass);
        void Window(float fx, float fy)
        {
            var w = b.Sub(fx, fy, 0.2f, 0.24f);
            c.Rect(w, WoodDark, 8);
            c.Rect(w.Inset(10), glass, 4);
            c.Rect(w.X + w.W / 2 - 4, w.Y + 10, 8, w.H - 20, WoodDark);
            c.Rect(w.X + 10, w.Y + w.H / 2 - 4, w.W - 20, 8, WoodDark);
            c.Rect(w.X - 10, w.Bottom - 6, w.W + 20, 16, Shade(wall, 0.85f), 4);
        }
        Window(0.1f, 0.08f);
        Window(0.7f, 0.08f);
        Window(0.1f, 0.56f);
        Window(0.7f, 0.56f);
        // The front door: the same teal door the player finally opens
        var door = b.Sub(0.38f, 0.46f, 0.24f, 0.54f);
        c.Rect(door.X - 12, door.Y - 12, door.W + 24, door.H + 12, WoodDark, 6);
        c.Rect(door, lit ? Shade(Teal, 0.6f) : Teal, 4);
        c.Rect(door.Sub(0.3f, 0.1f, 0.4f, 0.26f), glass, 6);
        c.Circle(door.Right - door.W * 0.16f, door.CY + door.H * 0.06f, door.W * 0.06f, Brass);
        c.Rect(b.X, b.Bottom - 20, b.W, 20, Shade(wall, 0.8f));
        c.Rect(door.X - 40, b.Bottom - 10, door.W + 80, 24, Shade(FloorTile, lit ? 0.6f : 1f), 4);
    }

    private static void Fence(SvgCanvas c, float top)
    {
        c.Rect(0, top + 36, 470, 12, Shade(White, 0.92f));
        c.Rect(610, top + 36, Width - 610, 12, Shade(White, 0.92f));
        c.Rect(0, top + 86, 470, 12, Shade(White, 0.92f));
        c.Rect(610, top + 86, Width - 610, 12, Shade(White, 0.92f));
        for (var x = 20f; x < Width; x += 64)
            if (x < 440 || x > 620)
                c.Rect(x, top, 26, 120, White, 8);
        c.Rect(446, top - 10, 30, 140, WoodDark, 4);
        c.Rect(604, top - 10, 30, 140, WoodDark, 4);
    }

    private static void Flowers(SvgCanvas c, IEnumerable<(float X, float Y)> places)
    {
        var colours = new[] { Pink, Mustard, White, Red, Lavender, Orange };
        var i = 0;
        foreach (var (x, y) in places)
        {
            c.Rect(x - 3, y, 6, 40, Leaf);
            for (var k = 0; k < 5; k++)
            {
                var a = k * MathF.PI * 2 / 5;
                c.Circle(x + 14 * MathF.Cos(a), y + 14 * MathF.Sin(a), 11, colours[i % colours.Length]);
            }
            c.Circle(x, y, 8, FlameCore);
            i++;
        }
    }

    private static void Cloud(SvgCanvas c, float x, float y, float s)
    {
        c.Ellipse(x, y, 150 * s, 44 * s, White, 0.95f);
        c.Ellipse(x - 60 * s, y - 26 * s, 70 * s, 50 * s, White, 0.95f);
        c.Ellipse(x + 40 * s, y - 38 * s, 80 * s, 60 * s, White, 0.95f);
    }

    // A round face for the note: hair, eyes and a smile.
    private static void Face(SvgCanvas c, float x, float y, float r, string hair, bool longHair)
    {
        if (longHair)
            c.Ellipse(x, y + r * 0.4f, r * 1.15f, r * 1.2f, hair);
        c.Circle(x, y, r * 1.05f, hair);
        c.Circle(x, y + r * 0.15f, r * 0.92f, Figures.Skin);
        c.Rect(x - r, y - r * 0.95f, r * 2, r * 0.5f, hair, r * 0.45f);
        c.Circle(x - r * 0.35f, y + r * 0.12f, r * 0.11f, Ink);
        c.Circle(x + r * 0.35f, y + r * 0.12f, r * 0.11f, Ink);
        c.StrokePath(new PathBuilder().M(x - r * 0.3f, y + r * 0.45f).Q(x, y + r * 0.7f, x + r * 0.3f, y + r * 0.45f), Dark(Red), r * 0.1f);
    }

    // A thought bubble holding a question mark, drawn as shapes so it needs no font.
    private static void Bubble(SvgCanvas c, float x, float y)
    {
        c.Circle(x - 70, y + 120, 14, White, 0.95f);
        c.Circle(x - 40, y + 80, 22, White, 0.95f);
        c.Circle(x, y, 70, White, 0.95f);
        c.StrokePath(new PathBuilder().M(x - 22, y - 18).Q(x - 20, y - 44, x + 2, y - 44).Q(x + 26, y - 44, x + 24, y - 20).Q(x + 22, y - 2, x, y + 6).L(x, y + 20), Ink, 12);
        c.Circle(x, y + 40, 8, Ink);
    }
}
