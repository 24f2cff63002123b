using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>
/// The backdrops of the child's room close-ups, each filling the whole picture: the desk's front around a drawer
/// slot, the bed's blanket, the shelf under the music box, the music box's inside and front, the low table.
/// </summary>
public static class ChildCloseup
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        switch (state)
        {
            case "desk_upper":
            case "desk_lower":
                Desk(c, b, state == "desk_upper");
                break;
            case "blanket":
                c.Rect(b, Blue);
                for (var row = 0; row < 8; row++)
                    for (var col = 0; col < 6; col++)
                        Treasure.Star(c, b.X + b.W * (0.08f + col * 0.16f + (row % 2) * 0.08f), b.Y + b.H * (0.06f + row * 0.125f), b.Min * 0.025f, Shade(Mustard, 1.2f));
                c.Rect(b.Sub(0, 0, 1, 0.08f), Light(Blue));
                c.Rect(b.Sub(0, 0.08f, 1, 0.012f), Dark(Blue));
                c.Rect(b.Sub(0, 0.93f, 1, 0.07f), Dark(Blue), 0, 0.5f);
                break;
            case "shelf":
                c.Rect(b, Wall("childroom"));
                for (var x = 0.03f; x < 1; x += 0.17f)
                    c.Rect(b.Sub(x, 0, 0.06f, 0.66f), Shade(Wall("childroom"), 1.15f));
                Surfaces.TopPlane(c, b.Sub(0, 0.66f, 1, 0.08f), WoodLight);
                c.Rect(b.Sub(0, 0.74f, 1, 0.04f), Dark(WoodLight));
                c.Rect(b.Sub(0, 0.74f, 1, 0.006f), Light(WoodLight), 0, 0.7f);
                c.Rect(b.Sub(0, 0.78f, 1, 0.22f), Shade(Wall("childroom"), 0.92f));
                c.Rect(b.Sub(0, 0.78f, 1, 0.02f), Shade(Wall("childroom"), 0.8f), 0, 0.6f);
                break;
            case "music_box_inside":
                var frame = b.Sub(0, 0, 1, 0.56f);
                c.Rect(frame, Pink);
                var mirror = frame.Inset(b.W * 0.08f, b.H * 0.03f);
                c.Rect(mirror, c.LinearGradient(Shade(Glass, 1.2f), Shade(Glass, 0.9f), 0, 0, 1, 1), b.Min * 0.03f);
                c.Line(mirror.X + mirror.W * 0.15f, mirror.Y + mirror.H * 0.3f, mirror.X + mirror.W * 0.35f, mirror.Y + mirror.H * 0.1f, White, b.Min * 0.02f, 0.7f);
                c.Rect(b.Sub(0, 0.56f, 1, 0.44f), "#B8566A");
                c.Rect(b.Sub(0, 0.56f, 1, 0.03f), Darker("#B8566A"));
                for (var i = 0; i < 9; i++)
                    c.Circle(b.X + b.W * (0.06f + i * 0.11f), b.Y + b.H * 0.95f, b.Min * 0.012f, Brass);
                break;
            case "music_box_front":
                c.Rect(b, Pink);
                c.Rect(b.Inset(b.W * 0.04f), Shade(Pink, 1.08f), b.Min * 0.03f);
                c.Rect(b.Sub(0, 0, 1, 0.12f), Dark(Pink));
                c.Rect(b.Sub(0, 0.12f, 1, 0.015f), Brass);
                Treasure.Heart(c, b.CX, b.Y + b.H * 0.2f, b.Min * 0.06f, Red);
                c.Rect(b.Sub(0, 0.84f, 1, 0.02f), Brass);
                c.Rect(b.Sub(0, 0.86f, 1, 0.14f), WoodLight);
                c.Rect(b.Sub(0, 0.86f, 1, 0.012f), Light(WoodLight));
                break;
            case "table":
                c.Rect(b, Wall("childroom"));
                Surfaces.TopPlane(c, b.Sub(0, 0.12f, 1, 0.44f), WoodLight);
                c.Rect(b.Sub(0, 0.54f, 1, 0.03f), Dark(WoodLight));
                c.Rect(b.Sub(0, 0.57f, 1, 0.3f), Shade(Wall("childroom"), 0.7f));
                c.Rect(b.Sub(0.04f, 0.57f, 0.06f, 0.43f), Wood);
                c.Rect(b.Sub(0.9f, 0.57f, 0.06f, 0.43f), Wood);
                c.Rect(b.Sub(0.1f, 0.84f, 0.8f, 0.03f), Wood);
                c.Rect(b.Sub(0, 0.87f, 1, 0.13f), Palette.Floor("childroom"));
                break;
        }
    }

    // The desk's front seen close: its top edge, the slot of the drawer in question and the other drawer.
    private static void Desk(SvgCanvas c, Box b, bool upper)
    {
        c.Rect(b, Wood);
        for (var x = 0.1f; x < 1; x += 0.2f)
            c.Rect(b.Sub(x, 0, 0.004f, 1), Dark(Wood), 0, 0.35f);
        // The grain of the desk's front: long waves down each board.
        for (var x = 0.03f; x < 1; x += 0.05f)
        {
            var sway = b.W * 0.012f * (((int)(x * 100) % 3) - 1);
            var p = new PathBuilder().M(b.X + b.W * x, b.Y).C(b.X + b.W * x + sway * 2, b.Y + b.H * 0.3f, b.X + b.W * x - sway * 2, b.Y + b.H * 0.6f, b.X + b.W * x + sway, b.Bottom);
            c.StrokePath(p, Dark(Wood), MathF.Max(1.2f, b.W * 0.002f), 0.3f);
        }
        c.Rect(b.Sub(0.04f, 0.26f, 0.92f, 0.46f), Darker(Wood), b.Min * 0.02f);
        if (upper)
        {
            c.Rect(b.Sub(0, 0, 1, 0.09f), Wall("childroom"));
            Surfaces.TopPlane(c, b.Sub(0, 0.09f, 1, 0.06f), WoodLight);
            c.Rect(b.Sub(0, 0.15f, 1, 0.02f), Dark(WoodLight));
            c.Rect(b.Sub(0, 0.15f, 1, 0.003f), Light(WoodLight), 0, 0.7f);
            // A pencil on the desk top.
            c.Rect(b.Sub(0.62f, 0.1f, 0.22f, 0.015f), Mustard, 3);
            c.Polygon(Ink, (b.X + b.W * 0.84f, b.Y + b.H * 0.1f), (b.X + b.W * 0.87f, b.Y + b.H * 0.1075f), (b.X + b.W * 0.84f, b.Y + b.H * 0.115f));
            // The lower drawer below, clear of the upper one when that is pulled out.
            var lower = b.Sub(0.07f, 0.84f, 0.86f, 0.16f);
            Parts.Panel(c, lower, WoodLight, b.Min * 0.02f);
            Parts.Handle(c, lower.CX, b.Y + b.H * 0.875f, lower.W * 0.26f, b.H * 0.014f, Brass);
        }
        else
        {
            var upperFront = b.Sub(0.07f, 0, 0.86f, 0.22f);
            Parts.Panel(c, upperFront, WoodLight, b.Min * 0.02f);
            Parts.Handle(c, upperFront.CX, b.Y + b.H * 0.12f, upperFront.W * 0.26f, b.H * 0.014f, Brass);
            c.Rect(b.Sub(0, 0.84f, 1, 0.03f), WoodDark);
            c.Rect(b.Sub(0, 0.87f, 1, 0.13f), Palette.Floor("childroom"));
            c.Rect(b.Sub(0, 0.87f, 1, 0.02f), Dark(Palette.Floor("childroom")), 0, 0.6f);
        }
    }
}

