/*
 * Checks SequenceImageInput, a button that plays a feedback effect and sends its inputIndex to a
 * JudgeSequence. A required item that is not selected stops both, whereas an unset flag stops the
 * report alone. The tests tell these cases apart by comparing the effect's play count with the
 * judge's currentSequence.
 */
using Escape.Engine.Diagnostics;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class SequenceImageInputTests
{
    /// <summary>A sequence button with a counting feedback effect on an object of its own, reporting to a judge.</summary>
    private static (SequenceImageInput Button, CountingEffect Effect, JudgeSequence Judge) SequenceButton(GameTestHost t)
    {
        var button = Widget<SequenceImageInput>(t, "Lamp", 0);
        button.inputIndex = 2;
        var effect = t.AddRoot("LampEffect").AddComponent<CountingEffect>();
        button.effectBehaviour = effect;
        var judge = t.AddRoot("Judge").AddComponent<JudgeSequence>();
        // The button sends 2 and the judge wants 9, so the presses do not solve it and
        // currentSequence can be read as their record.
        judge.correctSequence = [9];
        judge.inputButtons = [button];
        return (button, effect, judge);
    }

    [Fact]
    public void A_sequence_button_plays_its_feedback_and_reports_its_index()
    {
        using var t = WidgetRoom();
        var (button, effect, judge) = SequenceButton(t);
        t.Step();

        Tap(t, button);
        Tap(t, button);
        Assert.Equal(2, effect.Plays);
        Assert.Equal([2, 2], judge.currentSequence);
        // SequenceButton fills judge.inputButtons but not button.judge, so the link back is made
        // while the scene runs.
        Assert.Same(judge, button.judge);
    }

    [Fact]
    public void A_sequence_button_needing_an_item_wants_it_selected_not_just_held()
    {
        using var t = WidgetRoom();
        var inventory = StartInventory(t, Def("Stick"));
        inventory.AddItem(inventory.GetItemDefinition("Stick"));
        var (button, effect, judge) = SequenceButton(t);
        button.requiredItemId = "Stick";
        t.Step();

        // Stick is in the inventory but not selected, which is not enough.
        Tap(t, button);
        Assert.True(t.Logs.Contains("⚠️ Stick を所持していないため押せません"));
        Assert.Equal(0, effect.Plays);
        Assert.Empty(judge.currentSequence);

        inventory.SelectItem("Stick");
        Tap(t, button);
        Assert.Equal(1, effect.Plays);
        Assert.Equal([2], judge.currentSequence);
        // The item is a condition and not a cost: after the press it is still selected and held.
        Assert.Equal("Stick", inventory.currentItemId);
        Assert.True(inventory.HasItem("Stick"));
    }

    [Fact]
    public void A_sequence_button_whose_flag_is_unset_plays_its_feedback_but_reports_nothing()
    {
        using var t = WidgetRoom();
        var (button, effect, judge) = SequenceButton(t);
        button.requiredFlagKeyForJudge = "PowerOn";
        t.Step();

        Tap(t, button);
        Assert.Equal(1, effect.Plays);
        Assert.Empty(judge.currentSequence);
        Assert.True(t.Logs.Contains("🔕 フラグ未成立のため Judge に送信されません: PowerOn"));

        // The flag is read at the press, and the refused press is not kept for later: the list
        // gets one entry, not two.
        t.Store.SetInt("PowerOn", 1);
        Tap(t, button);
        Assert.Equal([2], judge.currentSequence);
    }

    [Fact]
    public void A_feedback_object_without_an_effect_warns_on_every_press_and_the_press_still_counts()
    {
        using var t = WidgetRoom();
        var (button, _, judge) = SequenceButton(t);
        // Recorder is no sequence effect, so the warning comes once per press, two for two taps,
        // without holding back the report.
        button.effectBehaviour = t.AddRoot("Plain").AddComponent<Recorder>();
        t.Step();

        Tap(t, button);
        Tap(t, button);
        Assert.Equal(2, t.Logs.Lines.Count(l => l is { Level: LogLevel.Warning, Message: "⚠️ effectBehaviour が ISequenceInputEffect を実装していません" }));
        Assert.Equal([2, 2], judge.currentSequence);
    }
}
