/*
 * Builds a small but complete house description in one expression, so a scene can be generated and
 * played from it. The player takes the key lying at "1_1_1" and uses it on the door at "1_1_2",
 * while the chest leads to the close-up "1_2_1", where a tap on the drawer swaps the closed panel
 * for the open one. Everything is tied together by strings: show and hide lists, puzzle widgets
 * and flags repeat names written elsewhere in the expression, so a rename has to reach each place.
 */
namespace Escape.Tools.HouseGen.House;

/// <summary>
/// A three-viewpoint stand-in for the house, enough to walk, pick up, use, open and solve: the living room's two
/// walls ("1_1_1" and "1_1_2", turning left or right) and a close-up of its drawer chest ("1_2_1", opened to
/// "1_2_2"). The real house replaces it.
/// </summary>
public static class PlaceholderHouse
{
    /// <summary>
    /// Each call builds a new description. Components, animators, hints and conditional starts are
    /// not set and stay empty lists, so the stage starts at "1_1_1", and MessageTable keeps its
    /// default "Messages".
    /// </summary>
    public static HouseDescription Create() => new()
    {
        Rooms = [new Room(1, "living", "Living room")],
        Viewpoints =
        [
            new Viewpoint("1_1_1")
            {
                // Left and Right name the same neighbour because there are only two walls, so
                // turning either way twice comes back here. Under stays empty; only the drawer
                // close-up uses it, to return here.
                Left = "1_1_2", Right = "1_1_2", MoveSound = "Move1", Ambience = "AmbienceLiving", AmbienceVolume = 0.5f,
                Parts =
                [
                    new Part("window", new Area(180, 180, 420, 420), "day"),
                    new Part("rug", new Area(160, 1120, 760, 160)),
                    new Part("sofa", new Area(160, 760, 560, 380)),
                ],
                Things =
                [
                    new Thing("WallClock", "wall_clock", new Area(700, 200, 220, 380), new MessageTap("Window")) { State = "still" },
                    new Thing("DrawerChest", "shelf", new Area(760, 820, 280, 420), new MoveTap("1_2_1")) { State = "closed" },
                    new Thing("ItemGet_Key", "key", new Area(400, 860, 120, 80), new PickUpTap("ChildRoomKey")) { State = "brass", Look = ThingLook.Own },
                ],
            },
            new Viewpoint("1_1_2")
            {
                Left = "1_1_1", Right = "1_1_1", MoveSound = "Move2", Ambience = "AmbienceLiving", AmbienceVolume = 0.5f,
                Parts =
                [
                    new Part("bookshelf", new Area(620, 360, 360, 880)),
                    new Part("plant", new Area(30, 1000, 150, 260)),
                ],
                Things =
                [
                    new Thing("Door_Open", "door", new Area(200, 280, 360, 840), TapAction.None) { State = "open", Look = ThingLook.Own, Active = false },
                    new Thing("Door_Closed", "door", new Area(200, 280, 360, 840),
                        new UseItemTap([new ItemUse("ChildRoomKey")]) { Show = ["Door_Open"], NoItemMessage = "Locked_Keyhole" })
                    {
                        // The door needs a picture of its own because using the key swaps it for
                        // Door_Open, which has the same box and starts off. RemoveOnUse keeps its
                        // default of true, so the key leaves the inventory.
                        State = "closed", Look = ThingLook.Own,
                    },
                    new Thing("Dial_1", "wheel", new Area(660, 1260, 120, 120), new CycleTap(["face:0", "face:1", "face:2", "face:3"]) { Sound = "Input3" }) { Look = ThingLook.Hidden },
                    new Thing("Dial_2", "wheel", new Area(820, 1260, 120, 120), new CycleTap(["face:0", "face:1", "face:2", "face:3"]) { Sound = "Input3" }) { Look = ThingLook.Hidden },
                ],
            },
            new Viewpoint("1_2_1")
            {
                Under = "1_1_1", MoveSound = "Open1", Ambience = "AmbienceLiving", AmbienceVolume = 0.5f,
                Things =
                [
                    new Thing("Panel_1_2_1", "shelf", new Area(140, 240, 800, 980), TapAction.None)
                    {
                        // This panel and Panel_1_2_2 share one box, and just one of them starts
                        // active. Children come and go with their panel, so the drawer's hit area
                        // disappears when the open picture takes over.
                        State = "closed", Look = ThingLook.Own,
                        Children =
                        [
                            new Thing("Drawer", "shelf", new Area(140, 240, 800, 300),
                                new InteractTap("openPlaceholderDrawer") { Show = ["Panel_1_2_2"], Hide = ["Panel_1_2_1"] })
                            {
                                // Nothing is drawn for the drawer, since the panel's picture shows
                                // it; this is a hit area over the panel's top 300 pixels, y 240 to
                                // 540.
                                Look = ThingLook.Hidden,
                            },
                        ],
                    },
                    new Thing("Panel_1_2_2", "shelf", new Area(140, 240, 800, 980), TapAction.None)
                    {
                        State = "open", Look = ThingLook.Own, Active = false,
                        Children =
                        [
                            // It waits on the drawer's key: the tap that opens the drawer must show it in play, the key at a restart.
                            new Thing("ItemGet_Coin", "treasure", new Area(460, 330, 160, 120), new PickUpTap("Treasure3") { AppearsWhen = "openPlaceholderDrawer" })
                            {
                                // The medal has its own picture so that it can vanish when taken.
                                // Its box, y 330 to 450, lies within the strip that the drawer's
                                // hit area covers on the closed panel.
                                State = "medal", Look = ThingLook.Own, Active = false,
                            },
                            new Thing("Button_A", "push_button", new Area(300, 900, 160, 160), new SequenceTap("PlaceholderButtons", 0)),
                            new Thing("Button_B", "push_button", new Area(620, 900, 160, 160), new SequenceTap("PlaceholderButtons", 1)),
                        ],
                    },
                ],
            },
        ],
        Items =
        [
            new ItemDef("ChildRoomKey", "子ども部屋の鍵")
            {
                // Icon and DetailImage spell out the same paths that IconSprite and DetailSprite
                // would build from the Id if they were left empty.
                English = "Child's room key", SortOrder = 1, Icon = "items/ChildRoomKey", DetailImage = "items/ChildRoomKey_detail",
                Zooms = [new ZoomDef("tag", "zoom/Record_Label")],
            },
            new ItemDef("Treasure3", "宝物のメダル") { English = "Treasure: medal", SortOrder = 2, Icon = "items/Treasure3", DetailImage = "items/Treasure3_detail" },
        ],
        Puzzles =
        [
            new Puzzle("PlaceholderDials", JudgeKind.MatchAll, "1_1_2", ["Dial_1", "Dial_2"], [1, 2]),
            new Puzzle("PlaceholderButtons", JudgeKind.Sequence, "1_2_1", [], [1, 0, 1]),
        ],
    };
}
