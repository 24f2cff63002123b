namespace Escape.Tools.HouseGen.House;

/// <summary>What a hint picture shows: a viewpoint as the stage starts, lit on one of its things (none: the whole view), or an item's picture.</summary>
public sealed record HintLook
{
    public string Viewpoint { get; init; } = "";

    public string Thing { get; init; } = "";

    /// <summary>An item picture (under art/, "items/X_detail" or "zoom/KEY") shown instead of a viewpoint.</summary>
    public string Picture { get; init; } = "";

    public static HintLook At(string viewpoint, string thing = "") => new() { Viewpoint = viewpoint, Thing = thing };

    public static HintLook Item(string itemId) => new() { Picture = "items/" + itemId + "_detail" };

    public static HintLook Zoom(string key) => new() { Picture = "zoom/" + key };
}

/// <summary>
/// One puzzle of the hint list: its state name (the key written when it is solved), where the first hint's picture
/// looks, and the items whose use solves it when that is not plain from the state name.
/// </summary>
public sealed record PuzzleHint(string State, HintLook Clue)
{
    /// <summary>The items an activation takes (each used on its own spot); the answer picture lights their spots.</summary>
    public IReadOnlyList<string> ActivationItems { get; init; } = [];
}

/// <summary>
/// The hint list in the order of play (docs/house.md, sections 5 and 9). The answer's picture follows from the
/// state: a judged puzzle lights its widgets, "use" + item its item-use spot, a tap-opened container its tap spot,
/// an activation the spots of its items.
/// </summary>
public static class HouseHints
{
    public static IReadOnlyList<PuzzleHint> All { get; } =
    [
        new("openStudyDeskUpper", HintLook.At("1_9_1", "Drawing_Fruit")),
        new("openShinkansenToyBox", HintLook.At("1_9_1", "Poster_Train")),
        new("openStudyDeskLower", HintLook.Zoom("ShinkansenToy_Bottom")),
        new("openMusicBox", HintLook.At("1_10_1", "Book_Page")),
        new("openMarimbaBox", HintLook.At("1_12_1", "MusicBox_SongCard")),
        new("useBarellina", HintLook.Item("Barellina")),
        new("useChildRoomKey", HintLook.Item("ChildRoomKey")),
        new("openKitchenShelf", HintLook.At("2_22_1", "Panel_2_22_1_Image_Cooking")),
        new("usePan", HintLook.Item("Pan")),
        new("useCleanedPan", HintLook.Item("CleanedPan")),
        new("lightStove", HintLook.At("2_14_1", "Fridge_Open")),
        new("openStoveShelf", HintLook.At("2_17_1", "Steam_Code")),
        new("openDKShelf", HintLook.At("2_13_1", "Cupboard_Open")),
        new("changeTVChannel", HintLook.At("2_2_1", "TVGuide")),
        new("openControllerBox", HintLook.At("2_22_1", "Panel_2_22_1_Image_Anime")),
        new("openAdultRoomKeyBox", HintLook.At("2_12_1", "Calendar")),
        new("openRecordNeedleBox", HintLook.At("2_7_1", "Photo_Family")),
        new("useVerandaKey", HintLook.Item("VerandaKey")),
        new("openDryBatteryBox", HintLook.At("9_1_1", "Laundry")),
        new("useAdultRoomKey", HintLook.Item("AdultRoomKey")),
        new("playRecord", HintLook.At("6_2_1")) { ActivationItems = ["Record", "RecordNeedle"] },
        new("useDryBattery", HintLook.At("6_6_1")),
        new("operatePendulum", HintLook.At("2_7_1", "Image_LyricCard")),
        new("startNESGame", HintLook.At("2_23_1")) { ActivationItems = ["GameCassette", "Controller", "ACadapter"] },
        new("openTVTable", HintLook.At("2_22_1", "Result")),
        new("openDoorToEntrance", HintLook.At("6_6_1", "Image_Pendulum")),
        new("openStorageRoom", HintLook.At("3_2_1")),
        new("useStepladder", HintLook.At("7_1_1")),
        new("switchBreaker", HintLook.At("7_3_1", "Msg_BreakerSticker")),
        new("heatBath", HintLook.At("5_6_1", "Boiler_Plate")),
        new("useShinkansenToy", HintLook.Item("ShinkansenToy")),
        new("openSewingBoxKeyBox", HintLook.At("5_5_1", "Image_Shinkansen2")),
        new("useDustCloth", HintLook.At("6_10_1", "DressingTable_Closed")),
        new("openDressingTableLower", HintLook.At("6_10_1", "DressingTable_Open")),
        new("useSewingBoxKey", HintLook.Item("SewingBoxKey")),
        new("useGussetNeedle", HintLook.At("2_10_1")),
        new("callMom", HintLook.At("2_10_1", "Panel_2_10_2")),
        new("setAllTreasure", HintLook.At("7_4_1")) { ActivationItems = ["Treasure1", "Treasure2", "Treasure3"] },
        new("openEntranceKeyBox", HintLook.At("7_4_1", "Panel_7_4_2")),
        new("useEntranceKey", HintLook.Item("EntranceKey")),
    ];
}
