
/*
 * Plays the marimba box's reveal and compares the screen just before and after its steps at 1.0,
 * 1.5 and 2.5 s. The sequence itself swaps the three panels, and the show list comes last, with
 * the gate.
 */
namespace Escape.Game.Tests;

/// <summary>The marimba box's reveal: half open for exactly 0.5 s, then open with the ballerina and its sound.</summary>
[Collection("Game statics")]
public class MarimbaBoxEffectsTests
{
    private static RevealBench<MarimbaBoxEffects> Bench() => new(
        [("Panel_1_22_1", true), ("Panel_1_22_2", false), ("Panel_1_22_3", false), ("ItemGet_Barellina", false), ("Shown", false)],
        (r, o) =>
        {
            (r.Panel_1_22_1, r.Panel_1_22_2, r.Panel_1_22_3) = (o("Panel_1_22_1"), o("Panel_1_22_2"), o("Panel_1_22_3"));
            r.ItemGet_Barellina = o("ItemGet_Barellina");
            r.openSound = "Open3";
            // Shown is reached through the list alone, whereas ItemGet_Barellina has its own
            // field, so the rows can tell the 1.5 s step from the end.
            r.ShowObjects = [o("Shown")];
        });

    /// <summary>
    /// The rows at 1.02 and 1.48 s hold the half-open panel to nearly its full 0.5 s, and the view
    /// stays at 1_1_1 throughout.
    /// </summary>
    [Theory]
    [InlineData(0.98, "1_1_1 held panel ui@0 | Panel_1_22_1 | played")]
    [InlineData(1.02, "1_1_1 held panel ui@0 | Panel_1_22_2 | played")]
    [InlineData(1.48, "1_1_1 held panel ui@0 | Panel_1_22_2 | played")]
    [InlineData(1.52, "1_1_1 held panel ui@0 | Panel_1_22_3 ItemGet_Barellina | played Open3 | sounding Open3")]
    [InlineData(2.48, "1_1_1 held panel ui@0 | Panel_1_22_3 ItemGet_Barellina | played Open3")]
    [InlineData(2.52, "1_1_1 open ui@~ | Panel_1_22_3 ItemGet_Barellina Shown | played Open3")]
    public void The_box_opens_in_two_steps_and_the_ballerina_comes_with_its_sound(double at, string screen)
    {
        using var bench = Bench();
        bench.AssertScreenAt(r => r.PlayOpenSequence(), at, screen);
    }
}
