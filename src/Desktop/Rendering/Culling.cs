using System.Numerics;
using Escape.Engine.Mathematics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Escape.Desktop.Rendering;

/// <summary>
/// Skips what cannot be seen: the stage keeps every viewpoint's picture side by side under one panel root, and
/// only the one in view should be drawn (and rasterised).
/// </summary>
public static class Culling
{
    /// <summary>True when the transformed rectangle is unrotated and covers all of <paramref name="clip"/>.</summary>
    public static bool Covers(Rect local, Affine toWindow, Rectangle clip)
    {
        if (toWindow.M12 != 0 || toWindow.M21 != 0 || clip.Width <= 0 || clip.Height <= 0)
            return false;
        var a = toWindow.Apply(new Vector2(local.X, local.Y));
        var b = toWindow.Apply(new Vector2(local.X + local.Width, local.Y + local.Height));
        const float edge = 0.01f;
        return MathF.Min(a.X, b.X) <= clip.Left + edge && MathF.Max(a.X, b.X) >= clip.Right - edge
            && MathF.Min(a.Y, b.Y) <= clip.Top + edge && MathF.Max(a.Y, b.Y) >= clip.Bottom - edge;
    }

    /// <summary>True when the transformed rectangle lies wholly outside <paramref name="clip"/> (window pixels).</summary>
    public static bool IsOutside(Rect local, Affine toWindow, Rectangle clip)
    {
        var a = toWindow.Apply(new Vector2(local.X, local.Y));
        var b = toWindow.Apply(new Vector2(local.X + local.Width, local.Y));
        var c = toWindow.Apply(new Vector2(local.X, local.Y + local.Height));
        var d = toWindow.Apply(new Vector2(local.X + local.Width, local.Y + local.Height));
        var left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return right <= clip.Left || left >= clip.Right || bottom <= clip.Top || top >= clip.Bottom;
    }
}
