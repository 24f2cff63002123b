/*
 * Builds the data of one escape-game room: its viewpoints, the items picked up in it, the puzzles
 * with their answers, and the components that react to them. The four public lists are filled
 * once, when the class is initialised; the viewpoints come from private builders that start from
 * Room or CloseUp and add Parts and Things. The lists are joined by strings alone: a Thing's name,
 * a puzzle's name and an item's id recur in taps, AppearsWhen, Show, Hide and Components, so a
 * rename has to reach each place. One line of play runs from the upper drawer's small crank to the
 * music box; the marimba box gives the ballerina, her stage opens the little drawer, and the key
 * in it opens the door.
 */
using Escape.Game;

namespace Escape.Tools.HouseGen.House.Rooms;

/// <summary>The house's room 1, the child's room (where the game starts), as docs/house.md designs them.</summary>
public static class ChildRoom
{
    /// <summary>
    /// Room and CloseUp both set this, and each viewpoint is built by one of them, so the whole
    /// room shares one ambience name.
    /// </summary>
    private const string Ambience = "AmbienceChildRoom";

    /// <summary>
    /// The full canvas, which each close-up gives to its child_closeup background. An Area reads
    /// left, top, width, height, with y growing downwards: the crank's Area(760, 560, 160, 160) has
    /// its hub at (840, 640), which is 760 + 80 and 560 + 80. Static initialisers run from top to
    /// bottom, so this has to stay above Viewpoints, or the close-ups would be built with a default
    /// value.
    /// </summary>
    private static readonly Area Whole = new(0, 0, 1080, 1440);

    // Declared before the viewpoints, which are built from them.
    private static readonly string[] Digits = ["face:0", "face:1", "face:2", "face:3", "face:4", "face:5", "face:6", "face:7", "face:8", "face:9"];

    // The lower drawer's wheels: ○ △ □ ☆ (0–3).
    private static readonly string[] Shapes = ["face:circle", "face:triangle", "face:square", "face:star"];

    // The toy box's buttons, left to right (index 0–3).
    private static readonly string[] ToyBoxColours = ["blue", "red", "green", "yellow"];

    /// <summary>
    /// One entry per marimba bar, from left to right. The length of the array sets how many bars,
    /// mallets and mallet feedbacks are made, and the position sets the names: index 2 gives Bar_3,
    /// Mallet_3 and the sound Marimba3. The answer of openMarimbaBox uses the index, so reordering
    /// the colours repaints the bars but leaves the tune alone, while adding a colour also calls
    /// for a ninth sound and room on the frame.
    /// </summary>
    private static readonly string[] BarColours = ["red", "orange", "yellow", "green", "lightblue", "blue", "purple", "pink"];

    /// <summary>
    /// The builders run once, here, so a new viewpoint method has no effect until it is called in
    /// this list. Four walls form a ring, going right: 1_1_1, 1_5_1, 1_9_1, 1_19_1 and back to
    /// 1_1_1. The other seven are close-ups, each reached by a MoveTap on the viewpoint that it
    /// names as its Under.
    /// </summary>
    public static IReadOnlyList<Viewpoint> Viewpoints { get; } =
    [
        DeskWall(), UpperDrawer(), LowerDrawer(), ToyWall(), BedWall(), PictureBook(), MusicBox(), BallerinaStage(),
        MusicBoxDrawer(), DoorWall(), Marimba(),
    ];

    /// <summary>The items found here.</summary>
    public static IReadOnlyList<ItemDef> Items { get; } =
    [
        new ItemDef("CrankSmall", "小さなハンドル") { English = "Small crank", SortOrder = 10 },
        new ItemDef("ShinkansenToy", "新幹線のおもちゃ")
        {
            English = "Toy bullet train", SortOrder = 20, Zooms = [new ZoomDef("ShinkansenToy_Bottom", "zoom/ShinkansenToy_Bottom")],
        },
        new ItemDef("CrankBig", "大きなハンドル") { English = "Large crank", SortOrder = 30 },
        new ItemDef("Barellina", "バレリーナの人形") { English = "Ballerina figure", SortOrder = 40 },
        new ItemDef("ChildRoomKey", "子ども部屋の鍵") { English = "Child's room key", SortOrder = 50 },
    ];

