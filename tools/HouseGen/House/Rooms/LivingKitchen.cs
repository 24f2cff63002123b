using System.Globalization;
using Escape.Game;

namespace Escape.Tools.HouseGen.House.Rooms;

/// <summary>The house's room 2, the living, dining and kitchen rooms, as docs/house.md designs them.</summary>
public static class LivingKitchen
{
    // A knob turns a quarter at a time from off; the states name its pictures at each quarter.
    private static readonly string[] KnobStates = ["off", "low", "mid", "high"];
    private static readonly int[] StoveAnswer = [3, 1, 2];

    private const string Living = "AmbienceLiving";
    private const string Kitchen = "AmbienceKitchen";

    private static readonly string[] Digits = [.. Enumerable.Range(0, 10).Select(i => "face:" + i.ToString(CultureInfo.InvariantCulture))];

    // Declared before the viewpoints, which are built from them.
    /// <summary>The big TV's screen on the TV wall.</summary>
    private static readonly Area Screen = A(140, 180, 800, 520);

    private static readonly string[] RackButtons = ["red", "blue", "yellow", "green"];

    /// <summary>The racers and their lanes: local y from the bottom centre of the race (the screen's), all starting 350 left of it.</summary>
    private static readonly (string Name, float LocalY)[] Racers = [("Red", -48), ("Green", -220), ("Yellow", -161.5f), ("Blue", -104.4f)];

