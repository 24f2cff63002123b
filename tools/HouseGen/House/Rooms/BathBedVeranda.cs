/*
 * Describes four rooms as static lists of viewpoints, items, puzzles and room content, which are
 * built once when the class is initialised. Each viewpoint comes from its own private method,
 * which puts its things together with the small helpers Own, Baked, Spot, Opens and PickUp. Most
 * containers are a closed and an open picture, swapped by a tap or by a solved puzzle, with the
 * item as a child of the open one. The lists meet only through strings: puzzles name widgets,
 * components name the pictures they swap, and pick-ups name the flag they wait for, so a renamed
 * thing must be renamed in each list.
 */
using Escape.Game;

namespace Escape.Tools.HouseGen.House.Rooms;

/// <summary>The house's rooms 4, 5, 6 and 9: the washroom, the bathroom, the parents' bedroom and the veranda, as docs/house.md designs them.</summary>
public static class BathBedVeranda
{
    // The clock's hands set to twenty to three.
    private static readonly int[] ClockAnswer = [3, 8];

    /// <summary>
    /// The full 1080 x 1440 picture, used for the dark and the lit washroom panels. Area is a value
    /// type, so if this field stood below Viewpoints, the panels would be built with a 0 x 0 box
    /// and no error would be raised.
    /// </summary>
    private static readonly Area Whole = new(0, 0, 1080, 1440);

    /// <summary>
    /// The ten states "face:0" to "face:9" that each dial of the mirror cabinet steps through. Each
    /// state's position equals the digit in its name, so the cabinet's answer 3, 7, 4 can be read
    /// either as positions or as digits. Reordering the list would break that match.
    /// </summary>
    private static readonly string[] Digits = [.. Enumerable.Range(0, 10).Select(i => "face:" + i)];

    /// <summary>
    /// A symbol's position here is the index its button reports to the judge, so the answer 0, 1,
    /// 1, 2 means heart, star, star, diamond, and circle is not part of it. Reordering the list
    /// changes the solution. The buttons and their bounce effects are both made from this list, so
    /// their counts stay equal; a fifth button would start at x 900, past the drawer's right edge
    /// at 880.
    /// </summary>
    private static readonly string[] DresserSymbols = ["heart", "star", "diamond", "circle"];

    /// <summary>
    /// A colour's position is the index its switch reports, so the answer 2, 0, 2, 1 means orange,
    /// white, orange, black. The viewpoint makes one switch per colour, but Components counts its
    /// switch effects with a separate range of three, so adding or removing a colour means changing
    /// both places.
    /// </summary>
    private static readonly string[] SwitchColours = ["white", "black", "orange"];

    // Declared after the fields above: static fields start in the order they are written.

    public static IReadOnlyList<Viewpoint> Viewpoints { get; } =
    [
        Washroom(), MirrorCabinet(), Bathroom(), Boiler(),
        BedSide(), DresserSide(), Clock(), Phone(), DressingTable(), SewingBox(),
        Veranda(), Toolbox(),
    ];

    /// <summary>The items found here.</summary>
    public static IReadOnlyList<ItemDef> Items { get; } =
    [
        new ItemDef("DryBattery", "乾電池") { English = "Battery", SortOrder = 130 },
        new ItemDef("ACadapter", "ACアダプター") { English = "AC adapter", SortOrder = 140 },
        new ItemDef("GameCassette", "ゲームカセット") { English = "Game cartridge", SortOrder = 150, Zooms = [new ZoomDef("GameCassette_Label", "zoom/GameCassette_Label")] },
        new ItemDef("Record", "レコード")
        {
            English = "Record", SortOrder = 160, Zooms = [new ZoomDef("Record_Label", "zoom/Record_Label")], Joins = [new JoinDef("RecordNeedle")],
        },
        new ItemDef("DustCloth", "ぞうきん") { English = "Dust cloth", SortOrder = 190 },
        new ItemDef("SewingBoxKey", "裁縫箱の鍵") { English = "Sewing box key", SortOrder = 200 },
        new ItemDef("Treasure1", "宝物のビー玉") { English = "Treasure: marble", SortOrder = 210 },
        new ItemDef("GussetNeedle", "まち針") { English = "Dressmaker's pin", SortOrder = 220 },
    ];

