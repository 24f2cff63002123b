/*
 * Checks DustClothSequence at two levels: PlayWipe alone, for the position of the cloth after each
 * stroke, and UseDustClothSequence, for the whole cut scene with its sound, darkness and cleanup.
 * ItemUseRig builds the stage, and its callback changes the wipe count or removes the cloth before
 * loading. Times are counted from the moment of the call, with a few frames of slack where steps
 * follow one another.
 */
using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

/// <summary>The dust cloth's wipe and cut-scene: the strokes, the dark moment, the dust gone, and one play per visit.</summary>
[Collection("Game statics")]
public class DustClothSequenceTests
{
    private const double Frame = 1.0 / 60;

    // wipeCount, then the cloth's x (from its start) at the end of each stroke, and the whole wipe's length
    [Theory]
    [InlineData(0, new float[] { 0 }, 0.15)]
    [InlineData(1, new float[] { 50, -50, 0 }, 0.6)]
    [InlineData(8, new float[] { 50, -50, 50, -50, 50, -50, 50, -50, 50, -50, 50, -50, 50, -50, 50, -50, 0 }, 3.75)]
    public void The_wipe_rubs_right_and_left_its_count_of_times_and_comes_back_to_where_it_started(int count, float[] ends, double length)
    {
        var r = new ItemUseRig();
        using var stage = ItemUseRig.Build(r, nameof(DustClothSequence), s => ((DustClothSequence)s).wipeCount = count);
        stage.Load();
        var cloth = (DustClothSequence)r.Scene;
        var rect = cloth.dustCloth!;
        // A start away from the origin shows that the strokes are offsets from the cloth's own
        // place and that it returns there, not to zero.
        rect.AnchoredPosition = new Vector2(300, 40);

        cloth.PlayWipe();
        var t0 = stage.Now;
        Assert.Equal(new Vector2(300, 40), cloth.initialPosition);
        // Running total of the stroke times. For a count of 1 it is 0.15 + 0.3 + 0.15 = 0.6; for 8
        // it is 8 × 0.15 + 8 × 0.3 + 0.15 = 3.75. A count of 0 leaves only the 0.15 way back.
        var at = 0.0;
        for (var i = 0; i < ends.Length; i++)
        {
            // The rightward strokes (and the way back) take half of the leftward ones.
            at += i == ends.Length - 1 || i % 2 == 0 ? 0.15 : 0.3;
            stage.RunUntil(t0 + at + Frame / 4);
            // The strokes ease in and out, so a frame either way is a unit or two.
            Assert.InRange(rect.AnchoredPosition.X, 300 + ends[i] - 4, 300 + ends[i] + 4);
        }
        Assert.Equal(length, at, 3);
        // Half a second later the cloth must still be at its start, so no stroke is left running.
        stage.RunUntil(t0 + length + 0.5);
        Assert.Equal(new Vector2(300, 40), rect.AnchoredPosition);
    }

    [Fact]
    public void The_cloth_comes_rubs_to_its_sound_and_under_the_dark_the_dust_and_the_cloth_are_gone()
    {
        var r = new ItemUseRig();
        using var stage = ItemUseRig.Build(r, nameof(DustClothSequence));
        stage.Load();
        var cloth = (DustClothSequence)r.Scene;
        var start = cloth.dustCloth!.AnchoredPosition;
        var t0 = stage.Now;

        cloth.UseDustClothSequence();
        stage.RunUntil(t0 + 1.0 + 3 * Frame);
        Assert.True(r.Pictures["Image_DustCloth"].ActiveSelf);
        stage.RunUntil(t0 + 1.8 + 3 * Frame);
        var zokin = stage.T.Audio.History.Single(v => v.ClipName == "Zokin");
        Assert.Equal(t0 + 1.8, zokin.StartedAt, 1);
        stage.RunUntil(t0 + 1.8 + 0.15);
        Assert.True(cloth.dustCloth.AnchoredPosition.X > start.X + 25, "the cloth rubs right first");

        stage.RunUntil(t0 + 4.8 + 3 * Frame);
        Assert.True(stage.Current["BlackPanel"].ActiveSelf);
        // The sound ends about a second after the dark begins, with the dust still on. The dust
        // and cloth are gone a second later, before the black panel is found off, so the player
        // does not see them vanish.
        stage.RunUntil(t0 + 5.8 + 3 * Frame);
        Assert.InRange(zokin.EndedAt!.Value, t0 + 5.75, t0 + 5.9);
        Assert.True(r.Pictures["Image_Dust"].ActiveSelf);
        stage.RunUntil(t0 + 6.8 + 3 * Frame);
        Assert.False(r.Pictures["Image_Dust"].ActiveSelf);
        Assert.False(r.Pictures["Image_DustCloth"].ActiveSelf);
        stage.RunUntil(t0 + 7.3 + 6 * Frame);
        Assert.False(stage.Current["BlackPanel"].ActiveSelf);
        Assert.False(ControlTapObject.onGoingEvent);
        // The sequence switches its own object off at the end, and that is what limits it to one
        // play.
        Assert.False(cloth.SceneObject.ActiveSelf);

        // Its object is off: a second use does not replay it.
        cloth.UseDustClothSequence();
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.Single(stage.T.Audio.History, v => v.ClipName == "Zokin");
        Assert.True(stage.T.Logs.Any(LogLevel.Error, m => m.Contains("switched off")));
    }

    [Fact]
    public void Without_a_cloth_rectangle_the_wipe_is_skipped_and_the_cut_scene_keeps_its_time()
    {
        var r = new ItemUseRig();
        // The reference is removed before loading; the dust picture is still there and must still
        // be cleared.
        using var stage = ItemUseRig.Build(r, nameof(DustClothSequence), s => ((DustClothSequence)s).dustCloth = null);
        stage.Load();
        var t0 = stage.Now;

        ((DustClothSequence)r.Scene).UseDustClothSequence();
        // Two frames before 7.3 s the gate is still held, so a missing cloth does not shorten the
        // scene: it ends when the full one does.
        stage.RunUntil(t0 + 7.3 - 2 * Frame);
        Assert.True(ControlTapObject.onGoingEvent);
        stage.RunUntil(t0 + 7.3 + 6 * Frame);
        Assert.False(ControlTapObject.onGoingEvent);
        Assert.False(r.Pictures["Image_Dust"].ActiveSelf);
    }
}