/// <summary>
/// A desk drawer: "front" is the small front of the room view (handle and a little dial window); "closed" the
/// close-up front with the lock's plate, icons above the wheel windows ("closed:apple banana grapes"); "open" the
/// drawer pulled out, seen from above, its lock showing the set faces ("open:4 2 7").
/// </summary>
public static class DeskDrawer
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var look = ArtKit.BaseState(state);
        var tokens = Symbols.Tokens(ArtKit.StateValue(state, ""));
        switch (look)
        {
            case "closed":
                Closed(c, b, tokens);
                break;
            case "open":
                Open(c, b, tokens);
                break;
            case "front_open":
                // Pulled out toward the viewer: the dark slot it came from, its sides, its front lower down.
                c.Rect(b, Shade(Wood, 0.35f), b.Min * 0.06f);
                var front = b.Sub(0, 0.3f, 1, 0.7f);
                c.Polygon(Shade(WoodLight, 0.8f), (b.X + b.W * 0.05f, b.Y + b.H * 0.06f), (b.Right - b.W * 0.05f, b.Y + b.H * 0.06f), (front.Right, front.Y), (front.X, front.Y));
                c.Rect(b.X + b.W * 0.08f, b.Y + b.H * 0.1f, b.W * 0.84f, b.H * 0.16f, Shade(Paper, 0.9f), 2, 0.8f);
                Parts.Panel(c, front, WoodLight, b.Min * 0.08f);
                Parts.Handle(c, front.CX, front.Y + front.H * 0.62f, front.W * 0.26f, MathF.Max(3, front.H * 0.1f), Brass);
                break;
            default:
                Parts.Panel(c, b, WoodLight, b.Min * 0.08f);
                Parts.Handle(c, b.CX, b.Y + b.H * 0.68f, b.W * 0.26f, MathF.Max(3, b.H * 0.09f), Brass);
                var win = b.Sub(0.38f, 0.16f, 0.24f, 0.26f);
                c.Rect(win, MetalDark, win.H * 0.2f);
                for (var i = 0; i < 3; i++)
                    c.Rect(win.Sub(0.08f + i * 0.3f, 0.18f, 0.24f, 0.64f), Paper, 1);
                break;
        }
    }

    // Wheel windows as the close-ups place them: three of 140 x 200 at 200, 380, 560 of a 900 x 600 front.
    private static Box WheelWindow(Box front, int i) => front.Sub((200 + 180 * i) / 900f, 200 / 600f, 140 / 900f, 200 / 600f);

    private static void Closed(SvgCanvas c, Box b, string[] icons)
    {
        Parts.Panel(c, b, WoodLight, b.Min * 0.04f);
        c.Rect(b.Inset(b.W * 0.03f, b.H * 0.04f), Shade(WoodLight, 1.06f), b.Min * 0.03f);
        var plate = b.Sub(0.19f, 0.14f, 0.62f, 0.6f);
        Parts.Panel(c, plate, Shade(Metal, 1.12f), plate.Min * 0.08f);
        c.Rect(plate.Inset(plate.Min * 0.04f), Shade(Metal, 1.22f), plate.Min * 0.06f);
        for (var i = 0; i < 3; i++)
        {
            var w = WheelWindow(b, i);
            c.Rect(w.Inset(-w.W * 0.06f), MetalDark, w.W * 0.12f);
            c.Rect(w, Darker(MetalDark), w.W * 0.1f);
            if (i < icons.Length)
                Symbols.Draw(c, icons[i], w.CX, b.Y + b.H * 0.25f, b.H * 0.055f);
        }
        Parts.Handle(c, b.CX, b.Y + b.H * 0.85f, b.W * 0.3f, b.H * 0.04f, Brass);
    }

    private static void Open(SvgCanvas c, Box b, string[] faces)
    {
        // The slot behind, then the drawer's sides and floor narrowing away from the viewer, then its front.
        c.Rect(b.Sub(0, 0, 1, 0.12f), Shade(WoodLight, 0.35f), b.Min * 0.03f);
        var floorTop = b.Sub(0.08f, 0.05f, 0.84f, 0.01f);
        var front = b.Sub(0, 0.86f, 1, 0.14f);
        c.Polygon(Shade(WoodLight, 0.8f), (floorTop.X, floorTop.Y), (floorTop.Right, floorTop.Y), (b.Right, front.Y), (b.X, front.Y));
        var inner = b.Sub(0.11f, 0.07f, 0.78f, 0.78f);
        c.Polygon(Shade(WoodLight, 0.9f), (inner.X, inner.Y), (inner.Right, inner.Y), (inner.Right + b.W * 0.06f, inner.Bottom), (inner.X - b.W * 0.06f, inner.Bottom));
        c.Rect(b.Sub(0.11f, 0.07f, 0.78f, 0.025f), Shade(WoodLight, 0.7f));
        // Pencils and an eraser along the sides, clear of the middle where things lie.
        string[] pencils = [Red, Blue, Green];
        for (var i = 0; i < pencils.Length; i++)
        {
            var x = b.X + b.W * (0.1f + i * 0.05f);
            c.Rect(x, b.Y + b.H * 0.2f, b.W * 0.03f, b.H * 0.4f, pencils[i], b.W * 0.008f);
            c.Polygon(Shade(WoodLight, 1.1f), (x, b.Y + b.H * 0.6f), (x + b.W * 0.03f, b.Y + b.H * 0.6f), (x + b.W * 0.015f, b.Y + b.H * 0.65f));
        }
        var eraser = b.Sub(0.76f, 0.22f, 0.1f, 0.08f);
        c.Rect(eraser, White, eraser.H * 0.2f);
        c.Rect(eraser.Sub(0, 0, 0.45f, 1), Blue, eraser.H * 0.2f);
        c.Rect(b.Sub(0.74f, 0.45f, 0.14f, 0.2f), Shade(Paper, 0.95f), 3);
        c.Rect(b.Sub(0.74f, 0.45f, 0.14f, 0.03f), Teal, 2);
        // The front, its top edge and its lock showing the set faces.
        c.Rect(front.Sub(0, 0, 1, 0.22f), Light(WoodLight), 2);
        Parts.Panel(c, front.Sub(0, 0.18f, 1, 0.82f), WoodLight, front.H * 0.1f);
        var lockBox = front.Sub(0.36f, 0.3f, 0.28f, 0.62f);
        c.Rect(lockBox, Shade(Metal, 1.12f), lockBox.H * 0.15f);
        for (var i = 0; i < 3; i++)
        {
            var w = lockBox.Sub(0.06f + i * 0.31f, 0.12f, 0.26f, 0.76f);
            c.Rect(w, Paper, w.W * 0.12f);
            if (i < faces.Length)
                Symbols.Draw(c, faces[i], w.CX, w.CY, MathF.Min(w.W, w.H) * 0.36f);
        }
    }
}