    /// <summary>The puzzles judged here.</summary>
    public static IReadOnlyList<Puzzle> Puzzles { get; } =
    [
        new Puzzle("openDryBatteryBox", JudgeKind.Sequence, "9_2_1", [], [2, 0, 2, 1]),
        new Puzzle("operatePendulum", JudgeKind.MatchAll, "6_6_1", ["Hand_Hour", "Hand_Minute"], ClockAnswer) { RequiredFlag = "useDryBattery" },
        new Puzzle("heatBath", JudgeKind.Sequence, "5_6_1", [], [0, 0, 1, 0]) { UsedItemId = "CrankBig" },
        new Puzzle("openSewingBoxKeyBox", JudgeKind.MatchAll, "4_2_1", ["Dial_SewingKeyBox_1", "Dial_SewingKeyBox_2", "Dial_SewingKeyBox_3"], [3, 7, 4]),
        new Puzzle("openDressingTableLower", JudgeKind.Sequence, "6_10_1", [], [0, 1, 1, 2]),
        new Puzzle("callMom", JudgeKind.Sequence, "6_9_1", [], [6, 2, 8, 0]),
    ];

    /// <summary>The room content here: the reveals of its puzzles and containers and the feedback of its buttons.</summary>
    public static IReadOnlyList<ContentComponent> Components { get; } =
    [
        Reveals.Judged<DryBatteryBoxEffects>("openDryBatteryBox", "9_2_1", "DryBatteryBox_Closed", "DryBatteryBox_Open",
            nameof(DryBatteryBoxEffects.ItemGet_DryBattery), "Open2"),
        Reveals.Judged<SewingBoxKeyBoxEffects>("openSewingBoxKeyBox", "4_2_1", "MirrorCabinet_Closed", "MirrorCabinet_Open",
            nameof(SewingBoxKeyBoxEffects.ItemGet_SewingBoxKey), "Open3"),
        Reveals.Judged<DressingTableLowerEffects>("openDressingTableLower", "6_10_1", "DrawerLower_Closed", "DrawerLower_Open",
            nameof(DressingTableLowerEffects.ItemGet_Treasure1), "Drawer"),
        Reveals.Tapped<WashroomShelfEffects>("4_1_1", "WashroomShelf_Closed", "WashroomShelf_Closed", "WashroomShelf_Open",
            nameof(WashroomShelfEffects.ItemGet_DustCloth), "Open1"),
        Reveals.Tapped<GameCassetteBoxEffects>("6_1_1", "Closet_Closed", "Closet_Closed", "Closet_Open",
            nameof(GameCassetteBoxEffects.ItemGet_GameCassette), "Open1"),
        Reveals.Tapped<RecordBoxEffects>("6_2_1", "RecordBox_Closed", "RecordBox_Closed", "RecordBox_Open",
            nameof(RecordBoxEffects.ItemGet_Record), "Open2"),
        Reveals.Tapped<DressingTableEffects>("6_10_1", "DressingTable_Closed", "DressingTable_Closed", "DressingTable_Open", "", "Open3"),
        Reveals.Tapped<ACadapterBoxEffects>("9_1_1", "ACBox_Closed", "ACBox_Closed", "ACBox_Open",
            nameof(ACadapterBoxEffects.ItemGet_ACadapter), "Open3"),
        .. Enumerable.Range(1, 3).Select(i => Feedback.LampSwitch<DryBatteryBoxSwitchEffect>("9_2_1", $"Switch_Battery_{i}",
            [.. Enumerable.Range(1, 4).Select(n => $"Lamp_Battery_{n}")], "openDryBatteryBox")),
        .. DresserSymbols.Select((_, i) => Feedback.Bounce<DressingTableLowerEffect>("6_10_1", $"Btn_Dresser_{i + 1}", "Press2")),
        .. Enumerable.Range(1, 9).Select(i => Feedback.PhoneKey("6_9_1", $"Key_{i}")),
        Feedback.Crank("5_6_1", "Btn_Boiler_Left", "Crank_Boiler", left: true, "Switch"),
        Feedback.Crank("5_6_1", "Btn_Boiler_Right", "Crank_Boiler", left: false, "Switch"),
    ];

