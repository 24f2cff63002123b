/*
 * Describes the entrance hall, the corridor and the view outside as plain data: viewpoints to look
 * from, items, puzzles and the components that reveal things. One method per viewpoint builds its
 * parts and things, and small helpers build the repeated dials, switches and hollows. The lists
 * are tied together by text alone: a puzzle names its dials, a component names the things it shows
 * or hides, and a pick-up names the flag it waits for, so a rename has to reach all of them.
 * Static initialisers run from top to bottom, so the arrays must stay above the viewpoints, whose
 * builders read them.
 */
using Escape.Engine.Ui;
using Escape.Game;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen.House.Rooms;

/// <summary>The house's rooms 3, 7 and 8: the entrance hall, the corridor and in front of the house, as docs/house.md designs them.</summary>
public static class EntranceCorridor
{
    /// <summary>
    /// The full picture, 1080 wide and 1440 high, used for backdrops. The boxes below, those of
    /// children included, are measured from this picture's corner and not from the parent's: a key
    /// box dial at y 700 lies inside its box, which runs from 500 to 920.
    /// </summary>
    private static readonly Area Whole = new(0, 0, 1080, 1440);

    /// <summary>
    /// The index of a face is also its digit, so the key box answer [2, 9, 5] reads directly as
    /// 2-9-5. Reordering the faces would change which digits that answer stands for.
    /// </summary>
    private static readonly string[] Digits = ["face:0", "face:1", "face:2", "face:3", "face:4", "face:5", "face:6", "face:7", "face:8", "face:9"];

    // The glass door's wheels, in the order of the pendulum's disc: triangle, circle, square, star.
    private static readonly string[] DoorSymbols = ["face:triangle", "face:circle", "face:square", "face:star"];
    /// <summary>
    /// Positions in DoorSymbols, one per wheel from left to right: 3, 0, 2, 1 reads star, triangle,
    /// square, circle. Both the puzzle and the pictures of the opened lock take their values from
    /// here, so changing the answer here keeps them in step, while reordering DoorSymbols changes
    /// the symbols in both.
    /// </summary>
    private static readonly int[] DoorAnswer = [3, 0, 2, 1];

    // A breaker switch rests down (position 0) and slides up (position 1), 40 px either side of the middle of its
    // slot. A sliding widget starts at its box, so the box is the down place and the up place is 80 px above it.
    private static readonly (float X, float Y)[] SwitchPlaces = [(0, 0), (0, -80)];

    /// <summary>
    /// Built once, when the class is first initialised, so later reads return the same list. A new
    /// builder method has no effect until it is called here, and an exception in one of them makes
    /// the whole class fail to initialise.
    /// </summary>
    public static IReadOnlyList<Viewpoint> Viewpoints { get; } =
    [
        FrontDoor(), LookingBack(), ShoeCabinet(),
        TowardTheEntrance(), TowardTheBedrooms(), UpTheLadder(), TreasureBox(), GlassDoorLock(),
        Outside(),
    ];

    /// <summary>The items found here.</summary>
    public static IReadOnlyList<ItemDef> Items { get; } =
    [
        new ItemDef("Stepladder", "脚立") { English = "Stepladder", SortOrder = 180 },
        new ItemDef("EntranceKey", "玄関の鍵") { English = "Front door key", SortOrder = 230 },
    ];

    /// <summary>The puzzles judged here.</summary>
    public static IReadOnlyList<Puzzle> Puzzles { get; } =
    [
        new Puzzle("openDoorToEntrance", JudgeKind.MatchAll, "7_5_1", ["Dial_Door_1", "Dial_Door_2", "Dial_Door_3", "Dial_Door_4"], DoorAnswer),
        new Puzzle("switchBreaker", JudgeKind.MatchAll, "7_3_1", ["Switch_Breaker_1", "Switch_Breaker_2", "Switch_Breaker_3", "Switch_Breaker_4"], [1, 0, 1, 1]),
        new Puzzle("openEntranceKeyBox", JudgeKind.MatchAll, "3_3_1", ["Dial_EntranceKeyBox_1", "Dial_EntranceKeyBox_2", "Dial_EntranceKeyBox_3"], [2, 9, 5]),
    ];

