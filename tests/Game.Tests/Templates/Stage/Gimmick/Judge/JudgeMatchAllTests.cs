using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;
using Escape.Engine.Ui;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

[Collection("Game statics")]
public class JudgeMatchAllTests
{
    /// <summary>A dial box: three dials at 1_1_1 with the answer 1, 3, 0, its judge, and a recorder for its two events.</summary>
    private sealed class DialBox
    {
        public required GameTestHost T;
        public required CameraManager Navigator;
        public required RotateImageInput[] Dials;
        public required JudgeMatchAll Judge;
        public required Recorder Reveal;

        public void Tap(Component c) => T.Host.TapOn(c.SceneObject);

        public void Turn(int dial, int times)
        {
            for (var i = 0; i < times; i++)
                Tap(Dials[dial]);
        }

        public int[] States => Dials.Select(d => d.GetState()).ToArray();
    }

    private static DialBox Build(MemoryPreferenceStore? store = null, bool judgeFirst = false, Action<JudgeMatchAll>? configure = null)
    {
        var t = new GameTestHost(store: store);
        StartSound(t);
        var navigator = SoundRig.StartStage(t);
        var reveal = t.AddRoot("Reveal").AddComponent<Recorder>();
        JudgeMatchAll? judge = null;
        void AddJudge()
        {
            judge = t.AddRoot("DialJudge").AddComponent<JudgeMatchAll>();
            judge.AnswerIndexes = [1, 3, 0];
            judge.SaveKey = "DialBox";
            judge.openPositionName = ["1_1_1"];
            judge.OnCorrectEvent.Bindings.Add(Bind(reveal, nameof(Recorder.Record), "open"));
            judge.OnLoadSolvedState.Bindings.Add(Bind(reveal, nameof(Recorder.Record), "opened look"));
        }
        if (judgeFirst)
            AddJudge();
        var dials = Enumerable.Range(0, 3).Select(i => Dial(t, "Dial" + i, i)).ToArray();
        if (!judgeFirst)
            AddJudge();
        judge!.InputObjects = dials.Cast<Component?>().ToList();
        configure?.Invoke(judge);
        t.Step();
        return new DialBox { T = t, Navigator = navigator, Dials = dials, Judge = judge, Reveal = reveal };
    }

    private static int Lines(GameTestHost t, string line) => t.Logs.Lines.Count(l => l.Message == line);

    [Fact]
    public void A_polling_judge_accepts_in_the_frame_the_last_widget_is_set_and_announces_half_a_second_later()
    {
        var box = Build();
        using var t = box.T;
        Assert.True(t.Logs.Contains("DialBoxFalse"));
        box.Turn(0, 1);
        box.Turn(1, 2);
        t.Step(5);
        Assert.False(box.Judge.IsSolved);

        box.Turn(1, 1);
        Assert.True(box.Judge.IsSolved);
        Assert.True(ControlTapObject.onGoingEvent);
        Assert.Equal(1, t.Store.Relaunch().GetInt("DialBox", 0));
        Assert.Empty(box.Reveal.Calls);
        Assert.Equal(0, Played(t, "Correct"));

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
        var checks = Lines(t, "🔕 フラグ未成立のため Judge に送信されません: PowerOn");
        t.Step(3);
        Assert.Equal(checks + 3, Lines(t, "🔕 フラグ未成立のため Judge に送信されません: PowerOn"));
        Assert.False(box.Judge.IsSolved);

        t.Store.SetInt("PowerOn", 1);
        t.Step();
        Assert.True(box.Judge.IsSolved);
    }

    /// <summary>A check button at 1_1_1 under the dials, with its pressed picture.</summary>
    private static JudgeMatchAllTrigger CheckButton(DialBox box, PushFeedbackType feedback, bool withPicture = true)
    {
        var button = Widget<JudgeMatchAllTrigger>(box.T, "CheckButton", 4);
        button.judge = box.Judge;
        button.pushSound = "Push";
        button.feedbackType = feedback;
        if (withPicture)
        {
            var picture = Child(button.SceneObject, "Pushed", new Vector2(100, 100));
            picture.AddComponent<Image>().RaycastTarget = false;
            picture.SetActive(false);
            button.PushImage = picture;
        }
        box.T.Step();
        return button;
    }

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

    [Fact]
    public void Presses_within_a_fifth_of_a_second_check_once()
    {
        var box = Build(configure: j =>
        {
            j.useExternalTrigger = true;
            j.requiredFlagKeyForJudge = "PowerOn";
        });
        using var t = box.T;
        var button = CheckButton(box, PushFeedbackType.ShowOnly);
        const string check = "🔕 フラグ未成立のため Judge に送信されません: PowerOn";

        box.Tap(button);
        box.Tap(button);
        box.Tap(button);
        Assert.Equal(1, Lines(t, check));
        t.Advance(0.2);
        box.Tap(button);
        Assert.Equal(2, Lines(t, check));
    }

