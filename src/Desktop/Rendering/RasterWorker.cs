using System.Buffers;
using System.Collections.Concurrent;

namespace Escape.Desktop.Rendering;

/// <summary>
/// Parses and rasterises SVG pictures on a thread of its own, so a first visit never stalls a frame: the main
/// thread asks, the worker draws into a pooled buffer, the main thread uploads that buffer as it is.
/// Urgent requests (a picture on screen now) go before the ones made ahead of a move.
/// </summary>
internal sealed class RasterWorker : IDisposable
{
    private const int ParsedKept = 8;

    // A small picture drawn first, with one of each kind of shape and paint the art uses, so the SVG library's
    // start-up (its code made ready) is paid here and not by the first view's pictures.
    private const string WarmUpSvg = """
        <svg xmlns='http://www.w3.org/2000/svg' width='64' height='64' viewBox='0 0 64 64'>
          <defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#fff'/><stop offset='1' stop-color='#000'/></linearGradient></defs>
          <rect x='2' y='2' width='60' height='60' rx='6' fill='url(#g)' opacity='0.9'/>
          <g transform='translate(4 4)'><circle cx='16' cy='16' r='10' fill='#3b6a64' stroke='#fbf4e6' stroke-width='2'/>
          <ellipse cx='40' cy='16' rx='10' ry='6' fill='#4f8a83'/></g>
          <line x1='4' y1='40' x2='60' y2='40' stroke='#222' stroke-width='3' stroke-linecap='round' stroke-linejoin='round' stroke-dasharray='4 2'/>
          <polygon points='8,60 16,44 24,60' fill='#a00'/><path d='M32 44 L40 60 L48 44 Z' fill='none' stroke='#00a'/>
        </svg>
        """;

    // Text in a picture costs the library's font look-up and shaping on first use: paid on a thread of its own,
    // beside the first view's pictures (which have none). The pictures' texts are digits and Latin letters, found
    // in the first family; a character only the CJK face has would load that face (megabytes) for nothing.
    private const string TextWarmUpSvg = """
        <svg xmlns='http://www.w3.org/2000/svg' width='32' height='16'>
          <text x='16' y='12' font-size='10' font-family='DejaVu Sans, Noto Sans CJK JP, sans-serif' text-anchor='middle' font-weight='bold' fill='#4B3A30'>12</text>
        </svg>
        """;

    private readonly object _gate = new();
    private readonly LinkedList<RasterRequest> _queue = new();
    private readonly ConcurrentQueue<RasterResult> _done = new();
    private readonly Dictionary<string, SvgPicture?> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _problems = new(StringComparer.Ordinal);
    private readonly LinkedList<string> _parsedOrder = new();
    private ArrayPool<byte> _pool;
    private readonly Thread _thread;
    private readonly Task? _warmUp;
    private int _outstanding;
    private bool _busy;
    private bool _stopping;
    private bool _letGo;