    /// <summary>The puzzles judged here.</summary>
    public static IReadOnlyList<Puzzle> Puzzles { get; } =
    [
        new Puzzle("openStudyDeskUpper", JudgeKind.MatchAll, "1_2_1", ["Dial_DeskUpper_1", "Dial_DeskUpper_2", "Dial_DeskUpper_3"], [4, 2, 7]),
        new Puzzle("openShinkansenToyBox", JudgeKind.Sequence, "1_5_1", [], [1, 3, 0, 2]),
        new Puzzle("openStudyDeskLower", JudgeKind.MatchAll, "1_3_1", ["Dial_DeskLower_1", "Dial_DeskLower_2", "Dial_DeskLower_3"], [1, 3, 0]),
        new Puzzle("openMusicBox", JudgeKind.Sequence, "1_12_1", [], [1, 1, 0, 1]) { UsedItemId = "CrankSmall" },
        new Puzzle("openMarimbaBox", JudgeKind.Sequence, "1_22_1", [], [2, 1, 0, 1, 2, 2, 2]),
    ];

    /// <summary>The room content here: the reveals of its puzzles and the feedback of its buttons.</summary>
    public static IReadOnlyList<ContentComponent> Components { get; } =
    [
        Reveals.Judged<StudyDeskUpperEffects>("openStudyDeskUpper", "1_2_1", "Drawer_Upper_Closed", "Drawer_Upper_Open",
            nameof(StudyDeskUpperEffects.ItemGet_CrankSmall), "Drawer"),
        Reveals.Judged<ShinkansenToyBoxEffects>("openShinkansenToyBox", "1_5_1", "ToyBox_Closed", "ToyBox_Open",
            nameof(ShinkansenToyBoxEffects.ItemGet_ShinkansenToy), "Open2"),
        Reveals.Judged<StudyDeskLowerEffects>("openStudyDeskLower", "1_3_1", "Drawer_Lower_Closed", "Drawer_Lower_Open",
            nameof(StudyDeskLowerEffects.ItemGet_CrankBig), "Drawer"),
        .. ToyBoxColours.Select((_, i) => Feedback.Bounce<ShinkansenToyBoxEffect>("1_5_1", $"Btn_ToyBox_{i + 1}", "Press2")),
        Feedback.Crank("1_12_1", "Btn_Crank_Left", "Crank_MusicBox", left: true, "Switch"),
        Feedback.Crank("1_12_1", "Btn_Crank_Right", "Crank_MusicBox", left: false, "Switch"),
        .. BarColours.Select((_, i) => Feedback.Mallet("1_22_1", $"Bar_{i + 1}", $"Mallet_{i + 1}", $"Marimba{i + 1}")),
    ];

    /// <summary>
    /// Makes a wall view with neighbours on both sides; the caller adds Parts and Things using
    /// "with", which keeps the values set here. The links have to agree in pairs: 1_1_1 has 1_5_1
    /// on its right, so 1_5_1 has 1_1_1 on its left. Putting a wall into the ring therefore means
    /// changing both of its neighbours too.
    /// </summary>
    private static Viewpoint Room(string name, string left, string right) => new(name)
    {
        Left = left, Right = right, MoveSound = "Move1", Ambience = Ambience,
    };

    /// <summary>
    /// Makes a close-up, which has no left or right neighbour, only the viewpoint it lies under.
    /// That should be the one holding the MoveTap that leads here: 1_16_1 is entered from the
    /// ballerina in 1_12_1, so its Under is 1_12_1 and not the wall 1_1_1. It also uses a different
    /// move sound from the walls.
    /// </summary>
    private static Viewpoint CloseUp(string name, string under) => new(name)
    {
        Under = under, MoveSound = "Move2", Ambience = Ambience,
    };

