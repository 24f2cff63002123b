using Escape.Tools.HouseGen.Art;
using Escape.Tools.HouseGen.Art.Kit;
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.House.Rooms;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Tools.HouseGen.Tests;

public class LivingKitchenTests
{
    // The whole house, so that every name its rooms share with the others resolves.
    private static HouseDescription House() => RealHouse.Create();

    [Fact]
    public void EveryAnswerIsWhatItsClueInTheHouseShows()
    {
        var index = new HouseIndex(House());
        Thing Find(string vp, string name) => index.ThingsOf(vp).Single(t => t.Thing.Name == name).Thing;
        string[] Clue(string vp, string name) => Symbols.Tokens(ArtKit.StateValue(Find(vp, name).State, ""));
        IReadOnlyList<int> Answer(string key) => LivingKitchen.Puzzles.Single(p => p.SaveKey == key).Answer;
        List<string> Looks(string vp, string prefix, int n) => [.. Enumerable.Range(1, n).Select(i => ArtKit.StateValue(Find(vp, prefix + i).State, ""))];
        List<string> Faces(string vp, string name) => [.. ((CycleTap)Find(vp, name).Tap).States.Select(s => ArtKit.StateValue(s, ""))];
        static int[] IndexOf(IEnumerable<string> clue, List<string> widgets) => [.. clue.Select(c => widgets.IndexOf(c))];

        // The cooking show's jars, in order, are the spice jars to press.
        Assert.Equal(Answer("openKitchenShelf"), IndexOf(Clue("2_22_1", "Panel_2_22_1_Image_Cooking"), Looks("2_14_1", "Jar_", 4)));
        // Mum's note in the fridge gives the flames left to right; a knob's step is its flame level.
        Assert.Equal(Answer("lightStove"), Clue("2_14_1", "Fridge_Open").Select(int.Parse));
        Assert.Equal(4, ((RotateTap)Find("2_16_1", "Knob_1").Tap).Steps);
        // The steamed window's digits open the stove shelf.
        Assert.Equal(Answer("openStoveShelf"), IndexOf(Clue("2_17_1", "Steam_Code"), Faces("2_17_1", "Dial_StoveShelf_1")));
        // The cups' pictures, cat, dog, rabbit, are the shelf's wheels in the order of their animals.
        Assert.Equal(["cat", "dog", "rabbit"], Clue("2_13_1", "DKShelf_Closed"));
        Assert.Equal(Answer("openDKShelf"), IndexOf(Clue("2_13_1", "Cupboard_Open"), Faces("2_13_1", "Dial_DKShelf_1")));
        // The TV guide's ringed buttons are the channel buttons to press.
        var guide = Clue("2_2_1", "TVGuide").Select(t => t.TrimStart('n'));
        Assert.Equal(Answer("changeTVChannel"), IndexOf(guide, Looks("2_22_1", "Btn_TV_", 4)));
        // The cartoon robot's gems, left to right, are the game case's colours.
        Assert.Equal(Answer("openControllerBox"), IndexOf(Clue("2_22_1", "Panel_2_22_1_Image_Anime"), Faces("2_2_1", "Dial_Controller_1")));
        // The calendar's ringed day, month then day, is the key box's number.
        var day = ArtKit.StateValue(Find("2_12_1", "Calendar").State, "").Replace("/", "").Select(ch => ch.ToString()).ToList();
        Assert.Equal(Answer("openAdultRoomKeyBox"), IndexOf(day, Faces("2_11_1", "Dial_KeyBox_1")));
        // The shirts in the family photo are the needle drawer's switches.
        Assert.Equal(Answer("openRecordNeedleBox"), IndexOf(Clue("2_7_1", "Photo_Family"), Looks("2_7_1", "Switch_Needle_", 3)));
        // The race's ranking is the rack drawer's buttons.
        Assert.Equal(Answer("openTVTable"), IndexOf(Clue("2_22_1", "Result"), Looks("2_23_1", "Btn_TVTable_", 4)));
    }

    [Fact]
    public void NoTappableThingEverCoversAPuzzleWidget()
    {
        // Things later in a viewpoint lie over earlier ones and take their taps: an open door or a revealed card
        // over a widget would leave its puzzle unsolvable.
        var index = new HouseIndex(House());
        foreach (var vp in LivingKitchen.Viewpoints)
        {
            var things = index.ThingsOf(vp.Name);
            for (var i = 0; i < things.Count; i++)
            {
                var widget = things[i].Thing;
                var puzzle = widget.Tap is SequenceTap seq ? seq.Puzzle : LivingKitchen.Puzzles.SingleOrDefault(p => p.Widgets.Contains(widget.Name))?.SaveKey;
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
