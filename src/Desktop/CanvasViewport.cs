using System.Numerics;
using Escape.Engine.Scenes;

namespace Escape.Desktop;

/// <summary>
/// Where the portrait canvas sits in the window: the largest uniform scale that fits, centred, with black bars
/// on the other axis. Maps window pixels to canvas points and back.
/// </summary>
public readonly record struct CanvasViewport(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public static CanvasViewport Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = MathF.Min(w / CanvasSpace.Width, h / CanvasSpace.Height);
        return new CanvasViewport(scale, (w - CanvasSpace.Width * scale) / 2f, (h - CanvasSpace.Height * scale) / 2f, w, h);
    }

    /// <summary>The canvas's rectangle in window pixels, rounded outwards to whole pixels.</summary>
    public (int X, int Y, int Width, int Height) CanvasPixels
    {
        get
        {
            var x0 = (int)MathF.Floor(OffsetX);
            var y0 = (int)MathF.Floor(OffsetY);
            var x1 = (int)MathF.Ceiling(OffsetX + CanvasSpace.Width * Scale);
            var y1 = (int)MathF.Ceiling(OffsetY + CanvasSpace.Height * Scale);
            return (x0, y0, Math.Min(WindowWidth, x1) - x0, Math.Min(WindowHeight, y1) - y0);
        }
    }

    public Vector2 CanvasToWindow(Vector2 canvasPoint) => new(OffsetX + canvasPoint.X * Scale, OffsetY + canvasPoint.Y * Scale);

    /// <summary>The canvas coordinates of a window pixel, wherever it is (outside the canvas too).</summary>
    public Vector2 WindowToCanvasUnclamped(Vector2 windowPoint) =>
        new((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);

    /// <summary>The canvas point under a window pixel, or null when it falls in the bars.</summary>
    public Vector2? WindowToCanvas(Vector2 windowPoint)
    {
        // Rounding of the scale must not push the canvas's own edge pixels into the bars.
        const float edge = 1e-3f;
        var p = WindowToCanvasUnclamped(windowPoint);
        if (p.X < -edge || p.Y < -edge || p.X >= CanvasSpace.Width || p.Y >= CanvasSpace.Height)
            return null;
        return Vector2.Max(p, Vector2.Zero);
    }

    /// <summary>The first window size: 90% of the display height at 9:16, narrowed when the display is too narrow.</summary>
    public static (int Width, int Height) FirstWindowSize(int displayWidth, int displayHeight)
    {
        var height = displayHeight * 0.9f;
        var width = height * CanvasSpace.Width / CanvasSpace.Height;
        if (width > displayWidth * 0.9f)
        {
            width = displayWidth * 0.9f;
            height = width * CanvasSpace.Height / CanvasSpace.Width;
        }
        return (Math.Max(180, (int)MathF.Round(width)), Math.Max(320, (int)MathF.Round(height)));
    }
}
