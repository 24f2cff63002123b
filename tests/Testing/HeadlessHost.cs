using Escape.Engine.Audio;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Storage;

namespace Escape.Testing;

/// <summary>
/// A game host for headless tests: scenes built by code (or read by a scene source), a memory store, a silent
/// sound device, headless platform services and the log captured in memory. Frames are stepped by the test on
/// the host's own clock; nothing waits for real time.
/// </summary>
public class HeadlessHost : IDisposable
{
    /// <param name="scenes">Scenes built by code; a new empty source when null.</param>
    /// <param name="store">The store to play on (for example one a relaunch handed over); a new one when null.</param>
    /// <param name="contentRoot">The content folder the host reads texts and sounds from.</param>
    /// <param name="services">The platform services; the headless ones when null.</param>
    /// <param name="sceneFiles">A scene source that takes the place of <paramref name="scenes"/> (scene files).</param>
    /// <param name="assets">The data assets the scene files share.</param>
    public HeadlessHost(CodeSceneSource? scenes = null, MemoryPreferenceStore? store = null, string? contentRoot = null,
        PlatformServices? services = null, ISceneSource? sceneFiles = null, DataAssets? assets = null)
    {
        Log.ClearSinks();
        Log.AddSink(Logs);
        Scenes = scenes ?? new CodeSceneSource();
        Store = store ?? new MemoryPreferenceStore();
        Services = services ?? new PlatformServices();
        Host = new GameHost(new HostOptions
        {
            Scenes = sceneFiles ?? Scenes, Assets = assets, Store = Store, ContentRoot = contentRoot, Services = Services, AudioDevice = Audio,
        });
    }

    public GameHost Host { get; }

    public CodeSceneSource Scenes { get; }

    public MemoryPreferenceStore Store { get; }

    public PlatformServices Services { get; }

    /// <summary>Every log line written since the host was made.</summary>
    public MemoryLogSink Logs { get; } = new();

    /// <summary>The host's sound device: what sounds now (<c>Voices</c>) and everything started (<c>History</c>).</summary>
    public SilentAudioDevice Audio { get; } = new();

    public Scene Scene => Host.World.Active;

    /// <summary>Adds a root object to the active scene (live at once).</summary>
    public SceneObject AddRoot(string name)
    {
        var obj = new SceneObject(name);
        Host.World.Active.AddRoot(obj);
        return obj;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds) => Host.Advance(seconds);

    public void Dispose() => Log.RemoveSink(Logs);
}
