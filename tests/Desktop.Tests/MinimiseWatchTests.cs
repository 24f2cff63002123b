/*
 * Drives MinimiseWatch with a window state the test controls and listens to the AppLifecycle it
 * reports to. Each frame updates the watch first and the lifecycle second.
 */
using Escape.Desktop.Platform;
using Escape.Engine.Services;
using Escape.Engine.Timing;

namespace Escape.Desktop.Tests;

public class MinimiseWatchTests
{
    [Fact]
    public void Only_a_minimise_and_a_restore_move_the_app_to_the_background_and_back()
    {
        var app = new AppLifecycle();
        var states = new List<AppState>();
        app.StateChanged += states.Add;
        // Three-valued: null means the state cannot be read.
        bool? minimised = false;
        var watch = new MinimiseWatch(() => minimised, app);
        var clock = new Clock();
        void Frame()
        {
            watch.Update();
            app.Update(clock);
        }

        Frame();
        Frame();
        Assert.Empty(states);
        minimised = true;
        Frame();
        Frame();
        // The state cannot be read for a while: nothing is reported.
        minimised = null;
        Frame();
        minimised = true;
        Frame();
        minimised = false;
        Frame();
        Frame();

        // Eight frames give just two changes: repeated states are silent, and the unreadable frame
        // between two minimised ones does not count as a restore.
        Assert.Equal([AppState.Background, AppState.Foreground], states);
    }

    [Fact]
    public void A_window_whose_state_cannot_be_read_never_leaves_the_foreground()
    {
        var app = new AppLifecycle();
        // There is no window behind a zero handle.
        var watch = new MinimiseWatch(SdlWindowState.Reader(IntPtr.Zero), app);
        watch.Update();
        app.Update(new Clock());
        Assert.False(app.IsInBackground);
    }
}
