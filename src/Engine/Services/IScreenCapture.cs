namespace Escape.Engine.Services;

/// <summary>Saves what is on screen as a PNG file.</summary>
public interface IScreenCapture
{
    /// <summary>The size of the captured picture in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>
    /// Writes a PNG to <paramref name="path"/> (relative paths land in the platform's own folder), creating its
    /// folder; <paramref name="done"/> gets the outcome on the main thread in a later frame.
    /// </summary>
    void Capture(string path, Action<bool>? done);
}
