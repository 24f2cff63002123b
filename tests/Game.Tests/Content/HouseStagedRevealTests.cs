/*
 * Drives the longer reveals from a table of expected lengths, closing viewpoints and visible
 * things, then looks closer at three of them in tests of their own. The table test builds a store
 * lacking the reveal's key and any later keys, sets the reveal off, and checks the gate just
 * before and just after the expected end. The same lists of shown and hidden things are then
 * checked on a second stage built from that store, which ties the live ending to the restored one.
 * The tests read static game state such as the gate and the inventory, and the shared collection
 * keeps them from running in parallel with others that belong to it.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Game.Tests;

/// <summary>
/// The shipped house's reveals that cut to other viewpoints or play in stages, and the pendulum, played as a player
/// plays them: the puzzle solved on its widgets (or the ballerina set on her stage), the reveal to its end with the
/// gate held, the room left as docs/house.md says, and the same look back after a restart.
/// </summary>
[Collection("Game statics")]
public class HouseStagedRevealTests
{
    /// <summary>
    /// Used as slack after an expected end, so the step that falls on that moment has run before it
    /// is checked.
    /// </summary>
    private const double Frame = 1.0 / 60;

    private static readonly HouseDescription House = SceneCommand.House();

    /// <summary>
    /// The puzzle (or "use" key), the item to have selected, the keys left unearned besides it (later steps that
    /// would change the same look), the reveal's length, the viewpoint it ends on, and what is on and off at its end
    /// ("viewpoint/thing").
    /// </summary>
    public static TheoryData<string, string, string[], double, string, string[], string[]> Reveals => new()
    {
        { "openMusicBox", "CrankSmall", [], 2.0, "1_12_1", ["1_12_1/Image_MusicBoxOpen"], [] },
        {
            "openMarimbaBox", "", [], 2.5, "1_22_1", ["1_22_1/Panel_1_22_3", "1_22_1/ItemGet_Barellina"],
            ["1_22_1/Panel_1_22_1", "1_22_1/Panel_1_22_2"]
        },
        {
            "useBarellina", "Barellina", ["useChildRoomKey"], 5.0, "1_18_1",
            ["1_12_1/Image_Ballerina_1_12_1", "1_16_1/Ballerina_1_16_1", "1_18_1/Panel_1_18_2", "1_18_1/Panel_1_18_2_ItemGet_ChildRoomKey"],
            ["1_18_1/Panel_1_18_1", "1_12_1/ItemUse_Barellina"]
        },
        {
            "changeTVChannel", "", ["openControllerBox", "startNESGame"], 3.0, "2_22_1",
            ["2_22_1/Panel_2_22_1_Image_Anime", "2_18_1/Panel_2_18_2_Image_Anime"],
            ["2_22_1/Panel_2_22_1_Image_Cooking", "2_18_1/Panel_2_18_2_Image_Cooking"]
        },
        {
            "lightStove", "", [], 6.5, "2_17_1",
            ["2_16_1/Fire1", "2_16_1/Fire2", "2_16_1/Fire3", "2_17_1/Boil3", "2_17_1/Steam_Code"], []
        },
        {
            "heatBath", "CrankBig", ["useShinkansenToy"], 6.5, "5_5_1",
            ["5_5_1/Panel_5_5_2", "5_5_1/Panel_5_5_2_Yuge1", "5_5_1/Panel_5_5_2_Yuge2", "5_5_1/Panel_5_5_2_ItemUse_ShinkansenToy"],
            ["5_5_1/Panel_5_5_1", "5_5_1/Image_HotWater"]
        },
        {
            "switchBreaker", "", [], 3.5, "7_3_1", ["7_3_1/Image_Switch", "4_1_1/Panel_4_1_2", "7_3_1/Breaker_SwitchesUp"],
            ["4_1_1/Panel_4_1_1", "7_3_1/Breaker_Switches"]
        },
        { "openDoorToEntrance", "", [], 1.3, "3_1_1", ["7_1_1/Door_Entrance_Open"], ["7_1_1/Door_Entrance_Closed"] },
        {
            "callMom", "", [], 4.3, "6_9_1", ["3_3_1/ShoeCabinet_Open", "6_9_1/Phone_Display_Message"], ["3_3_1/ShoeCabinet_Closed"]
        },
        { "operatePendulum", "", [], 1.0, "6_6_1", ["6_6_1/Panel_6_6_2", "6_1_1/Image_Pendulum_6_1_1"], ["6_6_1/Panel_6_6_1"] },
    };

    /// <summary>
    /// A new row needs a length exact to about a tenth of a second: the gate must still be held 0.1
    /// s before it and be open three frames after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reveals))]
    public void A_reveal_plays_to_its_end_with_the_gate_held_and_leaves_the_room_as_a_restart_shows_it(
        string key, string selected, string[] later, double length, string endsOn, string[] on, string[] off)
    {
        // The later keys must be left out too, as their saved effect would change the look being
        // checked. With useChildRoomKey already earned, for example, the key the ballerina reveals
        // could not be expected on show.
        var store = HouseProgress.AllDoneBut([key, .. later]);
        // Null for a "use" key, which belongs to no puzzle; the test then takes the item-use
        // branch.
        var puzzle = House.Puzzles.SingleOrDefault(p => p.SaveKey == key);
        using (var stage = new StageContent(store))
        {
            stage.LoadAndSettle();
            if (selected.Length > 0)
            {
                // The store holds only progress keys, so the item is put into the inventory and
                // selected by hand before the stage is touched.
                Item.Instance!.AddItem(Item.Instance.GetItemDefinition(selected));
                Item.Instance.SelectItem(selected);
            }
            double begins;
            if (puzzle is not null)
            {
                HouseProgress.GoTo(stage, puzzle.Viewpoint);
                HouseProgress.Solve(stage, puzzle);
                // The judge announces the solve half a second after it accepts the answer.
                begins = stage.Host.Clock.Time + 0.5;
            }
            else
            {
                HouseProgress.GoTo(stage, "1_12_1");
                stage.Tap(stage.Thing("1_12_1", "ItemUse_Barellina"));
                // Using an item has no judge to wait for, so the reveal is timed from the tap
                // itself.
                begins = stage.Host.Clock.Time;
            }
            // The key is saved before the reveal has played out, not at its end.
            Assert.True(store.GetInt(key, 0) == 1, key + " saved");

            // For lightStove, 6.5 s long, this stops at 6.4 s with the gate still held, and the
            // next wait stops at 6.55 s with it open.
            stage.T.Advance(begins + length - 0.1 - stage.Host.Clock.Time);
            Assert.True(ControlTapObject.onGoingEvent, "the gate is held while the reveal plays");
            // The last cut must already have happened by now, since the view is checked before the
            // gate opens.
            Assert.Equal(endsOn, stage.Viewpoint);
            stage.T.Advance(begins + length + 3 * Frame - stage.Host.Clock.Time);
            Assert.False(ControlTapObject.onGoingEvent, "the gate is open at the end");
            Assert.False(stage.Find("Canvas/EventPanel").ActiveSelf);
            Assert.False(stage.Find("Canvas/BlackPanel").ActiveSelf);
            // The lists may name things in viewpoints other than the one in view, so a reveal's
            // effects in several rooms are checked without walking there.
            AssertLook(stage, on, off);
            Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
        }

        // Only the store carries over, so anything the reveal changed without a saved key to
        // restore it from would fail here.
        using var again = new StageContent(store);
        again.LoadAndSettle();
        AssertLook(again, on, off);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.DoesNotContain(again.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_pendulum_swings_on_each_arrival_at_the_clock_and_rests_when_the_player_leaves()
    {
        // Nothing is left out, so the clock is already running and arrival alone has to start the
        // swing.
        var store = HouseProgress.AllDoneBut();
        using var stage = new StageContent(store);
        stage.LoadAndSettle();
        var pendulum = stage.Thing("6_6_1", "Image_Pendulum");
        var effects = stage.Host.World.AllObjects(includeInactive: true).SelectMany(o => o.Components).OfType<PendulumEffects>().Single();

        HouseProgress.GoTo(stage, "6_6_1");
        stage.T.Advance(0.5);
        Assert.True(effects.IsSwinging);
        Assert.True(pendulum.ActiveInHierarchy);
        // The remainder keeps its sign in C#, hence the absolute value. A turn of -30 gives 30 and
        // passes; 350 is only 10 degrees from rest and fails.
        Assert.InRange(Math.Abs(pendulum.Transform.Rotation % 360), 20, 340);

        HouseProgress.GoTo(stage, "6_1_1");
        // GoTo runs a single frame, so the swing has to stop and the rotation return to zero
        // within it.
        Assert.False(effects.IsSwinging);
        Assert.Equal(0f, pendulum.Transform.Rotation, 3);
        // A further second shows that nothing goes on turning the pendulum out of view.
        stage.T.Advance(1);
        Assert.Equal(0f, pendulum.Transform.Rotation, 3);
    }

    [Fact]
    public void Mums_call_cuts_to_the_shoe_cabinet_already_open_and_ends_back_at_the_phone()
    {
        var store = HouseProgress.AllDoneBut("callMom");
        using var stage = new StageContent(store);
        stage.LoadAndSettle();
        HouseProgress.GoTo(stage, "6_9_1");
        HouseProgress.Solve(stage, House.Puzzles.Single(p => p.SaveKey == "callMom"));
        var begins = stage.Host.Clock.Time + 0.5;

        // Two seconds in is midway through the 4.3 s reveal, while the view is away from the phone
        // and the gate is still held.
        stage.T.Advance(begins + 2.0 - stage.Host.Clock.Time);
        Assert.Equal("3_3_1", stage.Viewpoint);
        Assert.True(stage.Thing("3_3_1", "ShoeCabinet_Open").ActiveInHierarchy);
        Assert.False(stage.Thing("3_3_1", "ShoeCabinet_Closed").ActiveInHierarchy);
        Assert.True(ControlTapObject.onGoingEvent);
        // A tenth of a second past the expected end, by when the view is back and the gate
        // released.
        stage.T.Advance(begins + 4.4 - stage.Host.Clock.Time);
        Assert.Equal("6_9_1", stage.Viewpoint);
        Assert.False(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void The_ballerina_set_on_her_stage_turns_under_her_animator_while_the_view_is_on_her()
    {
        // The child room key's use is left unearned as well, because it comes after the ballerina
        // and would alter the state this starts from.
        var store = HouseProgress.AllDoneBut("useBarellina", "useChildRoomKey");
        using var stage = new StageContent(store);
        stage.LoadAndSettle();
        Item.Instance!.AddItem(Item.Instance.GetItemDefinition("Barellina"));
        Item.Instance.SelectItem("Barellina");
        HouseProgress.GoTo(stage, "1_12_1");
        stage.Tap(stage.Thing("1_12_1", "ItemUse_Barellina"));
        var dancer = stage.Thing("1_16_1", "Ballerina_1_16_1");
        var animator = dancer.GetComponent<Escape.Engine.Animation.Animator>()!;

        // At 3.2 s the 5 s reveal is still playing and the view is on the dancer; it moves on to
        // 1_18_1 before the end.
        stage.T.Advance(3.2);
        Assert.Equal("1_16_1", stage.Viewpoint);
        Assert.True(dancer.ActiveInHierarchy);
        Assert.Equal("Spin", animator.CurrentStateName);
        Assert.Equal(1f, animator.Speed);
        // The turn is read from the horizontal scale, compared to two decimals, so a value such as
        // 0.998 would still count as unturned.
        Assert.NotEqual(1f, dancer.Transform.LocalScale.X, 2);
        Assert.False(Item.Instance.HasItem("Barellina"), "the ballerina stays on her stage");
    }

    private static void AssertLook(StageContent stage, string[] on, string[] off)
    {
        foreach (var path in on)
            Assert.True(Thing(stage, path).ActiveInHierarchy, path + " shows");
        foreach (var path in off)
            Assert.False(Thing(stage, path).ActiveInHierarchy, path + " is gone");
    }

    private static Escape.Engine.Scenes.SceneObject Thing(StageContent stage, string path)
    {
        // Splits at the first slash: "7_3_1/Image_Switch" gives viewpoint "7_3_1" and thing
        // "Image_Switch". A path without a slash throws, since the index is then -1.
        var cut = path.IndexOf('/');
        return stage.Thing(path[..cut], path[(cut + 1)..]);
    }
}