    // 1_1_1, the start: the study desk under its shelf with the music box, the window at dusk.
    private static Viewpoint DeskWall() => Room("1_1_1", "1_19_1", "1_5_1") with
    {
        Parts =
        [
            new Part("picture_frame", new Area(60, 230, 190, 230), "flowers"),
            new Part("child_wall_shelf", new Area(260, 530, 440, 60)),
            new Part("child_blocks", new Area(285, 440, 125, 90)),
            new Part("child_desk", new Area(120, 690, 740, 520)),
            new Part("child_desk_lamp", new Area(135, 500, 165, 200)),
            new Part("chair", new Area(860, 900, 200, 360)),
            new Part("child_randoseru", new Area(750, 870, 140, 170)),
            new Part("rug", new Area(200, 1250, 680, 150)),
        ],
        Things =
        [
            new Thing("Move_1_2_1", "child_desk_drawer", new Area(260, 760, 460, 150), new MoveTap("1_2_1")) { State = "front" },
            new Thing("Move_1_3_1", "child_desk_drawer", new Area(260, 930, 460, 170), new MoveTap("1_3_1")) { State = "front" },
            new Thing("Move_1_12_1", "child_music_box", new Area(420, 330, 240, 200), new MoveTap("1_12_1")) { State = "closed" },
            new Thing("Msg_Window", "child_window", new Area(700, 220, 300, 340), new MessageTap("Window")) { State = "evening" },
        ],
    };

    // 1_2_1: the upper drawer's number lock; the wheels carry the fruit of the drawing on the bed wall.
    private static Viewpoint UpperDrawer() => CloseUp("1_2_1", "1_1_1") with
    {
        Parts =
        [
            new Part("child_closeup", Whole, "desk_upper"),
            new Part("closeup_prop", new Area(60, 128, 190, 84), "notebook"),
            new Part("closeup_prop", new Area(300, 160, 96, 44), "eraser"),
        ],
        Things =
        [
            new Thing("Drawer_Upper_Closed", "child_desk_drawer", new Area(90, 420, 900, 600), TapAction.None)
            {
                // The fruit stand in the order of the wheels, so with the answer 4, 2, 7 the apple
                // goes with 4, the banana with 2 and the grapes with 7. In Digits the index equals
                // the digit shown, so the answer can be read directly. Changing the answer or the
                // order of the fruit also means changing the drawing on the bed wall that gives
                // the clue.
                State = "closed:apple banana grapes", Look = ThingLook.Own,
                Children = Dials("Dial_DeskUpper_", Digits),
            },
            new Thing("Drawer_Upper_Open", "child_desk_drawer", new Area(90, 420, 900, 760), TapAction.None)
            {
                State = "open", Look = ThingLook.Own, Active = false,
            },
            new Thing("ItemGet_CrankSmall", "crank", new Area(380, 900, 320, 200), new PickUpTap("CrankSmall") { AppearsWhen = "openStudyDeskUpper" })
            {
                // Starts inactive and waits for openStudyDeskUpper. Components passes the same
                // name through nameof(StudyDeskUpperEffects.ItemGet_CrankSmall), so renaming that
                // member without this Thing, or the other way round, would make the two strings
                // differ. The crank reaches down to y 1100, which is below the closed front (1020)
                // but inside the open drawer (1180).
                State = "small", Look = ThingLook.Own, Active = false,
            },
        ],
    };

    // 1_3_1: the lower drawer's shape lock; its answer is stamped under the toy train.
    private static Viewpoint LowerDrawer() => CloseUp("1_3_1", "1_1_1") with
    {
        Parts = [new Part("child_closeup", Whole, "desk_lower")],
        Things =
        [
            new Thing("Drawer_Lower_Closed", "child_desk_drawer", new Area(90, 420, 900, 600), TapAction.None)
            {
                // The answer 1, 3, 0 holds indexes into Shapes, so the wheels must show triangle,
                // star, circle. Reordering Shapes would change the solution without touching the
                // puzzle. Dials names the wheels Dial_DeskLower_1 to Dial_DeskLower_3, the names
                // that the puzzle lists, and they are children of the closed front only, so the
                // open drawer has none.
                State = "closed", Look = ThingLook.Own,
                Children = Dials("Dial_DeskLower_", Shapes),
            },
            new Thing("Drawer_Lower_Open", "child_desk_drawer", new Area(90, 420, 900, 760), TapAction.None)
            {
                State = "open", Look = ThingLook.Own, Active = false,
            },
            new Thing("ItemGet_CrankBig", "crank", new Area(330, 880, 420, 240), new PickUpTap("CrankBig") { AppearsWhen = "openStudyDeskLower" })
            {
                // Follows the pattern of the small crank: inactive at first, tied to its puzzle by
                // AppearsWhen, and named exactly like the member that Components passes with
                // nameof. Its area fits within the open drawer, which keeps the closed front's
                // left, top and width and is only taller.
                State = "big", Look = ThingLook.Own, Active = false,
            },
        ],
    };

