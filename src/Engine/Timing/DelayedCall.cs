/*
 * Cancellation handle for one pending call, which DelayedCalls also marks killed before running
 * it.
 */
namespace Escape.Engine.Timing;

public sealed class DelayedCall
{
    public bool IsKilled { get; internal set; }

    public void Kill() => IsKilled = true;
}
