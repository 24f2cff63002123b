using System.Globalization;
using Escape.Tools.HouseGen.Art;

namespace Escape.Tools.HouseGen.House;

/// <summary>
/// A picture that shows a puzzle's answer: a thing of a viewpoint (or, with viewpoint "zoom", an item's close-up)
/// whose state value is spelled from the puzzle's answer, so the answer is written only in the puzzle. An echo
/// shows the answer once solved (the drawer's front, the open lock) rather than leading to it.
/// </summary>
public sealed record ClueDef(string SaveKey, string Viewpoint, string Thing, Func<IReadOnlyList<int>, ClueFaces, string> Spell)
{
    public bool Echo { get; init; }
}

/// <summary>The faces of a puzzle's widgets as the player sees them, which a clue spells the answer in.</summary>
public sealed class ClueFaces(HouseIndex index)
{
    private Thing Find(string vp, string name) =>
        index.ThingsOf(vp).FirstOrDefault(t => t.Thing.Name == name)?.Thing
        ?? throw new InvalidOperationException($"clue: no widget \"{name}\" in viewpoint \"{vp}\"");

    /// <summary>The values of the things named prefix1 … prefixN (a row of buttons: "rest:blue" gives "blue").</summary>
    public string[] Row(string vp, string prefix, int n) =>
        [.. Enumerable.Range(1, n).Select(i => ArtKit.StateValue(Find(vp, prefix + i).State, ""))];

    /// <summary>The values of a cycling widget's faces, in the order it shows them ("face:6" gives "6").</summary>
    public string[] Wheel(string vp, string name) =>
        Find(vp, name).Tap is CycleTap cycle
            ? [.. cycle.States.Select(s => ArtKit.StateValue(s, ""))]
            : throw new InvalidOperationException($"clue: \"{name}\" in viewpoint \"{vp}\" is not a wheel");

    public static string Spell(IReadOnlyList<int> answer, IReadOnlyList<string> faces, string separator = " ") =>
        string.Join(separator, answer.Select(i => faces[i]));
}

/// <summary>Where every judged puzzle of the house shows its answer.</summary>
public static class ClueList
{
    private static string Digits(IReadOnlyList<int> a) => string.Join(" ", a.Select(d => d.ToString(CultureInfo.InvariantCulture)));

    private static string Arrows(IReadOnlyList<int> a) => string.Join(" ", a.Select(i => i == 1 ? "cw" : "ccw"));

