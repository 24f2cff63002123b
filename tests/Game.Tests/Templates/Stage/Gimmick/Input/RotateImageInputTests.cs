/*
 * Checks RotateImageInput, a dial that turns its target by a fixed step on each tap, counts its
 * state round one full turn, and can flash an image and play a sound when pressed.
 */
using System.Numerics;
using Escape.Engine.Ui;
using static Escape.Game.Tests.InventoryRig;

namespace Escape.Game.Tests;

public class RotateImageInputTests
{
    /// <summary>
    /// The state wraps after the whole number of steps in 360 degrees: 90 gives 4 states, 144 gives
    /// 2.5 and wraps after 2, 80 gives 4.5 and wraps after 4. A step of 720 gives 0.5, and the
    /// state just counts up. A negative step counts like its positive twin.
    /// </summary>
    [Theory]
    [InlineData(90f, new[] { 1, 2, 3, 0, 1 })]
    [InlineData(144f, new[] { 1, 0, 1 })]
    [InlineData(80f, new[] { 1, 2, 3, 0 })]
    [InlineData(720f, new[] { 1, 2, 3 })]
    [InlineData(-90f, new[] { 1, 2, 3, 0 })]
    public void A_dial_keeps_turning_while_its_state_wraps_once_round(float step, int[] states)
    {
        using var t = WidgetRoom();
        var dial = Dial(t, "Dial", 0, step);
        t.Step();

        for (var i = 0; i < states.Length; i++)
        {
            Tap(t, dial);
            Assert.Equal(states[i], dial.GetState());
        }
        t.Advance(0.25);
        // Five taps of 90 must read 450, so the angle adds up past a full turn. After the reset a
        // multiple of 360 counts as upright.
        Assert.Equal(step * states.Length, dial.target!.Rotation, 3);

        dial.ResetState();
        Assert.Equal(0, dial.GetState());
        t.Advance(0.25);
        Assert.Equal(0f, dial.target.Rotation % 360f, 3);
    }

    [Fact]
    public void A_dial_with_a_step_of_zero_stays_put_and_counts_taps()
    {
        using var t = WidgetRoom();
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
        using var t = WidgetRoom();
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
        using var t = WidgetRoom();
        var dial = Dial(t, "Dial", 0);
        var flash = Child(dial.SceneObject, "Flash", new Vector2(100, 100)).AddComponent<Image>();
        // Keeps the flash, which lies over the dial, from taking the taps.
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
        // The flash is still on after 0.12 seconds and off after 0.18. At a time scale of 0.25
        // those 0.18 seconds are 0.045 of game time, so a flash timed by the game clock would
        // still be on.
        t.Advance(0.12);
        Assert.True(flash.Enabled);
        t.Advance(0.06);
        Assert.False(flash.Enabled);
        Assert.Equal(2, Played(t, "Click"));
    }
}