    public static IReadOnlyList<Viewpoint> Viewpoints { get; } =
    [
        // The living room: the door to the corridor, the sideboard with the record player, the low table, the
        // floor lamp with the balloon tied to it.
        new Viewpoint("2_1_1")
        {
            Left = "2_12_1", Right = "2_22_1", MoveSound = "Move1", Ambience = Living,
            Parts =
            [
                new Part("picture_frame", A(480, 200, 280, 240), "landscape"),
                new Part("plant", A(30, 860, 110, 240)),
                new Part("sideboard", A(420, 560, 400, 520)),
                new Part("floor_lamp", A(860, 390, 200, 700)),
                new Part("rug", A(300, 1150, 700, 220)),
                new Part("sofa", A(800, 830, 260, 290)),
            ],
            Things =
            [
                Baked("Move_7_1_1", "door", A(160, 240, 240, 860), new MoveTap("7_1_1"), "closed"),
                Hit("Move_2_7_1", A(420, 560, 400, 340), new MoveTap("2_7_1")),
                // The low table stands on the rug in front of the sideboard, clear of it.
                Baked("Move_2_2_1", "low_table", A(400, 1110, 440, 190), new MoveTap("2_2_1")),
                Hit("Move_2_10_1", A(860, 200, 200, 420), new MoveTap("2_10_1")),
                Own("Balloon_2_1_1", "balloon", A(880, 200, 160, 200), TapAction.None, "whole"),
            ],
        },

        // The low table: the game case with its colour lock, the TV guide.
        new Viewpoint("2_2_1")
        {
            Under = "2_1_1", MoveSound = "Move2", Ambience = Living,
            Parts =
            [
                new Part("closeup_surface", A(0, 200, 1080, 1140), "low_table"),
                new Part("closeup_prop", A(30, 1090, 150, 150), "teacup"),
                new Part("closeup_prop", A(890, 1060, 180, 150), "teapot"),
            ],
            Things =
            [
                Own("ControllerBox_Closed", "game_case", A(140, 300, 800, 500), TapAction.None, "closed") with
                {
                    Children = Wheels("Dial_Controller_", [230, 410, 590, 770], 560, 120, 160, ["face:red", "face:blue", "face:yellow", "face:green"]),
                },
                Shown("ControllerBox_Open", "game_case", A(140, 300, 800, 500), "open"),
                PickUp("ItemGet_Controller", "game_controller", A(340, 380, 400, 260), "Controller", "openControllerBox"),
                Baked("TVGuide", "tv_guide", A(200, 900, 680, 360), new MessageTap("TVGuide"), "default"),
            ],
        },

        // The sideboard: the record player (its arm without a needle), the family photo, the needle drawer.
        new Viewpoint("2_7_1")
        {
            Under = "2_1_1", MoveSound = "Move2", Ambience = Living,
            Parts =
            [
                new Part("cupboard_frame", A(40, 620, 1000, 700), "plain"),
                new Part("closeup_surface", A(20, 540, 1040, 100), "sideboard"),
                new Part("closeup_prop", A(40, 390, 100, 200), "vase"),
                new Part("turntable", A(160, 220, 680, 360), "empty"),
            ],
            Things =
            [
                Hit("ItemUse_Record", A(160, 220, 460, 360), new UseItemTap([new ItemUse("Record")]) { Show = ["Image_Record_Set"], NoItemMessage = "RecordPlayer" }),
                // The bare arm is a picture of its own: it goes with its spot, and the fitted needle takes its place.
                Own("ItemUse_RecordNeedle", "tone_arm", A(640, 220, 200, 360),
                    new UseItemTap([new ItemUse("RecordNeedle")]) { Show = ["Image_Needle_Set"], NoItemMessage = "RecordPlayer" }, "bare"),
                // The set record carries the turning one, which shows with it and flips through its pictures once the
                // machine starts; the record at rest after playing covers both.
                Shown("Image_Record_Set", "record_disc", A(200, 260, 380, 280), "still") with
                {
                    Children =
                    [
                        Own("Image_RecordAnimation", "record_disc", A(200, 260, 380, 280), TapAction.None, CutScenes.RecordFrames[0]) with
                        {
                            Animator = CutScenes.RecordSpin.Name, Frames = CutScenes.RecordFrames, Pivot = (390, 400),
                        },
                    ],
                },
                Shown("Image_Needle_Set", "tone_arm", A(640, 220, 200, 360), "needle"),
                // Over the arm at rest, which it hides while the record plays.
                Shown("Image_RecordNeedleMove", "tone_arm", A(560, 220, 270, 320), "lowered"),
                Shown("Image_RecordAfter", "turntable", A(160, 220, 680, 360), "after"),
                Shown("Image_LyricCard", "card", A(620, 600, 280, 160), "paper") with { Tap = new MessageTap("LyricCard") },
                Baked("Photo_Family", "family_photo", A(820, 200, 220, 280), new MessageTap("FamilyPhoto"), "default"),
                Own("NeedleBox_Closed", "needle_box", A(160, 800, 760, 400), TapAction.None, "closed") with
                {
                    Children =
                    [
                        .. new[] { "red", "blue", "green" }.Select((colour, i) =>
                            Own($"Switch_Needle_{i + 1}", "toggle_switch", A(260 + 220 * i, 1000, 120, 160), new SequenceTap("openRecordNeedleBox", i), "rest:" + colour) with { RestScale = 0.65f }),
                        // Lit lamps, switched on one by one by the switches.
                        .. Enumerable.Range(0, 4).Select(i => Shown($"Lamp_Needle_{i + 1}", "indicator_lamp", A(300 + 120 * i, 860, 80, 80), "on")),
                    ],
                },
                Shown("NeedleBox_Open", "needle_box", A(160, 800, 760, 400), "open"),
                PickUp("ItemGet_RecordNeedle", "record_needle", A(420, 900, 240, 160), "RecordNeedle", "openRecordNeedleBox"),
            ],
        },

        // The balloon tied to the floor lamp, with a card inside it.
        new Viewpoint("2_10_1")
        {
            Under = "2_1_1", MoveSound = "Move2", Ambience = Living,
            Parts = [new Part("floor_lamp", A(440, 810, 200, 630))],
            Things =
            [
                Own("Balloon_2_10_1", "balloon_card", A(300, 160, 480, 640), TapAction.None, "whole") with
                {
                    Children =
                    [
                        Hit("ItemUse_GussetNeedle", A(340, 200, 400, 560), new UseItemTap([new ItemUse("GussetNeedle")])
                        {
                            Show = ["Panel_2_10_2"], Hide = ["Balloon_2_10_1", "Balloon_2_1_1"], NoItemMessage = "Balloon",
                        }),
                    ],
                },
                Shown("GussetNeedle", "sewing_needle", A(700, 640, 160, 160)),
                Shown("Panel_2_10_2", "balloon_card", A(200, 700, 680, 520), "burst") with { Tap = new MessageTap("MomCard") },
            ],
        },

        // The key box on the dining wall.
        new Viewpoint("2_11_1")
        {
            Background = "kitchen", Under = "2_12_1", MoveSound = "Move2", Ambience = Kitchen,
            Things =
            [
                Own("KeyBox_Closed", "key_box", A(190, 260, 700, 800), TapAction.None, "closed") with
                {
                    Children = Wheels("Dial_KeyBox_", [240, 400, 560, 720], 700, 120, 180, Digits),
                },
                Shown("KeyBox_Open", "key_box", A(190, 260, 700, 800), "open"),
                PickUp("ItemGet_AdultRoomKey", "key", A(440, 380, 200, 260), "AdultRoomKey", "openAdultRoomKeyBox", "green"),
            ],
        },

        // The dining and kitchen side: calendar and key box on the wall, the cupboard, the counter, the stove, the table.
        new Viewpoint("2_12_1")
        {
            Background = "kitchen", Left = "2_18_1", Right = "2_1_1", MoveSound = "Move1", Ambience = Kitchen,
            Parts =
            [
                new Part("shelf", A(720, 230, 210, 200), "closed"),
                new Part("range_hood", A(770, 540, 160, 150)),
                new Part("pot", A(815, 676, 70, 64), "still"),
                new Part("chair", A(470, 900, 150, 240)),
                new Part("chair", A(700, 900, 150, 240)),
            ],
            Things =
            [
                Baked("Calendar", "calendar", A(200, 180, 300, 360), new MessageTap("Calendar"), "mark"),
                Baked("Move_2_11_1", "key_box", A(540, 260, 140, 200), new MoveTap("2_11_1"), "closed"),
                Baked("Move_2_13_1", "dining_cupboard", A(160, 600, 300, 600), new MoveTap("2_13_1")),
                Baked("Move_2_14_1", "sink", A(500, 640, 260, 420), new MoveTap("2_14_1")),
                Baked("Move_2_16_1", "stove", A(780, 720, 140, 340), new MoveTap("2_16_1"), "off"),
                Baked("Msg_Table", "dining_table", A(420, 1080, 480, 180), new MessageTap("DiningTable")),
            ],
        },

        // The cupboard with its glass doors, and the dining shelf's drawer with the animal lock.
        new Viewpoint("2_13_1")
        {
            Background = "kitchen", Under = "2_12_1", MoveSound = "Move2", Ambience = Kitchen,
            Parts = [new Part("cupboard_frame", A(140, 140, 800, 1140))],
            Things =
            [
                Own("Cupboard_Closed", "glass_cupboard", A(160, 160, 760, 560), TapAction.None, "closed") with
                {
                    Children =
                    [
                        Hit("Cupboard_Doors", A(180, 180, 720, 520), new InteractTap("openCupboard") { Show = ["Cupboard_Open"], Hide = ["Cupboard_Closed"] }),
                    ],
                },
                Shown("Cupboard_Open", "glass_cupboard", A(160, 160, 760, 560), "open") with { Tap = new MessageTap("Cups") },
                Own("DKShelf_Closed", "dk_shelf", A(160, 800, 760, 420), TapAction.None, "closed:cat dog rabbit") with
                {
                    Children = Wheels("Dial_DKShelf_", [300, 470, 640], 940, 140, 200, Digits),
                },
                Shown("DKShelf_Open", "dk_shelf", A(160, 800, 760, 420), "open"),
                PickUp("ItemGet_VerandaKey", "key", A(440, 860, 200, 160), "VerandaKey", "openDKShelf", "teal"),
            ],
        },

        // The kitchen counter: the spice jars over the cabinet, the sink, the fridge.
        new Viewpoint("2_14_1")
        {
            Background = "kitchen", Under = "2_12_1", Right = "2_16_1", MoveSound = "Move2", Ambience = Kitchen,
            Parts =
            [
                new Part("wall_plank", A(140, 420, 640, 36)),
                new Part("counter", A(0, 780, 780, 660)),
                new Part("fridge_tall", A(780, 160, 150, 1000), "closed"),
            ],
            Things =
            [
                .. new[] { "soy", "sugar", "vinegar", "salt" }.Select((jar, i) =>
                    Baked($"Jar_{i + 1}", "spice_jar", A(160 + 150 * i, 240, 120, 180), new SequenceTap("openKitchenShelf", i), "rest:" + jar)),
                .. new[] { "soy", "sugar", "vinegar", "salt" }.Select((jar, i) =>
                    Shown($"Jar_Pressed_{i + 1}", "spice_jar", A(160 + 150 * i, 240, 120, 180), "pressed:" + jar)),
                Own("KitchenShelf_Closed", "kitchen_cabinet", A(140, 460, 640, 260), TapAction.None, "closed"),
                Shown("KitchenShelf_Open", "kitchen_cabinet", A(140, 460, 640, 260), "open"),
                Baked("ItemUse_Pan", "sink_basin", A(160, 820, 560, 300), new UseItemTap([new ItemUse("Pan")]) { NoItemMessage = "Sink" }),
                Shown("FryingPan", "frying_pan", A(260, 820, 360, 240), "dirty"),
                // It rests at the left rim of the pan and rubs 200 across its body to the right rim, rocking about its middle.
                Shown("Tawashi", "scrub_brush", A(190, 860, 160, 120)) with { Pivot = (270, 920) },
                Own("Fridge_Closed", "fridge_tall", A(780, 160, 150, 1000),
                    new InteractTap("openRefrigerator") { Show = ["Fridge_Open"], Hide = ["Fridge_Closed"] }, "closed"),
                // Only the fridge's middle door opens: swung left from the top of the fridge it would cover the
                // salt jar, which could then never be pressed.
                Shown("Fridge_Open", "fridge_open", A(600, 430, 330, 370), "default") with { Tap = new MessageTap("FridgeNote") },
                // After the fridge, so the pan stays in reach where the open door overlaps the cabinet.
                PickUp("ItemGet_Pan", "frying_pan", A(300, 480, 320, 200), "Pan", "openKitchenShelf", "dirty"),
            ],
        },

        // The stove: three burners, three knobs, the pot on the back right burner under the window.
        new Viewpoint("2_16_1")
        {
            Background = "kitchen", Left = "2_14_1", Under = "2_12_1", MoveSound = "Move2", Ambience = Kitchen,
            Parts =
            [
                new Part("window", A(620, 170, 280, 190), "day"),
                new Part("stove_top", A(100, 460, 880, 980)),
                new Part("pot", A(650, 440, 240, 200), "still"),
            ],
            Things =
            [
                Hit("ItemUse_CleanedPan", A(160, 420, 360, 260), new UseItemTap([new ItemUse("CleanedPan")]) { Show = ["Image_Pan_OnStove"], NoItemMessage = "Stove_NeedPan" }),
                Shown("Fire1", "burner_flame", A(200, 560, 260, 120)),
                Shown("Fire2", "burner_flame", A(450, 520, 180, 100)),
                Shown("Fire3", "burner_flame", A(640, 560, 260, 120)),
                // Over the flames, which show round its edge.
                Shown("Image_Pan_OnStove", "pan_on_burner", A(140, 380, 420, 260)),
                .. Enumerable.Range(0, 3).Select(i =>
                    Own($"Knob_{i + 1}", "stove_knob", A(240 + 240 * i, 900, 140, 140), new RotateTap(4, 90) { Sound = "Switch" }, "off")),
                // The knobs forget their turn at a restart, so the lit stove shows them set on pictures of their own.
                .. Enumerable.Range(0, 3).Select(i =>
                    Shown($"Knob_{i + 1}_Set", "stove_knob", A(240 + 240 * i, 900, 140, 140), KnobStates[StoveAnswer[i]])),
                Hit("Move_2_17_1", A(600, 160, 320, 320), new MoveTap("2_17_1")),
            ],
        },

        // Above the stove: the pot, the window that fogs up, the shelf cabinet with its wheels one above the other.
        new Viewpoint("2_17_1")
        {
            Background = "kitchen", Under = "2_16_1", MoveSound = "Move2", Ambience = Kitchen,
            Parts =
            [
                new Part("fogged_window", A(200, 160, 520, 460), "clear"),
                new Part("tabletop", A(0, 1120, 1080, 320), "metal"),
                new Part("pot", A(200, 760, 440, 420), "still"),
            ],
            Things =
            [
                Shown("Boil1", "pot_boil", A(200, 760, 440, 420), "stage1"),
                Shown("Boil2", "pot_boil", A(200, 760, 440, 420), "stage2"),
                Shown("Boil3", "pot_boil", A(200, 760, 440, 420), "stage3"),
                Shown("Steam_Code", "fogged_window", A(200, 160, 520, 460), "fogged") with { Tap = new MessageTap("SteamWindow") },
                Own("StoveShelf_Closed", "stove_shelf", A(700, 820, 220, 420), TapAction.None, "closed") with
                {
                    Children = [.. Enumerable.Range(0, 3).Select(i => Wheel($"Dial_StoveShelf_{i + 1}", A(740, 850 + 130 * i, 160, 110), Digits))],
                },
                Shown("StoveShelf_Open", "stove_shelf", A(700, 820, 220, 420), "open"),
                PickUp("ItemGet_Treasure3", "treasure", A(740, 880, 160, 160), "Treasure3", "openStoveShelf", "medal"),
            ],
        },

        // The veranda window: the glass door with its lock, curtains, and at the left edge the TV seen small.
        new Viewpoint("2_18_1")
        {
            Left = "2_22_1", Right = "2_12_1", MoveSound = "Move1", Ambience = Living,
            Parts =
            [
                new Part("rack_body", A(0, 470, 250, 610)),
                new Part("tv_set", TvAround(A(40, 300, 180, 120))),
                new Part("curtain", A(150, 90, 140, 1010), "left"),
                new Part("curtain", A(890, 90, 150, 1010), "right"),
            ],
            Things =
            [
                Own("Panel_2_18_1", "sliding_door", A(260, 160, 660, 1080), TapAction.None, "closed") with
                {
                    Children =
                    [
                        Baked("ItemUse_VerandaKey", "lock_plate", A(560, 700, 120, 160), new UseItemTap([new ItemUse("VerandaKey")])
                        {
                            Show = ["Panel_2_18_2"], Hide = ["Panel_2_18_1", "Image_Key1", "Image_Key2"], NoItemMessage = "Locked_Keyhole",
                        }, "empty"),
                    ],
                },
                Shown("Image_Key1", "lock_plate", A(540, 680, 160, 200), "key_in:teal"),
                Shown("Image_Key2", "lock_plate", A(540, 680, 160, 200), "key_turned:teal"),
                Shown("Panel_2_18_2", "sliding_door", A(260, 160, 660, 1080), "open") with
                {
                    Children = [Hit("Move_9_1_1", A(300, 200, 560, 960), new MoveTap("9_1_1"))],
                },
                // The TV's programmes, back to front as on the TV wall.
                Own("Panel_2_18_2_Image_Cooking", "tv_screen", A(40, 300, 180, 120), TapAction.None, "cooking"),
                Shown("Panel_2_18_2_Image_Anime", "tv_screen", A(40, 300, 180, 120), "anime"),
                Shown("Panel_2_18_2_Image_Input", "tv_screen", A(40, 300, 180, 120), "input"),
                Shown("Panel_2_18_2_Image_Result", "tv_screen", A(40, 300, 180, 120), "result"),
            ],
        },

        // The TV wall: the television large, its channel buttons, the rack below.
        new Viewpoint("2_22_1")
        {
            Left = "2_1_1", Right = "2_18_1", MoveSound = "Move1", Ambience = Living,
            Parts =
            [
                new Part("tv_set", TvAround(Screen)),
                new Part("tv_rack", A(200, 850, 680, 390)),
                new Part("plant", A(940, 900, 120, 240)),
            ],
            Things =
            [
                // Screen layers, back to front: the cooking show, the cartoon, the input screen, the race, its result.
                Own("Panel_2_22_1_Image_Cooking", "tv_screen", Screen, new MessageTap("TVCooking"), "cooking"),
                Shown("Panel_2_22_1_Image_Anime", "tv_screen", Screen, "anime"),
                Shown("Panel_2_22_1_Image_Input", "tv_screen", Screen, "input"),
                // The race is laid out from the bottom middle of the screen, and nothing of it shows beyond the screen.
                Shown("Game", "race", Screen, "backdrop") with
                {
                    Pivot = (Screen.X + Screen.W / 2, Screen.Bottom), ClipsInside = true,
                    Children =
                    [
                        // Longer than the screen by the length of its scroll, held at its bottom-left corner.
                        Own("Road", "race", A(Screen.X, Screen.Bottom - 260, 1400, 260), TapAction.None, "road") with { Pivot = (Screen.X, Screen.Bottom) },
                        .. Racers.Select(r => Own(r.Name, "race_car", RacerBox(r.LocalY), TapAction.None, r.Name.ToLowerInvariant()) with
                        {
                            Pivot = (Screen.X + Screen.W / 2 - 350, Screen.Bottom + r.LocalY),
                        }),
                    ],
                },
                Shown("Result", "tv_screen", Screen, "result") with { Tap = new MessageTap("RaceResult") },
                .. Enumerable.Range(0, 4).Select(i =>
                    Baked($"Btn_TV_{i + 1}", "key_button", A(300 + 120 * i, 740, 100, 80), new SequenceTap("changeTVChannel", i), $"rest:{i + 1}")),
                .. Enumerable.Range(0, 4).Select(i =>
                    Shown($"Btn_TV_Pressed_{i + 1}", "key_button", A(300 + 120 * i, 740, 100, 80), $"pressed:{i + 1}")),
                Hit("Move_2_23_1", A(200, 900, 680, 340), new MoveTap("2_23_1")),
            ],
        },

        // The TV rack: the console with its cassette slot and controller port, the wall socket, the drawer with buttons.
        new Viewpoint("2_23_1")
        {
            Under = "2_22_1", MoveSound = "Move2", Ambience = Living,
            Parts =
            [
                new Part("rack_body", A(120, 440, 840, 820)),
                new Part("console_front", A(180, 290, 540, 180)),
            ],
            Things =
            [
                Hit("ItemUse_GameCassette", A(200, 240, 300, 160), new UseItemTap([new ItemUse("GameCassette")]) { Show = ["Image_Cassette_Set"], NoItemMessage = "Console" }),
                Hit("ItemUse_Controller", A(520, 260, 180, 140), new UseItemTap([new ItemUse("Controller")]) { Show = ["Image_Controller_Set"], NoItemMessage = "Console" }),
                Baked("ItemUse_ACadapter", "wall_socket", A(760, 240, 160, 200), new UseItemTap([new ItemUse("ACadapter")]) { Show = ["Image_ACadapter_Set"], NoItemMessage = "Console" }),
                Shown("Image_Cassette_Set", "plugged", A(200, 240, 300, 160), "cassette"),
                Shown("Image_Controller_Set", "plugged", A(520, 260, 180, 140), "controller"),
                Shown("Image_ACadapter_Set", "plugged", A(760, 240, 160, 200), "adapter"),
                Own("TVTable_Closed", "rack_drawer", A(160, 700, 760, 460), TapAction.None, "closed") with
                {
                    Children =
                    [
                        .. RackButtons.Select((colour, i) =>
                            Baked($"Btn_TVTable_{i + 1}", "push_button", A(260 + 160 * i, 1040, 100, 100), new SequenceTap("openTVTable", i), "rest:" + colour)),
                        .. RackButtons.Select((colour, i) =>
                            Shown($"Btn_TVTable_Pressed_{i + 1}", "push_button", A(260 + 160 * i, 1040, 100, 100), "pressed:" + colour)),
                    ],
                },
                Shown("TVTable_Open", "rack_drawer", A(160, 700, 760, 460), "open:red blue yellow green"),
                PickUp("ItemGet_Treasure2", "treasure", A(440, 760, 200, 180), "Treasure2", "openTVTable", "shell"),
            ],
        },
    ];

