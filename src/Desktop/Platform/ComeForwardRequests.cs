using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Platform;

/// <summary>
/// A second start on a save folder asks the game already running on it to bring its window forward: it reads the
/// running game's process id from the folder's lock file and sends it SIGUSR1. Only on Linux, where the lock is
/// advisory and the file can be read while it is held; elsewhere the second start only says where the game is.
/// </summary>
public sealed class ComeForwardRequests
{
    private const int SIGUSR1 = 10;

    // Never disposed: a request that came after an unregistration would end the game with SIGUSR1's default action.
    private readonly PosixSignalRegistration? _registration;
    private int _asked;

    private ComeForwardRequests(bool listen)
    {
        if (!listen)
            return;
        try
        {
            _registration = PosixSignalRegistration.Create((PosixSignal)SIGUSR1, context =>
            {
                context.Cancel = true;
                Interlocked.Exchange(ref _asked, 1);
            });
        }
        catch (Exception ex) when (ex is PlatformNotSupportedException or IOException or ArgumentOutOfRangeException)
        {
            Log.Warning($"A second start cannot ask this window to come forward here ({ex.Message}).");
        }
    }

    /// <summary>True when requests can arrive: the id written to the lock file may be signalled.</summary>
    public bool Listening => _registration is not null;

    /// <summary>Listens for requests, before the lock is taken, so no request can come before the game can take it.</summary>
    public static ComeForwardRequests Listen() => new(OperatingSystem.IsLinux());

    /// <summary>True once for every run of requests since the last call; called once a frame on the game's thread.</summary>
    public bool Take() => Interlocked.Exchange(ref _asked, 0) != 0;

    /// <summary>What the lock file holds for a second start to read: this process's id, or nothing when it cannot be asked.</summary>
    public string LockFileText => Listening ? Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n" : "";

    /// <summary>
    /// Asks the game holding <paramref name="lockFile"/> to come forward; false when it cannot be asked (no id yet,
    /// not this game, not this platform). Reads and signals only: nothing is written.
    /// </summary>
    public static bool Ask(string lockFile)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            if (ReadHeld(lockFile) is not { } text || !int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) || pid <= 1 || pid == Environment.ProcessId)
                return false;
            // The id of a game that ended may belong to another program by now: signal only this game.
            var command = File.ReadAllText($"/proc/{pid}/cmdline");
            if (!command.Contains(GameFileName, StringComparison.Ordinal))
                return false;
            return kill(pid, SIGUSR1) == 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// The text of a lock file another process holds. Read with the system's own calls: .NET takes a shared lock of its
    /// own on every file it opens, which the holder's exclusive lock refuses.
    /// </summary>
    internal static string? ReadHeld(string path)
    {
        var fd = open(path, 0);
        if (fd < 0)
            return null;
        try
        {
            var buffer = new byte[64];
            var length = (int)read(fd, buffer, buffer.Length);
            return length < 0 ? null : Encoding.ASCII.GetString(buffer, 0, length);
        }
        finally
        {
            close(fd);
        }
    }

    private static string GameFileName => Path.GetFileNameWithoutExtension(typeof(ComeForwardRequests).Assembly.Location) is { Length: > 0 } name
        ? name
        : "escape-the-house";

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern nint read(int fd, byte[] buffer, nint count);

    [DllImport("libc")]
    private static extern int close(int fd);
}
