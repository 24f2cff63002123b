/*
 * Checks the arithmetic that sizes a picture's texture for the space it is shown in.
 * RasterSize.Factor turns the picture's own size and the shown size into a scale, Pixels turns
 * that scale into whole texture sides, and Serves says whether a texture made at one scale will do
 * for another. ImageDrawer.Fit is checked apart from these, as it places a picture of a given
 * aspect inside a rectangle.
 */
using Escape.Desktop.Rendering;
using Escape.Engine.Mathematics;

namespace Escape.Desktop.Tests;

public class RasterSizeTests
{
    [Theory]
    [InlineData(400f, 410f)]   // a 2.5% change keeps the texture
    [InlineData(400f, 480f)]   // 20% still does
    [InlineData(400f, 330f)]
    public void Small_changes_of_shown_size_reuse_the_texture(float rasterised, float shown) =>
        Assert.True(RasterSize.Serves(RasterSize.Factor(800, 800, rasterised, rasterised), RasterSize.Factor(800, 800, shown, shown), 800, 800));

    /// <summary>
    /// Going from 400 to 520 is 30% growth; going down to 300 leaves the texture a third larger
    /// than needed.
    /// </summary>
    [Theory]
    [InlineData(400f, 520f)]
    [InlineData(400f, 300f)]
    [InlineData(400f, 1600f)]
    public void A_change_of_more_than_a_quarter_rasterises_again(float rasterised, float shown) =>
        Assert.False(RasterSize.Serves(RasterSize.Factor(800, 800, rasterised, rasterised), RasterSize.Factor(800, 800, shown, shown), 800, 800));

    [Fact]
    public void At_the_size_cap_a_larger_view_uses_the_capped_texture()
    {
        // Both views ask for more than the cap allows, so without a limit in Factor the second
        // would look four times larger and never be served.
        var capped = RasterSize.Factor(800, 800, 5000, 5000);
        Assert.True(RasterSize.Serves(capped, RasterSize.Factor(800, 800, 20000, 20000), 800, 800));
    }

    [Theory]
    [InlineData(400f, 300f, 600, 300)]   // the picture is 2:1, so the wider need wins
    [InlineData(40f, 40f, 80, 40)]
    [InlineData(1500f, 700f, 1500, 750)]
    public void The_texture_covers_what_is_shown_in_the_pictures_aspect(float shownW, float shownH, int w, int h)
    {
        // For 400 by 300 the width needs 400/800 = 0.5 and the height 300/400 = 0.75; the larger
        // scale gives 600 by 300.
        Assert.Equal((w, h), RasterSize.Pixels(800, 400, RasterSize.Factor(800, 400, shownW, shownH)));
    }

    [Fact]
    public void Huge_sizes_are_capped()
    {
        var (w, h) = RasterSize.Pixels(800, 400, RasterSize.Factor(800, 400, 100000, 50000));
        Assert.Equal(RasterSize.MaxSide, w);
        Assert.Equal(RasterSize.MaxSide / 2, h);
    }

    [Theory]
    [InlineData(0f, 0f, 100f, 100f, 2f, 0f, 25f, 100f, 50f)]  // wide picture in a square: bands above and below
    [InlineData(0f, 0f, 100f, 100f, 0.5f, 25f, 0f, 50f, 100f)]
    [InlineData(-50f, -50f, 100f, 50f, 1f, -25f, -50f, 50f, 50f)]
    public void Preserved_aspect_fits_inside_and_centres(float x, float y, float w, float h, float aspect,
        float ex, float ey, float ew, float eh)
    {
        Assert.Equal(new Rect(ex, ey, ew, eh), ImageDrawer.Fit(new Rect(x, y, w, h), aspect));
    }
}