/// <summary>
/// The music box: "closed" whole and small for the room view; "body" the close-up's box with its lid shut, the
/// crank's hub on its right side (the drawer at its foot is a thing of its own).
/// </summary>
public static class ChildMusicBox
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        if (state == "body")
        {
            // The close-up's box spans the whole width; the crank's hub sits at the right end of the lid.
            c.Ellipse(b.CX, b.Bottom - b.H * 0.03f, b.W * 0.5f, b.H * 0.03f, Ink, 0.15f);
            Front(c, b.Sub(0, 0.45f, 1, 0.53f), false);
            Lid(c, b.Sub(0, 0, 1, 0.46f));
            var (hx, hy) = (b.X + b.W * 0.895f, b.Y + b.H * 0.167f);
            c.Circle(hx, hy, b.Min * 0.06f, Dark(Brass));
            c.Circle(hx, hy, b.Min * 0.045f, Brass);
            c.Circle(hx, hy, b.Min * 0.015f, Darker(Brass));
            return;
        }
        var p = b.Fit(1.2f);
        c.Ellipse(p.CX, p.Bottom - p.H * 0.03f, p.W * 0.5f, p.H * 0.03f, Ink, 0.15f);
        if (state == "open")
        {
            // Seen across the room once opened: the lid stands up behind, its lighter inside with a little mirror.
            var lid = p.Sub(0.04f, 0, 0.92f, 0.44f);
            c.Rect(lid, Dark(Pink), lid.Min * 0.1f);
            c.Rect(lid.Inset(lid.W * 0.05f, lid.H * 0.08f), Light(Pink), lid.Min * 0.08f);
            c.Rect(lid.Sub(0.3f, 0.2f, 0.4f, 0.5f), Glass, lid.Min * 0.06f);
            Front(c, p.Sub(0, 0.42f, 1, 0.56f), true);
            c.Rect(p.Sub(0.02f, 0.4f, 0.96f, 0.05f), Darker(Pink), 2);
            return;
        }
        Front(c, p.Sub(0, 0.42f, 1, 0.56f), true);
        Lid(c, p.Sub(0, 0.12f, 1, 0.32f));
        c.Circle(p.X + p.W * 0.895f, p.Y + p.H * 0.2f, p.Min * 0.04f, Brass);
    }

    private static void Lid(SvgCanvas c, Box lid)
    {
        c.Rect(lid, Dark(Pink), lid.Min * 0.1f);
        c.Rect(lid.X, lid.Y, lid.W, lid.H * 0.7f, Shade(Pink, 1.15f), lid.Min * 0.1f);
        c.Rect(lid.Sub(0.2f, 0.16f, 0.6f, 0.4f), Light(Pink), lid.Min * 0.08f);
        Treasure.Star(c, lid.CX, lid.Y + lid.H * 0.36f, lid.H * 0.14f, Brass);
        c.Rect(lid.Sub(0, 0.7f, 1, 0.06f), Brass);
        c.Rect(lid.Sub(0.45f, 0.7f, 0.1f, 0.3f), Brass, 2);
    }

    private static void Front(SvgCanvas c, Box front, bool drawer)
    {
        Parts.Panel(c, front, Pink, front.Min * 0.06f);
        c.Rect(front.Sub(0.06f, 0.08f, 0.88f, 0.22f), Light(Pink), front.Min * 0.05f);
        Treasure.Heart(c, front.CX, front.Y + front.H * 0.19f, front.H * 0.08f, Red);
        if (drawer)
            c.Rect(front.Sub(0.32f, 0.45f, 0.36f, 0.45f), Dark(Pink), front.Min * 0.04f);
    }
}

