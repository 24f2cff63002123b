/*
 * Plays the music box's reveal and compares the account of the screen from the first moment until
 * the gate is open, then checks the restore. The sequence fades the lid in, while Stage waits for
 * the show list at the end.
 */
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The music box's reveal: the cut to the box at 1.0 s, its open lid fading in with its tune at 1.5 s.</summary>
[Collection("Game statics")]
public class MusicBoxEffectsTests
{
    private static RevealBench<MusicBoxEffects> Bench() => new(
        [("Image_MusicBoxOpen", false), ("Stage", false)],
        (r, o) =>
        {
            r.Image_MusicBoxOpen = o("Image_MusicBoxOpen");
            r.openSound = "Open1";
            r.ShowObjects = [o("Stage")];
        });

    /// <summary>
    /// Both objects start switched off, so the object part of the account is empty until the lid
    /// appears. It shows @~ at 1.52 and 1.75 s, still partway through its fade.
    /// </summary>
    [Theory]
    [InlineData(0.0, "1_1_1 held panel ui | | played")]
    [InlineData(0.98, "1_1_1 held panel ui@0 | | played")]
    [InlineData(1.02, "1_12_1 held panel ui@0 | | played")]
    [InlineData(1.48, "1_12_1 held panel ui@0 | | played")]
    [InlineData(1.52, "1_12_1 held panel ui@0 | Image_MusicBoxOpen@~ | played Open1 | sounding Open1")]
    [InlineData(1.75, "1_12_1 held panel ui@0 | Image_MusicBoxOpen@~ | played Open1 | sounding Open1")]
    [InlineData(2.05, "1_12_1 open ui@~ | Image_MusicBoxOpen Stage | played Open1")]
    public void The_view_cuts_to_the_box_and_its_lid_fades_in_with_its_tune(double at, string screen)
    {
        using var bench = Bench();
        bench.AssertScreenAt(r => r.PlayOpenSequence(), at, screen);
    }

    [Fact]
    public void The_restore_shows_the_lid_at_the_alpha_the_scene_gives_it_and_applies_the_lists()
    {
        using var bench = Bench();
        bench.Load();
        // An alpha of neither 0 nor 1 is set before the restore, so one that forced the lid to
        // full or left it faded out would change the account.
        bench["Image_MusicBoxOpen"].GetComponent<Image>()!.Alpha = 0.25f;

        bench.Reveal.ApplySolvedState();

        Assert.Equal("1_1_1 open ui | Image_MusicBoxOpen@0.25 Stage | played", bench.Account());
    }
}
