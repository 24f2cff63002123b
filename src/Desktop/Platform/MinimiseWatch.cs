using Escape.Engine.Services;

namespace Escape.Desktop.Platform;

/// <summary>
/// Tells the game when the window is minimised (the app goes to the background) and restored (it comes back to
/// the foreground). A focus change is neither, so a click back into the window shows no app-open advert.
/// </summary>
public sealed class MinimiseWatch
{
    private readonly Func<bool?> _isMinimised;
    private readonly AppLifecycle _app;
    private bool _minimised;

    /// <param name="isMinimised">Whether the window is minimised now; null when that cannot be told.</param>
    public MinimiseWatch(Func<bool?> isMinimised, AppLifecycle app)
    {
        _isMinimised = isMinimised;
        _app = app;
    }

    /// <summary>Called once per frame: reports a change since the last call.</summary>
    public void Update()
    {
        if (_isMinimised() is not { } minimised || minimised == _minimised)
            return;
        _minimised = minimised;
        if (minimised)
            _app.NotifyBackground();
        else
            _app.NotifyForeground();
    }
}
