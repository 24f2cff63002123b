using System.Numerics;
using Escape.Desktop.Input;

namespace Escape.Desktop.Tests;

public class PointerTrackerTests
{
    // 1000x1000 window: the canvas spans x 218.75..781.25
    private static readonly CanvasViewport Pillarbox = CanvasViewport.Fit(1000, 1000);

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
        Assert.True(release.CanvasPoint.X < 0);
    }

    [Fact]
    public void After_losing_focus_mid_press_the_late_release_is_not_fed()
    {
        var tracker = new PointerTracker();
        Step(tracker, 500, 500, true);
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
        Assert.Empty(Step(tracker, 900, 500, false));
    }
}
