using System.Globalization;
using System.Numerics;

namespace Escape.Desktop.Tests;

/// <summary>
/// Real clicks on the widget sample's counting button, made with xdotool: every click counts however short it is,
/// and clicks land on what is drawn after the window changes size or goes full screen without a window manager.
/// </summary>
[Collection("Real pointer")]
public class WindowInputTests(PrivateDisplay display) : IDisposable
{
    private const string CountLine = "TapCounter: ";

    private readonly string _data = Directory.CreateTempSubdirectory("window-input-tests").FullName;
    private readonly SceneLayout _scene = new("WidgetSample");

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private RunningGame Start(out string window)
    {
        var game = RunningGame.StartOn(display.Name, _data, "--scene", _scene.Name, "--window", "540x960", "--dump-texts");
        window = game.Window();
        // Nothing else of the display may lie over it.
        game.Xdo("windowmove", "--sync", window, "0", "0");
        game.Xdo("windowraise", window);
        return game;
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Puts the pointer over a canvas point of a window of the given client size.</summary>
    private static void PointAt(RunningGame game, string window, (int Width, int Height) size, Vector2 canvas)
    {
        var p = CanvasViewport.Fit(size.Width, size.Height).CanvasToWindow(canvas);
        game.Xdo("mousemove", "--window", window, Px(p.X), Px(p.Y));
    }

    private static void WaitForCount(RunningGame game, int count) =>
        Assert.True(game.WaitForLine(l => l.EndsWith($"{CountLine}{count} taps", StringComparison.Ordinal)),
            $"the counter never reached {count}; it said: {game.Output.Split('\n').LastOrDefault(l => l.Contains(CountLine)) ?? "nothing"}\n{game.Output}");

    private static void CloseAndExpectCount(RunningGame game, int count)
    {
        game.Signal(RunningGame.SIGTERM);
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains($"[text] TapCounter/Caption: {count}", game.Output);
        Assert.DoesNotContain($"{CountLine}{count + 1} taps", game.Output);
    }

    [PointerWindowFact]
    public void A_hundred_clicks_of_ten_milliseconds_with_ten_millisecond_gaps_are_a_hundred_taps()
    {
        using var game = Start(out var window);
        PointAt(game, window, (540, 960), _scene.CanvasRect("TapCounter").Center);

        // Several clicks start and end between two frames: a poll of the button once a frame sees few of them.
        var clicks = Enumerable.Range(0, 100).SelectMany(_ => new[] { "mousedown", "1", "sleep", "0.01", "mouseup", "1", "sleep", "0.01" });
        game.Xdo(clicks.ToArray());

        WaitForCount(game, 100);
        CloseAndExpectCount(game, 100);
    }

    [PointerWindowFact]
    public void After_a_resize_and_a_full_screen_switch_no_window_manager_carried_out_clicks_land_on_what_is_drawn()
    {
        using var game = Start(out var window);
        var counter = _scene.CanvasRect("TapCounter");
        // Just left of the button, on the page: a click there must count nothing.
        var beside = new Vector2(counter.X - 20, counter.Center.Y);
        var size = (Width: 700, Height: 500);
        var taps = 0;
        void ClickBesideThenOn()
        {
            PointAt(game, window, size, beside);
            game.Xdo("click", "1");
            PointAt(game, window, size, counter.Center);
            game.Xdo("click", "1");
            WaitForCount(game, ++taps);
        }

        // A landscape window: the portrait picture sits between bars.
        game.Xdo("windowsize", "--sync", window, Px(size.Width), Px(size.Height));
        ClickBesideThenOn();

        // Full screen asks for the display's size; with no window manager the window keeps its own.
        PointAt(game, window, size, counter.Center);
        game.Xdo("key", "F11");
        Assert.True(game.WaitForLine(l => l.Contains("Full screen on", StringComparison.Ordinal)), game.Output);
        Assert.True(game.WaitForLine(l => l.Contains($"The window is {size.Width}x{size.Height}, not the", StringComparison.Ordinal)), game.Output);
        ClickBesideThenOn();

        // What is drawn agrees: the screenshot key captures the window's own size, the button where the clicks went.
        game.Xdo("key", "space");
        Assert.True(game.WaitForLine(l => l.Contains("✅", StringComparison.Ordinal) && l.Contains("screenshot_", StringComparison.Ordinal)), game.Output);
        var shot = Screenshot.Load(Assert.Single(Directory.GetFiles(Path.Combine(_data, "Screenshots"), "*.png")));
        Assert.Equal(size, (shot.Width, shot.Height));
        var onButton = CanvasViewport.Fit(size.Width, size.Height).CanvasToWindow(counter.Center + new Vector2(0, 40));
        Assert.True(Screenshot.Near(shot[(int)onButton.X, (int)onButton.Y], 0x7a, 0x4f, 0xa0), $"{shot[(int)onButton.X, (int)onButton.Y]} where the button is");

        // And back to the window.
        game.Xdo("key", "F11");
        Assert.True(game.WaitForLine(l => l.Contains($"Full screen off: drawing {size.Width}x{size.Height}.", StringComparison.Ordinal)), game.Output);
        ClickBesideThenOn();

        CloseAndExpectCount(game, taps);
    }
}
