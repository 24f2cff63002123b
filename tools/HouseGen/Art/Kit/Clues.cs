using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Kit;

/// <summary>
/// A card, plate, sticker, fogged glass or screen carrying rows of clue tokens (see <see cref="Symbols"/>):
/// "paper:phone 7 3 9 1", "sticker:n1 circle n2 cross | n3 circle n4 circle". Rows are split by " | ".
/// </summary>
public static class Card
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var look = ArtKit.BaseState(state);
        var (back, ink) = look switch
        {
            "plate" => (Brass, Ink),
            "sticker" => (White, Ink),
            "fog" => (Shade(Glass, 1.3f), Shade(Glass, 0.55f)),
            "screen" => (Screen, ScreenOn),
            _ => ("#FFF6D8", Ink),
        };
        if (look == "fog")
            c.Rect(b, back, b.Min * 0.04f, 0.9f);
        else
            Parts.Panel(c, b, back, b.Min * 0.06f);
        if (look == "plate")
            foreach (var (x, y) in new[] { (0.05f, 0.1f), (0.95f, 0.1f), (0.05f, 0.9f), (0.95f, 0.9f) })
                c.Circle(b.X + b.W * x, b.Y + b.H * y, b.Min * 0.025f, Dark(Brass));
        var rows = ArtKit.StateValue(state, "").Split(" | ", StringSplitOptions.RemoveEmptyEntries);
        var inner = b.Inset(b.W * 0.08f, b.H * 0.1f);
        for (var i = 0; i < rows.Length; i++)
            Symbols.Row(c, inner.Sub(0, i / (float)rows.Length, 1, 1f / rows.Length), Symbols.Tokens(rows[i]), ink);
    }
}

/// <summary>One face of a lock wheel: a drum showing a digit, colour, shape or symbol ("face:7", "face:red").</summary>
public static class Wheel
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        c.Rect(b, Dark(Paper), b.W * 0.12f);
        c.Rect(b.Sub(0, 0.05f, 1, 0.9f), c.LinearGradient(Shade(Paper, 0.8f), Shade(Paper, 0.8f)), b.W * 0.12f);
        c.Rect(b.Sub(0, 0.15f, 1, 0.7f), Paper, b.W * 0.1f);
        c.Rect(b.Sub(0, 0.02f, 1, 0.08f), Shade(Paper, 0.7f), 2);
        c.Rect(b.Sub(0, 0.9f, 1, 0.08f), Shade(Paper, 0.7f), 2);
        var r = MathF.Min(b.W, b.H * 0.7f) * 0.4f;
        Symbols.Draw(c, ArtKit.StateValue(state, "0"), b.CX, b.CY, r);
    }
}

/// <summary>A round push button in a colour or with a symbol; pressed sinks and lights ("rest:red", "pressed:heart").</summary>
public static class PushButton
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var s = b.Square();
        var token = ArtKit.StateValue(state, "red");
        var color = Symbols.ColorOf(token) ?? Shade(Paper, 0.95f);
        var pressed = ArtKit.BaseState(state) == "pressed";
        // Pressed: the ring lights up and the cap sinks; the cap keeps its colour so it is still recognised.
        c.Circle(s.CX, s.CY, s.W * 0.5f, pressed ? FlameCore : MetalDark);
        c.Circle(s.CX, s.CY, s.W * 0.44f, MetalDark);
        c.Circle(s.CX, s.CY + (pressed ? s.W * 0.02f : 0), s.W * 0.4f, Dark(color));
        c.Circle(s.CX, s.CY - (pressed ? 0 : s.W * 0.04f), s.W * 0.36f, pressed ? Shade(color, 1.12f) : color);
        if (Symbols.ColorOf(token) == null)
            Symbols.Draw(c, token, s.CX, s.CY - s.W * 0.03f, s.W * 0.24f, Red);
    }
}

/// <summary>A square channel key with a digit; pressed lights it ("rest:1").</summary>
public static class KeyButton
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var pressed = ArtKit.BaseState(state) == "pressed";
        var col = pressed ? FlameCore : Shade(Metal, 1.2f);
        Parts.Panel(c, b, col, b.Min * 0.18f);
        Symbols.Draw(c, ArtKit.StateValue(state, "1"), b.CX, b.CY - b.H * 0.03f, b.Min * 0.35f);
    }
}

