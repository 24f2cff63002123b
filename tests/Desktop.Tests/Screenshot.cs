/*
 * Decodes a PNG into a flat RGBA byte array and answers questions about its colours. Load builds
 * the object, the indexer reads one pixel, and Region goes through the indexer; alpha is stored
 * but not returned.
 */
using StbImageSharp;

namespace Escape.Desktop.Tests;

/// <summary>A decoded PNG screenshot with small helpers to ask what a region of it shows.</summary>
internal sealed class Screenshot
{
    private readonly byte[] _rgba;

    private Screenshot(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Load(string path)
    {
        using var stream = File.OpenRead(path);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        return new Screenshot(image.Width, image.Height, image.Data);
    }

    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            // Rows follow each other with four bytes a pixel, so in a 540-wide shot (10, 2) starts
            // at byte 4360. An x past the width would land in the next row.
            var i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    public IEnumerable<(int R, int G, int B)> Region(float x, float y, float w, float h)
    {
        // Clamping cuts off whatever lies outside the picture, so a region wholly outside yields
        // nothing.
        var x0 = Math.Clamp((int)x, 0, Width);
        var y0 = Math.Clamp((int)y, 0, Height);
        var x1 = Math.Clamp((int)(x + w), 0, Width);
        var y1 = Math.Clamp((int)(y + h), 0, Height);
        for (var py = y0; py < y1; py++)
            for (var px = x0; px < x1; px++)
                yield return this[px, py];
    }

    public static bool Near((int R, int G, int B) c, int r, int g, int b, int tolerance = 12) =>
        Math.Abs(c.R - r) <= tolerance && Math.Abs(c.G - g) <= tolerance && Math.Abs(c.B - b) <= tolerance;

    /// <summary>
    /// The weights add up to 1000, so white gives exactly 255.
    /// </summary>
    public static int Luminance((int R, int G, int B) c) => (c.R * 299 + c.G * 587 + c.B * 114) / 1000;
}
