namespace Escape.Desktop.Tests;

/// <summary>
/// The draw skip in the real window, read from the frame counts the game writes with <c>--stats</c> (counts, not
/// timings): the still house draws nothing, a move draws again, and the screenshot after it shows the new view.
/// </summary>
public class DrawSkipWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("draw-skip-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // frame -> frames drawn so far, from the figures lines ("frame ms cpu rss alloc drawn skipped worst textures managed").
    private static Dictionary<int, int> Drawn(string stats) =>
        File.ReadLines(stats)
            .Select(l => l.Split(' '))
            .Where(p => p.Length == 10 && int.TryParse(p[0], out _))
            .ToDictionary(p => int.Parse(p[0]), p => int.Parse(p[5]));

    [WindowFact]
    public void The_still_house_draws_no_frame_and_a_move_draws_the_new_view()
    {
        var stats = Path.Combine(_dir, "stats.txt");
        var still = Path.Combine(_dir, "still.png");
        var moved = Path.Combine(_dir, "moved.png");

        var stay = GameProcess.Run("--scene", "Stage1Scene", "--frames", "420", "--window", "540x960", "--stats", stats, "--screenshot", still);
        Assert.True(stay.ExitCode == 0, stay.ToString());
        var drawn = Drawn(stats);
        Assert.True(drawn[270] > 0, "the start-up was never drawn");
        Assert.Equal(drawn[270], drawn[390]);

        var go = GameProcess.Run("--scene", "Stage1Scene", "--frames", "420", "--window", "540x960", "--stats", stats, "--goto", "1_5_1@300", "--screenshot", moved);
        Assert.True(go.ExitCode == 0, go.ToString());
        drawn = Drawn(stats);
        Assert.True(drawn[300] > drawn[270], "the move was not drawn");
        Assert.Equal(drawn[330], drawn[390]);
        Assert.NotEqual(Screenshot.Load(still).Region(0, 80, 540, 720).ToArray(), Screenshot.Load(moved).Region(0, 80, 540, 720).ToArray());
    }
}
