using System.Diagnostics;
using System.Globalization;

namespace Escape.Desktop.Diagnostics;

/// <summary>
/// Frame figures for the benchmark script (<c>--stats PATH</c>): when the first frame was shown, and every
/// <see cref="Every"/> frames one line of frame number, milliseconds since the process started, process CPU
/// milliseconds, resident kilobytes, bytes allocated on the main thread, frames drawn and skipped, the
/// longest main-thread frame since the line before (update and draw, without the wait for presenting), the
/// kilobytes of picture textures held and the kilobytes the managed heap has committed.
/// </summary>
public sealed class FrameStats : IDisposable
{
    public const int Every = 30;

    private readonly StreamWriter _writer;
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private long _frameStart;
    private double _worstMs;
    private bool _firstShown;
    private long _ownBytes;

    public FrameStats(string path)
    {
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        _writer.WriteLine("# frame ms cpu_ms rss_kb alloc_bytes drawn skipped worst_ms texture_kb managed_kb");
    }

    private double SinceStartMs => (DateTime.UtcNow - _processStart).TotalMilliseconds;

    public void FrameStarted() => _frameStart = Stopwatch.GetTimestamp();

    /// <summary>The frame's work is done (drawn or skipped); <paramref name="shown"/> when a whole frame goes to the screen.</summary>
    public void FrameEnded(int frame, bool shown, int drawn, int skipped, long textureBytes = 0)
    {
        var ms = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        _worstMs = Math.Max(_worstMs, ms);
        if (shown && !_firstShown)
        {
            _firstShown = true;
            var before = GC.GetAllocatedBytesForCurrentThread();
            _writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first_frame_ms {SinceStartMs:0.0}"));
            _ownBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        if (frame % Every != 0)
            return;
        // What the figures themselves allocate is left out of the count.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        using (var self = Process.GetCurrentProcess())
            _writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{frame} {SinceStartMs:0.0} {self.TotalProcessorTime.TotalMilliseconds:0.0} {self.WorkingSet64 / 1024} {allocated - _ownBytes} {drawn} {skipped} {_worstMs:0.00} {textureBytes / 1024} {GC.GetGCMemoryInfo().TotalCommittedBytes / 1024}"));
        _ownBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        _worstMs = 0;
    }

    public void Dispose() => _writer.Dispose();
}
