using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.House.Rooms;

namespace Escape.Tools.HouseGen.Tests;

public class BathBedVerandaTests
{
    private static readonly HouseIndex Index = new(new HouseDescription
    {
        Rooms = [new Room(4, "washroom", "洗面所"), new Room(5, "bath", "お風呂"), new Room(6, "bedroom", "寝室"), new Room(9, "veranda", "ベランダ")],
        Viewpoints = BathBedVeranda.Viewpoints,
        Items = BathBedVeranda.Items,
        Puzzles = BathBedVeranda.Puzzles,
    });

    private static bool ShownAtStart(PlacedThing t) => t.Thing.Active && t.Ancestors.All(a => a.Thing.Active);

    [Fact]
    public void NothingButTheDarkCanBeTappedInTheUnlitWashroom()
    {
        var tappable = Index.ThingsOf("4_1_1").Where(t => t.Thing.Tap is not NoTap && ShownAtStart(t)).Select(t => t.Thing.Name);
        Assert.Equal(["Msg_Dark"], tappable);
    }

    [Fact]
    public void EveryItemLiesHiddenUntilItsContainerOpensAndAppearsOnlyOnItsFlag()
    {
        var pickUps = BathBedVeranda.Viewpoints.SelectMany(v => Index.ThingsOf(v.Name)).Where(t => t.Thing.Tap is PickUpTap).ToList();
        Assert.Equal(BathBedVeranda.Items.Select(i => i.Id).Order(), pickUps.Select(t => ((PickUpTap)t.Thing.Tap).ItemId).Order());
        foreach (var t in pickUps)
        {
            Assert.False(ShownAtStart(t), $"{t.Viewpoint}/{t.Path} can be seen before its container opens");
            Assert.NotEqual("", ((PickUpTap)t.Thing.Tap).AppearsWhen);
        }
    }
}
