/*
 * Drives a ProbeCutScene through a DwellingStage on simulated time and checks the gate, the event
 * panel, the show and hide lists and the fade of the controls. Each test lets Build fill a Scene,
 * calls Load, starts the cut-scene with Play and then moves time to either side of an expected
 * moment. Where a test leaves the waits alone, the step is due 1.0 s after Play and the regular
 * end 0.5 s later. The gate is static, so the class joins a collection whose tests xUnit does not
 * run in parallel with one another.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>The frame every cut-scene runs in: prologue, own steps, epilogue, and each way a cut-scene departs from it.</summary>
[Collection("Game statics")]
public class CutSceneFrameTests
{
    private sealed class Scene
    {
        public ProbeCutScene Probe = null!;
        public SceneObject Shown = null!;
        public SceneObject Hidden = null!;
        public SceneObject Both = null!;
        public SceneObject Marker = null!;
        public SceneObject Door = null!;
    }

    /// <summary>
    /// Both stands in the two lists and is expected off at the end, which pins that hiding wins
    /// over showing. The null entries check that a gap in a list is passed over without a warning.
    /// configure runs last, so a test can override what is set here.
    /// </summary>
    private static DwellingStage Build(Scene r, Action<ProbeCutScene>? configure = null, MemoryPreferenceStore? store = null) => new(s =>
    {
        r.Probe = s.AddRoot<ProbeCutScene>("CutScene");
        r.Shown = s.Object("Shown", active: false);
        r.Hidden = s.Object("Hidden");
        r.Both = s.Object("Both", active: false);
        r.Marker = s.Object("Marker", active: false);
        r.Door = s.Object("Door");
        r.Probe.Marker = r.Marker;
        r.Probe.Show = [r.Shown, null, r.Both];
        r.Probe.Hide = [null, r.Hidden, r.Both];
        configure?.Invoke(r.Probe);
    }, store);

    // A step runs on the first frame at or after its time; frames are 1/60 s.
    private const double Frame = 1.0 / 60;

    private static bool Gate => ControlTapObject.onGoingEvent;

    /// <summary>
    /// The largest alpha is taken, so 0 means that no control is still showing.
    /// </summary>
    private static float ControlsAlpha(DwellingStage stage) => stage.Controls.Max(c => c.Alpha);

    // name, first wait, event panel, lists applied by the step, hook that switches the own object off, panel off before the lists
    [Theory]
    [InlineData("the frame itself", 1.0f, true, false, "", false)]
    [InlineData("a shorter first wait", 0.5f, true, false, "", false)]
    [InlineData("a first wait of 0.8 s", 0.8f, true, false, "", false)]
    [InlineData("no event panel", 0.5f, false, false, "", false)]
    [InlineData("lists applied a step early", 1.0f, true, true, "", false)]
    [InlineData("own object off after the lists", 0.5f, true, false, "after lists", false)]
    [InlineData("own object off once the gate is open", 1.0f, true, false, "after gate", false)]
    [InlineData("a panel off before the lists", 1.0f, true, false, "", true)]
    public void A_cut_scene_closes_the_gate_at_the_call_plays_its_steps_at_their_times_and_ends_with_lists_and_gate(
        string departure, float firstWait, bool eventPanel, bool listsEarly, string ownObjectOff, bool panelOff)
    {
        var r = new Scene();
        using var stage = Build(r, p =>
        {
            p.First = firstWait;
            p.EventPanel = eventPanel;
            p.ListsEarly = listsEarly;
            p.OwnObjectOff = ownObjectOff;
        });
        stage.Load();
        if (panelOff)
            r.Probe.PanelBeforeLists = r.Door;
        // Times count from here: with a first wait of 0.5 s the step is due at t0 + 0.5, the end
        // at t0 + 1.0, and the controls must be back by t0 + 1.6.
        var t0 = stage.Now;

        r.Probe.Play();

        // The prologue ran inside the call.
        Assert.True(Gate, departure);
        Assert.Equal(eventPanel, stage.EventPanel.ActiveSelf);
        Assert.True(r.Probe.IsPlaying);

        // One frame early and one frame late bracket the step, so a wait that is off by more than
        // a frame fails.
        stage.RunUntil(t0 + firstWait - Frame);
        Assert.False(r.Marker.ActiveSelf);
        stage.RunUntil(t0 + firstWait + Frame);
        Assert.True(r.Marker.ActiveSelf);
        Assert.Equal(listsEarly, r.Shown.ActiveSelf);
        Assert.True(Gate);
        stage.RunUntil(t0 + firstWait + 0.05);
        Assert.Equal(0f, ControlsAlpha(stage), 3);
        Assert.True(stage.Controls.All(c => c.SceneObject.ActiveSelf), "the controls stay active while faded");

        stage.RunUntil(t0 + firstWait + 0.5 - Frame);
        Assert.True(Gate);
        Assert.Equal(eventPanel, stage.EventPanel.ActiveSelf);
        stage.RunUntil(t0 + firstWait + 0.5 + 2 * Frame);
        Assert.False(Gate);
        Assert.False(stage.EventPanel.ActiveSelf);
        Assert.True(r.Shown.ActiveSelf);
        Assert.False(r.Hidden.ActiveSelf);
        Assert.False(r.Both.ActiveSelf);
        Assert.Equal(!panelOff, r.Door.ActiveSelf);
        Assert.Equal(ownObjectOff == "", r.Probe.SceneObject.ActiveSelf);
        Assert.False(r.Probe.IsPlaying);
        // The hooks in order: the lists come after the first, the gate opens after the second.
        Assert.Equal(
        [
            $"before lists: shown {listsEarly}, gate True",
            "after lists: shown True, gate True",
            "after gate: shown True, gate False",
        ], r.Probe.Journal);

        stage.RunUntil(t0 + firstWait + 1.1);
        Assert.Equal(1f, ControlsAlpha(stage), 3);
        // In the "after lists" case the object goes off while the gate is still closed, yet no
        // warning may appear: that late, switching it off counts as part of the ending and not as
        // a cut.
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("object switched off")]
    [InlineData("component disabled")]
    [InlineData("object destroyed")]
    public void A_cut_scene_cut_short_gives_the_gate_back_and_plays_no_further_step(string how)
    {
        var r = new Scene();
        using var stage = Build(r);
        stage.Load();
        var t0 = stage.Now;
        r.Probe.Play();
        // 0.7 s lies between the prologue and the step due at 1.0 s, so the gate is closed and the
        // marker is still off.
        stage.RunUntil(t0 + 0.7);

        switch (how)
        {
            case "object switched off":
                r.Probe.SceneObject.SetActive(false);
                break;
            case "component disabled":
                r.Probe.Enabled = false;
                break;
            default:
                SceneObject.Destroy(r.Probe.SceneObject);
                break;
        }

        // No frame is run between the interruption and these checks, so the gate and the panel
        // must be given back within the interrupting call itself.
        Assert.False(Gate);
        Assert.False(stage.EventPanel.ActiveSelf);
        Assert.True(stage.T.Logs.Any(LogLevel.Warning, m => m.Contains("was cut short")));
        // The regular end at 1.5 s is long past by now; Shown still off and Hidden still on prove
        // that the lists were not applied.
        stage.RunUntil(t0 + 3);
        Assert.False(r.Marker.ActiveSelf);
        Assert.False(r.Shown.ActiveSelf);
        Assert.True(r.Hidden.ActiveSelf);
        Assert.Equal(1f, ControlsAlpha(stage), 3);
    }

    [Fact]
    public void A_cut_scene_ended_by_a_scene_load_leaves_the_gate_to_the_next_stage()
    {
        var r = new Scene();
        using var stage = Build(r);
        stage.Load();
        r.Probe.Play();
        stage.T.Advance(0.7);

        stage.Load();

        // The stage being left is not given the gate back: the next stage's start-up clears it.
        Assert.True(Gate);
        // Leaving by a load is not treated as an interruption, so the warning of the cut-short
        // cases must be absent.
        Assert.False(stage.T.Logs.Any(LogLevel.Warning, m => m.Contains("was cut short")));
        Assert.False(r.Probe.IsPlaying);
    }

    [Fact]
    public void A_start_on_a_switched_off_cut_scene_is_an_error_and_leaves_the_gate_alone()
    {
        var r = new Scene();
        using var stage = Build(r);
        stage.Load();
        r.Probe.SceneObject.SetActive(false);

        r.Probe.Play();

        // The gate was open before the call, so a prologue that ran in spite of the inactive
        // object would show here.
        Assert.False(Gate);
        Assert.False(stage.EventPanel.ActiveSelf);
        Assert.False(r.Probe.IsPlaying);
        Assert.True(stage.T.Logs.Any(LogLevel.Error, m => m.Contains("CutScene") && m.Contains("Play")));
        stage.T.Advance(2);
        Assert.False(r.Marker.ActiveSelf);
        Assert.Equal(1f, ControlsAlpha(stage), 3);
    }

    [Fact]
    public void Two_starts_overlap_the_first_end_opens_the_gate_and_the_second_repeats_the_epilogue()
    {
        var r = new Scene();
        using var stage = Build(r);
        stage.Load();
        var t0 = stage.Now;
        r.Probe.Play();
        // The runs span 0 to 1.5 s and 0.5 to 2.0 s. The gate is a flag and not a count, so the
        // first end opens it while the second run still has 0.5 s to go.
        stage.RunUntil(t0 + 0.5);
        r.Probe.Play();

        stage.RunUntil(t0 + 1.5 + 2 * Frame);
        Assert.False(Gate);
        Assert.True(r.Probe.IsPlaying, "the second run goes on");
        Assert.True(r.Shown.ActiveSelf);
        // Something switched on again in between is switched off again by the second end.
        r.Hidden.SetActive(true);
        stage.RunUntil(t0 + 2.0 + 2 * Frame);
        Assert.False(Gate);
        Assert.False(r.Hidden.ActiveSelf);
        Assert.False(r.Probe.IsPlaying);
        // Three hooks write one line each per run, so two complete runs leave six.
        Assert.Equal(6, r.Probe.Journal.Count);
    }

    [Fact]
    public void A_missing_step_object_is_skipped_with_a_warning_and_empty_lists_still_end_with_the_gate_open()
    {
        var r = new Scene();
        using var stage = Build(r, p =>
        {
            p.Marker = null;
            p.Show = [];
            p.Hide = [];
        });
        stage.Load();
        var t0 = stage.Now;
        r.Probe.Play();
        stage.RunUntil(t0 + 1.5 + 2 * Frame);

        Assert.False(Gate);
        Assert.True(stage.T.Logs.Any(LogLevel.Warning, m => m.Contains("Marker is not set")));
        Assert.True(r.Hidden.ActiveSelf);
    }

    [Fact]
    public void A_failing_step_is_an_error_and_the_cut_scene_ends_at_once_with_its_epilogue()
    {
        var r = new Scene();
        using var stage = Build(r, p => p.FailInStep = true);
        stage.Load();
        var t0 = stage.Now;
        r.Probe.Play();
        // The regular end would come at 1.5 s. Finding the gate open one frame after the step's
        // time shows that the remaining wait is skipped, while Shown proves that the lists are
        // still applied.
        stage.RunUntil(t0 + 1.0 + Frame);

        Assert.False(Gate);
        Assert.True(r.Shown.ActiveSelf);
        Assert.True(stage.T.Logs.Any(LogLevel.Error, m => m.Contains("broken step")));
    }
}
