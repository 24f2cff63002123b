/*
 * Drives routines by stepping a headless host by hand, so the moment each one resumes is exact.
 * Local iterator methods write to a list or counter as they run, and the tests compare that record
 * with what should have happened after a known number of frames. Routines are started through a
 * component, which also decides how long they live.
 */
using System.Collections;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Engine.Tests.Timing;

[Collection("Engine statics")]
public class RoutineTests
{
    private sealed class Owner : Component { }

    [Fact]
    public void First_step_runs_inside_the_call_and_a_one_second_wait_resumes_on_the_first_frame_at_or_after_it()
    {
        using var t = new TestHost();
        var owner = t.AddRoot("o").AddComponent<Owner>();
        var marks = new List<string>();
        IEnumerator Run()
        {
            marks.Add("first");
            yield return Wait.Seconds(1);
            marks.Add($"after {t.Host.Clock.Time:0.00}");
        }
        owner.StartRoutine(Run());
        Assert.Equal(new[] { "first" }, marks);
        // Three steps reach 0.9 s, still short of the wait; the fourth reaches 1.2 s, so the
        // routine resumes 0.2 s late rather than at exactly 1.
        for (var i = 0; i < 3; i++)
            t.Host.Step(0.3f);
        Assert.Single(marks);
        t.Host.Step(0.3f);
        Assert.Equal("after 1.20", marks[1]);
    }

    [Fact]
    public void Routines_end_with_their_object_and_a_failing_routine_ends_alone()
    {
        using var t = new TestHost();
        var obj = t.AddRoot("o");
        var owner = obj.AddComponent<Owner>();
        var steps = 0;
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        IEnumerator Fail()
        {
            // This yield gets the routine past StartRoutine, so the exception is thrown during a
            // frame.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var counting = owner.StartRoutine(Count());
        var failing = owner.StartRoutine(Fail());
        t.Host.StepFrames(2);
        Assert.False(failing.IsRunning);
        Assert.True(counting.IsRunning);
        Assert.True(t.Logs.Any(Diagnostics.LogLevel.Error, m => m.Contains("o#Owner") && m.Contains("boom")));
        // Deactivating the object ends the routine instead of pausing it, so activating it again
        // leaves the step count unchanged.
        obj.SetActive(false);
        Assert.False(counting.IsRunning);
        var before = steps;
        obj.SetActive(true);
        t.Host.StepFrames(3);
        Assert.Equal(before, steps);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_handle_can_be_awaited()
    {
        using var t = new TestHost();
        var owner = t.AddRoot("o").AddComponent<Owner>();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.Frames(2);
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            // Yielding an enumerator runs its first step at once, which is why "inner" is logged
            // before any frame; Outer goes on after Inner ends.
            yield return Inner();
            log.Add("outer");
        }
        IEnumerator Waiter(RoutineHandle h)
        {
            yield return h;
            log.Add("waited");
        }
        var outer = owner.StartRoutine(Outer());
        owner.StartRoutine(Waiter(outer));
        Assert.Equal(new[] { "inner" }, log);
        t.Host.StepFrames(3);
        Assert.Equal(new[] { "inner", "inner done", "outer", "waited" }, log);
    }
}
