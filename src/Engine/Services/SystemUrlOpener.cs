/*
 * Checks an address with WebUrl, then starts the opener program with its normalised form. Refusals
 * and start failures are logged and returned as false rather than thrown.
 */
using System.Diagnostics;
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Services;

/// <summary>Hands the address to the desktop's opener program as one argument, never through a shell.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public SystemUrlOpener(string program = "xdg-open") => Program = program;

    public string Program { get; }

    public bool Open(string url)
    {
        if (!WebUrl.TryParse(url, out var uri))
        {
            Log.Warning($"Refused to open \"{url}\": only absolute http and https addresses are opened.");
            return false;
        }
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        // ArgumentList does the quoting, so characters such as & or spaces cannot split the
        // address into several arguments.
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            // Disposing releases only the handle; the opener keeps running. Nothing waits for its
            // exit code, so true means it started, not that a page appeared.
            using var process = Process.Start(start);
            if (process is null)
            {
                Log.Error($"Could not open {uri.AbsoluteUri}: {Program} did not start.");
                return false;
            }
            Log.Info($"Opened {uri.AbsoluteUri} with {Program}.");
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // Process.Start throws Win32Exception when, for example, the program is not installed.
            Log.Error($"Could not open {uri.AbsoluteUri} with {Program}: {ex.Message}");
            return false;
        }
    }
}