    public static IReadOnlyList<ClueDef> All { get; } =
    [
        // Child's room
        new("openStudyDeskUpper", "1_9_1", "Drawing_Fruit", (a, _) => Digits(a)),
        new("openStudyDeskUpper", "1_2_1", "Drawer_Upper_Open", (a, _) => Digits(a)) { Echo = true },
        new("openShinkansenToyBox", "1_9_1", "Poster_Train", (a, f) => ClueFaces.Spell(a, f.Row("1_5_1", "Btn_ToyBox_", 4))),
        new("openStudyDeskLower", "zoom", "ShinkansenToy_Bottom", (a, f) => ClueFaces.Spell(a, f.Wheel("1_3_1", "Dial_DeskLower_1"))),
        new("openStudyDeskLower", "1_3_1", "Drawer_Lower_Open", (a, f) => ClueFaces.Spell(a, f.Wheel("1_3_1", "Dial_DeskLower_1"))) { Echo = true },
        // The music box's arrows: left turns it back (anticlockwise), right forward.
        new("openMusicBox", "1_10_1", "Book_Page", (a, _) => Arrows(a)),
        new("openMarimbaBox", "1_12_1", "MusicBox_SongCard", (a, f) => ClueFaces.Spell(a, f.Row("1_22_1", "Bar_", 8))),

        // Living, dining and kitchen
        new("openKitchenShelf", "2_22_1", "Panel_2_22_1_Image_Cooking", (a, f) => ClueFaces.Spell(a, f.Row("2_14_1", "Jar_", 4))),
        new("lightStove", "2_14_1", "Fridge_Open", (a, _) => Digits(a)),
        new("openStoveShelf", "2_17_1", "Steam_Code", (a, f) => ClueFaces.Spell(a, f.Wheel("2_17_1", "Dial_StoveShelf_1"))),
        new("openDKShelf", "2_13_1", "Cupboard_Open", (a, f) => ClueFaces.Spell(a, f.Wheel("2_13_1", "Dial_DKShelf_1"))),
        new("openDKShelf", "2_13_1", "DKShelf_Open", (a, f) => ClueFaces.Spell(a, f.Wheel("2_13_1", "Dial_DKShelf_1"))) { Echo = true },
        new("changeTVChannel", "2_2_1", "TVGuide", (a, f) => string.Join(" ", a.Select(i => "n" + f.Row("2_22_1", "Btn_TV_", 4)[i]))),
        new("openControllerBox", "2_22_1", "Panel_2_22_1_Image_Anime", (a, f) => ClueFaces.Spell(a, f.Wheel("2_2_1", "Dial_Controller_1"))),
        new("openControllerBox", "2_2_1", "ControllerBox_Open", (a, f) => ClueFaces.Spell(a, f.Wheel("2_2_1", "Dial_Controller_1"))) { Echo = true },
        // The calendar marks a month and a day: the key box's first two wheels and its last two.
        new("openAdultRoomKeyBox", "2_12_1", "Calendar", (a, f) =>
        {
            var digits = ClueFaces.Spell(a, f.Wheel("2_11_1", "Dial_KeyBox_1"), "");
            return digits[..2] + "/" + digits[2..];
        }),
        new("openRecordNeedleBox", "2_7_1", "Photo_Family", (a, f) => ClueFaces.Spell(a, f.Row("2_7_1", "Switch_Needle_", 3))),
        new("openTVTable", "2_22_1", "Result", (a, f) => ClueFaces.Spell(a, f.Row("2_23_1", "Btn_TVTable_", 4))),
        // The hands step a twelfth of a turn: the hour hand shows hours, the long hand five minutes a step.
        new("operatePendulum", "2_7_1", "Image_LyricCard", (a, _) =>
            FormattableString.Invariant($"clock:{(a[0] == 0 ? 12 : a[0])}:{a[1] * 5:00} cake")),
        new("callMom", "2_10_1", "Panel_2_10_2", (a, f) => "phone " + ClueFaces.Spell(a, f.Row("6_9_1", "Key_", 9))),

        // Entrance and corridor
        new("openDoorToEntrance", "6_6_1", "Image_Pendulum", (a, f) => ClueFaces.Spell(a, f.Wheel("7_5_1", "Dial_Door_1"))),
        // The sticker numbers the switches and marks each up (a ring) or down (a cross), two to a row.
        new("switchBreaker", "7_3_1", "Msg_BreakerSticker", (a, _) => string.Join(" | ", a.Chunk(2).Select((row, r) =>
            string.Join(" ", row.Select((up, i) => FormattableString.Invariant($"n{r * 2 + i + 1} {(up == 1 ? "circle" : "cross")}")))))),
        new("switchBreaker", "7_3_1", "Breaker_SwitchesUp", (a, _) => string.Concat(a.Select(d => d.ToString(CultureInfo.InvariantCulture)))) { Echo = true },
        new("openEntranceKeyBox", "7_4_1", "Panel_7_4_2", (a, f) => ClueFaces.Spell(a, f.Wheel("3_3_1", "Dial_EntranceKeyBox_1"), "")),
        new("openEntranceKeyBox", "3_3_1", "EntranceKeyBox_Open", (a, f) => ClueFaces.Spell(a, f.Wheel("3_3_1", "Dial_EntranceKeyBox_1"), "")) { Echo = true },

        // Bath, bedroom and veranda
        new("openDryBatteryBox", "9_1_1", "Laundry", (a, f) => ClueFaces.Spell(a, f.Row("9_2_1", "Switch_Battery_", 3))),
        // The boiler's left arrow turns the crank back (anticlockwise); the plate starts with the flame it lights.
        new("heatBath", "5_6_1", "Boiler_Plate", (a, _) => "flame " + Arrows(a)),
        new("openSewingBoxKeyBox", "5_5_1", "Image_Shinkansen2", (a, f) => ClueFaces.Spell(a, f.Wheel("4_2_1", "Dial_SewingKeyBox_1"))),
        new("openSewingBoxKeyBox", "4_2_1", "MirrorCabinet_Open", (a, f) => ClueFaces.Spell(a, f.Wheel("4_2_1", "Dial_SewingKeyBox_1"))) { Echo = true },
        new("openSewingBoxKeyBox", "4_1_1", "Image_MirrorCabinet_Open", (a, f) => ClueFaces.Spell(a, f.Wheel("4_2_1", "Dial_SewingKeyBox_1"))) { Echo = true },
        new("openDressingTableLower", "6_10_1", "DressingTable_Open", (a, f) => ClueFaces.Spell(a, f.Row("6_10_1", "Btn_Dresser_", 4))),
    ];

