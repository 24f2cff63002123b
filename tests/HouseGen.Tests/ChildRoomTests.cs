namespace Escape.Tools.HouseGen.Tests;

public class ChildRoomTests
{
    [Fact]
    public void EveryAnswerIsWhatItsClueInTheRoomShows()
    {
        var house = new HouseClues();

        // The fruit drawing counts the upper drawer's digits.
        Assert.Equal(house.Answer("openStudyDeskUpper"), house.Clue("1_9_1", "Drawing_Fruit").Select(int.Parse));

        // The poster's car colours, in order, are the toy box buttons to press.
        var buttons = house.Looks("1_5_1", "Btn_ToyBox_", 4);
        Assert.Equal(house.Answer("openShinkansenToyBox"), HouseClues.IndexOf(house.Clue("1_9_1", "Poster_Train"), buttons));

        // The shapes on the opened lower drawer (the toy's underside) are the wheels' faces.
        var faces = house.Faces("1_3_1", "Dial_DeskLower_1");
        Assert.Equal(house.Answer("openStudyDeskLower"), HouseClues.IndexOf(house.Clue("1_3_1", "Drawer_Lower_Open"), faces));

        // The book's turns: clockwise is the right arrow (1), anticlockwise the left (0).
        Assert.Equal(house.Answer("openMusicBox"), house.Clue("1_10_1", "Book_Page").Select(t => t == "cw" ? 1 : 0));

        // The song card's notes are the marimba bars by colour.
        var bars = house.Looks("1_22_1", "Bar_", 8);
        Assert.Equal(house.Answer("openMarimbaBox"), HouseClues.IndexOf(house.Clue("1_12_1", "MusicBox_SongCard"), bars));
    }
}
