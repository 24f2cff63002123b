using Escape.Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Escape.Desktop.Rendering;

/// <summary>
/// Textures of the content's art by name: SVG pictures rasterised per size bucket, PNG pictures loaded once.
/// A missing or broken picture is reported once and reads as null afterwards.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly string _artRoot;
    private readonly Dictionary<string, SvgPicture?> _svgs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Raster>> _rasters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _pngs = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    private const int MaxRastersPerPicture = 4;

    public SpriteCache(GraphicsDevice device, string artRoot)
    {
        _device = device;
        _artRoot = artRoot;
    }

    /// <summary>How many textures have been rasterised so far (a test sees re-rasterisation through it).</summary>
    public int Rasterisations { get; private set; }

    /// <summary>
    /// A texture for the sprite shown at about <paramref name="shownWidth"/> x <paramref name="shownHeight"/> window
    /// pixels, and the picture's own aspect ratio (width / height); null when the picture cannot be had.
    /// </summary>
    public (Texture2D Texture, float Aspect)? Get(string sprite, float shownWidth, float shownHeight)
    {
        var name = sprite.Replace('\\', '/').Trim('/');
        var ext = Path.GetExtension(name).ToLowerInvariant();
        var stem = ext is ".svg" or ".png" ? name[..^ext.Length] : name;
        var svgPath = Path.Combine(_artRoot, stem + ".svg");
        var pngPath = Path.Combine(_artRoot, stem + ".png");

        if (ext == ".svg" || (ext != ".png" && !_pngs.ContainsKey(stem) && (_svgs.ContainsKey(stem) || File.Exists(svgPath))))
            return GetSvg(stem, svgPath, shownWidth, shownHeight);
        if (ext == "" && !_pngs.ContainsKey(stem) && !File.Exists(pngPath))
        {
            Report(stem, $"Picture \"{stem}\" not found: neither {svgPath} nor {pngPath} exists; showing a placeholder.");
            _pngs[stem] = null;
            return null;
        }
        return GetPng(stem, pngPath);
    }

    private (Texture2D, float)? GetSvg(string name, string path, float shownWidth, float shownHeight)
    {
        if (!_svgs.TryGetValue(name, out var picture))
        {
            picture = SvgPicture.Load(path, out var problem);
            _svgs[name] = picture;
            if (picture is null)
                Report(name, $"Picture \"{name}\" ({path}) cannot be drawn: {problem}; showing a placeholder.");
        }
        if (picture is null)
            return null;
        var factor = RasterSize.Factor(picture.Width, picture.Height, shownWidth, shownHeight);
        if (!_rasters.TryGetValue(name, out var rasters))
            _rasters[name] = rasters = new List<Raster>();
        var raster = rasters.Find(r => RasterSize.Serves(r.Factor, factor, picture.Width, picture.Height));
        if (raster is null)
        {
            var (w, h) = RasterSize.Pixels(picture.Width, picture.Height, factor);
            Texture2D created;
            try
            {
                created = new Texture2D(_device, w, h, false, SurfaceFormat.Color);
                created.SetData(picture.Rasterize(w, h));
            }
            catch (Exception ex)
            {
                Report(name, $"Picture \"{name}\" ({path}) failed to rasterise at {w}x{h}: {ex.Message}; showing a placeholder.");
                _svgs[name] = null;
                return null;
            }
            raster = new Raster(factor, created);
            Rasterisations++;
            rasters.Insert(0, raster);
            // A picture shown at a few sizes at once keeps a few textures; older sizes go.
            if (rasters.Count > MaxRastersPerPicture)
            {
                rasters[^1].Texture.Dispose();
                rasters.RemoveAt(rasters.Count - 1);
            }
        }
        else if (rasters[0] != raster)
        {
            rasters.Remove(raster);
            rasters.Insert(0, raster);
        }
        var texture = raster.Texture;
        return (texture, picture.Width / picture.Height);
    }

    private (Texture2D, float)? GetPng(string name, string path)
    {
        if (!_pngs.TryGetValue(name, out var texture))
        {
            try
            {
                using var stream = File.OpenRead(path);
                texture = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
            }
            catch (Exception ex)
            {
                Report(name, $"Picture \"{name}\" ({path}) cannot be drawn: {(ex is FileNotFoundException ? "file not found" : ex.Message)}; showing a placeholder.");
                texture = null;
            }
            _pngs[name] = texture;
        }
        return texture is null ? null : (texture, texture.Width / (float)texture.Height);
    }

    private void Report(string name, string message)
    {
        if (_reported.Add(name))
            Log.Warning(message);
    }

    private sealed record Raster(float Factor, Texture2D Texture);

    public void Dispose()
    {
        foreach (var list in _rasters.Values)
            foreach (var r in list)
                r.Texture.Dispose();
        foreach (var t in _pngs.Values)
            t?.Dispose();
        foreach (var p in _svgs.Values)
            p?.Dispose();
        _rasters.Clear();
        _pngs.Clear();
        _svgs.Clear();
    }
}
