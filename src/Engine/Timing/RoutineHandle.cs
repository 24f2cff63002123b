using System.Collections;
using Escape.Engine.Scenes;

namespace Escape.Engine.Timing;

/// <summary>A running step routine. Yield it from another routine to wait for it to end.</summary>
public sealed class RoutineHandle : IWait
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal IWait? Waiting;

    /// <summary>A handle that has already ended.</summary>
    public static RoutineHandle Finished => new(null) { IsRunning = false };

    internal RoutineHandle(Component? owner) => Owner = owner;

    public Component? Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Stack.Clear();
        Waiting = null;
        Owner?.Routines?.Remove(this);
    }

    void IWait.Begin(Clock clock) { }

    bool IWait.IsDone(Clock clock) => !IsRunning;
}
