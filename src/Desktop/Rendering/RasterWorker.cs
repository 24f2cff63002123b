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
    // A tiny picture drawn first, so the SVG library's start-up cost is paid here and not in the first frame.
    private const int ParsedKept = 8;

    private const string WarmUpSvg = "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#fff'/></svg>";

    private readonly object _gate = new();
    private readonly LinkedList<RasterRequest> _queue = new();
    private readonly ConcurrentQueue<RasterResult> _done = new();
    private readonly Dictionary<string, SvgPicture?> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _problems = new(StringComparer.Ordinal);
    private readonly LinkedList<string> _parsedOrder = new();
    private readonly ArrayPool<byte> _pool;
    private readonly Thread _thread;
    private readonly Task? _warmUp;
    private int _outstanding;
    private bool _busy;
    private bool _stopping;

    /// <param name="warmUp">The SVG library's warm-up, started earlier; the worker waits for it before its first picture.</param>
    public RasterWorker(ArrayPool<byte> pool, Task? warmUp = null)
    {
        _pool = pool;
        _warmUp = warmUp;
        _thread = new Thread(Run) { IsBackground = true, Name = "Picture rasteriser", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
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
            RasterRequest request;
            lock (_gate)
            {
                _busy = false;
                Monitor.PulseAll(_gate);
                while (_queue.Count == 0 && !_stopping)
                    Monitor.Wait(_gate);
                if (_stopping)
                    return;
                request = _queue.First!.Value;
                _queue.RemoveFirst();
                _busy = true;
            }
            _done.Enqueue(Draw(request));
        }
    }

    /// <summary>Parses and draws a tiny picture, so the SVG library's start-up is paid before the first real one.</summary>
    public static void WarmUp()
    {
        var path = Path.Combine(Path.GetTempPath(), $"escape-warm-up-{Environment.ProcessId}.svg");
        try
        {
            File.WriteAllText(path, WarmUpSvg);
            using var picture = SvgPicture.Load(path, out _);
            picture?.Rasterize(4, 4);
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
        var pixels = _pool.Rent(w * h * 4);
        try
        {
            picture.RasterizeInto(pixels, w, h);
        }
        catch (Exception ex)
        {
            _pool.Return(pixels);
            return new RasterResult(request, picture.Width, picture.Height, factor, w, h, null, $"failed to rasterise at {w}x{h}: {ex.Message}", false);
        }
        return new RasterResult(request, picture.Width, picture.Height, factor, w, h, pixels, null, IsOpaque(pixels, w * h * 4));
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
                _pool.Return(r.Pixels);
    }
}

/// <summary>A picture to rasterise at the size it is (or will be) shown at, in window pixels.</summary>
internal sealed record RasterRequest(string Key, string Path, float ShownWidth, float ShownHeight);

/// <summary>A rasterised picture (pixels from the cache's pool, returned to it after upload) or why there is none.</summary>
internal sealed record RasterResult(RasterRequest Request, float PictureWidth, float PictureHeight, float Factor, int Width, int Height,
    byte[]? Pixels, string? Problem, bool Opaque);
