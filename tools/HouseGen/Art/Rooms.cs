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
        // Ceiling edge with a moulding
        c.Rect(0, 0, Width, 56, Ceiling);
        c.Rect(0, 56, Width, 14, Dark(wall));
        c.Rect(0, 50, Width, 10, Shade(Ceiling, 0.92f));
        Floor(c, room);
        // Skirting
        c.Rect(0, FloorY - 34, Width, 34, Skirting);
        c.Rect(0, FloorY - 6, Width, 10, Dark(Skirting));
        Lighting(c, wall);
    }

    /// <summary>
    /// One light for every room, from the upper left (the window side): a pool of light on the wall in two soft
    /// steps, the right-hand side wall turned away from it, the left one catching it, shade where the wall meets the
    /// floor and under the ceiling. Flat shapes, not gradients: they keep the house as quick to draw as it was.
    /// </summary>
    private static void Lighting(SvgCanvas c, string wall)
    {
        c.Ellipse(420, 340, 420, 270, White, 0.1f);
        c.Ellipse(330, 280, 260, 180, White, 0.1f);
        c.Polygon(Light(wall), 0.35f, (0, 70), (60, 100), (60, FloorY - 24), (0, FloorY + 30));
        c.Polygon(Darker(wall), 0.4f, (Width, 70), (Width - 60, 100), (Width - 60, FloorY - 24), (Width, FloorY + 30));
        // The corners where the side walls meet the back wall, the ceiling and the floor.
        foreach (var (x, toward) in new[] { (60f, 0f), (Width - 60f, (float)Width) })
        {
            c.Line(x, 100, x, FloorY - 24, Darker(wall), 2, 0.35f);
            c.Line(x, 100, toward, 70, Darker(wall), 2, 0.3f);
            c.Line(x, FloorY - 24, toward, FloorY + 30, Darker(wall), 2, 0.3f);
        }
        c.Rect(0, FloorY - 96, Width, 62, Darker(wall), 0, 0.14f);
        c.Rect(0, 70, Width, 26, Darker(wall), 0, 0.14f);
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
        FloorTexture(c, room, floor);
        // Darker by the wall, in two steps: a plane running into the room.
        c.Rect(0, FloorY, Width, 90, Darker(floor), 0, 0.2f);
    }

    /// <summary>
    /// Wood grain on the boards, a glaze on tiles, the weave of the matting: drawn as strokes, which cost little to
    /// draw over a whole floor.
    /// </summary>
    private static void FloorTexture(SvgCanvas c, string room, string floor)
    {
        switch (room)
        {
            case "kitchen":
            case "bath":
            case "washroom":
            case "entrance":
                for (var y = FloorY + 16; y < Height; y += 90)
                    for (var x = 14f; x < Width; x += 120)
                        c.Rect(x, y, 46, 7, White, 3.5f, 0.16f);
                break;
            case "bedroom":
                for (var y = FloorY + 12; y < Height; y += 24)
                    c.Line(0, y, Width, y, Darker(floor), 1, 0.14f);
                break;
            default:
                // Grain along the boards, which fan out towards the viewer.
                for (var i = -6; i <= 6; i++)
                    for (var k = 0; k < 3; k++)
                    {
                        var t0 = 0.12f + k * 0.3f + (i & 1) * 0.1f;
                        var t1 = t0 + 0.14f;
                        float X(float t, float side) => Width / 2f + (i + side) * (80 + 60 * t);
                        var (y0, y1) = (FloorY + (Height - FloorY) * t0, FloorY + (Height - FloorY) * t1);
                        var p = new PathBuilder().M(X(t0, 0.3f), y0).Q(X((t0 + t1) / 2, 0.5f), (y0 + y1) / 2, X(t1, 0.4f), y1);
                        c.StrokePath(p, Darker(floor), 1.6f, 0.25f);
                    }
                break;
        }
    }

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