    /// <summary>The room content here: the reveals of its puzzles and containers, and the finale.</summary>
    public static IReadOnlyList<ContentComponent> Components { get; } =
    [
        Reveals.Judged<EntranceKeyBoxEffects>("openEntranceKeyBox", "3_3_1", "EntranceKeyBox_Closed", "EntranceKeyBox_Open",
            nameof(EntranceKeyBoxEffects.ItemGet_EntranceKey), "Box2"),
        Reveals.Tapped<PostEffects>("3_1_1", "Post_Closed", "Post_Closed", "Post_Open", "", "Paper"),
        Reveals.Tapped<StorageRoomEffects>("3_2_1", "StorageRoom_Closed", "StorageRoom_Closed", "StorageRoom_Open",
            nameof(StorageRoomEffects.ItemGet_Stepladder), "Open1"),
        Reveals.Tapped<BreakerBoxEffects>("7_3_1", "BreakerBox_Closed", "BreakerBox_Closed", "BreakerBox_Open", "", "Open2"),
        // The finale, on a holder of the front door's viewpoint; the parents' picture is the view outside's.
        ContentComponent.Of<EntranceKeySequence>("3_1_1")
            .With(nameof(EntranceKeySequence.Image_Key1), FieldValue.Thing("Image_Key1"))
            .With(nameof(EntranceKeySequence.Image_Key2), FieldValue.Thing("Image_Key2"))
            .With(nameof(EntranceKeySequence.Panel_3_1_2), FieldValue.Thing("Panel_3_1_2"))
            .With(nameof(EntranceKeySequence.Image_Parents), FieldValue.Thing("Image_Parents"))
            .With(nameof(EntranceKeySequence.showAfterUse), FieldValue.Things())
            .With(nameof(EntranceKeySequence.hideAfterUse), FieldValue.Things())
            .With(nameof(EntranceKeySequence.keyItemId), FieldValue.Text("EntranceKey"))
            .With(EntranceKeySequence.LoadingUIField, FieldValue.Screen(StageFrame.LoadingPanel))
            .With(EntranceKeySequence.SliderField, FieldValue.Screen(StageFrame.LoadingPanel + "/Bar", nameof(Slider)))
            .Hook(ContentHook.Used("ItemUse_EntranceKey", "EntranceKey", nameof(EntranceKeySequence.UseEntranceKeySequence))),
    ];

    // 3_1_1: the front door, its letter box on the inside, the shoe cabinet at the right.
    private static Viewpoint FrontDoor() => new("3_1_1")
    {
        Left = "3_2_1", Right = "3_2_1", MoveSound = "Move1", Ambience = "DefaultAmbience",
        Parts =
        [
            new Part("hall_backdrop", Whole, "entrance"),
            new Part("coat_hook", new Area(40, 260, 180, 380), "coat"),
            new Part("rug", new Area(330, 1290, 380, 90)),
        ],
        Things =
        [
            new Thing("FrontDoor", "entrance_door", new Area(260, 140, 520, 1120), TapAction.None)
            {
                // This door has no tap of its own; the lock plate among its children takes the
                // key. The open door, Panel_3_1_2, uses exactly the same box, so the two must be
                // moved or resized together.
                State = "closed",
                Children =
                [
                    new Thing("ItemUse_EntranceKey", "lock_plate", new Area(660, 700, 100, 160),
                        new UseItemTap([new ItemUse("EntranceKey")]) { NoItemMessage = "FrontDoor_Locked" })
                    {
                        // Unlike the bedroom's lock, this one lists nothing to show or hide. Using
                        // the key is hooked to EntranceKeySequence in Components, which is handed
                        // the two key pictures, the open door and the parents' picture by name.
                        State = "empty",
                    },
                ],
            },
            new Thing("Image_Key1", "key_in_door", new Area(640, 680, 140, 200), TapAction.None) { State = "in:brass/0.5", Look = ThingLook.Own, Active = false },
            new Thing("Image_Key2", "key_in_door", new Area(640, 680, 140, 200), TapAction.None) { State = "turned:brass/0.5", Look = ThingLook.Own, Active = false },
            new Thing("Post_Closed", "letter_slot", new Area(360, 880, 320, 120),
                new InteractTap("openPost") { Show = ["Post_Open"], Hide = ["Post_Closed"] })
            {
                // The names of the closed and the open slot appear both in this tap and in the
                // PostEffects entry in Components, so rename them in both. The open picture shares
                // the top edge at 880 but is 200 high instead of 120, so it reaches 80 further
                // down.
                State = "closed", Look = ThingLook.Own,
            },
            new Thing("Post_Open", "letter_slot", new Area(360, 880, 320, 200), new MessageTap("Postcard")) { State = "open", Look = ThingLook.Own, Active = false },
            new Thing("Move_3_3_1", "shoe_cabinet", new Area(800, 760, 120, 480), new MoveTap("3_3_1")) { State = "side" },
            // Last, so that the opened door covers everything on the closed one.
            new Thing("Panel_3_1_2", "entrance_door", new Area(260, 140, 520, 1120), TapAction.None) { State = "open", Look = ThingLook.Own, Active = false },
        ],
    };

