/*
 * Tests how a sequence lays tweens, gaps and callbacks on one timeline and plays them as a unit.
 * Each test builds a sequence over the fields of a plain Box, steps the host by fixed amounts and
 * compares positions and the order of callbacks. The sequence starts by itself once created; the
 * host's steps move it, and killing it or one of its tweens ends the whole.
 */
using Escape.Engine.Tweening;

namespace Escape.Engine.Tests.Tweening;

[Collection("Engine statics")]
public class SequenceTests
{
    private sealed class Box
    {
        public float X;
        public float Y;
    }

    /// <summary>
    /// Linear easing makes the value proportional to time, so expected positions can be worked out
    /// by hand. The box is also passed as target, which is how Kill(b) finds the tween.
    /// </summary>
    private static Tween MoveX(Box b, float to, float duration) =>
        Tween.To(() => b.X, v => b.X = v, to, duration, b).SetEase(Ease.Linear);

    private static Tween MoveY(Box b, float to, float duration) =>
        Tween.To(() => b.Y, v => b.Y = v, to, duration, b).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_interval_and_callback_run_in_timeline_order()
    {
        using var t = new TestHost();
        var b = new Box();
        var marks = new List<string>();
        var seq = Sequence.Create()
            .Append(MoveX(b, 1f, 0.5f).OnComplete(() => marks.Add("x")))
            .Join(MoveY(b, 1f, 0.5f).OnComplete(() => marks.Add("y")))
            .AppendInterval(0.25f)
            .AppendCallback(() => marks.Add($"callback x={b.X}"))
            .Append(MoveX(b, 3f, 0.5f).OnComplete(() => marks.Add("x2")))
            .OnComplete(() => marks.Add("done"));
        // 0.5 + 0.25 + 0.5: the joined tween starts together with the one before it and adds no
        // time.
        Assert.Equal(1.25, seq.Duration, 6);

        var samples = new List<(float X, float Y)>();
        for (var i = 0; i < 5; i++)
        {
            t.Host.Step(0.25f);
            samples.Add((b.X, b.Y));
        }

        // The third sample, at 0.75 s, is the end of the interval, so x still stands at 1. The
        // second x tween then starts from 1 and is halfway to 3, at 2, one frame later.
        Assert.Equal(new[] { (0.5f, 0.5f), (1f, 1f), (1f, 1f), (2f, 1f), (3f, 1f) }, samples.ToArray());
        Assert.Equal(new[] { "x", "y", "callback x=1", "x2", "done" }, marks);
        Assert.True(seq.IsComplete);
        Assert.Equal(0, t.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void A_frame_that_crosses_several_steps_completes_each_in_order()
    {
        using var t = new TestHost();
        var b = new Box();
        var marks = new List<string>();
        Sequence.Create()
            .Append(MoveX(b, 10f, 0.2f).OnComplete(() => marks.Add($"a {b.X}")))
            .AppendCallback(() => marks.Add($"callback {b.X}"))
            .Append(MoveX(b, 0f, 0.2f).OnComplete(() => marks.Add($"b {b.X}")))
            .Append(MoveX(b, 4f, 1f));
        // One frame covers both 0.2 s tweens and leaves 0.1 s for the last, which goes from 0 to 4
        // in 1 s and so reaches 0.4. The marks show that each step lands on its end value before
        // the next begins.
        t.Host.Step(0.5f);
        Assert.Equal(new[] { "a 10", "callback 10", "b 0" }, marks);
        Assert.Equal(0.4f, b.X, 4);
    }

    [Fact]
    public void Insert_places_a_tween_at_a_time_and_the_sequence_delay_holds_everything()
    {
        using var t = new TestHost();
        var b = new Box();
        Sequence.Create()
            .Append(MoveX(b, 1f, 1f))
            .Insert(0.5f, MoveY(b, 1f, 0.5f))
            .SetDelay(0.5f);
        t.Host.Step(0.5f);
        Assert.Equal((0f, 0f), (b.X, b.Y));
        // 1.25 s have passed, of which 0.5 s is delay, so the timeline is at 0.75. Y was inserted
        // at 0.5 and is 0.25 s into its 0.5 s, which is half.
        t.Host.Step(0.75f);
        Assert.Equal(0.75f, b.X, 4);
        Assert.Equal(0.5f, b.Y, 4);
    }

    [Fact]
    public void Looping_sequences_replay_from_the_start_or_run_back()
    {
        using var t = new TestHost();
        var restart = new Box();
        var yoyo = new Box();
        var calls = 0;
        Sequence.Create().Append(MoveX(restart, 1f, 0.5f)).Append(MoveX(restart, 3f, 0.5f))
            .AppendCallback(() => calls++).SetLoops(2);
        Sequence.Create().Append(MoveX(yoyo, 1f, 0.5f)).Append(MoveX(yoyo, 3f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        var samples = new List<(float, float)>();
        for (var i = 0; i < 8; i++)
        {
            t.Host.Step(0.25f);
            samples.Add((restart.X, yoyo.X));
        }
        // One pass takes four frames. On the loop boundary the restarting box already shows the
        // start of the next pass, 0, while the yoyo box is at its turning point, 3. The last frame
        // rests on the end of the second pass: 3 and 0.
        Assert.Equal(new[]
        {
            (0.5f, 0.5f), (1f, 1f), (2f, 2f), (0f, 3f),
            (0.5f, 2f), (1f, 1f), (2f, 0.5f), (3f, 0f),
        }, samples.ToArray());
        // The callback at the end runs once per pass.
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Waiting_for_a_sequence_ends_with_it_and_its_tweens_end_with_it_when_killed()
    {
        using var t = new TestHost();
        var b = new Box();
        var inner = MoveX(b, 1f, 1f);
        var seq = Sequence.Create().Append(inner);
        var wait = seq.WaitForCompletion();
        // The wait is begun and polled by hand here, the part a routine would otherwise play.
        wait.Begin(t.Host.Clock);
        t.Host.Step(0.25f);
        Assert.False(wait.IsDone(t.Host.Clock));
        seq.Kill();
        Assert.True(wait.IsDone(t.Host.Clock));
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void Killing_a_tween_placed_in_a_sequence_by_its_target_kills_the_sequence_given_as_target_too()
    {
        using var t = new TestHost();
        var b = new Box();
        var owner = new object();
        var byChild = Sequence.Create().Append(MoveX(b, 1f, 1f));
        var byTarget = Sequence.Create(owner).AppendInterval(1f);
        // The sequence is found through its child's target and counts as one. The other has no
        // tween at all, so the owner given to Create is what identifies it.
        Assert.Equal(1, t.Host.Tweens.Kill(b));
        Assert.Equal(1, t.Host.Tweens.Kill(owner));
        Assert.False(byChild.IsActive);
        Assert.False(byTarget.IsActive);
    }

    [Fact]
    public void A_playing_tween_cannot_join_a_sequence()
    {
        using var t = new TestHost();
        var b = new Box();
        var running = MoveX(b, 1f, 1f);
        t.Host.Step(0.25f);
        // The running tween is refused with a warning but not disturbed: it continues on its own
        // and reaches 0.5 after the second quarter second.
        Sequence.Create().Append(running);
        t.Host.Step(0.25f);
        Assert.Equal(0.5f, b.X, 4);
        Assert.True(t.Logs.Any(Diagnostics.LogLevel.Warning, m => m.Contains("already playing")));
    }
}
