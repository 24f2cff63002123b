using System.Diagnostics;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Fonts;

/// <summary>Finds a font on the system that covers Japanese and Latin, and a Latin one to fall back on.</summary>
public static class FontLocator
{
    /// <summary>Where Debian's Japanese-capable fonts usually land, best first.</summary>
    public static readonly string[] KnownJapanesePaths =
    {
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJKjp-Regular.otf",
        "/usr/share/fonts/truetype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/ipafont-gothic/ipag.ttf",
        "/usr/share/fonts/truetype/fonts-japanese-gothic.ttf",
        "/usr/share/fonts/opentype/ipaexfont-gothic/ipaexg.ttf",
        "/usr/share/fonts/truetype/takao-gothic/TakaoGothic.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
    };

    public static readonly string[] KnownLatinPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    };

    /// <summary>A font file that covers Japanese, or null. A bold one only when a bold face exists.</summary>
    public static string? FindJapanese(bool bold = false) =>
        Best(FontConfigFiles(":lang=ja").Concat(KnownJapanesePaths.Where(File.Exists)).Concat(bold ? BoldSiblings(KnownJapanesePaths) : []), bold);

    /// <summary>A Latin font file, or null when the machine has none we know of.</summary>
    public static string? FindLatin(bool bold = false) =>
        bold
            ? Best(BoldSiblings(KnownLatinPaths).Concat(FontConfigFiles(":lang=en:weight=bold")), bold: true)
            : KnownLatinPaths.FirstOrDefault(File.Exists) ?? Best(FontConfigFiles(":lang=en"));

    /// <summary>
    /// Picks the most fitting file: a sans face of the asked weight in a format the rasteriser reads; asked for
    /// bold, only a bold face will do.
    /// </summary>
    public static string? Best(IEnumerable<string> candidates, bool bold = false) =>
        candidates
            .Where(IsReadableFormat)
            .Where(p => !bold || IsBold(p))
            .Distinct()
            .Select((path, order) => (path, order, score: Score(path, bold)))
            .OrderByDescending(c => c.score)
            .ThenBy(c => c.order)
            .Select(c => c.path)
            .FirstOrDefault();

    private static bool IsBold(string path) => Path.GetFileName(path).Contains("bold", StringComparison.OrdinalIgnoreCase);

    /// <summary>The bold files that sit beside known regular ones ("X-Regular.ttc" next to "X-Bold.ttc", "X.ttf" next to "X-Bold.ttf").</summary>
    private static IEnumerable<string> BoldSiblings(IEnumerable<string> regular) =>
        regular.SelectMany(p => new[]
            {
                p.Replace("-Regular", "-Bold", StringComparison.Ordinal),
                Path.Combine(Path.GetDirectoryName(p)!, Path.GetFileNameWithoutExtension(p) + "-Bold" + Path.GetExtension(p)),
            })
            .Where(p => IsBold(p) && File.Exists(p));

    private static bool IsReadableFormat(string path)
    {
        var ext = Path.GetExtension(path).ToLowerInvariant();
        return ext is ".ttf" or ".ttc" or ".otf" or ".otc";
    }

    private static int Score(string path, bool bold)
    {
        var name = Path.GetFileName(path).ToLowerInvariant();
        var score = 0;
        if (name.Contains(bold ? "bold" : "regular"))
            score += 4;
        if (name.Contains("sans") || name.Contains("gothic") || name.Contains("ipag"))
            score += 2;
        if (name.Contains("cjk"))
            score += 1;
        foreach (var worse in new[] { "bold", "black", "light", "thin", "medium", "heavy", "mono", "serif", "mincho", "italic", "oblique" })
            if (name.Contains(worse) && !(bold && worse == "bold"))
                score -= 5;
        return score;
    }

    private static readonly Dictionary<string, string[]> _fontConfigCache = new(StringComparer.Ordinal);

    /// <summary>Font files fontconfig knows for a pattern (asked once); none when fc-list is missing or fails.</summary>
    private static IEnumerable<string> FontConfigFiles(string pattern)
    {
        lock (_fontConfigCache)
        {
            if (!_fontConfigCache.TryGetValue(pattern, out var files))
                _fontConfigCache[pattern] = files = AskFontConfig(pattern);
            return files;
        }
    }

    private static string[] AskFontConfig(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-list", new[] { "-f", "%{file}\\n", pattern })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(psi);
            if (process is null)
                return Array.Empty<string>();
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return Array.Empty<string>();
            }
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(File.Exists)
                .OrderBy(p => p, StringComparer.Ordinal)
                .ToArray();
        }
        catch (Exception ex)
        {
            Log.Debug($"fc-list is not usable ({ex.Message}); looking for fonts at known paths.");
            return Array.Empty<string>();
        }
    }
}
