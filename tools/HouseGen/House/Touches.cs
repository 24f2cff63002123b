namespace Escape.Tools.HouseGen.House;

/// <summary>A thing added to a viewpoint: at its top level, or among the children of a thing; the room's own spots stay on top of it.</summary>
public sealed record AddedThing(string Viewpoint, string Parent, Thing Thing);

/// <summary>A picture a reveal switches on besides its own: a wide view's look of the container it opened.</summary>
public sealed record WideLook(string RevealType, string Viewpoint, string Thing);

/// <summary>
/// What the rooms answer besides their puzzles: things a player taps to look at (a teddy, a locked door) say what
/// they are, and the wide views show open what their close-ups opened.
/// </summary>
public static class Touches
{
    private static Thing Msg(string name, Area box, string key) => new(name, "", box, new MessageTap(key)) { Look = ThingLook.Hidden };

    private static Thing Opened(string name, string kind, Area box, string state) =>
        new(name, kind, box, TapAction.None) { State = state, Look = ThingLook.Own, Active = false };

    public static IReadOnlyList<AddedThing> Added { get; } =
    [
        // The child's room
        new("1_1_1", "", Msg("Msg_SchoolBag", new Area(750, 870, 140, 170), "SchoolBag")),
        new("1_1_1", "", Msg("Msg_Blocks", new Area(285, 440, 125, 90), "Blocks")),
        new("1_1_1", "", Opened("Image_DeskUpper_Open", "child_desk_drawer", new Area(260, 760, 460, 150), "front_open")),
        new("1_1_1", "", Opened("Image_DeskLower_Open", "child_desk_drawer", new Area(260, 930, 460, 170), "front_open")),
        new("1_1_1", "", Opened("Image_MusicBox_Open", "child_music_box", new Area(420, 330, 240, 200), "open")),
        new("1_5_1", "", Msg("Msg_Teddy", new Area(600, 310, 150, 140), "Teddy")),
        new("1_5_1", "", Msg("Msg_Blocks", new Area(790, 370, 120, 80), "Blocks")),
        // The lid above the buttons: the buttons are the lock.
        new("1_5_1", "ToyBox_Closed", Msg("Msg_ToyBox_Locked", new Area(160, 820, 560, 200), "ToyBox_Locked")),
        new("1_9_1", "", Msg("Msg_Teddy", new Area(150, 800, 150, 150), "Teddy")),
        new("1_9_1", "", Msg("Msg_ChildBed", new Area(620, 960, 380, 260), "ChildBed")),
        new("1_19_1", "Panel_1_19_1", Msg("Msg_Door_Locked", new Area(320, 300, 440, 900), "Door_Locked")),

        // Living, dining and kitchen
        new("2_1_1", "", Msg("Msg_Sofa", new Area(800, 830, 260, 290), "Sofa")),
        new("2_1_1", "", Opened("Image_Record_2_1_1", "sideboard_record", new Area(450, 620, 230, 60), "after")),
        new("2_12_1", "", Opened("Image_KeyBox_Open", "key_box", new Area(540, 260, 140, 200), "open")),
        new("2_12_1", "", Opened("Image_Cupboard_Open", "dining_cupboard", new Area(160, 600, 300, 600), "open")),
        new("2_12_1", "", Opened("Image_Stove_On", "stove", new Area(780, 720, 140, 340), "on")),
        new("2_18_1", "Panel_2_18_1", Msg("Msg_Door_Locked", new Area(280, 180, 620, 1040), "Door_Locked")),

        // Entrance, corridor, washroom, veranda
        new("3_1_1", "", Opened("Image_ShoeCabinet_Open_3_1_1", "shoe_cabinet", new Area(800, 760, 120, 480), "side_open")),
        new("7_1_1", "", Opened("Image_BreakerBox_Open", "breaker_box", new Area(440, 140, 200, 160), "open")),
        new("7_2_1", "Door_Bedroom_Closed", Msg("Msg_Door_Locked", new Area(660, 320, 220, 840), "Door_Locked")),
        new("4_1_1", "Panel_4_1_2", Opened("Image_MirrorCabinet_Open", "mirror_cabinet", new Area(300, 180, 440, 420), "open")),
        new("9_1_1", "", Opened("Image_Toolbox_Open", "toolbox", new Area(640, 1000, 300, 200), "small_open")),
    ];