    /// <summary>
    /// The house with every clue spelled into its picture. Throws when a judged puzzle has no clue, a clue names
    /// something that is not there, or its thing already carries a value of its own (the answer written twice).
    /// </summary>
    public static HouseDescription Apply(HouseDescription house, IReadOnlyList<ClueDef> clues)
    {
        var index = new HouseIndex(house);
        var faces = new ClueFaces(index);
        foreach (var puzzle in house.Puzzles.Where(p => !clues.Any(c => c.SaveKey == p.SaveKey && !c.Echo)))
            throw new InvalidOperationException($"clue: the puzzle \"{puzzle.SaveKey}\" shows its answer nowhere");
        var values = new Dictionary<(string Vp, string Thing), string>();
        foreach (var clue in clues)
        {
            var puzzle = index.Puzzle(clue.SaveKey)
                ?? throw new InvalidOperationException($"clue: \"{clue.Thing}\" in \"{clue.Viewpoint}\" names the unknown puzzle \"{clue.SaveKey}\"");
            if (!values.TryAdd((clue.Viewpoint, clue.Thing), clue.Spell(puzzle.Answer, faces)))
                throw new InvalidOperationException($"clue: \"{clue.Thing}\" in \"{clue.Viewpoint}\" is listed twice");
        }

        var used = new HashSet<(string, string)>();
        Thing Fill(string vp, Thing thing)
        {
            var filled = thing with { Children = [.. thing.Children.Select(c => Fill(vp, c))] };
            if (!values.TryGetValue((vp, thing.Name), out var value))
                return filled;
            if (thing.State.Contains(':'))
                throw new InvalidOperationException($"clue: \"{thing.Name}\" in \"{vp}\" writes its answer itself (\"{thing.State}\")");
            used.Add((vp, thing.Name));
            var state = thing.State.Length > 0 ? thing.State : ArtKit.Find(thing.Kind)?.States[0] ?? "default";
            return filled with { State = state + ":" + value };
        }

        ItemDef FillZooms(ItemDef item) => item with
        {
            Zooms = [.. item.Zooms.Select(z =>
            {
                if (!values.TryGetValue(("zoom", z.Key), out var value))
                    return z;
                used.Add(("zoom", z.Key));
                return z with { State = value };
            })],
        };

        var result = house with
        {
            Viewpoints = [.. house.Viewpoints.Select(v => v with { Things = [.. v.Things.Select(t => Fill(v.Name, t))] })],
            Items = [.. house.Items.Select(FillZooms)],
        };
        foreach (var missing in values.Keys.Where(k => !used.Contains(k)))
            throw new InvalidOperationException($"clue: no thing \"{missing.Thing}\" in \"{missing.Vp}\"");
        return result;
    }
}
