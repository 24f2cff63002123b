/*
 * Checks how pointer input reaches scene objects: which object takes a press, which handler gets
 * the click, and when a drag or a lost object cancels it. A typical test builds boxes on a fresh
 * TestHost, hooks them to a shared list with Track, feeds taps or raw pointer events, and compares
 * the names in that list. Raw events fed through Host.Input take effect when Host.Step runs a
 * frame, so a test decides what shares a frame by where it puts Step. A few tests skip the scene
 * and ask a hit area directly, or cover typed text and the errors of TapOn.
 */
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Tests.Ui;
using Escape.Engine.Ui;

namespace Escape.Engine.Tests.Input;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with one another, which matters
/// because these tests and the others in this collection touch state shared across the engine.
/// </summary>
[Collection("Engine statics")]
public class TapDispatchTests
{
    /// <summary>
    /// Lies inside both boxes of the first test, which span 100 to 200 and 120 to 220 on each axis,
    /// and at the centre of the 100 by 100 boxes placed at (100, 100).
    /// </summary>
    private static readonly Vector2 Overlap = new(150, 150);

    /// <summary>
    /// Ways to set up the upper box. Image and ImageWithoutHandler build the same component and
    /// differ only in whether the box is tracked, which separates blocking a tap from handling it.
    /// </summary>
    public enum Upper
    {
        Image,
        AlphaZeroImage,
        NoRaycastImage,
        Text,
        HitArea,
        DisabledHitArea,
        DisabledImage,
        InactiveObject,
        ImageWithoutHandler,
    }

    /// <summary>
    /// An expected empty string means the upper box took the tap and had no handler, so the lower
    /// box got nothing. "lower" means the upper box did not count as a receiver and the tap went
    /// through it.
    /// </summary>
    [Theory]
    [InlineData(Upper.Image, "upper")]
    [InlineData(Upper.AlphaZeroImage, "")]
    [InlineData(Upper.ImageWithoutHandler, "")]
    [InlineData(Upper.NoRaycastImage, "lower")]
    [InlineData(Upper.Text, "lower")]
    [InlineData(Upper.HitArea, "upper")]
    [InlineData(Upper.DisabledHitArea, "lower")]
    [InlineData(Upper.DisabledImage, "lower")]
    [InlineData(Upper.InactiveObject, "lower")]
    public void Only_the_topmost_receiver_gets_the_tap(Upper upper, string expected)
    {
        using var t = new TestHost();
        var log = new List<string>();
        var lower = t.Box("lower", 100, 100, 100, 100);
        // The lower box can be hit and is tracked in every case, so a missing "lower" in the log
        // can only come from the upper box blocking it.
        lower.AddComponent<BoxHitArea>();
        lower.Track(log);

        var top = t.Box("upper", 120, 120, 100, 100);
        switch (upper)
        {
            case Upper.Image:
                top.WithImage();
                break;
            case Upper.AlphaZeroImage:
                top.WithImage(alpha: 0f);
                break;
            case Upper.NoRaycastImage:
                // Switching off RaycastTarget lets the tap through, whereas an alpha of zero in
                // the case before does not: a fully transparent image still blocks what is under
                // it.
                top.WithImage().RaycastTarget = false;
                break;
            case Upper.Text:
                // Text is no receiver by itself, so a label lying over a button does not steal its
                // taps.
                top.AddComponent<Text>().Value = "label";
                break;
            case Upper.HitArea:
                top.AddComponent<BoxHitArea>();
                break;
            case Upper.DisabledHitArea:
                top.AddComponent<BoxHitArea>().Enabled = false;
                break;
            case Upper.DisabledImage:
                top.WithImage().Enabled = false;
                break;
            case Upper.InactiveObject:
                top.WithImage();
                top.SetActive(false);
                break;
            case Upper.ImageWithoutHandler:
                top.WithImage();
                break;
        }
        // These two cases stay without a handler on purpose. If they were tracked, the log would
        // show "upper" and no longer prove that a receiver blocks the tap even when nothing on it
        // reacts.
        if (upper != Upper.AlphaZeroImage && upper != Upper.ImageWithoutHandler)
            top.Track(log);

        t.Host.TapAt(Overlap);

        // Joining the log checks the count as well as the name: a tap delivered to both boxes
        // would read "upper,lower" and fail.
        Assert.Equal(expected, string.Join(",", log));
    }