/// <summary>A toggle switch on a plate, its lever in a colour ("rest:white").</summary>
public static class ToggleSwitch
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.67f);
        var color = Symbols.ColorOf(ArtKit.StateValue(state, "red")) ?? Red;
        Parts.Panel(c, p, Shade(Metal, 1.15f), p.W * 0.15f);
        c.Circle(p.CX, p.Y + p.H * 0.62f, p.W * 0.24f, MetalDark);
        var up = ArtKit.BaseState(state) != "pressed";
        var tipY = up ? p.Y + p.H * 0.18f : p.Y + p.H * 0.4f;
        c.Line(p.CX, p.Y + p.H * 0.62f, p.CX, tipY, Metal, p.W * 0.16f);
        c.Circle(p.CX, tipY, p.W * 0.2f, Dark(color));
        c.Circle(p.CX, tipY - p.W * 0.02f, p.W * 0.18f, color);
    }
}

public static class IndicatorLamp
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var s = b.Square();
        var on = ArtKit.BaseState(state) == "on";
        var col = Symbols.ColorOf(ArtKit.StateValue(state, "yellow")) ?? Mustard;
        if (on)
            c.Circle(s.CX, s.CY, s.W * 0.5f, Light(col), 0.5f);
        c.Circle(s.CX, s.CY, s.W * 0.36f, MetalDark);
        c.Circle(s.CX, s.CY, s.W * 0.28f, on ? Shade(col, 1.1f) : Shade(col, 0.45f));
        c.Circle(s.CX - s.W * 0.1f, s.CY - s.W * 0.1f, s.W * 0.07f, White, on ? 0.9f : 0.3f);
    }
}

/// <summary>A big arrow button, left or right.</summary>
public static class ArrowButton
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.Panel(c, b, Shade(Paper, 0.95f), b.Min * 0.25f);
        Symbols.Draw(c, state == "left" ? "left" : "right", b.CX, b.CY - b.H * 0.03f, b.Min * 0.4f);
    }
}

/// <summary>A stove knob with a pointer: off (up), low, mid, high (a quarter turn each, clockwise).</summary>
public static class StoveKnob
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var s = b.Square();
        var angle = state switch { "low" => 90f, "mid" => 180f, "high" => 270f, _ => 0f };
        c.Circle(s.CX, s.CY, s.W * 0.5f, Shade(Metal, 1.1f));
        for (var i = 0; i < 4; i++)
        {
            var (sn, co) = MathF.SinCos(i * MathF.PI / 2);
            var n = i + 1;
            c.Circle(s.CX + sn * s.W * 0.41f, s.CY - co * s.W * 0.41f, s.W * 0.022f * n, i == 0 ? MetalDark : Flame);
        }
        using (c.Group(rotate: angle, pivotX: s.CX, pivotY: s.CY))
        {
            c.Circle(s.CX, s.CY, s.W * 0.34f, Dark(MetalDark));
            c.Circle(s.CX, s.CY, s.W * 0.31f, MetalDark);
            c.Rect(s.CX - s.W * 0.05f, s.CY - s.W * 0.3f, s.W * 0.1f, s.W * 0.3f, Paper, s.W * 0.03f);
        }
    }
}

/// <summary>A spice jar on the shelf with its lid icon; pressed glows ("rest:soy", "pressed:sugar").</summary>
public static class SpiceJar
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var p = b.Fit(0.67f);
        var pressed = ArtKit.BaseState(state) == "pressed";
        if (pressed)
            c.Rect(p, FlameCore, p.W * 0.2f, 0.45f);
        var glass = p.Sub(0.08f, 0.3f, 0.84f, 0.7f);
        c.Rect(glass, Shade(Glass, 0.9f), p.W * 0.15f);
        c.Rect(glass.Sub(0.08f, 0.3f, 0.84f, 0.62f), Shade(Paper, 0.92f), p.W * 0.1f);
        var lid = p.Sub(0, 0.08f, 1, 0.26f);
        Parts.Panel(c, lid, pressed ? Mustard : Wood, p.W * 0.1f);
        Symbols.Draw(c, ArtKit.StateValue(state, "salt"), glass.CX, glass.Y + glass.H * 0.6f, glass.W * 0.3f);
    }
}

