/*
 * Plays each item use of the house that starts a cut-scene or a machine, then starts the stage
 * again from the same store and compares the two rooms. Uses builds the rows from the house
 * description, so a newly declared cut-scene is tested without a change here. Each run begins from
 * a store with everything done but the use in question, which lets the spot be reached directly.
 * Look records which objects show, and a difference between play and restart means that something
 * is not restored from the saved keys. A last test checks the pick-ups that cut-scenes reveal.
 */
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Game.Tests;

/// <summary>
/// The shipped house's item uses, played as a player plays them: the item selected, its spot tapped, the cut-scene
/// (or the machine's) to its end, and the same room after a restart.
/// </summary>
[Collection("Game statics")]
public class HouseCutSceneTests
{
    /// <summary>
    /// Described once and shared by the row builder and the tests, which only read it.
    /// </summary>
    private static readonly HouseDescription House = SceneCommand.House();

    /// <summary>Every use that plays a cut-scene or asks a machine: the component, its spot's viewpoint, the spot and the item.</summary>
    public static TheoryData<string, string, string, string> Uses()
    {
        var data = new TheoryData<string, string, string, string>();
        var index = new HouseIndex(House);
        // One row for each used hook, so a component that reacts to two items is played twice,
        // each time from a fresh store. The viewpoint comes from the resolved spot, which may lie
        // on another viewpoint than the component.
        foreach (var component in House.Components.Where(c => IsCutScene(c.Type)))
            foreach (var used in component.Hooks.OfType<ContentHook.UsedHook>())
                data.Add(component.Type, index.Resolve(used.Spot, component.Viewpoint)!.Value.Thing!.Viewpoint, used.Spot, used.ItemId);
        return data;
    }

    /// <summary>
    /// Looks the name up in the game's assembly; a type that is not found there counts as no
    /// cut-scene. Classes derived from either of the two bases are accepted.
    /// </summary>
    private static bool IsCutScene(string type) =>
        typeof(CutSceneFrame).Assembly.GetType("Escape.Game." + type) is { } t && (typeof(ItemUseCutScene).IsAssignableFrom(t) || typeof(ActivationController).IsAssignableFrom(t));

