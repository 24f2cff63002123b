using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.House.Rooms;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen.Tests;

public class HouseBuildTests
{
    [Fact]
    public void TheHouseBuildsWithoutAProblemAndEveryPictureIsDrawnByTheKit()
    {
        var house = RealHouse.Create();
        var content = HouseContent.Generate(house, new KitArt());

        // An unknown kind or state of the art is a problem too, so this catches a misspelt look.
        Assert.Empty(content.Problems);
        foreach (var vp in house.Viewpoints)
            Assert.True(content.Files.ContainsKey($"art/house/{vp.Name}.svg"), vp.Name);
        foreach (var (path, svg) in content.Files.Where(f => f.Key.StartsWith("art/house/", StringComparison.Ordinal)))
        {
            Assert.NotNull(Raster.Parse(svg, out var problem));
            Assert.True(problem is null, $"{path}: {problem}");
        }
    }

    [Fact]
    public void OnlyTheViewOutsideIsLeftToTheEndingToReach()
    {
        Assert.Equal(["8_1_1"], RealHouse.Create().Viewpoints.Where(v => v.CutSceneOnly).Select(v => v.Name));
        Assert.Contains(EntranceCorridor.Viewpoints, v => v.Name == "8_1_1");
    }

    [Fact]
    public void NoTappableThingEverCoversAPuzzleWidget()
    {
        // Things later in a viewpoint lie over earlier ones and take their taps: an open door or a revealed card
        // over a widget would leave its puzzle unsolvable.
        var house = RealHouse.Create();
        var index = new HouseIndex(house);
        foreach (var vp in house.Viewpoints)
        {
            var things = index.ThingsOf(vp.Name);
            for (var i = 0; i < things.Count; i++)
            {
                var widget = things[i].Thing;
                var puzzle = widget.Tap is SequenceTap seq
                    ? seq.Puzzle
                    : house.Puzzles.SingleOrDefault(p => p.Viewpoint == vp.Name && p.Widgets.Contains(widget.Name))?.SaveKey;
                if (puzzle is null)
                    continue;
                // What the solved puzzle reveals may lie where its widgets were.
                foreach (var later in things.Skip(i + 1).Where(t => t.Thing.Tap is not PickUpTap pick || pick.AppearsWhen != puzzle))
                    if (later.Thing.Tap is not NoTap && later.Thing.Box.Overlaps(widget.Box))
                        Assert.Fail($"{vp.Name}: {later.Thing.Name} lies over the widget {widget.Name}");
            }
        }
    }
}
