/*
 * Paints a surface's fill first and then its strokes in list order, so later ones land on top;
 * points and widths stay in local units until one shared transform maps them to window pixels.
 */
using System.Numerics;
using Escape.Engine.Mathematics;
using Escape.Engine.Ui;

namespace Escape.Desktop.Rendering;

/// <summary>Drawing surfaces: the pad's own colour, then each stroke as segments with round joints and ends.</summary>
public sealed class DrawingSurfaceDrawer : ComponentDrawer<DrawingSurface>
{
    protected override void Draw(DrawingSurface surface, DrawContext context)
    {
        var toWindow = context.ToWindow(surface.SceneObject);
        var fill = surface.DrawColor;
        if (fill.A > 0f)
            context.FillRect(surface.Transform.LocalRect, toWindow, fill);
        foreach (var stroke in surface.Strokes)
            DrawStroke(stroke, toWindow, context);
    }

    private static void DrawStroke(Stroke stroke, Affine toWindow, DrawContext context)
    {
        var points = stroke.Points;
        if (points.Count == 0 || stroke.Color.A <= 0f || stroke.Width <= 0f)
            return;
        var color = DrawContext.Premultiplied(stroke.Color);
        var half = stroke.Width / 2f;
        for (var i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var along = b - a;
            var length = along.Length();
            // Nearly coincident points would divide by almost zero below; their discs still get
            // drawn.
            if (length < 1e-4f)
                continue;
            // Perpendicular of half the width: from (0,0) to (10,0) at width 4 it is (0,2), giving
            // edges at y = 2 and y = -2.
            var side = new Vector2(-along.Y, along.X) / length * half;
            context.Batch.Draw(context.White,
                toWindow.Apply(a + side), toWindow.Apply(b + side), toWindow.Apply(a - side), toWindow.Apply(b - side),
                color, RectangleF.Unit);
        }
        // A separate pass, since each texture change flushes the batch; a one-point stroke has no
        // segments and shows as a single disc.
        foreach (var p in points)
            context.Batch.Draw(context.Dot, new Rect(p.X - half, p.Y - half, stroke.Width, stroke.Width), toWindow, color);
    }
}
