namespace Escape.Desktop.Tests;

/// <summary>The house in the real window: it opens at its start viewpoint, and the view turns when its cursor is clicked.</summary>
public class StageWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("stage-window-tests").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // The stage's start-up lifts its curtain after three seconds, 180 frames.
    private Screenshot Shoot(string name, params string[] extra)
    {
        var png = Path.Combine(_dir, name + ".png");
        var result = GameProcess.Run(new[] { "--scene", "Stage1Scene", "--frames", "230", "--screenshot", png, "--window", "540x960" }.Concat(extra).ToArray());
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(File.Exists(png), "no screenshot was written\n" + result);
        Assert.DoesNotContain("[error]", result.All);
        return Screenshot.Load(png);
    }

    // The room view: canvas y 160 to 1600, half size in a 540 x 960 window.
    private static (int R, int G, int B)[] Room(Screenshot shot) => shot.Region(0, 80, 540, 720).ToArray();

    [WindowFact]
    public void The_house_opens_at_its_start_viewpoint_and_a_click_on_the_right_cursor_turns_the_view()
    {
        var start = Shoot("start");
        var room = Room(start);
        Assert.True(room.Distinct().Count() > 200, "the start viewpoint is nearly blank");
        // The right cursor: a teal disc at canvas (1000, 880).
        Assert.Contains(start.Region(480, 420, 40, 40), c => c.G > c.R + 20 && c.B > c.R + 20);

        var turned = Room(Shoot("turned", "--click", "1000,880@200"));
        var changed = room.Zip(turned).Count(p => p.First != p.Second);
        Assert.True(changed > room.Length / 4, $"only {changed} of {room.Length} room pixels changed after the turn");
    }

    [WindowFact]
    public void A_scripted_move_shows_another_viewpoint_and_an_unknown_one_leaves_the_view_as_it_was()
    {
        var start = Room(Shoot("start"));
        var kitchen = Room(Shoot("kitchen", "--goto", "2_12_1@200"));
        Assert.True(start.Zip(kitchen).Count(p => p.First != p.Second) > start.Length / 4, "the move to the kitchen shows no other picture");

        var png = Path.Combine(_dir, "nowhere.png");
        var result = GameProcess.Run("--scene", "Stage1Scene", "--frames", "230", "--screenshot", png, "--window", "540x960", "--goto", "9_9_9@200");
        Assert.Contains("9_9_9", result.All);
        Assert.Equal(start, Room(Screenshot.Load(png)));
    }
}
