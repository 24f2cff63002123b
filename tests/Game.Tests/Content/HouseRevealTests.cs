/*
 * Runs one test case for each house component whose class is a standard reveal, reading the names
 * of its panels, item and sound from the component's own fields. A case starts from a store with
 * everything earned but the one key that plays the reveal, sets it off by solving or tapping, and
 * moves the clock to three checkpoints: just after the start, one second in and one and a half
 * seconds in. A second stage is then built on the same store once the first is disposed, so the
 * open look it shows has to come from saved progress.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Storage;
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Game.Tests;

/// <summary>
/// The shipped house's standard reveals, played as a player plays them: the puzzle solved by taps on its widgets
/// (or the container tapped), the reveal to its end, the item inside taken, and the open look back after a restart.
/// </summary>
public class HouseRevealTests
{
    private const double Frame = 1.0 / 60;

    private static readonly HouseDescription House = SceneCommand.House();

    /// <summary>Every standard reveal of the house: its class and the puzzle that plays it, or "" for a tapped container.</summary>
    public static TheoryData<string, string> StandardReveals()
    {
        // The cases come from the house description, so a StandardReveal subclass placed in the
        // house is tested without an edit here.
        var data = new TheoryData<string, string>();
        foreach (var component in House.Components.Where(c => IsStandardReveal(c.Type)))
            data.Add(component.Type, component.Hooks.OfType<ContentHook.SolvedHook>().FirstOrDefault()?.Puzzle ?? "");
        return data;
    }

    [Theory]
    [MemberData(nameof(StandardReveals))]
    public void A_standard_reveal_plays_to_its_end_gives_the_gate_back_puts_out_its_item_and_stays_open_after_a_restart(string reveal, string puzzle)
    {
        var component = House.Components.Single(c => c.Type == reveal);
        var viewpoint = component.Viewpoint;
        // Single and the cast make a missing, doubled or wrongly typed field fail the case here,
        // before any stage is built.
        string Field(string name) => ((FieldValue.ThingRef)component.Fields.Single(f => f.Name == name).Value).Name;
        var closed = Field(nameof(StandardReveal.PanelClose));
        var open = Field(nameof(StandardReveal.PanelOpen));
        // Null when the reveal holds no item, and the item checks in both stages are then skipped.
        var item = component.Fields.Select(f => f.Name).FirstOrDefault(n => n.StartsWith("ItemGet_", StringComparison.Ordinal));
        var sound = ((FieldValue.TextValue)component.Fields.Single(f => f.Name == StandardReveal.OpenSoundField).Value).Value;
        var key = puzzle.Length > 0 ? puzzle : TappedKey(component);
        var store = HouseProgress.AllDoneBut(key);

        using (var stage = new StageContent(store))
        {
            stage.LoadAndSettle();
            HouseProgress.GoTo(stage, viewpoint);
            var start = stage.Host.Clock.Time;
            if (puzzle.Length > 0)
                HouseProgress.Solve(stage, House.Puzzles.Single(p => p.SaveKey == puzzle));
            else
                stage.Tap(stage.Thing(viewpoint, Tapped(component)));
            var asked = stage.Host.Clock.Time;
            Assert.True(store.GetInt(key, 0) == 1, key + " saved");

            // The reveal starts at the judge's announcement (half a second on) or at the tap.
            var begins = asked + (puzzle.Length > 0 ? 0.5 : 0);
            // Each wait is the target time less the clock's present time, so time spent on taps
            // does not shift the checkpoints. For a puzzle accepted at 10.0, begins is 10.5 and
            // this stops one frame later.
            stage.T.Advance(begins - stage.Host.Clock.Time + Frame);
            Assert.True(ControlTapObject.onGoingEvent, "the gate is held while the reveal plays");
            Assert.True(stage.Find("Canvas/EventPanel").ActiveSelf);
            Assert.True(stage.Thing(viewpoint, closed).ActiveSelf);

            // The panels swap one second in; two frames of slack let the swap run before it is
            // checked.
            stage.T.Advance(begins + 1.0 + 2 * Frame - stage.Host.Clock.Time);
            Assert.False(stage.Thing(viewpoint, closed).ActiveSelf);
            Assert.True(stage.Thing(viewpoint, open).ActiveInHierarchy);
            // The tiny tolerance absorbs rounding in the summed frame times, while a sound played
            // at the start of the reveal would still fail.
            Assert.Contains(stage.T.Audio.History, v => v.ClipName == sound && v.StartedAt >= begins + 1.0 - 1e-6);
            Assert.True(ControlTapObject.onGoingEvent);

            stage.T.Advance(begins + 1.5 + 3 * Frame - stage.Host.Clock.Time);
            Assert.False(ControlTapObject.onGoingEvent, $"the gate is open again {stage.Host.Clock.Time - start:0.00} s after the first tap");
            Assert.False(stage.Find("Canvas/EventPanel").ActiveSelf);
            if (item is not null)
            {
                var spot = stage.Thing(viewpoint, item).GetComponent<TapItemGet>()!;
                Assert.True(spot.IsTappable, item + " can be taken");
                stage.Tap(spot.SceneObject);
                Assert.True(Item.Instance!.HasItem(spot.itemId));
            }
            Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
        }

        using (var again = new StageContent(store))
        {
            again.LoadAndSettle();
            Assert.False(again.Thing(viewpoint, closed).ActiveSelf);
            Assert.True(again.Thing(viewpoint, open).ActiveInHierarchy);
            if (item is not null)
                Assert.False(again.Thing(viewpoint, item).ActiveSelf, item + " was taken");
            // A restart restores the open panel silently, without playing the reveal again.
            Assert.DoesNotContain(again.T.Audio.History, v => v.ClipName == sound);
            Assert.DoesNotContain(again.T.Logs.Lines, l => l.Level == LogLevel.Error);
        }
    }

    /// <summary>
    /// A type name that does not resolve in the game's namespace gives null and counts as no
    /// standard reveal.
    /// </summary>
    private static bool IsStandardReveal(string type) =>
        typeof(StandardReveal).Assembly.GetType("Escape.Game." + type) is { } t && typeof(StandardReveal).IsAssignableFrom(t);

    private static string Tapped(ContentComponent component) => component.Hooks.OfType<ContentHook.TappedHook>().Single().Thing;

    /// <summary>
    /// The tapped thing's name is resolved from the component's viewpoint, and its unlock key is
    /// the one the store must leave unearned.
    /// </summary>
    private static string TappedKey(ContentComponent component)
    {
        var thing = new HouseIndex(House).Resolve(Tapped(component), component.Viewpoint)!.Value.Thing!;
        return ((InteractTap)thing.Thing.Tap).UnlockKey;
    }
}
