/*
 * Checks that a tap handler on a polygon hit area obeys the viewpoint and the open-menu flag. One
 * spot is tapped three times: from the wrong viewpoint, from its own, and with a menu open.
 */
using System.Numerics;
using Escape.Engine.Input;

namespace Escape.Game.Tests;

public class TapColliderCircleTests
{
    [Fact]
    public void The_polygon_twin_follows_the_same_gate()
    {
        CountingCircle circle = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            var obj = s.Object("Clock");
            obj.Transform.AnchoredPosition = new Vector2(0, -300);
            // A 100 by 100 square around the object's own position.
            obj.AddComponent<PolygonHitArea>().Points = new List<Vector2> { new(-50, -50), new(50, -50), new(50, 50), new(-50, 50) };
            circle = obj.AddComponent<CountingCircle>();
            circle.EnableCameraPositionName = "1_1_2";
        });
        var stage = rig.Load();
        rig.T.Step();
        Assert.False(circle.GetComponent<PolygonHitArea>()!.Enabled);
        rig.Tap(circle.SceneObject);
        rig.Tap(stage.Right!);
        rig.T.Step();
        Assert.True(circle.GetComponent<PolygonHitArea>()!.Enabled);
        rig.Tap(circle.SceneObject);
        ControlTapObject.isOpenUI = true;
        rig.T.Step();
        rig.Tap(circle.SceneObject);
        // Only the middle tap counts, since the first came at 1_1_1 and the last under the menu.
        Assert.Equal(1, circle.Taps);
    }
}
