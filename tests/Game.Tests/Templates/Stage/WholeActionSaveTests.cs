using Escape.Engine.Data;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>
/// A player who quits at the worst moment loses nothing: every state the disk goes through during a pick-up, a use
/// that spends the item and a solve that spends one is the state before the action or the one after it, and a
/// restart from either is a room that can still be finished.
/// </summary>
public class WholeActionSaveTests
{
    /// <summary>Writes a flag when raised, as a cut-scene writes its activation key the moment it starts.</summary>
    public sealed class FlagWriter : Component
    {
        public void Write(string key) => Host.Store.SetBool(key, true);
    }

    private static StageRig Rig(MemoryPreferenceStore store) => new(s =>
    {
        s.AddNavigator();
        s.AddSound();
        s.AddInventory("Crank", "Key", "Coin");

        var drawer = s.Spot<TapItemGet>("CrankInDrawer");
        drawer.itemId = "Crank";
        drawer.coverOnItemObtained = [s.Object("DrawerEmpty", active: false)];

        var door = s.Spot<TapItemUse>("Door");
        var key = new ItemUseEvent { itemId = "Key", removeOnUse = true };
        key.onUse.Bindings.Add(new SceneEventBinding(s.AddRoot<FlagWriter>("DoorCutScene"), nameof(FlagWriter.Write), "DoorUnlocked"));
        door.itemUseEvents = [key];
        door.showOnUse = [s.Object("DoorOpen", active: false)];

        var dial = s.Spot<RotateImageInput>("SlotDial");
        dial.target = dial.SceneObject.Transform;
        var judge = s.AddRoot<JudgeMatchAll>("CoinSlotJudge");
        judge.InputObjects = [dial];
        judge.AnswerIndexes = [1];
        judge.SaveKey = "CoinSlot";
        judge.usedItemId = "Coin";
        judge.openPositionName = ["1_1_1"];

        var init = s.AddRoot<InitializeStatus>("Init");
        init.tapItemGets = [drawer];
        init.tapItemUses = [door];
    }, store);

    public static TheoryData<string> Actions => new() { "pick-up", "use", "solve" };

    private static void Hold(string id)
    {
        var inventory = Item.Instance!;
        inventory.AddItem(inventory.GetItemDefinition(id));
        inventory.SelectItem(id);
    }

    private static void Prepare(string action)
    {
        if (action == "use")
            Hold("Key");
        else if (action == "solve")
            Hold("Coin");
    }

    private static void Perform(StageRig rig, string action)
    {
        rig.Tap(rig.Current[action switch { "pick-up" => "CrankInDrawer", "use" => "Door", _ => "SlotDial" }]);
        // The judge sees its dial in the next frame; the reveal half a second later writes nothing.
        rig.T.Advance(0.6);
    }

    /// <summary>What the player sees of the action after a start from the saved flags: not begun, or all done.</summary>
    private static bool? Done(StageRig rig, string action)
    {
        var held = Item.Instance!;
        var (begun, finished) = action switch
        {
            "pick-up" => (held.HasItem("Crank") || rig.Current["DrawerEmpty"].ActiveSelf, held.HasItem("Crank") && rig.Current["DrawerEmpty"].ActiveSelf),
            "use" => (!held.HasItem("Key") || rig.Current["DoorOpen"].ActiveSelf,
                !held.HasItem("Key") && rig.Current["DoorOpen"].ActiveSelf && rig.Host.Store.GetBool("DoorUnlocked")),
            _ => (!held.HasItem("Coin") || rig.Current["CoinSlotJudge"].GetComponent<JudgeMatchAll>()!.IsSolved,
                !held.HasItem("Coin") && rig.Current["CoinSlotJudge"].GetComponent<JudgeMatchAll>()!.IsSolved && rig.Host.Store.GetBool("useCoin")),
        };
        return finished ? true : begun ? null : false;
    }

    [Theory]
    [MemberData(nameof(Actions))]
    public void Every_state_the_disk_holds_during_an_action_is_the_one_before_or_the_one_after(string action)
    {
        var store = new MemoryPreferenceStore();
        using (var rig = Rig(store))
        {
            rig.LoadAndSettle();
            Prepare(action);
            var before = new Dictionary<string, int>(store.Flushed);
            var from = store.FlushHistory.Count;

            Perform(rig, action);

            var after = new Dictionary<string, int>(store.Flushed);
            Assert.NotEqual(before, after);
            var during = store.FlushHistory.Skip(from).ToList();
            Assert.NotEmpty(during);
            Assert.All(during, state => Assert.True(
                state.OrderBy(p => p.Key).SequenceEqual(before.OrderBy(p => p.Key)) || state.OrderBy(p => p.Key).SequenceEqual(after.OrderBy(p => p.Key)),
                $"{action}: the disk held {Show(state)}, neither {Show(before)} nor {Show(after)}"));

            // A crash at any moment leaves one of these; each restarts as all or nothing.
            foreach (var (saved, expected) in new[] { (before, false), (after, true) })
            {
                using var again = Rig(new MemoryPreferenceStore(saved));
                again.LoadAndSettle();
                Assert.Equal(expected, Done(again, action));
            }
        }
    }

    private static string Show(IReadOnlyDictionary<string, int> state) =>
        "{" + string.Join(", ", state.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}: {p.Value}")) + "}";
}