    public static IReadOnlyList<WideLook> WideLooks { get; } =
    [
        new("StudyDeskUpperEffects", "1_2_1", "Image_DeskUpper_Open"),
        new("StudyDeskLowerEffects", "1_3_1", "Image_DeskLower_Open"),
        new("MusicBoxEffects", "1_12_1", "Image_MusicBox_Open"),
        new("StoveEffects", "2_16_1", "Image_Stove_On"),
        new("AdultRoomKeyBoxEffects", "2_11_1", "Image_KeyBox_Open"),
        new("CupboardEffects", "2_13_1", "Image_Cupboard_Open"),
        new("SewingBoxKeyBoxEffects", "4_2_1", "Image_MirrorCabinet_Open"),
        new("DryBatteryBoxEffects", "9_2_1", "Image_Toolbox_Open"),
        new("BreakerBoxEffects", "7_3_1", "Image_BreakerBox_Open"),
        new("PhoneEffects", "6_9_1", "Image_ShoeCabinet_Open_3_1_1"),
        new("RecordActivationController", "2_7_1", "Image_Record_2_1_1"),
    ];

    /// <summary>The house with the things added and each reveal showing its wide look too; throws on a name that is not there.</summary>
    public static HouseDescription Apply(HouseDescription house, IReadOnlyList<AddedThing> added, IReadOnlyList<WideLook> looks)
    {
        // A tapped container's open look comes back at a stage start from its tap's own show list, so the wide look
        // goes there too.
        var tapShows = new Dictionary<(string Vp, string Thing), List<string>>();
        foreach (var look in looks)
            foreach (var c in house.Components.Where(c => c.Type == look.RevealType && c.Viewpoint == look.Viewpoint))
                foreach (var hook in c.Hooks.OfType<ContentHook.TappedHook>())
                {
                    var key = (c.Viewpoint, hook.Thing);
                    if (!tapShows.TryGetValue(key, out var list))
                        tapShows[key] = list = [];
                    list.Add(look.Thing);
                }

        var used = new HashSet<AddedThing>();
        IReadOnlyList<Thing> Under(string vp, string parent, IReadOnlyList<Thing> things)
        {
            var mine = added.Where(a => a.Viewpoint == vp && a.Parent == parent).ToList();
            used.UnionWith(mine);
            // Added things go first, under the room's own spots (a keyhole stays on top of the door's message, the
            // picture book on top of the bed's).
            return [.. mine.Select(a => a.Thing), .. things.Select(t => Shows(vp, t) with { Children = Under(vp, t.Name, t.Children) })];
        }

        Thing Shows(string vp, Thing t) =>
            tapShows.TryGetValue((vp, t.Name), out var extra) && t.Tap is InteractTap tap ? t with { Tap = tap with { Show = [.. tap.Show, .. extra] } } : t;

        var result = house with
        {
            Viewpoints = [.. house.Viewpoints.Select(v => v with { Things = Under(v.Name, "", v.Things) })],
            Components = [.. house.Components.Select(c =>
            {
                var names = looks.Where(l => l.RevealType == c.Type && l.Viewpoint == c.Viewpoint).Select(l => l.Thing).ToList();
                if (names.Count == 0)
                    return c;
                var show = c.Fields.FirstOrDefault(f => f.Name == "ShowObjects")
                    ?? throw new InvalidOperationException($"touches: {c.Type} in \"{c.Viewpoint}\" has no show list");
                var list = (FieldValue.ThingList)show.Value;
                return c with { Fields = [.. c.Fields.Select(f => f == show ? f with { Value = new FieldValue.ThingList([.. list.Names, .. names]) } : f)] };
            })],
        };
        foreach (var missing in added.Where(a => !used.Contains(a)))
            throw new InvalidOperationException($"touches: no thing \"{missing.Parent}\" in \"{missing.Viewpoint}\" for \"{missing.Thing.Name}\"");
        foreach (var look in looks.Where(l => !house.Components.Any(c => c.Type == l.RevealType && c.Viewpoint == l.Viewpoint)))
            throw new InvalidOperationException($"touches: no reveal {look.RevealType} in \"{look.Viewpoint}\"");
        return result;
    }
}
