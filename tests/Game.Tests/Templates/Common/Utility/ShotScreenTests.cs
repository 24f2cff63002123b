/*
 * Checks that ShotScreen turns a press of Space into a numbered screenshot file. A headless
 * capture records the paths it was asked to write, and the user data folder is redirected to a
 * temporary one through an environment variable. The constructor sets that variable before each
 * test and Dispose puts the old value back.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

public sealed class ShotScreenTests : IDisposable
{
    private readonly TempContent _data = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the value before it is
    /// overwritten.
    /// </summary>
    private readonly string? _oldDataDir = Environment.GetEnvironmentVariable(UserDataPaths.OverrideVariable);

    public ShotScreenTests() => Environment.SetEnvironmentVariable(UserDataPaths.OverrideVariable, _data.Root);

    public void Dispose()
    {
        // The variable belongs to the whole process, so it is restored before the folder it points
        // to is disposed.
        Environment.SetEnvironmentVariable(UserDataPaths.OverrideVariable, _oldDataDir);
        _data.Dispose();
    }

    private static GameTestHost Host(HeadlessScreenCapture capture) =>
        new(services: new PlatformServices { Capture = capture });

    [Fact]
    public void Space_writes_numbered_files_into_the_user_data_folder_and_logs_after_writing()
    {
        var capture = new HeadlessScreenCapture { ScreenWidth = 1080, ScreenHeight = 2340 };
        using var t = Host(capture);
        t.AddRoot("tool").AddComponent<ShotScreen>();
        t.Step();
        t.Host.PressKey(Key.Space);
        // Both presses come before the next step, and each must still get its own number.
        t.Host.PressKey(Key.Space);
        t.Step();
        var folder = Path.Combine(_data.Root, "Screenshots");
        Assert.Equal(new[] { "screenshot_1080x2340_1.png", "screenshot_1080x2340_2.png" },
            capture.Written.Select(Path.GetFileName));
        Assert.All(capture.Written, p => Assert.Equal(folder, Path.GetDirectoryName(p)));
        Assert.True(t.Logs.Contains(LogLevel.Info, "✅ スクリーンショット撮影: " + Path.Combine(folder, "screenshot_1080x2340_1.png")));
    }

    [Fact]
    public void The_counter_continues_past_files_of_an_earlier_run_and_a_failed_capture_is_not_reported_as_taken()
    {
        _data.Write("Screenshots/screenshot_1080x1920_7.png", "old");
        // Numbers are counted per screen size: the 30 here belongs to 800x600 and is passed over,
        // so the next 1080x1920 file is 8.
        _data.Write("Screenshots/screenshot_800x600_30.png", "other size");
        var capture = new HeadlessScreenCapture();
        using var t = Host(capture);
        t.AddRoot("tool").AddComponent<ShotScreen>();
        t.Step();
        t.Host.PressKey(Key.Space);
        Assert.Equal("screenshot_1080x1920_8.png", Path.GetFileName(capture.Written.Single()));
        Assert.Equal("old", File.ReadAllText(Path.Combine(_data.Root, "Screenshots/screenshot_1080x1920_7.png")));

        capture.Fails = true;
        t.Logs.Clear();
        t.Host.PressKey(Key.Space);
        t.Step();
        Assert.False(t.Logs.Any(LogLevel.Info, m => m.StartsWith("✅")));
        // The failed attempt uses the next number, 9, and is reported as an error naming that
        // file.
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("screenshot_1080x1920_9.png")));
    }

    [Fact]
    public void A_copy_from_a_reloaded_scene_does_not_capture_a_second_time()
    {
        var capture = new HeadlessScreenCapture();
        var scenes = new CodeSceneSource().Add("Title", () =>
        {
            var root = new SceneObject("tool");
            root.AddComponent<ShotScreen>();
            return root;
        });
        using var t = new GameTestHost(scenes, services: new PlatformServices { Capture = capture });
        t.Host.LoadSceneNow("Title");
        // Loading the same scene twice builds the tool twice, yet one press may write only one
        // file.
        t.Host.LoadSceneNow("Title");
        t.Step();
        t.Host.PressKey(Key.Space);
        Assert.Single(capture.Written);
    }
}