    /// <summary>
    /// Makes a thing with a picture of its own, which is what lets it be switched on and off while
    /// the rest of the view stays as drawn. Pass active: false for a look that something reveals
    /// later. Callers add children, a pivot, a rest scale or an animator by copying the result in a
    /// "with" expression.
    /// </summary>
    private static Thing Own(string name, string kind, Area box, TapAction tap, string state = "", bool active = true) =>
        new(name, kind, box, tap) { State = state, Look = ThingLook.Own, Active = active };

    /// <summary>
    /// Leaves Look at its default, so the thing is drawn into the nearest picture above it.
    /// Move_4_2_1, for instance, becomes part of the lit washroom panel and is missing from the
    /// dark one. There is no active parameter, because a look drawn into another picture cannot be
    /// switched by itself; use Own for anything that must change.
    /// </summary>
    private static Thing Baked(string name, string kind, Area box, TapAction tap, string state = "") =>
        new(name, kind, box, tap) { State = state };

    /// <summary>
    /// A hit area with an empty kind, since nothing is drawn for it; its box has to lie over
    /// something another picture already shows. It starts active, so a spot that should not be
    /// reachable yet belongs under a parent that starts off, as the hot bath's toy spot does.
    /// </summary>
    private static Thing Spot(string name, Area box, TapAction tap) => new(name, "", box, tap) { Look = ThingLook.Hidden };

    /// <summary>
    /// The tap of a container that opens without a puzzle: it saves the key and swaps the two
    /// pictures. The open name comes before the closed one, and as both are strings, a mix-up would
    /// compile and then show and hide the wrong pictures. Where an item lies inside, the same key
    /// is given to its PickUp.
    /// </summary>
    private static TapAction Opens(string key, string open, string closed) => new InteractTap(key) { Show = [open], Hide = [closed] };

    /// <summary>
    /// At stage start the item is shown only if the flag "when" is set, so it does not appear
    /// before its container has been opened. The flag is the container's tap key, such as
    /// "openRecordBox", or the puzzle's save key, such as "openSewingBoxKeyBox"; the string must
    /// match exactly.
    /// </summary>
    private static TapAction PickUp(string item, string when) => new PickUpTap(item) { AppearsWhen = when };

    // The washroom is dark until the breaker is on; everything that can be used lies in its lit picture, so
    // nothing of it can be seen or tapped in the dark.
    private static Viewpoint Washroom() => new("4_1_1")
    {
        Under = "7_1_1", MoveSound = "Move1", Ambience = "AmbienceBath",
        Things =
        [
            Own("Panel_4_1_1", "washroom_view", Whole, TapAction.None, "dark") with
            {
                Children = [Spot("Msg_Dark", new Area(200, 200, 680, 900), new MessageTap("Dark"))],
            },
            Own("Panel_4_1_2", "washroom_view", Whole, TapAction.None, "lit", active: false) with
            {
                Children =
                [
                    Baked("Move_4_2_1", "mirror_cabinet", new Area(300, 180, 440, 420), new MoveTap("4_2_1"), "closed"),
                    Baked("Move_5_5_1", "bath_door", new Area(800, 200, 120, 900), new MoveTap("5_5_1"), "closed"),
                    Own("WashroomShelf_Closed", "washroom_shelf", new Area(300, 880, 440, 300),
                        Opens("openWashroomShelf", "WashroomShelf_Open", "WashroomShelf_Closed"), "closed"),
                    Own("WashroomShelf_Open", "washroom_shelf", new Area(300, 880, 440, 300), TapAction.None, "open", active: false) with
                    {
                        Children = [Own("ItemGet_DustCloth", "rag", new Area(420, 940, 200, 140), PickUp("DustCloth", "openWashroomShelf"))],
                    },
                ],
            },
        ],
    };

