using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Escape.Desktop.Platform;

/// <summary>
/// Sleeps the game's thread, in one go, until its next fixed step is due. Between steps MonoGame's loop sleeps
/// in 1 ms slices and then spins on the clock through the last one to two milliseconds: about 1.9 ms of CPU a
/// frame, which is all a still room costs when nothing is drawn. Waiting here to the step leaves the loop
/// nothing to wait for. The step's due time comes from the loop's private clock fields (the pinned MonoGame
/// version's); where they are not found, or off Linux, nothing is done and the loop waits as it always did.
/// </summary>
public static class FixedStepWait
{
    private const int ClockMonotonic = 1;
    private const int Interrupted = 4; // EINTR

    /// <summary>True when this MonoGame's loop clock was found and the platform can sleep to the tick.</summary>
    public static bool Available { get; } = OperatingSystem.IsLinux() && FindClock();

    /// <summary>Sleeps until the next step is due; returns at once when one is due already or the loop is not fixed-step.</summary>
    public static void UntilNextStep(Microsoft.Xna.Framework.Game game)
    {
        if (!Available || !game.IsFixedTimeStep)
            return;
        var step = game.TargetElapsedTime.Ticks;
        // What the loop will have accumulated is its remainder plus the time since it last read its clock.
        var due = PreviousTicks(game) + step - Accumulated(game).Ticks;
        var left = Math.Min(due - GameTimer(game).Elapsed.Ticks, step);
        if (left > 0)
            Sleep(left * (1_000_000_000 / TimeSpan.TicksPerSecond));
    }

    private static bool FindClock()
    {
        const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
        return typeof(Microsoft.Xna.Framework.Game).GetField("_accumulatedElapsedTime", Private)?.FieldType == typeof(TimeSpan)
            && typeof(Microsoft.Xna.Framework.Game).GetField("_previousTicks", Private)?.FieldType == typeof(long)
            && typeof(Microsoft.Xna.Framework.Game).GetField("_gameTimer", Private)?.FieldType == typeof(Stopwatch);
    }

    private static void Sleep(long nanoseconds)
    {
        var request = new TimeSpec { Seconds = (nint)(nanoseconds / 1_000_000_000), Nanoseconds = (nint)(nanoseconds % 1_000_000_000) };
        // A signal cuts the sleep short; sleep on for what is left.
        while (ClockNanosleep(ClockMonotonic, 0, in request, out var remaining) == Interrupted)
            request = remaining;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_nanosleep")]
    private static extern int ClockNanosleep(int clock, int flags, in TimeSpec request, out TimeSpec remaining);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_accumulatedElapsedTime")]
    private static extern ref TimeSpan Accumulated(Microsoft.Xna.Framework.Game game);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_previousTicks")]
    private static extern ref long PreviousTicks(Microsoft.Xna.Framework.Game game);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_gameTimer")]
    private static extern ref Stopwatch GameTimer(Microsoft.Xna.Framework.Game game);
}
