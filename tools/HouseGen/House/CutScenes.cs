/*
 * Builds, as plain data, the stage components that play item-use scenes, put item pictures in
 * place and start machines. Nothing is played here: the component list is put together once, when
 * the class is initialised, by a few private helpers that fill in the fields and hooks shared by a
 * kind of scene, after which an entry chains its own fields on. The components are immutable
 * records, so a chained call hands back a new copy and only the end of the chain counts. The
 * record's animator is declared here too, and its trigger text "Rotate" has to stay equal to the
 * one in the record player's entry.
 */
using Escape.Engine.Animation;
using Escape.Game;

namespace Escape.Tools.HouseGen.House;

/// <summary>
/// The cut-scenes of item uses (the door keys, the toy train, the ladder, the cloth, the needle, the pan), the
/// machines that start once their items are in place (record player, treasure box, console), and the pictures that
/// items put in place, each bound to the use spot of its item. The spots' own lists put the end state back at a
/// stage start; the machines put theirs back from their activation keys.
/// </summary>
public static class CutScenes
{
    /// <summary>The record's turn: four pictures of the disc, its streaks a quarter further round in each.</summary>
    public static readonly AnimatorDef RecordSpin = new("record_spin", [])
    {
        Flips = [new FlipState("Spin", 0.6f, [.. Enumerable.Range(0, 4).Select(i => "house/2_7_1/Image_RecordAnimation_f" + i)], "Rotate")],
    };

    /// <summary>The pictures of the record's turn, for its thing.</summary>
    public static readonly IReadOnlyList<string> RecordFrames = ["turn:0", "turn:1", "turn:2", "turn:3"];

