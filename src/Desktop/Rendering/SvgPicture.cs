using SkiaSharp;
using Svg.Skia;

namespace Escape.Desktop.Rendering;

/// <summary>An SVG file parsed once, rasterised on demand at any pixel size (RGBA, premultiplied alpha).</summary>
public sealed class SvgPicture : IDisposable
{
    private readonly SKSvg _svg;
    private readonly SKPicture _picture;

    private SvgPicture(SKSvg svg, SKPicture picture)
    {
        _svg = svg;
        _picture = picture;
        Width = picture.CullRect.Width;
        Height = picture.CullRect.Height;
    }

    /// <summary>The picture's own size, in SVG user units.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>Parses a file; null with a reason when it is missing, far too complex, not SVG, or empty.</summary>
    public static SvgPicture? Load(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path))
        {
            problem = "file not found";
            return null;
        }
        var segments = SvgComplexity.CountSegments(path);
        if (segments > SvgComplexity.SegmentLimit)
        {
            problem = $"too complex to draw in time (more than {SvgComplexity.SegmentLimit} path segments)";
            return null;
        }
        var svg = new SKSvg();
        try
        {
            var picture = svg.Load(path);
            if (picture is null)
            {
                problem = "not a readable SVG picture";
                svg.Dispose();
                return null;
            }
            if (picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                problem = "the picture has no size (missing width/height or viewBox)";
                svg.Dispose();
                return null;
            }
            return new SvgPicture(svg, picture);
        }
        catch (Exception ex)
        {
            svg.Dispose();
            problem = ex.Message;
            return null;
        }
    }

    /// <summary>Draws the whole picture stretched to <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public byte[] Rasterize(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = _picture.CullRect;
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(_picture);
            canvas.Flush();
        }
        return bitmap.Bytes;
    }

    public void Dispose() => _svg.Dispose();
}
