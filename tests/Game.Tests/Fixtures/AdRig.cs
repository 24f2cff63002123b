using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>
/// A headless game with the simulated advertising network, a manual local clock and reachability, and the
/// sound service playing "BGM1" when the music switch is on.
/// </summary>
internal sealed class AdRig : IDisposable
{
    public AdRig(bool musicOn = true, IAdPresenter? presenter = null, CodeSceneSource? scenes = null, string? contentRoot = null,
        MemoryPreferenceStore? store = null)
    {
        Presenter = presenter ?? new HeadlessAdPresenter();
        Network = new SimulatedAdNetwork(Presenter);
        T = new GameTestHost(scenes, store, contentRoot,
            new PlatformServices { Ads = Network, DateTime = LocalTime, Reachability = Reachability });
        Sound = SoundRig.StartService(T);
        Sound.SetBGMEnabled(musicOn);
        T.Step();
    }

    public GameTestHost T { get; }

    public GameHost Host => T.Host;

    public IAdPresenter Presenter { get; }

    /// <summary>The presenter when it is the headless one.</summary>
    public HeadlessAdPresenter Headless => (HeadlessAdPresenter)Presenter;

    public SimulatedAdNetwork Network { get; }

    public ManualLocalDateTime LocalTime { get; } = new();

    public ManualReachability Reachability { get; } = new();

    public SoundManager Sound { get; }

    /// <summary>"BGMEnabled" as the store holds it now (absent reads 1).</summary>
    public int StoredMusic => T.Store.GetInt("BGMEnabled", 1);

    /// <summary>Is "BGM1" sounding?</summary>
    public bool MusicPlays => T.Audio.Voices.Any(v => v.ClipName == "BGM1" && v.IsPlaying);

    public int MusicStarts => SoundRig.Started(T, "BGM1");

    public SimulatedAdScript Script(AdKind kind) => Network.Script(kind);

    /// <summary>Starts the network through an <see cref="AdManager"/> and waits for its start-up.</summary>
    public AdRig Started()
    {
        Add<AdManager>("AdManager");
        T.Step(2);
        Assert.True(AdManager.IsInitialized);
        return this;
    }

    /// <summary>A root object holding a new <typeparamref name="TComponent"/> in the active scene.</summary>
    public TComponent Add<TComponent>(string name, Action<TComponent>? setUp = null) where TComponent : Component, new()
    {
        var obj = new SceneObject(name);
        var component = obj.AddComponent<TComponent>();
        setUp?.Invoke(component);
        T.Scene.AddRoot(obj);
        return component;
    }

    /// <summary>The run-long app-open manager, a banner and the scene's foreground watch, with the first app-open load done.</summary>
    public AppOpenAdManager AppOpenLoaded()
    {
        var manager = Add<AppOpenAdManager>("AppOpenAdManager", m => m.adUnitId_Android = "test-app-open");
        Add<ShowBannerAds>("Banner");
        Add<MainScene>("MainScene");
        Settle();
        return manager;
    }

    /// <summary>The window minimised, then restored a frame later.</summary>
    public void MinimiseAndRestore()
    {
        Host.Services.App.NotifyBackground();
        T.Step();
        Host.Services.App.NotifyForeground();
        T.Step(2);
    }

    /// <summary>Lets pending loads finish (the simulated load takes half a second).</summary>
    public void Settle() => T.Advance(1);

    /// <summary>Requests of one operation and kind, in order.</summary>
    public int Count(AdOperation operation, AdKind kind) => Network.Requests.Count(r => r.Operation == operation && r.Kind == kind);

    /// <summary>The requests from <paramref name="from"/> on, as text ("Load Interstitial unit").</summary>
    public string[] RequestsSince(int from) => Network.Requests.Skip(from).Select(r => r.ToString()).ToArray();

    public void Dispose() => T.Dispose();
}
