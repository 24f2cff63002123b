/*
 * Covers the life of a single tween: start value, delay, loops, completion, killing, time scale
 * and loss of its target. Tests create a tween, step the host by fixed amounts and read the
 * animated value back, mostly with linear easing so the numbers follow from elapsed time. Tweens
 * register with the current host when created, so a TestHost must exist first, and the class
 * shares a collection with other tests that rely on engine statics. Several tests also check
 * ActiveCount, to prove that finished or dropped tweens leave the host's list.
 */
using System.Collections;
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Tweening;
using Escape.Engine.Ui;

namespace Escape.Engine.Tests.Tweening;

[Collection("Engine statics")]
public class TweenTests
{
    private sealed class Owner : Component { }

    private sealed class Box
    {
        public float Value;
    }

    /// <summary>
    /// The box doubles as the tween's target. There is no stored start value: the getter is read
    /// when the tween begins.
    /// </summary>
    private static Tween Linear(Box box, float to, float duration) =>
        Tween.To(() => box.Value, v => box.Value = v, to, duration, box).SetEase(Ease.Linear);

    /// <summary>
    /// Records the value after each frame, so index 0 is the state after one dt and not the
    /// starting value.
    /// </summary>
    private static List<float> Sample(TestHost t, Box box, int frames, float dt = 0.25f)
    {
        var values = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            t.Host.Step(dt);
            values.Add(box.Value);
        }
        return values;
    }

    [Fact]
    public void Default_ease_is_out_quad_and_the_tween_ends_exactly_on_its_value()
    {
        using var t = new TestHost();
        var box = new Box();
        var tween = Tween.To(() => box.Value, v => box.Value = v, 10f, 1f, box);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        t.Host.Step(0.5f);
        // Halfway through, out-quad gives 1 - 0.5² = 0.75 of the way to 10.
        Assert.Equal(7.5f, box.Value, 4);
        t.Host.Step(0.5f);
        // Compared without tolerance: the last frame must write the end value itself, not a
        // rounded interpolation.
        Assert.Equal(10f, box.Value);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, t.Host.Tweens.ActiveCount);
    }

    /// <summary>
    /// The fourth frame falls on the loop boundary at 1 s, where yoyo shows the far end, 10, and
    /// restart already shows the new beginning, 0. After the second loop yoyo finishes at 0 and
    /// restart at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, new[] { 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f })]
    [InlineData(LoopType.Restart, new[] { 2.5f, 5f, 7.5f, 0f, 2.5f, 5f, 7.5f, 10f })]
    public void Two_loops_run_back_and_forth_or_from_the_start_and_complete_once(LoopType type, float[] expected)
    {
        using var t = new TestHost();
        var box = new Box();
        var completions = 0;
        var tween = Linear(box, 10f, 1f).SetLoops(2, type).OnComplete(() => completions++);
        var values = Sample(t, box, 8);
        Assert.Equal(expected, values.ToArray());
        // Completion belongs to the whole tween, not to each loop.
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Endless_loops_keep_going_until_killed()
    {
        using var t = new TestHost();
        var box = new Box();
        var completions = 0;
        var tween = Linear(box, 10f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        // Twenty one-second passes bring the yoyo back to 0, and the remaining 0.25 s of a forward
        // pass gives 2.5.
        t.Host.Advance(20.25, 0.25f);
        Assert.True(tween.IsActive);
        Assert.Equal(2.5f, box.Value, 4);
        tween.Kill();
        t.Host.Step(0.25f);
        Assert.Equal(2.5f, box.Value, 4);
        Assert.False(tween.IsActive);
        // An endless tween has no end to reach, and a plain Kill doesn't count as one.
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends()
    {
        using var t = new TestHost();
        var box = new Box();
        var tween = Linear(box, 10f, 1f).SetDelay(0.5f);
        t.Host.Step(0.25f);
        Assert.Equal(0f, box.Value);
        Assert.Equal(0, tween.Elapsed);
        // Changed while the delay is still running, so the tween must pick up 5 and not the 0
        // present when it was created.
        box.Value = 5f;
        t.Host.Step(0.25f);
        Assert.Equal(5f, box.Value);
        t.Host.Step(0.5f);
        // Half of the way from 5 to 10. Elapsed leaves the delay out, so it reads 0.5 although 1 s
        // has passed.
        Assert.Equal(7.5f, box.Value, 4);
        Assert.Equal(0.5, tween.Elapsed, 4);
    }

    [Fact]
    public void A_tween_started_in_a_completion_starts_from_where_the_first_ended()
    {
        using var t = new TestHost();
        var box = new Box();
        Tween? second = null;
        // The second tween is created inside the frame that ends the first. It reads 10 as its
        // start, stays there for that frame and first moves on the next, giving 5 and then 0.
        Linear(box, 10f, 0.5f).OnComplete(() => second = Linear(box, 0f, 0.5f));
        var values = Sample(t, box, 4);
        Assert.Equal(new[] { 5f, 10f, 5f, 0f }, values.ToArray());
        Assert.True(second!.IsComplete);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_in_that_frame_and_first_moves_on_the_next()
    {
        using var t = new TestHost();
        var box = new Box();
        var frames = 0;
        var owner = t.AddRoot("o").AddComponent<Owner>();
        IEnumerator Run()
        {
            // Moves the creation out of StartRoutine and into the next frame's routine step, which
            // is the case under test.
            yield return null;
            Linear(box, 10f, 1f);
            frames++;
        }
        owner.StartRoutine(Run());
        t.Host.Step(0.25f);
        Assert.Equal(1, frames);
        // The 0.25 s of the frame that created the tween are not applied to it; otherwise the box
        // would already be at 2.5.
        Assert.Equal(0f, box.Value);
        t.Host.Step(0.25f);
        Assert.Equal(2.5f, box.Value, 4);
    }

    [Fact]
    public void Scaled_tweens_stop_at_time_scale_zero_while_unscaled_tweens_and_calls_go_on()
    {
        using var t = new TestHost();
        var scaled = new Box();
        var unscaled = new Box();
        var calls = new List<string>();
        Linear(scaled, 10f, 1f);
        Linear(unscaled, 10f, 1f).SetUnscaled();
        t.Host.Tweens.DelayedCall(0.5f, () => calls.Add("unscaled"), unscaled: true);
        t.Host.Tweens.DelayedCall(0.5f, () => calls.Add("scaled"));
        t.Host.Clock.TimeScale = 0f;
        // Four frames of 0.25 s real time: enough for the unscaled tween and call to finish, while
        // scaled time doesn't advance at all.
        t.Host.Advance(1.0, 0.25f);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(10f, unscaled.Value);
        Assert.Equal(new[] { "unscaled" }, calls);
    }

    /// <summary>
    /// From 350 to 10 is a turn of +20, so halfway is 360; from 0 to 270 is a turn of -90, so
    /// halfway is -45. Angles on the way are not wrapped into 0 to 360.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 360f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 270f, -45f)]
    [InlineData(0f, -30f, -15f)]
    [InlineData(-170f, 170f, -180f)]
    public void Rotation_turns_the_shortest_way_and_ends_on_the_given_angle(float from, float to, float halfway)
    {
        using var t = new TestHost();
        var obj = t.AddRoot("o");
        obj.Transform.Rotation = from;
        obj.Transform.TweenRotation(to, 1f).SetEase(Ease.Linear);
        t.Host.Step(0.5f);
        Assert.Equal(halfway, obj.Transform.Rotation, 3);
        t.Host.Step(0.5f);
        // Turning from 10 by -20 arrives at -10, yet the rotation must read 350, the number the
        // caller asked for.
        Assert.Equal(to, obj.Transform.Rotation);
    }

    [Fact]
    public void Transform_and_graphic_tweens_reach_their_values_on_an_inactive_object()
    {
        using var t = new TestHost();
        var obj = t.AddRoot("o");
        var image = obj.AddComponent<Image>();
        image.Color = new Mathematics.Color(0.2f, 0.4f, 0.6f, 1f);
        // Tweens are moved by the host and not by the object, so they must run to the end while it
        // is inactive, without activating it.
        obj.SetActive(false);
        var done = false;
        image.TweenAlpha(0f, 0.5f).OnComplete(() => done = true);
        obj.Transform.TweenScale(2f, 0.5f);
        obj.Transform.TweenAnchoredPosition(new Vector2(30, 40), 0.5f);
        obj.Transform.TweenLocalX(540f + 7f, 0.5f);
        t.Host.Advance(0.5, 0.25f);
        Assert.True(done);
        Assert.Equal(new Mathematics.Color(0.2f, 0.4f, 0.6f, 0f), image.Color);
        Assert.Equal(new Vector2(2, 2), obj.Transform.LocalScale);
        // Two tweens drive x here. The one created last decides it, and its local x of 547 reads
        // back as an anchored x of 7; y keeps the 40 of the other.
        Assert.Equal(new Vector2(7, 40), obj.Transform.AnchoredPosition);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void Punch_scale_swings_and_returns_to_the_start_scale()
    {
        using var t = new TestHost();
        var obj = t.AddRoot("o");
        obj.Transform.TweenPunchScale(new Vector2(0.2f, 0.2f), 0.5f);
        t.Host.Step(0.05f);
        Assert.True(obj.Transform.LocalScale.X > 1f);
        // Runs past the 0.5 s duration, after which the scale must be exactly one again, with no
        // remainder of the swing.
        t.Host.Advance(0.5, 0.05f);
        Assert.Equal(Vector2.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void Killing_a_target_stops_its_tweens_and_sequences_where_they_are_without_completion()
    {
        using var t = new TestHost();
        var obj = t.AddRoot("o");
        var other = new Box();
        var completions = new List<string>();
        obj.Transform.TweenScale(2f, 1f).SetEase(Ease.Linear).OnComplete(() => completions.Add("scale"));
        Sequence.Create()
            .AppendInterval(0.25f)
            .Append(obj.Transform.TweenAnchoredX(100f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => completions.Add("sequence"));
        Linear(other, 10f, 1f).OnComplete(() => completions.Add("other"));
        t.Host.Step(0.5f);

        // The count is two: the scale tween, and the sequence, which is found through the anchored
        // tween inside it.
        Assert.Equal(2, t.Host.Tweens.Kill(obj.Transform));
        var scale = obj.Transform.LocalScale;
        var x = obj.Transform.AnchoredPosition.X;
        t.Host.Advance(1.0, 0.25f);

        // After 0.5 s the scale is halfway from 1 to 2. The move waited 0.25 s and then ran for a
        // quarter of its second, hence 25. Both values must survive the further second unchanged.
        Assert.Equal(new Vector2(1.5f, 1.5f), scale);
        Assert.Equal(25f, x, 3);
        Assert.Equal(scale, obj.Transform.LocalScale);
        Assert.Equal(x, obj.Transform.AnchoredPosition.X);
        Assert.Equal(new[] { "other" }, completions);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_runs_the_completion()
    {
        using var t = new TestHost();
        var image = t.AddRoot("o").AddComponent<Image>();
        var completions = 0;
        image.TweenAlpha(0f, 1f).OnComplete(() => completions++);
        t.Host.Step(0.25f);
        // With complete set, the end value is written and the callback runs inside this call,
        // before any further frame. The step below proves that it doesn't run again.
        t.Host.Tweens.Kill(image, complete: true);
        Assert.Equal(0f, image.Alpha);
        Assert.Equal(1, completions);
        t.Host.Step(0.25f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Waiting_for_completion_ends_when_the_tween_is_killed()
    {
        using var t = new TestHost();
        var owner = t.AddRoot("o").AddComponent<Owner>();
        var box = new Box();
        // Ten seconds is far longer than the frames stepped here, so the wait can end only through
        // the kill.
        var tween = Linear(box, 1f, 10f);
        var resumed = false;
        IEnumerator Run()
        {
            yield return tween.WaitForCompletion();
            resumed = true;
        }
        owner.StartRoutine(Run());
        t.Host.StepFrames(3);
        Assert.False(resumed);
        tween.Kill();
        // The routine notices the kill when it is next stepped, so one more frame is needed.
        t.Host.Step(0.016f);
        Assert.True(resumed);
    }

    [Fact]
    public void A_destroyed_target_drops_out_silently_and_its_delayed_calls_are_skipped()
    {
        using var t = new TestHost();
        var obj = t.AddRoot("o");
        var image = obj.AddComponent<Image>();
        var calls = new List<string>();
        image.TweenAlpha(0f, 1f).OnComplete(() => calls.Add("alpha"));
        obj.Transform.TweenScale(3f, 1f);
        // Giving the call a target ties it to the image, so destroying the object before 0.5 s
        // cancels it.
        t.Host.Tweens.DelayedCall(0.5f, () => calls.Add("call"), target: image);
        t.Host.Step(0.25f);
        SceneObject.Destroy(obj);
        t.Host.Advance(1.0, 0.25f);
        Assert.Empty(calls);
        Assert.Equal(0, t.Host.Tweens.ActiveCount);
        // Losing a target is an ordinary way for a tween to end and must not be reported as an
        // error.
        Assert.DoesNotContain(t.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_failing_completion_is_logged_and_other_tweens_still_complete()
    {
        using var t = new TestHost();
        var a = new Box();
        var b = new Box();
        var done = false;
        Linear(a, 1f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        Linear(b, 1f, 0.25f).OnComplete(() => done = true);
        // Both tweens end in this one frame, and the first throws. The exception must be caught
        // per tween, or the second completion would be lost.
        t.Host.Step(0.25f);
        Assert.True(done);
        Assert.Equal(1f, a.Value);
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("boom")));
    }

    [Fact]
    public void Kill_all_stops_everything_and_runs_no_completion()
    {
        using var t = new TestHost();
        var box = new Box();
        var calls = 0;
        Linear(box, 10f, 1f).OnComplete(() => calls++);
        t.Host.Tweens.DelayedCall(0.5f, () => calls++);
        // This callback sits at time zero but waits for a frame to run it, so KillAll can still
        // prevent it.
        Sequence.Create().AppendCallback(() => calls++);
        t.Host.Tweens.KillAll();
        t.Host.Advance(1.0, 0.25f);
        Assert.Equal(0, calls);
        Assert.Equal(0f, box.Value);
        Assert.Equal(0, t.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_of_a_detached_component_runs_on_the_current_host()
    {
        using var t = new TestHost();
        // The object is never added to a scene, so the tween can't reach a host through it and has
        // to use the current one.
        var detached = new SceneObject("loose").AddComponent<Image>();
        detached.TweenAlpha(0f, 0.25f);
        t.Host.Step(0.25f);
        Assert.Equal(0f, detached.Alpha);
    }
}
