using System.Buffers;
using Escape.Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Escape.Desktop.Rendering;

/// <summary>
/// Textures of the content's art by name: SVG pictures rasterised per size bucket on a worker thread and
/// uploaded here on the main thread, PNG pictures loaded once. The textures kept are bounded by a byte budget;
/// what the last frame drew and what was asked for ahead of the next move are never let go. A missing or broken
/// picture is reported once and reads as broken afterwards.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    /// <summary>Texture bytes kept before pictures out of view are let go, until a window size sets the budget.</summary>
    public const long DefaultBudgetBytes = 48L << 20;

    /// <summary>
    /// Screenfuls of pixels the budget holds: the view on screen and the pictures of the views one move away
    /// (about one and a half screens each) fit with room to spare, so only views left behind are let go.
    /// </summary>
    public const int ScreensKept = 10;

    public const long MinBudgetBytes = 16L << 20;

    public const long MaxBudgetBytes = 256L << 20;

    /// <summary>Bytes uploaded in one frame at most, so a burst of finished pictures never stalls a frame.</summary>
    public const long UploadBytesPerFrame = 4L << 20;

    private const int MaxRastersPerPicture = 4;

    private readonly GraphicsDevice _device;
    private readonly string _artRoot;
    private readonly RasterWorker _worker;
    private ArrayPool<byte> _pool;
    private readonly Dictionary<string, Entry> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry> _byStem = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<(Entry Entry, Raster Raster)> _evictable = new();
    private readonly HashSet<Texture2D> _opaque = new(ReferenceEqualityComparer.Instance);
    private long _frame;
    private long _wantedRound;

    /// <param name="warmUp">The SVG library's warm-up, when it was started elsewhere.</param>
    public SpriteCache(GraphicsDevice device, string artRoot, long budgetBytes = DefaultBudgetBytes, Task? warmUp = null)
    {
        _device = device;
        _artRoot = artRoot;
        BudgetBytes = budgetBytes;
        _pool = NewPool();
        _worker = new RasterWorker(_pool, warmUp);
    }

    // Few buffers kept per size: they are only in flight between the worker and the upload.
    private static ArrayPool<byte> NewPool() => ArrayPool<byte>.Create(64 << 20, 2);

    /// <summary>
    /// Lets go of what only saves work later, for a game holding still: the worker's parsed pictures and the SVG
    /// library's caches, and, once no picture is being made, the pixel buffers (a few megabytes each, needed only
    /// in flight; the next picture starts a new pool). Textures stay: a dropped one is only freed by the next
    /// frame presented.
    /// </summary>
    public void LetGoOfUnused()
    {
        _worker.LetGoWhenIdle();
        if (_worker.Outstanding > 0)
            return;
        _pool = NewPool();
        _worker.Pool = _pool;
    }

    /// <summary>
    /// Frees the textures dropped since the last frames shown; called on the game's thread once the view holds still
    /// (see <see cref="DeferredDeletes"/>).
    /// </summary>
    public void FreeDisposedTextures() => DeferredDeletes.FreeNow(_device);

    /// <summary>Texture bytes kept before the least recently drawn pictures are let go.</summary>
    public long BudgetBytes { get; set; }

    /// <summary>The budget for a window of this size: a number of screenfuls, within sensible bounds.</summary>
    public static long BudgetFor(int windowWidth, int windowHeight) =>
        Math.Clamp(ScreensKept * 4L * Math.Max(1, windowWidth) * Math.Max(1, windowHeight), MinBudgetBytes, MaxBudgetBytes);

    /// <summary>How many textures have been rasterised so far (a test sees re-rasterisation through it).</summary>
    public int Rasterisations { get; private set; }

    /// <summary>Bytes of the SVG textures held now.</summary>
    public long TextureBytes { get; private set; }

    /// <summary>A picture asked for in this frame had no texture yet: the frame is not whole.</summary>
    public bool FrameIncomplete { get; private set; }

    /// <summary>Frames wait for their pictures instead of going without (scripted runs, whose every frame is judged).</summary>
    public bool WaitForPictures { get; set; }

    /// <summary>Rasterisations asked for and not yet uploaded.</summary>
    public int Pending => _worker.Outstanding;

    /// <summary>Called before a frame is drawn.</summary>
    public void BeginFrame()
    {
        _frame++;
        FrameIncomplete = false;
    }

    /// <summary>
    /// A texture for the sprite shown at about <paramref name="shownWidth"/> x <paramref name="shownHeight"/> window
    /// pixels, and the picture's own aspect ratio (width / height). <see cref="SpriteStatus.NotReady"/> while its
    /// first texture is being made (an older size, when there is one, serves meanwhile).
    /// </summary>
    public SpriteStatus TryGet(string sprite, float shownWidth, float shownHeight, out Texture2D? texture, out float aspect)
    {
        texture = null;
        aspect = 1f;
        var entry = Resolve(sprite);
        if (entry.Kind == PictureKind.Png)
            return GetPng(entry, out texture, out aspect);
        if (entry.Kind == PictureKind.Missing || entry.Broken)
            return SpriteStatus.Broken;
        if (Find(entry, shownWidth, shownHeight) is { } ready)
            return Ready(entry, ready, out texture, out aspect);
        if (!entry.RequestedNow)
        {
            entry.RequestedNow = true;
            entry.Requests++;
            _worker.Request(new RasterRequest(entry.Key, entry.SvgPath, shownWidth, shownHeight), urgent: true);
        }
        if (WaitForPictures)
        {
            _worker.WaitForAll();
            TakeFinished(long.MaxValue);
            if (entry.Broken)
                return SpriteStatus.Broken;
            if (Find(entry, shownWidth, shownHeight) is { } made)
                return Ready(entry, made, out texture, out aspect);
        }
        if (entry.Rasters.Count > 0)
            return Ready(entry, entry.Rasters[0], out texture, out aspect);
        FrameIncomplete = true;
        return SpriteStatus.NotReady;
    }

    /// <summary>Whether a texture of this cache covers its whole rectangle (no pixel with any transparency).</summary>
    public bool IsOpaque(Texture2D texture) => _opaque.Contains(texture);

    /// <summary>Starts a round of pictures asked for ahead of a move: those of the previous round may be let go.</summary>
    public void BeginAhead() => _wantedRound++;

    /// <summary>Asks for a texture that is likely to be shown soon (a neighbouring view), without waiting for it.</summary>
    public void Prefetch(string sprite, float shownWidth, float shownHeight)
    {
        var entry = Resolve(sprite);
        if (entry.Kind != PictureKind.Svg || entry.Broken)
            return;
        entry.WantedRound = _wantedRound;
        if (entry.Requests > 0 || Find(entry, shownWidth, shownHeight) is not null)
            return;
        entry.Requests++;
        _worker.Request(new RasterRequest(entry.Key, entry.SvgPath, shownWidth, shownHeight), urgent: false);
    }

    /// <summary>
    /// Uploads the pictures the worker finished, up to <paramref name="maxBytes"/>, and lets textures go past the
    /// budget. True when a picture a frame went without arrived (that frame is now out of date); pictures made
    /// ahead of a move ask for no frame.
    /// </summary>
    public bool TakeFinished(long maxBytes = UploadBytesPerFrame)
    {
        var arrived = false;
        long uploaded = 0;
        while (uploaded < maxBytes && _worker.TryTake(out var result))
        {
            var entry = _byStem[result.Request.Key];
            entry.Requests--;
            // Only a picture some frame asked for and went without calls for a new frame; one made ahead waits.
            var shownSoon = entry.RequestedNow;
            entry.RequestedNow = false;
            if (result.Pixels is null)
            {
                if (entry.Rasters.Count == 0)
                {
                    entry.Broken = true;
                    Report(entry.Stem, $"Picture \"{entry.Stem}\" ({entry.SvgPath}) cannot be drawn: {result.Problem}; showing a placeholder.");
                    arrived |= shownSoon;
                }
                continue;
            }
            entry.Width = result.PictureWidth;
            entry.Height = result.PictureHeight;
            try
            {
                if (entry.Rasters.Exists(r => r.Texture.Width == result.Width && r.Texture.Height == result.Height))
                    continue;
                var texture = new Texture2D(_device, result.Width, result.Height, false, SurfaceFormat.Color);
                var bytes = result.Width * result.Height * 4;
                texture.SetData(result.Pixels, 0, bytes);
                uploaded += bytes;
                if (result.Opaque)
                    _opaque.Add(texture);
                TextureBytes += bytes;
                Rasterisations++;
                entry.Rasters.Insert(0, new Raster(result.Factor, texture) { LastUsed = _frame });
                // A picture shown at a few sizes at once keeps a few textures; older sizes go.
                if (entry.Rasters.Count > MaxRastersPerPicture)
                    Drop(entry, entry.Rasters[^1]);
                arrived |= shownSoon;
            }
            catch (Exception ex)
            {
                Report(entry.Stem, $"Picture \"{entry.Stem}\" ({entry.SvgPath}) failed to upload at {result.Width}x{result.Height}: {ex.Message}; showing a placeholder.");
                entry.Broken = entry.Rasters.Count == 0;
                arrived |= shownSoon;
            }
            finally
            {
                _pool.Return(result.Pixels);
            }
        }
        if (TextureBytes > BudgetBytes)
            Trim();
        return arrived;
    }

    // Lets go of the least recently drawn textures until the budget holds, never one drawn in the last frame or
    // the newest of a picture asked for ahead.
    private void Trim()
    {
        _evictable.Clear();
        foreach (var entry in _byStem.Values)
            for (var i = 0; i < entry.Rasters.Count; i++)
            {
                var raster = entry.Rasters[i];
                if (raster.LastUsed >= _frame - 1 || (i == 0 && entry.WantedRound == _wantedRound))
                    continue;
                _evictable.Add((entry, raster));
            }
        _evictable.Sort((a, b) => a.Raster.LastUsed.CompareTo(b.Raster.LastUsed));
        foreach (var (entry, raster) in _evictable)
        {
            if (TextureBytes <= BudgetBytes)
                break;
            Drop(entry, raster);
        }
        _evictable.Clear();
    }

    private void Drop(Entry entry, Raster raster)
    {
        entry.Rasters.Remove(raster);
        TextureBytes -= raster.Texture.Width * raster.Texture.Height * 4L;
        _opaque.Remove(raster.Texture);
        raster.Texture.Dispose();
    }

    private static Raster? Find(Entry entry, float shownWidth, float shownHeight)
    {
        if (entry.Width <= 0 || entry.Height <= 0)
            return null;
        var factor = RasterSize.Factor(entry.Width, entry.Height, shownWidth, shownHeight);
        foreach (var r in entry.Rasters)
            if (RasterSize.Serves(r.Factor, factor, entry.Width, entry.Height))
                return r;
        return null;
    }

    private SpriteStatus Ready(Entry entry, Raster raster, out Texture2D? texture, out float aspect)
    {
        raster.LastUsed = _frame;
        if (entry.Rasters[0] != raster)
        {
            entry.Rasters.Remove(raster);
            entry.Rasters.Insert(0, raster);
        }
        texture = raster.Texture;
        aspect = entry.Width / entry.Height;
        return SpriteStatus.Ready;
    }

    // A sprite name is resolved to its file once; later lookups of the same name cost a dictionary read.
    private Entry Resolve(string sprite)
    {
        if (_byName.TryGetValue(sprite, out var known))
            return known;
        var name = sprite.Replace('\\', '/').Trim('/');
        var ext = Path.GetExtension(name).ToLowerInvariant();
        var stem = ext is ".svg" or ".png" ? name[..^ext.Length] : name;
        var svgPath = Path.Combine(_artRoot, stem + ".svg");
        var pngPath = Path.Combine(_artRoot, stem + ".png");
        var kind = ext == ".svg" || (ext != ".png" && File.Exists(svgPath)) ? PictureKind.Svg
            : ext == "" && !File.Exists(pngPath) ? PictureKind.Missing
            : PictureKind.Png;
        var key = kind + ":" + stem;
        if (!_byStem.TryGetValue(key, out var entry))
        {
            entry = new Entry(key, stem, kind, svgPath, pngPath);
            _byStem[key] = entry;
            if (kind == PictureKind.Missing)
                Report(stem, $"Picture \"{stem}\" not found: neither {svgPath} nor {pngPath} exists; showing a placeholder.");
            if (kind == PictureKind.Svg && !File.Exists(svgPath))
            {
                entry.Broken = true;
                Report(stem, $"Picture \"{stem}\" ({svgPath}) cannot be drawn: file not found; showing a placeholder.");
            }
        }
        _byName[sprite] = entry;
        return entry;
    }

    private SpriteStatus GetPng(Entry entry, out Texture2D? texture, out float aspect)
    {
        if (!entry.PngLoaded)
        {
            entry.PngLoaded = true;
            try
            {
                using var stream = File.OpenRead(entry.PngPath);
                entry.Png = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
            }
            catch (Exception ex)
            {
                Report(entry.Stem, $"Picture \"{entry.Stem}\" ({entry.PngPath}) cannot be drawn: {(ex is FileNotFoundException ? "file not found" : ex.Message)}; showing a placeholder.");
            }
        }
        texture = entry.Png;
        aspect = texture is null ? 1f : texture.Width / (float)texture.Height;
        return texture is null ? SpriteStatus.Broken : SpriteStatus.Ready;
    }

    private void Report(string name, string message)
    {
        if (_reported.Add(name))
            Log.Warning(message);
    }

    private enum PictureKind
    {
        Svg,
        Png,
        Missing,
    }

    private sealed class Entry(string key, string stem, PictureKind kind, string svgPath, string pngPath)
    {
        public string Key { get; } = key;
        public string Stem { get; } = stem;
        public PictureKind Kind { get; } = kind;
        public string SvgPath { get; } = svgPath;
        public string PngPath { get; } = pngPath;
        public float Width;
        public float Height;
        public readonly List<Raster> Rasters = new();
        public int Requests;
        public bool RequestedNow;
        public bool Broken;
        public long WantedRound = -1;
        public bool PngLoaded;
        public Texture2D? Png;
    }

    private sealed class Raster(float factor, Texture2D texture)
    {
        public float Factor { get; } = factor;
        public Texture2D Texture { get; } = texture;
        public long LastUsed;
    }

    public void Dispose()
    {
        _worker.Dispose();
        foreach (var entry in _byStem.Values)
        {
            foreach (var r in entry.Rasters)
                r.Texture.Dispose();
            entry.Rasters.Clear();
            entry.Png?.Dispose();
        }
        _byStem.Clear();
        _byName.Clear();
    }
}