    /// <summary>
    /// The dials stand at x 330, 470 and 610, each 120 wide with gaps of 20, so they end at 730,
    /// inside the lock plate that runs from 300 to 780. They are numbered from 1 to match the
    /// widget names in the puzzle, whose order is the order of the answer. Lock and dials are
    /// children of the closed cabinet, so they go when the solved puzzle swaps in the open one.
    /// </summary>
    private static Viewpoint MirrorCabinet() => new("4_2_1")
    {
        Under = "4_1_1", MoveSound = "Move2", Ambience = "AmbienceBath",
        Parts = [new Part("basin_counter", new Area(140, 1200, 800, 240))],
        Things =
        [
            Own("MirrorCabinet_Closed", "mirror_cabinet", new Area(160, 200, 760, 900), TapAction.None, "closed") with
            {
                Children =
                [
                    Own("Lock_MirrorCabinet", "cabinet_lock", new Area(300, 975, 480, 220), TapAction.None),
                    .. new[] { 330f, 470f, 610f }.Select((x, i) => new Thing($"Dial_SewingKeyBox_{i + 1}", "wheel", new Area(x, 1000, 120, 170),
                        new CycleTap(Digits) { Sound = "Press1" }) { Look = ThingLook.Hidden }),
                ],
            },
            Own("MirrorCabinet_Open", "mirror_cabinet", new Area(160, 200, 760, 900), TapAction.None, "open", active: false) with
            {
                Children = [Own("ItemGet_SewingBoxKey", "key", new Area(440, 460, 200, 160), PickUp("SewingBoxKey", "openSewingBoxKeyBox"), "silver")],
            },
        ],
    };

    // The tub leaves the right end of its box to the boiler beside it, whose spot lies over the tub's and wins.
    private static Viewpoint Bathroom() => new("5_5_1")
    {
        Under = "4_1_1", MoveSound = "Move1", Ambience = "AmbienceBath",
        Parts =
        [
            new Part("fogged_window", new Area(420, 120, 300, 250), "clear"),
            new Part("bath_shower", new Area(190, 180, 110, 440)),
            new Part("bath_faucet", new Area(660, 520, 120, 150)),
            new Part("bath_stool", new Area(20, 1190, 210, 200)),
        ],
        Things =
        [
            Own("Panel_5_5_1", "bath_tub", new Area(160, 620, 720, 560), new MessageTap("Bath_Empty"), "empty"),
            Own("Image_HotWater", "hot_water", new Area(160, 700, 680, 360), TapAction.None, "filling", active: false),
            Own("Panel_5_5_2", "bath_tub", new Area(160, 620, 720, 560), TapAction.None, "full", active: false) with
            {
                Children =
                [
                    Spot("Panel_5_5_2_ItemUse_ShinkansenToy", new Area(220, 700, 560, 260),
                        new UseItemTap([new ItemUse("ShinkansenToy")]) { Show = ["Image_Shinkansen2"], NoItemMessage = "Bath_Hot" }),
                ],
            },
            Own("Image_Shinkansen1", "floating_train", new Area(300, 700, 400, 200), TapAction.None, "plain", active: false),
            Own("Image_Shinkansen2", "floating_train", new Area(300, 700, 400, 200), new MessageTap("ToyNumbers"), "numbers", active: false),
            // The steam rests faint; its reveal fades it from there.
            Own("Panel_5_5_2_Yuge1", "bath_steam", new Area(160, 300, 340, 420), TapAction.None, active: false) with { Alpha = 0.25f },
            Own("Panel_5_5_2_Yuge2", "bath_steam", new Area(480, 260, 380, 460), TapAction.None, active: false) with { Alpha = 0.25f },
            Baked("Move_5_6_1", "bath_boiler", new Area(780, 820, 150, 400), new MoveTap("5_6_1"), "unit"),
        ],
    };