    /// <param name="warmUp">The SVG library's warm-up, started earlier; the worker waits for it before its first picture.</param>
    public RasterWorker(ArrayPool<byte> pool, Task? warmUp = null)
    {
        _pool = pool;
        _warmUp = warmUp;
        _thread = new Thread(Run) { IsBackground = true, Name = "Picture rasteriser", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Where the pixels come from; swapped for an empty pool when the cache lets its buffers go.</summary>
    public ArrayPool<byte> Pool
    {
        get => Volatile.Read(ref _pool);
        set => Volatile.Write(ref _pool, value);
    }

    /// <summary>Requests asked for and not yet taken back with <see cref="TryTake"/>.</summary>
    public int Outstanding => Volatile.Read(ref _outstanding);

    public void Request(RasterRequest request, bool urgent)
    {
        lock (_gate)
        {
            if (urgent)
                _queue.AddFirst(request);
            else
                _queue.AddLast(request);
            _outstanding++;
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>
    /// For a game holding still: once nothing is queued, the worker lets go of the parsed pictures and the SVG
    /// library's caches and hands the C heap's free pages back, all on its own thread.
    /// </summary>
    public void LetGoWhenIdle()
    {
        lock (_gate)
        {
            _letGo = true;
            Monitor.Pulse(_gate);
        }
    }

    public bool TryTake(out RasterResult result)
    {
        if (!_done.TryDequeue(out result!))
            return false;
        Interlocked.Decrement(ref _outstanding);
        return true;
    }

    /// <summary>Blocks until every request made so far has a result waiting (scripted runs draw each frame whole).</summary>
    public void WaitForAll()
    {
        lock (_gate)
            while (_queue.Count > 0 || _busy)
                Monitor.Wait(_gate);
    }

    private void Run()
    {
        if (_warmUp is null)
            WarmUp();
        else
            _warmUp.Wait();
        while (true)
        {
            RasterRequest? request = null;
            lock (_gate)
            {
                _busy = false;
                Monitor.PulseAll(_gate);
                while (_queue.Count == 0 && !_stopping && !_letGo)
                    Monitor.Wait(_gate);
                if (_stopping)
                    return;
                // A picture asked for goes first; letting go waits until none is queued.
                if (_queue.Count > 0)
                {
                    request = _queue.First!.Value;
                    _queue.RemoveFirst();
                    _busy = true;
                }
                else
                    _letGo = false;
            }
            if (request is null)
                LetGo();
            else
                _done.Enqueue(Draw(request));
        }
    }

    /// <summary>Parses and draws a small picture, so the SVG library's start-up is paid before the first real one.</summary>
    public static void WarmUp() => DrawOnce(WarmUpSvg, "shapes");

    /// <summary>The same for text in pictures.</summary>
    public static void WarmUpText() => DrawOnce(TextWarmUpSvg, "text");

    private static void DrawOnce(string svg, string what)
    {
        var path = Path.Combine(Path.GetTempPath(), $"escape-warm-up-{what}-{Environment.ProcessId}.svg");
        try
        {
            File.WriteAllText(path, svg);
            using var picture = SvgPicture.Load(path, out _);
            picture?.Rasterize(32, 32);
        }
        catch (Exception)
        {
            // Only a head start: the real pictures report their own problems.
        }
        finally
        {
            try
            {
                File.Delete(path);
            }
            catch (IOException)
            {
            }
        }
    }

    private RasterResult Draw(RasterRequest request)
    {
        if (!_pictures.TryGetValue(request.Key, out var picture))
        {
            picture = SvgPicture.Load(request.Path, out var problem);
            _problems[request.Key] = problem;
            // A parsed picture is kept only while it may be asked for again at another size: a few, newest last.
            if (_pictures.Count >= ParsedKept)
                Forget(_parsedOrder.First!.Value);
            _pictures[request.Key] = picture;
            _parsedOrder.AddLast(request.Key);
        }
        if (picture is null)
            return new RasterResult(request, 0, 0, 0, 0, 0, null, _problems[request.Key] ?? "not readable", false);
        var factor = RasterSize.Factor(picture.Width, picture.Height, request.ShownWidth, request.ShownHeight);
        var (w, h) = RasterSize.Pixels(picture.Width, picture.Height, factor);
        var pool = Pool;
        var pixels = pool.Rent(w * h * 4);
        try
        {
            picture.RasterizeInto(pixels, w, h);
        }
        catch (Exception ex)
        {
            pool.Return(pixels);
            return new RasterResult(request, picture.Width, picture.Height, factor, w, h, null, $"failed to rasterise at {w}x{h}: {ex.Message}", false);
        }
        return new RasterResult(request, picture.Width, picture.Height, factor, w, h, pixels, null, IsOpaque(pixels, w * h * 4));
    }

    private void LetGo()
    {
        while (_parsedOrder.First is { } oldest)
            Forget(oldest.Value);
        SkiaSharp.SKGraphics.PurgeAllCaches();
        Platform.NativeHeap.GiveBackFreePages();
    }

    private void Forget(string key)
    {
        _parsedOrder.Remove(key);
        if (_pictures.Remove(key, out var picture))
            picture?.Dispose();
    }

    private static bool IsOpaque(byte[] rgba, int length)
    {
        for (var i = 3; i < length; i += 4)
            if (rgba[i] != 255)
                return false;
        return true;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
        foreach (var p in _pictures.Values)
            p?.Dispose();
        _pictures.Clear();
        while (_done.TryDequeue(out var r))
            if (r.Pixels is not null)
                Pool.Return(r.Pixels);
    }
}

/// <summary>A picture to rasterise at the size it is (or will be) shown at, in window pixels.</summary>
internal sealed record RasterRequest(string Key, string Path, float ShownWidth, float ShownHeight);

/// <summary>A rasterised picture (pixels from the cache's pool, returned to it after upload) or why there is none.</summary>
internal sealed record RasterResult(RasterRequest Request, float PictureWidth, float PictureHeight, float Factor, int Width, int Height,
    byte[]? Pixels, string? Problem, bool Opaque);
