/*
 * Checks a judge that accepts an ordered run of button presses as its answer. Build sets up a
 * stage with two lamp buttons, the judge and a recorder bound to both of its events, so a test can
 * tell a fresh solve ("open") from a restored one ("opened look"). Some tests tap the real
 * buttons, while others call ReceiveInput and so go round the buttons and their lock. Saving is
 * checked by relaunching the preference store and, in one test, building a second stage on it.
 */
using Escape.Engine.Hosting;
using Escape.Engine.Input;
using Escape.Engine.Storage;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class JudgeSequenceTests
{
    /// <summary>Two lamp buttons at 1_1_1 reporting 0 and 1, and their judge with the answer 0, 0, 1.</summary>
    private sealed class Lamps
    {
        public required GameTestHost T;
        public required CameraManager Navigator;
        public required SequenceImageInput[] Buttons;
        public required JudgeSequence Judge;
        public required Recorder Reveal;

        /// <summary>
        /// Taps through the host's input, so a locked button swallows the press; ReceiveInput would
        /// still reach the judge.
        /// </summary>
        public void Press(int button) => T.Host.TapOn(Buttons[button].SceneObject);
    }

    /// <summary>
    /// Runs configure after the defaults are set and before the first frame, so a test can replace
    /// the answer or add an item in time. Passing a store from an earlier run makes this a later
    /// launch.
    /// </summary>
    private static Lamps Build(MemoryPreferenceStore? store = null, Action<JudgeSequence>? configure = null)
    {
        var t = new GameTestHost(store: store);
        StartSound(t);
        var navigator = SoundRig.StartStage(t);
        var reveal = t.AddRoot("Reveal").AddComponent<Recorder>();
        var buttons = Enumerable.Range(0, 2).Select(i =>
        {
            var button = Widget<SequenceImageInput>(t, "Lamp" + i, i);
            button.inputIndex = i;
            return button;
        }).ToArray();
        var judge = t.AddRoot("LampJudge").AddComponent<JudgeSequence>();
        judge.SaveKey = "Lamps";
        judge.correctSequence = [0, 0, 1];
        // The null between the buttons makes the judge cope with an empty slot in its list.
        judge.inputButtons = [buttons[0], null, buttons[1]];
        judge.OnCorrectEvent.Bindings.Add(Bind(reveal, nameof(Recorder.Record), "open"));
        judge.OnLoadSolvedState.Bindings.Add(Bind(reveal, nameof(Recorder.Record), "opened look"));
        configure?.Invoke(judge);
        t.Step();
        return new Lamps { T = t, Navigator = navigator, Buttons = buttons, Judge = judge, Reveal = reveal };
    }

    /// <summary>
    /// solvedOn is the 1-based press that completes the answer, and 0 means it is never solved. The
    /// last presses are what count: for 0, 1, 3 the presses 0, 1, 2, 0, 1, 3 solve on the sixth. An
    /// empty answer is solved by whatever is pressed first, but not before a press.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1 }, new[] { 0, 0, 0, 1 }, 4)]
    [InlineData(new[] { 0, 1, 3 }, new[] { 1, 0, 1, 3 }, 4)]
    [InlineData(new[] { 0, 1, 3 }, new[] { 0, 1, 2, 0, 1, 3 }, 6)]
    [InlineData(new[] { 0, 1, 3 }, new[] { 2, 2, 0, 1, 3 }, 5)]
    [InlineData(new int[0], new[] { 7 }, 1)]
    [InlineData(new[] { 0, 1, 3 }, new[] { 0, 1, 2, 3, 1, 0 }, 0)]
    public void The_answer_may_follow_any_earlier_presses(int[] answer, int[] presses, int solvedOn)
    {
        var lamps = Build(configure: j => j.correctSequence = answer.ToList());
        using var t = lamps.T;
        for (var i = 0; i < presses.Length; i++)
        {
            lamps.Judge.ReceiveInput(presses[i]);
            Assert.Equal(solvedOn > 0 && i + 1 >= solvedOn, lamps.Judge.IsSolved);
        }
        // The history keeps earlier wrong presses too; it is not cut down to the length of the
        // answer.
        Assert.Equal(solvedOn == 0 ? presses : presses.Take(solvedOn), lamps.Judge.currentSequence);
    }

    [Fact]
    public void Pressing_0_0_0_1_solves_on_the_fourth_press_without_touching_the_gate()
    {
        var lamps = Build();
        using var t = lamps.T;
        lamps.Press(0);
        lamps.Press(0);
        lamps.Press(0);
        // Three zeros are not yet the answer, but the last two of them still serve as its start.
        Assert.False(lamps.Judge.IsSolved);

        lamps.Press(1);
        Assert.True(lamps.Judge.IsSolved);
        Assert.True(t.Logs.Contains("🎉 正解の順番が入力されました！"));
        // The solved flag is already stored here, before the sound and the event have come.
        Assert.Equal(1, t.Store.Relaunch().GetInt("Lamps", 0));
        Assert.False(ControlTapObject.onGoingEvent);
        // Solving locks the lamps at once, both the widget and its click trigger.
        Assert.All(lamps.Buttons, b => Assert.False(b.Enabled || b.SceneObject.GetComponent<PointerClickTrigger>()!.Enabled));

        // The room stays usable during the wait.
        lamps.Navigator.ChangeCameraPosition("1_1_2");
        Assert.Equal("1_1_2", lamps.Navigator.CurrentPositionName);
        // Nothing has happened at 0.45 s, and at 0.55 s the event and the sound have each come
        // once, so the wait ends between the two.
        t.Advance(0.45);
        Assert.Empty(lamps.Reveal.Calls);
        Assert.Equal(0, Played(t, "Correct"));
        t.Advance(0.1);
        Assert.Equal(["open"], lamps.Reveal.Calls);
        Assert.Equal(1, Played(t, "Correct"));

        lamps.Navigator.ChangeCameraPosition("1_1_1");
        t.Step();
        // Back at the lamps' viewpoint the tap would count if they were not locked; the history
        // stays at four presses.
        lamps.Press(0);
        Assert.Equal([0, 0, 0, 1], lamps.Judge.currentSequence);
    }

    [Fact]
    public void A_reset_forgets_the_presses_so_far()
    {
        var lamps = Build();
        using var t = lamps.T;
        lamps.Press(0);
        lamps.Press(0);
        lamps.Judge.ResetSequence();
        // Without the reset, 0, 0, 1 would solve here. The history now holds only this 1, so the
        // full answer has to be entered again.
        lamps.Press(1);
        Assert.False(lamps.Judge.IsSolved);

        lamps.Press(0);
        lamps.Press(0);
        lamps.Press(1);
        Assert.True(lamps.Judge.IsSolved);
    }

    [Fact]
    public void Presses_after_acceptance_are_ignored()
    {
        var lamps = Build();
        using var t = lamps.T;
        foreach (var i in new[] { 0, 0, 1 })
            lamps.Judge.ReceiveInput(i);
        // Sent straight to the judge, past the button lock, so the judge itself has to refuse it:
        // no fourth entry and no second event.
        lamps.Judge.ReceiveInput(1);
        t.Advance(1);
        Assert.Equal([0, 0, 1], lamps.Judge.currentSequence);
        Assert.Equal(["open"], lamps.Reveal.Calls);
        Assert.Equal(1, Played(t, "Correct"));
    }

    [Fact]
    public void A_solved_puzzle_comes_back_solved_and_locked_at_the_next_stage_start()
    {
        MemoryPreferenceStore afterCrash;
        var first = Build();
        using (first.T)
        {
            foreach (var i in new[] { 0, 0, 1 })
                first.Press(i);
            // The test advances no time after the last press, so the copy shows what is kept if
            // the game ends before the reward arrives.
            afterCrash = first.T.Store.Relaunch();
        }

        var lamps = Build(afterCrash);
        using var t = lamps.T;
        Assert.True(lamps.Judge.IsSolved);
        // A restored solve raises only the load event; the correct event and its sound must not
        // come again.
        Assert.Equal(["opened look"], lamps.Reveal.Calls);
        Assert.DoesNotContain(t.Logs.Lines, l => l.Message.StartsWith("Lamps", StringComparison.Ordinal));
        lamps.Press(0);
        t.Advance(1);
        Assert.Empty(lamps.Judge.currentSequence);
        Assert.Equal(["opened look"], lamps.Reveal.Calls);
        Assert.Equal(0, Played(t, "Correct"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Solving_uses_up_the_configured_item_whether_or_not_it_is_held(bool held)
    {
        var lamps = Build(configure: j => j.usedItemId = "Fuse");
        using var t = lamps.T;
        var inventory = StartInventory(t, Def("Fuse"), Def("Coin"));
        inventory.AddItem(inventory.GetItemDefinition("Coin"));
        if (held)
            inventory.AddItem(inventory.GetItemDefinition("Fuse"));
        // When the fuse is not held the coin is selected instead, and solving still clears that
        // selection while the coin itself stays held.
        inventory.SelectItem(held ? "Fuse" : "Coin");

        foreach (var i in new[] { 0, 0, 1 })
            lamps.Judge.ReceiveInput(i);
        Assert.Equal("", inventory.currentItemId);
        Assert.False(inventory.HasItem("Fuse"));
        Assert.True(inventory.HasItem("Coin"));
        // The use is recorded even if the fuse was never picked up.
        Assert.Equal(1, t.Store.Relaunch().GetInt("useFuse", 0));
    }
}