    /// <summary>
    /// The buttons report 0 for left and 1 for right, so the answer 0, 0, 1, 0 is left, left,
    /// right, left, and a press counts only while CrankBig is the selected item. The crank's pivot
    /// (540, 720) is the middle of its box, 440 + 100 and 620 + 100; if the box moves, the pivot
    /// must move with it, because it is in picture pixels and not relative to the box.
    /// </summary>
    private static Viewpoint Boiler() => new("5_6_1")
    {
        Under = "5_5_1", MoveSound = "Move2", Ambience = "AmbienceBath",
        Parts = [new Part("bath_boiler", new Area(120, 120, 840, 1140), "front")],
        Things =
        [
            Baked("Boiler_Plate", "card", new Area(200, 200, 680, 280), new MessageTap("BoilerPlate"), "plate"),
            // It turns about its hub.
            Own("Crank_Boiler", "boiler_crank", new Area(440, 620, 200, 200), TapAction.None, "ghost") with
            {
                Animator = Feedback.CrankTurn.Name, Pivot = (540, 720),
            },
            Baked("Btn_Boiler_Left", "arrow_button", new Area(200, 1000, 200, 160), new SequenceTap("heatBath", 0) { RequiredItemId = "CrankBig" }, "left"),
            Baked("Btn_Boiler_Right", "arrow_button", new Area(680, 1000, 200, 160), new SequenceTap("heatBath", 1) { RequiredItemId = "CrankBig" }, "right"),
        ],
    };

    /// <summary>
    /// Left and Right lead to the same view, because the bedroom has two sides. The phone's box
    /// ends at y 980, just below the table's top edge at 975, so the two touch. The spot for the
    /// bed ends at x 700, where the closet begins, so the two hit areas meet without overlapping.
    /// Image_Pendulum_6_1_1 has its own picture because the clock beneath it is drawn into the view
    /// and cannot change.
    /// </summary>
    private static Viewpoint BedSide() => new("6_1_1")
    {
        Left = "6_2_1", Right = "6_2_1", MoveSound = "Move1", Ambience = "DefaultAmbience",
        Parts =
        [
            new Part("picture_frame", new Area(150, 220, 200, 240), "flowers"),
            new Part("bed", new Area(340, 660, 380, 580)),
            new Part("bedside_table", new Area(120, 975, 250, 250)),
        ],
        Things =
        [
            Baked("Move_6_6_1", "wall_clock", new Area(420, 160, 240, 380), new MoveTap("6_6_1"), "shut:12:00"),
            Own("Image_Pendulum_6_1_1", "clock_window", new Area(500, 380, 80, 120), TapAction.None, "open", active: false),
            Baked("Move_6_9_1", "phone", new Area(160, 760, 260, 220), new MoveTap("6_9_1"), "idle"),
            Own("Closet_Closed", "bedroom_closet", new Area(700, 200, 220, 1000), Opens("openGameCassetteBox", "Closet_Open", "Closet_Closed"), "closed"),
            Own("Closet_Open", "bedroom_closet", new Area(700, 200, 220, 1000), TapAction.None, "open", active: false) with
            {
                Children = [Own("ItemGet_GameCassette", "game_cassette", new Area(720, 420, 180, 140), PickUp("GameCassette", "openGameCassetteBox"))],
            },
            Spot("Msg_Bed", new Area(300, 1040, 400, 200), new MessageTap("Bed")),
        ],
    };

    /// <summary>
    /// The sewing box ends at y 720, exactly where the chest begins, so it stands on top of it. The
    /// way to "7_2_1" is a hit area over the open door, which is a plain part and cannot be tapped.
    /// It stops at y 620; carried down the whole door, it would cross the record box, which spans x
    /// 540 to 840 and starts at y 860.
    /// </summary>
    private static Viewpoint DresserSide() => new("6_2_1")
    {
        Left = "6_1_1", Right = "6_1_1", MoveSound = "Move1", Ambience = "DefaultAmbience",
        Parts =
        [
            new Part("picture_frame", new Area(560, 210, 190, 170), "landscape"),
            new Part("rug", new Area(150, 1250, 640, 150)),
            new Part("door", new Area(780, 150, 160, 930), "open"),
            new Part("bedroom_chest", new Area(520, 720, 340, 520)),
        ],
        Things =
        [
            Baked("Move_6_10_1", "vanity", new Area(160, 400, 340, 760), new MoveTap("6_10_1")),
            Own("RecordBox_Closed", "record_box", new Area(540, 860, 300, 260), Opens("openRecordBox", "RecordBox_Open", "RecordBox_Closed"), "closed"),
            Own("RecordBox_Open", "record_box", new Area(540, 860, 300, 260), TapAction.None, "open", active: false) with
            {
                Children = [Own("ItemGet_Record", "record", new Area(580, 880, 220, 200), PickUp("Record", "openRecordBox"))],
            },
            Baked("Move_6_14_1", "sewing_box", new Area(560, 520, 280, 200), new MoveTap("6_14_1"), "closed"),
            Spot("Move_7_2_1", new Area(800, 160, 130, 460), new MoveTap("7_2_1")),
        ],
    };

