using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Storage;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Game.Tests;

/// <summary>
/// Walks the shipped house as a player would: only taps on the cursor buttons and the move spots change the view,
/// and every item lying free is picked up on the way.
/// </summary>
public class HouseWalkTests
{
    [Fact]
    public void Every_viewpoint_is_reached_by_taps_with_the_doors_open_and_again_with_every_puzzle_solved()
    {
        // A lock's close-up can be walked to only while it is still locked, and what a solved lock opens only
        // after: the two walks together must cover the house.
        var visited = new HashSet<string>();
        foreach (var puzzlesSolved in new[] { false, true })
        {
            using var stage = new StageContent(UnlockedStore(puzzlesSolved));
            stage.LoadAndSettle();
            var free = FreePickUps(stage);

            var (reached, picked) = Walk(stage);

            visited.UnionWith(reached);
            Assert.Equal(free.Where(g => reached.Contains(g.EnableCameraPositionName)).Select(g => g.itemId).ToHashSet(), picked);
            Assert.All(picked, id => Assert.True(Item.Instance!.HasItem(id), id));
            Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
        }
        var expected = SceneCommand.House().Viewpoints.Where(v => !v.CutSceneOnly).Select(v => v.Name).ToHashSet();
        Assert.True(!expected.Except(visited).Any(), "not reached: " + string.Join(", ", expected.Except(visited).Order()));
    }

    [Fact]
    public void With_every_puzzle_solved_and_every_lock_open_every_item_but_the_handed_over_ones_lies_free()
    {
        using var stage = new StageContent(UnlockedStore(puzzlesSolved: true));
        stage.LoadAndSettle();

        var (_, picked) = Walk(stage);

        var handedOver = SceneCommand.House().Items.Where(i => i.GivenByCutScene).Select(i => i.Id);
        var expected = Item.Instance!.itemDefinitions.Select(d => d!.itemId).Except(handedOver).ToHashSet();
        Assert.True(expected.SetEquals(picked), "not picked up: " + string.Join(", ", expected.Except(picked).Order()));
    }

    [Fact]
    public void A_new_game_walks_its_open_rooms_and_picks_up_what_lies_free_without_an_error()
    {
        using var stage = new StageContent();
        stage.LoadAndSettle();
        var free = FreePickUps(stage).Select(g => g.itemId).ToHashSet();

        var (visited, picked) = Walk(stage);

        Assert.Contains("1_1_1", visited);
        Assert.True(visited.Count > 1, "the start viewpoint leads nowhere");
        Assert.Equal(free, picked);
        Assert.DoesNotContain(stage.T.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    // Every lock opened the way the game records it: each thing operated, each item used, and (if asked) each
    // puzzle solved.
    private static MemoryPreferenceStore UnlockedStore(bool puzzlesSolved)
    {
        var store = new MemoryPreferenceStore();
        using (var probe = new StageContent(store))
        {
            probe.Host.LoadSceneNow(StageContent.Stage);
            var components = probe.Host.World.AllObjects(includeInactive: true).SelectMany(o => o.Components).ToList();
            var puzzles = components.OfType<JudgeMatchAll>().Select(j => j.SaveKey).Concat(components.OfType<JudgeSequence>().Select(j => j.SaveKey));
            var keys = (puzzlesSolved ? puzzles : [])
                .Concat(components.OfType<TapObjectInteract>().Select(i => i.unlockKey))
                .Concat(components.OfType<TapItemUse>().SelectMany(u => u.itemUseEvents).Where(e => e is not null).Select(e => "use" + e!.itemId))
                .Where(k => k.Length > 0);
            foreach (var key in keys)
                store.SetInt(key, 1);
        }
        store.Flush();
        return store;
    }

    private static List<TapItemGet> FreePickUps(StageContent stage) =>
        stage.Host.World.AllObjects(includeInactive: true).SelectMany(o => o.Components).OfType<TapItemGet>()
            .Where(g => g.SceneObject.ActiveInHierarchy).ToList();

    // Breadth first from the start. Each way out of a visited viewpoint is tried by a real tap on its cursor button
    // or move spot; only a viewpoint reached by such a tap counts. To try a way, the view is first put back at the
    // viewpoint it leaves from, which that viewpoint's own reaching tap has already earned.
    private static (HashSet<string> Visited, HashSet<string> Picked) Walk(StageContent stage)
    {
        var navigator = CameraManager.Instance!;
        var visited = new HashSet<string> { navigator.CurrentPositionName! };
        var picked = new HashSet<string>();
        var queue = new Queue<string>(visited);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            GoTo(stage, from);
            PickUpEverything(stage, from, picked);
            foreach (var way in WaysOut(stage, from))
            {
                GoTo(stage, from);
                if (!IsTappable(way))
                    continue;
                stage.Tap(way);
                var reached = navigator.CurrentPositionName!;
                if (reached != from && visited.Add(reached))
                    queue.Enqueue(reached);
            }
        }
        return (visited, picked);
    }

    private static void GoTo(StageContent stage, string viewpoint)
    {
        if (CameraManager.Instance!.CurrentPositionName != viewpoint)
            CameraManager.Instance.ChangeCameraPosition(viewpoint);
        stage.T.Step();
        Assert.Equal(viewpoint, CameraManager.Instance.CurrentPositionName);
    }

    private static IEnumerable<SceneObject> WaysOut(StageContent stage, string viewpoint)
    {
        var navigator = CameraManager.Instance!;
        var ways = new List<SceneObject>();
        foreach (var cursor in new[] { navigator.LeftCursor, navigator.RightCursor, navigator.UnderCursor })
            if (cursor is not null && cursor.ActiveInHierarchy)
                ways.Add(cursor);
        ways.AddRange(stage.Panel(viewpoint).DescendantsAndSelf(includeInactive: false)
            .Where(o => o.GetComponent<TapCameraMove>() is { IsTappable: true }));
        return ways;
    }

    private static bool IsTappable(SceneObject way) =>
        way.ActiveInHierarchy && (way.GetComponent<TapCameraMove>() is not { } spot || spot.IsTappable);

    private static void PickUpEverything(StageContent stage, string viewpoint, HashSet<string> picked)
    {
        foreach (var spot in stage.Panel(viewpoint).DescendantsAndSelf(includeInactive: false)
                     .Select(o => o.GetComponent<TapItemGet>()).Where(g => g is { IsTappable: true }).ToList())
        {
            stage.Tap(spot!.SceneObject);
            if (Item.Instance!.HasItem(spot.itemId))
                picked.Add(spot.itemId);
            if (stage.Find("Canvas/ItemDetail/Panel").ActiveSelf)
                stage.Tap("Canvas/ItemDetail/Panel/CloseButton");
        }
    }
}
