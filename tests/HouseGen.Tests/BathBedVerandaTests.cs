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

    [Fact]
    public void EveryAnswerIsWhatItsClueInTheHouseShows()
    {
        var house = new HouseClues();

        // The washing's colours, left to right, are the toolbox switches to flip.
        Assert.Equal(house.Answer("openDryBatteryBox"), HouseClues.IndexOf(house.Clue("9_1_1", "Laundry"), house.Looks("9_2_1", "Switch_Battery_", 3)));

        // The lyric card's clock: the hour hand steps to the hour, the long hand a step for every five minutes.
        var time = house.Clue("2_7_1", "Image_LyricCard").Single(t => t.StartsWith("clock:", StringComparison.Ordinal)).Split(':');
        Assert.Equal(house.Answer("operatePendulum"), [int.Parse(time[1]) % 12, int.Parse(time[2]) / 5]);

        // The boiler's plate after its flame: anticlockwise is the arrow the left button shows.
        var arrows = house.Clue("5_6_1", "Boiler_Plate").SkipWhile(t => t == "flame").Select(t => t == "ccw" ? "left" : "right");
        var buttons = new[] { "Btn_Boiler_Left", "Btn_Boiler_Right" }.Select(n => house.Find("5_6_1", n)).ToList();
        Assert.Equal(house.Answer("heatBath"), arrows.Select(a => ((SequenceTap)buttons.Single(b => b.State == a).Tap).Index));

        // The numbers on the warmed train are the mirror cabinet's wheels.
        Assert.Equal(house.Answer("openSewingBoxKeyBox"),
            HouseClues.IndexOf(house.Clue("5_5_1", "Image_Shinkansen2"), house.Faces("4_2_1", "Dial_SewingKeyBox_1")));

        // The lipstick's symbols on the wiped mirror are the drawer's buttons.
        Assert.Equal(house.Answer("openDressingTableLower"),
            HouseClues.IndexOf(house.Clue("6_10_1", "DressingTable_Open"), house.Looks("6_10_1", "Btn_Dresser_", 4)));

        // Mum's card from the balloon gives the number to dial on the keypad.
        var number = house.Clue("2_10_1", "Panel_2_10_2").SkipWhile(t => t == "phone");
        Assert.Equal(house.Answer("callMom"), HouseClues.IndexOf(number, house.Looks("6_9_1", "Key_", 9)));
    }
}
