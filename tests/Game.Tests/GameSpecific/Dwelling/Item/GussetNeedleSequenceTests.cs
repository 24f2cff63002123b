/*
 * Steps the needle cut-scene one frame at a time to follow the needle's position, the burst
 * picture and the burst sound. Duration and direction are set while the rig is built, the scene is
 * loaded, and the needle is then moved to a known origin before the sequence is started. A second
 * test removes the needle's rectangle and checks that the rest of the cut-scene still ends
 * properly.
 */
using System.Numerics;
using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

/// <summary>The gusset needle's poke, driven frame by frame: thrust, burst, return, and the needle exactly back.</summary>
[Collection("Game statics")]
public class GussetNeedleSequenceTests
{
    private const double Frame = 1.0 / 60;

    // poke duration, direction, whether the needle moves at all
    [Theory]
    [InlineData(0.1f, 1f, 1f, true)]
    [InlineData(0.1f, 0f, 0f, false)]
    [InlineData(0f, 1f, 1f, false)]
    [InlineData(-1f, 0f, 3f, false)]
    public void The_needle_pokes_the_balloon_bursts_at_the_turn_and_the_needle_ends_where_it_began(float duration, float dx, float dy, bool moves)
    {
        var r = new ItemUseRig();
        using var stage = ItemUseRig.Build(r, nameof(GussetNeedleSequence), s =>
        {
            var needle = (GussetNeedleSequence)s;
            needle.pokeDuration = duration;
            needle.pokeDirection = new Vector2(dx, dy);
        });
        stage.Load();
        var needle = (GussetNeedleSequence)r.Scene;
        var rect = needle.needleRect!;
        // Away from zero on purpose: a needle put back to (0, 0) instead of to its starting point
        // would be noticed.
        var origin = new Vector2(100, 200);
        rect.AnchoredPosition = origin;
        var burst = r.Pictures["Panel_2_10_2"];
        var t0 = stage.Now;

        needle.UseGussetNeedleSequence();
        stage.RunUntil(t0 + 1.3 - Frame);
        Assert.False(burst.ActiveSelf);
        var farthest = 0f;
        double? burstAt = null;
        var before = rect.AnchoredPosition;
        while (stage.Now < t0 + 1.8)
        {
            // Keeps the position from before the step, so that when the burst shows up, the place
            // the needle held one frame earlier is known.
            var last = rect.AnchoredPosition;
            stage.T.Step();
            farthest = Math.Max(farthest, Vector2.Distance(rect.AnchoredPosition, origin));
            if (burst.ActiveSelf && burstAt is null)
            {
                burstAt = stage.Now - t0;
                before = last;
            }
        }

        // The burst comes in the frame after the thrust reached its far end (the way of the direction), as the
        // return begins.
        Assert.Equal(moves ? 30f : 0f, farthest, 3);
        // The direction is normalised, so its length does not change the reach: (1, 1) gives a
        // thrust of 30 units, about 21.2 along each axis.
        Assert.True(Vector2.Distance(moves ? Vector2.Normalize(new Vector2(dx, dy)) * 30f : Vector2.Zero, before - origin) < 1e-3f, $"{before - origin}");
        // A negative duration counts as zero: 0.1 bursts at about 1.4 s, while 0 and -1 burst at
        // about 1.3 s.
        Assert.Equal(1.3 + Math.Max(0, duration), burstAt!.Value, 1);
        var baloon = stage.T.Audio.History.Single(v => v.ClipName == "Baloon");
        Assert.Equal(t0 + burstAt.Value, baloon.StartedAt, 3);
        Assert.Equal(origin, rect.AnchoredPosition);
        stage.RunUntil(t0 + 2.0 + 0.2 + 6 * Frame);
        Assert.False(needle.GussetNeedle!.ActiveSelf);
        Assert.False(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void Without_a_needle_rectangle_nothing_bursts_but_the_needle_still_fades_out_and_the_gate_opens()
    {
        var r = new ItemUseRig();
        using var stage = ItemUseRig.Build(r, nameof(GussetNeedleSequence), s => ((GussetNeedleSequence)s).needleRect = null);
        stage.Load();
        var t0 = stage.Now;

        ((GussetNeedleSequence)r.Scene).UseGussetNeedleSequence();
        // With no poke to wait for, the cut-scene is over by 1.8 s, sooner than the one with a
        // thrust.
        stage.RunUntil(t0 + 1.8 + 6 * Frame);

        Assert.False(r.Pictures["Panel_2_10_2"].ActiveSelf);
        Assert.DoesNotContain(stage.T.Audio.History, v => v.ClipName == "Baloon");
        Assert.False(r.Pictures["GussetNeedle"].ActiveSelf);
        Assert.False(ControlTapObject.onGoingEvent);
    }
}
