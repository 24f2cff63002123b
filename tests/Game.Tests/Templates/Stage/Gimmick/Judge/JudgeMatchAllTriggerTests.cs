/*
 * Checks how a tap on a check button asks a dial box's judge for a verdict, and what feedback the
 * press gives. The tests build a box whose judge has useExternalTrigger set, add a button with one
 * feedback type, tap it and move test time by hand. Results are read from the log, the push
 * picture, the sounds played and the judge's solved state.
 */
using System.Numerics;
using static Escape.Game.Tests.DialBox;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class JudgeMatchAllTriggerTests
{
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
        // Three taps at one instant logged the line once; after 0.2 s the next tap counts again,
        // making two.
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
        // 0.1 + 0.05 reaches 0.15 s, when the picture must be gone.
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
        // The cap stops a pulse that never ends from hanging the run; frames would then end at 61
        // and fail the range check.
        while (button.isAnimating && frames++ < 60)
        {
            t.Step();
            scales.Add(button.PushImage.Transform.LocalScale.X);
        }
        // The picture starts at scale 2, so 90 percent is 1.8: the pulse is relative to its own
        // scale.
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

        // This trigger gets no judge; a tap on it must not leave it marked as busy.
        var orphan = Widget<JudgeMatchAllTrigger>(t, "Orphan", 5);
        t.Step();
        ControlTapObject.StopEvent();
        t.Step();
        box.Tap(orphan);
        Assert.False(orphan.isProcessing);
    }
}
