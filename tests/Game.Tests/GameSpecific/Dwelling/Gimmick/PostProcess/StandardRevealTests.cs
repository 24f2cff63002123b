/*
 * Runs one shared scenario over the StandardReveal subclasses: a judge accepts, the cut scene
 * opens the box, and a second stage built from the relaunched store shows it open at load. Build
 * creates the scene and puts its objects into a Box, which the test then reads. The judge's two
 * events are the link between the halves, one bound to PlayOpenSequence and the other to
 * ApplySolvedState. A last test calls the reveal directly with its pictures missing.
 */
using System.Reflection;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The 24 standard reveals on a fixture box: opened by their judge's correct answer, put back open at a restart.</summary>
[Collection("Game statics")]
public class StandardRevealTests
{
    /// <summary>
    /// One frame at 60 per second, used as the margin on either side of a moment being checked.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// Handles to the objects of one stage. Build overwrites all of them, so after the second Build
    /// the same Box refers to the relaunched scene.
    /// </summary>
    private sealed class Box
    {
        public StandardReveal Reveal = null!;
        public JudgeMatchAll Judge = null!;
        public SceneObject Closed = null!;
        public SceneObject Open = null!;
        public SceneObject Item = null!;
        public SceneObject Shown = null!;
        public SceneObject Hidden = null!;
        public SceneObject Both = null!;
    }

    /// <summary>Each member and the item field it shows; "" for the five that hold nothing.</summary>
    public static TheoryData<string, string> Members => new()
    {
        { nameof(ACadapterBoxEffects), "ItemGet_ACadapter" },
        { nameof(AdultRoomKeyBoxEffects), "ItemGet_AdultRoomKey" },
        { nameof(BreakerBoxEffects), "" },
        { nameof(ControllerBoxEffects), "ItemGet_Controller" },
        { nameof(CupboardEffects), "" },
        { nameof(DKShelfEffects), "ItemGet_VerandaKey" },
        { nameof(DressingTableEffects), "" },
        { nameof(DressingTableLowerEffects), "ItemGet_Treasure1" },
        { nameof(DryBatteryBoxEffects), "ItemGet_DryBattery" },
        { nameof(EntranceKeyBoxEffects), "ItemGet_EntranceKey" },
        { nameof(GameCassetteBoxEffects), "ItemGet_GameCassette" },
        { nameof(KitchenShelfEffects), "ItemGet_Pan" },
        { nameof(PostEffects), "" },
        { nameof(RecordBoxEffects), "ItemGet_Record" },
        { nameof(RecordNeedleEffects), "ItemGet_RecordNeedle" },
        { nameof(RefrigeratorEffects), "" },
        { nameof(SewingBoxKeyBoxEffects), "ItemGet_SewingBoxKey" },
        { nameof(ShinkansenToyBoxEffects), "ItemGet_ShinkansenToy" },
        { nameof(StorageRoomEffects), "ItemGet_Stepladder" },
        { nameof(StoveShelfEffects), "ItemGet_Treasure3" },
        { nameof(StudyDeskLowerEffects), "ItemGet_CrankBig" },
        { nameof(StudyDeskUpperEffects), "ItemGet_CrankSmall" },
        { nameof(TVTableEffects), "ItemGet_Treasure2" },
        { nameof(WashroomShelfEffects), "ItemGet_DustCloth" },
    };

