/*
 * Checks a spot that moves the camera to another viewpoint when tapped. Both tests start at 1_1_1
 * with a spot leading to 1_1_2, and read the navigator's position after the taps. They differ in
 * what stands in the way: a second tap in the same frame, or a raised event flag.
 */
using Escape.Engine.Hosting;

namespace Escape.Game.Tests;

public class TapCameraMoveTests
{
    [Fact]
    public void A_move_spot_moves_the_view_and_a_second_tap_queued_in_the_same_frame_finds_the_old_viewpoint_closed()
    {
        TapCameraMove move = null!;
        CountingSpot other = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            move = s.Spot<TapCameraMove>("ToKitchen");
            move.MovePositionName = "1_1_2";
            other = s.Spot<CountingSpot>("Drawer");
        });
        var stage = rig.Load();
        rig.T.Step();

        // Both taps reach the input queue before the frame that handles them.
        var a = HeadlessInput.CanvasCentre(move.SceneObject);
        var b = HeadlessInput.CanvasCentre(other.SceneObject);
        foreach (var p in new[] { a, b })
        {
            rig.Host.Input.PointerMoved(p);
            rig.Host.Input.PointerPressed(p);
            rig.Host.Input.PointerReleased(p);
        }
        rig.T.Step();

        Assert.Equal("1_1_2", stage.Navigator!.CurrentPositionName);
        // The first tap has already moved the view, so the drawer's tap must not count although it
        // was queued before the move.
        Assert.Equal(0, other.Taps);
    }

    [Fact]
    public void A_move_spot_does_nothing_while_an_event_holds_the_gate()
    {
        TapCameraMove move = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            move = s.Spot<TapCameraMove>("ToKitchen");
            move.MovePositionName = "1_1_2";
        });
        var stage = rig.Load();
        // Raised before the frame runs, so the spot has seen the flag by the time it is tapped.
        ControlTapObject.onGoingEvent = true;
        rig.T.Step();
        rig.Tap(move.SceneObject);
        Assert.Equal("1_1_1", stage.Navigator!.CurrentPositionName);
    }
}
