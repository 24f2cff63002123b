using Escape.Desktop.Rendering;

namespace Escape.Desktop.Tests;

/// <summary>
/// When the window gives memory back: once per stillness, a second after the last drawn (or busy) frame, and
/// only when enough was allocated since the last time; any draw in between starts the count again.
/// </summary>
public class IdleReleaseTests
{
    private long _allocated;
    private int _released;

    private IdleRelease Make() => new(() => _allocated, () => _released++);

    private static int StillFor(IdleRelease idle, int frames)
    {
        var releasedIn = 0;
        for (var i = 0; i < frames; i++)
            if (idle.Still())
                releasedIn++;
        return releasedIn;
    }

    [Theory]
    // allocated before the stillness, still frames -> releases
    [InlineData(IdleRelease.WorthBytes, IdleRelease.StillFrames - 1, 0)]
    [InlineData(IdleRelease.WorthBytes, IdleRelease.StillFrames, 1)]
    [InlineData(IdleRelease.WorthBytes, IdleRelease.StillFrames * 10, 1)]
    [InlineData(IdleRelease.WorthBytes - 1, IdleRelease.StillFrames * 10, 0)]
    public void A_long_enough_stillness_after_enough_work_gives_memory_back_once(long allocated, int frames, int releases)
    {
        var idle = Make();
        _allocated = allocated;
        Assert.Equal(releases, StillFor(idle, frames));
        Assert.Equal(releases, _released);
        Assert.Equal(releases, idle.Releases);
    }

    [Fact]
    public void A_drawn_frame_restarts_the_count_and_a_later_stillness_releases_only_after_new_work()
    {
        var idle = Make();
        _allocated = IdleRelease.WorthBytes * 2;
        StillFor(idle, IdleRelease.StillFrames - 1);
        idle.Busy();
        Assert.Equal(0, StillFor(idle, IdleRelease.StillFrames - 1));
        Assert.Equal(1, StillFor(idle, 1));

        // Nothing allocated since: the next stillness costs no pause.
        idle.Busy();
        Assert.Equal(0, StillFor(idle, IdleRelease.StillFrames * 2));

        _allocated += IdleRelease.WorthBytes;
        idle.Busy();
        Assert.Equal(1, StillFor(idle, IdleRelease.StillFrames * 2));
        Assert.Equal(2, _released);
    }
}
