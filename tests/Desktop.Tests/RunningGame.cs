using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Escape.Desktop.Tests;

/// <summary>
/// The game running as its own process on a save folder the test chooses, while the test acts on its window
/// (through xdotool) and reads what it prints as it goes.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    public const int SIGINT = 2;
    public const int SIGKILL = 9;
    public const int SIGTERM = 15;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly string? _display;
    private readonly List<string> _lines = new();

    private RunningGame(Process process, string? display = null)
    {
        _process = process;
        _display = display;
        _process.OutputDataReceived += (_, e) => Add(e.Data);
        _process.ErrorDataReceived += (_, e) => Add(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        _process.StandardInput.Close();
    }

    /// <summary>Starts the game with its saves and log in <paramref name="dataFolder"/>.</summary>
    public static RunningGame Start(string dataFolder, params string[] args) => StartOn(null, dataFolder, args);

    /// <summary>As <see cref="Start"/>, with the window on the X display <paramref name="display"/> (null: this process's).</summary>
    public static RunningGame StartOn(string? display, string dataFolder, params string[] args)
    {
        var environment = Environment(dataFolder);
        if (display is not null)
            environment["DISPLAY"] = display;
        return new(Process.Start(GameProcess.StartInfo(GameProcess.GameDll, dataFolder, environment, args))!, display);
    }

    /// <summary>Runs xdotool on the display the game's window is on.</summary>
    public string Xdo(params string[] args) => Tests.Xdo.RunOn(_display, args);

    /// <summary>Runs the game to its end on <paramref name="dataFolder"/> (a scripted run, with <c>--frames</c>).</summary>
    public static GameProcess.Result Run(string dataFolder, params string[] args) => GameProcess.Run(Environment(dataFolder), args);

    /// <summary>As <see cref="Run(string, string[])"/>, for a long script: killed only after <paramref name="patience"/>.</summary>
    public static GameProcess.Result Run(string dataFolder, TimeSpan patience, params string[] args) =>
        GameProcess.RunFrom(GameProcess.GameDll, Environment(dataFolder), patience, args);

    private static Dictionary<string, string?> Environment(string dataFolder) => new() { ["ESCAPE_DATA_DIR"] = dataFolder };

    public int Pid => _process.Id;

    /// <summary>True when this process ignores SIGINT: a game it starts inherits that and never sees a Ctrl+C.</summary>
    public static bool InheritsIgnoredSigint
    {
        get
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
            return line is not null && (ulong.Parse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber) & (1UL << (SIGINT - 1))) != 0;
        }
    }

    public string Output
    {
        get
        {
            lock (_lines)
                return string.Join('\n', _lines);
        }
    }

    /// <summary>Waits until a printed line satisfies <paramref name="match"/>; false when the game ended or took too long.</summary>
    public bool WaitForLine(Func<string, bool> match)
    {
        var until = DateTime.UtcNow + Patience;
        lock (_lines)
        {
            var seen = 0;
            while (true)
            {
                for (; seen < _lines.Count; seen++)
                    if (match(_lines[seen]))
                        return true;
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || _process.HasExited)
                    return false;
                Monitor.Wait(_lines, TimeSpan.FromMilliseconds(Math.Min(200, left.TotalMilliseconds)));
            }
        }
    }

    /// <summary>The game's window, once it is mapped.</summary>
    public string Window()
    {
        // The search walks every window on the display; one that another game closes mid-walk makes xdotool fail
        // with BadWindow, which says nothing about ours, so look again.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var found = Xdo("search", "--sync", "--onlyvisible", "--pid", Pid.ToString(CultureInfo.InvariantCulture));
                return found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
            }
            catch (InvalidOperationException e) when (attempt < 10 && e.Message.Contains("BadWindow", StringComparison.Ordinal) && !_process.HasExited)
            {
                Thread.Sleep(100);
            }
        }
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Sends SIGKILL; false when the game had already ended.</summary>
    public bool TryKill() => kill(Pid, SIGKILL) == 0 && !WasGoneBefore();

    // Killing a process that has ended but is not yet reaped succeeds without killing anything.
    private bool WasGoneBefore() => _process.WaitForExit(TimeSpan.FromSeconds(30)) && _process.ExitCode == 0;

    public void Signal(int signal)
    {
        if (kill(Pid, signal) != 0)
            throw new InvalidOperationException($"kill({Pid}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Waits for the game to end and gives its exit code.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
            throw new TimeoutException("The game did not exit.\n" + Output);
        _process.WaitForExit();
        return _process.ExitCode;
    }

    private void Add(string? line)
    {
        if (line is null)
            return;
        lock (_lines)
        {
            _lines.Add(line);
            Monitor.PulseAll(_lines);
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
