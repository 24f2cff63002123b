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
        if (text.Color.A <= 0f || string.IsNullOrEmpty(text.Value))
            return;
        var toWindow = context.ToWindow(text.SceneObject);
        DrawString(context, text.Value, text.Transform.LocalRect, toWindow, text.FontSize, text.Alignment, text.Wrap, text.Color);
    }

    /// <summary>Draws a string in a local rectangle; the other drawers (buttons, fields) use it too.</summary>
    public static void DrawString(DrawContext context, string value, Rect rect, Affine toWindow, float fontSize,
        TextAlignment alignment, bool wrap, Color color)
    {
        var pixelsPerUnit = MathF.Max(toWindow.Scale.Y, 1e-3f);
        var font = context.Fonts.Get(fontSize * pixelsPerUnit);
        if (font is null)
            return;
        // Layout in local units; the font works in window pixels.
        var unitsPerPixel = 1f / pixelsPerUnit;
        float Measure(string s) => font.MeasureString(s).X * unitsPerPixel;
        var lines = TextLayout.Lay(value, rect, alignment, wrap, font.LineHeight * unitsPerPixel, Measure);
        var tint = DrawContext.Premultiplied(color);
        foreach (var (line, topLeft) in lines)
        {
            if (line.Length == 0)
                continue;
            context.Batch.GlyphTransform = Affine.Create(topLeft, 0, new System.Numerics.Vector2(unitsPerPixel)).Then(toWindow);
            font.DrawText(context.Batch, line, XnaVector2.Zero, tint);
        }
        context.Batch.GlyphTransform = Affine.Identity;
    }
}
