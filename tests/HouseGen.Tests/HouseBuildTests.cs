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
}