    // The hands start at 12 and turn clockwise a twelfth at a time; their hit boxes lie either side of the centre
    // (540, 420) so both can be tapped while they overlap.
    private static Viewpoint Clock() => new("6_6_1")
    {
        Under = "6_1_1", MoveSound = "Move2", Ambience = "DefaultAmbience",
        Things =
        [
            Own("Panel_6_6_1", "bedroom_clock", new Area(240, 160, 600, 1100), TapAction.None, "shut"),
            Own("Panel_6_6_2", "bedroom_clock", new Area(240, 160, 600, 1100), TapAction.None, "open", active: false) with
            {
                // It hangs from the top of the case window and, swung out either way, stays inside it.
                Children = [Own("Image_Pendulum", "clock_pendulum", new Area(410, 650, 260, 360), TapAction.None, "default") with { Pivot = (540, 650) }],
            },
            Own("ItemUse_DryBattery", "battery_lid", new Area(760, 560, 120, 160),
                new UseItemTap([new ItemUse("DryBattery")]) { Show = ["Image_Battery_Set"], NoItemMessage = "Clock_NoBattery" }, "open"),
            Own("Image_Battery_Set", "battery_lid", new Area(760, 560, 120, 160), TapAction.None, "set", active: false),
            Own("Hand_Hour", "bedroom_clock_hand", new Area(440, 300, 100, 240), new RotateTap(12, 30) { Sound = "Clock", Pivot = (540, 420) }, "hour"),
            Own("Hand_Minute", "bedroom_clock_hand", new Area(540, 260, 120, 320), new RotateTap(12, 30) { Sound = "Clock", Pivot = (540, 420) }, "minute"),
            // The hands forget their turn at a restart; the running clock shows the time set on a picture of its own,
            // a square about their pivot.
            Own("Hands_Set", "bedroom_clock_hands", new Area(360, 240, 360, 360), TapAction.None,
                $"set:{ClockAnswer[0]}:{ClockAnswer[1]}", active: false),
        ],
    };

    /// <summary>
    /// The nine keys fill a grid of three columns, 180 apart across and 160 down: for i = 8 the box
    /// starts at 300 + 360 = 660 and 620 + 320 = 940. A key reports i, one less than the number in
    /// its name, so the answer 6, 2, 8, 0 is Key_7, Key_3, Key_9, Key_1. With a rest scale of 1.5,
    /// a 120 pixel key is drawn at 80 and scaled back up.
    /// </summary>
    private static Viewpoint Phone() => new("6_9_1")
    {
        Under = "6_1_1", MoveSound = "Move2", Ambience = "DefaultAmbience",
        Parts =
        [
            new Part("wood_top", new Area(0, 880, 1080, 560)),
            new Part("closeup_prop", new Area(16, 1140, 160, 70), "glasses"),
            new Part("closeup_prop", new Area(912, 1090, 160, 110), "paperback"),
            new Part("phone_body", new Area(180, 120, 720, 1120)),
        ],
        Things =
        [
            Baked("Phone_Display", "phone_display", new Area(340, 360, 400, 160), TapAction.None, "blank"),
            Own("Phone_Display_Message", "phone_display", new Area(340, 360, 400, 160), new MessageTap("MomMessage"), "message", active: false),
            .. Enumerable.Range(0, 9).Select(i => Own($"Key_{i + 1}", "key_button", new Area(300 + 180 * (i % 3), 620 + 160 * (i / 3), 120, 120),
                new SequenceTap("callMom", i), "rest:" + (i + 1)) with { RestScale = 1.5f }),
        ],
    };