/// <summary>
/// The music box opened: the lid up with its mirror, the velvet tray below with the works at its right end, where
/// the crank's axle comes through (the song card and the stage are things on it).
/// </summary>
public static class MusicBoxOpen
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var tray = b.Sub(0, 0.56f, 1, 0.44f);
        c.Rect(tray, Dark(Pink), b.Min * 0.03f);
        c.Rect(tray.Inset(tray.W * 0.02f, tray.H * 0.08f), "#B8566A", b.Min * 0.02f);
        c.Rect(tray.Sub(0.02f, 0.08f, 0.96f, 0.1f), Darker("#B8566A"));
        // The works at the right end, where the crank's axle comes through.
        var works = tray.Sub(0.8f, 0.08f, 0.18f, 0.78f);
        c.Rect(works, Dark(Brass), b.Min * 0.02f);
        c.Rect(works.Inset(works.W * 0.06f), Brass, b.Min * 0.015f);
        var (hx, hy) = (b.X + b.W * 0.895f, b.Y + b.H * 0.731f);
        c.Circle(hx, hy, works.Min * 0.3f, Dark(Brass));
        c.Circle(hx, hy, works.Min * 0.2f, Shade(Brass, 1.15f));
        c.Rect(tray.Sub(0, 0.86f, 1, 0.14f), Brass, 2);
        var lid = b.Sub(0, 0, 1, 0.62f);
        Parts.Panel(c, lid, Pink, b.Min * 0.03f);
        var lining = lid.Inset(lid.W * 0.025f, lid.H * 0.05f);
        c.Rect(lining, Shade(Pink, 1.12f), b.Min * 0.02f);
        var mirror = lining.Sub(0.58f, 0.1f, 0.38f, 0.8f);
        c.Rect(mirror, c.LinearGradient(Shade(Glass, 1.2f), Shade(Glass, 0.9f), 0, 0, 1, 1), mirror.Min * 0.06f);
        c.Line(mirror.X + mirror.W * 0.2f, mirror.Y + mirror.H * 0.3f, mirror.X + mirror.W * 0.45f, mirror.Y + mirror.H * 0.12f, White, mirror.Min * 0.04f, 0.7f);
        c.Rect(lid.Sub(0, 0.94f, 1, 0.06f), Brass);
    }
}

