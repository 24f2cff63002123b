/*
 * Holds the clue pictures against the puzzle answers they are meant to give away. For the shipped
 * house, each clue is rasterised with its true answer and with one position altered, and the
 * pixels must match the shipped picture in the first case and differ in the second. Small made-up
 * houses then show how ClueList.Apply writes a spelled answer into a thing's state and which lists
 * it refuses. Find and Picture fetch the things and draw them for these checks.
 */
using Escape.Tools.HouseGen.Art;
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen.Tests;

public class ClueListTests
{
    /// <summary>
    /// Built once and shared by the data method, the tests and Picture, so they all speak of the
    /// same house.
    /// </summary>
    private static readonly HouseDescription House = RealHouse.Create();

    /// <summary>
    /// Every clue picture, once per answer position: the answer with that one position changed to another value
    /// the answer uses. A picture that ignores its value (or one position of it) draws the same for both.
    /// </summary>
    public static TheoryData<string, string, string, int> CluePositions()
    {
        var data = new TheoryData<string, string, string, int>();
        foreach (var clue in ClueList.All)
        {
            var answer = House.Puzzles.Single(p => p.SaveKey == clue.SaveKey).Answer;
            // A position gets a row if the answer holds some other value to swap in: 4 2 7 gives
            // three rows, while an answer of equal values gives none.
            for (var i = 0; i < answer.Count; i++)
                if (answer.Any(v => v != answer[i]))
                    data.Add(clue.SaveKey, clue.Viewpoint, clue.Thing, i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CluePositions))]
    public void EveryClueIsDrawnFromItsAnswer(string saveKey, string viewpoint, string thing, int position)
    {
        // The clue is looked up by its place, since one puzzle may have several clues; the pair of
        // viewpoint and thing must therefore be unique.
        var clue = ClueList.All.Single(c => c.Viewpoint == viewpoint && c.Thing == thing);
        var answer = House.Puzzles.Single(p => p.SaveKey == saveKey).Answer;
        var other = answer.ToArray();
        // Takes the first answer value that differs: for 4 2 7, position 0 gives 2 2 7 and
        // position 1 gives 4 4 7. Borrowing from the answer itself keeps to values the clue
        // already has to spell.
        other[position] = answer.First(v => v != answer[position]);
        var faces = new ClueFaces(new HouseIndex(House));

        var shown = Picture(viewpoint, thing, null);
        Assert.True(shown.SequenceEqual(Picture(viewpoint, thing, clue.Spell(answer, faces))), $"{thing} is not drawn with its answer");
        Assert.False(shown.SequenceEqual(Picture(viewpoint, thing, clue.Spell(other, faces))),
            $"{thing} looks the same with \"{clue.Spell(other, faces)}\" as with its answer \"{clue.Spell(answer, faces)}\"");
    }

    [Fact]
    public void EveryJudgedPuzzleLeadsFromACluePicture()
    {
        // Echo clues are left out, so a puzzle whose clues are all echoes fails here.
        var leading = ClueList.All.Where(c => !c.Echo).Select(c => c.SaveKey).ToHashSet();
        foreach (var puzzle in House.Puzzles)
            Assert.Contains(puzzle.SaveKey, leading);
        // A clue only ever spells its own answer: the thing it names carries that value in the shipped house.
        var faces = new ClueFaces(new HouseIndex(House));
        // Zoom clues are item pictures and not things in a viewpoint, so the index could not find
        // them.
        foreach (var clue in ClueList.All.Where(c => c.Viewpoint != "zoom"))
        {
            var answer = House.Puzzles.Single(p => p.SaveKey == clue.SaveKey).Answer;
            Assert.Equal(clue.Spell(answer, faces), ArtKit.StateValue(Find(House, clue.Viewpoint, clue.Thing).State, ""));
        }
    }

    public static TheoryData<string, string> WrongLists() => new()
    {
        // The answer written in the thing as well as in the puzzle.
        { "default:4 2 7", "writes its answer itself" },
        // A clue naming a thing the viewpoint does not have.
        { "missing", "no thing \"Clue\"" },
        // A puzzle no picture leads to.
        { "none", "shows its answer nowhere" },
    };

    [Theory]
    [MemberData(nameof(WrongLists))]
    public void AListThatDoesNotHoldIsRefused(string how, string message)
    {
        // The case name steers the whole set-up: "missing" renames the thing, a "default" text
        // becomes its state, and "none" empties the clue list further down.
        var thing = new Thing(how == "missing" ? "Other" : "Clue", "card", new Area(0, 0, 200, 100), TapAction.None)
        {
            State = how.StartsWith("default", StringComparison.Ordinal) ? how : "paper",
        };
        var house = new HouseDescription
        {
            Rooms = [new Room(1, "childroom", "子ども部屋")],
            Viewpoints = [new Viewpoint("1_1_1") { Things = [thing] }],
            Puzzles = [new Puzzle("openBox", JudgeKind.Sequence, "1_1_1", [], [4, 2, 7])],
        };
        // Spells 4, 2, 7 as "4 2 7", the very value in the "default" case: a hand-written value is
        // refused even when it is right.
        ClueDef[] clues = how == "none" ? [] : [new ClueDef("openBox", "1_1_1", "Clue", (a, _) => string.Join(" ", a))];
        var e = Assert.Throws<InvalidOperationException>(() => ClueList.Apply(house, clues));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void ASpelledClueIsFilledIntoItsThing()
    {
        var house = new HouseDescription
        {
            Rooms = [new Room(1, "childroom", "子ども部屋")],
            Viewpoints = [new Viewpoint("1_1_1") { Things = [new Thing("Clue", "card", new Area(0, 0, 200, 100), TapAction.None) { State = "paper" }] }],
            Puzzles = [new Puzzle("openBox", JudgeKind.Sequence, "1_1_1", [], [4, 2, 7])],
        };
        var filled = ClueList.Apply(house, [new ClueDef("openBox", "1_1_1", "Clue", (a, _) => string.Join(" ", a))]);
        // The spelled value follows the thing's own state after a colon, and it is read from the
        // house that Apply returns.
        Assert.Equal("paper:4 2 7", Find(filled, "1_1_1", "Clue").State);
    }

    private static Thing Find(HouseDescription house, string vp, string name) =>
        new HouseIndex(house).ThingsOf(vp).Single(t => t.Thing.Name == name).Thing;

    /// <summary>The clue's picture drawn with the value given, or as the shipped house has it (null).</summary>
    private static byte[] Picture(string viewpoint, string thing, string? value)
    {
        string svg;
        if (viewpoint == "zoom")
        {
            var shipped = House.Items.SelectMany(i => i.Zooms).Single(z => z.Key == thing).State;
            svg = Icons.Zoom(thing, value ?? shipped);
        }
        else
        {
            var t = Find(House, viewpoint, thing);
            // The old value is replaced and the look kept: "paper:4 2 7" with the value "2 2 7" is
            // drawn as "paper:2 2 7".
            var state = value is null ? t.State : ArtKit.BaseState(t.State) + ":" + value;
            svg = new KitArt().Thing(t.Kind, state, t.Box.W, t.Box.H, []);
        }
        // Pixels are compared instead of SVG text, so a value that changes the markup but nothing
        // visible still counts as ignored. Half scale means fewer pixels to compare.
        var pixels = Raster.Pixels(svg, 0.5f, out var problem);
        Assert.True(pixels is not null, $"{viewpoint}/{thing}: {problem}");
        return pixels;
    }
}
