/*
 * Checks whom a second start of the game would signal, by writing lock files with various contents
 * and passing their paths to ComeForwardRequests.Ask, which must answer false for each. The last
 * test covers the other side, that SingleInstanceLock leaves just the holder's text in that file.
 */
using System.Diagnostics;
using System.Globalization;
using Escape.Desktop.Platform;

namespace Escape.Desktop.Tests;

/// <summary>
/// A second start signals only the game that holds the lock: an id that is missing, garbled, its own, or that of
/// another program (an ended game's id reused) is never signalled, since SIGUSR1 would end that program.
/// </summary>
public sealed class ComeForwardRequestsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("come-forward-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string LockFile(string text)
    {
        var path = Path.Combine(_dir, SingleInstanceLock.FileName);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The rows are an empty file, a blank line, digits with letters, a negative number, the id 1,
    /// which belongs to the system's first process, and a number too large for an int (the limit is
    /// 2147483647).
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n")]
    [InlineData("12ab\n")]
    [InlineData("-5\n")]
    [InlineData("1\n")]
    [InlineData("99999999999\n")]
    public void A_lock_file_without_a_usable_id_asks_nobody(string text) =>
        Assert.False(ComeForwardRequests.Ask(LockFile(text)));

    [Fact]
    public void The_starting_process_itself_and_a_missing_file_ask_nobody()
    {
        Assert.False(ComeForwardRequests.Ask(LockFile(Environment.ProcessId.ToString(CultureInfo.InvariantCulture))));
        Assert.False(ComeForwardRequests.Ask(Path.Combine(_dir, "none", SingleInstanceLock.FileName)));
    }

    [SkippableFact]
    public void Another_program_under_the_id_is_left_alone()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the request is made on Linux only");
        // tail on /dev/null runs until it is killed, so it is a live process with a valid id that
        // is not the game; SIGUSR1 would end it by default.
        using var other = Process.Start(new ProcessStartInfo("tail", ["-f", "/dev/null"]) { UseShellExecute = false })!;
        try
        {
            Assert.False(ComeForwardRequests.Ask(LockFile(other.Id.ToString(CultureInfo.InvariantCulture) + "\n")));
            Assert.False(other.HasExited);
        }
        finally
        {
            other.Kill();
            other.WaitForExit();
        }
    }

    [Fact]
    public void The_lock_file_holds_what_the_holder_asked_for_and_nothing_an_earlier_run_left()
    {
        // The old text is longer than the new, so an overwrite that did not cut the file would
        // leave its tail behind. The lock is let go before the file is read.
        LockFile("4242\nleft by an earlier run\n");
        using (var held = SingleInstanceLock.TryAcquire(_dir, "777\n"))
            Assert.True(held is { Holds: true });
        Assert.Equal("777\n", File.ReadAllText(Path.Combine(_dir, SingleInstanceLock.FileName)));
    }
}
