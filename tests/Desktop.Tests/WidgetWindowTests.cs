using System.Numerics;
using Escape.Engine.Mathematics;

namespace Escape.Desktop.Tests;

/// <summary>The widget sample scene in a real window: how each widget looks, after a click on the field and one on the pad.</summary>
public class WidgetWindowTests : IDisposable
{
    private static readonly (int R, int G, int B) Background = (0xf4, 0xec, 0xdc);

    private readonly string _dir = Directory.CreateTempSubdirectory("widget-tests").FullName;
    private readonly SceneLayout _scene = new("WidgetSample");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private (Screenshot Shot, CanvasViewport Viewport) Run()
    {
        var png = Path.Combine(_dir, "widgets.png");
        var field = _scene.CanvasRect("Field").Center;
        var pad = _scene.CanvasRect("Pad").Center;
        // Clicks come once the window has settled; the screenshot comes 15 frames after the field's click, inside
        // the visible half of the caret's blink.
        var result = GameProcess.Run("--scene", _scene.Name, "--frames", "50", "--window", "540x960", "--screenshot", png,
            "--click", FormattableString.Invariant($"{pad.X},{pad.Y}@30"),
            "--click", FormattableString.Invariant($"{field.X},{field.Y}@35"));
        Assert.True(result.ExitCode == 0, result.ToString());
        var shot = Screenshot.Load(png);
        return (shot, CanvasViewport.Fit(shot.Width, shot.Height));
    }

    private static (int R, int G, int B)[] Pixels(Screenshot shot, CanvasViewport viewport, Rect canvas, float inset = 6)
    {
        var min = viewport.CanvasToWindow(canvas.Min + new Vector2(inset));
        var max = viewport.CanvasToWindow(canvas.Max - new Vector2(inset));
        return shot.Region(min.X, min.Y, max.X - min.X, max.Y - min.Y).ToArray();
    }

    private static (int R, int G, int B) At(Screenshot shot, CanvasViewport viewport, Vector2 canvas)
    {
        var p = viewport.CanvasToWindow(canvas);
        return shot[(int)p.X, (int)p.Y];
    }

    [WindowFact]
    public void Widgets_look_as_their_state_says()
    {
        var (shot, viewport) = Run();

        // A button that is not interactable is drawn dimmed (half-transparent grey tint over the page).
        var live = At(shot, viewport, _scene.CanvasRect("LiveButton").Min + new Vector2(10));
        var dimmed = At(shot, viewport, _scene.CanvasRect("DimmedButton").Min + new Vector2(10));
        Assert.True(Screenshot.Near(live, 0x3b, 0x6e, 0xa8), $"live button {live}");
        Assert.False(Screenshot.Near(dimmed, 0x3b, 0x6e, 0xa8, 30), $"dimmed button {dimmed}");
        Assert.True(Screenshot.Luminance(dimmed) > Screenshot.Luminance(live) + 30, $"dimmed {dimmed} is not lighter than {live}");

        // The toggle that is on shows its checkmark; the one that is off does not.
        Assert.True(Screenshot.Near(At(shot, viewport, _scene.CanvasRect("ToggleOn").Center), 0x3a, 0xa6, 0x55));
        Assert.True(Screenshot.Near(At(shot, viewport, _scene.CanvasRect("ToggleOff").Center), 0x8a, 0x8a, 0x8a));

        // The slider at 0.5 fills its left half.
        var slider = _scene.CanvasRect("Slider");
        Assert.True(Screenshot.Near(At(shot, viewport, new Vector2(slider.X + slider.Width * 0.25f, slider.Center.Y)), 0xe0, 0x7a, 0x2e));
        Assert.True(Screenshot.Near(At(shot, viewport, new Vector2(slider.X + slider.Width * 0.75f, slider.Center.Y)), 0x8a, 0x8a, 0x8a));

        // The clicked field shows its placeholder and, at its left edge, the caret.
        var field = _scene.CanvasRect("Field");
        var placeholder = Pixels(shot, viewport, new Rect(field.X + 200, field.Y, 500, field.Height));
        Assert.Contains(placeholder, c => Screenshot.Luminance(c) is > 110 and < 200);
        var caretZone = Pixels(shot, viewport, new Rect(field.X + 24, field.Y + 20, 14, field.Height - 40), inset: 0);
        Assert.True(caretZone.Count(c => Screenshot.Luminance(c) < 90) > 10, "no caret at the start of the focused field");

        // The click on the pad left a dot of the stroke colour there, and nothing elsewhere.
        var pad = _scene.CanvasRect("Pad");
        Assert.True(Screenshot.Luminance(At(shot, viewport, pad.Center)) < 60);
        Assert.True(Screenshot.Near(At(shot, viewport, pad.Center + new Vector2(200, 0)), 255, 255, 255));

        // The scroll view shows the top of its content and clips the rest: below it is the page, not the green row.
        var scroll = _scene.CanvasRect("Scroll");
        Assert.True(Screenshot.Near(At(shot, viewport, scroll.Center), 0xd0, 0x40, 0x40));
        Assert.All(Pixels(shot, viewport, new Rect(scroll.X, scroll.Y + scroll.Height + 10, scroll.Width, 150)),
            c => Assert.True(Screenshot.Near(c, Background.R, Background.G, Background.B), $"{c} below the scroll view"));
    }

    [WindowFact]
    public void Typed_text_and_editing_keys_reach_the_focused_field()
    {
        var field = _scene.CanvasRect("Field").Center;
        // The click comes once the window has settled, as a player's would.
        var result = GameProcess.Run("--scene", _scene.Name, "--frames", "46", "--window", "540x960", "--dump-texts",
            "--click", FormattableString.Invariant($"{field.X},{field.Y}@35"),
            "--type", "鍵を@38", "--type", "key@39", "--key", "Backspace@41");
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("[text] Field/Text: 鍵をke", result.Output);
    }

    [WindowFact]
    public void The_screenshot_key_saves_a_numbered_picture_of_the_window()
    {
        var data = Path.Combine(_dir, "data");
        var result = GameProcess.Run(new Dictionary<string, string?> { ["ESCAPE_DATA_DIR"] = data },
            "--scene", _scene.Name, "--frames", "12", "--window", "540x960", "--key", "Space@5");
        Assert.True(result.ExitCode == 0, result.ToString());
        var file = Path.Combine(data, "Screenshots", "screenshot_540x960_1.png");
        Assert.True(File.Exists(file), $"no {file}\n{result}");
        Assert.Contains("スクリーンショット撮影", result.Output);
        var shot = Screenshot.Load(file);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        var viewport = CanvasViewport.Fit(540, 960);
        Assert.True(Screenshot.Near(At(shot, viewport, _scene.CanvasRect("LiveButton").Min + new Vector2(10)), 0x3b, 0x6e, 0xa8));
    }
}