    [Fact]
    public void The_table_holds_every_member()
    {
        // Compares the subclasses found by reflection with the table, both sorted by name. A new
        // subclass without a row fails here, and so does a row entered twice.
        var members = typeof(StandardReveal).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(StandardReveal))).Select(t => t.Name).Order();
        Assert.Equal(members, Members.Select(row => (string)row[0]).Order());
    }

    // A closed box with its judge (no widgets: it accepts on its first check), the open picture, the item inside and
    // three objects for the lists; "Both" is in both lists.
    private static DwellingStage Build(Box b, string member, string itemField, MemoryPreferenceStore? store = null, bool judged = true) => new(s =>
    {
        // The class is looked up by name, so it has to live in the Escape.Game namespace; a name
        // that is not found gives null and the build fails.
        var type = typeof(StandardReveal).Assembly.GetType("Escape.Game." + member)!;
        var holder = new SceneObject("Reveal");
        s.Roots.Add(holder);
        b.Reveal = (StandardReveal)holder.AddComponent(type);
        b.Closed = s.Object("Closed");
        b.Open = s.Object("Open", active: false);
        b.Item = s.Object("Item", active: false);
        b.Shown = s.Object("Shown", active: false);
        b.Hidden = s.Object("Hidden");
        b.Both = s.Object("Both", active: false);
        b.Hidden.AddComponent<Image>();
        b.Both.AddComponent<Image>();
        b.Reveal.PanelClose = b.Closed;
        b.Reveal.PanelOpen = b.Open;
        // Members without an item field leave b.Item unconnected. It then stays off, which is what
        // the item check in the opening test expects of them.
        if (itemField.Length > 0)
            type.GetField(itemField)!.SetValue(b.Reveal, b.Item);
        // Null entries sit at different places in the two lists to show that they are skipped.
        // "Both" must end switched off, so hiding has to win over showing.
        b.Reveal.ShowObjects = [b.Shown, null, b.Both];
        b.Reveal.HideObjects = [null, b.Hidden, b.Both];
        // The sound field is not public, hence the reflection. Its name comes from the class's own
        // constant, so renaming the field means changing that constant too.
        typeof(StandardReveal).GetField(StandardReveal.OpenSoundField, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(b.Reveal, "Open2");
        b.Judge = s.AddRoot<JudgeMatchAll>("Judge");
        b.Judge.SaveKey = "openBox";
        // With judged false the judge is tied to another viewpoint, which keeps it from accepting
        // at load, and the test can start the reveal itself.
        b.Judge.openPositionName = [judged ? "1_1_1" : "1_1_3"];
        // The first binding plays the cut scene after a correct answer; the second puts the opened
        // state back when a saved solve is loaded.
        b.Judge.OnCorrectEvent.Bindings.Add(new SceneEventBinding(b.Reveal, nameof(StandardReveal.PlayOpenSequence)));
        b.Judge.OnLoadSolvedState.Bindings.Add(new SceneEventBinding(b.Reveal, nameof(StandardReveal.ApplySolvedState)));
    }, store);

    private static int Played(DwellingStage stage, string clip) => stage.T.Audio.History.Count(v => v.ClipName == clip);

    [Theory]
    [MemberData(nameof(Members))]
    public void A_correct_answer_opens_the_box_a_second_into_its_cut_scene_and_a_restart_shows_it_open_at_once(string member, string itemField)
    {
        var b = new Box();
        var store = new MemoryPreferenceStore();
        // The first stage is disposed at the end of this block, before the second is built, so the
        // two runs have only the store and the Box in common.
        using (var stage = Build(b, member, itemField, store))
        {
            // The judge accepts on the stage's first frame.
            stage.Load();
            var accepted = stage.Now;
            Assert.True(b.Judge.IsSolved);

            stage.RunUntil(accepted + 0.5 + Frame);
            // The announcement closed the gate and switched the event panel on before "Correct" in the same frame.
            Assert.True(ControlTapObject.onGoingEvent);
            Assert.True(stage.EventPanel.ActiveSelf);
            Assert.Equal(1, Played(stage, "Correct"));
            // Later times are measured from the start of "Correct" and not from the judge's
            // acceptance, because the cut scene is timed from that sound.
            var begun = stage.T.Audio.History.Single(v => v.ClipName == "Correct").StartedAt;

            // One frame before the second is up the box is still shut and silent, and one frame
            // after it is open. Together the two samples pin the moment down to two frames.
            stage.RunUntil(begun + 1.0 - Frame);
            Assert.True(b.Closed.ActiveSelf);
            Assert.Equal(0, Played(stage, "Open2"));
            stage.RunUntil(begun + 1.0 + Frame);
            Assert.False(b.Closed.ActiveSelf);
            Assert.True(b.Open.ActiveSelf);
            Assert.Equal(itemField.Length > 0, b.Item.ActiveSelf);
            Assert.Equal(1, Played(stage, "Open2"));
            // The lists are not applied with the opening: they wait for the end of the cut scene,
            // half a second later, when the gate opens.
            Assert.False(b.Shown.ActiveSelf);

            stage.RunUntil(begun + 1.5 + 2 * Frame);
            Assert.False(ControlTapObject.onGoingEvent);
            Assert.False(stage.EventPanel.ActiveSelf);
            Assert.True(b.Shown.ActiveSelf);
            Assert.False(b.Hidden.ActiveSelf);
            Assert.False(b.Both.ActiveSelf);
            // The controls fade back in after the gate has opened, so their full alpha is checked
            // half a second later. The extra frames absorb rounding of the steps.
            stage.RunUntil(begun + 2.0 + 3 * Frame);
            Assert.All(stage.Controls, c => Assert.Equal(1f, c.Alpha, 3));
            Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
        }

        // The relaunched store carries the saved solve under the same SaveKey. The states below
        // are read straight after Load, with no time advanced, so the restore has to work at once.
        using (var again = Build(b, member, itemField, store.Relaunch()))
        {
            again.Load();
            Assert.False(b.Closed.ActiveSelf);
            Assert.True(b.Open.ActiveSelf);
            Assert.True(b.Shown.ActiveSelf);
            Assert.False(b.Hidden.ActiveSelf);
            Assert.False(b.Both.ActiveSelf);
            // Only the record box puts its item back itself; the others leave it to its pick-up spot.
            Assert.Equal(member == nameof(RecordBoxEffects), b.Item.ActiveSelf);
            Assert.False(ControlTapObject.onGoingEvent);
            Assert.False(again.EventPanel.ActiveSelf);
            // Time is allowed to pass here so that an opening sound started late would also be
            // caught by the count below.
            again.T.Advance(0.6);
            Assert.All(again.Controls, c => Assert.Equal(1f, c.Alpha, 3));
            Assert.Equal(0, again.T.Audio.History.Count(v => v.ClipName is "Open2"));
            // The adapter box's hidden pictures also end faded out.
            Assert.Equal(member == nameof(ACadapterBoxEffects) ? 0f : 1f, b.Hidden.GetComponent<Image>()!.Alpha, 3);
            Assert.DoesNotContain(again.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
        }
    }

    [Fact]
    public void A_box_whose_pictures_are_not_set_still_plays_its_sound_and_gives_the_gate_back_with_a_warning_per_picture()
    {
        var b = new Box();
        using var stage = Build(b, nameof(KitchenShelfEffects), "ItemGet_Pan", judged: false);
        stage.Load();
        // The references are removed only after loading, so the warnings checked below come from
        // the played sequence.
        b.Reveal.PanelClose = null;
        b.Reveal.PanelOpen = null;
        ((KitchenShelfEffects)b.Reveal).ItemGet_Pan = null;
        var t0 = stage.Now;

        b.Reveal.PlayOpenSequence();
        stage.RunUntil(t0 + 1.5 + 2 * Frame);

        Assert.False(ControlTapObject.onGoingEvent);
        Assert.Equal(1, Played(stage, "Open2"));
        // Each field must be named in a warning of its own; the field name is also passed as the
        // failure message, to tell which one was missing.
        foreach (var field in new[] { "PanelClose", "PanelOpen", "ItemGet_Pan" })
            Assert.True(stage.T.Logs.Any(LogLevel.Warning, m => m.Contains(field + " is not set")), field);
    }
}