    /// <summary>
    /// Mirror and drawer work independently. Opening the mirror brings up its dust and the cloth
    /// spot with it, as both are its children; using the cloth hides the dust and removes the spot,
    /// which leaves the mirror's own Lipstick message to be tapped there. The drawer's four buttons
    /// start at x 260, 420, 580 and 740. They belong to the closed drawer, so they disappear when
    /// the puzzle opens it.
    /// </summary>
    private static Viewpoint DressingTable() => new("6_10_1")
    {
        Under = "6_2_1", MoveSound = "Move2", Ambience = "DefaultAmbience",
        Parts = [new Part("vanity_desk", new Area(100, 790, 880, 520))],
        Things =
        [
            Own("DressingTable_Closed", "three_mirror", new Area(220, 160, 640, 640), Opens("openDressingTable", "DressingTable_Open", "DressingTable_Closed"), "closed"),
            Own("DressingTable_Open", "three_mirror", new Area(120, 160, 840, 640), new MessageTap("Lipstick"), "open", active: false) with
            {
                Children =
                [
                    Own("Image_Dust", "mirror_dust", new Area(360, 220, 360, 520), TapAction.None),
                    Spot("ItemUse_DustCloth", new Area(380, 240, 320, 480),
                        new UseItemTap([new ItemUse("DustCloth")]) { Hide = ["Image_Dust"], NoItemMessage = "Mirror_Dusty" }),
                ],
            },
            Own("Image_DustCloth", "rag", new Area(440, 420, 200, 140), TapAction.None, active: false),
            Own("DrawerLower_Closed", "vanity_drawer", new Area(200, 880, 680, 340), TapAction.None, "closed") with
            {
                Children =
                [
                    .. DresserSymbols.Select((symbol, i) => Own($"Btn_Dresser_{i + 1}", "push_button", new Area(260 + 160 * i, 1100, 100, 100),
                        new SequenceTap("openDressingTableLower", i), "rest:" + symbol) with { RestScale = 1.4f }),
                ],
            },
            Own("DrawerLower_Open", "vanity_drawer", new Area(200, 880, 680, 340), TapAction.None, "open", active: false) with
            {
                Children = [Own("ItemGet_Treasure1", "treasure", new Area(460, 920, 160, 160), PickUp("Treasure1", "openDressingTableLower"), "marble")],
            },
        ],
    };

    /// <summary>
    /// Using the key shows the open chest and hides the closed one, which takes the keyhole spot
    /// with it as its child. The two key pictures are separate things that start off, so the hide
    /// list names them as well; otherwise a key switched on in the meantime would stay over the
    /// open chest. The needle is a child of the open chest and waits on the flag "useSewingBoxKey".
    /// </summary>
    private static Viewpoint SewingBox() => new("6_14_1")
    {
        Under = "6_2_1", MoveSound = "Move2", Ambience = "DefaultAmbience",
        Parts =
        [
            new Part("wood_top", new Area(0, 860, 1080, 580)),
            new Part("closeup_prop", new Area(10, 900, 150, 100), "cloth"),
            new Part("closeup_prop", new Area(950, 760, 100, 230), "vase"),
        ],
        Things =
        [
            Own("Panel_6_14_1", "sewing_chest", new Area(160, 360, 760, 640), TapAction.None, "closed") with
            {
                Children =
                [
                    Spot("ItemUse_SewingBoxKey", new Area(480, 620, 120, 140), new UseItemTap([new ItemUse("SewingBoxKey")])
                    {
                        Show = ["Panel_6_14_2"], Hide = ["Panel_6_14_1", "Image_Key1", "Image_Key2"], NoItemMessage = "Locked_Keyhole",
                    }),
                ],
            },
            Own("Image_Key1", "sewing_key", new Area(460, 600, 160, 180), TapAction.None, "in", active: false),
            Own("Image_Key2", "sewing_key", new Area(460, 600, 160, 180), TapAction.None, "turned", active: false),
            Own("Panel_6_14_2", "sewing_chest", new Area(160, 360, 760, 640), TapAction.None, "open", active: false) with
            {
                Children = [Own("ItemGet_GussetNeedle", "sewing_needle", new Area(460, 500, 160, 200), PickUp("GussetNeedle", "useSewingBoxKey"))],
            },
        ],
    };