    /// <summary>
    /// Class, field and method names come from type arguments and nameof, so a rename in the game
    /// is caught at build time; viewpoints, things and item ids are plain text that the compiler
    /// can't check. The pictures put in place share one class, so they are given holder names of
    /// their own: on 2_7_1, Set_Record and Set_RecordNeedle would otherwise both be called after
    /// the class. A spot that feeds a machine is hooked twice, once by its picture's entry and once
    /// by the machine's: ItemUse_Record appears both under Set_Record and under the record player.
    /// </summary>
    public static IReadOnlyList<ContentComponent> Components { get; } =
    [
        // The door keys: the key in, the key turned, the door (or the box) open.
        Key<ChildRoomKeySequenceController>("1_19_1", "ItemUse_ChildRoomKey", "ChildRoomKey", nameof(ChildRoomKeySequenceController.UseChildRoomKeySequence), [], ["Image_Key2"])
            .With(nameof(ChildRoomKeySequenceController.Panel_1_19_1), FieldValue.Thing("Panel_1_19_1"))
            .With(nameof(ChildRoomKeySequenceController.Panel_1_19_2), FieldValue.Thing("Panel_1_19_2")),
        Key<VerandaKeySequenceController>("2_18_1", "ItemUse_VerandaKey", "VerandaKey", nameof(VerandaKeySequenceController.UseVerandaKeySequence), [], ["Image_Key2"])
            .With(nameof(VerandaKeySequenceController.Panel_2_18_1), FieldValue.Thing("Panel_2_18_1"))
            .With(nameof(VerandaKeySequenceController.Panel_2_18_2), FieldValue.Thing("Panel_2_18_2")),
        Key<AdultRoomKeySequence>("7_2_1", "ItemUse_AdultRoomKey", "AdultRoomKey", nameof(AdultRoomKeySequence.UseAdultRoomKeySequence),
            ["Door_Bedroom_Open"], ["Door_Bedroom_Closed", "Image_Key2"]),
        Key<SewingBoxKeySequence>("6_14_1", "ItemUse_SewingBoxKey", "SewingBoxKey", nameof(SewingBoxKeySequence.UseSewingBoxKeySequence),
                [], ["Panel_6_14_1", "Image_Key2"])
            .With(nameof(SewingBoxKeySequence.Panel_6_14_2), FieldValue.Thing("Panel_6_14_2"))
            .With(nameof(SewingBoxKeySequence.ItemGet_GussetNeedle), FieldValue.Thing("ItemGet_GussetNeedle")),

        // The item uses.
        Use<ShinkansenToySequence>("5_5_1", "Panel_5_5_2_ItemUse_ShinkansenToy", "ShinkansenToy", nameof(ShinkansenToySequence.UseShinkansenToySequence),
                ["Image_Shinkansen1", "Panel_5_5_2_ItemUse_ShinkansenToy"])
            .With(nameof(ShinkansenToySequence.Image_Shinkansen1), FieldValue.Thing("Image_Shinkansen1"))
            .With(nameof(ShinkansenToySequence.Image_Shinkansen2), FieldValue.Thing("Image_Shinkansen2")),
        Use<StepladderSequence>("7_1_1", "ItemUse_Stepladder", "Stepladder", nameof(StepladderSequence.UseStepladderSequence), ["ItemUse_Stepladder"])
            .With(nameof(StepladderSequence.Image_LadderSet), FieldValue.Thing("Image_LadderSet"))
            .With(nameof(StepladderSequence.Panel_7_3_2_ImageObjects), FieldValue.Things("Image_LadderTop", "BreakerBox", "UpperCupboard")),
        // The cloth and the scrubbing switch their own objects off: each sits on a holder of its own.
        Use<DustClothSequence>("6_10_1", "ItemUse_DustCloth", "DustCloth", nameof(DustClothSequence.UseDustClothSequence), ["ItemUse_DustCloth"])
            .With(nameof(DustClothSequence.Image_DustCloth), FieldValue.Thing("Image_DustCloth"))
            .With(nameof(DustClothSequence.Image_Dust), FieldValue.Thing("Image_Dust"))
            .With(nameof(DustClothSequence.dustCloth), FieldValue.Thing("Image_DustCloth")),
        Use<GussetNeedleSequence>("2_10_1", "ItemUse_GussetNeedle", "GussetNeedle", nameof(GussetNeedleSequence.UseGussetNeedleSequence),
                ["Balloon_2_10_1", "Balloon_2_1_1"])
            .With(nameof(GussetNeedleSequence.GussetNeedle), FieldValue.Thing("GussetNeedle"))
            .With(nameof(GussetNeedleSequence.Panel_2_10_2), FieldValue.Thing("Panel_2_10_2"))
            .With(nameof(GussetNeedleSequence.needleRect), FieldValue.Thing("GussetNeedle")),
        Use<ScrubbingAnimation>("2_14_1", "ItemUse_Pan", ScrubbingAnimation.DirtyPanId, nameof(ScrubbingAnimation.StartScrubbing), ["ItemUse_Pan"])
            .With(nameof(ScrubbingAnimation.FryingPan), FieldValue.Thing("FryingPan"))
            .With(nameof(ScrubbingAnimation.Tawashi), FieldValue.Thing("Tawashi"))
            .With(nameof(ScrubbingAnimation.tawashi), FieldValue.Thing("Tawashi")),

        // Pictures put in place, with nothing further to play.
        SetItem("2_16_1", "Set_Pan", "ItemUse_CleanedPan", "CleanedPan", "Image_Pan_OnStove"),
        SetItem("6_6_1", "Set_Battery", "ItemUse_DryBattery", "DryBattery", "Image_Battery_Set"),

        // The record player: the record and the needle each put in place, then the machine asked.
        SetItem("2_7_1", "Set_Record", "ItemUse_Record", "Record", "Image_Record_Set"),
        SetItem("2_7_1", "Set_RecordNeedle", "ItemUse_RecordNeedle", "RecordNeedle", "Image_Needle_Set"),
        Machine<RecordActivationController>("2_7_1", nameof(RecordActivationController.TryActivateRecord), "playRecord",
                [("ItemUse_Record", "Record"), ("ItemUse_RecordNeedle", "RecordNeedle")],
                ["Image_RecordAfter", "Image_LyricCard"], ["Image_RecordAnimation"])
            .With(nameof(RecordActivationController.recordAnimator), FieldValue.ComponentOf("Image_RecordAnimation", nameof(Animator)))
            .With(nameof(RecordActivationController.spinTriggerName), FieldValue.Text("Rotate"))
            .With(nameof(RecordActivationController.Image_RecordNeedleMove), FieldValue.Thing("Image_RecordNeedleMove"))
            .With(nameof(RecordActivationController.Image_RecordAnimation), FieldValue.Thing("Image_RecordAnimation"))
            .With(nameof(RecordActivationController.Image_RecordAfter), FieldValue.Thing("Image_RecordAfter")),

        // The treasure box: each treasure set into its hollow, then the box asked.
        .. Enumerable.Range(1, 3).Select(n => SetItem("7_4_1", $"Set_Treasure{n}", $"ItemUse_Treasure{n}", $"Treasure{n}", $"Image_Treasure{n}_Set")),
        Machine<TreasureActivationController>("7_4_1", nameof(TreasureActivationController.TryActivateTreasure), "setAllTreasure",
                [.. Enumerable.Range(1, 3).Select(n => ($"ItemUse_Treasure{n}", $"Treasure{n}"))], ["Panel_7_4_2"], ["Panel_7_4_1"])
            .With(nameof(TreasureActivationController.Panel_7_4_1), FieldValue.Thing("Panel_7_4_1"))
            .With(nameof(TreasureActivationController.Panel_7_4_2), FieldValue.Thing("Panel_7_4_2"))
            .With(nameof(TreasureActivationController.Treasure1_ShowObjects), FieldValue.Things("Image_Treasure1_Set"))
            .With(nameof(TreasureActivationController.Treasure2_ShowObjects), FieldValue.Things("Image_Treasure2_Set"))
            .With(nameof(TreasureActivationController.Treasure3_ShowObjects), FieldValue.Things("Image_Treasure3_Set")),

        // The console: cassette, controller and adapter plugged in, then the race on the TV.
        SetItem("2_23_1", "Set_GameCassette", "ItemUse_GameCassette", "GameCassette", "Image_Cassette_Set"),
        SetItem("2_23_1", "Set_Controller", "ItemUse_Controller", "Controller", "Image_Controller_Set"),
        SetItem("2_23_1", "Set_ACadapter", "ItemUse_ACadapter", "ACadapter", "Image_ACadapter_Set"),
        Machine<GameConsoleActivationController>("2_23_1", nameof(GameConsoleActivationController.TryActivateGame), "startNESGame",
                [("ItemUse_GameCassette", "GameCassette"), ("ItemUse_Controller", "Controller"), ("ItemUse_ACadapter", "ACadapter")],
                ["Result", "Panel_2_18_2_Image_Result"],
                ["Panel_2_22_1_Image_Cooking", "Panel_2_22_1_Image_Anime", "Panel_2_22_1_Image_Input", "Game",
                    "Panel_2_18_2_Image_Cooking", "Panel_2_18_2_Image_Anime", "Panel_2_18_2_Image_Input"])
            .With(nameof(GameConsoleActivationController.Road), FieldValue.Thing("Road"))
            .With(nameof(GameConsoleActivationController.Red), FieldValue.Thing("Red"))
            .With(nameof(GameConsoleActivationController.Green), FieldValue.Thing("Green"))
            .With(nameof(GameConsoleActivationController.Yellow), FieldValue.Thing("Yellow"))
            .With(nameof(GameConsoleActivationController.Blue), FieldValue.Thing("Blue"))
            .With(nameof(GameConsoleActivationController.Cooking), FieldValue.Thing("Panel_2_22_1_Image_Cooking"))
            .With(nameof(GameConsoleActivationController.Anime), FieldValue.Thing("Panel_2_22_1_Image_Anime"))
            .With(nameof(GameConsoleActivationController.Game), FieldValue.Thing("Game"))
            .With(nameof(GameConsoleActivationController.Result), FieldValue.Thing("Result")),
    ];

