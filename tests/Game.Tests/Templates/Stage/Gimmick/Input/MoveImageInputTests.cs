/*
 * Checks MoveImageInput, whose state changes at the tap while its target slides to the matching
 * entry of positionValues over moveDuration, and which ignores taps when positions or target are
 * missing.
 */
using System.Numerics;
using Escape.Engine.Diagnostics;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class MoveImageInputTests
{
    [Fact]
    public void A_slide_switch_moves_to_each_position_in_turn()
    {
        using var t = WidgetRoom();
        var slide = Widget<MoveImageInput>(t, "Switch", 1);
        slide.target = Child(slide.SceneObject, "Knob", new Vector2(40, 40)).Transform;
        slide.positionValues = [new Vector3(0, 0, 0), new Vector3(30, 0, 0), new Vector3(60, 10, 0)];
        slide.moveDuration = 0.25f;
        t.Step();
        var voices = t.Audio.History.Count;

        Tap(t, slide);
        Assert.Equal(1, slide.GetState());
        // After 0.05 of the 0.25 seconds the knob must be between the two positions; the next 0.25
        // carry the clock past the end of the slide.
        t.Advance(0.05);
        Assert.InRange(slide.target.LocalPosition.X, 1f, 29f);
        t.Advance(0.25);
        Assert.Equal(new Vector2(30, 0), slide.target.LocalPosition);

        // From state 1 two taps give 2 and then 0, since there are three positions. The input and
        // reset below follow without a wait, and the last destination, position 0, has to win.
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
        using var t = WidgetRoom();
        var empty = Widget<MoveImageInput>(t, "Empty", 1);
        empty.target = Child(empty.SceneObject, "Knob", new Vector2(40, 40)).Transform;
        empty.inputSound = "Click";
        // The first widget has a target but no positions, this one positions but no target. Either
        // gap keeps the state at 0, and ResetState must cope with both.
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
}
