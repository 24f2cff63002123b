using Escape.Engine.Diagnostics;
using Escape.Engine.Services;
using Escape.Engine.Storage;
using Escape.Engine.Timing;
using Microsoft.Xna.Framework.Graphics;

namespace Escape.Desktop.Services;

/// <summary>
/// The engine's screen capture on the desktop: a capture asked for during a frame is taken from the back
/// buffer once that frame is drawn, and its outcome is told in the next frame.
/// </summary>
public sealed class DesktopScreenCapture : IScreenCapture, IFrameService
{
    private readonly List<(string Path, Action<bool>? Done)> _pending = new();
    private readonly List<Action> _results = new();

    /// <param name="baseFolder">Where relative paths land; null is the per-user data folder.</param>
    public DesktopScreenCapture(string? baseFolder = null) => BaseFolder = baseFolder;

    public string? BaseFolder { get; }

    /// <summary>A capture waits for the next drawn frame.</summary>
    public bool HasPending => _pending.Count > 0;

    public int ScreenWidth { get; private set; } = 1080;

    public int ScreenHeight { get; private set; } = 1920;

    public void Capture(string path, Action<bool>? done)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error("Screen capture refused: no file path given.");
            if (done is not null)
                _results.Add(() => done(false));
            return;
        }
        _pending.Add((path, done));
    }

    public void Update(Clock clock)
    {
        var ready = _results.ToArray();
        _results.Clear();
        foreach (var tell in ready)
        {
            try
            {
                tell();
            }
            catch (Exception ex)
            {
                Log.Error($"Screen capture callback failed: {ex}");
            }
        }
    }

    /// <summary>Called by the window after drawing a frame, before presenting it.</summary>
    public void AfterDraw(GraphicsDevice device)
    {
        ScreenWidth = device.PresentationParameters.BackBufferWidth;
        ScreenHeight = device.PresentationParameters.BackBufferHeight;
        if (_pending.Count == 0)
            return;
        foreach (var (path, done) in _pending.ToArray())
        {
            var ok = false;
            try
            {
                var full = Path.GetFullPath(Path.Combine(BaseFolder ?? UserDataPaths.Root, path));
                ok = BackBufferCapture.SavePng(device, full);
            }
            catch (Exception ex) when (ex is ArgumentException or NotSupportedException or IOException)
            {
                Log.Error($"Screen capture to {path} failed: {ex.Message}");
            }
            if (done is not null)
                _results.Add(() => done(ok));
        }
        _pending.Clear();
    }
}
