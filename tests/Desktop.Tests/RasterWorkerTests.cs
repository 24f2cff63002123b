using System.Buffers;
using Escape.Desktop.Rendering;

namespace Escape.Desktop.Tests;

/// <summary>
/// The picture worker after it let go of what it kept for a still game (parsed pictures, the SVG library's caches,
/// a new buffer pool): a picture asked for again, at the old or a new size, is parsed again and drawn whole.
/// </summary>
public class RasterWorkerTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("raster-worker-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static RasterResult Take(RasterWorker worker)
    {
        worker.WaitForAll();
        Assert.True(worker.TryTake(out var result));
        return result;
    }

    [Fact]
    public void Pictures_are_drawn_again_after_the_worker_let_go_and_its_pool_was_replaced()
    {
        var path = Path.Combine(_dir, "red.svg");
        File.WriteAllText(path, "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#ff0000'/></svg>");
        using var worker = new RasterWorker(ArrayPool<byte>.Create(1 << 20, 2));

        worker.Request(new RasterRequest("red", path, 20, 20), urgent: true);
        var first = Take(worker);
        Assert.NotNull(first.Pixels);

        worker.LetGoWhenIdle();
        worker.Pool = ArrayPool<byte>.Create(1 << 20, 2);
        foreach (var size in new[] { 20f, 40f })
        {
            worker.Request(new RasterRequest("red", path, size, size), urgent: true);
            var again = Take(worker);
            Assert.Null(again.Problem);
            Assert.NotNull(again.Pixels);
            Assert.True(again.Width >= size && again.Width == again.Height, $"{again.Width}x{again.Height} for {size}");
            // red, opaque, premultiplied: the whole picture, not a stale or empty buffer
            Assert.Equal(new byte[] { 255, 0, 0, 255 }, again.Pixels![..4]);
            Assert.Equal(new byte[] { 255, 0, 0, 255 }, again.Pixels[(again.Width * again.Height * 4 - 4)..(again.Width * again.Height * 4)]);
            Assert.True(again.Opaque);
        }
        Assert.Equal(0, worker.Outstanding);
    }
}
