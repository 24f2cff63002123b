/*
 * Checks where TextLayout.Lay puts lines in a rectangle, using a made-up measure instead of a real
 * font so that positions can be worked out by hand. Lay returns each line with its top left
 * corner, in the rectangle's own coordinates.
 */
using Escape.Desktop.Fonts;
using Escape.Engine.Mathematics;
using Escape.Engine.Ui;

namespace Escape.Desktop.Tests;

public class TextLayoutTests
{
    /// <summary>
    /// Every character is 10 units wide, spaces included.
    /// </summary>
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// The line leaves 100 - 30 = 70 units free across and 100 - 20 = 80 down. Centring takes half
    /// of each, 35 and 40. The values count from the rectangle's corner, hence the 50 subtracted
    /// below.
    /// </summary>
    [Theory]
    [InlineData(Alignment.TopLeft, 0f, 0f)]
    [InlineData(Alignment.Top, 35f, 0f)]
    [InlineData(Alignment.TopRight, 70f, 0f)]
    [InlineData(Alignment.Left, 0f, 40f)]
    [InlineData(Alignment.Center, 35f, 40f)]
    [InlineData(Alignment.Right, 70f, 40f)]
    [InlineData(Alignment.BottomLeft, 0f, 80f)]
    [InlineData(Alignment.Bottom, 35f, 80f)]
    [InlineData(Alignment.BottomRight, 70f, 80f)]
    public void A_line_is_placed_as_its_alignment_says(Alignment alignment, float x, float y)
    {
        // 100 x 100 rectangle from (-50, -50); one 30-unit line, 20 high
        var lines = TextLayout.Lay("abc", new Rect(-50, -50, 100, 100), alignment, wrap: true, lineHeight: 20, Measure);
        var (line, topLeft) = Assert.Single(lines);
        Assert.Equal("abc", line);
        Assert.Equal(x - 50, topLeft.X, 3);
        Assert.Equal(y - 50, topLeft.Y, 3);
    }

    [Fact]
    public void Wrapped_lines_stack_and_centre_as_a_block()
    {
        // The whole text is 110 wide and breaks at the space. Two lines make a block 40 high,
        // which starts at (100 - 40) / 2 = 30. Each line is centred by its own width: 40 leaves 10
        // on the left, 60 leaves none.
        var lines = TextLayout.Lay("aaaa bbbbbb", new Rect(0, 0, 60, 100), Alignment.Center, wrap: true, lineHeight: 20, Measure);
        Assert.Equal(new[] { "aaaa", "bbbbbb" }, lines.Select(l => l.Line));
        Assert.Equal(30f, lines[0].TopLeft.Y, 3);
        Assert.Equal(50f, lines[1].TopLeft.Y, 3);
        Assert.Equal(10f, lines[0].TopLeft.X, 3);
        Assert.Equal(0f, lines[1].TopLeft.X, 3);
    }

    [Fact]
    public void Without_wrapping_a_long_line_overflows_the_rectangle()
    {
        var lines = TextLayout.Lay("aaaa bbbbbb", new Rect(0, 0, 60, 100), Alignment.Left, wrap: false, lineHeight: 20, Measure);
        Assert.Equal("aaaa bbbbbb", Assert.Single(lines).Line);
    }
}
