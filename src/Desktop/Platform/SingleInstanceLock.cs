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
    private readonly string? _problem;

    private SingleInstanceLock(FileStream? held, string? problem = null)
    {
        _held = held;
        _problem = problem;
    }

    /// <summary>False when the folder could not be locked and a second copy would not be stopped.</summary>
    public bool Holds => _held is not null;

    /// <summary>
    /// The lock of <paramref name="folder"/>; null when another process holds it. A folder where no lock can be made
    /// (read-only, say) gives a lock that holds nothing: the game plays on, and <see cref="ReportProblem"/> warns.
    /// </summary>
    /// <param name="text">Written into the held file for a second start to read (the process id for <see cref="ComeForwardRequests"/>).</param>
    public static SingleInstanceLock? TryAcquire(string folder, string text = "")
    {
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            // FileShare.None is an exclusive advisory lock (flock) on Unix and a sharing lock on Windows.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new SingleInstanceLock(null, $"The save folder {folder} cannot be locked ({ex.Message}); a second copy of the game would not be stopped.");
        }
        try
        {
            // What an earlier run left is wrong now.
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(text));
            stream.Flush();
        }
        catch (IOException)
        {
            // Only the window coming forward depends on it.
        }
        return new SingleInstanceLock(stream);
    }

    /// <summary>
    /// Takes the lock, or tells the player that the game already runs on this folder (a line on the error output, and a
    /// message box unless <paramref name="quiet"/>), asks the running game to bring its window forward and returns
    /// null; nothing is written to the folder then. Called before the run's log starts, so the line goes straight to
    /// the console.
    /// </summary>
    public static SingleInstanceLock? AcquireOrTell(string folder, ComeForwardRequests requests, bool quiet)
    {
        if (TryAcquire(folder, requests.LockFileText) is { } held)
            return held;
        var raised = ComeForwardRequests.Ask(Path.Combine(folder, FileName));
        var message = $"Escape the House is already running with the save folder {folder}. "
            + (raised ? "Its window has been brought forward" : "Switch to its window") + "; this copy closes without changing anything.";
        Console.Error.WriteLine($"[warn] {message}");
        if (!quiet)
            SdlLibrary.ShowSimpleMessageBox?.Invoke(SdlLibrary.MessageBoxInformation, "Escape the House", message, IntPtr.Zero);
        return null;
    }

    /// <summary>Logs why the folder could not be locked, once the run's log has started.</summary>
    public void ReportProblem()
    {
        if (_problem is not null)
            Log.Warning(_problem);
    }

    public void Dispose() => _held?.Dispose();
}