/// <summary>The child's crayon drawing of fruit, "4 2 7" apples, bananas and grapes.</summary>
public static class FruitDrawing
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.Panel(c, b, Paper, 0, b.Min * 0.02f);
        var counts = Symbols.Tokens(ArtKit.StateValue(state, "1 2 3"));
        string[] fruit = ["apple", "banana", "grapes"];
        for (var row = 0; row < 3; row++)
        {
            var n = row < counts.Length && int.TryParse(counts[row], out var k) ? k : 0;
            var line = b.Sub(0.06f, 0.06f + row * 0.31f, 0.88f, 0.28f);
            var cell = MathF.Min(line.W / MathF.Max(n, 4), line.H);
            for (var i = 0; i < n; i++)
                Symbols.Draw(c, fruit[row], line.X + cell * (i + 0.5f), line.CY, cell * 0.45f);
        }
        c.Circle(b.CX, b.Y + b.Min * 0.03f, b.Min * 0.025f, Red);
    }
}

/// <summary>Three animal cups with what they hold: cat with fish, dog with bones, rabbit with carrots ("6 2 9").</summary>
public static class AnimalCups
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var counts = Symbols.Tokens(ArtKit.StateValue(state, "1 2 3"));
        (string Animal, string Food, string Color)[] cups = [("cat", "fish", Mustard), ("dog", "bone", Teal), ("rabbit", "carrot", Pink)];
        for (var i = 0; i < 3; i++)
        {
            var cb = b.Sub(0.02f + i * 0.33f, 0, 0.3f, 1);
            var n = i < counts.Length && int.TryParse(counts[i], out var k) ? k : 0;
            var food = cb.Sub(0, 0, 1, 0.45f);
            var cols = 3;
            var cell = MathF.Min(food.W / cols, food.H / 3);
            for (var j = 0; j < n; j++)
                Symbols.Draw(c, cups[i].Food, food.X + cell * (j % cols + 0.5f) + (food.W - cell * cols) / 2, food.Bottom - cell * (j / cols + 0.5f), cell * 0.45f);
            var cup = cb.Sub(0.08f, 0.45f, 0.84f, 0.55f);
            Parts.Panel(c, cup, cups[i].Color, cup.W * 0.15f);
            Symbols.Draw(c, cups[i].Animal, cup.CX, cup.CY, cup.Min * 0.32f);
        }
    }
}

/// <summary>Shirts on a laundry pole, in the given colours.</summary>
public static class Laundry
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var colors = Symbols.Tokens(ArtKit.StateValue(state, "white black orange white"));
        c.Rect(b.Sub(0, 0.05f, 1, 0.05f), Metal, 3);
        var row = b.Sub(0.02f, 0.12f, 0.96f, 0.86f);
        var cell = row.W / MathF.Max(1, colors.Length);
        var r = MathF.Min(cell, row.H) * 0.45f;
        // Each shirt hangs on a hanger hooked over the pole, its shoulders on the hanger's arms.
        var cy = b.Y + b.H * 0.1f + r * 1.2f;
        for (var i = 0; i < colors.Length; i++)
        {
            var cx = row.X + cell * (i + 0.5f);
            var neck = cy - r * 0.78f;
            c.StrokePath(new PathBuilder().M(cx, neck).L(cx, b.Y + b.H * 0.06f).Q(cx, b.Y + b.H * 0.04f, cx + r * 0.12f, b.Y + b.H * 0.06f), MetalDark, b.Min * 0.014f);
            Symbols.Draw(c, "shirt:" + colors[i], cx, cy, r);
            c.Polygon(MetalDark, (cx, neck - r * 0.05f), (cx + r * 0.82f, cy - r * 0.36f), (cx + r * 0.78f, cy - r * 0.3f), (cx, neck + r * 0.04f),
                (cx - r * 0.78f, cy - r * 0.3f), (cx - r * 0.82f, cy - r * 0.36f));
        }
    }
}

