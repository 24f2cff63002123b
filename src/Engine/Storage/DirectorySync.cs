using System.Runtime.InteropServices;

namespace Escape.Engine.Storage;

/// <summary>
/// Makes a folder's entries durable (a rename into it), as <c>fsync</c> on the folder does on Unix. Windows has no
/// such call for folders; there it does nothing.
/// </summary>
internal static class DirectorySync
{
    /// <summary>Syncs the folder; returns why it could not, or null.</summary>
    public static string? Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return null;
        try
        {
            var fd = open(folder, 0);
            if (fd < 0)
                return $"open failed, errno {Marshal.GetLastPInvokeError()}";
            var failed = fsync(fd) != 0 ? $"fsync failed, errno {Marshal.GetLastPInvokeError()}" : null;
            close(fd);
            return failed;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return ex.Message;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
