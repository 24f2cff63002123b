using SkiaSharp;
using Svg.Skia;

namespace Escape.Tools.HouseGen;

/// <summary>Turns SVG text into a PNG through the same library the desktop draws with.</summary>
public static class Raster
{
    /// <summary>Parses the SVG; null with a reason when it is not readable or has no size.</summary>
    public static SKPicture? Parse(string svgText, out string? problem)
    {
        problem = null;
        try
        {
            using var svg = new SKSvg();
            var picture = svg.FromSvg(svgText);
            if (picture is null)
            {
                problem = "not a readable SVG picture";
                return null;
            }
            if (picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                problem = "the picture has no size";
                return null;
            }
            // The picture outlives the SKSvg that made it only through its own reference.
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(picture.CullRect);
            canvas.DrawPicture(picture);
            return recorder.EndRecording();
        }
        catch (Exception e)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Writes a PNG of the SVG at the given scale; false with a reason when it cannot.</summary>
    public static bool WritePng(string svgText, string path, float scale, out string? problem)
    {
        using var bitmap = Draw(svgText, scale, out problem);
        if (bitmap is null)
            return false;
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
        return true;
    }

    /// <summary>The picture's RGBA pixels at the given scale; null with a reason when it cannot be read.</summary>
    public static byte[]? Pixels(string svgText, float scale, out string? problem)
    {
        using var bitmap = Draw(svgText, scale, out problem);
        return bitmap?.Bytes;
    }

    private static SKBitmap? Draw(string svgText, float scale, out string? problem)
    {
        using var picture = Parse(svgText, out problem);
        if (picture is null)
            return null;
        var w = Math.Max(1, (int)MathF.Round(picture.CullRect.Width * scale));
        var h = Math.Max(1, (int)MathF.Round(picture.CullRect.Height * scale));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
