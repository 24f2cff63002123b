using Escape.Desktop.Fonts;
using Escape.Desktop.Rendering;

namespace Escape.Desktop.Tests;

[Collection("Desktop statics")]
public class TextDrawerTests
{
    private const string Sentence = "Advert space: on a phone, a banner advert shows in this strip.";

    /// <summary>A label's width in its own units when its window shows the canvas at that scale.</summary>
    private static float WidthAt(FontLibrary fonts, string text, float fontSize, float windowScale)
    {
        var font = TextDrawer.FontAt(fonts, fontSize, bold: false, windowScale, out var unitsPerPixel, out _);
        Assert.NotNull(font);
        return font!.MeasureString(text).X * unitsPerPixel;
    }

    /// <summary>The room between the last glyph drawn before a space and the first after it, in label units.</summary>
    private static float GapAt(FontLibrary fonts, string before, string after, float fontSize, float windowScale)
    {
        var font = TextDrawer.FontAt(fonts, fontSize, bold: false, windowScale, out var unitsPerPixel, out _)!;
        var glyphs = font.GetGlyphs(before + " " + after, Microsoft.Xna.Framework.Vector2.Zero);
        var last = glyphs[before.Length - 1].Bounds;
        var next = glyphs[before.Length + 1].Bounds;
        return (next.Left - last.Right) * unitsPerPixel;
    }

    // A small window draws the canvas at a quarter of its size or less: a 26-unit banner line is then a 7-pixel font,
    // whose whole-pixel advances lose the spaces between words. The line must keep the proportions it has at full size.
    [Theory]
    [InlineData(26f, 0.26f)]
    [InlineData(26f, 0.2f)]
    [InlineData(34f, 0.22f)]
    [InlineData(48f, 0.15f)]
    public void A_line_in_a_tiny_window_keeps_its_full_size_proportions_and_its_spaces(float fontSize, float windowScale)
    {
        using var fonts = FontLibrary.Create();
        if (!fonts.HasFont)
            return; // no font on this machine: nothing is drawn at all, which the start-up tests cover

        var full = WidthAt(fonts, Sentence, fontSize, 1f);
        var small = WidthAt(fonts, Sentence, fontSize, windowScale);

        Assert.InRange(small / full, 0.95f, 1.05f);
        foreach (var (before, after) in new[] { ("Advert", "space"), ("a", "phone"), ("banner", "advert"), ("advert", "shows") })
        {
            var gap = GapAt(fonts, before, after, fontSize, windowScale);
            var fullGap = GapAt(fonts, before, after, fontSize, 1f);
            Assert.True(gap > 0f && gap >= fullGap * 0.3f, $"\"{before} {after}\": {gap:0.00} units apart, {fullGap:0.00} at full size");
        }
    }

    [Theory]
    [InlineData(48f, 1f)]
    [InlineData(26f, 0.5f)]
    [InlineData(48f, 2f)]
    public void At_ordinary_scales_the_font_is_rasterised_at_the_size_it_shows(float fontSize, float windowScale)
    {
        using var fonts = FontLibrary.Create();
        if (!fonts.HasFont)
            return;

        var font = TextDrawer.FontAt(fonts, fontSize, bold: false, windowScale, out var unitsPerPixel, out _);

        Assert.Equal(MathF.Round(fontSize * windowScale), font!.FontSize);
        Assert.Equal(1f / windowScale, unitsPerPixel, 4);
    }
}