    [Fact]
    public void A_root_with_a_higher_sorting_order_is_above_a_later_root()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var front = t.Box("front", 100, 100, 100, 100);
        front.WithImage();
        front.Track(log);
        // Both boxes cover the same area and back is added later, so only the sorting order can
        // put front on top here.
        front.SortingOrder = 5;
        var back = t.Box("back", 100, 100, 100, 100);
        back.WithImage();
        back.Track(log);

        t.Host.TapAt(Overlap);
        Assert.Equal(new[] { "front" }, log);

        // At -1 front drops below back, whose order was left at its default. The log is not
        // cleared between the taps, so the second comparison holds both results.
        front.SortingOrder = -1;
        t.Host.TapAt(Overlap);
        Assert.Equal(new[] { "front", "back" }, log);
    }

    [Fact]
    public void A_later_child_is_above_its_parent_and_earlier_siblings()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var parent = t.Box("parent", 0, 0, 400, 400);
        parent.WithImage();
        parent.Track(log);
        // The parent starts at (0, 0), so child coordinates match canvas coordinates. First covers
        // 100 to 200 and second 150 to 250, which makes them overlap between 150 and 200.
        var first = parent.Box("first", 100, 100, 100, 100);
        first.WithImage();
        first.Track(log);
        var second = parent.Box("second", 150, 150, 100, 100);
        second.WithImage();
        second.Track(log);

        // The three points peel the stack: (175, 175) is in all three boxes, (110, 110) only in
        // first and parent, and (300, 300) only in parent.
        t.Host.TapAt(new Vector2(175, 175));
        t.Host.TapAt(new Vector2(110, 110));
        t.Host.TapAt(new Vector2(300, 300));

        Assert.Equal(new[] { "second", "first", "parent" }, log);

        // Moving second to the front of the sibling list puts it below first, so the same point
        // now goes to first. Sibling order decides here, not the order of creation.
        second.SetAsFirstSibling();
        t.Host.TapAt(new Vector2(175, 175));
        Assert.Equal("first", log[^1]);
    }

    // A "U" open at the bottom (y down): the notch between the legs is outside.
    private static readonly List<Vector2> UShape = new()
    {
        new(-50, -50), new(50, -50), new(50, 50), new(20, 50), new(20, -20), new(-20, -20), new(-20, 50), new(-50, 50),
    };

    // The parent sits at the canvas centre, turned 90 degrees clockwise and scaled by 2, so local (x, y) lands at
    // canvas (540 - 2y, 960 + 2x).
    [Theory]
    [InlineData(610, 960, true)]   // local (0, -35): the bar across the top
    [InlineData(520, 960, false)]  // local (0, 10): the notch
    [InlineData(480, 890, true)]   // local (-35, 30): left leg
    [InlineData(480, 1030, true)]  // local (35, 30): right leg
    [InlineData(540, 1080, false)] // local (60, 0): right of the shape
    [InlineData(660, 960, false)]  // local (0, -60): above the shape
    [InlineData(440, 960, false)]  // local (0, 50): the open end of the notch
    public void Polygon_hit_area_takes_points_inside_a_concave_shape_under_a_rotated_scaled_parent(float x, float y, bool hit)
    {
        // To trace a row, take local (-35, 30): x is 540 - 2 * 30 = 480 and y is 960 + 2 * -35 =
        // 890, which is the third row. A wrong turning direction or an ignored scale would move
        // such points to another part of the shape.
        using var t = new TestHost();
        var log = new List<string>();
        var parent = t.AddRoot("parent");
        parent.Transform.Size = new Vector2(200, 200);
        parent.Transform.Rotation = 90;
        parent.Transform.LocalScale = new Vector2(2, 2);
        var spot = parent.Child("spot");
        // Gives the component its own copy of the list, so that nothing done to its points can
        // reach the static shape the other tests use.
        spot.AddComponent<PolygonHitArea>().Points = new List<Vector2>(UShape);
        spot.Track(log);

        t.Host.TapAt(new Vector2(x, y));

        Assert.Equal(hit, log.Count == 1);
    }

    /// <summary>
    /// The offset moves the shape, so a point is tested as if the offset were taken from it. With
    /// offset (0, 35) the point (0, 0) acts like (0, -35), in the top bar. With offset (100, 0) the
    /// point (0, -35) acts like (-100, -35), left of the shape.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(0, 35, 0, 0, true)]
    [InlineData(100, 0, 100, -35, true)]
    [InlineData(100, 0, 0, -35, false)]
    public void Polygon_offset_moves_the_shape(float offsetX, float offsetY, float x, float y, bool inside)
    {
        // ContainsLocalPoint needs no host or scene object, since it works in the area's own
        // coordinates.
        var area = new PolygonHitArea { Points = new List<Vector2>(UShape), Offset = new Vector2(offsetX, offsetY) };
        Assert.Equal(inside, area.ContainsLocalPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Polygon_with_fewer_than_three_points_takes_nothing()
    {
        // The tested point lies exactly on the line between these two points, so even a point on
        // the only edge is not taken.
        var area = new PolygonHitArea { Points = new List<Vector2> { new(-10, -10), new(10, 10) } };
        Assert.False(area.ContainsLocalPoint(Vector2.Zero));
    }

    [Fact]
    public void Box_hit_area_size_and_offset_replace_the_rect()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var obj = t.Box("spot", 100, 100, 100, 100);
        var box = obj.AddComponent<BoxHitArea>();
        // With its own size and offset the area no longer follows the object's rect: the rect's
        // centre (150, 150) misses, and the point 100 to the right, outside the rect, hits.
        box.Size = new Vector2(20, 20);
        box.Offset = new Vector2(100, 0);
        obj.Track(log);

        t.Host.TapAt(new Vector2(150, 150));
        Assert.Empty(log);
        t.Host.TapAt(new Vector2(250, 150));
        Assert.Equal(new[] { "spot" }, log);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_receiver()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var a = t.Box("a", 0, 0, 100, 100);
        a.WithImage();
        a.Track(log);
        var b = t.Box("b", 200, 0, 100, 100);
        b.WithImage();
        b.Track(log);

        // The Step after the press lets it be dispatched to a on its own. The release then happens
        // over b, and neither a nor b may get a click.
        t.Host.Input.PointerPressed(new Vector2(50, 50));
        t.Host.Step(0.016f);
        t.Host.Input.PointerMoved(new Vector2(250, 50));
        t.Host.Input.PointerReleased(new Vector2(250, 50));
        t.Host.Step(0.016f);
        Assert.Empty(log);

        // Leaving and coming back is still a click: nothing here drags.
        t.Host.Input.PointerPressed(new Vector2(50, 50));
        t.Host.Step(0.016f);
        t.Host.Input.PointerMoved(new Vector2(250, 50));
        // This frame runs while the pointer is over b, so the host really sees it leave before it
        // returns to a. What counts is the receiver at press and at release, not the path between.
        t.Host.Step(0.016f);
        t.Host.Input.PointerMoved(new Vector2(60, 60));
        t.Host.Input.PointerReleased(new Vector2(60, 60));
        t.Host.Step(0.016f);
        Assert.Equal(new[] { "a" }, log);
    }

    [Fact]
    public void Press_and_release_fed_between_two_frames_make_one_click_in_that_frame()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var a = t.Box("a", 0, 0, 100, 100);
        a.WithImage();
        a.Track(log);

        // Both events arrive before any frame has run. Input that kept only the latest button
        // state would see the pointer up and lose the click.
        t.Host.Input.PointerPressed(new Vector2(50, 50));
        t.Host.Input.PointerReleased(new Vector2(50, 50));
        t.Host.Step(0.016f);

        Assert.Equal(new[] { "a" }, log);
        // The same reference is read again after the next Step and must then show false, so
        // Pointer has to give a live object, not a snapshot.
        var p = t.Host.Input.Pointer;
        Assert.True(p.WasPressedThisFrame);
        Assert.True(p.WasReleasedThisFrame);
        Assert.False(p.IsDown);
        // The pressed and released marks last for one frame; a frame without input clears both.
        t.Host.Step(0.016f);
        Assert.False(p.WasPressedThisFrame);
        Assert.False(p.WasReleasedThisFrame);
    }

    /// <summary>
    /// The pair a, a fails if clicks of one frame are merged into one. The pair a, b fails if only
    /// the last pointer position is kept, as both clicks would then land on b.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a", "b")]
    public void Two_clicks_fed_between_two_frames_are_two_clicks_in_their_order(string first, string second)
    {
        using var t = new TestHost();
        var log = new List<string>();
        foreach (var (name, x) in new[] { ("a", 0f), ("b", 200f) })
        {
            var box = t.Box(name, x, 0, 100, 100);
            box.WithImage();
            box.Track(log);
        }
        Vector2 At(string name) => name == "a" ? new Vector2(50, 50) : new Vector2(250, 50);

        foreach (var name in new[] { first, second })
        {
            // The pointer is moved before each press, so each event pair carries its own position
            // although all of them wait for the same Step.
            t.Host.Input.PointerMoved(At(name));
            t.Host.Input.PointerPressed(At(name));
            t.Host.Input.PointerReleased(At(name));
        }
        t.Host.Step(0.016f);

        Assert.Equal(new[] { first, second }, log);
        Assert.False(t.Host.Input.Pointer.IsDown);
    }

    [Fact]
    public void A_tap_counter_on_a_button_counts_every_click_of_a_frame()
    {
        using var t = new TestHost();
        var box = t.Box("counter", 0, 0, 100, 100);
        box.WithImage();
        var button = box.AddComponent<Button>();
        var counter = box.AddComponent<TapCounter>();
        // The label box covers the counter box and is added later, but text takes no taps, so the
        // clicks still reach the button beneath it.
        counter.Label = t.Box("label", 0, 0, 100, 100).AddComponent<Text>();
        button.OnClick.AddListener(counter.Count);

        for (var i = 0; i < 5; i++)
        {
            t.Host.Input.PointerPressed(new Vector2(50, 50));
            t.Host.Input.PointerReleased(new Vector2(50, 50));
        }
        // All five clicks are dispatched in this one frame, and each has to raise OnClick
        // separately for the counter to reach 5.
        t.Host.Step(0.016f);

        Assert.Equal(5, counter.Value);
        Assert.Equal("5", counter.Label.Value);
    }

    [Fact]
    public void A_click_goes_to_the_nearest_ancestor_with_a_handler()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var root = t.Box("root", 0, 0, 600, 600);
        // Root and panel have handlers but no image or hit area. They can be reached only through
        // a child that is hit.
        root.Track(log);
        var panel = root.Box("panel", 0, 0, 600, 600);
        panel.Track(log);
        var picture = panel.Box("picture", 0, 0, 100, 100);
        // The picture is hit but has no handler, so the search climbs to the panel and stops
        // there; root, one level further up, gets nothing. The icon has its own handler, so its
        // click does not climb at all.
        picture.WithImage();
        var icon = panel.Box("icon", 200, 0, 100, 100);
        icon.WithImage();
        icon.Track(log);

        t.Host.TapAt(new Vector2(50, 50));
        t.Host.TapAt(new Vector2(250, 50));

        Assert.Equal(new[] { "panel", "icon" }, log);
    }

    [Fact]
    public void A_disabled_trigger_passes_the_click_on_to_the_ancestor()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var root = t.Box("root", 0, 0, 600, 600);
        root.Track(log);
        var spot = root.Box("spot", 0, 0, 100, 100);
        spot.WithImage();
        // Track returns the trigger, which is disabled here while the image stays on. The spot is
        // therefore still what the tap hits, but the search for a handler skips it and goes on to
        // root.
        spot.Track(log).Enabled = false;

        t.Host.TapAt(new Vector2(50, 50));

        Assert.Equal(new[] { "root" }, log);
    }

    [Fact]
    public void Every_trigger_on_the_object_fires_even_after_one_throws()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var spot = t.Box("spot", 0, 0, 100, 100);
        spot.AddComponent<BoxHitArea>();
        // The throwing listener is added first, so "second" and "third" in the log prove that the
        // dispatch goes on after the exception.
        spot.AddComponent<PointerClickTrigger>().AddListener(_ => throw new InvalidOperationException("boom"));
        spot.Track(log, "second");
        spot.Track(log, "third");

        t.Host.TapAt(new Vector2(50, 50));

        Assert.Equal(new[] { "second", "third" }, log);
        // The exception does not reach the caller of TapAt. It ends up in one error line that
        // holds both its message and the object's name.
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("boom") && m.Contains("spot")));
    }

    [Fact]
    public void Removed_listeners_do_not_run()
    {
        using var t = new TestHost();
        var calls = 0;
        var spot = t.Box("spot", 0, 0, 100, 100);
        spot.AddComponent<BoxHitArea>();
        var trigger = spot.AddComponent<PointerClickTrigger>();
        // The delegate is kept in a variable because removal needs the same one that was added;
        // the same lambda written out again would be a different delegate.
        Action<PointerEvent> listener = _ => calls++;
        trigger.AddListener(listener);
        t.Host.TapAt(new Vector2(50, 50));
        trigger.RemoveListener(listener);
        t.Host.TapAt(new Vector2(50, 50));
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Ways in which an object already pressed can stop being a receiver before the release, by
    /// itself or through its parent.
    /// </summary>
    public enum Loss
    {
        Deactivated,
        ParentDeactivated,
        Destroyed,
        HitAreaDisabled,
    }

    [Theory]
    [InlineData(Loss.Deactivated)]
    [InlineData(Loss.ParentDeactivated)]
    [InlineData(Loss.Destroyed)]
    [InlineData(Loss.HitAreaDisabled)]
    public void An_object_lost_between_press_and_release_gets_no_click(Loss loss)
    {
        using var t = new TestHost();
        var log = new List<string>();
        var parent = t.Box("parent", 0, 0, 200, 200);
        var spot = parent.Box("spot", 0, 0, 100, 100);
        var area = spot.AddComponent<BoxHitArea>();
        spot.Track(log);

        t.Host.Input.PointerPressed(new Vector2(50, 50));
        // The press must be dispatched before the loss. Without this Step, press and release would
        // be handled together with the object already gone, and the test would not cover a lost
        // press.
        t.Host.Step(0.016f);
        switch (loss)
        {
            case Loss.Deactivated:
                spot.SetActive(false);
                break;
            case Loss.ParentDeactivated:
                parent.SetActive(false);
                break;
            case Loss.Destroyed:
                SceneObject.Destroy(spot);
                break;
            case Loss.HitAreaDisabled:
                area.Enabled = false;
                break;
        }
        t.Host.Input.PointerReleased(new Vector2(50, 50));
        t.Host.Step(0.016f);

        Assert.Empty(log);
    }

    [Fact]
    public void Reactivated_before_release_still_gets_no_click_from_a_press_that_missed_it()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var spot = t.Box("spot", 0, 0, 100, 100);
        spot.AddComponent<BoxHitArea>();
        spot.Track(log);
        // The object is off during the press, so the press finds no receiver. Being under the
        // pointer at release is not enough, because there is no earlier press to pair it with.
        spot.SetActive(false);

        t.Host.Input.PointerPressed(new Vector2(50, 50));
        t.Host.Step(0.016f);
        spot.SetActive(true);
        t.Host.Input.PointerReleased(new Vector2(50, 50));
        t.Host.Step(0.016f);

        Assert.Empty(log);
    }

    /// <summary>
    /// Records the order of pointer and drag calls. It has no click handler, so clicks are logged
    /// by the separate trigger that Track adds to the same object.
    /// </summary>
    private sealed class PointerProbe : Escape.Engine.Scenes.Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Calls = new();
        public Vector2 Dragged;

        /// <summary>
        /// Logs the object that was hit, not the one handling the event: a press on the knob
        /// handled by the pad reads "down:knob".
        /// </summary>
        public void OnPointerDown(PointerEvent e) => Calls.Add($"down:{e.PressedObject?.Name}");

        public void OnPointerUp(PointerEvent e) => Calls.Add("up");

        public void OnBeginDrag(PointerEvent e) => Calls.Add("begin");

        public void OnDrag(PointerEvent e)
        {
            Calls.Add("drag");
            // Sums the deltas, so a test can compare the total movement reported by the drag with
            // the real distance.
            Dragged += e.Delta;
        }

        public void OnEndDrag(PointerEvent e) => Calls.Add("end");
    }

    [Fact]
    public void Drag_starts_past_the_threshold_covers_the_whole_way_and_cancels_the_click()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var pad = t.Box("pad", 0, 0, 500, 500);
        var probe = pad.AddComponent<PointerProbe>();
        pad.Track(log);
        var knob = pad.Box("knob", 0, 0, 100, 100);
        knob.WithImage();

        t.Host.Input.PointerPressed(new Vector2(50, 50));
        t.Host.Step(0.016f);
        // Moving by 5 stays under the drag threshold, so no drag begins and the release still
        // counts as a click on the pad.
        t.Host.Input.PointerMoved(new Vector2(55, 50));
        t.Host.Step(0.016f);
        Assert.Equal(new[] { "down:knob" }, probe.Calls);

        t.Host.Input.PointerReleased(new Vector2(55, 50));
        t.Host.Step(0.016f);
        Assert.Equal(new[] { "down:knob", "up" }, probe.Calls);
        Assert.Equal(new[] { "pad" }, log);

        probe.Calls.Clear();
        // Four steps cover (200, 100) in all. The summed deltas reach that total only if the
        // movement spent on crossing the threshold is reported too. "up" comes before "end", and
        // the log still holds just the click from before, since a drag cancels the click.
        t.Host.Drag(new Vector2(50, 50), new Vector2(250, 150), steps: 4);
        Assert.Equal(new Vector2(200, 100), probe.Dragged);
        Assert.Equal(new[] { "down:knob", "begin", "drag", "drag", "drag", "drag", "up", "end" }, probe.Calls);
        Assert.Equal(new[] { "pad" }, log);
    }

    [Fact]
    public void Typed_control_characters_are_dropped_and_text_is_seen_in_order()
    {
        using var t = new TestHost();
        // The backspace is dropped from the middle and the lone carriage return adds nothing, so
        // the three inputs of this frame join to four characters. The text lasts for one frame and
        // is empty in the next.
        t.Host.Input.TextEntered("a\bb");
        t.Host.Input.TextEntered("\r");
        t.Host.Input.TextEntered("日本");
        t.Host.Step(0.016f);
        Assert.Equal("ab日本", t.Host.Input.Keyboard.TextThisFrame);
        t.Host.Step(0.016f);
        Assert.Equal("", t.Host.Input.Keyboard.TextThisFrame);
    }

    [Fact]
    public void TapOn_an_inactive_object_throws_naming_it()
    {
        using var t = new TestHost();
        var panel = t.Box("Panel", 0, 0, 100, 100);
        var button = panel.Box("Close", 0, 0, 10, 10);
        // The button itself stays active and only its parent is off. The message must give the
        // full path of the target and also name the ancestor that blocks it.
        panel.SetActive(false);

        var ex = Assert.Throws<InvalidOperationException>(() => t.Host.TapOn(button));
        Assert.Contains("Panel/Close", ex.Message);
        Assert.Contains("Panel is switched off", ex.Message);
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("Panel/Close")));
    }
}
