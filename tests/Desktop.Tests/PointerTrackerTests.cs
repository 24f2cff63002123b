/*
 * Checks how PointerTracker turns window pointer input into presses, moves, releases and scrolls
 * on the canvas. Input comes in two ways: Step passes one polled position and button state per
 * frame to Update, and Feed passes reported events one by one. The tracker remembers the last
 * point and whether a press is under way, so the order of calls within a test matters. All tests
 * share one viewport with bars at the left and right.
 */
using System.Numerics;
using Escape.Desktop.Input;

namespace Escape.Desktop.Tests;

public class PointerTrackerTests
{
    // 1000x1000 window: the canvas spans x 218.75..781.25
    private static readonly CanvasViewport Pillarbox = CanvasViewport.Fit(1000, 1000);

    /// <summary>
    /// A fresh list for each call, so the result holds only what this one step caused.
    /// </summary>
    private static List<PointerChange> Step(PointerTracker tracker, float x, float y, bool down)
    {
        var events = new List<PointerChange>();
        tracker.Update(Pillarbox, new Vector2(x, y), down, events);
        return events;
    }

    [Fact]
    public void A_click_on_the_canvas_presses_and_releases_at_the_canvas_point()
    {
        var tracker = new PointerTracker();
        // Hovering first uses up the move to this point, so the next step yields the press alone.
        Step(tracker, 500, 500, false);
        var press = Step(tracker, 500, 500, true);
        var release = Step(tracker, 500, 500, false);
        Assert.Equal(new PointerChange(PointerChangeKind.Pressed, new Vector2(540, 960)), Assert.Single(press));
        Assert.Equal(PointerChangeKind.Released, Assert.Single(release).Kind);
    }

    [Fact]
    public void A_press_in_the_bars_is_not_fed_and_neither_is_its_release()
    {
        var tracker = new PointerTracker();
        Assert.Empty(Step(tracker, 100, 500, false));
        Assert.Empty(Step(tracker, 100, 500, true));
        // dragged onto the canvas and let go there: still not a click
        var moved = Step(tracker, 500, 500, true);
        Assert.All(moved, e => Assert.Equal(PointerChangeKind.Moved, e.Kind));
        // The press began in a bar, so letting go over the canvas must not produce a release
        // without a press.
        Assert.DoesNotContain(Step(tracker, 500, 500, false), e => e.Kind != PointerChangeKind.Moved);
        Assert.False(tracker.IsPressing);
    }

    [Fact]
    public void A_press_on_the_canvas_released_in_the_bars_is_released_off_canvas()
    {
        var tracker = new PointerTracker();
        Step(tracker, 500, 500, true);
        var release = Assert.Single(Step(tracker, 100, 500, false));
        Assert.Equal(PointerChangeKind.Released, release.Kind);
        // Window x 100 maps to (100 - 218.75) * 1.92 = -228. The release is still delivered, so
        // whatever took the press learns that it ended, and the negative x shows it ended outside.
        Assert.True(release.CanvasPoint.X < 0);
    }

    [Fact]
    public void After_losing_focus_mid_press_the_late_release_is_not_fed()
    {
        var tracker = new PointerTracker();
        Step(tracker, 500, 500, true);
        // Cancel forgets the press, so the button coming up later has nothing to release.
        tracker.Cancel();
        Assert.False(tracker.IsPressing);
        Assert.Empty(Step(tracker, 500, 500, false));
    }

    [Fact]
    public void Moves_are_fed_only_on_the_canvas_and_only_when_the_point_changes()
    {
        var tracker = new PointerTracker();
        Assert.Single(Step(tracker, 500, 500, false));
        Assert.Empty(Step(tracker, 500, 500, false));
        // Window x 900 is in the right bar, past the canvas edge at 781.25.
        Assert.Empty(Step(tracker, 900, 500, false));
    }

    /// <summary>
    /// Takes several events in one call, as when they arrive between two frames; Update sees only
    /// one state per call and would miss a quick click.
    /// </summary>
    private static List<PointerChange> Feed(PointerTracker tracker, params WindowPointerEvent[] events)
    {
        var changes = new List<PointerChange>();
        foreach (var e in events)
            tracker.Feed(Pillarbox, e, changes);
        return changes;
    }

    private static WindowPointerEvent Press(float x, float y) => new(WindowPointerEventKind.Pressed, new Vector2(x, y));

    private static WindowPointerEvent Release(float x, float y) => new(WindowPointerEventKind.Released, new Vector2(x, y));

    private static WindowPointerEvent Move(float x, float y) => new(WindowPointerEventKind.Moved, new Vector2(x, y));

    private static WindowPointerEvent Wheel(float notches) => new(WindowPointerEventKind.Wheel, Vector2.Zero, notches);

    [Fact]
    public void Two_clicks_reported_between_two_frames_are_two_presses_and_two_releases_in_order()
    {
        var tracker = new PointerTracker();
        var changes = Feed(tracker, Press(500, 500), Release(500, 500), Press(600, 500), Release(600, 500));

        // The filter ignores a move to the first click's point, x 540. The move to the second
        // click, at x 540 + 100 * 1.92 = 732, is kept and must come before its press.
        Assert.Equal(
            [PointerChangeKind.Pressed, PointerChangeKind.Released, PointerChangeKind.Moved, PointerChangeKind.Pressed, PointerChangeKind.Released],
            changes.Where(c => c.Kind != PointerChangeKind.Moved || c.CanvasPoint.X > 540).Select(c => c.Kind));
        var presses = changes.Where(c => c.Kind == PointerChangeKind.Pressed).Select(c => c.CanvasPoint.X).ToArray();
        Assert.Equal(540f, presses[0], 0.01f);
        Assert.True(presses[1] > 540f);
        Assert.False(tracker.IsPressing);
    }

    [Fact]
    public void A_drag_reported_as_events_keeps_the_press_until_its_release()
    {
        var tracker = new PointerTracker();
        // Fed separately so that the list below holds the two moves only.
        Feed(tracker, Press(500, 500));
        var moved = Feed(tracker, Move(520, 500), Move(540, 500));

        Assert.Equal([PointerChangeKind.Moved, PointerChangeKind.Moved], moved.Select(c => c.Kind));
        Assert.True(tracker.IsPressing);
        Assert.Equal(PointerChangeKind.Released, Assert.Single(Feed(tracker, Release(540, 500))).Kind);
    }

    [Fact]
    public void A_click_reported_in_the_bars_is_not_fed()
    {
        var tracker = new PointerTracker();
        Assert.Empty(Feed(tracker, Press(100, 500), Release(100, 500)));
        Assert.False(tracker.IsPressing);
    }

    [Fact]
    public void The_wheel_scrolls_where_the_pointer_last_was_and_only_over_the_canvas()
    {
        var tracker = new PointerTracker();
        // No position is known yet, so the scroll has no place to go and is dropped.
        Assert.Empty(Feed(tracker, Wheel(1)));

        var over = Feed(tracker, Move(500, 500), Wheel(-2));
        // The move reports a change of its own, so the scroll is picked out by kind.
        var scroll = Assert.Single(over, c => c.Kind == PointerChangeKind.Scrolled);
        Assert.Equal(-2, scroll.WheelNotches);
        // The wheel event itself carries a zero point; the canvas centre comes from the move
        // before it.
        Assert.Equal(new Vector2(540, 960), scroll.CanvasPoint);

        // The latest move counts even when it lands in a bar: the wheel must not scroll at the
        // older canvas point.
        Assert.DoesNotContain(Feed(tracker, Move(100, 500), Wheel(1)), c => c.Kind == PointerChangeKind.Scrolled);
    }
}
