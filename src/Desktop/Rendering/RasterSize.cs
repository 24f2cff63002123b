namespace Escape.Desktop.Rendering;

/// <summary>
/// How large an SVG picture is rasterised: at the scale it shows at, reused while the shown scale stays within
/// 25% of it, so tweens and small resizes do not rasterise every frame and a large change stays sharp.
/// </summary>
public static class RasterSize
{
    public const float Tolerance = 1.25f;
    public const int MaxSide = 4096;

    /// <summary>The scale (texture pixels per picture unit) that shows the picture at the given window size.</summary>
    public static float Factor(float pictureWidth, float pictureHeight, float shownWidth, float shownHeight)
    {
        var factor = MathF.Max(shownWidth / MathF.Max(pictureWidth, 1e-3f), shownHeight / MathF.Max(pictureHeight, 1e-3f));
        return float.IsFinite(factor) && factor > 0 ? factor : 1f;
    }

    /// <summary>Whether a texture rasterised at <paramref name="rasterFactor"/> still serves a picture shown at <paramref name="neededFactor"/>.</summary>
    public static bool Serves(float rasterFactor, float neededFactor, float pictureWidth, float pictureHeight)
    {
        if (rasterFactor >= neededFactor / Tolerance && rasterFactor <= neededFactor * Tolerance)
            return true;
        // At the size cap nothing sharper can be made.
        var (w, h) = Pixels(pictureWidth, pictureHeight, neededFactor);
        var (rw, rh) = Pixels(pictureWidth, pictureHeight, rasterFactor);
        return w == rw && h == rh;
    }

    /// <summary>The texture size for a factor: the picture's aspect, at most <see cref="MaxSide"/> pixels on a side.</summary>
    public static (int Width, int Height) Pixels(float pictureWidth, float pictureHeight, float factor)
    {
        var w = pictureWidth * factor;
        var h = pictureHeight * factor;
        var longest = MathF.Max(w, h);
        if (longest > MaxSide)
        {
            w *= MaxSide / longest;
            h *= MaxSide / longest;
        }
        return (Math.Clamp((int)MathF.Ceiling(w - 1e-3f), 1, MaxSide), Math.Clamp((int)MathF.Ceiling(h - 1e-3f), 1, MaxSide));
    }
}
