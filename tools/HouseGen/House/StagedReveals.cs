using Escape.Engine.Animation;
using Escape.Game;

namespace Escape.Tools.HouseGen.House;

/// <summary>
/// Declarations of the reveals that cut to other viewpoints or play in stages (the music box, the marimba box and the
/// ballerina, the television, the stove, the bath, the breaker, the glass door, mum's call) and of the pendulum, with
/// the item activators that go with them (the ballerina set on her stage, the marimba box's restore, the shoe
/// cabinet unlocked by mum).
/// </summary>
public static class StagedReveals
{
    /// <summary>The ballerina's controller: at rest until "Rotate" sets her turning on the spot, a turn a second.</summary>
    public static readonly AnimatorDef BallerinaSpin = new("ballerina_spin", []) { Spins = [new SpinState("Spin", 1f, "Rotate")] };

    public static IReadOnlyList<ContentComponent> Components { get; } =
    [
        Judged<MusicBoxEffects>("openMusicBox", "1_12_1", restores: true)
            .With(nameof(MusicBoxEffects.Image_MusicBoxOpen), FieldValue.Thing("Image_MusicBoxOpen"))
            .With(nameof(MusicBoxEffects.openSound), FieldValue.Text("Open1")),

        Judged<MarimbaBoxEffects>("openMarimbaBox", "1_22_1", restores: false)
            .With(nameof(MarimbaBoxEffects.Panel_1_22_1), FieldValue.Thing("Panel_1_22_1"))
            .With(nameof(MarimbaBoxEffects.Panel_1_22_2), FieldValue.Thing("Panel_1_22_2"))
            .With(nameof(MarimbaBoxEffects.Panel_1_22_3), FieldValue.Thing("Panel_1_22_3"))
            .With(nameof(MarimbaBoxEffects.ItemGet_Barellina), FieldValue.Thing("ItemGet_Barellina"))
            .With(nameof(MarimbaBoxEffects.openSound), FieldValue.Text("Open3")),
        // The box has no restore of its own: its solved judge puts the open box back, silently.
        Activator("Restore_MarimbaBox", "1_22_1", "Panel_1_22_3", sound: "", show: [], hide: ["Panel_1_22_1", "Panel_1_22_2"])
            .Hook(ContentHook.Restored("openMarimbaBox", nameof(ItemSetActivator.ActivateItem))),

        // Set on the stage first, then she dances; after a restart the stage spot's own lists put her back.
        Activator("Set_Barellina", "1_12_1", "Image_Ballerina_1_12_1", sound: "ItemSet", show: ["Ballerina_1_16_1"], hide: ["ItemUse_Barellina"])
            .Hook(ContentHook.Used("ItemUse_Barellina", "Barellina", nameof(ItemSetActivator.ActivateItem))),
        ContentComponent.Of<BallerinaEffects>("1_18_1")
            .With(nameof(BallerinaEffects.ballerinaAnimator), FieldValue.ComponentOf("Ballerina_1_16_1", nameof(Animator)))
            .With(nameof(BallerinaEffects.Panel_1_18_1), FieldValue.Thing("Panel_1_18_1"))
            .With(nameof(BallerinaEffects.Panel_1_18_2), FieldValue.Thing("Panel_1_18_2"))
            .With(nameof(BallerinaEffects.Panel_1_18_2_ItemGet_ChildRoomKey), FieldValue.Thing("Panel_1_18_2_ItemGet_ChildRoomKey"))
            .With(nameof(BallerinaEffects.openSound), FieldValue.Text("Drawer"))
            .With(nameof(BallerinaEffects.ShowObjects), FieldValue.Things())
            .With(nameof(BallerinaEffects.HideObjects), FieldValue.Things())
            .Hook(ContentHook.Used("ItemUse_Barellina", "Barellina", nameof(BallerinaEffects.PlayEffect))),

        Judged<TVEffects>("changeTVChannel", "2_22_1", restores: true,
                show: ["Panel_2_22_1_Image_Anime", "Panel_2_18_2_Image_Anime"], hide: ["Panel_2_22_1_Image_Cooking", "Panel_2_18_2_Image_Cooking"])
            .With(nameof(TVEffects.Image_Anime), FieldValue.Thing("Panel_2_22_1_Image_Anime"))
            .With(nameof(TVEffects.Panel_2_18_2_Image_Anime), FieldValue.Thing("Panel_2_18_2_Image_Anime"))
            .With(nameof(TVEffects.Panel_2_22_1_Image_Anime), FieldValue.Thing("Panel_2_22_1_Image_Anime"))
            .With(nameof(TVEffects.openSound), FieldValue.Text("Switch")),

        Judged<StoveEffects>("lightStove", "2_16_1", restores: true, show: ["Fire1", "Fire2", "Fire3", "Boil3", "Steam_Code", "Knob_1_Set", "Knob_2_Set", "Knob_3_Set"],
                hide: ["Knob_1", "Knob_2", "Knob_3"])
            .With(nameof(StoveEffects.Fire1), FieldValue.Thing("Fire1"))
            .With(nameof(StoveEffects.Fire2), FieldValue.Thing("Fire2"))
            .With(nameof(StoveEffects.Fire3), FieldValue.Thing("Fire3"))
            .With(nameof(StoveEffects.Boil1), FieldValue.Thing("Boil1"))
            .With(nameof(StoveEffects.Boil2), FieldValue.Thing("Boil2"))
            .With(nameof(StoveEffects.Boil3), FieldValue.Thing("Boil3")),

        Judged<BalancedFlueEffects>("heatBath", "5_5_1", restores: true,
                show: ["Panel_5_5_2", "Panel_5_5_2_Yuge1", "Panel_5_5_2_Yuge2"], hide: ["Panel_5_5_1"])
            .With(nameof(BalancedFlueEffects.Image_HotWater), FieldValue.Thing("Image_HotWater"))
            .With(nameof(BalancedFlueEffects.Panel_5_5_1), FieldValue.Thing("Panel_5_5_1"))
            .With(nameof(BalancedFlueEffects.Panel_5_5_2), FieldValue.Thing("Panel_5_5_2"))
            .With(nameof(BalancedFlueEffects.Panel_5_5_2_Yuge1), FieldValue.Thing("Panel_5_5_2_Yuge1"))
            .With(nameof(BalancedFlueEffects.Panel_5_5_2_Yuge2), FieldValue.Thing("Panel_5_5_2_Yuge2"))
            .With(nameof(BalancedFlueEffects.Panel_5_5_2_ItemUse_ShinkansenToy), FieldValue.Thing("Panel_5_5_2_ItemUse_ShinkansenToy")),

        // Its holder switches itself off at the end, so nothing else hangs under it.
        Judged<BreakerEffects>("switchBreaker", "7_3_1", restores: true,
                show: ["Image_Switch", "Panel_4_1_2", "Breaker_SwitchesUp"], hide: ["Panel_4_1_1", "Breaker_Switches"])
            .With(nameof(BreakerEffects.Image_Switch), FieldValue.Thing("Image_Switch"))
            .With(nameof(BreakerEffects.Panel_4_1_1), FieldValue.Thing("Panel_4_1_1"))
            .With(nameof(BreakerEffects.Panel_4_1_2), FieldValue.Thing("Panel_4_1_2")),

        Judged<DoorToEntranceEffects>("openDoorToEntrance", "7_5_1", restores: true, show: ["Door_Entrance_Open", "Dial_Door_1_Set", "Dial_Door_2_Set", "Dial_Door_3_Set", "Dial_Door_4_Set"],
                hide: ["Door_Entrance_Closed", "Dial_Door_1", "Dial_Door_2", "Dial_Door_3", "Dial_Door_4"])
            .With(nameof(DoorToEntranceEffects.openSound), FieldValue.Text("Door5")),

        // Mum unlocks the cabinet first, so the cut to it shows it open.
        Activator("Open_ShoeCabinet", "6_9_1", "ShoeCabinet_Open", sound: "", show: [], hide: ["ShoeCabinet_Closed"])
            .Hook(ContentHook.Solved("callMom", nameof(ItemSetActivator.ActivateItem))),
        Judged<PhoneEffects>("callMom", "6_9_1", restores: true, show: ["ShoeCabinet_Open", "Phone_Display_Message"], hide: ["ShoeCabinet_Closed"]),

        Judged<PendulumEffects>("operatePendulum", "6_6_1", restores: true, show: ["Panel_6_6_2", "Image_Pendulum_6_1_1", "Hands_Set"], hide: ["Panel_6_6_1", "Hand_Hour", "Hand_Minute"])
            .With(nameof(PendulumEffects.Panel_6_6_1), FieldValue.Thing("Panel_6_6_1"))
            .With(nameof(PendulumEffects.Panel_6_6_2), FieldValue.Thing("Panel_6_6_2"))
            .With(nameof(PendulumEffects.pendulumImage), FieldValue.Thing("Image_Pendulum"))
            .With(nameof(PendulumEffects.swingAngle), FieldValue.Number(30))
            .With(nameof(PendulumEffects.swingDuration), FieldValue.Number(0.5f))
            .With(nameof(PendulumEffects.targetCameraPosition), FieldValue.Text("6_6_1")),
    ];

