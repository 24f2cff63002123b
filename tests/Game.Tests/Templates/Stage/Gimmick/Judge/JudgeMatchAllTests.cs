/*
 * Checks JudgeMatchAll, which compares widget states with a list of answers and, once they agree,
 * locks the widgets, closes the gate, saves a flag and later fires its event. The DialBox rig
 * supplies three dials that are solved at 1, 3 and 0, and Turn(i, n) taps dial i n times. The
 * reveal follows acceptance by about half a second, so tests advance the clock between IsSolved
 * and Reveal.Calls. If the saved flag is present at the start, the judge begins solved and calls
 * the opened look instead.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;
using static Escape.Game.Tests.DialBox;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class JudgeMatchAllTests
{
    [Fact]
    public void A_polling_judge_accepts_in_the_frame_the_last_widget_is_set_and_announces_half_a_second_later()
    {
        var box = Build();
        using var t = box.T;
        Assert.True(t.Logs.Contains("DialBoxFalse"));
        // Dial 0 is right, but dial 1 stands at 2 and needs 3, so five more frames of checking
        // accept nothing.
        box.Turn(0, 1);
        box.Turn(1, 2);
        t.Step(5);
        Assert.False(box.Judge.IsSolved);

        box.Turn(1, 1);
        Assert.True(box.Judge.IsSolved);
        Assert.True(ControlTapObject.onGoingEvent);
        // The flag is already stored at acceptance, before the reveal, so quitting during the
        // delay does not lose the solution.
        Assert.Equal(1, t.Store.Relaunch().GetInt("DialBox", 0));
        Assert.Empty(box.Reveal.Calls);
        Assert.Equal(0, Played(t, "Correct"));

        // 0.45 and then 0.55 seconds in total bracket the half-second delay.
        t.Advance(0.45);
        Assert.Empty(box.Reveal.Calls);
        t.Advance(0.1);
        Assert.Equal(["open"], box.Reveal.Calls);
        Assert.Equal(1, Played(t, "Correct"));
        // Lowering the gate is the reveal's job.
        Assert.True(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void A_solved_puzzles_widgets_are_locked()
    {
        var box = Build();
        using var t = box.T;
        box.Turn(0, 1);
        box.Turn(1, 3);
        t.Advance(0.6);
        // The gate is opened by hand, so that the taps below fail because the dials are disabled
        // and not because the gate is closed.
        ControlTapObject.StopEvent();
        t.Step();

        foreach (var dial in box.Dials)
        {
            Assert.False(dial.Enabled);
            Assert.False(dial.SceneObject.GetComponent<PointerClickTrigger>()!.Enabled);
            box.Tap(dial);
        }
        Assert.Equal([1, 3, 0], box.States);
        Assert.Equal(["open"], box.Reveal.Calls);
    }

    [Fact]
    public void The_judge_checks_only_at_its_own_viewpoints()
    {
        var box = Build(configure: j => j.openPositionName = ["1_1_2"]);
        using var t = box.T;
        box.Turn(0, 1);
        box.Turn(1, 3);
        t.Step(10);
        Assert.False(box.Judge.IsSolved);

        // The dials already hold the answer, so the change of viewpoint alone lets the next step
        // accept it.
        box.Navigator.ChangeCameraPosition("1_1_2");
        t.Step();
        Assert.True(box.Judge.IsSolved);
    }

    [Fact]
    public void A_judge_waiting_for_its_flag_logs_each_check_and_accepts_once_the_flag_is_set()
    {
        var box = Build(configure: j => j.requiredFlagKeyForJudge = "PowerOn");
        using var t = box.T;
        box.Turn(0, 1);
        box.Turn(1, 3);
        // The turns have already produced some of these lines, so the count is taken as a base;
        // three steps must then add three, one per check.
        var checks = Lines(t, "🔕 フラグ未成立のため Judge に送信されません: PowerOn");
        t.Step(3);
        Assert.Equal(checks + 3, Lines(t, "🔕 フラグ未成立のため Judge に送信されません: PowerOn"));
        Assert.False(box.Judge.IsSolved);

        t.Store.SetInt("PowerOn", 1);
        t.Step();
        Assert.True(box.Judge.IsSolved);
    }

    /// <summary>
    /// With useExternalTrigger set, ten frames with the right answer on the dials solve nothing;
    /// the press itself runs the check.
    /// </summary>
    [Fact]
    public void A_judge_on_a_check_button_waits_for_the_press()
    {
        var box = Build(configure: j => j.useExternalTrigger = true);
        using var t = box.T;
        var button = CheckButton(box, PushFeedbackType.AnimateScale);
        box.Turn(0, 1);
        box.Turn(1, 3);
        t.Step(10);
        Assert.False(box.Judge.IsSolved);

        box.Tap(button);
        Assert.True(box.Judge.IsSolved);
        Assert.Equal(1, Played(t, "Push"));
        t.Advance(0.5);
        Assert.Equal(["open"], box.Reveal.Calls);
        Assert.Equal(1, Played(t, "Correct"));
    }

    /// <summary>
    /// The restored result must be the same whichever value judgeFirst has.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_solved_puzzle_comes_back_solved_and_locked_at_the_next_stage_start(bool judgeFirst)
    {
        MemoryPreferenceStore afterCrash;
        var first = Build();
        using (first.T)
        {
            first.Turn(0, 1);
            first.Turn(1, 3);
            // Taken right after solving, with no wait for the reveal, so the second run has
            // nothing but the flag saved at acceptance to go by.
            afterCrash = first.T.Store.Relaunch();
        }

        var box = Build(afterCrash, judgeFirst);
        using var t = box.T;
        Assert.True(t.Logs.Contains("DialBoxTrue"));
        Assert.True(box.Judge.IsSolved);
        Assert.Equal(["opened look"], box.Reveal.Calls);
        box.Turn(0, 1);
        t.Advance(1);
        // The dials are not set back to the answer: they stay at 0, and being locked they ignore
        // the turn above. The solved state comes from the flag, not from comparing them.
        Assert.Equal([0, 0, 0], box.States);
        Assert.Equal(["opened look"], box.Reveal.Calls);
        Assert.Equal(0, Played(t, "Correct"));
        Assert.False(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void Solving_uses_up_the_configured_item()
    {
        var box = Build(configure: j => j.usedItemId = "Key");
        using var t = box.T;
        var inventory = StartInventory(t, Def("Key"), Def("Coin"));
        var bar = Bar(t);
        inventory.AddItem(inventory.GetItemDefinition("Key"));
        inventory.AddItem(inventory.GetItemDefinition("Coin"));
        t.Step(2);
        // Key is selected before solving, so the test also covers clearing the selection; Coin
        // shows that other items stay.
        t.Host.TapOn(Slot(bar, "Key"));

        box.Turn(0, 1);
        box.Turn(1, 3);
        Assert.Equal("", inventory.currentItemId);
        Assert.False(inventory.HasItem("Key"));
        Assert.Equal(["Coin"], SlotIds(bar));
        Assert.Equal(1, t.Store.Relaunch().GetInt("useKey", 0));
    }

    [Fact]
    public void Entries_that_are_not_widgets_are_reported_and_keep_the_puzzle_unsolved()
    {
        var box = Build(configure: j =>
        {
            var plain = new SceneObject("Plain");
            j.SceneObject.AddChild(plain);
            // The first entry is a real dial at 0 with answer 0, so it matches from the start and
            // the other two alone keep the puzzle unsolved. For the null entry the message ends
            // with an empty object name.
            j.InputObjects = [j.InputObjects[0], plain.AddComponent<Recorder>(), null];
            j.AnswerIndexes = [0, 0, 0];
        });
        using var t = box.T;
        t.Step(3);

        Assert.True(t.Logs.Contains(LogLevel.Error, "🚨 InputObjects[1] に IInputElement がアタッチされていません！オブジェクト名: Plain"));
        Assert.True(t.Logs.Contains(LogLevel.Error, "🚨 InputObjects[2] に IInputElement がアタッチされていません！オブジェクト名: "));
        Assert.False(box.Judge.IsSolved);
    }

    /// <summary>
    /// Nothing bound means nothing would lower the gate, so the judge opens it itself and logs a
    /// warning. With a binding the gate stays closed, because Recorder.Record does not open it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_solved_puzzle_with_nothing_bound_to_its_event_reopens_the_gate(bool bound)
    {
        using var t = new GameTestHost();
        StartSound(t);
        SoundRig.StartStage(t);
        var reveal = t.AddRoot("Reveal").AddComponent<Recorder>();
        var judge = t.AddRoot("EmptyJudge").AddComponent<JudgeMatchAll>();
        judge.openPositionName = ["1_1_1"];
        if (bound)
            judge.OnCorrectEvent.Bindings.Add(Bind(reveal, nameof(Recorder.Record)));
        // No widgets: the judge accepts at once.
        t.Step(2);
        Assert.True(judge.IsSolved);
        Assert.True(ControlTapObject.onGoingEvent);

        t.Advance(0.6);
        // Both sides are negated, so this says that the gate is still closed exactly when
        // something is bound.
        Assert.Equal(!bound, !ControlTapObject.onGoingEvent);
        Assert.Equal(!bound, t.Logs.Any(LogLevel.Warning, m => m.Contains("OnCorrectEvent") && m.Contains("EmptyJudge")));
        Assert.Equal(1, Played(t, "Correct"));
    }
}
