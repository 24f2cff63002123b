/*
 * Checks row layouts, scroll views and drawing surfaces by placing boxes at known canvas
 * positions, stepping or dragging through a test host, and comparing the resulting corners, clicks
 * and strokes. Layouts take effect when the host steps, so each test steps after a change and
 * before it measures. ScrollFixture combines the two parts: a fitted column gives the content its
 * height, and the scroll view moves that content within its viewport. TopLeft reads positions in
 * canvas space, where y grows downwards.
 */
using System.Numerics;
using Escape.Engine.Hosting;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Engine.Tests.Ui;

[Collection("Engine statics")]
public class LayoutAndScrollTests
{
    /// <summary>
    /// Measures the rect's minimum corner in world space, so results compare directly even when
    /// children differ in pivot and anchor.
    /// </summary>
    private static Vector2 TopLeft(SceneObject obj) => obj.Transform.LocalToWorld(obj.Transform.LocalRect.Min);

    /// <summary>
    /// The expected values are x, y pairs for a, b and c. For the centred row the inner width is
    /// 470 and the children take 230, so a starts at 110 + (470 - 230) / 2 = 230; across the row, a
    /// sits at 20 + (160 - 50) / 2 = 75 and the taller b at 70.
    /// </summary>
    [Theory]
    [InlineData(false, Alignment.TopLeft, new float[] { 110, 20, 170, 20, 290, 20 })]
    [InlineData(false, Alignment.Center, new float[] { 230, 75, 290, 70, 410, 75 })]
    [InlineData(false, Alignment.BottomRight, new float[] { 350, 130, 410, 120, 530, 130 })]
    [InlineData(true, Alignment.TopLeft, new float[] { 110, 20, 110, 80, 110, 150 })]
    [InlineData(true, Alignment.Bottom, new float[] { 320, 0, 290, 60, 320, 130 })]
    public void Row_layout_places_active_children_in_order_with_padding_spacing_and_alignment(bool vertical, Alignment alignment, float[] expected)
    {
        using var t = new TestHost();
        // Rect 500 x 200 at (100, 10); padding 10 left, 10 top, 20 right, 30 bottom: inner (110, 20) to (580, 180).
        // Children 50 x 50, 110 x 60 (centre pivot), 50 x 50 (other anchor): 230 wide or 180 high with the gaps; a column overflows upward from the bottom.
        var row = t.Box("row", 100, 10, 500, 200);
        var layout = row.AddComponent<RowLayout>();
        layout.Vertical = vertical;
        layout.Spacing = 10;
        layout.Padding = new Padding(10, 10, 20, 30);
        layout.ChildAlignment = alignment;
        var a = row.Box("a", 0, 0, 50, 50);
        // Sits between a and b in child order with a huge size, so counting an inactive child
        // would throw b and c far off.
        var hidden = row.Box("hidden", 0, 0, 999, 999);
        hidden.SetActive(false);
        var b = row.Box("b", 0, 0, 110, 60);
        b.Transform.Pivot = new Vector2(0.5f, 0.5f);
        var c = row.Box("c", 0, 0, 50, 50);
        c.Transform.Anchor = new Vector2(1, 1);

        t.Host.Step(0.016f);

        var got = new[] { a, b, c }.SelectMany(o => new[] { TopLeft(o).X, TopLeft(o).Y }).ToArray();
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Row_layout_follows_children_switched_and_added_and_fits_its_content()
    {
        using var t = new TestHost();
        var list = t.Box("list", 0, 0, 300, 10);
        var layout = list.AddComponent<RowLayout>();
        layout.Vertical = true;
        layout.Spacing = 5;
        layout.FitContent = true;
        layout.StretchChildren = true;
        var a = list.Box("a", 0, 0, 10, 100);
        var b = list.Box("b", 0, 0, 10, 100);
        t.Host.Step(0.016f);
        // Two children of 100 plus one gap of 5 make 205, replacing the initial height of 10.
        // Stretching widens the children from 10 to the list's 300.
        Assert.Equal(205f, list.Transform.Size.Y);
        Assert.Equal(300f, b.Transform.Size.X);
        Assert.Equal(105f, TopLeft(b).Y);

        a.SetActive(false);
        // With a switched off, b moves to the top and the new child follows it at 100 + 5 = 105.
        // The list shrinks to 100 + 5 + 50 = 155.
        var c = list.Box("c", 0, 0, 10, 50);
        t.Host.Step(0.016f);
        Assert.Equal(0f, TopLeft(b).Y);
        Assert.Equal(105f, TopLeft(c).Y);
        Assert.Equal(155f, list.Transform.Size.Y);
    }

    public enum LaterChange { Spacing, Padding, Alignment, ChildResized, ChildSwitched, OwnSize }

    /// <summary>
    /// Each case gives the two x positions after one change to the centred row. Spacing 20 makes
    /// the children 220 wide, so they start at (300 - 220) / 2 = 40. Left padding 20 leaves 280, so
    /// they start at 20 + 40 = 60. A first child of 150 gives (300 - 250) / 2 = 25, and a row of
    /// 400 gives 100.
    /// </summary>
    [Theory]
    [InlineData(LaterChange.Spacing, 40f, 160f)]
    [InlineData(LaterChange.Padding, 60f, 160f)]
    [InlineData(LaterChange.Alignment, 100f, 200f)]
    [InlineData(LaterChange.ChildResized, 25f, 175f)]
    [InlineData(LaterChange.ChildSwitched, 50f, 150f)]
    [InlineData(LaterChange.OwnSize, 100f, 200f)]
    public void A_settled_row_still_follows_a_change_of_its_settings_or_its_children(LaterChange change, float firstX, float secondX)
    {
        using var t = new TestHost();
        // A 300 wide row at x = 0 centring two 100 wide children (at 50 and 150), left alone for a few frames first.
        var row = t.Box("row", 0, 0, 300, 100);
        var layout = row.AddComponent<RowLayout>();
        layout.ChildAlignment = Alignment.Center;
        var a = row.Box("a", 0, 0, 100, 100);
        var b = row.Box("b", 0, 0, 100, 100);
        // Lets the layout come to rest, so the later change has to be noticed by a row that had
        // nothing left to do.
        for (var i = 0; i < 3; i++)
            t.Host.Step(0.016f);
        Assert.Equal((50f, 150f), (TopLeft(a).X, TopLeft(b).X));

        // The pair measured at the end; only the ChildSwitched case replaces it, because a is then
        // no longer laid out.
        var (first, second) = (a, b);
        switch (change)
        {
            case LaterChange.Spacing:
                layout.Spacing = 20;
                break;
            case LaterChange.Padding:
                layout.Padding = new Padding(20, 0, 0, 0);
                break;
            case LaterChange.Alignment:
                layout.ChildAlignment = Alignment.Right;
                break;
            case LaterChange.ChildResized:
                a.Transform.Size = new Vector2(150, 100);
                break;
            case LaterChange.ChildSwitched:
                a.SetActive(false);
                (first, second) = (b, row.Box("c", 0, 0, 100, 100));
                break;
            case LaterChange.OwnSize:
                row.Place(0, 0, 400, 100);
                break;
        }
        t.Host.Step(0.016f);
        Assert.Equal((firstX, secondX), (TopLeft(first).X, TopLeft(second).X));
    }

    /// <summary>A 400 x 400 viewport at (100, 100) over a column of ten 400 x 120 buttons (content 1200 high).</summary>
    private sealed class ScrollFixture
    {
        public ScrollFixture(TestHost t)
        {
            Viewport = t.Box("viewport", 100, 100, 400, 400);
            Viewport.WithImage();
            View = Viewport.AddComponent<ScrollView>();
            // The height starts at 0 and is set by the fitted column: 10 items of 120 give 1200.
            Content = Viewport.Box("content", 0, 0, 400, 0);
            var layout = Content.AddComponent<RowLayout>();
            layout.Vertical = true;
            layout.FitContent = true;
            View.Content = Content;
            for (var i = 0; i < 10; i++)
            {
                var item = Content.Box($"item{i}", 0, 0, 400, 120);
                item.WithImage();
                // A for loop has one shared variable, so without this copy each click would record
                // 10, its value after the loop.
                var index = i;
                item.AddComponent<Button>().OnClick.AddListener(() => Clicked.Add(index));
            }
            // Runs the layout once, so the content has its full height and the items their places
            // before a test drags or taps.
            t.Host.Step(0.016f);
        }

        public SceneObject Viewport { get; }

        public ScrollView View { get; }

        public SceneObject Content { get; }

        public List<int> Clicked { get; } = new();

        /// <summary>
        /// Rests at 100, the viewport's top. The content is 800 higher than the viewport, so the
        /// lowest value is 100 - 800 = -700.
        /// </summary>
        public float ContentTop => TopLeft(Content).Y;
    }

    [Fact]
    public void Dragging_scrolls_the_content_and_stops_at_its_ends()
    {
        using var t = new TestHost();
        var f = new ScrollFixture(t);
        Assert.Equal(1200f, f.Content.Transform.Size.Y);

        // The content follows the pointer up by the full 300, from 100 to -200, which is 300 / 800
        // = 0.375 of the scroll range. The drag starts and ends over buttons, yet must not click
        // one.
        t.Host.Drag(new Vector2(300, 450), new Vector2(300, 150), steps: 6);
        Assert.Equal(-200f, f.ContentTop, 3);
        Assert.Equal(0.375f, f.View.NormalizedPosition.Y, 3);
        Assert.Empty(f.Clicked);

        // The pointer travels 2550 upwards, far past the range, and the content stops with its
        // bottom edge on the viewport's.
        t.Host.Drag(new Vector2(300, 450), new Vector2(300, 100 - 2000), steps: 6);
        Assert.Equal(100f - 800f, f.ContentTop, 3);
        Assert.Equal(1f, f.View.NormalizedPosition.Y, 3);

        t.Host.Drag(new Vector2(300, 150), new Vector2(300, 1800), steps: 6);
        Assert.Equal(100f, f.ContentTop, 3);

        // Horizontal is off: sideways drags move nothing.
        t.Host.Drag(new Vector2(300, 300), new Vector2(100, 300), steps: 4);
        Assert.Equal(100f, TopLeft(f.Content).X, 3);
    }

    [Fact]
    public void A_tap_in_the_viewport_reaches_the_item_when_the_pointer_stayed_within_the_threshold()
    {
        using var t = new TestHost();
        var f = new ScrollFixture(t);
        t.Host.Drag(new Vector2(300, 450), new Vector2(300, 150), steps: 6);

        // Item 3 spans canvas y 160..280 after the scroll of 300.
        t.Host.TapAt(new Vector2(300, 200));
        // The pointer moves by (5, 6), about 7.8 units: still a click, and the content stays put.
        t.Host.Drag(new Vector2(300, 200), new Vector2(305, 206), steps: 3);
        Assert.Equal(new[] { 3, 3 }, f.Clicked);
        Assert.Equal(-200f, f.ContentTop, 3);

        // A move of 40 passes the threshold, so it scrolls from -200 to -160 and the click count
        // stays at two.
        t.Host.Drag(new Vector2(300, 200), new Vector2(300, 240), steps: 3);
        Assert.Equal(new[] { 3, 3 }, f.Clicked);
        Assert.Equal(-160f, f.ContentTop, 3);
    }

    [Fact]
    public void Items_scrolled_out_of_the_viewport_are_clipped_for_taps_and_drawing()
    {
        using var t = new TestHost();
        var f = new ScrollFixture(t);
        var below = new List<string>();
        var backdrop = t.Box("backdrop", 0, 0, 1080, 1920);
        backdrop.WithImage();
        backdrop.Track(below);
        // Puts the backdrop behind the viewport, so it receives only the taps that the viewport
        // and its items do not take.
        backdrop.SetAsFirstSibling();

        // Item 4 spans canvas y 580..700, under the viewport's bottom edge at 500.
        t.Host.TapAt(new Vector2(300, 600));
        Assert.Empty(f.Clicked);
        Assert.Equal(new[] { "backdrop" }, below);

        // The clip is the viewport's own rect in canvas coordinates, and it applies to what lies
        // inside; the viewport itself has none.
        Assert.Equal(new Rect(100, 100, 400, 400), ClipRect.Of(f.Content.Find("item4")!));
        Assert.Null(ClipRect.Of(f.Viewport));

        // With clipping off, the same tap reaches item 4 although it lies outside the viewport.
        f.View.ClipsChildren = false;
        t.Host.TapAt(new Vector2(300, 600));
        Assert.Equal(new[] { 4 }, f.Clicked);
        Assert.Null(ClipRect.Of(f.Content.Find("item4")!));
    }

    [Fact]
    public void Normalized_position_moves_the_content_and_the_content_is_reclamped_when_it_shrinks()
    {
        using var t = new TestHost();
        var f = new ScrollFixture(t);
        var seen = new List<Vector2>();
        f.View.OnValueChanged.AddListener(seen.Add);

        // Half of the 800 range moves the content up by 400. Setting the position by code also
        // raises the change event, whose last value is read below.
        f.View.NormalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(100f - 400f, f.ContentTop, 3);
        Assert.Equal(0.5f, seen[^1].Y, 3);

        // Three items remain, 360 high and less than the viewport's 400, so nothing is left to
        // scroll and the content must return to the top.
        for (var i = 3; i < 10; i++)
            f.Content.Find($"item{i}")!.SetActive(false);
        t.Host.StepFrames(2);
        Assert.Equal(100f, f.ContentTop, 3);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        using var t = new TestHost();
        var f = new ScrollFixture(t);
        // The wheel event carries no position, so the pointer has to be moved over the viewport
        // first.
        t.Host.Input.PointerMoved(new Vector2(300, 300));
        t.Host.Input.PointerScrolled(new Vector2(0, -1));
        t.Host.Step(0.016f);
        Assert.Equal(100f - f.View.ScrollSensitivity, f.ContentTop, 3);
    }

    [Fact]
    public void Drawing_surface_turns_drags_into_strokes_in_local_space()
    {
        using var t = new TestHost();
        var pad = t.Box("pad", 100, 100, 400, 400);
        var surface = pad.AddComponent<DrawingSurface>();
        surface.StrokeColor = new Color(1, 0, 0, 1);
        surface.StrokeWidth = 12;

        // Local points are canvas points minus the pad's corner at (100, 100). Four steps of 50
        // plus the press itself give five points, from x 50 to 250.
        t.Host.Drag(new Vector2(150, 150), new Vector2(350, 150), steps: 4);
        // Changed between the drags: a finished stroke keeps the colour it was drawn with, and
        // only the next one is black.
        surface.StrokeColor = Color.Black;
        // This drag leaves the pad at the bottom. Its end is y 600 in local space, and the point
        // is held at the pad's edge, 400.
        t.Host.Drag(new Vector2(200, 450), new Vector2(200, 700), steps: 2);

        Assert.Equal(2, surface.Strokes.Count);
        var first = surface.Strokes[0];
        Assert.Equal(new Color(1, 0, 0, 1), first.Color);
        Assert.Equal(12f, first.Width);
        Assert.Equal(new[] { new Vector2(50, 50), new Vector2(100, 50), new Vector2(150, 50), new Vector2(200, 50), new Vector2(250, 50) }, first.Points);
        var second = surface.Strokes[1];
        Assert.Equal(Color.Black, second.Color);
        Assert.Equal(new Vector2(100, 400), second.Points[^1]);
        Assert.False(surface.IsDrawing);

        var version = surface.Version;
        surface.Clear();
        Assert.Empty(surface.Strokes);
        // Clearing must change the version too, since it alters what there is to draw.
        Assert.NotEqual(version, surface.Version);
    }

    [Fact]
    public void Drawing_surface_under_a_button_draws_nothing_when_the_button_is_pressed()
    {
        using var t = new TestHost();
        var pad = t.Box("pad", 0, 0, 400, 400);
        var surface = pad.AddComponent<DrawingSurface>();
        var clear = pad.Box("clear", 0, 0, 100, 100);
        clear.WithImage();
        clear.AddComponent<Button>().OnClick.AddListener(surface.Clear);

        // Starts at (200, 200), outside the 100 x 100 button, so it leaves one stroke for the
        // button to clear.
        t.Host.Drag(new Vector2(200, 200), new Vector2(300, 300), steps: 2);
        Assert.Single(surface.Strokes);
        t.Host.TapOn(clear);
        // Empty means both that the click cleared the earlier stroke and that the tap left none of
        // its own.
        Assert.Empty(surface.Strokes);
    }
}
