/*
 * Checks New Game on the title scene and when Continue is available, using a ScreenRig over a
 * preference store seeded for each case. A first launch starts at once, while a store that knows
 * an earlier game brings up a confirmation whose Yes erases the progress and whose No leaves it.
 * The store's live values show what the game sees, and its Flushed state and FlushHistory show
 * what a killed process would find on disk. A successful start sets isInitializeOnce and
 * isGoingOnGame, then loads OpeningScene.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>New Game and the availability of Continue on the shipped title.</summary>
public class StartNewGameTests
{
    private const string Title = "TitleScene";
    private const string Confirmation = "Canvas/Confirmation";

    /// <summary>
    /// Builds a store holding just the given keys; a repeated key would keep its last value.
    /// </summary>
    private static MemoryPreferenceStore Saved(params (string Key, int Value)[] keys)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in keys)
            store.SetInt(key, value);
        return store;
    }

    public static TheoryData<string, int?, int?, bool> Visits => new()
    {
        // what came before, stored "isInitializeOnce" and "isGoingOnGame" (null: absent), Continue interactable
        { "a fresh store", null, null, false },
        { "a game under way", 1, 1, true },
        { "a game that reached its ending", 1, 0, false },
        { "a half-written start", null, 1, false },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void Continue_can_be_pressed_only_while_a_started_game_has_not_ended_and_New_Game_asks_after_any_game(
        string before, int? initialized, int? going, bool canContinue)
    {
        var store = new MemoryPreferenceStore();
        // A null case leaves the key out of the store altogether, which is a different state from
        // a stored 0.
        if (initialized is { } i)
            store.SetInt("isInitializeOnce", i);
        if (going is { } g)
            store.SetInt("isGoingOnGame", g);
        using var rig = new ScreenRig(store);
        rig.Load(Title);

        Assert.True(canContinue == rig.Find("Canvas/ContinueButton").GetComponent<Button>()!.Interactable, before);
        rig.Tap("Canvas/NewGameButton");
        // The question depends on isInitializeOnce alone. A finished game (1, 0) has Continue
        // disabled yet still asks, while a half-written start (absent, 1) has it disabled and does
        // not ask.
        Assert.Equal(initialized == 1, rig.Find(Confirmation).ActiveSelf);
    }

    [Fact]
    public void On_a_first_launch_New_Game_starts_at_once_and_marks_a_game_as_started()
    {
        using var rig = new ScreenRig();
        rig.Load(Title);
        rig.T.Audio.ClearHistory();

        rig.Tap("Canvas/NewGameButton");

        Assert.False(rig.Find(Confirmation).ActiveSelf);
        Assert.True(rig.Find("Canvas/LoadingUI").ActiveSelf);
        Assert.Equal(["MenuPanel"], rig.T.Audio.StartedClipNames);
        Assert.Equal(1, rig.T.Store.GetInt("isInitializeOnce"));
        Assert.Equal(1, rig.T.Store.GetInt("isGoingOnGame"));
        // Reads the flushed copy, not the live value, so the mark of a started game is known to
        // have reached the disk before the scene changes.
        Assert.Equal(1, rig.T.Store.Flushed.GetValueOrDefault("isGoingOnGame"));
        rig.RunUntilScene("OpeningScene", 1);
        Assert.Equal("OpeningScene", rig.Scene);
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains("Scene", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_game_New_Game_asks_first_no_changes_nothing_and_yes_erases_all_but_the_sound_switches()
    {
        // The seed mixes sound switches, game flags, item keys, a solved puzzle and a viewed hint.
        // BGMEnabled is 0 so that keeping it can be told apart from resetting it to on.
        var store = Saved(("isInitializeOnce", 1), ("isGoingOnGame", 1), ("BGMEnabled", 0), ("SEEnabled", 1),
            ("getChildRoomKey", 1), ("hasChildRoomKey", 1), ("openStudyDeskUpper", 1), ("openStudyDeskUpper_Hint1Viewed", 1), ("playRecord", 1));
        using var rig = new ScreenRig(store);
        rig.Load(Title);
        rig.T.Audio.ClearHistory();

        rig.Tap("Canvas/NewGameButton");
        Assert.True(rig.Find(Confirmation).ActiveSelf);
        Assert.Equal(["MenuPanel"], rig.T.Audio.StartedClipNames);
        rig.Tap("Canvas/Confirmation/Card/NoButton");
        Assert.False(rig.Find(Confirmation).ActiveSelf);
        Assert.Equal("TitleCancel", rig.T.Audio.StartedClipNames.Last());
        Assert.Equal(1, store.GetInt("hasChildRoomKey"));
        Assert.Equal(1, store.GetInt("openStudyDeskUpper"));

        rig.Tap("Canvas/NewGameButton");
        Assert.True(rig.Find(Confirmation).ActiveSelf);
        rig.Tap("Canvas/Confirmation/Card/YesButton");

        // The whole flushed content is compared, so any leftover progress key fails the test. Only
        // four keys may remain: the two switches with their old values and the two flags of the
        // new game.
        Assert.Equal(new Dictionary<string, int> { ["BGMEnabled"] = 0, ["SEEnabled"] = 1, ["isInitializeOnce"] = 1, ["isGoingOnGame"] = 1 },
            store.Flushed.OrderBy(kv => kv.Key).ToDictionary());
        Assert.True(rig.Find("Canvas/LoadingUI").ActiveSelf);
        rig.RunUntilScene("OpeningScene", 1);
        Assert.Equal("OpeningScene", rig.Scene);
    }

    [Fact]
    public void A_game_killed_during_the_erase_finds_the_old_game_or_the_new_one_on_disk()
    {
        var store = Saved(("isInitializeOnce", 1), ("isGoingOnGame", 1), ("BGMEnabled", 0), ("SEEnabled", 1), ("hasPan", 1));
        using var rig = new ScreenRig(store);
        rig.Load(Title);
        var before = new Dictionary<string, int>(store.Flushed);
        // Remembers how many flushes came before the press, so that Skip below leaves only those
        // made by the new game.
        var from = store.FlushHistory.Count;

        rig.Tap("Canvas/NewGameButton");
        rig.Tap("Canvas/Confirmation/Card/YesButton");

        var after = new Dictionary<string, int> { ["BGMEnabled"] = 0, ["SEEnabled"] = 1, ["isInitializeOnce"] = 1, ["isGoingOnGame"] = 1 };
        Assert.Equal(after, store.Flushed.OrderBy(kv => kv.Key).ToDictionary());
        var during = store.FlushHistory.Skip(from).ToList();
        Assert.NotEmpty(during);
        // Each flush must equal one complete state. One holding only the two sound switches, for
        // instance, would mean the erase reached the disk before the new game's flags, and a kill
        // at that moment would lose both games.
        Assert.All(during, state => Assert.True(Same(state, before) || Same(state, after),
            "the disk held " + string.Join(", ", state.OrderBy(p => p.Key).Select(p => $"{p.Key}: {p.Value}"))));
    }

    /// <summary>
    /// Compares content regardless of order. The equal counts matter: without them, a state missing
    /// one key of the other would still pass, since only the first one's pairs are looked up.
    /// </summary>
    private static bool Same(IReadOnlyDictionary<string, int> a, IReadOnlyDictionary<string, int> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    [Fact]
    public void The_new_game_runs_once_per_visit_however_often_its_buttons_are_pressed()
    {
        var store = Saved(("isInitializeOnce", 1), ("isGoingOnGame", 1), ("hasPan", 1));
        using var rig = new ScreenRig(store);
        rig.Load(Title);
        rig.Tap("Canvas/NewGameButton");
        rig.T.Audio.ClearHistory();

        // Two presses in one frame, then one more in the next.
        var yes = Engine.Hosting.HeadlessInput.CanvasCentre(rig.Find("Canvas/Confirmation/Card/YesButton"));
        rig.Host.Input.PointerPressed(yes);
        rig.Host.Input.PointerReleased(yes);
        rig.Host.Input.PointerPressed(yes);
        rig.Host.Input.PointerReleased(yes);
        rig.T.Step();
        // Puts the key back after the erase as a marker. If the later press ran the new game
        // again, it would be erased and the check for 1 below would fail.
        store.SetInt("hasPan", 1);
        // Calls the handler directly, so it is the handler's own guard that must stop the repeat,
        // whatever state the button is in.
        rig.Get<StartNewGame>().TapYesButton();
        rig.T.Step();

        Assert.Equal(["MenuPanel"], rig.T.Audio.StartedClipNames);
        Assert.Equal(1, store.GetInt("hasPan"));
        rig.RunUntilScene("OpeningScene", 1);
        Assert.Equal("OpeningScene", rig.Scene);
        // A second load request made while the first is running would show up as this log line,
        // even if the right scene were reached in the end.
        Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Message.Contains("still loading", StringComparison.Ordinal));
    }

    [Fact]
    public void A_switch_absent_when_New_Game_reads_it_is_carried_over_as_on()
    {
        using var rig = new ScreenRig(Saved(("BGMEnabled", 0)));
        rig.Load(Title);
        // Whatever erased them, the switches are not in the store at the moment of the new game.
        rig.T.Store.DeleteAll();

        // With the store empty no earlier game is known, so this starts without asking. The
        // default of -1 in the checks separates a switch really stored as 1 from one that is still
        // absent.
        rig.Get<StartNewGame>().OnClick();

        Assert.Equal(1, rig.T.Store.GetInt("BGMEnabled", -1));
        Assert.Equal(1, rig.T.Store.GetInt("SEEnabled", -1));
    }

    [Fact]
    public void A_new_game_in_the_same_run_forgets_the_items_the_inventory_held()
    {
        // Each item is seeded with its "get" and "has" keys, so the stage load restores two items
        // into the inventory, as the count below confirms.
        var store = Saved(("isInitializeOnce", 1), ("isGoingOnGame", 1), ("getPan", 1), ("hasPan", 1), ("getChildRoomKey", 1), ("hasChildRoomKey", 1));
        using var rig = new ScreenRig(store);
        rig.Load("Stage1Scene");
        rig.T.Advance(3.1);
        Assert.Equal(2, Item.Instance!.GetAcquiredItems().Count);

        rig.Load(Title);
        rig.Tap("Canvas/NewGameButton");
        rig.Tap("Canvas/Confirmation/Card/YesButton");

        // The inventory instance is still reachable on the title, after its stage has gone.
        // Erasing the store is therefore not enough: the held items must be dropped from memory as
        // well.
        Assert.Empty(Item.Instance!.GetAcquiredItems());
        Assert.Equal(0, store.GetInt("hasPan"));
    }

    [Fact]
    public void A_load_that_is_refused_leaves_the_title_usable()
    {
        using var rig = new ScreenRig();
        rig.Load(Title);
        var newGame = rig.Get<StartNewGame>();

        newGame.LoadNextScene("NoSuchScene");
        rig.T.Step(2);

        Assert.Equal(Title, rig.Scene);
        Assert.False(rig.Find("Canvas/LoadingUI").ActiveSelf);
        Assert.True(rig.T.Logs.Any(LogLevel.Error, m => m.Contains("\"NoSuchScene\"", StringComparison.Ordinal)));
        // This tap succeeds only if the refused load also released the guard that allows one start
        // per visit; a guard still held would leave the player stuck on the title.
        rig.Tap("Canvas/NewGameButton");
        rig.RunUntilScene("OpeningScene", 1);
        Assert.Equal("OpeningScene", rig.Scene);
    }
}