    // 3_2_1: looking back from the front door: the glass door to the corridor, the storage closet, the umbrella stand.
    private static Viewpoint LookingBack() => new("3_2_1")
    {
        Left = "3_1_1", Right = "3_1_1", MoveSound = "Move1", Ambience = "DefaultAmbience",
        Parts =
        [
            new Part("hall_backdrop", Whole, "entrance_step"),
            // The glass door and the umbrella stand in front of it are drawn as parts so the stand stays in front.
            new Part("glass_door", new Area(160, 200, 380, 960), "open:corridor"),
            new Part("umbrella_stand", new Area(180, 880, 200, 400)),
            new Part("picture_frame", new Area(940, 260, 120, 150), "flowers"),
        ],
        Things =
        [
            new Thing("Move_7_1_1", "glass_door", new Area(160, 200, 380, 960), new MoveTap("7_1_1")) { Look = ThingLook.Hidden },
            new Thing("StorageRoom_Closed", "storage_closet", new Area(600, 200, 320, 960),
                new InteractTap("openStorageRoom") { Show = ["StorageRoom_Open"], Hide = ["StorageRoom_Closed"] })
            {
                // The tap's id, openStorageRoom, is also the flag the stepladder waits for in
                // AppearsWhen. If the two texts differ, the closet opens but the ladder is not
                // tied to it any more.
                State = "closed", Look = ThingLook.Own,
            },
            new Thing("StorageRoom_Open", "storage_closet", new Area(600, 200, 320, 960), TapAction.None) { State = "open", Look = ThingLook.Own, Active = false },
            new Thing("ItemGet_Stepladder", "tall_stepladder", new Area(640, 360, 240, 700), new PickUpTap("Stepladder") { AppearsWhen = "openStorageRoom" })
            {
                // Placed after the open closet in the list so that it lies in front of it, with
                // its box (640 to 880 across, 360 to 1060 down) inside the closet's. The item id
                // must match the ItemDef above and the ItemUse in 7_1_1, where the ladder is set
                // up.
                State = "folded", Look = ThingLook.Own, Active = false,
            },
            new Thing("Msg_Umbrellas", "umbrella_stand", new Area(180, 1160, 200, 120), new MessageTap("Umbrellas")) { Look = ThingLook.Hidden },
        ],
    };

