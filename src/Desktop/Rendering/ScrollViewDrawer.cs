/*
 * Turns a scroll view's canvas bounds into window pixels; SceneRenderer.Walk intersects the result
 * with the inherited clip before visiting the children.
 */
using Escape.Engine.Ui;
using Microsoft.Xna.Framework;

namespace Escape.Desktop.Rendering;

/// <summary>Scroll views draw nothing themselves; a clipping one limits its subtree to its rectangle.</summary>
public sealed class ScrollViewDrawer : ComponentDrawer<ScrollView>, IClippingDrawer
{
    protected override void Draw(ScrollView view, DrawContext context)
    {
    }

    public Rectangle? ChildClip(Escape.Engine.Scenes.Component component, DrawContext context)
    {
        // Null leaves the inherited clip unchanged.
        if (component is not ScrollView { ClipsChildren: true } view)
            return null;
        var bounds = ClipRect.CanvasBounds(view.SceneObject);
        var min = context.Viewport.CanvasToWindow(bounds.Min);
        var max = context.Viewport.CanvasToWindow(bounds.Max);
        var x0 = (int)MathF.Round(min.X);
        var y0 = (int)MathF.Round(min.Y);
        // Size comes from the rounded edges: 10.4 to 20.6 gives x 10, width 11. Reversed edges
        // give zero, not a negative size.
        return new Rectangle(x0, y0, Math.Max(0, (int)MathF.Round(max.X) - x0), Math.Max(0, (int)MathF.Round(max.Y) - y0));
    }
}