    // The three wheels of a desk drawer's lock, on its closed front.
    private static IReadOnlyList<Thing> Dials(string prefix, string[] faces) =>
    [
        .. new[] { 290f, 470f, 650f }.Select((x, i) =>
            new Thing(prefix + (i + 1), "wheel", new Area(x, 620, 140, 200), new CycleTap(faces) { Sound = "Press1" }) { Look = ThingLook.Hidden }),
    ];

    // 1_5_1: the toy box with its four coloured buttons, the marimba on its low table.
    private static Viewpoint ToyWall() => Room("1_5_1", "1_1_1", "1_9_1") with
    {
        Parts =
        [
            new Part("poster", new Area(110, 190, 300, 380), "stars"),
            new Part("child_wall_shelf", new Area(560, 450, 380, 56)),
            new Part("child_teddy", new Area(600, 310, 150, 140)),
            new Part("child_blocks", new Area(790, 370, 120, 80)),
            new Part("rug", new Area(100, 1200, 880, 200)),
        ],
        Things =
        [
            new Thing("ToyBox_Open", "child_toy_box", new Area(160, 820, 560, 420), TapAction.None)
            {
                // Open and closed boxes share one area, so exchanging them does not shift the
                // picture. The buttons are children of the closed box and the open one has none.
                // Child areas use canvas coordinates, not offsets from the parent: the fourth
                // button starts at 210 + 120 * 3 = 570 and ends at 670, inside the box's right
                // edge at 720.
                State = "open", Look = ThingLook.Own, Active = false,
            },
            new Thing("ToyBox_Closed", "child_toy_box", new Area(160, 820, 560, 420), TapAction.None)
            {
                State = "closed", Look = ThingLook.Own,
                Children =
                [
                    .. ToyBoxColours.Select((colour, i) =>
                        new Thing($"Btn_ToyBox_{i + 1}", "push_button", new Area(210 + 120 * i, 1080, 100, 100), new SequenceTap("openShinkansenToyBox", i))
                        {
                            State = "rest:" + colour, Look = ThingLook.Own, RestScale = 1.8f,
                        }),
                ],
            },
            new Thing("ItemGet_ShinkansenToy", "shinkansen_toy", new Area(260, 840, 360, 160), new PickUpTap("ShinkansenToy") { AppearsWhen = "openShinkansenToyBox" })
            {
                // Waits for the button sequence 1, 3, 0, 2, which through ToyBoxColours is red,
                // yellow, blue, green. Button names count from 1 while the answer counts from 0,
                // so the presses are Btn_ToyBox_2, 4, 1, 3. The train is also a clue: its item has
                // a zoom of the underside, where the lower drawer's shapes are found.
                Look = ThingLook.Own, Active = false,
            },
            new Thing("Move_1_22_1", "child_marimba_table", new Area(760, 900, 260, 260), new MoveTap("1_22_1")),
        ],
    };

    // 1_9_1: the bed with the picture book on it, the bullet-train poster and the fruit drawing.
    private static Viewpoint BedWall() => Room("1_9_1", "1_5_1", "1_19_1") with
    {
        Parts =
        [
            new Part("child_bed", new Area(60, 800, 960, 440)),
            new Part("child_teddy", new Area(150, 800, 150, 150)),
        ],
        Things =
        [
            new Thing("Poster_Train", "poster", new Area(160, 200, 760, 300), new MessageTap("PosterTrain")) { State = "train" },
            new Thing("Drawing_Fruit", "fruit_drawing", new Area(640, 560, 280, 260), new MessageTap("DrawingFruit")) { State = "default" },
            new Thing("Move_1_10_1", "child_book_closed", new Area(300, 960, 300, 180), new MoveTap("1_10_1")),
        ],
    };