    // 3_3_1: the shoe cabinet, locked until Mum opens it from afar; the key box inside.
    private static Viewpoint ShoeCabinet() => new("3_3_1")
    {
        Under = "3_1_1", MoveSound = "Move2", Ambience = "DefaultAmbience",
        Things =
        [
            new Thing("ShoeCabinet_Closed", "shoe_cabinet", new Area(140, 200, 800, 1000), new MessageTap("ShoeCabinet_Locked")) { State = "closed", Look = ThingLook.Own },
            new Thing("ShoeCabinet_Open", "shoe_cabinet", new Area(140, 200, 800, 1000), TapAction.None)
            {
                State = "open", Look = ThingLook.Own, Active = false,
                Children =
                [
                    new Thing("EntranceKeyBox_Closed", "shoe_key_box", new Area(300, 500, 480, 420), TapAction.None)
                    {
                        // The dials are children of the closed box, so they disappear with it when
                        // the open one takes its place. They are 110 wide and start 120 apart,
                        // which leaves gaps of 10; the last ends at 700, inside the box's right
                        // edge at 780.
                        State = "closed", Look = ThingLook.Own,
                        Children = [KeyBoxDial(1, 350), KeyBoxDial(2, 470), KeyBoxDial(3, 590)],
                    },
                    new Thing("EntranceKeyBox_Open", "shoe_key_box", new Area(300, 500, 480, 420), TapAction.None) { State = "open", Look = ThingLook.Own, Active = false },
                ],
            },
            new Thing("ItemGet_EntranceKey", "key", new Area(440, 560, 200, 200), new PickUpTap("EntranceKey") { AppearsWhen = "openEntranceKeyBox" })
            {
                // The key is a sibling of the cabinet and not a child of the box, and comes last
                // so that it lies over both. It waits for openEntranceKeyBox, the id of the puzzle
                // solved on the three dials. Its brass look is the one the key pictures in the
                // front door use.
                State = "brass", Look = ThingLook.Own, Active = false,
            },
        ],
    };

    /// <summary>
    /// The number becomes part of the name, and the puzzle lists its dials as Dial_EntranceKeyBox_1
    /// to 3 in the order of its answer. The numbers therefore have to run from left to right for
    /// the code to be read that way.
    /// </summary>
    private static Thing KeyBoxDial(int n, float x) =>
        new($"Dial_EntranceKeyBox_{n}", "wheel", new Area(x, 700, 110, 160), new CycleTap(Digits) { Sound = "Press1" }) { Look = ThingLook.Hidden };

    // 7_1_1: the corridor toward the entrance, the glass door at its end and the breaker box high above it.
    private static Viewpoint TowardTheEntrance() => new("7_1_1")
    {
        Left = "7_2_1", Right = "7_2_1", MoveSound = "Move1", Ambience = "DefaultAmbience",
        Parts = [new Part("corridor_view", Whole, "entrance")],
        Things =
        [
            new Thing("Move_2_1_1", "side_door", new Area(160, 320, 200, 860), new MoveTap("2_1_1")) { State = "left" },
            new Thing("Move_4_1_1", "side_door", new Area(720, 320, 200, 860), new MoveTap("4_1_1")) { State = "right" },
            new Thing("Door_Entrance_Closed", "glass_door", new Area(420, 380, 240, 640), new MoveTap("7_5_1")) { State = "closed", Look = ThingLook.Own },
            new Thing("Door_Entrance_Open", "glass_door", new Area(420, 380, 240, 640), new MoveTap("3_1_1")) { State = "open:entrance", Look = ThingLook.Own, Active = false },
            new Thing("BreakerBox_High", "breaker_box", new Area(440, 140, 200, 160), new MessageTap("TooHigh")) { State = "closed" },
            new Thing("ItemUse_Stepladder", "tall_stepladder", new Area(400, 1060, 280, 200),
                new UseItemTap([new ItemUse("Stepladder")])
                {
                    Show = ["Image_LadderSet", "Image_LadderTop", "BreakerBox", "UpperCupboard"],
                    NoItemMessage = "Ladder_Place",
                })
            {
                // An invisible spot on the floor. Using the ladder here shows things in two
                // viewpoints: the standing ladder in this one, and the ladder's top, the breaker
                // box and the upper cupboard in 7_3_1, which all start inactive. The way up,
                // Move_7_3_1, is a child of the standing ladder, so it cannot be tapped before
                // that. The ladder comes later in the list, so its spot lies over this one once it
                // stands.
                Look = ThingLook.Hidden,
            },
            new Thing("Image_LadderSet", "tall_stepladder", new Area(420, 300, 240, 960), TapAction.None)
            {
                State = "standing", Look = ThingLook.Own, Active = false,
                // The ladder stands in front of the glass door, the only way to the entrance: its spot is the part
                // of the ladder below the door, so the door keeps its taps.
                Children = [new Thing("Move_7_3_1", "tall_stepladder", new Area(440, 1020, 200, 240), new MoveTap("7_3_1")) { Look = ThingLook.Hidden }],
            },
        ],
    };

