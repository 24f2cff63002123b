namespace Escape.Desktop.Tests;

/// <summary>
/// What the renderer leaves out under a plain layer covering the canvas, and the fading curtain it folds into
/// what lies below, change nothing on screen: the same frames drawn layer by layer in full (<c>--draw-all</c>)
/// give the same pixels, but for rounding.
/// </summary>
public class SceneRendererWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("renderer-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private Screenshot Shot(string name, string window, int frames, params string[] extra)
    {
        var png = Path.Combine(_dir, name + ".png");
        var run = GameProcess.Run(new[] { "--scene", "Stage1Scene", "--window", window, "--frames", frames.ToString(), "--screenshot", png }.Concat(extra).ToArray());
        Assert.True(run.ExitCode == 0, run.ToString());
        return Screenshot.Load(png);
    }

    [WindowTheory]
    [InlineData("540x960", 30, false, "the curtain closed over the room")]
    [InlineData("540x960", 110, true, "the curtain half open")]
    [InlineData("540x960", 160, true, "the curtain nearly open")]
    [InlineData("600x900", 110, true, "the curtain half open, with bars beside the canvas")]
    [InlineData("540x960", 240, true, "the room after the start-up")]
    public void Layers_left_out_or_folded_give_the_frame_drawn_in_full(string window, int frame, bool roomShows, string what)
    {
        var quick = Shot("quick", window, frame);
        var full = Shot("full", window, frame, "--draw-all");

        Assert.Equal((full.Width, full.Height), (quick.Width, quick.Height));
        var worst = 0;
        var far = 0;
        for (var y = 0; y < full.Height; y++)
            for (var x = 0; x < full.Width; x++)
            {
                var (a, b) = (quick[x, y], full[x, y]);
                var d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                worst = Math.Max(worst, d);
                if (d > 2)
                    far++;
            }
        Assert.True(far == 0, $"{what}: {far} pixels differ by more than rounding (worst by {worst})");
        if (roomShows)
            Assert.True(full.Region(0, 0, full.Width, full.Height).Distinct().Count() > 50, $"{what}: the room does not show");
    }
}
