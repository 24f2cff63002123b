/*
 * Checks how key events become per-frame keyboard state. KeyPressed, KeyReleased and FocusLost
 * report events between frames, and the tests read the result after the next Step: IsDown lasts
 * while a key is held, but the pressed and released edges last for one step only.
 */
using Escape.Engine.Hosting;
using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Engine.Tests.Input;

[Collection("Engine statics")]
public class KeyboardTests
{
    /// <summary>
    /// Counts edges from inside OnUpdate, as a game component would, so the test covers what is
    /// visible during a frame and not just after it.
    /// </summary>
    private sealed class SpaceCounter : Component
    {
        public int Presses;
        public int Releases;

        protected override void OnUpdate()
        {
            var keys = Host.Input.Keyboard;
            if (keys.WasPressedThisFrame(Key.Space))
                Presses++;
            // Tested separately from the press, with no else, because both edges can be true in
            // the same frame.
            if (keys.WasReleasedThisFrame(Key.Space))
                Releases++;
        }
    }

    [Fact]
    public void Pressed_and_released_edges_last_one_frame_and_a_repeat_is_no_new_press()
    {
        using var t = new TestHost();
        var keys = t.Host.Input.Keyboard;

        t.Host.Input.KeyPressed(Key.F11);
        t.Host.Step(0.016f);
        Assert.True(keys.IsDown(Key.F11));
        Assert.True(keys.WasPressedThisFrame(Key.F11));
        Assert.True(keys.AnyKeyPressedThisFrame);
        Assert.False(keys.WasPressedThisFrame(Key.F12));

        // A second press without a release in between is what a held key's auto-repeat looks like.
        // The key stays down but gets no new edge.
        t.Host.Input.KeyPressed(Key.F11);
        t.Host.Step(0.016f);
        Assert.True(keys.IsDown(Key.F11));
        Assert.False(keys.WasPressedThisFrame(Key.F11));

        t.Host.Input.KeyReleased(Key.F11);
        t.Host.Step(0.016f);
        Assert.False(keys.IsDown(Key.F11));
        Assert.True(keys.WasReleasedThisFrame(Key.F11));

        // A step without events is enough to clear the edge.
        t.Host.Step(0.016f);
        Assert.False(keys.WasReleasedThisFrame(Key.F11));
    }

    [Fact]
    public void Press_and_release_between_two_frames_are_both_seen()
    {
        using var t = new TestHost();
        var keys = t.Host.Input.Keyboard;
        t.Host.Input.KeyPressed(Key.Enter);
        t.Host.Input.KeyReleased(Key.Enter);
        t.Host.Step(0.016f);
        Assert.True(keys.WasPressedThisFrame(Key.Enter));
        Assert.True(keys.WasReleasedThisFrame(Key.Enter));
        // The key is already up again by the time of the frame, so code that polled only IsDown
        // would miss this tap.
        Assert.False(keys.IsDown(Key.Enter));
    }

    [Fact]
    public void A_component_polling_in_its_frame_call_sees_each_press_once()
    {
        using var t = new TestHost();
        var counter = t.AddRoot("tool").AddComponent<SpaceCounter>();
        t.Host.Step(0.016f);

        t.Host.PressKey(Key.Space);
        t.Host.PressKey(Key.Space);
        // Several frames run after the input, so an edge that lasted too long would be counted
        // again and push the totals above 2.
        t.Host.StepFrames(3);

        Assert.Equal(2, counter.Presses);
        Assert.Equal(2, counter.Releases);
    }

    [Fact]
    public void Losing_focus_releases_held_keys()
    {
        using var t = new TestHost();
        var keys = t.Host.Input.Keyboard;
        t.Host.Input.KeyPressed(Key.LeftAlt);
        t.Host.Step(0.016f);
        Assert.True(keys.AltDown);

        // A window without focus may never hear of the key going up. Losing focus therefore counts
        // as a release, with its edge, and Alt does not stay stuck.
        t.Host.Input.FocusLost();
        t.Host.Step(0.016f);
        Assert.False(keys.AltDown);
        Assert.True(keys.WasReleasedThisFrame(Key.LeftAlt));
    }

    [Fact]
    public void Unknown_key_values_read_as_up()
    {
        using var t = new TestHost();
        // An undefined value and None are both accepted without an exception, and neither counts
        // as a pressed key.
        t.Host.Input.KeyPressed((Key)9999);
        t.Host.Input.KeyPressed(Key.None);
        t.Host.Step(0.016f);
        Assert.False(t.Host.Input.Keyboard.IsDown((Key)9999));
        Assert.False(t.Host.Input.Keyboard.AnyKeyPressedThisFrame);
    }
}
