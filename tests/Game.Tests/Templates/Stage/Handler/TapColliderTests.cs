/*
 * Checks when a tap handler's hit area is live: only while the navigator stands at the handler's
 * viewpoint and no menu, event or detail image holds the gate. Tests build a stage with counting
 * spots, change the viewpoint or a static ControlTapObject flag, run a frame so the handlers can
 * react, then compare the hit area and the tap count. Further tests cover queued taps, click
 * triggers, missing parts, and handlers switched off while the view moves.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Input;
using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

public class TapColliderTests
{
    public enum Gate { Open, Menu, Event, Detail }

    /// <summary>
    /// Sets the three flags together, so at most one is up and Open lowers them all.
    /// </summary>
    private static void Raise(Gate gate)
    {
        ControlTapObject.isOpenUI = gate == Gate.Menu;
        ControlTapObject.onGoingEvent = gate == Gate.Event;
        ControlTapObject.isOpenDetailImage = gate == Gate.Detail;
    }

    /// <summary>
    /// The viewpoint name must match exactly: a trailing space closes the spot, and an empty name
    /// is no wildcard.
    /// </summary>
    [Theory]
    [InlineData("1_1_1", Gate.Open, true)]
    [InlineData("1_1_1", Gate.Menu, false)]
    [InlineData("1_1_1", Gate.Event, false)]
    [InlineData("1_1_1", Gate.Detail, false)]
    [InlineData("1_1_2", Gate.Open, false)]
    [InlineData("1_1_1 ", Gate.Open, false)]
    [InlineData("", Gate.Open, false)]
    public void The_hit_area_is_live_only_at_its_viewpoint_with_the_gate_open(string viewpoint, Gate gate, bool tappable)
    {
        CountingSpot spot = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            spot = s.Spot<CountingSpot>("Spot", viewpoint);
        });
        rig.Load();
        Raise(gate);
        rig.T.Step();
        Assert.Equal(tappable, spot.GetComponent<BoxHitArea>()!.Enabled);
        // Taps whether or not the area is live, so the count proves that a disabled area really
        // blocks input.
        rig.Tap(spot.SceneObject);
        Assert.Equal(tappable ? 1 : 0, spot.Taps);
    }

    [Fact]
    public void Two_taps_queued_between_two_frames_on_a_spot_are_two_taps()
    {
        CountingSpot spot = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            spot = s.Spot<CountingSpot>("Spot");
        });
        rig.Load();
        rig.T.Step();
        var at = HeadlessInput.CanvasCentre(spot.SceneObject);

        // Both presses are queued with no frame between them, so the two must be counted
        // separately and not merged into one.
        for (var i = 0; i < 2; i++)
        {
            rig.Host.Input.PointerPressed(at);
            rig.Host.Input.PointerReleased(at);
        }
        rig.T.Step();

        Assert.Equal(2, spot.Taps);
    }

    [Fact]
    public void The_gate_reopens_on_the_next_frame_after_it_is_lowered()
    {
        CountingSpot spot = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            spot = s.Spot<CountingSpot>("Spot");
        });
        rig.Load();
        ControlTapObject.onGoingEvent = true;
        rig.T.Step();
        // This tap is lost, not kept for later: after the gate reopens only the second one counts.
        rig.Tap(spot.SceneObject);
        ControlTapObject.onGoingEvent = false;
        rig.T.Step();
        rig.Tap(spot.SceneObject);
        Assert.Equal(1, spot.Taps);
    }

    [Fact]
    public void Of_two_handlers_on_one_place_only_the_current_viewpoints_answers()
    {
        CountingSpot first = null!, second = null!;
        using var rig = new StageRig(s =>
        {
            // Both spots share slot 0, so a tap on either lands on the same point and only the
            // viewpoint decides who answers.
            s.AddNavigator();
            first = s.Spot<CountingSpot>("First", "1_1_1", slot: 0);
            second = s.Spot<CountingSpot>("Second", "1_1_2", slot: 0);
        });
        var stage = rig.Load();
        rig.T.Step();
        rig.Tap(first.SceneObject);
        Assert.Equal((1, 0), (first.Taps, second.Taps));

        rig.Tap(stage.Right!);
        Assert.Equal("1_1_2", stage.Navigator!.CurrentPositionName);
        // The view is now at 1_1_2, so the same point reaches the second spot and the first one's
        // count stays at 1.
        rig.Tap(second.SceneObject);
        Assert.Equal((1, 1), (first.Taps, second.Taps));
    }

    [Fact]
    public void Each_handler_adds_a_click_trigger_of_its_own_on_its_first_frame()
    {
        CountingSpot spot = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            spot = s.Spot<CountingSpot>("Spot");
            spot.SceneObject.AddComponent<PointerClickTrigger>();
        });
        // Loads the scene without running a frame, to see the object before the handler's first
        // frame; only the trigger added by hand is there.
        rig.Host.LoadSceneNow(StageRig.StageScene);
        Assert.Single(spot.SceneObject.GetComponents<PointerClickTrigger>());
        rig.T.Step();
        Assert.Equal(2, spot.SceneObject.GetComponents<PointerClickTrigger>().Count());
        rig.Tap(spot.SceneObject);
        // Two triggers sit on the object, yet one tap counts once, because the handler listens to
        // its own.
        Assert.Equal(1, spot.Taps);
    }

    [Fact]
    public void A_handler_without_its_hit_area_warns_once_and_a_stage_without_a_navigator_taps_nothing()
    {
        CountingSpot bare = null!, lonely = null!;
        // No navigator is added here, so the lonely spot has no current viewpoint to match and
        // must stay closed. The bare spot has a handler but no hit area.
        using var rig = new StageRig(s =>
        {
            var obj = s.Object("Bare");
            bare = obj.AddComponent<CountingSpot>();
            bare.EnableCameraPositionName = "1_1_1";
            lonely = s.Spot<CountingSpot>("Lonely");
        });
        rig.Load();
        rig.T.Step(3);
        // Three frames have run, so a warning repeated per frame would show up as more than one
        // line.
        Assert.Single(rig.T.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Room/Bare") && l.Message.Contains("BoxHitArea"));
        Assert.False(lonely.GetComponent<BoxHitArea>()!.Enabled);
        rig.Tap(lonely.SceneObject);
        Assert.Equal(0, lonely.Taps);
    }

    public enum Off { Component, Object }

    /// <summary>
    /// The handler misses the viewpoint change while it is off, so it has to bring its hit area up
    /// to date once it is back on. The two cases switch off the component alone or the whole
    /// object.
    /// </summary>
    [Theory]
    [InlineData(Off.Component)]
    [InlineData(Off.Object)]
    public void A_handler_switched_off_while_the_view_moved_follows_the_gate_when_switched_back_on(Off how)
    {
        CountingSpot spot = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            spot = s.Spot<CountingSpot>("Spot", "1_1_2");
        });
        var stage = rig.Load();
        rig.T.Step();
        Assert.False(spot.GetComponent<BoxHitArea>()!.Enabled);
        // Goes off at 1_1_1 with its area closed; the view then moves to 1_1_2, where the area
        // should be open.
        SwitchOn(false);
        rig.Tap(stage.Right!);
        rig.T.Step(2);
        SwitchOn(true);
        rig.T.Step();
        Assert.True(spot.GetComponent<BoxHitArea>()!.Enabled);
        rig.Tap(spot.SceneObject);
        Assert.Equal(1, spot.Taps);

        // And back: leaving the viewpoint while it is off must not leave its hit area on.
        SwitchOn(false);
        rig.Tap(stage.Left!);
        rig.T.Step(2);
        SwitchOn(true);
        rig.T.Step();
        Assert.False(spot.GetComponent<BoxHitArea>()!.Enabled);

        // Switches either the handler or its object, as the case asks, so both cases run the same
        // steps.
        void SwitchOn(bool on)
        {
            if (how == Off.Component)
                spot.Enabled = on;
            else
                spot.SceneObject.SetActive(on);
        }
    }

    [Fact]
    public void When_the_navigator_goes_the_hit_areas_go_off_with_it()
    {
        CountingSpot spot = null!;
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            spot = s.Spot<CountingSpot>("Spot");
        });
        var stage = rig.Load();
        rig.T.Step();
        Assert.True(spot.GetComponent<BoxHitArea>()!.Enabled);
        // The area was live a moment ago, so it has to be turned off actively when the navigator
        // disappears.
        SceneObject.Destroy(stage.Navigator!.SceneObject);
        rig.T.Step(2);
        Assert.False(spot.GetComponent<BoxHitArea>()!.Enabled);
        rig.Tap(spot.SceneObject);
        Assert.Equal(0, spot.Taps);
    }
}
