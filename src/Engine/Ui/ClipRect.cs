using System.Numerics;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Ui;

/// <summary>Where objects are clipped: a viewport (an enabled <see cref="ScrollView"/> with <see cref="ScrollView.ClipsChildren"/>) clips everything below it to its rect.</summary>
public static class ClipRect
{
    /// <summary>Whether this object clips its descendants.</summary>
    public static bool ClipsChildren(SceneObject obj)
    {
        foreach (var c in obj.ComponentList)
            if (c is ScrollView { ClipsChildren: true } view && view.IsActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>The canvas-aligned bounds of an object's rect (exact unless it is rotated).</summary>
    public static Rect CanvasBounds(SceneObject obj)
    {
        var m = obj.Transform.WorldMatrix;
        var r = obj.Transform.LocalRect;
        var a = m.Apply(r.Min);
        var b = m.Apply(new Vector2(r.X + r.Width, r.Y));
        var c = m.Apply(r.Max);
        var d = m.Apply(new Vector2(r.X, r.Y + r.Height));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The canvas rect this object is drawn within, or null when no ancestor clips it.</summary>
    public static Rect? Of(SceneObject obj)
    {
        Rect? clip = null;
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (!ClipsChildren(p))
                continue;
            var bounds = CanvasBounds(p);
            clip = clip is { } c ? Intersect(c, bounds) : bounds;
        }
        return clip;
    }

    /// <summary>Whether a canvas point lies inside every clipping ancestor of the object.</summary>
    public static bool IsInside(SceneObject obj, Vector2 canvasPoint)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
            if (ClipsChildren(p) && !p.Transform.ContainsCanvasPoint(canvasPoint))
                return false;
        return true;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.X + a.Width, b.X + b.Width);
        var y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
