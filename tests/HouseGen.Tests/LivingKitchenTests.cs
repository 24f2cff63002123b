using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Tests;

public class LivingKitchenTests
{
    [Fact]
    public void EveryAnswerIsWhatItsClueInTheHouseShows()
    {
        var house = new HouseClues();

        // The cooking show's jars, in order, are the spice jars to press.
        Assert.Equal(house.Answer("openKitchenShelf"), HouseClues.IndexOf(house.Clue("2_22_1", "Panel_2_22_1_Image_Cooking"), house.Looks("2_14_1", "Jar_", 4)));
        // Mum's note in the fridge gives the flames left to right; a knob's step is its flame level.
        Assert.Equal(house.Answer("lightStove"), house.Clue("2_14_1", "Fridge_Open").Select(int.Parse));
        Assert.Equal(4, ((RotateTap)house.Find("2_16_1", "Knob_1").Tap).Steps);
        // The steamed window's digits open the stove shelf.
        Assert.Equal(house.Answer("openStoveShelf"), HouseClues.IndexOf(house.Clue("2_17_1", "Steam_Code"), house.Faces("2_17_1", "Dial_StoveShelf_1")));
        // The cups' pictures, cat, dog, rabbit, are the shelf's wheels in the order of their animals.
        Assert.Equal(["cat", "dog", "rabbit"], house.Clue("2_13_1", "DKShelf_Closed"));
        Assert.Equal(house.Answer("openDKShelf"), HouseClues.IndexOf(house.Clue("2_13_1", "Cupboard_Open"), house.Faces("2_13_1", "Dial_DKShelf_1")));
        // The TV guide's ringed buttons are the channel buttons to press.
        var guide = house.Clue("2_2_1", "TVGuide").Select(t => t.TrimStart('n'));
        Assert.Equal(house.Answer("changeTVChannel"), HouseClues.IndexOf(guide, house.Looks("2_22_1", "Btn_TV_", 4)));
        // The cartoon robot's gems, left to right, are the game case's colours.
        Assert.Equal(house.Answer("openControllerBox"), HouseClues.IndexOf(house.Clue("2_22_1", "Panel_2_22_1_Image_Anime"), house.Faces("2_2_1", "Dial_Controller_1")));
        // The calendar's ringed day, month then day, is the key box's number.
        var day = house.Value("2_12_1", "Calendar").Replace("/", "").Select(ch => ch.ToString()).ToList();
        Assert.Equal(house.Answer("openAdultRoomKeyBox"), HouseClues.IndexOf(day, house.Faces("2_11_1", "Dial_KeyBox_1")));
        // The shirts in the family photo are the needle drawer's switches.
        Assert.Equal(house.Answer("openRecordNeedleBox"), HouseClues.IndexOf(house.Clue("2_7_1", "Photo_Family"), house.Looks("2_7_1", "Switch_Needle_", 3)));
        // The race's ranking is the rack drawer's buttons.
        Assert.Equal(house.Answer("openTVTable"), HouseClues.IndexOf(house.Clue("2_22_1", "Result"), house.Looks("2_23_1", "Btn_TVTable_", 4)));
    }
}
