/*
 * Checks CycleImageInput, a tappable widget that shows one of several pictures and reports its
 * index as the state. Cycle builds a widget with the wanted number of pictures, and the
 * InventoryRig helpers supply the room, the taps and the sound counts. Each test configures its
 * widgets first and runs a step before tapping.
 */
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class CycleImageInputTests
{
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
        using var t = WidgetRoom();
        var cycle = Cycle(t, 3);
        t.Step();

        // Four taps on three pictures give 1, 2, 0, 1, so the state wraps at the picture count.
        // Comparing the whole list of active indexes also catches a second picture left on.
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

    /// <summary>
    /// With no pictures there is no count to wrap at, so three taps give state 3. The two spaces in
    /// the message are where the empty clip name is inserted.
    /// </summary>
    [Fact]
    public void A_cycle_without_pictures_counts_presses_and_an_empty_sound_is_only_reported()
    {
        using var t = WidgetRoom();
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
        using var t = WidgetRoom();
        var cycle = Cycle(t, 2, sound: null!);
        t.Step();

        Tap(t, cycle);
        Assert.Equal(1, cycle.GetState());
        Assert.True(t.Logs.Contains(LogLevel.Error, "AudioClip  not found!"));
    }

    [Fact]
    public void Widgets_answer_only_at_their_viewpoint_with_the_gate_open()
    {
        using var t = WidgetRoom();
        var cycle = Cycle(t, 2);
        var elsewhere = Widget<CycleImageInput>(t, "Elsewhere", 2, viewpoint: "1_1_2");
        elsewhere.imageStates.Add(Child(elsewhere.SceneObject, "A", new Vector2(10, 10)));
        elsewhere.imageStates.Add(Child(elsewhere.SceneObject, "B", new Vector2(10, 10)));
        t.Step();

        // Each tap fails one condition: elsewhere belongs to another viewpoint while the gate is
        // open, and cycle is tapped after the gate has been closed.
        Tap(t, elsewhere);
        ControlTapObject.StartEvent();
        t.Step();
        Tap(t, cycle);
        Assert.Equal(0, cycle.GetState());
        Assert.Equal(0, elsewhere.GetState());
    }
}
