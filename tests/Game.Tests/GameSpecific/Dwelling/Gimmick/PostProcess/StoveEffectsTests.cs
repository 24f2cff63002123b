
/*
 * Checks StoveEffects by sampling its screen along the cut scene, by running two cut scenes over
 * each other, and by the restore. The overlap test exists because both runs fade the same effects
 * channel, reached through the SoundManager singleton.
 */
namespace Escape.Game.Tests;

/// <summary>The stove's reveal: the flames at 1.5 s, the pot boiling in three stages from 2.5 s, the sounds faded from 5.0 s.</summary>
[Collection("Game statics")]
public class StoveEffectsTests
{
    private static RevealBench<StoveEffects> Bench() => new(
        [("Fire1", false), ("Fire2", false), ("Fire3", false), ("Boil1", false), ("Boil2", false), ("Boil3", false), ("Steam", false)],
        (r, o) =>
        {
            (r.Fire1, r.Fire2, r.Fire3) = (o("Fire1"), o("Fire2"), o("Fire3"));
            (r.Boil1, r.Boil2, r.Boil3) = (o("Boil1"), o("Boil2"), o("Boil3"));
            // Boil1 and Boil2 are left out of the list on purpose of the restore check: they stay
            // on after the cut scene, which lit them itself, but a restore brings back only Boil3.
            r.ShowObjects = [o("Fire1"), o("Fire2"), o("Fire3"), o("Boil3"), o("Steam")];
        });

    /// <summary>
    /// The view cuts to 2_16_1 by 1.02 s and to 2_17_1 by 2.7 s. Steam belongs only to the list, so
    /// it waits for the gate to open.
    /// </summary>
    [Theory]
    [InlineData(1.02, "2_16_1 held panel ui@0 | | played")]
    [InlineData(1.52, "2_16_1 held panel ui@0 | Fire1 Fire2 Fire3 | played Stove | sounding Stove")]
    [InlineData(2.48, "2_16_1 held panel ui@0 | Fire1 Fire2 Fire3 | played Stove | sounding Stove")]
    [InlineData(2.7, "2_17_1 held panel ui@0 | Fire1 Fire2 Fire3 Boil1@~ | played Stove | sounding Stove")]
    [InlineData(3.7, "2_17_1 held panel ui@0 | Fire1 Fire2 Fire3 Boil1 Boil2@~ | played Stove Boil | sounding Stove Boil")]
    [InlineData(5.2, "2_17_1 held panel ui@0 | Fire1 Fire2 Fire3 Boil1 Boil2 Boil3@~ | played Stove Boil | sounding Stove Boil")]
    [InlineData(5.9, "2_17_1 held panel ui@0 | Fire1 Fire2 Fire3 Boil1 Boil2 Boil3@~ | played Stove Boil | sounding Stove Boil")]
    [InlineData(6.1, "2_17_1 held panel ui@0 | Fire1 Fire2 Fire3 Boil1 Boil2 Boil3 | played Stove Boil")]
    [InlineData(6.52, "2_17_1 open ui@~ | Fire1 Fire2 Fire3 Boil1 Boil2 Boil3 Steam | played Stove Boil")]
    public void The_flames_come_on_and_the_pot_boils_in_three_stages_while_the_sounds_fade(double at, string screen)
    {
        using var bench = Bench();
        bench.AssertScreenAt(r => r.PlayOpenSequence(), at, screen);
    }

    [Fact]
    public void Two_overlapping_stove_fades_leave_the_effects_channel_at_its_volume()
    {
        using var bench = Bench();
        bench.Load();
        var effects = SoundManager.Instance!.sfxSource!;
        // Read before either run begins, as the value the channel has to come back to.
        var resting = effects.Volume;
        bench.Start(r => r.PlayOpenSequence());
        bench.At(0.5);
        bench.Reveal.PlayOpenSequence();

        // The second fade starts while the first has the channel half down.
        bench.At(5.6);
        Assert.True(effects.Volume < resting);
        // The second run began at 0.5 s, so its gate opens near 7.0 s. A fade that took the
        // lowered volume for the normal one would leave the channel quiet here.
        bench.At(7.2);
        Assert.Equal(resting, effects.Volume, 3);
        Assert.False(ControlTapObject.onGoingEvent);
    }

    [Fact]
    public void The_restore_applies_the_lists_at_once()
    {
        using var bench = Bench();
        bench.AssertRestore(r => r.ApplySolvedState(), "1_1_1 open ui | Fire1 Fire2 Fire3 Boil3 Steam | played");
    }
}
