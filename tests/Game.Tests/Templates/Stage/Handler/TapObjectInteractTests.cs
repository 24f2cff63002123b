/*
 * Checks a tappable spot that saves a flag and raises an event at each tap, while the swap of
 * pictures waits for the start-up restore. Rig builds a stage and fills a Drawer record as it
 * goes, so a test may read the record only once the rig exists. The tests load the stage, tap the
 * spot and then read the log, the store and the active states. A store passed in with the flag
 * already set plays the part of a later visit.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

public class TapObjectInteractTests
{
    private sealed class Drawer
    {
        public TapObjectInteract Spot = null!;
        public SceneObject Open = null!;
        public SceneObject Closed = null!;
        public Probe Probe = null!;
    }

    private static StageRig Rig(Drawer d, string unlockKey = "DrawerOpened", MemoryPreferenceStore? store = null) => new(s =>
    {
        s.AddNavigator();
        d.Spot = s.Spot<TapObjectInteract>("Drawer");
        d.Open = s.Object("DrawerOpen", active: false);
        d.Closed = s.Object("DrawerClosed");
        // The empty entry comes first here and last in hideObjects, so the restore has to go on
        // past a null to reach DrawerOpen, and the warnings must name the indexes 0 and 1.
        d.Spot.showObjects = new SceneObject?[] { null, d.Open };
        d.Spot.hideObjects = new SceneObject?[] { d.Closed, null };
        d.Spot.unlockKey = unlockKey;
        d.Probe = s.AddRoot<Probe>("Reveal");
        d.Probe.BindTo(d.Spot.onTapEvent);
        var init = s.AddRoot<InitializeStatus>("Init");
        // The restore reaches the drawer through this array; a spot left out of it keeps its scene
        // state whatever the store holds.
        init.tapObjectInteracts = new[] { d.Spot };
    }, store);

    [Fact]
    public void Every_tap_logs_saves_the_flag_flushed_and_raises_the_event_without_changing_the_picture()
    {
        var d = new Drawer();
        using var rig = Rig(d);
        rig.LoadAndSettle();
        rig.Tap(d.Spot.SceneObject);
        rig.Tap(d.Spot.SceneObject);

        Assert.Equal(2, rig.T.Logs.Lines.Count(l => l.Message == "📦 TapObjectInteract タップされました: Drawer"));
        // Reading the flushed values, not the live ones, makes a flag that was set but not flushed
        // fail here.
        Assert.Equal(1, rig.T.Store.Flushed["DrawerOpened"]);
        Assert.Equal(2, d.Probe.Count);
        Assert.True(d.Spot.SceneObject.ActiveSelf && d.Closed.ActiveSelf && !d.Open.ActiveSelf);
    }

    [Fact]
    public void The_restore_puts_on_the_unlocked_look_skipping_empty_entries_and_changes_nothing_without_the_flag()
    {
        var d = new Drawer();
        using (var rig = Rig(d))
        {
            rig.LoadAndSettle();
            Assert.True(d.Spot.SceneObject.ActiveSelf && d.Closed.ActiveSelf && !d.Open.ActiveSelf);
            Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains("Drawer"));
        }

        var store = new MemoryPreferenceStore();
        store.SetInt("DrawerOpened", 1);
        // The same Drawer is used again: building the second rig overwrites its fields, so the
        // checks below look at the new stage's objects.
        using (var rig = Rig(d, store: store))
        {
            rig.LoadAndSettle();
            Assert.False(d.Spot.SceneObject.ActiveSelf);
            Assert.False(d.Closed.ActiveSelf);
            Assert.True(d.Open.ActiveSelf);
            Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains("Room/Drawer") && m.Contains("showObjects[0]")));
            Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains("Room/Drawer") && m.Contains("hideObjects[1]")));
            Assert.DoesNotContain(rig.T.Logs.Lines, l => l.Level >= LogLevel.Error);
        }
    }

    [Fact]
    public void An_object_without_an_unlock_key_saves_nothing_and_warns_but_still_raises_its_event()
    {
        var d = new Drawer();
        var store = new MemoryPreferenceStore();
        store.SetInt("", 1); // what an earlier keyless object would have left behind
        using var rig = Rig(d, unlockKey: "", store: store);
        rig.LoadAndSettle();
        Assert.True(d.Spot.SceneObject.ActiveSelf);
        Assert.True(d.Closed.ActiveSelf);

        // Taken after start-up, so that flushes made while loading are not put down to the tap.
        var flushes = rig.T.Store.FlushCount;
        rig.Tap(d.Spot.SceneObject);
        Assert.Equal(flushes, rig.T.Store.FlushCount);
        Assert.Equal(1, d.Probe.Count);
        Assert.True(rig.T.Logs.Any(LogLevel.Warning, m => m.Contains("Room/Drawer") && m.Contains("unlockKey")));
    }
}
