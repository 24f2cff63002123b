namespace Escape.Game.Tests;

/// <summary>
/// The shipped stage standing still: its frames allocate nothing (a count, not a timing) and change nothing
/// the window would have to draw again; a move changes both back.
/// </summary>
public class SteadyStateTests
{
    [Fact]
    public void A_still_stage_allocates_nothing_per_frame_and_leaves_the_world_version_alone_until_the_view_moves()
    {
        using var stage = new StageContent();
        stage.LoadAndSettle();
        stage.T.Step(60);

        var version = stage.Host.World.Version;
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.T.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(version, stage.Host.World.Version);

        CameraManager.Instance!.ChangeCameraPosition("1_5_1");
        stage.T.Step();
        Assert.True(stage.Host.World.Version > version, "a move must be drawn");

        // The moved view settles into a still frame again.
        stage.T.Step(60);
        version = stage.Host.World.Version;
        stage.T.Step(60);
        Assert.Equal(version, stage.Host.World.Version);
    }
}
