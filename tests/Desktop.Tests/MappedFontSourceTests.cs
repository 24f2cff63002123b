/*
 * Compares MappedFontSource with a reference source built by StbTrueTypeSharp from the same font
 * file read into memory. Pick chooses the file and skips the test where it is not installed, and
 * Copied builds the reference. The remaining tests use the mapped source alone: glyphs the face
 * lacks, drawing into a shared atlas, a buffer that is too small, and the loader that opens faces
 * by reference.
 */
using Escape.Desktop.Fonts;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Escape.Desktop.Tests;

/// <summary>
/// Faces mapped from their files give text the sizes, glyphs and shapes that faces copied into memory gave: the
/// same face read both ways must agree, so nothing on screen moves.
/// </summary>
public class MappedFontSourceTests
{
    private const string Latin = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static string? Japanese => FontLocator.FindJapanese();

    /// <summary>
    /// Skip.If ends the test by throwing, so the path returned names an existing file. It is
    /// reported as a skip only under SkippableFact or SkippableTheory; under a plain Fact it would
    /// count as a failure.
    /// </summary>
    private static string Pick(string which)
    {
        var path = which == "latin" ? Latin : Japanese;
        Skip.If(path is null || !File.Exists(path), $"needs a {which} font ({(which == "latin" ? Latin : "fonts-noto-cjk")})");
        return path!;
    }

    // The face as the copying rasteriser saw it: the file read whole, a collection's first face cut out.
    private static IFontSource Copied(string path)
    {
        var face = FontCollection.ExtractFace(File.ReadAllBytes(path), 0, out var problem);
        Assert.True(face is not null, problem);
        return new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(face!);
    }

    [SkippableTheory]
    [InlineData("latin", 16, "AWgy?é")]
    [InlineData("latin", 57, "Hello, world")]
    [InlineData("japanese", 24, "あ漢カギA1")]
    [InlineData("japanese", 48, "鍵がかかっている")]
    public void A_mapped_face_measures_and_finds_glyphs_as_the_copied_face_did(string which, int size, string text)
    {
        // The loop below walks UTF-16 units, so sample texts must keep to characters that fit in
        // one unit; a surrogate pair would be looked up as two halves. The face must also have
        // each character, because the glyph's value is read without a null check.
        var path = Pick(which);
        using var mapped = MappedFontSource.Open(path) ?? throw new InvalidDataException(path);
        using var copied = Copied(path);

        mapped.GetMetricsForSize(size, out var ascent, out var descent, out var lineHeight);
        copied.GetMetricsForSize(size, out var wantAscent, out var wantDescent, out var wantLineHeight);
        // Line metrics must agree exactly, since a small difference would shift whole lines of
        // text.
        Assert.Equal((wantAscent, wantDescent, wantLineHeight), (ascent, descent, lineHeight));

        foreach (var c in text)
        {
            var glyph = mapped.GetGlyphId(c);
            Assert.Equal(copied.GetGlyphId(c), glyph);
            mapped.GetGlyphMetrics(glyph!.Value, size, out var advance, out var x0, out var y0, out var x1, out var y1);
            copied.GetGlyphMetrics(glyph.Value, size, out var wantAdvance, out var wx0, out var wy0, out var wx1, out var wy1);
            // Advances and box edges may differ by one pixel either way, which leaves room for
            // rounding.
            Assert.InRange(advance, wantAdvance - 1, wantAdvance + 1);
            foreach (var (got, want) in new[] { (x0, wx0), (y0, wy0), (x1, wx1), (y1, wy1) })
                Assert.InRange(got, want - 1, want + 1);
        }
    }

    /// <summary>
    /// Both codepoints lie in Unicode's private use ranges. The answer must be null and not glyph
    /// 0, the index TrueType fonts keep for the missing-glyph shape.
    /// </summary>
    [SkippableTheory]
    [InlineData("latin", 0x10FFFD)]
    [InlineData("japanese", 0xE000)]
    public void A_codepoint_the_face_lacks_has_no_glyph(string which, int codepoint)
    {
        using var mapped = MappedFontSource.Open(Pick(which))!;
        Assert.Null(mapped.GetGlyphId(codepoint));
    }

    [SkippableTheory]
    [InlineData("latin", 'W', 40)]
    [InlineData("japanese", '鍵', 40)]
    public void A_glyph_is_drawn_inside_its_box_and_nowhere_else_in_the_atlas(string which, char c, int size)
    {
        using var mapped = MappedFontSource.Open(Pick(which))!;
        var glyph = mapped.GetGlyphId(c)!.Value;
        mapped.GetGlyphMetrics(glyph, size, out _, out var x0, out var y0, out var x1, out var y1);
        var (w, h) = (x1 - x0, y1 - y0);
        // A glyph lands in a corner of a wider atlas: the bytes around its box belong to other glyphs.
        const int stride = 128, start = stride * 3 + 5;
        const byte untouched = 0xAB;
        var atlas = Enumerable.Repeat(untouched, stride * (h + 6)).ToArray();

        mapped.RasterizeGlyphBitmap(glyph, size, atlas, start, w, h, stride);

        var ink = 0;
        for (var i = 0; i < atlas.Length; i++)
        {
            // Row and column are counted from the box's corner. Byte 519 is 130 past the start, so
            // row 1, column 2. Byte 388 is one before it and gives row 0, column -1, because
            // DivRem rounds towards zero; that is why the index and the column are tested as well
            // as the row.
            var (row, col) = (Math.DivRem(i - start, stride, out var rem), rem);
            var inside = i >= start && row < h && col >= 0 && col < w;
            if (!inside)
                Assert.True(atlas[i] == untouched, $"byte {i} outside the {w}x{h} box was written");
            else if (atlas[i] > 128)
                ink++;
        }
        Assert.True(ink > w * h / 10, $"only {ink} of {w * h} pixels inked");
    }

    [SkippableFact]
    public void A_box_that_does_not_fit_the_buffer_is_refused_not_written_past_its_end()
    {
        using var mapped = MappedFontSource.Open(Pick("latin"))!;
        var glyph = mapped.GetGlyphId('W')!.Value;
        // The box would need 50 + 19 * 20 + 20 = 450 bytes, and the buffer has 100.
        Assert.Throws<ArgumentException>(() => mapped.RasterizeGlyphBitmap(glyph, 40, new byte[100], 50, 20, 20, 20));
    }

    [SkippableFact]
    public void The_loader_opens_only_references_to_faces_that_exist()
    {
        var loader = new MappedFontSource.Loader();
        using (var face = loader.Load(MappedFontSource.Loader.Reference(Pick("latin"))))
            Assert.NotNull(face.GetGlyphId('A'));
        // Raw font bytes are refused: the loader takes only the byte form that Reference makes.
        Assert.Throws<ArgumentException>(() => loader.Load(File.ReadAllBytes(Latin)));
        Assert.Throws<InvalidDataException>(() => loader.Load(MappedFontSource.Loader.Reference("/nonexistent/font.ttf")));
        // This file holds a single face, so index 7 is out of range.
        Assert.Throws<InvalidDataException>(() => loader.Load(MappedFontSource.Loader.Reference(Latin, index: 7)));
    }
}
