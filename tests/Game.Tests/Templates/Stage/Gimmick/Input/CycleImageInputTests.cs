using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

[Collection("Game statics")]
public class CycleImageInputTests
{
    /// <summary>The navigator at 1_1_1 and the sound service; widgets are added by each test.</summary>
    private static GameTestHost Room()
    {
        var t = new GameTestHost();
        StartSound(t);
        SoundRig.StartStage(t);
        return t;
    }

    private static void Tap(GameTestHost t, Component widget) => t.Host.TapOn(widget.SceneObject);

    private static CycleImageInput Cycle(GameTestHost t, int images, string sound = "Click")
    {
        var cycle = Widget<CycleImageInput>(t, "Picture", 0);
        for (var i = 0; i < images; i++)
            cycle.imageStates.Add(Child(cycle.SceneObject, "State" + i, new Vector2(100, 100)));
        cycle.inputSound = sound;
        return cycle;
    }

    [Fact]
    public void A_cycle_steps_round_its_pictures_with_one_on_at_a_time()
    {
        using var t = Room();
        var cycle = Cycle(t, 3);
        t.Step();

        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            Tap(t, cycle);
            seen.Add(cycle.GetState());
            Assert.Equal([cycle.GetState()], Enumerable.Range(0, 3).Where(k => cycle.imageStates[k]!.ActiveSelf));
        }
        Assert.Equal([1, 2, 0, 1], seen);
        Assert.Equal(4, Played(t, "Click"));

