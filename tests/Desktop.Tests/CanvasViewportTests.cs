using System.Numerics;

namespace Escape.Desktop.Tests;

public class CanvasViewportTests
{
    [Theory]
    // exact 9:16 window: scale 0.5, no bars
    [InlineData(540, 960, 0f, 0f, 0f, 0f)]
    [InlineData(540, 960, 270f, 480f, 540f, 960f)]
    [InlineData(540, 960, 539f, 959f, 1078f, 1918f)]
    // pillarbox (too wide): 1000x1000 shows the canvas 562.5 wide, bars of 218.75 left and right
    [InlineData(1000, 1000, 218.75f, 0f, 0f, 0f)]
    [InlineData(1000, 1000, 500f, 500f, 540f, 960f)]
    [InlineData(1920, 1080, 960f, 540f, 540f, 960f)]
    [InlineData(1920, 1080, 656.25f, 0f, 0f, 0f)]
    // letterbox (too tall): 1080x2400 shows the canvas at scale 1, bars of 240 top and bottom
    [InlineData(1080, 2400, 0f, 240f, 0f, 0f)]
    [InlineData(1080, 2400, 540f, 1200f, 540f, 960f)]
    [InlineData(1080, 2400, 1079f, 2159f, 1079f, 1919f)]
    public void A_window_point_on_the_canvas_maps_to_its_canvas_point(int w, int h, float wx, float wy, float cx, float cy)
    {
        var viewport = CanvasViewport.Fit(w, h);
        var canvas = viewport.WindowToCanvas(new Vector2(wx, wy));
        Assert.NotNull(canvas);
        Assert.Equal(cx, canvas.Value.X, 2);
        Assert.Equal(cy, canvas.Value.Y, 2);
        var back = viewport.CanvasToWindow(canvas.Value);
        Assert.Equal(wx, back.X, 2);
        Assert.Equal(wy, back.Y, 2);
    }

    [Theory]
    [InlineData(1000, 1000, 100f, 500f)]    // left bar
    [InlineData(1000, 1000, 218f, 500f)]    // just left of the canvas
    [InlineData(1000, 1000, 782f, 500f)]    // right bar
    [InlineData(1080, 2400, 540f, 100f)]    // top bar
    [InlineData(1080, 2400, 540f, 239f)]
    [InlineData(1080, 2400, 540f, 2161f)]   // bottom bar
    [InlineData(540, 960, -1f, 10f)]        // outside the window
    [InlineData(540, 960, 540f, 10f)]
    public void A_window_point_in_the_bars_maps_to_nothing(int w, int h, float wx, float wy) =>
        Assert.Null(CanvasViewport.Fit(w, h).WindowToCanvas(new Vector2(wx, wy)));

    [Theory]
    [InlineData(1000, 1000, 218, 0, 564, 1000)]
    [InlineData(1080, 2400, 0, 240, 1080, 1920)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    public void The_canvas_pixels_cover_the_canvas_and_stay_in_the_window(int w, int h, int x, int y, int cw, int ch)
    {
        Assert.Equal((x, y, cw, ch), CanvasViewport.Fit(w, h).CanvasPixels);
    }

    [Theory]
    [InlineData(1920, 1080, 547, 972)]   // landscape display: 90% of its height
    [InlineData(1080, 1920, 972, 1728)]  // portrait display: 90% of its width limits
    [InlineData(3840, 2160, 1094, 1944)]
    public void The_first_window_is_9_by_16_and_fits_the_display(int dw, int dh, int ww, int wh)
    {
        var (w, h) = CanvasViewport.FirstWindowSize(dw, dh);
        Assert.Equal(ww, w);
        Assert.Equal(wh, h);
        Assert.True(w <= dw && h <= dh);
    }

    [Fact]
    public void A_zero_sized_window_does_not_divide_by_zero()
    {
        var viewport = CanvasViewport.Fit(0, 0);
        Assert.True(float.IsFinite(viewport.Scale) && viewport.Scale > 0);
    }
}