    /// <summary>
    /// Adds the two key pictures to what an ordinary item use declares. The picture names are
    /// fixed, so a viewpoint with a key scene needs things called Image_Key1 and Image_Key2; the
    /// same names can serve several doors because a name is looked up on the component's own
    /// viewpoint first. Mind the order of the last two arguments: here show comes before hide,
    /// while the call below takes hide before show. Both are string arrays, so a swap would compile
    /// and turn the end state round, for example leaving Door_Bedroom_Closed shown and
    /// Door_Bedroom_Open hidden.
    /// </summary>
    private static ContentComponent Key<T>(string viewpoint, string spot, string itemId, string op, string[] show, string[] hide) where T : KeyTurnSequence =>
        Use<T>(viewpoint, spot, itemId, op, hide, show)
            .With(nameof(KeyTurnSequence.Image_Key1), FieldValue.Thing("Image_Key1"))
            .With(nameof(KeyTurnSequence.Image_Key2), FieldValue.Thing("Image_Key2"));

    /// <summary>
    /// Declares a component on a holder object named after its class, so two uses of the same class
    /// on one viewpoint would end up with the same holder name. It gets one hook, which calls op
    /// when itemId is used on the spot. Leaving out show still writes showAfterUse, as an empty
    /// list: the stepladder's entry hides ItemUse_Stepladder and shows nothing through these lists.
    /// T must derive from ItemUseCutScene, which is where the two list fields come from.
    /// </summary>
    private static ContentComponent Use<T>(string viewpoint, string spot, string itemId, string op, string[] hide, string[]? show = null)
        where T : ItemUseCutScene =>
        ContentComponent.Of<T>(viewpoint)
            .With(nameof(ItemUseCutScene.showAfterUse), FieldValue.Things(show ?? []))
            .With(nameof(ItemUseCutScene.hideAfterUse), FieldValue.Things(hide))
            .Hook(ContentHook.Used(spot, itemId, op));

