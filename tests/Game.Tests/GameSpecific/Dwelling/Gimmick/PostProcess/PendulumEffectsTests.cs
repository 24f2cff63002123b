/*
 * Checks PendulumEffects by two routes: the reveal started with PlayOpenSequence, and the watch
 * that swings the picture when the camera reaches the target viewpoint. Bench builds the scene and
 * seeds the store, GoTo moves the camera through the CameraManager singleton, and Swings runs the
 * frames while it reads Angle. Time moves only when the stage is stepped or advanced, so a camera
 * change must be followed by frames before its effect is judged. The singleton is shared state,
 * and tests in one xUnit collection do not run in parallel.
 */
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>
/// The pendulum: its short reveal without the event panel, and the watch that swings it through its pattern on each
/// arrival at the clock and stops it, at rest, when the player leaves.
/// </summary>
[Collection("Game statics")]
public class PendulumEffectsTests
{
    private const string Clock = "6_6_1";

    /// <summary>
    /// The far points of one full run, in order. The first two are both to +30, so the picture has
    /// to pass through rest between them for Swings to count two.
    /// </summary>
    private static readonly int[] Pattern = [30, 30, -30, 30, -30, 30];

    /// <summary>
    /// With working set, the flag is in the store before the stage loads, as after an earlier
    /// solve. Without a picture only the pendulumImage reference is null: the "Pendulum" object
    /// still exists and still appears in the screen strings.
    /// </summary>
    private static RevealBench<PendulumEffects> Bench(bool working = false, bool withPicture = true, string target = Clock)
    {
        var store = new MemoryPreferenceStore();
        if (working)
            store.SetInt(PendulumEffects.WorkingKey, 1);
        return new RevealBench<PendulumEffects>(
            [("Panel_6_6_1", true), ("Panel_6_6_2", false), ("Shown", false), ("Pendulum", true)],
            (r, o) =>
            {
                r.Panel_6_6_1 = o("Panel_6_6_1");
                r.Panel_6_6_2 = o("Panel_6_6_2");
                r.pendulumImage = withPicture ? o("Pendulum").Transform : null;
                r.targetCameraPosition = target;
                r.ShowObjects = [o("Shown")];
                r.HideObjects = [o("Panel_6_6_1")];
            }, store);
    }

    private static void GoTo(string viewpoint) => CameraManager.Instance!.ChangeCameraPosition(viewpoint);

    private static float Angle(RevealBench<PendulumEffects> bench)
    {
        // The remainder keeps the sign of the rotation, so both ends are folded back into -180 to
        // 180: a rotation of 330 reads as -30, and -330 reads as 30.
        var a = bench["Pendulum"].Transform.Rotation % 360;
        return a > 180 ? a - 360 : a < -180 ? a + 360 : a;
    }

    // Frame by frame for the given time: each swing's far point (signed, whole degrees), and whether it went back to rest
    // in between.
    private static List<int> Swings(RevealBench<PendulumEffects> bench, double seconds)
    {
        // Two thresholds keep a swing from being counted twice. A far point is taken on the first
        // frame beyond 29.5 degrees, and no other is taken until a frame comes within 0.5 of rest.
        // An angle of 29.7 is recorded as 30, and the frames spent near the top after it add
        // nothing.
        var swings = new List<int>();
        var atRest = true;
        for (var t = 0.0; t < seconds; t += RevealBench<PendulumEffects>.Frame)
        {
            bench.Stage.T.Step();
            var a = Angle(bench);
            if (atRest && Math.Abs(a) > 29.5f)
            {
                swings.Add((int)MathF.Round(a));
                atRest = false;
            }
            else if (Math.Abs(a) < 0.5f)
                atRest = true;
        }
        return swings;
    }

    /// <summary>
    /// The samples bracket two moments. Between 0.4 and 0.52 the controls finish fading out and
    /// Panel_6_6_1 gives way to Panel_6_6_2; between 0.98 and 1.02 the gate opens and the
    /// ShowObjects appear. The viewpoint stays 1_1_1 throughout, so the reveal makes no camera cut,
    /// and "panel" is absent from every row.
    /// </summary>
    [Theory]
    [InlineData(0.0, "1_1_1 held ui | Panel_6_6_1 Pendulum | played")]
    [InlineData(0.4, "1_1_1 held ui@~ | Panel_6_6_1 Pendulum | played")]
    [InlineData(0.52, "1_1_1 held ui@0 | Panel_6_6_2 Pendulum | played")]
    [InlineData(0.98, "1_1_1 held ui@0 | Panel_6_6_2 Pendulum | played")]
    [InlineData(1.02, "1_1_1 open ui@~ | Panel_6_6_2 Shown Pendulum | played")]
    public void The_reveal_opens_the_pendulum_window_with_the_gate_held_and_no_event_panel(double at, string screen)
    {
        using var bench = Bench();
        bench.AssertScreenAt(r => r.PlayOpenSequence(), at, screen);
    }

