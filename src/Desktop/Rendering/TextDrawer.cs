using Escape.Desktop.Fonts;
using Escape.Engine.Mathematics;
using Escape.Engine.Ui;
using FontStashSharp;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Escape.Desktop.Rendering;

/// <summary>Text labels: the font rasterised at the size the label shows at, laid out in the label's rectangle.</summary>
public sealed class TextDrawer : ComponentDrawer<Text>
{
    protected override void Draw(Text text, DrawContext context)
    {
        var color = text.DrawColor;
        if (color.A <= 0f || string.IsNullOrEmpty(text.Value))
            return;
        var toWindow = context.ToWindow(text.SceneObject);
        var layout = Layout(context, text, toWindow);
        if (layout is null)
            return;
        var (font, lines, unitsPerPixel, emboldened) = layout.Value;
        var tint = DrawContext.Premultiplied(color);
        foreach (var (line, topLeft) in lines)
        {
            if (line.Length == 0)
                continue;
            var place = Affine.Create(topLeft, 0, new System.Numerics.Vector2(unitsPerPixel)).Then(toWindow);
            context.Batch.GlyphTransform = place;
            font.DrawText(context.Batch, line, XnaVector2.Zero, tint);
            if (emboldened)
            {
                // No bold face: a second pass a hair to the right thickens the strokes.
                var shift = MathF.Max(1f, font.FontSize / 24f);
                context.Batch.GlyphTransform = Affine.Create(new System.Numerics.Vector2(shift, 0), 0, System.Numerics.Vector2.One).Then(place);
                font.DrawText(context.Batch, line, XnaVector2.Zero, tint);
            }
        }
        context.Batch.GlyphTransform = Affine.Identity;
    }

    /// <summary>The end of a label's text (after its last character), for a caret; null when no font is available.</summary>
    public static TextCaret? EndOfText(DrawContext context, Text text, Affine toWindow)
    {
        var layout = Layout(context, text, toWindow);
        if (layout is null)
            return null;
        var (font, lines, unitsPerPixel, _) = layout.Value;
        var (line, topLeft) = lines[^1];
        var width = line.Length == 0 ? 0 : font.MeasureString(line).X * unitsPerPixel;
        return new TextCaret(topLeft + new System.Numerics.Vector2(width, 0), font.LineHeight * unitsPerPixel * MathF.Max(0.1f, text.LineSpacing));
    }

    /// <summary>
    /// The font a label of <paramref name="fontSize"/> units is drawn with when one unit is
    /// <paramref name="pixelsPerUnit"/> window pixels, and how many label units one of the font's pixels is.
    /// </summary>
    internal static SpriteFontBase? FontAt(FontLibrary fonts, float fontSize, bool bold, float pixelsPerUnit, out float unitsPerPixel, out bool emboldened)
    {
        pixelsPerUnit = MathF.Max(pixelsPerUnit, 1e-3f);
        // Layout in the label's local units; the font works in window pixels.
        unitsPerPixel = 1f / pixelsPerUnit;
        var wanted = fontSize * pixelsPerUnit;
        if (wanted >= MinRasterPixels || fontSize <= 0f)
            return fonts.Get(wanted, bold, out emboldened);
        // Whole-pixel advances of a tiny font eat the spaces between words: rasterise larger and draw it shrunk.
        var font = fonts.Get(MinRasterPixels, bold, out emboldened);
        if (font is not null)
            unitsPerPixel = fontSize / font.FontSize;
        return font;
    }

    /// <summary>The smallest size a font is rasterised at; smaller text is drawn from this size scaled down.</summary>
    internal const float MinRasterPixels = 10f;

    private static (SpriteFontBase Font, List<(string Line, System.Numerics.Vector2 TopLeft)> Lines, float UnitsPerPixel, bool Emboldened)?
        Layout(DrawContext context, Text text, Affine toWindow)
    {
        if (context.Fonts is null)
        {
            context.Incomplete |= context.FontsPending;
            return null;
        }
        var font = FontAt(context.Fonts, text.FontSize, text.Bold, toWindow.Scale.Y, out var unitsPerPixel, out var emboldened);
        if (font is null)
            return null;
        float Measure(string s) => font.MeasureString(s).X * unitsPerPixel;
        var lineHeight = font.LineHeight * unitsPerPixel * MathF.Max(0.1f, text.LineSpacing);
        var lines = TextLayout.Lay(text.Value, text.Transform.LocalRect, text.Alignment, text.Wrap, lineHeight, Measure);
        return (font, lines, unitsPerPixel, emboldened);
    }
}
