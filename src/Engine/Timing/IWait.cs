namespace Escape.Engine.Timing;

/// <summary>Something a step routine can yield: it resumes once <see cref="IsDone"/> holds.</summary>
public interface IWait
{
    /// <summary>Called once, when the routine yields this wait.</summary>
    void Begin(Clock clock);

    bool IsDone(Clock clock);
}
