using Escape.Engine.Timing;

namespace Escape.Engine.Services;

/// <summary>A service that delivers its results in a per-frame call on the main thread.</summary>
public interface IFrameService
{
    /// <summary>Called by <see cref="PlatformServices.Update"/> once per frame, before input.</summary>
    void Update(Clock clock);
}
