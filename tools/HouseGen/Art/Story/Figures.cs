using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Story;

/// <summary>The child of the story, drawn like the parents at the gate: flat shapes, round head, rosy cheeks.</summary>
public static class Figures
{
    public const string Skin = "#F2C9A8";
    public const string Hair = "#5B4636";
    public const string Shirt = Mustard;
    public const string Shorts = Blue;

    /// <summary>How the child stands: facing us and waving, seen from behind, or sitting up in bed with both arms stretched.</summary>
    public enum Pose
    {
        Wave,
        Back,
        Stretch,
    }

    /// <summary>The child filling the box (about twice as tall as wide), feet on its bottom edge.</summary>
    public static void Child(SvgCanvas c, Box b, Pose pose)
    {
        var headR = b.W * 0.24f;
        var (hx, hy) = (b.CX, b.Y + headR * 1.15f);
        var body = new Box(b.CX - b.W * 0.27f, hy + headR * 0.95f, b.W * 0.54f, b.H * 0.3f);
        var armW = body.W * 0.26f;
        if (pose != Pose.Stretch)
        {
            c.Ellipse(b.CX, b.Bottom - b.H * 0.01f, b.W * 0.42f, b.H * 0.018f, Ink, 0.15f);
            Legs(c, b, body);
        }
        // Arms behind the body: raised ones first, so the sleeves meet the shoulders cleanly
        switch (pose)
        {
            case Pose.Wave:
                Arm(c, body.X + armW * 0.1f, body.Y + armW * 0.6f, -150, body.H * 0.85f, armW);
                Arm(c, body.Right - armW * 0.1f, body.Y + armW * 0.6f, -20, body.H * 0.8f, armW);
                break;
            case Pose.Back:
                Arm(c, body.X + armW * 0.15f, body.Y + armW * 0.6f, 18, body.H * 0.8f, armW);
                Arm(c, body.Right - armW * 0.15f, body.Y + armW * 0.6f, -18, body.H * 0.8f, armW);
                break;
            case Pose.Stretch:
                Arm(c, body.X + armW * 0.2f, body.Y + armW * 0.6f, 160, body.H * 0.95f, armW);
                Arm(c, body.Right - armW * 0.2f, body.Y + armW * 0.6f, -160, body.H * 0.95f, armW);
                break;
        }
        c.Rect(body, Shirt, body.W * 0.3f);
        if (pose != Pose.Back)
        {
            c.Rect(body.Sub(0.36f, 0, 0.28f, 0.1f), Skin, body.W * 0.05f);
            // A star on the shirt
            var (sx, sy) = body.At(0.5f, 0.5f);
            Star(c, sx, sy, body.W * 0.14f, White);
        }
        Head(c, hx, hy, headR, pose == Pose.Back);
    }

    private static void Legs(SvgCanvas c, Box b, Box body)
    {
        var shortsTop = body.Bottom - body.H * 0.15f;
        var legTop = shortsTop + b.H * 0.1f;
        var legH = b.Bottom - legTop - b.H * 0.05f;
        var legW = body.W * 0.24f;
        c.Rect(body.X + body.W * 0.16f, legTop - legW * 0.3f, legW, legH, Skin, legW * 0.4f);
        c.Rect(body.Right - body.W * 0.16f - legW, legTop - legW * 0.3f, legW, legH, Skin, legW * 0.4f);
        c.Rect(body.X + body.W * 0.14f, b.Bottom - b.H * 0.07f, legW * 1.1f, b.H * 0.03f, White, legW * 0.2f);
        c.Rect(body.Right - body.W * 0.14f - legW * 1.1f, b.Bottom - b.H * 0.07f, legW * 1.1f, b.H * 0.03f, White, legW * 0.2f);
        c.Rect(body.X + body.W * 0.08f, b.Bottom - b.H * 0.045f, legW * 1.4f, b.H * 0.04f, Red, b.H * 0.018f);
        c.Rect(body.Right - body.W * 0.08f - legW * 1.4f, b.Bottom - b.H * 0.045f, legW * 1.4f, b.H * 0.04f, Red, b.H * 0.018f);
        c.Rect(body.X + body.W * 0.04f, shortsTop, body.W * 0.92f, b.H * 0.11f, Shorts, body.W * 0.1f);
    }

    // An arm hanging from the shoulder at (x, y), turned by the angle (0 hangs straight down), ending in a hand.
    private static void Arm(SvgCanvas c, float x, float y, float angle, float length, float width)
    {
        using (c.Group(rotate: angle, pivotX: x, pivotY: y))
        {
            c.Rect(x - width / 2, y - width / 2, width, length, Shade(Shirt, 0.9f), width / 2);
            c.Circle(x, y + length, width * 0.6f, Skin);
        }
    }

    private static void Head(SvgCanvas c, float hx, float hy, float r, bool fromBehind)
    {
        c.Circle(hx, hy, r * 1.08f, Hair);
        if (fromBehind)
        {
            // Only hair and the ears show from behind
            c.Circle(hx - r * 1.02f, hy + r * 0.15f, r * 0.2f, Skin);
            c.Circle(hx + r * 1.02f, hy + r * 0.15f, r * 0.2f, Skin);
            c.Circle(hx, hy, r * 1.02f, Hair);
            c.Ellipse(hx - r * 0.3f, hy - r * 0.45f, r * 0.35f, r * 0.18f, Shade(Hair, 1.3f), 0.6f);
            return;
        }
        c.Circle(hx, hy + r * 0.12f, r * 0.97f, Skin);
        // A fringe and a tuft
        c.Rect(hx - r * 1.02f, hy - r * 1.0f, r * 2.04f, r * 0.62f, Hair, r * 0.55f);
        c.Polygon(Hair, (hx - r * 0.1f, hy - r * 1.0f), (hx + r * 0.25f, hy - r * 1.35f), (hx + r * 0.3f, hy - r * 0.9f));
        c.Circle(hx - r * 0.38f, hy + r * 0.12f, r * 0.11f, Ink);
        c.Circle(hx + r * 0.38f, hy + r * 0.12f, r * 0.11f, Ink);
        c.Ellipse(hx, hy + r * 0.5f, r * 0.24f, r * 0.13f, Dark(Red));
        c.Circle(hx - r * 0.64f, hy + r * 0.42f, r * 0.15f, Pink, 0.85f);
        c.Circle(hx + r * 0.64f, hy + r * 0.42f, r * 0.15f, Pink, 0.85f);
    }

    /// <summary>A five-pointed star centred on (x, y).</summary>
    public static void Star(SvgCanvas c, float x, float y, float r, string fill, float opacity = 1)
    {
        var points = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var d = i % 2 == 0 ? r : r * 0.45f;
            points[i] = (x + d * MathF.Cos(a), y + d * MathF.Sin(a));
        }
        c.Polygon(fill, opacity, points);
    }

    /// <summary>A heart centred on (x, y), <paramref name="size"/> wide.</summary>
    public static void Heart(SvgCanvas c, float x, float y, float size, string fill, float opacity = 1)
    {
        var s = size / 2;
        var path = new PathBuilder()
            .M(x, y + s * 0.9f)
            .C(x - s * 1.4f, y - s * 0.1f, x - s * 0.9f, y - s * 1.1f, x, y - s * 0.45f)
            .C(x + s * 0.9f, y - s * 1.1f, x + s * 1.4f, y - s * 0.1f, x, y + s * 0.9f)
            .Z();
        c.Path(path, fill, opacity);
    }
}
