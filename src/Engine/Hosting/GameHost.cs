using Escape.Engine.Audio;
using Escape.Engine.Diagnostics;
using Escape.Engine.Input;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Storage;
using Escape.Engine.Timing;
using Escape.Engine.Tweening;

namespace Escape.Engine.Hosting;

/// <summary>
/// Owns one running game: clock, world, and every platform system. <see cref="Step"/> runs one frame:
/// input, first-frame calls, frame calls, step routines, tweens and delayed calls, audio, then scene loads.
/// Drawing is the platform's, after the step.
/// </summary>
public sealed class GameHost
{
    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Clock = new Clock();
        World = new World(this);
        Scenes = new SceneManager(World, options.Scenes ?? new CodeSceneSource());
        Routines = new RoutineScheduler(Clock);
        DelayedCalls = new DelayedCalls(Clock);
        Tweens = new TweenRunner(Clock);
        Input = new InputSystem(this);
        Audio = new AudioSystem(options.AudioDevice ?? new SilentAudioDevice(), Clock, options.ContentRoot);
        Store = options.Store ?? new MemoryPreferenceStore();
        Localization = new LocalizationSystem(options.ContentRoot);
        Services = options.Services ?? new PlatformServices();
        ContentRoot = options.ContentRoot;
        Assets = options.Assets;
        // A phone app in the background may be killed without warning: what is written so far must be on disk.
        Services.App.WentToBackground += FlushStore;
        Current = this;
    }

    /// <summary>
    /// Raised by <see cref="FlushStore"/> before the store is written (the window closing, the app going to the
    /// background), so a value held back for the moment can be put right first. A failing handler is logged.
    /// </summary>
    public event Action? StoreFlushing;

    /// <summary>Writes the preference store out; a failure is logged, never thrown into the frame.</summary>
    public void FlushStore()
    {
        foreach (var handler in StoreFlushing?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex)
            {
                Log.Error($"A handler run before saving preferences failed: {ex}");
            }
        }
        try
        {
            Store.Flush();
        }
        catch (Exception ex)
        {
            Log.Error($"Saving preferences failed: {ex.Message}");
        }
    }

    /// <summary>The host created last: the one static services of the game talk to.</summary>
    public static GameHost? Current { get; private set; }

    public Clock Clock { get; }

    public World World { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public DelayedCalls DelayedCalls { get; }

    public TweenRunner Tweens { get; }

    public InputSystem Input { get; }

    public AudioSystem Audio { get; }

    public IPreferenceStore Store { get; }

    public LocalizationSystem Localization { get; }

    public PlatformServices Services { get; }

    public MainThreadQueue MainThread { get; } = new();

    public string? ContentRoot { get; }

    public Data.DataAssets? Assets { get; }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Step(float unscaledDelta)
    {
        Current = this;
        Clock.Advance(unscaledDelta);
        MainThread.Drain();
        Localization.Update();
        Services.Update(Clock);
        Input.Update();
        RunFirstFrameCalls();
        RunFrameCalls();
        Routines.Update();
        Tweens.Update();
        DelayedCalls.Update();
        Audio.Update();
        Scenes.EndOfFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public void StepFrames(int frames, float delta = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
            Step(delta);
    }

    /// <summary>Runs frames of <paramref name="delta"/> until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Advance(double seconds, float delta = 1f / 60f)
    {
        var until = Clock.UnscaledTime + seconds - 1e-9;
        while (Clock.UnscaledTime < until)
            Step((float)Math.Min(delta, Math.Max(1e-6, until + 1e-9 - Clock.UnscaledTime)));
    }

    /// <summary>Loads a scene now, outside the frame loop (start-up and tests).</summary>
    public void LoadSceneNow(string sceneName)
    {
        Scenes.LoadScene(sceneName);
        Scenes.EndOfFrame();
    }

    // Each pass walks a copy of the live components as they were when it began, so what its calls enable
    // waits for the next pass, and the world's own list can be rebuilt meanwhile.
    private readonly List<Component> _pass = new();

    private void RunFirstFrameCalls()
    {
        if (!World.TakeStartsPending())
            return;
        _pass.Clear();
        _pass.AddRange(World.LiveComponents);
        for (var i = 0; i < _pass.Count; i++)
        {
            var c = _pass[i];
            if (c.Started || !c.Live || !c.IsAlive)
                continue;
            c.Started = true;
            try
            {
                c.InvokeOnStart();
            }
            catch (Exception ex)
            {
                Lifecycle.Report(c, "OnStart", ex);
            }
        }
        _pass.Clear();
    }

    private void RunFrameCalls()
    {
        _pass.Clear();
        _pass.AddRange(World.UpdatingComponents);
        for (var i = 0; i < _pass.Count; i++)
        {
            var c = _pass[i];
            if (!c.Started || !c.Live || !c.IsAlive)
                continue;
            try
            {
                c.InvokeOnUpdate();
            }
            catch (Exception ex)
            {
                Lifecycle.Report(c, "OnUpdate", ex);
            }
        }
        _pass.Clear();
    }
}
