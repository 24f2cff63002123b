/*
 * Tests how platform services reach the game through the host's frame: app state changes, screen
 * captures, and saving preferences when the app goes to the background. Notifications and captures
 * are only noted when they are made, and their events and callbacks follow in the next services
 * update, which a host step normally runs. The tests therefore check twice, before the step that
 * nothing has happened yet and after it that each real change was reported once.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Services;
using Escape.Engine.Storage;
using Escape.Engine.Timing;

namespace Escape.Engine.Tests.Services;

[Collection("Engine statics")]
public class PlatformServicesTests
{
    /// <summary>
    /// Implements IFrameService as well, so the services call its Update each frame, where it
    /// throws.
    /// </summary>
    private sealed class BrokenCapture : IScreenCapture, IFrameService
    {
        public int ScreenWidth => 1;

        public int ScreenHeight => 1;

        public void Capture(string path, Action<bool>? done) { }

        public void Update(Clock clock) => throw new InvalidOperationException("capture broke");
    }

    [Fact]
    public void App_state_changes_arrive_in_the_next_frame_once_per_real_change_whatever_thread_reported_them()
    {
        using var t = new TestHost();
        var app = t.Host.Services.App;
        var seen = new List<string>();
        app.WentToBackground += () => seen.Add($"background {app.IsInBackground}");
        app.CameToForeground += () => seen.Add($"foreground {app.IsInBackground}");
        app.StateChanged += s => seen.Add($"state {(int)s}");
        // Reports from another thread, as a platform callback might. Join makes sure both notes
        // are in before the step, so they must merge into one change.
        var platform = new Thread(() =>
        {
            app.NotifyBackground();
            app.NotifyBackground();
        });
        platform.Start();
        platform.Join();
        Assert.Empty(seen);
        Assert.False(app.IsInBackground);
        t.Host.Step(1f / 60f);
        // Sent between frames: the list still shows only the background entries below, and the
        // foreground pair follows with the next step.
        app.NotifyForeground();
        app.NotifyForeground();
        // IsInBackground already has its new value when the events fire, and the specific event
        // comes before StateChanged.
        Assert.Equal(new[] { "background True", "state 0" }, seen);
        t.Host.Step(1f / 60f);
        Assert.Equal(new[] { "background True", "state 0", "foreground False", "state 1" }, seen);
    }

    [Fact]
    public void The_headless_capture_writes_a_png_creating_its_folder_and_reports_in_a_later_frame()
    {
        var folder = Path.Combine(Path.GetTempPath(), "escape-capture-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var capture = new HeadlessScreenCapture(folder);
            using var t = new TestHost();
            var services = new PlatformServices { Capture = capture };
            var results = new List<bool>();
            capture.Capture(Path.Combine("Screenshots", "screenshot_1080x1920_1.png"), results.Add);
            // Set after the first request and before the update, yet the first still reports true:
            // success is settled when Capture is called and only the report waits.
            capture.Fails = true;
            capture.Capture(Path.Combine("Screenshots", "screenshot_1080x1920_2.png"), results.Add);
            Assert.Empty(results);
            // These services belong to no host, so the test runs their frame update itself and
            // borrows the clock from one.
            services.Update(t.Host.Clock);
            Assert.Equal(new[] { true, false }, results);
            var written = Assert.Single(capture.Written);
            Assert.Equal(Path.Combine(folder, "Screenshots", "screenshot_1080x1920_1.png"), written);
            // Checks the four bytes that open a PNG file, so an empty or differently encoded file
            // fails.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(written)[..4]);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_service_failing_in_its_frame_update_is_logged_and_the_others_still_run()
    {
        var app = new AppLifecycle();
        using var t = new TestHost();
        // A second host carries the broken service, while the TestHost is there for its log sink.
        // Only the second one is stepped.
        var host = new GameHost(new HostOptions { Services = new PlatformServices { Capture = new BrokenCapture(), App = app } });
        var background = 0;
        // Notified before anyone subscribes. The handler still hears of it, because the event is
        // raised in the step and not here.
        app.NotifyBackground();
        app.WentToBackground += () => background++;
        host.Step(1f / 60f);
        Assert.Equal(1, background);
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains(nameof(BrokenCapture)) && m.Contains("capture broke")));
    }

    [Fact]
    public void Going_to_the_background_flushes_the_store_once_per_change()
    {
        var app = new AppLifecycle();
        var store = new MemoryPreferenceStore();
        using var t = new TestHost();
        var host = new GameHost(new HostOptions { Services = new PlatformServices { App = app }, Store = store });
        store.SetInt("BGMEnabled", 0);
        app.NotifyBackground();
        host.Step(1f / 60f);
        Assert.Equal(1, store.FlushCount);
        // Relaunch shows what a new launch would read. The default of 1 differs from the stored 0,
        // so getting 0 proves the value was saved.
        Assert.Equal(0, store.Relaunch().GetInt("BGMEnabled", 1));

        // The app is already in the background, so this is no change and causes no second flush.
        app.NotifyBackground();
        host.Step(1f / 60f);
        Assert.Equal(1, store.FlushCount);
    }

    [Fact]
    public void What_runs_before_a_flush_is_saved_with_it_and_a_failing_handler_stops_neither_the_others_nor_the_save()
    {
        var app = new AppLifecycle();
        var store = new MemoryPreferenceStore();
        using var t = new TestHost();
        var host = new GameHost(new HostOptions { Services = new PlatformServices { App = app }, Store = store });
        // Registered first on purpose: the handler below can only take effect if this exception
        // does not end the round.
        host.StoreFlushing += () => throw new InvalidOperationException("broken handler");
        host.StoreFlushing += () => store.SetInt("BGMEnabled", 1);
        store.SetInt("BGMEnabled", 0);

        app.NotifyBackground();
        host.Step(1f / 60f);
        // The test wrote 0 and the second handler wrote 1, so reading 1 proves that handlers run
        // before the values are saved.
        Assert.Equal(1, store.Relaunch().GetInt("BGMEnabled", -1));
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("broken handler")));

        store.SetInt("BGMEnabled", 0);
        // A direct flush raises the same event, so the handler turns the 0 into 1 again and the
        // count reaches 2.
        host.FlushStore();
        Assert.Equal(1, store.Relaunch().GetInt("BGMEnabled", -1));
        Assert.Equal(2, store.FlushCount);
    }
}
