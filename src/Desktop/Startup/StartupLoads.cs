using Escape.Desktop.Fonts;
using Escape.Desktop.Rendering;

namespace Escape.Desktop.Startup;

/// <summary>
/// The slow parts of a start that need no window: finding the fonts and the SVG library's first use (its code
/// made ready and a tiny picture drawn). Begun first thing, on worker threads, they run while the game's data
/// loads and the window opens, so the first frame waits for neither in turn.
/// </summary>
public sealed class StartupLoads
{
    private StartupLoads(Task<FontLibrary> fonts, Task svgWarmUp)
    {
        Fonts = fonts;
        SvgWarmUp = svgWarmUp;
    }

    public Task<FontLibrary> Fonts { get; }

    public Task SvgWarmUp { get; }

    public static StartupLoads Begin() => new(Task.Run(FontLibrary.Create), Task.Run(RasterWorker.WarmUp));

    /// <summary>
    /// Text in pictures, made ready once the first frame is up: nothing on the first screen has any, and begun
    /// earlier it would slow everything the first frame waits for. The caller waits for it before closing: a
    /// thread still inside the SVG library while the process exits can bring it down.
    /// </summary>
    public static Task AfterFirstFrame() => Task.Run(RasterWorker.WarmUpText);
}
