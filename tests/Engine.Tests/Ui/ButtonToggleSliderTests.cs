/*
 * Tests the three basic controls through simulated pointer input and through direct property
 * changes. Helper methods build each control from boxes with known canvas positions, so the tap
 * coordinates in the tests depend on the rectangles given there. A tap or drag goes through the
 * host's input, hits an image and reaches the control, which changes its state and tells its
 * listeners. Stepping the host matters where a test sends raw pointer events, since those are
 * handled during a frame.
 */
using System.Numerics;
using Escape.Engine.Data;
using Escape.Engine.Hosting;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Engine.Tests.Ui;

[Collection("Engine statics")]
public class ButtonToggleSliderTests
{
    /// <summary>
    /// The rectangle spans 100 to 300 across and 100 to 200 down, so (200, 150) is its centre; taps
    /// below rely on that.
    /// </summary>
    private static Button MakeButton(TestHost t, string name = "button")
    {
        var obj = t.Box(name, 100, 100, 200, 100);
        obj.WithImage();
        return obj.AddComponent<Button>();
    }

    public sealed class Counter
    {
        public int Count;

        public void Bump() => Count++;
    }

    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void Button_clicks_only_while_interactable_enabled_and_active(bool interactable, bool enabled, bool active, int expected)
    {
        using var t = new TestHost();
        var button = MakeButton(t);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = interactable;
        button.Enabled = enabled;
        // Lets the button live for one frame first, so the inactive case tests a button that is
        // switched off while running.
        t.Host.Step(0.016f);
        if (!active)
            button.SceneObject.SetActive(false);

        t.Host.TapAt(new Vector2(200, 150));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Button_runs_bound_operations_and_listeners_and_stops_after_removal()
    {
        using var t = new TestHost();
        var button = MakeButton(t);
        var counter = new Counter();
        button.OnClick.Bindings.Add(new SceneEventBinding(counter, nameof(Counter.Bump)));
        var clicks = 0;
        // Held in a variable so that RemoveListener gets the same delegate that was added.
        Action listener = () => clicks++;
        button.OnClick.AddListener(listener);

        t.Host.TapOn(button.SceneObject);
        button.OnClick.RemoveListener(listener);
        t.Host.TapOn(button.SceneObject);

        // The binding runs on both taps and the listener on the first alone: removing a listener
        // leaves bindings in place.
        Assert.Equal(2, counter.Count);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Non_interactable_button_still_blocks_what_is_below_it_and_is_drawn_dimmed()
    {
        using var t = new TestHost();
        var below = new List<string>();
        // Covers the area under the button and is created first, so the button lies on top of it.
        // A tap that leaked through would be recorded in the list.
        var under = t.Box("under", 0, 0, 1080, 1920);
        under.WithImage();
        under.Track(below);
        var button = MakeButton(t);
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(1, 0.5f, 0, 1);
        t.Host.Step(0.016f);

        Assert.Equal(image.Color, image.DrawColor);
        button.Interactable = false;
        t.Host.TapOn(button.SceneObject);

        Assert.Empty(below);
        // The tint multiplies the image's colour channel by channel when drawing, so green is 0.5
        // times the tint's green.
        Assert.Equal(image.Color.A * button.DisabledTint.A, image.DrawColor.A, 3);
        Assert.Equal(0.5f * button.DisabledTint.G, image.DrawColor.G, 3);
    }

    [Fact]
    public void Button_shows_pressed_while_held()
    {
        using var t = new TestHost();
        var button = MakeButton(t);
        t.Host.Input.PointerPressed(new Vector2(200, 150));
        t.Host.Step(0.016f);
        Assert.True(button.IsPressed);
        // The image's own colour is left untouched here, so the drawn colour equals the tint
        // itself.
        Assert.Equal(button.PressedTint, button.GetComponent<Image>()!.DrawColor);
        // Released far outside the button: the pressed state must end wherever the pointer goes
        // up.
        t.Host.Input.PointerReleased(new Vector2(900, 900));
        t.Host.Step(0.016f);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// The checkmark covers 10 to 90 on both axes, so a tap at (50, 50) lands on it when it is
    /// shown and on the toggle's own image when it is hidden.
    /// </summary>
    private static Toggle MakeToggle(TestHost t, out SceneObject check)
    {
        var obj = t.Box("toggle", 0, 0, 100, 100);
        obj.WithImage();
        check = obj.Box("check", 10, 10, 80, 80);
        check.WithImage();
        var toggle = obj.AddComponent<Toggle>();
        toggle.Checkmark = check;
        return toggle;
    }

    [Fact]
    public void Toggle_click_flips_it_tells_listeners_and_switches_the_checkmark()
    {
        using var t = new TestHost();
        var toggle = MakeToggle(t, out var check);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        t.Host.Step(0.016f);
        Assert.False(check.ActiveSelf);

        t.Host.TapAt(new Vector2(50, 50));
        Assert.True(toggle.IsOn);
        Assert.True(check.ActiveSelf);

        // The checkmark is a receiver too; its clicks bubble up to the toggle.
        t.Host.TapAt(new Vector2(50, 50));
        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void Toggle_tells_only_real_changes_and_not_silent_sets()
    {
        using var t = new TestHost();
        var toggle = MakeToggle(t, out var check);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        // Already off, so nothing is told. The silent set then turns it on, which makes the
        // following true no change either; the last assignment is the one that is reported.
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(check.ActiveSelf);
        toggle.IsOn = true;
        toggle.IsOn = false;

        Assert.Equal(new[] { false }, seen);

        toggle.Interactable = false;
        t.Host.TapAt(new Vector2(50, 50));
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void Toggle_value_set_before_the_scene_runs_shows_at_creation()
    {
        using var t = new TestHost();
        var root = new SceneObject("toggle");
        var check = new SceneObject("check");
        root.AddChild(check);
        var toggle = root.AddComponent<Toggle>();
        toggle.Checkmark = check;
        // Set while the objects are still outside a scene. Adding the root must bring the
        // checkmark in line, with no click or change of value to trigger it.
        toggle.SetIsOnWithoutNotify(false);
        t.Host.World.Active.AddRoot(root);
        Assert.False(check.ActiveSelf);
    }

    /// <summary>
    /// The track starts at x = 100 and is 400 wide, so a value maps to 100 + 400 × its fraction of
    /// the range. The centred pivot lets the handle's middle sit on that point.
    /// </summary>
    private static Slider MakeSlider(TestHost t, out SceneObject fill, out SceneObject handle)
    {
        var obj = t.Box("slider", 100, 100, 400, 40);
        obj.WithImage();
        fill = obj.Box("fill", 0, 0, 0, 40);
        // The fill must not take the pointer.
        fill.WithImage().RaycastTarget = false;
        handle = obj.Box("handle", 0, 0, 20, 40);
        handle.Transform.Pivot = new Vector2(0.5f, 0.5f);
        var slider = obj.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Handle = handle;
        return slider;
    }

    /// <summary>
    /// 15 and -3 are held at the nearer limit, whole numbers round 3.6 to 4 and 2.4 to 2, and NaN,
    /// which compares with nothing, ends at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 15f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(2f, 5f, true, 2.4f, 2f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    public void Slider_value_is_kept_in_range(float min, float max, bool whole, float set, float expected)
    {
        using var t = new TestHost();
        var slider = MakeSlider(t, out _, out _);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Slider_range_set_after_the_value_in_scene_data_keeps_the_value()
    {
        using var t = new TestHost();
        var root = new SceneObject("slider");
        var slider = root.AddComponent<Slider>();
        // Outside a scene the value may exceed the present maximum, because scene data can set the
        // properties in either order. Once the slider is in the world, 70 is cut to 10.
        slider.Value = 7;
        slider.MaxValue = 10;
        t.Host.World.Active.AddRoot(root);
        Assert.Equal(7f, slider.Value);
        slider.Value = 70;
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void Slider_tells_changes_only_and_not_silent_sets()
    {
        using var t = new TestHost();
        var slider = MakeSlider(t, out _, out _);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.25f);
        slider.Value = 2f;
        slider.Value = 3f;

        // 2 is held at the maximum of 1 and told as 1; 3 is held at 1 as well, so it is no change
        // and goes unreported.
        Assert.Equal(new[] { 0.5f, 1f }, seen);
    }

    [Fact]
    public void Dragging_along_the_slider_sets_the_value_and_moves_fill_and_handle()
    {
        using var t = new TestHost();
        var slider = MakeSlider(t, out var fill, out var handle);
        slider.MaxValue = 100;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // Pressing sets the value at once; the drag follows the pointer even in small steps.
        t.Host.Drag(new Vector2(200, 120), new Vector2(400, 120), steps: 40);

        // Pressing at x = 200 gives (200 - 100) / 400 = 25 percent, the first value seen. Ending
        // at 400 gives 75, which makes the fill 300 wide and puts the handle's centre at 400.
        Assert.Equal(75f, slider.Value, 3);
        Assert.Equal(25f, seen[0], 3);
        Assert.Equal(300f, fill.Transform.Size.X, 3);
        Assert.Equal(400f, HeadlessInput.CanvasCentre(handle).X, 3);

        // The track ends at x = 500; dragging on to 900 holds the value at the maximum.
        t.Host.Drag(new Vector2(400, 120), new Vector2(900, 120));
        Assert.Equal(100f, slider.Value);
    }

    [Fact]
    public void Vertical_slider_runs_bottom_to_top()
    {
        using var t = new TestHost();
        var obj = t.Box("slider", 100, 100, 40, 400);
        obj.WithImage();
        var slider = obj.AddComponent<Slider>();
        slider.Vertical = true;
        t.Host.TapAt(new Vector2(120, 400));
        // Canvas y grows downwards, and the track runs from 100 to 500. A tap at 400 is 100 above
        // the bottom, and 100 / 400 is 0.25.
        Assert.Equal(0.25f, slider.Value, 3);
    }
}
