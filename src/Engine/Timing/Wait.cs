namespace Escape.Engine.Timing;

/// <summary>The waits a step routine can yield. Yielding null waits one frame.</summary>
public static class Wait
{
    /// <summary>Resumes on the first frame at or after <paramref name="seconds"/> of scaled time.</summary>
    public static IWait Seconds(double seconds) => new SecondsWait(seconds, unscaled: false);

    public static IWait UnscaledSeconds(double seconds) => new SecondsWait(seconds, unscaled: true);

    /// <summary>Resumes <paramref name="frames"/> frames later.</summary>
    public static IWait Frames(int frames) => new FramesWait(frames);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    public static IWait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    private sealed class SecondsWait(double seconds, bool unscaled) : IWait
    {
        private double _until;

        public void Begin(Clock clock) => _until = Now(clock) + seconds;

        public bool IsDone(Clock clock) => Now(clock) >= _until - 1e-9;

        private double Now(Clock clock) => unscaled ? clock.UnscaledTime : clock.Time;
    }

    private sealed class FramesWait(int frames) : IWait
    {
        private long _until;

        public void Begin(Clock clock) => _until = clock.FrameCount + Math.Max(1, frames);

        public bool IsDone(Clock clock) => clock.FrameCount >= _until;
    }

    private sealed class ConditionWait(Func<bool> condition, bool expected) : IWait
    {
        public void Begin(Clock clock) { }

        public bool IsDone(Clock clock) => condition() == expected;
    }
}
