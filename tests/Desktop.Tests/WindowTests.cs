/*
 * Starts the game as a separate process for a fixed number of frames and judges it from outside,
 * by its exit code, its printed lines and a saved screenshot. The picture tests go through
 * RunSample, then use the returned viewport to turn canvas rectangles of the sample scene into
 * window pixels before reading colours. The click tests go through Click, which passes a canvas
 * point to the game and reads the texts it dumps. The sound tests run the game directly and look
 * for the missing-device warning.
 */
using System.Numerics;
using Escape.Desktop.Audio;
using Escape.Engine.Mathematics;

namespace Escape.Desktop.Tests;

/// <summary>The real game in a real window: started as a process, driven by its test options, judged by its screenshot and output.</summary>
public class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own folder,
    /// and Dispose removes it with the screenshots inside.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("window-tests").FullName;
    private readonly SceneLayout _sample = new("SampleScene");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The exit code and the file are checked before loading, so a crashed game fails with its
    /// output rather than with an image error. The viewport is fitted to the size of the picture
    /// itself, not to the requested size.
    /// </summary>
    private (GameProcess.Result Result, Screenshot Shot, CanvasViewport Viewport) RunSample(int width, int height, params string[] extra)
    {
        var png = Path.Combine(_dir, $"sample-{width}x{height}.png");
        var result = GameProcess.Run(new[] { "--scene", _sample.Name, "--frames", "30", "--screenshot", png, "--window", $"{width}x{height}" }.Concat(extra).ToArray());
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(File.Exists(png), "no screenshot was written\n" + result);
        var shot = Screenshot.Load(png);
        return (result, shot, CanvasViewport.Fit(shot.Width, shot.Height));
    }

    /// <summary>
    /// The corner goes through the full mapping, bars included, while width and height are lengths
    /// and are only scaled.
    /// </summary>
    private static (float X, float Y, float W, float H) ToWindow(CanvasViewport viewport, Rect canvas)
    {
        var min = viewport.CanvasToWindow(canvas.Min);
        return (min.X, min.Y, canvas.Width * viewport.Scale, canvas.Height * viewport.Scale);
    }

    [WindowFact]
    public void The_sample_scene_shows_its_picture_and_its_texts()
    {
        var (_, shot, viewport) = RunSample(540, 960);
        Assert.Equal((540, 960), (shot.Width, shot.Height));

        var all = shot.Region(0, 0, shot.Width, shot.Height).ToArray();
        Assert.True(all.Distinct().Count() > 50, "the screenshot is nearly blank");

        // the picture: its sky and its roof
        var (ax, ay, aw, ah) = ToWindow(viewport, _sample.CanvasRect("Picture"));
        var artPixels = shot.Region(ax, ay, aw, ah).ToArray();
        Assert.Contains(artPixels, c => Screenshot.Near(c, 0x8f, 0xcb, 0xef));
        Assert.Contains(artPixels, c => Screenshot.Near(c, 0xb5, 0x45, 0x2f));

        // the title: dark text on the light background
        var (tx, ty, tw, th) = ToWindow(viewport, _sample.CanvasRect("Title"));
        var title = shot.Region(tx, ty, tw, th).ToArray();
        // Dark and light pixels are both counted, because a solid block of either colour would
        // satisfy one check alone.
        Assert.True(title.Count(c => Screenshot.Luminance(c) < 90) > 100, "no dark text pixels in the title");
        Assert.True(title.Count(c => Screenshot.Luminance(c) > 200) > 100, "no light background around the title");

        // the button: light caption on the blue
        var (bx, by, bw, bh) = ToWindow(viewport, _sample.CanvasRect("Button"));
        var button = shot.Region(bx, by, bw, bh).ToArray();
        Assert.Contains(button, c => Screenshot.Near(c, 0x3b, 0x6e, 0xa8));
        Assert.True(button.Count(c => Screenshot.Luminance(c) > 220) > 50, "no light caption pixels on the button");
    }

    [WindowFact]
    public void A_wide_window_shows_the_canvas_pillarboxed_between_black_bars()
    {
        var (_, shot, viewport) = RunSample(900, 600);
        // The canvas centre is (540, 960), so the canvas is 1080x1920. In 900x600 the height
        // limits the scale to 0.3125, the picture is 337.5 wide, and each side bar is about 281
        // pixels.
        Assert.True(viewport.OffsetX > 100);
        // One-pixel columns near the left edge, just short of the canvas and near the right edge:
        // the left bar is tested at both its ends.
        foreach (var x in new[] { 2, (int)viewport.OffsetX - 3, shot.Width - 3 })
            Assert.All(shot.Region(x, 0, 1, shot.Height), c => Assert.Equal((0, 0, 0), c));
        var centre = viewport.CanvasToWindow(new Vector2(540, 960));
        Assert.NotEqual((0, 0, 0), shot[(int)centre.X, (int)centre.Y]);
        var (ax, ay, aw, ah) = ToWindow(viewport, _sample.CanvasRect("Picture"));
        Assert.Contains(shot.Region(ax, ay, aw, ah), c => Screenshot.Near(c, 0x8f, 0xcb, 0xef, 16));
    }

    [WindowFact]
    public void A_tall_window_shows_the_canvas_letterboxed_between_black_bars()
    {
        var (_, shot, viewport) = RunSample(500, 1000);
        // Here the width limits the scale: 500 / 1080 is about 0.463, the picture is about 889
        // high, and about 56 pixels remain above and below it.
        Assert.True(viewport.OffsetY > 20);
        Assert.All(shot.Region(0, 0, shot.Width, 2), c => Assert.Equal((0, 0, 0), c));
        Assert.All(shot.Region(0, shot.Height - 2, shot.Width, 2), c => Assert.Equal((0, 0, 0), c));
        // Only the mapped corner matters, so the rectangle has no size; (10, 10) lies just inside
        // the canvas, where the page must already be drawn.
        var (bx, by, _, _) = ToWindow(viewport, new Rect(10, 10, 0, 0));
        Assert.NotEqual((0, 0, 0), shot[(int)bx, (int)by]);
    }

    [WindowFact]
    public void Without_a_sound_device_the_game_runs_silently_and_says_so_once()
    {
        // Linux lists its sound cards in this file; a missing file counts as no card.
        var noSoundCard = !File.Exists("/proc/asound/cards") || File.ReadAllText("/proc/asound/cards").Contains("no soundcards");
        var result = GameProcess.Run("--scene", _sample.Name, "--frames", "20");
        Assert.True(result.ExitCode == 0, result.ToString());
        var count = CountOf(result.All, DesktopAudio.NoDeviceWarning);
        // Without a card the warning must come exactly once. A listed card may still fail to open,
        // so there one warning is allowed but not required.
        if (noSoundCard)
            Assert.Equal(1, count);
        else
            Assert.InRange(count, 0, 1);
    }

    [WindowFact]
    public void With_a_sound_device_nothing_is_said_about_sound()
    {
        // This selects OpenAL Soft's null output, which opens without hardware, so the result does
        // not depend on the machine.
        var result = GameProcess.Run(new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "null" }, "--scene", _sample.Name, "--frames", "5");
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain(DesktopAudio.NoDeviceWarning, result.All);
    }

    [WindowFact]
    public void A_click_on_the_button_changes_the_label()
    {
        // The run without a click proves that the Label line is normally printed, which gives its
        // absence after a click a meaning.
        var before = Click(540, 960, null);
        Assert.Contains($"[text] Label: {_sample.Text("Label")}", before.Output);
        // Exact window, and windows with bars on either axis: the click goes through the same mapping.
        foreach (var (w, h) in new[] { (540, 960), (1400, 900), (400, 1000) })
        {
            var button = _sample.CanvasRect("Button");
            var result = Click(w, h, button.Center);
            Assert.Contains($"[text] ClickedLabel: {_sample.Text("ClickedLabel")}", result.Output);
            Assert.DoesNotContain("[text] Label:", result.Output);
        }
    }

    /// <summary>
    /// The click falls on frame 10 of 20, leaving frames for the label to change before the run
    /// ends. Coordinates are canvas units, and invariant formatting keeps a decimal comma from
    /// being mixed up with the comma between X and Y. A null point runs without a click.
    /// </summary>
    private GameProcess.Result Click(int w, int h, Vector2? at)
    {
        var args = new List<string> { "--scene", _sample.Name, "--frames", "20", "--window", $"{w}x{h}", "--dump-texts" };
        if (at is { } p)
            args.AddRange(new[] { "--click", FormattableString.Invariant($"{p.X},{p.Y}@10") });
        var result = GameProcess.Run(args.ToArray());
        Assert.True(result.ExitCode == 0, result.ToString());
        return result;
    }

    private static int CountOf(string text, string part)
    {
        var count = 0;
        // The search resumes after the whole match, so overlaps are not counted: "aa" occurs once
        // in "aaa". The part must not be empty, or the index would never advance.
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal))
            count++;
        return count;
    }
}
