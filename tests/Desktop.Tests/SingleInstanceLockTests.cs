/*
 * Takes the lock on a temporary folder and checks the outcomes of TryAcquire: a lock that holds,
 * null when the folder is already held, and an object with Holds false when no lock can be made.
 * Disposing a lock lets the folder go.
 */
using Escape.Desktop.Platform;
using Escape.Engine.Diagnostics;

namespace Escape.Desktop.Tests;

/// <summary>The save folder's lock in one process; the window tests show it between two real games.</summary>
[Collection("Desktop statics")]
public sealed class SingleInstanceLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("instance-lock-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_held_folder_refuses_a_second_lock_until_the_first_is_let_go()
    {
        using (var first = SingleInstanceLock.TryAcquire(_dir))
        {
            Assert.NotNull(first);
            Assert.True(first.Holds);
            Assert.Null(SingleInstanceLock.TryAcquire(_dir));
        }
        // Works only because the block above has disposed the first lock.
        using var again = SingleInstanceLock.TryAcquire(_dir);
        Assert.True(again is { Holds: true });
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_lets_the_game_play_and_says_so_once_the_log_runs()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var missing = Path.Combine(_dir, "not-there");
            using var held = SingleInstanceLock.TryAcquire(missing);

            Assert.True(held is { Holds: false });
            // Taking the lock logs nothing by itself; the problem is kept until ReportProblem is
            // called.
            Assert.Empty(log.Lines);
            held.ReportProblem();
            Assert.Contains(log.Lines, e => e.Level == LogLevel.Warning && e.Message.Contains(missing));
        }
        finally
        {
            // The log's sinks are static, so this one must go even when an assertion fails.
            Log.RemoveSink(log);
        }
    }
}
