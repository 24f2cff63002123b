using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using FontStashSharp.Interfaces;
using SkiaSharp;

namespace Escape.Desktop.Fonts;

/// <summary>
/// One face of a font file read through Skia, which maps the file instead of copying it: of a CJK collection
/// of some twenty megabytes only the parts the drawn glyphs need are ever read in, and nothing of it lives on
/// the managed heap. A font size is the pixel height from the face's ascender to its descender, so text keeps
/// the size it had with the copied faces. Glyphs are drawn from their outlines, unhinted, with coverage
/// antialiasing. Used on the main thread only (the glyph atlas is filled while text is drawn).
/// </summary>
public sealed class MappedFontSource : IFontSource
{
    private const uint HheaTag = 0x68686561; // "hhea"

    private readonly SKTypeface _typeface;
    private readonly SKFont _font;
    private readonly SKPaint _fill = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
    private readonly int _ascender;
    private readonly int _descender;
    private readonly int _lineGap;
    private readonly ushort[] _one = new ushort[1];
    private readonly float[] _width = new float[1];
    private readonly SKRect[] _bounds = new SKRect[1];
    private readonly ushort[] _pair = new ushort[2];
    private readonly int[] _kern = new int[1];

    private MappedFontSource(SKTypeface typeface)
    {
        _typeface = typeface;
        _font = new SKFont(typeface) { Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias, Subpixel = true, LinearMetrics = true };
        (_ascender, _descender, _lineGap) = VerticalMetrics(typeface);
    }

    /// <summary>The face at <paramref name="index"/> of a font file or collection; null when Skia cannot read it.</summary>
    public static MappedFontSource? Open(string path, int index = 0)
    {
        var typeface = SKTypeface.FromFile(path, index);
        return typeface is null ? null : new MappedFontSource(typeface);
    }

    public string FamilyName => _typeface.FamilyName;

    // The face's own ascender and descender (font units, descender below zero), as the size rule needs them.
    private static (int Ascender, int Descender, int LineGap) VerticalMetrics(SKTypeface typeface)
    {
        if (typeface.TryGetTableData(HheaTag, out var hhea) && hhea is { Length: >= 10 })
        {
            var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
            var descender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
            if (ascender - descender > 0)
                return (ascender, descender, BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(8)));
        }
        // No usable table: Skia's metrics at one unit per pixel say the same.
        using var font = new SKFont(typeface, typeface.UnitsPerEm);
        var m = font.Metrics;
        return ((int)MathF.Round(-m.Ascent), (int)MathF.Round(-m.Descent), (int)MathF.Round(m.Leading));
    }

    // Font units to pixels for a font size, and the em size Skia is given for it.
    private float Scale(float fontSize) => fontSize / (_ascender - _descender);

    private void SetSize(float fontSize)
    {
        var em = Scale(fontSize) * _typeface.UnitsPerEm;
        if (_font.Size != em)
            _font.Size = em;
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var scale = Scale(fontSize);
        ascent = (int)(_ascender * scale + 0.5f);
        descent = (int)(_descender * scale - 0.5f);
        lineHeight = (int)((_ascender - _descender + _lineGap) * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        var glyph = _font.GetGlyph(codepoint);
        return glyph == 0 ? null : glyph;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        SetSize(fontSize);
        _one[0] = (ushort)glyphId;
        _font.GetGlyphWidths(_one, _width, _bounds, null);
        advance = (int)(_width[0] + 0.5f);
        var b = _bounds[0];
        if (b.IsEmpty)
        {
            x0 = y0 = x1 = y1 = 0;
            return;
        }
        x0 = (int)MathF.Floor(b.Left);
        y0 = (int)MathF.Floor(b.Top);
        x1 = (int)MathF.Ceiling(b.Right);
        y1 = (int)MathF.Ceiling(b.Bottom);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        if (outWidth <= 0 || outHeight <= 0)
            return;
        if (startIndex < 0 || (long)startIndex + (long)(outHeight - 1) * outStride + outWidth > buffer.Length)
            throw new ArgumentException($"a {outWidth}x{outHeight} glyph at {startIndex} (stride {outStride}) does not fit a buffer of {buffer.Length} bytes");
        SetSize(fontSize);
        GetGlyphMetrics(glyphId, fontSize, out _, out var left, out var top, out _, out _);
        using var path = _font.GetGlyphPath((ushort)glyphId);
        if (path is null)
            return;
        var info = new SKImageInfo(outWidth, outHeight, SKColorType.Alpha8, SKAlphaType.Premul);
        var pin = GCHandle.Alloc(buffer, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject() + startIndex, outStride)
                ?? throw new InvalidOperationException($"no drawing surface of {outWidth}x{outHeight} pixels");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, _fill);
            canvas.Flush();
        }
        finally
        {
            pin.Free();
        }
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        _pair[0] = (ushort)previousGlyphId;
        _pair[1] = (ushort)glyphId;
        if (!_typeface.GetKerningPairAdjustments(_pair, _kern))
            return 0;
        return (int)(_kern[0] * Scale(fontSize));
    }

    public void Dispose()
    {
        _fill.Dispose();
        _font.Dispose();
        _typeface.Dispose();
    }

    /// <summary>
    /// Hands the text library faces by file: what it is given as "font data" is only the file's name and face
    /// number, so the font file itself is never read into memory.
    /// </summary>
    public sealed class Loader : IFontLoader
    {
        private const string Marker = "mapped-face:";

        /// <summary>What to pass the text library for the face at <paramref name="index"/> of <paramref name="path"/>.</summary>
        public static byte[] Reference(string path, int index = 0) => Encoding.UTF8.GetBytes($"{Marker}{index}:{path}");

        public IFontSource Load(byte[] data)
        {
            var text = Encoding.UTF8.GetString(data);
            var colon = text.IndexOf(':', Marker.Length);
            if (!text.StartsWith(Marker, StringComparison.Ordinal) || colon < 0
                || !int.TryParse(text.AsSpan(Marker.Length, colon - Marker.Length), out var index))
                throw new ArgumentException("not a font reference made by MappedFontSource.Loader.Reference", nameof(data));
            var path = text[(colon + 1)..];
            return Open(path, index) ?? throw new InvalidDataException($"{path}: face {index} cannot be read");
        }
    }
}
