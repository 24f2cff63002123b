namespace Escape.Desktop.Rendering;

/// <summary>
/// Gives memory back once the game holds still after a burst of work (a scene load, a round of pictures made
/// ahead). The runtime's heap only shrinks when it collects, and a still room allocates nothing, so it would
/// keep what loading and picture-making once needed for as long as the player looks; the C heap likewise keeps
/// its drawing threads' freed pages. One full collection and a trim, when nothing is being drawn or made and
/// enough was allocated since the last one, returns both.
/// </summary>
public sealed class IdleRelease
{
    /// <summary>Frames without a draw, and without a picture being made, before memory is given back: a second.</summary>
    public const int StillFrames = 60;

    /// <summary>Bytes allocated since the last release below which another is not worth its pause.</summary>
    public const long WorthBytes = 8L << 20;

    private readonly Func<long> _allocatedBytes;
    private readonly Action _release;
    private long _allocatedAtRelease;
    private int _still;

    /// <param name="allocatedBytes">Bytes allocated by the process so far.</param>
    /// <param name="release">Gives the memory back.</param>
    public IdleRelease(Func<long> allocatedBytes, Action release)
    {
        _allocatedBytes = allocatedBytes;
        _release = release;
    }

    /// <summary>
    /// The runtime's: a collection that compacts and returns every free page, on this thread (the pause shows in
    /// the frame figures; nothing is being drawn then).
    /// </summary>
    /// <param name="first">Lets go of what is kept only for reuse (pooled buffers, parsed pictures; the picture
    /// worker then trims the C heap), so the collection frees it too.</param>
    public static IdleRelease ForProcess(Action first) => new(() => GC.GetTotalAllocatedBytes(), () =>
    {
        first();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    });

    /// <summary>Frames without a draw or a picture being made, so far.</summary>
    public int StillFor => _still;

    /// <summary>Times memory was given back.</summary>
    public int Releases { get; private set; }

    /// <summary>A frame was drawn, or a picture is being made: the stillness starts again.</summary>
    public void Busy() => _still = 0;

    /// <summary>A frame went undrawn with nothing being made; true when memory was given back in it.</summary>
    public bool Still()
    {
        if (++_still != StillFrames)
            return false;
        var allocated = _allocatedBytes();
        if (allocated - _allocatedAtRelease < WorthBytes)
            return false;
        _release();
        Releases++;
        _allocatedAtRelease = _allocatedBytes();
        return true;
    }
}
