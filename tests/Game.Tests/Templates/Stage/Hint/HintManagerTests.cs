/*
 * Checks how hints are unlocked, paid for and shown, from the tap that opens the panel to the
 * stored key. Most tests open the panel through OpenPanel or the rig's Manager, press a hint
 * button, let the rig settle and read the display, the store, the log and the advert calls.
 * Unlocks live in the store under the puzzle's state name and the hint number, such as
 * openBox_Hint1Viewed, so a test skips the advert by setting that key first. The current puzzle is
 * taken when the panel opens, so changes meant to affect it must come before that.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Services;

namespace Escape.Game.Tests;

public class HintManagerTests
{
    /// <summary>
    /// The before callback runs ahead of the opening, because the opening is what reads solved
    /// puzzles and decides which buttons are on. The caller owns the rig and disposes of it.
    /// </summary>
    private static MenuRig OpenPanel(Action<MenuRig>? before = null, bool rewarded = true, Action<AdRig>? network = null)
    {
        var rig = new MenuRig(rewarded: rewarded, network: network);
        before?.Invoke(rig);
        rig.Manager.OnHintButtonTapped();
        rig.Settle();
        return rig;
    }

    /// <summary>
    /// No fill is the case to watch: with the network reachable the player gets the hint without
    /// any advert on screen (row 3), but unreachable it counts as a failure and nothing is stored
    /// (row 4). An advert that opens and closes without a grant (row 2) leaves the hint locked and
    /// logs neither line.
    /// </summary>
    [Theory]
    // the hint (the answer's button is open: the first hint was seen), its unlock stored before, the advert's outcome,
    // grant on close, network reachable, then: an advert on screen, the hint shown, its unlock stored, the log line
    // of the answer ("" for none)
    [InlineData(1, false, AdOutcome.Fill, true, true, true, true, true, "報酬広告が表示され、報酬を受け取りました。")]
    [InlineData(1, false, AdOutcome.Fill, false, true, true, false, false, "")]
    [InlineData(1, false, AdOutcome.NoFill, true, true, false, true, true, "報酬広告が表示され、報酬を受け取りました。")]
    [InlineData(1, false, AdOutcome.NoFill, true, false, false, false, false, "報酬広告の表示に失敗しました。")]
    [InlineData(1, false, AdOutcome.LoadError, true, false, false, false, false, "報酬広告の表示に失敗しました。")]
    [InlineData(1, false, AdOutcome.FailsToShow, true, true, false, false, false, "")]
    [InlineData(1, true, AdOutcome.Fill, true, true, false, true, true, "")]
    [InlineData(2, false, AdOutcome.Fill, true, true, true, true, true, "報酬広告が表示され、報酬を受け取りました。")]
    [InlineData(2, false, AdOutcome.Fill, false, true, true, false, false, "")]
    [InlineData(2, false, AdOutcome.NoFill, true, true, false, true, true, "報酬広告が表示され、報酬を受け取りました。")]
    [InlineData(2, false, AdOutcome.NoFill, true, false, false, false, false, "報酬広告の表示に失敗しました。")]
    [InlineData(2, false, AdOutcome.LoadError, true, false, false, false, false, "報酬広告の表示に失敗しました。")]
    [InlineData(2, false, AdOutcome.FailsToShow, true, true, false, false, false, "")]
    [InlineData(2, true, AdOutcome.Fill, true, true, false, true, true, "")]
    public void A_hint_is_paid_for_with_the_rewarded_advert_once_and_free_afterwards(
        int hint, bool unlocked, string outcome, bool grant, bool reachable, bool advertShown, bool hintShown, bool stored, string line)
    {
        using var rig = new MenuRig(network: MenuRig.Rewarded(outcome, grant, reachable));
        var key = $"openBox_Hint{hint}Viewed";
        // The answer's button stays off until the first hint is unlocked, so the rows for hint 2
        // need this key before the panel opens.
        if (hint == 2)
            rig.T.Store.SetInt("openBox_Hint1Viewed", 1);
        if (unlocked)
            rig.T.Store.SetInt(key, 1);
        rig.Manager.OnHintButtonTapped();
        rig.Ads.Settle();
        // Both counters are read once the panel is open and its adverts have settled, so the
        // comparison at the end covers the tap alone.
        var showsBefore = rig.Ads.Count(AdOperation.Show, AdKind.Rewarded);
        var flushes = rig.T.Store.FlushCount;

        // This goes through the button's object, not the handler, so a button that is switched off
        // would make the rows for hint 2 fail.
        rig.Tap((hint == 1 ? rig.Hint1 : rig.Hint2).SceneObject);
        rig.Settle();
        // The pattern is false for a null Current as well, so rows without an advert pass whether
        // nothing was ever shown or it is no longer open.
        Assert.Equal(advertShown, rig.Ads.Headless.Current is { Kind: AdKind.Rewarded, IsOpen: true });
        if (advertShown)
        {
            // Nothing is shown or stored while the advert is on screen.
            Assert.False(rig.Display.ActiveSelf);
            Assert.Equal(0, rig.T.Store.GetInt(key));
            // The reward is settled only by the close: with grant true the hint appears after this
            // press, with grant false the choice view stays.
            rig.Ads.Headless.PressClose();
            rig.Settle();
        }

        Assert.Equal(hintShown, rig.Display.ActiveSelf);
        Assert.Equal(!hintShown, rig.Before.ActiveSelf);
        Assert.Equal(stored, rig.T.Store.GetInt(key) == 1);
        // In the unlocked rows the test itself set the key without flushing it, so the flushed
        // value says something only where the game had to write it.
        if (!unlocked)
            Assert.Equal(stored, rig.T.Store.Flushed.GetValueOrDefault(key) == 1);
        var text = hint == 1 ? "openBox one" : "openBox two";
        if (hintShown)
        {
            Assert.Equal(text, rig.HintText.Value);
            Assert.Equal($"hints/openBox_{hint}", rig.HintImage.Sprite);
            Assert.True(rig.T.Logs.Contains($"Hint{hint} を表示: {text}"));
        }
        // The answer's button opens with the first hint, and only then.
        Assert.Equal(hint == 2 || stored, rig.Hint2.Interactable);
        if (line.Length > 0)
            Assert.True(rig.T.Logs.Contains(line));
        if (unlocked)
        {
            // A hint already paid for must cost nothing again: no further show call and no further
            // write to the store.
            Assert.Equal(showsBefore, rig.Ads.Count(AdOperation.Show, AdKind.Rewarded));
            Assert.Equal(flushes, rig.T.Store.FlushCount);
        }
        // The panel keeps the gate shut whatever the advert did.
        Assert.True(rig.GateClosed);
    }

    [Fact]
    public void Of_two_hint_texts_asked_for_in_one_frame_only_the_later_is_shown()
    {
        // Both hints are unlocked beforehand, so no advert comes between the two presses and both
        // text lookups are under way at once.
        using var rig = OpenPanel(r =>
        {
            r.T.Store.SetInt("openBox_Hint1Viewed", 1);
            r.T.Store.SetInt("openBox_Hint2Viewed", 1);
        });
        rig.Hints.OnHint1ButtonPressed();
        rig.Hints.OnHint2ButtonPressed();
        rig.Settle();
        Assert.Equal("openBox two", rig.HintText.Value);
        Assert.Equal("hints/openBox_2", rig.HintImage.Sprite);
        // The overtaken lookup must drop its log line too, not just its text; otherwise the log
        // would report a hint the player never saw.
        Assert.False(rig.T.Logs.Contains("Hint1 を表示: openBox one"));
    }

    [Fact]
    public void The_unlock_is_saved_before_the_hint_is_shown()
    {
        using var rig = OpenPanel(network: MenuRig.Rewarded(AdOutcome.NoFill));
        int? storedWhenShown = null;
        // The watch reads the flushed value at the moment the display turns on. It stays null if
        // the display never opens, and a save made after the showing would leave it at something
        // other than 1.
        var watch = rig.Display.AddComponent<EnableWatch>();
        watch.OnEnabled = () => storedWhenShown = rig.T.Store.Flushed.GetValueOrDefault("openBox_Hint1Viewed");

        rig.Hints.OnHint1ButtonPressed();
        rig.Settle();

        Assert.True(rig.Display.ActiveSelf);
        Assert.Equal(1, storedWhenShown);
    }

    [Fact]
    public void The_answer_needs_the_first_hint_then_its_own_advert_and_both_stay_free_for_that_puzzle_only()
    {
        // With this outcome the reward comes without an advert on screen, so the test needs no
        // close between a press and its hint.
        using var rig = OpenPanel(network: MenuRig.Rewarded(AdOutcome.NoFill));
        Assert.True(rig.Hint1.Interactable);
        Assert.False(rig.Hint2.Interactable);

        rig.Hints.OnHint1ButtonPressed();
        rig.Settle();
        // The unlock of the first hint opens the answer's button at once, with no reopening of the
        // panel.
        Assert.True(rig.Hint2.Interactable);
        rig.Hints.OnHint2ButtonPressed();
        rig.Settle();
        Assert.Equal("openBox two", rig.HintText.Value);
        Assert.Equal("hints/openBox_2", rig.HintImage.Sprite);
        Assert.Equal(1, rig.T.Store.Flushed["openBox_Hint2Viewed"]);

        // The next puzzle starts locked again: the keys carry the state name.
        rig.Solve(0);
        // Closing and reopening is needed for the change, since the panel keeps the puzzle it
        // found at its opening.
        rig.Manager.CloseAllPanels();
        rig.Manager.OnHintButtonTapped();
        rig.Settle();
        Assert.Equal("useKey", rig.Hints.CurrentState);
        Assert.True(rig.Hint1.Interactable);
        Assert.False(rig.Hint2.Interactable);
        // Opening the panel on a new puzzle must not write its key; checking HasKey rules out a
        // stored 0 as well.
        Assert.False(rig.T.Store.HasKey("useKey_Hint1Viewed"));
    }

    [Fact]
    public void With_every_puzzle_solved_both_buttons_are_off_and_pressing_them_does_nothing()
    {
        // All three puzzles are solved before the opening, which then finds no current puzzle,
        // logs so and turns both buttons off.
        using var rig = OpenPanel(r => r.Solve(0, 1, 2));
        Assert.True(rig.T.Logs.Contains("全ての謎が解決済みです。"));
        Assert.False(rig.Hint1.Interactable || rig.Hint2.Interactable);
        // Counted after the opening, so that requests made by opening the panel do not hide one
        // made by the presses.
        var requests = rig.Ads.Network.Requests.Count;

        // The handlers are called directly, past the disabled buttons, so they have to hold back
        // by themselves.
        rig.Hints.OnHint1ButtonPressed();
        rig.Hints.OnHint2ButtonPressed();
        rig.Settle();
        Assert.False(rig.Display.ActiveSelf);
        Assert.Equal(requests, rig.Ads.Network.Requests.Count);
    }

    [Fact]
    public void A_puzzle_solved_while_the_panel_is_open_changes_the_hints_at_the_next_opening_only()
    {
        using var rig = OpenPanel();
        Assert.True(rig.T.Logs.Contains("ゲーム開始時の状態: openBox"));
        // Solving puzzle 0 under the open panel moves the stored state on to useKey, but the panel
        // still works with openBox. The key set next is therefore openBox's, and the press shows
        // openBox's text without an advert.
        rig.Solve(0);
        rig.T.Store.SetInt("openBox_Hint1Viewed", 1);
        rig.Hints.OnHint1ButtonPressed();
        rig.Settle();
        Assert.Equal("openBox one", rig.HintText.Value);

        rig.Manager.CloseAllPanels();
        rig.Manager.OnHintButtonTapped();
        Assert.Equal("useKey", rig.Hints.CurrentState);
        Assert.True(rig.T.Logs.Contains("ゲーム開始時の状態: useKey"));
    }

    [Fact]
    public void The_picture_shows_at_once_and_the_text_when_its_lookup_arrives()
    {
        using var rig = OpenPanel(r => r.T.Store.SetInt("openBox_Hint1Viewed", 1));
        // A marker value that no lookup returns, so the check before Settle can tell a text that
        // has not arrived from one that was cleared.
        rig.HintText.Value = "before";
        rig.Hints.OnHint1ButtonPressed();
        Assert.Equal("hints/openBox_1", rig.HintImage.Sprite);
        Assert.True(rig.Display.ActiveSelf);
        Assert.Equal("before", rig.HintText.Value);
        rig.Settle();
        Assert.Equal("openBox one", rig.HintText.Value);
    }

    [Fact]
    public void A_missing_hint_record_is_a_warning_and_shows_nothing()
    {
        using var rig = new MenuRig(hintRecords: 0);
        // The unlock is stored so that the press gets past the advert and reaches the missing
        // record.
        rig.T.Store.SetInt("openBox_Hint1Viewed", 1);
        rig.Manager.OnHintButtonTapped();
        rig.Hints.OnHint1ButtonPressed();
        rig.Settle();
        Assert.False(rig.Display.ActiveSelf);
        Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains("no hint record for puzzle 0", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_rewarded_advert_in_the_stage_a_locked_hint_stays_locked_with_a_warning()
    {
        using var rig = OpenPanel(rewarded: false);
        rig.Hints.OnHint1ButtonPressed();
        rig.Settle();
        Assert.False(rig.Display.ActiveSelf);
        // HasKey, not a value of 0, is checked: a locked hint must leave no trace in the store.
        Assert.False(rig.T.Store.HasKey("openBox_Hint1Viewed"));
        Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains("no rewarded advert", StringComparison.Ordinal)));
    }
}
