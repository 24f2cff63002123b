
/*
 * Plays the glass door's reveal and compares the account of the screen around its two steps, the
 * cut at 0.8 s and the end at 1.3 s, then checks the restore. The door objects are changed by the
 * lists alone.
 */
namespace Escape.Game.Tests;

/// <summary>The glass door's reveal: its sound and the cut to the front door at 0.8 s, the gate back at 1.3 s.</summary>
[Collection("Game statics")]
public class DoorToEntranceEffectsTests
{
    private static RevealBench<DoorToEntranceEffects> Bench() => new(
        [("Door_Closed", true), ("Door_Open", false)],
        (r, o) =>
        {
            r.openSound = "Door5";
            // Each list holds a null, one after the real entry and one before it, so a gap must
            // neither throw nor stop the rest from being applied.
            r.ShowObjects = [o("Door_Open"), null];
            r.HideObjects = [null, o("Door_Closed")];
        });

    /// <summary>
    /// At 1.28 s the view has long changed but the old door is still on: the lists are applied
    /// together with the opening of the gate.
    /// </summary>
    [Theory]
    [InlineData(0.0, "1_1_1 held panel ui | Door_Closed | played")]
    [InlineData(0.78, "1_1_1 held panel ui@0 | Door_Closed | played")]
    [InlineData(0.82, "3_1_1 held panel ui@0 | Door_Closed | played Door5 | sounding Door5")]
    [InlineData(1.28, "3_1_1 held panel ui@0 | Door_Closed | played Door5 | sounding Door5")]
    [InlineData(1.32, "3_1_1 open ui@~ | Door_Open | played Door5")]
    [InlineData(1.85, "3_1_1 open ui | Door_Open | played Door5")]
    public void The_door_sounds_and_the_view_cuts_to_the_front_door_with_the_gate_held_until_the_end(double at, string screen)
    {
        using var bench = Bench();
        bench.AssertScreenAt(r => r.PlayOpenSequence(), at, screen);
    }

    [Fact]
    public void The_restore_applies_the_lists_at_once_without_sound_view_change_or_gate()
    {
        using var bench = Bench();
        bench.AssertRestore(r => r.ApplySolvedState(), "1_1_1 open ui | Door_Open | played");
    }
}
