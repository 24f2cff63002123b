/*
 * Loads SVG files through SvgPicture, rasterises them and reads single pixels back, and checks how
 * SvgComplexity counts and limits path segments. Load returns null with a reason in its out
 * parameter instead of throwing when a picture is missing, broken or too complex. Small pictures
 * are written into a temporary folder for each case; the others come from the repository's
 * content.
 */
using Escape.Desktop.Rendering;

namespace Escape.Desktop.Tests;

public class SvgPictureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("svg-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static (byte R, byte G, byte B, byte A) Pixel(byte[] rgba, int width, int x, int y)
    {
        // Four bytes a pixel, row after row, so width must be the width given to Rasterize, not
        // the picture's own.
        var i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Fact]
    public void The_sample_house_rasterises_with_its_colours_at_the_size_asked()
    {
        using var picture = SvgPicture.Load(Path.Combine(RepoPaths.Content, "art", "sample", "house.svg"), out var problem);
        Assert.Null(problem);
        Assert.NotNull(picture);
        Assert.Equal(800, picture.Width);
        Assert.Equal(800, picture.Height);

        // A quarter of the picture's own 800 x 800, so pixel (30, 30) shows the point (120, 120)
        // of the drawing.
        var pixels = picture.Rasterize(200, 200);
        Assert.Equal(200 * 200 * 4, pixels.Length);
        // sky near the top-left corner (inside the rounded edge), the roof's red below the apex
        Assert.Equal((0x8f, 0xcb, 0xef, 255), Pixel(pixels, 200, 30, 30));
        Assert.Equal((0xb5, 0x45, 0x2f, 255), Pixel(pixels, 200, 100, 70));
        // the rounded corner itself is transparent
        Assert.Equal(0, Pixel(pixels, 200, 0, 0).A);
    }

    [Fact]
    public void A_picture_is_stretched_to_any_aspect()
    {
        File.WriteAllText(Path.Combine(_dir, "half.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='5' height='10' fill='#ff0000'/><rect x='5' width='5' height='10' fill='#0000ff'/></svg>");
        using var picture = SvgPicture.Load(Path.Combine(_dir, "half.svg"), out _)!;
        // x grows fourfold while y shrinks to 0.8, so the colours meet at x = 20. The pixels read,
        // at 5 and 35, lie well away from that edge and its blending.
        var pixels = picture.Rasterize(40, 8);
        Assert.Equal((255, 0, 0, 255), Pixel(pixels, 40, 5, 4));
        Assert.Equal((0, 0, 255, 255), Pixel(pixels, 40, 35, 4));
    }

    /// <summary>
    /// Null contents means that the file is never written.
    /// </summary>
    [Theory]
    [InlineData("missing.svg", null, "not found")]
    [InlineData("garbage.svg", "this is not xml <<<", "")]
    [InlineData("empty.svg", "", "")]
    public void A_missing_or_broken_picture_gives_a_reason(string file, string? contents, string reasonPart)
    {
        var path = Path.Combine(_dir, file);
        if (contents is not null)
            File.WriteAllText(path, contents);
        var picture = SvgPicture.Load(path, out var problem);
        Assert.Null(picture);
        Assert.False(string.IsNullOrWhiteSpace(problem));
        Assert.Contains(reasonPart, problem);
    }

    /// <summary>
    /// The first path has six numbers, 10-20 being two of them, hence 3 pairs. The second has five,
    /// as .5.5 is two and 1e2 is one, and counts as 3.
    /// </summary>
    [Theory]
    [InlineData("M0 0 L10-20 30 40", 3)]
    [InlineData("M.5.5 l1e2 -1E-2 h3 z", 3)]
    [InlineData("", 0)]
    public void Path_data_is_counted_in_coordinate_pairs(string d, int segments)
    {
        var path = Path.Combine(_dir, "count.svg");
        File.WriteAllText(path, $"<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><path d='{d}'/><rect width='1' height='1'/><polygon points='0,0 1,1 2,0'/></svg>");
        // The rectangle adds 1 and the polygon adds its 3 points, so the empty path still gives 4.
        Assert.Equal(segments + 1 + 3, SvgComplexity.CountSegments(path));
    }

    [Fact]
    public void A_picture_with_an_absurd_number_of_segments_is_refused_before_it_is_parsed_and_the_shipped_art_is_far_below()
    {
        var path = Path.Combine(_dir, "scribble.svg");
        // One point more than the limit, even before the opening M is counted. The remainders keep
        // the points inside the 1080 x 1440 picture.
        var d = string.Concat(Enumerable.Range(0, SvgComplexity.SegmentLimit + 1).Select(i => $" L{i % 1080} {i * 7 % 1440}"));
        File.WriteAllText(path, $"<svg xmlns='http://www.w3.org/2000/svg' width='1080' height='1440'><path fill='red' d='M0 0{d}'/></svg>");

        Assert.Null(SvgPicture.Load(path, out var problem));
        Assert.Contains("too complex", problem);
        Assert.Contains(SvgComplexity.SegmentLimit.ToString(System.Globalization.CultureInfo.InvariantCulture), problem);

        var busiest = Directory.EnumerateFiles(Path.Combine(RepoPaths.Content, "art"), "*.svg", SearchOption.AllDirectories)
            .Max(f => SvgComplexity.CountSegments(f));
        // The shipped art must stay at or below a tenth of the limit, so a much busier new picture
        // fails here long before Load would refuse it. Max throws if the folder has no SVG at all.
        Assert.InRange(busiest, 1, SvgComplexity.SegmentLimit / 10);
    }
}
