/*
 * Plays the bath's reveal on a RevealBench and compares a one-line account of the screen at chosen
 * moments: the view, the gate, the fading overlays, the objects switched on, then the sounds
 * played and still sounding. In that account @ gives an alpha, with ~ for one in between. Further
 * tests overlap two fades of the effects channel and restore the solved state from a preference
 * store. Where a test starts the sequence itself it calls Load first, then moves on with At.
 */
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>The bath's reveal: hot water at 1.5 s, black from 4.5 s, the full tub and its steam at 6.0 s as the water's sound fades.</summary>
[Collection("Game statics")]
public class BalancedFlueEffectsTests
{
    private static RevealBench<BalancedFlueEffects> Bench(MemoryPreferenceStore? store = null) => new(
        [("Panel_5_5_1", true), ("Image_HotWater", false), ("Panel_5_5_2", false), ("Yuge1", false), ("Yuge2", false), ("Toy", true)],
        (r, o) =>
        {
            r.Panel_5_5_1 = o("Panel_5_5_1");
            r.Image_HotWater = o("Image_HotWater");
            r.Panel_5_5_2 = o("Panel_5_5_2");
            r.Panel_5_5_2_Yuge1 = o("Yuge1");
            r.Panel_5_5_2_Yuge2 = o("Yuge2");
            r.Panel_5_5_2_ItemUse_ShinkansenToy = o("Toy");
            // The toy's spot is also in the show list, so a restore with the toy used has to
            // switch it off after applying the lists; in the other order the list would bring it
            // back.
            r.ShowObjects = [o("Panel_5_5_2"), o("Yuge1"), o("Yuge2"), o("Toy")];
            r.HideObjects = [o("Panel_5_5_1")];
        }, store);

    /// <summary>
    /// The first two rows sit 0.02 s either side of the cut to 5_5_1 at 1.0 s. The rows at 5.98 and
    /// 6.1 show that the panels are swapped while the black still covers them.
    /// </summary>
    [Theory]
    [InlineData(0.98, "1_1_1 held panel ui@0 | Panel_5_5_1 Toy | played")]
    [InlineData(1.02, "5_5_1 held panel ui@0 | Panel_5_5_1 Toy | played")]
    [InlineData(1.55, "5_5_1 held panel ui@0 | Panel_5_5_1 Image_HotWater@~ Toy | played Bath | sounding Bath")]
    [InlineData(3.98, "5_5_1 held panel ui@0 | Panel_5_5_1 Image_HotWater Toy | played Bath | sounding Bath")]
    [InlineData(4.3, "5_5_1 held panel black@~ ui@0 | Panel_5_5_1 Image_HotWater Toy | played Bath | sounding Bath")]
    [InlineData(5.98, "5_5_1 held panel black ui@0 | Panel_5_5_1 Image_HotWater Toy | played Bath | sounding Bath")]
    [InlineData(6.1, "5_5_1 held panel black@~ ui@0 | Panel_5_5_2 Yuge1@~ Yuge2@~ Toy | played Bath | sounding Bath")]
    [InlineData(6.3, "5_5_1 held panel black@~ ui@0 | Panel_5_5_2 Yuge1@~ Yuge2@~ Toy | played Bath")]
    [InlineData(6.52, "5_5_1 open ui@~ | Panel_5_5_2 Yuge1@0.25 Yuge2@0.25 Toy | played Bath")]
    public void The_tub_fills_behind_the_black_panel_and_the_steam_ends_at_a_quarter_alpha(double at, string screen)
    {
        using var bench = Bench();
        bench.AssertScreenAt(r => r.PlayOpenSequence(), at, screen);
    }

    [Fact]
    public void The_effects_fade_stops_every_effect_still_sounding_and_gives_the_channel_its_volume_back_over_another_fade()
    {
        using var bench = Bench();
        bench.Load();
        var effects = SoundManager.Instance!.sfxSource!;
        // The volume is read before any fade starts. At 5.9 s the channel is put into a 1 s fade,
        // so a reveal that took the volume it found at 6.0 s as the resting one would leave the
        // channel too quiet.
        var resting = effects.Volume;
        bench.Start(r => r.PlayOpenSequence());
        bench.At(5.9);
        // Another sound, and a longer fade of the channel already under way (a stove's) when the bath's begins.
        SoundManager.Instance.PlaySFX("Boil");
        SoundManager.Instance.FadeOutSFX(1f);

        // The 1 s fade would have run until 6.9 s, so silence and a restored volume by now come
        // from the reveal's own, shorter fade.
        bench.At(6.3);
        Assert.DoesNotContain(bench.Stage.T.Audio.Voices, v => v.ClipName is "Bath" or "Boil");
        Assert.Equal(resting, effects.Volume, 3);
        // A fresh sound shows that new voices get the resting volume too, not just that the
        // channel's property reads right.
        SoundManager.Instance.PlaySFX("Open1");
        bench.Stage.T.Step();
        Assert.Equal(resting, bench.Stage.T.Audio.Voices.Single(v => v.ClipName == "Open1").Volume, 3);
    }

    // The toy floating in the bath wins over a list that would show its use spot.
    [Theory]
    [InlineData(null, "1_1_1 open ui | Panel_5_5_2 Yuge1 Yuge2 Toy | played")]
    [InlineData(0, "1_1_1 open ui | Panel_5_5_2 Yuge1 Yuge2 Toy | played")]
    [InlineData(1, "1_1_1 open ui | Panel_5_5_2 Yuge1 Yuge2 | played")]
    public void The_restore_applies_the_lists_and_then_a_used_toy_switches_its_spot_off(int? toyUsed, string screen)
    {
        var store = new MemoryPreferenceStore();
        // A null leaves the key out of the store, while 0 writes it. Both must keep the toy's spot
        // on, and just the value 1 switches it off.
        if (toyUsed is { } value)
            store.SetInt(BalancedFlueEffects.ToyUsedKey, value);
        using var bench = Bench(store);
        bench.AssertRestore(r => r.ApplySolvedState(), screen);
    }
}
