using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>The television's reveal: the cut at 1.0 s, the cartoon fading in over 2 s from 1.5 s, the gate back at 3.0 s.</summary>
[Collection("Game statics")]
public class TVEffectsTests
{
    // The big screen's cartoon is the picture that fades in; the small screen seen from the veranda door follows by the lists.
    private static RevealBench<TVEffects> Bench(MemoryPreferenceStore? store = null) => new(
        [("Cooking", true), ("Anime", false), ("SmallCooking", true), ("SmallAnime", false)],
        (r, o) =>
        {
            r.Image_Anime = o("Anime");
            r.Panel_2_22_1_Image_Anime = o("Anime");
            r.Panel_2_18_2_Image_Anime = o("SmallAnime");
            r.openSound = "Switch";
            r.ShowObjects = [o("Anime"), o("SmallAnime")];
            r.HideObjects = [o("Cooking"), null, o("SmallCooking")];
        }, store);

    [Theory]
    [InlineData(0.98, "1_1_1 held panel ui@0 | Cooking SmallCooking | played")]
    [InlineData(1.02, "2_22_1 held panel ui@0 | Cooking SmallCooking | played")]
    [InlineData(1.52, "2_22_1 held panel ui@0 | Cooking Anime@~ SmallCooking | played Switch | sounding Switch")]
    [InlineData(2.98, "2_22_1 held panel ui@0 | Cooking Anime@~ SmallCooking | played Switch")]
    [InlineData(3.02, "2_22_1 open ui@~ | Anime@~ SmallAnime | played Switch")]
    [InlineData(3.55, "2_22_1 open ui | Anime SmallAnime | played Switch")]
    public void The_view_cuts_to_the_television_and_the_cartoon_is_still_fading_in_when_the_gate_opens(double at, string screen)
    {
        using var bench = Bench();
        bench.AssertScreenAt(r => r.PlayOpenSequence(), at, screen);
    }

    // Once the game case is open the cartoon is over on both screens, even though the lists show it.
    [Theory]
    [InlineData(null, "1_1_1 open ui | Anime SmallAnime | played")]
    [InlineData(0, "1_1_1 open ui | Anime SmallAnime | played")]
    [InlineData(1, "1_1_1 open ui | | played")]
    public void The_restore_applies_the_lists_and_then_the_open_game_case_switches_the_cartoon_off(int? caseOpen, string screen)
    {
        var store = new MemoryPreferenceStore();
        if (caseOpen is { } value)
            store.SetInt(TVEffects.CartoonOverKey, value);
        using var bench = Bench(store);
        bench.AssertRestore(r => r.ApplySolvedState(), screen);
    }
}
