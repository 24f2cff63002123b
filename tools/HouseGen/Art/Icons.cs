using static Escape.Tools.HouseGen.Art.Palette;

namespace Escape.Tools.HouseGen.Art;

/// <summary>
/// The pictures of the items: an icon (256 x 256, transparent, the item big and centred) and a detail picture
/// (800 x 800, the item on a soft backdrop). Items that are also things in the rooms reuse the kit's drawers.
/// </summary>
public static class Icons
{
    public const int IconSize = 256;
    public const int DetailSize = 800;

    /// <summary>How each item is drawn: a kit kind and its state, and how much of the square it fills.</summary>
    private static readonly Dictionary<string, (string Kind, string State, float Fill)> Items = new(StringComparer.Ordinal)
    {
        ["ChildRoomKey"] = ("key", "red", 0.9f),
        ["VerandaKey"] = ("key", "teal", 0.9f),
        ["AdultRoomKey"] = ("key", "green", 0.9f),
        ["EntranceKey"] = ("key", "brass", 0.9f),
        ["SewingBoxKey"] = ("key", "silver", 0.7f),
        ["ACadapter"] = ("ac_adapter", "", 0.85f),
        ["Controller"] = ("game_controller", "", 0.9f),
        ["GameCassette"] = ("game_cassette", "", 0.8f),
        ["DryBattery"] = ("dry_battery", "", 0.8f),
        ["Pan"] = ("frying_pan", "dirty", 0.95f),
        ["CleanedPan"] = ("frying_pan", "clean", 0.95f),
        ["Record"] = ("record", "", 0.85f),
        ["RecordNeedle"] = ("record_needle", "", 0.85f),
        ["ShinkansenToy"] = ("shinkansen_toy", "", 0.95f),
        ["Stepladder"] = ("stepladder", "folded", 0.9f),
        ["CrankBig"] = ("crank", "big", 0.85f),
        ["CrankSmall"] = ("crank", "small", 0.7f),
        ["DustCloth"] = ("rag", "", 0.8f),
        ["Barellina"] = ("ballerina", "", 0.85f),
        ["GussetNeedle"] = ("sewing_needle", "", 0.85f),
        ["Treasure1"] = ("treasure", "star", 0.75f),
        ["Treasure2"] = ("treasure", "heart", 0.75f),
        ["Treasure3"] = ("treasure", "moon", 0.75f),
    };

    /// <summary>Close-ups of an item beyond its detail picture (zoom 1, 2, ...), each drawn into an 800 x 800 square.</summary>
    private static readonly Dictionary<string, Action<SvgCanvas, Box>[]> Zooms = new(StringComparer.Ordinal);

    public static IEnumerable<string> ItemIds => Items.Keys;

    public static int ZoomCount(string id) => Zooms.TryGetValue(id, out var z) ? z.Length : 0;

    /// <summary>Close-up number <paramref name="n"/> (from 1) of an item, on the detail backdrop.</summary>
    public static string Zoom(string id, int n)
    {
        var c = new SvgCanvas(DetailSize, DetailSize);
        Backdrop(c);
        if (Zooms.TryGetValue(id, out var z) && n >= 1 && n <= z.Length)
            z[n - 1](c, new Box(60, 60, 680, 680));
        else
            ArtKit.Draw(c, $"?{id}_zoom{n}", new Box(150, 150, 500, 500));
        return c.ToString();
    }

    public static bool IsKnown(string id) => Items.ContainsKey(id);

    public static string Icon(string id)
    {
        var c = new SvgCanvas(IconSize, IconSize);
        DrawIcon(c, id, new Box(0, 0, IconSize, IconSize));
        return c.ToString();
    }

    /// <summary>Draws the item into a square box; false (and a crate) for an unknown item.</summary>
    public static bool DrawIcon(SvgCanvas c, string id, Box square)
    {
        if (!Items.TryGetValue(id, out var how))
        {
            ArtKit.Draw(c, "?" + id, square.Inset(square.W * 0.1f));
            return false;
        }
        var inset = square.W * (1 - how.Fill) / 2;
        return ArtKit.Draw(c, how.Kind, square.Inset(inset), how.State);
    }

    public static string Detail(string id)
    {
        var c = new SvgCanvas(DetailSize, DetailSize);
        Backdrop(c);
        DrawIcon(c, id, new Box(100, 100, 600, 600));
        return c.ToString();
    }

    /// <summary>The soft backdrop of detail pictures: a warm card with a pale halo.</summary>
    public static void Backdrop(SvgCanvas c)
    {
        c.Rect(0, 0, c.Width, c.Height, c.LinearGradient(Shade(Cream, 1.2f), Shade(Cream, 0.95f)), c.Width * 0.06f);
        c.Circle(c.Width / 2f, c.Height / 2f, c.Width * 0.4f, White, 0.6f);
    }
}