    /// <summary>The items found here.</summary>
    public static IReadOnlyList<ItemDef> Items { get; } =
    [
        new ItemDef("Pan", "汚れたフライパン") { English = "Dirty frying pan", SortOrder = 60 },
        new ItemDef("CleanedPan", "きれいなフライパン") { English = "Clean frying pan", SortOrder = 70, GivenByCutScene = true },
        new ItemDef("Treasure3", "宝物のメダル") { English = "Treasure: medal", SortOrder = 80 },
        new ItemDef("VerandaKey", "ベランダの鍵") { English = "Veranda key", SortOrder = 90 },
        new ItemDef("Controller", "ゲームのコントローラー") { English = "Game controller", SortOrder = 100 },
        new ItemDef("AdultRoomKey", "寝室の鍵") { English = "Bedroom key", SortOrder = 110 },
        new ItemDef("RecordNeedle", "レコード針") { English = "Record needle", SortOrder = 120, Joins = [new JoinDef("Record")] },
        new ItemDef("Treasure2", "宝物の貝がら") { English = "Treasure: seashell", SortOrder = 170 },
    ];

    /// <summary>The puzzles judged here.</summary>
    public static IReadOnlyList<Puzzle> Puzzles { get; } =
    [
        new Puzzle("openKitchenShelf", JudgeKind.Sequence, "2_14_1", [], [1, 3, 2, 0]),
        new Puzzle("lightStove", JudgeKind.MatchAll, "2_16_1", ["Knob_1", "Knob_2", "Knob_3"], StoveAnswer) { RequiredFlag = "useCleanedPan" },
        new Puzzle("openStoveShelf", JudgeKind.MatchAll, "2_17_1", ["Dial_StoveShelf_1", "Dial_StoveShelf_2", "Dial_StoveShelf_3"], [5, 1, 8]),
        new Puzzle("openDKShelf", JudgeKind.MatchAll, "2_13_1", ["Dial_DKShelf_1", "Dial_DKShelf_2", "Dial_DKShelf_3"], [6, 2, 9]),
        new Puzzle("changeTVChannel", JudgeKind.Sequence, "2_22_1", [], [2, 0, 3]),
        new Puzzle("openControllerBox", JudgeKind.MatchAll, "2_2_1", ["Dial_Controller_1", "Dial_Controller_2", "Dial_Controller_3", "Dial_Controller_4"], [2, 0, 3, 1]),
        new Puzzle("openAdultRoomKeyBox", JudgeKind.MatchAll, "2_11_1", ["Dial_KeyBox_1", "Dial_KeyBox_2", "Dial_KeyBox_3", "Dial_KeyBox_4"], [1, 1, 2, 0]),
        new Puzzle("openRecordNeedleBox", JudgeKind.Sequence, "2_7_1", [], [2, 0, 0, 1]),
        new Puzzle("openTVTable", JudgeKind.Sequence, "2_23_1", [], [1, 2, 0, 3]),
    ];