    // 1_10_1: the open picture book, lying on the blanket: how to wind the music box.
    private static Viewpoint PictureBook() => CloseUp("1_10_1", "1_9_1") with
    {
        Parts = [new Part("child_closeup", Whole, "blanket")],
        Things =
        [
            new Thing("Book_Page", "picture_book", new Area(100, 260, 880, 760), new MessageTap("PictureBook")) { State = "default" },
        ],
    };

    // 1_12_1: the music box on its shelf: the lid (opened by winding), the crank's place, the arrows, the little drawer.
    private static Viewpoint MusicBox() => CloseUp("1_12_1", "1_1_1") with
    {
        Parts =
        [
            new Part("child_closeup", Whole, "shelf"),
            new Part("closeup_prop", new Area(24, 880, 120, 160), "blocks"),
            new Part("closeup_prop", new Area(940, 820, 100, 220), "vase"),
            new Part("child_music_box", new Area(160, 560, 760, 480), "body"),
        ],
        Things =
        [
            new Thing("Image_MusicBoxOpen", "child_music_box_open", new Area(160, 260, 760, 520), TapAction.None)
            {
                // The open lid has the same left edge and width as the body and overlaps it from y
                // 560 to 780, so the two read as one box. The song card and the stage are its
                // children and thus belong to the open state; the body, crank and arrows are
                // separate and do not depend on it.
                Look = ThingLook.Own, Active = false,
                Children =
                [
                    new Thing("MusicBox_SongCard", "song_card", new Area(200, 300, 360, 300), new MessageTap("SongCard"))
                    {
                        // Tapping the card only gives a message. The notes that open the marimba
                        // box are held apart from it, in openMarimbaBox, so a change to the song
                        // has to be made in both places.
                        State = "default",
                    },
                    new Thing("ItemUse_Barellina", "child_music_box_stage", new Area(600, 560, 260, 200),
                        new UseItemTap([new ItemUse("Barellina")])
                        {
                            // The end state of the ballerina's set-up and dance: she stands on the stage, and the
                            // little drawer below has sprung open.
                            Show = ["Image_Ballerina_1_12_1", "Ballerina_1_16_1", "Panel_1_18_2"], Hide = ["Panel_1_18_1"],
                            NoItemMessage = "Stage_Empty",
                        })
                    {
                        // Using the ballerina here changes three viewpoints at once: her figure in
                        // 1_12_1, the spinning one in 1_16_1 and the drawer panels in 1_18_1. The
                        // names in Show and Hide therefore have to be distinct across viewpoints,
                        // not just within this one. Her figure in 1_12_1 also carries the only
                        // MoveTap to 1_16_1, so without it in Show that close-up could not be
                        // entered.
                        State = "left",
                    },
                ],
            },
            new Thing("Image_Ballerina_1_12_1", "ballerina", new Area(620, 420, 220, 340), new MoveTap("1_16_1"))
            {
                Look = ThingLook.Own, Active = false,
            },
            // It turns about its hub.
            new Thing("Crank_MusicBox", "child_ghost_crank", new Area(760, 560, 160, 160), TapAction.None)
            {
                Look = ThingLook.Own, Animator = Feedback.CrankTurn.Name, Pivot = (840, 640),
            },
            new Thing("Btn_Crank_Left", "arrow_button", new Area(180, 1120, 180, 140), new SequenceTap("openMusicBox", 0) { RequiredItemId = "CrankSmall" })
            {
                // Enters 0 in openMusicBox, whose answer 1, 1, 0, 1 means right, right, left,
                // right. The button asks for CrankSmall, the same item that the puzzle names as
                // its UsedItemId.
                State = "left",
            },
            new Thing("Btn_Crank_Right", "arrow_button", new Area(720, 1120, 180, 140), new SequenceTap("openMusicBox", 1) { RequiredItemId = "CrankSmall" })
            {
                // Enters 1. The direction is stated again in Components, where Feedback.Crank gets
                // this button's name with left: false; if the index and that flag were changed
                // apart, the crank would turn against what is being entered.
                State = "right",
            },
            new Thing("Move_1_18_1", "child_music_box_drawer", new Area(400, 880, 280, 140), new MoveTap("1_18_1")) { State = "shut" },
        ],
    };

