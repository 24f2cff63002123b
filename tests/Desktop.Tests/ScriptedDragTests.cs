/*
 * Parses one --drag value, points separated by semicolons and then a start frame, and follows the
 * pointer position and button state it gives frame by frame.
 */
using System.Numerics;

namespace Escape.Desktop.Tests;

public class ScriptedDragTests
{
    [Fact]
    public void A_drag_presses_at_the_first_point_moves_through_the_others_and_releases_at_the_last()
    {
        var o = LaunchOptions.Parse(["--drag", "100,200;400,200;400,500@10"]);
        Assert.Empty(o.Problems);
        var drag = Assert.Single(o.Drags);
        var legs = ScriptedDrag.FramesPerLeg;

        Assert.Null(drag.At(9));
        Assert.Equal((new Vector2(100, 200), true), drag.At(10));
        // Halfway through the first leg x is midway between 100 and 400.
        Assert.Equal((new Vector2(250, 200), true), drag.At(10 + legs / 2));
        Assert.Equal((new Vector2(400, 200), true), drag.At(10 + legs));
        Assert.Equal((new Vector2(400, 500), true), drag.At(10 + 2 * legs));
        Assert.Equal((new Vector2(400, 500), false), drag.At(drag.ReleaseFrame));
        // The button stays down on the frame that reaches the last point and comes up on the next
        // one.
        Assert.Equal(10 + 2 * legs + 1, drag.ReleaseFrame);
        Assert.Null(drag.At(drag.ReleaseFrame + 1));
    }
}