    /// <summary>The room content here: the reveals of its puzzles and containers and the feedback of its buttons.</summary>
    public static IReadOnlyList<ContentComponent> Components { get; } =
    [
        Reveals.Judged<KitchenShelfEffects>("openKitchenShelf", "2_14_1", "KitchenShelf_Closed", "KitchenShelf_Open",
            nameof(KitchenShelfEffects.ItemGet_Pan), "Open1"),
        Reveals.Judged<StoveShelfEffects>("openStoveShelf", "2_17_1", "StoveShelf_Closed", "StoveShelf_Open",
            nameof(StoveShelfEffects.ItemGet_Treasure3), "Open2"),
        Reveals.Judged<DKShelfEffects>("openDKShelf", "2_13_1", "DKShelf_Closed", "DKShelf_Open",
            nameof(DKShelfEffects.ItemGet_VerandaKey), "Drawer"),
        // The cartoon ends with the game case open: the TV waits for the console.
        Reveals.Judged<ControllerBoxEffects>("openControllerBox", "2_2_1", "ControllerBox_Closed", "ControllerBox_Open",
            nameof(ControllerBoxEffects.ItemGet_Controller), "Open2",
            show: ["Panel_2_22_1_Image_Input", "Panel_2_18_2_Image_Input"], hide: ["Panel_2_22_1_Image_Anime", "Panel_2_18_2_Image_Anime"]),
        Reveals.Judged<AdultRoomKeyBoxEffects>("openAdultRoomKeyBox", "2_11_1", "KeyBox_Closed", "KeyBox_Open",
            nameof(AdultRoomKeyBoxEffects.ItemGet_AdultRoomKey), "Open1"),
        Reveals.Judged<RecordNeedleEffects>("openRecordNeedleBox", "2_7_1", "NeedleBox_Closed", "NeedleBox_Open",
            nameof(RecordNeedleEffects.ItemGet_RecordNeedle), "Open3"),
        Reveals.Judged<TVTableEffects>("openTVTable", "2_23_1", "TVTable_Closed", "TVTable_Open",
            nameof(TVTableEffects.ItemGet_Treasure2), "Drawer"),
        Reveals.Tapped<CupboardEffects>("2_13_1", "Cupboard_Doors", "Cupboard_Closed", "Cupboard_Open", "", "Open3"),
        Reveals.Tapped<RefrigeratorEffects>("2_14_1", "Fridge_Closed", "Fridge_Closed", "Fridge_Open", "", "Open1"),
        .. Enumerable.Range(1, 4).Select(i => Feedback.Flash<KitchenShelfEffect>("2_14_1", $"Jar_{i}", $"Jar_Pressed_{i}", "Press1")),
        .. Enumerable.Range(1, 4).Select(i => Feedback.Flash<TVSwitchEffect>("2_22_1", $"Btn_TV_{i}", $"Btn_TV_Pressed_{i}", "Press3")),
        .. Enumerable.Range(1, 4).Select(i => Feedback.Flash<TVTableEffect>("2_23_1", $"Btn_TVTable_{i}", $"Btn_TVTable_Pressed_{i}", "Press3")),
        .. Enumerable.Range(1, 3).Select(i => Feedback.LampSwitch<RecordNeedleBoxEffect>("2_7_1", $"Switch_Needle_{i}",
            [.. Enumerable.Range(1, 4).Select(n => $"Lamp_Needle_{n}")], "openRecordNeedleBox")),
    ];

