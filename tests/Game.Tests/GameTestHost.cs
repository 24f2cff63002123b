using Escape.Engine.Audio;
using Escape.Engine.Data;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Storage;

namespace Escape.Game.Tests;

/// <summary>
/// A headless game: memory store, silent audio, captured log, fixture scenes built by code, and every game
/// static reset, so each test starts as a fresh run.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(CodeSceneSource? scenes = null, MemoryPreferenceStore? store = null, string? contentRoot = null, PlatformServices? services = null,
        ISceneSource? sceneFiles = null, DataAssets? assets = null)
    {
        ResetGameStatics();
        Log.ClearSinks();
        Log.AddSink(Logs);
        Scenes = scenes ?? new CodeSceneSource();
        Store = store ?? new MemoryPreferenceStore();
        Services = services ?? new PlatformServices();
        // Scene files (a real content root) take the place of the code-built fixtures.
        Host = new GameHost(new HostOptions
        {
            Scenes = sceneFiles ?? Scenes, Assets = assets, Store = Store, ContentRoot = contentRoot, Services = Services, AudioDevice = Audio,
        });
    }

    public GameHost Host { get; }

    public CodeSceneSource Scenes { get; }

    public MemoryPreferenceStore Store { get; }

    public PlatformServices Services { get; }

    public MemoryLogSink Logs { get; } = new();

    /// <summary>The host's sound device: what sounds now (<c>Voices</c>) and everything started (<c>History</c>).</summary>
    public SilentAudioDevice Audio { get; } = new();

    public Scene Scene => Host.World.Active;

    /// <summary>Adds a live root object to the active scene.</summary>
    public SceneObject AddRoot(string name)
    {
        var obj = new SceneObject(name);
        Host.World.Active.AddRoot(obj);
        return obj;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds) => Host.Advance(seconds);

    /// <summary>Every run-long static of the game back to its start-of-run value.</summary>
    public static void ResetGameStatics()
    {
        ControlTapObject.ResetForTests();
        UIFadeHelper.ResetForTests();
        LocalizationManager.ResetForTests();
        ShotScreen.ResetForTests();
        SoundManager.ResetForTests();
        CameraManager.ResetForTests();
        MessageManager.ResetForTests();
        Item.ResetForTests();
        ItemUIController.ResetForTests();
        ItemDetailUI.ResetForTests();
        ATTManager.ResetForTests();
        AdManager.ResetForTests();
        ShowBannerAds.ResetForTests();
        ShowInterstitialAds.ResetForTests();
        ShowRewardAds.ResetForTests();
        AppOpenAdManager.ResetForTests();
    }

    public void Dispose() => Log.RemoveSink(Logs);
}