    [Fact]
    public void A_show_only_press_shows_the_picture_for_0_15_s()
    {
        var box = Build(configure: j => j.useExternalTrigger = true);
        using var t = box.T;
        var button = CheckButton(box, PushFeedbackType.ShowOnly);

        box.Tap(button);
        Assert.True(button.PushImage!.ActiveSelf);
        t.Advance(0.1);
        Assert.True(button.PushImage.ActiveSelf);
        t.Advance(0.05);
        Assert.False(button.PushImage.ActiveSelf);
    }

    [Fact]
    public void A_scaled_press_pulses_to_90_percent_and_back_and_stays_shown()
    {
        var box = Build(configure: j => j.useExternalTrigger = true);
        using var t = box.T;
        var button = CheckButton(box, PushFeedbackType.AnimateScale);
        button.PushImage!.Transform.LocalScale = new Vector2(2, 2);

        box.Tap(button);
        var scales = new List<float> { button.PushImage.Transform.LocalScale.X };
        var frames = 0;
        while (button.isAnimating && frames++ < 60)
        {
            t.Step();
            scales.Add(button.PushImage.Transform.LocalScale.X);
        }
        Assert.Equal(1.8f, scales.Min(), 3);
        Assert.InRange(frames, 4, 8);
        Assert.Equal(new Vector2(2, 2), button.PushImage.Transform.LocalScale);
        Assert.True(button.PushImage.ActiveSelf);
    }

    [Fact]
    public void A_check_button_without_a_picture_or_a_judge_still_behaves()
    {
        var box = Build(configure: j => j.useExternalTrigger = true);
        using var t = box.T;
        var button = CheckButton(box, PushFeedbackType.AnimateScale, withPicture: false);
        box.Turn(0, 1);
        box.Turn(1, 3);

        box.Tap(button);
        Assert.True(box.Judge.IsSolved);
        Assert.Equal(0, Played(t, "Push"));

        var orphan = Widget<JudgeMatchAllTrigger>(t, "Orphan", 5);
        t.Step();
        ControlTapObject.StopEvent();
        t.Step();
        box.Tap(orphan);
        Assert.False(orphan.isProcessing);
    }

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
            afterCrash = first.T.Store.Relaunch();
        }

        var box = Build(afterCrash, judgeFirst);
        using var t = box.T;
        Assert.True(t.Logs.Contains("DialBoxTrue"));
        Assert.True(box.Judge.IsSolved);
        Assert.Equal(["opened look"], box.Reveal.Calls);
        box.Turn(0, 1);
        t.Advance(1);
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
            j.InputObjects = [j.InputObjects[0], plain.AddComponent<Recorder>(), null];
            j.AnswerIndexes = [0, 0, 0];
        });
        using var t = box.T;
        t.Step(3);

        Assert.True(t.Logs.Contains(LogLevel.Error, "🚨 InputObjects[1] に IInputElement がアタッチされていません！オブジェクト名: Plain"));
        Assert.True(t.Logs.Contains(LogLevel.Error, "🚨 InputObjects[2] に IInputElement がアタッチされていません！オブジェクト名: "));
        Assert.False(box.Judge.IsSolved);
    }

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
        Assert.Equal(!bound, !ControlTapObject.onGoingEvent);
        Assert.Equal(!bound, t.Logs.Any(LogLevel.Warning, m => m.Contains("OnCorrectEvent") && m.Contains("EmptyJudge")));
        Assert.Equal(1, Played(t, "Correct"));
    }

    [Fact]
    public void The_lock_matches_only_the_widget_classes_among_ours()
    {
        static string[] InputNamed(Type anchor) => anchor.Assembly.GetTypes()
            .Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && type.Name.Contains("Input", StringComparison.Ordinal))
            .Select(type => type.Name).Order().ToArray();

        Assert.Equal(["CycleImageInput", "MoveImageInput", "RotateImageInput", "SequenceImageInput"], InputNamed(typeof(Item)));
        // The text field never sits on a puzzle widget.
        Assert.Equal(["InputField"], InputNamed(typeof(Component)));
    }

    [Fact]
    public void The_lock_leaves_everything_else_on_the_widgets_object_alone()
    {
        var box = Build();
        using var t = box.T;
        var obj = box.Dials[0].SceneObject;
        var picture = obj.AddComponent<Image>();
        var effect = obj.AddComponent<CountingEffect>();

        box.Judge.LockAllInputScripts();
        Assert.False(box.Dials[0].Enabled);
        Assert.True(picture.Enabled && effect.Enabled && obj.GetComponent<BoxHitArea>()!.Enabled);
    }
}
