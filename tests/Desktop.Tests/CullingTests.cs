using Escape.Desktop.Rendering;
using Escape.Engine.Mathematics;
using Microsoft.Xna.Framework;

namespace Escape.Desktop.Tests;

public class CullingTests
{
    private static readonly Rectangle Canvas = new(100, 0, 540, 960);

    [Theory]
    [InlineData(0, 0, false)]          // in view
    [InlineData(-1080, 0, true)]       // the previous viewpoint's picture, wholly to the left
    [InlineData(1080, 0, true)]        // the next one, to the right
    [InlineData(0, 1920, true)]        // a row below
    [InlineData(-1079, 0, false)]      // one canvas pixel still shows
    public void A_picture_beside_the_canvas_is_skipped_and_one_overlapping_it_is_drawn(float dx, float dy, bool outside)
    {
        var canvasToWindow = new Affine(0.5f, 0, 0, 0.5f, 100, 0);
        var toWindow = Affine.Create(new System.Numerics.Vector2(dx, dy), 0, System.Numerics.Vector2.One).Then(canvasToWindow);
        Assert.Equal(outside, Culling.IsOutside(new Rect(0, 0, 1080, 1920), toWindow, Canvas));
    }

    [Fact]
    public void A_rotated_rectangle_is_judged_by_its_corners()
    {
        // A long bar left of the canvas, rotated 90 degrees about its origin so that it sweeps into view.
        var toWindow = Affine.Create(new System.Numerics.Vector2(150, 10), 90, System.Numerics.Vector2.One);
        Assert.False(Culling.IsOutside(new Rect(0, 0, 400, 20), toWindow, Canvas));
    }
}
