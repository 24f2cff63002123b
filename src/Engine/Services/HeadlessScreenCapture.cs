using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Timing;

namespace Escape.Engine.Services;

/// <summary>Writes a one-pixel PNG where a capture was asked for, so the file side can be tested without a window.</summary>
public sealed class HeadlessScreenCapture : IScreenCapture, IFrameService
{
    private static readonly byte[] _onePixelPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAQAAAC1HAwCAAAAC0lEQVR42mNkYAAAAAYAAjCB0C8AAAAASUVORK5CYII=");

    private readonly MainThreadQueue _pump = new();
    private readonly List<string> _written = new();

    /// <param name="baseFolder">Where relative paths land; null uses a folder under the system's temp folder.</param>
    public HeadlessScreenCapture(string? baseFolder = null) =>
        BaseFolder = baseFolder ?? Path.Combine(Path.GetTempPath(), "escape-captures");

    public string BaseFolder { get; }

    public int ScreenWidth { get; set; } = 1080;

    public int ScreenHeight { get; set; } = 1920;

    /// <summary>Make every capture fail (no file, done(false)).</summary>
    public bool Fails { get; set; }

    /// <summary>Full paths of the files written, in order.</summary>
    public IReadOnlyList<string> Written => _written;

    public void Capture(string path, Action<bool>? done)
    {
        var ok = !Fails && Write(path);
        if (done is not null)
            _pump.Post(() => done(ok));
    }

    public void Update(Clock clock) => _pump.Drain();

    private bool Write(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error("Screen capture refused: no file path given.");
            return false;
        }
        try
        {
            var full = Path.GetFullPath(Path.Combine(BaseFolder, path));
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(full, _onePixelPng);
            _written.Add(full);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screen capture to {path} failed: {ex.Message}");
            return false;
        }
    }
}
