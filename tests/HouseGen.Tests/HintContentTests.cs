/*
 * Generates the content of a house from its list of puzzle hints and checks the records, pictures
 * and problems that come out. The placeholder house is used with a list that fits it, then with
 * copies of that list spoiled in one way each. The real house is generated last, to see that its
 * hint pictures can all be parsed.
 */
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen.Tests;

public class HintContentTests
{
    /// <summary>
    /// Covers a thing in a view, an item, a whole view and a thing that starts hidden. The order
    /// matters, because the fault cases below change entries by their index.
    /// </summary>
    private static readonly PuzzleHint[] Good =
    [
        new("PlaceholderDials", HintLook.At("1_1_1", "WallClock")),
        new("useChildRoomKey", HintLook.Item("ChildRoomKey")),
        new("openPlaceholderDrawer", HintLook.At("1_2_1")),
        new("PlaceholderButtons", HintLook.At("1_1_2", "Door_Open")),
    ];

    /// <summary>
    /// The hint list is the one part replaced; the rest of the placeholder house stays as it is, so
    /// a problem that appears can be traced to the hints.
    /// </summary>
    private static GeneratedContent Generate(IReadOnlyList<PuzzleHint> hints) =>
        HouseContent.Generate(PlaceholderHouse.Create() with { PuzzleHints = hints }, new KitArt());

    [Fact]
    public void Every_hint_gets_its_record_and_two_pictures_that_light_the_place_to_look()
    {
        var content = Generate(Good);
        // Warnings are let through here; errors are not.
        Assert.DoesNotContain(content.Problems, p => p.IsError);
        foreach (var hint in Good)
        {
            // A record that was not generated makes this lookup throw, which fails the test too.
            var record = content.Files[$"data/hints/{hint.State}.json"];
            Assert.Contains($"\"hintKey1\": \"{hint.State}_Hint1\"", record);
            Assert.Contains($"\"hintImage2\": \"hints/{hint.State}_2\"", record);
            foreach (var n in new[] { 1, 2 })
            {
                var svg = content.Files[$"art/hints/{hint.State}_{n}.svg"];
                Assert.NotNull(Raster.Parse(svg, out var problem));
                Assert.Null(problem);
            }
        }
        // A viewpoint with a thing to look at is dimmed around it; a whole view is not; the answer always is.
        Assert.Contains("fill-rule=\"evenodd\"", content.Files["art/hints/PlaceholderDials_1.svg"]);
        // This clue names a viewpoint without a thing, so there is nothing to dim around.
        Assert.DoesNotContain("fill-rule=\"evenodd\"", content.Files["art/hints/openPlaceholderDrawer_1.svg"]);
        Assert.All(Good, h => Assert.Contains("fill-rule=\"evenodd\"", content.Files[$"art/hints/{h.State}_2.svg"]));
        // A thing that starts hidden is drawn when it is the one to look at.
        Assert.Contains("viewBox=\"0 0 360 840\"", content.Files["art/hints/PlaceholderButtons_1.svg"]);
    }

    [Theory]
    [InlineData("missing puzzle", "the puzzle \"PlaceholderButtons\" is not in the hint list")]
    [InlineData("twice", "\"useChildRoomKey\" is in the hint list 2 times")]
    [InlineData("unknown thing", "no thing \"Nowhere\" at 1_1_1")]
    [InlineData("unknown viewpoint", "no viewpoint \"9_9_9\"")]
    [InlineData("unknown picture", "no item picture \"items/Nothing_detail\"")]
    [InlineData("nothing answers", "nothing (or things on more than one viewpoint) answers this state")]
    public void A_hint_list_that_does_not_fit_the_house_is_an_error_and_nothing_is_written(string fault, string message)
    {
        // Works on a copy, because the good list is static and shared with the other cases.
        var hints = Good.ToList();
        switch (fault)
        {
            case "missing puzzle": hints.RemoveAt(3); break;
            // Index 1 is "useChildRoomKey", which the message must then count 2 times.
            case "twice": hints.Add(hints[1]); break;
            case "unknown thing": hints[0] = hints[0] with { Clue = HintLook.At("1_1_1", "Nowhere") }; break;
            case "unknown viewpoint": hints[0] = hints[0] with { Clue = HintLook.At("9_9_9") }; break;
            // The item's name becomes part of a picture path, so "Nothing" is reported as
            // "items/Nothing_detail".
            case "unknown picture": hints[1] = hints[1] with { Clue = HintLook.Item("Nothing") }; break;
            case "nothing answers": hints.Add(new PuzzleHint("openNothing", HintLook.At("1_1_1"))); break;
        }
        var content = Generate(hints);
        Assert.True(content.Failed);
        // The message must match in full, so rewording it in the generator means changing the case
        // here.
        Assert.Contains(content.Problems, p => p.IsError && p.Message == message);
    }

    [Fact]
    public void Every_hint_picture_of_the_house_is_readable()
    {
        var content = HouseContent.Generate(RealHouse.Create(), new KitArt());
        var pictures = content.Files.Where(f => f.Key.StartsWith("art/hints/", StringComparison.Ordinal)).ToList();
        // Two pictures per hint; the count also keeps the loop below from passing on an empty
        // list.
        Assert.Equal(2 * HouseHints.All.Count, pictures.Count);
        foreach (var (path, svg) in pictures)
        {
            Assert.NotNull(Raster.Parse(svg, out var problem));
            Assert.True(problem is null, $"{path}: {problem}");
        }
    }
}
