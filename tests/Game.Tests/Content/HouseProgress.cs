using Escape.Engine.Storage;
using Escape.Tools.HouseGen.House;
using Escape.Tools.HouseGen.Scene;

namespace Escape.Game.Tests;

/// <summary>Saved progress of the shipped house, and moves about it, for the tests that play one part of it.</summary>
internal static class HouseProgress
{
    /// <summary>
    /// Every puzzle solved, every thing operated and every item used, as the game records them, but for the keys
    /// given: the house as it stands just before those are earned.
    /// </summary>
    public static MemoryPreferenceStore AllDoneBut(params string[] keys)
    {
        var store = new MemoryPreferenceStore();
        using (var probe = new StageContent(store))
        {
            probe.Host.LoadSceneNow(StageContent.Stage);
            var components = probe.Host.World.AllObjects(includeInactive: true).SelectMany(o => o.Components).ToList();
            var all = components.OfType<JudgeMatchAll>().Select(j => j.SaveKey)
                .Concat(components.OfType<JudgeSequence>().Select(j => j.SaveKey))
                .Concat(components.OfType<TapObjectInteract>().Select(i => i.unlockKey))
                .Concat(components.OfType<TapItemUse>().SelectMany(u => u.itemUseEvents).Where(e => e is not null).Select(e => "use" + e!.itemId))
                .Where(k => k.Length > 0 && !keys.Contains(k));
            foreach (var key in all)
                store.SetInt(key, 1);
        }
        store.Flush();
        return store;
    }

    /// <summary>Puts the view at a viewpoint, as a walk there would, and runs a frame.</summary>
    public static void GoTo(StageContent stage, string viewpoint)
    {
        if (CameraManager.Instance!.CurrentPositionName != viewpoint)
            CameraManager.Instance.ChangeCameraPosition(viewpoint);
        stage.T.Step();
        Assert.Equal(viewpoint, CameraManager.Instance.CurrentPositionName);
    }

    /// <summary>
    /// Enters a puzzle's answer on its widgets: each wheel, knob or switch tapped to its answer state, or each button of
    /// a sequence pressed in order, a moment apart.
    /// </summary>
    public static void Solve(StageContent stage, Puzzle puzzle)
    {
        if (puzzle.Judge == JudgeKind.MatchAll)
        {
            for (var i = 0; i < puzzle.Widgets.Count; i++)
                for (var n = 0; n < puzzle.Answer[i]; n++)
                    stage.Tap(stage.Thing(puzzle.Viewpoint, puzzle.Widgets[i]));
            return;
        }
        var buttons = new HouseIndex(SceneCommand.House()).Things
            .Where(t => t.Thing.Tap is SequenceTap s && s.Puzzle == puzzle.SaveKey)
            .ToDictionary(t => ((SequenceTap)t.Thing.Tap).Index, t => (t.Viewpoint, t.Thing.Name));
        for (var i = 0; i < puzzle.Answer.Count; i++)
        {
            if (i > 0)
                stage.T.Advance(0.25);
            var (viewpoint, name) = buttons[puzzle.Answer[i]];
            stage.Tap(stage.Thing(viewpoint, name));
        }
    }
}