        cycle.ResetState();
        Assert.Equal(0, cycle.GetState());
        Assert.True(cycle.imageStates[0]!.ActiveSelf);
    }

    [Fact]
    public void A_cycle_without_pictures_counts_presses_and_an_empty_sound_is_only_reported()
    {
        using var t = Room();
        var cycle = Cycle(t, 0, sound: "");
        t.Step();

        Tap(t, cycle);
        Tap(t, cycle);
        Tap(t, cycle);
        Assert.Equal(3, cycle.GetState());
        Assert.Equal(3, t.Logs.Lines.Count(l => l is { Level: LogLevel.Error, Message: "AudioClip  not found!" }));
    }

    [Fact]
    public void A_null_sound_name_is_reported_like_an_empty_one()
    {
        using var t = Room();
        var cycle = Cycle(t, 2, sound: null!);
        t.Step();

        Tap(t, cycle);
        Assert.Equal(1, cycle.GetState());
        Assert.True(t.Logs.Contains(LogLevel.Error, "AudioClip  not found!"));
    }

    [Fact]
    public void A_slide_switch_moves_to_each_position_in_turn()
    {
        using var t = Room();
        var slide = Widget<MoveImageInput>(t, "Switch", 1);
        slide.target = Child(slide.SceneObject, "Knob", new Vector2(40, 40)).Transform;
        slide.positionValues = [new Vector3(0, 0, 0), new Vector3(30, 0, 0), new Vector3(60, 10, 0)];
        slide.moveDuration = 0.25f;
        t.Step();
        var voices = t.Audio.History.Count;

        Tap(t, slide);
        Assert.Equal(1, slide.GetState());
        t.Advance(0.05);
        Assert.InRange(slide.target.LocalPosition.X, 1f, 29f);
        t.Advance(0.25);
        Assert.Equal(new Vector2(30, 0), slide.target.LocalPosition);

        Tap(t, slide);
        Tap(t, slide);
        Assert.Equal(0, slide.GetState());
        slide.OnInput();
        slide.ResetState();
        Assert.Equal(0, slide.GetState());
        t.Advance(0.3);
        Assert.Equal(Vector2.Zero, slide.target.LocalPosition);
        // No sound configured: nothing plays and nothing is reported.
        Assert.Equal(voices, t.Audio.History.Count);
        Assert.False(t.Logs.Any(LogLevel.Error, m => m.StartsWith("AudioClip")));
    }

    [Fact]
    public void A_slide_switch_without_positions_or_body_ignores_taps()
    {
        using var t = Room();
        var empty = Widget<MoveImageInput>(t, "Empty", 1);
        empty.target = Child(empty.SceneObject, "Knob", new Vector2(40, 40)).Transform;
        empty.inputSound = "Click";
        var bodiless = Widget<MoveImageInput>(t, "Bodiless", 2);
        bodiless.positionValues = [Vector3.Zero, Vector3.UnitX];
        t.Step();

        Tap(t, empty);
        Tap(t, bodiless);
        empty.ResetState();
        bodiless.ResetState();
        Assert.Equal(0, empty.GetState());
        Assert.Equal(0, bodiless.GetState());
        Assert.Equal(0, Played(t, "Click"));
    }

    [Theory]
    [InlineData(90f, new[] { 1, 2, 3, 0, 1 })]
    [InlineData(144f, new[] { 1, 0, 1 })]
    [InlineData(80f, new[] { 1, 2, 3, 0 })]
    [InlineData(720f, new[] { 1, 2, 3 })]
    [InlineData(-90f, new[] { 1, 2, 3, 0 })]
    public void A_dial_keeps_turning_while_its_state_wraps_once_round(float step, int[] states)
    {
        using var t = Room();
        var dial = Dial(t, "Dial", 0, step);
        t.Step();

        for (var i = 0; i < states.Length; i++)
        {
            Tap(t, dial);
            Assert.Equal(states[i], dial.GetState());
        }
        t.Advance(0.25);
        Assert.Equal(step * states.Length, dial.target!.Rotation, 3);

        dial.ResetState();
        Assert.Equal(0, dial.GetState());
        t.Advance(0.25);
        Assert.Equal(0f, dial.target.Rotation % 360f, 3);
    }

    [Fact]
    public void A_dial_with_a_step_of_zero_stays_put_and_counts_taps()
    {
        using var t = Room();
        var dial = Dial(t, "Dial", 0, step: 0f);
        t.Step();

        for (var i = 1; i <= 3; i++)
        {
            Tap(t, dial);
            Assert.Equal(i, dial.GetState());
        }
        t.Advance(0.25);
        Assert.Equal(0f, dial.target!.Rotation);
    }

    [Fact]
    public void A_dial_without_a_face_ignores_taps()
    {
        using var t = Room();
        var dial = Widget<RotateImageInput>(t, "Dial", 0);
        dial.inputSound = "Click";
        t.Step();

        Tap(t, dial);
        Assert.Equal(0, dial.GetState());
        Assert.Equal(0, Played(t, "Click"));
    }

    [Fact]
    public void The_dials_press_flash_goes_off_after_the_first_taps_delay_in_real_time()
    {
        using var t = Room();
        var dial = Dial(t, "Dial", 0);
        var flash = Child(dial.SceneObject, "Flash", new Vector2(100, 100)).AddComponent<Image>();
        flash.RaycastTarget = false;
        flash.Enabled = false;
        dial.pressEffectImage = flash;
        dial.inputSound = "Click";
        t.Step();
        // Slowed game time must not lengthen the flash.
        t.Host.Clock.TimeScale = 0.25f;

        Tap(t, dial);
        Assert.True(flash.Enabled);
        Tap(t, dial);
        t.Advance(0.12);
        Assert.True(flash.Enabled);
        t.Advance(0.06);
        Assert.False(flash.Enabled);
        Assert.Equal(2, Played(t, "Click"));
    }

    [Fact]
    public void Widgets_answer_only_at_their_viewpoint_with_the_gate_open()
    {
        using var t = Room();
        var cycle = Cycle(t, 2);
        var elsewhere = Widget<CycleImageInput>(t, "Elsewhere", 2, viewpoint: "1_1_2");
        elsewhere.imageStates.Add(Child(elsewhere.SceneObject, "A", new Vector2(10, 10)));
        elsewhere.imageStates.Add(Child(elsewhere.SceneObject, "B", new Vector2(10, 10)));
        t.Step();

        Tap(t, elsewhere);
        ControlTapObject.StartEvent();
        t.Step();
        Tap(t, cycle);
        Assert.Equal(0, cycle.GetState());
        Assert.Equal(0, elsewhere.GetState());
    }

    /// <summary>A sequence button with a counting feedback effect on an object of its own, reporting to a judge.</summary>
    private static (SequenceImageInput Button, CountingEffect Effect, JudgeSequence Judge) SequenceButton(GameTestHost t)
    {
        var button = Widget<SequenceImageInput>(t, "Lamp", 0);
        button.inputIndex = 2;
        var effect = t.AddRoot("LampEffect").AddComponent<CountingEffect>();
        button.effectBehaviour = effect;
        var judge = t.AddRoot("Judge").AddComponent<JudgeSequence>();
        judge.correctSequence = [9];
        judge.inputButtons = [button];
        return (button, effect, judge);
    }

    [Fact]
    public void A_sequence_button_plays_its_feedback_and_reports_its_index()
    {
        using var t = Room();
        var (button, effect, judge) = SequenceButton(t);
        t.Step();

        Tap(t, button);
        Tap(t, button);
        Assert.Equal(2, effect.Plays);
        Assert.Equal([2, 2], judge.currentSequence);
        Assert.Same(judge, button.judge);
    }

    [Fact]
    public void A_sequence_button_needing_an_item_wants_it_selected_not_just_held()
    {
        using var t = Room();
        var inventory = StartInventory(t, Def("Stick"));
        inventory.AddItem(inventory.GetItemDefinition("Stick"));
        var (button, effect, judge) = SequenceButton(t);
        button.requiredItemId = "Stick";
        t.Step();

        Tap(t, button);
        Assert.True(t.Logs.Contains("⚠️ Stick を所持していないため押せません"));
        Assert.Equal(0, effect.Plays);
        Assert.Empty(judge.currentSequence);

        inventory.SelectItem("Stick");
        Tap(t, button);
        Assert.Equal(1, effect.Plays);
        Assert.Equal([2], judge.currentSequence);
        Assert.Equal("Stick", inventory.currentItemId);
        Assert.True(inventory.HasItem("Stick"));
    }

    [Fact]
    public void A_sequence_button_whose_flag_is_unset_plays_its_feedback_but_reports_nothing()
    {
        using var t = Room();
        var (button, effect, judge) = SequenceButton(t);
        button.requiredFlagKeyForJudge = "PowerOn";
        t.Step();

        Tap(t, button);
        Assert.Equal(1, effect.Plays);
        Assert.Empty(judge.currentSequence);
        Assert.True(t.Logs.Contains("🔕 フラグ未成立のため Judge に送信されません: PowerOn"));

        t.Store.SetInt("PowerOn", 1);
        Tap(t, button);
        Assert.Equal([2], judge.currentSequence);
    }

    [Fact]
    public void A_feedback_object_without_an_effect_warns_on_every_press_and_the_press_still_counts()
    {
        using var t = Room();
        var (button, _, judge) = SequenceButton(t);
        button.effectBehaviour = t.AddRoot("Plain").AddComponent<Recorder>();
        t.Step();

        Tap(t, button);
        Tap(t, button);
        Assert.Equal(2, t.Logs.Lines.Count(l => l is { Level: LogLevel.Warning, Message: "⚠️ effectBehaviour が ISequenceInputEffect を実装していません" }));
        Assert.Equal([2, 2], judge.currentSequence);
    }
}
