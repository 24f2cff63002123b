/*
 * Drives the front-door finale in the loaded house with the taps a player would make and checks it
 * against a timeline in seconds. AtTheFrontDoor prepares the saved game, Stage loads it and goes
 * to the door, UseKey starts the finale and returns its zero time t0, and At moves the clock to a
 * second counted from t0. They run in that order, and the times given to At must rise, because the
 * clock is only advanced. The tests cover the full timeline, a missing part of the loading screen,
 * and a game ended partway and started again from its flushed store.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Storage;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

/// <summary>The front-door finale in the shipped house: its timeline, the end of the game, and a game left during it.</summary>
public class EntranceKeySequenceTests
{
    /// <summary>
    /// Length of one simulated frame in seconds; the tests use it as the margin just before or
    /// after a cue.
    /// </summary>
    private const double Frame = 1.0 / 60;
    private const string Ending = "EndingScene";

    // The house just before the last step: every puzzle solved, the front-door key in the bar, the game under way.
    private static MemoryPreferenceStore AtTheFrontDoor(int? music = 1)
    {
        var store = HouseProgress.AllDoneBut("useEntranceKey");
        store.SetInt("getEntranceKey", 1);
        store.SetInt("hasEntranceKey", 1);
        store.SetInt("isInitializeOnce", 1);
        store.SetInt("isGoingOnGame", 1);
        if (music is { } m)
            store.SetInt("BGMEnabled", m);
        // Puts the starting progress on disk as well as in memory, since the relaunch test carries
        // over only what was flushed.
        store.Flush();
        return store;
    }

    private static StageContent Stage(MemoryPreferenceStore store)
    {
        var stage = new StageContent(store);
        stage.LoadAndSettle();
        HouseProgress.GoTo(stage, "3_1_1");
        return stage;
    }

    // Selects the key in the bar and uses it on the lock, as a player does; the time of the use.
    private static double UseKey(StageContent stage)
    {
        var slot = stage.Host.World.FindComponents<TapItemImage>().Single(s => s.ItemId == "EntranceKey");
        stage.Tap(slot.SceneObject);
        stage.Tap(stage.Thing("3_1_1", "ItemUse_EntranceKey"));
        // The clock has already moved on when the second tap returns, so one frame is taken off to
        // make t0 the moment of the use; every later time counts from it.
        return stage.Host.Clock.Time - Frame;
    }

    /// <summary>
    /// Advances by the distance still to go, so an overrun in an earlier call does not add up. With
    /// t0 = 10 and the clock at 11, a target of 2.6 advances 1.6 s.
    /// </summary>
    private static void At(StageContent stage, double t0, double t) => stage.T.Advance(t0 + t - stage.Host.Clock.Time);

    private static bool Gate => ControlTapObject.onGoingEvent;

    private static float Alpha(StageContent stage, string path) => stage.Find(path).GetComponent<Image>()!.Alpha;

    /// <summary>
    /// An absent switch counts as on: the null row expects the same music as the stored 1, and the
    /// finale test also expects a 1 in the store by then.
    /// </summary>
    public static TheoryData<int?, bool> MusicSwitches => new()
    {
        // stored "BGMEnabled" (null: absent), the ending music plays
        { 1, true },
        { null, true },
        { 0, false },
    };

    [Theory]
    [MemberData(nameof(MusicSwitches))]
    public void The_finale_plays_at_its_times_ends_the_game_and_loads_the_ending(int? music, bool playsMusic)
    {
        using var stage = Stage(AtTheFrontDoor(music));
        var store = stage.T.Store;
        var t0 = UseKey(stage);
        // Drops the sounds of loading and of the taps, so a clip found in the history below was
        // started by the finale.
        stage.T.Audio.ClearHistory();
        var key1 = stage.Thing("3_1_1", "Image_Key1");
        var key2 = stage.Thing("3_1_1", "Image_Key2");
        var open = stage.Thing("3_1_1", "Panel_3_1_2");
        var parents = stage.Thing("8_1_1", "Image_Parents");

        Assert.True(Gate);
        Assert.True(stage.Find("Canvas/EventPanel").ActiveSelf);
        Assert.Equal(0, store.GetInt("hasEntranceKey"));
        Assert.Equal(1, store.GetInt("useEntranceKey"));
        At(stage, t0, 0.6);
        Assert.Equal(0f, Alpha(stage, "Canvas/TopBar/MenuButton"), 3);

        // One frame before and one frame after the first second pin the moment the first key
        // picture comes on.
        At(stage, t0, 1 - Frame);
        Assert.False(key1.ActiveSelf);
        At(stage, t0, 1 + Frame);
        Assert.True(key1.ActiveSelf);
        // The margin after a cue grows along the timeline, from one frame here to eight at 12.5 s,
        // to leave room for waits that each end on a whole frame.
        At(stage, t0, 2 + 2 * Frame);
        Assert.Contains("Key1", stage.T.Audio.StartedClipNames);
        Assert.True(key2.ActiveSelf);
        At(stage, t0, 2.6);
        Assert.False(key1.ActiveSelf);

        At(stage, t0, 3.5 + 4 * Frame);
        Assert.Equal("3_1_1", stage.Viewpoint);
        Assert.Contains("Door4", stage.T.Audio.StartedClipNames);
        Assert.True(open.ActiveSelf);
        At(stage, t0, 4.5 + 5 * Frame);
        Assert.Equal("8_1_1", stage.Viewpoint);
        Assert.True(Gate);

        // Between the two pieces of music: BGM1 no longer loops, and BGM2 has not been started
        // until the 7.5 s cue.
        At(stage, t0, 7 + 6 * Frame);
        Assert.True(parents.ActiveSelf);
        Assert.DoesNotContain("BGM1", SoundRig.Loops(stage.T));
        Assert.DoesNotContain("BGM2", stage.T.Audio.StartedClipNames);
        At(stage, t0, 7.5 + 7 * Frame);
        // The names are sorted so that the order in which the loops began does not matter; with
        // the switch off, no loop at all may be running.
        Assert.Equal(playsMusic ? ["AmbienceOutside", "BGM2"] : Array.Empty<string>(), SoundRig.Loops(stage.T).Order().ToArray());
        // The default of -1 tells an absent switch from a stored 0, so the null row passes only if
        // a 1 was really written.
        Assert.Equal(playsMusic ? 1 : 0, store.GetInt("BGMEnabled", -1));
        At(stage, t0, 10.1 + 7 * Frame);
        Assert.Equal(1f, Alpha(stage, "Canvas/Panels/View_8_1_1/Image_Parents"));

        // 12.5 s: the white panel comes over everything and the gate opens under it; the controls stay out.
        At(stage, t0, 12.5 - Frame);
        Assert.True(Gate);
        At(stage, t0, 12.5 + 8 * Frame);
        Assert.False(Gate);
        Assert.True(stage.Find("Canvas/WhitePanel").ActiveSelf);
        Assert.False(stage.Find("Canvas/EventPanel").ActiveSelf);
        At(stage, t0, 15.6 + 8 * Frame);
        Assert.Equal(1f, Alpha(stage, "Canvas/WhitePanel"));
        Assert.Equal(0f, Alpha(stage, "Canvas/TopBar/MenuButton"), 3);
        // Asks which object would receive a tap at the centre of each control and of the view. The
        // gate is open by now, so it is the white panel on top that keeps the player from tapping
        // them.
        foreach (var point in new[] { "Canvas/TopBar/MenuButton", "Canvas/InventoryBar", "Canvas/CameraManager/LeftCursor", "Canvas/Panels/View_8_1_1" })
            Assert.Equal("WhitePanel", stage.Host.Input.FindReceiverAt(HeadlessInput.CanvasCentre(stage.Find(point)))?.Name);

        At(stage, t0, 17.5 - Frame);
        Assert.Equal("Stage1Scene", stage.Host.Scenes.ActiveSceneName);
        Assert.Equal(1, store.GetInt("isGoingOnGame"));
        Assert.False(stage.Find("Canvas/LoadingUI").ActiveSelf);
        var loading = stage.Find("Canvas/LoadingUI");
        // Goes frame by frame so that the clock stops on the very frame the loading screen
        // appears; the next check allows 17.5 s to about 17.67 s for it.
        while (!loading.ActiveSelf)
            stage.T.Step();
        Assert.InRange(stage.Host.Clock.Time - t0, 17.5, 17.5 + 10 * Frame);
        // Reads the flushed copy, not the one in memory: the game must be marked as over on disk
        // before the scene changes.
        Assert.Equal(0, store.Flushed["isGoingOnGame"]);
        var bar = stage.Find("Canvas/LoadingUI/Bar").GetComponent<Slider>()!;
        stage.T.Step();
        // One frame into the load the bar must stand partway, neither empty nor full; the
        // remaining frames then finish the load.
        Assert.InRange(bar.Value, 0.1f, 0.95f);
        stage.T.Step(SceneManager.AsyncFrames + 2);

        Assert.Equal(Ending, stage.Host.Scenes.ActiveSceneName);
        Assert.Equal(playsMusic ? ["AmbienceOutside", "BGM2"] : Array.Empty<string>(), SoundRig.Loops(stage.T).Order().ToArray());
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(nameof(EntranceKeySequence._loadingUI))]
    [InlineData(nameof(EntranceKeySequence._slider))]
    public void A_missing_loading_screen_or_bar_is_an_error_line_and_the_ending_still_loads(string missing)
    {
        using var stage = Stage(AtTheFrontDoor());
        var finale = stage.Host.World.FindComponents<EntranceKeySequence>().Single();
        // The name serves twice: it picks the field to clear here, and it must appear in the one
        // matching error line below.
        if (missing == nameof(EntranceKeySequence._loadingUI))
            finale._loadingUI = null;
        else
            finale._slider = null;
        var t0 = UseKey(stage);
        // Late enough for the 17.5 s cue and the scene load after it to have finished.
        At(stage, t0, 19);

        Assert.Equal(Ending, stage.Host.Scenes.ActiveSceneName);
        Assert.Single(stage.T.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(missing, StringComparison.Ordinal));
    }

    public static TheoryData<int> Seconds()
    {
        var data = new TheoryData<int>();
        // Half a second is added to each value, so the game is left at 0.5, 1.5 and so on up to
        // 17.5 s, the last still ahead of the frame that clears isGoingOnGame.
        for (var t = 0; t <= 17; t++)
            data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(Seconds))]
    public void A_game_left_at_any_second_of_the_finale_gets_its_key_back_at_the_next_start_and_can_still_end(int second)
    {
        MemoryPreferenceStore left;
        // The first stage is disposed before the next one is built, because Item.Instance and the
        // gate are static and would otherwise be shared by two running games.
        using (var stage = Stage(AtTheFrontDoor()))
        {
            var t0 = UseKey(stage);
            At(stage, t0, second + 0.5);
            Assert.Equal("Stage1Scene", stage.Host.Scenes.ActiveSceneName);
            // The process ends here: only what reached the disk remains.
            left = stage.T.Store.Relaunch();
        }
        Assert.Equal(1, left.GetInt("isGoingOnGame"));

        using (var again = Stage(left))
        {
            // The restart has to undo the use completely: the key is back among the acquired
            // items, its use flag is 0, the lock can be tapped and the open door is hidden.
            Assert.Contains(global::Escape.Game.Item.Instance!.GetAcquiredItems(), d => d.itemId == "EntranceKey");
            Assert.Equal(0, left.GetInt("useEntranceKey"));
            Assert.True(again.Thing("3_1_1", "ItemUse_EntranceKey").ActiveInHierarchy);
            Assert.False(again.Thing("3_1_1", "Panel_3_1_2").ActiveSelf);
            Assert.True(again.T.Logs.Any(LogLevel.Warning, m => m.Contains("left during the finale", StringComparison.Ordinal)));

            // Plays the finale again to its end, which shows that the restored key works and is
            // not just displayed. The second stage runs on the relaunched store, so its cleared
            // flag can be read from there.
            var t0 = UseKey(again);
            At(again, t0, 19);
            Assert.Equal(Ending, again.Host.Scenes.ActiveSceneName);
            Assert.Equal(0, left.GetInt("isGoingOnGame"));
        }
    }
}
