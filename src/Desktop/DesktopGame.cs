/*
 * Runs the game window on MonoGame's loop. Each Update drains the window's events, refreshes the
 * viewport, feeds pointer, keys and text to the host, steps it once and decides whether a Draw is
 * needed; Draw hands the world to the frame scheduler, and EndDraw presents the result. Key and
 * text handlers only queue what they get, and the next Update delivers it. Scripted runs take the
 * same path, with input supplied by frame number and an optional screenshot at the end.
 */
using Escape.Desktop.Audio;
using Escape.Desktop.Fonts;
using Escape.Desktop.Input;
using Escape.Desktop.Platform;
using Escape.Desktop.Rendering;
using Escape.Desktop.Services;
using Escape.Desktop.Startup;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Input;
using Escape.Engine.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;
using Microsoft.Xna.Framework.Input.Touch;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Escape.Desktop;

/// <summary>
/// The window and its frame loop: a fixed 60 steps a second into the engine, then the scene drawn letterboxed,
/// the pointer and keys fed back in canvas coordinates.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    public const float StepSeconds = 1f / 60f;

    private readonly GameHost _host;
    private readonly DesktopScreenCapture? _capture;
    private readonly LaunchOptions _options;
    private readonly string _artRoot;
    private readonly GraphicsDeviceManager _graphics;
    private readonly PointerTracker _pointer = new();
    /// <summary>
    /// Refilled by each FeedPointer call; one list is reused so that a step need not allocate its
    /// own.
    /// </summary>
    private readonly List<PointerChange> _pointerChanges = new();
    private readonly SdlEventWatch? _events;
    private BackBufferFollower? _backBuffer;
    private readonly TerminationSignals _signals = TerminationSignals.Listen();
    private readonly SaveProblemNotice _saveNotice;
    private readonly List<WindowPointerEvent> _windowPointer = new();
    private readonly FrameScheduler _frames;
    private readonly List<(Key Key, bool Down)> _keyEvents = new();
    private readonly System.Text.StringBuilder _typed = new();
    /// <summary>
    /// Set by the focus handler and passed to the engine by the next FeedKeys.
    /// </summary>
    private bool _focusLost;
    private int _lastWheel;
    private readonly FullScreenShortcut _fullScreenShortcut = new();
    private bool _fullScreenAsked;
    /// <summary>
    /// The window point of the latest scripted click or drag, kept between steps so that the
    /// pointer rests there afterwards; outside the window until the first one.
    /// </summary>
    private System.Numerics.Vector2 _scriptedWindowPoint = new(-1, -1);
    /// <summary>
    /// The size to return to when full screen ends.
    /// </summary>
    private (int Width, int Height) _windowedSize;
    /// <summary>
    /// True while ApplySize runs, so that a size event raised by its own change does not start
    /// another one.
    /// </summary>
    private bool _applyingSize;
    private int _frame;
    /// <summary>
    /// Set once the requested frames are stepped: Update then does nothing more, and the next Draw
    /// closes the run.
    /// </summary>
    private bool _finishing;
    private MinimiseWatch? _minimise;

    public DesktopGame(GameHost host, LaunchOptions options, string artRoot, DesktopScreenCapture? capture = null, StartupLoads? loads = null)
    {
        _host = host;
        _capture = capture;
        _options = options;
        _artRoot = artRoot;
        // Fonts and the SVG library load on workers (from launch, when begun there) while the window opens.
        _frames = new FrameScheduler(options.StatsPath, loads) { WaitForEverything = options.Frames is not null, DrawAll = options.DrawAll };
        _graphics = new GraphicsDeviceManager(this)
        {
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = options.Frames is null,
            PreferMultiSampling = false,
        };
        // A scripted run goes as fast as it can; the engine still sees 60 steps a second.
        IsFixedTimeStep = options.Frames is null;
        TargetElapsedTime = TimeSpan.FromSeconds(StepSeconds);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Escape the House";
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.KeyDown += (_, e) => OnWindowKey(e.Key, down: true);
        Window.KeyUp += (_, e) => OnWindowKey(e.Key, down: false);
        Window.TextInput += (_, e) => _typed.Append(e.Character);
        Exiting += OnExiting;
        Activated += (_, _) => OnFocusChanged(true);
        Deactivated += (_, _) => OnFocusChanged(false);
        // May be null; FeedPointer then polls the mouse and touch state instead of reading queued
        // events.
        _events = SdlEventWatch.Start();
        // The problem is read afresh at each call, and a store that is not a file store reports
        // none.
        _saveNotice = new SaveProblemNotice(host, () => (host.Store as Escape.Engine.Storage.FilePreferenceStore)?.SaveProblem);
    }

    /// <summary>Asks from a second start on the same save folder to bring this window forward; none when null.</summary>
    public ComeForwardRequests? ComeForward { get; init; }

    /// <summary>Frames stepped so far.</summary>
    public int Frame => _frame;

    /// <summary>Whether the run finished as asked (frames run, screenshot saved when one was asked for).</summary>
    public bool Succeeded { get; private set; } = true;

    /// <summary>
    /// Holds a usable mapping from the start, until UpdateViewport replaces it with one for the
    /// real back buffer.
    /// </summary>
    public CanvasViewport Viewport { get; private set; } = CanvasViewport.Fit(540, 960);

    protected override void Initialize()
    {
        var (w, h) = _options.WindowSize ?? FirstWindowSize();
        _windowedSize = (w, h);
        ApplySize(w, h);
        TouchPanel.EnableMouseTouchPoint = false;
        _minimise = new MinimiseWatch(SdlWindowState.Reader(Window.Handle), _host.Services.App);
        // MonoGame calls LoadContent from the base method, so the window has its size before the
        // content is loaded.
        base.Initialize();
    }

    private static (int, int) FirstWindowSize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return CanvasViewport.FirstWindowSize(mode.Width, mode.Height);
    }

    protected override void LoadContent()
    {
        _frames.Load(GraphicsDevice, _artRoot);
        _backBuffer = new BackBufferFollower(GraphicsDevice, Window.Handle);
        if (_events is not null)
            _events.WindowEvent += kind =>
            {
                if (BackBufferFollower.MayChangeSize(kind))
                    _backBuffer.SizeMayChange();
            };
        UpdateViewport();
        // Comes after UpdateViewport, because the pictures are requested for the viewport passed
        // here.
        _frames.AskForFirstPictures(_host.World, Viewport);
    }

    protected override void Update(GameTime gameTime)
    {
        // After the last requested step, a further call must not move the world on from the frame
        // that Draw is to save.
        if (_finishing)
            return;
        _frames.FrameStarted();
        _windowPointer.Clear();
        _events?.Drain(_windowPointer);
        UpdateViewport();
        // Comes before the pointer is fed, because a full-screen switch changes the viewport that
        // its points are mapped with.
        HandleWindowKeys();
        FeedPointer();
        FeedKeys();
        // _frame counts the steps already done, so _frame + 1 is the one about to run: a move at
        // frame 1 is made before the first step.
        foreach (var (viewpoint, frame) in _options.Moves)
            if (frame == _frame + 1)
                MoveView(viewpoint);
        foreach (var (kind, frame) in _options.Adverts)
            if (frame == _frame + 1)
                ScriptedAdvert.Request(kind, _host);
        _minimise?.Update();
        // Input, scripted moves and adverts have all been handed over by now, so this step is the
        // first to see them.
        _host.Step(StepSeconds);
        _saveNotice.Update();
        (_host.Audio.Device as MonoGameAudioDevice)?.Update();
        _frame++;
        // With Frames at 3, the third step brings _frame to 3 and sets _finishing; the Draw that
        // follows saves the screenshot and exits.
        if (_options.Frames is { } frames && _frame >= frames)
            _finishing = true;
        base.Update(gameTime);
        // Closed here, on the game's thread, after this frame's input: OnExiting saves as a closed window does.
        if (_signals.CloseRequested)
            Exit();
        if (ComeForward?.Take() == true)
            BringForward();
        // The last frame must be drawn even if nothing changed, since Draw takes the screenshot
        // and calls Exit; a pending capture needs a Draw as well.
        if (!_frames.NeedsDraw(_host.World, mustDraw: _finishing || (_capture?.HasPending ?? false)))
        {
            // With the draw suppressed, MonoGame calls neither Draw nor EndDraw, so the wait at
            // the end of EndDraw has to be made here.
            SuppressDraw();
            _frames.Skipped(_frame);
            // Nothing to draw: sleep to the next step instead of in the loop's slices and spin.
            FixedStepWait.UntilNextStep(this);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        // Goes first, as ShowThisFrame is read after it, both here and in EndDraw.
        _frames.Draw(GraphicsDevice, _host.World, Viewport, mustShow: _finishing, _frame);
        base.Draw(gameTime);
        if (_frames.ShowThisFrame)
            _capture?.AfterDraw(GraphicsDevice);
        if (_finishing)
        {
            // Read before EndDraw presents, because the content of a back buffer cannot be relied
            // on after that. A failed save marks the run as unsuccessful but still lets it close.
            if (_options.ScreenshotPath is { } path && !BackBufferCapture.SavePng(GraphicsDevice, path))
                Succeeded = false;
            Exit();
        }
    }

    // A frame still missing a picture is not presented: the window keeps the frame before it.
    protected override void EndDraw()
    {
        if (_frames.ShowThisFrame)
            base.EndDraw();
        // Waits after the present, so that a finished picture is not held back, and also when
        // nothing was shown, to keep the pace.
        FixedStepWait.UntilNextStep(this);
    }

    // A scripted move goes through the navigator like a cursor tap would, gate and all.
    private static void MoveView(string viewpoint)
    {
        if (Escape.Game.CameraManager.Instance is { } navigator)
            navigator.ChangeCameraPosition(viewpoint);
        else
            Log.Warning($"--goto {viewpoint}: this scene has no viewpoints.");
    }

    private void BringForward()
    {
        Log.Info("Another start on this save folder asked for this window: bringing it forward.");
        // Restores only a minimised window, because restoring a maximised one would shrink it. SDL
        // functions that were not found are null here, and their calls are skipped.
        if (SdlLibrary.GetWindowFlags?.Invoke(Window.Handle) is { } flags && (flags & SdlLibrary.WindowMinimized) != 0)
            SdlLibrary.RestoreWindow?.Invoke(Window.Handle);
        SdlLibrary.RaiseWindow?.Invoke(Window.Handle);
        _frames.Invalidate();
    }

    private void UpdateViewport()
    {
        // The follower goes first, so that the size read below includes any change it makes.
        _backBuffer?.Update();
        var pp = GraphicsDevice.PresentationParameters;
        var viewport = CanvasViewport.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        // A new back buffer size, however it came about, is a frame to draw.
        if (viewport != Viewport)
            _frames.Invalidate();
        Viewport = viewport;
    }

    private void FeedPointer()
    {
        _pointerChanges.Clear();
        if (_options.ScriptsPointer)
        {
            // Scripted clicks and drags go through the same window-to-canvas mapping as the mouse.
            var next = _frame + 1;
            // A click lasts one step: with Frame 5 it is pressed in step 5 and released in step 6,
            // where next - 1 is 5.
            var pressing = _options.Clicks.FirstOrDefault(c => c.Frame == next);
            var releasing = _options.Clicks.FirstOrDefault(c => c.Frame == next - 1);
            // FirstOrDefault gives the default value when no click matches, so that value stands
            // for no click.
            var down = pressing != default;
            if (down)
                _scriptedWindowPoint = Viewport.CanvasToWindow(pressing.CanvasPoint);
            else if (releasing != default)
                _scriptedWindowPoint = Viewport.CanvasToWindow(releasing.CanvasPoint);
            foreach (var drag in _options.Drags)
            {
                // A drag that has nothing for this step is passed over; otherwise it overrides the
                // click above, and the last matching drag decides.
                if (drag.At(next) is not var (point, dragDown))
                    continue;
                _scriptedWindowPoint = Viewport.CanvasToWindow(point);
                down = dragDown;
            }
            _pointer.Update(Viewport, _scriptedWindowPoint, down, _pointerChanges);
        }
        else if (_events is not null)
        {
            // Fed one by one in their order, so that a press and its release within a single step
            // are both passed on, which polling would miss.
            foreach (var e in _windowPointer)
                _pointer.Feed(Viewport, e, _pointerChanges);
        }
        else if (IsActive)
        {
            var mouse = Mouse.GetState();
            var position = new System.Numerics.Vector2(mouse.X, mouse.Y);
            var down = mouse.LeftButton == ButtonState.Pressed;
            var touches = TouchPanel.GetState();
            // A held mouse button wins over touch. A touch that has just ended still gives its
            // last point, with down false, so the release lands where the finger left.
            if (!down && touches.Count > 0)
            {
                var touch = touches[0];
                position = new System.Numerics.Vector2(touch.Position.X, touch.Position.Y);
                down = touch.State is TouchLocationState.Pressed or TouchLocationState.Moved;
            }
            _pointer.Update(Viewport, position, down, _pointerChanges);
            var wheel = mouse.ScrollWheelValue;
            // A notch is 120 units, so a change of -240 is -2 notches. Turns over the black bars
            // are dropped, and _lastWheel moves on all the same, so they do not arrive later as
            // one jump.
            if (wheel != _lastWheel && Viewport.WindowToCanvas(position) is { } over)
                _pointerChanges.Add(new PointerChange(PointerChangeKind.Scrolled, over, (wheel - _lastWheel) / 120f));
            _lastWheel = wheel;
        }
        // Pointer input may change the picture, so a draw is requested before the changes are
        // handed to the engine.
        if (_pointerChanges.Count > 0)
            _frames.Invalidate();
        foreach (var change in _pointerChanges)
        {
            switch (change.Kind)
            {
                case PointerChangeKind.Moved:
                    _host.Input.PointerMoved(change.CanvasPoint);
                    break;
                case PointerChangeKind.Pressed:
                    _host.Input.PointerPressed(change.CanvasPoint);
                    break;
                case PointerChangeKind.Released:
                    _host.Input.PointerReleased(change.CanvasPoint);
                    break;
                case PointerChangeKind.Scrolled:
                    _host.Input.PointerScrolled(new System.Numerics.Vector2(0, change.WheelNotches));
                    break;
            }
        }
    }

    private void QueueKey(Keys key, bool down)
    {
        // A key without a counterpart in the engine is dropped.
        if (KeyMap.ToEngine(key) is { } k)
            _keyEvents.Add((k, down));
    }

    private void FeedKeys()
    {
        // Scripted keys join the queue of real ones. Each is held for one step: a key at frame 10
        // goes down in step 10 and up in step 11.
        var next = _frame + 1;
        foreach (var (key, frame) in _options.Keys)
        {
            if (frame == next)
                _keyEvents.Add((key, true));
            else if (frame == next - 1)
                _keyEvents.Add((key, false));
        }
        foreach (var (text, frame) in _options.Typing)
            if (frame == next)
                _typed.Append(text);
        if (_focusLost)
        {
            _host.Input.FocusLost();
            _focusLost = false;
        }
        if (_keyEvents.Count > 0 || _typed.Length > 0)
            _frames.Invalidate();
        foreach (var (key, down) in _keyEvents)
        {
            if (down)
                _host.Input.KeyPressed(key);
            else
                _host.Input.KeyReleased(key);
        }
        // Emptied once delivered, or the same presses and releases would be repeated in the next
        // step.
        _keyEvents.Clear();
        if (_typed.Length > 0)
        {
            // Text input also reports control characters such as backspace. They are removed here,
            // and nothing is sent if no other character is left.
            var text = new string(_typed.ToString().Where(c => !char.IsControl(c)).ToArray());
            _typed.Clear();
            if (text.Length > 0)
                _host.Input.TextEntered(text);
        }
    }

    private void OnWindowKey(Keys key, bool down)
    {
        QueueKey(key, down);
        // Only notes the request; HandleWindowKeys carries it out in Update, so the back buffer is
        // not resized inside an event handler. The key itself is queued for the engine either way.
        if (_fullScreenShortcut.OnKey(key, down))
            _fullScreenAsked = true;
    }

    private void HandleWindowKeys()
    {
        if (!_fullScreenAsked)
            return;
        _fullScreenAsked = false;
        ToggleFullScreen();
    }

    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            // Set before ApplySize, whose ApplyChanges call puts the mode and the size into effect
            // together.
            _graphics.IsFullScreen = false;
            ApplySize(_windowedSize.Width, _windowedSize.Height);
        }
        else
        {
            // The size the window really has: SDL's own idea of it misses a resize it did not make.
            var pp = GraphicsDevice.PresentationParameters;
            // Remembered before the switch, while the back buffer still has the window's size.
            _windowedSize = (pp.BackBufferWidth, pp.BackBufferHeight);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.IsFullScreen = true;
            ApplySize(mode.Width, mode.Height);
        }
        // The back buffer has just changed, and the pointer fed later in this step must be mapped
        // with its new size.
        UpdateViewport();
        _frames.Invalidate();
        var buffer = GraphicsDevice.PresentationParameters;
        Log.Info($"Full screen {(_graphics.IsFullScreen ? "on" : "off")}: drawing {buffer.BackBufferWidth}x{buffer.BackBufferHeight}.");
    }

    private void ApplySize(int width, int height)
    {
        _applyingSize = true;
        try
        {
            // A back buffer needs at least one pixel each way, so a zero or negative size is
            // raised to 1.
            _graphics.PreferredBackBufferWidth = Math.Max(1, width);
            _graphics.PreferredBackBufferHeight = Math.Max(1, height);
            _graphics.ApplyChanges();
        }
        finally
        {
            // Reset even when ApplyChanges throws; left true, it would make OnClientSizeChanged
            // ignore each later resize. The follower does not exist yet on the first call, from
            // Initialize.
            _applyingSize = false;
            _backBuffer?.SizeMayChange();
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        // Leaves alone the changes made by ApplySize itself and those in full screen, where the
        // display sets the size.
        if (_applyingSize || _graphics.IsFullScreen)
            return;
        var bounds = Window.ClientBounds;
        // An empty client area, as a minimised window can have, leaves the back buffer as it is.
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        var pp = GraphicsDevice.PresentationParameters;
        // Applied only when the sizes differ, so an event that reports the present size does not
        // reset the device.
        if (pp.BackBufferWidth != bounds.Width || pp.BackBufferHeight != bounds.Height)
            ApplySize(bounds.Width, bounds.Height);
        UpdateViewport();
        _frames.Invalidate();
    }

    // Only a minimise sends the app to the background (MinimiseWatch); leaving the window still saves.
    private void OnFocusChanged(bool active)
    {
        // Coming back may mean the window was covered: draw it again.
        _frames.Invalidate();
        if (active)
            return;
        // The release of a held shortcut key may go to another window, so the shortcut starts
        // over.
        _fullScreenShortcut.Reset();
        _host.FlushStore();
        // A press or key held when the window loses focus never sees its release. Scripted input does not come
        // from the devices that lost it: a click in flight lands, whatever window took the focus meanwhile.
        if (_options.ScriptsInput)
            return;
        _pointer.Cancel();
        _focusLost = true;
    }

    private void OnExiting(object? sender, EventArgs e)
    {
        // Runs on each way out through Exit or a closed window, so that pending values are written
        // before the process ends.
        _host.FlushStore();
        if (_options.DumpTexts)
            DumpTexts();
    }

    private void DumpTexts()
    {
        // Writes one line per visible text: a line break inside the text becomes the two
        // characters \n, so that each entry stays on its own line.
        foreach (var text in _host.World.FindComponents<Text>())
            if (text.IsActiveAndEnabled)
                Console.Out.WriteLine($"[text] {text.SceneObject.Path}: {text.Value.Replace("\n", "\\n")}");
        Console.Out.Flush();
    }

    protected override void Dispose(bool disposing)
    {
        // Only for an explicit disposal; when a finaliser calls, the other managed objects may
        // already be gone.
        if (disposing)
        {
            // Before MonoGame shuts SDL down.
            _events?.Dispose();
            _signals.Dispose();
            // What the disposals above and in UnloadContent issued is done before MonoGame closes the display.
            FinishDrawing();
        }
        base.Dispose(disposing);
    }

    private void FinishDrawing()
    {
        // The pattern fails for a null device as well as a disposed one, so closing before the
        // device exists skips this. Without the SDL lookup, Find is given null.
        if (_graphics.GraphicsDevice is { IsDisposed: false })
            DrawingFinish.Run(DrawingFinish.Find(SdlLibrary.GlGetProcAddress is { } lookup ? lookup.Invoke : null));
    }

    protected override void UnloadContent()
    {
        // No frame is still being rasterised from the textures about to be freed (see DrawingFinish).
        FinishDrawing();
        // Must follow FinishDrawing and come before the base method, while the graphics device is
        // still there.
        _frames.Dispose();
        (_host.Audio.Device as IDisposable)?.Dispose();
        base.UnloadContent();
    }
}