    [Fact]
    public void Arriving_at_the_clock_swings_the_pattern_once_then_it_rests_until_the_player_comes_back()
    {
        using var bench = Bench(working: true);
        bench.Load();

        GoTo(Clock);
        // 6.1 seconds is long enough for all six swings, and the checks after it show that the
        // pattern has ended rather than paused.
        Assert.Equal(Pattern, Swings(bench, 6.1));
        Assert.False(bench.Reveal.IsSwinging);
        Assert.Equal(0f, Angle(bench), 3);
        Assert.Empty(Swings(bench, 3));

        GoTo("1_1_1");
        // This frame lets the watch find the player away; without it the camera would leave and
        // return with no frame in between.
        bench.Stage.T.Step();
        GoTo(Clock);
        Assert.Equal(Pattern, Swings(bench, 6.1));
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(0.8)]
    [InlineData(2.6)]
    public void Leaving_during_a_swing_stops_it_at_rest_at_once_and_it_stays_there(double after)
    {
        using var bench = Bench(working: true);
        bench.Load();
        GoTo(Clock);
        // The three times fall at different places in the pattern, all with the picture visibly
        // tilted, so the return to zero below cannot pass by chance.
        bench.Stage.T.Advance(after);
        Assert.True(bench.Reveal.IsSwinging);
        Assert.NotEqual(0f, Angle(bench), 1);

        GoTo("1_1_1");
        bench.Stage.T.Step();
        Assert.False(bench.Reveal.IsSwinging);
        Assert.Equal(0f, Angle(bench), 3);
        // The tween under way was stopped with the pattern: nothing moves it on.
        for (var i = 0; i < 120; i++)
        {
            bench.Stage.T.Step();
            Assert.Equal(0f, Angle(bench), 3);
        }
    }

    [Fact]
    public void Switched_off_mid_swing_the_pendulum_comes_to_rest_and_swings_again_on_the_next_arrival()
    {
        using var bench = Bench(working: true);
        bench.Load();
        GoTo(Clock);
        bench.Stage.T.Advance(0.3);

        // Switching the component off is a different way to stop than leaving: the camera is still
        // at the clock here.
        bench.Reveal.Enabled = false;
        bench.Stage.T.Advance(1);
        Assert.False(bench.Reveal.IsSwinging);
        Assert.Equal(0f, Angle(bench), 3);

        bench.Reveal.Enabled = true;
        // The player is still at the clock when the component comes back on, so he has to leave
        // and return to make a new arrival.
        GoTo("1_1_1");
        bench.Stage.T.Step();
        GoTo(Clock);
        Assert.Equal(Pattern, Swings(bench, 6.1));
    }

    [Fact]
    public void Before_the_solve_the_watch_is_off_and_the_clock_does_not_swing()
    {
        // The store holds no working flag, so loading leaves the watch off and the arrival has
        // nothing to answer it.
        using var bench = Bench(working: false);
        bench.Load();

        GoTo(Clock);

        Assert.Empty(Swings(bench, 2));
        Assert.False(bench.Reveal.IsWatching);
    }

    [Fact]
    public void Solved_at_the_clock_the_watch_starts_a_swing_at_once_and_the_reveal_starts_it_again_from_rest()
    {
        // The flag is not set at load, so the swing seen one frame after the start comes from the
        // solve itself. By 0.9 s the picture is tilted, and just after 1.0 s it is back at zero,
        // where the reveal begins the pattern again. Counting all six swings from that point
        // proves a fresh start and not a continuation.
        using var bench = Bench();
        bench.Load();
        GoTo(Clock);
        bench.Stage.T.Step();
        bench.Start(r => r.PlayOpenSequence());

        bench.Stage.T.Step();
        Assert.True(bench.Reveal.IsSwinging);
        bench.At(0.9);
        Assert.NotEqual(0f, Angle(bench), 1);
        bench.At(1.0 + RevealBench<PendulumEffects>.Frame);
        Assert.Equal(0f, Angle(bench), 1);

        Assert.Equal(Pattern, Swings(bench, 6.1));
        Assert.False(bench.Reveal.IsSwinging);
    }

    [Fact]
    public void Solved_away_from_the_clock_the_swing_the_reveal_starts_is_stopped_on_the_next_frame()
    {
        using var bench = Bench();
        bench.Load();
        bench.Start(r => r.PlayOpenSequence());

        // The reveal starts its swing at 1.0 s, as the previous test shows; by 1.05 s the watch
        // has found the camera elsewhere and stopped it. The later arrival still gets the whole
        // pattern, so the stop leaves the watch on.
        bench.At(1.05);
        Assert.False(bench.Reveal.IsSwinging);
        Assert.Equal(0f, Angle(bench), 3);
        GoTo(Clock);
        Assert.Equal(Pattern, Swings(bench, 6.1));
    }

    [Fact]
    public void Another_target_moves_the_watch_to_that_viewpoint()
    {
        using var bench = Bench(working: true, target: "1_1_2");
        bench.Load();

        // The usual clock viewpoint serves as the negative case: with the target changed, arriving
        // there must do nothing.
        GoTo(Clock);
        Assert.Empty(Swings(bench, 1));
        GoTo("1_1_2");
        Assert.Equal(Pattern, Swings(bench, 6.1));
    }

    [Fact]
    public void Without_a_pendulum_picture_nothing_swings_and_the_reveal_still_gives_the_gate_back()
    {
        using var bench = Bench(working: true, withPicture: false);
        bench.Load();
        GoTo(Clock);
        bench.Stage.T.Step();
        Assert.False(bench.Reveal.IsSwinging);

        bench.Start(r => r.PlayOpenSequence());
        // The viewpoint reads 6_6_1 because the player was sent to the clock first. The panels,
        // the list and the gate follow the same times as with a picture.
        Assert.Equal("6_6_1 open ui@~ | Panel_6_6_2 Shown Pendulum | played", bench.At(1.02));
        Assert.False(bench.Reveal.IsSwinging);
    }
}
