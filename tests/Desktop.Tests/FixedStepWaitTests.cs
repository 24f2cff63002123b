using Escape.Desktop.Platform;

namespace Escape.Desktop.Tests;

/// <summary>
/// A still room sleeps to its next step through MonoGame's private loop clock: a MonoGame without those fields would
/// silently go back to waiting in 1 ms slices and a spin, and a still room would cost as much CPU as before.
/// </summary>
public class FixedStepWaitTests
{
    [Fact]
    public void The_loop_clock_of_this_MonoGame_is_found() => Assert.True(FixedStepWait.Available);
}