/// <summary>A family photo: people in a row wearing the given shirt colours.</summary>
public static class FamilyPhoto
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var colors = Symbols.Tokens(ArtKit.StateValue(state, "red green blue red"));
        Parts.Panel(c, b, WoodDark, b.Min * 0.03f);
        var p = b.Inset(b.Min * 0.07f);
        c.Rect(p, "#F7E9CF");
        c.Rect(p.Sub(0, 0.7f, 1, 0.3f), "#CFE0B5");
        var cell = p.W / MathF.Max(1, colors.Length);
        for (var i = 0; i < colors.Length; i++)
        {
            var small = i is 1 or 2 && colors.Length == 4;
            var h = small ? 0.55f : 0.75f;
            var person = new Box(p.X + cell * i + cell * 0.08f, p.Bottom - p.H * h, cell * 0.84f, p.H * h);
            PictureFrame.Person(c, person, Symbols.ColorOf(colors[i]) ?? Blue, i % 2 == 0 ? "#5B4636" : "#6E4B33");
        }
    }
}

/// <summary>A song card: a staff with notes in colours, in order.</summary>
public static class SongCard
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        var colors = Symbols.Tokens(ArtKit.StateValue(state, "red orange yellow green blue purple pink"));
        Parts.Panel(c, b, Paper, b.Min * 0.05f);
        var staff = b.Inset(b.W * 0.06f, b.H * 0.2f);
        for (var i = 0; i < 5; i++)
            c.Line(staff.X, staff.Y + staff.H * i / 4f, staff.Right, staff.Y + staff.H * i / 4f, Shade(Ink, 1.6f), b.Min * 0.01f);
        var cell = staff.W / MathF.Max(1, colors.Length);
        for (var i = 0; i < colors.Length; i++)
            Symbols.Draw(c, "note:" + colors[i], staff.X + cell * (i + 0.5f), staff.CY, MathF.Min(cell * 0.5f, staff.H * 0.55f), Ink);
    }
}

/// <summary>The TV page of the newspaper: programme rows, one ringed, with remote-button numbers beside it.</summary>
public static class TvGuide
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        Parts.Panel(c, b, "#F3EFE4", b.Min * 0.02f);
        for (var i = 0; i < 4; i++)
        {
            var row = b.Sub(0.06f, 0.08f + i * 0.23f, 0.88f, 0.18f);
            c.Rect(row.Sub(0, 0.2f, 0.12f, 0.6f), Shade(Ink, 1.8f), 2);
            for (var k = 0; k < 3; k++)
                c.Line(row.X + row.W * 0.18f, row.Y + row.H * (0.25f + k * 0.25f), row.X + row.W * (k == 2 ? 0.4f : 0.5f), row.Y + row.H * (0.25f + k * 0.25f), Shade(Ink, 1.6f), row.H * 0.08f);
            if (i == 1)
            {
                c.RectOutline(row.Sub(-0.03f, -0.12f, 1.06f, 1.24f), Red, b.Min * 0.025f, row.H * 0.4f);
                Symbols.Draw(c, "remote", row.X + row.W * 0.6f, row.CY, row.H * 0.45f);
                Symbols.Row(c, row.Sub(0.66f, 0, 0.34f, 1), Symbols.Tokens(ArtKit.StateValue(state, "n1 n2 n3")));
            }
        }
    }
}

/// <summary>An open picture book: a child winding a music box on the left page, turn arrows on the right.</summary>
public static class PictureBook
{
    public static void Draw(SvgCanvas c, Box b, string state)
    {
        c.Rect(b, Dark(Red), b.Min * 0.04f);
        var left = b.Sub(0.03f, 0.04f, 0.465f, 0.9f);
        var right = b.Sub(0.505f, 0.04f, 0.465f, 0.9f);
        c.Rect(left, Paper, b.Min * 0.02f);
        c.Rect(right, Paper, b.Min * 0.02f);
        c.Rect(b.CX - b.W * 0.005f, b.Y + b.H * 0.04f, b.W * 0.01f, b.H * 0.9f, Shade(Paper, 0.85f));
        MusicBox.Draw(c, left.Sub(0.35f, 0.45f, 0.5f, 0.4f), "closed");
        PictureFrame.Person(c, left.Sub(0.05f, 0.3f, 0.32f, 0.6f), Teal, "#5B4636");
        Symbols.Row(c, right.Sub(0.05f, 0.25f, 0.9f, 0.5f), Symbols.Tokens(ArtKit.StateValue(state, "cw ccw cw ccw")));
    }
}
