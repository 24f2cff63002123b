using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art.Story;

/// <summary>The controls of the title, the opening and the ending: wooden buttons, sound switches, link buttons, the card and the loading bar.</summary>
public static class ScreenControls
{
    public const int WideW = 640;
    public const int WideH = 150;
    public const int SmallW = 340;
    public const int SmallH = 130;
    public const int RoundSize = 140;
    public const int CardW = 920;
    public const int CardH = 600;
    public const int PlaqueW = 940;
    public const int PlaqueH = 300;
    public const int BarW = 720;
    public const int BarH = 56;

    /// <summary>A wooden button with a cream inlay, the label drawn over it by the scene.</summary>
    public static string Button(int w, int h)
    {
        var c = new SvgCanvas(w, h);
        var r = h * 0.32f;
        c.Rect(0, 6, w, h - 6, WoodDark, r);
        c.Rect(0, 0, w, h - 8, Wood, r);
        c.Rect(8, 8, w - 16, h - 26, Shade(Wood, 1.08f), r * 0.8f);
        c.RectOutline(new Box(14, 14, w - 28, h - 38), Shade(WoodLight, 1.1f), 4, r * 0.7f, 0.7f);
        return c.ToString();
    }

    /// <summary>The plaque behind the game's name: a cream board in a wooden frame with a key hanging from it.</summary>
    public static string Plaque()
    {
        var c = new SvgCanvas(PlaqueW, PlaqueH);
        c.Rect(10, 18, PlaqueW - 20, PlaqueH - 28, Ink, 40, 0.2f);
        c.Rect(0, 0, PlaqueW, PlaqueH - 20, WoodDark, 40);
        c.Rect(16, 16, PlaqueW - 32, PlaqueH - 52, Cream, 30);
        c.RectOutline(new Box(30, 30, PlaqueW - 60, PlaqueH - 80), Shade(Cream, 0.85f), 5, 24);
        foreach (var x in new[] { 60f, PlaqueW - 60f })
            Figures.Star(c, x, 64, 18, Mustard);
        return c.ToString();
    }

    /// <summary>The confirmation card: a cream card on a wooden edge.</summary>
    public static string Card()
    {
        var c = new SvgCanvas(CardW, CardH);
        c.Rect(0, 10, CardW, CardH - 10, WoodDark, 44);
        c.Rect(0, 0, CardW, CardH - 12, Cream, 44);
        c.RectOutline(new Box(20, 20, CardW - 40, CardH - 52), Shade(Cream, 0.85f), 5, 30);
        return c.ToString();
    }

    /// <summary>The music switch's faces: a pair of notes, struck through when off.</summary>
    public static string Music(bool on)
    {
        var c = Round(on);
        var ink = on ? White : Shade(White, 0.85f);
        c.Rect(54, 40, 10, 52, ink, 4);
        c.Rect(88, 34, 10, 52, ink, 4);
        c.Polygon(ink, (54, 40), (98, 30), (98, 44), (54, 54));
        c.Ellipse(50, 94, 15, 11, ink);
        c.Ellipse(84, 88, 15, 11, ink);
        if (!on)
            Strike(c);
        return c.ToString();
    }

    /// <summary>The effects switch's faces: a speaker with sound waves, or with a cross when off.</summary>
    public static string Effects(bool on)
    {
        var c = Round(on);
        var ink = on ? White : Shade(White, 0.85f);
        c.Rect(34, 56, 20, 30, ink, 4);
        c.Polygon(ink, (50, 56), (76, 36), (76, 106), (50, 86));
        if (on)
        {
            c.StrokePath(new PathBuilder().M(88, 54).Q(100, 71, 88, 88), ink, 7);
            c.StrokePath(new PathBuilder().M(98, 44).Q(118, 71, 98, 98), ink, 7);
        }
        else
        {
            Strike(c);
        }
        return c.ToString();
    }

    /// <summary>The messaging-app link: a speech bubble.</summary>
    public static string ChatLink()
    {
        var c = Round(true, Green);
        c.Ellipse(70, 64, 40, 30, White);
        c.Polygon(White, (52, 86), (46, 106), (70, 90));
        foreach (var x in new[] { 54f, 70f, 86f })
            c.Circle(x, 64, 5, Green);
        return c.ToString();
    }

    /// <summary>The social-network link: a small bird.</summary>
    public static string SocialLink()
    {
        var c = Round(true, Blue);
        c.Ellipse(68, 74, 30, 22, White);
        c.Circle(92, 56, 14, White);
        c.Polygon(White, (104, 52), (118, 56), (104, 60));
        c.Polygon(White, (40, 70), (28, 56), (46, 64));
        c.Polygon(Shade(White, 0.88f), (56, 70), (76, 52), (84, 72));
        c.Circle(95, 53, 3, Blue);
        return c.ToString();
    }

    /// <summary>The loading bar's frame; the fill is a plain rectangle of the scene.</summary>
    public static string BarFrame()
    {
        var c = new SvgCanvas(BarW, BarH);
        c.Rect(0, 0, BarW, BarH, WoodDark, BarH / 2f);
        c.Rect(6, 6, BarW - 12, BarH - 12, Shade(Ink, 0.8f), (BarH - 12) / 2f);
        return c.ToString();
    }

    /// <summary>The key that sits on the loading screen above its bar.</summary>
    public static string LoadingKey()
    {
        var c = new SvgCanvas(240, 120);
        ArtKit.Draw(c, "key", new Box(0, 0, 240, 120), "brass");
        return c.ToString();
    }

    private static SvgCanvas Round(bool on, string? colour = null)
    {
        var c = new SvgCanvas(RoundSize, RoundSize);
        var fill = colour ?? (on ? Teal : Shade(Metal, 0.9f));
        c.Circle(70, 74, 66, Dark(fill));
        c.Circle(70, 68, 64, fill);
        c.Circle(70, 68, 56, Shade(fill, 1.08f));
        return c;
    }

    private static void Strike(SvgCanvas c) => c.Line(36, 104, 106, 34, Red, 10);
}