    // 7_2_1: the corridor toward the bedrooms: the child's room (open), the parents' bedroom (locked), a photo.
    private static Viewpoint TowardTheBedrooms() => new("7_2_1")
    {
        Left = "7_1_1", Right = "7_1_1", MoveSound = "Move1", Ambience = "DefaultAmbience",
        Parts =
        [
            new Part("hall_backdrop", Whole, "corridor"),
            new Part("plant", new Area(450, 960, 140, 220)),
        ],
        Things =
        [
            new Thing("Move_1_5_1", "hall_door", new Area(160, 300, 240, 880), new MoveTap("1_5_1")) { State = "open:childroom" },
            new Thing("Door_Bedroom_Closed", "hall_door", new Area(640, 300, 260, 880), TapAction.None)
            {
                State = "closed:left", Look = ThingLook.Own,
                Children =
                [
                    new Thing("ItemUse_AdultRoomKey", "lock_plate", new Area(660, 640, 100, 140),
                        new UseItemTap([new ItemUse("AdultRoomKey")])
                        {
                            Show = ["Door_Bedroom_Open"],
                            Hide = ["Door_Bedroom_Closed", "Image_Key1", "Image_Key2"],
                            NoItemMessage = "Locked_Keyhole",
                        })
                    {
                        // Hiding Door_Bedroom_Closed takes this lock away too, since it is a child
                        // of that door. The key pictures are siblings of the door, so they have to
                        // be hidden by name. Image_Key1 and Image_Key2 are also names in 3_1_1, so
                        // the name alone does not tell which viewpoint's picture is meant.
                        State = "empty",
                    },
                ],
            },
            new Thing("Image_Key1", "key_in_door", new Area(640, 580, 140, 180), TapAction.None) { State = "in:green/0.72", Look = ThingLook.Own, Active = false },
            new Thing("Image_Key2", "key_in_door", new Area(640, 580, 140, 180), TapAction.None) { State = "turned:green/0.72", Look = ThingLook.Own, Active = false },
            new Thing("Door_Bedroom_Open", "hall_door", new Area(640, 300, 260, 880), new MoveTap("6_1_1")) { State = "open:bedroom left", Look = ThingLook.Own, Active = false },
            new Thing("Msg_Photo", "picture_frame", new Area(440, 300, 160, 200), new MessageTap("CorridorPhoto")) { State = "parents" },
        ],
    };

