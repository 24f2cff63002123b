
/*
 * Samples the screen of PhoneEffects at chosen times through its two camera cuts, then checks the
 * restore used after a restart. Bench wires one object to show and one to hide, and a new bench
 * for every row lets each sample start from the beginning.
 */
namespace Escape.Game.Tests;

/// <summary>Mum's call: two cuts behind the black panel, to the shoe cabinet with its click and back to the phone.</summary>
[Collection("Game statics")]
public class PhoneEffectsTests
{
    private static RevealBench<PhoneEffects> Bench() => new(
        [("Cabinet_Closed", true), ("Cabinet_Open", false)],
        (r, o) =>
        {
            r.ShowObjects = [o("Cabinet_Open")];
            r.HideObjects = [o("Cabinet_Closed")];
        });

    /// <summary>
    /// The viewpoint changes only while the screen is black: to 3_3_1 by 1.6 s, with Box2 starting,
    /// and to 6_9_1 by 3.9 s. Cabinet_Closed stays on during the whole visit to the cabinet,
    /// because the lists are applied only when the gate opens.
    /// </summary>
    [Theory]
    [InlineData(0.45, "1_1_1 held panel ui@~ | Cabinet_Closed | played")]
    [InlineData(0.75, "1_1_1 held panel black@~ ui@0 | Cabinet_Closed | played")]
    [InlineData(1.2, "1_1_1 held panel black ui@0 | Cabinet_Closed | played")]
    [InlineData(1.6, "3_3_1 held panel black@~ ui@0 | Cabinet_Closed | played Box2 | sounding Box2")]
    [InlineData(2.5, "3_3_1 held panel ui@0 | Cabinet_Closed | played Box2")]
    [InlineData(3.5, "3_3_1 held panel black ui@0 | Cabinet_Closed | played Box2")]
    [InlineData(3.9, "6_9_1 held panel black@~ ui@0 | Cabinet_Closed | played Box2")]
    [InlineData(4.2, "6_9_1 held panel ui@0 | Cabinet_Closed | played Box2")]
    [InlineData(4.32, "6_9_1 open ui@~ | Cabinet_Open | played Box2")]
    public void The_screen_goes_black_for_each_cut_and_the_gate_stays_held_across_both(double at, string screen)
    {
        using var bench = Bench();
        bench.AssertScreenAt(r => r.PlayOpenSequence(), at, screen);
    }

    [Fact]
    public void The_restore_applies_the_lists_at_once()
    {
        using var bench = Bench();
        bench.AssertRestore(r => r.ApplySolvedState(), "1_1_1 open ui | Cabinet_Open | played");
    }
}
