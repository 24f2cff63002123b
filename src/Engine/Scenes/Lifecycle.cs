/*
 * Compares what a component should be with its Created and Live flags and makes the calls that
 * close the gap. Refresh handles one component, RefreshTree a subtree after it was attached, moved
 * or switched, and Kill ends a component for good. User code runs through Call, which logs
 * exceptions so that one failing component does not stop the rest.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Scenes;

/// <summary>Brings components' creation, enable and disable calls in line with their object's state.</summary>
internal static class Lifecycle
{
    public static void Refresh(Component c)
    {
        if (!c.IsAlive)
            return;
        var obj = c.SceneObject;
        var activeInWorld = obj.IsLive && obj.ActiveInHierarchy;
        if (activeInWorld && !c.Created)
        {
            // Set before the call, so a nested Refresh, for example from OnCreate setting Enabled,
            // does not create it again.
            c.Created = true;
            Call(c, "OnCreate", c.InvokeOnCreate);
            // OnCreate may have destroyed the component.
            if (!c.IsAlive)
                return;
        }
        // Enabled is read after OnCreate, so a component that disables itself there gets no
        // OnEnable.
        var shouldLive = activeInWorld && c.Enabled && c.Created;
        if (shouldLive && !c.Live)
        {
            c.Live = true;
            obj.MarkStructureChanged();
            if (!c.Started)
                obj.World?.MarkStartPending();
            Call(c, "OnEnable", c.InvokeOnEnable);
        }
        else if (!shouldLive && c.Live)
        {
            c.Live = false;
            obj.MarkStructureChanged();
            Call(c, "OnDisable", c.InvokeOnDisable);
        }
        // Disabling only the component leaves its routines running; they stop when the object is
        // inactive or out of the world.
        if (!activeInWorld)
            c.StopAllRoutines();
    }

    /// <summary>Refreshes every component of the subtree, parents first.</summary>
    public static void RefreshTree(SceneObject root)
    {
        // A snapshot, because the callbacks may change the tree. Objects destroyed by an earlier
        // callback are skipped below.
        foreach (var obj in root.DescendantsAndSelf(includeInactive: true).ToArray())
        {
            if (!obj.IsAlive)
                continue;
            foreach (var c in obj.ComponentList.ToArray())
                Refresh(c);
        }
    }

    public static void Kill(Component c)
    {
        if (!c.IsAlive)
            return;
        if (c.Live)
        {
            c.Live = false;
            c.SceneObject.MarkStructureChanged();
            Call(c, "OnDisable", c.InvokeOnDisable);
        }
        c.StopAllRoutines();
        var wasCreated = c.Created;
        // Cleared before OnDestroy, so the component already reads as gone there and a nested Kill
        // returns at once. OnDestroy is called only if OnCreate was.
        c.IsAlive = false;
        if (wasCreated)
            Call(c, "OnDestroy", c.InvokeOnDestroy);
    }

    public static void Call(Component c, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Report(c, what, ex);
        }
    }

    public static void Report(Component c, string what, Exception ex) => Log.Error($"{what} of {c} failed: {ex}");
}
