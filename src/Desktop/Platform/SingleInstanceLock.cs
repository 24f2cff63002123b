using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Platform;

/// <summary>
/// One game per save folder: an exclusive lock on a file in it, held by the operating system for as long as the
/// process lives, so a game that was killed leaves nothing stuck behind.
/// </summary>
public sealed class SingleInstanceLock : IDisposable
{
    public const string FileName = "running.lock";

    /// <summary>The exit code of a start that found the game already running on its folder.</summary>
    public const int AlreadyRunningExitCode = 3;

    private readonly FileStream? _held;

    private SingleInstanceLock(FileStream? held) => _held = held;

    /// <summary>
    /// The lock of <paramref name="folder"/>; null when another process holds it. A folder where no lock can be made
    /// (read-only, say) gives a lock that holds nothing: the game plays on, with a warning.
    /// </summary>
    public static SingleInstanceLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive advisory lock (flock) on Unix and a sharing lock on Windows.
            return new SingleInstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save folder {folder} cannot be locked ({ex.Message}); a second copy of the game would not be stopped.");
            return new SingleInstanceLock(null);
        }
    }

    /// <summary>
    /// Takes the lock, or tells the player that the game already runs on this folder (a console line, and a message box
    /// unless <paramref name="quiet"/>) and returns null; nothing is written then.
    /// </summary>
    public static SingleInstanceLock? AcquireOrTell(string folder, bool quiet)
    {
        if (TryAcquire(folder) is { } held)
            return held;
        var message = $"Escape the House is already running with the save folder {folder}. Switch to its window; this copy closes without changing anything.";
        Log.Warning(message);
        if (!quiet)
            SdlLibrary.ShowSimpleMessageBox?.Invoke(SdlLibrary.MessageBoxInformation, "Escape the House", message, IntPtr.Zero);
        return null;
    }

    public void Dispose() => _held?.Dispose();
}
