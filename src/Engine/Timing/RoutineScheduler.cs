/*
 * Drives coroutines, each handle holding a stack of enumerators whose top is the one being
 * stepped. Start runs the first step and keeps the handle only if it is still running. Update then
 * polls each handle's current wait and calls Advance, which steps until the routine yields a wait,
 * ends or fails.
 */
using System.Collections;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Timing;

/// <summary>
/// Runs step routines. A routine's first step runs inside <see cref="Start"/>; later steps run once per frame,
/// after the frame calls, when the wait they yielded is over.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Clock _clock;
    private readonly List<RoutineHandle> _running = new();

    public RoutineScheduler(Clock clock) => _clock = clock;

    public int Count => _running.Count;

    public RoutineHandle Start(Component? owner, IEnumerator routine)
    {
        var handle = new RoutineHandle(owner);
        handle.Stack.Push(routine);
        // Registered before the first step, so ending or stopping during that step can already
        // remove it.
        if (owner is not null)
            (owner.Routines ??= new List<RoutineHandle>()).Add(handle);
        Advance(handle);
        if (handle.IsRunning)
            _running.Add(handle);
        return handle;
    }

    /// <summary>Resumes every routine whose wait is over.</summary>
    public void Update()
    {
        // A copy, since a step may start routines and so add to the list.
        foreach (var handle in _running.ToArray())
        {
            if (!handle.IsRunning)
                continue;
            // An inactive owner ends the routine for good; it is not paused.
            if (handle.Owner is { } owner && (!owner.IsAlive || !owner.SceneObject.IsLive || !owner.SceneObject.ActiveInHierarchy))
            {
                handle.Stop();
                continue;
            }
            if (handle.Waiting is { } wait && !wait.IsDone(_clock))
                continue;
            handle.Waiting = null;
            Advance(handle);
        }
        _running.RemoveAll(h => !h.IsRunning);
    }

    public void StopAll()
    {
        foreach (var h in _running.ToArray())
            h.Stop();
        _running.Clear();
    }

    private void Advance(RoutineHandle handle)
    {
        // Entering a nested enumerator or returning from one costs no frame: the loop goes
        // straight on to the new top.
        while (handle.IsRunning && handle.Stack.Count > 0)
        {
            var top = handle.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error($"Routine of {(handle.Owner?.ToString() ?? "(no owner)")} failed: {ex}");
                handle.Stop();
                return;
            }
            // The step may have stopped its own handle, which empties the stack, so Pop below
            // would throw.
            if (!handle.IsRunning)
                return;
            if (!moved)
            {
                handle.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    // Begun at frame 10, this wait is over at frame 11.
                    handle.Waiting = Wait.Frames(1);
                    handle.Waiting.Begin(_clock);
                    return;
                case IEnumerator nested:
                    handle.Stack.Push(nested);
                    continue;
                case IWait wait:
                    wait.Begin(_clock);
                    // A routine that has already ended is not waited for; stepping continues in
                    // this frame.
                    if (wait is RoutineHandle other && !other.IsRunning)
                        continue;
                    handle.Waiting = wait;
                    return;
                // Any other yielded value, such as a number, waits one frame like null.
                default:
                    handle.Waiting = Wait.Frames(1);
                    handle.Waiting.Begin(_clock);
                    return;
            }
        }
        handle.IsRunning = false;
        handle.Owner?.Routines?.Remove(handle);
    }
}
