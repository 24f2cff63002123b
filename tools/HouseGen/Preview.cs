/*
 * Collects contact sheets as SVG text in one in-memory list, then writes each to the target
 * directory as an SVG and a PNG. Write fills the list in a fixed order: kind states, rooms, item
 * icons, item details, close-ups and the sample clue states. KindSheet and IconSheet lay out the
 * paged sheets on the grid set by the shared constants, while rooms, details and close-ups get a
 * sheet each. Each entry carries its own PNG scale, which leaves the SVG untouched.
 */
using System.Globalization;
using System.Text;
using Escape.Engine.Diagnostics;
using Escape.Tools.HouseGen.Art;

namespace Escape.Tools.HouseGen;

/// <summary>Contact sheets of the whole kit, to look at: every kind in every state, every room, every item.</summary>
public static class Preview
{
    /// <summary>
    /// Cell is in SVG units: a full page holds 5 x 4 = 20 cells and measures 1500 x 1200, so its
    /// PNG at scale 0.8 is 1200 x 960.
    /// </summary>
    private const int Cell = 300;
    private const int Columns = 5;
    private const int Rows = 4;

    /// <summary>
    /// Returns 0 when every sheet rendered and 1 otherwise, which Program passes on as the exit
    /// code. Exceptions from creating the directory or writing files are not caught here.
    /// </summary>
    public static int Write(string dir)
    {
        Directory.CreateDirectory(dir);
        var cells = ArtKit.All.SelectMany(k => k.States.Select(s => (k.Kind, State: s))).ToList();
        var sheets = new List<(string Name, string Svg, float Scale)>();
        // Page starts at 0 and runs while its first cell exists: 41 cells give three pages, the
        // last with one cell, 40 give two, and none give no sheet.
        for (var page = 0; page * Columns * Rows < cells.Count; page++)
        {
            var chunk = cells.Skip(page * Columns * Rows).Take(Columns * Rows).ToList();
            sheets.Add(($"kinds_{page + 1:00}", KindSheet(chunk), 0.8f));
        }
        foreach (var room in Rooms.Ids)
            sheets.Add(($"room_{room}", Rooms.Background(room), 0.4f));
        var items = Icons.ItemIds.ToList();
        for (var page = 0; page * Columns * Rows < items.Count; page++)
            sheets.Add(($"icons_{page + 1:00}", IconSheet(items.Skip(page * Columns * Rows).Take(Columns * Rows).ToList()), 0.8f));
        foreach (var id in items)
            sheets.Add(($"detail_{id}", Icons.Detail(id), 0.4f));
        // No state is passed here, whereas ItemWriter.Files hands over the value the house gives
        // each key.
        foreach (var (_, key) in Icons.ZoomKeys)
            sheets.Add(($"zoom_{key}", Icons.Zoom(key), 0.4f));
        var samples = Samples.ToList();
        for (var page = 0; page * Columns * Rows < samples.Count; page++)
            sheets.Add(($"clues_{page + 1:00}", KindSheet(samples.Skip(page * Columns * Rows).Take(Columns * Rows).ToList()), 0.8f));

        var failures = 0;
        foreach (var (name, svg, scale) in sheets)
        {
            // The SVG goes out before rendering, so a sheet that fails to render still leaves its
            // source to inspect, and the loop carries on with the next.
            File.WriteAllText(Path.Combine(dir, name + ".svg"), svg, new UTF8Encoding(false));
            if (!Raster.WritePng(svg, Path.Combine(dir, name + ".png"), scale, out var problem))
            {
                Log.Error($"HouseGen preview: {name} did not render: {problem}");
                failures++;
            }
        }
        Log.Info($"HouseGen preview: wrote {sheets.Count} sheets ({cells.Count} kind states, {Rooms.Ids.Count} rooms, {items.Count} items) to {dir}.");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>States with values, as the house uses them: the clues must read at a glance.</summary>
    private static readonly (string Kind, string State)[] Samples =
    [
        ("card", "paper:phone 7 3 9 1"), ("card", "sticker:n1 circle n2 cross | n3 circle n4 circle"), ("card", "plate:flame ccw ccw cw ccw"),
        ("card", "paper:flame flame flame | 3 1 2"), ("card", "paper:2 9 5"), ("card", "paper:clock:3:40 cake"),
        ("wheel", "face:7"), ("wheel", "face:triangle"), ("wheel", "face:red"), ("wheel", "face:star"), ("wheel", "face:apple"),
        ("push_button", "rest:blue"), ("push_button", "pressed:blue"), ("push_button", "rest:heart"), ("key_button", "pressed:3"),
        ("toggle_switch", "rest:white"), ("toggle_switch", "pressed:orange"), ("indicator_lamp", "on:green"),
        ("spice_jar", "rest:soy"), ("spice_jar", "rest:sugar"), ("spice_jar", "rest:vinegar"), ("spice_jar", "pressed:salt"),
        ("calendar", "mark:11/20"), ("poster", "train:red yellow blue green"),
        ("fogged_window", "fogged:5 1 8"), ("shinkansen_toy", "numbers:3 7 4"), ("shinkansen_toy", "bottom:triangle star circle"),
        ("three_mirror", "open:heart star star diamond"),
        ("wall_clock", "shut:none"), ("lock_plate", "key_in:red"), ("lock_plate", "key_turned:teal"),
    ];

    private static string KindSheet(List<(string Kind, string State)> cells)
    {
        // Rounds up so a part-filled last row gets its height: 7 cells give (7 + 4) / 5 = 2 rows.
        var rows = (cells.Count + Columns - 1) / Columns;
        var c = new SvgCanvas(Columns * Cell, rows * Cell);
        c.Rect(0, 0, c.Width, c.Height, Palette.Cream);
        for (var i = 0; i < cells.Count; i++)
        {
            // Fills row by row: cell 7 is column 2, row 1, so its corner is (600, 300).
            var (x, y) = (i % Columns * Cell, i / Columns * Cell);
            c.Rect(x + 6, y + 6, Cell - 12, Cell - 12, Palette.Shade(Palette.Cream, 1.3f), 12);
            // The picture box is 240 x 220 and ends 60 above the cell's bottom edge, leaving room
            // for the label.
            var box = new Box(x + 30, y + 20, Cell - 60, Cell - 80);
            c.Rect(box, Palette.Shade(Palette.Cream, 0.96f), 4);
            ArtKit.Draw(c, cells[i].Kind, box, cells[i].State);
            c.Text(x + Cell / 2f, y + Cell - 22, $"{cells[i].Kind} / {cells[i].State}", 18, Palette.Ink);
        }
        return c.ToString();
    }

    private static string IconSheet(List<string> ids)
    {
        var rows = (ids.Count + Columns - 1) / Columns;
        var c = new SvgCanvas(Columns * Cell, rows * Cell);
        c.Rect(0, 0, c.Width, c.Height, "#8A7F73");
        for (var i = 0; i < ids.Count; i++)
        {
            var (x, y) = (i % Columns * Cell, i / Columns * Cell);
            // The 256-wide icon has 22 free on either side of the 300 cell. The group ends before
            // the label, which is placed in sheet coordinates.
            using (c.Group(x + 22, y + 10))
                Icons.DrawIcon(c, ids[i], new Box(0, 0, 256, 256));
            c.Text(x + Cell / 2f, y + Cell - 16, ids[i], 20, Palette.White);
        }
        return c.ToString();
    }

    /// <summary>
    /// At most two decimals, with a point whatever the machine's locale: 2.5 gives "2.5" and 3
    /// gives "3".
    /// </summary>
    internal static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