/// <summary>The music box's little stage: a round velvet platform with a brass rim and the hollow a figure stands in ("left": drawn in the left of its box).</summary>
public static class MusicBoxStage
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        // Left: in the music box's tray, standing on its floor, for a figure whose stand is at the box's bottom.
        var p = state == "left" ? b.Sub(0.02f, 0, 0.8f, 1).FitBottom(3.2f) : b.Fit(2.6f);
        var top = p.Sub(0, 0, 1, 0.62f);
        c.Rect(p.Sub(0, 0.3f, 1, 0.62f), Dark(Brass), p.H * 0.1f);
        c.Ellipse(p.CX, p.Y + p.H * 0.92f - p.H * 0.31f + p.H * 0.04f, p.W * 0.5f, p.H * 0.08f, Dark(Brass));
        c.Ellipse(top, Brass);
        c.Ellipse(top.Inset(top.W * 0.04f, top.H * 0.1f), "#C96B7E");
        c.Ellipse(p.CX, top.CY, top.W * 0.12f, top.H * 0.14f, Darker("#C96B7E"));
        c.Ellipse(p.CX, top.CY + top.H * 0.02f, top.W * 0.08f, top.H * 0.08f, Shade("#C96B7E", 0.45f));
    }
}

/// <summary>The tiny drawer at the music box's foot: shut (no handle, only a seam) or pulled out with its velvet inside.</summary>
public static class MusicBoxDrawer
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        if (state != "open")
        {
            c.Rect(b, Dark(Pink), b.Min * 0.08f);
            c.Rect(b.Inset(b.Min * 0.05f), Shade(Pink, 1.05f), b.Min * 0.06f);
            c.Rect(b.Sub(0.04f, 0.9f, 0.92f, 0.04f), Darker(Pink), 1);
            Treasure.Heart(c, b.CX, b.CY, b.Min * 0.14f, Shade(Pink, 0.85f));
            return;
        }
        c.Rect(b.Sub(0, 0, 1, 0.1f), Shade(Pink, 0.4f), b.Min * 0.03f);
        var front = b.Sub(0, 0.8f, 1, 0.2f);
        c.Polygon(Shade(Pink, 0.85f), (b.X + b.W * 0.06f, b.Y + b.H * 0.04f), (b.Right - b.W * 0.06f, b.Y + b.H * 0.04f), (b.Right, front.Y), (b.X, front.Y));
        c.Polygon("#B8566A", (b.X + b.W * 0.1f, b.Y + b.H * 0.08f), (b.Right - b.W * 0.1f, b.Y + b.H * 0.08f), (b.Right - b.W * 0.05f, front.Y), (b.X + b.W * 0.05f, front.Y));
        c.Rect(b.Sub(0.1f, 0.08f, 0.8f, 0.04f), Darker("#B8566A"));
        c.Rect(front.Sub(0, 0, 1, 0.2f), Light(Pink), 2);
        Parts.Panel(c, front.Sub(0, 0.16f, 1, 0.84f), Pink, front.H * 0.1f);
        Treasure.Heart(c, front.CX, front.Y + front.H * 0.58f, front.H * 0.22f, Shade(Pink, 0.85f));
    }
}