    // 7_3_1: up on the stepladder: the breaker box and the upper cupboard, both faded in once the ladder stands.
    private static Viewpoint UpTheLadder() => new("7_3_1")
    {
        Under = "7_1_1", MoveSound = "Move2", Ambience = "DefaultAmbience",
        Parts = [new Part("hall_backdrop", Whole, "high")],
        Things =
        [
            new Thing("Image_LadderTop", "ladder_top", new Area(340, 1000, 400, 280), TapAction.None) { Look = ThingLook.Own, Active = false },
            // The shut box is its own picture, so the ladder's cut-scene fades it in; its cover is only a hit area on it.
            new Thing("BreakerBox", "breaker_box", new Area(120, 200, 420, 640), TapAction.None)
            {
                State = "closed", Look = ThingLook.Own, Active = false,
                Children =
                [
                    new Thing("BreakerBox_Closed", "breaker_box", new Area(120, 200, 420, 640),
                        new InteractTap("openBreakerBox") { Show = ["BreakerBox_Open"], Hide = ["BreakerBox_Closed"] })
                    {
                        // The tap hides this hit area and not BreakerBox itself. The open box is a
                        // child of BreakerBox as well, so hiding the parent would take it away
                        // too. Instead the closed picture stays where it is, and the open one
                        // covers it on the same box.
                        Look = ThingLook.Hidden,
                    },
                    new Thing("BreakerBox_Open", "breaker_box", new Area(120, 200, 420, 640), TapAction.None)
                    {
                        State = "open", Look = ThingLook.Own, Active = false,
                        Children =
                        [
                            new Thing("Msg_BreakerSticker", "card", new Area(140, 220, 380, 120), new MessageTap("BreakerSticker"))
                            {
                                // A child of the open box, so the sticker can be read once the
                                // cover is open. It ends at y 340, well above the levers, which
                                // reach up to 440 when switched on.
                                State = "sticker",
                            },
                            new Thing("Breaker_Switches", "breaker_levers", new Area(150, 480, 350, 200), TapAction.None)
                            {
                                Look = ThingLook.Hidden,
                                Children = [BreakerSwitch(1), BreakerSwitch(2), BreakerSwitch(3), BreakerSwitch(4)],
                            },
                        ],
                    },
                ],
            },
            new Thing("Image_Switch", "main_switch", new Area(160, 720, 340, 100), TapAction.None) { State = "up", Look = ThingLook.Own, Active = false },
            new Thing("Breaker_SwitchesUp", "breaker_levers", new Area(150, 480, 350, 200), TapAction.None) { State = "set", Look = ThingLook.Own, Active = false },
            new Thing("UpperCupboard", "upper_cupboard", new Area(600, 200, 320, 500), TapAction.None)
            {
                State = "closed", Look = ThingLook.Own, Active = false,
                Children = [new Thing("Move_7_4_1", "upper_cupboard", new Area(620, 220, 280, 460), new MoveTap("7_4_1")) { Look = ThingLook.Hidden }],
            },
        ],
    };

    /// <summary>
    /// The levers stand 90 apart and are 80 wide: x is 150, 240, 330 and 420, and the last ends at
    /// 500, the right edge of Breaker_Switches. The box at y 520 is the down place with its middle
    /// at 620; 80 higher the middle is at 540, so both lie 40 from the group's middle at 580. The
    /// puzzle's answer [1, 0, 1, 1] means up, down, up, up.
    /// </summary>
    private static Thing BreakerSwitch(int n) =>
        new($"Switch_Breaker_{n}", "breaker_lever", new Area(150 + 90 * (n - 1), 520, 80, 200), new SlideTap(SwitchPlaces) { Sound = "Switch" })
        {
            // A lever moves, so it needs a picture apart from the box behind it, while the group
            // around the four is just a hidden holder. Breaker_SwitchesUp repeats the group's box
            // as a single picture, so moving the levers means moving that too.
            Look = ThingLook.Own,
        };

    // 7_4_1: the treasure box in the upper cupboard, three hollows in its lid.
    private static Viewpoint TreasureBox() => new("7_4_1")
    {
        Under = "7_3_1", MoveSound = "Move2", Ambience = "DefaultAmbience",
        Parts = [new Part("upper_cupboard", new Area(40, 120, 1000, 1060), "inside")],
        Things =
        [
            new Thing("Panel_7_4_1", "treasure_box", new Area(140, 300, 800, 700), TapAction.None)
            {
                // The hollows are 180 wide and start 220 apart, leaving 90 free at either end of
                // the lid. The pictures of the set treasures are siblings of this panel, so hiding
                // it would not hide them; the open box comes last in the list and covers them.
                State = "closed", Look = ThingLook.Own,
                Children = [Hollow(1, 230), Hollow(2, 450), Hollow(3, 670)],
            },
            new Thing("Image_Treasure1_Set", "treasure", new Area(230, 500, 180, 180), TapAction.None) { State = "marble", Look = ThingLook.Own, Active = false },
            new Thing("Image_Treasure2_Set", "treasure", new Area(450, 500, 180, 180), TapAction.None) { State = "shell", Look = ThingLook.Own, Active = false },
            new Thing("Image_Treasure3_Set", "treasure", new Area(670, 500, 180, 180), TapAction.None) { State = "medal", Look = ThingLook.Own, Active = false },
            new Thing("Panel_7_4_2", "treasure_box", new Area(140, 300, 800, 700), new MessageTap("TreasureCard")) { State = "open", Look = ThingLook.Own, Active = false },
        ],
    };

