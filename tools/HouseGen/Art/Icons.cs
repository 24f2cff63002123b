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
        ["Treasure1"] = ("treasure", "marble", 0.7f),
        ["Treasure2"] = ("treasure", "shell", 0.8f),
        ["Treasure3"] = ("treasure", "medal", 0.8f),
    };

    /// <summary>The close-ups an item's detail view opens, by zoom key (pictures "zoom/KEY"), each drawn into an 800 x 800 square.</summary>
    private static readonly Dictionary<string, (string Key, Action<SvgCanvas, Box, string> Draw)[]> Zooms = new(StringComparer.Ordinal)
    {
        // The toy's underside, stamped with the lower drawer's shapes.
        ["ShinkansenToy"] = [("ShinkansenToy_Bottom", (c, b, value) => ArtKit.Draw(c, "shinkansen_toy", b, "bottom:" + value))],
        // The cassette's label: the four racers in their colours.
        ["GameCassette"] = [("GameCassette_Label", (c, b, _) =>
        {
            var label = b.Fit(1.3f);
            Kit.Parts.Panel(c, label, Mustard, label.Min * 0.05f);
            c.Rect(label.Sub(0, 0.55f, 1, 0.45f), "#8A8F93", label.Min * 0.05f);
            // One racing car with speed lines: the label names no order of the racers.
            var lane = label.Sub(0.04f, 0.58f, 0.92f, 0.38f);
            for (var i = 0; i < 3; i++)
                c.Rect(lane.X + lane.W * 0.08f, lane.Y + lane.H * (0.3f + i * 0.2f), lane.W * 0.3f, lane.H * 0.06f, White, 2, 0.8f);
            Kit.Symbols.Draw(c, "car:red", lane.X + lane.W * 0.62f, lane.CY, lane.H * 0.45f);
            Kit.Symbols.Draw(c, "star", label.CX, label.Y + label.H * 0.26f, label.Min * 0.16f, Red);
        })],
        // The record's label: a cake and a clock face without hands.
        ["Record"] = [("Record_Label", (c, b, _) =>
        {
            var s = b.Square();
            c.Circle(s.CX, s.CY, s.W * 0.5f, "#3C3A3A");
            c.Circle(s.CX, s.CY, s.W * 0.4f, Red);
            Kit.Symbols.Row(c, s.Sub(0.2f, 0.3f, 0.6f, 0.4f), ["cake", "clock"]);
            c.Circle(s.CX, s.CY + s.W * 0.3f, s.W * 0.03f, Paper);
        })],
    };

    public static IEnumerable<string> ItemIds => Items.Keys;

    /// <summary>Every close-up: its zoom key and its 800 x 800 picture.</summary>
    public static IEnumerable<(string ItemId, string Key)> ZoomKeys =>
        Zooms.SelectMany(z => z.Value.Select(v => (z.Key, v.Key)));

    /// <summary>A close-up picture; value is what a clue close-up spells (the house's zoom state).</summary>
    public static string Zoom(string key, string value = "")
    {
        var c = new SvgCanvas(DetailSize, DetailSize);
        Backdrop(c);
        var found = Zooms.Values.SelectMany(v => v).Where(v => v.Key == key).ToList();
        if (found.Count == 1)
            found[0].Draw(c, new Box(80, 80, 640, 640), value);
        else
            ArtKit.Draw(c, "?" + key, new Box(150, 150, 500, 500));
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