    // 1_16_1: the little stage inside the open box, where the ballerina spins.
    private static Viewpoint BallerinaStage() => CloseUp("1_16_1", "1_12_1") with
    {
        Parts = [new Part("child_closeup", Whole, "music_box_inside")],
        Things =
        [
            new Thing("Stage_Empty", "child_music_box_stage", new Area(240, 900, 600, 200), new MessageTap("Stage_Empty")) { State = "center" },
            // She turns on the spot, about her feet.
            new Thing("Ballerina_1_16_1", "ballerina", new Area(340, 300, 400, 700), TapAction.None)
            {
                Look = ThingLook.Own, Active = false, Animator = StagedReveals.BallerinaSpin.Name, Pivot = (540, 1000),
            },
        ],
    };

    // 1_18_1: the music box's drawer without a handle; the ballerina's dance opens it on the room key.
    private static Viewpoint MusicBoxDrawer() => CloseUp("1_18_1", "1_12_1") with
    {
        Parts = [new Part("child_closeup", Whole, "music_box_front")],
        Things =
        [
            new Thing("Panel_1_18_1", "child_music_box_drawer", new Area(140, 400, 800, 560), TapAction.None)
            {
                // The shut panel has no tap of its own; the child in front answers with the stuck
                // message and lies 20 inside the panel on each side. Placing the ballerina in
                // 1_12_1 hides this panel and shows Panel_1_18_2 instead.
                State = "shut", Look = ThingLook.Own,
                Children =
                [
                    new Thing("Msg_Drawer_Stuck", "child_music_box_drawer", new Area(160, 420, 760, 520), new MessageTap("Drawer_Stuck")) { Look = ThingLook.Hidden },
                ],
            },
            new Thing("Panel_1_18_2", "child_music_box_drawer", new Area(140, 400, 800, 700), TapAction.None)
            {
                State = "open", Look = ThingLook.Own, Active = false,
                Children =
                [
                    new Thing("Panel_1_18_2_ItemGet_ChildRoomKey", "key", new Area(420, 780, 240, 160), new PickUpTap("ChildRoomKey") { AppearsWhen = "useBarellina" })
                    {
                        // The other pick-ups wait for a name from Puzzles, but this one waits for
                        // useBarellina, which belongs to using the ballerina on the stage and is
                        // not in that list. The key is a child of the open panel, so both have to
                        // be on before it can be taken. Its red matches the red of the two lock
                        // plates on the door.
                        State = "red", Look = ThingLook.Own, Active = false,
                    },
                ],
            },
        ],
    };