    // The item's picture in its place, at once with "ItemSet"; its holder and its spot go.
    private static ContentComponent SetItem(string viewpoint, string holder, string spot, string itemId, string picture) =>
        new ContentComponent(nameof(ItemSetActivator), viewpoint) { Holder = holder }
            .With(nameof(ItemSetActivator.itemObject), FieldValue.Thing(picture))
            .With(nameof(ItemSetActivator.sfxName), FieldValue.Text("ItemSet"))
            .With(nameof(ItemSetActivator.ShowObjects), FieldValue.Things())
            .With(nameof(ItemSetActivator.HideObjects), FieldValue.Things(spot))
            .Hook(ContentHook.Used(spot, itemId, nameof(ItemSetActivator.ActivateItem)));

    /// <summary>
    /// Both the required item ids and the hooks are derived from uses, so an item can't be required
    /// without its spot also asking the machine. The console's three pairs give the ids
    /// GameCassette, Controller and ACadapter, and three hooks that all call TryActivateGame.
    /// Because op is hooked to all the spots, the player may bring the items in any order and the
    /// last one still reaches the machine. The show and hide lists describe the state once the
    /// machine has run.
    /// </summary>
    private static ContentComponent Machine<T>(string viewpoint, string op, string key, (string Spot, string ItemId)[] uses, string[] show, string[] hide)
        where T : ActivationController
    {
        // AfterJudges is set here for machines only; the other helpers leave it false. The later
        // With and Hook calls copy the record whole, so the flag carries through to the finished
        // component. The parentheses are needed, since the chained calls must apply to the result
        // of the with expression.
        var machine = (ContentComponent.Of<T>(viewpoint) with { AfterJudges = true })
            .With(nameof(ActivationController.requiredItemIds), FieldValue.Texts([.. uses.Select(u => u.ItemId)]))
            .With(nameof(ActivationController.activationSaveKey), FieldValue.Text(key))
            .With(nameof(ActivationController.ShowObjects), FieldValue.Things(show))
            .With(nameof(ActivationController.HideObjects), FieldValue.Things(hide));
        // Hook leaves its receiver unchanged and returns a copy with one more entry, so the result
        // has to be assigned back; without that the hooks would be lost without an error. An empty
        // uses would give a machine that no item use ever calls.
        foreach (var (spot, itemId) in uses)
            machine = machine.Hook(ContentHook.Used(spot, itemId, op));
        // The caller goes on chaining the machine's own fields after the four shared ones. With
        // only appends and does not look for an earlier entry, so naming a shared field such as
        // ShowObjects again would leave two entries for it instead of replacing the first.
        return machine;
    }
}