    /// <summary>
    /// One number links three names: Hollow(2, 450) makes the spot ItemUse_Treasure2, takes the
    /// item Treasure2 and shows Image_Treasure2_Set. A hollow accepts its own treasure and answers
    /// with Treasure_Need otherwise. The x must equal that of the matching set picture, which is
    /// written out by hand in the viewpoint.
    /// </summary>
    private static Thing Hollow(int n, float x) =>
        new($"ItemUse_Treasure{n}", "treasure", new Area(x, 500, 180, 180),
            new UseItemTap([new ItemUse($"Treasure{n}")]) { Show = [$"Image_Treasure{n}_Set"], NoItemMessage = "Treasure_Need" })
        {
            // The empty hollow is already part of the lid's picture, so this is just a place to
            // tap. The treasure is seen through the separate set picture.
            Look = ThingLook.Hidden,
        };

    // 7_5_1: the glass door's lock, four symbol wheels on a brass plate.
    private static Viewpoint GlassDoorLock() => new("7_5_1")
    {
        Under = "7_1_1", MoveSound = "Move2", Ambience = "DefaultAmbience",
        Parts = [new Part("glass_panel", Whole)],
        Things =
        [
            new Thing("Lock_Plate", "dial_lock_plate", new Area(200, 300, 680, 760), TapAction.None),
            DoorDial(1, 250), DoorDial(2, 410), DoorDial(3, 570), DoorDial(4, 730),
            // The wheels forget their faces at a restart; the opened lock shows its answer on pictures of its own.
            DoorDialSet(1, 250), DoorDialSet(2, 410), DoorDialSet(3, 570), DoorDialSet(4, 730),
        ],
    };

    /// <summary>
    /// The number must match the dial names in openDoorToEntrance, whose answer is given in the
    /// same order. With a width of 120 and starts 160 apart, the four wheels run from 250 to 850 on
    /// the plate, which spans 200 to 880.
    /// </summary>
    private static Thing DoorDial(int n, float x) =>
        new($"Dial_Door_{n}", "wheel", new Area(x, 600, 120, 180), new CycleTap(DoorSymbols) { Sound = "Press1" }) { Look = ThingLook.Hidden };

    /// <summary>
    /// Shows the solved face of one wheel: for n = 1, DoorAnswer[0] is 3 and DoorSymbols[3] is the
    /// star. The number counts from 1 to 4; anything else reads outside the array while the class
    /// is being initialised. The x and the box must equal those of DoorDial, so that the picture
    /// lies exactly over its wheel.
    /// </summary>
    private static Thing DoorDialSet(int n, float x) =>
        new($"Dial_Door_{n}_Set", "wheel", new Area(x, 600, 120, 180), TapAction.None)
        {
            State = DoorSymbols[DoorAnswer[n - 1]], Look = ThingLook.Own, Active = false,
        };

    // 8_1_1: outside the open front door in evening light; reached only by the ending, where the parents fade in.
    private static Viewpoint Outside() => new("8_1_1")
    {
        Ambience = "AmbienceOutside", CutSceneOnly = true,
        Parts = [new Part("evening_garden", Whole)],
        Things = [new Thing("Image_Parents", "parents_waving", new Area(240, 400, 600, 800), TapAction.None) { Look = ThingLook.Own, Active = false }],
    };
}
