using Escape.Tools.HouseGen.Art;
using Escape.Tools.HouseGen.Art.Kit;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Tests;

public class EntranceCorridorTests
{
    [Fact]
    public void EveryAnswerIsWhatItsClueInTheHouseShows()
    {
        var house = new HouseClues();

        // The symbols on the swinging pendulum's disc are the glass door's wheels, left to right.
        Assert.Equal(house.Answer("openDoorToEntrance"), HouseClues.IndexOf(Symbols.Tokens(house.Value("6_6_1", "Image_Pendulum")), house.Faces("7_5_1", "Dial_Door_1")));
        // The sticker inside the breaker cover: a circle is a switch up, a cross a switch down; the switches that
        // stand in once it is solved show the same.
        var sticker = Symbols.Tokens(house.Value("7_3_1", "Msg_BreakerSticker").Replace("|", " ")).Where(t => !t.StartsWith('n')).ToList();
        Assert.Equal(house.Answer("switchBreaker"), sticker.Select(t => t == "circle" ? 1 : 0));
        Assert.Equal(house.Answer("switchBreaker"), house.Value("7_3_1", "Breaker_SwitchesUp").Select(ch => ch - '0'));
        // The card in the opened treasure box is the key box's number, which the opened key box keeps showing.
        var card = house.Value("7_4_1", "Panel_7_4_2").Select(ch => ch.ToString()).ToList();
        Assert.Equal(house.Answer("openEntranceKeyBox"), HouseClues.IndexOf(card, house.Faces("3_3_1", "Dial_EntranceKeyBox_1")));
        Assert.Equal(house.Value("7_4_1", "Panel_7_4_2"), house.Value("3_3_1", "EntranceKeyBox_Open"));
    }

    [Fact]
    public void NoTappableThingCoversTheWayToTheEntrance()
    {
        // Things later in a viewpoint lie over earlier ones and take their taps. The glass door is the only way to
        // the entrance, so the stepladder standing in front of it must leave it its taps (the widgets are guarded
        // for the whole house).
        string[] glassDoor = ["Door_Entrance_Closed", "Door_Entrance_Open"];
        var things = new HouseIndex(RealHouse.Create()).ThingsOf("7_1_1");
        for (var i = 0; i < things.Count; i++)
        {
            var guarded = things[i].Thing;
            if (!glassDoor.Contains(guarded.Name))
                continue;
            // The open door takes the shut one's place.
            foreach (var later in things.Skip(i + 1).Where(t => !glassDoor.Contains(t.Thing.Name)))
                if (later.Thing.Tap is not NoTap && later.Thing.Box.Overlaps(guarded.Box))
                    Assert.Fail($"7_1_1: {later.Thing.Name} lies over {guarded.Name}");
        }
    }

    [Fact]
    public void TheBreakerSwitchesRestDownAndSlideUpWithinTheirSlots()
    {
        // A sliding widget starts at its box: that is the down place, and its drawn lever sits in the open box's slot
        // at both places.
        var index = new HouseIndex(RealHouse.Create());
        var open = index.ThingsOf("7_3_1").Single(t => t.Thing.Name == "BreakerBox_Open").Thing;
        for (var n = 1; n <= 4; n++)
        {
            var sw = index.ThingsOf("7_3_1").Single(t => t.Thing.Name == $"Switch_Breaker_{n}").Thing;
            var slide = Assert.IsType<SlideTap>(sw.Tap);
            Assert.Equal((0f, 0f), slide.Offsets[0]);
            var slot = new Area(sw.Box.X, open.Box.Y + open.Box.H * 0.47f, sw.Box.W, open.Box.H * 0.25f);
            foreach (var (_, dy) in slide.Offsets)
            {
                var lever = sw.Box.Y + dy + sw.Box.H / 2;
                Assert.InRange(lever, slot.Y, slot.Bottom);
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void TheGlassDoorsHintDrawsItsSymbolsFilledOrHollowAsTheLockDoes(string lang)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "content", "text")))
            dir = dir.Parent;
        var table = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dir!.FullName, "content", "text", lang, "HintTable.json")));
        var hint = table.RootElement.GetProperty("openDoorToEntrance_Hint2").GetString()!;
        var glyphs = hint.Where(ch => "★☆▲△■□●○".Contains(ch)).ToList();

        var house = new HouseClues();
        var faces = house.Faces("7_5_1", "Dial_Door_1");
        var answer = house.Answer("openDoorToEntrance").Select(i => faces[i]).ToList();
        Assert.Equal(answer.Count, glyphs.Count);
        for (var i = 0; i < answer.Count; i++)
        {
            // The wheel's face drawn alone: an inked centre is a filled symbol, a paper one a hollow ring.
            var c = new SvgCanvas(100, 100);
            ArtKit.Draw(c, "wheel", new Box(0, 0, 100, 100), "face:" + answer[i]);
            var px = Raster.Pixels(c.ToString(), 1, out _)!;
            static int At(byte[] p, int x, int y) => p[(y * 100 + x) * 4] + p[(y * 100 + x) * 4 + 1] + p[(y * 100 + x) * 4 + 2];
            // The face's paper, at its left edge beside the symbol, against the symbol's centre.
            var filled = Math.Abs(At(px, 50, 50) - At(px, 6, 50)) > 60;
            var shape = answer[i] switch { "star" => "★☆", "triangle" => "▲△", "square" => "■□", _ => "●○" };
            Assert.Equal(shape[filled ? 0 : 1], glyphs[i]);
        }
    }
}
