namespace Escape.Desktop.Rendering;

/// <summary>
/// Chooses the pixel size an SVG picture is rasterised at: the size it shows at, rounded up to steps 25% apart,
/// so small changes of scale reuse a texture and a large one makes a sharper (or smaller) one.
/// </summary>
public static class RasterSize
{
    public const float Step = 1.25f;
    public const int MaxSide = 4096;

    /// <summary>The bucket for a picture of <paramref name="pictureWidth"/> x <paramref name="pictureHeight"/> shown at the given pixel size.</summary>
    public static int Bucket(float pictureWidth, float pictureHeight, float shownWidth, float shownHeight)
    {
        var factor = MathF.Max(shownWidth / MathF.Max(pictureWidth, 1e-3f), shownHeight / MathF.Max(pictureHeight, 1e-3f));
        if (!float.IsFinite(factor) || factor <= 0)
            factor = 1;
        return (int)MathF.Ceiling(MathF.Log(factor) / MathF.Log(Step) - 1e-4f);
    }

    /// <summary>The texture size of a bucket: the picture's aspect, at most <see cref="MaxSide"/> pixels on a side.</summary>
    public static (int Width, int Height) Pixels(float pictureWidth, float pictureHeight, int bucket)
    {
        var factor = MathF.Pow(Step, bucket);
        var w = pictureWidth * factor;
        var h = pictureHeight * factor;
        var longest = MathF.Max(w, h);
        if (longest > MaxSide)
        {
            w *= MaxSide / longest;
            h *= MaxSide / longest;
        }
        return (Math.Clamp((int)MathF.Ceiling(w), 1, MaxSide), Math.Clamp((int)MathF.Ceiling(h), 1, MaxSide));
    }
}
