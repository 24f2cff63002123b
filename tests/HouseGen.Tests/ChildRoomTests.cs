using Escape.Tools.HouseGen.Art;
using Escape.Tools.HouseGen.Art.Kit;
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.House.Rooms;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen.Tests;

public class ChildRoomTests
{
    // The whole house, so that every name its rooms share with the others resolves.
    private static HouseDescription House() => RealHouse.Create();

    [Fact]
    public void EveryAnswerIsWhatItsClueInTheRoomShows()
    {
        var index = new HouseIndex(House());
        Thing Find(string vp, string name) => index.ThingsOf(vp).Single(t => t.Thing.Name == name).Thing;
        string[] Clue(string vp, string name) => Symbols.Tokens(ArtKit.StateValue(Find(vp, name).State, ""));
        IReadOnlyList<int> Answer(string key) => ChildRoom.Puzzles.Single(p => p.SaveKey == key).Answer;
        int[] IndexOf(IEnumerable<string> clue, IReadOnlyList<string> widgets) => [.. clue.Select(c => widgets.ToList().IndexOf(c))];

        // The fruit drawing counts the upper drawer's digits.
        Assert.Equal(Answer("openStudyDeskUpper"), Clue("1_9_1", "Drawing_Fruit").Select(int.Parse));

        // The poster's car colours, in order, are the toy box buttons to press.
        var buttons = Enumerable.Range(1, 4).Select(i => ArtKit.StateValue(Find("1_5_1", $"Btn_ToyBox_{i}").State, "")).ToList();
        Assert.Equal(Answer("openShinkansenToyBox"), IndexOf(Clue("1_9_1", "Poster_Train"), buttons));

        // The shapes on the opened lower drawer (the toy's underside) are the wheels' faces.
        var faces = ((CycleTap)Find("1_3_1", "Dial_DeskLower_1").Tap).States.Select(s => ArtKit.StateValue(s, "")).ToList();
        Assert.Equal(Answer("openStudyDeskLower"), IndexOf(Clue("1_3_1", "Drawer_Lower_Open"), faces));

        // The book's turns: clockwise is the right arrow (1), anticlockwise the left (0).
        Assert.Equal(Answer("openMusicBox"), Clue("1_10_1", "Book_Page").Select(t => t == "cw" ? 1 : 0));

        // The song card's notes are the marimba bars by colour.
        var bars = Enumerable.Range(1, 8).Select(i => ArtKit.StateValue(Find("1_22_1", $"Bar_{i}").State, "")).ToList();
        Assert.Equal(Answer("openMarimbaBox"), IndexOf(Clue("1_12_1", "MusicBox_SongCard"), bars));
    }
}