    /// <summary>
    /// Under leads back into room 2, while the small toolbox leads on to its close-up "9_2_1". The
    /// adapter box opens with a plain tap: both looks share one box, and the adapter, x 240 to 480
    /// and y 880 to 1060, lies inside it as a child of the open look. The adapter box ends at x 580
    /// and the toolbox starts at 640, so their hit areas stay apart.
    /// </summary>
    private static Viewpoint Veranda() => new("9_1_1")
    {
        Under = "2_18_1", MoveSound = "Move1", Ambience = "AmbienceOutside",
        Parts =
        [
            new Part("laundry_posts", new Area(140, 170, 800, 920)),
            new Part("outdoor_unit", new Area(660, 820, 320, 260)),
            new Part("plant", new Area(30, 900, 120, 320)),
            new Part("sandals", new Area(290, 1280, 170, 90)),
        ],
        Things =
        [
            Baked("Laundry", "laundry", new Area(160, 160, 760, 360), new MessageTap("Laundry"), "default"),
            Own("ACBox_Closed", "veranda_box", new Area(160, 820, 420, 400), Opens("openACadapterBox", "ACBox_Open", "ACBox_Closed"), "closed"),
            Own("ACBox_Open", "veranda_box", new Area(160, 820, 420, 400), TapAction.None, "open", active: false) with
            {
                Children = [Own("ItemGet_ACadapter", "ac_adapter", new Area(240, 880, 240, 180), PickUp("ACadapter", "openACadapterBox"))],
            },
            Baked("Move_9_2_1", "toolbox", new Area(640, 1000, 300, 200), new MoveTap("9_2_1"), "small"),
        ],
    };

    /// <summary>
    /// There are four lamps because the answer 2, 0, 2, 1 has four presses, though there are only
    /// three switches. Lamps start at x 300, 440, 580 and 720, switches at 280, 480 and 680, and
    /// both rows end at x 800, inside the box. Components builds the same "Lamp_Battery_" and
    /// "Switch_Battery_" names from 1 upwards, so names and counts must agree. As children of the
    /// closed toolbox, lamps and switches go when it opens.
    /// </summary>
    private static Viewpoint Toolbox() => new("9_2_1")
    {
        Under = "9_1_1", MoveSound = "Move2", Ambience = "AmbienceOutside",
        Parts =
        [
            new Part("closeup_prop", new Area(0, 960, 136, 170), "watering_can"),
            new Part("closeup_prop", new Area(940, 1060, 130, 84), "gloves"),
        ],
        Things =
        [
            Own("DryBatteryBox_Closed", "toolbox", new Area(140, 300, 800, 800), TapAction.None, "closed") with
            {
                Children =
                [
                    // Lit lamps, switched on one by one by the switches.
                    .. Enumerable.Range(0, 4).Select(i => Own($"Lamp_Battery_{i + 1}", "indicator_lamp", new Area(300 + 140 * i, 560, 80, 80), TapAction.None, "on", active: false)),
                    .. SwitchColours.Select((colour, i) => Own($"Switch_Battery_{i + 1}", "toggle_switch", new Area(280 + 200 * i, 800, 120, 180),
                        new SequenceTap("openDryBatteryBox", i), "rest:" + colour) with { RestScale = 1.5f }),
                ],
            },
            Own("DryBatteryBox_Open", "toolbox", new Area(140, 300, 800, 800), TapAction.None, "open", active: false) with
            {
                Children = [Own("ItemGet_DryBattery", "dry_battery", new Area(440, 560, 200, 200), PickUp("DryBattery", "openDryBatteryBox"))],
            },
        ],
    };
}
