/*
 * Checks the stage start-up, which covers the room with a curtain, restores spots from stored
 * flags at one second, and hands the room over with its music at three. Rig builds the stage and
 * wires every reference into InitializeStatus, while Saved provides the store of an earlier visit.
 * The tests load the stage and advance time past each step, reading alpha values, active states
 * and playing loops in between. The gate flags of ControlTapObject are static, so they outlive a
 * stage and the start-up has to reset them.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;
using Escape.Engine.Ui;

namespace Escape.Game.Tests;

public class InitializeStatusTests
{
    private sealed class Room
    {
        public InitializeStatus Init = null!;
        public SceneObject Curtain = null!;
        public Image[] Controls = null!;
        public SoundManager Sound = null!;
        public TapItemGet Coin = null!;
        public CountingSpot Door = null!;
        public TapObjectInteract Drawer = null!;
        public SceneObject DrawerOpen = null!;
    }

    /// <summary>
    /// A stage whose coin was picked up and whose drawer was opened in an earlier visit, so both restores show.
    /// </summary>
    private static StageRig Rig(Room r, MemoryPreferenceStore store, Action<StageBuild, Room>? more = null) => new(s =>
    {
        s.AddNavigator();
        r.Sound = s.AddSound();
        s.AddInventory("Coin");
        r.Coin = s.Spot<TapItemGet>("Coin");
        r.Coin.itemId = "Coin";
        r.Door = s.Spot<CountingSpot>("Door");
        // The drawer shows its restore twice over: DrawerOpen turns on and the spot itself turns
        // off.
        r.Drawer = s.Spot<TapObjectInteract>("Drawer");
        r.Drawer.unlockKey = "DrawerOpened";
        r.DrawerOpen = s.Object("DrawerOpen", active: false);
        r.Drawer.showObjects = new SceneObject?[] { r.DrawerOpen };
        r.Curtain = s.Curtain();
        r.Controls = new[] { s.Picture("MenuButton"), s.Picture("HintButton") };
        r.Init = s.AddRoot<InitializeStatus>("InitializeStatus");
        r.Init.InitializePanel = r.Curtain;
        // The three fade panels start inactive, so a test that finds one active knows that a
        // UIFadeHelper call reached it.
        r.Init.blackPanel = s.Picture("BlackPanel", active: false).SceneObject;
        r.Init.whitePanel = s.Picture("WhitePanel", active: false).SceneObject;
        r.Init.eventPanel = s.Picture("EventPanel", active: false).SceneObject;
        r.Init.commonUIImages = r.Controls.ToList();
        r.Init.tapItemGets = new TapItemGet?[] { r.Coin };
        r.Init.tapObjectInteracts = new TapObjectInteract?[] { r.Drawer };
        // Runs last, so a test can replace the arrays set above with its own entries.
        more?.Invoke(s, r);
    }, store);

    private static MemoryPreferenceStore Saved(int? bgmEnabled)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("getCoin", 1);
        store.SetInt("DrawerOpened", 1);
        // A null leaves the key out altogether, which is a different case from a stored 0.
        if (bgmEnabled is { } value)
            store.SetInt("BGMEnabled", value);
        return store;
    }

    private static float CurtainAlpha(Room r) => r.Curtain.GetComponent<Image>()!.Alpha;

    [Theory]
    [InlineData(null, true)] // an absent switch counts as on
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_start_up_restores_at_one_second_and_hands_over_the_room_with_the_music_at_three(int? bgmEnabled, bool music)
    {
        var r = new Room();
        using var rig = Rig(r, Saved(bgmEnabled));
        // A cut-scene of the last visit left both gate flags up.
        ControlTapObject.isOpenUI = true;
        // Both flags are raised before the load, so the check after it proves that the start-up
        // clears them and not that they happened to be down.
        ControlTapObject.onGoingEvent = true;

        // First frame: gate open, curtain up and blocking, nothing restored, silence.
        rig.Load();
        Assert.False(ControlTapObject.isOpenUI || ControlTapObject.onGoingEvent);
        Assert.True(r.Curtain.ActiveSelf);
        Assert.Equal(1f, CurtainAlpha(r));
        Assert.True(r.Coin.SceneObject.ActiveSelf);
        Assert.False(r.DrawerOpen.ActiveSelf);
        Assert.All(r.Controls, c => Assert.Equal(1f, c.Alpha));
        // Just short of one second, so a restore that ran early would already have hidden the
        // coin.
        rig.T.Advance(0.95);
        Assert.True(r.Coin.SceneObject.ActiveSelf);
        Assert.Empty(rig.T.Audio.History);

        // 1 s: the second restore wave; the controls fade out over 0.1 s, the curtain over 2 s.
        rig.T.Advance(0.1);
        Assert.False(r.Coin.SceneObject.ActiveSelf);
        Assert.True(r.DrawerOpen.ActiveSelf && !r.Drawer.SceneObject.ActiveSelf);
        // About 1.2 s in, the controls' fade of 0.1 s is over while the curtain's fade of 2 s is
        // only begun, hence exactly 0 for the one and a value between the ends for the other.
        rig.T.Advance(0.15);
        Assert.All(r.Controls, c => Assert.Equal(0f, c.Alpha, 3));
        Assert.InRange(CurtainAlpha(r), 0.01f, 0.99f);
        Assert.True(r.Curtain.ActiveSelf);
        // The curtain still blocks input although it is partly transparent, so the door must not
        // count this tap.
        rig.Tap(r.Door.SceneObject);
        Assert.Equal(0, r.Door.Taps);
        Assert.Empty(rig.T.Audio.History);

        // 3 s: the curtain goes, the controls come back over 0.5 s, the music switch is applied.
        rig.T.Advance(1.6);
        Assert.True(r.Curtain.ActiveSelf);
        Assert.Empty(rig.T.Audio.History);
        rig.T.Advance(0.2);
        Assert.False(r.Curtain.ActiveSelf);
        rig.Tap(r.Door.SceneObject);
        Assert.Equal(1, r.Door.Taps);
        rig.T.Advance(0.6);
        Assert.All(r.Controls, c => Assert.Equal(1f, c.Alpha, 3));
        // The loops are sorted by name, since the order in which ambience and music start is not
        // part of the check.
        Assert.Equal(music ? new[] { "AmbienceLiving", "BGM1" } : Array.Empty<string>(), SoundRig.Loops(rig.T).Order().ToArray());
        // The switch is written back as a plain 0 or 1: an absent key ends as 1 and a stored 2
        // ends as 0, the same reading that decides the music.
        Assert.Equal(music ? 1 : 0, rig.T.Store.GetInt("BGMEnabled"));
    }

    [Fact]
    public void Music_left_playing_before_the_start_is_stopped_and_BGM1_starts_from_its_beginning_at_three_seconds()
    {
        var r = new Room();
        using var rig = Rig(r, Saved(1));
        rig.Load();
        // Played after the load, so the track is running when the three-second step comes and that
        // step has something to stop.
        r.Sound.PlayBGM("BGM2");
        rig.T.Advance(2.0);
        Assert.Equal(["BGM2"], SoundRig.Loops(rig.T));

        rig.T.Advance(1.1);
        Assert.Equal(["AmbienceLiving", "BGM1"], SoundRig.Loops(rig.T).Order().ToArray());
        // Single also fails if BGM1 was started twice, and the start time shows a fresh start at
        // about three seconds.
        var bgm1 = rig.T.Audio.History.Single(v => v.ClipName == "BGM1");
        Assert.InRange(bgm1.StartedAt, 2.9, 3.2);
        Assert.True(rig.T.Audio.History.Single(v => v.ClipName == "BGM2").WasStopped);
    }

    [Fact]
    public void The_fade_panels_and_common_controls_are_registered_at_creation()
    {
        var r = new Room();
        using var rig = Rig(r, Saved(1));
        // No frame is run between this load and the fade calls, so the panels must be registered
        // while the scene is being created, not in its first update.
        rig.Host.LoadSceneNow(StageRig.StageScene);
        UIFadeHelper.FadeInBlackPanel(0.1f);
        UIFadeHelper.ShowEventPanel();
        Assert.True(r.Init.blackPanel!.ActiveSelf && r.Init.eventPanel!.ActiveSelf);
        // The count of 2 is the two common controls, MenuButton and HintButton.
        Assert.True(rig.T.Logs.Contains("UIFadeHelper: 2 個のUIが登録されました（手動）"));
    }

    [Fact]
    public void Empty_restore_entries_are_skipped_and_one_failing_spot_stops_neither_the_others_nor_the_start_up()
    {
        var r = new Room();
        TapItemGet broken = null!;
        TapObjectInteract unlisted = null!;
        using var rig = Rig(r, Saved(1), (s, room) =>
        {
            // A condition key set to null in scene data makes its restore throw.
            broken = s.Spot<TapItemGet>("Broken");
            // Coin2 has no stored flag, so this spot's outcome does not come from an item already
            // picked up.
            broken.itemId = "Coin2";
            broken.requireConditionToAppear = true;
            broken.conditionSaveKey = null!;
            unlisted = s.Spot<TapObjectInteract>("Unlisted");
            // It shares its key with the listed drawer, whose restore does run, so being in no
            // array is what keeps this spot as it was.
            unlisted.unlockKey = "DrawerOpened";
            // The order matters: the coin stands behind both an empty and a throwing entry, so it
            // is restored only if the loop survives the two before it.
            room.Init.tapItemGets = new TapItemGet?[] { null, broken, room.Coin };
            room.Init.tapItemUses = new TapItemUse?[] { null };
            room.Init.tapObjectInteracts = new TapObjectInteract?[] { room.Drawer, null };
        });
        rig.LoadAndSettle();

        Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains("tapItemGets[0]")));
        Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains("tapItemUses[0]")));
        Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains("tapObjectInteracts[1]")));
        // An empty entry is a warning, but a spot that throws is an error, logged with its index
        // and its path in the scene.
        Assert.True(rig.T.Logs.Any(LogLevel.Error, m => m.Contains("tapItemGets[1]") && m.Contains("Room/Broken")));
        Assert.False(r.Coin.SceneObject.ActiveSelf);
        Assert.True(r.DrawerOpen.ActiveSelf);
        Assert.False(r.Curtain.ActiveSelf);
        Assert.Contains("BGM1", SoundRig.Loops(rig.T));
        rig.Tap(r.Door.SceneObject);
        Assert.Equal(1, r.Door.Taps);
        // A spot in none of the arrays keeps its scene-data state, whatever the flags say.
        Assert.True(unlisted.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_sound_service_the_room_is_still_handed_over()
    {
        var r = new Room();
        // This stage is built without Rig, with neither sound, inventory nor fade panels; apart
        // from the curtain the references stay unset, and the start-up must still reach its end.
        using var rig = new StageRig(s =>
        {
            s.AddNavigator();
            r.Door = s.Spot<CountingSpot>("Door");
            r.Curtain = s.Curtain();
            r.Init = s.AddRoot<InitializeStatus>("InitializeStatus");
            r.Init.InitializePanel = r.Curtain;
        });
        rig.LoadAndSettle();
        Assert.False(r.Curtain.ActiveSelf);
        Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains("SoundManager")));
        rig.Tap(r.Door.SceneObject);
        Assert.Equal(1, r.Door.Taps);
    }
}
