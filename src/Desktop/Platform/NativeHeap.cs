using System.Runtime.InteropServices;

namespace Escape.Desktop.Platform;

/// <summary>
/// The C library's heap, told to give memory back. Texture storage under software GL and the pictures being
/// drawn are large blocks freed again soon; once glibc's adaptive threshold has grown past them it keeps them
/// in its heap, and every drawing thread that allocates gets an arena of its own, so a long run holds on to
/// what it freed. A fixed threshold maps such blocks and unmaps them on free; two arenas are plenty.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int ArenaMax = -8; // M_ARENA_MAX

    /// <summary>Blocks from this size up are mapped on their own and returned when freed.</summary>
    public const int LargeBlockBytes = 256 * 1024;

    /// <summary>Call first thing, before any drawing thread starts. Does nothing off glibc.</summary>
    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocOption(MmapThreshold, LargeBlockBytes);
            MallocOption(ArenaMax, 2);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own habits.
        }
    }

    /// <summary>
    /// Hands the heap's free pages back to the system, in every arena (the drawing threads' included): what a burst
    /// of picture-making freed otherwise stays counted against the game. Does nothing off glibc.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallocOption(int option, int value);
}