    [Theory]
    [MemberData(nameof(Uses))]
    public void Using_the_item_on_its_spot_plays_to_the_end_and_a_restart_shows_the_same_room(string component, string viewpoint, string spot, string itemId)
    {
        // The keys that must still be unset when play begins. The use of an item is saved as "use"
        // and its id, as in "useEntranceKey"; a machine adds its activation key as a second entry,
        // which is looked for again after the tap.
        var keys = new List<string> { "use" + itemId };
        if (House.Components.Single(c => c.Type == component).Fields.FirstOrDefault(f => f.Name == nameof(ActivationController.activationSaveKey))
            is { Value: FieldValue.TextValue key })
            keys.Add(key.Value);
        var store = HouseProgress.AllDoneBut([.. keys]);
        Dictionary<string, bool> after;
        string[] held;

        // This block ends the first stage before the second is started. Both publish themselves
        // through statics such as Item.Instance, so what is needed later is copied into after and
        // held.
        using (var stage = new StageContent(store))
        {
            stage.LoadAndSettle();
            var inventory = Item.Instance!;
            // Handed over directly, because the store counts its pick-up as done and the spot
            // would not offer it again.
            inventory.AddItem(inventory.GetItemDefinition(itemId));
            inventory.SelectItem(itemId);
            HouseProgress.GoTo(stage, viewpoint);
            var tapped = stage.Thing(viewpoint, spot);
            Assert.True(tapped.GetComponent<TapItemUse>()!.IsTappable, spot + " can be tapped");

            stage.Tap(tapped);
            Assert.True(ControlTapObject.onGoingEvent, "the cut-scene holds the gate from the tap");
            // Saved at the tap and not at the end of the cut-scene, so quitting in the middle does
            // not bring the use back.
            Assert.Equal(1, store.GetInt("use" + itemId, 0));
            // Has to outlast the longest cut-scene in the rows; a longer one would fail at the
            // gate check that follows.
            stage.T.Advance(9);

            Assert.False(ControlTapObject.onGoingEvent, "the gate is open again");
            Assert.False(stage.Find("Canvas/EventPanel").ActiveSelf);
            Assert.False(inventory.HasItem(itemId));
            Assert.NotEqual(itemId, inventory.currentItemId);
            if (keys.Count > 1)
                Assert.Equal(1, store.GetInt(keys[1], 0));
            Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
            after = Look(stage, itemId);
            held = [.. inventory.GetAcquiredItems().Select(d => d.itemId)];
            // The slots in the bar that carry an item must match the inventory, in whatever order
            // they stand.
            var slots = stage.Find("Canvas").DescendantsAndSelf().Select(o => o.GetComponent<TapItemImage>()).Where(t => t is not null && t.itemId.Length > 0).Select(t => t!.itemId);
            Assert.Equal(held.Order(), slots.Order());
        }

        using var again = new StageContent(store);
        again.LoadAndSettle();
        var restored = Look(again, itemId);
        // Walks the objects seen in play; one that is missing after the restart throws at the
        // lookup. The messages say how each differing object looked in play.
        var differ = after.Where(kv => restored[kv.Key] != kv.Value).Select(kv => $"{kv.Key} {(kv.Value ? "shown" : "hidden")} in play").ToList();
        Assert.True(differ.Count == 0, string.Join("; ", differ));
        Assert.Equal(held, Item.Instance!.GetAcquiredItems().Select(d => d.itemId));
        Assert.DoesNotContain(again.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_pick_up_that_a_use_cut_scene_shows_waits_on_that_use_so_a_restart_never_offers_it_twice()
    {
        using var stage = new StageContent();
        stage.Host.LoadSceneNow(StageContent.Stage);
        var components = stage.Host.World.AllObjects(includeInactive: true).SelectMany(o => o.Components).ToList();
        var shown = 0;
        foreach (var cutScene in components.OfType<ItemUseCutScene>())
        {
            // Finds the use that starts this cut-scene by looking for an event binding that
            // targets it. Exactly one is demanded, as the pick-up can wait on only one save key.
            var uses = components.OfType<TapItemUse>().SelectMany(u => u.itemUseEvents)
                .Where(e => e is not null && e.onUse.Bindings.Any(b => ReferenceEquals(b.Target, cutScene))).Select(e => "use" + e!.itemId).ToList();
            Assert.Single(uses);
            // Goes through the public fields that refer to scene objects, and below keeps those
            // whose object is a pick-up.
            foreach (var field in cutScene.GetType().GetFields().Where(f => f.FieldType == typeof(SceneObject)))
            {
                if ((field.GetValue(cutScene) as SceneObject)?.GetComponent<TapItemGet>() is not { } pickUp)
                    continue;
                shown++;
                // Without the condition a restart would show the pick-up from its default state
                // and not from whether the use has taken place.
                Assert.True(pickUp.requireConditionToAppear && pickUp.conditionSaveKey == uses[0],
                    $"{pickUp.SceneObject.Path} appears once \"{uses[0]}\" is set, not \"{pickUp.conditionSaveKey}\"");
                Assert.Contains(pickUp, components.OfType<InitializeStatus>().Single().tapItemGets);
            }
        }
        // Guards against a pass with nothing checked, should no cut-scene refer to a pick-up any
        // more.
        Assert.True(shown > 0, "the sewing box shows the gusset needle");
    }

    // What shows in every panel. Left out: the holders of room content, as some switch themselves off when done, and
    // the pick-up of the item used, which the test handed over without taking it there.
    private static Dictionary<string, bool> Look(StageContent stage, string itemId) =>
        stage.Find("Canvas/Panels").DescendantsAndSelf(includeInactive: true)
            .Where(o => !o.Components.Any(c => c is CutSceneFrame or ItemSetActivator || c is TapItemGet g && g.itemId == itemId))
            .ToDictionary(o => o.Path, o => o.ActiveInHierarchy);
}