    private static Area RacerBox(float localY) => A(Screen.X + Screen.W / 2 - 350 - 50, Screen.Bottom + localY - 25, 100, 50);

    /// <summary>The TV set whose screen (see the tv_set kind) lies exactly on the given box.</summary>
    private static Area TvAround(Area screen)
    {
        var w = screen.W / 0.93f;
        var h = screen.H / 0.7f;
        return A(screen.X - 0.035f * w, screen.Y - 0.04f * h, w, h);
    }

    private static Area A(float x, float y, float w, float h) => new(x, y, w, h);

    /// <summary>Drawn into the picture it lies on; only a hit area of its own.</summary>
    private static Thing Baked(string name, string kind, Area box, TapAction tap, string state = "") =>
        new(name, kind, box, tap) { State = state, Look = ThingLook.Baked };

    private static Thing Own(string name, string kind, Area box, TapAction tap, string state = "") =>
        new(name, kind, box, tap) { State = state, Look = ThingLook.Own };

    /// <summary>A hit area over what the picture already shows.</summary>
    private static Thing Hit(string name, Area box, TapAction tap) => new(name, "", box, tap) { Look = ThingLook.Hidden };

    /// <summary>A picture of its own that something else shows later (a reveal, a cut-scene, a pressed look).</summary>
    private static Thing Shown(string name, string kind, Area box, string state = "") =>
        new(name, kind, box, TapAction.None) { State = state, Look = ThingLook.Own, Active = false };

    /// <summary>An item lying in a box that a puzzle opens: it appears once that puzzle's flag is set.</summary>
    private static Thing PickUp(string name, string kind, Area box, string itemId, string appearsWhen, string state = "") =>
        new(name, kind, box, new PickUpTap(itemId) { AppearsWhen = appearsWhen }) { State = state, Look = ThingLook.Own, Active = false };

    private static Thing Wheel(string name, Area box, IReadOnlyList<string> faces) =>
        new(name, "wheel", box, new CycleTap(faces) { Sound = "Press1" }) { Look = ThingLook.Hidden };

    private static Thing[] Wheels(string prefix, float[] xs, float y, float w, float h, IReadOnlyList<string> faces) =>
        [.. xs.Select((x, i) => Wheel(prefix + (i + 1).ToString(CultureInfo.InvariantCulture), A(x, y, w, h), faces))];
}
