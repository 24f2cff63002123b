/*
 * Plays the breaker's reveal and compares the account of view, gate, controls, objects and sounds
 * at chosen times. The sequence switches some objects on its way and leaves the rest to the show
 * and hide lists, applied at the end. As the reveal then switches off its own object, a separate
 * test checks that the gate and the controls still come back. The restore is checked to apply the
 * lists without that last step.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Game.Tests;

/// <summary>The breaker's reveal: the switch up at 0.5 s, the washroom lit at 1.8 s, back up the ladder at 3.0 s, its own object off at the end.</summary>
[Collection("Game statics")]
public class BreakerEffectsTests
{
    private static RevealBench<BreakerEffects> Bench() => new(
        [("Image_Switch", false), ("Panel_4_1_1", true), ("Panel_4_1_2", false), ("Switches", true), ("SwitchesUp", false)],
        (r, o) =>
        {
            r.Image_Switch = o("Image_Switch");
            r.Panel_4_1_1 = o("Panel_4_1_1");
            r.Panel_4_1_2 = o("Panel_4_1_2");
            // Image_Switch and the two panels are also changed midway by the sequence, so Switches
            // and SwitchesUp are what shows when the lists take effect.
            r.ShowObjects = [o("Image_Switch"), o("Panel_4_1_2"), o("SwitchesUp")];
            r.HideObjects = [o("Panel_4_1_1"), o("Switches")];
        });

    /// <summary>
    /// At 0.45 s the controls are still fading out, hence ui@~. Switches stays on through 3.02 s
    /// although the switch image is up from 0.5 s, as the lists wait for the end at 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(0.45, "1_1_1 held panel ui@~ | Panel_4_1_1 Switches | played")]
    [InlineData(0.52, "1_1_1 held panel ui@0 | Image_Switch Panel_4_1_1 Switches | played Input4 | sounding Input4")]
    [InlineData(1.28, "1_1_1 held panel ui@0 | Image_Switch Panel_4_1_1 Switches | played Input4")]
    [InlineData(1.32, "4_1_1 held panel ui@0 | Image_Switch Panel_4_1_1 Switches | played Input4")]
    [InlineData(1.82, "4_1_1 held panel ui@0 | Image_Switch Panel_4_1_2 Switches | played Input4 Input5 | sounding Input5")]
    [InlineData(2.98, "4_1_1 held panel ui@0 | Image_Switch Panel_4_1_2 Switches | played Input4 Input5")]
    [InlineData(3.02, "7_3_1 held panel ui@0 | Image_Switch Panel_4_1_2 Switches | played Input4 Input5")]
    [InlineData(3.52, "7_3_1 open ui@~ | Image_Switch Panel_4_1_2 SwitchesUp | played Input4 Input5")]
    public void The_switch_goes_up_the_washroom_lights_and_the_view_ends_up_the_ladder(double at, string screen)
    {
        using var bench = Bench();
        bench.AssertScreenAt(r => r.PlayOpenSequence(), at, screen);
    }

    [Fact]
    public void Its_own_object_goes_off_at_the_end_and_the_epilogue_still_opens_the_gate_and_fades_the_controls_back()
    {
        using var bench = Bench();
        bench.Load();
        bench.Start(r => r.PlayOpenSequence());

        bench.At(3.52);
        Assert.False(bench.Reveal.SceneObject.ActiveSelf);
        // This flag is static and outlives the reveal, so one left set would go on holding the
        // gate after the object is off.
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.False(bench.Reveal.IsPlaying);
        // At moves the time on and also returns the account. The controls were partly faded at
        // 3.52 s and are fully back here, so their fade cannot depend on the reveal's object
        // staying active.
        Assert.Equal("7_3_1 open ui | Image_Switch Panel_4_1_2 SwitchesUp | played Input4 Input5", bench.At(4.1));
        // Not a cut-short run: nothing had to give the gate back.
        Assert.DoesNotContain(bench.Stage.T.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_restore_applies_the_lists_only_and_leaves_its_object_on()
    {
        using var bench = Bench();
        bench.AssertRestore(r => r.ApplySolvedState(), "1_1_1 open ui | Image_Switch Panel_4_1_2 SwitchesUp | played");
        // Switching the object off belongs to the played sequence; a restore that did it too would
        // fail here.
        Assert.True(bench.Reveal.SceneObject.ActiveSelf);
    }
}
