using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Game.Tests;

/// <summary>
/// Widgets do not save where they were turned, so after a restart a solved puzzle must not show them at rest: every
/// widget still on screen at a fresh stage start shows its answer, or the solved look hides it behind a picture that does.
/// </summary>
[Collection("Game statics")]
public class HouseRestartLookTests
{
    private static readonly HouseDescription House = SceneCommand.House();

    public static TheoryData<string> MatchAllPuzzles()
    {
        var data = new TheoryData<string>();
        foreach (var puzzle in House.Puzzles.Where(p => p.Judge == JudgeKind.MatchAll))
            data.Add(puzzle.SaveKey);
        return data;
    }

    [Theory]
    [MemberData(nameof(MatchAllPuzzles))]
    public void A_solved_puzzle_shows_its_answer_after_a_restart(string key)
    {
        var puzzle = House.Puzzles.Single(p => p.SaveKey == key);
        using var stage = new StageContent(HouseProgress.AllDoneBut());
        stage.LoadAndSettle();
        HouseProgress.GoTo(stage, puzzle.Viewpoint);
        stage.T.Advance(1);
        for (var i = 0; i < puzzle.Widgets.Count; i++)
        {
            var widget = stage.Thing(puzzle.Viewpoint, puzzle.Widgets[i]);
            if (!widget.ActiveInHierarchy)
                continue;
            var input = widget.Components.OfType<IInputElement>().Single();
            Assert.True(input.GetState() == puzzle.Answer[i],
                $"{puzzle.Widgets[i]} shows {input.GetState()} instead of its answer {puzzle.Answer[i]}");
        }
    }

    /// <summary>The puzzles whose widgets give way to pictures of their answer, and those pictures.</summary>
    public static TheoryData<string, string[]> SetPictures => new()
    {
        { "lightStove", ["Knob_1_Set", "Knob_2_Set", "Knob_3_Set"] },
        { "operatePendulum", ["Hands_Set"] },
        { "openDoorToEntrance", ["Dial_Door_1_Set", "Dial_Door_2_Set", "Dial_Door_3_Set", "Dial_Door_4_Set"] },
        { "switchBreaker", ["Breaker_SwitchesUp"] },
    };

    [Theory]
    [MemberData(nameof(SetPictures))]
    public void A_solved_puzzle_hides_its_widgets_behind_its_answer_after_a_restart_and_not_before(string key, string[] pictures)
    {
        var puzzle = House.Puzzles.Single(p => p.SaveKey == key);
        foreach (var (done, shown) in new[] { (HouseProgress.AllDoneBut(), true), (HouseProgress.AllDoneBut(key), false) })
        {
            using var stage = new StageContent(done);
            stage.LoadAndSettle();
            HouseProgress.GoTo(stage, puzzle.Viewpoint);
            foreach (var picture in pictures)
                Assert.True(stage.Thing(puzzle.Viewpoint, picture).ActiveInHierarchy == shown, $"{picture} shown: {!shown}");
            foreach (var widget in puzzle.Widgets)
                Assert.True(stage.Thing(puzzle.Viewpoint, widget).ActiveInHierarchy != shown, $"{widget} shown: {shown}");
        }
    }
}
