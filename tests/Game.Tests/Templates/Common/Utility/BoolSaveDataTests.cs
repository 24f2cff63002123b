/*
 * Checks how booleans are kept as integers in a preference store, using an in-memory store that
 * also exposes what was flushed.
 */
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

public class BoolSaveDataTests
{
    private readonly MemoryPreferenceStore _store = new();

    /// <summary>
    /// A null row leaves the key unset, the only case where the default counts: a stored 2 reads
    /// false even with a default of true.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, false, false)]
    public void GetBool_is_true_exactly_for_1_and_absent_reads_the_default(int? stored, bool defaultValue, bool expected)
    {
        if (stored is { } v)
            _store.SetInt("k", v);
        Assert.Equal(expected, _store.GetBool("k", defaultValue));
    }

    [Fact]
    public void SetBool_writes_1_or_0_and_flushes_each_time_without_deleting_the_key()
    {
        _store.SetBool("door", true);
        Assert.Equal(1, _store.Flushed["door"]);
        _store.SetBool("door", false);
        Assert.Equal(0, _store.Flushed["door"]);
        Assert.True(_store.HasKey("door"));
        Assert.False(_store.GetBool("door", true));
        // Two writes give two flushes, so none is batched.
        Assert.Equal(2, _store.FlushCount);
    }
}
