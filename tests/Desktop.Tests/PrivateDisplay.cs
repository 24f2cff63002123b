using System.Diagnostics;

namespace Escape.Desktop.Tests;

/// <summary>
/// An X display of their own for the tests that move the real pointer and press real keys. On the shared display
/// every game another test starts takes the X focus as its window maps (there is no window manager), so a key
/// meant for the test's window goes to another, and a focus change between a press and its release ends the press.
/// Where no Xvfb can be started the tests use the display they were given.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private readonly Process? _server;

    /// <summary>The display's name, e.g. ":7"; the inherited DISPLAY when no server of our own could start.</summary>
    public string? Name { get; }

    public PrivateDisplay()
    {
        Name = Environment.GetEnvironmentVariable("DISPLAY");
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "Xvfb")).FirstOrDefault(File.Exists);
        if (xvfb is null || string.IsNullOrEmpty(Name))
            return;
        var psi = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -displayfd: the server picks a free number and prints it once it accepts connections.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
            psi.ArgumentList.Add(a);
        var server = Process.Start(psi)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(30)) && int.TryParse(number.Result, out var n))
        {
            _server = server;
            Name = ":" + n;
            return;
        }
        server.Kill();
        server.Dispose();
    }

    public void Dispose()
    {
        if (_server is null)
            return;
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }
}