/// <summary>The crank's place, a pale outline of the crank on its hub: the small crank is wound here (the picture turns about its centre).</summary>
public static class GhostCrank
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var s = b.Square();
        var (cx, cy) = (s.CX, s.CY);
        c.Circle(cx, cy, s.W * 0.16f, White, 0.55f);
        c.Line(cx, cy, s.Right - s.W * 0.16f, cy, White, s.W * 0.1f, 0.55f);
        c.Rect(s.Right - s.W * 0.24f, cy - s.H * 0.4f, s.W * 0.16f, s.H * 0.4f, White, s.W * 0.08f, 0.55f);
        c.Circle(cx, cy, s.W * 0.07f, Brass);
    }
}

/// <summary>The marimba's frame under the bars: a top rail and a bottom rail following the bars' lengths, and end blocks.</summary>
public static class MarimbaFrame
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        c.Rect(b.Sub(0, 0.06f, 1, 0.07f), WoodDark, 4);
        c.Rect(b.Sub(0, 0.06f, 1, 0.025f), Wood, 4);
        c.Polygon(WoodDark, (b.X, b.Y + b.H * 0.8f), (b.Right, b.Y + b.H * 0.5f), (b.Right, b.Y + b.H * 0.58f), (b.X, b.Y + b.H * 0.9f));
        c.Polygon(Wood, (b.X, b.Y + b.H * 0.8f), (b.Right, b.Y + b.H * 0.5f), (b.Right, b.Y + b.H * 0.53f), (b.X, b.Y + b.H * 0.83f));
        c.Rect(b.Sub(0, 0.02f, 0.025f, 0.9f), WoodDark, 3);
        c.Rect(b.Sub(0.975f, 0.02f, 0.025f, 0.6f), WoodDark, 3);
        c.Ellipse(b.X + b.W * 0.06f, b.Bottom - b.H * 0.04f, b.W * 0.03f, b.H * 0.04f, Dark(Red));
        c.Ellipse(b.Right - b.W * 0.06f, b.Y + b.H * 0.66f, b.W * 0.03f, b.H * 0.04f, Dark(Red));
    }
}

