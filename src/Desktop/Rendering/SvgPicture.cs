using System.Runtime.InteropServices;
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
        var pixels = new byte[width * height * 4];
        RasterizeInto(pixels, width, height);
        return pixels;
    }

    /// <summary>
    /// Draws the picture straight into <paramref name="pixels"/> (at least width x height x 4 bytes, RGBA,
    /// premultiplied), so the buffer can go to the texture without another copy.
    /// </summary>
    public void RasterizeInto(byte[] pixels, int width, int height)
    {
        if (pixels.Length < width * height * 4)
            throw new ArgumentException($"{width}x{height} pixels need {width * height * 4} bytes; the buffer has {pixels.Length}.", nameof(pixels));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"no drawing surface of {width}x{height} pixels");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            var cull = _picture.CullRect;
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(_picture);
            canvas.Flush();
        }
        finally
        {
            pin.Free();
        }
    }

    public void Dispose() => _svg.Dispose();
}