    // A reveal on a holder of its own that the puzzle's judge plays when solved (and, where it has one, whose restore
    // it calls at every later stage start), with its lists.
    private static ContentComponent Judged<T>(string puzzle, string viewpoint, bool restores, string[]? show = null, string[]? hide = null)
        where T : ListedCutScene
    {
        var reveal = ContentComponent.Of<T>(viewpoint)
            .With(nameof(ListedCutScene.ShowObjects), FieldValue.Things(show ?? []))
            .With(nameof(ListedCutScene.HideObjects), FieldValue.Things(hide ?? []))
            .Hook(ContentHook.Solved(puzzle, "PlayOpenSequence"));
        return restores ? reveal.Hook(ContentHook.Restored(puzzle, "ApplySolvedState")) : reveal;
    }

    // An item's picture put in place, on a holder of its own (it switches itself off).
    private static ContentComponent Activator(string holder, string viewpoint, string item, string sound, string[] show, string[] hide) =>
        (ContentComponent.Of<ItemSetActivator>(viewpoint) with { Holder = holder })
            .With(nameof(ItemSetActivator.itemObject), FieldValue.Thing(item))
            .With(nameof(ItemSetActivator.sfxName), FieldValue.Text(sound))
            .With(nameof(ItemSetActivator.ShowObjects), FieldValue.Things(show))
            .With(nameof(ItemSetActivator.HideObjects), FieldValue.Things(hide));
}
