using Escape.Desktop.Diagnostics;
using Escape.Desktop.Fonts;
using Escape.Desktop.Startup;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Escape.Desktop.Rendering;

/// <summary>
/// The window's drawing side: what to draw with (pictures, fonts), when a frame is worth drawing at all, and
/// whether a drawn frame goes to the screen. Fonts and the SVG library load on worker threads (begun at launch,
/// or when this is made), so the window opens and the first scene is drawn without waiting for them in turn.
/// </summary>
public sealed class FrameScheduler : IDisposable
{
    private readonly Task<FontLibrary> _fontsLoading;
    private readonly Task _svgWarmUp;
    private readonly RedrawTracker _redraw = new();
    private readonly ViewPrefetcher _prefetcher = new();
    private readonly FrameStats? _stats;
    private readonly IdleRelease _idle;
    private SpriteCache? _sprites;
    private SceneRenderer? _renderer;
    private FontLibrary? _fonts;
    private bool _fontsTaken;
    private bool _show = true;
    private bool _firstShown;
    private Task? _textWarmUp;
    private CanvasViewport _viewport;

    /// <param name="loads">The fonts and the SVG library, when their loading was begun earlier.</param>
    public FrameScheduler(string? statsPath = null, StartupLoads? loads = null)
    {
        loads ??= StartupLoads.Begin();
        _fontsLoading = loads.Fonts;
        _svgWarmUp = loads.SvgWarmUp;
        _idle = IdleRelease.ForProcess(() => _sprites?.LetGoOfUnused());
        if (statsPath is not null)
        {
            try
            {
                _stats = new FrameStats(statsPath);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Log.Warning($"--stats {statsPath}: cannot be written ({ex.Message}); no figures.");
            }
        }
    }

    /// <summary>Scripted runs: every frame drawn waits for its pictures and fonts, so each frame is whole.</summary>
    public bool WaitForEverything { get; init; }

    /// <summary>Every layer drawn in full (see <see cref="SceneRenderer.LeavesOutCovered"/>).</summary>
    public bool DrawAll { get; init; }

    public SpriteCache? Sprites => _sprites;

    public RedrawTracker Redraw => _redraw;

    /// <summary>Whether the frame just drawn goes to the screen (a frame missing a picture keeps the previous one).</summary>
    public bool ShowThisFrame => _show;

    public void Load(GraphicsDevice device, string artRoot)
    {
        _sprites = new SpriteCache(device, artRoot, warmUp: _svgWarmUp) { WaitForPictures = WaitForEverything };
        _renderer = new SceneRenderer(device, _sprites, null) { LeavesOutCovered = !DrawAll };
        _renderer.Context.FontsPending = true;
        // Fonts ready by now (they usually are) go into the first pictures' draw, which readies text drawing too.
        if (WaitForEverything || _fontsLoading.IsCompleted)
            TakeFonts();
    }

    /// <summary>
    /// Asks for every picture the first frame shows, as soon as the window's size is known: a draw that is never
    /// shown, so the pictures are being made while the first step runs.
    /// </summary>
    public void AskForFirstPictures(World world, CanvasViewport viewport)
    {
        if (_renderer is null || WaitForEverything)
            return;
        _sprites!.BudgetBytes = SpriteCache.BudgetFor(viewport.WindowWidth, viewport.WindowHeight);
        _renderer.Draw(world, viewport);
        _redraw.Invalidate();
    }

    /// <summary>Asks for the next frame to be drawn (input, a resize, the window shown again, a placard).</summary>
    public void Invalidate() => _redraw.Invalidate();

    public void FrameStarted() => _stats?.FrameStarted();

    /// <summary>After the step: takes what the workers finished; false when nothing on screen would change.</summary>
    public bool NeedsDraw(World world, bool mustDraw)
    {
        if (_sprites is not null && _sprites.TakeFinished())
            _redraw.Invalidate();
        if (!_fontsTaken && _fontsLoading.IsCompleted)
            TakeFonts();
        var draw = mustDraw || _redraw.NeedsDraw(world.Version);
        // Pictures are made ahead only once the view holds still, so they never compete with an animation.
        if (!draw && _sprites is not null)
            _prefetcher.Update(world, _viewport, _sprites);
        return draw;
    }

    /// <summary>A frame not drawn: counted, and the frame's figures written.</summary>
    public void Skipped(int frame)
    {
        _redraw.Skipped();
        if (_sprites is null || _sprites.Pending == 0)
        {
            _idle.Still();
            if (_idle.StillFor == IdleRelease.StillFrames)
                _sprites?.FreeDisposedTextures();
        }
        else
            _idle.Busy();
        _stats?.FrameEnded(frame, shown: false, _redraw.DrawnFrames, _redraw.SkippedFrames, _sprites?.TextureBytes ?? 0);
    }

    /// <summary>Draws the world; whether it goes to the screen is <see cref="ShowThisFrame"/>.</summary>
    public void Draw(GraphicsDevice device, World world, CanvasViewport viewport, bool mustShow, int frame)
    {
        // The renderer clears the window itself (with the colour of a layer that covers the canvas, when one does).
        if (_renderer is null)
            device.Clear(XnaColor.Black);
        if (_sprites is not null && viewport != _viewport)
            _sprites.BudgetBytes = SpriteCache.BudgetFor(viewport.WindowWidth, viewport.WindowHeight);
        _idle.Busy();
        var version = world.Version;
        var whole = _renderer?.Draw(world, viewport) ?? true;
        _redraw.Drawn(version, whole, _renderer?.Context.Animating ?? false);
        _show = whole || mustShow;
        if (_show && !_firstShown)
        {
            _firstShown = true;
            _textWarmUp = StartupLoads.AfterFirstFrame();
        }
        _viewport = viewport;
        _stats?.FrameEnded(frame, _show, _redraw.DrawnFrames, _redraw.SkippedFrames, _sprites?.TextureBytes ?? 0);
    }

    private void TakeFonts()
    {
        _fontsTaken = true;
        try
        {
            _fonts = _fontsLoading.Result;
        }
        catch (AggregateException ex)
        {
            Log.Error($"Loading the fonts failed: {ex.InnerException?.Message}; text will not be drawn.");
        }
        if (_renderer is not null)
        {
            _renderer.Context.Fonts = _fonts;
            _renderer.Context.FontsPending = false;
        }
        _redraw.Invalidate();
    }

    public void Dispose()
    {
        try
        {
            _textWarmUp?.Wait(TimeSpan.FromSeconds(10));
        }
        catch (AggregateException)
        {
            // Only a head start; nothing of it is needed any more.
        }
        _renderer?.Dispose();
        _sprites?.Dispose();
        if (_fontsLoading.Wait(TimeSpan.FromSeconds(10)) && _fontsLoading.IsCompletedSuccessfully)
            _fontsLoading.Result.Dispose();
        _stats?.Dispose();
    }
}
