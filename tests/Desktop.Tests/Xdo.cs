using System.Diagnostics;

namespace Escape.Desktop.Tests;

/// <summary>xdotool: real pointer and key events on the X display, as a player's hand would make them.</summary>
internal static class Xdo
{
    public static bool Available { get; } = Find() is not null;

    public static string Run(params string[] args) => RunOn(null, args);

    /// <summary>Runs xdotool on <paramref name="display"/> (null: the display this process was given).</summary>
    public static string RunOn(string? display, params string[] args)
    {
        var psi = new ProcessStartInfo(Find() ?? "xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (display is not null)
            psi.Environment["DISPLAY"] = display;
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        using var process = Process.Start(psi)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', args));
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args.Take(8))} failed ({process.ExitCode}): {errors.Result}");
        return output.Result;
    }

    private static string? Find() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "xdotool")).FirstOrDefault(File.Exists);
}
