using System.Diagnostics;
using System.Globalization;
using Escape.Engine.Diagnostics;

namespace Escape.Tools.HouseGen;

/// <summary>
/// "raster-time CONTENT_DIR [RUNS]": parses and draws every picture of the house (art/house, art/items, art/zoom,
/// art/hints) at full size, RUNS times, and reports the best and the median run: the cost of the house's art as the
/// desktop rasteriser pays it. A measurement for scripts/raster-time.sh, not a test.
/// </summary>
public static class RasterTime
{
    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count is < 1 or > 2)
        {
            Log.Error("HouseGen raster-time: usage: raster-time <contentDir> [runs]");
            return 2;
        }
        var runs = args.Count == 2 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 5;
        var art = Path.Combine(args[0], "art");
        var files = new[] { "house", "items", "zoom", "hints" }
            .Select(d => Path.Combine(art, d))
            .Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*.svg", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllText)
            .ToList();
        if (files.Count == 0)
        {
            Log.Error($"HouseGen raster-time: no pictures under '{art}'.");
            return 1;
        }
        var times = new List<double>();
        long pixels = 0;
        for (var r = 0; r <= runs; r++)
        {
            var watch = Stopwatch.StartNew();
            pixels = 0;
            foreach (var svg in files)
                if (Environment.GetEnvironmentVariable("RASTER_PARSE_ONLY") == "1")
                    Raster.Parse(svg, out _)?.Dispose();
                else
                    pixels += Raster.Pixels(svg, 1, out _)?.LongLength ?? 0;
            watch.Stop();
            // The first run warms the library up and is not counted.
            if (r > 0)
                times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        Log.Info(FormattableString.Invariant(
            $"HouseGen raster-time: {files.Count} pictures ({pixels / 4 / 1_000_000.0:0.0} Mpx), best {times[0]:0} ms, median {times[times.Count / 2]:0} ms over {runs} runs."));
        return 0;
    }
}
