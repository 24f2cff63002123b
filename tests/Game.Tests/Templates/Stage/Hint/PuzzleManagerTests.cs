/*
 * Checks the ordered list of puzzles, which finds the current one by looking for the first state
 * whose stored flag is not 1. List builds a manager with the given states and a chosen number of
 * hint records, and each test then changes the store and asks again. Nothing is cached between
 * questions, so the order of the states and the store alone decide the answer, with -1 when no
 * puzzle is left.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game.Tests;

public class PuzzleManagerTests
{
    private static PuzzleManager List(GameTestHost t, string[] states, int records)
    {
        var root = new SceneObject("Puzzles");
        var list = root.AddComponent<PuzzleManager>();
        list.puzzleStates = states.ToList();
        // Taking fewer records than states makes a list that is too short; the key carries the
        // state name, so a test can tell which record it got.
        list.puzzleHints = states.Take(records).Select(s => (HintData?)new HintData { hintKey1 = s + "_Hint1" }).ToList();
        t.Scene.AddRoot(root);
        // One frame runs before the list is handed out, so the warning about a length mismatch is
        // already in the log when a test looks.
        t.Step();
        return list;
    }

    /// <summary>
    /// Flags after the first unsolved puzzle do not count: with "b=1;c=1" the answer is 0 because a
    /// is absent. Only exactly 1 means solved, so "a=1;b=2" stops at b and gives 1, and a value of
    /// -1 leaves a unsolved.
    /// </summary>
    [Theory]
    // stored values ("key=value", ";" between), the current puzzle of a, b, c
    [InlineData("", 0)]
    [InlineData("a=1", 1)]
    [InlineData("b=1;c=1", 0)]
    [InlineData("a=1;c=1", 1)]
    [InlineData("a=1;b=2", 1)]
    [InlineData("a=1;b=1;c=1", -1)]
    [InlineData("a=-1;b=1;c=1", 0)]
    public void The_current_puzzle_is_the_first_in_play_order_whose_flag_is_not_1(string stored, int expected)
    {
        using var t = new GameTestHost();
        var list = List(t, ["a", "b", "c"], 3);
        foreach (var pair in stored.Split(';', StringSplitOptions.RemoveEmptyEntries))
            t.Store.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1]));

        Assert.Equal(expected, list.GetNextUnsolvedPuzzleIndex());
    }

    [Fact]
    public void Every_question_reads_the_store_again_so_an_erased_store_starts_from_the_first_puzzle()
    {
        using var t = new GameTestHost();
        var list = List(t, ["a", "b"], 2);
        list.MarkStateAsSolved("a");
        // MarkStateAsSolved flushes as part of the call, so a solved puzzle needs no later save to
        // last.
        Assert.Equal(1, t.Store.Flushed["a"]);
        Assert.Equal(1, list.GetNextUnsolvedPuzzleIndex());
        list.MarkStateAsSolved("b");
        Assert.Equal(-1, list.GetNextUnsolvedPuzzleIndex());

        t.Store.DeleteAll();
        Assert.Equal(0, list.GetNextUnsolvedPuzzleIndex());
        Assert.False(list.IsStateSolved("a"));
    }

    /// <summary>
    /// With two states the valid indexes are 0 and 1. The rows -1 and 2 sit just outside and must
    /// give null, not an exception, which matters because -1 is also the answer for no current
    /// puzzle.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "a")]
    [InlineData(1, "b")]
    [InlineData(2, null)]
    public void A_state_is_found_by_index_inside_the_list_only(int index, string? expected)
    {
        using var t = new GameTestHost();
        Assert.Equal(expected, List(t, ["a", "b"], 2).GetPuzzleStateByIndex(index));
    }

    [Fact]
    public void An_empty_list_has_no_current_puzzle()
    {
        using var t = new GameTestHost();
        Assert.Equal(-1, List(t, [], 0).GetNextUnsolvedPuzzleIndex());
    }

    [Fact]
    public void A_hint_list_shorter_than_the_puzzles_is_a_warning_and_the_missing_record_is_null()
    {
        using var t = new GameTestHost();
        var list = List(t, ["a", "b", "c"], 2);
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains("3 puzzles but 2 hint records", StringComparison.Ordinal)));

        Assert.Equal("a_Hint1", list.GetHintByIndex(0)!.hintKey1);
        // Index 2 is a real puzzle without a record, and -1 is no puzzle at all; both give null,
        // so callers must check before reading a hint.
        Assert.Null(list.GetHintByIndex(2));
        Assert.Null(list.GetHintByIndex(-1));
        Assert.True(t.Logs.Any(LogLevel.Warning, m => m.Contains("no hint record for puzzle 2 (\"c\")", StringComparison.Ordinal)));
    }
}
