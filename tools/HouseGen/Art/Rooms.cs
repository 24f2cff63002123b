using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art;

/// <summary>The background of each room: wall, ceiling edge, skirting and floor, 1080 x 1440.</summary>
public static class Rooms
{
    public const int Width = 1080;
    public const int Height = 1440;

    /// <summary>Where the floor begins in every room background (things standing on the floor sit above it).</summary>
    public const float FloorY = 1080;

    public static IReadOnlyList<string> Ids { get; } =
        ["childroom", "living", "kitchen", "entrance", "washroom", "washroom_dark", "bath", "bedroom", "corridor", "outside", "veranda"];

    /// <summary>The room of a viewpoint name "R_V_S": its room number, and for the living-dining-kitchen its side.</summary>
    public static string OfViewpoint(string viewpoint)
    {
        var parts = viewpoint.Split('_');
        if (parts.Length < 2 || !int.TryParse(parts[0], out var room) || !int.TryParse(parts[1], out var view))
            return "living";
        return room switch
        {
            1 => "childroom",
            2 => view is >= 11 and <= 17 ? "kitchen" : "living",
            3 => "entrance",
            4 => "washroom",
            5 => "bath",
            6 => "bedroom",
            7 => "corridor",
            8 => "outside",
            9 => "veranda",
            _ => "living",
        };
    }

    public static string Background(string room)
    {
        var c = new SvgCanvas(Width, Height);
        Draw(c, room);
        return c.ToString();
    }

    public static void Draw(SvgCanvas c, string room)
    {
        var wall = Wall(room);
        c.Comment($"room {room}");
        if (room == "outside" || room == "veranda")
        {
            Outdoor(c, room);
            return;
        }
        if (room == "washroom_dark")
        {
            // The washroom before the breaker: the same room, nearly black, its outlines faint.
            Draw(c, "washroom");
            c.Rect(0, 0, Width, Height, "#1E1B22", 0, 0.92f);
            return;
        }
        c.Rect(0, 0, Width, FloorY, wall);
        WallPattern(c, room, wall);
        WallTexture(c, wall);
        // Ceiling edge with a moulding
        c.Rect(0, 0, Width, 56, Ceiling);
        c.Rect(0, 56, Width, 14, Dark(wall));
        c.Rect(0, 50, Width, 10, Shade(Ceiling, 0.92f));
        Floor(c, room);
        // Skirting
        c.Rect(0, FloorY - 34, Width, 34, Skirting);
        c.Rect(0, FloorY - 6, Width, 10, Dark(Skirting));
        Lighting(c, wall, Palette.Floor(room));
    }

    /// <summary>
    /// One light for every room, from the upper left (the window side): a soft pool of light on the wall, the far
    /// right in shade, the corners of the side walls, shade where the wall meets the floor, and the floor darker
    /// towards the wall so it reads as a plane running into the room.
    /// </summary>
    private static void Lighting(SvgCanvas c, string wall, string floor)
    {
        c.Rect(0, 70, Width, FloorY - 70, c.RadialGradient(White, 0.34f, 0, 0.2f, 0.12f, 0.8f));
        c.Rect(Width * 0.45f, 56, Width * 0.55f, FloorY - 56, c.LinearGradient(wall, Darker(wall), 0, 0, 1, 0), 0, 0.28f);
        // The side walls' corners: a narrow plane at each edge, turning away from the light on the right.
        c.Polygon(Dark(wall), 0.35f, (0, 70), (46, 92), (46, FloorY - 20), (0, FloorY + 24));
        c.Polygon(Darker(wall), 0.45f, (Width, 70), (Width - 46, 92), (Width - 46, FloorY - 20), (Width, FloorY + 24));
        c.Rect(0, FloorY - 150, Width, 116, c.LinearGradient(wall, Darker(wall)), 0, 0.22f);
        c.Rect(0, 56, Width, 60, c.LinearGradient(Darker(wall), wall), 0, 0.25f);
        c.Rect(0, FloorY, Width, Height - FloorY, c.LinearGradient(Darker(floor), floor, 0, 0, 0, 0.7f), 0, 0.5f);
        c.Rect(0, FloorY, Width, Height - FloorY, c.RadialGradient(White, 0.22f, 0, 0.3f, 0.35f, 0.7f));
    }

    /// <summary>A fine paper texture over the whole wall: specks a shade darker, repeating every 48 px.</summary>
    private static void WallTexture(SvgCanvas c, string wall)
    {
        var speck = c.Pattern(48, 48, t =>
        {
            foreach (var (x, y, r) in new[] { (6f, 9f, 1.4f), (30f, 4f, 1f), (18f, 27f, 1.2f), (41f, 33f, 1.5f), (9f, 42f, 1f) })
                t.Circle(x, y, r, Darker(wall), 0.22f);
            t.Line(22, 14, 34, 16, Darker(wall), 0.8f, 0.12f);
        });
        c.Rect(0, 56, Width, FloorY - 56, speck);
    }

