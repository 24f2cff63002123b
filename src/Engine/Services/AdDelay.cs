namespace Escape.Engine.Services;

/// <summary>How long a simulated step takes: at least <see cref="Frames"/> frames (never fewer than one) and <see cref="Seconds"/> of unscaled time.</summary>
public readonly record struct AdDelay(int Frames, double Seconds)
{
    public static AdDelay NextFrame => new(1, 0);

    public static AdDelay OfFrames(int frames) => new(frames, 0);

    public static AdDelay OfSeconds(double seconds) => new(1, seconds);
}
