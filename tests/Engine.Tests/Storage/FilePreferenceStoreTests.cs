/*
 * Checks that the JSON preference store keeps integers across relaunches and copes with damage,
 * leftovers of a crash and folders it cannot write to. Calling Open again on the same path stands
 * for a relaunch, since a new store sees just what has reached the file. SetInt and DeleteAll
 * change memory and Flush carries the change to disk, so tests compare a store's own answers with
 * those of a fresh one. xUnit makes a new class instance for each test, which gives it its own
 * temporary folder and captured log.
 */
using System.Text;
using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;

namespace Escape.Engine.Tests.Storage;

[Collection("Engine statics")]
public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the name of a set-aside file predictable: this moment becomes the suffix
    /// 20250314150926.
    /// </summary>
    private static readonly DateTime FixedNow = new(2025, 3, 14, 15, 9, 26);

    private readonly TempFolder _temp = new();
    private readonly CapturedLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    private string PrefsPath => _temp.File("preferences.json");

    private FilePreferenceStore Open(string? path = null) => new(path ?? PrefsPath, () => FixedNow);

    [Fact]
    public void Values_survive_a_relaunch_and_keys_are_data_not_names()
    {
        string[] keys = ["ゴシゴシ音", "BGMEnabled", "", "a/b/../c", "with \"quotes\" and \\ and\nnewline", "😀 emoji", "use1", "ｶﾀｶﾅ"];
        var store = Open();
        // Values run from -3 to 4, so negative numbers and zero are covered. Reading with 42 as
        // the default shows that a key was really found.
        for (var i = 0; i < keys.Length; i++)
            store.SetInt(keys[i], i - 3);
        store.SetInt("max", int.MaxValue);
        store.SetInt("min", int.MinValue);
        store.Flush();

        var again = Open();
        for (var i = 0; i < keys.Length; i++)
            Assert.Equal(i - 3, again.GetInt(keys[i], 42));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(42, again.GetInt("absent", 42));
        Assert.False(again.HasKey("absent"));
        // One file holds all the keys: none became a file name, and no temporary file is left
        // behind.
        Assert.Single(Directory.GetFiles(_temp.Path));
        // Non-ASCII keys are written as themselves, not as escape sequences.
        Assert.Contains("\"ゴシゴシ音\": -3", File.ReadAllText(PrefsPath));
        Assert.Empty(_log.Sink.Lines);
    }

    [Fact]
    public void Writes_are_in_memory_until_flushed()
    {
        var store = Open();
        store.SetInt("a", 1);
        Assert.Equal(1, store.GetInt("a"));
        Assert.True(store.HasUnsavedChanges);
        Assert.False(File.Exists(PrefsPath));
        store.Flush();
        Assert.False(store.HasUnsavedChanges);
        store.SetInt("a", 2);
        // The fresh store reads 1 because the 2 was never flushed.
        Assert.Equal(1, Open().GetInt("a"));
    }

    [Fact]
    public void DeleteAll_clears_memory_and_reaches_the_file_at_the_next_flush()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Flush();
        store.DeleteAll();
        Assert.False(store.HasKey("a"));
        Assert.True(Open().HasKey("a"));
        store.Flush();
        Assert.False(Open().HasKey("a"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_last_good_save()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Flush();
        // A complete temporary file that was never renamed: even valid JSON in it is not taken
        // over, and opening deletes it with a warning.
        File.WriteAllText(PrefsPath + ".tmp", "{\"a\": 2, \"b\": 3}");

        var again = Open();

        Assert.Equal(1, again.GetInt("a"));
        Assert.False(again.HasKey("b"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Contains(_log.At(LogLevel.Warning), m => m.Contains(PrefsPath + ".tmp"));
    }

    [Fact]
    public void A_half_written_temp_file_does_not_matter_either()
    {
        File.WriteAllText(PrefsPath, "{\"a\": 1}");
        File.WriteAllText(PrefsPath + ".tmp", "{\"a\": ");
        Assert.Equal(1, Open().GetInt("a"));
        Assert.Empty(_log.At(LogLevel.Error));
    }

    /// <summary>
    /// One bad entry condemns the whole file. 1.5, a quoted "1", true, null and a nested object are
    /// not integers, 99999999999 exceeds the int maximum of 2147483647, and the last two cases are
    /// JSON but not objects.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"a\": 1")]
    [InlineData("{\"a\": 1.5}")]
    [InlineData("{\"a\": \"1\"}")]
    [InlineData("{\"a\": true}")]
    [InlineData("{\"a\": null}")]
    [InlineData("{\"a\": {\"b\": 1}}")]
    [InlineData("{\"a\": 99999999999}")]
    [InlineData("[1, 2]")]
    [InlineData("7")]
    public void A_damaged_file_is_set_aside_reported_and_play_goes_on_empty(string content)
    {
        var bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(PrefsPath, bytes);

        var store = Open();

        var aside = PrefsPath + ".damaged-20250314150926";
        Assert.Equal(aside, store.DamagedFileMovedTo);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.False(File.Exists(PrefsPath));
        Assert.Empty(store.Keys);
        var error = Assert.Single(_log.At(LogLevel.Error));
        Assert.Contains(PrefsPath, error);
        Assert.Contains(aside, error);

        store.SetInt("a", 5);
        store.Flush();
        Assert.Equal(5, Open().GetInt("a"));
        // Saving anew must leave the set-aside bytes as they were.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Fact]
    public void Two_damaged_starts_in_the_same_second_keep_both_files()
    {
        File.WriteAllText(PrefsPath, "first damage");
        // The clock stands still, so both set-aside files would take the same name; the second
        // gets "-1" added instead of overwriting the first.
        Open();
        File.WriteAllText(PrefsPath, "second damage");
        var second = Open();

        Assert.Equal("first damage", File.ReadAllText(PrefsPath + ".damaged-20250314150926"));
        Assert.Equal(PrefsPath + ".damaged-20250314150926-1", second.DamagedFileMovedTo);
        Assert.Equal("second damage", File.ReadAllText(second.DamagedFileMovedTo!));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_reads()
    {
        File.WriteAllBytes(PrefsPath, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("{\"鍵\": 1}")]);
        Assert.Equal(1, Open().GetInt("鍵"));
        Assert.Empty(_log.At(LogLevel.Error));
    }

    [Fact]
    public void A_flush_that_cannot_reach_its_folder_logs_keeps_the_values_and_succeeds_later()
    {
        // A file in place of a parent folder makes the save fail even for root. Once it is
        // deleted, the same Flush can create both missing folders and write the value still held
        // in memory.
        var blocker = _temp.File("blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var path = Path.Combine(blocker, "saves", "preferences.json");
        var store = Open(path);
        store.SetInt("a", 1);

        store.Flush();

        Assert.Contains(_log.At(LogLevel.Error), m => m.Contains(path));
        Assert.Equal(1, store.GetInt("a"));
        Assert.True(store.HasUnsavedChanges);

        File.Delete(blocker);
        store.Flush();
        Assert.Equal(1, Open(path).GetInt("a"));
    }

    [Fact]
    public void A_flush_into_a_read_only_folder_logs_and_does_not_throw()
    {
        // Unix file modes cannot be set on Windows, so the test ends here and counts as passed.
        if (OperatingSystem.IsWindows())
            return;
        var folder = Path.Combine(_temp.Path, "locked");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "preferences.json");
        File.WriteAllText(path, "{\"a\": 1}");
        // Read and execute without write lets the store open the file but not create or rename one
        // in the folder. The sample file must therefore be written before this.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (CanWriteInto(folder))
            return; // Running as root: permissions do not bind; the blocked-folder case above covers the path.
        var store = Open(path);
        store.SetInt("a", 2);

        store.Flush();

        Assert.Contains(_log.At(LogLevel.Error), m => m.Contains(path));
        Assert.Equal(2, store.GetInt("a"));
        Assert.Equal("{\"a\": 1}", File.ReadAllText(path));
    }

    /// <summary>
    /// Tries a real write, because mode bits do not bind root. Only denied access means no; another
    /// exception fails the test.
    /// </summary>
    private static bool CanWriteInto(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, "probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