/// <summary>One bar of the marimba in its colour ("bar:red"), two nails holding it.</summary>
public static class MarimbaBar
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var col = Symbols.ColorOf(ArtKit.StateValue(state, "red")) ?? Red;
        Parts.Panel(c, b, col, b.W * 0.18f, b.W * 0.08f);
        c.Rect(b.Sub(0.15f, 0.03f, 0.2f, 0.9f), Light(col), b.W * 0.08f, 0.45f);
        c.Circle(b.CX, b.Y + b.H * 0.1f, b.Min * 0.09f, Darker(col));
        c.Circle(b.CX, b.Bottom - b.H * 0.12f, b.Min * 0.09f, Darker(col));
    }
}

/// <summary>The wooden box under the marimba, with notes painted on it: closed, its lid half open, or open.</summary>
public static class MarimbaBox
{
    public static void Draw(SvgCanvas c, Box box, string state)
    {
        var b = box.FitBottom(1.6f);
        Parts.FloorShadow(c, b, 0.04f);
        var body = b.Sub(0, 0.42f, 1, 0.58f);
        var wood = Lavender;
        switch (state)
        {
            case "open":
                var lid = b.Sub(0.02f, 0, 0.96f, 0.4f);
                Parts.Panel(c, lid, Dark(wood), lid.H * 0.08f);
                c.Rect(lid.Inset(lid.W * 0.04f, lid.H * 0.12f), "#B8566A", lid.H * 0.05f);
                c.Rect(b.Sub(0.02f, 0.36f, 0.96f, 0.1f), Darker(wood), 3);
                break;
            case "half":
                c.Rect(b.Sub(0.02f, 0.3f, 0.96f, 0.14f), Darker(wood), 3);
                c.Polygon(Dark(wood), (b.X, b.Y + b.H * 0.3f), (b.Right, b.Y + b.H * 0.3f), (b.Right - b.W * 0.03f, b.Y + b.H * 0.12f), (b.X + b.W * 0.03f, b.Y + b.H * 0.12f));
                c.Polygon(Shade(wood, 1.1f), (b.X, b.Y + b.H * 0.3f), (b.Right, b.Y + b.H * 0.3f), (b.Right, b.Y + b.H * 0.36f), (b.X, b.Y + b.H * 0.36f));
                break;
            default:
                Parts.Panel(c, b.Sub(0, 0.3f, 1, 0.16f), Shade(wood, 1.1f), b.H * 0.04f);
                c.Rect(b.Sub(0.45f, 0.4f, 0.1f, 0.08f), Brass, 2);
                break;
        }
        Parts.Panel(c, body, wood, b.Min * 0.04f);
        c.Rect(body.Sub(0.04f, 0.12f, 0.92f, 0.76f), Shade(wood, 1.08f), b.Min * 0.03f);
        // A plain painted border, one colour all round: the box says nothing about the tune.
        var inner = body.Sub(0.04f, 0.12f, 0.92f, 0.76f);
        for (var i = 0; i < 12; i++)
        {
            c.Circle(inner.X + inner.W * (0.05f + i * 0.082f), inner.Y + inner.H * 0.12f, inner.H * 0.05f, Shade(wood, 0.8f));
            c.Circle(inner.X + inner.W * (0.05f + i * 0.082f), inner.Y + inner.H * 0.88f, inner.H * 0.05f, Shade(wood, 0.8f));
        }
    }
}

/// <summary>A marimba mallet held over its bar, head down.</summary>
public static class ChildMallet
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.5f);
        c.Rect(p.CX - p.W * 0.07f, p.Y, p.W * 0.14f, p.H * 0.72f, WoodDark, p.W * 0.07f);
        c.Circle(p.CX, p.Bottom - p.W * 0.36f, p.W * 0.36f, Dark(Red));
        c.Circle(p.CX, p.Bottom - p.W * 0.4f, p.W * 0.32f, Red);
        c.Circle(p.CX - p.W * 0.1f, p.Bottom - p.W * 0.5f, p.W * 0.08f, White, 0.5f);
    }
}
