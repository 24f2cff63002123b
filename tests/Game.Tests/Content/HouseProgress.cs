using Escape.Engine.Storage;

namespace Escape.Game.Tests.Content;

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
}