    private static void WallPattern(SvgCanvas c, string room, string wall)
    {
        switch (room)
        {
            case "kitchen":
            case "bath":
            case "washroom":
                // Tiles on the lower wall
                var top = room == "kitchen" ? 560f : 420f;
                c.Rect(0, top, Width, FloorY - top, Shade(wall, 1.25f));
                for (var y = top; y < FloorY; y += 60)
                    c.Rect(0, y, Width, 3, Dark(wall), 0, 0.5f);
                for (var x = 0f; x < Width; x += 60)
                    c.Rect(x, top, 3, FloorY - top, Dark(wall), 0, 0.5f);
                c.Rect(0, top - 8, Width, 10, Dark(wall));
                break;
            case "childroom":
                for (var x = 30f; x < Width; x += 90)
                    c.Rect(x, 70, 30, FloorY - 70, Shade(wall, 1.15f));
                break;
            case "bedroom":
                c.Rect(0, 640, Width, 12, Dark(wall));
                c.Rect(0, 652, Width, FloorY - 652, Shade(wall, 0.95f));
                break;
            case "corridor":
            case "entrance":
                c.Rect(0, 680, Width, FloorY - 680, Shade(WoodLight, 1.05f));
                c.Rect(0, 672, Width, 14, Wood);
                for (var x = 45f; x < Width; x += 90)
                    c.Rect(x, 690, 4, FloorY - 720, Dark(WoodLight), 0, 0.5f);
                break;
            default:
                foreach (var (x, y) in Dots())
                    c.Circle(x, y, 4, Shade(wall, 0.94f));
                break;
        }
    }

    private static IEnumerable<(float X, float Y)> Dots()
    {
        for (var y = 140; y < FloorY - 60; y += 110)
            for (var x = (y / 110 % 2) * 60 + 40; x < Width; x += 120)
                yield return (x, y);
    }

    private static void Floor(SvgCanvas c, string room)
    {
        var floor = Palette.Floor(room);
        c.Rect(0, FloorY, Width, Height - FloorY, floor);
        switch (room)
        {
            case "kitchen":
            case "bath":
            case "washroom":
            case "entrance":
                for (var y = FloorY + 60; y < Height; y += 90)
                    c.Rect(0, y, Width, 3, Dark(floor), 0, 0.6f);
                for (var x = 0f; x < Width; x += 120)
                    c.Rect(x, FloorY, 3, Height - FloorY, Dark(floor), 0, 0.6f);
                break;
            case "bedroom":
                for (var x = 0f; x < Width; x += 360)
                {
                    c.Rect(x, FloorY, 8, Height - FloorY, Dark(floor));
                    c.Rect(x, FloorY + 150, 360, 8, Dark(floor));
                }
                break;
            default:
                // Floorboards running into the room: lines that fan out towards the viewer.
                for (var i = -6; i <= 6; i++)
                {
                    var x0 = Width / 2f + i * 80;
                    var x1 = Width / 2f + i * 140;
                    c.Line(x0, FloorY, x1, Height, Dark(floor), 3, 0.55f);
                }
                break;
        }
        c.Rect(0, FloorY, Width, 40, Dark(floor), 0, 0.25f);
        c.Rect(0, FloorY, Width, Height - FloorY, FloorTexture(c, room, floor));
    }

    /// <summary>Wood grain on the boards; a glaze on tiles and mats.</summary>
    private static string FloorTexture(SvgCanvas c, string room, string floor) => room switch
    {
        "kitchen" or "bath" or "washroom" or "entrance" => c.Pattern(120, 90, t =>
        {
            t.Rect(8, 6, 50, 8, White, 4, 0.16f);
            t.Circle(96, 60, 10, White, 0.06f);
        }),
        "bedroom" => c.Pattern(24, 24, t =>
        {
            // Woven rush matting.
            t.Line(0, 6, 24, 6, Darker(floor), 1, 0.18f);
            t.Line(0, 18, 24, 18, Darker(floor), 1, 0.18f);
            t.Line(12, 0, 12, 24, Light(floor), 1, 0.12f);
        }),
        _ => c.Pattern(180, 64, t =>
        {
            var p = new PathBuilder().M(0, 20).C(40, 14, 80, 28, 120, 20).C(150, 14, 170, 22, 180, 20);
            t.StrokePath(p, Darker(floor), 1.6f, 0.22f);
            t.StrokePath(new PathBuilder().M(0, 44).C(50, 50, 90, 38, 180, 46), Darker(floor), 1.2f, 0.18f);
            t.Ellipse(126, 34, 9, 4, Darker(floor), 0.18f);
        }),
    };

    private static void Outdoor(SvgCanvas c, string room)
    {
        c.Rect(0, 0, Width, Height, c.LinearGradient(Sky, Shade(Sky, 1.3f)));
        c.Circle(860, 220, 70, FlameCore, 0.9f);
        c.Ellipse(260, 240, 120, 36, White, 0.9f);
        c.Ellipse(620, 360, 90, 26, White, 0.8f);
        c.Rect(0, 760, Width, 320, "#A9C98F");
        c.Ellipse(200, 780, 260, 110, Green);
        c.Ellipse(860, 800, 300, 120, Leaf);
        if (room == "veranda")
        {
            c.Rect(0, FloorY, Width, Height - FloorY, Palette.Floor(room));
            for (var x = 0f; x < Width; x += 90)
                c.Rect(x, FloorY, 6, Height - FloorY, Dark(Palette.Floor(room)));
            c.Rect(0, 860, Width, 16, White);
            for (var x = 20f; x < Width; x += 70)
                c.Rect(x, 876, 12, FloorY - 876, White);
            return;
        }
        c.Rect(0, FloorY, Width, Height - FloorY, Palette.Floor(room));
        c.Rect(300, FloorY, 480, Height - FloorY, "#D9CDB8");
    }
}
