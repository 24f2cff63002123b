/*
 * Runs the same batch scenarios against the file store and the memory store, comparing what a
 * store answers with what a relaunch would read. Open pairs each store with a function that reads
 * the saved state when it is called, and Write sets a value and asks for a flush, as one step of
 * an action would. Inside a batch such a flush is only remembered, and disposing the outermost
 * scope carries it out. The last tests count flushes and the errors logged when saving fails.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;

namespace Escape.Engine.Tests.Storage;

/// <summary>
/// One action, one write to disk: inside a batch scope every flush waits for the outermost scope's end, so a crash
/// at any moment leaves the whole action or none of it. Both stores, each with what a relaunch would read.
/// </summary>
[Collection("Engine statics")]
public sealed class FlushBatchTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly CapturedLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    public static TheoryData<string> Stores => new() { "file", "memory" };

    /// <summary>A store and what a relaunch would find on disk at any moment.</summary>
    private (IPreferenceStore Store, Func<IReadOnlyDictionary<string, int>> OnDisk) Open(string kind)
    {
        if (kind == "memory")
        {
            var memory = new MemoryPreferenceStore();
            return (memory, () => memory.Flushed);
        }
        var path = _temp.File("preferences.json");
        var file = new FilePreferenceStore(path);
        // Opens a new store on each call, so it sees the file and not the memory of the store
        // under test.
        return (file, () =>
        {
            var relaunched = new FilePreferenceStore(path);
            return relaunched.Keys.ToDictionary(k => k, k => relaunched.GetInt(k));
        });
    }

    private static void Write(IPreferenceStore store, string key, int value)
    {
        store.SetInt(key, value);
        store.Flush();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void The_disk_holds_the_state_before_the_action_until_its_scope_ends_then_the_whole_action(string kind)
    {
        var (store, onDisk) = Open(kind);
        Write(store, "hasCrank", 0);
        // Copied, because for the memory store onDisk hands out its Flushed property, and the
        // comparison needs a state that no later flush can change.
        var before = new Dictionary<string, int>(onDisk());

        using (store.BeginBatch())
        {
            Write(store, "getCrank", 1);
            Assert.Equal(before, onDisk());
            Write(store, "hasCrank", 1);
            Assert.Equal(before, onDisk());
            // Reads inside the action see its writes at once.
            Assert.Equal(1, store.GetInt("getCrank"));
        }

        Assert.Equal(new Dictionary<string, int> { ["getCrank"] = 1, ["hasCrank"] = 1 }, onDisk());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Nested_scopes_write_once_at_the_outermost_end_and_an_exception_still_writes_what_was_done(string kind)
    {
        var (store, onDisk) = Open(kind);

        void FailingUse()
        {
            // Disposed as the exception leaves the function, so the outermost scope still flushes
            // before Throws returns.
            using var outer = store.BeginBatch();
            Write(store, "useKey", 1);
            using (store.BeginBatch())
                Write(store, "hasKey", 0);
            // The inner scope has ended but the outer one is open, so nothing is on disk yet.
            Assert.Empty(onDisk());
            throw new InvalidOperationException("a bound operation failed");
        }

        Assert.Throws<InvalidOperationException>(FailingUse);

        Assert.Equal(new Dictionary<string, int> { ["useKey"] = 1, ["hasKey"] = 0 }, onDisk());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_scope_without_a_flush_asked_writes_nothing_and_a_second_dispose_closes_nothing_else(string kind)
    {
        var (store, onDisk) = Open(kind);
        // A switch: written without a flush, so it stays off the disk.
        using (store.BeginBatch())
            store.SetInt("BGMEnabled", 0);
        // Ending a scope flushes only if a flush was asked for inside it.
        Assert.Empty(onDisk());

        using (store.BeginBatch())
        {
            var inner = store.BeginBatch();
            inner.Dispose();
            // If this second dispose lowered the nesting count again, the outer scope would count
            // as closed and the next Write would reach the disk at once.
            inner.Dispose();
            Write(store, "a", 1);
            Assert.Empty(onDisk());
        }
        Assert.Equal(1, onDisk()["a"]);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_new_games_erase_and_the_switches_written_back_reach_the_disk_together(string kind)
    {
        var (store, onDisk) = Open(kind);
        Write(store, "BGMEnabled", 0);
        Write(store, "SEEnabled", 1);
        Write(store, "getCrank", 1);
        Write(store, "PuzzleCleared", 1);
        var before = new Dictionary<string, int>(onDisk());

        using (store.BeginBatch())
        {
            // Both switches are read before DeleteAll, which empties memory at once even inside a
            // batch.
            var music = store.GetInt("BGMEnabled");
            var effects = store.GetInt("SEEnabled");
            store.DeleteAll();
            store.Flush();
            Assert.Equal(before, onDisk());
            Write(store, "BGMEnabled", music);
            Assert.Equal(before, onDisk());
            Write(store, "SEEnabled", effects);
            Write(store, "isInitializeOnce", 1);
            Write(store, "isGoingOnGame", 1);
            Assert.Equal(before, onDisk());
        }

        // getCrank and PuzzleCleared are gone and the switches kept their values. A crash inside
        // the scope would have left the four old keys instead.
        Assert.Equal(new Dictionary<string, int> { ["BGMEnabled"] = 0, ["SEEnabled"] = 1, ["isInitializeOnce"] = 1, ["isGoingOnGame"] = 1 }, onDisk());
    }

    [Fact]
    public void Each_batch_is_one_file_replace()
    {
        var store = new MemoryPreferenceStore();
        Write(store, "a", 1);
        using (store.BeginBatch())
        {
            Write(store, "b", 1);
            Write(store, "c", 1);
            Write(store, "d", 1);
        }
        // One flush for the first write and one for the batch, whose three requests merge; the
        // saved states hold 1 and then 4 keys.
        Assert.Equal(2, store.FlushCount);
        Assert.Equal([1, 4], store.FlushHistory.Select(state => state.Count));
    }

    [Fact]
    public void A_file_store_whose_path_is_a_folder_says_so_once_at_opening_and_plays_on_in_memory()
    {
        var path = _temp.File("preferences.json");
        Directory.CreateDirectory(path);

        var store = new FilePreferenceStore(path);
        Write(store, "getCrank", 1);
        Write(store, "hasCrank", 1);

        Assert.Contains(path, store.SaveProblem);
        // Neither write can be saved, but the problem was reported at opening and is not logged
        // again.
        var error = Assert.Single(_log.At(LogLevel.Error));
        Assert.Contains(path, error);
        Assert.Contains("folder", error);
        Assert.Equal(1, store.GetInt("hasCrank"));
        Assert.True(store.HasUnsavedChanges);
    }

    [Fact]
    public void Repeated_failed_saves_log_one_error_and_a_later_success_clears_the_problem()
    {
        var blocker = _temp.File("blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var path = Path.Combine(blocker, "preferences.json");
        var store = new FilePreferenceStore(path);
        // A blocked parent folder is not reported at opening: the problem is set once a save has
        // failed.
        Assert.Null(store.SaveProblem);

        for (var i = 0; i < 5; i++)
            Write(store, "key" + i, i);

        Assert.Single(_log.At(LogLevel.Error));
        Assert.Contains(path, store.SaveProblem);

        File.Delete(blocker);
        // A successful save writes everything in memory, so key4, whose own save failed, reaches
        // the file with its value 4. The recovery is logged at info level.
        Write(store, "last", 1);
        Assert.Null(store.SaveProblem);
        Assert.Equal(4, new FilePreferenceStore(path).GetInt("key4"));
        Assert.Contains(_log.At(LogLevel.Info), m => m.Contains(path) && m.Contains("again"));
    }
}