    // 1_19_1: the locked door to the corridor and the coat hooks.
    private static Viewpoint DoorWall() => Room("1_19_1", "1_9_1", "1_1_1") with
    {
        Parts =
        [
            new Part("bookshelf", new Area(40, 830, 220, 420)),
            new Part("child_height_chart", new Area(850, 660, 80, 400)),
            new Part("rug", new Area(260, 1270, 560, 130)),
        ],
        Things =
        [
            new Thing("Panel_1_19_1", "child_door", new Area(300, 160, 480, 1100), TapAction.None)
            {
                // The door is drawn as layers: this closed panel, two lock plates over the keyhole
                // with the key put in and then turned, and an open panel. Only the closed one is
                // active at the start. The way out, the MoveTap to 7_2_1, is a child of the open
                // panel, so it comes with it.
                State = "closed", Look = ThingLook.Own,
                Children =
                [
                    new Thing("ItemUse_ChildRoomKey", "child_door", new Area(640, 700, 120, 160), new UseItemTap([new ItemUse("ChildRoomKey")])
                    {
                        Show = ["Panel_1_19_2"], Hide = ["Panel_1_19_1", "Image_Key1", "Image_Key2"], NoItemMessage = "Locked_Keyhole",
                    })
                    {
                        // The keyhole is a hidden target, 20 inside the lock plate's area on each
                        // side. Using the key hides its own parent, the closed door, and so
                        // retires the keyhole with it. Both lock plates are in Hide as well
                        // because they are not children of the door and would otherwise stay on
                        // top of the open one.
                        Look = ThingLook.Hidden,
                    },
                ],
            },
            new Thing("Image_Key1", "lock_plate", new Area(620, 680, 160, 200), TapAction.None) { State = "key_in:red", Look = ThingLook.Own, Active = false },
            new Thing("Image_Key2", "lock_plate", new Area(620, 680, 160, 200), TapAction.None) { State = "key_turned:red", Look = ThingLook.Own, Active = false },
            new Thing("Panel_1_19_2", "child_door", new Area(300, 160, 480, 1100), TapAction.None)
            {
                State = "open", Look = ThingLook.Own, Active = false,
                Children = [new Thing("Move_7_2_1", "child_door", new Area(340, 220, 400, 900), new MoveTap("7_2_1")) { Look = ThingLook.Hidden }],
            },
            new Thing("Msg_Coats", "coat_hook", new Area(820, 300, 200, 300), new MessageTap("Coats")) { State = "coat" },
        ],
    };

    // 1_22_1: the marimba's eight bars (longest at the left) over the box that the song opens.
    private static Viewpoint Marimba() => CloseUp("1_22_1", "1_5_1") with
    {
        Parts =
        [
            new Part("child_closeup", Whole, "table"),
            new Part("closeup_prop", new Area(12, 640, 100, 140), "blocks"),
            new Part("closeup_prop", new Area(974, 700, 100, 64), "notebook"),
            new Part("child_marimba_frame", new Area(120, 290, 850, 460)),
        ],
        Things =
        [
            .. BarColours.Select((colour, i) =>
                new Thing($"Bar_{i + 1}", "child_marimba_bar", new Area(150 + 100 * i, 300, 90, 420 - 20 * i), new SequenceTap("openMarimbaBox", i))
                {
                    State = "bar:" + colour,
                }),
            // A mallet grows and shrinks about its head, which rests on its bar.
            .. BarColours.Select((_, i) =>
                new Thing($"Mallet_{i + 1}", "child_mallet", new Area(150 + 100 * i, 160, 90, 160), TapAction.None)
                {
                    Look = ThingLook.Own, Active = false, Pivot = (195 + 100 * i, 320),
                }),
            new Thing("Panel_1_22_1", "child_marimba_box", new Area(200, 820, 680, 380), TapAction.None) { State = "closed", Look = ThingLook.Own },
            new Thing("Panel_1_22_2", "child_marimba_box", new Area(200, 820, 680, 380), TapAction.None) { State = "half", Look = ThingLook.Own, Active = false },
            new Thing("Panel_1_22_3", "child_marimba_box", new Area(200, 820, 680, 380), TapAction.None)
            {
                State = "open", Look = ThingLook.Own, Active = false,
                Children =
                [
                    new Thing("ItemGet_Barellina", "ballerina", new Area(440, 860, 200, 300), new PickUpTap("Barellina") { AppearsWhen = "openMarimbaBox" })
                    {
                        // Waits for the tune 2, 1, 0, 1, 2, 2, 2, played as Bar_3, Bar_2, Bar_1,
                        // Bar_2 and then Bar_3 three times: yellow, orange, red, orange, yellow,
                        // yellow, yellow. The item id is spelt Barellina here, in Items and in the
                        // stage's ItemUse, while the figures are named Ballerina; both spellings
                        // are used as keys, so correcting one alone would break the match. The
                        // closed, half-open and open boxes share one area, so the box stays in
                        // place as it opens.
                        Look = ThingLook.Own, Active = false,
                    },
                ],
            },
        ],
    };
}
